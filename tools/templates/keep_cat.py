#!/usr/bin/env python3
"""Writes the cat room: its template (content/Dramas/Larkspire/TimelinePrefabs/KeepCat.json), the cat's
behaviour graph, the room's cut-scenes and conversation (content/Resources/KeepCat), and the cat panel
(content/Panels/KeepCatPanel.json). Run: python3 tools/templates/keep_cat.py"""
import json, os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shop_ui import node, tr, fill, image, text, loc, shadow, label, button, icon, ref, write  # noqa: E402

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
RES = "KeepCat"


def dump(rel, comment, data):
    path = os.path.join(CONTENT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write("// " + comment + "\n")
        f.write(json.dumps(data, indent=1, ensure_ascii=False))
        f.write("\n")


def obj(name, pos=None, rot=None, scale=None, comps=None, children=None, active=True):
    n = {"name": name}
    if not active: n["active"] = False
    t = {}
    if pos: t["localPosition"] = pos
    if rot: t["localEulerAngles"] = rot
    if scale: t["localScale"] = scale
    if t: n["transform"] = t
    if comps: n["components"] = comps
    if children: n["children"] = children
    return n


def shape(name, kind, colour, pos=None, scale=None, rot=None, children=None, active=True):
    return obj(name, pos, rot, scale, [{"type": "PrimitiveShape", "fields": {"shape": kind, "color": colour}}], children, active)


def vcam(name, pos, look, fov=40):
    return obj(name, pos, comps=[{"type": "VirtualCamera", "fields": {"lookAt": ref(look), "fieldOfView": fov}}])


# ---------------------------------------------------------------- the room
def room():
    return obj("Room", children=[
        shape("Floor", "Cube", "#C9A27A", [0, -0.01, 0.6], [5, 0.02, 4]),
        shape("Wall Back", "Cube", "#F3D9DF", [0, 1.2, 1.5], [5, 2.4, 0.05]),
        shape("Skirting", "Cube", "#FFFFFF", [0, 0.05, 1.47], [5, 0.1, 0.02]),
        shape("Wall Side", "Cube", "#EFD0D8", [1.8, 1.2, 0.6], [0.05, 2.4, 4]),
        shape("Window", "Cube", "#CFEAF7", [0.1, 1.3, 1.47], [1.0, 0.7, 0.02]),
        shape("Window Frame", "Cube", "#FFFFFF", [0.1, 0.93, 1.46], [1.1, 0.05, 0.03]),
        shape("Door", "Cube", "#B98A5E", [1.77, 0.55, 0.9], [0.04, 1.1, 0.5]),
        shape("Rug", "Cylinder", "#B9A7E0", [0, 0.003, 0.2], [1.3, 0.003, 1.0]),
        shape("Plant Pot", "Cylinder", "#E4577A", [0.95, 0.12, 1.3], [0.18, 0.12, 0.18]),
        shape("Plant", "Sphere", "#6BC49A", [0.95, 0.38, 1.3], [0.32, 0.36, 0.32]),
        obj("Sun", rot=[42, -28, 0], comps=[{"type": "Light", "fields": {"type": "Directional", "color": "#FFF1DA", "intensity": 1.0}}]),
        obj("Lamp", [-0.6, 1.6, -0.3], comps=[{"type": "Light", "fields": {"type": "Point", "color": "#FFD8B0", "intensity": 0.7, "range": 4}}]),
    ])


def bowl(name, colour, rim):
    # Child 0 holds the contents and its child 0 is the feeding point; "Eat" is where the contents sit while the cat eats.
    return obj(name, children=[
        obj("Contents", children=[obj("Point", [0, 0.05, 0]), shape("Kibble Bed", "Sphere", "#B8743A", [0, 0.035, 0], [0.09, 0.02, 0.09])]),
        shape("Dish", "Cylinder", colour, [0, 0.03, 0], [0.16, 0.03, 0.16]),
        shape("Rim", "Cylinder", rim, [0, 0.06, 0], [0.17, 0.006, 0.17]),
        obj("Eat", [0.03, 0.005, 0]),
    ])


def nest(name):
    parts = {
        "nest_basket": [shape("Basket", "Cylinder", "#C8904A", [0, 0.07, 0], [0.55, 0.07, 0.45]),
                        shape("Blanket", "Sphere", "#F5E6C8", [0, 0.12, 0], [0.45, 0.06, 0.36])],
        "nest_cushion": [shape("Cushion", "Sphere", "#F7A6BC", [0, 0.06, 0], [0.55, 0.12, 0.45]),
                         shape("Dip", "Sphere", "#FFD6E2", [0, 0.1, 0], [0.38, 0.05, 0.3])],
        "nest_house": [shape("House", "Cube", "#FFF1DA", [0, 0.18, 0], [0.45, 0.36, 0.4]),
                       shape("Roof", "Cube", "#E4577A", [0, 0.4, 0], [0.52, 0.06, 0.46], rot=[0, 0, 0]),
                       shape("Opening", "Sphere", "#6A4A3A", [0, 0.16, -0.2], [0.2, 0.22, 0.02])],
    }[name]
    return obj(name, children=parts)


def shelf(name):
    board, post, toy = {"shelf_wood": ("#A8703A", "#8A5A28", "#5EC4E0"), "shelf_white": ("#F2EEF6", "#D8D0E2", "#F08A7E"),
                        "shelf_tree": ("#7A5AA8", "#D9C29A", "#FFC93C")}[name]
    # Child 0 carries the shelf's close-up camera.
    kids = [vcam("Camera", [0.45, 0.9, -0.9], f"Corner/Shelves/{name}/Look", 38), obj("Look", [0, 0.6, 0])]
    if name == "shelf_tree":
        kids += [shape("Post A", "Cylinder", post, [-0.1, 0.4, 0], [0.08, 0.4, 0.08]), shape("Post B", "Cylinder", post, [0.15, 0.3, 0.05], [0.08, 0.3, 0.08]),
                 shape("Deck A", "Cube", board, [-0.1, 0.82, 0], [0.4, 0.04, 0.32]), shape("Deck B", "Cube", board, [0.15, 0.62, 0.05], [0.34, 0.04, 0.3]),
                 shape("Base", "Cube", board, [0, 0.02, 0], [0.6, 0.04, 0.45]), shape("Ball", "Sphere", toy, [0.3, 0.5, -0.05], [0.07, 0.07, 0.07])]
    else:
        kids += [shape("Board Low", "Cube", board, [0, 0.4, 0], [0.7, 0.03, 0.25]), shape("Board High", "Cube", board, [0, 0.8, 0], [0.7, 0.03, 0.25]),
                 shape("Side L", "Cube", post, [-0.34, 0.42, 0], [0.03, 0.84, 0.25]), shape("Side R", "Cube", post, [0.34, 0.42, 0], [0.03, 0.84, 0.25]),
                 shape("Box", "Cube", toy, [-0.15, 0.49, 0], [0.14, 0.14, 0.14]), shape("Ball", "Sphere", "#6BC49A", [0.18, 0.87, 0], [0.1, 0.1, 0.1])]
    return obj(name, children=kids)


BOWLS = [("bowl_blue", "#6FB2E8", "#3E7BD9"), ("bowl_pink", "#F7A6BC", "#D96A8A"), ("bowl_gold", "#FFE27A", "#D9A020")]
NESTS = ["nest_basket", "nest_cushion", "nest_house"]
SHELVES = ["shelf_wood", "shelf_white", "shelf_tree"]
HATS = ["hat_top", "hat_beret", "hat_crown"]


def corner():
    return obj("Corner", children=[
        obj("Bowls", [-0.24, 0, -0.25], children=[bowl(n, c, r) for n, c, r in BOWLS]),
        obj("Nests", [0.5, 0, 0.95], [0, -20, 0], children=[nest(n) for n in NESTS]),
        obj("Shelves", [-0.55, 0, 1.3], children=[shelf(n) for n in SHELVES]),
    ])


# Worn items, placed in the model's rest pose (the cat faces +Z in its own space) and hung on its bones.
def wear():
    chokers = [shape(f"choker{i}", "Cylinder", c, [0, 0.222, 0.118], [0.092, 0.008, 0.088], rot=[-48, 0, 0],
                     children=[shape("Bell", "Sphere", "#FFD24A", [0, -0.4, 0.55], [0.25, 2.8, 0.26])])
               for i, c in [(1, "#E4577A"), (2, "#3E7BD9"), (3, "#2B2436")]]
    glasses = []
    for i, c in [(1, "#2B2436"), (2, "#E4577A"), (3, "#E0A82A")]:
        glasses.append(obj(f"glass{i}", [0, 0.312, 0.262], children=[
            shape("Lens L", "Cylinder", c, [-0.036, 0, 0], [0.046, 0.004, 0.046], rot=[90, 0, 0]),
            shape("Lens R", "Cylinder", c, [0.036, 0, 0], [0.046, 0.004, 0.046], rot=[90, 0, 0]),
            shape("Bridge", "Cube", c, [0, 0.004, 0], [0.03, 0.005, 0.005])]))
    hats = [
        obj("hat_top", [0, 0.372, 0.17], [-10, 0, 0], children=[shape("Brim", "Cylinder", "#2B2436", [0, 0, 0], [0.085, 0.005, 0.085]),
                                                            shape("Crown", "Cylinder", "#2B2436", [0, 0.035, 0], [0.055, 0.035, 0.055]),
                                                            shape("Band", "Cylinder", "#E4577A", [0, 0.012, 0], [0.057, 0.008, 0.057])]),
        obj("hat_beret", [0, 0.372, 0.165], [-8, 0, 12], children=[shape("Beret", "Sphere", "#E85D6A", [0, 0.008, 0], [0.11, 0.03, 0.1]),
                                                               shape("Stalk", "Sphere", "#B23A48", [0, 0.026, 0], [0.015, 0.015, 0.015])]),
        obj("hat_crown", [0, 0.37, 0.17], [-8, 0, 0], children=[shape("Band", "Cylinder", "#FFD24A", [0, 0.015, 0], [0.07, 0.018, 0.07])] +
            [shape(f"Point {k}", "Sphere", "#FFE27A", [0.03 * x, 0.04, 0.03 * z], [0.015, 0.03, 0.015]) for k, (x, z) in enumerate([(1, 0), (-1, 0), (0, 1), (0, -1)])] +
            [shape("Gem", "Sphere", "#E4577A", [0, 0.016, 0.07], [0.016, 0.016, 0.008])]),
    ]
    items = chokers + glasses + hats
    for it in items: it["active"] = False
    bones = [{"bone": "Neck", "item": ref(f"Cat/{c['name']}")} for c in chokers] + \
            [{"bone": "Head", "item": ref(f"Cat/{g['name']}")} for g in glasses + hats]
    return items, bones


def foods():
    fish = obj("fishbone", children=[obj("Bones", children=[shape(f"Bone {i}", "Capsule", "#EDE6D8", [0.02 * (i - 2), 0.005, 0], [0.008, 0.02, 0.008], rot=[90, 0, 0]) for i in range(5)] +
                                         [shape("Spine", "Capsule", "#EDE6D8", [0, 0.005, 0], [0.008, 0.06, 0.008], rot=[0, 0, 90]),
                                          shape("Head", "Sphere", "#EDE6D8", [-0.07, 0.006, 0], [0.03, 0.014, 0.024])])])
    kib1 = shape("catfood1", "Sphere", "#B8743A", scale=[0.016, 0.012, 0.016])
    kib2 = shape("catfood2", "Cube", "#C4502E", scale=[0.014, 0.012, 0.014])
    salami = obj("Salami", children=[
        shape("Sausage", "Capsule", "#B23A48", [0, 0.03, 0], [0.045, 0.08, 0.045], rot=[0, 0, 90]),
        obj("Slices", children=[shape("Slice", "Cylinder", "#D24454", [0.06, 0.02, -0.04], [0.04, 0.005, 0.04],
                                      children=[shape("Fat", "Sphere", "#F6D6C8", [0.2, 1, 0.1], [0.2, 1.2, 0.2])])])])
    salmon = obj("salmon", children=[shape(f"Chunk {i}", "Cube", "#FF9A6A", [0.03 * (i % 3 - 1), 0.015 + 0.02 * (i // 3), 0.025 * ((i * 2) % 3 - 1)],
                                           [0.03, 0.02, 0.025], rot=[0, 20 * i, 0]) for i in range(6)])
    items = [fish, kib1, kib2, salami, salmon]
    return obj("Foods", active=False, children=items), [ref(f"Foods/{f['name']}") for f in items]


def adoption_timelines():
    cam = lambda c, start, dur, blend=1.0: {"start": start, "duration": dur, "fields": {"virtualCamera": ref(c), "blend": {"style": "EaseInOut", "time": blend}}}
    anim = lambda state, start, dur: {"start": start, "duration": dur, "fields": {"state": state, "fade": 0.3}}
    talk = lambda title, start: {"type": "ConversationTrack", "name": "Conversation", "binding": "Cat", "clips": [
        {"start": start, "duration": 0.5, "fields": {"title": title, "exclusive": True, "jumpToEntry": False, "entryID": 0}}]}
    dump(f"Resources/{RES}/Timelines/Adopt.json", "The first visit: a cat waits at the door and the question is asked.", {
        "timeline": "Adopt", "duration": 4, "tracks": [
            {"type": "CameraTrack", "name": "Shots", "clips": [cam("Cameras/Door", 0, 4, 0)]},
            {"type": "AnimationTrack", "name": "Cat", "binding": "Cat/Model", "clips": [anim("React", 0.5, 1.5), anim("Idle", 2, 2)]},
            talk("KeepCat/Adopt", 2.2),
            {"type": "SignalTrack", "name": "Signals", "binding": "", "markers": [{"time": 3.9, "operation": "PlaybackEndedAdopt"}]}]})
    dump(f"Resources/{RES}/Timelines/OnceMore.json", "A later visit of a player who declined: the cat is back at the door and asks again.", {
        "timeline": "OnceMore", "duration": 4, "tracks": [
            {"type": "CameraTrack", "name": "Shots", "clips": [cam("Cameras/Door", 0, 4, 0)]},
            {"type": "AnimationTrack", "name": "Cat", "binding": "Cat/Model", "clips": [anim("React", 0.3, 1.5), anim("Idle", 1.8, 2.2)]},
            talk("KeepCat/OnceMore", 1.6),
            {"type": "SignalTrack", "name": "Signals", "binding": "", "markers": [{"time": 3.9, "operation": "PlaybackEndedOnceMore"}]}]})
    dump(f"Resources/{RES}/Timelines/Yes.json", "The cat is taken in: a happy look, then the room opens its panel.", {
        "timeline": "Yes", "duration": 2, "tracks": [
            {"type": "AnimationTrack", "name": "Cat", "binding": "Cat/Model", "clips": [anim("Stroked", 0, 1.8)]},
            {"type": "SignalTrack", "name": "Signals", "binding": "", "markers": [{"time": 1.8, "operation": "PlaybackEndedYes"}]}]})
    dump(f"Resources/{RES}/Timelines/No.json", "The cat is declined: it looks away, and the player goes back to the hub.", {
        "timeline": "No", "duration": 2, "tracks": [
            {"type": "AnimationTrack", "name": "Cat", "binding": "Cat/Model", "clips": [anim("React", 0, 1.5)]},
            {"type": "SignalTrack", "name": "Signals", "binding": "", "markers": [
                # The way out first: the room's own stop of the cut-scenes would end this one before it.
                {"time": 1.7, "operation": "BackToHub"}, {"time": 1.8, "operation": "PlaybackEndedNo"}]}]})
    dump(f"Resources/{RES}/Timelines/Eat.json", "The cat eating from its bowl; the food is eaten at this timeline's pace.", {
        "timeline": "Eat", "duration": 8, "tracks": [
            {"type": "AnimationTrack", "name": "Cat", "binding": "Cat/Model", "clips": [anim("Eat", 0, 7.5)]}]})


def dialogue():
    def line(i, text, links, actor=2, seq=None):
        e = {"id": i, "actor": actor, "text": text, "links": links}
        if seq: e["sequence"] = seq
        return e

    def answer(i, text, links):
        return {"id": i, "actor": 1, "menuText": text, "links": links}

    def conversation(cid, title, opening):
        return {"id": cid, "title": title, "actor": 1, "conversant": 2, "entries": [
            {"id": 0, "links": [1]},
            line(1, opening, [2]),
            line(2, "Will you give this little one a home?", [3, 4], actor=1),
            answer(3, "Yes, come in!", [5]),
            answer(4, "Not today.", [6]),
            {"id": 5, "sequence": "SetActive(Timelines/Yes, true)"},
            {"id": 6, "sequence": "SetActive(Timelines/No, true)"},
        ]}

    dump(f"Resources/{RES}/Dialogue/KeepCat.json", "The cat room's conversations: the adoption question, first and again.", {
        "dialogueDatabase": 1,
        "actors": [{"id": 1, "name": "Liora", "isPlayer": True}, {"id": 2, "name": "Cat"}],
        "conversations": [conversation(1, "KeepCat/Adopt", "Mrrow? A ginger cat peeks in at the door."),
                          conversation(2, "KeepCat/OnceMore", "Mrrow! The ginger cat is back at the door.")]})


# ---------------------------------------------------------------- the behaviour graph
def graph():
    def is_state(s):
        return {"type": "CheckCatState", "fields": {"catState": {"field": "KeepCatGraphData.catState"}, "staticCatState": s}}

    def raised(v):
        return {"type": "CheckBoolean", "fields": {"valueA": {"var": v}}}

    def lower(v):
        return {"type": "SetBoolean", "fields": {"boolVariable": {"var": v}, "setTo": False}}

    def to(s, *conds):
        t = {"to": s}
        if conds: t["conditions"] = list(conds)
        return t

    def play(state, fade=0.25):
        return {"type": "PlayAnimatorState", "fields": {"target": {"ref": "Cat"}, "stateName": state, "crossFade": fade}}

    def walk_to(marker, seconds):
        return {"type": "RotateToAngle", "fields": {"characterTransform": {"ref": "Cat"}, "targetTransform": {"ref": marker}, "rotationTime": seconds}}

    def face(marker, seconds):
        return {"type": "TweenLookAt", "fields": {"characterTransform": {"ref": "Cat"}, "targetTransform": {"ref": marker}, "rotationSpeed": seconds}}

    def call(field):
        return {"type": "CallCustomMethodAction", "fields": {"targetComponent": {"field": field}}}

    def wait(s):
        return {"type": "Wait", "fields": {"waitTime": s}}

    set_idle = {"type": "SetCatState", "fields": {"value": {"field": "KeepCatGraphData.catState"}, "catState": "Idle"}}
    moves = [to("Feed", is_state("Feed")), to("Stroke", is_state("Stroke")), to("Decoration", is_state("Decoration"))]
    data = {
        "behaviourGraph": "Cat",
        "variables": {"isPlay": {"type": "bool"}, "isFeed": {"type": "bool"}, "strokeExp": {"type": "int"}},
        "start": "Outside",
        "anyState": [to("Leave", is_state("Leave"))],
        "states": [
            {"id": "Outside", "actions": [
                {"type": "SetPosition", "fields": {"valueA": {"ref": "Cat"}, "operation": "Set", "valueB": {"field": "Transform.position", "path": "Markers/EnterPoint"}}},
                face("Markers/CatPoint", 0.01), play("Idle", 0)],
             "transitions": [to("Enter", raised("isPlay"))]},
            {"id": "Enter", "actions": [lower("isPlay"), play("Walk"), face("Markers/CatPoint", 0.2), walk_to("Markers/CatPoint", 2.2),
                                        play("Idle"), call("KeepCat_Cat.catEnterCallback")],
             "transitions": [to("Idle")]},
            {"id": "Idle", "actions": [play("Idle")], "transitions": moves},
            {"id": "Decoration", "actions": [play("React", 0.15), wait(1.5), play("Idle", 0.4)],
             "transitions": [to("Idle", is_state("Idle")), to("Feed", is_state("Feed")), to("Stroke", is_state("Stroke"))]},
            # The cat goes to its bowl first; the food may be in before it gets there ("isFeed" waits raised).
            {"id": "Feed", "actions": [play("Walk"), face("Markers/EatPoint", 0.2), walk_to("Markers/EatPoint", 0.8), play("Idle", 0.2)],
             "transitions": [to("AtBowl")]},
            {"id": "AtBowl", "transitions": [to("Eating", raised("isFeed"))]},
            {"id": "Eating", "actions": [lower("isFeed"), play("Eat", 0.3),
                                         {"type": "WaitTimelineEnd", "fields": {"timeline": {"ref": "Timelines/Eat"}, "setTimeCallback": {"field": "KeepCat_Cat.setFeedTimelineLength"}}}],
             # Also when the wait failed: the food list must come back.
             "transitions": [to("EatEnd")]},
            # Back to its place, then the food list returns.
            {"id": "EatEnd", "actions": [set_idle, play("Walk"), walk_to("Markers/CatPoint", 0.8), play("Idle", 0.2), call("KeepCat_Cat.feedingEndCallback")],
             "transitions": moves + [to("Idle")]},
            {"id": "Stroke", "actions": [play("Stroked", 0.3),
                                         {"type": "StrokingCat", "fields": {"catLayer": -1, "exp": {"var": "strokeExp"}, "maxMood": 6, "maxEXP": 10}}],
             "transitions": [to("StrokeEnd")]},
            {"id": "StrokeEnd", "actions": [set_idle, call("KeepCat_Cat.catInteractEndCallback"), play("Idle", 0.4)], "transitions": [to("Idle")]},
            {"id": "Leave", "actions": [play("Walk"), face("Markers/EnterPoint", 0.3), walk_to("Markers/ExitPoint", 2.2), play("Idle", 0.2),
                                        call("KeepCatController.leaveCallback")]},
        ]}
    dump(f"Resources/{RES}/Graphs/Cat.json",
         "The cat's behaviour: it waits at the door until the room is furnished (isPlay), walks in, idles, follows the "
         "room's state into eating (once the food is in the bowl, isFeed), being stroked and reacting to dressing and "
         "furnishing, and leaves from any state.", data)


# ---------------------------------------------------------------- the room template
def template():
    items, bones = wear()
    food_root, food_refs = foods()
    cat = obj("Cat", [0, 0, 0], [0, 180, 0], comps=[
        {"type": "CatModel", "fields": {"model": {"asset": f"{RES}/Models/Cat"}, "boneItems": bones}},
        {"type": "BoxCollider", "fields": {"center": [0, 0.2, 0.0], "size": [0.2, 0.4, 0.6]}}], children=items)
    cams = obj("Cameras", children=[
        vcam("Main", [0.15, 1.0, -2.4], "Markers/Look", 40),
        vcam("Origin", [0.0, 1.05, -2.7], "Markers/Look", 40),
        vcam("Stroke", [0.3, 0.55, -1.35], "Markers/Head", 28),
        vcam("Bowl", [-0.2, 0.6, -1.1], "Corner/Bowls", 30),
        vcam("Nest", [0.3, 0.9, -0.6], "Corner/Nests", 38),
        vcam("Door", [0.4, 0.6, -1.2], "Markers/Door Look", 34),
    ])
    markers = obj("Markers", children=[
        obj("EnterPoint", [1.45, 0, 0.55], [0, -90, 0]), obj("ExitPoint", [1.75, 0, 0.9], [0, 90, 0]),
        obj("CatPoint", [0, 0, 0], [0, 180, 0]), obj("EatPoint", [0.06, 0, -0.27], [0, -90, 0]),
        obj("Look", [0, 0.3, 0.4]), obj("Head", [0, 0.27, -0.05]), obj("Door Look", [1.3, 0.3, 0.55])])
    timelines = obj("Timelines", children=[
        obj("Adopt", comps=[{"type": "TimelinePlayer", "fields": {"asset": {"asset": f"{RES}/Timelines/Adopt"}, "playOnAwake": False}}]),
        obj("OnceMore", comps=[{"type": "TimelinePlayer", "fields": {"asset": {"asset": f"{RES}/Timelines/OnceMore"}, "playOnAwake": False}}]),
        obj("Yes", active=False, comps=[{"type": "TimelinePlayer", "fields": {"asset": {"asset": f"{RES}/Timelines/Yes"}, "playOnAwake": True}}]),
        obj("No", active=False, comps=[{"type": "TimelinePlayer", "fields": {"asset": {"asset": f"{RES}/Timelines/No"}, "playOnAwake": True}}]),
        obj("Eat", comps=[{"type": "TimelinePlayer", "fields": {"asset": {"asset": f"{RES}/Timelines/Eat"}, "playOnAwake": False}}]),
    ])
    root = obj("KeepCat", comps=[
        {"type": "KeepCatGraphData"},
        {"type": "Blackboard"},
        {"type": "KeepCat_Cat", "fields": {
            "dialogueDatabase": {"asset": f"{RES}/Dialogue/KeepCat"},
            "fsmBlackboard": ref("", "Blackboard"), "keepCatGraphData": ref("", "KeepCatGraphData"),
            "adoptTimeline": ref("Timelines/Adopt", "TimelinePlayer"), "onceMoreTimeline": ref("Timelines/OnceMore", "TimelinePlayer"),
            "yesTimeline": ref("Timelines/Yes", "TimelinePlayer"), "noTimeline": ref("Timelines/No", "TimelinePlayer"),
            "catFeedingObject": food_refs,
            "catStrokeCamera": ref("Cameras/Stroke", "VirtualCamera"), "originCamera": ref("Cameras/Origin", "VirtualCamera"),
            "chokerObject": [ref(f"Cat/choker{i}") for i in (1, 2, 3)], "glassesObject": [ref(f"Cat/glass{i}") for i in (1, 2, 3)],
            "hatObject": [ref(f"Cat/{h}") for h in HATS],
            "catClothesCamera": ref("Cameras/Main", "VirtualCamera"),
            "catBowlObject": [ref(f"Corner/Bowls/{b[0]}") for b in BOWLS], "catNestObject": [ref(f"Corner/Nests/{n}") for n in NESTS],
            "catShelfObject": [ref(f"Corner/Shelves/{s}") for s in SHELVES],
            "catBowlCamera": ref("Cameras/Bowl", "VirtualCamera"), "catNestCamera": ref("Cameras/Nest", "VirtualCamera"),
            "catPosition": ref("Markers/CatPoint"), "enterPosition": ref("Markers/EnterPoint")}},
        {"type": "KeepCatController", "fields": {"keepCat": ref("", "KeepCat_Cat")}},
        {"type": "BehaviourGraphOwner", "fields": {"graph": {"asset": f"{RES}/Graphs/Cat"}, "blackboard": ref("", "Blackboard")}},
    ], children=[room(), corner(), cat, cams, markers, timelines, food_root])
    dump("Dramas/Larkspire/TimelinePrefabs/KeepCat.json",
         "The cat room: its corner (bowls, nests, shelves), the cat with its worn items, cameras, markers, the adoption "
         "and eating timelines, the food templates, and the cat's behaviour graph on the root.",
         {"template": "KeepCat", "root": root})


# ---------------------------------------------------------------- the panel
GOLD = "#FFC93C"
INK = "#2B1B4A"


def item(name, folder=None, currency="Money", price=0, sprite_path=None):
    path = sprite_path or (f"{RES}/Icons/{folder}/{name}" if folder else f"{RES}/Icons/{name}")
    return {"sprite": {"asset": path}, "currencyType": currency, "price": price}


def slider(name, t, colour, max_value=100, extra=None):
    return node(name, t, [{"type": "Slider", "fields": {"minValue": 0, "maxValue": max_value, "interactable": False, "transition": "None",
                                                          "fillRect": ref(f"{{path}}/Fill Area/Fill")}}], [
        node("Track", fill(), [image("frame_round", "#2B1B4A99", sliced=True)]),
        node("Fill Area", tr(amin=[0, 0], amax=[1, 1], size=[-8, -8]), None, [node("Fill", tr(amin=[0, 0], amax=[0, 1], size=[0, 0]), [image("frame_round", colour, sliced=True)])]),
    ] + (extra or []))


def fix_paths(n, path):
    for c in n.get("components", []):
        for k, v in c.get("fields", {}).items():
            if isinstance(v, dict) and "ref" in v and "{path}" in v["ref"]:
                v["ref"] = v["ref"].replace("{path}", path)
    for ch in n.get("children", []):
        fix_paths(ch, f"{path}/{ch['name']}" if path else ch["name"])


def round_button(name, pos, sprite, caption, term, colour="#FFFFFF"):
    return node(name, tr(pos=pos, size=[170, 170]), [image("button_round", colour, sliced=True, ray=True), shadow(), {"type": "Button"}], [
        node("Icon", tr(pos=[0, 14], size=[96, 96]), [image(None, preserve=True) if sprite is None else {"type": "Image", "fields": {"sprite": {"asset": sprite}, "preserveAspect": True, "raycastTarget": False}}]),
        label("Label", caption, 28, tr(amin=[0, 0], amax=[1, 0], pos=[0, 26], size=[0, 40]), color=INK, term=term)])


def panel():
    R = "Reward"
    reward = node(R, fill(), [{"type": "CanvasGroup", "fields": {"alpha": 0}}, {"type": "RewardPanel", "fields": {
        "panelGroup": ref(R, "CanvasGroup"), "rewardGroup": ref(f"{R}/Claim", "CanvasGroup"),
        "levelText": ref(f"{R}/Level/Badge/Number", "Text"), "silderValueText": ref(f"{R}/Level/Bar/Value", "Text"),
        "rewardSlider": ref(f"{R}/Level/Bar", "Slider"), "rewardButton": ref(f"{R}/Level/Chest", "Button"),
        "rewardCloseButton": ref(f"{R}/Claim/Window/Claim", "Button"), "rewardADButton": ref(f"{R}/Claim/Window/Video", "Button"),
        "lightFX": ref(f"{R}/Level/Chest/Glow"), "starFX": ref(f"{R}/Level/Chest/Stars"), "rewardBox": ref(f"{R}/Level/Chest/Box"),
        "heartSprite": {"asset": "Sprites/icon_star"}, "feedSprite": {"asset": f"{RES}/Icons/catfood1"}, "moodSprite": {"asset": "Sprites/icon_heart"},
        "itemParent": ref(f"{R}/Bubbles"), "itemPoolParent": ref(f"{R}/Pool"), "itemObject": ref(f"{R}/Pool/Bubble"),
        "heartEndPosition": ref(f"{R}/Level/Bar"), "feedEndPosition": ref(f"{R}/Meters/Feed/Bar"), "moodEndPosition": ref(f"{R}/Meters/Mood/Bar"),
        "itemToPosition": ref(f"{R}/Bubbles/To", "RectTransform"),
        "feedSlider": ref(f"{R}/Meters/Feed/Bar", "Slider"), "moodSlider": ref(f"{R}/Meters/Mood/Bar", "Slider"),
        "moodImage": ref(f"{R}/Meters/Mood/Face", "Image"),
        "moodSprites": [{"asset": f"{RES}/Icons/mood_low"}, {"asset": f"{RES}/Icons/mood_mid"}, {"asset": f"{RES}/Icons/mood_high"}]}}], [
        node("Meters", tr(amin=[0, 1], amax=[0, 1], pos=[250, -250], size=[440, 190]), [image("frame_round", "#FFFFFFE6", sliced=True), shadow()], [
            node("Feed", tr(pos=[0, 40], size=[400, 70]), None, [
                node("Icon", tr(pos=[-165, 0], size=[64, 64]), [{"type": "Image", "fields": {"sprite": {"asset": f"{RES}/Icons/catfood1"}, "preserveAspect": True, "raycastTarget": False}}]), slider("Bar", tr(pos=[40, 0], size=[300, 34]), "#F2A43C")]),
            node("Mood", tr(pos=[0, -45], size=[400, 70]), None, [
                node("Face", tr(pos=[-165, 0], size=[64, 64]), [{"type": "Image", "fields": {"sprite": {"asset": f"{RES}/Icons/mood_mid"}, "preserveAspect": True, "raycastTarget": False}}]),
                slider("Bar", tr(pos=[40, 0], size=[300, 34]), "#F08A7E")]),
        ]),
        node("Level", tr(amin=[1, 1], amax=[1, 1], pos=[-270, -250], size=[460, 190]), [image("frame_round", "#FFFFFFE6", sliced=True), shadow()], [
            node("Badge", tr(pos=[-170, 30], size=[90, 90]), [image("icon_star")], [label("Number", "1", 40, color=INK)]),
            slider("Bar", tr(pos=[-10, -50], size=[300, 40]), "#7A5AA8", 30, [label("Value", "0/30", 28, color="#FFFFFF")]),
            node("Chest", tr(pos=[150, 20], size=[140, 140]), [image(None, "#FFFFFF00", ray=True), {"type": "Button"}], [
                node("Glow", tr(size=[200, 200]), [image("glow_rays", "#FFE27AAA")], active=False),
                node("Stars", tr(size=[170, 170]), [image("particle", "#FFF6C8")], active=False),
                node("Box", tr(size=[120, 120]), [image("icon_chest", preserve=True)])]),
        ]),
        node("Bubbles", fill(), None, [node("To", tr(size=[10, 10]))]),
        node("Pool", fill(), None, [
            node("Bubble", tr(size=[150, 150]), [image("bubble", ray=True), {"type": "Button"}, {"type": "RewardBubbleItem", "fields": {
                "iconImage": ref(f"{R}/Pool/Bubble/Icon", "Image"), "countText": ref(f"{R}/Pool/Bubble/Count", "Text"),
                "selfTransform": ref(f"{R}/Pool/Bubble", "RectTransform")}}], [
                node("Icon", tr(pos=[0, 14], size=[80, 80]), [image("icon_star", preserve=True)]),
                label("Count", "+1", 36, tr(pos=[0, -44], size=[140, 44]), color=INK)], active=False)]),
        node("Claim", fill(), [{"type": "CanvasGroup", "fields": {"alpha": 0}}, image(None, "#1E123699", ray=True)], [
            node("Window", tr(size=[760, 620]), [image("frame_panel", "#FFFFFF", sliced=True), shadow()], [
                label("Title", "Level reward", 52, tr(pos=[0, 220], size=[700, 70]), color=INK, term="KeepCat/LevelReward"),
                icon("Chest", "icon_chest_open", [0, 60], 200),
                button("Claim", tr(pos=[-170, -200], size=[300, 120]), GOLD, "+10", None, 48, extra=[icon("Gem", "icon_gem", [-95, 0], 64)]),
                button("Video", tr(pos=[170, -200], size=[300, 120]), "#6BC49A", "+30", None, 48, extra=[icon("Video", "icon_video", [-95, 0], 64)]),
            ])], active=False),
    ])

    F = "Function"
    function = node(F, fill(), [{"type": "KeepCatFunctionPanel", "fields": {
        "showItemHigh": 1400, "buttonClickHigh": 500,
        "showItemPanel": ref(f"{F}/Side", "RectTransform"), "buttonClickPanel": ref(f"{F}/Bar", "RectTransform"),
        "feedButton": ref(f"{F}/Bar/Feed", "Button"), "feedButton_R": ref(f"{F}/Side/Feed_R", "Button"),
        "interactButton": ref(f"{F}/Bar/Interact", "Button"), "interactButton_R": ref(f"{F}/Side/Interact_R", "Button"),
        "dressButton": ref(f"{F}/Bar/Dress", "Button"), "propButton": ref(f"{F}/Bar/Prop", "Button"), "quitButton": ref(f"{F}/Bar/Quit", "Button")}}], [
        node("Side", tr(amin=[1, 0], amax=[1, 0], pos=[-110, 620], size=[180, 380]), None, [
            node("Feed_R", tr(pos=[0, 95], size=[150, 150]), [image("bubble", ray=True), {"type": "Button"}], [node("Icon", tr(size=[90, 90]), [{"type": "Image", "fields": {"sprite": {"asset": f"{RES}/Icons/catfood1"}, "preserveAspect": True, "raycastTarget": False}}])]),
            node("Interact_R", tr(pos=[0, -95], size=[150, 150]), [image("bubble", ray=True), {"type": "Button"}], [icon("Icon", "icon_hand", [0, 0], 90)])]),
        node("Bar", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 150], size=[1040, 220]), [image("frame_round", "#FFFFFFE6", sliced=True), shadow()], [
            round_button("Feed", [-400, 0], f"{RES}/Icons/catfood1", "Feed", "KeepCat/Feed"),
            round_button("Interact", [-200, 0], "Sprites/icon_hand", "Stroke", "KeepCat/Interact"),
            round_button("Dress", [0, 0], f"{RES}/Icons/hat_top", "Dress", "KeepCat/Dress"),
            round_button("Prop", [200, 0], f"{RES}/Icons/nest_cushion", "Corner", "KeepCat/Prop"),
            round_button("Quit", [400, 0], "Sprites/icon_home", "Leave", "KeepCat/Quit", "#FFE1EA")]),
    ])

    C = "Classify"
    classify = node(C, fill(), [{"type": "KeepCatClassifyPanel", "fields": {
        "showItemPanel": ref(f"{C}/Tiles", "RectTransform"), "buttonClickPanel": ref(f"{C}/Buttons", "RectTransform"),
        "itemParent": ref(f"{C}/Tiles/Row"), "poolsParent": ref(f"{C}/Pool"), "itemObject": ref(f"{C}/Pool/Tile"),
        "backButton": ref(f"{C}/Buttons/Back", "Button")}}], [
        node("Tiles", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 400], size=[1040, 300]), [image("frame_round", "#FFFFFFE6", sliced=True), shadow()], [
            node("Row", fill(), [{"type": "HorizontalLayoutGroup", "fields": {"spacing": 60, "childAlignment": "MiddleCenter", "childForceExpandWidth": False, "childForceExpandHeight": False}}])]),
        node("Buttons", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 140], size=[1040, 140]), None, [
            button("Back", tr(pos=[-380, 0], size=[240, 110]), "#FFE1EA", "Back", "KeepCat/Back", 40)]),
        node("Pool", fill(), None, [
            node("Tile", tr(size=[230, 230]), [image("frame_round", "#F6F0FF", sliced=True, ray=True), {"type": "Button"}, {"type": "KeepCatClassifyItem", "fields": {
                "iconSprite": ref(f"{C}/Pool/Tile/Icon", "Image"), "plusImageObject": ref(f"{C}/Pool/Tile/Plus"), "selectButton": ref(f"{C}/Pool/Tile", "Button")}}], [
                node("Icon", tr(size=[170, 170]), [image(None, preserve=True)]), icon("Plus", "icon_plus", [0, 0], 90, "#B9A7E0")], active=False)]),
    ])

    B = "Buy"
    buy = node(B, fill(), [{"type": "KeepCatBuyPanel", "fields": {
        "showItemPanel": ref(f"{B}/List", "RectTransform"), "buttonClickPanel": ref(f"{B}/Buttons", "RectTransform"),
        "selectObject": ref(f"{B}/Pool/Select"), "itemParent": ref(f"{B}/List/Row"), "poolsParent": ref(f"{B}/Pool"), "itemObject": ref(f"{B}/Pool/Entry"),
        "saveButtonText": ref(f"{B}/Buttons/Save/Save Label"), "startButtonText": ref(f"{B}/Buttons/Save/Start Label"),
        "backButton": ref(f"{B}/Buttons/Back", "Button"), "saveButton": ref(f"{B}/Buttons/Save", "Button"),
        "cashButton": ref(f"{B}/Buttons/Cash", "Button"), "gemButton": ref(f"{B}/Buttons/Gem", "Button"), "adButton": ref(f"{B}/Buttons/Video", "Button"),
        "cashPriceText": ref(f"{B}/Buttons/Cash/Label", "Text"), "gemPriceText": ref(f"{B}/Buttons/Gem/Label", "Text"),
        "moneySprite": {"asset": "Sprites/icon_cash"}, "gemSprite": {"asset": "Sprites/icon_gem"}, "adSprite": {"asset": "Sprites/icon_video"}}}], [
        node("List", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 400], size=[1040, 300]), [image("frame_round", "#FFFFFFE6", sliced=True), shadow()], [
            node("Row", fill(), [{"type": "HorizontalLayoutGroup", "fields": {"spacing": 16, "childAlignment": "MiddleCenter", "childForceExpandWidth": False, "childForceExpandHeight": False}}])]),
        node("Buttons", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 140], size=[1040, 140]), None, [
            button("Back", tr(pos=[-380, 0], size=[240, 110]), "#FFE1EA", "Back", "KeepCat/Back", 40),
            node("Save", tr(pos=[160, 0], size=[360, 120]), [image("button_round", GOLD, sliced=True, ray=True), shadow(), {"type": "Button"}], [
                label("Save Label", "Choose", 48, color=INK, term="KeepCat/Save"), label("Start Label", "Start", 48, color=INK, term="KeepCat/Start")]),
            button("Cash", tr(pos=[160, 0], size=[360, 120]), GOLD, "0", None, 48, extra=[icon("Icon", "icon_cash", [-120, 0], 70)]),
            button("Gem", tr(pos=[160, 0], size=[360, 120]), "#9FD8F0", "0", None, 48, extra=[icon("Icon", "icon_gem", [-120, 0], 70)]),
            button("Video", tr(pos=[160, 0], size=[360, 120]), "#6BC49A", "Free", "KeepCat/Video", 44, extra=[icon("Icon", "icon_video", [-120, 0], 70)])]),
        node("Pool", fill(), None, [
            node("Select", tr(size=[200, 200]), [image("frame_round", "#FFC93C", sliced=True)]),
            node("Entry", tr(size=[180, 220]), [image("frame_round", "#F6F0FF", sliced=True, ray=True), {"type": "Button"}, {"type": "KeepCatBuyItem", "fields": {
                "selectButton": ref(f"{B}/Pool/Entry", "Button"), "iconImage": ref(f"{B}/Pool/Entry/Icon", "Image"), "currencyImage": ref(f"{B}/Pool/Entry/Currency", "Image")}}], [
                node("Icon", tr(pos=[0, 10], size=[140, 140]), [image(None, preserve=True)]),
                node("Currency", tr(pos=[55, -80], size=[56, 56]), [image("icon_cash", preserve=True)])], active=False)]),
    ])
    # The pools hold what is not shown: the marker and the entries waiting to be used.
    for p in (classify, buy):
        pool = next(c for c in p["children"] if c["name"] == "Pool")
        pool["active"] = False

    hand = node("Hand Hint", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 360], size=[700, 160]), [image("frame_round", "#2B1B4ACC", sliced=True)], [
        icon("Hand", "icon_hand", [-250, 0], 110), label("Label", "Stroke the cat", 44, tr(pos=[60, 0], size=[480, 80]), color="#FFFFFF", term="KeepCat/StrokeHint")], active=False)

    feeds = [item("fishbone"), item("catfood1", price=50), item("catfood2", currency="Gem", price=5), item("Salami", currency="RV"), item("salmon", currency="Gem", price=15)]
    interact = [{"sprite": {"asset": "Sprites/icon_hand"}, "currencyType": "Money", "price": 0}]
    root = node("KeepCatPanel", fill(), [{"type": "KeepCatPanel", "fields": {
        "_sortingLayer": 1, "_orderInLayer": 20,
        "feedDatas": feeds, "interactDatas": interact,
        "feedBowlDatas": [item("bowl_blue"), item("bowl_pink", price=200), item("bowl_gold", currency="Gem", price=20)],
        "litterDatas": [item("nest_basket"), item("nest_cushion", currency="RV"), item("nest_house", currency="Gem", price=30)],
        "propDatas": [item("shelf_wood"), item("shelf_white", price=300), item("shelf_tree", currency="Gem", price=40)],
        "dressDatas_Chocker": [item("1", "Choker"), item("2", "Choker", price=150), item("3", "Choker", currency="RV")],
        "dressDatas_Glasses": [item("1", "Glasses", price=100), item("2", "Glasses", currency="Gem", price=10), item("3", "Glasses", currency="RV")],
        "dressDatas_Hat": [item("hat_top", price=250), item("hat_beret", currency="RV"), item("hat_crown", currency="Gem", price=25)],
        "rewardPanel": ref("Reward", "RewardPanel"), "keepCatFunctionPanel": ref("Function", "KeepCatFunctionPanel"),
        "keepCatClassifyPanel": ref("Classify", "KeepCatClassifyPanel"), "keepCatBuyPanel": ref("Buy", "KeepCatBuyPanel"),
        "hadeObject": ref("Hand Hint")}}], [reward, function, classify, buy, hand])
    root["rect"] = True
    fix_paths(root, "")
    write(os.path.join(CONTENT, "Panels", "KeepCatPanel.json"),
          "The cat panel: the reward area (meters, level, chest, EXP bubbles), the function bar, the category picker and the item list with its eight catalogues.",
          "KeepCatPanel", root)


def localization():
    terms = {
        "KeepCat/Feed": ("Feed", "Nourrir", "Покормить"), "KeepCat/Interact": ("Stroke", "Caresser", "Погладить"),
        "KeepCat/Dress": ("Dress", "Habiller", "Наряд"), "KeepCat/Prop": ("Corner", "Coin", "Уголок"),
        "KeepCat/Quit": ("Leave", "Partir", "Уйти"), "KeepCat/Back": ("Back", "Retour", "Назад"),
        "KeepCat/Save": ("Choose", "Choisir", "Выбрать"), "KeepCat/Start": ("Start", "Commencer", "Начать"),
        "KeepCat/Video": ("Free", "Gratuit", "Бесплатно"), "KeepCat/StrokeHint": ("Stroke the cat", "Caressez le chat", "Погладьте кошку"),
        "KeepCat/LevelReward": ("Level reward", "Récompense de niveau", "Награда за уровень")}
    dump("Localization/keepcat.json", "The cat room's words.", {"terms": {k: {"en": en, "fr": fr, "ru": ru} for k, (en, fr, ru) in terms.items()}})


adoption_timelines()
dialogue()
graph()
template()
panel()
localization()
print("wrote the cat room")
