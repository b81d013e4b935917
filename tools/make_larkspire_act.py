"""Writes Larkspire's episodes 14 to 32 from the story in larkspire_act_story.py.

Each episode reuses one of the drama's sets and takes its figure places and establishing shots from an
earlier episode on that set; the close shots follow the figure who speaks. Run from the repository root:
    python3 tools/make_larkspire_act.py
It rewrites the episode templates, their timelines and conversations, the scene graph's nodes 14 to 32,
the caption terms and the addresses of the new files. The output is deterministic.
"""
import copy
import json
import os
import re
import sys

sys.path.insert(0, os.path.dirname(__file__))
from larkspire_act_story import EPISODES, LANGS, ACTORS  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "content")
LARK = os.path.join(ROOT, "Dramas", "Larkspire")
RES = os.path.join(ROOT, "Resources", "Dramas", "Larkspire")
FOLDER = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/"
# The drama and its heroine; make_duskwend.py sets them (and the folders above) for its own episodes.
DRAMA, PLAYER = "Larkspire", "Liora"
CLOSE_HEIGHT = {"Wren": 1.43, "Theo": 1.59, "Cael": 1.64, "Edmund": 1.55, "Maren": 1.47}


def read(path):
    with open(path, encoding="utf-8") as f:
        text = f.read()
    return json.loads("\n".join(l for l in text.split("\n") if not l.lstrip().startswith("//")))


def write(path, data, header=None):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        if header:
            f.write(header)
        f.write(json.dumps(data, ensure_ascii=False, indent=2))
        f.write("\n")


def base_of(key):
    return read(os.path.join(LARK, "TimelinePrefabs", key + ".json"))["root"]


def child(root, name):
    return next(c for c in root["children"] if c["name"] == name)


def r3(v):
    return [round(x, 3) for x in v]


def figure(name, place, active=True):
    node = {
        "prefab": {"address": FOLDER + "Figures/" + name + ".prefab"},
        "name": name,
        "transform": {"localPosition": r3(place[0]), "localEulerAngles": [0, place[1], 0]},
    }
    if not active:
        node = {"prefab": node["prefab"], "name": name, "active": False, "transform": node["transform"]}
    return node


def camera(name, pos, euler, priority, fov, active=True):
    node = {"name": name}
    if not active:
        node["active"] = False
    node["transform"] = {"localPosition": r3(pos), "localEulerAngles": r3(euler)}
    node["components"] = [{"type": "VirtualCamera", "fields": {"priority": priority, "fieldOfView": fov}}]
    return node


def places_of(base):
    """The figure places of the base episode, in its order: Liora's first."""
    out = []
    for c in child(base, "Cast")["children"]:
        t = c["transform"]
        out.append((t["localPosition"], t["localEulerAngles"][1]))
    return out


def shots_of(base):
    """The base's establishing shots (two), its talk shot and its first outro shot."""
    cams = child(base, "Cameras")["children"]
    def fields(c):
        return c["components"][0]["fields"]
    est = [c for c in cams if c.get("active", True) and fields(c)["priority"] == 10 and not c["name"].startswith("Outro")]
    talk = next(c for c in cams if c["name"] == "Talk")
    outro = next(c for c in cams if c["name"].startswith("Outro"))
    return est[:2], talk, outro


def prop_node(name, pos, parts, active=False):
    node = {"name": name}
    if not active:
        node["active"] = False
    node["transform"] = {"localPosition": r3(pos)}
    node["children"] = []
    for part in parts:
        kind = part[0]
        if kind == "light":
            _, pname, off, color, intensity, rng = part
            node["children"].append({"name": pname, "transform": {"localPosition": r3(off)},
                                     "components": [{"type": "Light", "fields": {"type": "Point", "color": color, "intensity": intensity, "range": rng}}]})
            continue
        _, pname, shape, off, scale, color = part[:6]
        fields = {"shape": shape, "color": color}
        if len(part) > 6 and part[6] == "unlit":
            fields["shader"] = "Unlit"
        t = {"localPosition": r3(off), "localScale": r3(scale)}
        if len(part) > 7:
            t["localEulerAngles"] = r3(part[7])
        node["children"].append({"name": pname, "transform": t, "components": [{"type": "PrimitiveShape", "fields": fields}]})
    return node


# ---------------------------------------------------------------- conversations

class Builder:
    def __init__(self, ep):
        self.ep = ep
        self.entries = [{"id": 0, "links": []}]
        self.cast = [c[0] for c in ep["cast"]]
        self.closes = ["Close " + n for n in self.cast if n in CLOSE_HEIGHT]

    def new(self, **fields):
        e = {"id": len(self.entries)}
        e.update(fields)
        self.entries.append(e)
        return e

    def camera_for(self, who):
        cmds = []
        want = "Close " + who if who in CLOSE_HEIGHT and who in self.cast else None
        for c in self.closes:
            if c != want:
                cmds.append(f"SetActive(Cameras/{c}, false)")
        if want:
            cmds.append(f"SetActive(Cameras/{want}, true)")
        return cmds

    def line(self, item):
        kind = item["kind"]
        texts = item["text"]
        e = self.new()
        if kind == "say":
            e["actor"] = ACTORS[item["who"]]["id"]
        # The heroine's own words are the player's: an answer of its own, tapped to say it.
        add_text(e, "menuText" if item.get("who") == PLAYER else "text", texts)
        seq = []
        for j in item.get("join", []):
            seq.append(f"SetActive(Cast/{j}, true)")
        for j in item.get("leave", []):
            seq.append(f"SetActive(Cast/{j}, false)")
        seq += self.camera_for(item.get("who") if kind == "say" else None)
        for p in item.get("on", []):
            seq.append(f"SetActive({p}, true)")
        for p in item.get("off", []):
            seq.append(f"SetActive({p}, false)")
        e["sequence"] = "; ".join(seq)
        e["links"] = []
        return e

    def chain(self, items, pending):
        """Links every entry of pending to the chain of items; returns the entries the chain ends with."""
        for item in items:
            if item["kind"] == "menu":
                answers = []
                ends = []
                for a in item["answers"]:
                    e = self.new(actor=1)
                    add_text(e, "menuText", a["text"])
                    if a.get("field"):
                        e["fields"] = [{"title": a["field"][0], "value": str(a["field"][1])}]
                    e["links"] = []
                    answers.append(e)
                    tail = self.chain(a.get("replies", []), [e])
                    if a.get("outro"):
                        end = self.new(sequence=f"SetActive(Timelines/{a['outro']}, true)")
                        for t in tail:
                            t["links"].append(end["id"])
                    else:
                        ends += tail
                for p in pending:
                    p["links"] += [a["id"] for a in answers]
                pending = ends
            else:
                e = self.line(item)
                for p in pending:
                    p["links"].append(e["id"])
                pending = [e]
        return pending

    def build(self):
        ep = self.ep
        starts = {}
        if "groups" in ep:
            for g in ep["groups"]:
                first = len(self.entries)
                tail = self.chain(g["opening"], [])
                starts[g["name"]] = first
                g["_tail"] = tail
            self.entries[0]["links"].append(starts[ep["groups"][0]["name"]])
            tail = sum((g["_tail"] for g in ep["groups"]), [])
            tail = self.chain(ep["dialogue"], tail)
        else:
            tail = self.chain(ep["dialogue"], [self.entries[0]])
        if tail:
            end = self.new(sequence="SetActive(Timelines/Outro, true)")
            for t in tail:
                t["links"].append(end["id"])
        for e in self.entries:
            if not e.get("links"):
                e.pop("links", None)
            if "sequence" in e and not e["sequence"]:
                del e["sequence"]
        return starts

    def fewest_lines(self):
        """The fewest lines any way through the conversation shows."""
        by_id = {e["id"]: e for e in self.entries}
        memo = {}
        def walk(i):
            if i in memo:
                return memo[i]
            e = by_id[i]
            here = 1 if e.get("text") else 0
            links = e.get("links", [])
            memo[i] = here + (min(walk(j) for j in links) if links else 0)
            return memo[i]
        return walk

    def database(self):
        actors = []
        for name, a in ACTORS.items():
            if name != PLAYER and name not in self.cast and name not in self.ep.get("mentions", []):
                continue
            d = {"id": a["id"], "name": name}
            if a["id"] == 1:
                d["isPlayer"] = True
            for lang in LANGS[1:]:
                d["name_" + lang] = a["names"][lang]
            actors.append(d)
        talk = ACTORS[self.ep["talk"]]["id"]
        return {"dialogueDatabase": 1, "actors": actors,
                "conversations": [{"id": 1, "title": DRAMA + "/" + self.ep["key"], "actor": 1, "conversant": talk, "entries": self.entries}]}


def add_text(e, field, texts):
    e[field] = texts["en"]
    for lang in LANGS[1:]:
        e[field + "_" + lang] = texts[lang]


# ---------------------------------------------------------------- timelines

def caption(term, start, duration):
    return {"start": start, "duration": duration, "fields": {
        "term": term, "showTime": 0.3, "hideTime": 0.8, "doTextTime": 0.9,
        "baseColor": "#1E1630", "textColor": "#FFF2E0", "template": {"plotPromptState": "OutIn"}}}


def group_timeline(ep, name, est, start_entry, prop_on):
    music = "Dramas/" + DRAMA + "/Music/" + ep["music"]
    tracks = [{"type": "SignalTrack", "name": "Signals", "binding": "",
               "markers": [{"time": 0, "operation": "AudioFadeIn", "argument": {"audio": music}}]}]
    for p in prop_on:
        tracks.append({"type": "SignalTrack", "name": p.split("/")[-1], "binding": p,
                       "markers": [{"time": 0, "operation": "SetActive", "argument": {"bool": True}}]})
    tracks.append({"type": "PlotPromptTrack", "name": "Captions", "clips": [caption(ep["caption"], 0, 3)]})
    shots = [{"start": 0, "duration": 4.5, "fields": {"virtualCamera": {"ref": "Cameras/" + est[0]["name"]}}}]
    if len(est) > 1:
        shots.append({"start": 4.5, "duration": 3.5, "fields": {"virtualCamera": {"ref": "Cameras/" + est[1]["name"]}, "blend": {"style": "EaseInOut", "time": 1.0}}})
    shots.append({"start": 8, "duration": 3, "fields": {"virtualCamera": {"ref": "Cameras/Talk"}, "blend": {"style": "EaseInOut", "time": 1.2}}})
    tracks.append({"type": "CameraTrack", "name": "Shots", "clips": shots})
    moves = ep.get("moves", {})
    for who, _ in ep["cast"]:
        if who in moves:
            clips = [{"start": s, "duration": d, "fields": {"state": st, "fade": 0.3}} for (s, d, st) in moves[who]]
            tracks.append({"type": "AnimationTrack", "name": who, "binding": "Cast/" + who, "clips": clips})
    tracks.append({"type": "VibrateTrack", "name": "Haptics", "clips": [{"start": 0.5, "duration": 0.3, "fields": {"presetType": 1}}]})
    conv = {"title": DRAMA + "/" + ep["key"], "exclusive": True, "jumpToEntry": start_entry is not None,
            "entryID": start_entry or 0, "conversant": {"ref": "Cast/" + ep["talk"]}}
    tracks.append({"type": "ConversationTrack", "name": "Conversation", "binding": "Cast/" + PLAYER,
                   "clips": [{"start": 10.4, "duration": 0.5, "fields": conv}]})
    return {"timeline": name, "duration": 11, "tracks": tracks}


def outro_timeline(ep, name, outro_cam, end):
    music = "Dramas/" + DRAMA + "/Music/" + ep.get("outroMusic", ep["music"])
    last = end[0] == "theend"
    markers = [{"time": 0, "operation": "AudioFadeOutIn", "argument": {"audio": music}},
               {"time": 6.2, "operation": "AudioFadeOut"}]
    if end[0] == "scene":
        markers.append({"time": 7.85, "operation": "LoadingNextEpisodeScene", "argument": {"int": end[1]}})
    elif end[0] == "episode":
        markers.append({"time": 7.85, "operation": "LoadingNextEpisode", "argument": {"text": end[1]}})
    else:
        markers.append({"time": 7.85, "operation": "GameTheEnd"})
    tracks = [{"type": "CameraTrack", "name": "Shots", "clips": [
        {"start": 0, "duration": 8, "fields": {"virtualCamera": {"ref": "Cameras/" + outro_cam}, "blend": {"style": "EaseInOut", "time": 1.5}}}]}]
    outro_moves = ep.get("outroMoves", {})
    for who, _ in ep["cast"]:
        if who in outro_moves:
            clips = [{"start": s, "duration": d, "fields": {"state": st, "fade": 0.3}} for (s, d, st) in outro_moves[who]]
            tracks.append({"type": "AnimationTrack", "name": who, "binding": "Cast/" + who, "clips": clips})
    tracks.append({"type": "VibrateTrack", "name": "Haptics", "clips": [{"start": 4.2, "duration": 0.3, "fields": {"presetType": 8 if last else 0}}]})
    tracks.append({"type": "PlotPromptTrack", "name": "Captions", "clips": [caption("The End" if last else "To be continued...", 4.2, 3.4)]})
    tracks.append({"type": "SignalTrack", "name": "Signals", "binding": "", "markers": markers})
    return {"timeline": name, "duration": 8, "tracks": tracks}


# ---------------------------------------------------------------- templates

def template(ep, groups):
    base = base_of(ep["base"])
    places = places_of(base)
    est, talk, outro = shots_of(base)
    cast = []
    closes = []
    for who, slot in ep["cast"]:
        pos, yaw = places[slot] if isinstance(slot, int) else slot
        if who in ep.get("offset", {}):
            pos = [pos[0] + ep["offset"][who][0], pos[1], pos[2] + ep["offset"][who][1]]
        joins = any(who in item.get("join", []) for item in walk(ep))
        cast.append(figure(who, (pos, yaw), active=not joins))
        if who in CLOSE_HEIGHT:
            p = [pos[0] - 0.415, pos[1] + CLOSE_HEIGHT[who], pos[2] - 2.769]
            closes.append(camera("Close " + who, p, [2.454, 8.531, 0], 12, 30, active=False))
    cams = [copy.deepcopy(c) for c in est] + [copy.deepcopy(talk)] + closes
    outro_cams = []
    if ep["end"][0] == "branch":
        for suffix in ("A", "B"):
            o = copy.deepcopy(outro)
            o["name"] = "Outro " + suffix
            outro_cams.append(o)
        outro_cams[1]["transform"]["localPosition"][0] += 0.8
    else:
        o = copy.deepcopy(outro)
        o["name"] = "Outro"
        outro_cams.append(o)
    cams += outro_cams
    props = [prop_node(name, pos, parts, active) for (name, pos, parts, active) in ep.get("props", [])]

    timelines = []
    for g in groups:
        timelines.append({"name": g, "components": [{"type": "TimelinePlayer", "fields": {"asset": {"asset": "Dramas/" + DRAMA + "/Timelines/" + g}, "playOnAwake": False}}]})
    if ep["end"][0] == "branch":
        outros = [("Outro_A", ep["key"] + "_Outro_A"), ("Outro_B", ep["key"] + "_Outro_B")]
    else:
        outros = [("Outro", ep["key"] + "_Outro")]
    for name, asset in outros:
        timelines.append({"name": name, "active": False, "components": [{"type": "TimelinePlayer", "fields": {"asset": {"asset": "Dramas/" + DRAMA + "/Timelines/" + asset}, "playOnAwake": True}}]})

    components = [
        {"type": "EpisodeController", "fields": {
            "dialogueDatabase": {"asset": "Dramas/" + DRAMA + "/Dialogue/" + ep["key"]},
            "star": ep.get("star", 3), "cash": ep.get("cash", 200),
            "episodeGroups": [{"ref": "Timelines/" + g} for g in groups],
            "audioFabeTime": 1.5}},
        {"type": "AllTimelineController"},
        {"type": "DialogueActionController"},
        {"type": "DialogueButtonGuide", "fields": {"guideObject": {"asset": "UI/DialogueGuideHand"}}},
    ]
    if ep["end"][0] == "theend":
        components.append({"type": "TriggerMoreSeries"})
    components.append({"type": "AudioSource", "fields": {"clip": {"asset": "Dramas/" + DRAMA + "/Music/" + ep["music"]}, "volume": 0.55, "loop": True, "playOnAwake": False}})
    root = {"name": ep["key"], "components": components, "children": [
        {"name": "Cast", "children": cast},
        {"name": "Cameras", "children": cams},
        {"name": "Props", "children": props},
        {"name": "Timelines", "children": timelines},
    ]}
    return {"template": ep["key"], "root": root}, est, [o["name"] for o in outro_cams], outros


def walk(ep):
    def items(lst):
        for it in lst:
            yield it
            if it["kind"] == "menu":
                for a in it["answers"]:
                    yield from items(a.get("replies", []))
    yield from items(ep["dialogue"])
    for g in ep.get("groups", []):
        yield from items(g["opening"])


# ---------------------------------------------------------------- the whole act

def main():
    graph_path = os.path.join(ROOT, "Resources", "Datas", "Scene Graphs", "Larkspire.json")
    graph = read(graph_path)
    nodes = {n["id"]: n for n in graph["nodes"]}
    terms = {}
    addresses = {FOLDER + "Figures/Maren.prefab": "Dramas/Larkspire/Figures/Maren.json"}
    for ep in EPISODES:
        key = ep["key"]
        ep["caption"] = ep["title"]["en"]
        terms[ep["caption"]] = ep["title"]
        groups = [g["name"] for g in ep["groups"]] if "groups" in ep else [key]
        b = Builder(ep)
        starts = b.build()
        walk = b.fewest_lines()
        for start in (starts.values() if starts else [0]):
            if walk(start) < 10:
                print(f"{key}: only {walk(start)} lines from entry {start}", file=sys.stderr)
        write(os.path.join(RES, "Dialogue", key + ".json"), b.database(),
              header=f"// Larkspire, {key}: the episode's conversation. Answers carry \"Gem\" (price), \"RV\" (premium)\n"
                     "// and \"Favorability\" (the actor id whose favour rises); sequences switch scene objects with SetActive.\n")
        tpl, est, outro_cams, outros = template(ep, groups)
        write(os.path.join(LARK, "TimelinePrefabs", key + ".json"), tpl)
        for g in groups:
            gdef = next((x for x in ep.get("groups", []) if x["name"] == g), {})
            tl = group_timeline(ep, g, est, starts.get(g) if "groups" in ep else None, gdef.get("props", []))
            write(os.path.join(RES, "Timelines", g + ".json"), tl)
        for (name, asset), cam in zip(outros, outro_cams):
            end = ep["end"]
            if end[0] == "branch":
                end = ("scene", 0 if name == "Outro_A" else 1)
            write(os.path.join(RES, "Timelines", asset + ".json"), outro_timeline(ep, asset, cam, end))
        addresses[FOLDER + "TimelinePrefabs/" + key + ".prefab"] = "Dramas/Larkspire/TimelinePrefabs/" + key + ".json"
        node = nodes[key]
        node["fields"]["sceneData"]["dependPrefabs"] = ["Larkspire/ScenePrefabs/" + ep["set"] + ".prefab"]
        node["fields"]["sceneData"]["timelinePrefabs"] = groups
    write_graph(graph_path, [nodes[ep["key"]] for ep in EPISODES])
    write_addresses(os.path.join(ROOT, "addresses.json"), addresses)
    write_terms(terms)


def write_graph(path, changed):
    """Rewrites only the lines of the changed nodes (one node a line), so the rest of the file stays as it is."""
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for node in changed:
        at = next(i for i, l in enumerate(lines) if l.lstrip().startswith('{"id": "%s"' % node["id"]))
        comma = "," if lines[at].rstrip().endswith(",") else ""
        indent = lines[at][:len(lines[at]) - len(lines[at].lstrip())]
        lines[at] = indent + json.dumps(node, ensure_ascii=False) + comma
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


def write_addresses(path, addresses):
    """Adds or updates the act's addresses, one a line, in the order of the file's keys."""
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    pattern = re.compile(r'^(\s*)"([^"]+)": "([^"]*)",?$')
    for key, value in sorted(addresses.items()):
        entry = json.dumps(key) + ": " + json.dumps(value)
        found = [i for i, l in enumerate(lines) if pattern.match(l) and pattern.match(l).group(2) == key]
        if found:
            i = found[0]
            lines[i] = pattern.match(lines[i]).group(1) + entry + ("," if lines[i].rstrip().endswith(",") else "")
            continue
        # After the last existing key of the same folder that sorts before it.
        same = [i for i, l in enumerate(lines) if pattern.match(l) and pattern.match(l).group(2).rsplit("/", 1)[0] == key.rsplit("/", 1)[0]
                and pattern.match(l).group(2) < key]
        i = same[-1]
        indent = pattern.match(lines[i]).group(1)
        lines.insert(i + 1, indent + entry + ("," if lines[i].rstrip().endswith(",") else ""))
        if not lines[i].rstrip().endswith(","):
            lines[i] += ","
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


def write_terms(terms):
    """Adds the act's caption terms to the Larkspire localisation, keeping the file's own lines as they are."""
    terms = dict(terms)
    terms["The End"] = {"en": "The End", "fr": "Fin", "es": "Fin", "pt": "Fim", "ru": "Конец", "th": "จบบริบูรณ์", "vi": "Hết"}
    path = os.path.join(ROOT, "Localization", "larkspire.json")
    with open(path, encoding="utf-8") as f:
        text = f.read()
    lines = [l for l in text.split("\n") if not any(l.strip().startswith(json.dumps(t, ensure_ascii=False) + ":") for t in terms)]
    text = "\n".join(lines)
    at = text.rindex("}", 0, text.rindex("}"))
    body = text[:at].rstrip()
    if not body.endswith(","):
        body += ","
    added = ",\n".join("    " + json.dumps(t, ensure_ascii=False) + ": " + json.dumps(v, ensure_ascii=False) for t, v in terms.items())
    text = body + "\n" + added + "\n  " + text[at:]
    with open(path, "w", encoding="utf-8") as f:
        f.write(re.sub(r"\n{3,}", "\n\n", text))


if __name__ == "__main__":
    main()
