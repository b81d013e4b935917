#!/usr/bin/env python3
"""What the shop and the spin wheel share: cards, exchange rows and the eight-segment wheel with its prizes. Run: python3 tools/templates/shop_parts.py"""
import os, sys, math
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shop_ui import *

PLUM, GOLD, CORAL, PINK, GREEN, CREAM = "#2B1B4A", "#FFC93C", "#F08A7E", "#FF7AB8", "#7ED957", "#FFF8E8"
W = 960

def card(name, h, kids, color="#FFFFFF"):
    return node(name, tr(size=[W, h]), [image("frame_panel", color, sliced=True), shadow("#0E062055", (0, -10))], kids)

def header(name, term, en):
    return node(name, tr(size=[W, 90]), None, [label("Title", "<b>" + en + "</b>", 52, color="#FFFFFF", term=term), ])

def amount(name, sprite, s, x, y=0, sz=110, tsize=52):
    return node(name, tr(pos=[x, y], size=[sz + 170, sz]), None, [
        icon("Icon", sprite, [-sz / 2 - 10 + 0, 0], sz),
        label("Amount", s, tsize, tr(pos=[sz / 2 + 30, 0], size=[160, sz]), align="MiddleLeft")])

def arrow(x, y=0):
    return node("Arrow", tr(pos=[x, y], size=[80, 60]), [text("<b>→</b>", 60, CORAL)])

def exchange_row(name, give, give_n, get, get_n, button_name, term_btn, en_btn, y=0, count=None, extra=None, btn_color=GOLD, video=False):
    kids = [amount("Give", give, give_n, -330, y), arrow(-150, y), amount("Get", get, get_n, -20, y)]
    if count: kids.append(label("Count", count, 38, tr(pos=[300, y + 62], size=[240, 50]), color="#8A7AA8"))
    extra_icon = [icon("Video", "icon_video", [-95, 0], 64)] if video else None
    kids.append(button(button_name, tr(pos=[300, y - 8], size=[250, 110]), btn_color, en_btn, term_btn, 46, extra=extra_icon))
    if extra: kids += extra
    return kids

def segment(i, kind, count, weight, r=205, base=""):
    th = math.radians(45 * i)
    sprite = ["icon_star", "icon_gem", "icon_cash"][kind]
    return node("Segment %d" % i, tr(pos=[round(r * math.sin(th), 1), round(r * math.cos(th), 1)], size=[130, 150], rot=-45 * i),
        [{"type": "LuckSpinItem", "fields": {
            "countText": ref(base + "Segment %d/Count" % i, "Text"), "currencyImage": ref(base + "Segment %d/Icon" % i, "Image"),
            "itemData": {"rewardItemType": ["Star", "Gem", "Cash"][kind], "count": count, "probValue": weight}}}],
        [node("Icon", tr(pos=[0, 40], size=[80, 80]), [image(sprite, preserve=True)]),
         node("Count", tr(pos=[0, -52], size=[160, 56]), [text("<b>%d</b>" % count, 42, PLUM), outline("#FFFFFFAA", (2, 2))])])

# Segment prizes shared by the shop's wheel and the spin wheel: weights 0.3, 0.25, 0.1 and a jackpot of weight 0.
SEGMENTS = [(2, 200, 0.3), (1, 5, 0.25), (2, 500, 0.1), (0, 1, 0.1), (1, 10, 0.1), (2, 300, 0.25), (1, 30, 0.0), (2, 1000, 0.1)]

def wheel(name, size=620, base=""):
    return node(name, tr(size=[size, size]), None, [
        node("Glow", tr(size=[size + 120, size + 120]), [image("glow_rays", "#FFE27A88")]),
        node("Wheel", tr(size=[size, size]), [image("wheel_face")], [segment(i, *s, base=base) for i, s in enumerate(SEGMENTS)]),
        node("Pointer", tr(pos=[0, size / 2 - 4], size=[110, 110]), [image("wheel_pointer")]),
    ])

