"""Writes Duskwend's four episodes from the story in duskwend_story.py.

The episode templates, their timelines and conversations, the figure templates, the scene graph's nodes, the
caption terms (content/Localization/duskwend.json) and the addresses of the new files. The episodes are built
by Larkspire's act writer (make_larkspire_act.py) pointed at Duskwend's folders; the figure places and the
establishing shots of each set are below. Run from the repository root, after make_duskwend_sets.py:
    python3 tools/make_duskwend.py
The output is deterministic.
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import make_larkspire_act as act  # noqa: E402
from duskwend_story import EPISODES, LANGS, ACTORS  # noqa: E402

DRAMA = "Duskwend"
ROOT = act.ROOT
HOME = os.path.join(ROOT, "Dramas", DRAMA)
FOLDER = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Duskwend/"
# The close shot's height above the feet: a little under each figure's eyes.
CLOSE_HEIGHT = {"Rowan": 1.66, "Elsie": 1.41, "Osric": 1.53}

# Each set's stage: where the figures stand (position, turn), in the order of the episode's cast slots, and its
# shots: two establishing shots, the talk shot and the outro's.
STAGES = {
    "Square": {
        "places": [([-0.55, 0, 0.8], -53.8), ([0.55, 0, 0.95], 45.2), ([1.0, 0, 2.3], 26.0), ([-1.05, 0, 2.4], -26.0)],
        "shots": [("Wide", [0.4, 2.3, -6.4], [-6.0, -2.0, 0], 10, 50), ("Bell Tower", [-2.3, 1.5, -2.6], [-4.0, 18.0, 0], 10, 40),
                  ("Talk", [0, 1.5, -3.4], [3.25, 0, 0], 11, 45), ("Outro Wide", [-0.6, 2.1, -5.4], [-5.5, 3.0, 0], 10, 42)],
    },
    "Cabin": {
        "places": [([-0.55, 0, 0.9], -50.0), ([0.6, 0, 1.05], 44.0)],
        "shots": [("Wide", [0.8, 2.0, -6.2], [-4.5, -3.0, 0], 10, 50), ("Porch", [-2.0, 1.4, -2.4], [-2.0, 24.0, 0], 10, 40),
                  ("Talk", [0, 1.5, -3.3], [3.0, 0, 0], 11, 45), ("Outro Wide", [-0.5, 2.2, -5.6], [-7.0, 4.0, 0], 10, 44)],
    },
    "Clearing": {
        "places": [([-0.6, 0, 1.0], -48.0), ([0.6, 0, 1.15], 42.0), ([1.0, 0, 2.3], 26.0)],
        "shots": [("Wide", [0.2, 2.4, -6.6], [-5.0, -1.0, 0], 10, 52), ("Well", [1.9, 1.3, -2.2], [-1.0, -20.0, 0], 10, 40),
                  ("Talk", [0, 1.5, -3.4], [3.0, 0, 0], 11, 45), ("Outro Wide", [0.6, 2.6, -5.8], [-9.0, -3.0, 0], 10, 46)],
    },
}


def stage_root(name):
    """A stage in the shape of an episode template, for the act writer to take its places and shots from."""
    stage = STAGES[name]
    cast = [{"name": f"Place {i}", "transform": {"localPosition": pos, "localEulerAngles": [0, yaw, 0]}}
            for i, (pos, yaw) in enumerate(stage["places"])]
    cams = [act.camera(n, pos, euler, priority, fov) for n, pos, euler, priority, fov in stage["shots"]]
    return {"children": [{"name": "Cast", "children": cast}, {"name": "Cameras", "children": cams}]}


def point_act_at_duskwend():
    act.DRAMA, act.PLAYER = DRAMA, "Mira"
    act.FOLDER = FOLDER
    act.LARK, act.RES = HOME, os.path.join(ROOT, "Resources", "Dramas", DRAMA)
    act.ACTORS, act.CLOSE_HEIGHT = ACTORS, CLOSE_HEIGHT
    act.base_of = stage_root


def write_figures(addresses):
    for name in ACTORS:
        act.write(os.path.join(HOME, "Figures", name + ".json"),
                  {"template": name, "root": {"prefab": {"address": f"{DRAMA}/Models/{name}.glb"}, "name": name}})
        addresses[FOLDER + "Figures/" + name + ".prefab"] = f"Dramas/{DRAMA}/Figures/{name}.json"
        addresses[f"{DRAMA}/Models/{name}.glb"] = f"Dramas/{DRAMA}/Models/{name}.glb"


def write_terms(terms):
    path = os.path.join(ROOT, "Localization", "duskwend.json")
    with open(path, "w", encoding="utf-8") as f:
        f.write("{\n  // The Duskwend captions, keyed by their English text (the caption clips' terms).\n  \"terms\": {\n")
        f.write(",\n".join("    " + json.dumps(t, ensure_ascii=False) + ": " + json.dumps(v, ensure_ascii=False) for t, v in terms.items()))
        f.write("\n  }\n}\n")


def main():
    point_act_at_duskwend()
    graph_path = os.path.join(ROOT, "Resources", "Datas", "Scene Graphs", DRAMA + ".json")
    graph = act.read(graph_path)
    nodes = {n["id"]: n for n in graph["nodes"]}
    terms, addresses = {}, {}
    write_figures(addresses)
    for name in os.listdir(os.path.join(HOME, "ScenePrefabs", "Parts")):
        addresses[FOLDER + "ScenePrefabs/Parts/" + name[:-5] + ".prefab"] = f"Dramas/{DRAMA}/ScenePrefabs/Parts/{name}"
    for ep in EPISODES:
        key = ep["key"]
        ep["caption"] = ep["title"]["en"]
        terms[ep["caption"]] = ep["title"]
        b = act.Builder(ep)
        b.build()
        fewest = b.fewest_lines()(0)
        if fewest < 8:
            print(f"{key}: only {fewest} lines on its shortest way", file=sys.stderr)
        act.write(os.path.join(act.RES, "Dialogue", key + ".json"), b.database(),
                  header=f"// Duskwend, {key}: the episode's conversation. Answers carry \"Gem\" (price), \"RV\" (premium)\n"
                         "// and \"Favorability\" (the actor id whose favour rises); sequences switch scene objects with SetActive.\n")
        tpl, est, outro_cams, outros = act.template(ep, [key])
        act.write(os.path.join(HOME, "TimelinePrefabs", key + ".json"), tpl)
        act.write(os.path.join(act.RES, "Timelines", key + ".json"), act.group_timeline(ep, key, est, None, []))
        for (name, asset), cam in zip(outros, outro_cams):
            act.write(os.path.join(act.RES, "Timelines", asset + ".json"), act.outro_timeline(ep, asset, cam, ep["end"]))
        addresses[FOLDER + "TimelinePrefabs/" + key + ".prefab"] = f"Dramas/{DRAMA}/TimelinePrefabs/{key}.json"
        addresses[FOLDER + "ScenePrefabs/" + ep["set"] + ".prefab"] = f"Dramas/{DRAMA}/ScenePrefabs/{ep['set']}.json"
        data = nodes[key]["fields"]["sceneData"]
        data["dependPrefabs"] = [f"{DRAMA}/ScenePrefabs/{ep['set']}.prefab"]
        data["timelinePrefabs"] = [key]
    act.write_graph(graph_path, [nodes[ep["key"]] for ep in EPISODES])
    write_addresses(addresses)
    write_terms(terms)


def write_addresses(addresses):
    """Adds the drama's addresses after Larkspire's, one a line, or updates them where they are."""
    path = os.path.join(ROOT, "addresses.json")
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for key, value in sorted(addresses.items()):
        entry = "    " + json.dumps(key) + ": " + json.dumps(value) + ","
        at = next((i for i, l in enumerate(lines) if l.strip().startswith(json.dumps(key) + ":")), None)
        if at is not None:
            lines[at] = entry if lines[at].rstrip().endswith(",") else entry[:-1]
            continue
        # Next to the last address of its folder, else after the same folder of Larkspire's.
        folder = key.rsplit("/", 1)[0] + "/"
        near = [i for i, l in enumerate(lines) if l.strip().startswith('"' + folder)]
        near = near or [i for i, l in enumerate(lines) if l.strip().startswith('"' + folder.replace(DRAMA, "Larkspire"))]
        lines.insert(near[-1] + 1, entry if lines[near[-1]].rstrip().endswith(",") else entry[:-1])
        if not lines[near[-1]].rstrip().endswith(","):
            lines[near[-1]] += ","
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


if __name__ == "__main__":
    main()
