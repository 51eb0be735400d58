"""UI art: cards, card strip, panels, buttons, icons, progress bar, banners,
start and level-choice screens. Wood-and-paper look, rounded corners, soft
drop shadows; every word is drawn by the UI's text, never by the art."""
from __future__ import annotations

import math
import random

from svglib import *  # noqa: F401,F403
from svglib import Doc, embed
import levelui_level as lv

WOOD_L = "#b97d48"
PAPER_D = "#e6cf92"


# ---------------------------------------------------------------- building blocks

def plank(d, x, y, w, h, r, base=WOOD, seed=1, shadow=True, grain=True, rim=WOOD_RIM):
    dd = rrect_d(x, y, w, h, r)
    if shadow:
        d.shadow(dd, 5, 3, 0.28)
    d.path(dd, d.lin([(0, light(base, 0.28)), (0.45, base), (1, dark(base, 0.14))], 0, 0, 0.3, 1), rim, STROKE)
    if grain:
        d.wood_grain(x + r * 0.6, y + 4, w - r * 1.2, h - 8, seed, lines=max(2, int(h / 14)))
    d.path(rrect_d(x + 4, y + 3, w - 8, min(h * 0.35, 16), min(r, 8)), WHITE, opacity=0.14)
    return dd


def paper(d, x, y, w, h, r, base=PAPER, rim=PAPER_RIM, sw=2.5):
    d.path(rrect_d(x, y, w, h, r), d.lin([(0, light(base, 0.4)), (0.6, base), (1, dark(base, 0.05))]), rim, sw)


def recess(d, x, y, w, h, r, base=WOOD):
    """A dark inset in wood: darker fill with a lit lower lip."""
    d.path(rrect_d(x, y, w, h, r), d.lin([(0, dark(base, 0.45)), (1, dark(base, 0.25))], 0, 0, 0, 1),
           dark(base, 0.55), 2.5)
    d.path(f"M{f1(x + r)} {f1(y + h - 1)} H{f1(x + w - r)}", "none", light(base, 0.3), 2, 0.6)


def panel(w, h, header=True, name="panel", seed=3, rim_w=16):
    d = Doc(w, h, name=name)
    plank(d, 3, 3, w - 6, h - 12, 22, seed=seed)
    top = 60 if header else rim_w + 4
    paper(d, rim_w + 3, top, w - 2 * rim_w - 6, h - top - rim_w - 10, 12)
    # faint ruled lines on the paper
    d.path(rrect_d(rim_w + 11, top + 8, w - 2 * rim_w - 22, h - top - rim_w - 26, 8), "none", PAPER_RIM, 1.5, 0.45)
    if header:
        hw = min(320, w * 0.5)
        hx = (w - hw) / 2
        d.shadow(rrect_d(hx, 10, hw, 42, 14), 3, 2, 0.2)
        paper(d, hx, 10, hw, 42, 14, light(PAPER, 0.1))
        for sx in (hx + 14, hx + hw - 14):
            d.path(circle_d(sx, 31, 4.5), d.shade("#d9a84a"), "#7a5410", 2)
    # nails in the corners of the wood
    for nx, ny in ((14, 14), (w - 14, 14), (14, h - 23), (w - 14, h - 23)):
        d.path(circle_d(nx, ny, 4), d.shade("#c8ced4"), METAL_RIM, 1.8)
    return d


def leaf_pair(d, x, y, s=1.0, flip=False):
    k = -1 if flip else 1
    d.path(leaf_d(x, y, x - 34 * s * k, y - 22 * s, 10 * s, 2 * s), d.shade(G1), G_RIM, 2.5)
    d.path(leaf_d(x, y, x - 8 * s * k, y - 38 * s, 9 * s, -2 * s), d.shade("#6cc847"), G_RIM, 2.5)
    d.line(f"M{f1(x)} {f1(y)} L{f1(x - 22 * s * k)} {f1(y - 14 * s)} M{f1(x)} {f1(y)} L{f1(x - 6 * s * k)} {f1(y - 26 * s)}",
           G_RIM, 1.5, 0.6)


def round_button(name, size=64):
    d = Doc(size, size, name=name)
    c = size / 2
    d.path(circle_d(c + 1, c + 3, c - 3), "#2a1a08", opacity=0.3)
    d.path(circle_d(c, c, c - 4), d.shade(WOOD, 0.3, 0.15), WOOD_RIM, STROKE)
    d.path(circle_d(c, c, c - 11), d.lin([(0, light(PAPER, 0.4)), (1, PAPER_D)]), PAPER_RIM, 2)
    d.dab(c - 10, c - 16, 8, 3, -30, 0.4)
    return d


# ---------------------------------------------------------------- cards and strip

def card_frame():
    d = Doc(64, 90, name="cardframe")
    d.path(rrect_d(1.5, 1.5, 61, 87, 7), d.shade(WOOD, 0.3, 0.15), WOOD_RIM, STROKE)
    paper(d, 5, 5, 54, 80, 4, sw=1.5)
    d.path(rrect_d(8, 8, 48, 52, 4), d.rad([(0, "#fff8de"), (0.7, "#f1dfa8"), (1, "#ddc383")], 0.45, 0.4, 0.7),
           PAPER_RIM, 1.5)
    d.path(rrect_d(11, 64, 42, 18, 6), "#fffaf0", PAPER_RIM, 1.5)
    d.dab(16, 10, 8, 2.5, 0, 0.3)
    return d


def card_back():
    d = Doc(64, 90, name="cardback")
    d.path(rrect_d(1.5, 1.5, 61, 87, 7), d.shade(WOOD, 0.3, 0.15), WOOD_RIM, STROKE)
    d.path(rrect_d(5, 5, 54, 80, 4), d.lin([(0, "#6cc847"), (1, "#2f8a22")]), G_RIM, 1.5)
    for k in range(-6, 10):  # diagonal pinstripes
        d.line(f"M{5 + k * 9} 85 L{5 + k * 9 + 40} 5", light(G1, 0.3), 2, 0.25)
    d.path(rrect_d(5, 5, 54, 80, 4), "none", G_RIM, 1.5)
    d.path(circle_d(32, 45, 17), d.shade(PAPER), PAPER_RIM, 2)
    d.path(leaf_d(32, 54, 22, 36, 6), d.shade(G1), G_RIM, 1.8)
    d.path(leaf_d(32, 54, 42, 34, 6), d.shade(G1), G_RIM, 1.8)
    d.line("M32 58 V44", G_RIM, 2.5)
    return d


def card_cover():
    d = Doc(64, 90, name="cardcover")
    d.path(rrect_d(1.5, 1.5, 61, 87, 7), "#140c04", fill_opacity=0.55)
    return d


def card_strip():
    d = Doc(760, 104, name="strip")
    plank(d, 2, 2, 756, 96, 14, seed=7)
    recess(d, 10, 8, 98, 84, 10)
    d.path(circle_d(59, 38, 27), dark(WOOD, 0.5), dark(WOOD, 0.6), 2)
    d.path(rrect_d(18, 68, 82, 20, 6), "#fffaf0", PAPER_RIM, 2)
    for i in range(9):
        x = 115 + i * 70
        recess(d, x, 4, 66, 92, 8)
    d.line("M112 10 V90", WOOD_RIM, 2, 0.5)
    return d


def conveyor_belt():
    """The belt of the belt levels: a tall wooden frame round a dark rubber belt with slats and rollers."""
    w, h = 104, 900
    d = Doc(w, h, name="belt")
    plank(d, 2, 2, w - 6, h - 8, 14, seed=11, grain=False)
    d.wood_grain(10, 8, 12, h - 20, 12, lines=2)
    d.wood_grain(w - 24, 8, 12, h - 20, 13, lines=2)
    recess(d, 10, 8, w - 22, h - 22, 10)
    belt = "#3b3430"
    d.path(rrect_d(14, 12, w - 30, h - 30, 8), d.lin([(0, light(belt, 0.12)), (0.5, belt), (1, dark(belt, 0.2))], 0, 0, 1, 0),
           dark(belt, 0.4), 2)
    for y in range(30, h - 30, 40):  # the belt's slats
        d.line(f"M18 {y} H{w - 20}", dark(belt, 0.45), 3, 0.8)
        d.line(f"M18 {y + 2} H{w - 20}", light(belt, 0.25), 1.2, 0.5)
    for y in (14, h - 26):  # rollers at both ends
        d.path(rrect_d(12, y, w - 26, 10, 5), d.shade("#c8ced4"), METAL_RIM, 1.8)
    for nx, ny in ((8, 20), (w - 12, 20), (8, h - 28), (w - 12, h - 28)):
        d.path(circle_d(nx, ny, 3.2), d.shade("#c8ced4"), METAL_RIM, 1.5)
    return d


def sun_counter():
    d = Doc(98, 84, name="suncounter")
    d.path(rrect_d(1.5, 1.5, 95, 81, 10), d.lin([(0, light(PAPER, 0.3)), (1, PAPER_D)]), PAPER_RIM, STROKE)
    d.path(circle_d(49, 30, 28), d.rad([(0, SUN_CORE, 0.9), (1, SUN, 0)]))
    lv.sun_rays_into(d, 49, 30, 15, 25, 10, 2)
    lv.sun_disc(d, 49, 30, 15, glow=False)
    d.path(rrect_d(8, 58, 82, 20, 6), "#fffaf0", PAPER_RIM, 2)
    return d


def picker_panel():
    d = panel(760, 560, True, "picker", 5)
    leaf_pair(d, 40, 58, 0.9)
    leaf_pair(d, 720, 58, 0.9, flip=True)
    return d


def description_panel():
    d = Doc(420, 240, name="descpanel")
    plank(d, 3, 3, 414, 228, 18, seed=9)
    paper(d, 14, 14, 392, 206, 10)
    d.path(rrect_d(26, 26, 124, 124, 10), d.rad([(0, "#fff8de"), (0.7, "#f1dfa8"), (1, "#ddc383")], 0.45, 0.4, 0.7),
           PAPER_RIM, 2)
    d.path(rrect_d(26, 160, 124, 46, 8), "none", PAPER_RIM, 1.5, 0.6)
    for yy in range(52, 206, 28):
        d.line(f"M168 {yy} H388", PAPER_RIM, 1.2, 0.35)
    return d


# ---------------------------------------------------------------- buttons

def button(kind="normal", w=200, h=64):
    d = Doc(w, h, name="btn" + kind)
    if kind == "pressed":
        dd = rrect_d(3, 7, w - 6, h - 10, 16)
        d.path(dd, d.lin([(0, dark(WOOD, 0.2)), (1, dark(WOOD, 0.05))], 0, 0, 0, 1), WOOD_RIM, STROKE)
        d.wood_grain(16, 12, w - 32, h - 20, 2, lines=3, opacity=0.3)
        d.path(f"M{16} 12 H{w - 16}", "none", dark(WOOD, 0.45), 3, 0.5)
        return d
    base = WOOD_L if kind == "hover" else WOOD
    if kind == "hover":
        d.path(rrect_d(1, 1, w - 2, h - 8, 18), "none", "#ffe9a0", 3, 0.8)
    plank(d, 4, 3, w - 8, h - 12, 16, base=base, seed=2)
    d.path(rrect_d(11, 9, w - 22, h - 24, 10), "none", light(base, 0.35), 1.5, 0.5)
    return d


def button_start(kind="normal"):
    d = Doc(220, 76, name="btnstart" + kind)
    base = "#b8743a"
    if kind == "hover":  # the same warm glow round the plank as the other buttons' hover, a little stronger
        base = light(base, 0.18)
        d.path(rrect_d(3, 6, 214, 64, 25), "none", "#fff6c8", 6, 0.55)
        d.path(rrect_d(2.5, 6, 215, 63, 25), "none", "#ffd84a", 3, 1)
    plank(d, 4, 8, 212, 58, 22, base=base, seed=4)
    d.path(rrect_d(12, 15, 196, 44, 14), "none", "#fff0b8" if kind == "hover" else "#ffd98a", 2.5 if kind == "hover" else 2,
           0.9 if kind == "hover" else 0.6)
    # a vine over the top edge
    d.line("M20 12 Q60 0 110 10 T200 8", G_RIM, 6)
    d.line("M20 12 Q60 0 110 10 T200 8", G1, 3)
    for lx, ly, a in ((44, 6, -30), (92, 8, 20), (150, 10, -20), (196, 8, 30)):
        d.path(leaf_d(lx, ly + 2, lx + 18 * math.cos(math.radians(a)), ly - 10 + 6 * math.sin(math.radians(a)), 7),
               d.shade("#6cc847"), G_RIM, 2)
    return d


def button_menu():
    d = Doc(150, 56, name="btnmenu")
    plank(d, 3, 3, 144, 44, 14, seed=6)
    d.path(rrect_d(10, 9, 130, 32, 9), "none", light(WOOD, 0.35), 1.5, 0.5)
    d.path(leaf_d(136, 12, 148, 0, 5), d.shade(G1), G_RIM, 2)
    return d


def shovel_slot():
    d = Doc(90, 90, name="shovelslot")
    plank(d, 3, 3, 84, 80, 14, seed=8)
    recess(d, 11, 10, 68, 64, 10)
    return d


def shovel():
    d = Doc(90, 90, name="shovel")
    # handle: from the blade's neck up to a D grip at the top right
    d.line("M40 50 L68 22", "#4e2e14", 11)
    d.line("M40 50 L68 22", "#b97d48", 6)
    d.path("M63 17 L73 7 Q84 6 83 17 L73 27 Z", "none", "#4e2e14", 9)
    d.path("M63 17 L73 7 Q84 6 83 17 L73 27 Z", "none", "#c8904e", 4)
    # blade
    blade = "M48 42 L30 36 Q14 44 8 62 Q4 80 6 84 Q12 86 28 82 Q46 76 54 60 Z"
    d.shape(blade, METAL, METAL_RIM, STROKE)
    d.line("M42 46 L14 76", METAL_RIM, 2, 0.5)
    d.dab(22, 56, 8, 3.5, -50, 0.6)
    d.path(rrect_d(40, 38, 14, 14, 3), d.shade("#8c96a0"), METAL_RIM, 2)
    return d


def speed_icon(kind):
    d = round_button("speed" + kind)
    ink = TEXT
    if kind == "pause":
        d.path(rrect_d(21, 20, 8, 24, 3) + " " + rrect_d(35, 20, 8, 24, 3), d.shade("#5a4230"), ink, 2)
    elif kind == "normal":
        d.path("M25 19 L45 32 L25 45 Z", d.shade(G1), G_RIM, 2.5)
    elif kind == "fast":
        d.path("M17 20 L32 32 L17 44 Z M32 20 L47 32 L32 44 Z", d.shade("#ff9a2e"), "#8a4a00", 2.5)
    elif kind == "slow":
        # a snail: the slow-down button
        d.path("M16 42 Q15 36 20 36 H42 Q46 36 47 31 L49 26 Q52 28 51 33 Q50 42 42 43 Z",
               d.shade("#a8d878"), G_RIM, 2)
        d.path(circle_d(30, 31, 10), d.shade("#e89a4a"), "#8a4a10", 2.5)
        d.line("M30 31 m0 -4 a4 4 0 1 1 -4 4 a7 7 0 0 1 7 -7", "#8a4a10", 1.8)
        d.line("M48 27 L50 20 M50 28 L54 22", G_RIM, 1.5)
        d.path(circle_d(50, 20, 1.8) + " " + circle_d(54, 22, 1.8), G_RIM)
    return d


def fullscreen():
    d = round_button("fullscreen")
    dd = ""
    for sx, sy in ((-1, -1), (1, -1), (-1, 1), (1, 1)):
        cx, cy = 32 + sx * 12, 32 + sy * 12
        dd += f"M{cx} {cy} l{-sx * 10} 0 l{sx * 10} {-sy * 10} Z "
    d.path(dd, d.shade("#5a4230"), TEXT, 2)
    d.line("M27 27 L22 22 M37 27 L42 22 M27 37 L22 42 M37 37 L42 42", TEXT, 3)
    return d


# ---------------------------------------------------------------- progress, sliders, loading

def progress_frame():
    d = Doc(300, 38, name="progframe")
    plank(d, 2, 2, 296, 32, 16, seed=3, grain=False)
    d.path(rrect_d(7, 7, 286, 22, 11), d.lin([(0, "#2e1f10"), (1, "#4a3320")], 0, 0, 0, 1), "#24170a", 2)
    return d


def progress_fill():
    d = Doc(286, 22, name="progfill")
    d.path(rrect_d(0.5, 0.5, 285, 21, 10.5), d.lin([(0, "#a8ec70"), (0.5, "#5cb83a"), (1, "#2f8a22")], 0, 0, 0, 1),
           G_RIM, 1.5)
    d.path(rrect_d(6, 3, 274, 5, 2.5), WHITE, opacity=0.35)
    return d


def progress_flag():
    d = Doc(28, 42, pivot=(5, 40), name="flag")
    d.line("M5 40 V4", "#4e2e14", 5)
    d.line("M5 40 V4", "#c8904e", 2)
    d.path("M6 5 Q14 1 20 6 T27 8 L26 22 Q20 18 14 21 T6 20 Z", d.shade(RED), RED_RIM, 2.2)
    d.path(circle_d(5, 4, 3), d.shade("#ffd83a"), "#9a6a00", 1.5)
    return d


def zombie_head(d, cx, cy, r, tilt=0.0):
    d.path(ellipse_d(cx, cy, r, r * 1.05), d.shade(SKIN), SKIN_RIM, STROKE)
    d.path(f"M{f1(cx - r * 0.9)} {f1(cy - r * 0.35)} Q{f1(cx - r * 0.2)} {f1(cy - r * 1.35)} {f1(cx + r * 0.9)} "
           f"{f1(cy - r * 0.55)}", "none", "#5a4a3a", 3)
    for k in range(3):  # a few hairs
        hx = cx - r * 0.3 + k * r * 0.3
        d.line(f"M{f1(hx)} {f1(cy - r * 0.95)} q{f1(r * 0.1)} {f1(-r * 0.4)} {f1(r * 0.3)} {f1(-r * 0.35)}", "#4a3a2a", 1.8)
    for ex in (-0.38, 0.22):
        x = cx + ex * r
        y = cy - r * 0.12
        d.path(ellipse_d(x, y, r * 0.24, r * 0.26), "#f4f2dc", SKIN_RIM, 1.6)
        d.path(circle_d(x - r * 0.05, y + r * 0.06, r * 0.09), PUPIL)
        d.line(f"M{f1(x - r * 0.26)} {f1(y - r * 0.08)} Q{f1(x)} {f1(y - r * 0.22)} {f1(x + r * 0.26)} {f1(y - r * 0.08)}",
               SKIN_RIM, 2)
    d.path(f"M{f1(cx - r * 0.4)} {f1(cy + r * 0.45)} Q{f1(cx - r * 0.05)} {f1(cy + r * 0.72)} {f1(cx + r * 0.35)} "
           f"{f1(cy + r * 0.4)} Z", "#5a2a22", SKIN_RIM, 1.8)
    d.path(f"M{f1(cx - r * 0.2)} {f1(cy + r * 0.48)} h{f1(r * 0.1)} v{f1(r * 0.1)} h{f1(-r * 0.1)} Z", "#f4f2dc")


def progress_head():
    d = Doc(42, 42, name="proghead")
    zombie_head(d, 21, 22, 16)
    return d


def slider_track():
    d = Doc(300, 24, name="slidertrack")
    d.path(rrect_d(1.5, 4, 297, 16, 8), d.shade(WOOD, 0.2, 0.15), WOOD_RIM, STROKE)
    d.path(rrect_d(8, 9, 284, 6, 3), dark(WOOD, 0.5))
    return d


def slider_handle():
    d = Doc(34, 44, name="sliderhandle")
    d.path(rrect_d(5, 6, 26, 36, 11), "#2a1a08", opacity=0.3)
    d.path(rrect_d(3, 2, 26, 36, 11), d.shade(WOOD_L, 0.35, 0.15), WOOD_RIM, STROKE)
    d.line("M11 14 V26 M16 12 V28 M21 14 V26", dark(WOOD, 0.35), 2)
    d.path(leaf_d(16, 5, 26, -1, 4), d.shade(G1), G_RIM, 1.5)
    return d


def loading_frame():
    d = Doc(600, 48, name="loadframe")
    plank(d, 3, 3, 594, 38, 19, seed=12)
    d.path(rrect_d(10, 10, 580, 24, 12), d.lin([(0, "#2e1f10"), (1, "#4a3320")], 0, 0, 0, 1), "#24170a", 2)
    leaf_pair(d, 14, 30, 0.55)
    leaf_pair(d, 586, 30, 0.55, flip=True)
    return d


def loading_fill():
    d = Doc(580, 24, name="loadfill")
    d.path(rrect_d(0.5, 0.5, 579, 23, 11.5), d.lin([(0, "#a8ec70"), (0.5, "#5cb83a"), (1, "#2f8a22")], 0, 0, 0, 1),
           G_RIM, 1.5)
    for x in range(8, 574, 12):  # grass blades along the top
        d.line(f"M{x} 10 l3 -6 M{x + 5} 10 l-1 -5", "#c8f59a", 1.5, 0.55)
    return d


# ---------------------------------------------------------------- stars

def star(d, cx, cy, r, base="#ffd23a", rim="#a86e00", sw=2.2):
    d.path(poly_d(star_points(cx, cy, r, r * 0.48, 5)), d.rad([(0, "#fff6b0"), (0.6, base), (1, "#f0a800")],
                                                        0.42, 0.4, 0.7), rim, sw)
    d.dab(cx - r * 0.25, cy - r * 0.25, r * 0.18, r * 0.1, -30, 0.7)


def star1():
    d = Doc(28, 28, name="star1")
    star(d, 14, 15, 12.5)
    return d


def star2():
    d = Doc(52, 28, name="star2")
    star(d, 14, 15, 12)
    star(d, 38, 15, 12)
    return d


def star_white():
    d = Doc(40, 40, name="starwhite")
    d.path(circle_d(20, 20, 18), d.rad([(0, WHITE, 0.8), (1, WHITE, 0)]))
    d.path(poly_d(star_points(20, 20, 18, 3.5, 4, -90)), WHITE, "#e8f4ff", 1)
    d.path(poly_d(star_points(20, 20, 9, 2.5, 4, -45)), WHITE, opacity=0.8)
    return d


# ---------------------------------------------------------------- banners and opening badges

def ribbon(w, h, base, rim, name, jag=False):
    d = Doc(w, h, name=name)
    cy = h / 2
    bh = h * 0.62
    top, bot = cy - bh / 2, cy + bh / 2
    tail_w = w * 0.12
    # tails behind, with a notch
    for side in (-1, 1):
        x_in = w / 2 + side * (w / 2 - tail_w * 1.6)
        x_out = w / 2 + side * (w / 2 - 4)
        x_notch = w / 2 + side * (w / 2 - tail_w * 0.7)
        dd = poly_d([(x_in, top + 14), (x_out, top + 14), (x_notch, cy + 7), (x_out, bot + 14), (x_in, bot + 14)])
        d.path(dd, d.lin([(0, dark(base, 0.15)), (1, dark(base, 0.35))], 0, 0, 0, 1), rim, STROKE)
        # the fold triangle
        xf = w / 2 + side * (w / 2 - tail_w * 1.6)
        xb = w / 2 + side * (w / 2 - tail_w * 1.6 - tail_w * 0.45)
        d.path(poly_d([(xb, bot), (xf, bot), (xf, bot + 14)]), dark(base, 0.55), rim, 2)
    bx0, bx1 = tail_w * 1.6 - tail_w * 0.45, w - (tail_w * 1.6 - tail_w * 0.45)
    if jag:
        rnd = random.Random(4)
        pts = [(bx0, top)]
        x = bx0
        while x < bx1:
            x += rnd.uniform(20, 40)
            pts.append((min(x, bx1), top + rnd.uniform(-6, 4)))
        pts.append((bx1, bot))
        x = bx1
        while x > bx0:
            x -= rnd.uniform(20, 40)
            pts.append((max(x, bx0), bot + rnd.uniform(-2, 9)))
        dd = poly_d(pts)
    else:
        dd = (f"M{f1(bx0)} {f1(top)} Q{f1(w / 2)} {f1(top - 12)} {f1(bx1)} {f1(top)} V{f1(bot)} "
              f"Q{f1(w / 2)} {f1(bot - 12)} {f1(bx0)} {f1(bot)} Z")
    d.shadow(dd, 6, 3, 0.3)
    d.path(dd, d.lin([(0, light(base, 0.25)), (0.5, base), (1, dark(base, 0.2))], 0, 0, 0, 1), rim, STROKE)
    return d, (bx0, bx1, top, bot)


def banner_hugewave():
    d, (x0, x1, top, bot) = ribbon(1000, 160, "#d8402f", "#6a1810", "hugewave")
    w = d.w
    d.line(f"M{f1(x0 + 16)} {f1(top + 10)} Q{f1(w / 2)} {f1(top - 1)} {f1(x1 - 16)} {f1(top + 10)}", "#ffd36a", 3, 0.85)
    d.line(f"M{f1(x0 + 16)} {f1(bot - 10)} Q{f1(w / 2)} {f1(bot - 21)} {f1(x1 - 16)} {f1(bot - 10)}", "#ffd36a", 3, 0.85)
    d.dab(w * 0.3, top + 18, w * 0.18, 5, 0, 0.2)
    return d


def banner_finalwave():
    d, (x0, x1, top, bot) = ribbon(1000, 180, "#5a1414", "#1e0505", "finalwave", jag=True)
    rnd = random.Random(7)
    for k in range(9):  # drips from the torn lower edge
        x = x0 + 40 + k * (x1 - x0 - 80) / 8 + rnd.uniform(-10, 10)
        ln = rnd.uniform(10, 26)
        d.path(f"M{f1(x - 5)} {f1(bot - 2)} Q{f1(x - 5)} {f1(bot + ln)} {f1(x)} {f1(bot + ln + 4)} "
               f"Q{f1(x + 5)} {f1(bot + ln)} {f1(x + 5)} {f1(bot - 2)} Z", "#5a1414", "#1e0505", 2)
    d.line(f"M{f1(x0 + 20)} {f1(top + 12)} H{f1(x1 - 20)}", "#b83a2a", 2.5, 0.8)
    d.line(f"M{f1(x0 + 20)} {f1(bot - 12)} H{f1(x1 - 20)}", "#b83a2a", 2.5, 0.8)
    return d


def badge(w, h, base, rim, name, inner="#fff6d8"):
    d = Doc(w, h, name=name)
    dd = rrect_d(8, 8, w - 16, h - 22, (h - 22) / 2)
    d.shadow(dd, 8, 3, 0.32)
    d.path(dd, d.lin([(0, light(base, 0.35)), (0.5, base), (1, dark(base, 0.2))], 0, 0, 0, 1), rim, 5)
    d.path(rrect_d(20, 19, w - 40, h - 44, (h - 44) / 2), "none", inner, 4, 0.9)
    d.path(rrect_d(30, 22, w - 60, (h - 44) * 0.32, 14), WHITE, opacity=0.25)
    return d


def ready():
    return badge(440, 170, "#ffb02e", "#8a4a00", "ready")


def set_():
    return badge(440, 170, "#ff7a2e", "#7a2800", "set")


def plant_badge():
    d = Doc(540, 240, name="plantbadge")
    cx, cy = 270, 116
    pts = []
    for i in range(28):
        a = math.radians(-90 + i * 360 / 28)
        r = (1.0 if i % 2 == 0 else 0.8)
        pts.append((cx + 250 * r * math.cos(a), cy + 100 * r * math.sin(a)))
    dd = poly_d(pts)
    d.shadow(dd, 8, 3, 0.32)
    d.path(dd, d.rad([(0, "#ffe680"), (0.6, "#ffc02e"), (1, "#f08a00")], 0.5, 0.45, 0.6), "#8a4a00", 4)
    inner = rrect_d(70, 62, 400, 108, 54)
    d.path(inner, d.lin([(0, "#ff6a52"), (0.5, "#e8402a"), (1, "#b02414")], 0, 0, 0, 1), "#6a1208", 5)
    d.path(rrect_d(84, 72, 372, 88, 44), "none", "#fff0c8", 3.5, 0.9)
    d.path(rrect_d(100, 74, 340, 26, 13), WHITE, opacity=0.25)
    leaf_pair(d, 84, 80, 1.1)
    leaf_pair(d, 456, 80, 1.1, flip=True)
    return d


# ---------------------------------------------------------------- end of level

def lose_panel():
    d = Doc(720, 460, name="lose")
    rnd = random.Random(13)
    pts = []
    for x in range(20, 701, 34):
        pts.append((x, 40 + rnd.uniform(-8, 8)))
    for y in range(60, 411, 36):
        pts.append((700 + rnd.uniform(-8, 6), y))
    for x in range(700, 19, -34):
        pts.append((x, 420 + rnd.uniform(-8, 8)))
    for y in range(400, 59, -36):
        pts.append((20 + rnd.uniform(-6, 8), y))
    dd = poly_d(pts)
    d.shadow(dd, 8, 3, 0.35, "#0a0d08")
    d.path(dd, d.lin([(0, "#58644a"), (0.5, "#3d4636"), (1, "#262c22")]), "#141810", 4)
    d.path(rrect_d(70, 110, 580, 220, 20), d.lin([(0, "#6b775c"), (1, "#4d5842")], 0, 0, 0, 1), "#1d2218", 3, 0.95)
    for k in range(6):  # stains
        d.dab(rnd.uniform(60, 660), rnd.uniform(60, 400), rnd.uniform(10, 26), rnd.uniform(6, 14),
              rnd.uniform(0, 180), 0.25, "#1d2218")
    # brain on the top edge
    bx, by = 360, 44
    brain = cloud_d(bx, by, 62, 38, 7, 5)
    d.path(brain, d.rad([(0, "#ffd0da"), (0.7, "#f0a0b0"), (1, "#d4788e")], 0.4, 0.35, 0.7), "#8a3a50", 3.5)
    d.line(f"M{bx} {by - 34} Q{bx - 8} {by} {bx + 2} {by + 34}", "#a84a64", 3)
    d.line(f"M{bx - 40} {by - 10} q12 -8 18 4 t16 2 M{bx + 20} {by - 16} q10 6 20 -2 t12 10 "
           f"M{bx - 44} {by + 14} q14 6 24 -4 M{bx + 18} {by + 14} q12 8 28 0", "#a84a64", 2.5)
    d.dab(bx - 30, by - 22, 14, 6, -20, 0.5)
    # a zombie hand reaching up from the lower right corner, right of the buttons (which end at x 580)
    hx, hy = 668, 446
    m = d.mark()
    arm = f"M{hx - 24} {hy + 10} L{hx - 18} {hy - 70} L{hx + 16} {hy - 74} L{hx + 22} {hy + 10} Z"
    d.path(arm, d.shade("#6b5a45"), "#3a2e20", 3)
    d.line(f"M{hx - 20} {hy - 40} l10 8 l8 -10 l10 8", "#3a2e20", 2)
    palm = (f"M{hx - 22} {hy - 70} Q{hx - 30} {hy - 100} {hx - 36} {hy - 128} Q{hx - 38} {hy - 138} {hx - 30} {hy - 136} "
            f"L{hx - 18} {hy - 108} L{hx - 16} {hy - 146} Q{hx - 14} {hy - 156} {hx - 6} {hy - 150} L{hx - 4} {hy - 112} "
            f"L{hx + 4} {hy - 150} Q{hx + 8} {hy - 158} {hx + 14} {hy - 150} L{hx + 10} {hy - 108} "
            f"L{hx + 22} {hy - 138} Q{hx + 28} {hy - 144} {hx + 32} {hy - 134} L{hx + 20} {hy - 96} "
            f"Q{hx + 34} {hy - 100} {hx + 40} {hy - 92} Q{hx + 30} {hy - 78} {hx + 16} {hy - 70} Z")
    d.path(palm, d.shade(SKIN), SKIN_RIM, 3)
    d.line(f"M{hx - 12} {hy - 104} v6 M{hx - 2} {hy - 106} v6 M{hx + 8} {hy - 104} v6", SKIN_RIM, 1.8, 0.7)
    d.path(f"M{hx - 40} {hy + 12} Q{hx} {hy - 14} {hx + 40} {hy + 12} Z", d.shade(DIRT), DIRT_RIM, 3)
    d.wrap(m, f"translate({hx} {hy}) scale(1.12) rotate(-6) translate({-hx} {-hy - 6})")
    # a small cracked tombstone in the lower left corner, clear of the buttons (which begin at x 140)
    d.path(f"M28 432 V362 Q28 330 62 330 Q96 330 96 362 V432 Z", d.shade("#8c8e86"), "#3a3c36", 3)
    d.line("M62 346 V392 M48 362 H76", "#5a5c55", 5)
    d.line("M86 338 l-6 11 l5 8", "#3a3c36", 2)
    return d


def win_trophy():
    d = Doc(200, 240, name="trophy")
    cx, cy = 100, 112
    rays = []
    for i in range(16):
        a0 = math.radians(i * 22.5 - 4)
        a1 = math.radians(i * 22.5 + 4)
        rays.append(f"M{cx} {cy} L{f1(cx + 110 * math.cos(a0))} {f1(cy + 110 * math.sin(a0))} "
                    f"L{f1(cx + 110 * math.cos(a1))} {f1(cy + 110 * math.sin(a1))} Z")
    d.path(" ".join(rays), d.rad([(0, "#fff6b0", 0.9), (1, "#fff6b0", 0)], user=True, cx=cx, cy=cy, r=110))
    d.path(circle_d(cx, cy, 70), d.rad([(0, "#fffbe0", 0.8), (1, "#ffe680", 0)]))
    # golden seed packet
    pk = rrect_d(52, 34, 96, 140, 12)
    d.shadow(pk, 6, 3, 0.3)
    d.path(pk, d.lin([(0, "#fff0a0"), (0.4, "#f5c542"), (1, "#c8901a")]), "#7a5206", 4)
    d.path(rrect_d(62, 44, 76, 78, 8), d.rad([(0, "#fffbe0"), (1, "#f0d070")], 0.45, 0.4, 0.7), "#9a6a08", 2.5)
    d.path(rrect_d(66, 130, 68, 30, 8), "#fff6c8", "#9a6a08", 2.5)
    # sprout in the window
    d.line("M100 112 V84", G_RIM, 5)
    d.line("M100 112 V84", G1, 2.5)
    d.path(leaf_d(100, 88, 78, 70, 8), d.shade(G1), G_RIM, 2)
    d.path(leaf_d(100, 84, 122, 64, 8), d.shade("#6cc847"), G_RIM, 2)
    d.path(ellipse_d(100, 114, 18, 5), DIRT, DIRT_RIM, 2)
    d.path("M56 40 L80 40 L58 90 Z", WHITE, opacity=0.3)
    for sx, sy, r in ((40, 50, 9), (162, 70, 7), (150, 190, 8), (46, 170, 6)):
        d.path(poly_d(star_points(sx, sy, r, r * 0.25, 4)), WHITE, "#fff2a0", 1)
    # base plinth so it reads as a trophy
    d.path(rrect_d(62, 178, 76, 18, 6), d.shade("#f5c542"), "#7a5206", 3)
    d.path(rrect_d(50, 194, 100, 26, 8), d.shade("#a0683a"), WOOD_RIM, 3)
    d.path(rrect_d(72, 202, 56, 10, 4), "#f5c542", "#7a5206", 1.5)
    return d


def level_done():
    """The "completed" ribbon pinned on a level sign: a green band with a gold tick medal at its left;
    the words go on the band (x 46..160)."""
    d = Doc(170, 48, name="leveldone")
    band = "M30 10 H166 L158 24 L166 38 H30 Z"
    d.shadow(band, 4, 2, 0.3)
    d.path(band, d.lin([(0, light(G1, 0.25)), (0.5, G2), (1, dark(G2, 0.2))], 0, 0, 0, 1), G_RIM, 2.5)
    d.line("M36 14 H158", light(G1, 0.45), 1.5, 0.7)
    medal = circle_d(24, 24, 20)
    d.path(medal, d.rad([(0, "#fff0a0"), (0.6, "#f5c542"), (1, "#c8901a")], 0.4, 0.35, 0.7), "#7a5206", 3)
    d.path(circle_d(24, 24, 14), "none", "#fff6c8", 1.5, 0.8)
    d.line("M15 24 L22 31 L34 17", G_RIM, 6)
    d.line("M15 24 L22 31 L34 17", "#ffffff", 3)
    return d


# ---------------------------------------------------------------- menus

def menu_panel():
    d = panel(560, 480, True, "menupanel", 14)
    return d


def confirm_panel():
    d = panel(480, 270, True, "confirm", 15)
    return d


def pause_panel():
    d = panel(600, 470, True, "pausepanel", 16)
    d.path(rrect_d(166, 66, 268, 208, 16), d.shade(WOOD, 0.3, 0.15), WOOD_RIM, STROKE)
    d.path(rrect_d(176, 76, 248, 188, 10), dark(PAPER_D, 0.1), dark(WOOD, 0.5), 2.5)
    d.path(rrect_d(44, 290, 512, 80, 12), light(PAPER_D, 0.2), PAPER_RIM, 2)
    return d


def scene_frame(d, w, h, sky_top, sky_bot):
    d.path(rrect_d(1.5, 1.5, w - 3, h - 3, 14), d.lin([(0, sky_top), (1, sky_bot)], 0, 0, 0, 1), "#5a4230", STROKE)


def sunflower_simple(d, cx, cy, r, closed=False, cup=False):
    """A small one-piece sun-making flower for pictures."""
    d.line(f"M{f1(cx)} {f1(cy + r)} Q{f1(cx - r * 0.4)} {f1(cy + r * 2)} {f1(cx)} {f1(cy + r * 3)}", G_RIM, r * 0.4)
    d.line(f"M{f1(cx)} {f1(cy + r)} Q{f1(cx - r * 0.4)} {f1(cy + r * 2)} {f1(cx)} {f1(cy + r * 3)}", G1, r * 0.22)
    d.path(leaf_d(cx - r * 0.2, cy + r * 2.6, cx - r * 1.5, cy + r * 2.0, r * 0.4), d.shade(G1), G_RIM, 2)
    d.path(leaf_d(cx + r * 0.1, cy + r * 2.7, cx + r * 1.4, cy + r * 2.2, r * 0.4), d.shade(G1), G_RIM, 2)
    pet = []
    for i in range(14):
        a = i * 360 / 14
        x = cx + math.cos(math.radians(a)) * r * 1.05
        y = cy + math.sin(math.radians(a)) * r * 1.05
        pet.append(f'<ellipse cx="{f1(x)}" cy="{f1(y)}" rx="{f1(r * 0.5)}" ry="{f1(r * 0.26)}" '
                   f'transform="rotate({f1(a)} {f1(x)} {f1(y)})"/>')
    d.group(f'<g fill="{SUN}" stroke="{SUN_RIM}" stroke-width="2">' + "".join(pet) + "</g>")
    d.path(circle_d(cx, cy, r * 0.78), d.rad([(0, "#b07840"), (1, "#7a4a22")], 0.4, 0.35, 0.7), "#4a2a10", 2.5)
    if closed:
        for ex in (-0.3, 0.3):
            d.line(f"M{f1(cx + ex * r - r * 0.16)} {f1(cy - r * 0.1)} q{f1(r * 0.16)} {f1(r * 0.16)} {f1(r * 0.32)} 0",
                   "#2a1606", 2.2)
    else:
        for ex in (-0.25, 0.32):
            d.eye(cx + ex * r, cy - r * 0.12, r * 0.17, r * 0.22, "#2a1606", (0.3, 0.1), sw=1.5)
    d.line(f"M{f1(cx - r * 0.25)} {f1(cy + r * 0.28)} Q{f1(cx + r * 0.05)} {f1(cy + r * 0.52)} {f1(cx + r * 0.35)} "
           f"{f1(cy + r * 0.26)}", "#2a1606", 2.2)


def pause_picture():
    d = Doc(240, 180, name="pausepic")
    scene_frame(d, 240, 180, "#8fd6f6", "#d8f3fc")
    d.path("M3 120 Q120 104 237 118 V164 Q237 177 224 177 H16 Q3 177 3 164 Z", d.lin([(0, "#86c94c"), (1, "#5a9a2e")],
                                                                                     0, 0, 0, 1), "#3f7a20", 2)
    for x in range(20, 230, 40):
        d.line(f"M{x} 170 l16 -48", "#7cc242", 10, 0.35)
    d.path(cloud_d(60, 40, 34, 14, 6, 2), WHITE, "#c8e4f0", 2)
    lv.sun_rays_into(d, 196, 36, 14, 24, 10, 2)
    lv.sun_disc(d, 196, 36, 14, glow=False)
    sunflower_simple(d, 110, 66, 20, closed=True)
    # a teacup with steam on the grass
    d.path("M150 134 H176 L172 152 Q163 157 154 152 Z", d.shade(WHITE), "#8a8a9a", 2.2)
    d.line("M176 138 q8 2 2 10", "#8a8a9a", 2.5)
    d.path(ellipse_d(163, 153, 17, 4), d.shade("#e8e8f0"), "#8a8a9a", 2)
    d.line("M158 128 q-5 -8 0 -14 t0 -14 M168 128 q-5 -8 0 -14", WHITE, 2.5, 0.8)
    return d


def pause_picture_fufu():
    d = Doc(240, 180, name="fufu")
    scene_frame(d, 240, 180, "#2c3e7a", "#7a8ed0")
    for sx, sy, r in ((30, 30, 4), (80, 20, 3), (150, 40, 3.5), (210, 24, 3), (120, 14, 2.5), (56, 60, 2.5)):
        d.path(poly_d(star_points(sx, sy, r * 2, r * 0.6, 4)), "#fff6c8", opacity=0.9)
    d.path("M200 30 a20 20 0 1 0 16 34 a16 16 0 1 1 -16 -34 Z", "#fff2a8", "#c8b060", 2)
    d.path("M3 128 Q120 112 237 126 V164 Q237 177 224 177 H16 Q3 177 3 164 Z", d.lin([(0, "#4f8a3a"), (1, "#2f5a24")],
                                                                                     0, 0, 0, 1), "#1f3a14", 2)
    # fufu: a round fluffy sprout curled up asleep under a leaf
    cx, cy = 110, 120
    d.path(ellipse_d(cx, cy + 24, 56, 8), "#000", opacity=0.25)
    d.path(cloud_d(cx, cy, 50, 38, 11, 9), d.rad([(0, "#e9ffd8"), (0.7, "#b8eb8a"), (1, "#84c85a")],
                                                 0.4, 0.35, 0.7), "#3c7a2a", 3)
    d.path(ellipse_d(cx - 26, cy + 6, 9, 5), "#ff9ab0", opacity=0.6)
    d.path(ellipse_d(cx + 22, cy + 6, 9, 5), "#ff9ab0", opacity=0.6)
    for ex in (-16, 12):
        d.line(f"M{cx + ex - 8} {cy - 4} q8 7 16 0", "#24301c", 2.8)
    d.line(f"M{cx - 6} {cy + 12} q4 3 8 0", "#24301c", 2.2)
    # nightcap
    d.path(f"M{cx - 30} {cy - 28} Q{cx} {cy - 52} {cx + 28} {cy - 30} Q{cx + 46} {cy - 60} {cx + 62} {cy - 44} "
           f"Q{cx + 40} {cy - 48} {cx + 32} {cy - 24} Z", d.shade("#6a8ae0"), "#2a3a8a", 2.5)
    d.path(f"M{cx - 32} {cy - 26} Q{cx} {cy - 42} {cx + 34} {cy - 24} l-2 8 Q{cx} {cy - 32} {cx - 30} {cy - 18} Z",
           "#ffffff", "#9aa6c8", 2)
    d.path(circle_d(cx + 64, cy - 42, 7), WHITE, "#9aa6c8", 2)
    # leaf blanket
    d.path(f"M{cx - 54} {cy + 10} Q{cx - 10} {cy - 2} {cx + 52} {cy + 12} Q{cx + 20} {cy + 36} {cx - 50} {cy + 28} Z",
           d.shade("#5cb83a"), G_RIM, 2.5)
    d.line(f"M{cx - 46} {cy + 18} Q{cx} {cy + 12} {cx + 44} {cy + 15}", G_RIM, 1.8, 0.7)
    # sleep bubbles
    for bx, by, r in ((cx + 44, cy - 2, 6), (cx + 58, cy - 14, 8), (cx + 76, cy - 30, 10)):
        d.path(circle_d(bx, by, r), "#e8f6ff", "#9ac8e8", 1.8, 0.75)
        d.dab(bx - r * 0.3, by - r * 0.35, r * 0.3, r * 0.18, -30, 0.8)
    return d


# ---------------------------------------------------------------- start screen and level choice

def title():
    d = Doc(900, 340, name="title")
    # (no sun of its own: the start screen's sky already has one, and a second read as a stray copy)
    # big leaves behind both ends
    for side in (-1, 1):
        bx = 450 + side * 360
        d.path(leaf_d(bx, 210, bx + side * 80, 90, 42, 10 * side), d.shade("#4fae32"), G_RIM, 3)
        d.path(leaf_d(bx, 230, bx + side * 100, 270, 34, -8 * side), d.shade("#6cc847"), G_RIM, 3)
        d.line(f"M{bx} 210 L{bx + side * 64} 110 M{bx} 230 L{bx + side * 80} 262", G_RIM, 2, 0.6)
    plate = "M100 120 Q100 70 160 66 Q450 40 740 66 Q800 70 800 120 V230 Q800 282 740 286 Q450 306 160 286 Q100 282 100 230 Z"
    d.shadow(plate, 10, 3, 0.35)
    d.path(plate, d.lin([(0, light(WOOD, 0.3)), (0.5, WOOD), (1, dark(WOOD, 0.2))], 0, 0, 0, 1), WOOD_RIM, 5)
    d.wood_grain(130, 80, 640, 200, 31, lines=8, opacity=0.3)
    inner = "M140 126 Q140 96 180 94 Q450 74 720 94 Q760 96 760 126 V224 Q760 256 720 258 Q450 276 180 258 Q140 256 140 224 Z"
    d.path(inner, d.lin([(0, light(PAPER, 0.4)), (1, PAPER_D)], 0, 0, 0, 1), PAPER_RIM, 3)
    # a vine with leaves along the top of the plate
    d.line("M120 88 Q300 30 450 52 T790 84", G_RIM, 9)
    d.line("M120 88 Q300 30 450 52 T790 84", "#5cb83a", 5)
    for k, (lx, ly) in enumerate(((170, 64), (260, 46), (350, 44), (540, 58), (640, 56), (720, 66))):
        up = -1 if k % 2 else 1
        d.path(leaf_d(lx, ly, lx + 22, ly - 24 * up if up < 0 else ly - 26, 9), d.shade("#6cc847"), G_RIM, 2.5)
    # a sprout on top centre
    d.line("M450 52 V12", G_RIM, 8)
    d.line("M450 52 V12", "#5cb83a", 4)
    d.path(leaf_d(450, 18, 412, 4, 14), d.shade("#6cc847"), G_RIM, 3)
    d.path(leaf_d(450, 14, 490, -2, 14), d.shade("#4fae32"), G_RIM, 3)
    # rivets
    for rx in (122, 778):
        d.path(circle_d(rx, 175, 7), d.shade("#c8ced4"), METAL_RIM, 2)
    return d


def cloud():
    d = Doc(260, 120, name="cloud")
    dd = cloud_d(130, 66, 112, 40, 9, 17)
    d.path(dd, "#8ab8d0", opacity=0.25, extra=' transform="translate(0 6)"')
    d.path(dd, d.lin([(0, WHITE), (1, "#e2f2fa")], 0, 0, 0, 1), "#bcd8e8", STROKE)
    d.dab(90, 46, 30, 8, -8, 0.6)
    return d


def start_background():
    d = Doc(1600, 900, name="startbg")
    d.path("M0 0 H1600 V900 H0 Z", d.lin([(0, "#58b8ec"), (0.6, "#a8e0f8"), (1, "#e2f6fd")], 0, 0, 0, 1))
    d.path(circle_d(1330, 150, 260), d.rad([(0, "#fff8c0", 0.8), (1, "#fff8c0", 0)]))
    lv.sun_rays_into(d, 1330, 150, 80, 140, 16, 3)
    lv.sun_disc(d, 1330, 150, 80, glow=False)
    # hills and tree line
    d.path("M0 560 Q300 430 640 520 T1260 480 T1600 520 V900 H0 Z", d.lin([(0, "#a8dc78"), (1, "#7cc242")], 0, 0, 0, 1),
           "#4f8a2a", 3)
    rnd = random.Random(2)
    for k in range(14):
        x = 40 + k * 118 + rnd.uniform(-20, 20)
        y = 540 + rnd.uniform(-20, 20) - (40 if 4 < k < 9 else 0)
        d.line(f"M{f1(x)} {f1(y + 60)} V{f1(y + 20)}", "#5a3a20", 10)
        d.path(cloud_d(x, y, 50, 44, 7, k), d.shade("#3f8f2c"), "#1f4f14", 3)
    # the lawn in front, striped
    d.path("M0 640 Q800 600 1600 640 V900 H0 Z", "#6aae36")
    for k in range(10):
        x0 = k * 180 - 40
        d.path(f"M{x0} 900 L{x0 + 90} 900 L{x0 + 150} 628 L{x0 + 70} 630 Z", "#7cc242", opacity=0.9)
    d.path("M0 640 Q800 600 1600 640", "none", "#4f8a2a", 3)
    # picket fence across the middle ground
    lv.draw_fence(d, 560, 1600, 568, 652)
    # house on the left
    hx, hy = 70, 300
    d.shadow(f"M{hx} {hy + 120} H{hx + 420} V{hy + 380} H{hx} Z", 10, 3, 0.3)
    d.path(f"M{hx} {hy + 120} H{hx + 420} V{hy + 380} H{hx} Z", d.shade("#efe2c4"), "#8f7a55", 3)
    for yy in range(hy + 140, hy + 380, 26):
        d.line(f"M{hx} {yy} H{hx + 420}", "#c8b48a", 2, 0.7)
    d.path(f"M{hx - 40} {hy + 130} L{hx + 210} {hy - 20} L{hx + 460} {hy + 130} Z", d.shade("#a84a32"), "#4a2214", 4)
    for k in range(5):
        y = hy + 10 + k * 26
        d.line(f"M{hx + 210 - (y - hy + 20) * 1.6} {y} H{hx + 210 + (y - hy + 20) * 1.6}", "#7a3420", 2, 0.6)
    d.path(f"M{hx + 300} {hy - 10} H{hx + 350} V{hy + 70} H{hx + 300} Z", d.shade("#b5533a"), "#5a2416", 3)
    d.path(rrect_d(hx + 175, hy + 240, 70, 140, 8), d.shade("#8a5230"), "#43240f", 3)
    d.path(circle_d(hx + 230, hy + 312, 5), "#ffd83a", "#9a6a00", 1.5)
    for wx in (hx + 40, hx + 290):
        d.path(rrect_d(wx, hy + 180, 90, 90, 6), d.shade("#6c4a30"), "#3b2616", 3)
        d.path(rrect_d(wx + 8, hy + 188, 74, 74, 3), d.lin([(0, "#e0f6ff"), (1, "#8ec4e0")]), "#3b2616", 2)
        d.line(f"M{wx + 45} {hy + 188} V{hy + 262} M{wx + 8} {hy + 225} H{wx + 82}", "#6c4a30", 4)
    d.path(rrect_d(hx + 160, hy + 376, 100, 16, 4), d.shade("#c9c2b2"), STONE_RIM, 2.5)
    # path from the door
    d.path(f"M{hx + 180} {hy + 392} L{hx + 240} {hy + 392} L{hx + 330} 900 L{hx + 110} 900 Z",
           d.lin([(0, "#d8cfb8"), (1, "#b8ad94")], 0, 0, 0, 1), "#8a8068", 3)
    # a few flowers and a sunflower by the path
    sunflower_simple(d, 620, 650, 34)
    for k in range(8):  # kept left of the full-screen button and its label (x 1280 on)
        fx = 760 + k * 66 + rnd.uniform(-14, 14)
        fy = 820 + rnd.uniform(-30, 30)
        c = ["#ff6f7a", "#ffffff", "#ffd83a", "#b58cff"][k % 4]
        d.path(" ".join(circle_d(fx + math.cos(a) * 7, fy + math.sin(a) * 7, 6) for a in [i * 1.2566 for i in range(5)]),
               c, dark(c, 0.4), 1.5)
        d.path(circle_d(fx, fy, 4), "#ffb02e")
    return d


def levelchoose_background():
    d = Doc(1600, 900, name="lcbg")
    d.path("M0 0 H1600 V900 H0 Z", d.lin([(0, "#6ec6f0"), (1, "#d6f2fc")], 0, 0, 0, 1))
    d.path(cloud_d(200, 90, 120, 40, 8, 2), WHITE, "#c8e4f0", 3, 0.9)
    d.path(cloud_d(1380, 70, 140, 44, 9, 3), WHITE, "#c8e4f0", 3, 0.9)
    d.path("M0 300 H1600 V900 H0 Z", "#6aae36")
    lv.draw_fence(d, 0, 1600, 230, 330)
    for k in range(9):
        d.path(f"M{k * 180 - 30} 900 L{k * 180 + 60} 900 L{k * 180 + 90} 330 L{k * 180 + 20} 330 Z", "#7cc242",
               opacity=0.8)
    # two posts and a big notice board for the level buttons
    for px in (170, 1410):
        d.path(f"M{px} 140 H{px + 26} V880 H{px} Z", d.shade(WOOD), WOOD_RIM, 3)
    board = rrect_d(110, 150, 1380, 660, 26)
    d.shadow(board, 12, 3, 0.35)
    d.path(board, d.lin([(0, light(WOOD, 0.25)), (0.5, WOOD), (1, dark(WOOD, 0.2))], 0, 0, 0.3, 1), WOOD_RIM, 4)
    for yy in range(190, 800, 60):
        d.line(f"M124 {yy} H1476", dark(WOOD, 0.35), 2.5, 0.55)
    d.wood_grain(140, 160, 1320, 640, 41, lines=14, opacity=0.25)
    d.path(rrect_d(150, 230, 1300, 540, 16), dark(WOOD, 0.25), dark(WOOD, 0.5), 2.5, 0.5)
    # header ribbon for the screen's title text
    rb, _ = ribbon(700, 130, "#5cb83a", G_RIM, "lcrib")
    embed(d, rb, 450, 106)
    for nx, ny in ((136, 176), (1464, 176), (136, 784), (1464, 784)):
        d.path(circle_d(nx, ny, 8), d.shade("#c8ced4"), METAL_RIM, 2)
    leaf_pair(d, 130, 830, 1.6)
    leaf_pair(d, 1470, 830, 1.6, flip=True)
    return d


def level_button():
    d = Doc(260, 184, name="levelbtn")
    outer = rrect_d(3, 3, 254, 172, 16)
    window = rrect_d(20, 16, 220, 130, 8)
    d.shadow(outer, 6, 3, 0.3)
    d.path(outer + " " + window, d.lin([(0, light(WOOD, 0.3)), (0.5, WOOD), (1, dark(WOOD, 0.18))], 0, 0, 0.3, 1),
           WOOD_RIM, STROKE, extra=' fill-rule="evenodd"')
    d.path(window, "none", dark(WOOD, 0.55), 4)
    d.path(window, "none", light(PAPER, 0.2), 1.5, 0.6)
    paper(d, 44, 150, 172, 22, 8)
    for nx, ny in ((11, 11), (249, 11), (11, 166), (249, 166)):
        d.path(circle_d(nx, ny, 3.5), d.shade("#c8ced4"), METAL_RIM, 1.5)
    return d


def mini_lawn(d, y0, rows, kinds):
    th = (130 - y0) / rows
    for r in range(rows):
        for c in range(9):
            x = 38 + c * 20
            k = kinds[r]
            if k == "water":
                col = "#5ac0e8" if (r + c) % 2 else "#4ab4e0"
            elif k == "roof":
                col = "#c4623c" if (r + c) % 2 else "#b0573a"
            elif k == "night":
                col = lv.NIGHT_L if (r + c) % 2 == 0 else lv.NIGHT_D
            else:
                col = LAWN_L if (r + c) % 2 == 0 else LAWN_D
            d.path(f"M{x} {f1(y0 + r * th)} h20 v{f1(th)} h-20 Z", col)


def level_day_base(name):
    d = Doc(220, 130, name=name)
    d.path("M0 0 H220 V130 H0 Z", d.lin([(0, "#9ddcf6"), (1, "#d4f1fb")], 0, 0, 0, 1))
    d.path("M0 18 H220 V130 H0 Z", "#79bf44")
    mini_lawn(d, 24, 5, ["grass"] * 5)
    d.path("M0 0 H30 V130 H0 Z", d.shade("#efe2c4"), "#8f7a55", 2)
    d.path("M0 0 H36 L34 10 H0 Z", "#8c4a32")
    d.path("M218 0 V130 H200 V0 Z", "#6c6f74")
    d.line("M209 4 V126", "#f2e7b8", 2)
    return d


def level_day():
    d = level_day_base("lvday")
    sunflower_simple(d, 80, 52, 9)
    lv.sun_rays_into(d, 170, 26, 9, 15, 10, 1.5)
    lv.sun_disc(d, 170, 26, 9, glow=False)
    return d


def level_pool():
    d = Doc(220, 130, name="lvpool")
    d.path("M0 0 H220 V130 H0 Z", "#79bf44")
    mini_lawn(d, 10, 6, ["grass", "grass", "water", "water", "grass", "grass"])
    d.path("M36 44 H220 V86 H36 Z", "none", "#e8e2d2", 3)
    d.path("M0 0 H30 V130 H0 Z", d.shade("#efe2c4"), "#8f7a55", 2)
    d.line("M60 58 q8 -4 16 0 t16 0 M120 72 q8 -4 16 0 t16 0", "#d8f6ff", 2)
    # a lily pad on the water
    d.path("M150 60 a9 7 0 1 0 8 -4 l-8 4 Z", d.shade(G1), G_RIM, 1.5)
    d.path("M0 0 H220 V8 H0 Z", "#9ddcf6")
    return d


def level_roof():
    d = Doc(220, 130, name="lvroof")
    d.path("M0 0 H220 V130 H0 Z", d.lin([(0, "#7ccaf0"), (1, "#e2f5fc")], 0, 0, 0, 1))
    d.path(cloud_d(170, 20, 30, 10, 6, 2), WHITE, "#c8e4f0", 1.5)
    d.path("M20 30 L220 22 V130 H20 Z", dark(ROOF, 0.1), ROOF_RIM, 2)
    lv.shingle_rows(d, 22, 30, 198, 100, 5, 8, ROOF, rim=ROOF_RIM, clamp=True)
    d.path("M44 4 H64 V34 H44 Z", d.shade("#b5533a"), "#5a2416", 2)
    d.path("M40 0 H68 V8 H40 Z", "#8c8c8c", "#4a4a4a", 1.5)
    d.path("M0 30 H20 V130 H0 Z", "#9fb9c9")
    d.path(ellipse_d(120, 80, 16, 7), "#8a5a34", DIRT_RIM, 1.5)  # a flower pot seen from above
    d.path(circle_d(120, 76, 7), d.shade(G1), G_RIM, 1.5)
    return d


def level_night():
    d = Doc(220, 130, name="lvnight")
    d.path("M0 0 H220 V130 H0 Z", d.lin([(0, "#0b1430"), (1, "#24345e")], 0, 0, 0, 1))
    d.path("M0 18 H220 V130 H0 Z", "#3a6a3a")
    mini_lawn(d, 24, 5, ["night"] * 5)
    d.path("M0 0 H30 V130 H0 Z", d.shade("#8e98b0"), "#4a5068", 2)
    d.path("M0 0 H36 L34 10 H0 Z", "#4a3040")
    d.path("M218 0 V130 H200 V0 Z", "#3c3f4c")
    for x, y in ((58, 5), (96, 11), (132, 4), (188, 9)):
        d.path(circle_d(x, y, 1.4), "#fff8d8", opacity=0.9)
    d.path(circle_d(170, 12, 8), d.lin([(0, "#fffbe6"), (1, "#e8dca6")]), "#b8a86a", 1.5)
    d.path(circle_d(174, 9, 6), "#24345e", opacity=0.35)
    # two small graves on the lawn
    for gx, gy in ((150, 60), (126, 100)):
        d.path(f"M{gx - 7} {gy + 10} V{gy - 2} Q{gx - 7} {gy - 10} {gx} {gy - 10} Q{gx + 7} {gy - 10} {gx + 7} {gy - 2} V{gy + 10} Z",
               d.shade("#aeb0a8"), STONE_RIM, 1.5)
        d.line(f"M{gx} {gy - 6} V{gy + 4} M{gx - 3} {gy - 3} H{gx + 3}", dark("#aeb0a8", 0.35), 1.5)
    return d


def level_stars():
    d = level_day_base("lvstars")
    sunflower_simple(d, 80, 52, 9)
    star(d, 150, 44, 11)
    star(d, 174, 70, 9)
    star(d, 126, 78, 8)
    return d


def level_belt():
    d = level_day_base("lvbelt")
    # a small belt at the left edge, with three cards on it
    d.path(rrect_d(32, 20, 26, 106, 5), d.shade(WOOD, 0.3, 0.15), WOOD_RIM, 2)
    d.path(rrect_d(36, 24, 18, 98, 3), "#3b3430", "#1e1a18", 1.5)
    for y in (30, 58, 86):
        d.path(rrect_d(37, y, 16, 22, 2.5), d.shade(PAPER), PAPER_RIM, 1.2)
        d.path(circle_d(45, y + 9, 4.5), d.shade(G1), G_RIM, 1)
    d.line("M60 116 l6 -6 l-6 -6 M60 60 l6 -6 l-6 -6", "#fff8e0", 2.5, 0.8)
    sunflower_simple(d, 110, 60, 8)
    return d


def level_dusk():
    d = level_day_base("lvdusk")
    # an evening sky over the day lawn: the sun sinking, orange low down, a pink cloud, and a flag
    d.path("M36 0 H200 V18 H36 Z", d.lin([(0, "#f6b26b"), (1, "#f8d49a")], 0, 0, 0, 1))
    lv.sun_disc(d, 168, 20, 9, glow=False)
    d.path("M36 18 H200 V22 H36 Z", "#79bf44")
    d.path(cloud_d(110, 10, 22, 6, 4, 2), "#f7c6c0", "#d99a8e", 1.2)
    sunflower_simple(d, 80, 52, 9)
    # the flag of a huge wave
    d.line("M150 98 V58", "#6b4a2a", 2.5)
    d.path("M150 58 L172 64 L150 72 Z", d.shade("#d8402e"), "#7a2016", 1.5)
    return d


def level_lightning():
    d = level_day_base("lvlightning")
    # a dusky sky with a zig-zag bolt over the lawn
    d.path("M0 0 H220 V18 H0 Z", d.lin([(0, "#4a4f6a"), (1, "#8a8fa8")], 0, 0, 0, 1))
    d.path(cloud_d(120, 8, 34, 9, 5, 3), "#c9cbd6", "#7a7e92", 1.5)
    bolt = "M132 10 L112 52 H126 L106 100 L146 44 H130 L148 10 Z"
    d.shadow(bolt, 2, 2, 0.3)
    d.path(bolt, d.lin([(0, "#fff6a8"), (1, "#ffc21a")], 0, 0, 0.3, 1), "#a86e00", 2.2)
    d.dab(128, 22, 4, 2, -60, 0.6)
    return d


def level_buildup():
    d = level_day_base("lvbuildup")
    # a row of nuts as a wall, and a small flag: build first, then start the battle
    for i, y in enumerate((36, 62, 88)):
        nut = ellipse_d(150, y, 10, 12)
        d.path(nut, d.shade("#c98a3e"), "#6a3c12", 2)
        d.line(f"M{146} {y - 3} h2 M{153} {y - 3} h2 M147 {y + 5} q3 2 6 0", "#4a2a0a", 1.5)
    d.line("M96 96 V30", "#6a4a22", 3)
    d.path("M97 30 L124 38 L97 46 Z", d.shade("#e24a32"), "#8a2212", 1.8)
    return d


def level_storm():
    d = level_day_base("lvstorm")
    # a dark storm sky, a cloud striking the lawn and a prism tower glowing on it
    d.path("M36 0 H200 V18 H36 Z", d.lin([(0, "#2c3050"), (1, "#5a5f80")], 0, 0, 0, 1))
    d.path(cloud_d(150, 12, 30, 9, 5, 4), "#6a7090", "#2c3050", 1.5)
    bolt = "M150 20 L140 48 H150 L136 84 L164 42 H152 L160 20 Z"
    d.path(bolt, d.lin([(0, "#fffbe0"), (1, "#8ab8ff")], 0, 0, 0.3, 1), "#3a4ab0", 2)
    d.path("M74 104 L78 60 L86 48 L94 60 L98 104 Z", d.lin([(0, "#ffffff"), (1, "#9ef0ff")], 0, 0, 0.6, 1), "#2a7aa0", 2)
    d.path(circle_d(86, 50, 12), "#9ef0ff", opacity=0.35)
    d.path("M66 118 H106 L102 102 H70 Z", d.shade("#7a8a9a"), "#36404c", 2)
    return d


def level_giants():
    d = level_day_base("lvgiants")
    # a dusty sky, a flattened plant and a giant's pole coming down on the tile in front of it
    d.path("M36 0 H200 V18 H36 Z", d.lin([(0, "#c9b38a"), (1, "#efe0b8")], 0, 0, 0, 1))
    d.path("M36 18 H200 V22 H36 Z", "#79bf44")
    d.path(ellipse_d(96, 96, 16, 5), d.shade("#5cb83a"), "#1e5a17", 1.5)
    body = "M150 112 C136 112 132 78 140 60 C146 46 172 44 180 58 C190 76 186 112 172 112 Z"
    d.shadow(body, 2, 2, 0.25)
    d.path(body, d.shade("#8a6a48"), "#3f2c1a", 2)
    d.path(circle_d(146, 46, 11), d.shade("#9fb08a"), "#4f5c42", 2)
    d.path(circle_d(142, 45, 2.2), "#e8392a")
    pole = "M104 52 L146 70 L143 76 L101 58 Z"
    d.path(pole, d.shade("#9a6334"), "#4d2f16", 2)
    d.line("M92 80 l-6 -4 M100 76 l-2 -7 M108 80 l6 -4", "#fff8e0", 2, 0.8)
    return d


def padlock():
    d = Doc(40, 46, name="padlock")
    d.path("M11 22 V14 Q11 4 20 4 Q29 4 29 14 V22", "none", METAL_RIM, 7)
    d.path("M11 22 V14 Q11 4 20 4 Q29 4 29 14 V22", "none", METAL, 3.5)
    body = rrect_d(5, 20, 30, 23, 5)
    d.shadow(body, 2, 2, 0.3)
    d.path(body, d.lin([(0, "#ffd86a"), (1, "#d49a18")], 0, 0, 0.3, 1), "#8a5a08", 2.5)
    d.path(circle_d(20, 29, 3.5), "#5a3a06")
    d.path("M18.5 30 H21.5 L22.5 38 H17.5 Z", "#5a3a06")
    d.dab(12, 25, 4, 2, -20, 0.55)
    return d


def tick_box(ticked):
    d = Doc(36, 36, name="tickon" if ticked else "tickoff")
    box = rrect_d(3, 3, 30, 30, 6)
    d.path(box, d.shade(PAPER), PAPER_RIM, 2.5)
    if ticked:
        d.line("M9 19 L16 26 L28 9", "#2f7a22", 5)
        d.line("M9 19 L16 26 L28 9", "#6ccf4a", 2)
    return d


def build(root):
    out = {
        "ui/card_frame": card_frame(),
        "ui/card_back": card_back(),
        "ui/card_cover": card_cover(),
        "ui/card_strip": card_strip(),
        "ui/sun_counter": sun_counter(),
        "ui/conveyor_belt": conveyor_belt(),
        "ui/picker_panel": picker_panel(),
        "ui/description_panel": description_panel(),
        "ui/button_start": button_start(),
        "ui/button_start_hover": button_start("hover"),
        "ui/button": button("normal"),
        "ui/button_hover": button("hover"),
        "ui/button_pressed": button("pressed"),
        "ui/shovel_slot": shovel_slot(),
        "ui/shovel": shovel(),
        "ui/speed_slow": speed_icon("slow"),
        "ui/speed_fast": speed_icon("fast"),
        "ui/speed_pause": speed_icon("pause"),
        "ui/speed_normal": speed_icon("normal"),
        "ui/button_menu": button_menu(),
        "ui/progress_frame": progress_frame(),
        "ui/progress_fill": progress_fill(),
        "ui/progress_flag": progress_flag(),
        "ui/progress_head": progress_head(),
        "ui/banner_hugewave": banner_hugewave(),
        "ui/banner_finalwave": banner_finalwave(),
        "ui/ready": ready(),
        "ui/set": set_(),
        "ui/plant": plant_badge(),
        "ui/lose_panel": lose_panel(),
        "ui/win_trophy": win_trophy(),
        "ui/menu_panel": menu_panel(),
        "ui/confirm_panel": confirm_panel(),
        "ui/pause_panel": pause_panel(),
        "ui/pause_picture": pause_picture(),
        "ui/pause_picture_fufu": pause_picture_fufu(),
        "ui/slider_track": slider_track(),
        "ui/slider_handle": slider_handle(),
        "ui/title": title(),
        "ui/start_background": start_background(),
        "ui/cloud": cloud(),
        "ui/levelchoose_background": levelchoose_background(),
        "ui/level_button": level_button(),
        "ui/level_day": level_day(),
        "ui/level_pool": level_pool(),
        "ui/level_roof": level_roof(),
        "ui/level_night": level_night(),
        "ui/level_stars": level_stars(),
        "ui/level_belt": level_belt(),
        "ui/level_dusk": level_dusk(),
        "ui/level_lightning": level_lightning(),
        "ui/level_buildup": level_buildup(),
        "ui/level_storm": level_storm(),
        "ui/level_giants": level_giants(),
        "ui/padlock": padlock(),
        "ui/tick_on": tick_box(True),
        "ui/tick_off": tick_box(False),
        "ui/loading_frame": loading_frame(),
        "ui/loading_fill": loading_fill(),
        "ui/fullscreen": fullscreen(),
        "ui/star1": star1(),
        "ui/star2": star2(),
        "ui/star_white": star_white(),
        "ui/level_done": level_done(),
    }
    for k, d in out.items():
        d.save(f"{root}/{k}.svg")
    return out
