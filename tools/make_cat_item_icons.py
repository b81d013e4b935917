"""Renders the cat room's item pictures from the items' own models into content/Resources/KeepCat/Icons:
the five foods, the bowls, nests and shelves of the corner, and the chokers, glasses and hats, which are
shown on the cat's head as it wears them. A picture's file name is the item's name in the game (a choker or
glasses picture is named by its number, as the panel saves it).

Run headless: blender -b -P tools/make_cat_item_icons.py   (Blender 3.4 or later).
The models are read from the cat room's template (written by tools/templates/keep_cat.py) and the cat from
content/Resources/KeepCat/Models/Cat.glb (tools/make_cat.py), so run this after either changes. The renders
are tools/icon_kit.py's, as for the house's items. Every run gives the same files.
"""
import json
import math
import os
import sys

import bpy
from mathutils import Matrix

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import icon_kit  # noqa: E402

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
TEMPLATE = os.path.join(CONTENT, "Dramas", "Larkspire", "TimelinePrefabs", "KeepCat.json")
CAT = os.path.join(CONTENT, "Resources", "KeepCat", "Models", "Cat.glb")
OUT = os.path.join(CONTENT, "Resources", "KeepCat", "Icons")
SIZE = 128

# Game space (X right, Y up, Z away from the viewer) to Blender's, as the glTF exporter and the game's loader
# agree on it; a reflection, so it turns the game's handedness into Blender's.
TO_BLENDER = Matrix(((-1, 0, 0, 0), (0, 0, -1, 0), (0, 1, 0, 0), (0, 0, 0, 1)))
FROM_BLENDER = TO_BLENDER.inverted()

_materials = {}


def srgb_to_linear(c):
    return tuple(x / 12.92 if x <= 0.04045 else ((x + 0.055) / 1.055) ** 2.4 for x in c)


def material(colour):
    if colour in _materials:
        return _materials[colour]
    h = colour.lstrip("#")
    m = bpy.data.materials.new("Shape " + colour)
    m.use_nodes = True
    bsdf = m.node_tree.nodes["Principled BSDF"]
    bsdf.inputs["Base Color"].default_value = (*srgb_to_linear(tuple(int(h[i:i + 2], 16) / 255 for i in (0, 2, 4))), 1.0)
    bsdf.inputs["Roughness"].default_value = 0.6
    _materials[colour] = m
    return m


def load_template():
    with open(TEMPLATE, encoding="utf-8") as f:
        return json.loads("".join(line for line in f if not line.lstrip().startswith("//")))["root"]


def find(node, path):
    for name in path.split("/"):
        node = next(c for c in node.get("children", []) if c["name"] == name)
    return node


def local_matrix(node):
    """A template object's placement in game space; rotations turn roll, then pitch, then yaw, as the game's do."""
    t = node.get("transform", {})
    rx, ry, rz = (math.radians(a) for a in t.get("localEulerAngles", (0, 0, 0)))
    rotation = Matrix.Rotation(ry, 4, "Y") @ Matrix.Rotation(rx, 4, "X") @ Matrix.Rotation(rz, 4, "Z")
    sx, sy, sz = t.get("localScale", (1, 1, 1))
    return Matrix.Translation(t.get("localPosition", (0, 0, 0))) @ rotation @ Matrix.Diagonal((sx, sy, sz, 1))


def primitive(kind):
    """The game's built-in shapes at their own size (sphere and capsule radius 0.5, cylinder and capsule 2 high,
    cube 1), upright along Blender's Z, which is the game's Y."""
    if kind == "Cube":
        bpy.ops.mesh.primitive_cube_add(size=1.0)
    elif kind == "Cylinder":
        bpy.ops.mesh.primitive_cylinder_add(vertices=32, radius=0.5, depth=2.0)
    else:
        # An odd ring count leaves no ring on the equator, so a capsule's halves part cleanly.
        bpy.ops.mesh.primitive_uv_sphere_add(segments=32, ring_count=17, radius=0.5)
    o = bpy.context.active_object
    if kind == "Capsule":
        for v in o.data.vertices:
            v.co.z += 0.5 if v.co.z > 0 else -0.5
    for p in o.data.polygons:
        p.use_smooth = kind != "Cube"
    if kind == "Cylinder":
        o.data.use_auto_smooth = True
        o.data.auto_smooth_angle = math.radians(40)
    return o


def build(node, placement, out, root=True):
    """Every shown shape under a template object, placed as the game places it."""
    if not root and node.get("active", True) is False:
        return out
    placement = placement @ local_matrix(node)
    for component in node.get("components", []):
        if component["type"] != "PrimitiveShape":
            continue
        fields = component.get("fields", {})
        o = primitive(fields.get("shape", "Cube"))
        o.name = node["name"]
        o.matrix_world = TO_BLENDER @ placement @ FROM_BLENDER
        o.data.materials.append(material(fields.get("color", "#FFFFFF")))
        out.append(o)
    for c in node.get("children", []):
        build(c, placement, out, False)
    return out


def import_cat(placement):
    # Blender 3.4's glTF importer still names numpy's old alias, which newer numpy has dropped.
    import numpy
    if "bool" not in numpy.__dict__:
        numpy.bool = bool
    before = set(bpy.data.objects)
    bpy.ops.import_scene.gltf(filepath=CAT)
    added = [o for o in bpy.data.objects if o not in before]
    holder = bpy.data.objects.new("Cat Holder", None)
    bpy.context.scene.collection.objects.link(holder)
    holder.matrix_world = TO_BLENDER @ placement @ FROM_BLENDER
    for o in added:
        if o.parent is None:
            o.parent = holder
        # The importer leaves a motion on the skeleton; the items are placed for the rest pose.
        if o.type == "ARMATURE":
            o.data.pose_position = "REST"
    return [o for o in added if o.type == "MESH"]


def worn_name(name):
    """The picture name of a worn item: chokers and glasses go by their number, hats by their own name."""
    for prefix, folder in (("choker", "Choker"), ("glass", "Glasses")):
        if name.startswith(prefix) and name[len(prefix):].isdigit():
            return f"{folder}/{name[len(prefix):]}"
    return name if name.startswith("hat_") else None


def main():
    bpy.ops.wm.read_factory_settings(use_empty=True)
    root = load_template()
    cam = icon_kit.render_setup(SIZE)
    cam.data.clip_start = 0.005
    shots = []  # (picture name, shapes, what else shows, yaw, pitch, least radius framed)
    # Foods lie flat, so they are seen from higher up.
    for group, pitch in (("Foods", 50), ("Corner/Bowls", 30), ("Corner/Nests", 18), ("Corner/Shelves", 18)):
        for item in find(root, group).get("children", []):
            shots.append((item["name"], build(item, Matrix.Identity(4), []), [], 20, pitch, 0.01))
    cat = find(root, "Cat")
    cat_place = local_matrix(cat)
    cat_meshes = import_cat(cat_place)
    for item in cat.get("children", []):
        name = worn_name(item["name"])
        if name:
            # Framed a little wider than the item, so the cat's head shows what it is worn on; a choker sits
            # under the chin, so it is seen from a little below.
            yaw, pitch, least = (25, -5, 0.11) if name.startswith("Choker") else (25, 14, 0.1) if name.startswith("hat_") else (25, 10, 0.08)
            shots.append((name, build(item, cat_place, []), cat_meshes, yaw, pitch, least))
    for name, shapes, beside, yaw, pitch, least in shots:
        path = os.path.join(OUT, name + ".png")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        icon_kit.show_only(shapes + beside)
        icon_kit.frame(cam, shapes, yaw, pitch, least)
        icon_kit.render(path)
        print("wrote", path)


main()
