"""Builds Larkspire's supporting cast as skinned figures: content/Dramas/Larkspire/Models/<Name>.glb.

Run headless: blender -b -P tools/make_cast.py [-- Name ...]   (Blender 3.4 or later, with numpy).

Cael, the quiet restorer of the lighthouse, in his navy work coat and rust scarf; Theo Lark, heir of the town,
in a cream suit; his father Edmund, heavier and silver-haired, in charcoal with a burgundy tie; Wren of the
Salt Cup in her teal dress and mustard apron; and Maren, the keeper, weathered, in a knitted jumper. Each has
the animator states the Larkspire timelines ask for. The exported files are committed; Blender is only
needed to change them.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import cast_kit as kit  # noqa: E402

MODELS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "Dramas", "Larkspire", "Models")
C = kit.hex_colour

CAST = {
    "Cael": {
        "height": 1.80, "male": True, "build": 0.98, "shoulders": 1.02,
        "skin": C("#E3B08C"),
        "face": {"brow": (0.42, 0.30, 0.16), "brow_thick": 0.0034, "brow_arch": 0.002, "lips": (0.72, 0.48, 0.42),
                 "lip_w": 0.017, "lip_h": 0.004, "lip_strength": 0.55, "lash": 0.0012, "eye_h": 0.0075,
                 "stubble": ((0.50, 0.38, 0.26), 0.4), "lid": (0.70, 0.52, 0.44), "smile": 0.4, "seed": 3},
        "iris": (0.36, 0.48, 0.42),
        "hair": {"colour": C("#C9A060"), "ends": C("#A8813F"), "fringe": 0.34, "temple": -0.05, "length": 0.09,
                 "tousle": 0.08, "flare": 0.02, "nape": -0.55, "fringe_drop": 0.03, "volume": 1.05},
        "clothes": {"top": C("#2F3E5C"), "sleeves": C("#2F3E5C"), "legs": C("#2E2E36"), "shoes": C("#4A3426"),
                    "waist": 0.98, "shoe_z": 0.16, "coat": (0.60, C("#2F3E5C")), "scarf": C("#B5532E")},
        "style": {"amp": 0.85, "pace": 1.0},
    },
    "Theo": {
        "height": 1.79, "male": True, "build": 0.95, "shoulders": 1.0,
        "skin": C("#F2C6A0"),
        "face": {"brow": (0.36, 0.17, 0.10), "brow_thick": 0.0032, "brow_arch": 0.003, "brow_tilt": 0.0015,
                 "lips": (0.78, 0.48, 0.44), "lip_w": 0.017, "lip_h": 0.0042, "lip_strength": 0.6, "lash": 0.0013,
                 "eye_h": 0.008, "smile": 1.4, "seed": 4},
        "iris": (0.30, 0.46, 0.70),
        "hair": {"colour": C("#6A3020"), "ends": C("#5E2A18"), "fringe": 0.45, "temple": 0.0, "length": 0.08,
                 "flare": 0.0, "nape": -0.5, "quiff": 0.09, "part": 0.05, "fringe_drop": -0.01},
        "clothes": {"top": C("#EFE2C6"), "sleeves": C("#EFE2C6"), "legs": C("#E6D7B6"), "shoes": C("#6B4226"),
                    "waist": 0.98, "shoe_z": 0.1, "shirt": C("#FFFFFF"), "tie": C("#D9A441")},
        "style": {"amp": 1.1, "pace": 1.0},
    },
    "Edmund": {
        "height": 1.77, "male": True, "build": 1.12, "shoulders": 1.04, "belly": 1.0,
        "skin": C("#E6BC9E"),
        "face": {"brow": (0.70, 0.70, 0.74), "brow_thick": 0.0034, "brow_arch": 0.001, "brow_tilt": -0.002,
                 "lips": (0.68, 0.44, 0.40), "lip_w": 0.017, "lip_h": 0.0035, "lip_strength": 0.5, "lash": 0.0011,
                 "eye_h": 0.007, "moustache": (0.78, 0.78, 0.80), "age": 1.0, "smile": -0.6, "seed": 5},
        "iris": (0.42, 0.50, 0.58),
        "hair": {"colour": C("#BDBDC4"), "ends": C("#9A9AA4"), "fringe": 0.6, "temple": 0.15, "face_turn": 58, "thickness": 0.005,
                 "length": 0.07, "flare": 0.0, "nape": -0.45, "part": 0.0, "fringe_drop": 0.0, "volume": 1.01},
        "clothes": {"top": C("#3B3946"), "sleeves": C("#3B3946"), "legs": C("#33313D"), "shoes": C("#231F26"),
                    "waist": 0.98, "shoe_z": 0.1, "shirt": C("#F2F0EA"), "tie": C("#7A2838")},
        "style": {"amp": 0.7, "pace": 0.9},
    },
    "Wren": {
        "height": 1.63, "male": False, "build": 1.0,
        "skin": C("#F8D2B8"),
        "face": {"brow": (0.62, 0.28, 0.16), "brow_thick": 0.0021, "lips": (0.85, 0.38, 0.43), "lip_w": 0.016, "lip_h": 0.005, "blush": 0.4,
                 "freckles": True, "eye_w": 0.015, "eye_h": 0.009, "smile": 1.5, "seed": 6},
        "iris": (0.34, 0.52, 0.30),
        "hair": {"colour": C("#C2502E"), "ends": C("#A8401F"), "curls": 0.05, "length": 0.2, "flare": 0.25,
                 "fringe": 0.38, "volume": 1.1},
        "clothes": {"top": C("#3E9A92"), "sleeves": C("#3E9A92"), "sleeve_end": 0.42, "legs": C("#F8D2B8"),
                    "shoes": C("#5A3A2A"), "waist": 1.0, "shoe_z": 0.06, "skirt": C("#2F7F78"), "apron": C("#E8B23A")},
        "style": {"amp": 1.2, "pace": 1.1},
    },
    "Maren": {
        "height": 1.68, "male": False, "build": 1.04,
        "skin": C("#E2B594"),
        "face": {"brow": (0.34, 0.26, 0.22), "brow_thick": 0.0023, "brow_arch": 0.002, "lips": (0.72, 0.44, 0.42),
                 "lip_w": 0.016, "lip_h": 0.0045, "lip_strength": 0.6, "blush": 0.12, "age": 0.7, "eye_h": 0.0082, "smile": 0.3, "seed": 7,
                 "line": (0.62, 0.44, 0.36)},
        "iris": (0.46, 0.28, 0.15),
        "hair": {"colour": C("#8C8580"), "ends": C("#4A3A30"), "fringe": 0.58, "face_turn": 54, "temple": -0.3,
                 "length": 0.1, "flare": 0.0, "nape": -0.6, "fringe_drop": 0.0, "bun": (1.50, 0.10, 0.05)},
        "clothes": {"top": C("#C9B79A"), "sleeves": C("#C9B79A"), "legs": C("#3E4638"), "shoes": C("#3A2A20"),
                    "waist": 1.0, "shoe_z": 0.17, "collar": C("#B8A585")},
        "style": {"amp": 0.8, "pace": 0.95},
    },
}


def zones_of(body, clothes):
    """Which material each face of the body takes, first claim first: face, hands, sleeves, top, legs, shoes."""
    z = body.z
    sx = body.shoulder_x
    waist = z(clothes["waist"])
    shoe = clothes["shoe_z"]
    sleeve_end = clothes.get("sleeve_end", 1.0)
    hand = lambda c: abs(c.x) > sx + 0.08 and c.z < z(0.935)
    zones = [
        ("Face", lambda c, arm: c.z > body.face_z0 and c.y < 0.02),
        ("Skin", lambda c, arm: c.z > body.neck + 0.02 or hand(c)),
        ("Sleeves", lambda c, arm: arm is not None and arm < sleeve_end),
        ("Skin", lambda c, arm: arm is not None),
    ]
    if "collar" in clothes:
        zones.append(("Collar", lambda c, arm: body.neck - 0.035 < c.z < body.neck + 0.03))
    elif not clothes.get("scarf"):
        zones.append(("Skin", lambda c, arm: c.z > body.neck - 0.03 and c.y < 0.0))
    zones += [
        ("Top", lambda c, arm: c.z > waist),
        ("Shoes", lambda c, arm: c.z < shoe),
        ("Legs", lambda c, arm: True),
    ]
    if "skirt" in clothes:
        zones.insert(-2, ("Skirt", lambda c, arm: c.z > z(0.80)))
    return zones, [waist, shoe, z(0.80), body.neck + 0.02, body.neck - 0.03]


def garments(name, body, traits, mats, surface):
    z, b = body.z, body.b
    clothes = traits["clothes"]
    made = []
    # Garments that hang from the hips follow the hips and thighs.
    hanging = ["Hips", "Spine", "UpperLeg.L", "UpperLeg.R"]
    if "coat" in clothes:
        bottom, _ = clothes["coat"]
        rings = [(z(1.04), 0.14 * b, 0.104 * b, 0.0), (z(0.92), 0.158 * b, 0.118 * b, 0.0), (z(bottom), 0.172 * b, 0.135 * b, 0.01)]
        coat = kit.shell(name + "_Coat", mats["Top"], rings, thickness=0.008)
        kit.conform(coat, surface, 0.01)
        made.append((coat, hanging))
    if "skirt" in clothes:
        rings = [(z(1.0), 0.14, 0.105, 0.0), (z(0.86), 0.18, 0.14, 0.0), (z(0.58), 0.25, 0.2, 0.0)]
        skirt = kit.shell(name + "_Skirt", mats["Skirt"], rings, thickness=0.006)
        kit.conform(skirt, surface, 0.008)
        made.append((skirt, hanging))
    if "scarf" in clothes:
        n = body.neck
        rings = [(n - 0.045, 0.075, 0.07, 0.012), (n - 0.01, 0.06, 0.058, 0.012), (n + 0.03, 0.052, 0.052, 0.014)]
        scarf = kit.shell(name + "_Scarf", mats["Scarf"], rings, segments=20, thickness=0.02)
        kit.conform(scarf, surface, 0.012)
        made.append((scarf, ["Neck", "Chest"]))
    if "shirt" in clothes:
        # The open front of the jacket: a narrowing V of shirt from the collar down the chest.
        top, low = body.neck + 0.01, z(1.17)
        shirt = kit.panel(name + "_Shirt", mats["Shirt"], [(-0.055, 0, top), (0.055, 0, top), (0.006, 0, low), (-0.006, 0, low)])
        drape(shirt, [surface], 0.003)
        made.append((shirt, ["Chest", "Neck"]))
    if "tie" in clothes:
        top, low = body.neck - 0.005, z(1.07)
        tie = kit.panel(name + "_Tie", mats["Tie"], [(-0.012, 0, top), (0.012, 0, top), (0.026, 0, low), (-0.026, 0, low)])
        drape(tie, [surface], 0.008)
        made.append((tie, ["Chest", "Spine"]))
    return made


def drape(obj, surfaces, lift):
    """Lays a flat piece over the front of the figure: each vertex goes just in front of the first surface a ray from the front meets."""
    from mathutils import Vector
    me = obj.data
    for v in me.vertices:
        best = None
        for s in surfaces:
            hit, loc, _, _ = s.ray_cast(Vector((v.co.x, -1.0, v.co.z)), Vector((0, 1, 0)))
            if hit and (best is None or loc.y < best):
                best = loc.y
        if best is not None:
            v.co.y = best - lift - abs(v.co.y)
    me.update()


def apron(name, body, mats, surfaces):
    z = body.z
    top, low = z(1.28), z(0.62)
    piece = kit.panel(name + "_Apron", mats["Apron"], [(-0.09, 0, top), (0.09, 0, top), (0.17, 0, low), (-0.17, 0, low)], thickness=0.004)
    drape(piece, surfaces, 0.012)
    return piece


# ---------------------------------------------------------------- motions
def motions(rig, rests, style):
    a, p = style["amp"], style["pace"]
    f = lambda seconds: 1 + round(seconds * kit.FPS / p)

    def keys(table):
        # The style livens or calms the small moves; a big gesture (a wave, a point) keeps its reach.
        return {bone: [(f(t), tuple(v * a if abs(v) < 40 else v for v in d)) for t, d in frames] for bone, frames in table.items()}

    def act(name, table, **kw):
        kit.action(rig, rests, name, keys(table), **kw)

    # Axes are the figure's own: x tips forward (for an arm hanging down, back), y tilts to its left, z turns to its left.
    act("Idle", {
        "Spine": [(0, (0, 0, 0)), (2.5, (-1.2, 0, 0)), (5, (0, 0, 0))],
        "Chest": [(0, (0, 0, 0)), (2.5, (-2.0, 0.6, 0)), (5, (0, 0, 0))],
        "Head": [(0, (0, 0, 0)), (2.0, (2, 0, 4)), (3.8, (1, 0, -3)), (5, (0, 0, 0))],
        "UpperArm.L": [(0, (0, 0, 0)), (2.5, (0, -2, 0)), (5, (0, 0, 0))],
        "UpperArm.R": [(0, (0, 0, 0)), (2.5, (0, 2, 0)), (5, (0, 0, 0))],
    })
    act("Talk", {
        "Head": [(0, (0, 0, 0)), (0.6, (-4, 1, 3)), (1.2, (2, 0, -2)), (1.8, (-3, -1, 2)), (2.4, (0, 0, 0))],
        "UpperArm.R": [(0, (0, 0, 0)), (0.6, (-28, 8, 0)), (1.2, (-20, 5, 0)), (1.8, (-30, 10, 0)), (2.4, (0, 0, 0))],
        "LowerArm.R": [(0, (0, 0, 0)), (0.6, (-45, 0, 10)), (1.2, (-35, 0, 0)), (1.8, (-50, 0, 12)), (2.4, (0, 0, 0))],
        "Hand.R": [(0, (0, 0, 0)), (0.6, (0, 0, 20)), (1.2, (0, 0, -10)), (1.8, (0, 0, 25)), (2.4, (0, 0, 0))],
        "Chest": [(0, (0, 0, 0)), (1.2, (0, 0, 4)), (2.4, (0, 0, 0))],
    })
    act("Wave", {
        "UpperArm.R": [(0, (0, 0, 0)), (0.45, (-10, 120, 0)), (2.3, (-10, 120, 0)), (3, (0, 0, 0))],
        "LowerArm.R": [(0, (0, 0, 0)), (0.45, (0, -10, 0)), (0.8, (0, -32, 0)), (1.15, (0, 0, 0)), (1.5, (0, -32, 0)),
                       (1.85, (0, 0, 0)), (2.3, (0, -10, 0)), (3, (0, 0, 0))],
        "Head": [(0, (0, 0, 0)), (0.45, (-3, 4, 0)), (2.3, (-3, 4, 0)), (3, (0, 0, 0))],
    }, loop=False)
    act("Nod", {
        "Head": [(0, (0, 0, 0)), (0.3, (16, 0, 0)), (0.65, (0, 0, 0)), (0.95, (12, 0, 0)), (1.4, (0, 0, 0))],
        "Neck": [(0, (0, 0, 0)), (0.3, (4, 0, 0)), (0.65, (0, 0, 0)), (0.95, (3, 0, 0)), (1.4, (0, 0, 0))],
    }, loop=False)
    act("Laugh", {
        "Chest": [(0, (0, 0, 0)), (0.3, (-7, 0, 0)), (0.6, (-3, 0, 0)), (0.9, (-7, 0, 0)), (1.8, (0, 0, 0))],
        "Head": [(0, (0, 0, 0)), (0.3, (-12, 2, 0)), (0.6, (-6, -2, 0)), (0.9, (-12, 2, 0)), (1.8, (0, 0, 0))],
        "UpperArm.L": [(0, (0, 0, 0)), (0.3, (-12, -8, 0)), (1.2, (-10, -6, 0)), (1.8, (0, 0, 0))],
        "LowerArm.L": [(0, (0, 0, 0)), (0.3, (-55, 0, 0)), (1.2, (-50, 0, 0)), (1.8, (0, 0, 0))],
    }, loop=False)
    act("Surprise", {
        "Chest": [(0, (0, 0, 0)), (0.2, (-7, 0, 0)), (1.0, (-5, 0, 0)), (1.6, (0, 0, 0))],
        "Head": [(0, (0, 0, 0)), (0.2, (-8, 0, 0)), (1.0, (-6, 0, 0)), (1.6, (0, 0, 0))],
        "UpperArm.L": [(0, (0, 0, 0)), (0.2, (-30, -12, 0)), (1.0, (-26, -10, 0)), (1.6, (0, 0, 0))],
        "UpperArm.R": [(0, (0, 0, 0)), (0.2, (-30, 12, 0)), (1.0, (-26, 10, 0)), (1.6, (0, 0, 0))],
        "LowerArm.L": [(0, (0, 0, 0)), (0.2, (-70, 0, 0)), (1.0, (-64, 0, 0)), (1.6, (0, 0, 0))],
        "LowerArm.R": [(0, (0, 0, 0)), (0.2, (-70, 0, 0)), (1.0, (-64, 0, 0)), (1.6, (0, 0, 0))],
    }, loop=False)
    act("Sad", {
        "Head": [(0, (18, 0, 0)), (2, (20, 0, 4)), (4, (18, 0, 0))],
        "Neck": [(0, (6, 0, 0)), (2, (7, 0, 0)), (4, (6, 0, 0))],
        "Chest": [(0, (7, 0, 0)), (2, (8, 0, 0)), (4, (7, 0, 0))],
        "UpperArm.L": [(0, (-4, 4, 0)), (2, (-5, 4, 0)), (4, (-4, 4, 0))],
        "UpperArm.R": [(0, (-4, -4, 0)), (2, (-5, -4, 0)), (4, (-4, -4, 0))],
    })
    act("Point", {
        "UpperArm.R": [(0, (0, 0, 0)), (0.5, (-80, 10, 0)), (2.0, (-80, 10, 0)), (2.6, (0, 0, 0))],
        "LowerArm.R": [(0, (0, 0, 0)), (0.5, (-8, 0, 0)), (2.0, (-8, 0, 0)), (2.6, (0, 0, 0))],
        "Chest": [(0, (0, 0, 0)), (0.5, (0, 0, -8)), (2.0, (0, 0, -8)), (2.6, (0, 0, 0))],
        "Head": [(0, (0, 0, 0)), (0.5, (0, 0, -10)), (2.0, (0, 0, -10)), (2.6, (0, 0, 0))],
    }, loop=False)
    act("Reach", {
        "UpperArm.R": [(0, (0, 0, 0)), (0.6, (-115, 12, 0)), (1.8, (-115, 12, 0)), (2.4, (0, 0, 0))],
        "LowerArm.R": [(0, (0, 0, 0)), (0.6, (-12, 0, 0)), (1.8, (-12, 0, 0)), (2.4, (0, 0, 0))],
        "Head": [(0, (0, 0, 0)), (0.6, (-14, 0, -4)), (1.8, (-14, 0, -4)), (2.4, (0, 0, 0))],
        "Chest": [(0, (0, 0, 0)), (0.6, (-4, 3, 0)), (1.8, (-4, 3, 0)), (2.4, (0, 0, 0))],
    }, loop=False)
    act("Look Down", {
        "Head": [(0, (22, 0, 0)), (1.5, (24, 0, -4)), (3, (22, 0, 0))],
        "Neck": [(0, (8, 0, 0)), (1.5, (9, 0, 0)), (3, (8, 0, 0))],
        "Chest": [(0, (5, 0, 0)), (1.5, (6, 0, 0)), (3, (5, 0, 0))],
    })
    # A walk cycle: legs swing and bend, arms swing against them, the hips rise at each passing step.
    walk = 0.9 * p
    h = walk / 4
    legs = lambda s: [(0, (-24 * s, 0, 0)), (2 * h, (22 * s, 0, 0)), (4 * h, (-24 * s, 0, 0))]
    knees = lambda s: [(0, (4, 0, 0)), (h, (38 if s < 0 else 6, 0, 0)), (2 * h, (4, 0, 0)), (3 * h, (6 if s < 0 else 38, 0, 0)), (4 * h, (4, 0, 0))]
    arms = lambda s: [(0, (16 * s, 0, 0)), (2 * h, (-16 * s, 0, 0)), (4 * h, (16 * s, 0, 0))]
    table = {
        "UpperLeg.L": legs(1), "UpperLeg.R": legs(-1),
        "LowerLeg.L": knees(1), "LowerLeg.R": knees(-1),
        "UpperArm.L": arms(1), "UpperArm.R": arms(-1),
        "Chest": [(0, (0, 0, -3)), (2 * h, (0, 0, 3)), (4 * h, (0, 0, -3))],
    }
    kit.action(rig, rests, "Walk", {bone: [(1 + round(t * kit.FPS), v) for t, v in frames] for bone, frames in table.items()},
               moves={"Hips": [(1 + round(t * kit.FPS), (0, dy, 0)) for t, dy in ((0, 0), (h, 0.012), (2 * h, 0), (3 * h, 0.012), (4 * h, 0))]})


# ---------------------------------------------------------------- one figure
def build(name, traits):
    kit.reset()
    body = kit.Body(traits)
    clothes = traits["clothes"]
    hair_style = traits["hair"]
    mats = {
        "Skin": kit.material(name + "_Skin", traits["skin"]),
        "Face": kit.material(name + "_Face", (1, 1, 1), kit.face_image(name, body, traits["face"], traits["skin"])),
        "Top": kit.material(name + "_Top", clothes["top"]),
        "Sleeves": kit.material(name + "_Sleeves", clothes["sleeves"]),
        "Legs": kit.material(name + "_Legs", clothes["legs"]),
        "Shoes": kit.material(name + "_Shoes", clothes["shoes"], roughness=0.45),
    }
    for part in ("Shirt", "Tie", "Scarf", "Skirt", "Apron", "Collar"):
        if part.lower() in clothes:
            mats[part] = kit.material(f"{name}_{part}", clothes[part.lower()])
    if "Sleeves" in mats and clothes["sleeves"] == clothes["top"]:
        mats["Sleeves"] = mats["Top"]
    eye_mat = kit.material(name + "_Eye", (1, 1, 1), kit.eye_image(name, traits["iris"]))
    # The hair look tints white by its two tones, crown to ends.
    hair_mat = kit.material(name + "_Hair", (1, 1, 1), extras={
        "shader": "haircolor", "_TOPColor": [*hair_style["colour"], 1.0], "_BottomColor": [*hair_style["ends"], 1.0]})

    surface = kit.body_object(name, body)
    kit.shape(surface, body)
    zones, borders = zones_of(body, clothes)
    kit.cut_borders(surface, borders)
    order = []
    for key in ["Skin", "Face", "Top", "Sleeves", "Legs", "Shoes", "Collar", "Skirt"]:
        if key in mats and mats[key] not in order:
            order.append(mats[key])
    kit.assign_zones(surface, body, [(mats[k].name, claim) for k, claim in zones], order)
    eyes = kit.eye_objects(name, eye_mat, body, traits["face"])
    hair = kit.hair_object(name, hair_mat, body, hair_style)
    extra = garments(name, body, traits, mats, surface)
    if "apron" in clothes:
        skirt = next(g for g, _ in extra if g.name.endswith("_Skirt"))
        extra.append((apron(name, body, mats, [surface, skirt]), ["Chest", "Spine", "Hips", "UpperLeg.L", "UpperLeg.R"]))

    bones = kit.bones_of(body)
    rig = kit.armature(name, bones)
    rests = {b.name: b.matrix_local.to_3x3() for b in rig.data.bones}
    kit.weigh(surface, rig, bones, body)
    kit.weigh(eyes, rig, bones, body, only=["Head"])
    kit.weigh(hair, rig, bones, body, only=["Head", "Neck"])
    for g, only in extra:
        kit.weigh(g, rig, bones, body, only=only)
    motions(rig, rests, traits["style"])
    out = os.path.join(MODELS, name + ".glb")
    kit.export(out)
    kit.turn_in_file(out)
    meshes = [surface, eyes, hair] + [g for g, _ in extra]
    print("wrote", out, "vertices:", {m.name: len(m.data.vertices) for m in meshes}, "bytes:", os.path.getsize(out))


def main():
    names = sys.argv[sys.argv.index("--") + 1:] if "--" in sys.argv else list(CAST)
    for name in names:
        build(name, CAST[name])


if __name__ == "__main__":
    main()
