#!/usr/bin/env python3
"""Draws the game's stand-in pictures (icons, 9-slice frames, gradients) into content/Resources/Sprites.

Run once after changing a shape: python3 tools/make_art.py. Pure Python (zlib only), so it runs anywhere.
Shapes are signed-distance functions sampled 4x4 per pixel for smooth edges.
"""
import math, os, struct, zlib, json

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "Resources", "Sprites")
SS = 4  # samples per pixel along each axis


def write_png(path, w, h, rows):
    raw = b"".join(b"\x00" + bytes(r) for r in rows)
    def chunk(t, d):
        c = struct.pack(">I", len(d)) + t + d
        return c + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


def render(w, h, shade):
    """shade(x, y) in [0,1]^2 (y down) -> (r, g, b, a) floats 0..1 premultiplied-free."""
    rows = []
    for py in range(h):
        row = []
        for px in range(w):
            acc = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SS):
                for sx in range(SS):
                    x = (px + (sx + 0.5) / SS) / w
                    y = (py + (sy + 0.5) / SS) / h
                    r, g, b, a = shade(x, y)
                    acc[0] += r * a; acc[1] += g * a; acc[2] += b * a; acc[3] += a
            n = SS * SS
            a = acc[3] / n
            if a > 0:
                row += [int(min(255, acc[0] / acc[3] * 255 + 0.5)), int(min(255, acc[1] / acc[3] * 255 + 0.5)),
                        int(min(255, acc[2] / acc[3] * 255 + 0.5)), int(a * 255 + 0.5)]
            else:
                row += [0, 0, 0, 0]
        rows.append(row)
    return rows


def hexc(s):
    s = s.lstrip("#")
    return tuple(int(s[i:i + 2], 16) / 255 for i in (0, 2, 4))


def lerp(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(len(a)))


def sd_round_rect(x, y, cx, cy, hw, hh, r):
    qx = abs(x - cx) - hw + r
    qy = abs(y - cy) - hh + r
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r


def sd_circle(x, y, cx, cy, r):
    return math.hypot(x - cx, y - cy) - r


def sd_poly(x, y, pts):
    d = float("inf"); inside = False
    n = len(pts)
    for i in range(n):
        ax, ay = pts[i]; bx, by = pts[(i + 1) % n]
        ex, ey = bx - ax, by - ay
        wx, wy = x - ax, y - ay
        t = max(0, min(1, (wx * ex + wy * ey) / (ex * ex + ey * ey)))
        d = min(d, math.hypot(wx - ex * t, wy - ey * t))
        if (ay > y) != (by > y) and x < (bx - ax) * (y - ay) / (by - ay) + ax:
            inside = not inside
    return -d if inside else d


def star_pts(cx, cy, ro, ri, n=5, rot=-math.pi / 2):
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        a = rot + i * math.pi / n
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def cover(d, px=1 / 128):
    """Coverage from a signed distance, with a one-pixel soft edge."""
    return max(0.0, min(1.0, 0.5 - d / px))


def layered(layers):
    """layers: list of (distance_fn, colour_fn) drawn back to front."""
    def shade(x, y):
        col = (0, 0, 0); a = 0.0
        for dist, colour in layers:
            c = cover(dist(x, y))
            if c <= 0:
                continue
            lc = colour(x, y)
            la = c * (lc[3] if len(lc) > 3 else 1)
            col = lerp(col, lc[:3], la / max(1e-6, a + la * (1 - a))) if a > 0 else lc[:3]
            a = a + la * (1 - a)
        return (*col, a)
    return shade


def vgrad(top, bottom):
    t, b = hexc(top), hexc(bottom)
    return lambda x, y: lerp(t, b, y)


def solid(c, alpha=1.0):
    cc = hexc(c)
    return lambda x, y: (*cc, alpha)


def icon_gem():
    outer = [(0.5, 0.12), (0.86, 0.38), (0.5, 0.9), (0.14, 0.38)]
    top = [(0.5, 0.12), (0.86, 0.38), (0.14, 0.38)]
    shine = [(0.33, 0.3), (0.45, 0.2), (0.5, 0.38)]
    return layered([
        (lambda x, y: sd_poly(x, y - 0.02, outer), solid("#1B2B5E", 0.35)),
        (lambda x, y: sd_poly(x, y, outer), vgrad("#7FE9FF", "#2A7BE0")),
        (lambda x, y: sd_poly(x, y, top), vgrad("#D8FBFF", "#8FE3FF")),
        (lambda x, y: sd_poly(x, y, shine), solid("#FFFFFF", 0.85)),
    ])


def icon_star():
    pts = star_pts(0.5, 0.53, 0.42, 0.18)
    inner = star_pts(0.5, 0.53, 0.3, 0.13)
    return layered([
        (lambda x, y: sd_poly(x, y - 0.025, pts) - 0.02, solid("#7A4A00", 0.35)),
        (lambda x, y: sd_poly(x, y, pts) - 0.02, vgrad("#FFE27A", "#F29A0E")),
        (lambda x, y: sd_poly(x, y, inner), vgrad("#FFF6C8", "#FFC93C")),
    ])


def icon_cash():
    # A banknote, slightly tilted, with a second one behind it.
    def note(dx, dy):
        return lambda x, y: sd_round_rect(x, y, 0.5 + dx, 0.5 + dy, 0.4, 0.24, 0.05)
    return layered([
        (note(0.05, -0.07), vgrad("#5FCB72", "#2E8C45")),
        (note(0.0, 0.0), vgrad("#9BF0A0", "#34B24F")),
        (lambda x, y: abs(sd_round_rect(x, y, 0.5, 0.5, 0.33, 0.17, 0.03)) - 0.012, solid("#E9FFE8", 0.9)),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.11), vgrad("#E9FFE8", "#BFF2C3")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.06), solid("#2E8C45")),
    ])


def icon_lock():
    return layered([
        (lambda x, y: abs(sd_circle(x, y, 0.5, 0.38, 0.17)) - 0.05 if y < 0.45 else 1, solid("#C9CEDB")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.62, 0.28, 0.22, 0.06), vgrad("#FFD166", "#E08E0B")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.6, 0.055), solid("#6B3F00")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.7, 0.02, 0.07, 0.02), solid("#6B3F00")),
    ])


def icon_video():
    tri = [(0.42, 0.34), (0.68, 0.5), (0.42, 0.66)]
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.52, 0.4, 0.3, 0.1), solid("#3A0E2E", 0.35)),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.4, 0.3, 0.1), vgrad("#FF7AB8", "#C2187A")),
        (lambda x, y: sd_poly(x, y, tri) - 0.02, solid("#FFFFFF")),
    ])


def icon_plus():
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.42), vgrad("#9BF36B", "#34B24A")),
        (lambda x, y: min(sd_round_rect(x, y, 0.5, 0.5, 0.24, 0.065, 0.05), sd_round_rect(x, y, 0.5, 0.5, 0.065, 0.24, 0.05)), solid("#FFFFFF")),
    ])


def icon_heart():
    def heart(x, y):
        x = (x - 0.5) * 1.25; y = (y - 0.56) * 1.25
        a = sd_circle(x, y, -0.17, -0.1, 0.21)
        b = sd_circle(x, y, 0.17, -0.1, 0.21)
        c = sd_poly(x, y, [(-0.36, 0.0), (0.36, 0.0), (0.0, 0.38)])
        return min(a, b, c) / 1.25
    return layered([
        (heart, vgrad("#FF8FA8", "#E02452")),
        (lambda x, y: sd_circle(x, y, 0.36, 0.38, 0.06), solid("#FFFFFF", 0.8)),
    ])


def icon_close():
    def cross(x, y):
        u, v = x - 0.5, y - 0.5
        a = abs(u * 0.7071 + v * 0.7071); b = abs(u * 0.7071 - v * 0.7071)
        return min(max(a - 0.05, b - 0.26), max(b - 0.05, a - 0.26))
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.42), vgrad("#FF8A7A", "#D93A4A")),
        (cross, solid("#FFFFFF")),
    ])


def icon_chest():
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.6, 0.38, 0.24, 0.05), vgrad("#C9853A", "#7A4312")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.36, 0.38, 0.12, 0.1), vgrad("#E3A45A", "#A8601F")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.48, 0.4, 0.03, 0.01), solid("#FFD166")),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.52, 0.07, 0.09, 0.02), solid("#FFD166")),
    ])


def soft_dot():
    return lambda x, y: (1, 1, 1, max(0.0, 1 - (math.hypot(x - 0.5, y - 0.5) / 0.5)) ** 2)


def round_frame(radius, fill_top, fill_bottom, edge=None):
    layers = []
    if edge:
        layers.append((lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.5, 0.5, radius), solid(edge)))
        layers.append((lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.47, 0.47, radius - 0.03), vgrad(fill_top, fill_bottom)))
    else:
        layers.append((lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.5, 0.5, radius), vgrad(fill_top, fill_bottom)))
    return layered(layers)


# --- Shop and side features: the wheel, the fortune card and its cat, the video bubble. ---

WHEEL_COLOURS = ["#FF7AA8", "#FFC93C", "#7FD4FF", "#9BE37A", "#C59BFF", "#FF9A5C", "#5FE0C8", "#FFB3D9"]


def wheel_face():
    """Eight wedges; wedge i is centred 45 x i degrees clockwise from the top, where a turn of 45 x i brings it under the pointer."""
    cols = [hexc(c) for c in WHEEL_COLOURS]
    def shade(x, y):
        dx, dy = x - 0.5, y - 0.5
        r = math.hypot(dx, dy)
        if r > 0.5:
            return (0, 0, 0, 0)
        a = math.degrees(math.atan2(dx, -dy)) % 360
        seg = int(((a + 22.5) % 360) // 45)
        c = cols[seg]
        edge = min(abs(((a + 22.5) % 45)), 45 - abs(((a + 22.5) % 45)))
        if r > 0.455:  # the rim, with gold pegs between the wedges
            rim = lerp(hexc("#5A2E7A"), hexc("#2B1B4A"), (r - 0.455) / 0.045)
            if edge < 3.2 and 0.466 < r < 0.49:
                rim = hexc("#FFE27A")
            return (*rim, 1.0 if r < 0.497 else max(0.0, (0.5 - r) / 0.003))
        if edge < 0.9 and r > 0.08:
            return (*hexc("#FFFFFF"), 0.9)
        shade_k = 1 - 0.18 * (r / 0.455) ** 2
        c = tuple(v * shade_k + (1 - shade_k) * 0.2 for v in c)
        if r < 0.085:
            hub = lerp(hexc("#FFE9A8"), hexc("#E0A020"), r / 0.085)
            return (*hub, 1.0)
        return (*c, 1.0)
    return shade


def wheel_pointer():
    tri = [(0.5, 0.95), (0.18, 0.3), (0.82, 0.3)]
    return layered([
        (lambda x, y: sd_poly(x, y - 0.03, tri) - 0.03, solid("#2B1B4A", 0.35)),
        (lambda x, y: sd_poly(x, y, tri) - 0.03, vgrad("#FFF1B0", "#F0A020")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.3, 0.2), vgrad("#FFE27A", "#E08E0B")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.3, 0.08), solid("#FFFFFF", 0.9)),
    ])


def card_back():
    def diamonds(x, y):
        u, v = (x * 6) % 1 - 0.5, (y * 9) % 1 - 0.5
        return abs(u) + abs(v) - 0.22
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.48, 0.48, 0.08), vgrad("#6B3FA0", "#2B1B4A")),
        (lambda x, y: max(diamonds(x, y) / 9, sd_round_rect(x, y, 0.5, 0.5, 0.4, 0.42, 0.05)), solid("#FFC93C", 0.35)),
        (lambda x, y: abs(sd_round_rect(x, y, 0.5, 0.5, 0.43, 0.45, 0.06)) - 0.008, solid("#FFC93C")),
        (lambda x, y: sd_poly(x, y, star_pts(0.5, 0.5, 0.16, 0.07)), vgrad("#FFF1B0", "#F0A020")),
    ])


def card_face():
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.5, 0.48, 0.48, 0.08), vgrad("#FFF8E8", "#F7E3C4")),
        (lambda x, y: abs(sd_round_rect(x, y, 0.5, 0.5, 0.43, 0.45, 0.06)) - 0.006, solid("#D9A441")),
        (lambda x, y: sd_poly(x, y, star_pts(0.5, 0.13, 0.05, 0.022)), solid("#D9A441")),
        (lambda x, y: sd_poly(x, y, star_pts(0.5, 0.87, 0.05, 0.022)), solid("#D9A441")),
    ])


def cat(arms_up):
    body = lambda x, y: sd_round_rect(x, y, 0.5, 0.78, 0.2, 0.17, 0.15)
    head = lambda x, y: sd_circle(x, y, 0.5, 0.52, 0.2)
    ear_l = lambda x, y: sd_poly(x, y, [(0.33, 0.45), (0.34, 0.26), (0.46, 0.36)]) - 0.01
    ear_r = lambda x, y: sd_poly(x, y, [(0.67, 0.45), (0.66, 0.26), (0.54, 0.36)]) - 0.01
    in_l = lambda x, y: sd_poly(x, y, [(0.36, 0.41), (0.36, 0.31), (0.43, 0.37)])
    in_r = lambda x, y: sd_poly(x, y, [(0.64, 0.41), (0.64, 0.31), (0.57, 0.37)])
    if arms_up:
        arm_l = lambda x, y: sd_round_rect(x, y, 0.3, 0.42, 0.05, 0.13, 0.05)
        arm_r = lambda x, y: sd_round_rect(x, y, 0.7, 0.42, 0.05, 0.13, 0.05)
        paw_y = 0.29
    else:
        arm_l = lambda x, y: sd_round_rect(x, y, 0.31, 0.74, 0.05, 0.1, 0.05)
        arm_r = lambda x, y: sd_round_rect(x, y, 0.69, 0.74, 0.05, 0.1, 0.05)
        paw_y = 0.84
    eye = lambda cx: (lambda x, y: sd_circle(x, y, cx, 0.52, 0.035 if arms_up else 0.03))
    fur = vgrad("#FFB86B", "#E07A2A")
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.96, 0.22, 0.025, 0.025), solid("#2B1B4A", 0.25)),
        (lambda x, y: abs(sd_circle(x, y, 0.76, 0.7, 0.12)) - 0.025 if x > 0.68 and y < 0.86 else 1, fur),
        (body, fur),
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.8, 0.11, 0.11, 0.1), solid("#FFE6C8")),
        (ear_l, fur), (ear_r, fur), (in_l, solid("#FF9AA8")), (in_r, solid("#FF9AA8")),
        (head, fur),
        (lambda x, y: sd_circle(x, y, 0.5, 0.6, 0.09), solid("#FFE6C8")),
        (eye(0.42), solid("#2B1B4A")), (eye(0.58), solid("#2B1B4A")),
        (lambda x, y: sd_circle(x, y, 0.43, 0.505, 0.011), solid("#FFFFFF")),
        (lambda x, y: sd_circle(x, y, 0.59, 0.505, 0.011), solid("#FFFFFF")),
        (lambda x, y: sd_poly(x, y, [(0.47, 0.575), (0.53, 0.575), (0.5, 0.605)]), solid("#E0526A")),
        (arm_l, fur), (arm_r, fur),
        (lambda x, y: sd_circle(x, y, 0.3, paw_y, 0.055), solid("#FFE6C8")),
        (lambda x, y: sd_circle(x, y, 0.7, paw_y, 0.055), solid("#FFE6C8")),
    ])


def paw():
    return layered([
        (lambda x, y: sd_round_rect(x, y, 0.5, 0.72, 0.16, 0.3, 0.15), vgrad("#FFB86B", "#E07A2A")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.4, 0.2), vgrad("#FFC488", "#F08C3A")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.45, 0.08), solid("#FF9AA8")),
        (lambda x, y: sd_circle(x, y, 0.37, 0.3, 0.04), solid("#FF9AA8")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.25, 0.04), solid("#FF9AA8")),
        (lambda x, y: sd_circle(x, y, 0.63, 0.3, 0.04), solid("#FF9AA8")),
    ])


def bubble():
    def shade(x, y):
        r = math.hypot(x - 0.5, y - 0.5)
        if r > 0.48:
            return (0, 0, 0, 0)
        rim = max(0.0, (r - 0.3) / 0.18) ** 2
        c = lerp(hexc("#CFF4FF"), hexc("#7FD4FF"), rim)
        a = 0.25 + 0.6 * rim
        sh = math.hypot(x - 0.34, y - 0.3)
        if sh < 0.09:
            return (1, 1, 1, 0.9 - sh * 4)
        return (*c, a * min(1.0, (0.48 - r) / 0.01))
    return shade


def coin():
    dollar = lambda x, y: min(sd_round_rect(x, y, 0.5, 0.5, 0.025, 0.24, 0.02),
                              abs(sd_circle(x, y, 0.5, 0.41, 0.1)) - 0.028 if x < 0.56 or y < 0.41 else 1,
                              abs(sd_circle(x, y, 0.5, 0.59, 0.1)) - 0.028 if x > 0.44 or y > 0.59 else 1)
    return layered([
        (lambda x, y: sd_circle(x, y, 0.5, 0.53, 0.42), solid("#7A4A00", 0.35)),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.42), vgrad("#FFE27A", "#E08E0B")),
        (lambda x, y: sd_circle(x, y, 0.5, 0.5, 0.33), vgrad("#F5B82E", "#FFE27A")),
        (dollar, solid("#8A5200")),
    ])


def side_art():
    pictures = {
        "wheel_face": (wheel_face(), 512), "wheel_pointer": (wheel_pointer(), 128), "card_back": (card_back(), 256),
        "card_face": (card_face(), 256), "cat_up": (cat(True), 256), "cat_down": (cat(False), 256), "paw": (paw(), 128),
        "bubble": (bubble(), 192), "coin": (coin(), 128),
    }
    for name, (shade, size) in pictures.items():
        write_png(os.path.join(OUT, name + ".png"), size, size, render(size, size, shade))


def main():
    os.makedirs(OUT, exist_ok=True)
    icons = {
        "icon_gem": icon_gem(), "icon_star": icon_star(), "icon_cash": icon_cash(), "icon_lock": icon_lock(),
        "icon_video": icon_video(), "icon_plus": icon_plus(), "icon_heart": icon_heart(), "icon_close": icon_close(),
        "icon_chest": icon_chest(),
    }
    for name, shade in icons.items():
        write_png(os.path.join(OUT, name + ".png"), 128, 128, render(128, 128, shade))
    write_png(os.path.join(OUT, "particle.png"), 32, 32, render(32, 32, soft_dot()))
    # 9-slice frames: 96 px, 36 px borders; tinted by the image colour in use.
    frames = {
        "frame_round": round_frame(0.3, "#FFFFFF", "#FFFFFF"),
        "frame_panel": round_frame(0.3, "#FFFFFF", "#E9E4F2", edge="#FFFFFF"),
        "button_round": round_frame(0.36, "#FFFFFF", "#D9D9D9"),
    }
    for name, shade in frames.items():
        write_png(os.path.join(OUT, name + ".png"), 96, 96, render(96, 96, shade))
        with open(os.path.join(OUT, name + ".sprite.json"), "w") as f:
            json.dump({"border": [36, 36, 36, 36]}, f)
    write_png(os.path.join(OUT, "gradient_dusk.png"), 8, 256, render(8, 256, lambda x, y: (*lerp(hexc("#2B1B4A"), hexc("#F08A7E"), y ** 1.3), 1)))
    write_png(os.path.join(OUT, "gradient_night.png"), 8, 256, render(8, 256, lambda x, y: (*lerp(hexc("#0E1430"), hexc("#3B2A63"), y), 1)))
    write_png(os.path.join(OUT, "shade_bottom.png"), 8, 128, render(8, 128, lambda x, y: (0, 0, 0, y ** 1.6 * 0.85)))
    side_art()
    print("wrote", OUT)


if __name__ == "__main__":
    main()
