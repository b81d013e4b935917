#!/usr/bin/env python3
"""Writes the more-series panel (content/Panels/MoreSeriesPanel.json), its card (MoreSeriesItem.json) and the
game-end panel (GameEndPanel.json). Run: python3 tools/templates/more_series_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import node, stretch, image, text, localize, shadow, button, ref, write  # noqa: E402

PANELS = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Panels")


def card():
    root = node("MoreSeriesItem", size=(240, 320), comps=[
        {"type": "LayoutElement", "fields": {"preferredWidth": 240, "preferredHeight": 320}},
        image("frame_round", "#FFFFFF", sliced=True, ppu=0.6, raycast=True), shadow("#0E062088", -8), button(""),
        {"type": "EpItem", "fields": {"image": ref("Picture", "Image"), "button": ref("", "Button")}}], children=[
        stretch("Picture", inset=(16, 16), comps=[image(None, "#FFFFFF", preserve=True)])])
    root["rect"] = True
    return {"template": "MoreSeriesItem", "root": root}


def more_series():
    root = {
        "name": "MoreSeriesPanel", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [
            {"type": "CanvasGroup", "fields": {"alpha": 0}},
            {"type": "MoreSeriesPanel", "fields": {
                "_sortingLayer": 2, "_orderInLayer": 25, "epName": "Duskwend",
                "showSelectImage": ref("Selected/Picture", "Image"), "bjImage": ref("Background", "Image"),
                "playButton": ref("Play", "Button"), "downloadButton": ref("Download", "Button"),
                "itemParent": ref("Cards/Viewport/Content"), "itemPrefab": ref("CardTemplate", "EpItem"),
                "itemView": ref("Cards", "ScrollRect"), "panelGroup": ref("", "CanvasGroup")}}],
        "children": [
            stretch("Backdrop", comps=[image("gradient_night", raycast=True)]),
            stretch("Background", comps=[image("gradient_dusk")]),
            stretch("Shade", comps=[image("shade_bottom", "#FFFFFFCC")]),
            node("Title", anchor=(0.5, 1), pos=(0, -230), size=(900, 90), comps=[text("<b>More stories</b>", 66), shadow("#0E062099", -4), localize("Series/Title")]),
            node("Selected", pos=(0, 250), size=(600, 800), comps=[image("frame_round", "#FFFFFF", sliced=True, ppu=0.4), shadow("#0E0620AA", -14)], children=[
                stretch("Picture", inset=(24, 24), comps=[image(None, "#FFFFFF", preserve=True)])]),
            node("Play", pos=(0, -250), size=(480, 146), comps=[image("button_round", "#FFC93C", sliced=True, ppu=0.5, raycast=True), shadow(), button("Play")], children=[
                stretch("Label", comps=[text("<b>Play</b>", 62, "#2B1B4A"), localize("Series/Play")])]),
            node("Download", pos=(0, -250), size=(480, 146), comps=[image("button_round", "#7FE9D9", sliced=True, ppu=0.5, raycast=True), shadow(), button("Download")], children=[
                stretch("Label", comps=[text("<b>Download</b>", 58, "#0E3A4A"), localize("Series/Download")])], active=False),
            node("Cards", anchor=(0, 0), anchor_max=(1, 0), pivot=(0.5, 0), pos=(0, 120), size=(0, 380), comps=[
                image(None, "#FFFFFF00", raycast=True),
                {"type": "ScrollRect", "fields": {"content": ref("Cards/Viewport/Content"), "viewport": ref("Cards/Viewport"), "horizontal": True, "vertical": False,
                                                 "horizontalScrollbar": ref("Cards/Scrollbar", "Scrollbar")}}],
                children=[stretch("Viewport", comps=[{"type": "RectMask2D"}], children=[
                    node("Content", anchor=(0, 0), anchor_max=(0, 1), pivot=(0, 0.5), comps=[
                        {"type": "HorizontalLayoutGroup", "fields": {"spacing": 28, "padding": {"left": 40, "right": 40, "top": 30, "bottom": 30},
                                                                   "childControlWidth": True, "childControlHeight": True,
                                                                   "childForceExpandWidth": False, "childForceExpandHeight": False, "childAlignment": "MiddleLeft"}},
                        {"type": "ContentSizeFitter", "fields": {"horizontalFit": "PreferredSize"}}])]),
                    node("Scrollbar", anchor=(0, 0), anchor_max=(1, 0), pivot=(0.5, 0), pos=(0, -6), size=(-120, 16), comps=[
                        image("button_round", "#FFFFFF44", sliced=True, ppu=2, raycast=True),
                        {"type": "Scrollbar", "fields": {"handleRect": ref("Cards/Scrollbar/Handle"), "direction": "LeftToRight", "transition": "None"}}],
                        children=[stretch("Handle", comps=[image("button_round", "#FFC93C", sliced=True, ppu=2)])])]),
            {"prefab": {"address": "MoreSeriesItem"}, "name": "CardTemplate", "active": False},
        ],
    }
    return {"template": "MoreSeriesPanel", "root": root}


def social(name, sprite, x):
    return node(name, pos=(x, -170), size=(150, 150), comps=[image(sprite, raycast=True, preserve=True), button(f"Card/{name}")])


def game_end():
    card_node = node("Card", pos=(0, 0), size=(860, 1100), comps=[image("frame_panel", "#FFFFFF", sliced=True, raycast=True), shadow("#0E0620AA", -14)], children=[
        node("Ribbon", anchor=(0.5, 1), size=(660, 136), comps=[image("frame_round", "#5B4891", sliced=True), shadow("#2B1B4A66")], children=[
            stretch("Title", inset=(40, 0), comps=[text("<b>The End</b>", 64), localize("GameEnd/Title")])]),
        node("Rays", pos=(0, 250), size=(460, 460), comps=[image("glow_rays", "#FFC93C")]),
        node("Heart", pos=(0, 250), size=(220, 220), comps=[image("icon_heart", preserve=True)]),
        node("Message", pos=(0, 20), size=(740, 200), comps=[
            text("You have reached the end of the story for now. New episodes are on their way!", 42, "#2B1B4A", overflow=False), localize("GameEnd/Message")]),
        social("FB", "icon_social_chat", -200), social("INS", "icon_social_camera", 0), social("TT", "icon_social_music", 200),
        node("Explore", anchor=(0.5, 0), pos=(0, 120), size=(560, 146), comps=[image("button_round", "#FFC93C", sliced=True, ppu=0.5, raycast=True), shadow(), button("Card/Explore")], children=[
            stretch("Label", comps=[text("<b>Explore more stories</b>", 52, "#2B1B4A"), localize("GameEnd/Explore")])]),
    ])
    root = {
        "name": "GameEndPanel", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [
            {"type": "CanvasGroup", "fields": {"alpha": 0}},
            {"type": "GameEndPanel", "fields": {"_sortingLayer": 2, "_orderInLayer": 15, "canvasGroup": ref("", "CanvasGroup"),
                                                "closeButton": ref("Card/Explore", "Button"), "fbButton": ref("Card/FB", "Button"),
                                                "insButton": ref("Card/INS", "Button"), "ttButton": ref("Card/TT", "Button")}}],
        "children": [stretch("Dim", comps=[image("gradient_night", raycast=True)]), card_node],
    }
    return {"template": "GameEndPanel", "root": root}


def main():
    write(os.path.join(PANELS, "MoreSeriesItem.json"), "One series card of the more-series panel. Written by tools/templates/more_series_panel.py.", card())
    write(os.path.join(PANELS, "MoreSeriesPanel.json"), "The studio's other series: the selected one large, Play or Download, the cards below. Written by tools/templates/more_series_panel.py.", more_series())
    write(os.path.join(PANELS, "GameEndPanel.json"), "The end of the story so far: three social pages and the way to more stories. Written by tools/templates/more_series_panel.py.", game_end())


if __name__ == "__main__":
    main()
