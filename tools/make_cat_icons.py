#!/usr/bin/env python3
"""Draws the cat room's item pictures into content/Resources/KeepCat/Icons: the five foods, the chokers,
glasses and hats the cat wears, and the bowls, nests and shelves of its corner. A picture's file name is
the item's name in the game (a choker or glasses picture is named by its number).

Run once after changing a shape: python3 tools/make_cat_icons.py. It uses the shape helpers of make_art.py.
"""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
import make_art  # noqa: E402
from make_art import write_png, render, layered, solid, vgrad, sd_round_rect, sd_circle, sd_poly  # noqa: E402

make_art.SS = 3
OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "KeepCat", "Icons")
SIZE = 96


def ring(cx, cy, r, w):
    return lambda x, y: abs(sd_circle(x, y, cx, cy, r)) - w


def ellipse(cx, cy, rx, ry):
    return lambda x, y: (math.hypot((x - cx) / rx, (y - cy) / ry) - 1) * min(rx, ry)


def rect(cx, cy, hw, hh, r=0.02):
    return lambda x, y: sd_round_rect(x, y, cx, cy, hw, hh, r)


def circle(cx, cy, r):
    return lambda x, y: sd_circle(x, y, cx, cy, r)


def lower(d, cut):
    return lambda x, y: max(d(x, y), cut - y)


def fishbone():
    layers = [(rect(0.5, 0.5, 0.3, 0.03), solid("#EDE6D8"))]
    for i in range(5):
        x = 0.3 + i * 0.09
        layers.append((rect(x, 0.5, 0.015, 0.15 - i * 0.012), solid("#EDE6D8")))
    layers.append((lambda x, y: sd_poly(x, y, [(0.8, 0.5), (0.95, 0.36), (0.95, 0.64)]), solid("#EDE6D8")))
    layers.append((ellipse(0.17, 0.5, 0.1, 0.08), solid("#EDE6D8")))
    layers.append((circle(0.14, 0.48, 0.018), solid("#4A3A50")))
    return layers


def kibble(bag, label):
    return [(rect(0.5, 0.55, 0.3, 0.36, 0.08), vgrad(bag[0], bag[1])),
            (rect(0.5, 0.2, 0.26, 0.05, 0.03), solid(bag[1])),
            (circle(0.5, 0.58, 0.16), solid("#FFF6E8")),
            (circle(0.45, 0.58, 0.04), solid(label)), (circle(0.55, 0.55, 0.04), solid(label)),
            (circle(0.52, 0.65, 0.04), solid(label))]


def salami():
    layers = [(ellipse(0.42, 0.5, 0.32, 0.2), vgrad("#C8384A", "#8A1E2E"))]
    for cx, cy in [(0.3, 0.45), (0.42, 0.58), (0.52, 0.42), (0.36, 0.56)]:
        layers.append((circle(cx, cy, 0.025), solid("#F6D6C8")))
    layers += [(circle(0.74, 0.62, 0.17), solid("#E25A66")), (circle(0.74, 0.62, 0.13), solid("#D24454"))]
    for cx, cy in [(0.7, 0.58), (0.79, 0.66), (0.76, 0.56)]:
        layers.append((circle(cx, cy, 0.02), solid("#F6D6C8")))
    return layers


def salmon():
    layers = [(rect(0.5, 0.52, 0.34, 0.2, 0.08), vgrad("#FF9A6A", "#E86A48"))]
    for i in range(4):
        x = 0.3 + i * 0.13
        layers.append((lambda x0, y, x=x: max(abs(x0 - x - (y - 0.52) * 0.4) - 0.012, abs(y - 0.52) - 0.17), solid("#FFE2D2")))
    return layers


def choker(colour):
    return [(ring(0.5, 0.45, 0.28, 0.045), solid(colour)), (circle(0.5, 0.78, 0.09), vgrad("#FFE27A", "#D9A020")),
            (rect(0.5, 0.8, 0.05, 0.01), solid("#8A6010"))]


def glasses(colour):
    return [(ring(0.3, 0.5, 0.15, 0.03), solid(colour)), (ring(0.7, 0.5, 0.15, 0.03), solid(colour)),
            (rect(0.5, 0.46, 0.06, 0.02), solid(colour)),
            (circle(0.3, 0.5, 0.12), solid("#CFEAF7", 0.5)), (circle(0.7, 0.5, 0.12), solid("#CFEAF7", 0.5))]


HATS = {
    "hat_top": lambda: [(rect(0.5, 0.75, 0.36, 0.05), solid("#2B2436")), (rect(0.5, 0.45, 0.2, 0.28, 0.03), vgrad("#3B3248", "#241E30")),
                        (rect(0.5, 0.62, 0.2, 0.04, 0.0), solid("#E4577A"))],
    "hat_beret": lambda: [(ellipse(0.5, 0.55, 0.36, 0.2), vgrad("#E85D6A", "#B23A48")), (circle(0.5, 0.32, 0.05), solid("#B23A48"))],
    "hat_crown": lambda: [(lambda x, y: sd_poly(x, y, [(0.18, 0.75), (0.18, 0.35), (0.34, 0.55), (0.5, 0.28), (0.66, 0.55), (0.82, 0.35), (0.82, 0.75)]),
                           vgrad("#FFE27A", "#E0A82A")),
                          (circle(0.5, 0.62, 0.05), solid("#E4577A")), (circle(0.3, 0.65, 0.035), solid("#5EC4E0")), (circle(0.7, 0.65, 0.035), solid("#5EC4E0"))],
}


def bowl(colour, rim):
    return [(lower(ellipse(0.5, 0.45, 0.4, 0.32), 0.45), vgrad(colour, rim)), (ellipse(0.5, 0.45, 0.4, 0.08), solid(rim)),
            (ellipse(0.5, 0.45, 0.33, 0.05), solid("#5A3A2A"))]


NESTS = {
    "nest_basket": lambda: [(ellipse(0.5, 0.6, 0.42, 0.24), vgrad("#C8904A", "#8A5A28")), (ellipse(0.5, 0.52, 0.34, 0.12), solid("#F5E6C8"))],
    "nest_cushion": lambda: [(ellipse(0.5, 0.6, 0.42, 0.22), vgrad("#F7A6BC", "#D96A8A")), (ellipse(0.5, 0.55, 0.3, 0.1), solid("#FFD6E2"))],
    "nest_house": lambda: [(lambda x, y: sd_poly(x, y, [(0.5, 0.12), (0.88, 0.45), (0.12, 0.45)]), solid("#E4577A")),
                           (rect(0.5, 0.64, 0.3, 0.22, 0.03), vgrad("#FFF1DA", "#EAD2B0")), (ellipse(0.5, 0.7, 0.13, 0.14), solid("#6A4A3A"))],
}

SHELVES = {
    "shelf_wood": lambda: [(rect(0.5, 0.3, 0.38, 0.04), solid("#A8703A")), (rect(0.5, 0.62, 0.38, 0.04), solid("#A8703A")),
                           (rect(0.2, 0.46, 0.03, 0.2), solid("#8A5A28")), (rect(0.8, 0.46, 0.03, 0.2), solid("#8A5A28")),
                           (rect(0.4, 0.2, 0.06, 0.06), solid("#5EC4E0")), (circle(0.62, 0.52, 0.06), solid("#6BC49A"))],
    "shelf_white": lambda: [(rect(0.5, 0.3, 0.38, 0.04), solid("#F2EEF6")), (rect(0.5, 0.62, 0.38, 0.04), solid("#F2EEF6")),
                            (rect(0.2, 0.46, 0.03, 0.2), solid("#D8D0E2")), (rect(0.8, 0.46, 0.03, 0.2), solid("#D8D0E2")),
                            (rect(0.62, 0.2, 0.05, 0.06), solid("#F08A7E")), (circle(0.38, 0.52, 0.06), solid("#FFC93C"))],
    "shelf_tree": lambda: [(rect(0.35, 0.6, 0.05, 0.32), solid("#D9C29A")), (rect(0.68, 0.45, 0.05, 0.3), solid("#D9C29A")),
                           (rect(0.35, 0.28, 0.2, 0.04), solid("#7A5AA8")), (rect(0.68, 0.18, 0.18, 0.04), solid("#7A5AA8")),
                           (rect(0.5, 0.9, 0.36, 0.04), solid("#7A5AA8"))],
}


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
    pictures = {
        "fishbone": fishbone(), "catfood1": kibble(("#6FB2E8", "#3E7BD9"), "#B8743A"), "catfood2": kibble(("#FFD66A", "#E0A82A"), "#C4502E"),
        "Salami": salami(), "salmon": salmon(),
        "Choker/1": choker("#E4577A"), "Choker/2": choker("#3E7BD9"), "Choker/3": choker("#2B2436"),
        "Glasses/1": glasses("#2B2436"), "Glasses/2": glasses("#E4577A"), "Glasses/3": glasses("#E0A82A"),
        "bowl_blue": bowl("#6FB2E8", "#3E7BD9"), "bowl_pink": bowl("#F7A6BC", "#D96A8A"), "bowl_gold": bowl("#FFE27A", "#D9A020"),
    }
    pictures.update({f"mood_{m}": face(m) for m in ("low", "mid", "high")})
    pictures.update({k: v() for k, v in HATS.items()})
    pictures.update({k: v() for k, v in NESTS.items()})
    pictures.update({k: v() for k, v in SHELVES.items()})
    for name, layers in pictures.items():
        path = os.path.join(OUT, name + ".png")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        write_png(path, SIZE, SIZE, render(SIZE, SIZE, layered(layers)))
        print("wrote", path)


main()
