#!/usr/bin/env python3
"""Writes the daily fortune card template (content/Panels/LuckyCardPannel.json). Run: python3 tools/templates/lucky_card_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
OUT = [os.path.join(CONTENT, p) for p in ['Panels/LuckyCardPannel.json']]
from shop_ui import *
from shop_parts import *

fields = {
    "_sortingLayer": 2, "_orderInLayer": 20,
    "mainGroup": ref("", "CanvasGroup"),
    "_file": {"asset": "Datas/Fortunes"},
    "continueButton": ref("Card/Continue", "Button"),
    "rvButton": ref("Card/Draw", "Button"),
    "noThanksButton": ref("Card/NoThanks", "Button"),
    "countDownTimeText": ref("Card/Time/Count", "Text"),
    "text_panel_frame": ref("Card/Offer"),
    "reward_panel_frame": ref("Card/Drawn"),
    "timeGroup": ref("Card/Time"),
    "incentiveText": ref("Card/ShowCard/Face/Fortune", "Text"),
    "catCardTransform": ref("Card/Offer/Cat"),
    "catUP": ref("Card/Offer/Cat/Up"),
    "catDown": ref("Card/Offer/Cat/Down"),
    "showCardGroup": ref("Card/ShowCard"),
    "flipCardHandGroup": ref("Card/ShowCard/Paw"),
    "flipCardGroup": ref("Card/ShowCard/Back"),
    "flipCardInfoGroup": ref("Card/ShowCard/Face"),
}
def pose(name, up, active):
    held = node("Held", tr(pos=[0, 210] if up else [0, -120], size=[170, 240], rot=0 if up else 8), [image("card_back")])
    cat = node("Figure", tr(size=[380, 380]), [image("cat_up" if up else "cat_down")])
    return node(name, fill(), None, [cat, held] if up else [cat, held], active=active)

root = node("LuckyCardPannel", fill(), [{"type": "CanvasGroup"}, {"type": "LuckyCardPannel", "fields": fields}], [
    node("Dim", fill(), [image(None, "#2B1B4AD8", ray=True)]),
    node("Card", tr(pos=[0, -60], size=[960, 1480]), [image("frame_panel", sliced=True), shadow("#0E0620AA", (0, -14))], [
        node("Glow", tr(pos=[0, 200], size=[900, 900]), [image("glow_rays", "#FFE27A55")]),
        node("Ribbon", tr(amin=[0.5, 1], amax=[0.5, 1], pos=[0, 0], size=[700, 140]), [image("frame_round", CORAL, sliced=True), shadow()], [
            label("Title", "<b>DAILY FORTUNE</b>", 60, color="#FFFFFF", term="Fortune/Title")]),
        node("Offer", fill(), None, [
            label("Text", "Watch a video to turn over today's card and win 30 gems.", 40, tr(pos=[0, 590], size=[800, 120]), color="#2B1B4A", term="Fortune/Offer", overflow=False),
            node("Cat", tr(pos=[0, -210], size=[380, 380]), None, [pose("Up", True, True), pose("Down", False, False)]),
        ]),
        node("Drawn", fill(), None, [
            label("Text", "<b>Your fortune</b>", 54, tr(pos=[0, 580], size=[780, 90]), color="#2B1B4A", term="Fortune/Yours"),
        ], active=False),
        node("ShowCard", tr(pos=[0, 200], size=[420, 600]), None, [
            node("Face", tr(size=[420, 600]), [image("card_face")], [
                node("Fortune", tr(pos=[0, 10], size=[320, 430]), [
                    {"type": "Text", "fields": {"text": "", "fontSize": 42, "color": "#5A2E7A", "alignment": "MiddleCenter", "raycastTarget": False}},
                    {"type": "Localize", "fields": {}}]),
            ]),
            node("Back", tr(pos=[0, 87], size=[190, 272]), [image("card_back")]),
            node("Paw", tr(pos=[150, -200], size=[170, 170], rot=20), [image("paw")]),
        ], active=False),
        node("Time", tr(pos=[0, -300], size=[700, 100]), [image("frame_round", "#2B1B4A", sliced=True)], [
            label("Label", "Next card in", 40, tr(pos=[-90, 0], size=[420, 80]), color="#FFFFFF", term="Fortune/NextCard"),
            label("Count", "0h0", 48, tr(pos=[220, 0], size=[200, 80]), color=GOLD),
        ], active=False),
        button("Draw", tr(pos=[0, -520], size=[460, 140]), PINK, "<b>Draw</b>", "Fortune/Draw", 56, tcolor="#FFFFFF",
               extra=[icon("Video", "icon_video", [-160, 0], 76, "#FFFFFF"),
                      node("Gems", tr(pos=[150, 0], size=[120, 100]), None, [
                          icon("Icon", "icon_gem", [0, 10], 64), label("Amount", "<b>30</b>", 34, tr(pos=[0, -34], size=[120, 40]), color="#FFFFFF")])]),
        node("NoThanks", tr(pos=[0, -650], size=[360, 90]), [image(None, "#FFFFFF00", ray=True), {"type": "Button"}], [
            label("Label", "No, thanks", 42, color="#8A7AA8", term="Fortune/NoThanks")]),
        button("Continue", tr(pos=[0, -520], size=[460, 140]), GOLD, "<b>Continue</b>", "Fortune/Continue", 56),
    ]),
])
root["children"][1]["children"][-1]["active"] = False
root = {"name": root["name"], "rect": True, **{k: v for k, v in root.items() if k != "name"}}
write(OUT[0], "The daily fortune card: a cat carries today's card until a video turns it over onto a fortune and 30 gems.", "LuckyCardPannel", root)
