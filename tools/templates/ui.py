"""Small helpers for writing panel templates (content/Panels/*.json) from Python: a node is a dict in the
template format, and these make the common ones short."""
import json, re


def node(name, anchor=None, pos=(0, 0), size=(0, 0), pivot=None, comps=None, children=None, active=True, anchor_max=None):
    t = {}
    if anchor is not None:
        t["anchorMin"] = list(anchor)
        t["anchorMax"] = list(anchor_max if anchor_max is not None else anchor)
    if pivot is not None:
        t["pivot"] = list(pivot)
    t["anchoredPosition"] = list(pos)
    t["sizeDelta"] = list(size)
    n = {"name": name, "transform": t}
    if not active:
        n["active"] = False
    if comps:
        n["components"] = comps
    if children:
        n["children"] = children
    return n


def stretch(name, inset=(0, 0), comps=None, children=None, active=True):
    return node(name, (0, 0), (0, 0), (-inset[0], -inset[1]), comps=comps, children=children, active=active, anchor_max=(1, 1))


def image(sprite=None, color="#FFFFFF", sliced=False, ppu=None, raycast=False, preserve=False):
    f = {"color": color, "raycastTarget": raycast}
    if sprite:
        f["sprite"] = {"asset": "Sprites/" + sprite}
    if sliced:
        f["type"] = "Sliced"
    if ppu:
        f["pixelsPerUnitMultiplier"] = ppu
    if preserve:
        f["preserveAspect"] = True
    return {"type": "Image", "fields": f}


def text(value, size, color="#FFFFFF", align="MiddleCenter", overflow=True):
    f = {"text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}
    if overflow:
        f["horizontalOverflow"] = "Overflow"
    return {"type": "Text", "fields": f}


def localize(term):
    return {"type": "Localize", "fields": {"_term": term}}


def shadow(color="#2B1B4A55", dy=-8):
    return {"type": "Shadow", "fields": {"effectColor": color, "effectDistance": [0, dy]}}


def button(target_path):
    return {"type": "Button", "fields": {"targetGraphic": {"ref": target_path, "component": "Image"}}}


def ref(path, component=None):
    r = {"ref": path}
    if component:
        r["component"] = component
    return r


def write(path, note, template):
    text = json.dumps(template, indent=1, ensure_ascii=False)
    # Lists of numbers (positions, sizes, anchors) on one line, as the hand-written templates have them.
    text = re.sub(r"\[\s+([-\d.]+(?:,\s+[-\d.]+)*)\s+\]", lambda m: "[" + ", ".join(v.strip() for v in m.group(1).split(",")) + "]", text)
    # Small flat objects (references, transforms' parts) on one line too.
    text = re.sub(r"\{\n\s+([^{}\[\]\n]+(?:,\n\s+[^{}\[\]\n]+){0,3})\n\s*\}",
                  lambda m: "{ " + ", ".join(v.strip() for v in m.group(1).split(",\n")) + " }", text)
    with open(path, "w") as f:
        f.write("// " + note + "\n" + text + "\n")
