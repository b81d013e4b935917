"""Builds Duskwend's cast as skinned figures: content/Dramas/Duskwend/Models/<Name>.glb.

Run headless: blender -b -P tools/make_duskwend_cast.py [-- Name ...]   (Blender 3.4 or later, with numpy).

Mira Ashdown, who comes to her grandfather's cabin in a plum coat and mustard scarf; Rowan Thorne, the forest
warden, tall and bearded in a waxed brown coat; Elsie Brand of the Hollow Oak inn, in a russet dress and linen
apron; and old Osric Vale, the village clockmaker, white-haired, in green tweed. The bodies, garments and
motions are Larkspire's cast pipeline (make_cast.py), so every figure has the same animator states.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import cast_kit as kit  # noqa: E402
import make_cast  # noqa: E402

make_cast.MODELS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "Dramas", "Duskwend", "Models")
C = kit.hex_colour

CAST = {
    "Mira": {
        "height": 1.66, "male": False, "build": 0.97,
        "skin": C("#F3CDB0"),
        "face": {"brow": (0.30, 0.18, 0.12), "brow_thick": 0.0022, "brow_arch": 0.004, "lips": (0.80, 0.36, 0.40),
                 "lip_w": 0.015, "lip_h": 0.0048, "blush": 0.3, "eye_w": 0.015, "eye_h": 0.009, "smile": 1.1, "seed": 11},
        "iris": (0.28, 0.42, 0.26),
        "hair": {"colour": C("#5A3220"), "ends": C("#7A4A2C"), "length": 0.24, "flare": 0.18, "fringe": 0.4,
                 "volume": 1.06, "tousle": 0.03},
        "clothes": {"top": C("#6B3A5C"), "sleeves": C("#6B3A5C"), "legs": C("#3A3344"), "shoes": C("#3E2A22"),
                    "waist": 0.98, "shoe_z": 0.12, "coat": (0.62, C("#6B3A5C")), "scarf": C("#D9A23A")},
        "style": {"amp": 1.05, "pace": 1.0},
    },
    "Rowan": {
        "height": 1.84, "male": True, "build": 1.06, "shoulders": 1.06,
        "skin": C("#D8A47E"),
        "face": {"brow": (0.20, 0.14, 0.10), "brow_thick": 0.0036, "brow_arch": 0.001, "lips": (0.66, 0.44, 0.38),
                 "lip_w": 0.017, "lip_h": 0.0038, "lip_strength": 0.5, "lash": 0.0012, "eye_h": 0.0072,
                 "stubble": ((0.22, 0.16, 0.12), 0.75), "lid": (0.64, 0.46, 0.38), "smile": 0.1, "seed": 12},
        "iris": (0.40, 0.30, 0.18),
        "hair": {"colour": C("#2A1E16"), "ends": C("#3A2A1E"), "fringe": 0.4, "temple": -0.05, "length": 0.08,
                 "tousle": 0.1, "flare": 0.02, "nape": -0.5, "fringe_drop": 0.02, "volume": 1.04},
        "clothes": {"top": C("#5E4A30"), "sleeves": C("#5E4A30"), "legs": C("#36382E"), "shoes": C("#2C221C"),
                    "waist": 0.98, "shoe_z": 0.16, "coat": (0.56, C("#5E4A30")), "scarf": C("#3F5E3A")},
        "style": {"amp": 0.75, "pace": 0.95},
    },
    "Elsie": {
        "height": 1.60, "male": False, "build": 1.08,
        "skin": C("#F6CFB4"),
        "face": {"brow": (0.70, 0.52, 0.30), "brow_thick": 0.0021, "lips": (0.86, 0.40, 0.42), "lip_w": 0.016, "lip_h": 0.005,
                 "blush": 0.5, "eye_w": 0.015, "eye_h": 0.0088, "smile": 1.6, "seed": 13},
        "iris": (0.30, 0.44, 0.66),
        "hair": {"colour": C("#D8B070"), "ends": C("#B8904E"), "fringe": 0.55, "face_turn": 52, "temple": -0.25,
                 "length": 0.1, "flare": 0.0, "nape": -0.6, "fringe_drop": 0.0, "bun": (1.50, 0.10, 0.05)},
        "clothes": {"top": C("#9A4632"), "sleeves": C("#9A4632"), "sleeve_end": 0.5, "legs": C("#F6CFB4"),
                    "shoes": C("#4A3026"), "waist": 1.0, "shoe_z": 0.06, "skirt": C("#7E3626"), "apron": C("#EDE4D0")},
        "style": {"amp": 1.2, "pace": 1.1},
    },
    "Osric": {
        "height": 1.72, "male": True, "build": 1.0, "shoulders": 0.97,
        "skin": C("#EBC4A8"),
        "face": {"brow": (0.86, 0.86, 0.88), "brow_thick": 0.0036, "brow_arch": 0.002, "brow_tilt": -0.002,
                 "lips": (0.68, 0.46, 0.42), "lip_w": 0.016, "lip_h": 0.0034, "lip_strength": 0.5, "lash": 0.0011,
                 "eye_h": 0.0068, "moustache": (0.92, 0.92, 0.94), "age": 1.0, "smile": 0.5, "seed": 14},
        "iris": (0.36, 0.44, 0.52),
        "hair": {"colour": C("#E6E6EA"), "ends": C("#C4C4CC"), "fringe": 0.62, "temple": 0.1, "face_turn": 60, "thickness": 0.005,
                 "length": 0.06, "flare": 0.0, "nape": -0.45, "part": 0.0, "fringe_drop": 0.0, "volume": 1.0},
        "clothes": {"top": C("#4E5C44"), "sleeves": C("#4E5C44"), "legs": C("#3C3A34"), "shoes": C("#2A2220"),
                    "waist": 0.98, "shoe_z": 0.1, "shirt": C("#EDE8DA"), "tie": C("#8A6426")},
        "style": {"amp": 0.7, "pace": 0.85},
    },
}


def main():
    names = sys.argv[sys.argv.index("--") + 1:] if "--" in sys.argv else list(CAST)
    for name in names:
        make_cast.build(name, CAST[name])


main()
