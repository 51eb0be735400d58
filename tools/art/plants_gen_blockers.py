"""Blocking, support and tile plants: nuts, sprout, spikes, pot, lily pad,
torch stump, golden leaf and its floor tiles, and the two quiet flowers."""
from __future__ import annotations

import math

from plants_gen_shooters import leaves, stem
from svglib import (G_RIM, METAL, METAL_RIM, Part, Plant, bitten, blob_path, circle, dark, ell, ellipse_pts,
                    f2, light, path, poly, rect, smooth, star_points)

NUT, NUT_RIM = "#c98a45", "#6b3e16"
TALL, TALL_RIM = "#a8692e", "#55300f"


# ---------------------------------------------------------------- nuts

def nut_outline(kind, w, h):
    if kind == "wall":
        return ellipse_pts(w / 2, h / 2 + 2, w / 2 - 6, h / 2 - 6, n=32)
    # tall nut: a rounded capsule, a little wider at the bottom
    pts = []
    cx = w / 2
    for i in range(36):
        a = 2 * math.pi * i / 36
        c, s = math.cos(a), math.sin(a)
        x = cx + (w / 2 - 7) * math.copysign(abs(c) ** 0.7, c) * (1.03 if s > 0 else 0.97)
        y = h / 2 + 2 + (h / 2 - 7) * math.copysign(abs(s) ** 0.85, s)
        pts.append((x, y))
    return pts


def nut_body(name, kind, stage):
    tall = kind == "tall"
    w, h = (116, 198) if tall else (104, 126)
    base, rim = (TALL, TALL_RIM) if tall else (NUT, NUT_RIM)
    p = Part(name, w, h, (w / 2, h - 3))
    pts = nut_outline(kind, w, h)
    sharp = ()
    if stage == 2:
        n = len(pts)
        i0, i1 = (int(n * 0.58), int(n * 0.70))
        pts, sharp = bitten(pts, i0, i1, 0.22 if not tall else 0.2, (w / 2, h / 2))
    p.shape(path(smooth(pts, sharp)), p.lg(light(base, 0.35), base, box=(0, 0, w * 0.8, h)), rim)
    # grain lines and a lighter dab
    if tall:
        for y in (30, 44):
            p.line(f"M{f2(w * 0.3)} {y} Q{f2(w / 2)} {y - 8} {f2(w * 0.7)} {y}", rim, 2.2, opacity=0.45)
        p.line(f"M{f2(w * 0.18)} 120 Q{f2(w * 0.2)} 150 {f2(w * 0.3)} 172", rim, 2.2, opacity=0.35)
        p.dab(w * 0.3, 40, 12, 20, 20, 0.35)
    else:
        p.line("M34 22 Q52 12 70 22", rim, 2.2, opacity=0.45)
        p.line("M18 70 Q18 92 30 106", rim, 2.2, opacity=0.35)
        p.dab(30, 36, 10, 15, 25, 0.35)
    ex = [w * 0.55, w * 0.79]
    ey = 76 if tall else 52
    lid = None if stage == 0 else (0.25 if stage == 1 else 0.45)
    p.eye(ex[0], ey, 10, 13, rim, look=(0.55, 0.1), lid=lid, lid_col=dark(base, 0.1))
    p.eye(ex[1], ey, 8.5, 12, rim, look=(0.55, 0.1), lid=lid, lid_col=dark(base, 0.1))
    if tall:
        # heavy brows
        tilt = 0 if stage == 0 else 6
        p.shape(path(f"M{f2(ex[0] - 14)} {ey - 20 + tilt} Q{f2(ex[0])} {ey - 30} {f2(ex[0] + 12)} {ey - 20 - tilt} "
                     f"L{f2(ex[0] + 11)} {ey - 16 - tilt} Q{f2(ex[0])} {ey - 24} {f2(ex[0] - 13)} {ey - 15 + tilt} Z"),
                dark(base, 0.45), dark(base, 0.6), sw=2)
        p.shape(path(f"M{f2(ex[1] - 10)} {ey - 20 - tilt} Q{f2(ex[1])} {ey - 28} {f2(ex[1] + 10)} {ey - 19 + tilt} "
                     f"L{f2(ex[1] + 9)} {ey - 15 + tilt} Q{f2(ex[1])} {ey - 22} {f2(ex[1] - 9)} {ey - 16 - tilt} Z"),
                dark(base, 0.45), dark(base, 0.6), sw=2)
    elif stage >= 1:
        p.brow(ex[0] - 9, ey - 14, ex[0] + 6, ey - 19, rim, 3)
        p.brow(ex[1] - 6, ey - 19, ex[1] + 7, ey - 15, rim, 3)
    my = ey + (30 if tall else 26)
    if stage == 0:
        p.line(f"M{f2(ex[0] - 2)} {my} Q{f2(w * 0.68)} {my + 5} {f2(ex[1] + 4)} {my - 1}", rim, 2.5)
    else:
        p.line(f"M{f2(ex[0] - 2)} {my + 3} Q{f2(w * 0.68)} {my - 4} {f2(ex[1] + 4)} {my + 2}", rim, 2.5)
    # cracks
    cracks = []
    if stage >= 1:
        cracks.append([(w * 0.62, 8), (w * 0.58, 22), (w * 0.68, 30), (w * 0.62, 40)] if not tall else
                      [(w * 0.6, 8), (w * 0.55, 26), (w * 0.66, 38), (w * 0.6, 52)])
        cracks.append([(w - 8, h * 0.55), (w - 20, h * 0.6), (w - 16, h * 0.68), (w - 28, h * 0.74)])
    if stage >= 2:
        cracks.append([(10, h * 0.62), (24, h * 0.66), (20, h * 0.74), (34, h * 0.8), (30, h * 0.88)])
        cracks.append([(w * 0.44, h - 6), (w * 0.48, h - 20), (w * 0.4, h - 28)])
        cracks.append([(w * 0.3, h * 0.36), (w * 0.4, h * 0.4), (w * 0.36, h * 0.47)])
    for c in cracks:
        d = "M" + " L".join(f"{f2(x)} {f2(y)}" for x, y in c)
        p.line(d, dark(base, 0.6), 3)
        d2 = "M" + " L".join(f"{f2(x + 1.5)} {f2(y + 1.5)}" for x, y in c)
        p.line(d2, light(base, 0.35), 1.2, opacity=0.8)
    return p


def shell_piece(name, kind, variant):
    base, rim = (TALL, TALL_RIM) if kind == "tall" else (NUT, NUT_RIM)
    p = Part(name, 40, 34)
    if variant == 1:
        pts = [(4, 20), (12, 6), (26, 3), (36, 12), (30, 22), (18, 30), (8, 28)]
    else:
        pts = [(5, 12), (18, 4), (34, 8), (36, 20), (24, 30), (10, 26)]
    p.shape(poly(pts), p.lg(light(base, 0.3), base), rim, sw=2.5)
    inner = [(x * 0.6 + 8, y * 0.6 + 6) for x, y in pts]
    p.shape(poly(inner), light(base, 0.45), opacity=0.7)
    return p


def nut_plant(name, kind, note):
    pl = Plant(name)
    pl.notes = [note, "body is swapped for body_cracked1 / body_cracked2 by the crack stages; shell1 and shell2 are the thrown pieces."]
    pl.part(nut_body("body", kind, 0), [0.0, 0.0], order=0)
    pl.extra(nut_body("body_cracked1", kind, 1))
    pl.extra(nut_body("body_cracked2", kind, 2))
    pl.extra(shell_piece("shell1", kind, 1))
    pl.extra(shell_piece("shell2", kind, 2))
    return pl


# ---------------------------------------------------------------- sprout

def douya_head(name, form):
    base, rim = "#dfe89a", "#66761c"
    s = 1.0 + 0.12 * (form - 1)
    w, h = 104, 108
    p = Part(name, w, h, (52, 102))
    cx, cy = 52, 102 - 30 * s
    p.shape(path(f"M{f2(cx - 2)} {f2(cy - 26 * s)} Q{f2(cx - 30 * s)} {f2(cy - 54 * s)} {f2(cx - 42 * s)} {f2(cy - 36 * s)} "
                 f"Q{f2(cx - 26 * s)} {f2(cy - 22 * s)} {f2(cx - 2)} {f2(cy - 26 * s)} Z"), p.lg("#b8e86a", "#6cb83a"), G_RIM)
    p.shape(path(f"M{f2(cx + 2)} {f2(cy - 26 * s)} Q{f2(cx + 28 * s)} {f2(cy - 58 * s)} {f2(cx + 42 * s)} {f2(cy - 40 * s)} "
                 f"Q{f2(cx + 26 * s)} {f2(cy - 22 * s)} {f2(cx + 2)} {f2(cy - 26 * s)} Z"), p.lg("#b8e86a", "#6cb83a"), G_RIM)
    p.shape(ell(cx, cy, 28 * s, 26 * s), p.lg(light(base, 0.4), base), rim)
    p.dab(cx - 13 * s, cy - 11 * s, 7, 4, -30)
    p.eye(cx + 2 * s, cy - 3, 7.5 * s, 9 * s, rim, look=(0.6, 0.1))
    p.eye(cx + 18 * s, cy - 3, 6.5 * s, 8.5 * s, rim, look=(0.6, 0.1))
    if form == 1:
        p.line(f"M{f2(cx + 4)} {f2(cy + 12)} Q{f2(cx + 11)} {f2(cy + 17)} {f2(cx + 19)} {f2(cy + 12)}", rim, 2.5)
    else:
        p.brow(cx - 6 * s, cy - 15 * s, cx + 8 * s, cy - 10 * s, rim, 3.5)
        p.brow(cx + 12 * s, cy - 10 * s, cx + 25 * s, cy - 14 * s, rim, 3.5)
        p.shape(path(f"M{f2(cx + 2)} {f2(cy + 10)} Q{f2(cx + 11)} {f2(cy + 22 * s)} {f2(cx + 21)} {f2(cy + 10)} Z"),
                "#7a2a1a", rim, sw=2.5)
        if form == 3:
            p.shape(poly([(cx + 5, cy + 11), (cx + 8, cy + 16), (cx + 11, cy + 11.5)]), "#ffffff")
            p.shape(poly([(cx + 12, cy + 11.5), (cx + 15, cy + 16), (cx + 18, cy + 11)]), "#ffffff")
    return p


def douya():
    pl = Plant("Douya")
    pl.notes = ["Shape-changing sprout: a pale bean with two seed leaves; head_2 and head_3 are the bitten forms (1to2, 2to3)."]
    pl.part(leaves(fill="#6cb83a", span=0.7), [0.0, 0.06], order=-1)
    pl.part(stem(fill="#b8d860", rim="#66761c", h=40, w=7), [0.0, 0.06], order=0)
    pl.part(douya_head("head", 1), [0.0, 0.4], order=2)
    pl.extra(douya_head("head_2", 2))
    pl.extra(douya_head("head_3", 3))
    return pl


# ---------------------------------------------------------------- spikes

def spike_row(p, xs, base_y, h, wdt, fill, rim, lean=0.0):
    for i, x in enumerate(xs):
        hh = h * (0.85 if i % 2 else 1.0)
        p.shape(path(f"M{f2(x - wdt)} {f2(base_y)} Q{f2(x - wdt * 0.2)} {f2(base_y - hh * 0.5)} {f2(x + lean)} {f2(base_y - hh)} "
                     f"Q{f2(x + wdt * 0.2)} {f2(base_y - hh * 0.5)} {f2(x + wdt)} {f2(base_y)} Z"),
                p.lg(light(fill, 0.5), fill), rim, sw=2.5)


def dici():
    pl = Plant("Dici")
    pl.notes = ["Ground spikes: flat, a mossy mound of pale thorns with two small eyes."]
    p = Part("body", 128, 48, (64, 44))
    spike_row(p, [20, 40, 62, 84, 106], 32, 26, 8, "#efe3bf", "#7a6a40", lean=3)
    p.shape(path("M4 44 Q8 22 64 22 Q120 22 124 44 Z"), p.lg("#6f9a3a", "#3f6a1f"), "#24400f")
    spike_row(p, [30, 52, 74, 96], 36, 18, 6, "#efe3bf", "#7a6a40", lean=2)
    p.eye(74, 38, 5, 5.5, "#24400f", look=(0.6, 0.1))
    p.eye(90, 38, 4.5, 5.2, "#24400f", look=(0.6, 0.1))
    pl.part(p, [0.0, 0.0])
    return pl


def big_steel_spike(name):
    p = Part(name, 36, 60, (18, 57))
    p.shape(path("M3 57 Q10 30 19 2 Q26 30 33 57 Z"), p.lg(light(METAL, 0.55), METAL), METAL_RIM)
    p.line("M14 50 Q17 30 19 10", "#ffffff", 2, opacity=0.6)
    return p


def gangdiici():
    pl = Plant("Gangdiici")
    pl.notes = ["Steel spikes: a dark rock slab bristling with steel; middlebigci and rightbigci are the two big spikes that drop off."]
    p = Part("body", 132, 54, (66, 50))
    spike_row(p, [16, 34, 54, 76, 96, 116], 36, 24, 7, METAL, METAL_RIM, lean=2)
    p.shape(path("M3 50 L8 30 L30 22 L66 20 L104 22 L124 30 L129 50 Z"), p.lg("#7a808a", "#464b53"), "#25282d")
    p.line("M30 30 L40 36 M92 28 L100 36", "#25282d", 2, opacity=0.6)
    spike_row(p, [24, 46, 88, 110], 40, 16, 5, METAL, METAL_RIM)
    p.eye(62, 38, 5.5, 5.5, "#25282d", look=(0.6, 0.1))
    p.eye(78, 38, 5, 5.2, "#25282d", look=(0.6, 0.1))
    p.brow(56, 30, 67, 33, "#25282d", 3)
    p.brow(73, 33, 84, 30, "#25282d", 3)
    pl.part(p, [0.0, 0.0], order=0)
    pl.part(big_steel_spike("middlebigci"), [-0.18, 0.2], order=1)
    pl.part(big_steel_spike("rightbigci"), [0.34, 0.2], order=1)
    return pl


# ---------------------------------------------------------------- carriers

def huapen():
    pl = Plant("Huapen")
    pl.notes = ["Flower pot: a terracotta pot; the carried plant stands on its soil (~[0, 0.62])."]
    base, rim = "#d2703a", "#7a3514"
    p = Part("body", 104, 78, (52, 76))
    p.shape(path("M16 24 L26 74 Q52 80 78 74 L88 24 Z"), p.lg(light(base, 0.3), base, box=(0, 20, 80, 80)), rim)
    p.shape(rect(8, 10, 88, 20, 7), p.lg(light(base, 0.4), dark(base, 0.05)), rim)
    p.shape(ell(52, 13, 38, 4.5), "#5a3418", dark("#5a3418", 0.3), sw=2)
    p.dab(28, 16, 10, 3, 0, 0.4)
    p.line("M30 36 L36 68", light(base, 0.35), 3, opacity=0.6)
    pl.part(p, [0.0, 0.0])
    return pl


def lianye():
    pl = Plant("Lianye")
    pl.notes = ["Lily pad: flat, floats on the water; the carried plant stands on its middle (~[0, 0.2])."]
    base, rim = "#6cc04a", "#2a6a1a"
    p = Part("body", 136, 50, (68, 42))
    p.shape(ell(68, 32, 64, 16), "none", "#e8f8ff", sw=2.5, opacity=0.55)
    pts = ellipse_pts(68, 26, 62, 18, n=28, a0=112, a1=428)
    pts.append((68, 26))
    p.shape(path(smooth(pts, sharp={len(pts) - 1, len(pts) - 2, 0})), p.lg(light(base, 0.4), base, box=(10, 6, 110, 44)), rim)
    for a in (150, 190, 230, 270, 310, 350, 30):
        x = 68 + 50 * math.cos(math.radians(a))
        y = 26 + 14 * math.sin(math.radians(a))
        p.line(f"M68 26 L{f2(x)} {f2(y)}", dark(base, 0.3), 1.8, opacity=0.5)
    p.dab(42, 18, 16, 4, -5, 0.4)
    pl.part(p, [0.0, 0.0])
    return pl


# ---------------------------------------------------------------- torch stump

def flame(name, outer, rim, mid, core):
    p = Part(name, 84, 100, (42, 95))
    d = ("M42 96 C14 96 6 72 16 52 C22 62 28 64 30 58 C24 40 32 22 46 3 C48 24 64 30 60 46 "
         "C66 40 69 34 68 26 C84 46 82 96 42 96 Z")
    p.shape(path(d), p.lg(light(outer, 0.2), outer, box=(0, 0, 0, 100)), rim)
    d2 = "M42 92 C24 92 20 76 26 64 C30 70 34 70 36 64 C34 52 40 40 46 30 C50 46 60 52 58 62 C64 58 66 54 66 50 C72 66 66 92 42 92 Z"
    p.shape(path(d2), mid)
    p.shape(path("M43 90 C34 90 32 82 36 76 C39 72 42 68 44 62 C48 70 54 76 52 82 C51 87 48 90 43 90 Z"), core, opacity=0.9)
    return p


def torch_body():
    base, rim = "#8a5a2e", "#4a2a10"
    p = Part("body", 108, 116, (54, 112))
    p.shape(path("M16 30 L12 94 Q4 104 2 110 Q20 106 30 104 Q54 114 78 104 Q90 106 106 110 Q102 102 94 94 L92 30 Z"),
            p.lg(light(base, 0.3), base, box=(0, 20, 90, 116)), rim)
    for x in (26, 40, 70, 84):
        p.line(f"M{x} 46 Q{x + 2} 66 {x - 1} 90", dark(base, 0.3), 2.2, opacity=0.6)
    p.shape(ell(54, 30, 39, 13), p.lg("#f0c888", "#d09a58"), rim)
    p.shape(ell(54, 30, 30, 9.5), "none", "#b07a40", sw=1.8)
    p.shape(ell(54, 30, 24, 7.5), p.rg([(0, "#ffb040", 1), (0.6, "#8a3008", 1), (1, "#3a1404", 1)]), rim, sw=2)
    p.eye(52, 62, 8.5, 10, rim, look=(0.6, 0.15))
    p.eye(72, 62, 7.5, 9.5, rim, look=(0.6, 0.15))
    p.brow(43, 50, 58, 54, rim, 4)
    p.brow(66, 54, 80, 50, rim, 4)
    p.line("M56 82 Q63 78 72 82", rim, 2.5)
    return p


def torchstump():
    pl = Plant("TorchStump")
    pl.notes = ["Igniting stump: a hollow stump with a fire in it; flame is swapped for flame_blue in the two-star (\"TorchStumptwo\") form.",
                "flame is meant to flicker (scale y 0.9-1.1, small sway) in the idle clip."]
    pl.part(torch_body(), [0.0, 0.0], order=0)
    pl.part(flame("flame", "#ff8a1f", "#b84a00", "#ffe066", "#fff8d8"), [0.0, 0.74], order=1)
    pl.extra(flame("flame_blue", "#3a7aff", "#1a3a9a", "#8ad8ff", "#f0fbff"))
    return pl


# ---------------------------------------------------------------- golden leaf and its tiles

def golden_leaf_body():
    base, rim = "#ffc83a", "#a87000"
    p = Part("body", 92, 112, (46, 108))
    p.shape(path("M46 108 C8 84 6 42 46 4 C86 42 84 84 46 108 Z"), p.lg("#fff29a", base, box=(10, 0, 80, 110)), rim)
    p.line("M46 100 L46 16", dark(base, 0.2), 2.5, opacity=0.7)
    for y, dx in ((36, 16), (56, 22), (76, 20)):
        p.line(f"M46 {y + 10} Q{46 - dx * 0.6} {y + 2} {46 - dx} {y}", dark(base, 0.2), 2, opacity=0.5)
        p.line(f"M46 {y + 10} Q{46 + dx * 0.6} {y + 2} {46 + dx} {y}", dark(base, 0.2), 2, opacity=0.5)
    p.dab(30, 40, 6, 14, 20, 0.6)
    p.eye(40, 62, 8, 9.5, rim, look=(0.6, 0.1))
    p.eye(58, 62, 7, 9, rim, look=(0.6, 0.1))
    p.line("M42 80 Q50 86 58 79", rim, 2.5)
    for x, y, r in ((14, 20, 5), (80, 30, 4), (76, 8, 3)):
        p.shape(poly(star_points(x, y, r, r * 0.35, 4)), "#fffbe0")
    return p


def golden_glow():
    p = Part("glow", 140, 140)
    p.shape(circle(70, 70, 68), p.rg([(0, "#fff27a", 0.7), (0.6, "#ffd83a", 0.25), (1, "#ffd83a", 0)]))
    return p


def huangjinye():
    pl = Plant("Huangjinye")
    pl.notes = ["Tile-laying leaf: a golden leaf with a face; glow is its second picture (spr), drawn behind."]
    pl.part(golden_glow(), [0.0, 0.62], order=-2)
    pl.part(leaves(span=0.8), [0.0, 0.06], order=-1)
    pl.part(stem(h=24, w=8), [0.0, 0.06], order=0)
    pl.part(golden_leaf_body(), [0.0, 0.24], order=1)
    return pl


def floor_tile(name, stone, rim, lit):
    p = Part(name, 129, 129)
    p.shape(rect(4, 4, 121, 121, 12), p.lg(light(stone, 0.3), stone, box=(0, 0, 129, 129)), rim, opacity=0.92)
    for y in (44, 84):
        p.line(f"M8 {y} L121 {y}", rim, 2.5, opacity=0.55)
    for y0, y1, xs in ((8, 44, (44, 88)), (44, 84, (24, 66, 108)), (84, 121, (44, 88))):
        for x in xs:
            p.line(f"M{x} {y0} L{x} {y1}", rim, 2.5, opacity=0.55)
    p.dab(30, 22, 16, 5, 0, 0.35)
    if lit:
        p.shape(rect(6, 6, 117, 117, 11), "none", lit, sw=5, opacity=0.85)
        p.shape(rect(12, 12, 105, 105, 8), "none", "#ffffff", sw=2, opacity=0.5)
    return p


def dizhuan_plants():
    out = []
    pl = Plant("Dizhuan")
    pl.notes = ["Floor tile (129 x 129, centred on the tile): notplant while free, hasplant while a plant stands on it."]
    pl.part(floor_tile("notplant", "#c8b898", "#7a6a50", None), [0.0, 0.0], rig_name="tile")
    pl.extra(floor_tile("hasplant", "#d2c4a4", "#7a6a50", "#9be070"))
    out.append(pl)
    pl = Plant("Huangjinyedizhuan")
    pl.notes = ["Golden sun-paying floor tile (129 x 129, centred): notplant while free, hasplant while a plant stands on it."]
    t = floor_tile("notplant", "#f0c840", "#a87a00", None)
    for x, y in ((100, 24), (30, 100)):
        t.shape(poly(star_points(x, y, 7, 2.5, 4)), "#fffbe0")
    pl.part(t, [0.0, 0.0], rig_name="tile")
    h = floor_tile("hasplant", "#ffd84a", "#a87a00", "#fff27a")
    h.shape(circle(64.5, 64.5, 30), h.rg([(0, "#ffffff", 0.7), (1, "#fff27a", 0)]))
    pl.extra(h)
    out.append(pl)
    return out


# ---------------------------------------------------------------- quiet flowers

def juanhua_head():
    base, rim = "#e85aa8", "#8a1a5a"
    p = Part("head", 104, 104, (48, 96))
    cx, cy = 52, 50
    for i in range(7):
        a = math.radians(i * 360 / 7 - 90)
        x, y = cx + 31 * math.cos(a), cy + 31 * math.sin(a)
        p.shape(ell(x, y, 17, 13, math.degrees(a)), p.lg(light(base, 0.4), base), rim)
        p.line(f"M{f2(x + 6 * math.cos(a + 1.2))} {f2(y + 6 * math.sin(a + 1.2))} "
               f"A5 5 0 1 1 {f2(x)} {f2(y)}", dark(base, 0.25), 2.2, opacity=0.8)
    p.shape(circle(cx, cy, 22), p.lg("#fff0a0", "#ffc850"), "#b07a10")
    p.eye(cx + 2, cy - 4, 6.5, 8, "#b07a10", look=(0.6, 0.1))
    p.eye(cx + 15, cy - 4, 5.5, 7.5, "#b07a10", look=(0.6, 0.1))
    p.line(f"M{cx + 2} {cy + 9} Q{cx + 9} {cy + 14} {cx + 16} {cy + 8}", "#8a5a10", 2.5)
    return p


def juanhua():
    pl = Plant("Juanhua")
    pl.notes = ["Curl flower: a pink flower with curled petals (no attack of its own)."]
    pl.part(leaves(span=0.9), [0.0, 0.08], order=-1)
    pl.part(stem(h=52), [0.0, 0.08], order=0)
    pl.part(juanhua_head(), [0.02, 0.5], order=2)
    return pl


def houmianlan_head():
    p = Part("head", 110, 100, (54, 94))
    for a in (-150, -90, -30):
        ar = math.radians(a + 180)
        x, y = 55 + 36 * math.cos(ar), 70 + 18 * math.sin(ar)
        p.shape(path(f"M55 78 Q{f2(x - 10)} {f2(y + 10)} {f2(x)} {f2(y + 22)} Q{f2(x + 12)} {f2(y + 6)} 55 78 Z"),
                p.lg("#b8935a", "#7a5a2a"), "#4a3414")
    d = blob_path(55, 48, 34, 9, 13, rot=10, jitter=(1, 0.92, 1.05, 0.95, 1.0, 0.9, 1.04, 0.97, 1.0))
    p.shape(path(d), p.lg("#ffffff", "#e8e0cc", box=(20, 10, 80, 90)), "#8a8270")
    p.line("M30 34 A8 8 0 0 1 44 28", "#c8c0ac", 2.2)
    p.line("M70 66 A8 8 0 0 0 82 58", "#c8c0ac", 2.2)
    p.eye(56, 46, 7, 8.5, "#6a6250", look=(0.6, 0.1))
    p.eye(72, 46, 6, 8, "#6a6250", look=(0.6, 0.1))
    p.dab(47, 60, 5, 3, 0, 0.5, "#ffb0a0")
    p.line("M60 60 Q65 64 70 60", "#6a6250", 2.2)
    return p


def houmianlan():
    pl = Plant("Houmianlan")
    pl.notes = ["Cotton plant: a white fluffy boll in brown bracts (no attack of its own)."]
    pl.part(leaves(fill="#4f9a35", span=0.9), [0.0, 0.08], order=-1)
    pl.part(stem(fill="#5a8a30", h=46), [0.0, 0.08], order=0)
    pl.part(houmianlan_head(), [0.01, 0.44], order=2)
    return pl


def all_plants():
    return [
        nut_plant("jianguoqiang", "wall", "Blocking nut: a round brown nut, body pivot at its feet."),
        nut_plant("gaojianguo", "tall", "Heavy blocking nut: a tall dark nut with heavy brows."),
        douya(), dici(), gangdiici(), huapen(), lianye(), torchstump(), huangjinye(),
        *dizhuan_plants(), juanhua(), houmianlan(),
    ]
