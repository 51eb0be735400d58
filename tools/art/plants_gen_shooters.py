"""Pea-family shooters: pea shooter (with its star heads), rapid-fire pea shooter,
double-shot shooter and chilling shooter."""
from __future__ import annotations

from svglib import (G1, G2, G_RIM, METAL, METAL_RIM, Part, Plant, circle, dark, ell, f2, light, path, rect)


def leaves(name="leaves", fill=G2, rim=G_RIM, span=1.0):
    """Two leaves splayed on the ground around the stem foot; pivot at the foot."""
    p = Part(name, 124, 40, (62, 30))
    g = p.lg(light(fill, 0.3), fill, box=(0, 0, 124, 40))
    s = span
    left = f"M62 28 Q{f2(62 - 30 * s)} 2 {f2(62 - 58 * s)} 16 Q{f2(62 - 32 * s)} 38 62 28 Z"
    right = f"M62 28 Q{f2(62 + 28 * s)} 4 {f2(62 + 58 * s)} 14 Q{f2(62 + 34 * s)} 38 62 28 Z"
    p.shape([path(left), path(right)], g, rim)
    p.line(f"M60 27 Q{f2(62 - 30 * s)} 18 {f2(62 - 50 * s)} 17", rim, 2, opacity=0.6)
    p.line(f"M64 27 Q{f2(62 + 30 * s)} 17 {f2(62 + 50 * s)} 15", rim, 2, opacity=0.6)
    return p


def stem(name="stem", fill=G2, rim=G_RIM, h=76, w=8):
    p = Part(name, 34, h + 4, (17, h + 1))
    d = f"M17 {f2(h + 1)} C10 {f2(h * 0.66)} 26 {f2(h * 0.38)} 18 3"
    p.tube(d, fill, rim, w)
    p.line(f"M15 {f2(h - 6)} C10 {f2(h * 0.66)} 22 {f2(h * 0.4)} 16 10", light(fill, 0.35), 2, opacity=0.8)
    return p


def pea_head(name="head", base=G1, rim=G_RIM, tuft="leaf", snouts=((0.0, 0.0),), ring=None,
             tuft_col=None, band=None, brow=False, eye_y=36, cheeks=False):
    """A round head with snouts pointing right. snouts = [(angle deg, dy)] around the head centre."""
    p = Part(name, 118, 96, (42, 86))
    cx, cy, r = 42, 52, 32
    hi = light(base, 0.42)
    g = p.lg(hi, base, box=(10, 18, 70, 88))
    tc = tuft_col or dark(base, 0.25)
    if tuft == "leaf":
        p.shape(path("M26 26 Q6 26 3 6 Q22 8 32 21 Z"), p.lg(light(tc, 0.3), tc), rim)
        p.line("M27 24 Q14 19 7 9", rim, 1.8, opacity=0.6)
    elif tuft == "double":
        p.shape(path("M24 27 Q2 30 2 10 Q18 12 30 22 Z"), p.lg(light(tc, 0.3), tc), rim)
        p.shape(path("M34 22 Q30 0 48 2 Q46 14 40 22 Z"), tc, rim)
    elif tuft == "crystal":
        for pts in (((18, 30), (6, 4), (30, 22)), ((28, 22), (26, 0), (40, 20)), ((40, 20), (50, 4), (52, 22))):
            d = "M" + " L".join(f"{x} {y}" for x, y in pts) + " Z"
            p.shape(path(d), p.lg("#ffffff", "#a8e6ff"), "#3a90b8", sw=2.5)
    shapes = [circle(cx, cy, r)]
    ends = []
    for ang, dy in snouts:
        sy = cy + dy
        t = f' transform="rotate({f2(ang)} 50 {f2(sy)})"' if ang else ""
        shapes.append(rect(54, sy - 12, 44, 24, 6, t))
        shapes.append(ell(99, sy, 9, 16, extra=t))
        ends.append((ang, sy, t))
    p.union(shapes, g, rim)
    for ang, sy, t in ends:
        if band:
            p.shape(rect(82, sy - 13.5, 7, 27, 2, t), band, dark(band, 0.4), sw=2)
        rc = ring or dark(base, 0.15)
        p.shape(ell(99, sy, 9, 16, extra=t), rc, rim, sw=2.5)
        p.shape(ell(100.5, sy, 5, 10.5, extra=t), dark(base, 0.62))
    p.dab(29, 36, 9, 5, -35)
    p.dab(70, sy - 6 if len(snouts) == 1 else cy - 8, 8, 2.5, 0, 0.35)
    p.eye(48, eye_y, 9.5, 11.5, rim, look=(0.6, 0.05))
    if brow:
        p.brow(37, eye_y - 15, 57, eye_y - 10, rim, 4.5)
    if cheeks:
        p.dab(36, 62, 6, 3.5, 0, 0.35, "#ff9a9a")
    return p


def wandousheshou():
    pl = Plant("wandousheshou")
    pl.notes = [
        "Pea shooter: stem and leaves on the ground, the head on the stem top (fire point at the snout, ~[0.6, 1.08]).",
        "head_star1 / head_star2 replace the head sprite for the one-star and two-star forms.",
    ]
    pl.part(leaves(), [0.0, 0.08], order=-1)
    pl.part(stem(), [0.0, 0.08], order=0)
    pl.part(pea_head(), [0.01, 0.78], order=2)
    pl.extra(pea_head("head_star1", rim="#a87000", ring="#ffd83a", tuft_col="#e8b820", band="#ffe066"))
    pl.extra(pea_head("head_star2", rim="#5a1f8a", ring="#ffd83a", tuft_col="#9a5ad0", band="#b07ae0"))
    return pl


def jiqiang_head():
    base, rim = "#3f9e36", "#173f12"
    p = Part("head", 124, 100, (42, 90))
    cx, cy, r = 40, 58, 31
    g = p.lg(light(base, 0.4), base, box=(10, 25, 70, 90))
    shapes = [circle(cx, cy, r), rect(52, 36, 22, 46, 6)]
    p.union(shapes, g, rim)
    # three barrels held by a metal clamp
    for dy in (-15, 0, 15):
        y = cy + dy
        p.union([rect(62, y - 6.5, 46, 13, 4), ell(108, y, 5, 8.5)], p.lg(light(base, 0.3), base), rim, sw=2.5)
        p.shape(ell(109, y, 2.8, 5), "#10300c")
    p.shape(rect(70, cy - 25, 12, 50, 3), p.lg(light(METAL, 0.4), METAL), METAL_RIM, sw=2.5)
    p.shape([circle(76, cy - 17, 1.8), circle(76, cy + 17, 1.8)], METAL_RIM)
    p.dab(27, 46, 8, 4.5, -35)
    p.eye(46, 52, 9, 10.5, rim, look=(0.7, 0.1))
    p.brow(34, 40, 57, 45, rim, 5)
    return p


def jiqiang_helmet():
    """Army helmet with a dark visor band, worn over the top of the head."""
    col, rim = "#6f7d3a", "#343d14"
    p = Part("helmet", 92, 50, (44, 46))
    g = p.lg(light(col, 0.35), col)
    p.shape(path("M6 42 Q6 4 46 4 Q84 4 86 40 L86 46 L6 46 Z"), g, rim)
    p.shape(rect(3, 38, 86, 9, 4), dark(col, 0.15), rim, sw=2.5)
    # visor above the eye
    p.shape(path("M52 38 L90 36 L88 46 L54 47 Z"), p.lg("#5c7c96", "#22323f"), "#16202a", sw=2.5)
    p.line("M60 40 L80 39", "#c8e0f0", 2, opacity=0.7)
    p.line("M20 22 Q30 12 44 12", light(col, 0.55), 3, opacity=0.7)
    return p


def jiqiangshooter():
    pl = Plant("jiqiangshooter")
    pl.notes = ["Rapid-fire pea shooter: three barrels under an army helmet; fire point at the middle barrel, ~[0.7, 1.1]."]
    pl.part(leaves(fill="#2f8a26", span=1.1), [0.0, 0.08], order=-1)
    pl.part(stem(fill="#2f8a26", w=10), [0.0, 0.08], order=0)
    pl.part(jiqiang_head(), [0.02, 0.76], order=2)
    pl.part(jiqiang_helmet(), [-0.04, 0.52], order=3, parent="head")
    return pl


def shuangfasheshou():
    base, rim = "#a6cf34", "#4a6410"
    pl = Plant("Shuangfasheshou")
    pl.notes = ["Double-shot shooter: a lime head with two snouts splayed up and down (the split peas)."]
    pl.part(leaves(fill="#7aa82a", rim=rim), [0.0, 0.08], order=-1)
    pl.part(stem(fill="#7aa82a", rim=rim), [0.0, 0.08], order=0)
    head = pea_head(base=base, rim=rim, tuft="leaf", snouts=((-24, -10), (24, 10)), tuft_col="#7aa82a",
                    eye_y=34, cheeks=True)
    pl.part(head, [0.01, 0.78], order=2)
    return pl


def hanbingsheshou():
    base, rim = "#8fd6ef", "#2f7fa8"
    pl = Plant("Hanbingsheshou")
    pl.notes = ["Chilling shooter: an ice-blue head with a frost crest, on a teal stem; fires frost peas."]
    pl.part(leaves(fill="#3fa3a0", rim="#17555a"), [0.0, 0.08], order=-1)
    pl.part(stem(fill="#3fa3a0", rim="#17555a"), [0.0, 0.08], order=0)
    head = pea_head(base=base, rim=rim, tuft="crystal", ring="#dff6ff", brow=True)
    pl.part(head, [0.01, 0.78], order=2)
    return pl


def all_plants():
    return [wandousheshou(), jiqiangshooter(), shuangfasheshou(), hanbingsheshou()]
