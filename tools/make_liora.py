"""Builds the heroine Liora as a skinned figure and exports content/Dramas/Larkspire/Models/Liora.glb.

Run headless: blender -b -P tools/make_liora.py   (Blender 3.4 or later, with numpy).

The body is modelled as one piece: a skin-modifier frame (pelvis, spine, limbs, fingers of a mitten
hand, neck and head) smoothed by subdivision, then shaped by soft pushes (bust, hips, calves, nose, lips,
brow, eye sockets). The face is a painted picture projected from the front; the eyes and the hair are
meshes of their own. Weights come from the distance of each vertex to the bones, so every run gives the
same figure. Blender is only needed to change the figure: the exported file is committed.
"""
import math
import os

import bpy
import numpy as np
from mathutils import Vector

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "Dramas", "Larkspire", "Models", "Liora.glb")
FPS = 24
# The face picture's frame: u = 0.5 + x / FACE_U, v = (z - FACE_Z0) / FACE_V.
FACE_U, FACE_Z0, FACE_V = 0.17, 1.46, 0.20
EYE_X, EYE_Z, MOUTH_Z = 0.036, 1.588, 1.533
EYE_W, EYE_H = 0.0145, 0.0085

SKIN = (0.93, 0.74, 0.62)
TOP = (0.86, 0.42, 0.52)
BOTTOM = (0.26, 0.30, 0.52)
SHOES = (0.95, 0.93, 0.90)
HAIR = (0.30, 0.16, 0.10)
HAIR_ENDS = (0.42, 0.25, 0.15)


def reset():
    bpy.ops.wm.read_factory_settings(use_empty=True)
    scene = bpy.context.scene
    scene.render.fps = FPS
    return scene


def srgb_to_linear(c):
    return tuple(x / 12.92 if x <= 0.04045 else ((x + 0.055) / 1.055) ** 2.4 for x in c)


def material(name, colour, image=None, extras=None):
    m = bpy.data.materials.new(name)
    m.use_nodes = True
    bsdf = m.node_tree.nodes["Principled BSDF"]
    bsdf.inputs["Base Color"].default_value = (*srgb_to_linear(colour), 1.0)
    bsdf.inputs["Roughness"].default_value = 0.7
    if image is not None:
        tex = m.node_tree.nodes.new("ShaderNodeTexImage")
        tex.image = image
        m.node_tree.links.new(tex.outputs["Color"], bsdf.inputs["Base Color"])
    for k, v in (extras or {}).items():
        m[k] = v
    return m


# ---------------------------------------------------------------- the body frame
# (name, position in metres, skin radii (side, front), parent index). Z is up, the figure faces -Y.
FRAME = []


def node(pos, radius, parent=None):
    FRAME.append((Vector(pos), radius, parent))
    return len(FRAME) - 1


def build_frame():
    pelvis = node((0, 0.005, 0.93), (0.125, 0.095))
    waist = node((0, 0.0, 1.07), (0.095, 0.072), pelvis)
    chest = node((0, 0.0, 1.22), (0.118, 0.082), waist)
    upper = node((0, 0.008, 1.33), (0.105, 0.068), chest)
    neck = node((0, 0.014, 1.435), (0.037, 0.038), upper)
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


def body_object():
    frame = build_frame()
    mesh = bpy.data.meshes.new("LioraFrame")
    mesh.from_pydata([p for p, _, _ in frame], [(i, par) for i, (_, _, par) in enumerate(frame) if par is not None], [])
    obj = bpy.data.objects.new("Liora_Body", mesh)
    bpy.context.scene.collection.objects.link(obj)
    skin = obj.modifiers.new("Skin", "SKIN")
    skin.use_smooth_shade = True
    skin.branch_smoothing = 0.6
    for i, (_, r, _) in enumerate(frame):
        mesh.skin_vertices[0].data[i].radius = r
    mesh.skin_vertices[0].data[0].use_root = True
    bake(obj, 2)
    return obj


def bake(obj, levels):
    """Smooths the object by subdivision and keeps the result as its own mesh, without modifiers."""
    sub = obj.modifiers.new("Smooth", "SUBSURF")
    sub.levels = levels
    depsgraph = bpy.context.evaluated_depsgraph_get()
    baked = bpy.data.meshes.new_from_object(obj.evaluated_get(depsgraph))
    obj.modifiers.clear()
    obj.data = baked
    baked.name = obj.name
    for p in baked.polygons:
        p.use_smooth = True
    return baked


def push(co, centre, radius, offset):
    """A soft push of every vertex within radius of centre, fading out smoothly."""
    d = np.linalg.norm((co - np.array(centre)) / np.array(radius), axis=1)
    w = np.clip(1 - d * d, 0, 1) ** 2
    return co + w[:, None] * np.array(offset)


def shape(obj):
    me = obj.data
    co = np.array([v.co[:] for v in me.vertices])
    for s in (1, -1):
        co = push(co, (s * 0.06, -0.08, 1.25), (0.07, 0.06, 0.07), (s * 0.004, -0.032, 0.004))   # bust
        co = push(co, (s * 0.07, 0.09, 0.88), (0.09, 0.07, 0.1), (0.0, 0.022, 0.0))              # seat
        co = push(co, (s * 0.15, 0.0, 0.9), (0.06, 0.1, 0.1), (s * 0.014, 0.0, 0.0))             # hips
        co = push(co, (s * 0.1, 0.04, 0.33), (0.05, 0.05, 0.09), (0.0, 0.012, 0.0))              # calves
        co = push(co, (s * 0.055, -0.06, 1.50), (0.045, 0.06, 0.05), (-s * 0.011, 0.006, 0.003))  # narrower jaw
        co = push(co, (s * 0.045, -0.085, 1.55), (0.025, 0.03, 0.02), (0.0, -0.004, 0.0))        # cheeks
    co = push(co, (0, -0.1, 1.552), (0.011, 0.03, 0.024), (0, -0.012, -0.003))                   # nose
    co = push(co, (0, -0.09, MOUTH_Z), (0.016, 0.03, 0.008), (0, -0.004, 0))                     # lips
    co = push(co, (0, -0.07, 1.50), (0.03, 0.04, 0.02), (0, -0.01, 0.006))
    co = push(co, (0, -0.045, 1.465), (0.06, 0.045, 0.028), (0, -0.004, 0.016))                   # jaw line
    co = push(co, (0, -0.055, 1.47), (0.035, 0.04, 0.032), (0, -0.006, 0.003))                   # chin
    co = push(co, (0, -0.03, 1.445), (0.04, 0.035, 0.025), (0, 0.01, 0.008))                       # under the chin                     # chin
    co = push(co, (0, -0.095, 1.61), (0.06, 0.03, 0.02), (0, -0.006, 0))                         # brow
    co = push(co, (0, 0.0, 1.07), (0.14, 0.14, 0.05), (0, 0, 0))
    for i, v in enumerate(me.vertices):
        v.co = co[i]
    me.update()


# ---------------------------------------------------------------- the face picture
def face_image(size=256):
    """Skin colour with brows, lashes, blush and lips, placed where the face has them."""
    h = w = size
    ys, xs = np.mgrid[0:h, 0:w]
    # Each pixel's place on the face, in metres (x across, z up), through the front projection.
    x = ((xs + 0.5) / w - 0.5) * FACE_U
    z = FACE_Z0 + (1.0 - (ys + 0.5) / h) * FACE_V
    img = np.ones((h, w, 4))
    img[..., :3] = SKIN

    def blend(mask, colour):
        mask = np.clip(mask, 0, 1)[..., None]
        img[..., :3] = img[..., :3] * (1 - mask) + np.array(colour) * mask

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
        blend(0.32 * ellipse(s * 0.05, EYE_Z - 0.035, 0.022, 0.014, 1.0), (0.96, 0.52, 0.52))        # blush
        blend(0.9 * line(ex + s * 0.002, EYE_Z + 0.021, 0.019, 0.004, 0.0022), (0.30, 0.17, 0.11))    # brow
        blend(line(ex, EYE_Z + EYE_H - 0.0012, EYE_W + 0.0015, 0.003, 0.0017, False), (0.10, 0.06, 0.05))  # upper lash
        blend(0.35 * line(ex, EYE_Z + EYE_H + 0.003, EYE_W, 0.002, 0.003), (0.72, 0.50, 0.50))  # lid shade
    blend(0.85 * ellipse(0.0, MOUTH_Z, 0.013, 0.0042, 0.5), (0.82, 0.38, 0.42))                       # lips
    blend(0.7 * line(0.0, MOUTH_Z + 0.0005, 0.011, -0.0015, 0.0009), (0.55, 0.22, 0.25))             # smile line
    image = bpy.data.images.new("Liora_Face", w, h, alpha=True)
    # Blender rows start at the bottom of the picture.
    image.pixels = img[::-1].reshape(-1).tolist()
    image.pack()
    return image


def eye_image(size=128):
    """The lens picture: a large brown iris with a dark rim and pupil and a catch-light, on the eye white."""
    ys, xs = np.mgrid[0:size, 0:size]
    u = (xs + 0.5) / size - 0.5
    v = 0.5 - (ys + 0.5) / size
    r = np.hypot(u, v) / 0.30
    img = np.ones((size, size, 4))
    img[..., :3] = (0.97, 0.96, 0.95)
    t = np.clip(r, 0, 1)[..., None]
    iris = np.array((0.50, 0.30, 0.16)) * (1 - t) + np.array((0.24, 0.13, 0.07)) * t
    img[..., :3] = np.where((r < 1)[..., None], iris, img[..., :3])
    img[..., :3] = np.where((np.abs(r - 0.97) < 0.05)[..., None], (0.12, 0.07, 0.05), img[..., :3])
    img[..., :3] = np.where((r < 0.42)[..., None], (0.05, 0.03, 0.03), img[..., :3])
    glint = np.hypot(u + 0.08, v - 0.09) < 0.055
    img[..., :3] = np.where(glint[..., None], (1, 1, 1), img[..., :3])
    image = bpy.data.images.new("Liora_Lens", size, size, alpha=True)
    image.pixels = img[::-1].reshape(-1).tolist()
    image.pack()
    return image


def on_arm(c):
    """Whether a point lies on an upper arm rather than on the chest beside it."""
    p = np.array([c[:]])
    for name in ("UpperArm.L", "UpperArm.R"):
        _, head, tail, _ = next(b for b in BONES if b[0] == name)
        if segment_distance(p, np.array(head), np.array(tail))[0] < 0.062:
            return True
    return False


# Heights where one material gives way to the next: the top, the shorts and the shoes.
TOP_Z = (1.14, 1.262)
BOTTOM_Z = (0.745, 1.02)
SHOE_Z = 0.12


def cut_borders(obj):
    """Cuts the body along each material border, so every border runs level instead of zigzagging."""
    import bmesh
    bm = bmesh.new()
    bm.from_mesh(obj.data)
    for z in (*TOP_Z, *BOTTOM_Z, SHOE_Z):
        geom = bm.verts[:] + bm.edges[:] + bm.faces[:]
        bmesh.ops.bisect_plane(bm, geom=geom, plane_co=(0, 0, z), plane_no=(0, 0, 1))
    bm.to_mesh(obj.data)
    bm.free()
    for p in obj.data.polygons:
        p.use_smooth = True


def assign_materials(obj, face_mat, skin_mat, top_mat, bottom_mat, shoe_mat):
    cut_borders(obj)
    me = obj.data
    for m in (skin_mat, face_mat, top_mat, bottom_mat, shoe_mat):
        me.materials.append(m)
    uv = me.uv_layers.new(name="UVMap")
    for poly in me.polygons:
        c = poly.center
        index = 0
        if c.z > 1.46 and c.y < 0.02:
            index = 1
        elif TOP_Z[0] < c.z < TOP_Z[1] and not on_arm(c):
            index = 2
        elif BOTTOM_Z[0] < c.z < BOTTOM_Z[1] and abs(c.x) < 0.2:
            index = 3
        elif c.z < SHOE_Z:
            index = 4
        poly.material_index = index
    # The face picture is projected from the front onto the head: u across, v from chin to brow.
    for poly in me.polygons:
        for li in poly.loop_indices:
            co = me.vertices[me.loops[li].vertex_index].co
            uv.data[li].uv = (0.5 + co.x / FACE_U, (co.z - FACE_Z0) / FACE_V)


def face_front(body, x, z):
    """How far forward (-Y) the face is at (x, z)."""
    co = np.array([v.co[:] for v in body.data.vertices])
    front = co[co[:, 1] < -0.03]
    d = np.hypot(front[:, 0] - x, front[:, 2] - z)
    near = front[np.argsort(d)[:4]]
    return float(near[:, 1].mean())


def eye_objects(eye_mat, body):
    """Each eye is an almond of quads laid on the face, just over its surface, showing the lens picture."""
    import bmesh
    bm = bmesh.new()
    uv_layer = bm.loops.layers.uv.new("UVMap")
    cols, rows = 14, 8
    for side in (1, -1):
        grid = {}
        for i in range(cols + 1):
            for j in range(rows + 1):
                u = i / cols * 2 - 1
                v = j / rows * 2 - 1
                # Rounder on the top lid, tapering to the corners; the outer corner sits a touch higher.
                height = EYE_H * (1 - 0.95 * u * u) ** 0.55 * (1.0 if v > 0 else 0.8)
                x = side * (EYE_X + u * EYE_W)
                z = EYE_Z + v * height + 0.002 * u * side * side
                hit, loc, normal, _ = body.ray_cast(Vector((x, -0.5, z)), Vector((0, 1, 0)))
                y = (loc.y if hit else -0.09) - 0.0009
                grid[i, j] = (bm.verts.new((x, y, z)), (0.5 + u * 0.5 * side, 0.5 + (z - EYE_Z) / (2 * EYE_W)))
        for i in range(cols):
            for j in range(rows):
                quad = [grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]]
                if side < 0:
                    quad.reverse()
                face = bm.faces.new([q[0] for q in quad])
                for loop, (_, uv) in zip(face.loops, quad):
                    loop[uv_layer].uv = uv
    me = bpy.data.meshes.new("Liora_Eyes")
    bm.to_mesh(me)
    bm.free()
    for p in me.polygons:
        p.use_smooth = True
    me.materials.append(eye_mat)
    eyes = bpy.data.objects.new("Liora_Eyes", me)
    bpy.context.scene.collection.objects.link(eyes)
    return eyes


def hair_object(hair_mat):
    """A soft bob: a sphere shell over the skull, longer at the back and sides, open over the face."""
    bpy.ops.mesh.primitive_uv_sphere_add(segments=40, ring_count=24, radius=1.0, location=(0, 0, 0))
    hair = bpy.context.active_object
    hair.name = "Liora_Hair"
    me = hair.data
    keep = []
    for v in me.vertices:
        x, y, z = v.co
        # Open the face along the sphere's own rings and segments, so the edges run clean: a fringe
        # across the brow, locks down at the temples.
        turn = abs(math.degrees(math.atan2(x, -y)))
        cut = (turn < 48 and z < 0.42) or (turn < 66 and z < -0.2)
        keep.append(not cut and z > -0.97)
    import bmesh
    bm = bmesh.new()
    bm.from_mesh(me)
    bm.verts.ensure_lookup_table()
    bmesh.ops.delete(bm, geom=[bm.verts[i] for i, k in enumerate(keep) if not k], context="VERTS")
    for v in bm.verts:
        x, y, z = v.co
        sx, sy, sz = 0.112, 0.121, 0.117
        # Below the ears the bob falls straight and flares a touch at its ends.
        drop = max(0.0, -z)
        r = 1.0 + 0.12 * drop
        px, py = x * sx * r, y * sy * r
        pz = z * sz if z > 0 else -drop * 0.17
        if -y > 0.2 and z > 0.2:  # fringe sweeps over the forehead
            pz -= 0.012 * (1 - abs(x))
        v.co = Vector((px, py + 0.01, pz + 1.581))
    bm.to_mesh(me)
    bm.free()
    sol = hair.modifiers.new("Thickness", "SOLIDIFY")
    sol.thickness = 0.008
    bake(hair, 1).materials.append(hair_mat)
    return hair


# ---------------------------------------------------------------- the skeleton
BONES = [
    # name, head, tail, parent
    ("Hips", (0, 0, 0.93), (0, 0, 1.02), None),
    ("Spine", (0, 0, 1.02), (0, 0, 1.17), "Hips"),
    ("Chest", (0, 0, 1.17), (0, 0.005, 1.36), "Spine"),
    ("Neck", (0, 0.01, 1.38), (0, 0.01, 1.47), "Chest"),
    ("Head", (0, 0.01, 1.47), (0, 0.01, 1.70), "Neck"),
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


def armature():
    data = bpy.data.armatures.new("Liora_Skeleton")
    rig = bpy.data.objects.new("Liora", data)
    bpy.context.scene.collection.objects.link(rig)
    bpy.context.view_layer.objects.active = rig
    bpy.ops.object.mode_set(mode="EDIT")
    for name, head, tail, parent in BONES:
        b = data.edit_bones.new(name)
        b.head, b.tail = head, tail
        b.roll = 0
        if parent:
            b.parent = data.edit_bones[parent]
            b.use_connect = False
    bpy.ops.object.mode_set(mode="OBJECT")
    return rig


def segment_distance(p, a, b):
    ab = b - a
    t = np.clip(((p - a) @ ab) / max(ab @ ab, 1e-9), 0, 1)
    return np.linalg.norm(p - (a + t[:, None] * ab), axis=1)


def weigh(obj, rig, only=None):
    """Each vertex follows its nearest bones, falling off with distance; limbs keep to their side."""
    me = obj.data
    co = np.array([(obj.matrix_world @ v.co)[:] for v in me.vertices])
    names = [b[0] for b in BONES] if only is None else only
    dist = []
    for name in names:
        _, head, tail, _ = next(b for b in BONES if b[0] == name)
        d = segment_distance(co, np.array(head), np.array(tail))
        side = 1 if name.endswith(".L") else -1 if name.endswith(".R") else 0
        if side:
            d = np.where(co[:, 0] * side < 0.01, d + 1.0, d)
            if name.startswith("UpperArm"):
                # The arm starts where the shoulder leaves the chest, not inside the torso.
                d = np.where(np.abs(co[:, 0]) < 0.13, d + 0.2, d)
            if name.startswith("UpperLeg"):
                d = np.where(co[:, 2] > 0.95, d + 0.2, d)
        dist.append(d)
    dist = np.array(dist).T
    w = 1.0 / np.maximum(dist, 0.004) ** 5
    order = np.argsort(-w, axis=1)[:, :3]
    groups = {n: obj.vertex_groups.new(name=n) for n in names}
    for i in range(len(co)):
        top = order[i]
        ws = w[i, top]
        ws = ws / ws.sum()
        for k, bi in enumerate(top):
            if ws[k] > 0.02:
                groups[names[bi]].add([i], float(ws[k]), "REPLACE")
    mod = obj.modifiers.new("Skeleton", "ARMATURE")
    mod.object = rig
    obj.parent = rig


# ---------------------------------------------------------------- motions
def action(rig, name, frames, keys):
    """keys: bone -> list of (frame, (x, y, z) euler degrees)."""
    rig.animation_data_create()
    act = bpy.data.actions.new(name)
    rig.animation_data.action = act
    for bone, frames_values in keys.items():
        pb = rig.pose.bones[bone]
        pb.rotation_mode = "XYZ"
        for f, (x, y, z) in frames_values:
            pb.rotation_euler = (math.radians(x), math.radians(y), math.radians(z))
            pb.keyframe_insert("rotation_euler", frame=f)
    for pb in rig.pose.bones:
        pb.rotation_euler = (0, 0, 0)
    track = rig.animation_data.nla_tracks.new()
    track.name = name
    track.strips.new(name, 1, act)
    rig.animation_data.action = None
    act.use_fake_user = True
    return act


def motions(rig):
    # Bone axes: Y along the bone, X across it. A rise of the chest and a settle of the head: breathing.
    action(rig, "Idle", 48, {
        "Spine": [(1, (0, 0, 0)), (25, (-1.5, 0, 0)), (49, (0, 0, 0))],
        "Chest": [(1, (0, 0, 0)), (25, (-2.5, 0, 0.5)), (49, (0, 0, 0))],
        "Head": [(1, (0, 0, 0)), (25, (2.0, 0, -1.0)), (49, (0, 0, 0))],
        "UpperArm.L": [(1, (0, 0, 0)), (25, (0, 0, 2.5)), (49, (0, 0, 0))],
        "UpperArm.R": [(1, (0, 0, 0)), (25, (0, 0, -2.5)), (49, (0, 0, 0))],
    })
    # A look to one side, then the other, then back.
    action(rig, "Look", 72, {
        "Neck": [(1, (0, 0, 0)), (19, (0, 12, 0)), (37, (0, 12, 0)), (55, (0, -12, 0)), (73, (0, 0, 0))],
        "Head": [(1, (0, 0, 0)), (19, (-4, 18, 3)), (37, (-4, 18, 3)), (55, (-4, -18, -3)), (73, (0, 0, 0))],
        "Chest": [(1, (0, 0, 0)), (19, (0, 4, 0)), (55, (0, -4, 0)), (73, (0, 0, 0))],
    })


def main():
    reset()
    face_mat = material("Liora_Face", (1, 1, 1), face_image())
    skin_mat = material("Liora_Skin", SKIN)
    top_mat = material("Liora_Top", TOP)
    bottom_mat = material("Liora_Bottom", BOTTOM)
    shoe_mat = material("Liora_Shoes", SHOES)
    eye_mat = material("Liora_Eye", (1, 1, 1), eye_image())
    # The hair's two tones, root and ends, travel as named properties of its material.
    hair_mat = material("Liora_Hair", HAIR, extras={"shader": "haircolor", "_TOPColor": [*HAIR, 1.0], "_BottomColor": [*HAIR_ENDS, 1.0]})

    body = body_object()
    shape(body)
    assign_materials(body, face_mat, skin_mat, top_mat, bottom_mat, shoe_mat)
    eyes = eye_objects(eye_mat, body)
    hair = hair_object(hair_mat)

    rig = armature()
    weigh(body, rig)
    weigh(eyes, rig, only=["Head"])
    weigh(hair, rig, only=["Head", "Neck"])
    motions(rig)

    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    bpy.ops.export_scene.gltf(
        filepath=OUT, export_format="GLB", export_yup=True, export_apply=False, export_skins=True,
        export_animations=True, export_nla_strips=True, export_extras=True, export_colors=False,
        export_def_bones=False, export_frame_range=False)
    print("wrote", OUT, "vertices:", len(body.data.vertices) + len(eyes.data.vertices) + len(hair.data.vertices))


main()
