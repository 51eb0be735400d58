"""One-shot and close-range plants: mines, cherries, blast and freeze mushrooms,
wind plants, squash, big-mouth flower, pineapple and the two peppers."""
from __future__ import annotations

import math

from plants_gen_shooters import leaves, stem
from svglib import (G2, G_RIM, METAL, METAL_RIM, Part, Plant, chord, circle, dark, ell, f2, light, path, poly,
                    rect, star_points)


# ---------------------------------------------------------------- mines

def mine_light(name, col):
    p = Part(name, 26, 26)
    p.shape(circle(13, 13, 12), p.rg([(0, col, 0.9), (0.5, col, 0.45), (1, col, 0)]))
    p.shape(circle(13, 13, 5.5), col, dark(col, 0.45), sw=2)
    p.shape(circle(11.5, 11.5, 1.8), "#ffffff")
    return p


def shadow(name, w, h):
    p = Part(name, w, h)
    p.shape(ell(w / 2, h / 2, w / 2 - 1, h / 2 - 1), "#1a2a10", opacity=0.28)
    return p


def mine_armed(base, rim, cap):
    p = Part("body_armed", 108, 86, (54, 82))
    p.tube("M54 34 L54 8", "#8a9098", "#3a3f45", 3.5, sw=2)
    if cap:
        p.shape(rect(42, 24, 24, 10, 3), p.lg(light(METAL, 0.4), METAL), METAL_RIM, sw=2.5)
    p.shape(ell(54, 56, 46, 27), p.lg(light(base, 0.4), base, box=(10, 28, 90, 84)), rim)
    if cap:
        p.shape(path("M14 48 Q54 30 94 48 L96 56 Q54 38 12 56 Z"), p.lg(light(METAL, 0.3), METAL), METAL_RIM, sw=2.5)
        for x in (30, 54, 78):
            p.shape(circle(x, 46 - (6 if x == 54 else 2), 2.4), METAL_RIM)
    for x, y, r in ((26, 62, 3.5), (40, 74, 2.5), (88, 66, 3)):
        p.shape(ell(x, y, r * 1.4, r), dark(base, 0.25), opacity=0.7)
    p.dab(30, 44, 10, 5, -15, 0.45)
    p.eye(62, 56, 7.5, 9, rim, look=(0.6, 0.1))
    p.eye(79, 56, 6.5, 8.5, rim, look=(0.6, 0.1))
    p.shape(path("M60 68 Q71 80 84 68 Z"), "#6a2414", rim, sw=2.5)
    for x in (8, 92):
        p.shape(ell(x + 4, 80, 10, 5), "#7a5230", "#4a2e14", sw=2.5)
    return p


def mine_buried(base, rim, cap):
    p = Part("body_buried", 108, 64, (54, 60))
    p.tube("M54 30 L54 6", "#8a9098", "#3a3f45", 3.5, sw=2)
    if cap:
        p.shape(rect(44, 20, 20, 9, 3), METAL, METAL_RIM, sw=2.5)
    p.shape(ell(54, 38, 30, 15), p.lg(light(base, 0.4), base), rim)
    p.eye(58, 36, 5, 5.5, rim, look=(0.6, 0.2), lid=0.5, lid_col=base)
    p.eye(70, 36, 4.5, 5, rim, look=(0.6, 0.2), lid=0.5, lid_col=base)
    p.shape(path("M4 60 Q16 36 54 40 Q92 36 104 60 Z"), p.lg("#9a6a40", "#6a4424"), "#4a2e14")
    for x, y in ((28, 50), (70, 52), (86, 56)):
        p.shape(ell(x, y, 5, 3), "#4a2e14", opacity=0.5)
    return p


def mine_plant(name, base, rim, light_col, cap, note):
    pl = Plant(name)
    pl.notes = [note,
                "Starts as body_buried with the light at [0, 0.54]; the emerging clip swaps in body_armed and moves the light to [0, 0.76].",
                "shadow_small / shadow_big are bigshade / smallshad."]
    pl.part(shadow("shadow_small", 74, 18), [0.0, 0.02], order=-2)
    pl.part(mine_buried(base, rim, cap), [0.0, 0.0], order=0, rig_name="body")
    pl.part(mine_light("light", light_col), [0.0, 0.54], order=1)
    pl.extra(mine_armed(base, rim, cap))
    pl.extra(shadow("shadow_big", 104, 24))
    return pl


# ---------------------------------------------------------------- cherries

def cherry(name, r, side):
    base, rim = "#e02a2a", "#7a0a0a"
    w = 2 * r + 12
    p = Part(name, w, w)
    c = w / 2
    p.shape(circle(c, c, r), p.lg("#ff8070", base, box=(c - r, c - r, c + r * 0.6, c + r)), rim)
    p.dab(c - r * 0.45, c - r * 0.45, r * 0.28, r * 0.18, -40, 0.7)
    ex = c + (0 if side == "left" else -4)
    p.eye(ex - 2, c - 4, r * 0.22, r * 0.27, rim, look=(0.6, 0.15))
    p.eye(ex + r * 0.5, c - 4, r * 0.19, r * 0.25, rim, look=(0.6, 0.15))
    p.brow(ex - 10, c - r * 0.5, ex + 4, c - r * 0.3, rim, 4)
    p.brow(ex + r * 0.38, c - r * 0.3, ex + r * 0.75, c - r * 0.5, rim, 4)
    p.shape(rect(ex - 4, c + r * 0.3, r * 0.85, r * 0.3, 4), "#ffffff", rim, sw=2.2)
    p.line(f"M{f2(ex - 4)} {f2(c + r * 0.45)} L{f2(ex - 4 + r * 0.85)} {f2(c + r * 0.45)}", rim, 1.6)
    return p


def cherry_stem():
    p = Part("stem", 100, 80, (50, 76))
    p.tube("M50 10 Q30 30 24 72", "#3a7a20", "#1e4a10", 4.5, sw=2.5)
    p.tube("M50 10 Q66 32 74 68", "#3a7a20", "#1e4a10", 4.5, sw=2.5)
    p.shape(path("M50 10 Q62 -2 86 6 Q70 20 50 10 Z"), p.lg("#8fd86a", G2), G_RIM)
    p.line("M52 10 Q66 6 80 7", G_RIM, 1.6, opacity=0.7)
    return p


def cherryboom():
    pl = Plant("CherryBoom")
    pl.notes = ["Area bomb: two angry cherries on a forked stem; they swell and flash before CreateBoomcoll."]
    pl.part(cherry_stem(), [0.0, 0.5], order=-1)
    pl.part(cherry("cherry_right", 28, "right"), [0.24, 0.34], order=0)
    pl.part(cherry("cherry_left", 31, "left"), [-0.26, 0.3], order=1)
    return pl


# ---------------------------------------------------------------- mushrooms

def mush_stalk(base, rim, mood):
    p = Part("body", 72, 66, (36, 64))
    p.shape(path("M14 64 Q8 30 20 4 L52 4 Q64 30 58 64 Q36 70 14 64 Z"), p.lg(light(base, 0.4), base), rim)
    p.dab(22, 30, 4, 10, 10, 0.45)
    if mood == "grim":
        p.eye(36, 32, 6.5, 7.5, rim, look=(0.6, 0.15), lid=0.35, lid_col=dark(base, 0.2))
        p.eye(51, 32, 6, 7, rim, look=(0.6, 0.15), lid=0.35, lid_col=dark(base, 0.2))
        p.brow(28, 21, 42, 26, rim, 4)
        p.brow(46, 26, 58, 21, rim, 4)
        p.line("M36 52 Q44 46 54 52", rim, 3)
    else:
        p.eye(36, 34, 6.5, 8, rim, look=(0.6, 0.1))
        p.eye(51, 34, 6, 7.5, rim, look=(0.6, 0.1))
        p.dab(28, 46, 5, 3, 0, 0.6, "#9ad8ff")
        p.line("M38 48 Q44 53 51 48", rim, 2.5)
    return p


def doom_cap():
    base, rim = "#5a2a7a", "#2a0f3a"
    p = Part("cap", 136, 88, (68, 80))
    p.shape(path("M6 74 Q6 8 68 6 Q130 8 130 74 Q68 90 6 74 Z"), p.lg("#9a60c8", base, box=(10, 0, 110, 88)), rim)
    p.shape(path("M14 72 Q68 84 122 72 Q68 92 14 72 Z"), dark(base, 0.35), rim, sw=2)
    for x, y, r in ((40, 30, 9), (78, 22, 7), (100, 44, 8), (58, 52, 6), (24, 54, 5)):
        p.shape(circle(x, y, r), "#b890d8", dark("#b890d8", 0.4), sw=2)
    p.dab(34, 18, 14, 5, -20, 0.35)
    return p


def ice_cap():
    base, rim = "#bfefff", "#4aa8d0"
    p = Part("cap", 136, 100, (68, 78))
    for i, x in enumerate(range(16, 128, 14)):
        ln = 18 if i % 2 == 0 else 11
        p.shape(path(f"M{x - 6} 70 L{x} {70 + ln} L{x + 6} 70 Z"), p.lg("#ffffff", "#9ad8f0"), rim, sw=2.5)
    p.shape(path("M6 72 Q6 8 68 6 Q130 8 130 72 Q68 84 6 72 Z"), p.lg("#f4ffff", base, box=(10, 0, 110, 80)), rim)
    for x, y, r in ((40, 32, 8), (80, 22, 6), (100, 46, 7), (60, 52, 5)):
        for a in (0, 60, 120):
            ar = math.radians(a)
            p.line(f"M{f2(x - r * math.cos(ar))} {f2(y - r * math.sin(ar))} L{f2(x + r * math.cos(ar))} {f2(y + r * math.sin(ar))}",
                   "#ffffff", 2.5)
    p.dab(34, 20, 14, 5, -20, 0.55)
    return p


def huimiegu():
    pl = Plant("Huimiegu")
    pl.notes = ["Great blast mushroom: a dark purple cap with lilac spots over a grim stalk."]
    pl.part(mush_stalk("#b8a0c8", "#4a3a5a", "grim"), [0.0, 0.0], order=0)
    pl.part(doom_cap(), [0.0, 0.57], order=1)
    return pl


def hanbinggu():
    pl = Plant("Hanbinggu")
    pl.notes = ["Freeze-blast mushroom: a pale blue cap fringed with icicles over a white stalk."]
    pl.part(mush_stalk("#e8f6fb", "#4aa8d0", "cute"), [0.0, 0.0], order=0)
    pl.part(ice_cap(), [0.0, 0.57], order=1)
    return pl


# ---------------------------------------------------------------- wind plants

def three_blades():
    base, rim = "#6cc04a", G_RIM
    p = Part("blades", 124, 124)
    for i in range(3):
        a = i * 120 - 90
        ar = math.radians(a)
        x, y = 62 + 32 * math.cos(ar), 62 + 32 * math.sin(ar)
        p.shape(path(f"M62 62 Q{f2(62 + 40 * math.cos(ar - 0.75))} {f2(62 + 40 * math.sin(ar - 0.75))} "
                     f"{f2(62 + 58 * math.cos(ar))} {f2(62 + 58 * math.sin(ar))} "
                     f"Q{f2(62 + 40 * math.cos(ar + 0.75))} {f2(62 + 40 * math.sin(ar + 0.75))} 62 62 Z"),
                p.lg(light(base, 0.4), base), rim)
        p.line(f"M62 62 L{f2(x + 18 * math.cos(ar))} {f2(y + 18 * math.sin(ar))}", dark(base, 0.3), 2, opacity=0.6)
    return p


def blower_hub():
    p = Part("hub", 50, 50)
    p.shape(circle(25, 25, 21), p.lg("#fff0a0", "#f0c040"), "#a07a10")
    p.eye(22, 21, 5.5, 6.5, "#a07a10", look=(0.6, 0.1))
    p.eye(34, 21, 5, 6, "#a07a10", look=(0.6, 0.1))
    p.shape(ell(29, 34, 5, 4), "#7a3a10", "#a07a10", sw=2)
    return p


def sanyecao():
    pl = Plant("Sanyecao")
    pl.notes = ["Wind-blowing plant: a three-bladed fan on a stem; blades spin about their centre, the hub face stays."]
    pl.part(leaves(), [0.0, 0.08], order=-1)
    pl.part(stem(h=62), [0.0, 0.08], order=0)
    pl.part(three_blades(), [0.02, 0.72], order=1)
    pl.part(blower_hub(), [0.0, 0.0], order=2, parent="blades")
    return pl


def cabbage_leaves():
    base, rim = "#3f9a7a", "#1a5040"
    p = Part("leaves", 136, 62, (68, 56))
    for cx, rot in ((30, -20), (106, 20), (68, 0)):
        p.shape(ell(cx, 36, 34, 18, rot), p.lg(light(base, 0.35), base), rim)
    p.line("M20 40 Q30 30 44 36 M92 36 Q106 30 116 40", dark(base, 0.3), 2, opacity=0.6)
    return p


def cabbage_head():
    base, rim = "#5cc07e", "#1f5a3a"
    p = Part("head", 114, 100, (57, 94))
    p.shape(circle(57, 54, 42), p.lg("#b4ecc4", base, box=(10, 10, 90, 100)), rim)
    for d in ("M20 70 Q30 40 57 38 Q84 40 94 70", "M30 84 Q40 58 60 56 Q82 58 88 84"):
        p.line(d, dark(base, 0.25), 2.2, opacity=0.55)
    # the whirl on its brow
    p.line("M52 34 A10 10 0 1 1 60 46 A16 16 0 1 1 38 30 A22 22 0 0 1 66 18", "#ffffff", 3.5, opacity=0.9)
    p.line("M52 34 A10 10 0 1 1 60 46 A16 16 0 1 1 38 30 A22 22 0 0 1 66 18", rim, 1.4, opacity=0.5)
    p.eye(66, 60, 8, 9.5, rim, look=(0.6, 0.1))
    p.eye(84, 60, 7, 9, rim, look=(0.6, 0.1))
    p.shape(ell(76, 78, 6, 5), "#2a4a30", rim, sw=2)
    p.dab(28, 40, 8, 12, 25, 0.4)
    return p


def whirl():
    p = Part("swirl", 64, 76, (32, 72))
    p.shape(path("M32 72 Q22 58 26 46 Q12 36 10 18 Q32 6 54 18 Q52 36 40 46 Q44 60 32 72 Z"),
            p.lg("#ffffff", "#cfeef8"), "#7ab8c8", sw=2.5, opacity=0.85)
    for y, w in ((20, 18), (34, 12), (48, 7)):
        p.line(f"M{32 - w} {y} Q32 {y + 6} {32 + w} {y}", "#7ab8c8", 2, opacity=0.8)
    return p


def jufengganlan():
    pl = Plant("Jufengganlan")
    pl.notes = ["Three-lane wind plant: a blue-green cabbage with a whirl on its brow and a small whirlwind crest that spins when it blows."]
    pl.part(cabbage_leaves(), [0.0, 0.06], order=-1)
    pl.part(cabbage_head(), [0.0, 0.06], order=0)
    pl.part(whirl(), [-0.02, 0.8], order=-1, parent="head")
    return pl


# ---------------------------------------------------------------- squash

def squash_body():
    base, rim = "#4b8f5a", "#1c4424"
    p = Part("body", 120, 128, (60, 124))
    d = "M60 14 C90 14 100 42 104 66 C110 100 96 124 60 124 C24 124 10 100 16 66 C20 42 30 14 60 14 Z"
    p.shape(path(d), p.lg("#8ed09a", base, box=(10, 10, 100, 124)), rim)
    for d2 in ("M40 20 Q26 70 36 120", "M80 20 Q94 70 84 120", "M60 16 Q60 70 60 122"):
        p.line(d2, dark(base, 0.25), 2.2, opacity=0.45)
    p.dab(34, 40, 8, 16, 20, 0.4)
    p.eye(60, 66, 9, 10, rim, look=(0.7, 0.2))
    p.eye(84, 66, 8, 9.5, rim, look=(0.7, 0.2))
    p.brow(48, 50, 66, 60, rim, 5.5)
    p.brow(78, 60, 94, 52, rim, 5.5)
    p.shape(path("M56 96 Q72 84 92 94 L90 100 Q72 92 58 102 Z"), "#2a1a10", rim, sw=2.5)
    return p


def squash_stalk():
    p = Part("stalk", 44, 40, (18, 36))
    p.tube("M18 36 Q14 22 20 14 Q28 6 36 12 Q38 20 30 20", "#7a8a3a", "#3a4418", 6, sw=2.5)
    return p


def wogua():
    pl = Plant("Wogua")
    pl.notes = ["Jumping crusher: a big green gourd with an angry face; the whole rig jumps and squashes."]
    pl.part(squash_body(), [0.0, 0.0], order=0)
    pl.part(squash_stalk(), [0.0, 1.06], order=-1)
    return pl


# ---------------------------------------------------------------- big-mouth flower

BM, BM_RIM = "#8a3ab0", "#3e1256"


def bm_head_top():
    p = Part("head_top", 144, 96, (26, 82))
    for pts in (((30, 30), (4, 6), (40, 16)), ((44, 18), (36, -0 + 2), (60, 12)), ((22, 46), (0, 30), (24, 30))):
        d = "M" + " L".join(f"{x} {y}" for x, y in pts) + " Z"
        p.shape(path(d), dark(BM, 0.2), BM_RIM)
    for x in range(62, 134, 12):
        p.shape(poly([(x, 80), (x + 6, 93), (x + 12, 80)]), "#ffffff", "#8a8a9a", sw=2)
    p.shape(path("M12 82 C2 44 30 8 78 8 C118 10 140 40 138 80 Q80 86 12 82 Z"),
            p.lg("#c07ae0", BM, box=(10, 0, 120, 90)), BM_RIM)
    p.line("M28 78 Q80 82 134 76", light(BM, 0.35), 3, opacity=0.7)
    p.dab(44, 28, 14, 6, -25, 0.4)
    p.eye(84, 40, 11, 13, BM_RIM, look=(0.65, 0.15))
    p.brow(68, 22, 96, 28, BM_RIM, 5)
    return p


def bm_jaw():
    """Lower jaw with an underbite: its chin and two fangs jut out in front of the upper head."""
    p = Part("jaw_bottom", 164, 74, (20, 20))
    for x in range(66, 126, 12):
        p.shape(poly([(x, 20), (x + 6, 8), (x + 12, 20)]), "#ffffff", "#8a8a9a", sw=2)
    for x, h in ((138, 17), (150, 14)):
        p.shape(poly([(x - 5, 18), (x + 1, 18 - h), (x + 6, 16)]), "#ffffff", "#8a8a9a", sw=2)
    p.shape(path("M8 20 L132 17 Q150 6 156 12 Q160 44 122 62 Q72 72 36 64 Q14 52 8 20 Z"),
            p.lg("#b068d0", dark(BM, 0.1)), BM_RIM)
    p.line("M24 24 Q80 24 140 16", light(BM, 0.3), 2.5, opacity=0.6)
    p.dab(120, 40, 10, 4, -20, 0.3)
    return p


def bm_mouth():
    p = Part("mouth", 124, 70, (16, 36))
    p.shape(ell(66, 36, 56, 30), "#5a0f2a", "#3a0618", sw=2.5)
    p.shape(ell(70, 50, 30, 10), "#e0607a", "#9a2a44", sw=2)
    return p


def bm_stem():
    p = Part("stem", 64, 76, (42, 74))
    p.tube("M42 74 C50 50 20 34 20 4", G2, G_RIM, 13)
    p.line("M40 66 C46 50 22 36 22 12", light(G2, 0.35), 2.5, opacity=0.7)
    return p


def bigmouthflower():
    pl = Plant("BigMouthFlower")
    pl.notes = ["Swallowing flower: head_top and jaw_bottom hinge at the same point; mouth is the dark inside shown when the jaw opens.",
                "Open: rotate head_top about -20 deg and jaw_bottom about +25 deg; chew: small jaw nods."]
    pl.part(leaves(span=1.1), [0.0, 0.08], order=-1)
    pl.part(bm_stem(), [0.0, 0.08], order=0)
    pl.part(bm_head_top(), [-0.22, 0.74], order=3)
    pl.part(bm_mouth(), [0.04, 0.0], order=1, parent="head_top")
    pl.part(bm_jaw(), [0.0, 0.0], order=2, parent="head_top")
    return pl


# ---------------------------------------------------------------- pineapple

def pineapple_body():
    base, rim = "#f0b030", "#8a5a10"
    p = Part("body", 94, 102, (47, 98))
    p.shape(ell(47, 56, 40, 42), p.lg("#ffe080", base, box=(10, 14, 80, 98)), rim)
    for k in range(-4, 5):
        for dx in (0.6, -0.6):
            seg = chord(47, 56, 38, 40, 47 + k * 17, 56, dx, 1.0)
            if seg:
                (x0, y0), (x1, y1) = seg
                p.line(f"M{f2(x0)} {f2(y0)} L{f2(x1)} {f2(y1)}", dark(base, 0.25), 2, opacity=0.45)
    p.dab(28, 36, 7, 12, 25, 0.45)
    p.eye(52, 52, 8, 9.5, rim, look=(0.6, 0.1))
    p.eye(70, 52, 7, 9, rim, look=(0.6, 0.1))
    p.line("M52 70 Q61 78 72 69", rim, 2.5)
    return p


def pineapple_crown():
    p = Part("crown", 88, 66, (44, 62))
    for a, ln in ((-60, 40), (-30, 52), (0, 60), (30, 52), (60, 40)):
        ar = math.radians(a - 90)
        tx, ty = 44 + ln * math.cos(ar), 62 + ln * math.sin(ar)
        px, py = -math.sin(ar) * 9, math.cos(ar) * 9
        p.shape(path(f"M{f2(44 + px)} {f2(62 + py)} Q{f2((44 + tx) / 2 + px * 0.8)} {f2((62 + ty) / 2 + py * 0.8)} {f2(tx)} {f2(ty)} "
                     f"Q{f2((44 + tx) / 2 - px * 0.8)} {f2((62 + ty) / 2 - py * 0.8)} {f2(44 - px)} {f2(62 - py)} Z"),
                p.lg("#8fd86a", G2), G_RIM, sw=2.5)
    return p


def boluomi():
    pl = Plant("Boluomi")
    pl.notes = ["Instant-effect pineapple: acts and vanishes the moment it is planted (the rack copy stays)."]
    pl.part(pineapple_crown(), [0.0, 0.8], order=-1)
    pl.part(pineapple_body(), [0.0, 0.0], order=0)
    return pl


# ---------------------------------------------------------------- peppers

def pepper_body(base, rim, hi, mood, sparkle=False, scale=1.0):
    w, h = 80, 140
    p = Part("body", w, h, (40, 136))
    d = "M18 22 C2 44 6 92 22 118 C30 132 48 138 60 128 C48 126 42 118 44 108 C54 82 66 50 62 22 Q40 14 18 22 Z"
    p.shape(path(d), p.lg(hi, base, box=(4, 16, 66, 136)), rim)
    p.shape(path("M14 24 Q24 10 40 16 Q56 10 66 24 Q56 30 40 24 Q24 30 14 24 Z"), p.lg("#8fd86a", G2), G_RIM, sw=2.5)
    p.dab(20, 50, 5, 16, 8, 0.5)
    p.eye(36, 54, 7.5, 9, rim, look=(0.7, 0.1))
    p.eye(52, 54, 6.5, 8.5, rim, look=(0.7, 0.1))
    p.brow(27, 42, 42, 46, rim, 4)
    p.brow(47, 46, 60, 42, rim, 4)
    if mood == "fire":
        p.shape(path("M34 72 Q46 64 58 72 Q46 80 34 72 Z"), "#ffffff", rim, sw=2.2)
        p.line("M34 72 L58 72", rim, 1.6)
    else:
        p.shape(path("M36 70 Q46 78 56 70 Z"), "#2a5a7a", rim, sw=2.2)
    if sparkle:
        for x, y, r in ((18, 82, 5), (30, 104, 3.5), (56, 36, 3)):
            p.shape(poly(star_points(x, y, r, r * 0.35, 4)), "#ffffff")
    return p


def pepper_stalk():
    p = Part("stem", 30, 30, (12, 28))
    p.tube("M12 28 Q10 14 20 6", "#5aa080", "#1f5a40", 5, sw=2.5)
    return p


def fuse():
    p = Part("fuse", 50, 62, (18, 58))
    p.tube("M18 58 Q8 44 20 36 Q34 28 26 16 Q22 8 32 4", "#6a4424", "#2e1a0a", 5, sw=2.5)
    for y in (48, 36, 22, 10):
        p.line(f"M{14 if y > 30 else 24} {y} l6 -2", "#a07040", 1.6)
    return p


def spark():
    p = Part("spark", 36, 36)
    p.shape(poly(star_points(18, 18, 16, 6, 6)), "#ff8a1f", "#b84a00", sw=2)
    p.shape(poly(star_points(18, 18, 9, 4, 6, rot=-60)), "#ffe066")
    p.shape(circle(18, 18, 3), "#ffffff")
    return p


def hanbinglajiao():
    pl = Plant("Hanbinglajiao")
    pl.notes = ["Ice pepper: a pale blue chili with frost sparkles; shakes and releases its blast when planted."]
    pl.part(pepper_body("#a8e4f8", "#3a90b8", "#effcff", "ice", sparkle=True), [0.0, 0.0], order=0)
    pl.part(pepper_stalk(), [0.0, 1.16], order=1)
    return pl


def huobaolajiao():
    pl = Plant("Huobaolajiao")
    pl.notes = ["Fire pepper: a red chili with a fuse for a stem; the spark runs down the fuse before the blast."]
    pl.part(pepper_body("#e0302a", "#7a0e0a", "#ff8a6a", "fire"), [0.0, 0.0], order=0)
    pl.part(fuse(), [0.0, 1.16], order=1)
    pl.part(spark(), [0.14, 0.54], order=2, parent="fuse")
    return pl


def all_plants():
    return [
        mine_plant("PotatoMine", "#d8a45a", "#7a4a18", "#ff3a2a", False,
                   "Buried mine: a potato with an antenna light; armed, it pops out of its dirt mound."),
        mine_plant("tudoudilei", "#c0503a", "#5a1a10", "#8aff3a", True,
                   "Second buried mine: a red potato with a steel detonator band and a green light."),
        cherryboom(), huimiegu(), hanbinggu(), sanyecao(), jufengganlan(), wogua(), bigmouthflower(), boluomi(),
        hanbinglajiao(), huobaolajiao(),
    ]
