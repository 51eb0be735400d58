"""Projectiles and the explosion and area-effect pictures (single-file sprites)."""
from __future__ import annotations

import math

from svglib import (write_families, FIRE, FIRE_CORE, FIRE_RIM, G1, G_RIM, ICE, ICE_RIM, Part, SUN, SUN_CORE, SUN_RIM,
                    blob_path, circle, dark, ell, f2, light, path, poly, rect, star_points)

BLUE_FIRE, BLUE_CORE, BLUE_RIM = "#3a7aff", "#bfe8ff", "#1a3a9a"


# ---------------------------------------------------------------- projectiles

def pea():
    p = Part("pea", 32, 32)
    p.shape(circle(16, 16, 12.5), p.lg("#a6ea7a", G1), G_RIM)
    p.dab(11.5, 11, 4.5, 3, -35, 0.75)
    return p


def fire_pea(name, outer, core, rim):
    p = Part(name, 62, 34, (45, 17))
    tail = ("M45 4 C36 2 28 6 22 4 C20 8 14 8 8 6 C12 10 8 13 2 14 C8 17 6 20 4 24 C12 24 16 26 18 30 "
            "C24 28 32 32 45 30 Z")
    p.shape(path(tail), p.lg(light(outer, 0.15), outer, box=(0, 0, 45, 0)), rim, sw=2.5)
    p.shape(path("M45 9 C36 8 28 11 20 10 C22 14 16 16 12 17 C18 19 20 22 22 24 C30 22 36 26 45 25 Z"), core, opacity=0.9)
    p.shape(circle(45, 17, 12.5), p.rg([(0, "#ffffff", 1), (0.35, core, 1), (1, outer, 1)], cx=0.42, cy=0.42), rim)
    p.dab(41, 12, 4, 2.5, -35, 0.7)
    return p


def ice_pea():
    p = Part("pea_ice", 46, 34, (29, 17))
    for x, y, r in ((6, 12, 3.2), (12, 22, 2.6), (15, 8, 2.2), (3, 20, 1.8)):
        p.shape(poly(star_points(x, y, r + 1.5, r * 0.4, 4)), "#ffffff", opacity=0.85)
    p.shape(circle(29, 17, 12.5), p.lg("#f2ffff", ICE), ICE_RIM)
    p.line("M22 13 L29 17 L37 12 M29 17 L29 27", "#ffffff", 1.6, opacity=0.9)
    p.dab(25, 11, 4.5, 3, -35, 0.85)
    return p


def splat(name, outer, inner, rim):
    p = Part(name, 50, 50)
    pts = star_points(25, 25, 20, 11, 7, jitter=(1, 1, 0.85, 1, 1.1, 1, 0.9, 1, 1, 1, 0.95, 1, 1.05, 1))
    p.shape(poly(pts), outer, rim, sw=2.5)
    p.shape(circle(25, 25, 8), inner)
    for x, y, r in ((6, 8, 2.5), (44, 12, 2), (42, 44, 2.5), (8, 42, 2)):
        p.shape(circle(x, y, r), outer, rim, sw=1.5)
    return p


def ice_splat():
    p = Part("pea_ice_splat", 50, 50)
    for a in range(0, 360, 45):
        ar = math.radians(a + 10)
        x, y = 25 + 15 * math.cos(ar), 25 + 15 * math.sin(ar)
        px, py = -math.sin(ar) * 3.5, math.cos(ar) * 3.5
        p.shape(poly([(25 + px, 25 + py), (x + 6 * math.cos(ar), y + 6 * math.sin(ar)), (25 - px, 25 - py)]),
                p.lg("#ffffff", ICE), ICE_RIM, sw=2)
    p.shape(circle(25, 25, 6), "#ffffff", ICE_RIM, sw=2)
    return p


def bamboo_shoot():
    p = Part("zhusun_shoot", 58, 98, (29, 94))
    p.shape(path("M6 94 Q10 50 29 4 Q48 50 52 94 Z"), p.lg("#d8ee8a", "#8ab83a", box=(0, 0, 58, 98)), "#4a6a14")
    for y, k in ((70, 0.8), (48, 0.55), (28, 0.35)):
        p.line(f"M{f2(29 - 22 * k)} {y + 8} Q29 {y - 4} {f2(29 + 22 * k)} {y + 8}", "#4a6a14", 2.5)
    p.shape(path("M2 96 Q29 84 56 96 Z"), "#7a5230", "#4a2e14", sw=2.5)
    p.dab(20, 60, 3, 12, 10, 0.5)
    return p


def fang_stab():
    p = Part("langkezhu_stab", 124, 30)
    p.shape(path("M4 7 L92 7 L120 15 L92 23 L4 23 Q1 15 4 7 Z"), p.lg("#a8e070", "#4f9a2a", box=(0, 0, 0, 30)), "#24500f")
    for x in (30, 62):
        p.shape(rect(x - 2.5, 5, 5, 20, 2), "#3c7a20", "#24500f", sw=2)
    p.line("M8 11 L88 11", "#ffffff", 2, opacity=0.5)
    p.line("M92 7 L92 23", "#24500f", 2)
    return p


def frost_puff(name, w, h, big):
    p = Part(name, w, h)
    d = blob_path(w / 2, h / 2, min(w, h) * 0.33, 8, min(w, h) * 0.2, rot=15, jitter=(1, 0.9, 1.05, 0.95))
    p.shape(path(d), p.rg([(0, "#ffffff", 0.95), (0.7, ICE, 0.85), (1, "#8ad8f0", 0.7)]), ICE_RIM, sw=2.5, opacity=0.9)
    if big:
        cx, cy, r = w / 2, h / 2, min(w, h) * 0.22
        for a in (0, 60, 120):
            ar = math.radians(a)
            p.line(f"M{f2(cx - r * math.cos(ar))} {f2(cy - r * math.sin(ar))} L{f2(cx + r * math.cos(ar))} {f2(cy + r * math.sin(ar))}",
                   ICE_RIM, 3)
    for x, y, r in ((w * 0.8, h * 0.2, 4), (w * 0.15, h * 0.75, 3)):
        p.shape(poly(star_points(x, y, r, r * 0.35, 4)), "#ffffff")
    return p


def pineapple_seed():
    base, rim = "#f0b030", "#8a5a10"
    p = Part("boluomizi", 58, 62, (29, 58))
    for a in (-25, 0, 25):
        ar = math.radians(a - 90)
        p.shape(path(f"M29 22 Q{f2(29 + 20 * math.cos(ar) - 5)} {f2(22 + 20 * math.sin(ar))} {f2(29 + 22 * math.cos(ar))} "
                     f"{f2(22 + 22 * math.sin(ar))} Q{f2(29 + 20 * math.cos(ar) + 5)} {f2(22 + 20 * math.sin(ar))} 29 22 Z"),
                "#5cb83a", G_RIM, sw=2.5)
    p.shape(path("M8 56 Q4 30 29 20 Q54 30 50 56 Q29 62 8 56 Z"), p.lg("#ffe080", base), rim)
    p.line("M14 34 L40 56 M44 34 L18 56 M22 26 L46 46 M36 26 L12 46", dark(base, 0.25), 1.6, opacity=0.5)
    p.eye(27, 40, 4.5, 5.5, rim, look=(0.6, 0.1))
    p.eye(37, 40, 4, 5, rim, look=(0.6, 0.1))
    return p


def spike_remnant():
    p = Part("ci", 104, 36, (52, 32))
    p.shape(path("M4 32 Q10 20 52 20 Q94 20 100 32 Z"), p.lg("#6f9a3a", "#3f6a1f"), "#24400f")
    for x, h, lean in ((22, 10, -3), (40, 14, 2), (60, 8, 4), (80, 12, -2)):
        p.shape(poly([(x - 5, 24), (x + lean, 24 - h), (x + 3, 22 - h * 0.6), (x + 5, 24)]), "#efe3bf", "#7a6a40", sw=2)
    for x, y in ((12, 12), (92, 10), (70, 6)):
        p.shape(poly([(x, y), (x + 6, y + 2), (x + 2, y + 5)]), "#efe3bf", "#7a6a40", sw=1.5)
    return p


def ice_block(name, stage):
    """stage 4 whole ... 0 nearly gone (the five pictures of the ice block, `brokes`)."""
    p = Part(name, 140, 224, (70, 220))
    lost = 4 - stage
    top = 10 + lost * 14
    pts = [(10, 214), (6, top + 30), (18 + lost * 3, top + 4), (70, top - 4 + lost * 2), (120 - lost * 4, top + 6),
           (134, top + 36), (130, 214)]
    p.shape(poly(pts), p.lg("#ffffff", "#8ad8f0", box=(0, 0, 140, 224),
                            stops=[(0, "#ffffff", 0.75), (0.5, ICE, 0.55), (1, "#8ad8f0", 0.7)]), ICE_RIM)
    p.shape(poly([(18, 200), (16, top + 36), (28, top + 14), (36, top + 30), (30, 196)]), "#ffffff", opacity=0.35)
    p.line(f"M100 {top + 20} L112 {top + 60}", "#ffffff", 4, opacity=0.7)
    cracks = [
        [(70, top), (62, top + 40), (76, top + 70), (66, top + 110)],
        [(134, top + 80), (110, top + 96), (116, top + 130), (96, top + 150)],
        [(8, top + 120), (34, top + 130), (28, top + 160), (48, 200)],
        [(90, 214), (96, 180), (84, 160), (90, top + 130)],
    ]
    for c in cracks[:lost]:
        p.line("M" + " L".join(f"{f2(x)} {f2(y)}" for x, y in c), "#2f7fa8", 2.5)
        p.line("M" + " L".join(f"{f2(x + 2)} {f2(y + 1)}" for x, y in c), "#ffffff", 1.5, opacity=0.8)
    p.shape(ell(70, 214, 64, 8), "#ffffff", ICE_RIM, sw=2, opacity=0.5)
    return p


# ---------------------------------------------------------------- effects

def flash():
    p = Part("explosion/flash", 220, 220)
    p.shape(circle(110, 110, 108), p.rg([(0, "#ffffff", 1), (0.35, "#fffbe0", 0.95), (0.7, "#ffe066", 0.5),
                                          (1, "#ffe066", 0)]))
    p.shape(poly(star_points(110, 110, 100, 30, 8)), "#ffffff", opacity=0.7)
    p.shape(poly(star_points(110, 110, 70, 26, 8, rot=-67.5)), "#fff6c0", opacity=0.8)
    return p


def ring():
    p = Part("explosion/ring", 260, 260)
    p.shape(circle(130, 130, 112), "none", "#ffb050", sw=18, opacity=0.55)
    p.shape(circle(130, 130, 112), "none", "#fff0c0", sw=7, opacity=0.9)
    p.shape(circle(130, 130, 98), "none", "#ffffff", sw=2.5, opacity=0.6)
    return p


def fireball():
    p = Part("explosion/fireball", 184, 184)
    j = (1, 0.9, 1.08, 0.94, 1.02, 0.88, 1.1, 0.96, 1, 0.92)
    p.shape(path(blob_path(92, 92, 66, 10, 30, rot=8, jitter=j)), p.lg("#ffb040", FIRE, box=(20, 20, 160, 170)), FIRE_RIM)
    p.shape(path(blob_path(88, 88, 44, 8, 20, rot=30, jitter=j)), FIRE_CORE)
    p.shape(path(blob_path(84, 84, 20, 6, 10, rot=5)), "#fffbe8")
    return p


def debris(n):
    cols = [("#8a6a48", "#4a3420"), ("#7a7a70", "#3e3e38"), ("#6a4424", "#3a2210")]
    shapes = [[(4, 16), (10, 4), (26, 3), (32, 14), (24, 26), (8, 26)],
              [(3, 10), (16, 3), (30, 8), (28, 22), (12, 25)],
              [(5, 6), (22, 2), (31, 18), (18, 26), (4, 20)]]
    base, rim = cols[n - 1]
    p = Part(f"explosion/debris{n}", 36, 30)
    p.shape(poly(shapes[n - 1]), p.lg(light(base, 0.3), base), rim, sw=2.5)
    p.line("M10 10 L18 8", light(base, 0.5), 2, opacity=0.7)
    return p


def smoke(name="explosion/smoke", w=130, h=110, col="#9a9a9a", rim="#5a5a5a"):
    p = Part(name, w, h)
    p.shape(path(blob_path(w / 2, h / 2 + 4, min(w, h) * 0.34, 8, min(w, h) * 0.2, rot=20,
                           jitter=(1, 0.9, 1.05, 0.95, 1.1, 0.9, 1, 0.97))),
            p.lg(light(col, 0.45), col), rim, opacity=0.85)
    p.dab(w * 0.38, h * 0.35, w * 0.12, h * 0.07, -20, 0.4)
    return p


def cherry_blast():
    p = Part("cherry_blast", 320, 320)
    jit = (1, 0.8, 1.1, 0.9, 1, 0.75, 1.15, 0.85, 1.05, 0.8, 1.1, 0.9)
    p.shape(poly(star_points(160, 160, 150, 95, 12, jitter=jit)), p.lg("#ff5a40", "#c81e1e"), "#7a0a0a")
    p.shape(poly(star_points(160, 160, 112, 70, 10, rot=-70, jitter=jit)), FIRE)
    p.shape(poly(star_points(160, 160, 78, 48, 9, rot=-40, jitter=jit)), FIRE_CORE)
    p.shape(circle(160, 160, 34), "#fffbe8")
    for a in range(15, 360, 45):
        ar = math.radians(a)
        p.shape(circle(160 + 140 * math.cos(ar), 160 + 140 * math.sin(ar), 7), "#e02a2a", "#7a0a0a", sw=2)
    return p


def doom_cloud():
    p = Part("doom_cloud", 360, 420, (180, 416))
    p.shape(path("M140 416 Q150 300 156 200 L204 200 Q210 300 220 416 Z"), p.lg("#8a6a9a", "#4a2a5a"), "#2a0f3a")
    p.line("M172 400 Q176 300 178 210", "#ff9a4a", 6, opacity=0.6)
    p.shape(ell(180, 250, 70, 20), "none", "#b890d8", sw=10, opacity=0.7)
    cap = [circle(180, 118, 82), circle(100, 150, 58), circle(260, 150, 58), circle(130, 86, 54), circle(232, 86, 54),
           circle(60, 178, 36), circle(300, 178, 36), rect(60, 150, 240, 60, 30)]
    p.union(cap, p.lg("#7a4a9a", "#3a1a4a", box=(60, 30, 300, 230)), "#1e0a28")
    p.shape(path("M40 196 Q180 236 320 196 Q180 218 40 196 Z"), "#ff8a3a", opacity=0.8)
    for cx, cy, r in ((150, 90, 30), (206, 76, 24), (110, 142, 22)):
        p.shape(circle(cx, cy, r), "#9a6ab8", opacity=0.55)
    p.shape(path("M96 416 Q180 380 264 416 Z"), "#5a3a20", opacity=0.8)
    return p


def doom_crater(name, faded):
    p = Part(name, 184, 84)
    a = 0.5 if faded else 1.0
    p.shape(ell(92, 46, 86, 32), "#5a3a22", "#2a1a0c", opacity=a)
    p.shape(ell(92, 48, 64, 20), "#2a1a0c" if not faded else "#4a3020", opacity=a)
    for x, y, r in ((14, 44, 8), (40, 20, 7), (150, 22, 8), (172, 48, 7), (120, 74, 7), (56, 74, 8)):
        p.shape(ell(x, y, r * 1.3, r), "#7a5a3a", "#3a2412", sw=2, opacity=a)
    if not faded:
        for x, y in ((80, 46), (104, 52), (92, 40)):
            p.shape(circle(x, y, 3), "#ff8a1f", opacity=0.9)
    return p


def freeze_wave():
    p = Part("freeze_wave", 400, 400)
    p.shape(circle(200, 200, 196), p.rg([(0, "#ffffff", 0.9), (0.45, ICE, 0.6), (0.85, ICE, 0.35), (1, ICE, 0)]))
    for a in range(0, 360, 60):
        ar = math.radians(a)
        x, y = 200 + 150 * math.cos(ar), 200 + 150 * math.sin(ar)
        p.line(f"M200 200 L{f2(x)} {f2(y)}", "#ffffff", 10, opacity=0.85)
        for k in (0.55, 0.8):
            bx, by = 200 + 150 * k * math.cos(ar), 200 + 150 * k * math.sin(ar)
            for s in (-1, 1):
                b2 = ar + s * 0.7
                p.line(f"M{f2(bx)} {f2(by)} L{f2(bx + 30 * math.cos(b2))} {f2(by + 30 * math.sin(b2))}", "#ffffff", 7, opacity=0.85)
    p.shape(circle(200, 200, 170), "none", ICE_RIM, sw=4, opacity=0.5)
    return p


def frost_lawn():
    p = Part("frost_lawn", 129, 129)
    for cx, cy, r in ((40, 44, 34), (90, 80, 38), (34, 98, 22), (96, 28, 20)):
        p.shape(path(blob_path(cx, cy, r, 7, r * 0.5, rot=cx)), "#e8fbff", opacity=0.55)
    for x, y, r in ((30, 40, 7), (86, 76, 8), (100, 26, 5), (40, 100, 5)):
        for a in (0, 60, 120):
            ar = math.radians(a)
            p.line(f"M{f2(x - r * math.cos(ar))} {f2(y - r * math.sin(ar))} L{f2(x + r * math.cos(ar))} {f2(y + r * math.sin(ar))}",
                   "#ffffff", 2, opacity=0.9)
    return p


def flame_column(name, outer, mid, core, rim):
    p = Part(name, 129, 200, (64.5, 196))
    tongues = [
        "M10 196 C2 150 16 120 24 96 C28 120 34 124 38 116 C36 80 46 50 52 20 C60 56 74 70 72 100 C80 86 82 72 80 60 "
        "C96 84 92 110 96 126 C102 112 104 102 104 92 C124 130 126 170 118 196 Z",
    ]
    p.shape(path(tongues[0]), p.lg(light(outer, 0.2), outer, box=(0, 0, 0, 200)), rim)
    p.shape(path("M22 194 C16 160 26 140 34 124 C38 140 44 142 48 134 C48 110 56 90 60 70 C66 96 76 108 74 126 "
                 "C82 118 86 110 86 102 C98 122 100 150 104 160 C108 150 110 144 110 140 C118 170 112 186 108 194 Z"), mid)
    p.shape(path("M40 194 C36 176 44 164 50 154 C54 164 58 166 62 158 C64 146 68 136 72 128 C78 146 88 160 86 176 "
                 "C92 170 94 166 96 160 C100 176 96 188 92 194 Z"), core, opacity=0.95)
    return p


def ice_column():
    p = Part("ice_row", 129, 200, (64.5, 196))
    p.shape(path(blob_path(64, 150, 50, 8, 26, rot=10)), "#e8fbff", opacity=0.5)
    shards = [((14, 196), (26, 96), (44, 196)), ((34, 196), (54, 40), (76, 196)), ((62, 196), (88, 70), (104, 196)),
              ((92, 196), (110, 120), (122, 196)), ((4, 196), (10, 150), (22, 196))]
    for s in shards:
        p.shape(poly(s), p.lg("#ffffff", ICE, stops=[(0, "#ffffff", 0.9), (1, ICE, 0.75)]), ICE_RIM, sw=2.5)
        (x0, y0), (x1, y1), _ = s
        p.line(f"M{f2(x0 + 6)} {f2(y0 - 6)} L{f2(x1)} {f2(y1 + 10)}", "#ffffff", 2, opacity=0.8)
    for x, y, r in ((20, 80, 5), (110, 60, 6), (70, 20, 4)):
        p.shape(poly(star_points(x, y, r, r * 0.35, 4)), "#ffffff")
    return p


def wind():
    p = Part("wind", 220, 130)
    col = "#f4fff4"
    for y, x0, x1, curl in ((30, 20, 180, 16), (66, 6, 200, 22), (102, 30, 170, 14)):
        d = (f"M{x0} {y} Q{(x0 + x1) / 2} {y - 14} {x1} {y} "
             f"A{curl} {curl} 0 1 1 {x1 - curl} {y - curl} A{curl * 0.5} {curl * 0.5} 0 1 0 {x1 - curl * 0.4} {y - curl * 0.3}")
        p.line(d, "#9ad0b0", 9, opacity=0.45)
        p.line(d, col, 5, opacity=0.9)
    return p


def dust():
    p = Part("dust", 224, 92, (112, 88))
    for cx, cy, r in ((50, 62, 30), (100, 50, 38), (160, 58, 32), (200, 72, 18), (22, 74, 16)):
        p.shape(path(blob_path(cx, cy, r, 7, r * 0.48, rot=cx)), p.lg("#efe0c0", "#c8a878"), "#8a6a44", sw=2.5,
                opacity=0.85)
    return p


def mine_blast():
    p = Part("mine_blast", 244, 194, (122, 190))
    jit = (1, 0.7, 1.15, 0.8, 0.95, 0.7, 1.2, 0.75, 1.05, 0.7, 1.1, 0.8, 1, 0.72)
    pts = star_points(122, 110, 118, 70, 14, jitter=jit)
    pts = [(x, min(y, 190)) for x, y in pts]
    p.shape(poly(pts), p.lg("#fff0a0", "#ffb040"), "#8a4a10", sw=3.5)
    p.shape(poly([(x * 0.7 + 122 * 0.3, y * 0.7 + 110 * 0.3) for x, y in pts]), "#ffe066", opacity=0.9)
    p.shape(path(blob_path(122, 118, 34, 7, 16)), "#fffbe8")
    for x, y, r in ((40, 60, 8), (200, 50, 9), (60, 170, 7), (190, 160, 8)):
        p.shape(ell(x, y, r * 1.3, r), "#d8a45a", "#7a4a18", sw=2.5)
    return p


def spike_pulse():
    p = Part("spike_pulse", 130, 64, (65, 60))
    for x, h in ((24, 30), (46, 44), (65, 52), (84, 44), (106, 30)):
        p.shape(path(f"M{x - 8} 60 Q{x - 2} {60 - h * 0.5} {x} {60 - h} Q{x + 2} {60 - h * 0.5} {x + 8} 60 Z"),
                p.lg("#ffffff", "#efe3bf"), "#7a6a40", sw=2.5)
    for x in (10, 120):
        p.line(f"M{x} 40 L{x + (6 if x < 60 else -6)} 50", "#ffffff", 3, opacity=0.8)
    p.line("M30 14 L36 24 M100 14 L94 24 M65 2 L65 6", "#ffffff", 3, opacity=0.8)
    return p


def sun_burst():
    p = Part("sun_burst", 240, 240)
    p.shape(circle(120, 120, 118), p.rg([(0, SUN_CORE, 0.9), (0.5, SUN, 0.45), (1, SUN, 0)]))
    p.shape(poly(star_points(120, 120, 110, 52, 12)), SUN, SUN_RIM, opacity=0.85)
    p.shape(circle(120, 120, 48), p.rg([(0, "#ffffff", 1), (0.6, SUN_CORE, 1), (1, SUN, 1)]), SUN_RIM)
    return p


def pea_head_shot():
    """The flying pea head fired by the two-star pea shooter: its purple-gold head without the stem."""
    from plants_gen_shooters import pea_head
    p = pea_head("pea_head", rim="#5a1f8a", ring="#ffd83a", tuft_col="#9a5ad0", band="#b07ae0")
    p.pivot = (p.w / 2, 52)
    return p


def levelup():
    p = Part("levelup", 200, 200)
    p.shape(circle(100, 100, 96), p.rg([(0, "#fff27a", 0.0), (0.6, "#ffd83a", 0.25), (0.85, "#ffffff", 0.6), (1, "#ffffff", 0)]))
    for a in range(0, 360, 45):
        ar = math.radians(a)
        r = 78 if a % 90 == 0 else 60
        x, y = 100 + r * math.cos(ar), 100 + r * math.sin(ar)
        s = 13 if a % 90 == 0 else 8
        p.shape(poly(star_points(x, y, s, s * 0.35, 4)), "#fffbe0", SUN_RIM, sw=2)
    p.shape(poly(star_points(100, 100, 30, 13, 5)), SUN, SUN_RIM)
    return p


def singles():
    return {
        "projectiles": [
            pea(), fire_pea("pea_fire", FIRE, FIRE_CORE, FIRE_RIM), fire_pea("pea_bluefire", BLUE_FIRE, BLUE_CORE, BLUE_RIM),
            ice_pea(), splat("pea_splat", "#7ad050", "#c8f0a0", G_RIM), splat("pea_fire_splat", FIRE, FIRE_CORE, FIRE_RIM),
            splat("pea_bluefire_splat", BLUE_FIRE, BLUE_CORE, BLUE_RIM), ice_splat(), bamboo_shoot(), fang_stab(),
            frost_puff("frost_shot", 46, 36, False), frost_puff("frost_big", 92, 72, True), pineapple_seed(),
            spike_remnant(), ice_block("lengdonggu_bingkuai", 4),
            *[ice_block(f"lengdonggu_bingkuai_broke{k}", k) for k in range(4)], pea_head_shot(),
        ],
        "effects": [
            flash(), ring(), fireball(), debris(1), debris(2), debris(3), smoke(), cherry_blast(), doom_cloud(),
            doom_crater("doom_crater", False), doom_crater("doom_crater_faded", True), freeze_wave(), frost_lawn(),
            flame_column("fire_row", FIRE, "#ffb040", FIRE_CORE, FIRE_RIM), ice_column(), wind(), dust(), mine_blast(),
            spike_pulse(), sun_burst(), levelup(),
        ],
    }


def write_singles(art_root):
    return write_families(art_root, singles())
