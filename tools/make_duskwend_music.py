#!/usr/bin/env python3
"""Synthesises Duskwend's looping episode music into content/Resources/Dramas/Duskwend/Music.

Run once after changing a tune: python3 tools/make_duskwend_music.py. The voices (pad, pluck, bell, bass) are
Larkspire's synthesiser; the tunes are the forest's own: a folk lilt in G for the square at dusk, a hushed
B minor for the cabin at night and a slow, bright E major for the clearing under the moon.
"""
import os

import make_larkspire_music as synth
import wavfile

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "Dramas", "Duskwend", "Music")

LILT = [(0, 0), (2, 0), (1, 1), None, (0, 1), (2, 0), (1, 0), None]
HUSH = [(0, 0), None, None, (2, 0), None, None, (1, 1), None]
ROCK = [(0, 0), (1, 0), (2, 0), (1, 0), (0, 1), (1, 0), (2, 0), (1, 0)]

if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    dusk = synth.tune(84, [["G3", "B3", "D4"], ["E3", "G3", "B3"], ["C3", "E3", "G3"], ["D3", "F#3", "A3"],
                           ["G3", "B3", "D4"], ["B2", "D3", "F#3"], ["C3", "E3", "G3"], ["D3", "F#3", "A3"]],
                      synth.steps(LILT), [(0, "D5"), (2, "B4"), (3, "A4"), (8, "G4"), (11, "B4"), (16, "D5"),
                                          (18, "E5"), (20, "D5"), (24, "B4"), (27, "A4")], pluck_gain=0.15)
    wavfile.write(OUT, "dusk.wav", dusk, synth.RATE)
    night = synth.tune(66, [["B2", "D3", "F#3"], ["G2", "B2", "D3"], ["D3", "F#3", "A3"], ["A2", "C#3", "E3"],
                            ["B2", "D3", "F#3"], ["E3", "G3", "B3"], ["G2", "B2", "D3"], ["F#2", "A#2", "C#3"]],
                       synth.steps(HUSH), [(0, "F#4"), (4, "D4"), (8, "E4"), (14, "C#4"), (16, "B4"), (20, "A4"),
                                           (24, "G4"), (28, "F#4")], pluck_gain=0.13, bell_gain=0.15)
    wavfile.write(OUT, "night.wav", night, synth.RATE)
    moon = synth.tune(72, [["E3", "G#3", "B3"], ["C#3", "E3", "G#3"], ["A2", "C#3", "E3"], ["B2", "D#3", "F#3"],
                           ["E3", "G#3", "B3"], ["G#2", "B2", "D#3"], ["A2", "C#3", "E3"], ["B2", "D#3", "F#3"]],
                      synth.steps(ROCK), [(0, "B4"), (2, "G#4"), (4, "E5"), (8, "C#5"), (12, "B4"), (16, "G#4"),
                                          (18, "B4"), (20, "E5"), (24, "F#5"), (28, "D#5")], pluck_gain=0.12, pad_gain=0.12)
    wavfile.write(OUT, "moon.wav", moon, synth.RATE)
