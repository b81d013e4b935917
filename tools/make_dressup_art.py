#!/usr/bin/env python3
"""Draws the dress-up panel's tab icons and its selection ring into content/Resources/Sprites/Dressup.

Run after changing a shape: python3 tools/make_dressup_art.py. Uses the shape helpers of make_art.py.
"""
import json, math, os
from make_art import layered, render, write_png, sd_circle, sd_poly, sd_round_rect, solid, vgrad

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "Sprites", "Dressup")
INK = "#5B2A6E"


def ellipse(x, y, cx, cy, rx, ry):
    return (math.hypot((x - cx) / rx, (y - cy) / ry) - 1) * min(rx, ry)


def lens():
    return layered([
        (lambda x, y: ellipse(x, y, 0.5, 0.5, 0.42, 0.26), solid("#FFFFFF")),
        (lambda x, y: abs(ellipse(x, y, 0.5, 0.5, 0.42, 0.26)) - 0.03, solid(INK)),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.19), vgrad("#7FE9FF", "#2A7BE0")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.08), solid("#1B2B5E")),
        (lambda x, y: sd_circle(x, y, 0.44, 0.43, 0.045), solid("#FFFFFF", 0.9)),
    ])


def hair_style():
    def hair(x, y):
        crown = ellipse(x, y, 0.5, 0.42, 0.32, 0.3)
        fall = sd_round_rect(x, y, 0.5, 0.62, 0.34, 0.24, 0.14)
        return min(crown, fall)
    return layered([
        (hair, vgrad("#7A4A2A", "#3A2230")),
        (lambda x, y: ellipse(x, y, 0.5, 0.58, 0.2, 0.24), solid("#F5C9A8")),
        (lambda x, y: sd_poly(x, y, [(0.28, 0.36), (0.72, 0.36), (0.62, 0.5), (0.38, 0.46)]), vgrad("#7A4A2A", "#55331F")),
        (lambda x, y: ellipse(x, y, 0.4, 0.28, 0.08, 0.04), solid("#FFFFFF", 0.5)),
    ])


def hair_colour():
    def drop(x, y):
        return min(sd_circle(x, y, 0.5, 0.6, 0.26), sd_poly(x, y, [(0.5, 0.12), (0.74, 0.52), (0.26, 0.52)]))
    return layered([
        (drop, vgrad("#FFB36B", "#B23A7A")),
        (lambda x, y: ellipse(x, y, 0.41, 0.56, 0.06, 0.1), solid("#FFFFFF", 0.6)),
    ])


def lipstick():
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.72, 0.16, 0.16, 0.03), vgrad("#FFD166", "#C9853A")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.12, 0.07, 0.02), vgrad("#E8E0F0", "#B8AECB")),
        (lambda x, y: sd_poly(x, y, [(0.39, 0.44), (0.61, 0.44), (0.61, 0.22), (0.39, 0.3)]), vgrad("#FF6F91", "#C2185B")),
    ])


def makeup():
    pans = [(0.32, 0.4, "#C59BFF"), (0.68, 0.4, "#FF9A9A"), (0.5, 0.66, "#FFC9A0")]
    layers = [(lambda x, y: sd_round_rect(x, y, 0.5, 0.52, 0.4, 0.36, 0.12), vgrad("#FFFFFF", "#E9E4F2")),
              (lambda x, y: abs(sd_round_rect(x, y, 0.5, 0.52, 0.4, 0.36, 0.12)) - 0.02, solid(INK))]
    for cx, cy, c in pans:
        layers.append(((lambda cx, cy: lambda x, y: sd_circle(x, y, cx, cy, 0.12))(cx, cy), solid(c)))
    return layered(layers)


def dress():
    body = [(0.4, 0.14), (0.6, 0.14), (0.64, 0.42), (0.84, 0.86), (0.16, 0.86), (0.36, 0.42)]
    return layered([
        (lambda x, y: sd_poly(x, y, body) - 0.01, vgrad("#FF8FB8", "#C2187A")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.44, 0.15, 0.025, 0.01), solid("#FFE3EC")),
    ])


def top():
    shirt = [(0.3, 0.2), (0.42, 0.16), (0.5, 0.24), (0.58, 0.16), (0.7, 0.2), (0.88, 0.38), (0.76, 0.48), (0.7, 0.42),
             (0.7, 0.84), (0.3, 0.84), (0.3, 0.42), (0.24, 0.48), (0.12, 0.38)]
    return layered([(lambda x, y: sd_poly(x, y, shirt) - 0.01, vgrad("#9FD8FF", "#3A7BD5"))])


def bottom():
    skirt = [(0.32, 0.2), (0.68, 0.2), (0.86, 0.82), (0.14, 0.82)]
    return layered([
        (lambda x, y: sd_poly(x, y, skirt) - 0.01, vgrad("#B99BFF", "#6A3FC2")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.24, 0.19, 0.04, 0.02), solid("#4A2A8A")),
    ])


def shoe():
    upper = [(0.16, 0.34), (0.28, 0.32), (0.46, 0.54), (0.76, 0.6), (0.9, 0.72), (0.84, 0.8), (0.5, 0.68), (0.22, 0.52)]
    heel = [(0.17, 0.48), (0.27, 0.5), (0.25, 0.86), (0.2, 0.86)]
    return layered([
        (lambda x, y: sd_poly(x, y, heel), solid("#7A1F4A")),
        (lambda x, y: sd_poly(x, y, upper) - 0.015, vgrad("#FF7AA8", "#C2185B")),
        (lambda x, y: sd_poly(x, y, [(0.5, 0.64), (0.84, 0.76), (0.84, 0.8), (0.5, 0.68)]), solid("#7A1F4A")),
    ])


def ring():
    # A rounded ring, 9-sliced round the chosen cell; the middle stays clear.
    return layered([
        (lambda x, y: abs(sd_round_rect(x, y, 0.5, 0.5, 0.46, 0.46, 0.26)) - 0.04, vgrad("#FFE27A", "#F29A0E")),
    ])


def badge_dot():
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.44), vgrad("#FF8A7A", "#E02452")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.4, 0.06, 0.17, 0.05), solid("#FFFFFF")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.72, 0.065), solid("#FFFFFF")),
    ])


def main():
    os.makedirs(OUT, exist_ok=True)
    icons = {"tab_lens": lens(), "tab_hair": hair_style(), "tab_hair_colour": hair_colour(), "tab_lipstick": lipstick(),
             "tab_makeup": makeup(), "tab_outfit": dress(), "tab_top": top(), "tab_bottom": bottom(), "tab_shoe": shoe(),
             "warning_dot": badge_dot()}
    for name, shade in icons.items():
        write_png(os.path.join(OUT, name + ".png"), 96, 96, render(96, 96, shade))
    write_png(os.path.join(OUT, "select_ring.png"), 96, 96, render(96, 96, ring()))
    with open(os.path.join(OUT, "select_ring.sprite.json"), "w") as f:
        json.dump({"border": [36, 36, 36, 36]}, f)
    print("wrote", OUT)


if __name__ == "__main__":
    main()
