#!/usr/bin/env python3
"""Synthesises the shared interface sounds (button click, currency chime) into content/Resources/Sounds.

Run once after changing a sound: python3 tools/make_ui_sounds.py. Pure Python (wave, math), 16-bit mono.
"""
import math, os

import wavfile

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "Sounds")
RATE = 22050


def write(name, samples):
    wavfile.write(OUT, name, samples, RATE)


def click():
    # A short soft tick: a falling sine with a fast decay.
    n = int(RATE * 0.06)
    out = []
    for i in range(n):
        t = i / RATE
        f = 1800 - 900 * (i / n)
        out.append(0.55 * math.sin(2 * math.pi * f * t) * math.exp(-t * 70))
    return out


def chime():
    # Two bright partials a fifth apart, the second entering a moment later.
    n = int(RATE * 0.35)
    out = []
    for i in range(n):
        t = i / RATE
        a = math.sin(2 * math.pi * 1318.5 * t) * math.exp(-t * 12)
        b = math.sin(2 * math.pi * 1975.5 * (t - 0.07)) * math.exp(-(t - 0.07) * 10) if t > 0.07 else 0.0
        out.append(0.35 * a + 0.3 * b)
    return out


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    write("ui_click.wav", click())
    write("ui_coin.wav", chime())
