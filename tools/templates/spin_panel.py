#!/usr/bin/env python3
"""Writes the spin wheel template (content/Panels/SpinPanel.json). Run: python3 tools/templates/spin_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
OUT = [os.path.join(CONTENT, p) for p in ['Panels/SpinPanel.json']]
from shop_ui import *
from shop_parts import *

B = "Card/Spinner/Wheel/"
fields = {
    "_sortingLayer": 2, "_orderInLayer": 20,
    "canvasGroup": ref("", "CanvasGroup"),
    "luckSpinButton": ref("Card/Spin", "Button"),
    "closeButton": ref("Card/Close", "Button"),
    "luckSpinAdCountText": ref("Card/Count", "Text"),
    "luckSpinTransform": ref("Card/Spinner/Wheel"),
    "currencySprite": [{"asset": "Sprites/icon_star"}, {"asset": "Sprites/icon_gem"}, {"asset": "Sprites/icon_cash"}],
    "luckSpinItems": [ref(B + "Segment %d" % i, "LuckSpinItem") for i in range(8)],
    "rvImageObject": ref("Card/Spin/Video"),
    "rvTextObject": ref("Card/Spin/Label"),
    "freeTextObject": ref("Card/Spin/Free"),
}
spin_button = node("Spin", tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 150], size=[440, 140]),
    [image("button_round", PINK, sliced=True, ray=True), shadow(), {"type": "Button"}], [
        icon("Video", "icon_video", [-150, 0], 76, "#FFFFFF"),
        label("Label", "<b>Spin</b>", 60, tr(amin=[0, 0], amax=[1, 1], pos=[36, 0], size=[-72, 0]), color="#FFFFFF", term="Shop/Spin"),
        label("Free", "<b>FREE SPIN</b>", 60, color="#FFFFFF", term="Spin/Free"),
    ])
root = node("SpinPanel", fill(), [{"type": "CanvasGroup"}, {"type": "SpinPanel", "fields": fields}], [
    node("Dim", fill(), [image(None, "#2B1B4AD8", ray=True)]),
    node("Card", tr(pos=[0, -40], size=[980, 1340]), [image("frame_panel", sliced=True), shadow("#0E0620AA", (0, -14))], [
        node("Ribbon", tr(amin=[0.5, 1], amax=[0.5, 1], pos=[0, 0], size=[660, 140]), [image("frame_round", CORAL, sliced=True), shadow()], [
            label("Title", "<b>LUCKY WHEEL</b>", 64, color="#FFFFFF", term="Spin/Title")]),
        label("Subtitle", "One free spin every day", 42, tr(amin=[0, 1], amax=[1, 1], pivot=[0.5, 1], pos=[0, -110], size=[-80, 70]), color="#6B5A8A", term="Spin/Subtitle"),
        node("Spinner", tr(pos=[0, 70], size=[620, 620]), None, wheel("Board", base=B).get("children")),
        label("Count", "8/8", 44, tr(amin=[0.5, 0], amax=[0.5, 0], pos=[0, 270], size=[300, 60]), color="#8A7AA8"),
        spin_button,
        node("Close", tr(amin=[1, 1], amax=[1, 1], pos=[-30, -30], size=[110, 110]), [image("icon_close", ray=True), {"type": "Button"}]),
    ]),
])
root = {"name": root["name"], "rect": True, **{k: v for k, v in root.items() if k != "name"}}
write(OUT[0], "The spin wheel: a free spin a day onto segment 5, then up to eight a day for a video each.", "SpinPanel", root)
