"""The cattail and its homing spikes, the fan shooter and its star bullets, the nut thrower and its
nut (plants, projectiles and their small effects)."""
from __future__ import annotations

import math

from svglib import (write_families, G1, G2, G_RIM, SUN, SUN_CORE, SUN_RIM, WOOD, WOOD_RIM, Part, Plant, circle, dark, ell, f2,
                    light, path, poly, rect, star_points)

PINK, PINK_RIM = "#e486c8", "#7a2a66"
STAR_COLS = {"yellow": ("#ffe04a", "#b88a00"), "blue": ("#7ac8ff", "#2a6aa8"),
             "darkblue": ("#3a5ad8", "#16286a"), "purple": ("#b06ae8", "#4a1a7a")}


# ---------------------------------------------------------------- cattail

def cattail_pad():
    """A small lily pad the cattail floats on; pivot at its middle."""
    base, rim = "#6cc04a", "#2a6a1a"
    p = Part("pad", 110, 40, (55, 22))
    p.shape(ell(55, 26, 52, 12), "none", "#e8f8ff", sw=2.5, opacity=0.55)
    p.shape(path("M55 20 L100 14 Q108 22 96 30 Q55 42 14 30 Q2 22 12 14 Z"), p.lg(light(base, 0.4), base), rim)
    p.dab(34, 18, 12, 3, -5, 0.4)
    return p


def cattail_body():
    """A round pink head with cat ears, whiskers and a smile; pivot at its bottom."""
    p = Part("body", 96, 92, (48, 88))
    g = p.lg(light(PINK, 0.4), PINK, box=(10, 10, 80, 90))
    p.union([circle(48, 56, 32), poly([(22, 34), (18, 4), (42, 26)]), poly([(54, 26), (78, 4), (74, 34)])], g, PINK_RIM)
    p.shape(poly([(25, 30), (23, 12), (37, 26)]), "#ffd0ec")
    p.shape(poly([(59, 26), (73, 12), (71, 30)]), "#ffd0ec")
    p.eye(38, 52, 7, 9, PINK_RIM, look=(0.5, 0.1))
    p.eye(60, 52, 7, 9, PINK_RIM, look=(0.5, 0.1))
    p.line("M42 68 Q48 74 54 68", PINK_RIM, 2.5)
    for y, dy in ((64, -3), (69, 2)):
        p.line(f"M30 {y} L12 {y + dy}", PINK_RIM, 1.6, opacity=0.7)
        p.line(f"M66 {y} L84 {y + dy}", PINK_RIM, 1.6, opacity=0.7)
    p.dab(34, 38, 8, 4, -30)
    return p


def cattail_tail():
    """The tail rising behind the head with the spike-shooting tip; pivot at its base."""
    p = Part("tail", 70, 110, (12, 104))
    p.tube("M12 104 C4 70 30 50 40 30 C46 18 52 14 56 12", G2, G_RIM, 9)
    p.shape(ell(56, 16, 11, 16, 30), p.lg("#a85a3a", "#6a3418"), "#3e1e0e")
    p.shape(poly([(60, 2), (66, -8), (64, 6)]), "#3e1e0e")
    p.dab(52, 10, 3, 6, 30, 0.4)
    return p


def maoweicao():
    pl = Plant("Maoweicao")
    pl.notes = ["Cattail: floats on a small pad; a pink cat head with a tail whose brown tip fires the spikes (~[0.45, 1.55])."]
    pl.part(cattail_pad(), [0.0, -0.2], order=-2)
    pl.part(cattail_tail(), [-0.2, 0.25], order=-1)
    pl.part(cattail_body(), [0.0, 0.0], order=0)
    return pl


def spike(name, body, rim, length=44, tip=None):
    """A thin spike pointing to +x; pivot at its middle."""
    p = Part(name, length + 8, 16)
    L = length
    p.shape(path(f"M2 8 Q{f2(L * 0.3)} 2 {f2(L + 6)} 8 Q{f2(L * 0.3)} 14 2 8 Z"), p.lg(light(body, 0.3), body, box=(0, 0, 0, 16)), rim, sw=2)
    if tip:
        p.shape(circle(L * 0.35, 8, 3.2), tip)
    return p


def spikes():
    return [
        spike("spike", "#6a4a2a", "#2e1c0c"),
        spike("spike_stun", "#d8b020", "#6a5000", tip="#fff27a"),
        spike("spike_heavy", "#c82a2a", "#5a0c0c", length=56, tip="#ffb0a0"),
        spike("spike_one_gold", "#ffcc30", "#8a6000", tip="#ffffff"),
        spike("spike_one_frost", "#8ad8ff", "#2a78a8", tip="#ffffff"),
        spike("spike_one_butter", "#ffe680", "#b89000", tip="#fff8d0"),
        spike("spike_one_pierce", "#b06ae8", "#4a1a7a", length=60, tip="#f0d8ff"),
    ]


def spike_burst():
    """Where a heavy spike strikes: a ring of short spikes."""
    p = Part("spike_burst", 90, 90)
    for k in range(10):
        a = math.radians(k * 36 + 8)
        x1, y1 = 45 + 14 * math.cos(a), 45 + 14 * math.sin(a)
        x2, y2 = 45 + 40 * math.cos(a), 45 + 40 * math.sin(a)
        p.line(f"M{f2(x1)} {f2(y1)} L{f2(x2)} {f2(y2)}", "#7a1c14", 4, opacity=0.85)
    p.shape(circle(45, 45, 14), p.rg([(0, "#ffffff", 1), (0.5, "#ffb0a0", 1), (1, "#d8402f", 0.6)]))
    return p


# ---------------------------------------------------------------- fan shooter

def star_head():
    """A five-pointed golden star face; pivot at its bottom point area."""
    p = Part("head", 100, 100, (50, 92))
    pts = star_points(50, 52, 46, 22, 5)
    p.shape(poly(pts), p.lg(light(SUN, 0.45), SUN, box=(0, 0, 100, 100)), SUN_RIM)
    p.shape(poly(star_points(50, 52, 30, 15, 5)), SUN_CORE, opacity=0.6)
    p.eye(40, 50, 6, 8, SUN_RIM, look=(0.3, 0.1))
    p.eye(60, 50, 6, 8, SUN_RIM, look=(0.3, 0.1))
    p.line("M42 64 Q50 70 58 64", SUN_RIM, 2.5)
    p.dab(36, 34, 8, 4, -30)
    return p


def star_stem():
    p = Part("stem", 34, 56, (17, 53))
    p.tube("M17 53 C10 38 24 22 17 3", G2, G_RIM, 8)
    return p


def star_leaves():
    p = Part("leaves", 110, 34, (55, 26))
    g = p.lg(light(G1, 0.3), G1, box=(0, 0, 110, 34))
    p.shape([path("M55 24 Q28 0 4 12 Q26 34 55 24 Z"), path("M55 24 Q82 0 106 12 Q84 34 55 24 Z")], g, G_RIM)
    return p


def _1437():
    pl = Plant("_1437")
    pl.notes = ["Fan shooter: a golden star face on a short stem; the five stars leave from its middle (~[0, 0.95])."]
    pl.part(star_leaves(), [0.0, 0.06], order=-1)
    pl.part(star_stem(), [0.0, 0.06], order=0)
    pl.part(star_head(), [0.0, 0.5], order=2)
    return pl


def star_bullet(name, col, rim):
    p = Part(name, 36, 36)
    p.shape(poly(star_points(18, 18, 15, 7, 5)), p.lg(light(col, 0.45), col), rim, sw=2)
    p.dab(14, 12, 3.5, 2, -30, 0.7)
    return p


def star_bullets():
    return [star_bullet(f"star_{k}", c, r) for k, (c, r) in STAR_COLS.items()]


def star_bling():
    p = Part("star_bling", 60, 60)
    for k in range(4):
        a = math.radians(k * 45)
        p.line(f"M{f2(30 - 26 * math.cos(a))} {f2(30 - 26 * math.sin(a))} L{f2(30 + 26 * math.cos(a))} {f2(30 + 26 * math.sin(a))}",
               "#fff8c0", 3 if k % 2 == 0 else 2, opacity=0.9)
    p.shape(circle(30, 30, 7), p.rg([(0, "#ffffff", 1), (1, "#ffe04a", 0.2)]))
    return p


# ---------------------------------------------------------------- nut thrower

def nut_cup():
    """The thrower: a wooden cup on a spring-stem that holds the nut; pivot at the foot."""
    p = Part("cup", 100, 70, (50, 66))
    p.tube("M50 66 C44 56 56 46 50 36", G2, G_RIM, 9)
    p.shape(path("M14 12 Q50 44 86 12 L80 30 Q50 52 20 30 Z"), p.lg(light(WOOD, 0.35), WOOD), WOOD_RIM)
    p.eye(40, 30, 5, 6, WOOD_RIM, look=(0.6, 0.0))
    p.eye(60, 30, 5, 6, WOOD_RIM, look=(0.6, 0.0))
    return p


def nut(name="nut", shell="#c8924a", rim="#5e3a1c", band=None):
    p = Part(name, 44, 40)
    p.shape(ell(22, 21, 18, 16), p.lg(light(shell, 0.35), shell), rim)
    p.line("M10 16 Q22 10 34 16", dark(shell, 0.3), 2, opacity=0.7)
    p.line("M9 25 Q22 32 35 25", dark(shell, 0.3), 2, opacity=0.7)
    if band:
        p.shape(ell(22, 21, 18, 4), band, rim, sw=1.5)
    p.dab(16, 12, 5, 3, -30, 0.6)
    return p


def kaixinguo():
    pl = Plant("Kaixinguo")
    pl.notes = ["Nut thrower: a wooden cup on a green spring-stem; the nut sits in the cup (~[0, 0.6]) and is thrown from there."]
    pl.part(star_leaves(), [0.0, 0.06], order=-1)
    pl.part(nut_cup(), [0.0, 0.06], order=0)
    pl.part(nut("nut"), [0.0, 0.62], order=1)
    return pl


def aim_marks():
    """The aim line's dot and the power bar's frame and fill, drawn while the button is held."""
    dot = Part("aim_dot", 20, 20)
    dot.shape(circle(10, 10, 7), "#ffffff", "#3a2412", sw=2)
    frame = Part("power_frame", 104, 20)
    frame.shape(rect(2, 2, 100, 16, 7), "#3a2412", "#1a1008", sw=2, opacity=0.7)
    fill = Part("power_fill", 100, 14, (0, 7))
    fill.shape(rect(0, 0, 100, 14, 6), fill.lg("#ffe066", "#ff7a1f", box=(0, 0, 100, 0)))
    return [dot, frame, fill]


def all_plants():
    return [maoweicao(), _1437(), kaixinguo()]


def singles():
    return {
        "projectiles": [*spikes(), *star_bullets(), nut("nut_shot"), nut("nut_shot_one", band="#7ac8ff"),
                        nut("nut_shot_two", band="#b06ae8")],
        "effects": [spike_burst(), star_bling()],
        "ui": aim_marks(),
    }


def write_singles(art_root):
    return write_families(art_root, singles())
