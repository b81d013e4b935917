#!/usr/bin/env python3
"""Draws the pictures of the shipped series lists into content/URLAssets: for each of the studio's series a
card picture and a background (the more-series panel), and for the trending ones a sprite sheet of 4 x 2
frames (the episode-end menu's animation, frames left to right, top row first).

Run once after changing a shape: python3 tools/make_series_art.py [NAME ...]. It uses the helpers of make_art.py.
"""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
import make_art  # noqa: E402
from make_art import write_png, render, layered, solid, vgrad, sd_round_rect, sd_circle, sd_poly, star_pts, lerp, hexc  # noqa: E402
from make_episode_art import portrait  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "URLAssets")

# id: sky top, sky bottom, skyline colour, moon colour, the portrait's colours
SERIES = {
    "duskwend": ("#1E1438", "#F08A7E", "#2B1B4A", "#FFE6C9", ("#F6D0B6", "#6A3320", "#7A2838", "#3B1420", ("#FFE1DA", "#E88A7A"), "long")),
    "saltmarsh": ("#0E3A4A", "#8FD3C9", "#123C48", "#F2FBF7", ("#E3B08C", "#2A1A12", "#3E9A92", "#1E5A54", ("#DFF7F4", "#9ED8D0"), "curls")),
    "glasshouse": ("#16331F", "#E8CF8E", "#1E4028", "#FFF6DC", ("#F2C6A0", "#C9A060", "#2F3E5C", "#1E2A44", ("#FFF1C9", "#F2C46E"), "quiff")),
    "quillby": ("#10122E", "#6A5AB8", "#181A40", "#E8ECFF", ("#F8D2B8", "#111018", "#E4577A", "#B23A5E", ("#FFE1EA", "#F5A3BC"), "long")),
}
TRENDING = ["saltmarsh", "glasshouse", "quillby"]


def skyline(kind):
    """A silhouette along the bottom third, different for each series."""
    if kind == "duskwend":
        return lambda x, y: min(sd_round_rect(x, y, 0.3, 0.8, 0.06, 0.3, 0.0), sd_poly(x, y, [(0.24, 0.5), (0.3, 0.36), (0.36, 0.5)]),
                                sd_round_rect(x, y, 0.5, 0.95, 0.6, 0.15, 0.0), sd_round_rect(x, y, 0.72, 0.86, 0.08, 0.2, 0.0))
    if kind == "saltmarsh":
        return lambda x, y: min(y - (0.82 + 0.03 * math.sin(x * 14)), sd_poly(x, y, [(0.62, 0.82), (0.7, 0.62), (0.78, 0.82)]), sd_round_rect(x, y, 0.7, 0.58, 0.005, 0.06, 0.0))
    if kind == "glasshouse":
        return lambda x, y: min(sd_round_rect(x, y, 0.5, 0.84, 0.32, 0.14, 0.02), sd_circle(x, y, 0.5, 0.72, 0.18) if y < 0.72 else 1, y - 0.93)
    return lambda x, y: min(y - (0.8 + 0.06 * abs(math.sin(x * 5))), sd_round_rect(x, y, 0.2, 0.74, 0.05, 0.12, 0.01), sd_round_rect(x, y, 0.82, 0.72, 0.06, 0.14, 0.01))


def stars_field(seed):
    pts = [((seed * 37 + i * 71) % 97 / 97, (seed * 13 + i * 29) % 53 / 53 * 0.45) for i in range(14)]
    return lambda x, y: min(sd_circle(x, y, px, py, 0.006) for px, py in pts)


def background(name):
    top, bottom, land, moon, _ = SERIES[name]
    return layered([
        (lambda x, y: -1, vgrad(top, bottom)),
        (stars_field(len(name)), solid("#FFFFFF", 0.8)),
        (lambda x, y: sd_circle(x, y, 0.72, 0.2, 0.09), solid(moon, 0.95)),
        (skyline(name), solid(land)),
    ])


def card(name):
    top, bottom, land, moon, face = SERIES[name]
    pic = portrait(*face)
    frame = lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.5, 0.5, 0.08)
    inside = lambda d: (lambda x, y: max(d(x, y), frame(x, y)))

    def shade(x, y):
        base = layered([
            (frame, vgrad(top, bottom)),
            (inside(stars_field(len(name) + 3)), solid("#FFFFFF", 0.8)),
            (inside(lambda x, y: sd_circle(x, y, 0.76, 0.16, 0.08)), solid(moon)),
            (inside(skyline(name)), solid(land)),
            (lambda x, y: abs(frame(x, y)) - 0.012, solid("#FFFFFF", 0.9)),
        ])(x, y)
        # The series' lead in a round frame, over the lower half.
        px, py = (x - 0.5) / 0.62 + 0.5, (y - 0.64) / 0.62 * (320 / 240) + 0.5
        if 0 <= px <= 1 and 0 <= py <= 1:
            r, g, b, a = pic(px, py)
            if a > 0:
                inv = 1 - a
                return (r * a + base[0] * inv, g * a + base[1] * inv, b * a + base[2] * inv, max(a, base[3]))
        return base
    return shade


def sheet_frame(name, k):
    """Frame k of 8: a heart that beats and sparkles that turn, over the series' sky."""
    top, bottom, land, moon, _ = SERIES[name]
    beat = 1 + 0.12 * math.sin(k / 8 * math.tau)
    turn = k / 8 * math.tau / 5

    def heart(x, y):
        x = (x - 0.5) / (1.1 * beat); y = (y - 0.55) / (1.1 * beat)
        a = sd_circle(x, y, -0.12, -0.07, 0.15)
        b = sd_circle(x, y, 0.12, -0.07, 0.15)
        c = sd_poly(x, y, [(-0.26, 0.0), (0.26, 0.0), (0.0, 0.27)])
        return min(a, b, c) * 1.1 * beat
    sparks = [star_pts(0.5 + 0.33 * math.cos(turn + i * math.tau / 3), 0.5 + 0.33 * math.sin(turn + i * math.tau / 3), 0.07, 0.03, 4, turn * 3) for i in range(3)]
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.48, 0.48, 0.12), vgrad(top, bottom)),
        (lambda x, y: max(skyline(name)(x, y), sd_round_rect(x, y, 0.5, 0.5, 0.48, 0.48, 0.12)), solid(land)),
        (heart, vgrad("#FF8FA8", "#E02452")),
        (lambda x, y: min(sd_poly(x, y, s) for s in sparks), solid(moon)),
    ])


def sheet(name, cols=4, rows=2, cell=128):
    frames = [sheet_frame(name, k) for k in range(cols * rows)]

    def shade(x, y):
        c = min(cols - 1, int(x * cols)); r = min(rows - 1, int(y * rows))
        return frames[r * cols + c](x * cols - c, y * rows - r)
    return cols * cell, rows * cell, shade


def main():
    wanted = set(sys.argv[1:])
    os.makedirs(OUT, exist_ok=True)
    make_art.SS = 2
    for name in SERIES:
        if not wanted or name + "_card" in wanted:
            write_png(os.path.join(OUT, name + "_card.png"), 240, 320, render(240, 320, card(name)))
        if not wanted or name + "_sheet" in wanted:
            if name in TRENDING:
                w, h, shade = sheet(name)
                write_png(os.path.join(OUT, name + "_sheet.png"), w, h, render(w, h, shade))
    make_art.SS = 1
    for name in SERIES:
        if not wanted or name + "_bg" in wanted:
            write_png(os.path.join(OUT, name + "_bg.png"), 270, 480, render(270, 480, background(name)))
    print("wrote", OUT)


if __name__ == "__main__":
    main()
