#!/usr/bin/env python3
"""Writes content/Panels/DecoRoomPanel.json: the decoration panel over the 3D house. Run: python3 tools/templates/deco_room_panel.py

Three sliding lists share the bottom of the screen (rooms, the slots of a room, the variants of a slot),
each a white tray of round cards with its buttons above it; the chosen room's progress bar sits at the
top under the currency bar, and the room reward pops up over everything.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from shop_ui import button, fill, icon, image, label, loc, node, ref, shadow, text, tr, write  # noqa: E402

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Panels", "DecoRoomPanel.json")
P = "DecoRoomPanel"
INK = "#2B1B4A"
CORAL = "#F08A7E"
GOLD = "#FFC93C"


def tray(layer, children_path):
    """The list part: a white tray at the bottom with a horizontal scroll view of cards."""
    return node("Items", tr(amin=[0, 0], amax=[1, 0], pivot=[0.5, 0], pos=[0, 0], size=[0, 250]), [
        image("frame_panel", "#FFFFFFF0", sliced=True, ray=True), shadow("#0E062066", (0, 10)),
        {"type": "ScrollRect", "fields": {"content": ref(f"{children_path}/Viewport/Content"), "viewport": ref(f"{children_path}/Viewport"),
                                          "horizontal": True, "vertical": False}}], [
        node("Viewport", tr(amin=[0, 0], amax=[1, 1], size=[-40, -20]), [{"type": "RectMask2D"}], [
            node("Content", tr(amin=[0, 0], amax=[0, 1], pivot=[0, 0.5], pos=[0, 0], size=[0, 0]), [
                {"type": "HorizontalLayoutGroup", "fields": {
                    "spacing": 22, "padding": {"left": 26, "right": 26, "top": 22, "bottom": 30},
                    "childControlWidth": True, "childControlHeight": True,
                    "childForceExpandWidth": False, "childForceExpandHeight": False, "childAlignment": "MiddleLeft"}},
                {"type": "ContentSizeFitter", "fields": {"horizontalFit": "PreferredSize"}}])])])


def card(name, size=190):
    """A round card of a list: background, and the layout size it asks for."""
    return [image("frame_round", "#F6F1FF", sliced=True, ray=True), shadow("#2B1B4A33", (0, -6)),
            {"type": "LayoutElement", "fields": {"preferredWidth": size, "preferredHeight": size}}, {"type": "Button"}]


def buttons_row(children):
    # Within 400 units of the bottom, so the closed row (400 lower) is out of sight.
    return node("Buttons", tr(amin=[0, 0], amax=[1, 0], pivot=[0.5, 0], pos=[0, 248], size=[0, 140]), None, children)


def round_button(name, sprite, pos, colour, term=None, caption=None, anchor=0.0):
    kids = [icon("Icon", sprite, [0, 0], 78)]
    return node(name, tr(amin=[anchor, 0.5], amax=[anchor, 0.5], pos=pos, size=[120, 120]),
                [image("button_round", colour, sliced=True, ray=True), shadow(), {"type": "Button"}], kids)


def layer1():
    path = f"Rooms/Items"
    item = node("Room Item", tr(size=[190, 190]), card("Room Item") + [
        {"type": "DecoLayer_1_Item", "fields": {
            "iconImage": ref("Rooms/Templates/Room Item/Icon", "Image"),
            "lockObject": ref("Rooms/Templates/Room Item/Lock"),
            "localizeText": ref("Rooms/Templates/Room Item/Name", "Localize"),
            "redFlagImage": ref("Rooms/Templates/Room Item/Red Flag"),
            "button": ref("Rooms/Templates/Room Item", "Button")}}], [
        node("Icon", tr(pos=[0, 14], size=[160, 140]), [image(None, "#FFFFFF", preserve=True)]),
        node("Name", tr(amin=[0, 0], amax=[1, 0], pivot=[0.5, 0], pos=[0, 8], size=[-10, 50]),
             [text("Room", 28, INK), loc("infrastructure")]),
        node("Lock", tr(amin=[0, 0], amax=[1, 1], size=[0, 0]), [image("frame_round", "#2B1B4AA8", sliced=True)], [
            icon("Padlock", "icon_lock", [0, 14], 96)], active=False),
        node("Red Flag", tr(amin=[1, 1], amax=[1, 1], pos=[-22, -22], size=[44, 44]), [image("pip", "#F0455A")], active=False),
    ])
    return node("Rooms", fill(), [
        {"type": "DecoLayer_1", "fields": {
            "showItemPanel": ref(path, "RectTransform"), "buttonClickPanel": ref("Rooms/Buttons", "RectTransform"),
            "scrollRect": ref(path, "ScrollRect"), "contentParent": ref(f"{path}/Viewport/Content"),
            "itemObject": ref("Rooms/Templates/Room Item", "DecoLayer_1_Item"),
            "quitButto": ref("Rooms/Buttons/Quit", "Button"), "enterButton": ref("Rooms/Buttons/Enter", "Button")}}], [
        tray("Rooms", path),
        buttons_row([
            round_button("Quit", "icon_home", [110, 0], "#FFFFFF"),
            button("Enter", tr(amin=[1, 0.5], amax=[1, 0.5], pivot=[1, 0.5], pos=[-40, 0], size=[360, 120]), CORAL,
                   "Decorate", "Deco/Enter", 56, "#FFFFFF"),
        ]),
        node("Templates", tr(size=[0, 0]), None, [item], active=False),
    ])


def layer2():
    path = "Slots/Items"
    item = node("Slot Item", tr(size=[190, 190]), card("Slot Item") + [
        {"type": "DecoLayer_2_Item", "fields": {
            "iconImage": ref("Slots/Templates/Slot Item/Icon", "Image"),
            "plusObject": ref("Slots/Templates/Slot Item/Plus"),
            "lockObject": ref("Slots/Templates/Slot Item/Lock"),
            "button": ref("Slots/Templates/Slot Item", "Button")}}], [
        node("Icon", tr(size=[170, 170]), [image(None, "#FFFFFF", preserve=True)], active=False),
        node("Plus", tr(size=[170, 170]), [image("frame_round", "#E8DDF8", sliced=True)], [
            icon("Cross", "icon_plus", [0, 0], 90, "#8E7CC3")]),
        node("Lock", tr(amin=[0, 0], amax=[1, 1], size=[0, 0]), [image("frame_round", "#2B1B4AA8", sliced=True)], [
            icon("Padlock", "icon_lock", [0, 0], 96)], active=False),
    ])
    return node("Slots", fill(), [
        {"type": "DecoLayer_2", "fields": {
            "showItemPanel": ref(path, "RectTransform"), "buttonClickPanel": ref("Slots/Buttons", "RectTransform"),
            "scrollRect": ref(path, "ScrollRect"), "contentParent": ref(f"{path}/Viewport/Content"),
            "itemObject": ref("Slots/Templates/Slot Item", "DecoLayer_2_Item"),
            "backButto": ref("Slots/Buttons/Back", "Button"), "decoButton": ref("Slots/Buttons/Decorate", "Button")}}], [
        tray("Slots", path),
        buttons_row([
            round_button("Back", "icon_chevron_down", [110, 0], "#FFFFFF"),
            button("Decorate", tr(amin=[1, 0.5], amax=[1, 0.5], pivot=[1, 0.5], pos=[-40, 0], size=[360, 120]), CORAL,
                   "Decorate", "Deco/Enter", 56, "#FFFFFF"),
        ]),
        node("Templates", tr(size=[0, 0]), None, [item], active=False),
    ])


def layer3():
    path = "Variants/Items"
    item = node("Variant Item", tr(size=[190, 190]), card("Variant Item") + [
        {"type": "DecoLayer_3_Item", "fields": {
            "iconImage": ref("Variants/Templates/Variant Item/Icon", "Image"),
            "button": ref("Variants/Templates/Variant Item", "Button")}}], [
        node("Icon", tr(size=[170, 170]), [image(None, "#FFFFFF", preserve=True)]),
    ])
    frame = node("Selection", tr(amin=[0, 0], amax=[1, 1], size=[16, 16]),
                 [image("frame_round", GOLD, sliced=True)], active=False)
    star = button("Buy", tr(amin=[1, 0.5], amax=[1, 0.5], pivot=[1, 0.5], pos=[-40, 0], size=[300, 120]), GOLD, extra=[
        icon("Star", "icon_star", [-60, 0], 80),
        node("Price", tr(pos=[40, 0], size=[120, 90]), [text("<b>1</b>", 62, INK)])])
    use = button("Use", tr(amin=[1, 0.5], amax=[1, 0.5], pivot=[1, 0.5], pos=[-40, 0], size=[300, 120]), CORAL,
                 "Use", "Deco/Use", 56, "#FFFFFF")
    return node("Variants", fill(), [
        {"type": "DecoLayer_3", "fields": {
            "showItemPanel": ref(path, "RectTransform"), "buttonClickPanel": ref("Variants/Buttons", "RectTransform"),
            "scrollRect": ref(path, "ScrollRect"), "contentParent": ref(f"{path}/Viewport/Content"),
            "itemObject": ref("Variants/Templates/Variant Item", "DecoLayer_3_Item"),
            "backButto": ref("Variants/Buttons/Back", "Button"), "backButton": ref("Variants/Buttons/Back"),
            "starButton": ref("Variants/Buttons/Buy", "Button"), "selectButton": ref("Variants/Buttons/Use", "Button"),
            "starCountText": ref("Variants/Buttons/Buy/Price", "Text"), "selectImageObject": ref("Variants/Selection")}}], [
        tray("Variants", path),
        buttons_row([round_button("Back", "icon_chevron_down", [110, 0], "#FFFFFF"), star, use]),
        frame,
        node("Templates", tr(size=[0, 0]), None, [item], active=False),
    ])


def reward_bar():
    return node("Reward", tr(amin=[0.5, 1], amax=[0.5, 1], pivot=[0.5, 1], pos=[0, -190], size=[900, 170]), [
        {"type": "CanvasGroup", "fields": {"alpha": 0}},
        image("frame_panel", "#FFFFFFEE", sliced=True), shadow("#0E062055", (0, -8))], [
        node("Icon", tr(amin=[0, 0.5], amax=[0, 0.5], pos=[95, 0], size=[140, 140]), [image(None, "#FFFFFF", preserve=True)]),
        node("Room", tr(amin=[0, 1], amax=[0, 1], pivot=[0, 1], pos=[185, -18], size=[420, 56]),
             [text("<b>Room</b>", 42, INK, "MiddleLeft"), loc("infrastructure")]),
        node("Progress", tr(amin=[0, 0], amax=[0, 0], pivot=[0, 0], pos=[185, 34], size=[420, 40]), [
            {"type": "Slider", "fields": {"minValue": 0, "maxValue": 1, "wholeNumbers": False, "interactable": False,
                                          "transition": "None", "fillRect": ref("Reward/Progress/Fill Area/Fill")}}], [
            node("Track", fill(), [image("frame_round", "#E2DAF0", sliced=True)]),
            node("Fill Area", fill(), None, [node("Fill", tr(amin=[0, 0], amax=[0, 1], size=[0, 0]), [image("frame_round", CORAL, sliced=True)])])]),
        node("Count", tr(amin=[0, 0], amax=[0, 0], pivot=[0, 0], pos=[620, 28], size=[110, 52]), [text("0/0", 40, INK, "MiddleLeft")]),
        node("Claim", tr(amin=[1, 0.5], amax=[1, 0.5], pivot=[1, 0.5], pos=[-24, 0], size=[150, 130]),
             [image("button_round", GOLD, sliced=True, ray=True), shadow(), {"type": "Button"}], [
            node("Glow", tr(size=[210, 210]), [image("glow_rays", "#FFE08A"), {"type": "RadialShineWhite"}], active=False),
            icon("Chest", "icon_chest", [0, 4], 100)], active=False),
        node("Waiting", tr(amin=[1, 0.5], amax=[1, 0.5], pivot=[1, 0.5], pos=[-24, 0], size=[150, 130]),
             [image("button_round", "#E2DAF0", sliced=True)], [icon("Chest", "icon_chest", [0, 4], 100, "#FFFFFF99")]),
    ], active=False)


def reward_panel():
    return node("Reward Panel", fill(), [{"type": "CanvasGroup", "fields": {"alpha": 0}}], [
        node("Dim", fill(), [image(None, "#1A0F30C8", ray=True)]),
        node("Card", tr(pos=[0, 0], size=[820, 860]), [image("frame_panel", "#FFFFFF", sliced=True), shadow("#0E0620AA", (0, -14))], [
            node("Title", tr(amin=[0.5, 1], amax=[0.5, 1], pos=[0, -90], size=[740, 100]),
                 [text("<b>Room complete!</b>", 64, INK), loc("Deco/RewardTitle")]),
            node("Rays", tr(pos=[0, 100], size=[420, 420]), [image("glow_rays", GOLD), {"type": "RadialShineWhite"}]),
            icon("Gem", "icon_gem", [0, 110], 220),
            node("Count", tr(pos=[0, -70], size=[400, 90]), [text("<b>x10</b>", 72, INK)]),
            button("Collect", tr(pos=[-190, -300], size=[330, 130]), CORAL, "Collect", "Deco/Collect", 52, "#FFFFFF"),
            button("Video", tr(pos=[190, -300], size=[330, 130]), GOLD, extra=[
                icon("Video", "icon_video", [-95, 0], 72),
                node("Count", tr(pos=[40, 0], size=[200, 90]), [text("<b>x30</b>", 58, INK)])]),
        ]),
    ], active=False)


def main():
    root = node(P, fill(), [
        {"type": "DecoRoomPanel", "fields": {
            "_sortingLayer": 1, "_orderInLayer": 10,
            "decoLayer_1": ref("Rooms", "DecoLayer_1"), "decoLayer_2": ref("Slots", "DecoLayer_2"), "decoLayer_3": ref("Variants", "DecoLayer_3"),
            "rewardGroup": ref("Reward", "CanvasGroup"), "rewardPanelGroup": ref("Reward Panel", "CanvasGroup"),
            "rewardClaimButton": ref("Reward/Claim", "Button"), "rewardPanelCloseButton": ref("Reward Panel/Card/Collect", "Button"),
            "rewardPanelADButton": ref("Reward Panel/Card/Video", "Button"), "rewardClaimNotButton": ref("Reward/Waiting"),
            "rewardPanel": ref("Reward Panel"), "rewardClaimButtonFX": ref("Reward/Claim/Glow"),
            "rewardSlider": ref("Reward/Progress", "Slider"), "rewardDecoIconImahe": ref("Reward/Icon", "Image"),
            "rewardSliderText": ref("Reward/Count", "Text"), "rewardSliderTypeText": ref("Reward/Room", "Localize"),
            "rewardSliderImage": ref("Reward/Progress/Fill Area/Fill", "Image")}}], [
        layer1(), layer2(), layer3(), reward_bar(), reward_panel()], rect=True)
    write(OUT, "The decoration panel: rooms, slots and variants slide in at the bottom over the house; the room's progress "
               "and reward at the top. Written by tools/templates/deco_room_panel.py.", P, root)


main()
