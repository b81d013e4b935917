#!/usr/bin/env python3
"""Writes the heroine's story motions (content/Resources/Dramas/Larkspire/Animators/Liora.json): the states the
Larkspire timelines ask of her (Idle, Talk, Wave, Nod, Laugh, Surprise, Sad, Point, Reach, Look Down, Walk) as
curves on the bones of her model. Run after tools/make_liora.py: python3 tools/make_liora_motions.py

Each key is a turn of a bone about its parent's axes (pitch X, yaw Y, roll Z, in degrees, as the game reads
Euler angles), laid over the bone's rest pose read from the model, so the motions fit whatever rest pose the
model has. She faces +Z in the game: a positive pitch bows the head.
"""
import json, math, os, re, struct

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
MODEL = os.path.join(ROOT, "Dramas", "Larkspire", "Models", "Liora.glb")
OUT = os.path.join(ROOT, "Resources", "Dramas", "Larkspire", "Animators", "Liora.json")


def read_nodes():
    data = open(MODEL, "rb").read()
    length = struct.unpack("<I", data[12:16])[0]
    gltf = json.loads(data[20:20 + length])
    nodes, paths = gltf["nodes"], {}

    def walk(i, path):
        n = nodes[i]
        here = f"{path}/{n['name']}" if path else n["name"]
        paths[n["name"]] = (here, n)
        for c in n.get("children", []):
            walk(c, here)
    for i in gltf["scenes"][0]["nodes"]:
        walk(i, "")
    return paths


def from_euler(d):
    # As System.Numerics' CreateFromYawPitchRoll(yaw Y, pitch X, roll Z).
    p, y, r = (math.radians(a) / 2 for a in d)
    cy, sy, cp, sp, cr, sr = math.cos(y), math.sin(y), math.cos(p), math.sin(p), math.cos(r), math.sin(r)
    return (cy * sp * cr + sy * cp * sr, sy * cp * cr - cy * sp * sr, cy * cp * sr - sy * sp * cr, cy * cp * cr + sy * sp * sr)


def mul(a, b):
    ax, ay, az, aw = a
    bx, by, bz, bw = b
    return (aw * bx + ax * bw + ay * bz - az * by, aw * by - ax * bz + ay * bw + az * bx,
            aw * bz + ax * by - ay * bx + az * bw, aw * bw - ax * bx - ay * by - az * bz)


def to_euler(q):
    x, y, z, w = q
    sinp = 2 * (w * x - y * z)
    pitch = math.copysign(math.pi / 2, sinp) if abs(sinp) >= 1 else math.asin(sinp)
    yaw = math.atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y))
    roll = math.atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z))
    return [round(math.degrees(a) % 360, 3) for a in (pitch, yaw, roll)]


NODES = read_nodes()


def rest(bone):
    x, y, z, w = NODES[bone][1].get("rotation", [0, 0, 0, 1])
    return (x, -y, -z, w)  # glTF is right-handed; the game mirrors X


def path(bone):
    # The story figure's animator sits on its root, above the dressable model ("Model"), whose root is the
    # parent of the node paths read here.
    return "Model/" + NODES[bone][0]


def turn(bone, keys):
    """keys: [(time, (pitch, yaw, roll))], each a turn about the parent's axes over the rest pose."""
    return {"path": path(bone), "property": "Rotation",
            "keys": [{"time": t, "value": to_euler(mul(from_euler(d), rest(bone)))} for t, d in keys]}


def lift(bone, keys):
    x, y, z = NODES[bone][1].get("translation", [0, 0, 0])
    return {"path": path(bone), "property": "Position",
            "keys": [{"time": t, "value": [round(-x, 4), round(y + dy, 4), round(z, 4)]} for t, dy in keys]}


def state(name, length, loop, curves):
    s = {"name": name, "motion": {"length": length, "loop": loop, "curves": curves}}
    # A gesture plays once and settles back to standing.
    if not loop:
        s.update({"next": "Idle", "nextFade": 0.3})
    return s


# Arms hang at rest; a positive roll lifts one out to the side (mirrored per side).
def arm(side, keys):
    s = -1 if side == "L" else 1
    return turn(f"UpperArm.{side}", [(t, (p, y * s, r * s)) for t, (p, y, r) in keys])


STATES = [
    state("Idle", 5, True, [
        turn("Chest", [(0, (0, 0, 0)), (2.5, (-1.5, 0, 0)), (5, (0, 0, 0))]),
        turn("Head", [(0, (0, 0, 0)), (2, (-2, 5, 1)), (3.8, (-1, -4, -1)), (5, (0, 0, 0))]),
    ]),
    state("Talk", 2.4, True, [
        turn("Head", [(0, (0, 0, 0)), (0.6, (4, 3, 0)), (1.2, (-1, -2, 0)), (1.8, (3, 2, 0)), (2.4, (0, 0, 0))]),
        turn("LowerArm.R", [(0, (0, 0, 0)), (0.6, (-40, 0, 0)), (1.2, (-30, 0, 0)), (1.8, (-42, 0, 0)), (2.4, (0, 0, 0))]),
        arm("R", [(0, (0, 0, 0)), (0.6, (-20, 0, 6)), (1.2, (-14, 0, 4)), (1.8, (-22, 0, 7)), (2.4, (0, 0, 0))]),
    ]),
    state("Wave", 3, False, [
        arm("R", [(0, (0, 0, 0)), (0.45, (0, 0, 140)), (2.3, (0, 0, 140)), (3, (0, 0, 0))]),
        turn("LowerArm.R", [(0, (0, 0, 0)), (0.45, (0, 0, 25)), (0.8, (0, 0, -10)), (1.15, (0, 0, 25)), (1.5, (0, 0, -10)),
                            (1.85, (0, 0, 25)), (2.3, (0, 0, 5)), (3, (0, 0, 0))]),
    ]),
    state("Nod", 1.4, False, [
        turn("Head", [(0, (0, 0, 0)), (0.3, (14, 0, 0)), (0.65, (0, 0, 0)), (0.95, (11, 0, 0)), (1.4, (0, 0, 0))]),
    ]),
    state("Laugh", 1.8, False, [
        turn("Spine", [(0, (0, 0, 0)), (0.3, (-5, 0, 0)), (0.6, (-2, 0, 0)), (0.9, (-5, 0, 0)), (1.8, (0, 0, 0))]),
        turn("Head", [(0, (0, 0, 0)), (0.3, (-12, 0, 2)), (0.6, (-6, 0, -2)), (0.9, (-12, 0, 2)), (1.8, (0, 0, 0))]),
    ]),
    state("Surprise", 1.6, False, [
        turn("Spine", [(0, (0, 0, 0)), (0.2, (-6, 0, 0)), (1.1, (-4, 0, 0)), (1.6, (0, 0, 0))]),
        arm("L", [(0, (0, 0, 0)), (0.2, (-25, 0, 22)), (1.1, (-20, 0, 18)), (1.6, (0, 0, 0))]),
        arm("R", [(0, (0, 0, 0)), (0.2, (-25, 0, 22)), (1.1, (-20, 0, 18)), (1.6, (0, 0, 0))]),
    ]),
    state("Sad", 4, True, [
        turn("Head", [(0, (16, 0, 0)), (2, (18, -4, 0)), (4, (16, 0, 0))]),
        turn("Spine", [(0, (5, 0, 0)), (4, (5, 0, 0))]),
    ]),
    state("Point", 2.6, False, [
        arm("R", [(0, (0, 0, 0)), (0.4, (-80, 0, 6)), (2, (-78, 0, 5)), (2.6, (0, 0, 0))]),
    ]),
    state("Reach", 2.4, False, [
        arm("R", [(0, (0, 0, 0)), (0.5, (-55, 0, -8)), (1.9, (-52, 0, -6)), (2.4, (0, 0, 0))]),
        turn("Head", [(0, (0, 0, 0)), (0.5, (8, 0, 0)), (2.4, (0, 0, 0))]),
    ]),
    state("Look Down", 3, True, [
        turn("Head", [(0, (20, 0, 0)), (3, (20, 0, 0))]),
        turn("Spine", [(0, (8, 0, 0)), (3, (8, 0, 0))]),
    ]),
    state("Walk", 0.9, True, [
        turn("UpperLeg.L", [(0, (-22, 0, 0)), (0.45, (22, 0, 0)), (0.9, (-22, 0, 0))]),
        turn("UpperLeg.R", [(0, (22, 0, 0)), (0.45, (-22, 0, 0)), (0.9, (22, 0, 0))]),
        turn("LowerLeg.L", [(0, (0, 0, 0)), (0.225, (25, 0, 0)), (0.45, (0, 0, 0)), (0.9, (0, 0, 0))]),
        turn("LowerLeg.R", [(0, (0, 0, 0)), (0.45, (0, 0, 0)), (0.675, (25, 0, 0)), (0.9, (0, 0, 0))]),
        arm("L", [(0, (18, 0, 0)), (0.45, (-18, 0, 0)), (0.9, (18, 0, 0))]),
        arm("R", [(0, (-18, 0, 0)), (0.45, (18, 0, 0)), (0.9, (-18, 0, 0))]),
        lift("Hips", [(0, 0), (0.225, 0.015), (0.45, 0), (0.675, 0.015), (0.9, 0)]),
    ]),
]


def main():
    controller = {"type": "AnimatorController", "fields": {"layers": [{"name": "Base", "defaultState": "Idle", "states": STATES}]}}
    text = json.dumps(controller, indent=1, ensure_ascii=False)
    # Keys and their values on one line each, as the hand-written animators have them.
    text = re.sub(r"\[\s+([-\d.]+),\s+([-\d.]+),\s+([-\d.]+)\s+\]", r"[\1, \2, \3]", text)
    text = re.sub(r"\{\s+\"time\": ([-\d.]+),\s+\"value\": (\[[^\]]*\])\s+\}", r'{"time": \1, "value": \2}', text)
    with open(OUT, "w") as f:
        f.write(text + "\n")
    print("wrote", OUT)


if __name__ == "__main__":
    main()
