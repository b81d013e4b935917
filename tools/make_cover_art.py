#!/usr/bin/env python3
"""Draws the drama covers of the carousel cards into content/Resources/Sprites (cover_*.png).

Run after changing a cover: python3 tools/make_cover_art.py. Uses the shapes of make_art.py.
"""
import math, os
import make_art as art
from make_art import hexc, lerp, sd_circle, sd_poly, sd_round_rect, layered, solid, vgrad

W, H = 400, 560
art.SS = 2


def glow(cx, cy, r, colour, strength):
    c = hexc(colour)
    def fn(x, y):
        d = math.hypot((x - cx) * W / H, y - cy)
        return (*c, max(0.0, 1 - d / r) ** 2 * strength)
    return fn


def larkspire():
    """A lighthouse on its cliff over a dusk sea, its beam sweeping out."""
    sea_top = 0.62
    cliff = [(0.58, 1.0), (0.60, 0.70), (0.66, 0.60), (0.74, 0.57), (0.86, 0.56), (1.0, 0.58), (1.0, 1.0)]
    tower = [(0.745, 0.57), (0.765, 0.33), (0.815, 0.33), (0.835, 0.57)]
    beam = [(0.79, 0.30), (0.0, 0.16), (0.0, 0.30)]
    layers = [
        (lambda x, y: -1, lambda x, y: (*lerp(hexc("#2B1B4A"), hexc("#F08A7E"), min(1, (y / sea_top) ** 1.4)), 1)),
        (lambda x, y: -1, glow(0.32, 0.58, 0.55, "#FFC93C", 0.55)),
        (lambda x, y: sd_circle(x * W / H, y, 0.32 * W / H, 0.575, 0.075), solid("#FFD98A")),
        (lambda x, y: sea_top - y, lambda x, y: (*lerp(hexc("#5B4891"), hexc("#1A0F30"), (y - sea_top) / (1 - sea_top)), 1)),
        # Glints of the low sun on the water.
        (lambda x, y: max(abs(x - 0.32) - 0.12 * (y - sea_top) * 4 - 0.02, abs(((y - sea_top) * 60) % 1 - 0.5) - 0.12) / 60 if y > sea_top else 1,
         solid("#FFC93C", 0.55)),
        (lambda x, y: sd_poly(x, y, beam), lambda x, y: (*hexc("#FFF3C4"), 0.28 * x / 0.79)),
        (lambda x, y: sd_poly(x, y, cliff), solid("#140A28")),
        (lambda x, y: sd_poly(x, y, tower), lambda x, y: (*(hexc("#F4EEFA") if int((y - 0.33) / 0.06) % 2 == 0 else hexc("#F08A7E")), 1)),
        (lambda x, y: sd_round_rect(x, y, 0.79, 0.315, 0.035, 0.02, 0.01), solid("#2B1B4A")),
        (lambda x, y: sd_circle(x * W / H, y, 0.79 * W / H, 0.30, 0.017), solid("#FFF3C4")),
        (lambda x, y: -1, glow(0.79, 0.30, 0.12, "#FFF3C4", 0.8)),
    ]
    for sx, sy, r in [(0.12, 0.08, 0.004), (0.3, 0.14, 0.003), (0.55, 0.06, 0.004), (0.9, 0.12, 0.003), (0.7, 0.2, 0.0025)]:
        layers.append((lambda x, y, sx=sx, sy=sy, r=r: sd_circle(x * W / H, y, sx * W / H, sy, r), solid("#FFFFFF", 0.8)))
    return layered(layers)


def duskwend():
    """A road winding between dark pines toward a house lit under a great moon."""
    def hills(base, amp, freq, phase):
        return lambda x, y: (base + amp * math.sin(x * freq + phase) + 0.02 * math.sin(x * freq * 3.1 + phase)) - y
    def pines(base, step, height, width):
        def d(x, y):
            i = round(x / step)
            cx = i * step
            h = height * (0.75 + 0.25 * math.sin(i * 12.9898) ** 2)
            top = base - h
            if y < top or y > base + 0.3:
                return 0.01
            half = width * (y - top) / h
            return abs(x - cx) - half
        return d
    road = lambda x, y: abs(x - (0.5 + 0.18 * math.sin((1 - y) * 9)) ) - 0.01 - 0.12 * max(0, y - 0.62) ** 1.2 if y > 0.62 else 1
    layers = [
        (lambda x, y: -1, vgrad("#0E1430", "#5B4891")),
        (lambda x, y: -1, glow(0.62, 0.26, 0.5, "#8FD4FF", 0.35)),
        (lambda x, y: sd_circle(x * W / H, y, 0.62 * W / H, 0.26, 0.11), lambda x, y: (*lerp(hexc("#FFF7E0"), hexc("#E8DCC0"), (y - 0.15) * 4), 1)),
        (hills(0.60, 0.04, 5, 1.0), solid("#2B2250")),
        (pines(0.64, 0.07, 0.16, 0.035), solid("#1E1840")),
        (lambda x, y: sd_round_rect(x, y, 0.50, 0.595, 0.05, 0.035, 0.004), solid("#241C48")),
        (lambda x, y: sd_poly(x, y, [(0.44, 0.565), (0.50, 0.52), (0.56, 0.565)]), solid("#1A1438")),
        (lambda x, y: sd_round_rect(x, y, 0.485, 0.595, 0.011, 0.013, 0.002), solid("#FFC93C")),
        (lambda x, y: sd_round_rect(x, y, 0.52, 0.595, 0.011, 0.013, 0.002), solid("#FFC93C")),
        (lambda x, y: -1, glow(0.50, 0.595, 0.1, "#FFC93C", 0.4)),
        (hills(0.70, 0.03, 4, 2.5), solid("#171233")),
        (road, lambda x, y: (*lerp(hexc("#8B7BB8"), hexc("#C9BEE6"), (y - 0.62) / 0.38), 0.9)),
        (pines(0.98, 0.11, 0.42, 0.06), solid("#0B0820")),
    ]
    for sx, sy, r in [(0.1, 0.07, 0.004), (0.25, 0.18, 0.003), (0.4, 0.05, 0.0035), (0.85, 0.1, 0.004), (0.93, 0.3, 0.003), (0.18, 0.34, 0.0025)]:
        layers.append((lambda x, y, sx=sx, sy=sy, r=r: sd_circle(x * W / H, y, sx * W / H, sy, r), solid("#FFFFFF", 0.85)))
    return layered(layers)


def main():
    os.makedirs(art.OUT, exist_ok=True)
    for name, shade in {"cover_larkspire": larkspire(), "cover_duskwend": duskwend()}.items():
        art.write_png(os.path.join(art.OUT, name + ".png"), W, H, art.render(W, H, shade))
    print("wrote covers to", art.OUT)


if __name__ == "__main__":
    main()
