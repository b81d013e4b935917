#!/usr/bin/env python3
"""Writes the shop template (content/Panels/ShopPanel.json). Run: python3 tools/templates/shop_panel.py"""
import os, sys, math
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
OUT = [os.path.join(CONTENT, p) for p in ['Panels/ShopPanel.json']]
from shop_ui import *
from shop_parts import *

content = [
    card("GemVideo", 320, [
        node("Glow", tr(pos=[-330, 0], size=[260, 260]), [image("particle", "#7FE9FF88")]),
        icon("Gem", "icon_gem", [-330, 10], 170),
        label("Plus", "<b>+15</b>", 56, tr(pos=[-330, -105], size=[200, 60])),
        label("Title", "<b>Free gems</b>", 54, tr(pos=[60, 95], size=[560, 70]), term="Shop/FreeGems"),
        label("Hint", "Watch a short video", 38, tr(pos=[60, 35], size=[560, 60]), color="#6B5A8A", term="Shop/WatchVideo"),
        label("Count", "(10/10)", 40, tr(pos=[-60, -60], size=[240, 56]), color="#8A7AA8"),
        button("Video", tr(pos=[250, -60], size=[290, 120]), PINK, "Watch", "Shop/Watch", 46, tcolor="#FFFFFF",
               extra=[icon("Icon", "icon_video", [-92, 0], 64, "#FFFFFF")]),
        button("NoVideo", tr(pos=[250, -60], size=[290, 120]), "#C9B8E8", "Tomorrow", "Shop/Tomorrow", 40),
    ]),
    header("ExchangeHeader", "Shop/Exchange", "Exchange"),
    card("GemToCash", 220, exchange_row("Row", "icon_gem", "10", "icon_cash", "300", "Buy", "Shop/Buy", "Buy")),
    card("GemToCashX3", 220, exchange_row("Row", "icon_gem", "30", "icon_cash", "900", "Buy", "Shop/Buy", "Buy",
        extra=[node("Badge", tr(pos=[-405, 82], size=[120, 52], rot=10), [image("frame_round", CORAL, sliced=True)], [label("Label", "<b>x3</b>", 40, color="#FFFFFF")])])),
    header("StarsHeader", "Shop/Stars", "Stars"),
    card("Stars", 640, [
        node("StarVideo", tr(pos=[0, 200], size=[W, 200]), None, exchange_row("Row", "icon_video", "", "icon_star", "x1", "Video", "Shop/Watch", "Watch",
            count="(5/5)", btn_color=PINK, video=False) + [
            button("VideoNo", tr(pos=[300, -8], size=[250, 110]), "#C9B8E8", "Tomorrow", "Shop/Tomorrow", 40)]),
        node("Line1", tr(pos=[0, 100], size=[W - 120, 4]), [image("frame_round", "#E9E4F2", sliced=False)]),
        node("CashToStar", tr(pos=[0, 0], size=[W, 200]), None, exchange_row("Row", "icon_cash", "1000", "icon_star", "x1", "Buy", "Shop/Buy", "Buy", count="(1/3)")),
        node("Line2", tr(pos=[0, -100], size=[W - 120, 4]), [image("frame_round", "#E9E4F2")]),
        node("GemToStar", tr(pos=[0, -200], size=[W, 200]), None, exchange_row("Row", "icon_gem", "15", "icon_star", "x1", "Buy", "Shop/Buy", "Buy")),
    ]),
    header("LuckSpinHeader", "Shop/LuckSpin", "Luck spin"),
    card("LuckSpin", 940, [
        node("Spinner", tr(pos=[0, 110], size=[620, 620]), None, wheel("Board", base="List/Viewport/Content/LuckSpin/Spinner/Wheel/").get("children")),
        label("Count", "8/8", 42, tr(pos=[-300, -370], size=[200, 60]), color="#8A7AA8"),
        button("Spin", tr(pos=[60, -370], size=[360, 130]), PINK, "<b>Spin</b>", "Shop/Spin", 56, tcolor="#FFFFFF",
               extra=[icon("Icon", "icon_video", [-130, 0], 72, "#FFFFFF")]),
    ], color="#FFFFFF"),
]

# The video icon replaces the first amount on the star-video row.
row = content[5]["children"][0]["children"]
row[0]["children"][0]["components"][0]["fields"]["sprite"] = {"asset": "Sprites/icon_video"}

L = "List/Viewport/Content/"
fields = {
    "_sortingLayer": 2, "_orderInLayer": 40,
    "group": ref("", "CanvasGroup"),
    "scrollRect": ref("List", "ScrollRect"),
    "closeButton": ref("Header/Close", "Button"),
    "gemToCashButton": ref(L + "GemToCash/Buy", "Button"),
    "gemToCashButtonX3": ref(L + "GemToCashX3/Buy", "Button"),
    "adToGemButton": ref(L + "GemVideo/Video", "Button"),
    "noAdToGemButton": ref(L + "GemVideo/NoVideo", "Button"),
    "adToGemCountText": ref(L + "GemVideo/Count", "Text"),
    "starADButton": ref(L + "Stars/StarVideo/Video", "Button"),
    "starADButtonNo": ref(L + "Stars/StarVideo/VideoNo", "Button"),
    "cashToStarButton": ref(L + "Stars/CashToStar/Buy", "Button"),
    "gemToStarButton": ref(L + "Stars/GemToStar/Buy", "Button"),
    "starAD_Star": 1, "cashToStar_Cash": 1000, "cashToStar_Star": 1, "gemToStar_Gem": 15, "gemToStar_Star": 1,
    "starADStarDayCount": 5, "cashToStar_DayCount": 3,
    "starAD_StarText": ref(L + "Stars/StarVideo/Get/Amount", "Text"),
    "cashToStar_CashText": ref(L + "Stars/CashToStar/Give/Amount", "Text"),
    "cashToStar_StarText": ref(L + "Stars/CashToStar/Get/Amount", "Text"),
    "gemToStar_GemText": ref(L + "Stars/GemToStar/Give/Amount", "Text"),
    "gemToStar_StarText": ref(L + "Stars/GemToStar/Get/Amount", "Text"),
    "starADStarDayCountText": ref(L + "Stars/StarVideo/Count", "Text"),
    "cashToStar_DayCountText": ref(L + "Stars/CashToStar/Count", "Text"),
    "luckSpinButton": ref(L + "LuckSpin/Spin", "Button"),
    "luckSpinAdCountText": ref(L + "LuckSpin/Count", "Text"),
    "luckSpinTransform": ref(L + "LuckSpin/Spinner/Wheel"),
    "currencySprite": [{"asset": "Sprites/icon_star"}, {"asset": "Sprites/icon_gem"}, {"asset": "Sprites/icon_cash"}],
    "luckSpinItems": [ref(L + "LuckSpin/Spinner/Wheel/Segment %d" % i, "LuckSpinItem") for i in range(8)],
}

root = node("ShopPanel", fill(), [{"type": "CanvasGroup"}, {"type": "ShopPanel", "fields": fields}], [
    node("Backdrop", fill(), [image("gradient_night", "#FFFFFF", ray=True)]),
    node("Header", tr(amin=[0, 1], amax=[1, 1], pivot=[0.5, 1], pos=[0, -180], size=[0, 150]), None, [
        node("Ribbon", tr(size=[560, 130]), [image("frame_round", CORAL, sliced=True), shadow()], [
            label("Title", "<b>SHOP</b>", 68, color="#FFFFFF", term="Shop/Title")]),
        node("Close", tr(amin=[1, 0.5], amax=[1, 0.5], pos=[-90, 0], size=[110, 110]), [image("icon_close", ray=True), {"type": "Button"}]),
    ]),
    node("List", tr(amin=[0, 0], amax=[1, 1], pos=[0, -180], size=[0, -360]),
         [image(None, "#FFFFFF00", ray=True), {"type": "ScrollRect", "fields": {"content": ref("List/Viewport/Content"), "viewport": ref("List/Viewport"), "horizontal": False, "vertical": True}}], [
        node("Viewport", fill(), [{"type": "RectMask2D"}, image(None, "#FFFFFF00", ray=True)], [
            node("Content", tr(amin=[0, 1], amax=[1, 1], pivot=[0.5, 1], pos=[0, 0], size=[0, 0]),
                 [{"type": "VerticalLayoutGroup", "fields": {"spacing": 26, "childAlignment": "UpperCenter", "childForceExpandWidth": False, "childForceExpandHeight": False,
                   "padding": {"left": 0, "right": 0, "top": 30, "bottom": 60}}},
                  {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}], content),
        ]),
    ]),
])
root = {"name": root["name"], "rect": True, **{k: v for k, v in root.items() if k != "name"}}
write(OUT[0], "The shop: gems for cash, videos for gems and stars, cash and gems for stars, and the luck-spin wheel, in one scrolling list.", "ShopPanel", root)
