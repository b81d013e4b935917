#!/usr/bin/env python3
"""Draws the pictures of the answer menu into content/Resources/Sprites: the crown that marks a premium
answer and the pointing hand of the answer tutorial.

Run once after changing a shape: python3 tools/make_answer_art.py. It uses the shape helpers of make_art.py.
"""
import os, sys

sys.path.insert(0, os.path.dirname(__file__))
from make_art import OUT, write_png, render, layered, solid, vgrad, sd_round_rect, sd_circle, sd_poly  # noqa: E402


def icon_crown():
    crown = [(0.16, 0.34), (0.34, 0.52), (0.5, 0.22), (0.66, 0.52), (0.84, 0.34), (0.78, 0.74), (0.22, 0.74)]
    return layered([
        (lambda x, y: sd_poly(x, y - 0.03, crown) - 0.02, solid("#5A1030", 0.35)),
        (lambda x, y: sd_poly(x, y, crown) - 0.02, vgrad("#FFE9A0", "#F2A516")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.72, 0.3, 0.045, 0.02), solid("#C97A06")),
        (lambda x, y: min(sd_circle(x, y, 0.16, 0.32, 0.06), sd_circle(x, y, 0.5, 0.2, 0.065),
                          sd_circle(x, y, 0.84, 0.32, 0.06)), vgrad("#FFF6D8", "#FFC93C")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.56, 0.07), vgrad("#FF9CC8", "#D81B72")),
    ])


def icon_hand():
    # A white glove pointing up; the fingertip is at (0.42, 0.06), where the hand's pivot sits.
    def glove(x, y):
        finger = sd_round_rect(x, y, 0.42, 0.3, 0.085, 0.25, 0.085)
        palm = sd_round_rect(x, y, 0.55, 0.68, 0.23, 0.2, 0.12)
        knuckles = min(sd_round_rect(x, y, 0.6, 0.5, 0.075, 0.1, 0.075), sd_round_rect(x, y, 0.73, 0.54, 0.07, 0.09, 0.07))
        thumb = sd_round_rect(x, y, 0.3, 0.62, 0.07, 0.14, 0.07)
        return min(finger, palm, knuckles, thumb)
    def creases(x, y):
        a = sd_round_rect(x, y, 0.525, 0.46, 0.006, 0.05, 0.006)
        b = sd_round_rect(x, y, 0.665, 0.5, 0.006, 0.045, 0.006)
        return min(a, b)
    cuff = [(0.36, 0.84), (0.78, 0.84), (0.74, 0.97), (0.4, 0.97)]
    return layered([
        (lambda x, y: glove(x - 0.02, y - 0.025) - 0.035, solid("#1A0F2E", 0.35)),
        (lambda x, y: glove(x, y) - 0.035, solid("#2B1B4A")),
        (lambda x, y: glove(x, y), vgrad("#FFFFFF", "#E6DDF2")),
        (creases, solid("#B9AECF")),
        (lambda x, y: sd_poly(x, y, cuff) - 0.02, vgrad("#F2679E", "#C2187A")),
    ])


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, shade in {"icon_crown": icon_crown(), "icon_hand": icon_hand()}.items():
        write_png(os.path.join(OUT, name + ".png"), 128, 128, render(128, 128, shade))
    print("wrote", OUT)


if __name__ == "__main__":
    main()
