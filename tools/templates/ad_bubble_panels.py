#!/usr/bin/env python3
"""Writes the video bubble and ad-break countdown templates (content/Panels/ADBubblePanel.json, AdCountDownPanel.json). Run: python3 tools/templates/ad_bubble_panels.py"""
import os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
OUT = [os.path.join(CONTENT, p) for p in ['Panels/ADBubblePanel.json', 'Panels/AdCountDownPanel.json']]
from shop_ui import *
from shop_parts import *

bubble = node("ADBubblePanel", fill(), [{"type": "ADBubblePanel", "fields": {
    "_sortingLayer": 1, "_orderInLayer": 50,
    "btn_adsCoin": ref("Bubble", "Button"), "moneyImage": ref("Bubble/Money"), "moveSpeed": 60}}], [
    node("Bubble", tr(pos=[0, 300], size=[230, 230]), [image("bubble", ray=True), {"type": "Button"}], [
        node("Glow", tr(size=[200, 200]), [image("particle", "#FFE27A66")]),
        node("Money", tr(pos=[0, 8], size=[130, 130]), [image("coin")]),
        node("Video", tr(pos=[70, -70], size=[70, 70]), [image("icon_video")]),
        node("Amount", tr(pos=[0, -92], size=[200, 56]), [text("<b>+450</b>", 40, "#FFFFFF"), outline("#2B1B4AAA", (3, 3))]),
    ]),
])
bubble = {"name": bubble["name"], "rect": True, **{k: v for k, v in bubble.items() if k != "name"}}
write(OUT[0], "The video bubble: a coin in a bubble drifting between the screen's edges; a tap offers 450 cash for a video.", "ADBubblePanel", bubble)

count = node("AdCountDownPanel", fill(), [{"type": "AdCountDownPanel", "fields": {
    "_sortingLayer": 3, "_orderInLayer": 10, "countDownGroup": ref("CountDown")}}], [
    node("CountDown", tr(amin=[0, 0.5], amax=[0, 0.5], pos=[170, 380], size=[300, 110]),
         [image("frame_round", "#2B1B4AE6", sliced=True), outline("#FFC93C66", (2, 2))], [
        icon("Icon", "icon_video", [-95, 0], 64),
        label("Label", "Ad break", 34, tr(pos=[30, 18], size=[180, 44]), color="#FFFFFF", term="Ad/Break"),
        label("Count", "3", 40, tr(pos=[30, -24], size=[180, 48]), color=GOLD),
    ]),
])
count = {"name": count["name"], "rect": True, **{k: v for k, v in count.items() if k != "name"}}
write(OUT[1], "The ad-break countdown: parked out of view, since no break is ever shown.", "AdCountDownPanel", count)
