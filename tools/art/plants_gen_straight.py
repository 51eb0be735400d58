"""Straight shooters of the second batch: the up-and-down peanut shooter (and its two-star form),
the air-stream narcissus, the frost-breath and thunder-breath dragons, the patient snowman shooter
and the missile radish, with their shots (icicles, peanuts, bowling balls, gusts, thunder balls,
the thunder dragon, snowmen, missiles, the rolling pineapple and the frost breaths)."""
from __future__ import annotations

import math

from svglib import write_families, G2, G_RIM, METAL, METAL_RIM, Part, Plant, circle, dark, ell, f2, light, path, poly, rect, star_points

from plants_gen_shooters import leaves, pea_head, stem

PEANUT, PEANUT_RIM = "#d9a860", "#7a5220"
ICE, ICE_RIM = "#a8e4fa", "#2f7fa8"
THUNDER, THUNDER_RIM = "#8a5ad8", "#3a1f6a"
BOLT = "#ffe14a"
SNOW, SNOW_RIM = "#f4fbff", "#7aa0b8"
RADISH, RADISH_RIM = "#d04a6a", "#6a1a30"
# The peanut's snouts (px from its top): 1.1 and 0.72 above its feet, inside its own lane's band.
SNOUTS = (26, 64)


# ---------------------------------------------------------------- peanut shooter

def peanut_body(name="body", shell=PEANUT, rim=PEANUT_RIM, cracked=False, gold=False):
    """A peanut pod standing upright with two snouts, the upper and the lower one; pivot at its foot."""
    p = Part(name, 120, 130, (44, 126))
    g = p.lg(light(shell, 0.4), shell, box=(6, 4, 84, 126))
    body = [ell(44, 38, 34, 32), ell(44, 94, 36, 30), rect(18, 40, 52, 52, 10)]
    for sy in SNOUTS:
        body.append(rect(60, sy - 11, 40, 22, 6))
        body.append(ell(101, sy, 8, 14))
    p.union(body, g, rim)
    for sy in SNOUTS:
        p.shape(ell(101, sy, 8, 14), dark(shell, 0.12), rim, sw=2.5)
        p.shape(ell(102.5, sy, 4.5, 9), dark(shell, 0.6))
    # the pod's net of little dents
    for x, y in ((24, 28), (34, 58), (22, 76), (30, 104), (52, 112), (58, 20)):
        p.shape(ell(x, y, 3.2, 2.2, 20), dark(shell, 0.25), opacity=0.6)
    p.line("M14 66 Q44 74 76 66", dark(shell, 0.35), 2.5, opacity=0.8)
    if gold:
        p.shape(rect(14, 62, 64, 8, 3), "#ffd83a", "#a87000", sw=2)
    if cracked:
        for d in ("M30 10 L38 26 L30 36 L40 50", "M64 84 L56 98 L66 108 L58 122", "M18 88 L28 96 L22 110"):
            p.line(d, dark(rim, 0.3), 3)
    p.dab(30, 26, 8, 4.5, -35)
    p.dab(30, 80, 8, 4.5, -35)
    p.eye(56, 16, 7, 8.5, rim, look=(0.6, 0.05))
    p.brow(47, 5, 64, 8, rim, 4)
    p.eye(52, 86, 7, 8.5, rim, look=(0.6, 0.05))
    return p


def huashengsheshou():
    pl = Plant("Huashengsheshou")
    pl.notes = ["Up-and-down shooter: a peanut pod with an upper and a lower snout (fire points ~[0.6, 1.1] and",
                "~[0.6, 0.72]); body_broke is the cracked shell shown below half health."]
    pl.part(leaves(fill="#6aa83a"), [0.0, 0.08], order=-1)
    pl.part(peanut_body(), [0.0, 0.08], order=0)
    pl.extra(peanut_body("body_broke", cracked=True))
    return pl


def huashengsheshou_two():
    pl = Plant("Huashengsheshou_two")
    pl.notes = ["The two-star up-and-down shooter: a darker, gold-banded pod that rolls bowling balls."]
    pl.part(leaves(fill="#4a8a2a"), [0.0, 0.08], order=-1)
    pl.part(peanut_body(shell="#b07a3a", rim="#4a2a10", gold=True), [0.0, 0.08], order=0)
    pl.extra(peanut_body("body_broke", shell="#b07a3a", rim="#4a2a10", gold=True, cracked=True))
    return pl


# ---------------------------------------------------------------- narcissus

def narcissus_flower(name="flower", petal="#fffbe8", rim="#a89a50", cup="#ffb020"):
    """Six petals round a trumpet that points right (the gusts leave from it); pivot under the flower."""
    p = Part(name, 120, 110, (44, 104))
    cx, cy = 44, 52
    for k in range(6):
        a = math.radians(k * 60 + 15)
        x, y = cx + 24 * math.cos(a), cy + 24 * math.sin(a)
        p.shape(ell(x, y, 18, 11, math.degrees(a)), p.lg("#ffffff", petal), rim, sw=2.5)
    p.shape(circle(cx, cy, 16), p.lg(light(cup, 0.4), cup), dark(cup, 0.45))
    p.shape(path(f"M{cx + 6} {cy - 14} L{cx + 58} {cy - 22} Q{cx + 66} {cy} {cx + 58} {cy + 22} L{cx + 6} {cy + 14} Z"),
            p.lg(light(cup, 0.3), cup), dark(cup, 0.45))
    p.shape(ell(cx + 60, cy, 7, 21), dark(cup, 0.25), dark(cup, 0.5), sw=2.5)
    p.shape(ell(cx + 61.5, cy, 4, 14), dark(cup, 0.65))
    p.line(f"M{cx + 10} {cy - 6} Q{cx + 34} {cy - 12} {cx + 54} {cy - 14}", light(cup, 0.5), 2.5, opacity=0.8)
    p.eye(cx - 4, cy - 2, 7, 8.5, dark(cup, 0.5), look=(0.6, 0.0))
    p.dab(cx - 14, cy - 28, 6, 3, -30)
    return p


def qiliushuixianhua():
    pl = Plant("Qiliushuixianhua")
    pl.notes = ["Air-stream shooter: a white narcissus whose orange trumpet points down the lane (fire point ~[0.6, 0.95])."]
    pl.part(leaves(fill="#4aa040", span=1.05), [0.0, 0.08], order=-1)
    pl.part(stem(fill="#4aa040", h=60), [0.0, 0.08], order=0)
    pl.part(narcissus_flower(), [0.0, 0.43], order=2)
    return pl


# ---------------------------------------------------------------- the two dragons

def dragon_head(name="head", base=ICE, rim=ICE_RIM, horn="#ffffff", mouth="#1f4a6a", bolts=False, frost=False):
    """A dragon's head looking right with its jaw open (the breath leaves the mouth); pivot at the neck."""
    p = Part(name, 130, 100, (34, 92))
    g = p.lg(light(base, 0.4), base, box=(4, 10, 120, 96))
    for hx in (22, 40):
        p.shape(path(f"M{hx} 30 Q{hx - 10} 8 {hx - 20} 2 Q{hx - 2} 8 {hx + 10} 26 Z"), horn, dark(horn, 0.5) if horn != "#ffffff" else rim, sw=2.5)
    p.shape(path("M8 92 Q2 50 26 30 Q52 14 84 28 L122 40 Q126 50 116 54 L86 56 L118 70 Q120 80 110 82 L78 80 Q60 96 34 94 Z"), g, rim)
    p.shape(path("M86 56 L118 70 Q120 80 110 82 L78 80 Z"), dark(base, 0.15), rim, sw=2.5)
    p.shape(path("M84 46 L116 52 L86 58 Z"), mouth)
    for tx in (92, 102):
        p.shape(poly([(tx, 52), (tx + 4, 60), (tx + 8, 53)]), "#ffffff", rim, sw=1.5)
    p.shape(circle(112, 38, 2.5), dark(base, 0.6))
    if bolts:
        p.shape(poly([(40, 60), (54, 50), (50, 62), (64, 56), (46, 78), (50, 66), (38, 72)]), BOLT, "#a87a00", sw=2)
    if frost:
        for cx, cy in ((30, 60), (50, 74), (24, 78)):
            p.shape(path(f"M{cx} {cy - 7} L{cx + 3} {cy} L{cx} {cy + 7} L{cx - 3} {cy} Z"), "#ffffff", opacity=0.85)
    p.eye(66, 36, 9, 10, rim, look=(0.6, 0.1))
    p.brow(54, 24, 78, 28, rim, 4.5)
    p.dab(40, 38, 10, 5, -30)
    return p


def dragon_neck(name="neck", base=ICE, rim=ICE_RIM):
    p = Part(name, 60, 80, (30, 78))
    p.tube("M30 78 C18 56 42 36 30 6", base, rim, 18)
    for y in (20, 38, 56):
        p.line(f"M{22} {y} Q30 {y + 6} 40 {y}", dark(base, 0.3), 2, opacity=0.7)
    return p


def binglongcao():
    pl = Plant("binglongcao")
    pl.notes = ["Frost-breath shooter: an ice-blue dragon's head on a scaly neck, jaw open (fire point ~[0.85, 0.95])."]
    pl.part(leaves(fill="#3fa3a0", rim="#17555a"), [0.0, 0.06], order=-1)
    pl.part(dragon_neck(), [0.0, 0.08], order=0)
    pl.part(dragon_head(frost=True), [0.0, 0.55], order=2)
    return pl


def leilongcao():
    pl = Plant("Leilongcao")
    pl.notes = ["Thunder-breath shooter: a violet dragon's head with golden horns and a bolt on its cheek",
                "(fire point ~[0.85, 0.95])."]
    pl.part(leaves(fill="#5a7a3a", rim="#26401a"), [0.0, 0.06], order=-1)
    pl.part(dragon_neck(base=THUNDER, rim=THUNDER_RIM), [0.0, 0.08], order=0)
    pl.part(dragon_head(base=THUNDER, rim=THUNDER_RIM, horn=BOLT, mouth="#2a103a", bolts=True), [0.0, 0.55], order=2)
    return pl


# ---------------------------------------------------------------- snowman shooter

def snow_body(name="body"):
    """A snowball heap with a round head, a carrot nose and a scarf; pivot at its foot."""
    p = Part(name, 110, 120, (50, 116))
    g = p.lg("#ffffff", "#d8ecf8", box=(4, 10, 96, 116))
    p.shape(ell(50, 88, 44, 30), g, SNOW_RIM)
    p.shape(circle(52, 42, 30), g, SNOW_RIM)
    p.shape(path("M24 62 Q52 74 80 62 L82 72 Q52 84 22 72 Z"), "#d83a3a", "#7a1a1a", sw=2.5)
    p.shape(path("M66 64 L74 92 L62 90 Z"), "#d83a3a", "#7a1a1a", sw=2.5)
    p.shape(path("M76 44 L104 48 L76 52 Z"), "#ff8a20", "#a84a00", sw=2)
    for y in (84, 98):
        p.shape(circle(50, y, 3.5), "#2a3a4a")
    p.eye(62, 34, 6, 7, "#2a3a4a", look=(0.6, 0.0))
    p.dab(36, 28, 8, 4, -30)
    return p


def snow_hat(name="hat"):
    p = Part(name, 70, 40, (35, 36))
    p.shape(rect(2, 28, 66, 9, 4), "#3a4a6a", "#1a2234", sw=2.5)
    p.shape(rect(14, 2, 42, 30, 5), p.lg("#5a6a8a", "#3a4a6a"), "#1a2234", sw=2.5)
    p.shape(rect(14, 20, 42, 7, 2), "#7ac8ff", "#2a5a8a", sw=1.5)
    return p


def mianxiaoxue():
    pl = Plant("Mianxiaoxue")
    pl.notes = ["Patient shooter: a snowman in a hat and scarf that rolls snowmen down its lane (fire point ~[0.6, 0.6])."]
    pl.part(snow_body(), [0.0, 0.06], order=0)
    pl.part(snow_hat(), [0.04, 1.0], order=2)
    return pl


# ---------------------------------------------------------------- missile radish

def radish_body(name="body"):
    p = Part(name, 100, 110, (50, 106))
    g = p.lg(light(RADISH, 0.4), RADISH, box=(10, 10, 90, 106))
    p.shape(path("M50 106 Q40 96 22 80 Q2 54 20 30 Q36 12 50 12 Q66 12 80 30 Q98 54 78 80 Q60 96 50 106 Z"), g, RADISH_RIM)
    p.shape(path("M50 106 Q48 96 50 92"), "none", RADISH_RIM)
    for d in ("M28 60 Q34 62 40 58", "M62 74 Q68 72 72 68"):
        p.line(d, light(RADISH, 0.5), 2.5, opacity=0.8)
    p.eye(60, 46, 8, 9.5, RADISH_RIM, look=(0.6, 0.0))
    p.brow(50, 33, 70, 37, RADISH_RIM, 4)
    p.dab(32, 34, 8, 4, -35)
    return p


def radish_tops(name="tops"):
    p = Part(name, 80, 50, (40, 46))
    for d in ("M40 46 Q20 30 8 4 Q30 10 42 40 Z", "M40 46 Q44 20 40 0 Q56 16 46 42 Z", "M40 46 Q60 30 74 8 Q66 34 44 44 Z"):
        p.shape(path(d), p.lg(light(G2, 0.35), G2), G_RIM, sw=2.5)
    return p


def missile(name="missile", body=METAL, rim=METAL_RIM, tip="#d83a3a", fins="#d83a3a", band=None, flame=False):
    """A small missile pointing right; pivot at its middle."""
    p = Part(name, 90, 40)
    if flame:
        p.shape(path("M14 20 L0 10 Q6 20 0 30 Z"), p.lg("#fff27a", "#ff7a1f"), "#d84a10", sw=1.5)
    p.shape(path("M22 6 L12 0 L12 14 Z"), fins, dark(fins, 0.5), sw=2)
    p.shape(path("M22 34 L12 40 L12 26 Z"), fins, dark(fins, 0.5), sw=2)
    p.shape(rect(12, 12, 58, 16, 6), p.lg(light(body, 0.4), body), rim, sw=2.5)
    p.shape(path("M68 12 Q88 20 68 28 Z"), tip, dark(tip, 0.5), sw=2.5)
    if band:
        p.shape(rect(42, 12, 8, 16, 1), band, dark(band, 0.5), sw=1.5)
    p.dab(30, 16, 10, 2, 0, 0.6)
    return p


def daodanluobo():
    pl = Plant("Daodanluobo")
    pl.notes = ["Missile launcher: a red radish with leafy tops and a missile strapped on its back (the launch",
                "child, hidden while it reloads)."]
    pl.part(radish_tops(), [0.0, 0.96], order=-1)
    pl.part(radish_body(), [0.0, 0.06], order=0)
    pl.part(missile("missile"), [-0.1, 0.78], order=2)
    return pl


# ---------------------------------------------------------------- shots

def icicle(name, tint=ICE, rim=ICE_RIM, size=1.0):
    """A frost shot: an icicle pointing right with a cold glow."""
    w, h = 70 * size, 30 * size
    p = Part(name, w, h)
    p.shape(ell(w * 0.45, h / 2, w * 0.44, h * 0.45), p.rg([(0, "#ffffff", 0.6), (1, tint, 0)]))
    p.shape(path(f"M{f2(w * 0.12)} {f2(h * 0.22)} L{f2(w * 0.96)} {f2(h / 2)} L{f2(w * 0.12)} {f2(h * 0.78)} "
                 f"Q{f2(w * 0.02)} {f2(h / 2)} {f2(w * 0.12)} {f2(h * 0.22)} Z"), p.lg("#ffffff", tint), rim, sw=2)
    p.line(f"M{f2(w * 0.2)} {f2(h * 0.42)} L{f2(w * 0.8)} {f2(h * 0.48)}", "#ffffff", 2, opacity=0.8)
    return p


def peanut_shot(name, shell=PEANUT, rim=PEANUT_RIM, band=None, cracked=False):
    p = Part(name, 44, 30)
    p.union([ell(14, 15, 11, 11), ell(30, 15, 11, 11), rect(14, 7, 16, 16, 4)], p.lg(light(shell, 0.4), shell), rim, sw=2.5)
    p.line("M22 5 L22 25", dark(shell, 0.3), 1.8, opacity=0.7)
    if band:
        p.shape(rect(19, 4, 6, 22, 2), band, dark(band, 0.5), sw=1.5)
    if cracked:
        p.line("M8 8 L16 16 L10 24", dark(rim, 0.2), 2.5)
        p.line("M34 6 L28 14 L36 22", dark(rim, 0.2), 2.5)
    p.dab(12, 10, 4, 2, -30, 0.6)
    return p


def bowling(name, shell="#8a5a2a", rim="#3a200a", stripe="#ffd83a"):
    """The bowling ball: a round nut shell with a stripe round it."""
    p = Part(name, 60, 60)
    p.shape(circle(30, 30, 26), p.rg([(0, light(shell, 0.45), 1), (1, shell, 1)], cx=0.38, cy=0.35), rim)
    p.shape(path("M6 24 Q30 36 54 24 L54 34 Q30 46 6 34 Z"), stripe, dark(stripe, 0.5), sw=2)
    for x, y in ((22, 14), (34, 12), (28, 20)):
        p.shape(circle(x, y, 3), dark(shell, 0.55))
    p.dab(18, 12, 6, 3, -30, 0.6)
    return p


def gust(name, tint="#e8fbff", rim="#7ab8d0", long=False):
    """A swirling air gust flying right (the two-star stream is a long band)."""
    w = 150 if long else 64
    p = Part(name, w, 40)
    p.shape(path(f"M4 20 Q{f2(w * 0.3)} 2 {f2(w - 6)} 14 Q{f2(w * 0.6)} 20 {f2(w - 6)} 26 Q{f2(w * 0.3)} 38 4 20 Z"),
            p.lg("#ffffff", tint, box=(0, 0, w, 0)), rim, sw=2)
    for k in range(3 if long else 2):
        x = w * (0.3 + 0.25 * k)
        p.line(f"M{f2(x)} 12 Q{f2(x + 10)} 20 {f2(x)} 28", rim, 2, opacity=0.7)
    p.line(f"M10 20 L{f2(w - 14)} 20", "#ffffff", 2, opacity=0.8)
    return p


def thunderball(name="thunderball", glow=THUNDER, core=BOLT):
    p = Part(name, 50, 50)
    p.shape(circle(25, 25, 22), p.rg([(0, "#ffffff", 0.9), (0.5, glow, 0.6), (1, glow, 0)]))
    p.shape(circle(25, 25, 11), p.rg([(0, "#ffffff", 1), (1, core, 1)]), dark(core, 0.4), sw=2)
    p.shape(poly([(22, 12), (30, 12), (26, 22), (32, 22), (20, 38), (24, 26), (18, 26)]), "#ffffff", dark(glow, 0.3), sw=1.2)
    return p


def thunder_spark(name="thunder_spark"):
    p = Part(name, 20, 20)
    p.shape(poly(star_points(10, 10, 9, 3, 4)), BOLT, "#a87a00", sw=1.2)
    return p


def thunder_burst(name="thunder_burst"):
    p = Part(name, 200, 140)
    p.shape(ell(100, 70, 96, 66), p.rg([(0, "#ffffff", 0.9), (0.4, BOLT, 0.6), (1, THUNDER, 0)]))
    for k in range(8):
        a = math.radians(k * 45 + 10)
        x1, y1 = 100 + 20 * math.cos(a), 70 + 14 * math.sin(a)
        x2, y2 = 100 + 90 * math.cos(a), 70 + 62 * math.sin(a)
        xm, ym = (x1 + x2) / 2 + 8 * math.sin(a), (y1 + y2) / 2 - 8 * math.cos(a)
        p.line(f"M{f2(x1)} {f2(y1)} L{f2(xm)} {f2(ym)} L{f2(x2)} {f2(y2)}", BOLT, 3.5, opacity=0.95)
    return p


def thunder_dragon(name="thunder_dragon"):
    """The thunder dragon flying right: a long violet body of lightning with a head at the front."""
    p = Part(name, 260, 90)
    body = "M6 50 Q40 20 80 44 Q120 70 160 40 Q190 20 214 34"
    p.line(body, THUNDER_RIM, 26)
    p.line(body, THUNDER, 20)
    p.line(body, light(THUNDER, 0.5), 6, opacity=0.8)
    for x, y in ((40, 34), (90, 50), (140, 50), (184, 28)):
        p.shape(poly([(x - 6, y - 10), (x + 4, y - 10), (x, y - 2), (x + 8, y - 2), (x - 6, y + 14), (x - 2, y + 2), (x - 10, y + 2)]), BOLT, "#a87a00", sw=1.2)
    p.shape(path("M200 20 Q228 12 252 30 L238 38 L256 48 Q236 58 210 50 Q196 40 200 20 Z"), p.lg(light(THUNDER, 0.4), THUNDER), THUNDER_RIM)
    p.shape(path("M208 20 L196 2 L216 16 Z"), BOLT, "#a87a00", sw=1.5)
    p.eye(228, 28, 5, 6, THUNDER_RIM, look=(0.7, 0.0))
    for x in (20, 60, 110):
        p.line(f"M{x} 64 L{x - 10} 82", BOLT, 3, opacity=0.8)
    return p


def snowman_shot(name, hat="#3a4a6a", band=None, big=False):
    s = 1.25 if big else 1.0
    p = Part(name, 60 * s, 70 * s)
    g = p.lg("#ffffff", "#d0e6f4")
    p.shape(circle(30 * s, 48 * s, 20 * s), g, SNOW_RIM, sw=2.5)
    p.shape(circle(30 * s, 22 * s, 14 * s), g, SNOW_RIM, sw=2.5)
    p.shape(rect(18 * s, 2 * s, 24 * s, 10 * s, 2), hat, dark(hat, 0.5), sw=2)
    p.shape(rect(12 * s, 10 * s, 36 * s, 4 * s, 2), hat, dark(hat, 0.5), sw=2)
    if band:
        p.shape(rect(18 * s, 7 * s, 24 * s, 4 * s, 1), band, dark(band, 0.5), sw=1.2)
    p.shape(path(f"M{f2(40 * s)} {f2(22 * s)} L{f2(56 * s)} {f2(25 * s)} L{f2(40 * s)} {f2(28 * s)} Z"), "#ff8a20", "#a84a00", sw=1.5)
    p.shape(circle(34 * s, 18 * s, 2.2 * s), "#2a3a4a")
    p.shape(path(f"M{f2(14 * s)} {f2(34 * s)} Q{f2(30 * s)} {f2(40 * s)} {f2(46 * s)} {f2(34 * s)}"), "none", "#d83a3a", sw=4)
    return p


def snow_spray(name="snow_spray"):
    p = Part(name, 90, 50, (45, 46))
    for k, (x, y, r) in enumerate(((20, 38, 10), (40, 28, 13), (62, 34, 11), (78, 40, 8), (50, 14, 7), (28, 18, 6))):
        p.shape(circle(x, y, r), "#ffffff", SNOW_RIM, sw=1.5, opacity=0.9)
    return p


def cold_splash(name="cold_splash"):
    p = Part(name, 160, 70, (80, 50))
    p.shape(ell(80, 45, 76, 22), p.rg([(0, "#ffffff", 0.9), (1, ICE, 0)]))
    for cx, cy in ((40, 40), (80, 30), (120, 42), (60, 52), (104, 54)):
        p.shape(path(f"M{cx} {cy - 9} L{cx + 4} {cy} L{cx} {cy + 9} L{cx - 4} {cy} Z"), "#ffffff", ICE_RIM, sw=1.2)
    return p


def pineapple_roll(name, opened=False):
    """The rolling pineapple: a round fruit with a criss-cross rind and a tuft; the open one splits to show seeds."""
    p = Part(name, 70, 70)
    rind, rim = "#e8b030", "#8a5a10"
    p.shape(path("M35 8 Q30 -2 22 2 Q30 6 33 12 Z M35 8 Q40 -2 48 2 Q40 6 37 12 Z"), G2, G_RIM, sw=2)
    p.shape(circle(35, 38, 27), p.lg(light(rind, 0.4), rind), rim)
    for k in range(-2, 3):
        p.line(f"M{14 + 10 * (k + 2)} 14 L{4 + 10 * (k + 2)} 62", dark(rind, 0.3), 1.8, opacity=0.7)
        p.line(f"M{6 + 10 * (k + 2)} 14 L{16 + 10 * (k + 2)} 62", dark(rind, 0.3), 1.8, opacity=0.7)
    if opened:
        p.shape(path("M12 38 Q35 24 58 38 Q35 54 12 38 Z"), "#fff27a", rim, sw=2)
        for x in (24, 35, 46):
            p.shape(ell(x, 38, 3, 4), "#6a3a10")
    p.dab(24, 24, 6, 3, -30, 0.6)
    return p


def frost_breath(name, tint=ICE, rim=ICE_RIM, freeze=False):
    """The frost breath: a cloud of cold that spreads from the mouth along the lane (long, pivot at its left end)."""
    p = Part(name, 300, 90, (0, 45))
    p.shape(path("M0 45 Q40 10 110 18 Q180 4 240 20 Q296 30 298 45 Q296 62 240 70 Q180 86 110 72 Q40 80 0 45 Z"),
            p.lg("#ffffff", tint, box=(0, 0, 300, 0)), rim, sw=2, opacity=0.85)
    for x, y in ((60, 40), (120, 30), (170, 56), (220, 38), (260, 52), (96, 60)):
        if freeze:
            p.shape(poly(star_points(x, y, 9, 3.5, 6)), "#ffffff", rim, sw=1.2)
        else:
            p.shape(circle(x, y, 5), "#ffffff", opacity=0.8)
    return p


def frost_puff(name="frost_puff"):
    p = Part(name, 60, 50)
    for x, y, r in ((18, 28, 12), (32, 20, 14), (44, 30, 11), (30, 34, 10)):
        p.shape(circle(x, y, r), "#ffffff", ICE_RIM, sw=1.2, opacity=0.8)
    return p


def all_plants():
    return [huashengsheshou(), huashengsheshou_two(), qiliushuixianhua(), binglongcao(), leilongcao(), mianxiaoxue(),
            daodanluobo()]


def singles():
    return {
        "projectiles": [
            icicle("icicle"), icicle("icicle_one", tint="#7ac8ff", rim="#1f5a8a"), icicle("icicle_two", tint="#c8f0ff", size=1.4),
            peanut_shot("peanut"), peanut_shot("peanut_one", band="#7ac8ff"), peanut_shot("peanut_crack", cracked=True),
            bowling("bowling"), bowling("bowling_two", stripe="#b07ae0"),
            gust("gust"), gust("gust_one", tint="#c8f0ff", rim="#4a90b0"), gust("gust_two", tint="#e0d0ff", rim="#7a5ab0", long=True),
            thunderball(), thunderball("thunderball_one", glow="#4a8ad8"), thunder_spark(), thunder_dragon(),
            snowman_shot("snowman"), snowman_shot("snowman_one", band="#7ac8ff"), snowman_shot("snowman_two", hat="#5a2a8a", big=True),
            missile("missile_shot", flame=True), missile("missile_one", band="#7ac8ff", flame=True),
            missile("missile_two", body="#5a6a7a", tip="#ffd83a", fins="#ffd83a", band="#b07ae0", flame=True),
            pineapple_roll("pineapple_roll"), pineapple_roll("pineapple_roll_open", opened=True),
            frost_breath("dragon_breath"), frost_breath("dragon_breath_freeze", tint="#7ac8ff", rim="#1f5a8a", freeze=True),
            frost_breath("dragon_breath_two", tint="#d0f4ff", rim="#2f7fa8", freeze=False),
        ],
        "effects": [thunder_burst(), snow_spray(), cold_splash(), frost_puff()],
    }


def write_singles(art_root):
    return write_families(art_root, singles())
