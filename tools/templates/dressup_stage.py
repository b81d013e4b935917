#!/usr/bin/env python3
"""Writes the dress-up stage: content/Dramas/Larkspire/TimelinePrefabs/MainMenuController.json (the
heroine's dressing room with its four cameras, sparkles and the makeover cut-scenes) and the makeover
timelines in content/Resources/Dramas/Larkspire/Timelines. Run: python3 tools/templates/dressup_stage.py"""
import math, os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import write as write_compact  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")
STAGE = os.path.join(ROOT, "Dramas", "Larkspire", "TimelinePrefabs", "MainMenuController.json")
TIMELINES = os.path.join(ROOT, "Resources", "Dramas", "Larkspire", "Timelines")
HEROINE = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/Figures/Liora.prefab"
FLAWS = os.path.join(ROOT, "Dramas", "Larkspire", "Models", "Liora Makeover.json")


def shape(name, kind, color, pos=(0, 0, 0), scale=(1, 1, 1), rot=None, unlit=False, active=True):
    t = {"localPosition": list(pos), "localScale": list(scale)}
    if rot:
        t["localEulerAngles"] = list(rot)
    f = {"shape": kind, "color": color}
    if unlit:
        f["shader"] = "Unlit"
    n = {"name": name, "transform": t, "components": [{"type": "PrimitiveShape", "fields": f}]}
    if not active:
        n["active"] = False
    return n


def group(name, children, pos=(0, 0, 0), rot=None, comps=None, active=True):
    t = {"localPosition": list(pos)}
    if rot:
        t["localEulerAngles"] = list(rot)
    n = {"name": name, "transform": t, "children": children}
    if comps:
        n["components"] = comps
    if not active:
        n["active"] = False
    return n


def light(name, kind, color, intensity, pos=(0, 0, 0), rot=(0, 0, 0), rng=None):
    f = {"type": kind, "color": color, "intensity": intensity}
    if rng:
        f["range"] = rng
    return {"name": name, "transform": {"localPosition": list(pos), "localEulerAngles": list(rot)},
            "components": [{"type": "Light", "fields": f}]}


def camera(name, pos, rot, fov):
    return {"name": name, "transform": {"localPosition": list(pos), "localEulerAngles": list(rot)},
            "components": [{"type": "VirtualCamera", "fields": {"priority": 10, "fieldOfView": fov}}]}


def sparkles(name, pos, color, radius, count=7, size=0.05):
    """A hidden ring of small glowing beads; StageEffect swells them and lets them rise."""
    beads = []
    for i in range(count):
        a = 2 * math.pi * i / count
        y = 0.12 * math.sin(a * 2.0)
        s = size * (0.7 + 0.3 * ((i * 37) % 5) / 4)
        beads.append(shape(f"Spark {i + 1}", "Sphere", color, (round(radius * math.cos(a), 3), round(y, 3), round(radius * math.sin(a), 3)),
                           (s, s, s), unlit=True))
    return group(name, beads, pos=pos, comps=[{"type": "StageEffect", "fields": {"duration": 0.9, "rise": 0.3}}], active=False)


def dressing_room():
    wall = "#E9D3E6"
    return group("Set", [
        light("Key Light", "Directional", "#FFF1E4", 0.85, rot=(32, 28, 0)),
        light("Fill Light", "Directional", "#B9B2E8", 0.35, rot=(18, -140, 0)),
        # Directional lights only: the room is lit evenly, and each mesh is lit at its vertices.
        light("Warm Light", "Directional", "#FFD9B8", 0.3, rot=(10, 150, 0)),
        shape("Floor", "Cube", "#C99A82", (0, -0.05, -1.5), (14, 0.1, 14)),
        shape("Rug", "Cylinder", "#F3B6C8", (0, 0.005, 0), (2.6, 0.005, 2.6)),
        shape("Platform", "Cylinder", "#FFF4F7", (0, 0.04, 0), (1.5, 0.04, 1.5)),
        shape("Platform Rim", "Cylinder", "#E7B75A", (0, 0.02, 0), (1.58, 0.02, 1.58)),
        shape("Back Wall", "Cube", wall, (0, 2.5, 2.6), (10, 5.2, 0.1)),
        shape("Wainscot", "Cube", "#D8B8D6", (0, 0.5, 2.53), (10, 1.0, 0.04)),
        shape("Dado Rail", "Cube", "#F6E7F2", (0, 1.01, 2.5), (10, 0.05, 0.06)),
        shape("Side Wall", "Cube", "#DEC3DD", (-3.4, 2.5, 0), (0.1, 5.2, 6)),
        # The mirror: a tall oval in a gold frame, with a vanity below it.
        group("Mirror", [
            shape("Frame", "Cylinder", "#E2AE4B", (0, 0, 0), (0.95, 0.03, 1.6), rot=(90, 0, 0)),
            shape("Glass", "Cylinder", "#CFE4F2", (0, 0, -0.02), (0.82, 0.03, 1.46), rot=(90, 0, 0), unlit=True),
            shape("Shine", "Cube", "#F4FBFF", (-0.18, 0.25, -0.05), (0.05, 0.6, 0.01), rot=(0, 0, 18), unlit=True),
        ], pos=(-1.65, 1.75, 2.45)),
        group("Vanity", [
            shape("Top", "Cube", "#F8EEF3", (0, 0.74, 0), (1.3, 0.06, 0.5)),
            shape("Drawer", "Cube", "#EBD5E2", (0, 0.5, 0), (1.2, 0.42, 0.44)),
            shape("Leg Left", "Cube", "#EBD5E2", (-0.55, 0.2, 0), (0.08, 0.4, 0.4)),
            shape("Leg Right", "Cube", "#EBD5E2", (0.55, 0.2, 0), (0.08, 0.4, 0.4)),
            shape("Knob", "Sphere", "#E2AE4B", (0, 0.5, -0.23), (0.05, 0.05, 0.05)),
            shape("Perfume", "Cylinder", "#F28DB2", (-0.35, 0.84, 0), (0.09, 0.07, 0.09)),
            shape("Perfume Cap", "Sphere", "#E2AE4B", (-0.35, 0.93, 0), (0.06, 0.06, 0.06)),
            shape("Powder", "Cylinder", "#FFD0DC", (0.2, 0.79, -0.05), (0.2, 0.02, 0.2)),
            shape("Vase", "Cylinder", "#9FC7E8", (0.45, 0.86, 0.05), (0.1, 0.1, 0.1)),
            shape("Flower 1", "Sphere", "#FF7FA8", (0.42, 1.03, 0.05), (0.11, 0.11, 0.11)),
            shape("Flower 2", "Sphere", "#FFC1D6", (0.5, 1.0, 0.0), (0.09, 0.09, 0.09)),
        ], pos=(-1.65, 0, 2.15)),
        # A clothes rail with garments waiting to be worn.
        group("Rail", [
            shape("Bar", "Cylinder", "#E2AE4B", (0, 1.75, 0), (0.04, 0.85, 0.04), rot=(0, 0, 90)),
            shape("Post Left", "Cylinder", "#E2AE4B", (-0.85, 0.88, 0), (0.04, 0.88, 0.04)),
            shape("Post Right", "Cylinder", "#E2AE4B", (0.85, 0.88, 0), (0.04, 0.88, 0.04)),
            shape("Foot Left", "Cube", "#E2AE4B", (-0.85, 0.02, 0), (0.06, 0.04, 0.5)),
            shape("Foot Right", "Cube", "#E2AE4B", (0.85, 0.02, 0), (0.06, 0.04, 0.5)),
            shape("Dress 1", "Cube", "#F27AA2", (-0.55, 1.3, 0), (0.36, 0.8, 0.06), rot=(0, 0, 0)),
            shape("Dress 2", "Cube", "#8FC9E8", (-0.15, 1.35, 0.02), (0.34, 0.7, 0.06), rot=(0, 8, 0)),
            shape("Dress 3", "Cube", "#FFD36E", (0.22, 1.28, 0), (0.34, 0.84, 0.06), rot=(0, -6, 0)),
            shape("Dress 4", "Cube", "#B59BE8", (0.58, 1.33, 0.02), (0.32, 0.74, 0.06), rot=(0, 5, 0)),
        ], pos=(1.75, 0, 2.0), rot=(0, -12, 0)),
        group("Plant", [
            shape("Pot", "Cylinder", "#F4F0EA", (0, 0.2, 0), (0.42, 0.2, 0.42)),
            shape("Leaves 1", "Sphere", "#6FB58A", (0, 0.62, 0), (0.6, 0.55, 0.6)),
            shape("Leaves 2", "Sphere", "#5FA07A", (0.14, 0.88, -0.06), (0.42, 0.42, 0.42)),
            shape("Leaves 3", "Sphere", "#7CC496", (-0.16, 0.82, 0.08), (0.38, 0.4, 0.38)),
        ], pos=(2.6, 0, 0.6)),
        group("Fairy Lights", [
            shape(f"Bulb {i + 1}", "Sphere", "#FFE9B0", (round(-3.2 + i * 0.55, 2), round(3.2 - 0.22 * math.sin(i * 0.9) ** 2, 2), 2.5),
                  (0.07, 0.07, 0.07), unlit=True) for i in range(13)
        ]),
        shape("Window", "Cube", "#FBE3C4", (0.0, 2.75, 2.54), (1.3, 1.2, 0.02), unlit=True),
        shape("Window Frame", "Cube", "#FFFFFF", (0.0, 2.75, 2.555), (1.42, 1.32, 0.02)),
        shape("Curtain Left", "Cube", "#F5A3BF", (-0.86, 2.6, 2.48), (0.36, 1.9, 0.05)),
        shape("Curtain Right", "Cube", "#F5A3BF", (0.86, 2.6, 2.48), (0.36, 1.9, 0.05)),
    ])


def ring(name, centre, radius, color, segments=10, bar=0.0032):
    """A round glasses rim of thin bars, open in the middle so the eye shows through."""
    parts = []
    for i in range(segments):
        a = 2 * math.pi * (i + 0.5) / segments
        x, y = centre[0] + radius * math.cos(a), centre[1] + radius * math.sin(a)
        length = 2 * math.pi * radius / segments * 1.08
        parts.append(shape(f"{name} {i + 1}", "Cube", color, (round(x, 4), round(y, 4), centre[2]), (bar, round(length, 4), bar),
                           rot=(0, 0, round(math.degrees(a), 1))))
    return parts


def makeover_flaws():
    """The heroine's three flaws in her model's space (she faces +Z): big round glasses, spots, buck teeth."""
    frame = "#5A3A5E"
    eye_y, eye_z = 1.589, 0.098
    glasses = group("Glasses", ring("Rim Left", (-0.032, eye_y, eye_z), 0.0225, frame, 14) + ring("Rim Right", (0.032, eye_y, eye_z), 0.0225, frame, 14) + [
        shape("Bridge", "Cube", frame, (0, eye_y + 0.006, eye_z + 0.002), (0.02, 0.003, 0.003)),
        shape("Temple Left", "Cube", frame, (-0.056, eye_y + 0.004, eye_z - 0.05), (0.003, 0.003, 0.1)),
        shape("Temple Right", "Cube", frame, (0.056, eye_y + 0.004, eye_z - 0.05), (0.003, 0.003, 0.1)),
    ])
    spot = "#E07A80"
    spots = [(-0.048, 1.548, 0.071), (-0.04, 1.536, 0.075), (-0.055, 1.533, 0.064), (0.046, 1.546, 0.072),
             (0.053, 1.536, 0.066), (0.021, 1.558, 0.081), (-0.026, 1.502, 0.076), (0.005, 1.478, 0.074)]
    acne = group("Acne", [shape(f"Spot {i + 1}", "Sphere", spot, p, (0.0062, 0.0062, 0.004)) for i, p in enumerate(spots)])
    teeth = group("Teeth", [
        shape("Tooth Left", "Cube", "#FFF4D6", (-0.0042, 1.5215, 0.0855), (0.0078, 0.0095, 0.004)),
        shape("Tooth Right", "Cube", "#FFF4D6", (0.0042, 1.5215, 0.0855), (0.0078, 0.0095, 0.004)),
    ])
    return {"template": "Liora Makeover", "root": {
        "name": "Makeover",
        "components": [{"type": "MakeoverLook", "fields": {
            "headBone": "Head", "teeth": {"ref": "Teeth"}, "acne": {"ref": "Acne"}, "glasses": {"ref": "Glasses"}}}],
        "children": [teeth, acne, glasses]}}


def stage():
    fx = "Effects/"
    return {
        "template": "MainMenuController",
        "root": {
            "name": "MainMenuController",
            "components": [
                {"type": "MainMenuController", "fields": {
                    "LookCamera": {"ref": "Cameras/Look Camera"}, "MainCamera": {"ref": "Cameras/Main Camera"},
                    "MakeupCamera": {"ref": "Cameras/Makeup Camera"}, "ShoeCamera": {"ref": "Cameras/Shoe Camera"},
                    "originalRotation": [0, 0, 0, 1], "rotationSpeed": 0.4, "resetSpeed": 5,
                    "roleTransform": {"ref": "Liora"},
                    "makeupFX": {"ref": fx + "Makeup FX"}, "makeupEndFX": {"ref": fx + "Makeup End FX"},
                    "shoeFX": {"ref": fx + "Shoe FX"}, "outfitFX": {"ref": fx + "Outfit FX"}, "hairFX": {"ref": fx + "Hair FX"},
                    "bePretty": {"ref": "Makeover"}}},
                {"type": "AllTimelineController"},
            ],
            "children": [
                dressing_room(),
                # The heroine as she stands in the episodes, facing the cameras.
                {"prefab": {"address": HEROINE}, "name": "Liora", "transform": {"localPosition": [0, 0.08, 0]}},
                group("Cameras", [
                    camera("Look Camera", (-0.64, 1.35, -2.1), (3.4, 17, 0), 38),
                    camera("Main Camera", (0, 1.0, -8.5), (7.5, 0, 0), 36),
                    camera("Makeup Camera", (0, 1.54, -1.0), (-2, 0, 0), 30),
                    camera("Shoe Camera", (0.55, 0.8, -1.95), (25, -15.8, 0), 36),
                ]),
                group("Effects", [
                    sparkles("Makeup FX", (0, 1.6, -0.12), "#FFE3F0", 0.16, size=0.018),
                    sparkles("Makeup End FX", (0, 1.55, -0.16), "#FFF6C8", 0.22, count=9, size=0.014),
                    sparkles("Hair FX", (0, 1.72, 0), "#FFD6A8", 0.22, size=0.03),
                    sparkles("Outfit FX", (0, 1.0, -0.1), "#FFFFFF", 0.5, count=11, size=0.045),
                    sparkles("Shoe FX", (0, 0.15, -0.1), "#FFE9B0", 0.25, size=0.035),
                    sparkles("Reveal FX", (0, 1.57, -0.16), "#FFFFFF", 0.13, count=9, size=0.014),
                ]),
                {"name": "Makeover",
                 "components": [
                     {"type": "BePrettyController", "fields": {
                         "idleTimeline": {"ref": "Makeover/Idle", "component": "TimelinePlayer"},
                         "teethTimeline": {"ref": "Makeover/Teeth", "component": "TimelinePlayer"},
                         "acneTimeline": {"ref": "Makeover/Acne", "component": "TimelinePlayer"},
                         "glassesTimeline": {"ref": "Makeover/Glasses", "component": "TimelinePlayer"},
                         "revealFX": {"ref": fx + "Reveal FX"}}},
                     {"type": "AllTimelineController"}],
                 "children": [
                     {"name": name, "components": [{"type": "TimelinePlayer", "fields": {
                         "asset": {"asset": "Dramas/Larkspire/Timelines/Makeover_" + name}, "playOnAwake": False,
                         **({"extrapolationMode": "Loop"} if name == "Idle" else {})}}]}
                     for name in ("Idle", "Teeth", "Acne", "Glasses")]},
            ],
        },
    }


def makeover(name, surprise, delight, reveal=2.1, length=4.8):
    return {
        "timeline": "Makeover_" + name,
        "duration": length,
        "tracks": [
            {"type": "CameraTrack", "name": "Shots", "clips": [
                {"start": 0, "duration": length, "fields": {"virtualCamera": {"ref": "Cameras/Makeup Camera"},
                                                            "blend": {"style": "EaseInOut", "time": 0.8}}}]},
            {"type": "AnimationTrack", "name": "Liora", "binding": "Liora", "clips": [
                {"start": 0.3, "duration": 1.6, "fields": {"state": surprise, "fade": 0.3}},
                {"start": reveal + 0.4, "duration": 2.0, "fields": {"state": delight, "fade": 0.3}}]},
            {"type": "SignalTrack", "name": "Signals", "binding": "Makeover", "markers": [
                {"time": reveal, "operation": "Reveal"},
                {"time": length - 0.1, "operation": "TimelineEnd"}]},
        ],
    }


def idle():
    return {"timeline": "Makeover_Idle", "duration": 8, "tracks": [
        {"type": "AnimationTrack", "name": "Liora", "binding": "Liora", "clips": [
            {"start": 0, "duration": 8, "fields": {"state": "Idle", "fade": 0.4}}]}]}


def write(path, data, note):
    write_compact(path, note, data)


def main():
    write(FLAWS, makeover_flaws(), "The heroine's flaws that the makeovers take away, shown while their flags are set. Written by tools/templates/dressup_stage.py.")
    write(STAGE, stage(), "The dress-up stage: Liora's dressing room, four cameras, sparkles and the makeovers. Written by tools/templates/dressup_stage.py.")
    write(os.path.join(TIMELINES, "Makeover_Idle.json"), idle(), "The stage's idle loop. Written by tools/templates/dressup_stage.py.")
    for name, surprise, delight in (("Teeth", "Surprise", "Laugh"), ("Acne", "Surprise", "Nod"), ("Glasses", "Surprise", "Wave")):
        write(os.path.join(TIMELINES, f"Makeover_{name}.json"), makeover(name, surprise, delight),
              f"The {name.lower()} makeover: a close-up, the change with sparkles, her delight. Written by tools/templates/dressup_stage.py.")


if __name__ == "__main__":
    main()
