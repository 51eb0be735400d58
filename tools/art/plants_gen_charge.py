"""Charging and multi-stage attackers: the energy pillar (stalks that grow in, an energy bulb that
swells before each shot), the charging fruit shooter (a pomelo cradled between two leaf hands), the
charge-absorbing cone (a pine cone with a spark crown), the bamboo shoot plant, the sword-skill
bamboo, the pushing wrestler, the freezing leaf plant and the bursting avocado; their shots, the
absorb sparks, the sword sweeps and the push wave (single-file sprites)."""
from __future__ import annotations


from svglib import (write_families, G1, G2, G_RIM, ICE, ICE_RIM, Part, Plant, circle, dark, ell, f2, light, path, poly, rect,
                    star_points)

from plants_gen_shooters import leaves

BAMBOO, BAMBOO_RIM = "#7ab83a", "#2f5a12"
ENERGY, ENERGY_CORE, ENERGY_RIM = "#5ad8ff", "#e8fbff", "#1a78b0"
GOLD, GOLD_CORE, GOLD_RIM = "#ffc83a", "#fff4b0", "#a86a00"
POMELO, POMELO_RIM = "#f4d04a", "#9a7410"
CONE, CONE_RIM = "#a86a38", "#4e2c12"
SPARK, SPARK_RIM = "#fff06a", "#c89a00"
GOURD, GOURD_RIM = "#d8e8c8", "#5a7048"
AVOCADO, AVOCADO_RIM = "#4a8a2a", "#1c3c10"
FLESH = "#d8ec8a"
PIT, PIT_RIM = "#8a5a2a", "#4a2a10"


# ---------------------------------------------------------------- the energy pillar


def bamboo_stalk(name, h, w=30, face=False, fill=BAMBOO, rim=BAMBOO_RIM):
    """A bamboo stalk with joints, standing on its pivot at the bottom centre."""
    W = w + 10
    p = Part(name, W, h + 6, (W / 2, h + 3))
    x0, x1 = 5, 5 + w
    g = p.lg(light(fill, 0.35), dark(fill, 0.1), box=(x0, 0, x1, h))
    p.shape(rect(x0, 3, w, h, w * 0.35), g, rim)
    n = max(2, int(h // 34))
    for k in range(1, n):
        y = 3 + h * k / n
        p.line(f"M{f2(x0 + 1)} {f2(y)} Q{f2(W / 2)} {f2(y + 4)} {f2(x1 - 1)} {f2(y)}", rim, 2.4)
    p.line(f"M{f2(x0 + 7)} 12 L{f2(x0 + 7)} {f2(h - 6)}", light(fill, 0.5), 3, opacity=0.6)
    if face:
        ey = h * 0.42
        p.eye(W / 2 - 6, ey, 5.5, 7, rim, look=(0.6, 0.0))
        p.eye(W / 2 + 8, ey, 5.5, 7, rim, look=(0.6, 0.0))
        p.line(f"M{f2(W / 2 - 4)} {f2(ey + 14)} Q{f2(W / 2 + 3)} {f2(ey + 19)} {f2(W / 2 + 10)} {f2(ey + 13)}", rim, 2.4)
    return p


def energy_bulb(name="glow", r=16, fill=ENERGY, core=ENERGY_CORE, rim=ENERGY_RIM):
    """A round ball of energy with a bright core and small sparks around it."""
    s = 2 * r + 20
    c = s / 2
    p = Part(name, s, s)
    p.shape(circle(c, c, r + 8), p.rg([(0, core, 0.9), (0.55, fill, 0.5), (1, fill, 0)]))
    p.shape(circle(c, c, r), p.rg([(0, core, 1), (0.6, fill, 1), (1, dark(fill, 0.2), 1)], cx=0.4, cy=0.35), rim, sw=2.5)
    for ang in (20, 140, 260):
        p.shape(poly(star_points(c + (r + 4) * _cos(ang), c + (r + 4) * _sin(ang), 4.5, 1.6, 4)), core, rim, sw=1)
    p.dab(c - r * 0.35, c - r * 0.4, r * 0.28, r * 0.18, -30, 0.8)
    return p


def _cos(deg):
    import math
    return math.cos(math.radians(deg))


def _sin(deg):
    import math
    return math.sin(math.radians(deg))


def sleep_marks(name="zzz"):
    """Three small sleep marks rising to the right."""
    p = Part(name, 50, 46)
    for x, y, s in ((6, 38, 8), (20, 24, 10), (36, 8, 12)):
        p.line(f"M{x} {y} L{x + s} {y} L{x} {y + s} L{x + s} {y + s}", "#f8f8ff", 4)
        p.line(f"M{x} {y} L{x + s} {y} L{x} {y + s} L{x + s} {y + s}", "#5a6a9a", 1.6)
    return p


def junengshanzhu():
    pl = Plant("Junengshanzhu")
    pl.notes = ["Energy pillar: a bamboo stalk with a face and an energy bulb on top (glow, ~[0.0, 1.2]); two",
                "side stalks (side1 left, side2 right) grow in at the two growth stages, each with its own bulb;",
                "the bulbs swell before every shot and dim in sleep (zzz). Fire point at the top bulb."]
    pl.part(leaves(fill=G2, span=1.05), [0.0, 0.06], order=-1)
    pl.part(bamboo_stalk("side1", 62, 22), [-0.26, 0.06], order=0)
    pl.part(bamboo_stalk("side2", 74, 22), [0.26, 0.06], order=0)
    pl.part(bamboo_stalk("body", 96, 32, face=True), [0.0, 0.06], order=1)
    pl.part(energy_bulb("glow", 16), [0.0, 1.12], order=3)
    pl.part(energy_bulb("glow1", 10), [-0.26, 0.76], order=2)
    pl.part(energy_bulb("glow2", 10), [0.26, 0.88], order=2)
    pl.extra(sleep_marks())
    return pl


def pillar_beam(name, length, height, fill=ENERGY, core=ENERGY_CORE, rim=ENERGY_RIM):
    """A straight beam of energy along the lane: a bright core inside a soft halo, crackling edges.
    Pivot at its left end."""
    W, H = length + 16, height + 16
    p = Part(name, W, H, (4, H / 2))
    c = H / 2
    p.shape(rect(4, 4, length + 8, height + 8, (height + 8) / 2), p.lg(fill, fill, stops=[(0, fill, 0.15), (0.5, fill, 0.45), (1, fill, 0.1)]))
    p.shape(rect(8, c - height * 0.32, length, height * 0.64, height * 0.32), p.lg(core, fill), rim, sw=2)
    p.shape(rect(10, c - height * 0.12, length - 4, height * 0.24, height * 0.12), core, opacity=0.95)
    step = max(24.0, length / 9)
    x = 12.0
    up = True
    pts = []
    while x < length:
        pts.append((x, c + (-height * 0.42 if up else height * 0.42)))
        up = not up
        x += step
    if len(pts) > 1:
        p.line("M" + " L".join(f"{f2(a)} {f2(b)}" for a, b in pts), core, 2.2, opacity=0.85)
    return p


# ---------------------------------------------------------------- the charging fruit shooter


def pomelo_body():
    """A stout leafy stem with a face, leaning back to hold the fruit ahead of it."""
    p = Part("body", 70, 84, (34, 80))
    col = "#4aa832"
    p.shape(path("M34 80 Q14 70 16 44 Q18 16 36 8 Q54 14 56 42 Q58 70 34 80 Z"), p.lg(light(col, 0.4), col), G_RIM)
    p.shape(path("M36 8 Q30 -2 20 2 Q26 10 36 8 Z"), G2, G_RIM, sw=2)
    p.eye(30, 36, 6.5, 8, G_RIM, look=(0.7, 0.0))
    p.eye(44, 36, 6.5, 8, G_RIM, look=(0.7, 0.0))
    p.line("M30 54 Q38 60 46 52", G_RIM, 2.6)
    p.dab(24, 24, 5, 8, -10, 0.4)
    return p


def leaf_hand(name, flip=False):
    """A cupped leaf hand; pivot at the wrist on the left."""
    p = Part(name, 56, 40, (6, 20))
    col = "#5cb83a" if not flip else "#3c9a2a"
    d = "M6 20 Q20 4 44 6 Q56 14 50 30 Q32 38 6 20 Z"
    p.shape(path(d), p.lg(light(col, 0.3), col), G_RIM, sw=2.5)
    p.line("M8 20 Q28 14 46 16", G_RIM, 1.8, opacity=0.6)
    return p


def pomelo(name="pomelo", r=20, fill=POMELO, rim=POMELO_RIM, aura=None):
    s = 2 * r + (24 if aura else 12)
    c = s / 2
    p = Part(name, s, s)
    if aura:
        p.shape(circle(c, c, r + 10), p.rg([(0, aura, 0.0), (0.65, aura, 0.55), (1, aura, 0)]))
    p.shape(circle(c, c, r), p.lg(light(fill, 0.45), fill), rim)
    for ang in (30, 110, 200, 290):
        p.shape(circle(c + r * 0.55 * _cos(ang), c + r * 0.55 * _sin(ang), 1.6), dark(fill, 0.25))
    p.shape(path(f"M{f2(c)} {f2(c - r)} Q{f2(c + 6)} {f2(c - r - 8)} {f2(c + 12)} {f2(c - r - 4)} Q{f2(c + 6)} {f2(c - r + 2)} {f2(c)} {f2(c - r)} Z"),
            G1, G_RIM, sw=2)
    p.dab(c - r * 0.4, c - r * 0.35, r * 0.3, r * 0.18, -30, 0.65)
    return p


def pomelo_splat():
    p = Part("pomelo_splat", 80, 60)
    p.shape(path("M8 44 Q14 24 30 28 Q34 10 50 18 Q64 8 70 28 Q80 34 74 48 Q50 58 28 54 Q10 54 8 44 Z"),
            p.lg("#fff4a8", POMELO), POMELO_RIM)
    for x, y in ((22, 40), (40, 34), (56, 42)):
        p.shape(ell(x, y, 4, 2.5), "#fff8d0", opacity=0.9)
    return p


def chongnengyouzi():
    pl = Plant("Chongnengyouzi")
    pl.notes = ["Charging fruit shooter: a leafy stem holding a pomelo ahead of it between two leaf hands (back",
                "behind the fruit, front before it); the pomelo (youzi, ~[0.42, 0.62]) swells while it charges and",
                "flies off from the fire point at its centre."]
    pl.part(leaves(fill=G2, span=1.0), [0.0, 0.06], order=-1)
    pl.part(pomelo_body(), [-0.08, 0.06], order=0)
    pl.part(leaf_hand("back", flip=True), [0.12, 0.7], order=1)
    pl.part(pomelo("youzi", 20), [0.42, 0.62], order=2)
    pl.part(leaf_hand("front"), [0.1, 0.5], order=3)
    return pl


# ---------------------------------------------------------------- the charge-absorbing cone


def cone_body():
    """A pine cone standing on its point end, scales in rows, a face on the front."""
    p = Part("body", 80, 96, (40, 92))
    g = p.lg(light(CONE, 0.4), CONE)
    p.shape(path("M40 92 Q8 80 10 46 Q14 10 40 4 Q66 10 70 46 Q72 80 40 92 Z"), g, CONE_RIM)
    for row, y in enumerate((20, 34, 48, 62, 76)):
        off = 8 if row % 2 else 0
        for x in range(14 + off, 70, 16):
            p.line(f"M{x - 7} {y} Q{x} {y + 9} {x + 7} {y}", dark(CONE, 0.35), 2.2, opacity=0.85)
    p.eye(31, 46, 7, 8.5, CONE_RIM, look=(0.6, 0.0))
    p.eye(49, 46, 7, 8.5, CONE_RIM, look=(0.6, 0.0))
    p.line("M32 64 Q40 70 50 63", CONE_RIM, 2.6)
    p.dab(26, 22, 5, 8, -15, 0.4)
    return p


def cone_crown():
    """The spark crown: a bright zig-zag star of charge that sits on the cone's top."""
    p = Part("spark", 60, 60)
    p.shape(circle(30, 30, 26), p.rg([(0, SPARK, 0.8), (0.6, ENERGY, 0.35), (1, ENERGY, 0)]))
    p.shape(poly(star_points(30, 30, 22, 8, 6, jitter=None)), p.lg("#ffffff", SPARK), SPARK_RIM, sw=2)
    p.shape(circle(30, 30, 6), "#ffffff")
    return p


def absorb_spark(name="absorb"):
    """A small bolt pointing at the cone, drawn when it draws charge from a neighbour."""
    p = Part(name, 40, 24)
    p.shape(poly([(2, 6), (18, 10), (16, 4), (38, 12), (20, 14), (22, 20), (2, 12)]), p.lg("#ffffff", SPARK), SPARK_RIM, sw=2)
    return p


def xudianxuesongguo():
    pl = Plant("Xudianxuesongguo")
    pl.notes = ["Charge-absorbing cone: a pine cone with a spark crown on top (spark, ~[0.0, 1.1]) that grows with",
                "the charge; absorb is the bolt shown at a side that gives it charge. Fire point at the crown."]
    pl.part(leaves(fill=G2, span=0.9), [0.0, 0.06], order=-1)
    pl.part(cone_body(), [0.0, 0.06], order=0)
    pl.part(cone_crown(), [0.0, 1.1], order=2)
    pl.extra(absorb_spark())
    return pl


# ---------------------------------------------------------------- the bamboo shoot plant


def shoot_body():
    """A fat bamboo shoot in its sheath leaves, pointed top, a face low on the front."""
    p = Part("body", 76, 92, (38, 88))
    sheath = "#c8a048"
    p.shape(path("M38 4 Q60 40 66 70 Q68 88 38 88 Q8 88 10 70 Q16 40 38 4 Z"), p.lg(light(sheath, 0.35), sheath), "#6a4a12")
    for d in ("M38 88 Q26 60 30 30", "M38 88 Q50 60 46 30", "M14 74 Q38 62 62 74"):
        p.line(d, "#8a6420", 2.2, opacity=0.8)
    p.shape(path("M38 4 Q44 14 40 22 Q34 14 38 4 Z"), G1, G_RIM, sw=2)
    p.eye(30, 56, 6, 7.5, "#6a4a12", look=(0.6, 0.0))
    p.eye(46, 56, 6, 7.5, "#6a4a12", look=(0.6, 0.0))
    p.dab(26, 40, 4, 7, -15, 0.4)
    return p


def zhusun():
    pl = Plant("Zhusun")
    pl.notes = ["Bamboo shoot plant: a fat sheathed shoot that stamps the ground; its shoots come up along the lane."]
    pl.part(leaves(fill=G2, span=0.9), [0.0, 0.06], order=-1)
    pl.part(shoot_body(), [0.0, 0.06], order=0)
    return pl


# ---------------------------------------------------------------- the sword-skill bamboo


def sword(name="blade"):
    """A bamboo sword held up; pivot at the grip (left end)."""
    p = Part(name, 110, 24, (10, 12))
    p.shape(rect(2, 7, 22, 10, 4), "#5a3a1a", "#2a1a08", sw=2)
    p.shape(rect(22, 3, 6, 18, 2), "#c8a048", "#6a4a12", sw=2)
    p.shape(path("M28 7 L98 8 Q108 12 98 16 L28 17 Z"), p.lg("#ffffff", "#b8d8a0"), "#4a6a3a", sw=2)
    p.line("M34 12 L94 12", "#ffffff", 1.6, opacity=0.8)
    return p


def sword_body():
    p = Part("body", 64, 96, (32, 92))
    g = p.lg(light(BAMBOO, 0.35), dark(BAMBOO, 0.1))
    p.shape(rect(14, 6, 36, 88, 12), g, BAMBOO_RIM)
    for y in (36, 66):
        p.line(f"M15 {y} Q32 {y + 4} 49 {y}", BAMBOO_RIM, 2.4)
    p.shape(rect(10, 20, 44, 9, 3), "#d8342a", "#6a1410", sw=2)
    p.shape(path("M10 24 Q0 22 -2 34 Q6 30 10 28 Z"), "#d8342a", "#6a1410", sw=2)
    p.eye(26, 44, 5.5, 6.5, BAMBOO_RIM, look=(0.7, 0.0))
    p.eye(40, 44, 5.5, 6.5, BAMBOO_RIM, look=(0.7, 0.0))
    p.brow(20, 34, 31, 38, BAMBOO_RIM, 3.5)
    p.brow(35, 38, 46, 34, BAMBOO_RIM, 3.5)
    return p


def shine(name="shine"):
    p = Part(name, 40, 40)
    p.shape(poly(star_points(20, 20, 18, 4, 4)), "#ffffff", "#a8d8ff", sw=1.5)
    p.shape(circle(20, 20, 4), "#ffffff")
    return p


def langkezhu():
    pl = Plant("Langkezhu")
    pl.notes = ["Sword-skill bamboo: a bamboo stalk with a red headband holding a bamboo sword (blade, pivot at",
                "the grip ~[0.18, 0.62]); the shine on the blade grows before each swing."]
    pl.part(leaves(fill=G2, span=0.9), [0.0, 0.06], order=-1)
    pl.part(sword_body(), [0.0, 0.06], order=0)
    pl.part(sword(), [0.18, 0.62], order=1)
    pl.part(shine(), [0.9, 0.62], order=2)
    return pl


def sweep(name="langkezhu_sweep"):
    """The great sweep: a long crescent of light along the lane."""
    p = Part(name, 420, 90, (10, 60))
    p.shape(path("M10 60 Q200 -20 410 50 Q200 10 10 60 Z"), p.lg("#ffffff", "#b8e8ff"), "#4a8ab8", sw=2.5)
    p.line("M30 56 Q200 0 390 48", "#ffffff", 3, opacity=0.9)
    return p


def dark_flash(name="langkezhu_heishan"):
    """The lawn-wide swing: a dark veil crossed by white slashes."""
    p = Part(name, 1300, 700)
    p.shape(rect(0, 0, 1300, 700, 40), "#101020", opacity=0.55)
    for x0, y0, x1, y1 in ((80, 620, 1220, 80), (120, 120, 1180, 600), (40, 360, 1260, 330)):
        p.line(f"M{x0} {y0} L{x1} {y1}", "#ffffff", 10, opacity=0.85)
        p.line(f"M{x0} {y0} L{x1} {y1}", "#a8d8ff", 4, opacity=0.9)
    return p


# ---------------------------------------------------------------- the pushing wrestler


def wrestler_body():
    """A big round gourd in a wrestler's belt, sitting firmly; pivot at its foot."""
    p = Part("body", 110, 96, (55, 92))
    p.shape(ell(55, 54, 50, 40), p.lg(light(GOURD, 0.4), GOURD), GOURD_RIM)
    p.shape(ell(55, 20, 20, 14), p.lg(light(GOURD, 0.4), GOURD), GOURD_RIM)
    p.shape(path("M8 66 Q55 80 102 66 L100 80 Q55 96 10 80 Z"), "#2a3a6a", "#101a3a", sw=2.5)
    p.shape(rect(48, 70, 14, 22, 3), "#2a3a6a", "#101a3a", sw=2.5)
    p.eye(46, 18, 5, 6, GOURD_RIM, look=(0.7, 0.1))
    p.eye(62, 18, 5, 6, GOURD_RIM, look=(0.7, 0.1))
    p.brow(40, 10, 50, 12, GOURD_RIM, 3)
    p.brow(58, 12, 68, 10, GOURD_RIM, 3)
    p.line("M48 28 Q55 32 62 28", GOURD_RIM, 2.4)
    p.dab(30, 38, 10, 6, -30, 0.5)
    return p


def wrestler_arm():
    """A thick pushing palm; pivot at the shoulder on the left."""
    p = Part("arm", 64, 40, (8, 20))
    p.tube("M8 20 Q26 18 40 20", GOURD, GOURD_RIM, 14)
    p.shape(ell(48, 20, 13, 16), p.lg(light(GOURD, 0.4), GOURD), GOURD_RIM)
    for y in (12, 20, 28):
        p.line(f"M52 {y} L60 {y}", GOURD_RIM, 2, opacity=0.7)
    return p


def sweat(name="sweat"):
    p = Part(name, 20, 28)
    p.shape(path("M10 2 Q18 16 16 20 Q14 26 10 26 Q4 26 4 20 Q2 16 10 2 Z"), p.lg("#ffffff", "#8ad0f0"), "#3a8ab0", sw=2)
    return p


def push_wave(name="baigua_push"):
    p = Part(name, 90, 110)
    for k, r in enumerate((48, 38, 28)):
        p.line(f"M{40 - r * 0.3} {55 - r} Q{40 + r} 55 {40 - r * 0.3} {55 + r}", "#ffffff", 8 - 2 * k, opacity=0.85 - 0.2 * k)
        p.line(f"M{40 - r * 0.3} {55 - r} Q{40 + r} 55 {40 - r * 0.3} {55 + r}", "#a8c8e8", 3, opacity=0.8 - 0.2 * k)
    return p


def baiguaxiangpushou():
    pl = Plant("Baiguaxiangpushou")
    pl.notes = ["Pushing wrestler: a big gourd in a wrestler's belt with a pushing palm (arm, pivot at the shoulder",
                "~[0.3, 0.5]); sweat shows while it rests; fire point ahead of the palm."]
    pl.part(leaves(fill=G2, span=1.2), [0.0, 0.06], order=-1)
    pl.part(wrestler_body(), [0.0, 0.06], order=0)
    pl.part(wrestler_arm(), [0.3, 0.5], order=1)
    pl.part(sweat(), [0.3, 1.05], order=2)
    return pl


# ---------------------------------------------------------------- the freezing leaf plant


def lettuce(name="body", fill="#9ad8b8", rim="#2a6a5a", crown=False):
    """A round head of frosted leaves with a face; pivot at its foot."""
    p = Part(name, 96, 84, (48, 80))
    g = p.lg(light(fill, 0.4), fill)
    p.shape(path("M8 62 Q0 30 24 18 Q48 2 72 18 Q96 30 88 62 Q84 80 48 80 Q12 80 8 62 Z"), g, rim)
    for d in ("M48 78 Q30 50 22 28", "M48 78 Q48 44 48 14", "M48 78 Q66 50 74 28", "M12 52 Q30 44 48 50 Q66 44 84 52"):
        p.line(d, dark(fill, 0.3), 2.2, opacity=0.75)
    for cx, cy in ((22, 40), (72, 36), (48, 24)):
        p.shape(path(f"M{cx} {cy - 6} L{cx + 2.5} {cy} L{cx} {cy + 6} L{cx - 2.5} {cy} Z"), "#ffffff", opacity=0.85)
    if crown:
        for pts in (((30, 22), (26, 0), (40, 16)), ((40, 16), (48, -4), (56, 16)), ((56, 16), (70, 0), (66, 22))):
            d = "M" + " L".join(f"{x} {y + 6}" for x, y in pts) + " Z"
            p.shape(path(d), p.lg("#ffffff", ICE), ICE_RIM, sw=2.2)
    p.eye(38, 50, 7, 8.5, rim, look=(0.6, 0.05))
    p.eye(58, 50, 7, 8.5, rim, look=(0.6, 0.05))
    p.line("M40 66 Q48 72 58 65", rim, 2.4)
    p.dab(26, 30, 8, 5, -30, 0.5)
    return p


def frost_glow(name="frost"):
    p = Part(name, 70, 70)
    p.shape(circle(35, 35, 32), p.rg([(0, "#ffffff", 0.9), (0.5, ICE, 0.55), (1, ICE, 0)]))
    p.shape(poly(star_points(35, 35, 20, 5, 6)), "#ffffff", ICE_RIM, sw=1.5)
    return p


def bingdongshengcai():
    pl = Plant("Bingdongshengcai")
    pl.notes = ["Freezing leaf plant: a frosted head of leaves; the frost glow (frost, ~[0.35, 0.6]) gathers in",
                "front of it before it breathes out its freeze. body_special is the two-star special form."]
    pl.part(leaves(fill="#3fa3a0", rim="#17555a", span=1.1), [0.0, 0.06], order=-1)
    pl.part(lettuce(), [0.0, 0.06], order=0)
    pl.part(frost_glow(), [0.4, 0.55], order=2)
    pl.extra(lettuce("body_special", fill="#8ac8f0", rim="#1f4f8a", crown=True))
    return pl


def frost_breath(name="frost_breath", length=380, height=70):
    """A long cloud of frost along the lane, for the freeze the leaf plant breathes out; pivot at its centre."""
    p = Part(name, length, height)
    c = height / 2
    p.shape(rect(2, 4, length - 4, height - 8, (height - 8) / 2),
            p.lg(ICE, ICE, stops=[(0, "#ffffff", 0.7), (0.6, ICE, 0.5), (1, ICE, 0.1)]))
    for x in range(24, int(length) - 10, 46):
        p.shape(poly(star_points(x, c + (8 if (x // 46) % 2 else -8), 9, 3, 6)), "#ffffff", ICE_RIM, sw=1.2)
    return p


# ---------------------------------------------------------------- the bursting avocado


def avocado_body():
    """Half an avocado standing up, the pit as its belly, a face above it; pivot at its foot."""
    p = Part("body", 80, 96, (40, 92))
    p.shape(path("M40 4 Q58 6 62 30 Q76 56 70 74 Q62 92 40 92 Q18 92 10 74 Q4 56 18 30 Q22 6 40 4 Z"),
            p.lg(light(AVOCADO, 0.3), AVOCADO), AVOCADO_RIM)
    p.shape(path("M40 12 Q54 14 56 34 Q68 56 62 72 Q56 84 40 84 Q24 84 18 72 Q12 56 24 34 Q26 14 40 12 Z"),
            p.lg("#f4ffc0", FLESH), dark(FLESH, 0.4), sw=2)
    p.shape(circle(40, 64, 15), p.lg(light(PIT, 0.35), PIT), PIT_RIM)
    p.dab(34, 58, 4, 3, -30, 0.6)
    p.eye(32, 34, 6, 7.5, AVOCADO_RIM, look=(0.7, 0.0))
    p.eye(48, 34, 6, 7.5, AVOCADO_RIM, look=(0.7, 0.0))
    p.line("M34 46 Q41 50 48 45", AVOCADO_RIM, 2.4)
    return p


def avocado_shot(name="avocado"):
    p = Part(name, 34, 30)
    p.shape(ell(17, 15, 14, 11), p.lg(light(AVOCADO, 0.3), AVOCADO), AVOCADO_RIM)
    p.shape(ell(19, 15, 9, 7), FLESH, dark(FLESH, 0.4), sw=1.5)
    p.shape(circle(20, 15, 4), PIT, PIT_RIM, sw=1.5)
    return p


def avocado_runner(name="avocado_runner"):
    """The avocado runner: the avocado half on two quick legs, leaning into its run; pivot at its feet."""
    p = Part(name, 90, 96, (45, 92))
    for x0, x1 in ((34, 22), (52, 66)):
        p.line(f"M{x0} 70 L{x1} 90", AVOCADO_RIM, 7)
        p.line(f"M{x0} 70 L{x1} 90", AVOCADO, 4)
    p.shape(path("M50 6 Q68 10 72 32 Q84 56 76 70 Q66 84 44 82 Q22 80 14 66 Q8 50 24 30 Q32 6 50 6 Z"),
            p.lg(light(AVOCADO, 0.3), AVOCADO), AVOCADO_RIM)
    p.shape(circle(52, 54, 14), p.lg(light(PIT, 0.35), PIT), PIT_RIM)
    p.eye(44, 30, 6, 7, AVOCADO_RIM, look=(0.8, 0.0))
    p.eye(60, 30, 6, 7, AVOCADO_RIM, look=(0.8, 0.0))
    p.brow(38, 20, 50, 24, AVOCADO_RIM, 3.5)
    p.brow(54, 24, 66, 20, AVOCADO_RIM, 3.5)
    for y in (30, 48, 64):
        p.line(f"M4 {y} L16 {y}", "#ffffff", 3, opacity=0.7)
    return p


def eli():
    pl = Plant("Eli")
    pl.notes = ["Bursting avocado shooter: half an avocado with its pit as a belly; it spits avocados from its",
                "mouth (fire point ~[0.25, 0.65]) and bursts into a runner when a zombie touches it."]
    pl.part(leaves(fill=G2, span=0.9), [0.0, 0.06], order=-1)
    pl.part(avocado_body(), [0.0, 0.06], order=0)
    return pl


def all_plants():
    return [junengshanzhu(), chongnengyouzi(), xudianxuesongguo(), zhusun(), langkezhu(), baiguaxiangpushou(),
            bingdongshengcai(), eli()]


def singles():
    return {
        "projectiles": [
            pillar_beam("pillar_beam0", 400, 26), pillar_beam("pillar_beam1", 650, 34),
            pillar_beam("pillar_beam2", 1100, 44),
            pillar_beam("pillar_beam0_one", 400, 30, GOLD, GOLD_CORE, GOLD_RIM),
            pillar_beam("pillar_beam1_one", 650, 38, GOLD, GOLD_CORE, GOLD_RIM),
            pillar_beam("pillar_beam2_one", 1100, 48, GOLD, GOLD_CORE, GOLD_RIM),
            pomelo(), pomelo("pomelo_super", 22, GOLD, GOLD_RIM, aura=GOLD_CORE), pomelo_splat(),
            avocado_shot(), avocado_runner(),
        ],
        "effects": [sweep(), dark_flash(), push_wave(), frost_breath(), frost_breath("frost_breath_wide", 520, 110)],
    }


def write_singles(art_root):
    return write_families(art_root, singles())
