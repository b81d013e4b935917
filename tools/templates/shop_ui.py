#!/usr/bin/env python3
"""Small builders for panel templates: objects, rect transforms, images, texts, buttons. Run: python3 tools/templates/shop_ui.py"""
import json

def node(name, t=None, comps=None, children=None, active=True, rect=None):
    n = {"name": name}
    if not active: n["active"] = False
    if rect is not None: n["rect"] = rect
    if t: n["transform"] = t
    if comps: n["components"] = comps
    if children: n["children"] = children
    return n

def tr(pos=None, size=None, amin=None, amax=None, pivot=None, rot=None):
    t = {}
    if amin is not None: t["anchorMin"] = amin
    if amax is not None: t["anchorMax"] = amax
    if pivot is not None: t["pivot"] = pivot
    if pos is not None: t["anchoredPosition"] = pos
    if size is not None: t["sizeDelta"] = size
    if rot is not None: t["localEulerAngles"] = [0, 0, rot]
    return t

FILL = dict(amin=[0, 0], amax=[1, 1], size=[0, 0])

def fill():
    return tr(**FILL)

def image(sprite=None, color="#FFFFFF", sliced=False, ray=False, preserve=False):
    f = {"color": color}
    if sprite: f["sprite"] = {"asset": "Sprites/" + sprite}
    if sliced: f["type"] = "Sliced"
    if preserve: f["preserveAspect"] = True
    if not ray: f["raycastTarget"] = False
    return {"type": "Image", "fields": f}

def text(s, size, color="#2B1B4A", align="MiddleCenter", overflow=True, bold=False):
    f = {"text": s, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}
    if overflow: f["horizontalOverflow"] = "Overflow"
    if bold: f["fontStyle"] = "Bold"
    return {"type": "Text", "fields": f}

def loc(term):
    return {"type": "Localize", "fields": {"_term": term}}

def shadow(color="#2B1B4A55", d=(0, -8)):
    return {"type": "Shadow", "fields": {"effectColor": color, "effectDistance": list(d)}}

def outline(color="#FFC93C66", d=(2, 2)):
    return {"type": "Outline", "fields": {"effectColor": color, "effectDistance": list(d)}}

def label(name, s, size, t=None, color="#2B1B4A", term=None, align="MiddleCenter", overflow=True):
    comps = [text(s, size, color, align, overflow)]
    if term: comps.append(loc(term))
    return node(name, t or fill(), comps)

def button(name, t, color, caption=None, term=None, size=56, tcolor="#2B1B4A", extra=None):
    kids = []
    if caption is not None:
        lt = tr(amin=[0, 0], amax=[1, 1], pos=[32, 0], size=[-64, 0]) if extra else None
        kids.append(label("Label", caption, size, lt, color=tcolor, term=term))
    if extra: kids += extra
    return node(name, t, [image("button_round", color, sliced=True, ray=True), shadow(), {"type": "Button"}], kids)

def icon(name, sprite, pos, sz, color="#FFFFFF"):
    return node(name, tr(pos=pos, size=[sz, sz]), [image(sprite, color, preserve=True)])

def ref(path, comp=None):
    r = {"ref": path}
    if comp: r["component"] = comp
    return r

def write(path, comment, template, root):
    with open(path, "w") as f:
        f.write("// " + comment + "\n")
        f.write(json.dumps({"template": template, "root": root}, indent=1, ensure_ascii=False))
        f.write("\n")
