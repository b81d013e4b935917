#!/usr/bin/env python3
"""Draws the pictures of the side features into content/Resources/Sprites: the voting panel's two
characters, the ranking's crown (tinted per place) and the default profile picture, and the pictures of the local game services'
players (Sprites/Avatars).

Run once after changing a shape: python3 tools/make_side_art.py. It uses the shape helpers of make_art.py.
"""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from make_art import OUT, write_png, render, layered, solid, vgrad, sd_round_rect, sd_circle, sd_poly, star_pts, hexc  # noqa: E402
from make_episode_art import portrait  # noqa: E402

AVATARS = {
    "avatar_01": ("#F8D2B8", "#3B2418", "#E4577A", "#B23A5E", ("#FFE1EA", "#F5A3BC"), "long"),
    "avatar_02": ("#E3B08C", "#111018", "#3E7BD9", "#274F9A", ("#DCEBFF", "#8FB3EE"), "short"),
    "avatar_03": ("#C98D68", "#2A1A12", "#F2B134", "#C47D12", ("#FFF1C9", "#F2C46E"), "curls"),
    "avatar_04": ("#F2C6A0", "#E8C46A", "#6BC49A", "#3A8C6A", ("#E2FFF1", "#9FDCC0"), "long"),
    "avatar_05": ("#8A5A3C", "#1A1210", "#9B6BD9", "#6A45A8", ("#EDE2FF", "#B9A1EE"), "quiff"),
    "avatar_06": ("#F8D2B8", "#B8432A", "#2F3E5C", "#1E2A44", ("#FFE6C9", "#F5B38E"), "curls"),
    "avatar_07": ("#E6BC9E", "#5E2A18", "#F07A5A", "#C4502E", ("#FFE7DC", "#F5B8A0"), "short"),
    "avatar_08": ("#F6D6C2", "#2B2B3A", "#FFFFFF", "#C9C2DE", ("#E8F6FF", "#A8D4F0"), "long"),
    "avatar_09": ("#B57A54", "#3A2A20", "#D9A441", "#8C6420", ("#FFF6DC", "#E8CF8E"), "quiff"),
    "avatar_10": ("#F2C6A0", "#7A7A86", "#3E9A92", "#2F7F78", ("#DFF7F4", "#9ED8D0"), "short"),
    "avatar_you": ("#F6D0B6", "#6A3320", "#F08A7E", "#C95A6E", ("#FFF3D6", "#FFC93C"), "long"),
}

# The two characters the players vote for: larger head-and-shoulders pictures.
CHARACTERS = {
    "vote_andy": ("#F2C6A0", "#C9A060", "#3E7BD9", "#1E3F7A", ("#DCEBFF", "#7FA8EE"), "quiff"),
    "vote_rhett": ("#D9A27E", "#1E1410", "#7A2838", "#3B1420", ("#FFE1DA", "#E88A7A"), "short"),
}


def default_profile():
    # A plain figure on a soft disc: the picture a profile shows until its own arrives.
    def figure(x, y):
        return min(sd_circle(x, y, 0.5, 0.4, 0.17), sd_round_rect(x, y, 0.5, 0.95, 0.33, 0.28, 0.24))
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.5), solid("#FFFFFF")),
        (lambda x, y: max(figure(x, y), sd_circle(x, y, 0.5, 0.5, 0.5)), solid("#FFFFFF", 0.0)),
        (lambda x, y: max(figure(x, y), sd_circle(x, y, 0.5, 0.5, 0.46)), vgrad("#BDB2D6", "#8F80B8")),
    ])


def crown():
    pts = [(0.14, 0.78), (0.14, 0.36), (0.32, 0.54), (0.5, 0.24), (0.68, 0.54), (0.86, 0.36), (0.86, 0.78)]
    return layered([
        (lambda x, y: sd_poly(x, y - 0.03, pts) - 0.02, solid("#000000", 0.25)),
        (lambda x, y: sd_poly(x, y, pts) - 0.02, vgrad("#FFFFFF", "#E6E0F0")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.72, 0.36, 0.05, 0.03), solid("#D8D0E6")),
        (lambda x, y: min(sd_circle(x, y, 0.5, 0.2, 0.06), sd_circle(x, y, 0.14, 0.33, 0.05), sd_circle(x, y, 0.86, 0.33, 0.05)), solid("#FFFFFF")),
    ])


def crown_glow():
    return lambda x, y: (1, 1, 1, max(0.0, 1 - math.hypot(x - 0.5, y - 0.5) / 0.5) ** 1.6)


def trophy():
    cup = [(0.24, 0.18), (0.76, 0.18), (0.7, 0.5), (0.3, 0.5)]
    return layered([
        (lambda x, y: min(abs(sd_circle(x, y, 0.24, 0.32, 0.11)) - 0.035, abs(sd_circle(x, y, 0.76, 0.32, 0.11)) - 0.035), solid("#E08E0B")),
        (lambda x, y: min(sd_poly(x, y, cup) - 0.03, sd_circle(x, y, 0.5, 0.5, 0.2) if y > 0.3 else 1), vgrad("#FFE27A", "#F29A0E")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.7, 0.06, 0.1, 0.02), solid("#E08E0B")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.84, 0.22, 0.06, 0.03), vgrad("#C9853A", "#7A4312")),
        (lambda x, y: sd_round_rect(x, y, 0.4, 0.3, 0.04, 0.08, 0.03), solid("#FFFFFF", 0.7)),
    ])


def chevron(up):
    def shape(x, y):
        yy = y if up else 1 - y
        a = sd_poly(x, yy, [(0.2, 0.62), (0.5, 0.32), (0.8, 0.62), (0.7, 0.72), (0.5, 0.52), (0.3, 0.72)])
        return a - 0.01
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.46), vgrad("#8E7BC0", "#5B4891")),
        (shape, solid("#FFFFFF")),
    ])


def round_badge(top, bottom, glyph, glyph_colour="#FFFFFF"):
    return layered([
        (lambda x, y: sd_circle(x, y + 0.02, 0.5, 0.5, 0.44), solid("#1A0F30", 0.3)),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.44), vgrad(top, bottom)),
        (glyph, solid(glyph_colour)),
    ])


def social_chat():
    return round_badge("#7FB2FF", "#3E6BD9", lambda x, y: min(sd_round_rect(x, y, 0.5, 0.46, 0.22, 0.15, 0.08), sd_poly(x, y, [(0.36, 0.56), (0.46, 0.58), (0.34, 0.7)])))


def social_camera():
    def glyph(x, y):
        body = sd_round_rect(x, y, 0.5, 0.54, 0.22, 0.16, 0.06)
        lens = abs(sd_circle(x, y, 0.5, 0.54, 0.08)) - 0.025
        return min(max(body, -(sd_circle(x, y, 0.5, 0.54, 0.105))), lens, sd_round_rect(x, y, 0.42, 0.36, 0.06, 0.03, 0.02))
    return round_badge("#FF9AC2", "#C2187A", glyph)


def social_music():
    return round_badge("#5A5A6E", "#1E1E2A", lambda x, y: min(sd_circle(x, y, 0.42, 0.66, 0.08), sd_round_rect(x, y, 0.49, 0.45, 0.02, 0.2, 0.01),
                                                                 sd_poly(x, y, [(0.49, 0.25), (0.66, 0.32), (0.66, 0.4), (0.49, 0.34)])), "#7FF0E8")


def menu_wheel():
    def wheel(x, y):
        return sd_circle(x, y, 0.5, 0.5, 0.4)
    colours = ["#FF7A8A", "#FFC93C", "#7FD7FF", "#9BF36B", "#C9A0FF", "#FFB07A", "#7FE9D9", "#FF9AD5"]
    def slice_colour(x, y):
        a = (math.atan2(y - 0.5, x - 0.5) + math.pi) / math.tau
        return (*hexc(colours[int(a * 8) % 8]), 1)
    return layered([
        (lambda x, y: sd_circle(x, y + 0.02, 0.5, 0.5, 0.44), solid("#1A0F30", 0.3)),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.44), vgrad("#FFE27A", "#E08E0B")),
        (wheel, slice_colour),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.07), solid("#FFFFFF")),
        (lambda x, y: sd_poly(x, y, [(0.44, 0.04), (0.56, 0.04), (0.5, 0.17)]), solid("#E02452")),
    ])


def menu_fortune():
    card = lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.27, 0.38, 0.05)
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.44, 0.52, 0.27, 0.38, 0.05), solid("#6A45A8")),
        (card, vgrad("#B9A1EE", "#6A45A8")),
        (lambda x, y: abs(sd_round_rect(x, y, 0.5, 0.5, 0.22, 0.33, 0.04)) - 0.012, solid("#FFE27A")),
        (lambda x, y: sd_poly(x, y, star_pts(0.5, 0.5, 0.15, 0.06, 4)), solid("#FFE27A")),
    ])


def menu_vote():
    def heart(x, y):
        x = (x - 0.5) * 1.4; y = (y - 0.54) * 1.4
        return min(sd_circle(x, y, -0.17, -0.1, 0.21), sd_circle(x, y, 0.17, -0.1, 0.21), sd_poly(x, y, [(-0.36, 0.0), (0.36, 0.0), (0.0, 0.38)])) / 1.4
    return round_badge("#FF8FA8", "#C2187A", lambda x, y: min(heart(x, y), 1), "#FFFFFF")


def menu_series():
    def books(x, y):
        return min(sd_round_rect(x, y, 0.36, 0.52, 0.07, 0.2, 0.02), sd_round_rect(x, y, 0.52, 0.5, 0.07, 0.22, 0.02), sd_round_rect(x, y, 0.67, 0.55, 0.06, 0.17, 0.02))
    return round_badge("#7FE9D9", "#2F7F78", books)


def pictures():
    """name -> (folder, size, shade), drawn in this order."""
    items = {}
    for name, colours in AVATARS.items():
        items[name] = ("Avatars", 128, lambda c=colours: portrait(*c))
    for name, colours in CHARACTERS.items():
        items[name] = ("", 256, lambda c=colours: portrait(*c))
    items["Pictoicon_user_2"] = ("", 128, default_profile)
    items["rank_crown"] = ("", 96, crown)
    items["crown_glow"] = ("", 64, crown_glow)
    items["icon_trophy"] = ("", 128, trophy)
    items["icon_chevron_up"] = ("", 96, lambda: chevron(True))
    items["icon_chevron_down"] = ("", 96, lambda: chevron(False))
    items["icon_social_chat"] = ("", 128, social_chat)
    items["icon_social_camera"] = ("", 128, social_camera)
    items["icon_social_music"] = ("", 128, social_music)
    items["menu_wheel"] = ("", 160, menu_wheel)
    items["menu_fortune"] = ("", 160, menu_fortune)
    items["menu_vote"] = ("", 160, menu_vote)
    items["menu_series"] = ("", 160, menu_series)
    return items


def main():
    # python3 tools/make_side_art.py [NAME ...] draws only the pictures named.
    wanted = set(sys.argv[1:])
    for name, (folder, size, shade) in pictures().items():
        if wanted and name not in wanted:
            continue
        os.makedirs(os.path.join(OUT, folder), exist_ok=True)
        write_png(os.path.join(OUT, folder, name + ".png"), size, size, render(size, size, shade()))
    print("wrote", OUT)


if __name__ == "__main__":
    main()
