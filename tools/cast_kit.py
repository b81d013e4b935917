"""The parts every Larkspire supporting figure is built from, for tools/make_cast.py (Blender, headless).
The cat (tools/make_cat.py) and Liora (tools/make_liora.py) share its helpers: skin frames, bakes, skeletons,
weights and motion tracks.

A figure is described by a plain dictionary (see make_cast.py): its height and build, skin, a painted face,
eyes, a hair style, clothes as coloured zones of the body plus a few garments of their own, and the style of
its motions. The body is a skin-modifier frame smoothed by subdivision and shaped by soft pushes; weights
come from the distance of each vertex to the bones, so every run gives the same figure. Everything is
modelled facing -Y and turned round at the end, so that in the game the figure faces its own -Z.
"""
import math
import os

import bmesh
import bpy
import numpy as np
from mathutils import Matrix, Quaternion, Vector

FPS = 24


def reset():
    bpy.ops.wm.read_factory_settings(use_empty=True)
    bpy.context.scene.render.fps = FPS


def srgb_to_linear(c):
    return tuple(x / 12.92 if x <= 0.04045 else ((x + 0.055) / 1.055) ** 2.4 for x in c)


def hex_colour(text):
    text = text.lstrip("#")
    return tuple(int(text[i:i + 2], 16) / 255 for i in (0, 2, 4))


def material(name, colour, image=None, extras=None, roughness=0.7):
    m = bpy.data.materials.new(name)
    m.use_nodes = True
    bsdf = m.node_tree.nodes["Principled BSDF"]
    bsdf.inputs["Base Color"].default_value = (*srgb_to_linear(colour), 1.0)
    bsdf.inputs["Roughness"].default_value = roughness
    if image is not None:
        tex = m.node_tree.nodes.new("ShaderNodeTexImage")
        tex.image = image
        m.node_tree.links.new(tex.outputs["Color"], bsdf.inputs["Base Color"])
    for k, v in (extras or {}).items():
        m[k] = v
    return m


def link(obj):
    bpy.context.scene.collection.objects.link(obj)
    return obj


def bake(obj, levels=None, settle=True, keep_layers=False):
    """Applies the object's modifiers (a smoothing subdivision first when levels is given) into its own mesh.
    settle rounds the result to whole micrometres; keep_layers keeps every data layer of the evaluated mesh."""
    if levels:
        sub = obj.modifiers.new("Smooth", "SUBSURF")
        sub.levels = levels
    depsgraph = bpy.context.evaluated_depsgraph_get()
    if keep_layers:
        baked = bpy.data.meshes.new_from_object(obj.evaluated_get(depsgraph), preserve_all_data_layers=True, depsgraph=depsgraph)
    else:
        baked = bpy.data.meshes.new_from_object(obj.evaluated_get(depsgraph))
    obj.modifiers.clear()
    obj.data = baked
    baked.name = obj.name
    if settle:
        # Blender's modifiers sum in threads, so their last bits vary from run to run; whole micrometres do not.
        co = np.round(np.array([v.co[:] for v in baked.vertices]), 6)
        for v, c in zip(baked.vertices, co):
            v.co = c
    for p in baked.polygons:
        p.use_smooth = True
    return baked


def push(co, centre, radius, offset):
    """A soft push of every vertex within radius of centre, fading out smoothly."""
    d = np.linalg.norm((co - np.array(centre)) / np.array(radius), axis=1)
    w = np.clip(1 - d * d, 0, 1) ** 2
    return co + w[:, None] * np.array(offset)


# ---------------------------------------------------------------- proportions
class Body:
    """Key heights and widths of one figure, from its height and build."""

    def __init__(self, traits):
        h = traits["height"] / 1.70
        b = traits.get("build", 1.0)       # girth of the trunk
        s = traits.get("shoulders", 1.0)   # width of the shoulders
        self.male = traits.get("male", False)
        self.h, self.b, self.s = h, b, s
        self.belly = traits.get("belly", 0.0)
        self.head = traits.get("head", 1.0)
        neck = 1.435
        # The body grows with the height; the head keeps its own shape above the neck.
        z = lambda v: v * h if v <= neck else neck * h + (v - neck) * self.head
        self.z = z
        self.pelvis, self.waist, self.chest, self.upper = z(0.93), z(1.07), z(1.22), z(1.345)
        self.neck, self.jaw, self.skull, self.crown = z(1.435), z(1.515), z(1.578), z(1.64)
        self.shoulder_x = 0.16 * s * (1.12 if self.male else 1.0)
        self.shoulder_z = z(1.36)
        self.hip_x = 0.085 * (0.95 if self.male else 1.0)
        # The face picture's frame: u = 0.5 + x / FACE_U, v = (z - FACE_Z0) / FACE_V.
        hd = self.head
        self.face_u, self.face_z0, self.face_v = 0.17 * hd, self.jaw - 0.055 * hd, 0.20 * hd
        self.eye_z = self.skull + 0.010 * hd
        self.mouth_z = self.jaw + 0.01 * hd
        self.eye_x = 0.036 * self.head * (1.04 if self.male else 1.0)


def build_frame(body):
    frame = []

    def node(pos, radius, parent=None):
        frame.append((Vector(pos), radius, parent))
        return len(frame) - 1

    B, z, b, hd = body, body.z, body.b, body.head
    m = body.male
    pelvis = node((0, 0.005, B.pelvis), (0.125 * b * (0.94 if m else 1.0), 0.095 * b))
    waist = node((0, 0.0 - 0.02 * B.belly, B.waist), ((0.095 + 0.03 * m) * b + 0.02 * B.belly, (0.072 + 0.018 * m) * b + 0.035 * B.belly), pelvis)
    chest = node((0, 0.0, B.chest), ((0.118 + 0.022 * m) * b * B.s, (0.082 + 0.014 * m) * b + 0.01 * B.belly), waist)
    upper = node((0, 0.008, B.upper), ((0.105 + 0.04 * m) * b * B.s, (0.068 + 0.012 * m) * b), chest)
    neck = node((0, 0.024, B.neck), (0.041 + 0.01 * m, 0.042 + 0.01 * m), upper)
    jaw = node((0, -0.012, B.jaw), ((0.068 + 0.01 * m) * hd, (0.064 + 0.004 * m) * hd), neck)
    head = node((0, 0.004, B.skull), (0.099 * hd, 0.104 * hd), jaw)
    crown = node((0, 0.010, B.crown), (0.093 * hd, 0.099 * hd), head)
    node((0, 0.012, B.crown + 0.042 * hd), (0.048 * hd, 0.052 * hd), crown)
    arm = 1.15 if m else 1.0
    for side in (1, -1):
        sx = B.shoulder_x
        shoulder = node((side * sx, 0.01, B.shoulder_z), (0.046 * arm, 0.046 * arm), upper)
        bicep = node((side * (sx + 0.04), 0.018, z(1.23)), (0.041 * arm, 0.041 * arm), shoulder)
        elbow = node((side * (sx + 0.075), 0.025, z(1.115)), (0.034 * arm, 0.034 * arm), bicep)
        forearm = node((side * (sx + 0.10), 0.015, z(1.02)), (0.034 * arm, 0.031 * arm), elbow)
        wrist = node((side * (sx + 0.125), 0.0, z(0.915)), (0.025 * arm, 0.02 * arm), forearm)
        palm = node((side * (sx + 0.138), -0.004, z(0.858)), (0.035 * arm, 0.016 * arm), wrist)
        node((side * (sx + 0.148), -0.008, z(0.785)), (0.026 * arm, 0.012 * arm), palm)
        thumb = node((side * (sx + 0.128), -0.03, z(0.882)), (0.012 * arm, 0.012 * arm), wrist)
        node((side * (sx + 0.132), -0.048, z(0.845)), (0.01 * arm, 0.01 * arm), thumb)
        leg = 1.08 if m else 1.0
        hip = node((side * B.hip_x, 0.0, z(0.86)), (0.08 * b * leg, 0.084 * b * leg), pelvis)
        thigh = node((side * (B.hip_x + 0.005), 0.0, z(0.69)), (0.07 * leg, 0.074 * leg), hip)
        knee = node((side * (B.hip_x + 0.01), 0.0, z(0.49)), (0.051 * leg, 0.053 * leg), thigh)
        calf = node((side * (B.hip_x + 0.012), 0.01, z(0.36)), (0.054 * leg, 0.054 * leg), knee)
        ankle = node((side * (B.hip_x + 0.015), 0.02, z(0.085)), (0.03 * leg, 0.032 * leg), calf)
        node((side * (B.hip_x + 0.02), -0.09 * leg, 0.03), (0.036 * leg, 0.024 * leg), ankle)
    return frame


def skin_object(name, frame_name, frame, smoothing=0.6, **bake_options):
    """A body grown round a frame of (position, skin radii, parent index) nodes, smoothed and baked."""
    mesh = bpy.data.meshes.new(frame_name)
    mesh.from_pydata([p for p, _, _ in frame], [(i, par) for i, (_, _, par) in enumerate(frame) if par is not None], [])
    obj = link(bpy.data.objects.new(name, mesh))
    skin = obj.modifiers.new("Skin", "SKIN")
    skin.use_smooth_shade = True
    skin.branch_smoothing = smoothing
    for i, (_, r, _) in enumerate(frame):
        mesh.skin_vertices[0].data[i].radius = r
    mesh.skin_vertices[0].data[0].use_root = True
    bake(obj, 2, **bake_options)
    return obj


def body_object(name, body):
    return skin_object(name + "_Body", name + "Frame", build_frame(body))


def shape(obj, body):
    """Soft pushes that give the trunk and the face their build: bust or broad chest, jaw, nose, brow."""
    me = obj.data
    co = np.array([v.co[:] for v in me.vertices])
    B, z, m = body, body.z, body.male
    for s in (1, -1):
        if m:
            co = push(co, (s * 0.07, -0.08, B.chest + 0.03), (0.08, 0.05, 0.08), (0, -0.01, 0))                 # chest
            co = push(co, (s * 0.06, -0.055, B.jaw - 0.015), (0.045, 0.06, 0.045), (s * 0.004, -0.002, -0.002))  # square jaw
        else:
            co = push(co, (s * 0.06, -0.08, z(1.25)), (0.07, 0.06, 0.07), (s * 0.004, -0.03, 0.004))            # bust
            co = push(co, (s * 0.15, 0.0, z(0.9)), (0.06, 0.1, 0.1), (s * 0.014, 0.0, 0.0))                      # hips
            co = push(co, (s * 0.055, -0.06, B.jaw - 0.015), (0.045, 0.06, 0.05), (-s * 0.011, 0.006, 0.003))    # narrower jaw
        co = push(co, (s * 0.07, 0.09, z(0.88)), (0.09, 0.07, 0.1), (0.0, 0.02, 0.0))                             # seat
        co = push(co, (s * 0.1, 0.04, z(0.33)), (0.05, 0.05, 0.09), (0.0, 0.012, 0.0))                            # calves
        co = push(co, (s * 0.045, -0.085, B.jaw + 0.035), (0.025, 0.03, 0.02), (0.0, -0.004 * (not m), 0.0))      # cheeks
    nose = 1.35 if m else 1.0
    co = push(co, (0, -0.1, B.jaw + 0.037), (0.011 * nose, 0.03, 0.024 * nose), (0, -0.012 * nose, -0.003))     # nose
    co = push(co, (0, -0.09, B.mouth_z), (0.016, 0.03, 0.008), (0, -0.004, 0))                                    # lips
    co = push(co, (0, -0.07, B.jaw - 0.015), (0.03, 0.04, 0.02), (0, -0.01, 0.006))
    co = push(co, (0, -0.045, B.jaw - 0.05), (0.06, 0.045, 0.028), (0, -0.004, 0.016))                           # jaw line
    co = push(co, (0, -0.055, B.jaw - 0.045), (0.035, 0.04, 0.032), (0, -0.006 - 0.004 * m, 0.003))              # chin
    co = push(co, (0, -0.03, B.jaw - 0.07), (0.04, 0.035, 0.025), (0, 0.01, 0.008))                               # under the chin
    co = push(co, (0, -0.035, B.jaw - 0.048), (0.07, 0.05, 0.03), (0, 0.016, 0.01))                              # throat back from the jaw
    co = push(co, (0, -0.06, B.jaw - 0.02), (0.05, 0.03, 0.02), (0, -0.006, -0.002))                             # chin forward
    co = push(co, (0, -0.095, B.skull + 0.032), (0.06, 0.03, 0.02), (0, -0.006 - 0.004 * m, 0))                   # brow
    if B.belly:
        co = push(co, (0, -0.1, B.waist), (0.14, 0.1, 0.14), (0, -0.03 * B.belly, 0))
    for i, v in enumerate(me.vertices):
        v.co = co[i]
    me.update()


# ---------------------------------------------------------------- pictures
def picture(name, img):
    h, w = img.shape[:2]
    image = bpy.data.images.new(name, w, h, alpha=True)
    # Blender rows start at the bottom of the picture.
    image.pixels = img[::-1].reshape(-1).tolist()
    image.pack()
    return image


def face_image(name, body, face, skin, size=256):
    """Skin colour with brows, lashes, lips and the figure's own marks, placed where the face has them."""
    h = w = size
    ys, xs = np.mgrid[0:h, 0:w]
    x = ((xs + 0.5) / w - 0.5) * body.face_u
    z = body.face_z0 + (1.0 - (ys + 0.5) / h) * body.face_v
    img = np.ones((h, w, 4))
    img[..., :3] = skin
    rng = np.random.default_rng(face.get("seed", 1))

    def blend(mask, colour):
        mask = np.clip(mask, 0, 1)[..., None]
        img[..., :3] = img[..., :3] * (1 - mask) + np.array(colour) * mask

    def ellipse(cx, cz, rx, rz, soft=0.25):
        d = np.sqrt(((x - cx) / rx) ** 2 + ((z - cz) / rz) ** 2)
        return np.clip((1 - d) / soft, 0, 1)

    def line(cx, cz, half, arch, thick, taper=True, tilt=0.0):
        t = (x - cx) / half
        centre = cz + arch * (1 - t * t) + tilt * t
        mask = np.clip(1 - np.abs(z - centre) / thick, 0, 1) * (np.abs(t) < 1)
        return mask * (np.clip(1.2 - np.abs(t), 0, 1) if taper else 1)

    ez, mz, ex0 = body.eye_z, body.mouth_z, body.eye_x
    ew = face.get("eye_w", 0.0145)
    eh = face.get("eye_h", 0.0085)
    brow = face["brow"]
    if "stubble" in face:
        below = np.clip((mz + 0.006 - z) / 0.008, 0, 1)
        jaw = ellipse(0, mz - 0.012, 0.058, 0.045, 0.8) * below + 0.8 * ellipse(0, mz + 0.009, 0.02, 0.005, 0.6)
        blend(face["stubble"][1] * jaw * (0.6 + 0.4 * rng.random((h, w))), face["stubble"][0])
    if "moustache" in face:
        blend(0.95 * line(0, mz + 0.0085, 0.017, 0.003, 0.0035, taper=True), face["moustache"])
    for s in (1, -1):
        ex = s * ex0
        if face.get("blush"):
            blend(face["blush"] * ellipse(s * 0.05, ez - 0.035, 0.022, 0.014, 1.0), (0.96, 0.52, 0.52))
        if face.get("freckles"):
            spots = (rng.random((h, w)) > 0.985) * ellipse(s * 0.042, ez - 0.026, 0.03, 0.016, 1.0)
            blend(0.45 * spots, (0.62, 0.36, 0.22))
        bt = face.get("brow_thick", 0.0022)
        blend(0.9 * line(ex + s * 0.002, ez + face.get("brow_z", 0.021), 0.019, face.get("brow_arch", 0.004), bt,
                         tilt=s * face.get("brow_tilt", 0.0)), brow)
        blend(line(ex, ez + eh - 0.0012, ew + 0.0015, 0.003, face.get("lash", 0.0017), False), (0.10, 0.06, 0.05))
        blend(0.35 * line(ex, ez + eh + 0.003, ew, 0.002, 0.003), face.get("lid", (0.72, 0.50, 0.50)))
        if face.get("age"):
            a = face["age"]
            for k in range(3):   # the fine lines at the outer corner of the eye
                blend(a * 0.5 * line(s * (ex0 + ew + 0.006), ez + 0.002 - k * 0.003, 0.0045, 0.0, 0.0007, tilt=-0.0015 * s * (k - 1)), face.get("line", (0.6, 0.42, 0.36)))
            blend(a * 0.45 * line(s * 0.02, mz + 0.012, 0.008, 0.0, 0.0008, tilt=s * 0.008), face.get("line", (0.6, 0.42, 0.36)))
            blend(a * 0.3 * line(ex, ez - eh - 0.004, ew * 0.8, -0.002, 0.0008), face.get("line", (0.6, 0.42, 0.36)))
    nose_z = body.jaw + 0.034 * body.head
    shade = tuple(c * 0.82 for c in skin)
    # Soft shade where the face turns away, under the cheekbones, the nose and the lower lip: the
    # forms read under flat light.
    blend(0.45 * np.clip((np.abs(x) - 0.042) / 0.035, 0, 1), shade)
    for s in (1, -1):
        blend(0.22 * ellipse(s * 0.04, mz + 0.004, 0.016, 0.012, 1.0), shade)
    blend(0.45 * ellipse(0.006, nose_z - 0.002, 0.006, 0.016, 1.0), shade)                  # the nose's shaded side
    blend(0.35 * ellipse(0.0, nose_z - 0.016, 0.009, 0.0035, 1.0), shade)                   # under the nose
    blend(0.25 * ellipse(0.0, mz - 0.0095, 0.011, 0.0035, 1.0), shade)                      # under the lower lip
    for s in (1, -1):
        blend(0.45 * ellipse(s * 0.0065, nose_z - 0.012, 0.0032, 0.0018, 0.8), tuple(c * 0.7 for c in skin))   # nostrils
    lips = face["lips"]
    blend(face.get("lip_strength", 0.85) * ellipse(0.0, mz, face.get("lip_w", 0.013), face.get("lip_h", 0.0042), 0.5), lips)
    blend(0.7 * line(0.0, mz + 0.0005, face.get("lip_w", 0.013) * 0.85, -0.0015 * face.get("smile", 1.0), 0.0009),
          tuple(c * 0.65 for c in lips))
    return picture(name + "_Face", img)


def eye_image(name, iris, size=64):
    """The lens picture: an iris with a dark rim and pupil and a catch-light, on the eye white."""
    ys, xs = np.mgrid[0:size, 0:size]
    u = (xs + 0.5) / size - 0.5
    v = 0.5 - (ys + 0.5) / size
    r = np.hypot(u, v) / 0.30
    img = np.ones((size, size, 4))
    img[..., :3] = (0.97, 0.96, 0.95)
    t = np.clip(r, 0, 1)[..., None]
    iris = np.array(iris)
    ring = iris * (1 - t) + iris * 0.45 * t
    img[..., :3] = np.where((r < 1)[..., None], ring, img[..., :3])
    img[..., :3] = np.where((np.abs(r - 0.97) < 0.06)[..., None], iris * 0.25, img[..., :3])
    img[..., :3] = np.where((r < 0.42)[..., None], (0.05, 0.03, 0.03), img[..., :3])
    glint = np.hypot(u + 0.08, v - 0.09) < 0.06
    img[..., :3] = np.where(glint[..., None], (1, 1, 1), img[..., :3])
    return picture(name + "_Lens", img)


# ---------------------------------------------------------------- clothes as zones of the body
def cut_borders(obj, heights):
    """Cuts the body along each level border, so every border runs level instead of zigzagging."""
    bm = bmesh.new()
    bm.from_mesh(obj.data)
    for z in heights:
        geom = bm.verts[:] + bm.edges[:] + bm.faces[:]
        bmesh.ops.bisect_plane(bm, geom=geom, plane_co=(0, 0, z), plane_no=(0, 0, 1))
    bm.to_mesh(obj.data)
    bm.free()
    for p in obj.data.polygons:
        p.use_smooth = True


def arm_part(c, body):
    """For a point on an arm: how far down the arm it lies (0 at the shoulder, 1 at the wrist); None off the arms."""
    sx = body.shoulder_x
    if abs(c.x) < sx - 0.01:
        return None
    a = Vector((sx, 0.01, body.shoulder_z))
    w = Vector((sx + 0.125, 0.0, body.z(0.915)))
    p = Vector((abs(c.x), c.y, c.z))
    t = (p - a).dot(w - a) / (w - a).length_squared
    near = (a + (w - a) * max(0.0, min(1.0, t)) - p).length
    if near > 0.07 or t < -0.05:
        return None
    return t


def assign_zones(obj, body, zones, materials):
    """Every face takes the material of the first zone that claims it; the face picture goes on the front of the head."""
    me = obj.data
    for m in materials:
        me.materials.append(m)
    index = {m.name: i for i, m in enumerate(materials)}
    uv = me.uv_layers.new(name="UVMap")
    for poly in me.polygons:
        c = poly.center
        arm = arm_part(c, body)
        chosen = 0
        for name, claims in zones:
            if claims(c, arm):
                chosen = index[name]
                break
        poly.material_index = chosen
    for poly in me.polygons:
        for li in poly.loop_indices:
            co = me.vertices[me.loops[li].vertex_index].co
            uv.data[li].uv = (0.5 + co.x / body.face_u, (co.z - body.face_z0) / body.face_v)


def quads(bm, grid, cols, rows, side, uv_layer):
    """Faces over a grid of (vertex, uv) corners, turned so that both sides' faces look outwards."""
    for i in range(cols):
        for j in range(rows):
            quad = [grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]]
            if side < 0:
                quad.reverse()
            f = bm.faces.new([q[0] for q in quad])
            for loop, (_, uv) in zip(f.loops, quad):
                loop[uv_layer].uv = uv


def join(objects, name):
    """Joins the objects into the first of them, which takes the name."""
    bpy.ops.object.select_all(action="DESELECT")
    for o in objects:
        o.select_set(True)
    bpy.context.view_layer.objects.active = objects[0]
    bpy.ops.object.join()
    obj = bpy.context.active_object
    obj.name = name
    obj.data.name = name
    return obj


def surface_y(obj, x, z):
    """Where a ray from the front at (x, z) first meets the object's surface."""
    hit, loc, _, _ = obj.ray_cast(Vector((x, -0.5, z)), Vector((0, 1, 0)))
    return loc.y if hit else -0.09


def almond_eyes(name, eye_mat, surface, cols, rows, eye_x, eye_z, ew, eh):
    """Each eye is an almond of quads laid on the face, just over its surface, showing the lens picture."""
    bm = bmesh.new()
    uv_layer = bm.loops.layers.uv.new("UVMap")
    for side in (1, -1):
        grid = {}
        for i in range(cols + 1):
            for j in range(rows + 1):
                u = i / cols * 2 - 1
                v = j / rows * 2 - 1
                # Rounder on the top lid, tapering to the corners; the outer corner sits a touch higher.
                height = eh * (1 - 0.95 * u * u) ** 0.55 * (1.0 if v > 0 else 0.8)
                x = side * (eye_x + u * ew)
                z = eye_z + v * height + 0.002 * u * side * side
                y = surface_y(surface, x, z) - 0.0009
                grid[i, j] = (bm.verts.new((x, y, z)), (0.5 + u * 0.5 * side, 0.5 + (z - eye_z) / (2 * ew)))
        quads(bm, grid, cols, rows, side, uv_layer)
    me = bpy.data.meshes.new(name)
    bm.to_mesh(me)
    bm.free()
    for p in me.polygons:
        p.use_smooth = True
    me.materials.append(eye_mat)
    return link(bpy.data.objects.new(name, me))


def eye_objects(name, eye_mat, body, face):
    """The figure's eyes, sized by its face, on its body's surface."""
    ew, eh = face.get("eye_w", 0.0145), face.get("eye_h", 0.0085)
    return almond_eyes(name + "_Eyes", eye_mat, bpy.data.objects[name + "_Body"], 10, 6, body.eye_x, body.eye_z, ew, eh)


# ---------------------------------------------------------------- garments and hair
def shell(name, mat, rings, segments=28, thickness=0.006, levels=1, closed_top=False):
    """A tube through the given rings [(z, half width, half depth, y offset)], for skirts, coat tails and collars."""
    bm = bmesh.new()
    loops = []
    for z, rx, ry, y0 in rings:
        loops.append([bm.verts.new((rx * math.sin(2 * math.pi * k / segments), y0 - ry * math.cos(2 * math.pi * k / segments), z))
                      for k in range(segments)])
    for a, b in zip(loops, loops[1:]):
        for k in range(segments):
            # Wound so that the outside faces outward.
            bm.faces.new([a[k], a[(k + 1) % segments], b[(k + 1) % segments], b[k]])
    if closed_top:
        bm.faces.new(loops[-1])
    me = bpy.data.meshes.new(name)
    bm.to_mesh(me)
    bm.free()
    obj = link(bpy.data.objects.new(name, me))
    if thickness:
        sol = obj.modifiers.new("Thickness", "SOLIDIFY")
        sol.thickness = thickness
    bake(obj, levels).materials.append(mat)
    return obj


def panel(name, mat, corners, thickness=0.004):
    """A flat piece through four corners (an apron, a tie), softened by one subdivision."""
    bm = bmesh.new()
    vs = [bm.verts.new(c) for c in corners]
    bm.faces.new(vs)
    me = bpy.data.meshes.new(name)
    bm.to_mesh(me)
    bm.free()
    obj = link(bpy.data.objects.new(name, me))
    sub = obj.modifiers.new("Split", "SUBSURF")
    sub.subdivision_type = "SIMPLE"
    sub.levels = 3
    sol = obj.modifiers.new("Thickness", "SOLIDIFY")
    sol.thickness = thickness
    bake(obj, 0).materials.append(mat)
    return obj


def conform(obj, surface, lift=0.004, below=None):
    """Lays a garment over the body: any vertex inside the body is moved out to just over its surface."""
    me = obj.data
    for v in me.vertices:
        if below is not None and v.co.z > below:
            continue
        p = v.co.copy()
        ok, loc, normal, _ = surface.closest_point_on_mesh(p)
        if ok and (p - loc).dot(normal) < lift:
            v.co = loc + normal * lift
    me.update()


def canonical(me):
    """Rebuilds a mesh with its faces in a fixed order, each starting at its lowest vertex: what is left
    after deleting from a mesh comes in an order that varies from run to run, and smoothing follows it."""
    co = [v.co.copy() for v in me.vertices]
    faces = []
    for p in me.polygons:
        vs = list(p.vertices)
        k = vs.index(min(vs))
        faces.append(tuple(vs[k:] + vs[:k]))
    faces.sort()
    me.clear_geometry()
    me.from_pydata(co, [], faces)
    me.update()


def hair_object(name, mat, body, style):
    """Hair as a shell over the skull, open over the face, shaped by the style's cut, length and texture."""
    bpy.ops.mesh.primitive_uv_sphere_add(segments=26, ring_count=16, radius=1.0, location=(0, 0, 0))
    hair = bpy.context.active_object
    hair.name = name + "_Hair"
    me = hair.data
    fringe, temple = style.get("fringe", 0.42), style.get("temple", -0.2)
    face_turn, side_turn = style.get("face_turn", 48), style.get("side_turn", 66)
    bottom = style.get("bottom", -0.97)
    keep = []
    for v in me.vertices:
        x, y, z = v.co
        turn = abs(math.degrees(math.atan2(x, -y)))
        cut = (turn < face_turn and z < fringe) or (turn < side_turn and z < temple) or z < style.get("nape", -2)
        keep.append(not cut and z > bottom)
    bm = bmesh.new()
    bm.from_mesh(me)
    bm.verts.ensure_lookup_table()
    bmesh.ops.delete(bm, geom=[bm.verts[i] for i, k in enumerate(keep) if not k], context="VERTS")
    hd = body.head
    sx, sy, sz = 0.112 * hd * style.get("volume", 1.0), 0.121 * hd * style.get("volume", 1.0), 0.117 * hd * style.get("lift", 1.0)
    for v in bm.verts:
        x, y, z = v.co
        drop = max(0.0, -z)
        r = 1.0 + style.get("flare", 0.12) * drop
        if style.get("curls"):
            turn = math.atan2(x, -y)
            r += style["curls"] * math.sin(7 * turn + 3 * z) * math.sin(9 * z + 2 * turn)
        if style.get("tousle"):
            turn = math.atan2(x, -y)
            r += style["tousle"] * max(0.0, z) * (0.6 + 0.4 * math.sin(11 * turn) * math.cos(6 * z))
        px, py = x * sx * r, y * sy * r
        pz = z * sz if z > 0 else -drop * style.get("length", 0.17)
        if -y > 0.2 and z > 0.2:
            # Only the fringe's edge falls over the brow; the crown stays over the skull.
            pz -= style.get("fringe_drop", 0.012) * (1 - abs(x)) * min(1.0, max(0.0, (0.75 - z) / 0.4))
        if style.get("quiff") and -y > 0.3 and z > 0.3:
            pz += style["quiff"] * (-y) * z
            py -= style["quiff"] * 0.5 * z
        if style.get("part") and z > 0.5:
            pz -= style["part"] * math.exp(-((x - 0.3) ** 2) / 0.01)
        v.co = Vector((px, py + 0.01 * hd, pz + body.skull + 0.003))
    bm.to_mesh(me)
    bm.free()
    canonical(me)
    sol = hair.modifiers.new("Thickness", "SOLIDIFY")
    sol.thickness = style.get("thickness", 0.008)
    bake(hair, 1).materials.append(mat)
    parts = [hair]
    if style.get("bun"):
        bz, by, br = style["bun"]
        bpy.ops.mesh.primitive_uv_sphere_add(segments=16, ring_count=10, radius=br * hd, location=(0, by * hd, body.z(bz)))
        bun = bpy.context.active_object
        bun.name = name + "_Bun"
        bun.scale = (1.15, 0.85, 1.0)
        bpy.ops.object.transform_apply(scale=True)
        bake(bun, 0).materials.append(mat)
        parts.append(bun)
    if len(parts) > 1:
        for p in parts:
            p.select_set(True)
        bpy.context.view_layer.objects.active = hair
        bpy.ops.object.join()
        canonical(hair.data)
        for p in hair.data.polygons:
            p.use_smooth = True
    hair_uv(hair.data)
    return hair


def hair_uv(me):
    """The hair's picture frame: v from its lowest ends (0) to the crown (1), u once round the head, so
    the hair look can run from the crown colour to the ends colour."""
    co = np.array([v.co[:] for v in me.vertices])
    low, high = co[:, 2].min(), co[:, 2].max()
    while me.uv_layers:
        me.uv_layers.remove(me.uv_layers[0])
    uv = me.uv_layers.new(name="UVMap")
    for poly in me.polygons:
        for li in poly.loop_indices:
            x, y, z = co[me.loops[li].vertex_index]
            uv.data[li].uv = (0.5 + math.atan2(x, -y) / (2 * math.pi), (z - low) / max(high - low, 1e-6))


# ---------------------------------------------------------------- the skeleton
def bones_of(body):
    z, sx, hx = body.z, body.shoulder_x, body.hip_x
    bones = [
        ("Hips", (0, 0, body.pelvis), (0, 0, z(1.02)), None),
        ("Spine", (0, 0, z(1.02)), (0, 0, z(1.17)), "Hips"),
        ("Chest", (0, 0, z(1.17)), (0, 0.005, z(1.36)), "Spine"),
        ("Neck", (0, 0.01, z(1.38)), (0, 0.01, z(1.47)), "Chest"),
        ("Head", (0, 0.01, z(1.47)), (0, 0.01, z(1.70)), "Neck"),
    ]
    for s, n in ((1, "L"), (-1, "R")):
        bones += [
            (f"UpperArm.{n}", (s * (sx - 0.01), 0.01, z(1.36)), (s * (sx + 0.075), 0.025, z(1.115)), "Chest"),
            (f"LowerArm.{n}", (s * (sx + 0.075), 0.025, z(1.115)), (s * (sx + 0.125), 0.0, z(0.915)), f"UpperArm.{n}"),
            (f"Hand.{n}", (s * (sx + 0.125), 0.0, z(0.915)), (s * (sx + 0.148), -0.008, z(0.79)), f"LowerArm.{n}"),
            (f"UpperLeg.{n}", (s * hx, 0.0, z(0.88)), (s * (hx + 0.01), 0.0, z(0.49)), "Hips"),
            (f"LowerLeg.{n}", (s * (hx + 0.01), 0.0, z(0.49)), (s * (hx + 0.015), 0.02, z(0.085)), f"UpperLeg.{n}"),
            (f"Foot.{n}", (s * (hx + 0.015), 0.02, z(0.085)), (s * (hx + 0.02), -0.09, 0.03), f"LowerLeg.{n}"),
        ]
    return bones


def armature(name, bones):
    data = bpy.data.armatures.new(name + "_Skeleton")
    rig = link(bpy.data.objects.new(name, data))
    bpy.context.view_layer.objects.active = rig
    bpy.ops.object.mode_set(mode="EDIT")
    for bname, head, tail, parent in bones:
        b = data.edit_bones.new(bname)
        b.head, b.tail = head, tail
        b.roll = 0
        if parent:
            b.parent = data.edit_bones[parent]
            b.use_connect = False
    bpy.ops.object.mode_set(mode="OBJECT")
    return rig


def segment_param(p, a, b):
    """Where along the segment a-b each point falls (0 to 1), and its distance to the segment."""
    ab = b - a
    t = np.clip(((p - a) @ ab) / max(ab @ ab, 1e-9), 0, 1)
    return t, np.linalg.norm(p - (a + t[:, None] * ab), axis=1)


def segment_distance(p, a, b):
    return segment_param(p, a, b)[1]


def bone_distances(co, bones, names, arm_start, leg_top):
    """Distance of each point to each named bone, with the rules that keep limbs to their side and out of the
    torso: an upper arm begins where the shoulder leaves the chest (|x| = arm_start), an upper leg below leg_top."""
    dist = []
    for name in names:
        _, head, tail, _ = next(b for b in bones if b[0] == name)
        d = segment_distance(co, np.array(head), np.array(tail))
        side = 1 if name.endswith(".L") else -1 if name.endswith(".R") else 0
        if side:
            d = np.where(co[:, 0] * side < 0.01, d + 1.0, d)
            if name.startswith("UpperArm"):
                d = np.where(np.abs(co[:, 0]) < arm_start, d + 0.2, d)
            if name.startswith("UpperLeg"):
                d = np.where(co[:, 2] > leg_top, d + 0.2, d)
        dist.append(d)
    return np.array(dist).T


def spread_weights(obj, names, w):
    """Gives each vertex to its three most weighted bones (w: vertices x names), shares normalised."""
    order = np.argsort(-w, axis=1)[:, :3]
    groups = {n: obj.vertex_groups.get(n) or obj.vertex_groups.new(name=n) for n in names}
    for i in range(len(w)):
        top = order[i]
        ws = w[i, top]
        ws = ws / ws.sum()
        for k, bi in enumerate(top):
            if ws[k] > 0.02:
                groups[names[bi]].add([i], float(ws[k]), "REPLACE")


def bind(obj, rig):
    if not obj.modifiers.get("Skeleton"):
        mod = obj.modifiers.new("Skeleton", "ARMATURE")
        mod.object = rig
    obj.parent = rig


def weigh(obj, rig, bones, body, only=None):
    """Each vertex follows its nearest bones, falling off with distance; limbs keep to their side."""
    co = np.array([v.co[:] for v in obj.data.vertices])
    names = [b[0] for b in bones] if only is None else only
    dist = bone_distances(co, bones, names, body.shoulder_x - 0.03, body.z(0.95))
    spread_weights(obj, names, 1.0 / np.maximum(dist, 0.004) ** 5)
    bind(obj, rig)


def settle_normals(gltf, chunk):
    """Writes each mesh's smooth normals anew from its positions and triangles, summed in a fixed order:
    Blender's own differ in their last bits from run to run. Corners at the same place across material
    borders share one normal, as the smooth surface they came from did."""
    kinds = {5121: np.uint8, 5123: np.uint16, 5125: np.uint32, 5126: np.float32}
    width = {"SCALAR": 1, "VEC3": 3}

    def view(index):
        acc = gltf["accessors"][index]
        bv = gltf["bufferViews"][acc["bufferView"]]
        start = 8 + bv.get("byteOffset", 0) + acc.get("byteOffset", 0)
        dtype = kinds[acc["componentType"]]
        count = acc["count"] * width[acc["type"]]
        return start, np.frombuffer(bytes(chunk[start:start + count * np.dtype(dtype).itemsize]), dtype=dtype)

    for mesh in gltf["meshes"]:
        prims = [p for p in mesh["primitives"] if "NORMAL" in p["attributes"] and "indices" in p]
        if not prims:
            continue
        positions = [view(p["attributes"]["POSITION"])[1].reshape(-1, 3).astype(np.float64) for p in prims]
        every = np.concatenate(positions)
        places, where = np.unique(every, axis=0, return_inverse=True)
        where = where.reshape(-1)
        sums = np.zeros((len(places), 3))
        offset = 0
        for p, pos in zip(prims, positions):
            tri = view(p["indices"])[1].reshape(-1, 3).astype(np.int64)
            a, b, c = pos[tri[:, 0]], pos[tri[:, 1]], pos[tri[:, 2]]
            face = np.cross(b - a, c - a)
            for k in range(3):
                np.add.at(sums, where[offset + tri[:, k]], face)
            offset += len(pos)
        length = np.linalg.norm(sums, axis=1)
        sums[length > 0] /= length[length > 0, None]
        sums[length == 0] = (0, 1, 0)
        offset = 0
        for p, pos in zip(prims, positions):
            start, _ = view(p["attributes"]["NORMAL"])
            normals = sums[where[offset:offset + len(pos)]].astype(np.float32).tobytes()
            chunk[start:start + len(normals)] = normals
            offset += len(pos)


def turn_in_file(path):
    """Turns the exported figure round, so that it faces the game's -Z: its top nodes go under one node
    turned half a turn about the up axis. The bones and motions stay as Blender made them."""
    import json
    import struct
    data = open(path, "rb").read()
    length = struct.unpack_from("<I", data, 12)[0]
    gltf = json.loads(data[20:20 + length])
    rest = bytearray(data[20 + length:])
    settle_normals(gltf, rest)
    rest = bytes(rest)
    scene = gltf["scenes"][gltf.get("scene", 0)]
    gltf["nodes"].append({"name": "Figure", "rotation": [0, 1, 0, 0], "children": scene["nodes"]})
    scene["nodes"] = [len(gltf["nodes"]) - 1]
    text = json.dumps(gltf, separators=(",", ":")).encode()
    text += b" " * (-len(text) % 4)
    out = struct.pack("<III", 0x46546C67, 2, 12 + 8 + len(text) + len(rest)) + struct.pack("<II", len(text), 0x4E4F534A) + text + rest
    open(path, "wb").write(out)


# ---------------------------------------------------------------- motions
def to_local(rest, degrees):
    """A turn given about the figure's own axes (x: its left, y: its back, z: up; before it is turned round) as a bone's local rotation."""
    x, y, z = (math.radians(d) for d in degrees)
    world = Matrix.Rotation(z, 3, "Z") @ Matrix.Rotation(y, 3, "Y") @ Matrix.Rotation(x, 3, "X")
    return (rest.inverted() @ world @ rest).to_quaternion()


def action(rig, rests, name, keys, loop=True, next_state="Idle", fade=0.3, moves=None):
    """keys: bone -> [(frame, (x, y, z) degrees about the figure's axes)]; moves: bone -> [(frame, offset in bone space)]."""
    act = new_action(rig, name)
    for bone, frames in keys.items():
        pb = rig.pose.bones[bone]
        pb.rotation_mode = "QUATERNION"
        last = None
        for f, d in frames:
            q = to_local(rests[bone], d)
            if last is not None and last.dot(q) < 0:
                q = Quaternion((-q.w, -q.x, -q.y, -q.z))
            pb.rotation_quaternion = q
            pb.keyframe_insert("rotation_quaternion", frame=f)
            last = q
    key_moves(rig, moves)
    for pb in rig.pose.bones:
        pb.rotation_quaternion = (1, 0, 0, 0)
        pb.location = (0, 0, 0)
    for fc in act.fcurves:
        for k in fc.keyframe_points:
            k.interpolation = "BEZIER"
    if not loop:
        act["loop"] = False
        act["next"] = next_state
        act["nextFade"] = fade
    return shelve(rig, act, name)


def key_moves(rig, moves):
    """moves: bone -> [(frame, offset in bone space)]."""
    for bone, frames in (moves or {}).items():
        pb = rig.pose.bones[bone]
        for f, off in frames:
            pb.location = off
            pb.keyframe_insert("location", frame=f)


def new_action(rig, name):
    """A new action, made the rig's current one so that key frames go into it."""
    rig.animation_data_create()
    act = bpy.data.actions.new(name)
    rig.animation_data.action = act
    return act


def shelve(rig, act, name):
    """Puts the keyed action on an NLA track of its own, which the exporter writes as one animation."""
    track = rig.animation_data.nla_tracks.new()
    track.name = name
    track.strips.new(name, 1, act)
    rig.animation_data.action = None
    act.use_fake_user = True
    return act


def export(path):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    bpy.ops.export_scene.gltf(
        filepath=path, export_format="GLB", export_yup=True, export_apply=False, export_skins=True,
        export_animations=True, export_nla_strips=True, export_extras=True, export_colors=False,
        export_def_bones=False, export_frame_range=False, export_texcoords=True, export_normals=True,
        export_optimize_animation_size=True)
