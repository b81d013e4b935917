#!/usr/bin/env python3
"""Writes content/Panels/MainMenuPanel.json (the hub over the dress-up stage) and
content/Panels/BePrettyCardPanel.json (the makeover cards). Run: python3 tools/templates/main_menu_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import node, stretch, image, text, localize, shadow, button, ref, write  # noqa: E402

PANELS = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Panels")
INK = "#2B1B4A"


def lockable(name, path, x, icon, label, term, feature=None):
    """A hub button whose icon is its unlock mark and a padlock its lock mark."""
    comps = [image("button_round", "#FFFFFF", sliced=True, ppu=0.5, raycast=True), shadow("#2B1B4A55", -6), button(path),
             {"type": "MainMenuButtonBase", "fields": {
                 "unlockObject": ref(path + "/Icon"), "lockObject": ref(path + "/Lock"),
                 "buttonImage": ref(path, "Image"), "buttonShadow": ref(path, "Shadow")}}]
    if feature:
        comps.append({"type": feature})
    return node(name, pos=(x, 0), size=(220, 200), comps=comps, children=[
        node("Icon", pos=(0, 26), size=(120, 120), comps=[image(icon, preserve=True)]),
        node("Lock", pos=(0, 26), size=(96, 96), comps=[image("icon_lock", preserve=True)], active=False),
        node("Label", pos=(0, -64), size=(220, 50), comps=[text("<b>" + label + "</b>", 36, INK), localize(term)]),
    ])


def side_button(name, path, icon, label, term, feature=None, badge=False):
    comps = [image("button_round", "#FFFFFF", sliced=True, ppu=0.5, raycast=True), shadow("#2B1B4A55", -6), button(path)]
    if feature:
        comps.append({"type": feature})
    children = [
        node("Icon", pos=(0, 18), size=(110, 110), comps=[image(icon, preserve=True)]),
        node("Label", pos=(0, -62), size=(200, 46), comps=[text("<b>" + label + "</b>", 32, INK), localize(term)]),
    ]
    if badge:
        children.append(node("Notice", pos=(70, 70), size=(56, 56), comps=[image("pip", "#F0506E")], children=[
            stretch("Mark", comps=[text("<b>!</b>", 40, "#FFFFFF")])]))
    return node(name, size=(180, 180), comps=comps, children=children)


def hub():
    menu = node("Menu", anchor=(0.5, 0), pivot=(0.5, 1), pos=(0, 250), size=(1020, 230),
                comps=[image("frame_round", "#FFFFFFD8", sliced=True, raycast=True), shadow("#2B1B4A44", -10)], children=[
        lockable("Main", "Menu/Main", -375, "icon_play", "Story", "Hub/Story"),
        lockable("Cloth", "Menu/Cloth", -125, "icon_dress", "Closet", "Hub/Closet", feature="ClosetFeature"),
        lockable("Deco", "Menu/Deco", 125, "icon_home", "House", "Hub/House", feature="DecoRoomFeature"),
        lockable("Pet", "Menu/Pet", 375, "paw", "Cat", "Hub/Cat", feature="CatRoomFeature"),
    ])
    ep = node("Dramas", anchor=(0, 0.5), pivot=(1, 0.5), pos=(210, 330), size=(180, 180), children=[
        side_button("Button", "Dramas/Button", "icon_book", "Dramas", "Hub/Dramas")])
    pretty = node("Makeover", anchor=(0, 0.5), pivot=(1, 0.5), pos=(210, 110), size=(180, 180), children=[
        side_button("Button", "Makeover/Button", "icon_sparkle", "Makeover", "Hub/Makeover", feature="MakeoverFeature", badge=True)])
    play = node("Play", anchor=(1, 0.5), pivot=(0, 0.5), pos=(-330, 110), size=(300, 170), children=[
        node("Button", size=(300, 170), comps=[image("button_round", "#FFC93C", sliced=True, ppu=0.5, raycast=True), shadow(), button("Play/Button")], children=[
            node("Icon", pos=(-82, 0), size=(92, 92), comps=[image("icon_play", preserve=True)]),
            node("Label", pos=(40, 0), size=(180, 80), comps=[text("<b>Play</b>", 56, INK), localize("Hub/Play")]),
        ])])
    return {"template": "MainMenuPanel", "root": {
        "name": "MainMenuPanel", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [{"type": "MainMenuPanel", "fields": {
            "_sortingLayer": 1, "_orderInLayer": 10,
            "lockColor": "#B9B3C9", "lockShadowColor": "#2B1B4A33", "unlockColor": "#FFFFFF", "unlockShadowColor": "#2B1B4A55",
            "mainButton": ref("Menu/Main", "MainMenuButtonBase"), "clothButton": ref("Menu/Cloth", "MainMenuButtonBase"),
            "decoButton": ref("Menu/Deco", "MainMenuButtonBase"), "petButton": ref("Menu/Pet", "MainMenuButtonBase"),
            "epButton": ref("Dramas/Button", "Button"), "playButton": ref("Play/Button", "Button"),
            "prettyButton": ref("Makeover/Button", "Button"),
            "menuPanel": ref("Menu", "RectTransform"), "epPanel": ref("Dramas", "RectTransform"),
            "playPanel": ref("Play", "RectTransform"), "prettyPanel": ref("Makeover", "RectTransform"),
            "prettyNotice": ref("Makeover/Button/Notice", "RectTransform")}}],
        # No full-screen picture: a drag beside the blocks turns the heroine.
        "children": [menu, ep, pretty, play]}}


def card(name, x, icon, label, term):
    base = name + " Base"
    path = f"Cards/{base}/Card"
    return node(base, anchor=(0.5, 0.5), pos=(x, 0), size=(300, 400), children=[
        node("Card", size=(300, 400), comps=[image("frame_panel", "#FFFFFF", sliced=True, raycast=True), shadow("#2B1B4A66", -12), button(path)], children=[
            node("Glow", pos=(0, 70), size=(220, 220), comps=[image("glow_rays", "#FFE08A")]),
            node("Icon", pos=(0, 70), size=(170, 170), comps=[image(icon, preserve=True)]),
            node("Label", pos=(0, -70), size=(280, 90), comps=[text("<b>" + label + "</b>", 40, INK, overflow=False), localize(term)]),
            node("Free", anchor=(0.5, 0), pos=(0, 50), size=(170, 64), comps=[image("button_round", "#9BE08A", sliced=True, ppu=0.6)], children=[
                stretch("Label", comps=[text("<b>Free</b>", 34, "#1E4A22"), localize("Makeover/Free")])]),
        ])])


def cards():
    return {"template": "BePrettyCardPanel", "root": {
        "name": "BePrettyCardPanel", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [{"type": "BePrettyCardPanel", "fields": {
            "_sortingLayer": 1, "_orderInLayer": 12,
            "teethCard": ref("Cards/Teeth Base/Card", "Button"), "acneCard": ref("Cards/Acne Base/Card", "Button"),
            "glassesCard": ref("Cards/Glasses Base/Card", "Button"), "closeButton": ref("Close", "Button"),
            "teethCardBase": ref("Cards/Teeth Base"), "acneCardBase": ref("Cards/Acne Base"), "glassesCardBase": ref("Cards/Glasses Base")}}],
        "children": [
            node("Title", anchor=(0.5, 0), pos=(0, 800), size=(760, 120), comps=[image("frame_round", "#F08A7E", sliced=True), shadow("#2B1B4A66")], children=[
                stretch("Label", inset=(30, 0), comps=[text("<b>A new look for Liora</b>", 50, "#FFFFFF"), localize("Makeover/Title")])]),
            node("Cards", anchor=(0.5, 0), pos=(0, 500), size=(1040, 420), children=[
                card("Teeth", -340, "card_teeth", "Perfect smile", "Makeover/Teeth"),
                card("Acne", 0, "card_skin", "Clear skin", "Makeover/Acne"),
                card("Glasses", 340, "card_glasses", "No more glasses", "Makeover/Glasses"),
            ]),
            node("Close", anchor=(0, 0), pos=(115, 200), size=(200, 110), comps=[image("button_round", "#FFFFFF", sliced=True, ppu=0.5, raycast=True), shadow(), button("Close")], children=[
                stretch("Label", comps=[text("<b>Later</b>", 40, INK), localize("Makeover/Later")])]),
        ]}}


def main():
    write(os.path.join(PANELS, "MainMenuPanel.json"), "The hub over the dress-up stage: the menu bar, the drama list, the makeovers and Play. Written by tools/templates/main_menu_panel.py.", hub())
    write(os.path.join(PANELS, "BePrettyCardPanel.json"), "The makeover cards, one per flaw left, and Later. Written by tools/templates/main_menu_panel.py.", cards())


if __name__ == "__main__":
    main()
