#!/usr/bin/env python3
"""Writes the voting panel's two row templates, content/Panels/LeaderboardUserItem.json and
LeaderboardPlayerItem.json. Run: python3 tools/templates/leaderboard_rows.py"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import node, stretch, image, text, ref, write  # noqa: E402

PANELS = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Panels")


def row(name, player):
    comp = "PlayerLeaderboardsItem" if player else "UserLeaderboardsItem"
    root = node(name, anchor=(0, 1), anchor_max=(1, 1), pivot=(0.5, 1), size=(0, 150), comps=[
        {"type": "LayoutElement", "fields": {"preferredHeight": 150, "minHeight": 150}},
        {"type": comp, "fields": {
            "profileImage": ref("Picture", "Image"), "crownImage": ref("Crown", "Image"), "crownGlowImage": ref("CrownGlow", "Image"),
            "rankGroupImage": ref("Glow", "Image"), "userRankNumberText": ref("Rank", "Text"),
            "userStarCountText": ref("Stars/Count", "Text"), "userNameText": ref("Name", "Text")}}], children=[
        stretch("Back", comps=[image("frame_round", "#FFF1C9" if player else "#F4F0FA", sliced=True, ppu=0.8)]),
        node("Glow", anchor=(0, 0), anchor_max=(0, 1), pivot=(0, 0.5), size=(18, -24), comps=[image("frame_round", "#FFD166" if player else "#D9D2E8", sliced=True, ppu=4)]),
        node("CrownGlow", anchor=(0, 0.5), pos=(82, 30), size=(110, 110), comps=[image("crown_glow", "#00000000")]),
        node("Crown", anchor=(0, 0.5), pos=(82, 34), size=(64, 64), comps=[image("rank_crown", "#00000000")]),
        node("Rank", anchor=(0, 0.5), pos=(82, -16), size=(130, 70), comps=[text("1", 46, "#2B1B4A")]),
        node("Picture", anchor=(0, 0.5), pos=(220, 0), size=(112, 112), comps=[image("Pictoicon_user_2", preserve=True)]),
        node("Name", anchor=(0, 0.5), anchor_max=(1, 0.5), pivot=(0, 0.5), pos=(300, 0), size=(-560, 80), comps=[text("", 44, "#2B1B4A", "MiddleLeft")]),
        node("Stars", anchor=(1, 0.5), pivot=(1, 0.5), pos=(-30, 0), size=(230, 80), children=[
            node("Icon", anchor=(0, 0.5), pos=(36, 0), size=(64, 64), comps=[image("icon_star", preserve=True)]),
            node("Count", anchor=(0, 0), anchor_max=(1, 1), pos=(36, 0), size=(-72, 0), comps=[text("0", 44, "#5B4891", "MiddleRight")])]),
    ])
    root["rect"] = True
    return {"template": name, "root": root}


def main():
    for name, player in (("LeaderboardUserItem", False), ("LeaderboardPlayerItem", True)):
        note = "One row of the voting panel's ranking: " + ("the player's own, on a warm tint." if player else "another player's.")
        write(os.path.join(PANELS, name + ".json"), note + " Written by tools/templates/leaderboard_rows.py.", row(name, player))


if __name__ == "__main__":
    main()
