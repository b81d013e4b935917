#!/usr/bin/env python3
"""Draws the pictures of the episode overlays and the end-of-episode panel into content/Resources/Sprites:
the pause button, the sound switch faces, restart and home, the open chest, the rays behind the chest,
a chest-progress pip, and the portraits the favour toast shows for Larkspire's characters.

Run once after changing a shape: python3 tools/make_episode_art.py (add --rays to redraw the slow rays too). It uses the shape helpers of make_art.py.
"""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from make_art import OUT, write_png, render, layered, solid, vgrad, sd_round_rect, sd_circle, sd_poly  # noqa: E402


def icon_pause():
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.52, 0.44), solid("#140A28", 0.35)),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.44), vgrad("#4A3377", "#2B1B4A")),
        (lambda x, y: abs(sd_circle(x, y, 0.5, 0.5, 0.42)) - 0.02, solid("#FFC93C", 0.9)),
        (lambda x, y: min(sd_round_rect(x, y, 0.4, 0.5, 0.055, 0.17, 0.03),
                          sd_round_rect(x, y, 0.6, 0.5, 0.055, 0.17, 0.03)), solid("#FFFFFF")),
    ])


def speaker(x, y):
    body = sd_round_rect(x, y, 0.3, 0.5, 0.08, 0.1, 0.02)
    cone = sd_poly(x, y, [(0.3, 0.4), (0.5, 0.24), (0.5, 0.76), (0.3, 0.6)])
    return min(body, cone) - 0.01


def icon_sound_on():
    def waves(x, y):
        if x < 0.52:
            return 1
        a = abs(sd_circle(x, y, 0.5, 0.5, 0.14)) - 0.035
        b = abs(sd_circle(x, y, 0.5, 0.5, 0.27)) - 0.035
        return max(min(a, b), abs(y - 0.5) - 0.22)
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.46), vgrad("#FFD870", "#F2A516")),
        (speaker, solid("#2B1B4A")),
        (waves, solid("#2B1B4A")),
    ])


def icon_sound_off():
    def cross(x, y):
        u, v = x - 0.7, y - 0.5
        a = abs(u * 0.7071 + v * 0.7071); b = abs(u * 0.7071 - v * 0.7071)
        return min(max(a - 0.035, b - 0.13), max(b - 0.035, a - 0.13))
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.46), vgrad("#B9AECF", "#7D6FA0")),
        (speaker, solid("#2B1B4A")),
        (cross, solid("#2B1B4A")),
    ])


def icon_restart():
    def arrow(x, y):
        ring = abs(sd_circle(x, y, 0.5, 0.52, 0.25)) - 0.055
        # A gap at the upper right, where the head sits.
        a = math.atan2(y - 0.52, x - 0.5)
        if -1.45 < a < -0.25:
            ring = max(ring, 0.05)
        head = sd_poly(x, y, [(0.62, 0.12), (0.86, 0.3), (0.6, 0.4)])
        return min(ring, head)
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.46), vgrad("#FFA497", "#E06A5C")),
        (arrow, solid("#FFFFFF")),
    ])


def icon_home():
    roof = [(0.5, 0.2), (0.8, 0.47), (0.2, 0.47)]
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.46), vgrad("#8E7BC0", "#5B4891")),
        (lambda x, y: sd_poly(x, y, roof) - 0.02, solid("#FFFFFF")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.6, 0.2, 0.15, 0.02), solid("#FFFFFF")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.67, 0.055, 0.09, 0.02), solid("#5B4891")),
    ])


def icon_chest_open():
    return layered([
        # The lid thrown back above the box, its inside dark.
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.2, 0.36, 0.1, 0.08), vgrad("#E3A45A", "#A8601F")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.33, 0.34, 0.04, 0.02), solid("#5A2E0A")),
        # Gems and light spilling out of the box.
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.44, 0.34, 0.06, 0.03), vgrad("#FFF3B0", "#FFC93C")),
        (lambda x, y: sd_poly(x, y, [(0.36, 0.32), (0.44, 0.4), (0.36, 0.48), (0.28, 0.4)]), vgrad("#C8F8FF", "#2A9BE0")),
        (lambda x, y: sd_poly(x, y, [(0.6, 0.3), (0.7, 0.4), (0.6, 0.5), (0.5, 0.4)]), vgrad("#D8FBFF", "#3A7BE0")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.66, 0.38, 0.2, 0.05), vgrad("#C9853A", "#7A4312")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.52, 0.4, 0.03, 0.01), solid("#FFD166")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.6, 0.07, 0.08, 0.02), solid("#FFD166")),
    ])


def glow_rays(count=12):
    def shade(x, y):
        u, v = x - 0.5, y - 0.5
        r = math.hypot(u, v)
        if r > 0.5:
            return (1, 1, 1, 0)
        a = math.atan2(v, u)
        # Soft wedges, brightest at the centre and fading to the rim.
        wedge = 0.5 + 0.5 * math.cos(a * count)
        wedge = max(0.0, (wedge - 0.35) / 0.65) ** 1.5
        fade = max(0.0, 1 - r / 0.5) ** 1.2
        core = max(0.0, 1 - r / 0.18) ** 2
        return (1, 0.93, 0.65, min(1.0, wedge * fade * 0.85 + core * 0.9))
    return shade


def pip():
    # A round pip, tinted by the image colour; white so the colours of the component show as given.
    return layered([(lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.46), solid("#FFFFFF"))])


def check():
    def tick(x, y):
        a = sd_poly(x, y, [(0.26, 0.52), (0.36, 0.42), (0.46, 0.56), (0.44, 0.7)])
        b = sd_poly(x, y, [(0.42, 0.6), (0.68, 0.28), (0.78, 0.38), (0.46, 0.72)])
        return min(a, b) - 0.01
    return layered([(tick, solid("#FFFFFF"))])


def silhouette():
    # Head and shoulders, cut off by the round frame the toast puts it in.
    def figure(x, y):
        head = sd_circle(x, y, 0.5, 0.4, 0.19)
        shoulders = sd_round_rect(x, y, 0.5, 0.98, 0.36, 0.3, 0.26)
        return min(head, shoulders)
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.5), vgrad("#FFD3C9", "#F08A7E")),
        (lambda x, y: max(figure(x, y), sd_circle(x, y, 0.5, 0.5, 0.5)), vgrad("#6E5AA6", "#2B1B4A")),
    ])


def portrait(skin, hair, clothes, accent, backdrop, hair_style):
    """A character's head and shoulders in a round frame, in the colours of their figure."""
    def shoulders(x, y):
        return sd_round_rect(x, y, 0.5, 1.0, 0.36, 0.27, 0.24)
    def face(x, y):
        return sd_circle(x, y, 0.5, 0.46, 0.17)
    def hair_back(x, y):
        if hair_style == "curls":
            return min(sd_circle(x, y, 0.5 + 0.16 * math.cos(a), 0.42 + 0.15 * math.sin(a), 0.09)
                       for a in [i * math.pi / 5 + math.pi for i in range(6)] + [0.2, -0.2 + math.pi * 2])
        if hair_style == "long":
            return sd_round_rect(x, y, 0.5, 0.47, 0.2, 0.2, 0.16)
        return sd_circle(x, y, 0.5, 0.41, 0.185)
    def fringe(x, y):
        # The hair over the forehead, cut by a line across the brow.
        cap = sd_circle(x, y, 0.5, 0.41, 0.18)
        brow = {"quiff": 0.38, "short": 0.36, "curls": 0.35, "long": 0.37}[hair_style]
        cut = max(cap, y - brow)
        if hair_style == "quiff":
            cut = min(cut, sd_round_rect(x, y, 0.53, 0.3, 0.13, 0.06, 0.06))
        return cut
    eyes = lambda x, y: min(sd_circle(x, y, 0.44, 0.47, 0.018), sd_circle(x, y, 0.56, 0.47, 0.018))
    mouth = lambda x, y: sd_round_rect(x, y, 0.5, 0.54, 0.035, 0.01, 0.01)
    inside = lambda d: (lambda x, y: max(d(x, y), sd_circle(x, y, 0.5, 0.5, 0.5)))
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.5), vgrad(backdrop[0], backdrop[1])),
        (inside(hair_back), solid(hair)),
        (inside(shoulders), vgrad(clothes, accent)),
        (inside(lambda x, y: sd_round_rect(x, y, 0.5, 0.64, 0.05, 0.06, 0.02)), solid(skin)),
        (face, solid(skin)),
        (fringe, solid(hair)),
        (eyes, solid("#2B1B24")),
        (mouth, solid("#C4646E")),
    ])


PORTRAITS = {
    "Wren": ("#F8D2B8", "#C2502E", "#3E9A92", "#2F7F78", ("#FFE6C9", "#F5B38E"), "curls"),
    "Cael": ("#E3B08C", "#C9A060", "#2F3E5C", "#1E2A44", ("#D9E4FF", "#8FA6D9"), "short"),
    "Theo": ("#F2C6A0", "#5E2A18", "#EFE2C6", "#D9A441", ("#FFF1C9", "#F2C46E"), "quiff"),
    "Edmund": ("#E6BC9E", "#D6D6DE", "#3B3946", "#7A2838", ("#E8DDF2", "#A690C4"), "short"),
}


def main():
    os.makedirs(OUT, exist_ok=True)
    icons = {
        "icon_pause": icon_pause(), "icon_sound_on": icon_sound_on(), "icon_sound_off": icon_sound_off(),
        "icon_restart": icon_restart(), "icon_home": icon_home(), "icon_chest_open": icon_chest_open(),
        "icon_check": check(), "portrait_silhouette": silhouette(),
    }
    for name, shade in icons.items():
        write_png(os.path.join(OUT, name + ".png"), 128, 128, render(128, 128, shade))
    if "--rays" in sys.argv or not os.path.exists(os.path.join(OUT, "glow_rays.png")):
        write_png(os.path.join(OUT, "glow_rays.png"), 256, 256, render(256, 256, glow_rays()))
    write_png(os.path.join(OUT, "pip.png"), 48, 48, render(48, 48, pip()))
    for name, colours in PORTRAITS.items():
        write_png(os.path.join(OUT, "portrait_" + name.lower() + ".png"), 128, 128, render(128, 128, portrait(*colours)))
    print("wrote", OUT)


if __name__ == "__main__":
    main()
