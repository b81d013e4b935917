#!/usr/bin/env python3
"""Synthesises the looping episode music of the Larkspire drama into content/Resources/Dramas/Larkspire/Music.

Run once after changing a tune: python3 tools/make_larkspire_music.py. Pure Python (wave, math), 16-bit mono.
Each tune is eight bars of soft pad chords, a plucked arpeggio and a few bell notes; notes that ring past
the last bar wrap round to the start, so the loop has no seam.
"""
import math, os

import wavfile

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "Dramas", "Larkspire", "Music")
RATE = 12000

NOTE = {"C": 0, "C#": 1, "Db": 1, "D": 2, "D#": 3, "Eb": 3, "E": 4, "F": 5, "F#": 6, "Gb": 6, "G": 7,
        "G#": 8, "Ab": 8, "A": 9, "A#": 10, "Bb": 10, "B": 11}


def freq(name):
    # "A4" = 440 Hz; names like "F#3".
    pitch, octave = name[:-1], int(name[-1])
    return 440.0 * 2 ** ((NOTE[pitch] + 12 * (octave - 4) - 9) / 12)


def pad(buf, start, length, notes, gain):
    # Slow swell and release, two slightly detuned sines per note.
    attack, release = min(1.2, length * 0.4), min(1.5, length * 0.5)
    n = int((length + release) * RATE)
    s0 = int(start * RATE)
    fs = [freq(x) for x in notes]
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / attack) if t < length else max(0.0, 1 - (t - length) / release)
        v = 0.0
        for f in fs:
            v += math.sin(2 * math.pi * f * t) + 0.6 * math.sin(2 * math.pi * f * 1.003 * t + 1.3)
        buf[(s0 + i) % len(buf)] += gain * env * v / len(fs)


def pluck(buf, start, note, gain, decay=3.5, bright=0.35):
    f = freq(note)
    n = int(2.2 * RATE)
    s0 = int(start * RATE)
    for i in range(n):
        t = i / RATE
        env = math.exp(-t * decay) * min(1.0, t / 0.004)
        v = math.sin(2 * math.pi * f * t) + bright * math.sin(4 * math.pi * f * t) * math.exp(-t * 6)
        buf[(s0 + i) % len(buf)] += gain * env * v


def bell(buf, start, note, gain):
    f = freq(note)
    n = int(3.0 * RATE)
    s0 = int(start * RATE)
    for i in range(n):
        t = i / RATE
        env = math.exp(-t * 1.6) * min(1.0, t / 0.003)
        v = math.sin(2 * math.pi * f * t) + 0.4 * math.sin(2 * math.pi * f * 2.76 * t) * math.exp(-t * 3) \
            + 0.2 * math.sin(2 * math.pi * f * 5.4 * t) * math.exp(-t * 6)
        buf[(s0 + i) % len(buf)] += gain * env * v


def low(buf, start, length, note, gain):
    # A soft bass note: sine with a gentle attack, fading over its length.
    f = freq(note)
    n = int(length * RATE)
    s0 = int(start * RATE)
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / 0.05) * (1 - t / length) ** 0.7
        buf[(s0 + i) % len(buf)] += gain * env * math.sin(2 * math.pi * f * t)


def tune(bpm, chords, pattern, melody, bass_octave=2, pluck_gain=0.16, pad_gain=0.10, bell_gain=0.12, noise=None):
    """chords: one list of note names per bar; pattern: arpeggio steps in eighths (chord index, octave shift)."""
    beat = 60.0 / bpm
    bar = beat * 4
    total = bar * len(chords)
    buf = [0.0] * int(total * RATE)
    for b, chord in enumerate(chords):
        t0 = b * bar
        pad(buf, t0, bar, chord, pad_gain)
        root = chord[0][:-1] + str(bass_octave)
        low(buf, t0, bar * 0.95, root, 0.22)
        for step, (index, shift) in enumerate(pattern):
            if index is None:
                continue
            name = chord[index % len(chord)]
            note = name[:-1] + str(int(name[-1]) + shift)
            pluck(buf, t0 + step * beat / 2, note, pluck_gain)
    for at, note in melody:
        bell(buf, at * beat, note, bell_gain)
    if noise:
        noise(buf, total)
    peak = max(abs(v) for v in buf) or 1.0
    return [v / peak * 0.8 for v in buf]


def rain(buf, total):
    # Filtered noise that swells and falls: wind and rain under the storm tune.
    seed = 12345
    lp = 0.0
    for i in range(len(buf)):
        seed = (seed * 1103515245 + 12345) & 0x7FFFFFFF
        white = seed / 0x3FFFFFFF - 1.0
        lp += 0.08 * (white - lp)
        t = i / RATE
        swell = 0.55 + 0.45 * math.sin(2 * math.pi * t / total * 2) ** 2
        buf[i] += 0.5 * lp * swell


def write(name, samples):
    wavfile.write(OUT, name, samples, RATE)


UP = [(0, 0), (1, 0), (2, 0), (1, 1), (0, 1), (2, 0), (1, 0), (2, 0)]
GENTLE = [(0, 0), None, (2, 0), (1, 1), None, (2, 0), (1, 0), None]
SPARSE = [(0, 1), None, None, (2, 0), None, (1, 1), None, None]
DRIVE = [(0, 0), (0, 1), (2, 0), (0, 1), (1, 0), (0, 1), (2, 0), (0, 1)]


def steps(pattern):
    return [(None, 0) if p is None else p for p in pattern]


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    # The harbour at dusk: F major, unhurried.
    write("harbour.wav", tune(92, [["F3", "A3", "C4"], ["C3", "E3", "G3"], ["D3", "F3", "A3"], ["Bb2", "D3", "F3"],
                                   ["F3", "A3", "C4"], ["G3", "Bb3", "D4"], ["Bb2", "D3", "F3"], ["C3", "E3", "G3"]],
                              steps(UP), [(0, "C5"), (3, "A4"), (8, "G4"), (12, "F4"), (14, "A4"), (16, "C5"),
                                          (20, "D5"), (24, "C5"), (27, "A4"), (28, "G4")]))
    # Tender: for the gala and the lamp room. E flat major, slower.
    write("romance.wav", tune(76, [["Eb3", "G3", "Bb3"], ["C3", "Eb3", "G3"], ["Ab2", "C3", "Eb3"], ["Bb2", "D3", "F3"],
                                   ["Eb3", "G3", "Bb3"], ["G3", "Bb3", "D4"], ["Ab2", "C3", "Eb3"], ["Bb2", "D3", "F3"]],
                              steps(GENTLE), [(0, "G4"), (2, "Bb4"), (4, "C5"), (8, "Bb4"), (12, "F4"), (16, "G4"),
                                              (18, "Bb4"), (20, "D5"), (24, "C5"), (26, "Bb4"), (28, "F4")],
                              pluck_gain=0.14, pad_gain=0.12))
    # The mystery: D minor, sparse, the bell asking questions.
    write("mystery.wav", tune(70, [["D3", "F3", "A3"], ["Bb2", "D3", "F3"], ["G2", "Bb2", "D3"], ["A2", "C#3", "E3"],
                                   ["D3", "F3", "A3"], ["C3", "E3", "G3"], ["Bb2", "D3", "F3"], ["A2", "C#3", "E3"]],
                              steps(SPARSE), [(0, "A4"), (3, "F4"), (8, "G4"), (11, "E4"), (16, "D5"), (19, "A4"),
                                              (24, "C#5"), (28, "E4")], pluck_gain=0.15, bell_gain=0.16))
    # The storm: A minor, driving, with wind under it.
    write("storm.wav", tune(112, [["A2", "C3", "E3"], ["F2", "A2", "C3"], ["G2", "B2", "D3"], ["E2", "G#2", "B2"],
                                  ["A2", "C3", "E3"], ["D3", "F3", "A3"], ["F2", "A2", "C3"], ["E2", "G#2", "B2"]],
                             steps(DRIVE), [(0, "E5"), (4, "C5"), (8, "D5"), (12, "B4"), (16, "E5"), (20, "F5"),
                                            (24, "C5"), (28, "B4")], bass_octave=1, pluck_gain=0.13, noise=rain))
