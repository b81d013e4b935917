"""Builds the heroine Liora as a skinned figure and exports content/Dramas/Larkspire/Models/Liora.glb.

Run headless: blender -b -P tools/make_liora.py   (Blender 3.4 or later, with numpy).
tools/make_liora_wear.py imports this file to dress the same figure: run it after this one.

The body is modelled as one piece: a skin-modifier frame (pelvis, spine, limbs, mitten hands, neck and
head) smoothed by subdivision, then shaped by soft pushes (bust, hips, calves, nose, lips, brow). It is
then cut into parts that share their seams: the head with the face, the upper and the lower half of the
body. The face picture holds the bare face and, beside it, the masks the makeup colours are painted
through. Weights come from the distance of each vertex to the bones, so every run gives the same figure.
Blender is only needed to change the figure: the exported files are committed.
"""
import math
import os
import struct
import sys
import zlib

import bmesh
import bpy
import numpy as np
from mathutils import Vector
from mathutils.kdtree import KDTree

TOOLS = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, TOOLS)
import cast_kit as kit  # noqa: E402

CONTENT = os.path.join(TOOLS, "..", "content")
MODELS = os.path.join(CONTENT, "Dramas", "Larkspire", "Models")
OUT = os.path.join(MODELS, "Liora.glb")
# The face picture's frame: u = 0.5 + x / FACE_U, v = (z - FACE_Z0) / FACE_V, inside the top-left quarter.
FACE_U, FACE_Z0, FACE_V = 0.17, 1.46, 0.20
EYE_X, EYE_Z, MOUTH_Z = 0.036, 1.588, 1.533
EYE_W, EYE_H = 0.016, 0.0095
# Where the body is cut into its parts: the head above the neck seam, the halves at the waist.
Z_NECK, Z_WAIST = 1.445, 1.02

SKIN = (0.93, 0.74, 0.62)
UNDERWEAR = (0.96, 0.90, 0.92)
HAIR = (0.30, 0.16, 0.10)
HAIR_ENDS = (0.42, 0.25, 0.15)


def png_bytes(rgb):
    """An 8-bit RGB PNG of an (h, w, 3) array in 0..1, top row first."""
    h, w, _ = rgb.shape
    data = (np.clip(rgb, 0, 1) * 255 + 0.5).astype(np.uint8)
    raw = b"".join(b"\x00" + data[y].tobytes() for y in range(h))

    def chunk(kind, payload):
        return struct.pack(">I", len(payload)) + kind + payload + struct.pack(">I", zlib.crc32(kind + payload) & 0xFFFFFFFF)

    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def write_png(path, rgb):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(png_bytes(rgb))


def packed_image(name, rgb):
    """A picture kept inside the model file, its bytes exactly the PNG written here."""
    path = os.path.join(bpy.app.tempdir, name + ".png")
    write_png(path, rgb)
    image = bpy.data.images.load(path)
    image.name = name
    image.pack()
    return image


# ---------------------------------------------------------------- the body frame
# (position in metres, skin radii (side, front), parent index). Z is up, the figure faces -Y.
FRAME = []


def node(pos, radius, parent=None):
    FRAME.append((Vector(pos), radius, parent))
    return len(FRAME) - 1


def build_frame():
    FRAME.clear()
    pelvis = node((0, 0.005, 0.93), (0.125, 0.095))
    waist = node((0, 0.0, 1.07), (0.095, 0.072), pelvis)
    chest = node((0, 0.0, 1.22), (0.118, 0.082), waist)
    upper = node((0, 0.008, 1.33), (0.105, 0.068), chest)
    neck = node((0, 0.014, 1.435), (0.041, 0.041), upper)
    jaw = node((0, -0.008, 1.515), (0.058, 0.064), neck)
    head = node((0, 0.004, 1.578), (0.099, 0.104), jaw)
    crown = node((0, 0.010, 1.64), (0.093, 0.099), head)
    node((0, 0.012, 1.682), (0.048, 0.052), crown)
    for side in (1, -1):
        shoulder = node((side * 0.16, 0.01, 1.345), (0.046, 0.046), upper)
        bicep = node((side * 0.215, 0.018, 1.23), (0.041, 0.041), shoulder)
        elbow = node((side * 0.27, 0.025, 1.115), (0.034, 0.034), bicep)
        forearm = node((side * 0.31, 0.015, 1.02), (0.034, 0.031), elbow)
        wrist = node((side * 0.35, 0.0, 0.905), (0.025, 0.02), forearm)
        palm = node((side * 0.372, -0.004, 0.848), (0.035, 0.016), wrist)
        node((side * 0.39, -0.008, 0.77), (0.026, 0.012), palm)
        thumb = node((side * 0.355, -0.03, 0.872), (0.012, 0.012), wrist)
        node((side * 0.36, -0.048, 0.835), (0.01, 0.01), thumb)
        hip = node((side * 0.085, 0.0, 0.86), (0.08, 0.084), pelvis)
        thigh = node((side * 0.09, 0.0, 0.69), (0.07, 0.074), hip)
        knee = node((side * 0.095, 0.0, 0.49), (0.051, 0.053), thigh)
        calf = node((side * 0.097, 0.01, 0.36), (0.054, 0.054), knee)
        ankle = node((side * 0.10, 0.02, 0.085), (0.03, 0.032), calf)
        node((side * 0.105, -0.09, 0.03), (0.034, 0.022), ankle)
    return FRAME


def bake(obj, levels=None):
    """Her parts keep every data layer through a bake, and Blender's own last bits:
    settling would move every vertex of the committed figure."""
    return kit.bake(obj, levels, settle=False, keep_layers=True)


def body_object():
    return kit.skin_object("Liora_Master", "LioraFrame", build_frame(), settle=False, keep_layers=True)


def shape(obj):
    me = obj.data
    co = np.array([v.co[:] for v in me.vertices])
    for s in (1, -1):
        co = kit.push(co, (s * 0.06, -0.08, 1.25), (0.07, 0.06, 0.07), (s * 0.004, -0.032, 0.004))   # bust
        co = kit.push(co, (s * 0.07, 0.09, 0.88), (0.09, 0.07, 0.1), (0.0, 0.022, 0.0))              # seat
        co = kit.push(co, (s * 0.15, 0.0, 0.9), (0.06, 0.1, 0.1), (s * 0.014, 0.0, 0.0))             # hips
        co = kit.push(co, (s * 0.1, 0.04, 0.33), (0.05, 0.05, 0.09), (0.0, 0.012, 0.0))              # calves
        co = kit.push(co, (s * 0.055, -0.06, 1.50), (0.045, 0.06, 0.05), (-s * 0.011, 0.006, 0.003))  # narrower jaw
        co = kit.push(co, (s * 0.045, -0.085, 1.55), (0.025, 0.03, 0.02), (0.0, -0.004, 0.0))        # cheeks
    co = kit.push(co, (0, -0.1, 1.552), (0.011, 0.03, 0.024), (0, -0.012, -0.003))                   # nose
    co = kit.push(co, (0, -0.09, MOUTH_Z), (0.016, 0.03, 0.008), (0, -0.004, 0))                     # lips
    co = kit.push(co, (0, -0.07, 1.50), (0.03, 0.04, 0.02), (0, -0.01, 0.006))
    co = kit.push(co, (0, -0.045, 1.465), (0.06, 0.045, 0.028), (0, -0.004, 0.016))                   # jaw line
    co = kit.push(co, (0, -0.055, 1.47), (0.035, 0.04, 0.032), (0, -0.006, 0.003))                   # chin
    co = kit.push(co, (0, -0.03, 1.445), (0.04, 0.035, 0.025), (0, 0.01, 0.008))                     # under the chin
    co = kit.push(co, (0, -0.075, 1.472), (0.022, 0.03, 0.014), (0, -0.006, -0.002))                 # a rounder chin
    co = kit.push(co, (0, -0.095, 1.61), (0.06, 0.03, 0.02), (0, -0.006, 0))                         # brow
    for i, v in enumerate(me.vertices):
        v.co = co[i]
    me.update()


# ---------------------------------------------------------------- the skeleton
BONES = [
    # name, head, tail, parent
    ("Hips", (0, 0, 0.93), (0, 0, 1.02), None),
    ("Spine", (0, 0, 1.02), (0, 0, 1.17), "Hips"),
    ("Chest", (0, 0, 1.17), (0, 0.005, 1.36), "Spine"),
    ("Neck", (0, 0.01, 1.38), (0, 0.01, 1.47), "Chest"),
    ("Head", (0, 0.01, 1.47), (0, 0.01, 1.70), "Neck"),
    # The face: the jaw opens down, the brows and mouth corners slide, the lids squash the eyes shut.
    # Face bones point up like the body's, so their rest turns stay far from a gimbal's lock.
    ("Jaw", (0, 0.0, 1.545), (0, -0.012, 1.575), "Head"),
]
for _s, _n in ((1, "L"), (-1, "R")):
    BONES += [
        (f"Brow.{_n}", (_s * 0.037, -0.08, 1.612), (_s * 0.037, -0.08, 1.632), "Head"),
        (f"Lid.{_n}", (_s * EYE_X, -0.08, EYE_Z), (_s * EYE_X, -0.08, EYE_Z + 0.02), "Head"),
        (f"Mouth.{_n}", (_s * 0.013, -0.08, MOUTH_Z), (_s * 0.013, -0.08, MOUTH_Z + 0.02), "Jaw"),
    ]
for _s, _n in ((1, "L"), (-1, "R")):
    BONES += [
        (f"UpperArm.{_n}", (_s * 0.15, 0.01, 1.35), (_s * 0.27, 0.025, 1.115), "Chest"),
        (f"LowerArm.{_n}", (_s * 0.27, 0.025, 1.115), (_s * 0.35, 0.0, 0.905), f"UpperArm.{_n}"),
        (f"Hand.{_n}", (_s * 0.35, 0.0, 0.905), (_s * 0.39, -0.008, 0.78), f"LowerArm.{_n}"),
        (f"UpperLeg.{_n}", (_s * 0.085, 0.0, 0.88), (_s * 0.095, 0.0, 0.49), "Hips"),
        (f"LowerLeg.{_n}", (_s * 0.095, 0.0, 0.49), (_s * 0.10, 0.02, 0.085), f"UpperLeg.{_n}"),
        (f"Foot.{_n}", (_s * 0.10, 0.02, 0.085), (_s * 0.105, -0.09, 0.03), f"LowerLeg.{_n}"),
    ]
FACE_BONES = {"Jaw", "Brow.L", "Brow.R", "Lid.L", "Lid.R", "Mouth.L", "Mouth.R"}
BODY_BONES = [b[0] for b in BONES if b[0] not in FACE_BONES]


def bone(name):
    return next(b for b in BONES if b[0] == name)


def bone_distances(co, names):
    """Distance of each point to each of her bones; her arms start 0.13 out from the middle, her legs below 0.95."""
    return kit.bone_distances(co, BONES, names, 0.13, 0.95)


def weigh(obj, rig, only=None):
    """Each vertex follows its nearest bones, falling off with distance; limbs keep to their side."""
    co = np.array([(obj.matrix_world @ v.co)[:] for v in obj.data.vertices])
    names = BODY_BONES if only is None else only
    kit.spread_weights(obj, names, 1.0 / np.maximum(bone_distances(co, names), 0.004) ** 5)
    kit.bind(obj, rig)


def regions(co):
    """For each point: its nearest body bone, and how far along its limb it lies (0 at the shoulder or
    hip, 0.5 at the elbow or knee, 1 at the wrist or ankle, past 1 on the hand or foot)."""
    names = BODY_BONES
    nearest = np.argmin(bone_distances(co, names), axis=1)
    along = np.full(len(co), -1.0)
    for i, name in enumerate(names):
        at = nearest == i
        if not at.any():
            continue
        _, head, tail, _ = bone(name)
        t, _ = kit.segment_param(co[at], np.array(head), np.array(tail))
        base = {"UpperArm": 0.0, "LowerArm": 0.5, "Hand": 1.0, "UpperLeg": 0.0, "LowerLeg": 0.5, "Foot": 1.0}.get(name.split(".")[0])
        if base is not None:
            along[at] = base + 0.5 * t
    kinds = np.array([name.split(".")[0] for name in names])[nearest]
    part = np.where(np.isin(kinds, ["UpperArm", "LowerArm", "Hand"]), "arm",
                    np.where(np.isin(kinds, ["UpperLeg", "LowerLeg", "Foot"]), "leg", "torso"))
    part = np.where(co[:, 2] > Z_NECK, "head", part)
    return part, along


# ---------------------------------------------------------------- the face picture
FACE_SIZE = 256


def face_atlas(size=FACE_SIZE):
    """The face picture: the bare face (top left), the brow, eye-shadow and blush masks as red, green and
    blue (top right), the lip mask (bottom left). The bare face keeps light natural brows and lips."""
    h = w = size
    ys, xs = np.mgrid[0:h, 0:w]
    # Each pixel's place on the face, in metres (x across, z up), through the front projection.
    x = ((xs + 0.5) / w - 0.5) * FACE_U
    z = FACE_Z0 + (1.0 - (ys + 0.5) / h) * FACE_V
    bare = np.ones((h, w, 3)) * np.array(SKIN)
    masks = np.zeros((h, w, 3))
    lips = np.zeros((h, w, 3))

    def blend(img, mask, colour):
        mask = np.clip(mask, 0, 1)[..., None]
        img[...] = img * (1 - mask) + np.array(colour) * mask

    def ellipse(cx, cz, rx, rz, soft=0.25):
        d = np.sqrt(((x - cx) / rx) ** 2 + ((z - cz) / rz) ** 2)
        return np.clip((1 - d) / soft, 0, 1)

    def line(cx, cz, half, arch, thick, taper=True):
        t = (x - cx) / half
        centre = cz + arch * (1 - t * t)
        mask = np.clip(1 - np.abs(z - centre) / thick, 0, 1) * (np.abs(t) < 1)
        return mask * (np.clip(1.2 - np.abs(t), 0, 1) if taper else 1)

    for s in (1, -1):
        ex = s * EYE_X
        brow = line(ex + s * 0.002, EYE_Z + 0.021, 0.019, 0.004, 0.0024)
        blend(bare, 0.55 * brow, (0.45, 0.30, 0.22))                                              # natural brow
        blend(bare, 0.5 * line(ex, EYE_Z + EYE_H + 0.003, EYE_W, 0.002, 0.003), (0.80, 0.60, 0.55))  # lid crease
        blend(bare, 0.6 * ellipse(ex, EYE_Z, EYE_W * 1.05, EYE_H * 1.2, 0.3), (0.89, 0.69, 0.60))  # the lid, seen when the eye shuts
        masks[..., 0] = np.maximum(masks[..., 0], np.clip(1.3 * line(ex + s * 0.002, EYE_Z + 0.021, 0.020, 0.004, 0.0030), 0, 1))
        shadow = ellipse(ex + s * 0.003, EYE_Z + 0.006, EYE_W * 1.45, 0.011, 0.9)
        masks[..., 1] = np.maximum(masks[..., 1], shadow * (z > EYE_Z - 0.002))
        masks[..., 2] = np.maximum(masks[..., 2], ellipse(s * 0.052, EYE_Z - 0.034, 0.021, 0.013, 1.0))
        blend(bare, 0.18 * ellipse(s * 0.052, EYE_Z - 0.034, 0.021, 0.013, 1.0), (0.95, 0.55, 0.55))  # a faint natural flush
    # The nose: soft shade down its sides and under its tip, two nostrils, a light on its bridge.
    for s in (1, -1):
        blend(bare, 0.22 * ellipse(s * 0.0085, 1.56, 0.004, 0.016, 1.0), (0.72, 0.50, 0.42))
        blend(bare, 0.55 * ellipse(s * 0.0052, 1.5465, 0.0023, 0.0014, 0.8), (0.55, 0.33, 0.30))
    blend(bare, 0.25 * ellipse(0.0, 1.5435, 0.009, 0.0022, 1.0), (0.70, 0.47, 0.40))
    blend(bare, 0.25 * ellipse(0.0, 1.565, 0.0032, 0.014, 1.0), (1.0, 0.88, 0.80))
    # The jaw: a soft shade under its line, so the chin stands off the neck.
    jaw = np.clip((1.482 - z) / 0.02, 0, 1) * np.clip(1 - (x / 0.07) ** 2, 0, 1)
    blend(bare, 0.35 * jaw, (0.74, 0.52, 0.44))
    lip = ellipse(0.0, MOUTH_Z, 0.0135, 0.0046, 0.5)
    blend(bare, 0.55 * lip, (0.80, 0.48, 0.48))
    blend(bare, 0.6 * line(0.0, MOUTH_Z + 0.0005, 0.011, -0.0015, 0.0009), (0.55, 0.25, 0.26))   # the line between the lips
    lips[..., 0] = lip
    atlas = np.zeros((2 * h, 2 * w, 3))
    atlas[:h, :w] = bare
    atlas[:h, w:] = masks
    atlas[h:, :w] = lips
    # The last corner holds the lash colour, which the lash strips take their picture from.
    atlas[h:, w:] = (0.12, 0.07, 0.06)
    return atlas


def lens_picture(iris, rim, size=128, pattern=0):
    """A lens: a large iris of two tones with a dark rim and pupil and a catch-light, on the eye white."""
    ys, xs = np.mgrid[0:size, 0:size]
    u = (xs + 0.5) / size - 0.5
    v = 0.5 - (ys + 0.5) / size
    r = np.hypot(u, v) / 0.30
    img = np.ones((size, size, 3)) * np.array((0.97, 0.96, 0.95))
    t = np.clip(r, 0, 1)[..., None]
    colour = np.array(iris) * (1 - t) + np.array(rim) * t
    if pattern:
        # Fine rays give the iris its depth.
        angle = np.arctan2(v, u)
        colour = colour * (0.88 + 0.12 * np.cos(angle * 28)[..., None] ** 2)
    img = np.where((r < 1)[..., None], colour, img)
    img = np.where((np.abs(r - 0.97) < 0.05)[..., None], np.array(rim) * 0.45, img)
    img = np.where((r < 0.40)[..., None], (0.05, 0.03, 0.03), img)
    glint = np.hypot(u + 0.08, v - 0.09) < 0.055
    img = np.where(glint[..., None], (1, 1, 1), img)
    return img


LENSES = [
    # catalogue name, iris, rim
    ("Eyes_Aqua", (0.36, 0.74, 0.80), (0.10, 0.34, 0.42)),
    ("Eyes_Amber", (0.86, 0.60, 0.22), (0.45, 0.24, 0.08)),
    ("Eyes_Grey", (0.66, 0.70, 0.74), (0.28, 0.31, 0.35)),
    ("Eyes_Violet", (0.62, 0.44, 0.82), (0.28, 0.16, 0.42)),
    ("Eyes_Hazel", (0.58, 0.50, 0.24), (0.30, 0.20, 0.10)),
]
LENS_DIR = os.path.join(CONTENT, "Resources", "Wearables", "Lenses")


# ---------------------------------------------------------------- cutting the body
def cut_levels(obj, levels, arm_cuts=()):
    """Cuts the body along level planes (and planes across the arms), so borders run clean."""
    bm = bmesh.new()
    bm.from_mesh(obj.data)
    for z in levels:
        geom = bm.verts[:] + bm.edges[:] + bm.faces[:]
        bmesh.ops.bisect_plane(bm, geom=geom, plane_co=(0, 0, z), plane_no=(0, 0, 1))
    for s in arm_cuts:
        for side in ("L", "R"):
            point, direction = arm_point(side, s)
            # Only the arm is cut: faces within reach of the arm at that point.
            near = [f for f in bm.faces if (f.calc_center_median() - Vector(point)).length < 0.07]
            # Ordered, not sets: the order of the cut decides the order of the new vertices, and so the file.
            geom = list(dict.fromkeys(v for f in near for v in f.verts)) + list(dict.fromkeys(e for f in near for e in f.edges)) + near
            bmesh.ops.bisect_plane(bm, geom=geom, plane_co=point, plane_no=direction)
    bm.to_mesh(obj.data)
    bm.free()
    for p in obj.data.polygons:
        p.use_smooth = True


def arm_point(side, s):
    upper, lower = bone(f"UpperArm.{side}"), bone(f"LowerArm.{side}")
    name, head, tail, _ = upper if s <= 0.5 else lower
    t = s * 2 if s <= 0.5 else (s - 0.5) * 2
    a, b = Vector(head), Vector(tail)
    return tuple(a + (b - a) * t), tuple((b - a).normalized())


def subdivide_head(obj):
    """One more level of detail on the face, so the brows and the mouth corners bend smoothly."""
    bm = bmesh.new()
    bm.from_mesh(obj.data)
    edges = [e for e in bm.edges if all(v.co.z > Z_NECK + 0.012 for v in e.verts)]
    bmesh.ops.subdivide_edges(bm, edges=edges, cuts=1, use_grid_fill=True, smooth=0.6)
    bm.to_mesh(obj.data)
    bm.free()
    for p in obj.data.polygons:
        p.use_smooth = True


def master_normals(master):
    """Smooth normals of the whole body, for the parts cut from it to keep across their seams."""
    master.data.calc_normals_split()
    kd = KDTree(len(master.data.vertices))
    for v in master.data.vertices:
        kd.insert(v.co, v.index)
    kd.balance()
    normals = [v.normal.copy() for v in master.data.vertices]
    return kd, normals


def keep_normals(obj, seam):
    kd, normals = seam
    me = obj.data
    me.use_auto_smooth = True
    me.auto_smooth_angle = math.pi
    out = []
    for v in me.vertices:
        _, i, dist = kd.find(v.co)
        out.append(normals[i] if dist < 1e-5 else v.normal.copy())
    me.normals_split_custom_set_from_vertices(out)


def new_object_like(master, name, mesh):
    obj = kit.link(bpy.data.objects.new(name, mesh))
    for g in master.vertex_groups:
        obj.vertex_groups.new(name=g.name)
    return obj


def part_of(master, name, keep_vertex, colour_of=None, seam=None):
    """A copy of the faces of the body whose every vertex is kept, with the body's weights.
    colour_of(centre) gives each face its colour (the underwear) and the part its own skin material."""
    me = master.data.copy()
    obj = new_object_like(master, name, me)
    co = np.array([v.co[:] for v in me.vertices])
    keep = keep_vertex(co)
    bm = bmesh.new()
    bm.from_mesh(me)
    bm.verts.ensure_lookup_table()
    gone = [f for f in bm.faces if not all(keep[v.index] for v in f.verts)]
    bmesh.ops.delete(bm, geom=gone, context="FACES_ONLY")
    loose = [v for v in bm.verts if not v.link_faces]
    bmesh.ops.delete(bm, geom=loose, context="VERTS")
    bm.to_mesh(me)
    bm.free()
    me.name = name
    if colour_of is not None:
        me.materials.append(palette_material(name, paint(obj, colour_of)))
    if seam is not None:
        keep_normals(obj, seam)
    return obj


def paint(obj, colour_of, name=None):
    """Gives each face one flat colour, as a spot of a small palette picture that its corners all point
    at, so colour borders stay sharp. Returns the palette, for the object's material."""
    me = obj.data
    colours = [tuple(colour_of(poly.center, poly.normal)) for poly in me.polygons]
    palette = sorted(set(colours))
    cells = len(palette)
    uv = me.uv_layers.new(name="UVMap")
    for poly, c in zip(me.polygons, colours):
        spot = ((palette.index(c) + 0.5) / cells, 0.5)
        for li in poly.loop_indices:
            uv.data[li].uv = spot
    rgb = np.array([palette], dtype=float)
    image = packed_image(name or obj.name + "_Palette", np.repeat(np.repeat(rgb, 4, axis=0), 4, axis=1))
    return image


def palette_material(name, image, extras=None):
    m = kit.material(name, (1, 1, 1), image, extras)
    for n in m.node_tree.nodes:
        if n.type == "TEX_IMAGE":
            n.interpolation = "Closest"
    return m


def underwear(centre, normal=None):
    x, y, z = centre
    if 1.16 < z < 1.285 and abs(x) < 0.128:
        return UNDERWEAR   # a bandeau round the chest
    if 0.80 < z < 0.985 and abs(x) < 0.2:
        return UNDERWEAR   # the briefs
    return SKIN


# ---------------------------------------------------------------- face parts
def face_uv(obj):
    """The face picture is projected from the front onto the head: u across, v from chin to brow."""
    me = obj.data
    uv = me.uv_layers.new(name="UVMap")
    for poly in me.polygons:
        for li in poly.loop_indices:
            co = me.vertices[me.loops[li].vertex_index].co
            u = 0.5 + co.x / FACE_U
            v = (co.z - FACE_Z0) / FACE_V
            # The bare face lies in the top-left quarter of the picture (Blender's v runs up).
            uv.data[li].uv = (np.clip(u, 0.002, 0.998) * 0.5, 0.5 + np.clip(v, 0.002, 0.998) * 0.5)


def face_weights(obj):
    """Brows, lids, mouth corners and chin follow the face bones, fading into the head around them."""
    me = obj.data
    groups = {n: obj.vertex_groups.get(n) or obj.vertex_groups.new(name=n) for n in FACE_BONES | {"Head"}}
    head = groups["Head"]
    for v in me.vertices:
        x, y, z = v.co
        if z < 1.47 or y > -0.02:
            continue
        pulls = {}
        for s, n in ((1, "L"), (-1, "R")):
            pulls[f"Brow.{n}"] = soft(((x - s * 0.038) / 0.028) ** 2 + ((z - 1.612) / 0.013) ** 2)
            pulls[f"Mouth.{n}"] = soft(((x - s * 0.014) / 0.012) ** 2 + ((z - MOUTH_Z) / 0.010) ** 2)
        pulls["Jaw"] = soft(((x) / 0.05) ** 2 + ((z - 1.49) / 0.028) ** 2) * (z < MOUTH_Z - 0.002)
        total = sum(pulls.values())
        if total <= 0.01:
            continue
        scale = min(1.0, 0.95 / total)
        for n, w in pulls.items():
            if w * scale > 0.01:
                groups[n].add([v.index], w * scale, "REPLACE")
        rest = 1 - min(total * scale, 0.95)
        for g in v.groups:
            name = obj.vertex_groups[g.group].name
            if name not in FACE_BONES:
                obj.vertex_groups[g.group].add([v.index], g.weight * rest, "REPLACE")
    return head


def soft(d2):
    return float(np.clip(1 - d2, 0, 1) ** 2)


def eye_objects(eye_mat, head):
    """Her eyes, larger than the cast's; the lashes along the upper lids and the eyes both follow the lid bones,
    which squash them shut."""
    return kit.almond_eyes("Liora_Eyes", eye_mat, head, 14, 8, EYE_X, EYE_Z, EYE_W, EYE_H)


def lash_strips(head):
    """The lashes: a thin dark band over each upper lid, part of the head, coloured from the picture's lash corner."""
    bm = bmesh.new()
    uv_layer = bm.loops.layers.uv.new("UVMap")
    cols = 14
    for side in (1, -1):
        grid = {}
        for i in range(cols + 1):
            u = i / cols * 2 - 1
            height = EYE_H * (1 - 0.95 * u * u) ** 0.55
            x = side * (EYE_X + u * EYE_W * 1.08)
            z = EYE_Z + height + 0.002 * u
            flick = max(0.0, u * side) ** 2 * 0.0025   # the outer corner sweeps up
            for j, lift in enumerate((-0.0009, 0.0014 + flick)):
                zz = z + lift
                y = kit.surface_y(head, x, zz) - 0.0016
                grid[i, j] = (bm.verts.new((x, y, zz)), (0.75, 0.25))
        kit.quads(bm, grid, cols, 1, side, uv_layer)
    me = bpy.data.meshes.new("Lashes")
    bm.to_mesh(me)
    bm.free()
    return me


def weigh_lids(obj, names=("Lid.L", "Lid.R")):
    groups = [obj.vertex_groups.get(n) or obj.vertex_groups.new(name=n) for n in names]
    for v in obj.data.vertices:
        groups[0 if v.co.x > 0 else 1].add([v.index], 1.0, "REPLACE")


def join_into(target, other_mesh, weights_of):
    """Adds a loose mesh to an object, weighting its new vertices with weights_of(vertex)."""
    start = len(target.data.vertices)
    extra = kit.link(bpy.data.objects.new("extra", other_mesh))
    for g in target.vertex_groups:
        extra.vertex_groups.new(name=g.name)
    for v in other_mesh.vertices:
        for name, w in weights_of(v).items():
            (extra.vertex_groups.get(name) or extra.vertex_groups.new(name=name)).add([v.index], w, "REPLACE")
    bpy.ops.object.select_all(action="DESELECT")
    extra.select_set(True)
    target.select_set(True)
    bpy.context.view_layer.objects.active = target
    bpy.ops.object.join()
    return start


# ---------------------------------------------------------------- hair
def hair_uv(obj, crown=None, ends=None):
    """v runs from 0 at the hair's ends to 1 at its crown, u round the head: the two tones follow v."""
    me = obj.data
    zs = [v.co.z for v in me.vertices]
    top = crown if crown is not None else max(zs)
    bottom = ends if ends is not None else min(zs)
    uv = me.uv_layers.get("UVMap") or me.uv_layers.new(name="UVMap")
    for poly in me.polygons:
        for li in poly.loop_indices:
            co = me.vertices[me.loops[li].vertex_index].co
            u = 0.5 + math.atan2(co.x, -co.y + 0.01) / (2 * math.pi)
            uv.data[li].uv = (u, float(np.clip((co.z - bottom) / max(top - bottom, 1e-4), 0, 1)))


def hair_cap(name, drop=0.17, fringe=0.012, open_face=48, flare=0.12, bottom=-0.97, scale=1.0):
    """A shell over the skull, open over the face: below the ears it falls straight for drop metres (long
    hair goes behind the shoulders), bottom is the lowest ring kept, fringe how far the front sweeps over the brow."""
    bpy.ops.mesh.primitive_uv_sphere_add(segments=40, ring_count=24, radius=1.0, location=(0, 0, 0))
    hair = bpy.context.active_object
    hair.name = name
    me = hair.data
    keep = []
    for v in me.vertices:
        x, y, z = v.co
        # Open the face along the sphere's own rings and segments, so the edges run clean.
        turn = abs(math.degrees(math.atan2(x, -y)))
        cut = (turn < open_face and z < 0.42) or (turn < open_face + 18 and z < -0.2)
        keep.append(not cut and z > bottom)
    bm = bmesh.new()
    bm.from_mesh(me)
    bm.verts.ensure_lookup_table()
    bmesh.ops.delete(bm, geom=[bm.verts[i] for i, k in enumerate(keep) if not k], context="VERTS")
    for v in bm.verts:
        x, y, z = v.co
        sx, sy, sz = 0.112 * scale, 0.121 * scale, 0.121 * scale
        under = max(0.0, -z)
        r = 1.0 + flare * under
        if z > 0:
            px, py = x * sx, y * sy
        else:
            # Below the ears the hair falls straight, at the head's widest, flaring a touch at its ends.
            flat = math.hypot(x, y) or 1.0
            px, py = x / flat * sx * r, y / flat * sy * r
        pz = z * sz if z > 0 else -under * drop
        if pz < -0.18:
            # Long hair falls behind the shoulders.
            py = max(py, 0.075 + 0.03 * under)
            px *= 0.92
        if -y > 0.5 and 0.2 < z < 0.7:
            # The fringe sweeps down over the brow; the crown above it stays where it covers the head.
            pz -= fringe * (1 - abs(x)) * min(1.0, (0.7 - z) / 0.25)
        v.co = Vector((px, py + 0.01, pz + 1.581))
    bm.to_mesh(me)
    bm.free()
    return hair


def tube(name, points, radii, segments=16):
    """A round tube along a path of points, narrowing by radii, closed at its end: a tail or a lock."""
    bm = bmesh.new()
    rings = []
    for k, (p, r) in enumerate(zip(points, radii)):
        p = Vector(p)
        ahead = Vector(points[min(k + 1, len(points) - 1)]) - Vector(points[max(k - 1, 0)])
        ahead.normalize()
        side = ahead.cross(Vector((0, 0, 1)))
        if side.length < 1e-3:
            side = Vector((1, 0, 0))
        side.normalize()
        up = side.cross(ahead).normalized()
        ring = [bm.verts.new(p + (side * math.cos(a) + up * math.sin(a)) * r)
                for a in (2 * math.pi * i / segments for i in range(segments))]
        rings.append(ring)
    for a, b in zip(rings, rings[1:]):
        for i in range(segments):
            bm.faces.new((a[i], a[(i + 1) % segments], b[(i + 1) % segments], b[i]))
    tip = bm.verts.new(Vector(points[-1]) + (Vector(points[-1]) - Vector(points[-2])).normalized() * radii[-1] * 0.6)
    for i in range(segments):
        bm.faces.new((rings[-1][i], rings[-1][(i + 1) % segments], tip))
    bmesh.ops.recalc_face_normals(bm, faces=bm.faces[:])
    me = bpy.data.meshes.new(name)
    bm.to_mesh(me)
    bm.free()
    obj = kit.link(bpy.data.objects.new(name, me))
    return obj


def ball(name, centre, radii):
    bpy.ops.mesh.primitive_uv_sphere_add(segments=24, ring_count=14, radius=1.0, location=centre)
    obj = bpy.context.active_object
    obj.name = name
    obj.scale = radii
    bpy.ops.object.transform_apply(location=True, scale=True)
    return obj


def finish_hair(hair, hair_mat, rig, thickness=0.008):
    sol = hair.modifiers.new("Thickness", "SOLIDIFY")
    sol.thickness = thickness
    bake(hair, 1)
    hair.data.materials.clear()
    hair.data.materials.append(hair_mat)
    hair_uv(hair)
    weigh(hair, rig, only=["Head", "Neck", "Chest"])
    return hair


def hair_material(name):
    # The hair's two tones, crown and ends, travel as named properties of its material.
    return kit.material(name, (1, 1, 1), extras={"shader": "haircolor", "_TOPColor": [*HAIR, 1.0], "_BottomColor": [*HAIR_ENDS, 1.0]})


def bob(name, hair_mat, rig):
    return finish_hair(hair_cap(name), hair_mat, rig)


# ---------------------------------------------------------------- motions
def action(rig, name, keys, extras=None):
    """keys: bone -> list of (frame, (x, y, z) euler degrees[, (sx, sy, sz) scale[, (x, y, z) offset]])."""
    if (extras or {}).get("layer") == "Face":
        # Every face state holds every face bone, so switching states never leaves one where the last put it.
        # Two keys each: a lone key of a bone under a turned parent comes out of the exporter wrong.
        keys = {**{n: [(f, (0, 0, 0), (1, 1, 1), (0, 0, 0)) for f in (1, 2)] for n in sorted(FACE_BONES)}, **keys}
    act = kit.new_action(rig, name)
    for bone_name, frames_values in keys.items():
        pb = rig.pose.bones[bone_name]
        pb.rotation_mode = "XYZ"
        for key in frames_values:
            f, (x, y, z) = key[0], key[1]
            pb.rotation_euler = (math.radians(x), math.radians(y), math.radians(z))
            pb.keyframe_insert("rotation_euler", frame=f)
            if len(key) > 2:
                pb.scale = key[2]
                pb.keyframe_insert("scale", frame=f)
            if len(key) > 3:
                pb.location = key[3]
                pb.keyframe_insert("location", frame=f)
    for pb in rig.pose.bones:
        pb.rotation_euler = (0, 0, 0)
        pb.scale = (1, 1, 1)
        pb.location = (0, 0, 0)
    for k, v in (extras or {}).items():
        act[k] = v
    return kit.shelve(rig, act, name)


def motions(rig):
    # Bone axes: Y along the bone, X across it. A rise of the chest and a settle of the head: breathing.
    action(rig, "Idle", {
        "Spine": [(1, (0, 0, 0)), (25, (-1.5, 0, 0)), (49, (0, 0, 0))],
        "Chest": [(1, (0, 0, 0)), (25, (-2.5, 0, 0.5)), (49, (0, 0, 0))],
        "Head": [(1, (0, 0, 0)), (25, (2.0, 0, -1.0)), (49, (0, 0, 0))],
        "UpperArm.L": [(1, (0, 0, 0)), (25, (0, 0, 2.5)), (49, (0, 0, 0))],
        "UpperArm.R": [(1, (0, 0, 0)), (25, (0, 0, -2.5)), (49, (0, 0, 0))],
    })
    # A look to one side, then the other, then back.
    action(rig, "Look", {
        "Neck": [(1, (0, 0, 0)), (19, (0, 12, 0)), (37, (0, 12, 0)), (55, (0, -12, 0)), (73, (0, 0, 0))],
        "Head": [(1, (0, 0, 0)), (19, (-4, 18, 3)), (37, (-4, 18, 3)), (55, (-4, -18, -3)), (73, (0, 0, 0))],
        "Chest": [(1, (0, 0, 0)), (19, (0, 4, 0)), (55, (0, -4, 0)), (73, (0, 0, 0))],
    })
    # Showing her shoes: a glance down and one foot turned out on its heel, swaying a little.
    action(rig, "Shoe", {
        "Neck": [(1, (0, 0, 0)), (13, (10, 0, 0)), (49, (10, 0, 0)), (61, (0, 0, 0))],
        "Head": [(1, (0, 0, 0)), (13, (12, 6, 0)), (49, (12, 6, 0)), (61, (0, 0, 0))],
        "Foot.L": [(1, (0, 0, 0)), (13, (-14, 0, 16)), (31, (-14, 0, 10)), (49, (-14, 0, 16)), (61, (0, 0, 0))],
        "Spine": [(1, (0, 0, 0)), (31, (0, 0, 2)), (61, (0, 0, 0))],
    })
    face = {"layer": "Face", "loop": 0}
    still = (1, 1, 1)
    # The face at rest, which the face layer starts in.
    action(rig, "Liora_Default", {}, face)
    # Surprise: brows up, eyes wide, jaw dropped a little.
    action(rig, "Liora_惊讶", {
        "Brow.L": [(1, (0, 0, 0), still, (0, 0, 0)), (7, (0, 0, 0), still, (0, 0.0045, 0))],
        "Brow.R": [(1, (0, 0, 0), still, (0, 0, 0)), (7, (0, 0, 0), still, (0, 0.0045, 0))],
        "Lid.L": [(1, (0, 0, 0), still), (7, (0, 0, 0), (1.08, 1.3, 1))],
        "Lid.R": [(1, (0, 0, 0), still), (7, (0, 0, 0), (1.08, 1.3, 1))],
        "Jaw": [(1, (0, 0, 0)), (7, (6, 0, 0))],
        # The mouth corners draw in, rounding the open mouth.
        "Mouth.L": [(1, (0, 0, 0), still, (0, 0, 0)), (7, (0, 0, 0), still, (-0.0025, 0.001, 0))],
        "Mouth.R": [(1, (0, 0, 0), still, (0, 0, 0)), (7, (0, 0, 0), still, (0.0025, 0.001, 0))],
    }, face)
    # Eyes closed: the lids squash the eyes to their lash line.
    action(rig, "Liora_闭眼", {
        "Lid.L": [(1, (0, 0, 0), still), (5, (0, 0, 0), (1, 0.02, 1))],
        "Lid.R": [(1, (0, 0, 0), still), (5, (0, 0, 0), (1, 0.02, 1))],
        "Brow.L": [(1, (0, 0, 0), still, (0, 0, 0)), (5, (0, 0, 0), still, (0, -0.0012, 0))],
        "Brow.R": [(1, (0, 0, 0), still, (0, 0, 0)), (5, (0, 0, 0), still, (0, -0.0012, 0))],
    }, face)
    # A smile: the mouth corners rise and widen, the eyes narrow a little.
    action(rig, "Liora_微笑", {
        "Mouth.L": [(1, (0, 0, 0), still, (0, 0, 0)), (9, (0, 0, 0), still, (0.004, 0.005, 0))],
        "Mouth.R": [(1, (0, 0, 0), still, (0, 0, 0)), (9, (0, 0, 0), still, (-0.004, 0.005, 0))],
        "Lid.L": [(1, (0, 0, 0), still), (9, (0, 0, 0), (1, 0.8, 1))],
        "Lid.R": [(1, (0, 0, 0), still), (9, (0, 0, 0), (1, 0.8, 1))],
        "Brow.L": [(1, (0, 0, 0), still, (0, 0, 0)), (9, (0, 0, 0), still, (0, 0.0012, 0))],
        "Brow.R": [(1, (0, 0, 0), still, (0, 0, 0)), (9, (0, 0, 0), still, (0, 0.0012, 0))],
    }, face)


# ---------------------------------------------------------------- the figure
def build_figure():
    """The weighted master body, its skeleton and the seam normals, shared by the heroine and her wearables."""
    kit.reset()
    body = body_object()
    shape(body)
    cut_levels(body, [Z_NECK, Z_WAIST, 0.975, 0.985, 1.0, 1.06, 1.12, 1.16, 1.285, 1.31, 1.32, 1.38, 1.39, 1.40,
                      0.80, 0.70, 0.52, 0.40, 0.20, 0.16, 0.12, 0.10, 0.075, 0.055],
               arm_cuts=(0.3, 0.42, 0.97))
    subdivide_head(body)
    rig = kit.armature("Liora", BONES)
    weigh(body, rig)
    seam = master_normals(body)
    return body, rig, seam


def upper_half(co, part):
    # The seam's own vertices belong to both sides of it, so no band of faces falls between them.
    torso = (part == "torso") | ((part == "head") & (co[:, 2] <= Z_NECK + 1e-4))
    return (torso & (co[:, 2] >= Z_WAIST - 1e-4)) | (part == "arm")


def head_part(co, part):
    return (part == "head") | (co[:, 2] >= Z_NECK - 1e-4)


def lower_half(co, part):
    return ((part == "torso") & (co[:, 2] <= Z_WAIST + 1e-4)) | (part == "leg")


def build_heroine():
    """Everything of the heroine: skeleton, head with face and lashes, eyes, the body halves, her hair."""
    body, rig, seam = build_figure()
    face_mat = kit.material("Liora_Face", (1, 1, 1), packed_image("Liora_Face", face_atlas()),
                        extras={"shader": "makeup", "_switch": 0.0, "_meimao_Color": [0.2, 0.2, 0.2, 1.0],
                                "_yanying_Color": [0.9, 0.9, 0.9, 1.0], "_saihong_Color": [0.6, 0.6, 0.6, 1.0],
                                "_zui_color": [0.6, 0.6, 0.6, 1.0]})
    eye_mat = kit.material("Liora_Eye", (1, 1, 1), packed_image("Eyes_Aqua", lens_picture(*LENSES[0][1:], pattern=1)))
    co = np.array([v.co[:] for v in body.data.vertices])
    part, along = regions(co)
    head = part_of(body, "Liora_Head", lambda c: head_part(c, part), seam=seam)
    face_uv(head)
    head.data.materials.append(face_mat)
    face_weights(head)
    eyes = eye_objects(eye_mat, head)
    weigh_lids(eyes)
    join_into(head, lash_strips(head), lambda v: {"Lid.L" if v.co.x > 0 else "Lid.R": 1.0})
    keep_normals(head, seam)
    upper = part_of(body, "Liora_Body_Upper", lambda c: upper_half(c, part), underwear, seam)
    lower = part_of(body, "Liora_Body_Lower", lambda c: lower_half(c, part), underwear, seam)
    hair = bob("Liora_Hair", hair_material("Liora_Hair"), rig)
    for obj in (head, eyes, upper, lower):
        kit.bind(obj, rig)
    motions(rig)
    return {"body": body, "rig": rig, "seam": seam, "part": part, "along": along, "co": co,
            "head": head, "eyes": eyes, "upper": upper, "lower": lower, "hair": hair}


def main():
    os.makedirs(LENS_DIR, exist_ok=True)
    for name, iris, rim in LENSES:
        write_png(os.path.join(LENS_DIR, name + ".png"), lens_picture(iris, rim, pattern=1))
    h = build_heroine()
    export(OUT, [h["rig"], h["head"], h["eyes"], h["upper"], h["lower"], h["hair"]], animations=True)
    print("wrote", OUT, "vertices:", sum(len(h[k].data.vertices) for k in ("head", "eyes", "upper", "lower", "hair")))


def export(path, objects, animations=False):
    bpy.ops.object.select_all(action="DESELECT")
    for o in objects:
        o.select_set(True)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    bpy.ops.export_scene.gltf(
        filepath=path, export_format="GLB", use_selection=True, export_yup=True, export_apply=False,
        export_skins=True, export_animations=animations, export_nla_strips=True, export_extras=True,
        export_colors=False, export_def_bones=False, export_frame_range=False, export_normals=True,
        export_force_sampling=False)


if __name__ == "__main__":
    main()
