"""Builds the cat of the cat room as a skinned figure and exports content/Resources/KeepCat/Models/Cat.glb.

Run headless: blender -b -P tools/make_cat.py   (Blender 3.4 or later, with numpy).

The body, legs and tail are one skin-modifier frame smoothed by subdivision; the head is a sculpted
sphere with cheeks, muzzle, ears, eyes and nose, all following the head bone. Weights come from the
distance of each vertex to the bones, so every run gives the same cat. Five motions: Idle, Walk, Eat,
Stroked and React. Blender is only needed to change the cat: the exported file is committed.
"""
import math
import os
import sys

import bpy
import numpy as np
from mathutils import Vector

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import cast_kit as kit  # noqa: E402

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "Resources", "KeepCat", "Models", "Cat.glb")

FUR = (0.93, 0.58, 0.28)
CREAM = (0.99, 0.92, 0.80)
PINK = (0.95, 0.56, 0.62)
IRIS = (0.45, 0.80, 0.35)
PUPIL = (0.06, 0.05, 0.08)


# ---------------------------------------------------------------- the body frame (Z up, the cat faces -Y)
FRAME = []


def node(pos, radius, parent=None):
    FRAME.append((Vector(pos), radius, parent))
    return len(FRAME) - 1


def build_frame():
    pelvis = node((0, 0.11, 0.165), (0.068, 0.07))
    belly = node((0, 0.02, 0.175), (0.078, 0.082), pelvis)
    chest = node((0, -0.07, 0.185), (0.072, 0.074), belly)
    neck = node((0, -0.13, 0.235), (0.05, 0.05), chest)
    for side in (1, -1):
        shoulder = node((side * 0.042, -0.085, 0.14), (0.03, 0.032), chest)
        elbow = node((side * 0.044, -0.09, 0.075), (0.022, 0.022), shoulder)
        paw = node((side * 0.044, -0.1, 0.018), (0.024, 0.02), elbow)
        node((side * 0.044, -0.118, 0.012), (0.02, 0.014), paw)
        hip = node((side * 0.048, 0.12, 0.13), (0.04, 0.045), pelvis)
        knee = node((side * 0.05, 0.15, 0.075), (0.024, 0.026), hip)
        hock = node((side * 0.05, 0.125, 0.022), (0.022, 0.02), knee)
        node((side * 0.05, 0.1, 0.012), (0.021, 0.015), hock)
    t1 = node((0, 0.19, 0.19), (0.022, 0.022), pelvis)
    t2 = node((0, 0.25, 0.24), (0.019, 0.019), t1)
    t3 = node((0, 0.28, 0.32), (0.017, 0.017), t2)
    node((0, 0.27, 0.39), (0.015, 0.015), t3)
    return FRAME


def body_object(fur):
    # Unsettled: settling would move every vertex of the committed cat in its last bits.
    obj = kit.skin_object("Cat_Body", "CatFrame", build_frame(), 0.7, settle=False)
    obj.data.materials.append(fur)
    return obj


def sphere(name, centre, radius, mat, segments=32, rings=16):
    bpy.ops.mesh.primitive_uv_sphere_add(segments=segments, ring_count=rings, radius=1, location=(0, 0, 0))
    obj = bpy.context.active_object
    obj.name = name
    me = obj.data
    co = np.array([v.co[:] for v in me.vertices]) * np.array(radius) + np.array(centre)
    me.vertices.foreach_set("co", co.ravel())
    for p in me.polygons:
        p.use_smooth = True
    me.materials.append(mat)
    return obj


def cone(name, base, tip, radius, mat):
    bpy.ops.mesh.primitive_cone_add(vertices=20, radius1=radius, radius2=0.002, depth=1, location=(0, 0, 0))
    obj = bpy.context.active_object
    obj.name = name
    me = obj.data
    co = np.array([v.co[:] for v in me.vertices])
    base, tip = np.array(base), np.array(tip)
    axis = tip - base
    length = np.linalg.norm(axis)
    z = axis / length
    x = np.cross(z, [1.0, 0, 0]) if abs(z[0]) < 0.9 else np.cross(z, [0, 1.0, 0])
    x /= np.linalg.norm(x)
    y = np.cross(z, x)
    # Flatten the ear front to back.
    local = co * np.array([1.0, 0.45, 1.0])
    local[:, 2] = (local[:, 2] + 0.5) * length
    out = base + local[:, 0:1] * x + local[:, 1:2] * y + local[:, 2:3] * z
    me.vertices.foreach_set("co", out.ravel())
    for p in me.polygons:
        p.use_smooth = True
    me.materials.append(mat)
    return obj


def head_object(fur, cream, pink, iris, pupil):
    hx, hy, hz = 0.0, -0.185, 0.30
    skull = sphere("Cat_Head", (hx, hy, hz), (0.088, 0.08, 0.075), fur, 40, 20)
    me = skull.data
    co = np.array([v.co[:] for v in me.vertices])
    for s in (1, -1):
        co = kit.push(co, (s * 0.06, hy - 0.03, hz - 0.03), (0.05, 0.05, 0.04), (s * 0.012, -0.004, -0.004))  # cheeks
        co = kit.push(co, (s * 0.035, hy - 0.07, hz + 0.015), (0.03, 0.02, 0.02), (0, 0.01, 0))  # eye sockets
    co = kit.push(co, (0, hy + 0.05, hz + 0.05), (0.09, 0.06, 0.05), (0, 0.01, -0.01))  # flat crown behind
    me.vertices.foreach_set("co", co.ravel())
    parts = [skull]
    for s in (1, -1):
        parts.append(sphere("Muzzle", (s * 0.018, hy - 0.072, hz - 0.03), (0.026, 0.02, 0.019), cream))
        parts.append(cone("Ear", (s * 0.052, hy + 0.005, hz + 0.045), (s * 0.07, hy + 0.01, hz + 0.115), 0.032, fur))
        parts.append(cone("EarInside", (s * 0.052, hy - 0.004, hz + 0.05), (s * 0.068, hy + 0.0, hz + 0.102), 0.02, pink))
        parts.append(sphere("Eye", (s * 0.035, hy - 0.066, hz + 0.012), (0.019, 0.012, 0.021), iris))
        parts.append(sphere("Pupil", (s * 0.035, hy - 0.077, hz + 0.012), (0.006, 0.004, 0.016), pupil))
        parts.append(sphere("Glint", (s * 0.03, hy - 0.079, hz + 0.022), (0.004, 0.002, 0.004), cream))
    parts.append(sphere("Chin", (0, hy - 0.06, hz - 0.05), (0.022, 0.018, 0.014), cream))
    parts.append(sphere("Nose", (0, hy - 0.092, hz - 0.012), (0.009, 0.006, 0.006), pink))
    return kit.join(parts, "Cat_Head")


# ---------------------------------------------------------------- skeleton
BONES = [
    ("Hips", (0, 0.12, 0.165), (0, 0.04, 0.17), None),
    ("Spine", (0, 0.04, 0.17), (0, -0.08, 0.19), "Hips"),
    ("Neck", (0, -0.08, 0.19), (0, -0.15, 0.25), "Spine"),
    ("Head", (0, -0.15, 0.25), (0, -0.2, 0.36), "Neck"),
    ("FrontLeg.L", (0.044, -0.085, 0.15), (0.044, -0.1, 0.015), "Spine"),
    ("FrontLeg.R", (-0.044, -0.085, 0.15), (-0.044, -0.1, 0.015), "Spine"),
    ("BackLeg.L", (0.05, 0.12, 0.14), (0.05, 0.11, 0.015), "Hips"),
    ("BackLeg.R", (-0.05, 0.12, 0.14), (-0.05, 0.11, 0.015), "Hips"),
    ("Tail1", (0, 0.17, 0.18), (0, 0.25, 0.24), "Hips"),
    ("Tail2", (0, 0.25, 0.24), (0, 0.27, 0.39), "Tail1"),
]


def weigh(obj, rig, only=None):
    me = obj.data
    co = np.array([(obj.matrix_world @ v.co)[:] for v in me.vertices])
    names = [b[0] for b in BONES] if only is None else only
    dist = []
    for name in names:
        _, head, tail, _ = next(b for b in BONES if b[0] == name)
        d = kit.segment_distance(co, np.array(head), np.array(tail))
        side = 1 if name.endswith(".L") else -1 if name.endswith(".R") else 0
        if side:
            d = np.where(co[:, 0] * side < 0.005, d + 1.0, d)
            # Legs start below the body's round.
            d = np.where(co[:, 2] > 0.16, d + 0.08, d)
        if name.startswith("Tail"):
            d = np.where(co[:, 1] < 0.16, d + 1.0, d)
        dist.append(d)
    kit.spread_weights(obj, names, 1.0 / np.maximum(np.array(dist).T, 0.003) ** 4)
    kit.bind(obj, rig)


# ---------------------------------------------------------------- motions
def action(rig, name, keys, locations=None):
    """keys: bone -> list of (frame, (x, y, z) euler degrees); locations: bone -> list of (frame, (x, y, z))."""
    act = kit.new_action(rig, name)
    for bone, frames_values in keys.items():
        pb = rig.pose.bones[bone]
        pb.rotation_mode = "XYZ"
        for f, (x, y, z) in frames_values:
            pb.rotation_euler = (math.radians(x), math.radians(y), math.radians(z))
            pb.keyframe_insert("rotation_euler", frame=f)
    kit.key_moves(rig, locations)
    for pb in rig.pose.bones:
        pb.rotation_euler = (0, 0, 0)
        pb.location = (0, 0, 0)
    return kit.shelve(rig, act, name)


def wave(frames, amplitude, axis=0, phase=0.0, steps=8):
    out = []
    for i in range(steps + 1):
        f = 1 + frames * i / steps
        a = amplitude * math.sin(2 * math.pi * i / steps + phase)
        v = [0.0, 0.0, 0.0]
        v[axis] = a
        out.append((round(f), tuple(v)))
    return out


def motions(rig):
    # Breathing, a slow tail sway and a small look about.
    action(rig, "Idle", {
        "Spine": [(1, (0, 0, 0)), (25, (-1.5, 0, 0)), (49, (0, 0, 0))],
        "Head": [(1, (0, 0, 0)), (17, (3, 0, 6)), (33, (2, 0, -5)), (49, (0, 0, 0))],
        "Tail1": wave(48, 12, axis=2),
        "Tail2": wave(48, 18, axis=2, phase=0.8),
    })
    # A trot: diagonal legs together, the head steady, the tail up.
    action(rig, "Walk", {
        "FrontLeg.L": wave(24, 24, axis=0),
        "BackLeg.R": wave(24, 24, axis=0),
        "FrontLeg.R": wave(24, 24, axis=0, phase=math.pi),
        "BackLeg.L": wave(24, 24, axis=0, phase=math.pi),
        "Spine": wave(24, 2, axis=2),
        "Head": wave(24, 2, axis=0, phase=0.5),
        "Tail1": [(1, (-20, 0, 0)), (13, (-24, 0, 4)), (25, (-20, 0, 0))],
        "Tail2": wave(24, 10, axis=2, phase=1.0),
    }, {"Hips": wave(12, 0.004, axis=1)})
    # The head down to the bowl, chewing.
    action(rig, "Eat", {
        "Neck": [(1, (38, 0, 0)), (49, (38, 0, 0))],
        "Head": [(1, (22, 0, 0)), (7, (30, 0, 0)), (13, (22, 0, 0)), (19, (30, 0, 0)), (25, (22, 0, 0)),
                 (31, (30, 0, 0)), (37, (22, 0, 0)), (43, (30, 0, 0)), (49, (22, 0, 0))],
        "FrontLeg.L": [(1, (-8, 0, 0)), (49, (-8, 0, 0))],
        "FrontLeg.R": [(1, (-8, 0, 0)), (49, (-8, 0, 0))],
        "Tail1": wave(48, 8, axis=2),
    })
    # Leaning into the hand: the head rubs up and to the side, the back rises, the tail stands.
    action(rig, "Stroked", {
        "Head": [(1, (-10, 0, 0)), (13, (-16, 10, 12)), (25, (-10, 0, 0)), (37, (-16, -10, -12)), (49, (-10, 0, 0))],
        "Neck": [(1, (-8, 0, 0)), (25, (-12, 0, 0)), (49, (-8, 0, 0))],
        "Spine": [(1, (-4, 0, 0)), (25, (-7, 0, 0)), (49, (-4, 0, 0))],
        "Tail1": [(1, (-35, 0, 0)), (25, (-40, 0, 6)), (49, (-35, 0, 0))],
        "Tail2": wave(48, 14, axis=2),
    })
    # A quick look round at something new, a tail flick, and back.
    action(rig, "React", {
        "Head": [(1, (0, 0, 0)), (7, (-12, 0, 28)), (19, (-12, 0, 28)), (25, (-6, 0, -16)), (37, (0, 0, 0))],
        "Neck": [(1, (0, 0, 0)), (7, (-10, 0, 10)), (25, (0, 0, -6)), (37, (0, 0, 0))],
        "Tail1": [(1, (0, 0, 0)), (7, (-30, 0, 20)), (13, (-30, 0, -20)), (19, (-30, 0, 20)), (37, (0, 0, 0))],
        "FrontLeg.L": [(1, (0, 0, 0)), (10, (-18, 0, 0)), (20, (0, 0, 0)), (37, (0, 0, 0))],
    })


def main():
    kit.reset()
    fur = kit.material("Cat_Fur", FUR, roughness=0.85)
    cream = kit.material("Cat_Cream", CREAM, roughness=0.85)
    pink = kit.material("Cat_Pink", PINK, roughness=0.6)
    iris = kit.material("Cat_Eye", IRIS, roughness=0.2)
    pupil = kit.material("Cat_Pupil", PUPIL, roughness=0.2)

    body = body_object(fur)
    head = head_object(fur, cream, pink, iris, pupil)
    rig = kit.armature("Cat", BONES)
    weigh(body, rig)
    weigh(head, rig, only=["Head"])
    motions(rig)

    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    bpy.ops.export_scene.gltf(
        filepath=OUT, export_format="GLB", export_yup=True, export_apply=False, export_skins=True,
        export_animations=True, export_nla_strips=True, export_extras=True, export_colors=False,
        export_def_bones=False, export_frame_range=False)
    print("wrote", OUT, "vertices:", len(body.data.vertices) + len(head.data.vertices))


main()
