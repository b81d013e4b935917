#!/usr/bin/env python3
"""Writes the dress-up panel template (content/Panels/ChangeClothesPanel.json): the category tabs, the goods
grid with its owned and for-sale sections, the cell and price-badge templates. Run: python3 tools/templates/change_clothes_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from ui import node, stretch, image, text, shadow, button, ref, write

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Panels", "ChangeClothesPanel.json")
INK = "#4A2160"
SOFT = "#F3ECF8"
PINK = "#FF7AA8"
GREY = "#CBBFDC"
# Cells and the badge are templates kept under this object; their references start from the panel.
T = "Templates/"
# The sheet of tabs and goods along the bottom of the screen.
SHEET_HEIGHT = 1040


def dressup(sprite, color="#FFFFFF", sliced=False, raycast=False, preserve=True):
    c = image(None, color, sliced=sliced, raycast=raycast, preserve=preserve)
    c["fields"]["sprite"] = {"asset": "Sprites/Dressup/" + sprite}
    return c


def label(name, value, size, pos=(0, 0), box=(300, 60), color=INK, align="MiddleCenter", anchor=(0.5, 0.5)):
    return node(name, anchor, pos, box, comps=[text(value, size, color, align)])


def icon(name, sprite, pos, size, anchor=(0.5, 0.5)):
    return node(name, anchor, pos, (size, size), comps=[image(sprite, preserve=True)])


# The tabs in their order on the panel: kind, name on the grid's header, icon, outfit kind for outfit tabs.
TABS = [
    ("DressClassifyPanel", "Outfits", "tab_outfit", "DressCell", "Outfit"),
    ("DressClassifyPanel", "Bottoms", "tab_bottom", "DressCell", "Bottom"),
    ("ShoeClassifyPanel", "Shoes", "tab_shoe", "DressCell", None),
    ("HaircutClassifyPanel", "Hairstyle", "tab_hair", "HairCell", None),
    ("HaircutColorClassifyPanel", "Hair colour", "tab_hair_colour", "HairColorCell", None),
    ("MakeupClassifyPanel", "Makeup", "tab_makeup", "MakeupCell", None),
    ("LipstickClassifyPanel", "Lipstick", "tab_lipstick", "LipstickCell", None),
    ("EyeClassifyPanel", "Lenses", "tab_lens", "EyeCell", None),
]


def tab(i, kind, title, sprite, cell, suit):
    name = "Tab " + title
    path = "Sheet/Tabs/" + name
    fields = {
        "classifyButton": ref(path, "Button"),
        "classifyButtonImage": ref(path, "Image"),
        "iconImage": ref(path + "/Icon", "Image"),
        "warning": ref(path + "/Warning"),
        "classifyText": title,
        "itemPrefab": ref("Templates/" + cell),
    }
    if suit:
        fields["suitType"] = suit
    return node(name, size=(118, 118), comps=[
        image("button_round", SOFT, sliced=True, raycast=True),
        button(path),
        {"type": kind, "fields": fields},
    ], children=[
        node("Icon", (0.5, 0.5), (0, 0), (84, 84), comps=[dressup(sprite)]),
        node("Warning", (1, 1), (-14, -14), (40, 40), comps=[dressup("warning_dot")]),
    ])


def grid(name):
    return node(name, comps=[
        {"type": "GridLayoutGroup", "fields": {"cellSize": [232, 262], "spacing": [16, 16], "constraint": "FixedColumnCount",
                                               "constraintCount": 4, "childAlignment": "UpperLeft"}},
    ])


def heading(name, value):
    return node(name, comps=[text("<b>" + value + "</b>", 38, "#8A6AA8", "MiddleLeft"),
                             {"type": "LayoutElement", "fields": {"preferredHeight": 54}}])


def cell_root(name, kind, fields, children):
    f = {"selectButton": ref(T + name, "Button")}
    f.update(fields)
    return node(name, size=(232, 262), comps=[
        image("frame_round", SOFT, sliced=True, raycast=True),
        button(T + name),
        {"type": kind, "fields": f},
    ], children=children)


def picture_cell(name, kind):
    return cell_root(name, kind, {"image": ref(T + name + "/Picture", "Image")},
                     [node("Picture", (0.5, 0.5), (0, 6), (196, 196), comps=[image(None, preserve=True)])])


def swatch(name, pos, size, sprite="pip"):
    return node(name, (0.5, 0.5), pos, size, comps=[image(sprite, "#FFFFFF")])


def cells():
    hair_colour = cell_root("HairColorCell", "HaircutColorClassifyItem",
                            {"upImage": ref(T + "HairColorCell/Up", "Image"), "downImage": ref(T + "HairColorCell/Down", "Image")},
                            [node("Up", (0.5, 0.5), (0, 40), (150, 70), comps=[image("button_round", sliced=True)]),
                             node("Down", (0.5, 0.5), (0, -30), (150, 70), comps=[image("button_round", sliced=True)])])
    lipstick = cell_root("LipstickCell", "LipstickClassifyItem", {"imagemage": ref(T + "LipstickCell/Swatch", "Image")},
                         [swatch("Swatch", (0, 4), (140, 140)),
                          node("Stick", (0.5, 0.5), (52, -40), (70, 70), comps=[dressup("tab_lipstick")])])
    makeup = cell_root("MakeupCell", "MakeupClassifyItem",
                       {"image_1": ref(T + "MakeupCell/Brow", "Image"), "image_2": ref(T + "MakeupCell/Shadow", "Image"), "image_3": ref(T + "MakeupCell/Blush", "Image")},
                       [swatch("Brow", (-44, 34), (80, 80)), swatch("Shadow", (44, 34), (80, 80)), swatch("Blush", (0, -38), (80, 80))])
    return [picture_cell("DressCell", "DressClassifyItem"), picture_cell("HairCell", "HaircutClassifyItem"),
            picture_cell("EyeCell", "EyeClassifyItem"), hair_colour, lipstick, makeup, badge()]


def price(name, sprite, text_name):
    return node(name, (0.5, 0), (0, 34), (200, 52), comps=[], children=[
        icon("Icon", sprite, (-60, 0), 48),
        node(text_name, (0.5, 0.5), (26, 0), (130, 52), comps=[text("<b>0</b>", 36, INK, "MiddleLeft")]),
    ])


def badge():
    b = T + "Badge/"
    return node("Badge", (0, 0), (0, 0), (0, 0), anchor_max=(1, 1), comps=[{"type": "ItemPriceGroup", "fields": {
        "starGroup": ref(b + "Stars"),
        "starImages": [ref(b + "Stars/Star1"), ref(b + "Stars/Star2")],
        "displayText": ref(b + "Name/Text", "Text"),
        "gemGroup_D": ref(b + "GemDiscount"),
        "gemText_D": ref(b + "GemDiscount/Price", "Text"),
        "gemOriginText_D": ref(b + "GemDiscount/Was", "Text"),
        "gemGroup": ref(b + "Gem"),
        "gemText": ref(b + "Gem/Price", "Text"),
        "moneyGroup": ref(b + "Money"),
        "moneyText": ref(b + "Money/Price", "Text"),
        "rvGroup": ref(b + "Video"),
        "ownedGroup": ref(b + "Owned"),
        "ownedGroupImage": ref(b + "Owned", "Image"),
        "ownedImage": ref(b + "Owned/Check", "Image"),
        "ownedImageColor": "#FFC93C",
    }}], children=[
        node("Name", (0.5, 1), (0, -26), (212, 40), comps=[image("button_round", "#FFFFFFCC", sliced=True)], children=[
            stretch("Text", comps=[text("", 28, INK)])]),
        node("Stars", (0, 1), (50, -70), (80, 38), children=[
            icon("Star1", "icon_star", (-18, 0), 38), icon("Star2", "icon_star", (18, 0), 38)]),
        price("Gem", "icon_gem", "Price"),
        price("Money", "icon_cash", "Price"),
        node("Video", (0.5, 0), (0, 34), (120, 56), children=[icon("Icon", "icon_video", (0, 0), 56)]),
        node("GemDiscount", (0.5, 0), (0, 34), (200, 52), active=False, children=[
            node("Price", (0.5, 0.5), (30, 0), (90, 52), comps=[text("0", 34, INK)]),
            node("Was", (0.5, 0.5), (-40, 0), (90, 52), comps=[text("0", 26, "#8A7AA8")])]),
        node("Owned", (1, 0), (-34, 34), (52, 52), comps=[image("frame_round", "#FFFFFF", sliced=True)], children=[
            node("Check", (0.5, 0.5), (0, 0), (40, 40), comps=[image("icon_check", preserve=True)])]),
    ])


def sheet():
    content = "Sheet/Goods/Viewport/Content"
    return node("Sheet", (0, 0), (0, 0), (0, SHEET_HEIGHT), pivot=(0.5, 0), anchor_max=(1, 0), comps=[
        image("frame_panel", "#FFFFFF", sliced=True, raycast=True), shadow("#2B1B4A44", 10),
    ], children=[
        node("Tabs", (0, 1), (0, -26), (-36, 124), pivot=(0.5, 1), anchor_max=(1, 1), comps=[
            {"type": "HorizontalLayoutGroup", "fields": {"spacing": 8, "childControlWidth": True, "childControlHeight": True,
                                                         "childForceExpandWidth": True, "childForceExpandHeight": True}},
        ], children=[tab(i, *t) for i, t in enumerate(TABS)]),
        node("Header", (0, 1), (0, -186), (-60, 66), pivot=(0.5, 1), anchor_max=(1, 1), children=[
            node("Icon", (0, 0.5), (40, 0), (60, 60), comps=[image(None, preserve=True)]),
            node("Text", (0, 0.5), (300, 0), (460, 60), comps=[text("<b>Outfits</b>", 44, INK, "MiddleLeft")]),
        ]),
        node("Goods", (0, 0), (0, -36), (-36, -(262 + 190)), anchor_max=(1, 1), comps=[
            image(None, "#FFFFFF00", raycast=True),
            {"type": "ScrollRect", "fields": {"content": ref(content), "viewport": ref("Sheet/Goods/Viewport"),
                                              "horizontal": False, "vertical": True}},
        ], children=[
            stretch("Viewport", comps=[{"type": "RectMask2D"}], children=[
                node("Content", (0, 1), (0, 0), (0, 0), pivot=(0.5, 1), anchor_max=(1, 1), comps=[
                    {"type": "VerticalLayoutGroup", "fields": {"spacing": 10, "padding": {"left": 24, "right": 24, "top": 6, "bottom": 24},
                                                               "childControlWidth": True, "childControlHeight": True,
                                                               "childForceExpandWidth": True, "childForceExpandHeight": False}},
                    {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}},
                ], children=[heading("OwnedHeading", "Owned"), grid("Owned"), heading("BuyHeading", "For sale"), grid("Buy")]),
            ]),
        ]),
        action_button("Next", -230, "Next"),
        action_button("Submit", 230, "Done"),
    ])


def action_button(name, x, caption):
    path = "Sheet/" + name
    return node(name, (0.5, 0), (x, 92), (400, 124), comps=[image("button_round", PINK, sliced=True, raycast=True), shadow(), button(path)],
                children=[stretch("Label", comps=[text("<b>" + caption + "</b>", 54, "#FFFFFF")])])


def panel():
    tabs = ["Sheet/Tabs/Tab " + t[1] for t in TABS]
    content = "Sheet/Goods/Viewport/Content"
    fields = {
        "_sortingLayer": 1, "_orderInLayer": 10,
        "notSelectColor": SOFT, "selectColor": "#FFC2DA",
        "buttonNotSelectColor": GREY, "buttonSelectColor": PINK,
        "selfRT": ref(""),
        "submitButton": ref("Sheet/Submit", "Button"), "netxButton": ref("Sheet/Next", "Button"), "closeButton": ref("Close", "Button"),
        "submitImage": ref("Sheet/Submit", "Image"), "nextImage": ref("Sheet/Next", "Image"),
        "buyPriceGroup": ref("Templates/Badge"),
        "selectObject": ref("HiddenGoods/SelectFrame"),
        "requirementText": ref("Title/Text", "Text"),
        "scrollRect": ref("Sheet/Goods", "ScrollRect"),
        "classifyPanels": [ref(t, "ClassifyPanelBase") for t in tabs],
        "ownedGroup": ref(content + "/OwnedHeading"), "buyGroup": ref(content + "/BuyHeading"),
        "ownedParent": ref(content + "/Owned"), "buyParent": ref(content + "/Buy"), "hideGoodsParent": ref("HiddenGoods"),
        "classifyItemImage": ref("Sheet/Header/Icon", "Image"), "classifyItemText": ref("Sheet/Header/Text", "Text"),
        "showItemGroup": ref("Sheet/Goods"),
    }
    # The currency bar owns the top, and the settings row (pause, episode counter) the left of the band
    # below it: the title takes the right of that band, clear of her face in the close-up and of her
    # feet in the full view, and Close stands under the pause button.
    root = stretch("ChangeClothesPanel", comps=[{"type": "ChangeClothesPanel", "fields": fields}], children=[
        node("Title", (1, 1), (-24, -240), (586, 84), pivot=(1, 0.5), comps=[image("button_round", "#FFFFFFE0", sliced=True), shadow("#2B1B4A33", 6)],
             children=[stretch("Text", comps=[text("<b>Character Customization</b>", 38, INK)])]),
        node("Close", (0, 1), (86, -372), (104, 104), comps=[image("icon_close", raycast=True, preserve=True), button("Close")]),
        sheet(),
        node("HiddenGoods", (0.5, 0.5), (0, 0), (232, 262), active=False, children=[
            stretch("SelectFrame", comps=[dressup("select_ring", sliced=True, preserve=False)])]),
        node("Templates", (0.5, 0.5), (0, 0), (0, 0), active=False, children=cells()),
    ])
    root["rect"] = True
    return {"template": "ChangeClothesPanel", "root": root}


if __name__ == "__main__":
    write(OUT, "The dress-up panel: category tabs over one goods grid. Written by tools/templates/change_clothes_panel.py.", panel())
    print("wrote", OUT)
