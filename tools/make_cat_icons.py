#!/usr/bin/env python3
"""Draws the cat's mood faces (the meter's pictures) into content/Resources/KeepCat/Icons. The items' pictures
are renders of their models: tools/make_cat_item_icons.py.

Run once after changing a shape: python3 tools/make_cat_icons.py. It uses the shape helpers of make_art.py.
"""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
import make_art  # noqa: E402
from make_art import write_png, render, layered, solid, vgrad, sd_round_rect, sd_circle  # noqa: E402

make_art.SS = 3
OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "KeepCat", "Icons")
SIZE = 96


def rect(cx, cy, hw, hh, r=0.02):
    return lambda x, y: sd_round_rect(x, y, cx, cy, hw, hh, r)


def circle(cx, cy, r):
    return lambda x, y: sd_circle(x, y, cx, cy, r)


def face(mouth):
    layers = [(circle(0.5, 0.5, 0.4), vgrad("#FFE27A", "#F2B134")), (circle(0.36, 0.42, 0.05), solid("#4A3A50")), (circle(0.64, 0.42, 0.05), solid("#4A3A50"))]
    if mouth == "low":
        layers.append((lambda x, y: max(abs(sd_circle(x, y, 0.5, 0.8, 0.18)) - 0.03, 0.66 - y), solid("#4A3A50")))
    elif mouth == "mid":
        layers.append((rect(0.5, 0.66, 0.14, 0.025), solid("#4A3A50")))
    else:
        layers.append((lambda x, y: max(abs(sd_circle(x, y, 0.5, 0.5, 0.2)) - 0.03, 0.56 - y), solid("#4A3A50")))
        layers += [(circle(0.27, 0.6, 0.05), solid("#F5A3BC")), (circle(0.73, 0.6, 0.05), solid("#F5A3BC"))]
    return layers


def main():
    pictures = {f"mood_{m}": face(m) for m in ("low", "mid", "high")}
    for name, layers in pictures.items():
        path = os.path.join(OUT, name + ".png")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        write_png(path, SIZE, SIZE, render(SIZE, SIZE, layered(layers)))
        print("wrote", path)


main()
