"""Writes Duskwend's sets: content/Dramas/Duskwend/ScenePrefabs/<Set>.json and the parts two sets share.

The village square (at dusk, and at night with the lantern walk), the cabin in the pines under the full moon
and the moonlit clearing of the old well. Built from primitive shapes; the trees are stacked, flattened
spheres so the pines read as pines from the camera. Deterministic. Run: python3 tools/make_duskwend_sets.py
"""
import json
import math
import os
import random

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Dramas", "Duskwend", "ScenePrefabs")
PARTS = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Duskwend/ScenePrefabs/Parts/"


def r(v):
    return [round(x, 3) for x in v]


def shape(name, kind, pos, scale, color, unlit=False, euler=None):
    t = {"localPosition": r(pos), "localScale": r(scale)}
    if euler:
        t["localEulerAngles"] = r(euler)
    fields = {"shape": kind, "color": color}
    if unlit:
        fields["shader"] = "Unlit"
    return {"name": name, "transform": t, "components": [{"type": "PrimitiveShape", "fields": fields}]}


def group(name, children, pos=(0, 0, 0), euler=None):
    t = {"localPosition": r(pos)}
    if euler:
        t["localEulerAngles"] = r(euler)
    return {"name": name, "transform": t, "children": children}


def light(name, kind, color, intensity, pos=None, euler=None, rng=None):
    t = {}
    if pos:
        t["localPosition"] = r(pos)
    if euler:
        t["localEulerAngles"] = r(euler)
    fields = {"type": kind, "color": color, "intensity": intensity}
    if rng:
        fields["range"] = rng
    return {"name": name, "transform": t, "components": [{"type": "Light", "fields": fields}]}


def pine(name, pos, height, dark="#1E3328", light_="#2C4A38", trunk="#3A2A20"):
    """A pine: a short trunk under four flattened spheres that narrow towards the tip."""
    h = height
    parts = [shape("Trunk", "Cylinder", (0, 0.12 * h, 0), (0.09 * h, 0.12 * h, 0.09 * h), trunk)]
    for i, (y, w) in enumerate(((0.30, 0.42), (0.50, 0.33), (0.68, 0.23), (0.84, 0.13))):
        parts.append(shape(f"Boughs {i + 1}", "Sphere", (0, y * h, 0), (w * h, 0.2 * h, w * h), dark if i % 2 == 0 else light_))
    parts.append(shape("Tip", "Sphere", (0, 0.95 * h, 0), (0.05 * h, 0.1 * h, 0.05 * h), light_))
    return group(name, parts, pos)


def forest(name, seed, rows, dark, light_, gap=0.0):
    """Rows of pines: (z, x from, x to, count, height), jittered by a fixed seed; the nearest row leaves a gap
    of half-width gap in the middle, so the sky shows over the clearing."""
    rnd = random.Random(seed)
    trees = []
    for row, (z, x0, x1, n, h) in enumerate(rows):
        for i in range(n):
            x = x0 + (x1 - x0) * (i + 0.5) / n + rnd.uniform(-0.4, 0.4)
            if row == 0 and abs(x) < gap:
                continue
            trees.append(pine(f"Pine {len(trees) + 1}", (x, 0, z + rnd.uniform(-0.8, 0.8)), h * rnd.uniform(0.8, 1.2), dark, light_))
    return group(name, trees)


def sky(bands, moon=None, stars=0, seed=1):
    """Sky bands from the horizon up; a moon with its halo; a scatter of stars."""
    kids = []
    y = 0.0
    for i, (height, color) in enumerate(bands):
        kids.append(shape(f"Sky {i + 1}", "Quad", (0, y + height / 2, 62 - 0.05 * i), (160, height, 1), color, unlit=True))
        y += height
    out = [group("Sky", kids)]
    if moon:
        (mx, my), size = moon
        out.append(shape("Moon Halo", "Sphere", (mx, my, 60.5), (size * 2.2, size * 2.2, 0.2), "#3A4878", unlit=True))
        out.append(shape("Moon", "Sphere", (mx, my, 60), (size, size, 0.3), "#F4F0DC", unlit=True))
    rnd = random.Random(seed)
    for i in range(stars):
        out.append(shape(f"Star {i + 1}", "Sphere", (rnd.uniform(-45, 45), rnd.uniform(14, 45), 61.5), (0.18, 0.18, 0.05), "#E8ECFF", unlit=True))
    return out


def window(name, pos, lit="#FFC26A"):
    return shape(name, "Cube", pos, (0.55, 0.6, 0.04), lit, unlit=True)


def house(name, pos, width, wall, roof, lit=True, yaw=0.0):
    """A timber house with a steep roof (two tilted slabs) and two windows on the front."""
    w = width
    glow = "#FFC26A" if lit else "#3A3A48"
    parts = [
        shape("Walls", "Cube", (0, 1.4, 0), (w, 2.8, 3), wall),
        shape("Beam", "Cube", (0, 1.55, -1.52), (w, 0.12, 0.04), "#3A281C"),
        shape("Roof Left", "Cube", (-w / 4, 3.35, 0), (w * 0.62, 0.16, 3.4), roof, euler=(0, 0, 38)),
        shape("Roof Right", "Cube", (w / 4, 3.35, 0), (w * 0.62, 0.16, 3.4), roof, euler=(0, 0, -38)),
        shape("Gable", "Cube", (0, 3.0, -1.45), (w * 0.55, 0.8, 0.05), wall, euler=(0, 0, 45)),
        shape("Door", "Cube", (0, 0.8, -1.52), (0.7, 1.6, 0.04), "#4A3022"),
        window("Window Left", (-w * 0.3, 1.9, -1.53), glow),
        window("Window Right", (w * 0.3, 1.9, -1.53), glow),
        shape("Chimney", "Cube", (w * 0.25, 3.9, 0.6), (0.4, 1.0, 0.4), "#5A4A44"),
    ]
    return group(name, parts, pos, euler=(0, yaw, 0))


def village():
    """The square of Duskwend: cobbles, the inn, houses, the chapel's bell tower, the well, the pines behind."""
    kids = [
        shape("Ground", "Cube", (0, -0.2, 8), (60, 0.4, 40), "#4A4236"),
        shape("Cobbles", "Cylinder", (0, 0.0, 3.5), (9, 0.02, 7), "#6A6054"),
        house("Hollow Oak Inn", (-4.6, 0, 6.5), 4.2, "#8A6A4E", "#3E2E2A", yaw=18),
        shape("Inn Sign", "Cube", (-2.6, 2.3, 4.6), (0.7, 0.45, 0.05), "#C08A3A", euler=(0, 18, 0)),
        house("Baker's House", (4.8, 0, 7.2), 3.6, "#B8A488", "#4A3430", yaw=-20),
        house("Weaver's House", (1.6, 0, 11.5), 3.2, "#7E7060", "#3A2C2A", yaw=-5),
        group("Chapel", [
            shape("Tower", "Cube", (0, 3.2, 0), (1.6, 6.4, 1.6), "#8E8A84"),
            shape("Belfry", "Cube", (0, 6.9, -0.81), (0.8, 1.0, 0.04), "#2A2630", unlit=True),
            shape("Bell", "Sphere", (0, 6.8, -0.6), (0.5, 0.55, 0.5), "#B08A3A"),
            shape("Spire", "Cube", (0, 7.9, 0), (1.2, 1.2, 1.2), "#3E3A44", euler=(45, 0, 45)),
            shape("Clock", "Cylinder", (0, 5.2, -0.82), (0.7, 0.02, 0.7), "#E8E0C8", euler=(90, 0, 0)),
            shape("Hand", "Cube", (0.1, 5.3, -0.85), (0.04, 0.28, 0.01), "#2A2226", euler=(0, 0, -30)),
        ], pos=(-1.8, 0, 14)),
        group("Well", [
            shape("Stone", "Cylinder", (0, 0.35, 0), (1.1, 0.35, 1.1), "#7A746C"),
            shape("Water", "Cylinder", (0, 0.69, 0), (0.9, 0.02, 0.9), "#1E2A3A"),
            shape("Post Left", "Cube", (-0.5, 1.2, 0), (0.08, 1.3, 0.08), "#4A3426"),
            shape("Post Right", "Cube", (0.5, 1.2, 0), (0.08, 1.3, 0.08), "#4A3426"),
            shape("Roof", "Cube", (0, 1.9, 0), (1.3, 0.08, 0.9), "#3E2E2A", euler=(0, 0, 0)),
            shape("Bucket", "Cylinder", (0.25, 0.85, -0.15), (0.18, 0.12, 0.18), "#6A4A30"),
        ], pos=(2.6, 0, 4.2)),
        shape("Bench", "Cube", (-2.2, 0.4, 2.6), (1.4, 0.1, 0.4), "#5A3E2A", euler=(0, 20, 0)),
        shape("Cart", "Cube", (3.7, 0.55, 2.2), (1.2, 0.5, 0.8), "#6A4A34", euler=(0, -30, 0)),
        shape("Wheel", "Cylinder", (3.2, 0.35, 1.9), (0.6, 0.04, 0.6), "#3A2A20", euler=(0, -30, 90)),
        forest("Pines", 7, [(18, -30, 30, 16, 9), (24, -36, 36, 18, 11), (30, -40, 40, 16, 13)], "#1E3026", "#2A4234"),
        forest("Near Pines", 8, [(9, -14, -8, 2, 7), (10, 8, 14, 2, 7.5)], "#22362A", "#304A38"),
    ]
    return {"template": "Village", "root": {"name": "Village", "children": kids}}


def woods(name, seed):
    """The forest floor and the pines all round, for the cabin and the clearing."""
    return {"template": name, "root": {"name": name, "children": [
        shape("Ground", "Cube", (0, -0.2, 8), (70, 0.4, 44), "#2E3A2C"),
        shape("Needles", "Cylinder", (0, 0.0, 3), (7, 0.02, 5), "#4A4030"),
        forest("Far Pines", seed, [(16, -34, 34, 18, 9), (24, -40, 40, 20, 10), (31, -46, 46, 18, 12)], "#18281F", "#223628", gap=6),
        forest("Side Pines", seed + 1, [(5, -12, -6, 3, 7), (6, 6, 12, 3, 7.5), (10, -16, -7, 3, 8.5), (11, 7, 16, 3, 8.5)], "#1C2E24", "#2A4032"),
        shape("Stump", "Cylinder", (-2.4, 0.2, 2.2), (0.5, 0.2, 0.5), "#5A4432"),
        shape("Rock", "Sphere", (2.9, 0.2, 2.8), (1.1, 0.55, 0.9), "#5A5A60"),
    ]}}


def cabin():
    kids = [
        shape("Logs", "Cube", (0, 1.3, 0), (5, 2.6, 3.6), "#6A4A32"),
    ]
    for i in range(7):
        kids.append(shape(f"Log {i + 1}", "Cylinder", (0, 0.2 + i * 0.37, -1.82), (0.2, 2.55, 0.2), "#5A3E2A", euler=(0, 0, 90)))
    kids += [
        shape("Roof Left", "Cube", (-1.3, 3.2, 0), (3.2, 0.18, 4.2), "#2E2A2C", euler=(0, 0, 32)),
        shape("Roof Right", "Cube", (1.3, 3.2, 0), (3.2, 0.18, 4.2), "#2E2A2C", euler=(0, 0, -32)),
        shape("Gable", "Cube", (0, 2.9, -1.8), (2.2, 2.2, 0.05), "#5A3E2A", euler=(0, 0, 45)),
        shape("Door", "Cube", (0.6, 0.95, -1.95), (0.8, 1.8, 0.05), "#3A2418"),
        shape("Window", "Cube", (-1.3, 1.5, -1.96), (0.9, 0.75, 0.04), "#FFC060", unlit=True),
        shape("Window Cross", "Cube", (-1.3, 1.5, -1.99), (0.05, 0.75, 0.02), "#3A2418"),
        shape("Attic Window", "Cube", (0, 3.1, -1.86), (0.45, 0.45, 0.04), "#FFB050", unlit=True),
        shape("Porch", "Cube", (0, 0.08, -2.6), (5.2, 0.16, 1.4), "#4A3424"),
        shape("Porch Post Left", "Cube", (-2.4, 1.2, -3.2), (0.14, 2.3, 0.14), "#4A3424"),
        shape("Porch Post Right", "Cube", (2.4, 1.2, -3.2), (0.14, 2.3, 0.14), "#4A3424"),
        shape("Porch Roof", "Cube", (0, 2.4, -2.8), (5.4, 0.1, 1.7), "#2E2A2C", euler=(-12, 0, 0)),
        shape("Chimney", "Cube", (1.6, 3.8, 0.6), (0.5, 1.6, 0.5), "#5E5450"),
        shape("Smoke", "Sphere", (1.7, 5.0, 0.7), (0.6, 0.4, 0.6), "#6A7088"),
        shape("Lamp", "Sphere", (-0.3, 1.9, -3.15), (0.18, 0.24, 0.18), "#FFE2A0", unlit=True),
        shape("Woodpile", "Cube", (3.3, 0.45, -0.8), (1.0, 0.9, 1.6), "#7A5636"),
    ]
    return group("Cabin", kids, pos=(0.4, 0, 8.8))


def clearing_well():
    stones = []
    for i in range(9):
        a = math.radians(-70 + i * 17.5)
        x, z = 5.2 * math.sin(a), 4.6 + 3.2 * math.cos(a) + 2
        stones.append(shape(f"Standing Stone {i + 1}", "Cube", (x, 0.7 + (i % 3) * 0.15, z), (0.5, 1.4 + (i % 3) * 0.3, 0.35), "#6E6E78", euler=(0, -math.degrees(a), (i % 2) * 6 - 3)))
    return group("Old Well", [
        shape("Stone", "Cylinder", (0, 0.4, 3.4), (1.3, 0.4, 1.3), "#6A6670"),
        shape("Moon Water", "Cylinder", (0, 0.81, 3.4), (1.1, 0.02, 1.1), "#C8D4F0", unlit=True),
        shape("Arch", "Cube", (0, 2.0, 3.4), (1.6, 0.14, 0.14), "#4A4650"),
        shape("Arch Left", "Cube", (-0.75, 1.3, 3.4), (0.14, 1.5, 0.14), "#4A4650"),
        shape("Arch Right", "Cube", (0.75, 1.3, 3.4), (0.14, 1.5, 0.14), "#4A4650"),
    ] + stones)


def fireflies(seed, n):
    rnd = random.Random(seed)
    return group("Fireflies", [shape(f"Firefly {i + 1}", "Sphere", (rnd.uniform(-4, 4), rnd.uniform(0.6, 2.4), rnd.uniform(1.5, 8)),
                                     (0.05, 0.05, 0.05), "#F8F0A0", unlit=True) for i in range(n)])


def prefab_ref(name, part):
    return {"prefab": {"address": PARTS + part + ".prefab"}, "name": name}


def set_of(name, children):
    return {"template": name, "root": {"name": name, "children": children}}


def sets():
    dusk_sky = sky([(3, "#E89868"), (5, "#C07080"), (8, "#6A5890"), (80, "#2E3060")], moon=((9, 15), 2.2), stars=10, seed=3)
    night_sky = sky([(4, "#2A3458"), (10, "#1E2648"), (80, "#121834")], moon=((-7, 19), 3.0), stars=40, seed=4)
    moon_sky = sky([(4, "#2E3A64"), (10, "#1E2850"), (80, "#10163A")], moon=((2, 21), 4.2), stars=50, seed=5)
    lanterns = []
    for i, (x, z) in enumerate(((-3.2, 3.0), (-1.0, 5.4), (1.6, 6.0), (3.8, 4.6), (0.2, 8.2))):
        lanterns.append(group(f"Lantern {i + 1}", [
            shape("Pole", "Cylinder", (0, 1.0, 0), (0.05, 1.0, 0.05), "#2A2420"),
            shape("Paper", "Sphere", (0, 2.15, 0), (0.3, 0.38, 0.3), "#FFB860", unlit=True),
            light("Glow", "Point", "#FFB060", 0.9, pos=(0, 2.1, 0), rng=4.5)], pos=(x, 0, z)))
    return {
        "Square Dusk": set_of("Square Dusk", [prefab_ref("Village", "Village")] + dusk_sky + [
            light("Dusk Light", "Directional", "#E8A890", 0.75, euler=(14, 25, 0)),
            light("Inn Glow", "Point", "#FFC070", 1.0, pos=(-3.6, 1.8, 4.6), rng=5),
            light("Dusk Fill", "Point", "#9A8ACB", 0.55, pos=(0, 2.2, 0), rng=9),
        ]),
        "Square Night": set_of("Square Night", [prefab_ref("Village", "Village")] + night_sky + [group("Lantern Walk", lanterns)] + [
            light("Moon Light", "Directional", "#8A98D0", 0.5, euler=(40, -25, 0)),
            light("Inn Glow", "Point", "#FFC070", 1.0, pos=(-3.6, 1.8, 4.6), rng=5),
            light("Night Fill", "Point", "#6A78B0", 0.45, pos=(0, 2.2, -0.5), rng=8),
        ]),
        "Cabin": set_of("Cabin", [prefab_ref("Woods", "Woods"), cabin()] + night_sky[:1] + sky([], moon=((-5, 17), 3.2), stars=45, seed=6) + [
            light("Moon Light", "Directional", "#90A0D8", 0.55, euler=(35, 30, 0)),
            light("Porch Lamp", "Point", "#FFC878", 1.3, pos=(0.1, 1.9, 5.6), rng=6.5),
            light("Window Glow", "Point", "#FFB060", 0.8, pos=(-0.9, 1.5, 6.2), rng=4),
            light("Night Fill", "Point", "#6A78B0", 0.45, pos=(0, 2.0, -0.5), rng=8),
        ]),
        "Clearing": set_of("Clearing", [prefab_ref("Woods", "Woods"), clearing_well(), fireflies(9, 24)] + moon_sky + [
            light("Moon Light", "Directional", "#A8B8F0", 0.7, euler=(30, -10, 0)),
            light("Well Shine", "Point", "#B8C8FF", 0.9, pos=(0, 1.4, 2.6), rng=5),
            light("Night Fill", "Point", "#7080B8", 0.5, pos=(0, 2.0, -0.5), rng=8),
        ]),
    }


def write(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


def main():
    write(os.path.join(OUT, "Parts", "Village.json"), village())
    write(os.path.join(OUT, "Parts", "Woods.json"), woods("Woods", 21))
    for name, data in sets().items():
        write(os.path.join(OUT, name + ".json"), data)


if __name__ == "__main__":
    main()
