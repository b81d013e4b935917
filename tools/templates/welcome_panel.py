#!/usr/bin/env python3
"""Writes content/Panels/WelcomePanel.json: the terms-of-service pop-up. Run: python3 tools/templates/welcome_panel.py"""
import os, sys
sys.path.insert(0, os.path.dirname(__file__))
from ui import node, stretch, image, text, localize, shadow, button, ref, write  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "Panels", "WelcomePanel.json")


def main():
    box = node("Popup", pos=(0, 0), size=(860, 980), comps=[image("frame_panel", "#FFFFFF", sliced=True, raycast=True), shadow("#0E0620AA", -14)], children=[
        node("Ribbon", anchor=(0.5, 1), size=(660, 136), comps=[image("frame_round", "#F08A7E", sliced=True), shadow("#2B1B4A66")], children=[
            stretch("Title", inset=(40, 0), comps=[text("<b>Welcome!</b>", 64), localize("Terms/Welcome")])]),
        node("Heart", pos=(0, 230), size=(230, 230), comps=[image("icon_heart", preserve=True)]),
        node("Message", pos=(0, 0), size=(720, 200), comps=[
            text("Before playing this game, you have to accept our Terms of Service.", 42, "#2B1B4A", overflow=False),
            localize("Before playing this game, you have to accept our Terms of Service.")]),
        node("Terms", pos=(0, -150), size=(560, 80), comps=[image(None, "#FFFFFF00", raycast=True), button("Popup/Terms")], children=[
            stretch("Label", comps=[text("Terms of Service", 42, "#3E7BD9"), localize("Terms/TermsOfService")])]),
        node("Privacy", pos=(0, -230), size=(560, 70), comps=[image(None, "#FFFFFF00", raycast=True), button("Popup/Privacy"),
            {"type": "URLPanel", "fields": {"privatePolicyButton": ref("Popup/Privacy", "Button")}}], children=[
            stretch("Label", comps=[text("Privacy Policy", 36, "#5B4891"), localize("Terms/PrivacyPolicy")])]),
        node("Accept", anchor=(0.5, 0), pos=(0, 120), size=(480, 146), comps=[image("button_round", "#FFC93C", sliced=True, ppu=0.5, raycast=True), shadow(), button("Popup/Accept")], children=[
            stretch("Label", comps=[text("<b>Accept</b>", 62, "#2B1B4A"), localize("Terms/Accept")])]),
    ])
    root = {
        "name": "WelcomePanel", "rect": True,
        "transform": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
        "components": [
            {"type": "CanvasGroup", "fields": {"alpha": 0}},
            {"type": "WelcomePanel", "fields": {"_sortingLayer": 3, "_orderInLayer": 70, "group": ref("", "CanvasGroup"), "popup": ref("Popup"),
                                                "termsButton": ref("Popup/Terms", "Button"), "okButton": ref("Popup/Accept", "Button")}}],
        "children": [stretch("Dim", comps=[image(None, "#1A0F30C8", raycast=True)]), box],
    }
    write(OUT, "The terms-of-service pop-up: the terms and privacy links and the accept button. Written by tools/templates/welcome_panel.py.",
          {"template": "WelcomePanel", "root": root})


if __name__ == "__main__":
    main()
