"""Writes mono 16-bit PCM files for the sound tools."""
import os, struct, wave


def write(folder, name, samples, rate):
    """Samples are floats in -1..1; they are clipped, then scaled to 16 bits."""
    with wave.open(os.path.join(folder, name), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(rate)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 32000)) for s in samples))
