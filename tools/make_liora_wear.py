"""Dresses the heroine Liora: exports every wearable of the dress-up catalogue as its own model, with a
rendered icon of each item.

Run headless after tools/make_liora.py:  blender -b -P tools/make_liora_wear.py

Each wearable (an outfit piece, a body variant, a pair of shoes or a hair style) is one skinned mesh on a
copy of Liora's skeleton, saved as content/Dramas/Larkspire/Models/Wearables/<name>.glb, so the game can
bind it to her by bone names. Clothes are shells laid over the body a few millimetres out (skirts are
turned round her hips and flare below them); each body variant is her body without the skin a piece
covers, so nothing pokes through. Icons are small Cycles renders of the item itself (tools/icon_kit.py's
scene, with a flat camera), written to content/Resources/Wearables/Icons/<name>.png; the lenses' icons show
her eyes wearing them.
"""
import math
import os
import sys

import bpy
import numpy as np
from mathutils import Vector

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import cast_kit as kit  # noqa: E402
import icon_kit  # noqa: E402
import make_liora as L  # noqa: E402

WEAR = os.path.join(L.MODELS, "Wearables")
ICONS = os.path.join(L.CONTENT, "Resources", "Wearables", "Icons")
ICON_SIZE = 128


# ---------------------------------------------------------------- what each piece covers
# A top: hem height, neckline height, sleeve length along the arm (0.5 the elbow, 1 the wrist; below 0
# sleeveless). Hems and necklines run level, along cuts the body already has.
TOPS = {
    "tee": (0.975, 1.40, 0.42),
    "blouse": (0.975, 1.40, 0.97),
    "cami": (0.985, 1.31, -1.0),
    "crop": (1.12, 1.39, 0.30),
    "bodice": (1.0, 1.32, -1.0),
    "bodice_sleeves": (1.0, 1.38, 0.30),
}


def top_cover(h, cut, margin=0.0):
    hem, neckline, sleeve = TOPS[cut]
    co, part, along = h["co"], h["part"], h["along"]
    z = co[:, 2]
    # Vertices the body was cut through sit on a border to within rounding: they count as inside it.
    eps = 1e-4
    torso = (part == "torso") & (z >= hem + margin - eps) & (z <= neckline - margin + eps)
    arm = (part == "arm") & (along <= sleeve - margin * 2 + 2e-3) & (z >= hem + margin - eps)
    return torso | arm


def bottom_cover(h, waist, hem):
    co, part = h["co"], h["part"]
    z = co[:, 2]
    return ((part == "torso") & (z <= waist + 1e-4)) | ((part == "leg") & (z >= hem - 1e-4))


def shoe_cover(h, top):
    co, part, along = h["co"], h["part"], h["along"]
    return (part == "leg") & ((co[:, 2] <= top + 1e-4) | (along >= 1.0))


# ---------------------------------------------------------------- making pieces
def shell(h, name, cover, offset, thickness=0.003):
    """The faces of the body a piece covers, laid out along their normals by offset(vertex) metres and
    given a thickness inwards, so an open edge shows cloth and not the inside of the body."""
    obj = L.part_of(h["body"], name, lambda c: cover)
    for v in obj.data.vertices:
        v.co += v.normal * offset(v)
    sol = obj.modifiers.new("Cloth", "SOLIDIFY")
    sol.thickness = thickness
    sol.offset = -1
    sol.use_rim = True
    L.bake(obj)
    return obj


def skirt(h, name, top, hem, flare, pleats=0, segments=56, rings=18):
    """A skirt turned round her: each ring hugs the widest of her body at its height, never narrower than
    the ring above, and flares out below the hips."""
    co, part = h["co"], h["part"]
    body = co[(part == "torso") | (part == "leg")]
    angles = np.arctan2(body[:, 1], body[:, 0])
    radius = np.hypot(body[:, 0], body[:, 1])
    bins = ((angles + math.pi) / (2 * math.pi) * segments).astype(int) % segments
    mesh = bpy.data.meshes.new(name)
    verts, faces = [], []
    previous = np.zeros(segments)
    for k in range(rings):
        z = top + (hem - top) * k / (rings - 1)
        near = np.abs(body[:, 2] - z) < 0.02
        ring = np.zeros(segments)
        for b in range(segments):
            for nb in (b - 1, b, (b + 1) % segments):
                at = near & (bins == nb)
                if at.any():
                    ring[b] = max(ring[b], radius[at].max())
        # Angles with no vertex near this height take the nearer of their filled neighbours' radii.
        filled = np.nonzero(ring > 0)[0]
        if len(filled):
            for b in np.nonzero(ring == 0)[0]:
                gaps = np.minimum(np.abs(filled - b), segments - np.abs(filled - b))
                ring[b] = ring[filled[np.argmin(gaps)]]
        ring = np.maximum(ring, previous)
        hug = ring
        for _ in range(3):
            ring = (np.roll(ring, 1) + 2 * ring + np.roll(ring, -1)) / 4
        # Smoothed, but never inside her.
        ring = np.maximum(ring, hug)
        previous = ring
        drop = max(0.0, 0.93 - z)
        for b in range(segments):
            a = -math.pi + (b + 0.5) * 2 * math.pi / segments
            r = ring[b] + 0.009 + flare * drop
            if pleats and drop > 0:
                r += 0.012 * drop / max(0.93 - hem, 0.01) * abs(math.sin(a * pleats))
            verts.append((r * math.cos(a), r * math.sin(a), z))
    for k in range(rings - 1):
        for b in range(segments):
            a0, a1 = k * segments + b, k * segments + (b + 1) % segments
            faces.append((a0, a1, a1 + segments, a0 + segments))
    mesh.from_pydata(verts, [], faces)
    mesh.update()
    obj = kit.link(bpy.data.objects.new(name, mesh))
    for g in h["body"].vertex_groups:
        obj.vertex_groups.new(name=g.name)
    obj.vertex_groups["Hips"].add(list(range(len(verts))), 1.0, "REPLACE")
    outward(obj)
    sol = obj.modifiers.new("Cloth", "SOLIDIFY")
    sol.thickness = 0.003
    sol.offset = -1
    sol.use_rim = True
    L.bake(obj)
    return obj


def outward(obj):
    import bmesh
    bm = bmesh.new()
    bm.from_mesh(obj.data)
    bmesh.ops.recalc_face_normals(bm, faces=bm.faces[:])
    bm.to_mesh(obj.data)
    bm.free()
    for p in obj.data.polygons:
        p.use_smooth = True


def finish(h, obj, colour_of, extras=None):
    """Flat colours through a palette, one material, bound to the skeleton."""
    obj.data.materials.clear()
    obj.data.materials.append(L.palette_material(obj.name, L.paint(obj, colour_of), extras))
    kit.bind(obj, h["rig"])
    return obj


def plain(colour, trim=None, trim_below=None, trim_above=None, band=None):
    """One colour, with a trim below a hem height, above a waistband height, or in a band (a belt) between two heights."""
    def colour_of(c, n):
        if trim and ((trim_below is not None and c.z < trim_below) or (trim_above is not None and c.z > trim_above)
                     or (band is not None and band[0] < c.z < band[1])):
            return trim
        return colour
    return colour_of


def stripes(a, b, width=0.03, trim=None, trim_below=None):
    def colour_of(c, n):
        if trim and trim_below is not None and c.z < trim_below:
            return trim
        return a if int(math.floor(c.z / width)) % 2 else b
    return colour_of


def checks(a, b, c_line, size=0.035):
    def colour_of(c, n):
        u = int(math.floor((math.atan2(c.y, c.x) + math.pi) / (2 * math.pi) * 36))
        v = int(math.floor(c.z / size))
        if u % 3 == 0 or v % 3 == 0:
            return c_line
        return a if (u // 3 + v // 3) % 2 else b
    return colour_of


# ---------------------------------------------------------------- the catalogue's pieces
def top_piece(h, name, cut, colour_of):
    return finish(h, shell(h, name, top_cover(h, cut), lambda v: 0.010), colour_of)


def trousers(h, name, hem, colour_of, wide=0.0):
    return finish(h, shell(h, name, bottom_cover(h, 1.06, hem), lambda v: 0.006 + wide * float(np.clip((0.62 - v.co.z) / 0.5, 0, 1))), colour_of)


def skirt_piece(h, name, hem, flare, colour_of, pleats=0):
    # The band covers her waist above the skirt's top ring; below it the skirt alone is worn.
    waistband = shell(h, name + "_band", bottom_cover(h, 1.06, 0.93) & (h["co"][:, 2] > 0.995), lambda v: 0.006)
    obj = kit.join([skirt(h, name, 1.0, hem, flare, pleats), waistband], name)
    return finish(h, obj, colour_of)


def dress(h, name, cut, hem, flare, colour_of):
    bodice = shell(h, name + "_bodice", top_cover(h, cut), lambda v: 0.009)
    obj = kit.join([skirt(h, name, 1.04, hem, flare), bodice], name)
    return finish(h, obj, colour_of)


def shoe(h, name, top, colour_of, sole=0.010):
    def offset(v):
        return 0.004 + sole * max(0.0, -v.normal.z) ** 3
    return finish(h, shell(h, name, shoe_cover(h, top), offset, thickness=0.003), colour_of)


def sole(upper, bottom=(0.95, 0.94, 0.92), band=None, band_above=None, laces=None):
    """A shoe's colours: its sole all round the bottom, its upper, a band round its top, laces over the instep."""
    def colour_of(c, n):
        if n.z < -0.5 or c.z < 0.024:
            return bottom
        if band and band_above is not None and c.z > band_above:
            return band
        if laces and n.z > 0.45 and c.y < 0.0 and abs(abs(c.x) - 0.10) < 0.022 and c.z > 0.045:
            return laces
        return upper
    return colour_of


CREAM, WHITE = (0.97, 0.94, 0.88), (0.97, 0.97, 0.96)


def outfit_pieces(h):
    yield top_piece(h, "Clothes_Tops_05", "tee", plain((0.86, 0.42, 0.52), (0.97, 0.86, 0.88), trim_below=0.99))
    yield top_piece(h, "Clothes_Tops_04", "tee", stripes((0.18, 0.22, 0.42), WHITE))
    yield top_piece(h, "Clothes_Tops_01", "blouse", plain(CREAM, (0.80, 0.62, 0.52), band=(1.38, 1.41)))
    yield top_piece(h, "Clothes_Tops_02", "cami", plain((0.72, 0.62, 0.88)))
    yield top_piece(h, "Clothes_Tops_03", "crop", plain((0.55, 0.84, 0.74), WHITE, trim_below=1.135))
    yield trousers(h, "Clothes_Unders_06", 0.70, plain((0.30, 0.40, 0.62), (0.24, 0.32, 0.52), trim_above=1.035))
    yield trousers(h, "Clothes_Unders_02", 0.10, plain((0.17, 0.22, 0.38), (0.55, 0.45, 0.25), trim_above=1.045))
    yield trousers(h, "Clothes_Unders_04", 0.10, plain((0.86, 0.78, 0.62)), wide=0.035)
    yield skirt_piece(h, "Clothes_Unders_01", 0.34, 0.22, plain((0.90, 0.58, 0.64), (0.80, 0.44, 0.52), trim_above=0.95))
    yield skirt_piece(h, "Clothes_Unders_03", 0.72, 0.32, checks((0.70, 0.16, 0.22), (0.55, 0.12, 0.18), (0.20, 0.12, 0.16)), pleats=14)
    yield dress(h, "Clothes_Dress_01", "bodice", 0.52, 0.30, plain((0.50, 0.72, 0.92), WHITE, trim_below=0.56))
    yield dress(h, "Clothes_Dress_02", "bodice_sleeves", 0.12, 0.22, plain((0.58, 0.10, 0.20), (0.80, 0.62, 0.30), band=(1.0, 1.065)))
    yield dress(h, "Clothes_Dress_03", "bodice", 0.70, 0.42, stripes((0.98, 0.84, 0.36), WHITE, width=0.04))
    yield dress(h, "Clothes_Dress_04", "bodice_sleeves", 0.36, 0.20, plain((0.14, 0.52, 0.40), (0.10, 0.30, 0.24), band=(1.0, 1.065)))


def shoes(h):
    yield shoe(h, "Shoe_06", 0.12, sole(WHITE, (0.90, 0.40, 0.45), laces=(0.90, 0.40, 0.45)), sole=0.016)
    yield shoe(h, "Shoe_01", 0.055, sole((0.82, 0.16, 0.22), (0.35, 0.12, 0.10)))
    yield shoe(h, "Shoe_02", 0.20, sole((0.48, 0.30, 0.18), (0.22, 0.14, 0.10)), sole=0.014)
    yield shoe(h, "Shoe_03", 0.40, sole((0.12, 0.11, 0.12), (0.06, 0.06, 0.06)), sole=0.012)
    yield shoe(h, "Shoe_04", 0.075, sole((0.16, 0.20, 0.40), (0.10, 0.08, 0.08)))
    yield shoe(h, "Shoe_05", 0.16, sole((0.95, 0.60, 0.72), WHITE, WHITE, band_above=0.14, laces=WHITE), sole=0.018)


def hair_styles(h):
    rig = h["rig"]
    mat = L.hair_material
    yield L.bob("hair_016", mat("hair_016"), rig)
    yield L.finish_hair(L.hair_cap("hair_011", drop=0.42, flare=0.05, fringe=0.016), mat("hair_011"), rig)
    cap = L.hair_cap("hair_012", drop=0.05, bottom=-0.62, fringe=0.008)
    tail = L.tube("tail", [(0, 0.105, 1.66), (0, 0.15, 1.62), (0, 0.17, 1.52), (0, 0.16, 1.40), (0, 0.14, 1.30)],
                  [0.030, 0.034, 0.032, 0.026, 0.012])
    yield L.finish_hair(kit.join([cap, tail], "hair_012"), mat("hair_012"), rig)
    cap = L.hair_cap("hair_014", drop=0.04, bottom=-0.62, fringe=0.010)
    bun = L.ball("bun", (0, 0.085, 1.705), (0.052, 0.048, 0.046))
    yield L.finish_hair(kit.join([cap, bun], "hair_014"), mat("hair_014"), rig)
    yield L.finish_hair(L.hair_cap("hair_018", drop=0.0, bottom=-0.42, fringe=0.022, scale=0.99), mat("hair_018"), rig)
    cap = L.hair_cap("hair_020", drop=0.05, bottom=-0.62, fringe=0.012)
    tails = [L.tube(f"tail{s}", [(s * 0.10, 0.05, 1.64), (s * 0.14, 0.07, 1.60), (s * 0.16, 0.08, 1.50), (s * 0.165, 0.08, 1.38), (s * 0.16, 0.07, 1.28)],
                    [0.022, 0.028, 0.026, 0.020, 0.010]) for s in (1, -1)]
    yield L.finish_hair(kit.join([cap] + tails, "hair_020"), mat("hair_020"), rig)


def body_variants(h):
    co, part = h["co"], h["part"]
    upper = L.upper_half(co, part)
    whole = upper | L.lower_half(co, part)
    seam = h["seam"]

    def variant(name, keep):
        return finish(h, L.part_of(h["body"], name, lambda c: keep, seam=seam), L.underwear)

    yield variant("Body_Under_2", upper)
    yield variant("Body_Under_1", L.lower_half(co, part))
    for name, cut in (("Body_Tops_1", "tee"), ("Body_Tops_2", "blouse"), ("Body_Tops_3", "cami"), ("Body_Tops_4", "crop")):
        yield variant(name, upper & ~top_cover(h, cut, margin=0.02))
    yield variant("Body_Dress_1", whole & ~top_cover(h, "bodice", margin=0.02))
    yield variant("Body_Dress_2", whole & ~top_cover(h, "bodice_sleeves", margin=0.02))


# ---------------------------------------------------------------- icons
def icon_scene():
    # Its own greyer sky and a sun from the other side; the flat camera is framed per piece.
    return icon_kit.render_setup(ICON_SIZE, sky=(0.55, 0.55, 0.6), sun_turn=-25.0, ortho=True)


def render_icon(cam, objects, path, turn=0.0, zoom=1.12, look=None):
    """A front view (turned by turn degrees about the vertical) framing the objects, or the box look gives."""
    icon_kit.show_only(objects)
    if look is None:
        pts = [o.matrix_world @ Vector(c) for o in objects for c in o.bound_box]
        lo = Vector((min(p.x for p in pts), min(p.y for p in pts), min(p.z for p in pts)))
        hi = Vector((max(p.x for p in pts), max(p.y for p in pts), max(p.z for p in pts)))
    else:
        lo, hi = Vector(look[0]), Vector(look[1])
    centre = (lo + hi) / 2
    size = max(hi.x - lo.x, hi.z - lo.z, hi.y - lo.y) * zoom
    a = math.radians(turn)
    direction = Vector((math.sin(a), -math.cos(a), 0.12)).normalized()
    cam.location = centre + direction * 3
    cam.rotation_euler = (-direction).to_track_quat("-Z", "Y").to_euler()
    cam.data.ortho_scale = size
    icon_kit.render(path)


def tint_for_icon(hair):
    """In the game the hair's tones come from its shader; the icon shows the default pair, crown to ends."""
    m = hair.data.materials[0]
    nodes, links = m.node_tree.nodes, m.node_tree.links
    ramp = nodes.new("ShaderNodeValToRGB")
    ramp.color_ramp.elements[0].color = (*kit.srgb_to_linear(L.HAIR_ENDS), 1)
    ramp.color_ramp.elements[1].color = (*kit.srgb_to_linear(L.HAIR), 1)
    coords = nodes.new("ShaderNodeUVMap")
    split = nodes.new("ShaderNodeSeparateXYZ")
    links.new(coords.outputs["UV"], split.inputs["Vector"])
    links.new(split.outputs["Y"], ramp.inputs["Fac"])
    links.new(ramp.outputs["Color"], nodes["Principled BSDF"].inputs["Base Color"])


def lens_icons(h, cam):
    """Each lens on her eyes, close up: the picture of the eye material swapped for the lens."""
    tint_for_icon(h["hair"])
    eye_mat = h["eyes"].data.materials[0]
    tex = next(n for n in eye_mat.node_tree.nodes if n.type == "TEX_IMAGE")
    for name, _, _ in L.LENSES:
        tex.image = bpy.data.images.load(os.path.join(L.LENS_DIR, name + ".png"))
        render_icon(cam, [h["head"], h["eyes"], h["hair"]], os.path.join(ICONS, name + ".png"),
                    look=((-0.075, -0.12, 1.56), (0.075, -0.05, 1.62)), zoom=1.0)


def main():
    h = L.build_heroine()
    for key in ("upper", "lower"):
        bpy.data.objects.remove(h[key])
    os.makedirs(WEAR, exist_ok=True)
    os.makedirs(ICONS, exist_ok=True)
    cam = icon_scene()
    made = []
    for group, turn in ((outfit_pieces, 0), (shoes, 60), (hair_styles, 30), (body_variants, None)):
        for obj in group(h):
            L.export(os.path.join(WEAR, obj.name + ".glb"), [h["rig"], obj])
            if group is hair_styles:
                tint_for_icon(obj)
            if turn is not None:
                # A hair style is shown on her head, so its shape reads as it will on her.
                shown = [obj, h["head"], h["eyes"]] if group is hair_styles else [obj]
                render_icon(cam, shown, os.path.join(ICONS, obj.name + ".png"), turn=turn)
            made.append((obj.name, len(obj.data.vertices)))
            bpy.data.objects.remove(obj)
    lens_icons(h, cam)
    for name, count in made:
        print("wrote", name, count)


if __name__ == "__main__":
    main()
