#!/usr/bin/env python3
"""Writes content/Panels/GameCompletedMenu.json: the side entries of the end-of-episode panel, each in a slot at
the screen's edge, standing at (0, 0) in its slot when shown. Run: python3 tools/templates/end_menu.py"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import node, stretch, image, text, localize, shadow, button, ref, write  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Panels", "GameCompletedMenu.json")


def right_entry(slot, name, icon, label, term, y):
    path = f"{slot}/{name}"
    return node(slot, anchor=(1, 0.5), pos=(-100, y), size=(190, 210), children=[
        node(name, size=(190, 210), comps=[image(None, "#FFFFFF00", raycast=True), button(path)], children=[
            node("Icon", anchor=(0.5, 1), pos=(0, -80), size=(150, 150), comps=[image(icon, preserve=True), shadow("#0E062066", -6)]),
            node("Pill", anchor=(0.5, 0), pos=(0, 26), size=(196, 54), comps=[image("frame_round", "#2B1B4AE6", sliced=True, ppu=1.2)], children=[
                stretch("Label", comps=[text(label, 30), localize(term)])]),
        ])])


def main():
    left_slot = "Left"
    root = {
        "name": "GameCompletedMenu", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [{"type": "GameCompletedMenuPanel", "fields": {
            "crossPromoteButton": ref(f"{left_slot}/CrossPromote", "Button"),
            "moreSeriesButton": ref("LeftMore/MoreSeries", "Button"),
            "leaderboardButton": ref("Vote/Leaderboard", "Button"),
            "spinButton": ref("Spin/Spin", "Button"),
            "dailyFortuneButton": ref("Fortune/DailyFortune", "Button"),
            "crossPromoteImage": ref(f"{left_slot}/CrossPromote/Picture", "Image"),
            "crossPromoteText": ref(f"{left_slot}/CrossPromote/Name", "Text")}}],
        "children": [
            node(left_slot, anchor=(0, 0.5), pos=(130, 668), size=(220, 250), children=[
                node("CrossPromote", size=(220, 250), comps=[image("frame_round", "#FFFFFF", sliced=True, ppu=0.6, raycast=True), shadow("#0E062088", -8), button(f"{left_slot}/CrossPromote")], children=[
                    node("Picture", anchor=(0.5, 1), pos=(0, -92), size=(168, 168), comps=[image(None, "#FFFFFF", preserve=True)]),
                    node("Name", anchor=(0.5, 0), pos=(0, 32), size=(210, 44), comps=[text("", 26, "#2B1B4A")]),
                ])]),
            node("LeftMore", anchor=(0, 0.5), pos=(130, 668), size=(220, 250), children=[
                node("MoreSeries", size=(220, 250), comps=[image(None, "#FFFFFF00", raycast=True), button("LeftMore/MoreSeries")], children=[
                    node("Icon", anchor=(0.5, 1), pos=(0, -80), size=(150, 150), comps=[image("menu_series", preserve=True), shadow("#0E062066", -6)]),
                    node("Pill", anchor=(0.5, 0), pos=(0, 30), size=(216, 54), comps=[image("frame_round", "#2B1B4AE6", sliced=True, ppu=1.2)], children=[
                        stretch("Label", comps=[text("More stories", 30), localize("Menu/MoreSeries")])]),
                ])]),
            right_entry("Vote", "Leaderboard", "menu_vote", "Vote", "Menu/Vote", 668),
            right_entry("Spin", "Spin", "menu_wheel", "Lucky spin", "Menu/Spin", -120),
            right_entry("Fortune", "DailyFortune", "menu_fortune", "Fortune", "Menu/Fortune", -340),
        ],
    }
    write(OUT, "The episode-end menu: another series or more series on the left, voting, the spin wheel and the daily fortune on the right. Written by tools/templates/end_menu.py.",
          {"template": "GameCompletedMenu", "root": root})


if __name__ == "__main__":
    main()
