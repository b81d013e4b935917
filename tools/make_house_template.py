"""Writes the decoratable house's template and its cut-scenes from the room table in house_layout.py.

Run: python3 tools/make_house_template.py   (no Blender needed; tools/make_house.py makes the model
and the icons the template names). Writes, under content/:
  Home/DecoRoomController.json           the house template: controller, house, rooms, slots, cameras
  Resources/Home/Timelines/*.json        one or two cut-scenes per room, and the finished house's
Every run gives the same files.
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import house_layout as layout  # noqa: E402

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
TIMELINES = "Home/Timelines"
MODEL = "Home/Models/House.glb"


def add(a, b):
    return tuple(round(x + y, 3) for x, y in zip(a, b))


def look_at(eye, target):
    """Euler angles (X pitch down positive, Y yaw) of a camera at eye looking at target."""
    dx, dy, dz = (t - e for t, e in zip(target, eye))
    yaw = math.degrees(math.atan2(dx, dz))
    pitch = math.degrees(math.atan2(-dy, math.hypot(dx, dz)))
    return [round(pitch, 3), round(yaw, 3), 0]


def camera(name, eye, target, fov, priority):
    return {
        "name": name,
        "transform": {"localPosition": list(eye), "localEulerAngles": look_at(eye, target)},
        "components": [{"type": "VirtualCamera", "fields": {"priority": priority, "fieldOfView": fov}}],
    }


def slot_object(room, slot):
    key, kind, external, look, node, variants = slot
    o = layout.origin(room)
    target = add(o, look)
    # Portrait framing: far enough back for the slot and its neighbours, aimed a little low so the
    # slot sits above the lists at the bottom of the screen.
    eye = add(target, (0.4, 1.5, -7.4))
    aim = add(target, (0, -0.9, 0))
    if room == "infrastructure":
        eye, aim = {"Roof": ((4, 9, -30), (0, 5.2, 2)), "Facade": ((-3, 3.5, -27), (0, 3.2, 2)),
                    "Garden": ((2.5, 3.0, -16), (0, -0.4, -1))}[key.split("_")[0]]
    icon = lambda v: {"asset": f"Home/Icons/{layout.icon_name(room, key, v)}"}
    if kind == "material":
        fields = {
            "rendererGroup": {"ref": f"House/Model/Set/Room_{room}/{node}"},
            "roomItems": [
                {"sprite": icon(name), "isBasics": basic, "price": price,
                 "itemMaterial": {"name": f"{room} {key} {name}", "color": colour}}
                for name, colour, basic, price in variants],
        }
        component = "DecoratHouseRoomItemMaterial"
    else:
        fields = {
            "roomItems": [
                {"sprite": icon(name), "isBasics": basic, "price": price, "isNotShow": hidden,
                 "itemObject": {"ref": f"House/Model/Set/Room_{room}/{node}_{name}"}}
                for name, basic, price, hidden in variants],
        }
        component = "DecoratHouseRoomItemActive"
    fields["isExternal"] = external
    fields["lookCamera"] = {"ref": f"House/Rooms/{room}/{key}/Look", "component": "VirtualCamera"}
    return {
        "name": key,
        "components": [{"type": component, "fields": fields}],
        "children": [camera("Look", eye, aim, 44, 10)],
    }


def room_object(room):
    slots = layout.SLOTS[room]
    components = [{"type": "DecoratHouseRoom", "fields": {
        "roomSprite": {"asset": f"Home/Icons/room_{room}"},
        "roomType": room,
        "roomItems": [{"ref": f"House/Rooms/{room}/{s[0]}"} for s in slots],
    }}]
    if room in layout.DOORS:
        # Shut until the room's first cut-scene opens it (a signal of that cut-scene).
        components.append({"type": "OpenHouseDoor", "fields": {
            "doors": [{"ref": f"House/Model/Set/Room_{room}/{layout.door_node(room)}"}]}})
    return {
        "name": room,
        "components": components,
        "children": [slot_object(room, s) for s in slots],
    }


def cut_cameras():
    cams = []
    for room in layout.ORDER:
        o = layout.origin(room)
        if room == "infrastructure":
            cams.append(camera("infrastructure Far", (9, 5, -36), (0, 4.6, 2), 40, 1))
            cams.append(camera("infrastructure Near", (-4, 2.2, -17), (0, 2.2, 1), 44, 1))
            continue
        centre = add(o, (0, 1.3, 2.2))
        cams.append(camera(f"{room} Far", add(centre, (1.8, 1.6, -10.5)), add(centre, (0, -0.6, 0)), 44, 1))
        cams.append(camera(f"{room} Near", add(centre, (-0.9, 0.4, -6.0)), add(centre, (0, -0.8, 0.6)), 44, 1))
    cams.append(camera("House Overview", (0, 5.0, -34), (0, 4.2, 2), 42, 20))
    cams.append(camera("House End", (-10, 3.0, -30), (0, 4.5, 2), 44, 1))
    return cams


def timeline(name, shots, talk, duration, door=None):
    tracks = [{
        "type": "CameraTrack", "name": "Shots",
        "clips": [{"start": start, "duration": length,
                   "fields": {"virtualCamera": {"ref": f"Cut Cameras/{cam}"},
                              **({"blend": {"style": "EaseInOut", "time": blend}} if blend else {})}}
                  for start, length, cam, blend in shots],
    }]
    if talk:
        tracks.append({
            "type": "ConversationTrack", "name": "Talk", "binding": "House",
            "clips": [{"start": 0.4, "duration": 0.5, "fields": {
                "title": talk, "exclusive": True, "jumpToEntry": False, "entryID": 0, "conversant": {"ref": "House"}}}],
        })
    if door:
        # The room's door swings open while the wide shot shows it shut.
        tracks.append({
            "type": "SignalTrack", "name": "Door", "binding": f"House/Rooms/{door}",
            "markers": [{"time": 1.6, "operation": "OpenDoor", "component": "OpenHouseDoor"}],
        })
    tracks.append({
        "type": "SignalTrack", "name": "Signals", "binding": "",
        "markers": [{"time": duration - 0.05, "operation": "TimelinePlayEnd", "component": "DecoRoomController", "argument": {"int": 0}}],
    })
    return {"timeline": name, "duration": duration, "tracks": tracks}


def write(path, data, header):
    full = os.path.join(CONTENT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        f.write(header)
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    players = []
    scene_prefabs = []
    for room in layout.ORDER:
        cuts = 2 if room in layout.TWO_CUTS else 1
        refs = []
        for n in range(1, cuts + 1):
            name = f"{room}_{n}"
            if n == 1:
                shots = [(0, 3.0, f"{room} Far", 0), (3.0, 3.0, f"{room} Near", 1.2)]
            else:
                shots = [(0, 2.5, f"{room} Near", 0), (2.5, 3.0, f"{room} Far", 1.5)]
            door = room if n == 1 and room in layout.DOORS else None
            write(f"Resources/{TIMELINES}/{name}.json", timeline(name, shots, f"House/{name}", 6.0, door),
                  f"// The house: cut-scene {n} of the room \"{room}\". Written by tools/make_house_template.py.\n")
            players.append({"name": name, "components": [{"type": "TimelinePlayer", "fields": {
                "asset": {"asset": f"{TIMELINES}/{name}"}, "playOnAwake": False}}]})
            refs.append({"ref": f"Timelines/{name}", "component": "TimelinePlayer"})
        scene_prefabs.append({"roomType": room, "timelinePlayers": refs})
    end = timeline("House_End", [(0, 3.5, "House Overview", 0), (3.5, 4.0, "House End", 2.0)], "House/End", 7.5)
    write(f"Resources/{TIMELINES}/House_End.json", end,
          "// The house: the cut-scene of the finished house. Written by tools/make_house_template.py.\n")
    players.append({"name": "House_End", "components": [{"type": "TimelinePlayer", "fields": {
        "asset": {"asset": f"{TIMELINES}/House_End"}, "playOnAwake": False}}]})

    template = {
        "template": "DecoRoomController",
        "root": {
            "name": "DecoRoomController",
            "components": [
                {"type": "DecoRoomController", "fields": {
                    "dialogueDatabase": {"asset": "Home/Dialogue/House"},
                    "decoratHouse": {"ref": "House", "component": "DecoratHousePrefab"},
                    "decoEnd": {"ref": "Timelines/House_End", "component": "TimelinePlayer"},
                    "scenePrefabs": scene_prefabs,
                }},
                {"type": "AllTimelineController"},
                {"type": "DecoRoomEntry"},
            ],
            "children": [
                {"name": "House",
                 "components": [{"type": "DecoratHousePrefab", "fields": {
                     "rooms": [{"ref": f"House/Rooms/{r}", "component": "DecoratHouseRoom"} for r in layout.ORDER],
                     "price": 1}}],
                 "children": [
                     {"prefab": {"address": MODEL}, "name": "Model"},
                     {"name": "Rooms", "children": [room_object(r) for r in layout.ORDER]},
                 ]},
                {"name": "Cut Cameras", "children": cut_cameras()},
                # The sun alone: point lights would cost more per frame than the whole house's meshes.
                {"name": "Lights", "children": [
                    {"name": "Sun", "transform": {"localEulerAngles": [42, 28, 0]},
                     "components": [{"type": "Light", "fields": {"type": "Directional", "color": "#FFF1DE", "intensity": 1.05}}]},
                ]},
                {"name": "Timelines", "children": players},
            ],
        },
    }
    write("Home/DecoRoomController.json", template,
          "// The decoratable house: its controller, the rooms with their slots and look cameras, the cut-scenes.\n"
          "// Written by tools/make_house_template.py from tools/house_layout.py; the model is tools/make_house.py's.\n")


main()
