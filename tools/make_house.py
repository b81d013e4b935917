"""Builds the decoratable house and exports content/Home/Models/House.glb.

Run headless: blender -b -P tools/make_house.py   (Blender 3.4 or later).

A doll's house seen from the front: three storeys of rooms open towards the viewer under a gabled
roof, in a small garden. Every room is an empty node "Room_<type>" holding its shell (floor, walls,
window) and its furniture; each piece of furniture that the player can choose is a node of its own,
named after its slot and variant ("Sofa_Velvet"), so the house template can show one and hide the
others. Walls and floors that change colour carry a material of their own ("Wall_livingRoom").
Edges are bevelled and normals smoothed by angle, so pieces read as furniture, not boxes.

Coordinates below are the game's (X right, Y up, Z away from the viewer); the exporter's Y-up turn
and the loader's mirror across X bring them back exactly. Every run gives the same file.
"""
import math
import os
import sys

import bpy
from mathutils import Vector

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import house_layout as layout  # noqa: E402
from icon_kit import descendants, frame, render, show_only  # noqa: E402
import icon_kit  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
OUT = os.path.join(ROOT, "Home", "Models", "House.glb")
ICONS = os.path.join(ROOT, "Resources", "Home", "Icons")
ICON_SIZE = 128

ROOM_W, ROOM_H, ROOM_D = layout.ROOM_W, layout.ROOM_H, layout.ROOM_D
WALL = 0.16
COLS = layout.COLS
FLOORS = layout.FLOORS
ROOMS = layout.CELLS

_materials = {}


def reset():
    bpy.ops.wm.read_factory_settings(use_empty=True)


def srgb_to_linear(c):
    return tuple(x / 12.92 if x <= 0.04045 else ((x + 0.055) / 1.055) ** 2.4 for x in c)


def hexcol(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def mat(name, colour, rough=0.7, unlit=False):
    key = name
    if key in _materials:
        return _materials[key]
    m = bpy.data.materials.new(name)
    m.use_nodes = True
    bsdf = m.node_tree.nodes["Principled BSDF"]
    bsdf.inputs["Base Color"].default_value = (*srgb_to_linear(hexcol(colour)), 1.0)
    bsdf.inputs["Roughness"].default_value = rough
    if unlit:
        m["shader"] = "Unlit"
    _materials[key] = m
    return m


def to_blender(p):
    x, y, z = p
    return (-x, -z, y)


def empty(name, parent=None, pos=(0, 0, 0)):
    o = bpy.data.objects.new(name, None)
    bpy.context.scene.collection.objects.link(o)
    o.parent = parent
    o.location = to_blender(pos)
    return o


def finish(o, name, parent, material, bevel, smooth=True):
    o.name = name
    o.data.name = name
    o.parent = parent
    o.data.materials.clear()
    o.data.materials.append(material)
    if bevel > 0:
        mod = o.modifiers.new("bevel", "BEVEL")
        mod.width = bevel
        mod.segments = 1
        mod.limit_method = "ANGLE"
    if smooth:
        o.data.use_auto_smooth = True
        o.data.auto_smooth_angle = math.radians(40)
        for poly in o.data.polygons:
            poly.use_smooth = True
    return o


def box(name, parent, pos, size, material, bevel=0.02, rot_y=0.0):
    bpy.ops.mesh.primitive_cube_add(size=1.0)
    o = bpy.context.active_object
    o.location = to_blender(pos)
    sx, sy, sz = size
    o.scale = (sx, sz, sy)
    o.rotation_euler = (0, 0, math.radians(-rot_y))
    bpy.ops.object.transform_apply(location=False, rotation=False, scale=True)
    return finish(o, name, parent, material, bevel)


def cyl(name, parent, pos, radius, height, material, bevel=0.01, verts=20, top=None):
    if top is None:
        bpy.ops.mesh.primitive_cylinder_add(vertices=verts, radius=radius, depth=height)
    else:
        bpy.ops.mesh.primitive_cone_add(vertices=verts, radius1=radius, radius2=top, depth=height)
    o = bpy.context.active_object
    o.location = to_blender(pos)
    return finish(o, name, parent, material, bevel)


def ball(name, parent, pos, radius, material, squash=(1, 1, 1)):
    bpy.ops.mesh.primitive_uv_sphere_add(segments=14, ring_count=8, radius=radius)
    o = bpy.context.active_object
    o.location = to_blender(pos)
    o.scale = (squash[0], squash[2], squash[1])
    bpy.ops.object.transform_apply(location=False, rotation=False, scale=True)
    return finish(o, name, parent, material, 0)


def group(name, parent, pos=(0, 0, 0)):
    return empty(name, parent, pos)


# ---------------------------------------------------------------- furniture pieces (local to a group)

def sofa(g, fabric, wood="#6B4A34", width=1.9):
    f = mat(fabric[0], fabric[1])
    w = mat("Wood_" + wood, wood)
    box(g.name + "_Base", g, (0, 0.28, 0), (width, 0.3, 0.85), f, 0.06)
    box(g.name + "_Back", g, (0, 0.68, 0.33), (width, 0.6, 0.2), f, 0.08)
    for s in (-1, 1):
        box(g.name + f"_Arm{s}", g, (s * (width / 2 - 0.08), 0.5, 0), (0.18, 0.42, 0.85), f, 0.07)
    for i, x in enumerate((-width / 4 + 0.05, width / 4 - 0.05)):
        box(g.name + f"_Cushion{i}", g, (x, 0.48, -0.05), (width / 2 - 0.22, 0.14, 0.62), f, 0.06)
    for sx in (-1, 1):
        for sz in (-1, 1):
            cyl(g.name + f"_Leg{sx}{sz}", g, (sx * (width / 2 - 0.12), 0.07, sz * 0.32), 0.035, 0.14, w)


def cushions(g, colour):
    m = mat("Cushion_" + colour, colour)
    for i, x in enumerate((-0.55, 0.55)):
        box(g.name + f"_Pillow{i}", g, (x, 0.72, 0.15), (0.36, 0.34, 0.12), m, 0.06, rot_y=(-10 if x < 0 else 10))


def table(g, top, legs, w=1.0, d=0.6, h=0.42, round_top=False):
    t = mat("Top_" + top, top, 0.45)
    l = mat("Leg_" + legs, legs)
    if round_top:
        cyl(g.name + "_Top", g, (0, h, 0), w / 2, 0.05, t, 0.01, 32)
        cyl(g.name + "_Stem", g, (0, h / 2, 0), 0.05, h, l)
        cyl(g.name + "_Foot", g, (0, 0.02, 0), 0.25, 0.04, l)
        return
    box(g.name + "_Top", g, (0, h, 0), (w, 0.05, d), t, 0.015)
    for sx in (-1, 1):
        for sz in (-1, 1):
            box(g.name + f"_Leg{sx}{sz}", g, (sx * (w / 2 - 0.06), h / 2, sz * (d / 2 - 0.06)), (0.05, h, 0.05), l, 0.01)


def lamp(g, shade, metal="#C9A25E", h=1.5):
    s = mat("Shade_" + shade, shade)
    m = mat("Metal_" + metal, metal, 0.3)
    cyl(g.name + "_Foot", g, (0, 0.02, 0), 0.16, 0.04, m)
    cyl(g.name + "_Pole", g, (0, h / 2, 0), 0.02, h, m)
    cyl(g.name + "_Shade", g, (0, h, 0), 0.24, 0.32, s, 0.0, 24, top=0.14)


def plant(g, pot, leaf="#5E9E5A", size=1.0):
    p = mat("Pot_" + pot, pot)
    l = mat("Leaf_" + leaf, leaf)
    cyl(g.name + "_Pot", g, (0, 0.18 * size, 0), 0.16 * size, 0.36 * size, p, 0.01, 20, top=0.2 * size)
    ball(g.name + "_Leaves", g, (0, 0.62 * size, 0), 0.3 * size, l, (1, 1.2, 1))
    ball(g.name + "_Leaves2", g, (0.12 * size, 0.85 * size, 0.05), 0.18 * size, l)


def rug(g, colour, border, w=2.2, d=1.5, round_rug=False):
    c = mat("Rug_" + colour, colour, 0.95)
    b = mat("Rug_" + border, border, 0.95)
    if round_rug:
        cyl(g.name + "_Border", g, (0, 0.006, 0), w / 2, 0.012, b, 0.0, 40)
        cyl(g.name + "_Field", g, (0, 0.012, 0), w / 2 - 0.12, 0.012, c, 0.0, 40)
        return
    box(g.name + "_Border", g, (0, 0.006, 0), (w, 0.012, d), b, 0.004)
    box(g.name + "_Field", g, (0, 0.012, 0), (w - 0.2, 0.012, d - 0.2), c, 0.004)


def bed(g, blanket, frame, pillow="#FFF8F0"):
    fr = mat("Frame_" + frame, frame)
    bl = mat("Blanket_" + blanket, blanket, 0.9)
    pw = mat("Pillow_" + pillow, pillow, 0.9)
    mt = mat("Mattress", "#F4F1EA", 0.9)
    box(g.name + "_Frame", g, (0, 0.2, 0), (1.6, 0.26, 2.1), fr, 0.04)
    box(g.name + "_Head", g, (0, 0.6, 1.02), (1.7, 1.1, 0.1), fr, 0.05)
    box(g.name + "_Mattress", g, (0, 0.4, -0.02), (1.5, 0.18, 1.95), mt, 0.06)
    box(g.name + "_Blanket", g, (0, 0.5, -0.3), (1.56, 0.06, 1.35), bl, 0.03)
    for i, x in enumerate((-0.38, 0.38)):
        box(g.name + f"_Pillow{i}", g, (x, 0.56, 0.72), (0.6, 0.14, 0.36), pw, 0.07)


def cabinet(g, body, handle="#D8C08A", w=0.9, h=0.6, d=0.45, drawers=2):
    b = mat("Cabinet_" + body, body, 0.55)
    hm = mat("Handle_" + handle, handle, 0.3)
    box(g.name + "_Body", g, (0, h / 2, 0), (w, h, d), b, 0.02)
    for i in range(drawers):
        y = h * (i + 0.5) / drawers
        box(g.name + f"_Handle{i}", g, (0, y, -d / 2 - 0.015), (0.22, 0.03, 0.03), hm, 0.008)


def wardrobe(g, body, handle="#D8C08A"):
    b = mat("Cabinet_" + body, body, 0.55)
    hm = mat("Handle_" + handle, handle, 0.3)
    box(g.name + "_Body", g, (0, 1.0, 0), (1.2, 2.0, 0.55), b, 0.03)
    box(g.name + "_Crown", g, (0, 2.04, 0), (1.28, 0.08, 0.6), b, 0.02)
    box(g.name + "_Split", g, (0, 1.0, -0.28), (0.015, 1.9, 0.01), mat("Seam", "#3C2A22"), 0)
    for s in (-1, 1):
        cyl(g.name + f"_Knob{s}", g, (s * 0.08, 1.05, -0.3), 0.025, 0.04, hm)


def window(g, glass="#BFE3F2", frame="#FFFFFF", w=1.4, h=1.2):
    gl = mat("Glass_" + glass, glass, 0.1, unlit=True)
    fr = mat("WinFrame_" + frame, frame, 0.5)
    box(g.name + "_Glass", g, (0, 0, 0.02), (w, h, 0.02), gl, 0)
    for s in (-1, 1):
        box(g.name + f"_Side{s}", g, (s * w / 2, 0, 0), (0.07, h + 0.07, 0.07), fr, 0.01)
        box(g.name + f"_Rail{s}", g, (0, s * h / 2, 0), (w + 0.07, 0.07, 0.07), fr, 0.01)
    box(g.name + "_Mullion", g, (0, 0, 0), (0.04, h, 0.05), fr, 0.005)
    box(g.name + "_Sill", g, (0, -h / 2 - 0.05, -0.06), (w + 0.2, 0.05, 0.16), fr, 0.01)


def picture(g, colour, frame="#C9A25E", w=0.6, h=0.45):
    box(g.name + "_Frame", g, (0, 0, 0), (w, h, 0.04), mat("PicFrame_" + frame, frame, 0.4), 0.01)
    box(g.name + "_Art", g, (0, 0, -0.022), (w - 0.1, h - 0.1, 0.01), mat("Art_" + colour, colour, 0.8), 0)
    ball(g.name + "_Sun", g, (w * 0.18, h * 0.12, -0.03), 0.05, mat("ArtSun", "#FFD36B"))


# ---------------------------------------------------------------- rooms

def shell(room, x0, y0, wall_colour, floor_colour, key):
    """Floor, back and side walls and ceiling of one room; the wall and floor materials are the room's own."""
    wall = mat(f"Wall_{key}", wall_colour, 0.9)
    floor = mat(f"Floor_{key}", floor_colour, 0.6)
    walls = group(f"{key}_Walls", room)
    floors = group(f"{key}_Floor", room)
    box(f"{key}_FloorBoard", floors, (x0, y0 + 0.05, y0 * 0 + ROOM_D / 2), (ROOM_W, 0.1, ROOM_D), floor, 0.01)
    box(f"{key}_BackWall", walls, (x0, y0 + ROOM_H / 2, ROOM_D + WALL / 2), (ROOM_W, ROOM_H, WALL), wall, 0)
    for side, name in ((-1, "LeftWall"), (1, "RightWall")):
        x = x0 + side * (ROOM_W / 2 + WALL / 2)
        if side in layout.DOORWAYS.get(key, ()):
            pierced_wall(f"{key}_{name}", walls, x, y0, wall)
        else:
            box(f"{key}_{name}", walls, (x, y0 + ROOM_H / 2, ROOM_D / 2), (WALL, ROOM_H, ROOM_D), wall, 0)
    door = layout.DOORS.get(key)
    if door:
        hang_door(room, key, x0, y0, *door)
    trim = mat("Skirting", "#F7F1E6", 0.5)
    box(f"{key}_Skirting", room, (x0, y0 + 0.16, ROOM_D - 0.01), (ROOM_W, 0.12, 0.03), trim, 0.005)


def pierced_wall(name, parent, x, y0, wall):
    """A side wall with a doorway: the wall before and behind it, the lintel above and the sill under the floor line."""
    z0, z1 = layout.DOORWAY_Z
    top = 0.1 + layout.DOORWAY_H
    box(name + "_Front", parent, (x, y0 + ROOM_H / 2, z0 / 2), (WALL, ROOM_H, z0), wall, 0)
    box(name + "_Back", parent, (x, y0 + ROOM_H / 2, (z1 + ROOM_D) / 2), (WALL, ROOM_H, ROOM_D - z1), wall, 0)
    box(name + "_Lintel", parent, (x, y0 + (top + ROOM_H) / 2, (z0 + z1) / 2), (WALL, ROOM_H - top, z1 - z0), wall, 0)
    box(name + "_Sill", parent, (x, y0 + 0.05, (z0 + z1) / 2), (WALL, 0.1, z1 - z0), wall, 0)


def hang_door(room, key, x0, y0, side, swing):
    """The room's door in its doorway, on the shared wall's middle line. The node sits at the hinge (the doorway's
    back edge) and the leaf is modelled open, lying along X to the `swing` side; the node's turn shuts it."""
    z0, z1 = layout.DOORWAY_Z
    height = layout.DOORWAY_H
    leaf_w = z1 - z0 - 0.04
    thick = 0.05
    middle = x0 + side * (ROOM_W / 2 + WALL + (COLS[1] - COLS[0] - ROOM_W - 2 * WALL) / 2)
    wood = mat("Door_#9A6B45", "#9A6B45", 0.55)
    inset = mat("Door_#B7865C", "#B7865C", 0.6)
    brass = mat("Metal_#C9A25E", "#C9A25E", 0.3)
    trim = mat("Skirting", "#F7F1E6", 0.5)
    # Shut, the leaf's thickness lies across the wall; centred on its middle line.
    hinge = (middle - swing * thick / 2, y0 + 0.1, z1 - 0.06)
    g = group(layout.door_node(key), room, hinge)
    g.rotation_euler = (0, 0, math.radians(-swing * layout.DOOR_SHUT_ANGLE))
    half = swing * leaf_w / 2
    box(g.name + "_Leaf", g, (half, height / 2, -thick / 2), (leaf_w, height - 0.02, thick), wood, 0.012)
    for i, y in enumerate((height * 0.72, height * 0.3)):
        for face in (-1, 1):
            box(g.name + f"_Panel{i}{face}", g, (half, y, -thick / 2 + face * (thick / 2 + 0.006)),
                (leaf_w * 0.68, height * (0.3 if i == 0 else 0.36), 0.012), inset, 0.004)
    for face in (-1, 1):
        ball(g.name + f"_Knob{face}", g, (swing * (leaf_w - 0.1), 0.98, -thick / 2 + face * 0.05), 0.035, brass)
    # The frame round the doorway, on both faces of the shared wall.
    frame = group(f"{key}_DoorFrame", room)
    reach = WALL + 0.06
    for z in (z0, z1):
        box(f"{key}_Jamb{z}", frame, (middle, y0 + 0.1 + height / 2, z), (2 * reach, height, 0.08), trim, 0.01)
    box(f"{key}_Head", frame, (middle, y0 + 0.1 + height + 0.04, (z0 + z1) / 2), (2 * reach, 0.08, z1 - z0 + 0.08), trim, 0.01)


def variants(room, key, slot, x0, y0, pos, makers):
    """One node per variant of a slot: "<slot>_<variant>", each built by its maker at the slot's place."""
    for variant, make in makers:
        g = group(f"{slot}_{variant}", room, (x0 + pos[0], y0 + pos[1], pos[2]))
        make(g)


def living_room(room, x0, y0):
    key = "livingRoom"
    shell(room, x0, y0, "#E9DCC9", "#B48A62", key)
    w = group("livingRoom_Window", room, (x0 + 0.6, y0 + 1.7, ROOM_D - 0.02))
    window(w)
    variants(room, key, "Sofa", x0, y0, (-0.2, 0.1, 2.9), [
        ("Plain", lambda g: sofa(g, ("Fabric_Oat", "#C9BBA5"))),
        ("Velvet", lambda g: (sofa(g, ("Fabric_Teal", "#2F7F86"), "#3B2A20"), cushions(g, "#F2B8A0"))),
        ("Blush", lambda g: (sofa(g, ("Fabric_Blush", "#E7A3A8")), cushions(g, "#FFF2D8"))),
        ("Worn", lambda g: sofa(g, ("Fabric_Grey", "#8E8A86"))),
    ])
    variants(room, key, "Table", x0, y0, (-0.2, 0.1, 1.6), [
        ("Crate", lambda g: table(g, "#A98A66", "#8A6C4E", 0.8, 0.5, 0.34)),
        ("Walnut", lambda g: table(g, "#6B4A34", "#3B2A20", 1.1, 0.6, 0.4)),
        ("Marble", lambda g: table(g, "#F2EFEA", "#C9A25E", 0.9, 0.9, 0.42, round_top=True)),
    ])
    variants(room, key, "Lamp", x0, y0, (1.45, 0.1, 3.1), [
        ("Plain", lambda g: lamp(g, "#F4EBDD", "#9A9A9A")),
        ("Brass", lambda g: lamp(g, "#FFE2A8", "#C9A25E")),
        ("Fern", lambda g: plant(g, "#D77A5B", "#4F9A5C", 1.3)),
    ])
    variants(room, key, "Rug", x0, y0, (-0.2, 0.1, 1.8), [
        ("Bare", lambda g: None),
        ("Rose", lambda g: rug(g, "#E9A0A0", "#FFF2D8")),
        ("Round", lambda g: rug(g, "#7DB5C9", "#2F5F7A", 2.2, 2.2, True)),
    ])
    p = group("livingRoom_Picture", room, (x0 - 1.2, y0 + 2.0, ROOM_D - 0.02))
    picture(p, "#8CC3D9")


def bedroom(room, x0, y0):
    key = "bedroom"
    shell(room, x0, y0, "#E4E0EE", "#C9A57F", key)
    w = group("bedroom_Window", room, (x0 + 1.1, y0 + 1.8, ROOM_D - 0.02))
    window(w, w=1.0, h=1.0)
    variants(room, key, "Bed", x0, y0, (-0.6, 0.1, 2.85), [
        ("Plain", lambda g: bed(g, "#D9D4CC", "#A98A66")),
        ("Lilac", lambda g: bed(g, "#B79AD6", "#FFFFFF", "#F8E8FF")),
        ("Rose", lambda g: bed(g, "#E88FA3", "#6B4A34", "#FFF2D8")),
    ])
    variants(room, key, "Nightstand", x0, y0, (0.75, 0.1, 3.5), [
        ("Plain", lambda g: cabinet(g, "#CDBBA0", "#8A8A8A", 0.5, 0.55, 0.4, 2)),
        ("White", lambda g: (cabinet(g, "#F7F3EE", "#D8C08A", 0.5, 0.55, 0.4, 2), lamp(g, "#FFD6E0", "#D8C08A", 0.85))),
    ])
    variants(room, key, "Wardrobe", x0, y0, (1.3, 0.1, 2.0), [
        ("Pine", lambda g: wardrobe(g, "#D9B98C")),
        ("Mint", lambda g: wardrobe(g, "#A8D8C6", "#FFFFFF")),
    ])
    p = group("bedroom_Plant", room, (x0 - 1.6, y0 + 0.1, 1.2))
    plant(p, "#F2EFEA", "#6FAE6A", 0.9)


def kitchen(room, x0, y0):
    key = "kitchen"
    shell(room, x0, y0, "#F1E9D8", "#D8D2C6", key)
    w = group("kitchen_Window", room, (x0 + 0.2, y0 + 1.9, ROOM_D - 0.02))
    window(w, w=1.2, h=0.9)

    def counters(g, body, top):
        b = mat("Cabinet_" + body, body, 0.55)
        t = mat("Counter_" + top, top, 0.35)
        box(g.name + "_Run", g, (0, 0.45, 0), (3.2, 0.9, 0.6), b, 0.02)
        box(g.name + "_Top", g, (0, 0.92, -0.02), (3.3, 0.05, 0.66), t, 0.01)
        for i in range(4):
            box(g.name + f"_Door{i}", g, (-1.2 + i * 0.8, 0.45, -0.31), (0.7, 0.75, 0.02), b, 0.01)
            box(g.name + f"_Pull{i}", g, (-1.2 + i * 0.8, 0.72, -0.33), (0.2, 0.025, 0.025), mat("Handle_#D8C08A", "#D8C08A", 0.3), 0.005)
        box(g.name + "_Sink", g, (0.4, 0.94, -0.02), (0.6, 0.02, 0.4), mat("Steel", "#C8CCD0", 0.25), 0.01)
        cyl(g.name + "_Tap", g, (0.4, 1.08, 0.15), 0.02, 0.3, mat("Steel", "#C8CCD0", 0.25))
        for i, x in enumerate((-1.0, -0.6)):
            cyl(g.name + f"_Hob{i}", g, (x, 0.955, 0), 0.13, 0.02, mat("Hob", "#2E2A30", 0.4), 0.0, 24)

    variants(room, key, "Counter", x0, y0, (-0.3, 0.1, 3.55), [
        ("Plain", lambda g: counters(g, "#E8E2D6", "#B9B2A6")),
        ("Sage", lambda g: counters(g, "#9CBF9A", "#F2EFEA")),
        ("Navy", lambda g: counters(g, "#34506E", "#E8D8B8")),
    ])

    def fridge(g, colour):
        m = mat("Fridge_" + colour, colour, 0.35)
        box(g.name + "_Body", g, (0, 0.95, 0), (0.75, 1.9, 0.7), m, 0.06)
        box(g.name + "_Split", g, (0, 1.3, -0.36), (0.72, 0.02, 0.01), mat("Seam", "#3C2A22"), 0)
        box(g.name + "_Grip", g, (0.28, 1.0, -0.37), (0.04, 0.4, 0.03), mat("Steel", "#C8CCD0", 0.25), 0.01)

    variants(room, key, "Fridge", x0, y0, (1.5, 0.1, 3.4), [
        ("White", lambda g: fridge(g, "#F4F4F2")),
        ("Retro", lambda g: fridge(g, "#F2A6A0")),
    ])
    variants(room, key, "Island", x0, y0, (-0.2, 0.1, 1.6), [
        ("Stool", lambda g: table(g, "#C9A57F", "#6B4A34", 0.5, 0.5, 0.6, round_top=True)),
        ("Breakfast", lambda g: (table(g, "#F2EFEA", "#6B4A34", 1.4, 0.7, 0.9), plant(g, "#34506E", "#E27D8E", 0.45))),
    ])


def simple_room(room, x0, y0, key, wall, floor, slot, makers, extra=None):
    shell(room, x0, y0, wall, floor, key)
    w = group(f"{key}_Window", room, (x0, y0 + 1.8, ROOM_D - 0.02))
    window(w, w=1.0, h=0.9)
    variants(room, key, slot, x0, y0, (0, 0.1, 2.6), makers)
    if extra:
        extra(room, x0, y0)


def other_rooms(root):
    def coats(g, colour):
        m = mat("Rack_" + colour, colour, 0.5)
        cyl(g.name + "_Pole", g, (0, 0.9, 0), 0.03, 1.8, m)
        cyl(g.name + "_Foot", g, (0, 0.03, 0), 0.25, 0.06, m)
        for i, c in enumerate(("#C4564A", "#34506E", "#E8B23A")):
            ball(g.name + f"_Coat{i}", g, (math.cos(i * 2.1) * 0.18, 1.35, math.sin(i * 2.1) * 0.18), 0.2, mat("Coat_" + c, c, 0.9), (0.8, 1.6, 0.5))

    def bath(g, colour):
        m = mat("Bath_" + colour, colour, 0.2)
        box(g.name + "_Tub", g, (0, 0.3, 0), (1.6, 0.6, 0.8), m, 0.12)
        box(g.name + "_Water", g, (0, 0.56, 0), (1.4, 0.02, 0.6), mat("Water", "#9FD4E6", 0.05), 0.02)
        for sx in (-1, 1):
            ball(g.name + f"_Foot{sx}", g, (sx * 0.65, 0.04, 0), 0.07, mat("Metal_#C9A25E", "#C9A25E", 0.3))

    def cat_tree(g, colour):
        m = mat("Sisal_" + colour, colour, 0.95)
        cyl(g.name + "_Post", g, (0, 0.7, 0), 0.09, 1.4, mat("Sisal", "#CDB38A", 0.95))
        for i, y in enumerate((0.05, 0.75, 1.45)):
            box(g.name + f"_Deck{i}", g, (0, y, 0), (0.8 - i * 0.15, 0.08, 0.6), m, 0.04)
        ball(g.name + "_Bed", g, (0, 1.55, 0), 0.26, m, (1, 0.35, 1))

    def dresser(g, colour):
        cabinet(g, colour, "#D8C08A", 1.2, 0.85, 0.5, 3)
        box(g.name + "_Mirror", g, (0, 1.4, 0.2), (0.7, 0.9, 0.04), mat("Mirror", "#DDEEF5", 0.05), 0.02)

    def dining(g, top, chair):
        table(g, top, "#6B4A34", 1.6, 0.9, 0.75)
        c = mat("Chair_" + chair, chair, 0.6)
        for sx in (-1, 1):
            box(g.name + f"_Seat{sx}", g, (sx * 0.45, 0.45, -0.7), (0.42, 0.06, 0.42), c, 0.02)
            box(g.name + f"_Back{sx}", g, (sx * 0.45, 0.72, -0.9), (0.42, 0.5, 0.05), c, 0.02)

    def bench(g, colour):
        m = mat("Bench_" + colour, colour, 0.6)
        box(g.name + "_Seat", g, (0, 0.45, 0), (1.4, 0.08, 0.45), m, 0.02)
        for sx in (-1, 1):
            box(g.name + f"_Leg{sx}", g, (sx * 0.6, 0.22, 0), (0.08, 0.44, 0.4), m, 0.02)
        plant(g, "#D77A5B", "#5E9E5A", 0.6)

    room_looks = {
        "foyer": ("#EDE3D2", "#9C7B5E", "Bench", [("Plain", lambda g: bench(g, "#B9A58C")), ("Oak", lambda g: bench(g, "#8B5E3C"))]),
        "cloakroom": ("#E6EEF0", "#BFA58A", "Rack", [("Plain", lambda g: coats(g, "#8A8A8A")), ("Dresser", lambda g: dresser(g, "#F2D7C9"))]),
        "diningRoom": ("#F3E3D3", "#A7805C", "Dining", [("Plain", lambda g: dining(g, "#B9A58C", "#CDBBA0")), ("Feast", lambda g: dining(g, "#6B4A34", "#E27D8E"))]),
        "bathroom": ("#DDEFF0", "#EDEDED", "Bath", [("Plain", lambda g: bath(g, "#F4F4F2")), ("Clawfoot", lambda g: bath(g, "#F2B8C6"))]),
        "Pets": ("#F2E6C9", "#C9A57F", "CatTree", [("Plain", lambda g: cat_tree(g, "#B9A58C")), ("Cloud", lambda g: cat_tree(g, "#BFD7EA"))]),
    }
    for key, (wall, floor, slot, makers) in room_looks.items():
        col, storey = ROOMS[key]
        room = group(f"Room_{key}", root)
        simple_room(room, COLS[col], FLOORS[storey], key, wall, floor, slot, makers)


def exterior(root):
    """The shell around the rooms, the roof and the garden: the house's own room ("infrastructure")."""
    room = group("Room_infrastructure", root)
    facade = group("infrastructure_Facade", room)
    outer = mat("Wall_infrastructure", "#D9CFC0", 0.9)
    total_w = 3 * ROOM_W + 4 * WALL + 0.4
    # Slabs between storeys and the outer frame, seen edge-on from the open front.
    for storey, y in FLOORS.items():
        box(f"Slab_{storey}", facade, (0, y - 0.06, ROOM_D / 2), (total_w, 0.16, ROOM_D + 0.3), outer, 0.02)
    box("Slab_Top", facade, (0, FLOORS[2] + ROOM_H + 0.1, ROOM_D / 2), (total_w, 0.16, ROOM_D + 0.3), outer, 0.02)
    for s in (-1, 1):
        box(f"Frame_{s}", facade, (s * (total_w / 2 - 0.1), (FLOORS[2] + ROOM_H) / 2, ROOM_D / 2), (0.2, FLOORS[2] + ROOM_H + 0.2, ROOM_D + 0.3), outer, 0.02)
    # The middle of the top storey is the attic stair: a wall of its own.
    box("Attic_Wall", facade, (0, FLOORS[2] + ROOM_H / 2, ROOM_D / 2 + 0.5), (ROOM_W, ROOM_H, ROOM_D - 1), mat("Attic", "#CBBBA6", 0.9), 0)
    roof = group("infrastructure_Roof", room)
    tiles = mat("Roof_infrastructure", "#B5574B", 0.8)
    top = FLOORS[2] + ROOM_H + 0.18
    half = total_w / 2 + 0.4
    rise = 2.4
    slope = math.hypot(half, rise)
    angle = math.degrees(math.atan2(rise, half))
    for s in (-1, 1):
        bpy.ops.mesh.primitive_cube_add(size=1.0)
        o = bpy.context.active_object
        o.location = to_blender((s * half / 2, top + rise / 2, ROOM_D / 2))
        o.scale = (slope + 0.1, ROOM_D + 0.8, 0.18)
        o.rotation_euler = (0, math.radians(-s * angle), 0)
        bpy.ops.object.transform_apply(location=False, rotation=False, scale=True)
        finish(o, f"Roof_{s}", roof, tiles, 0.03)
    gable = mat("Gable", "#EFE6D6", 0.9)
    # The gable: a triangular prism from the front of the roof to its back.
    front, back = -0.12, ROOM_D + 0.1
    tri = [(-half + 0.2, top), (half - 0.2, top), (0, top + rise - 0.1)]
    verts = [to_blender((x, y, z)) for z in (front, back) for x, y in tri]
    faces = [(0, 1, 2), (5, 4, 3), (0, 3, 4, 1), (1, 4, 5, 2), (2, 5, 3, 0)]
    mesh = bpy.data.meshes.new("Gable")
    mesh.from_pydata(verts, [], faces)
    mesh.update()
    o = bpy.data.objects.new("Gable", mesh)
    bpy.context.scene.collection.objects.link(o)
    finish(o, "Gable", facade, gable, 0, smooth=False)
    chimney = mat("Brick", "#9C5A48", 0.9)
    box("Chimney", roof, (3.4, top + 2.1, ROOM_D * 0.7), (0.5, 1.6, 0.5), chimney, 0.02)
    ow = group("Attic_Window", facade, (0, top + 0.8, -0.1))
    bpy.ops.mesh.primitive_cylinder_add(vertices=28, radius=0.5, depth=0.08)
    o = bpy.context.active_object
    o.rotation_euler = (math.radians(90), 0, 0)
    finish(o, "Attic_Window_Frame", ow, mat("WinFrame_#FFFFFF", "#FFFFFF", 0.5), 0.01)
    bpy.ops.mesh.primitive_cylinder_add(vertices=28, radius=0.4, depth=0.1)
    o = bpy.context.active_object
    o.rotation_euler = (math.radians(90), 0, 0)
    o.location = to_blender((0, 0, -0.01))
    finish(o, "Attic_Window_Glass", ow, mat("Glass_#9CCFE6", "#9CCFE6", 0.1, unlit=True), 0)

    lawn = mat("Lawn", "#8CC084", 0.95)
    box("Lawn", room, (0, -0.2, 1.0), (24, 0.2, 16), lawn, 0)
    path = mat("Path", "#E3D3B8", 0.9)
    for i in range(5):
        cyl(f"Stone_{i}", room, (0.2 * (i % 2) - 0.1, -0.09, -0.6 - i * 0.9), 0.32, 0.04, path, 0.01, 16)

    def hedges(g, colour, flowers):
        m = mat("Hedge_" + colour, colour, 0.95)
        for i, x in enumerate((-5.8, -3.8, 3.8, 5.8)):
            ball(g.name + f"_Bush{i}", g, (x, 0.35, -1.2), 0.6, m, (1.2, 0.8, 0.8))
            for j, c in enumerate(flowers):
                ball(g.name + f"_Bloom{i}{j}", g, (x - 0.35 + j * 0.35, 0.78, -1.55), 0.09, mat("Bloom_" + c, c, 0.8))

    def fence(g, colour):
        m = mat("Fence_" + colour, colour, 0.6)
        for i in range(15):
            x = -7.0 + i * 1.0
            if abs(x) < 0.9:
                continue
            box(g.name + f"_Picket{i}", g, (x, 0.45, -3.6), (0.12, 0.9, 0.05), m, 0.02)
        for s in (-1, 1):
            box(g.name + f"_Rail{s}", g, (s * 4.0, 0.6, -3.6), (6.2, 0.07, 0.04), m, 0.01)

    garden = [
        ("Bare", lambda g: None),
        ("Hedges", lambda g: hedges(g, "#5E9E5A", ["#F2A6A0", "#FFFFFF", "#F6D06B"])),
        ("Picket", lambda g: (fence(g, "#FFFFFF"), hedges(g, "#4F8E52", ["#E27D8E", "#B79AD6"]))),
    ]
    for variant, make in garden:
        g = group(f"Garden_{variant}", room)
        make(g)


# ---------------------------------------------------------------- icons

def swatch(colour):
    """A rounded tile of a wall, floor or roof colour, for a material variant's icon."""
    m = mat("Swatch_" + colour, colour, 0.6)
    g = group("Swatch", None)
    box("Swatch_Tile", g, (0, 0, 0), (1.0, 1.0, 0.12), m, 0.08)
    return descendants(g)


def swatch_icon(cam, colour, path):
    """Renders a tile of the colour alone, then takes the tile away again."""
    parts = swatch(colour)
    show_only(parts)
    frame(cam, parts, 0, 0)
    render(path)
    for o in parts:
        bpy.data.objects.remove(o, do_unlink=True)


def icons(cam):
    os.makedirs(ICONS, exist_ok=True)
    objects = {o.name: o for o in bpy.context.scene.objects}
    for room, slots in layout.SLOTS.items():
        room_obj = objects[f"Room_{room}"]
        for key, kind, _external, _look, node, variants in slots:
            for variant in variants:
                name = layout.icon_name(room, key, variant[0])
                target = os.path.join(ICONS, name + ".png")
                if kind == "material":
                    swatch_icon(cam, variant[1], target)
                    continue
                g = objects[f"{node}_{variant[0]}"]
                parts = [o for o in descendants(g) if o.type == "MESH"]
                if not parts:
                    # "Nothing here": the bare floor of the slot, as a pale tile.
                    swatch_icon(cam, "#EDE6DA", target)
                    continue
                show_only(parts)
                frame(cam, parts)
                render(target)
        extras = set()
        for key, kind, _external, _look, node, variants in slots:
            if kind == "active":
                for variant in variants:
                    if not variant[1]:
                        extras.update(o.name for o in descendants(objects[f"{node}_{variant[0]}"]))
        if room == "infrastructure":
            parts = [o for o in bpy.context.scene.objects if o.type == "MESH" and not o.name.startswith("Swatch")]
        else:
            parts = [o for o in descendants(room_obj) if o.type == "MESH"]
        parts = [o for o in parts if o.name not in extras and not o.name.startswith("Lawn") and not o.name.startswith("Stone_")]
        show_only(parts)
        frame(cam, parts, 0, 6)
        render(os.path.join(ICONS, f"room_{room}.png"))


def join_parts():
    """Joins the parts of each piece that share a material into one mesh, so the house draws in far fewer calls.
    Only the pieces' nodes are named in the template, never their parts."""
    for group_obj in [o for o in bpy.context.scene.objects if o.type == "EMPTY"]:
        by_material = {}
        for child in group_obj.children:
            if child.type == "MESH" and not child.children and child.data.materials:
                by_material.setdefault(child.data.materials[0].name, []).append(child)
        for parts in by_material.values():
            if len(parts) < 2:
                continue
            bpy.ops.object.select_all(action="DESELECT")
            for o in parts:
                o.select_set(True)
            bpy.context.view_layer.objects.active = parts[0]
            bpy.ops.object.join()


def main():
    reset()
    root = empty("Set")
    for key, build in (("livingRoom", living_room), ("bedroom", bedroom), ("kitchen", kitchen)):
        col, storey = ROOMS[key]
        room = group(f"Room_{key}", root)
        build(room, COLS[col], FLOORS[storey])
    other_rooms(root)
    exterior(root)
    # Bevels are baked so the exported meshes carry them.
    for o in list(bpy.context.scene.objects):
        if o.type == "MESH" and o.modifiers:
            bpy.context.view_layer.objects.active = o
            for mod in list(o.modifiers):
                bpy.ops.object.modifier_apply(modifier=mod.name)
    join_parts()
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    bpy.ops.export_scene.gltf(
        filepath=OUT, export_format="GLB", export_yup=True, export_apply=True, export_extras=True,
        export_colors=False, export_animations=False)
    verts = sum(len(o.data.vertices) for o in bpy.context.scene.objects if o.type == "MESH")
    print("wrote", OUT, "meshes:", sum(1 for o in bpy.context.scene.objects if o.type == "MESH"), "vertices:", verts)
    if "--no-icons" not in sys.argv:
        icons(icon_kit.render_setup(ICON_SIZE))


main()
