#!/usr/bin/env python3
"""Draws the icons of the main-menu hub and the makeover cards into content/Resources/Sprites, with the
shape helpers of make_art.py. Run: python3 tools/make_hub_art.py (pure Python)."""
import math, os, sys
sys.path.insert(0, os.path.dirname(__file__))
from make_art import OUT, write_png, render, layered, vgrad, solid, sd_circle, sd_round_rect, sd_poly, star_pts  # noqa: E402


def icon_dress():
    bodice = [(0.38, 0.2), (0.62, 0.2), (0.6, 0.44), (0.4, 0.44)]
    skirt = [(0.4, 0.42), (0.6, 0.42), (0.8, 0.86), (0.2, 0.86)]
    return layered([
        (lambda x, y: min(sd_poly(x, y, bodice), sd_poly(x, y, skirt)) - 0.02, vgrad("#FF9CC2", "#E0457E")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.44, 0.12, 0.025, 0.02), solid("#FFE08A")),
        (lambda x, y: max(abs(x - 0.44) - 0.012, abs(y - 0.14) - 0.07), solid("#FFFFFF", 0.9)),
        (lambda x, y: max(abs(x - 0.56) - 0.012, abs(y - 0.14) - 0.07), solid("#FFFFFF", 0.9)),
    ])


def icon_book():
    left = [(0.12, 0.28), (0.49, 0.34), (0.49, 0.8), (0.12, 0.74)]
    right = [(0.51, 0.34), (0.88, 0.28), (0.88, 0.74), (0.51, 0.8)]
    def lines(x, y):
        d = 1.0
        for i in range(4):
            yy = 0.44 + i * 0.08
            d = min(d, max(abs(y - (yy + (0.5 - x) * 0.16 if x < 0.5 else yy + (x - 0.5) * 0.16)) - 0.008, abs(x - 0.5) - 0.3, 0.06 - abs(x - 0.5)))
        return d
    return layered([
        (lambda x, y: min(sd_poly(x, y, left), sd_poly(x, y, right)) - 0.025, solid("#7B4FD6")),
        (lambda x, y: min(sd_poly(x, y, left), sd_poly(x, y, right)), vgrad("#FFFFFF", "#EDE6FA")),
        (lines, solid("#B7A6E6")),
    ])


def icon_sparkle():
    big = star_pts(0.46, 0.52, 0.36, 0.09, n=4, rot=-math.pi / 2)
    small = star_pts(0.76, 0.24, 0.14, 0.04, n=4, rot=-math.pi / 2)
    return layered([
        (lambda x, y: sd_poly(x, y, big) - 0.01, vgrad("#FFF1A8", "#FFB43C")),
        (lambda x, y: sd_poly(x, y, small) - 0.005, vgrad("#FFFFFF", "#FFD66E")),
        (lambda x, y: sd_circle(x, y, 0.2, 0.22, 0.05), solid("#FFFFFF", 0.9)),
    ])


def icon_play():
    tri = [(0.4, 0.3), (0.72, 0.5), (0.4, 0.7)]
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.42), vgrad("#FFD36E", "#F08A3E")),
        (lambda x, y: sd_poly(x, y, tri) - 0.03, solid("#FFFFFF")),
    ])


def card_teeth():
    def tooth(x, y):
        crown = sd_round_rect(x, y, 0.5, 0.42, 0.22, 0.16, 0.12)
        root_l = sd_round_rect(x, y, 0.4, 0.62, 0.07, 0.14, 0.07)
        root_r = sd_round_rect(x, y, 0.6, 0.62, 0.07, 0.14, 0.07)
        return min(crown, root_l, root_r)
    return layered([
        (lambda x, y: tooth(x, y) - 0.03, solid("#5BB6E8")),
        (tooth, vgrad("#FFFFFF", "#DDEFFA")),
        (lambda x, y: sd_circle(x, y, 0.4, 0.36, 0.05), solid("#FFFFFF")),
        (lambda x, y: sd_poly(x, y, star_pts(0.76, 0.24, 0.12, 0.035, n=4)), solid("#FFD66E")),
    ])


def card_skin():
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.52, 0.34), vgrad("#FFE0CC", "#F6BFA2")),
        (lambda x, y: sd_circle(x, y, 0.36, 0.6, 0.07), solid("#FF9FB0", 0.55)),
        (lambda x, y: sd_circle(x, y, 0.64, 0.6, 0.07), solid("#FF9FB0", 0.55)),
        (lambda x, y: max(abs(math.hypot(x - 0.5, y - 0.58) - 0.12) - 0.018, 0.58 - y), solid("#C7566E")),
        (lambda x, y: sd_circle(x, y, 0.4, 0.44, 0.03), solid("#4A2A3A")),
        (lambda x, y: sd_circle(x, y, 0.6, 0.44, 0.03), solid("#4A2A3A")),
        (lambda x, y: sd_poly(x, y, star_pts(0.8, 0.22, 0.13, 0.035, n=4)), solid("#FFD66E")),
    ])


def card_glasses():
    def rims(x, y):
        return min(abs(sd_circle(x, y, 0.32, 0.52, 0.15)) - 0.03, abs(sd_circle(x, y, 0.68, 0.52, 0.15)) - 0.03,
                   max(abs(y - 0.48) - 0.02, abs(x - 0.5) - 0.05))
    def cross(x, y):
        u, v = x - 0.5, y - 0.52
        a = abs(u * 0.7071 + v * 0.7071); b = abs(u * 0.7071 - v * 0.7071)
        return min(max(a - 0.03, b - 0.4), max(b - 0.03, a - 0.4))
    return layered([
        (lambda x, y: min(sd_circle(x, y, 0.32, 0.52, 0.15), sd_circle(x, y, 0.68, 0.52, 0.15)), solid("#CFE8FF", 0.7)),
        (rims, solid("#4A3A6A")),
        (cross, solid("#F0506E", 0.9)),
    ])


def main():
    icons = {"icon_dress": icon_dress(), "icon_book": icon_book(), "icon_sparkle": icon_sparkle(), "icon_play": icon_play(),
             "card_teeth": card_teeth(), "card_skin": card_skin(), "card_glasses": card_glasses()}
    for name, shade in icons.items():
        write_png(os.path.join(OUT, name + ".png"), 128, 128, render(128, 128, shade))
    print("wrote", OUT)


if __name__ == "__main__":
    main()
