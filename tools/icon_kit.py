"""The icon renders of the game's 3D items: an item shown alone (or with what wears it), framed from the
front a little above and to the side, on a transparent film. Used by tools/make_house.py (the house's
variants and rooms), tools/make_cat_item_icons.py (the cat room's items) and tools/make_liora_wear.py
(the heroine's wearables, with a greyer sky and a flat camera of their own); runs inside Blender.
"""
import math
import struct

import bpy
from mathutils import Vector


def descendants(o):
    out = [o]
    for c in o.children:
        out += descendants(c)
    return out


def render_setup(size, sky=(0.9, 0.88, 0.95), sun_turn=200.0, ortho=False):
    """Cycles at icon size on a transparent film, a soft sky and one sun turned sun_turn degrees about the
    vertical; returns the camera (flat, without perspective, when ortho is set)."""
    scene = bpy.context.scene
    scene.render.engine = "CYCLES"
    scene.cycles.device = "CPU"
    scene.cycles.samples = 24
    scene.cycles.use_denoising = False
    scene.render.resolution_x = scene.render.resolution_y = size
    scene.render.film_transparent = True
    scene.render.image_settings.file_format = "PNG"
    scene.render.image_settings.color_mode = "RGBA"
    scene.view_settings.view_transform = "Standard"
    world = bpy.data.worlds.new("Icons")
    world.use_nodes = True
    world.node_tree.nodes["Background"].inputs["Color"].default_value = (*sky, 1)
    world.node_tree.nodes["Background"].inputs["Strength"].default_value = 0.9
    scene.world = world
    sun = bpy.data.objects.new("Key", bpy.data.lights.new("Key", "SUN"))
    sun.data.energy = 3.2
    sun.rotation_euler = (math.radians(50), math.radians(-20), math.radians(sun_turn))
    scene.collection.objects.link(sun)
    cam = bpy.data.objects.new("IconCam", bpy.data.cameras.new("IconCam"))
    cam.data.lens = 50
    if ortho:
        cam.data.type = "ORTHO"
    scene.collection.objects.link(cam)
    scene.camera = cam
    return cam


def frame(cam, objects, yaw=20.0, pitch=18.0, least=0.2):
    """Points the camera at the objects' bounds from the front (game -Z), a little above and to the side.
    `least` is the smallest radius framed, so a tiny piece is not blown up past its neighbours."""
    lo = Vector((1e9, 1e9, 1e9))
    hi = Vector((-1e9, -1e9, -1e9))
    for o in objects:
        if o.type != "MESH":
            continue
        for corner in o.bound_box:
            w = o.matrix_world @ Vector(corner)
            lo = Vector(map(min, lo, w))
            hi = Vector(map(max, hi, w))
    centre = (lo + hi) / 2
    radius = max((hi - lo).length / 2, least)
    dist = radius / math.tan(math.radians(18)) * 1.05
    direction = Vector((math.sin(math.radians(yaw)) * math.cos(math.radians(pitch)),
                        math.cos(math.radians(yaw)) * math.cos(math.radians(pitch)),
                        math.sin(math.radians(pitch))))
    cam.location = centre + direction * dist
    cam.rotation_euler = (-direction).to_track_quat("-Z", "Y").to_euler()


def show_only(objects):
    keep = set(o.name for o in objects)
    for o in bpy.context.scene.objects:
        if o.type == "MESH":
            o.hide_render = o.name not in keep


def render(path):
    bpy.context.scene.render.filepath = path
    bpy.ops.render.render(write_still=True)
    drop_text(path)


def drop_text(path):
    """Cycles writes its render time into the picture's text chunks; without them a run gives the same file."""
    with open(path, "rb") as f:
        data = f.read()
    out, i = [data[:8]], 8
    while i < len(data):
        length = struct.unpack(">I", data[i:i + 4])[0]
        if data[i + 4:i + 8] not in (b"tEXt", b"zTXt", b"iTXt"):
            out.append(data[i:i + 12 + length])
        i += 12 + length
    with open(path, "wb") as f:
        f.write(b"".join(out))
