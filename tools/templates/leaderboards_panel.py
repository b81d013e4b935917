#!/usr/bin/env python3
"""Writes content/Panels/LeaderboardsPanel.json: the voting panel. Run: python3 tools/templates/leaderboards_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import node, stretch, image, text, localize, shadow, button, ref, write  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Panels", "LeaderboardsPanel.json")
ANDY, RHETT = "#3E7BD9", "#B23A5E"


def card(who, x, tint, dark, accent):
    p = f"Vote/{who}Card"
    return node(f"{who}Card", pos=(x, 90), size=(470, 800), comps=[image("frame_panel", tint, sliced=True), shadow("#1A0F3066", -12)], children=[
        node(who, pos=(0, 150), size=(400, 400), comps=[
            {"type": "Animator", "fields": {"runtimeAnimatorController": {"asset": "Side/VoteCharacter"}}},
            image(None, "#FFFFFF00", raycast=True), button(f"{p}/{who}")], children=[
            stretch("Body", children=[stretch("Tilt", children=[stretch("Figure", comps=[image("vote_" + who.lower(), preserve=True)])])])]),
        node("Name", pos=(0, -95), size=(420, 80), comps=[text(f"<b>{who}</b>", 58, dark)]),
        node("Count", pos=(0, -180), size=(360, 80), children=[
            node("Star", anchor=(0, 0.5), pos=(60, 0), size=(72, 72), comps=[image("icon_star", preserve=True)]),
            node("Value", anchor=(0, 0), anchor_max=(1, 1), pos=(40, 0), size=(-120, 0), comps=[text("0", 56, dark)])]),
        node("Vote", anchor=(0.5, 0), pos=(0, 100), size=(360, 130), comps=[image("button_round", accent, sliced=True, ppu=0.5, raycast=True), shadow(), button(f"{p}/Vote")], children=[
            node("Label", anchor=(0, 0), anchor_max=(1, 1), pos=(-30, 0), size=(-60, 0), comps=[text("<b>Vote</b>", 54), localize("Vote/Vote")]),
            node("Cost", anchor=(1, 0.5), pos=(-70, 0), size=(60, 60), comps=[image("icon_star", preserve=True)])]),
    ])


def top_picture(name, x, y, size, ring):
    return node(name, pos=(x, y), size=(size + 16, size + 16), comps=[image("frame_round", ring, sliced=True, ppu=0.3)], children=[
        node("Picture", size=(size, size), comps=[image("Pictoicon_user_2", preserve=True)])])


def ranking():
    g = "Ranking"
    header = node("Handle", anchor=(0, 1), anchor_max=(1, 1), pivot=(0.5, 1), pos=(0, 0), size=(0, 170),
                  comps=[image(None, "#FFFFFF00", raycast=True), button(f"{g}/Handle")], children=[
        node("Grip", anchor=(0.5, 1), pos=(0, -18), size=(120, 12), comps=[image("frame_round", "#D9D2E8", sliced=True, ppu=6)]),
        node("Trophy", anchor=(0, 0.5), pos=(80, -6), size=(96, 96), comps=[image("icon_trophy", preserve=True)]),
        node("Rank", anchor=(0, 0.5), pos=(190, -6), size=(120, 80), comps=[text("-", 50, "#2B1B4A")]),
        node("Picture", anchor=(0, 0.5), pos=(310, -6), size=(104, 104), comps=[image("Pictoicon_user_2", preserve=True)]),
        node("Name", anchor=(0, 0.5), pivot=(0, 0.5), pos=(380, -6), size=(330, 80), comps=[text("", 46, "#2B1B4A", "MiddleLeft")]),
        node("Stars", anchor=(1, 0.5), pos=(-250, -6), size=(200, 80), children=[
            node("Icon", anchor=(0, 0.5), pos=(30, 0), size=(60, 60), comps=[image("icon_star", preserve=True)]),
            node("Count", anchor=(0, 0), anchor_max=(1, 1), pos=(36, 0), size=(-72, 0), comps=[text("0", 46, "#5B4891")])]),
        node("OpenIcon", anchor=(1, 0.5), pos=(-80, -6), size=(88, 88), comps=[image("icon_chevron_up", preserve=True)]),
        node("CloseIcon", anchor=(1, 0.5), pos=(-80, -6), size=(88, 88), comps=[image("icon_chevron_down", preserve=True)], active=False),
    ])
    return node(g, anchor=(0, 0), anchor_max=(1, 0), pivot=(0.5, 0), pos=(0, -1150), size=(-40, 1340),
                comps=[image("frame_panel", "#FFFFFF", sliced=True, raycast=True), shadow("#1A0F3088", -6),
                       {"type": "LeaderboardGroup", "fields": {
                           "leaderboardGroup": ref(g), "leaderboardOrigin": [0, -1150, 0],
                           "openLeaderboardsGroupButton": ref(f"{g}/Handle", "Button"),
                           "leaderboard_OpenIcon": ref(f"{g}/Handle/OpenIcon"), "leaderboard_CloseIcon": ref(f"{g}/Handle/CloseIcon"),
                           "playerProfileImage": ref(f"{g}/Handle/Picture", "Image"),
                           "playerStarCountText": ref(f"{g}/Handle/Stars/Count", "Text"),
                           "playerRankNumberText": ref(f"{g}/Handle/Rank", "Text"),
                           "playerNameText": ref(f"{g}/Handle/Name", "Text"),
                           "topImages": [ref(f"{g}/Podium/First/Picture", "Image"), ref(f"{g}/Podium/Second/Picture", "Image"), ref(f"{g}/Podium/Third/Picture", "Image")],
                           "itemShowParent": ref(f"{g}/List/Viewport/Content"), "itemHideParent": ref(f"{g}/Hidden"),
                           "userItemPrefab": ref(f"{g}/UserItem", "UserLeaderboardsItem"),
                           "playerItemPrefab": ref(f"{g}/PlayerItem", "PlayerLeaderboardsItem"),
                           "_scrollRect": ref(f"{g}/List", "ScrollRect")}}],
                children=[
        header,
        node("Title", anchor=(0.5, 1), pos=(0, -210), size=(800, 70), comps=[text("<b>Top voters</b>", 48, "#5B4891"), localize("Vote/TopVoters")]),
        node("Podium", anchor=(0.5, 1), pos=(0, -340), size=(700, 200), children=[
            top_picture("Second", -210, -10, 130, "#C9CEDB"),
            top_picture("First", 0, 10, 160, "#FFC93C"),
            top_picture("Third", 210, -10, 130, "#D9925A")]),
        node("List", anchor=(0, 0), anchor_max=(1, 1), pos=(0, -230), size=(-50, -500),
             comps=[image(None, "#FFFFFF00", raycast=True), {"type": "ScrollRect", "fields": {
                 "content": ref(f"{g}/List/Viewport/Content"), "viewport": ref(f"{g}/List/Viewport"), "horizontal": False, "vertical": True}}],
             children=[stretch("Viewport", comps=[{"type": "RectMask2D"}], children=[
                 node("Content", anchor=(0, 1), anchor_max=(1, 1), pivot=(0.5, 1), comps=[
                     {"type": "VerticalLayoutGroup", "fields": {"spacing": 12, "childControlWidth": True, "childControlHeight": True,
                                                                "childForceExpandWidth": True, "childForceExpandHeight": False}},
                     {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}])])]),
        {"name": "Hidden", "active": False, "rect": True},
        {"prefab": {"address": "LeaderboardUserItem"}, "name": "UserItem", "active": False},
        {"prefab": {"address": "LeaderboardPlayerItem"}, "name": "PlayerItem", "active": False},
    ])


def main():
    vote = node("Vote", pos=(0, 70), size=(1000, 1000), comps=[{"type": "VoteGroup", "fields": {
        "andyStarCountText": ref("Vote/AndyCard/Count/Value", "Text"), "rhettStarCountText": ref("Vote/RhettCard/Count/Value", "Text"),
        "andyVoteButton": ref("Vote/AndyCard/Vote", "Button"), "rhettVoteButton": ref("Vote/RhettCard/Vote", "Button"),
        "andyStarPosition": ref("Vote/AndyCard/Count/Star"), "rhettStarPosition": ref("Vote/RhettCard/Count/Star"),
        "voteRatioSlider": ref("Vote/Ratio", "Slider"), "particleImage": ref("ParticleTemplate", "UIParticle"), "poolsGroup": ref("Pool"),
        "starTexture": {"asset": "Sprites/icon_star"}, "starColor": "#FFFFFF"}}], children=[
        card("Andy", -250, "#EAF2FF", "#1E3F7A", ANDY),
        card("Rhett", 250, "#FFEAF0", "#5E1A2C", RHETT),
        node("Versus", pos=(0, 250), size=(130, 130), comps=[image("frame_round", "#FFC93C", sliced=True, ppu=0.35), shadow()], children=[
            stretch("Label", comps=[text("<b>VS</b>", 52, "#2B1B4A")])]),
        node("Ratio", pos=(0, -400), size=(900, 60), comps=[{"type": "Slider", "fields": {
            "minValue": 0, "maxValue": 1, "value": 0.5, "interactable": False, "transition": "None",
            "fillRect": ref("Vote/Ratio/Fill Area/Fill"), "handleRect": ref("Vote/Ratio/Handle Area/Handle")}}], children=[
            stretch("Track", comps=[image("frame_round", RHETT, sliced=True, ppu=1.1)]),
            stretch("Fill Area", children=[node("Fill", anchor=(0, 0), anchor_max=(0, 1), size=(0, 0), comps=[image("frame_round", ANDY, sliced=True, ppu=1.1)])]),
            stretch("Handle Area", inset=(0, 0), children=[node("Handle", anchor=(0, 0), anchor_max=(0, 1), size=(90, 40), comps=[image("icon_heart", preserve=True)])])]),
    ])
    root = {
        "name": "LeaderboardsPanel", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [
            {"type": "CanvasGroup", "fields": {"alpha": 0}},
            {"type": "LeaderboardsPanel", "fields": {
                "_sortingLayer": 2, "_orderInLayer": 20,
                "voteGroup": ref("Vote", "VoteGroup"), "leaderboardGroup": ref("Ranking", "LeaderboardGroup"),
                "defaultData": ref("", "LeaderboardUIDefaultData"),
                "closeButton": ref("Close", "Button"), "retryButton": ref("Loading/Retry", "Button"),
                "andyButton": ref("Vote/AndyCard/Andy", "Button"), "rhettButton": ref("Vote/RhettCard/Rhett", "Button"),
                "loadingPanel": ref("Loading"), "loadingRetryPanel": ref("Loading/Retry"), "liadingText": ref("Loading/Message", "Text"),
                "andy": ref("Vote/AndyCard/Andy", "Animator"), "rhett": ref("Vote/RhettCard/Rhett", "Animator")}},
            {"type": "LeaderboardUIDefaultData", "fields": {
                "defaultProfileSprite": {"asset": "Sprites/Pictoicon_user_2"},
                "defaultProfileColor": "#FFFFFF", "playerProfileColor": "#FFFFFF",
                "crownColor_Gold": "#FFC93C", "crownGlowColor_Gold": "#FFE27ACC",
                "crownColor_Silver": "#C9CEDB", "crownGlowColor_Silver": "#E8ECF5AA",
                "crownColor_Copper": "#D9925A", "crownGlowColor_Copper": "#F2B98AAA",
                "crownColor_White": "#FFFFFF", "crownGlowColor_White": "#FFFFFF66",
                "itemGlowColor_Gold": "#FFC93C", "itemGlowColor_Silver": "#B8BECF", "itemGlowColor_Copper": "#D9925A",
                "itemGlowColor_Default": "#D9D2E8"}},
        ],
        "children": [
            stretch("Backdrop", comps=[image("gradient_dusk", raycast=True)]),
            node("Rays", pos=(0, 420), size=(1300, 1300), comps=[image("glow_rays", "#FFE6C955")]),
            node("Title", anchor=(0.5, 1), pos=(0, -225), size=(900, 90), comps=[text("<b>Who wins your heart?</b>", 66), shadow("#2B1B4A88", -4), localize("Vote/Title")]),
            node("Subtitle", anchor=(0.5, 1), pos=(0, -300), size=(900, 60), comps=[text("One star, one vote.", 40, "#FFE6EC"), localize("Vote/Subtitle")]),
            vote,
            ranking(),
            stretch("Loading", comps=[image(None, "#1A0F30C0", raycast=True)], children=[
                node("Message", pos=(0, 120), size=(900, 100), comps=[text("Loading", 58)]),
                node("Retry", pos=(0, -60), size=(420, 140), comps=[image("button_round", "#FFC93C", sliced=True, ppu=0.5, raycast=True), shadow(), button("Loading/Retry")], children=[
                    stretch("Label", comps=[text("<b>Retry</b>", 56, "#2B1B4A"), localize("Retry")])], active=False)]),
            node("Close", anchor=(1, 1), pos=(-80, -225), size=(110, 110), comps=[image("icon_close", raycast=True, preserve=True), button("Close")]),
            {"prefab": {"address": "CurrencyParticle"}, "name": "ParticleTemplate", "active": False},
            {"name": "Pool", "active": False, "rect": True},
        ],
    }
    write(OUT, "The voting panel: Andy and Rhett with their votes and the ratio bar, the ranking that slides up, the loading cover. Written by tools/templates/leaderboards_panel.py.",
          {"template": "LeaderboardsPanel", "root": root})


if __name__ == "__main__":
    main()
