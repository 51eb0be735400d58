"""The lane mushrooms: the timid spore shooter, its guardian, the cloud breather, the fire layer,
the ice layer and the card dealer, with their shots and effects (single-file sprites)."""
from __future__ import annotations

import math

from svglib import (write_families, FIRE, FIRE_CORE, FIRE_RIM, ICE, ICE_RIM, Part, Plant, blob_path, circle, dark, ell, f2,
                    light, path, poly, rect, star_points)


# ---------------------------------------------------------------- shared mushroom parts

def stalk(base, rim, w, h, mood, name="body"):
    """A stalk with a face, feet at the bottom centre; mood: shy, grim, calm, sly."""
    p = Part(name, w, h, (w / 2, h - 2))
    m = w * 0.2
    p.shape(path(f"M{f2(m)} {f2(h - 2)} Q{f2(m - w * 0.08)} {f2(h * 0.45)} {f2(m + w * 0.1)} 4 "
                 f"L{f2(w - m - w * 0.1)} 4 Q{f2(w - m + w * 0.08)} {f2(h * 0.45)} {f2(w - m)} {f2(h - 2)} "
                 f"Q{f2(w / 2)} {f2(h + 4)} {f2(m)} {f2(h - 2)} Z"), p.lg(light(base, 0.4), base), rim)
    p.dab(m + w * 0.12, h * 0.42, w * 0.05, h * 0.16, 10, 0.45)
    ex, ey, er = w * 0.54, h * 0.42, w * 0.1
    if mood == "shy":
        p.eye(ex - er * 1.1, ey, er, er * 1.25, rim, look=(0.5, 0.3))
        p.eye(ex + er * 1.1, ey, er * 0.92, er * 1.18, rim, look=(0.5, 0.3))
        p.line(f"M{f2(ex - er)} {f2(ey + er * 2.1)} Q{f2(ex)} {f2(ey + er * 1.7)} {f2(ex + er)} {f2(ey + er * 2.1)}", rim, 2.2)
        p.dab(ex - er * 2.4, ey + er * 1.6, er * 0.6, er * 0.35, 0, 0.55, "#ff9ab0")
    elif mood == "grim":
        p.eye(ex - er * 1.1, ey, er, er * 1.1, rim, look=(0.6, 0.15), lid=0.4, lid_col=dark(base, 0.2))
        p.eye(ex + er * 1.1, ey, er * 0.95, er * 1.05, rim, look=(0.6, 0.15), lid=0.4, lid_col=dark(base, 0.2))
        p.brow(ex - er * 2.1, ey - er * 1.6, ex - er * 0.3, ey - er * 1.0, rim, 4)
        p.brow(ex + er * 0.3, ey - er * 1.0, ex + er * 2.1, ey - er * 1.6, rim, 4)
        p.shape(ell(ex + er * 0.3, ey + er * 2.1, er * 0.9, er * 0.6), "#5a1a10", rim, sw=2.2)
    elif mood == "sly":
        p.eye(ex - er * 1.1, ey, er, er * 1.1, rim, look=(0.7, 0.0), lid=0.45, lid_col=dark(base, 0.15))
        p.eye(ex + er * 1.1, ey, er * 0.95, er * 1.05, rim, look=(0.7, 0.0), lid=0.45, lid_col=dark(base, 0.15))
        p.line(f"M{f2(ex - er * 1.2)} {f2(ey + er * 1.9)} Q{f2(ex + er * 0.4)} {f2(ey + er * 2.7)} {f2(ex + er * 1.6)} {f2(ey + er * 1.6)}", rim, 2.6)
    else:
        p.eye(ex - er * 1.1, ey, er, er * 1.2, rim, look=(0.6, 0.1))
        p.eye(ex + er * 1.1, ey, er * 0.95, er * 1.15, rim, look=(0.6, 0.1))
        p.line(f"M{f2(ex - er * 0.8)} {f2(ey + er * 2)} Q{f2(ex)} {f2(ey + er * 2.6)} {f2(ex + er * 0.9)} {f2(ey + er * 2)}", rim, 2.4)
    return p


def cap(base, rim, w, h, spots, spot_col, name="cap", seed=1):
    """A dome cap, pivot at the middle of its rim."""
    p = Part(name, w, h, (w / 2, h - 10))
    p.shape(path(f"M4 {f2(h - 12)} Q4 6 {f2(w / 2)} 4 Q{f2(w - 4)} 6 {f2(w - 4)} {f2(h - 12)} "
                 f"Q{f2(w / 2)} {f2(h + 2)} 4 {f2(h - 12)} Z"), p.lg(light(base, 0.45), base, box=(0, 0, w, h)), rim)
    p.shape(path(f"M10 {f2(h - 13)} Q{f2(w / 2)} {f2(h - 2)} {f2(w - 10)} {f2(h - 13)} Q{f2(w / 2)} {f2(h + 1)} 10 {f2(h - 13)} Z"),
            dark(base, 0.3), rim, sw=2)
    for fx, fy, fr in spots:
        p.shape(circle(w * fx, h * fy, w * fr), spot_col, dark(spot_col, 0.35), sw=2)
    p.dab(w * 0.28, h * 0.22, w * 0.1, h * 0.06, -20, 0.45)
    return p


def mound(name="mound", w=96, h=34):
    """The little heap of soil a mushroom hides under."""
    p = Part(name, w, h, (w / 2, h - 4))
    p.shape(path(f"M4 {f2(h - 4)} Q{f2(w * 0.2)} 4 {f2(w / 2)} 6 Q{f2(w * 0.8)} 4 {f2(w - 4)} {f2(h - 4)} Z"),
            p.lg("#9a6a40", "#6a4424"), "#4a2e14")
    for x, y in ((w * 0.3, h * 0.55), (w * 0.62, h * 0.45), (w * 0.78, h * 0.7)):
        p.shape(ell(x, y, 4, 2.5), "#4a2e14", opacity=0.5)
    return p


def nozzle(base, rim, name="nozzle", w=44, h=34):
    """A breathing snout facing right."""
    p = Part(name, w, h, (4, h / 2))
    p.shape(path(f"M2 6 Q{f2(w * 0.5)} 2 {f2(w - 6)} 2 Q{f2(w)} {f2(h / 2)} {f2(w - 6)} {f2(h - 2)} "
                 f"Q{f2(w * 0.5)} {f2(h - 2)} 2 {f2(h - 6)} Z"), p.lg(light(base, 0.35), base), rim)
    p.shape(ell(w - 8, h / 2, 5, h / 2 - 6), dark(base, 0.5), rim, sw=2)
    return p


# ---------------------------------------------------------------- the six mushrooms

def danxiaogu():
    pl = Plant("danxiaogu")
    pl.notes = ["Timid mushroom: a small lilac cap with pale spots over a shy stalk; it ducks into its mound."]
    pl.part(mound(), [0.0, 0.0], order=-1)
    pl.part(stalk("#e6d8f0", "#6a4a8a", 50, 48, "shy"), [0.0, 0.04], order=0)
    pl.part(cap("#a070d0", "#4a2a6a", 84, 56, ((0.3, 0.4, 0.07), (0.62, 0.3, 0.06), (0.8, 0.56, 0.05)), "#e8d8ff"),
            [0.0, 0.46], order=1)
    return pl


def dandagu():
    pl = Plant("Dandagu")
    pl.notes = ["Guardian mushroom: a broad brown cap with cream spots over a grim, sturdy stalk; it howls at zombies."]
    pl.part(stalk("#f0e0c0", "#6a4a2a", 70, 62, "grim"), [0.0, 0.0], order=0)
    pl.part(cap("#b0683a", "#5a2a10", 128, 78, ((0.26, 0.42, 0.07), (0.52, 0.26, 0.06), (0.76, 0.46, 0.08)), "#f6e6c0"),
            [0.0, 0.6], order=1)
    pl.extra(sleep_mark())
    return pl


def dapengu():
    pl = Plant("Dapengu")
    pl.notes = ["Cloud-breathing mushroom: a purple cap with a breathing snout on its stalk; it puffs purple clouds."]
    pl.part(stalk("#c8b0e0", "#4a2a6a", 66, 64, "calm"), [0.0, 0.0], order=0)
    pl.part(nozzle("#9a70c8", "#4a2a6a"), [0.26, 0.36], order=2)
    pl.part(cap("#7a3aa8", "#3a1050", 124, 76, ((0.3, 0.4, 0.06), (0.6, 0.24, 0.07), (0.8, 0.5, 0.05)), "#d8b8f0"),
            [0.0, 0.6], order=1)
    return pl


def firemushroom():
    pl = Plant("firemushroom")
    pl.notes = ["Fire-laying mushroom: a red cap with yellow flame spots over a warm stalk; it sleeps with its eyes shut."]
    pl.part(stalk("#ffe0b0", "#8a3a10", 62, 58, "calm"), [0.0, 0.0], order=0)
    c = cap("#e04020", "#7a1408", 116, 74, (), FIRE_CORE)
    for fx, fy in ((0.3, 0.42), (0.58, 0.26), (0.76, 0.52)):
        x, y = 116 * fx, 74 * fy
        c.shape(path(f"M{f2(x)} {f2(y - 11)} Q{f2(x + 9)} {f2(y)} {f2(x + 5)} {f2(y + 7)} Q{f2(x)} {f2(y + 10)} "
                     f"{f2(x - 5)} {f2(y + 7)} Q{f2(x - 9)} {f2(y)} {f2(x)} {f2(y - 11)} Z"), FIRE, FIRE_RIM, sw=2)
        c.shape(ell(x, y + 3, 3, 4), FIRE_CORE)
    pl.part(c, [0.0, 0.56], order=1)
    pl.extra(stalk("#ffe0b0", "#8a3a10", 62, 58, "shy", name="body_sleep"))
    return pl


def lengdonggu():
    pl = Plant("Lengdonggu")
    pl.notes = ["Ice-laying mushroom: a frosted blue cap with snowflake spots and a breathing snout; it breathes frost."]
    pl.part(stalk("#eef8ff", ICE_RIM, 64, 60, "calm"), [0.0, 0.0], order=0)
    pl.part(nozzle("#9ad8f0", ICE_RIM), [0.25, 0.34], order=2)
    c = cap("#6ab8e8", "#1a5a8a", 120, 76, (), ICE)
    for fx, fy, r in ((0.3, 0.4, 9), (0.6, 0.25, 7), (0.78, 0.5, 8)):
        x, y = 120 * fx, 76 * fy
        for a in (0, 60, 120):
            ar = math.radians(a)
            c.line(f"M{f2(x - r * math.cos(ar))} {f2(y - r * math.sin(ar))} L{f2(x + r * math.cos(ar))} {f2(y + r * math.sin(ar))}",
                   "#ffffff", 2.5)
    pl.part(c, [0.0, 0.58], order=1)
    return pl


def moshugu():
    pl = Plant("Moshugu")
    pl.notes = ["Card-dealing mushroom: a deep blue cap with gold stars under a little top hat, over a sly stalk."]
    pl.part(stalk("#f0e8ff", "#3a2a6a", 62, 60, "sly"), [0.0, 0.0], order=0)
    c = cap("#2a3a9a", "#101a4a", 120, 74, (), "#ffd83a")
    for fx, fy, r in ((0.28, 0.44, 8), (0.56, 0.3, 6), (0.78, 0.54, 7)):
        c.shape(poly(star_points(120 * fx, 74 * fy, r, r * 0.45, 5)), "#ffd83a", "#a07a10", sw=1.8)
    pl.part(c, [0.0, 0.58], order=1)
    pl.part(top_hat("hat", 50, 44), [0.1, 1.22], order=2)
    return pl


def all_plants():
    return [danxiaogu(), dandagu(), dapengu(), firemushroom(), lengdonggu(), moshugu()]


# ---------------------------------------------------------------- shots and effects

def sleep_mark():
    p = Part("zzz", 44, 44)
    for x, y, s in ((6, 30, 10), (20, 18, 8), (30, 6, 7)):
        p.line(f"M{x} {y} L{x + s} {y} L{x} {y + s} L{x + s} {y + s}", "#f3e2b3", 2.8)
    return p


def spore():
    p = Part("spore", 26, 26)
    p.shape(circle(13, 13, 9), p.lg("#f0d8ff", "#a070d0"), "#4a2a6a", sw=2.5)
    p.dab(10, 9.5, 3, 2, -35, 0.8)
    return p


def spore_splat():
    p = Part("spore_splat", 40, 40)
    p.shape(poly(star_points(20, 20, 17, 8, 8)), p.lg("#f0d8ff", "#a070d0"), "#4a2a6a", sw=2)
    return p


def howl():
    p = Part("howl", 120, 100, (10, 50))
    for i, r in enumerate((30, 52, 74)):
        op = 0.9 - 0.25 * i
        p.shape(path(f"M{10 + r * 0.5} {50 - r * 0.8} Q{10 + r * 1.25} 50 {10 + r * 0.5} {50 + r * 0.8}"),
                "none", "#f6e6c0", sw=7 - i, opacity=op)
    return p


def fume(name, w, h):
    p = Part(name, w, h, (w * 0.08, h / 2))
    j = (1, 0.85, 1.1, 0.9, 1.05, 0.8, 1.12, 0.92, 1.0, 0.88)
    for k, (fx, fr) in enumerate(((0.22, 0.2), (0.45, 0.27), (0.7, 0.24), (0.88, 0.16))):
        r = h * fr * 1.6
        p.shape(path(blob_path(w * fx, h / 2, r, 8, r * 0.25, rot=k * 20, jitter=j)),
                p.rg([(0, "#f0d8ff", 0.95), (0.6, "#b07ae0", 0.8), (1, "#7a3aa8", 0.55)]), "#5a2a7a", sw=2, opacity=0.85)
    return p


def push_wave():
    p = Part("push_wave", 70, 40, (35, 34))
    p.shape(path("M4 34 Q20 6 40 8 Q60 10 66 34 Z"), p.lg("#f0e6ff", "#b07ae0"), "#5a2a7a", sw=2.5, opacity=0.85)
    p.line("M18 26 Q34 14 52 24", "#ffffff", 2.5, opacity=0.8)
    return p


def fire_ring():
    p = Part("fire_ring", 120, 60, (60, 40))
    p.shape(ell(60, 42, 54, 14), "none", FIRE_RIM, sw=10, opacity=0.8)
    p.shape(ell(60, 42, 54, 14), "none", FIRE_CORE, sw=4)
    for k in range(9):
        a = math.radians(200 + k * 16)
        x, y = 60 + 54 * math.cos(a) * 1.0, 42 + 14 * math.sin(a)
        ht = 16 + (k % 3) * 6
        p.shape(path(f"M{f2(x - 6)} {f2(y)} Q{f2(x - 4)} {f2(y - ht * 0.6)} {f2(x)} {f2(y - ht)} "
                     f"Q{f2(x + 4)} {f2(y - ht * 0.6)} {f2(x + 6)} {f2(y)} Z"), p.lg(FIRE_CORE, FIRE), FIRE_RIM, sw=1.8)
    return p


def magic_circle():
    p = Part("magic_circle", 140, 50)
    p.shape(ell(70, 25, 64, 20), "none", "#ffb040", sw=4, opacity=0.9)
    p.shape(ell(70, 25, 48, 14), "none", "#ffe066", sw=2.5, opacity=0.9)
    pts = [(70 + 56 * math.cos(math.radians(a)), 25 + 17 * math.sin(math.radians(a))) for a in range(-90, 270, 72)]
    d = "M" + " L".join(f"{f2(x)} {f2(y)}" for x, y in (pts[0], pts[2], pts[4], pts[1], pts[3])) + " Z"
    p.shape(path(d), "none", "#ff8a1f", sw=2.5, opacity=0.9)
    return p


def frost_breath():
    p = Part("frost_breath", 160, 60, (8, 30))
    j = (1, 0.85, 1.1, 0.9, 1.05, 0.8, 1.12, 0.92)
    for k, (fx, fr) in enumerate(((0.16, 0.3), (0.4, 0.38), (0.66, 0.34), (0.88, 0.24))):
        r = 60 * fr
        p.shape(path(blob_path(160 * fx, 30, r, 8, r * 0.25, rot=k * 25, jitter=j)),
                p.rg([(0, "#ffffff", 0.95), (0.6, ICE, 0.8), (1, "#8ad0f0", 0.5)]), ICE_RIM, sw=2, opacity=0.8)
    for x, y in ((30, 20), (70, 40), (110, 18), (140, 36)):
        p.shape(poly(star_points(x, y, 6, 2.4, 4)), "#ffffff", opacity=0.9)
    return p


def card(name, suit_col, rim, suit):
    p = Part(name, 34, 44)
    p.shape(rect(3, 3, 28, 38, 4), p.lg("#ffffff", "#f0e8d8"), "#6a5a40", sw=2.5)
    p.shape(rect(7, 7, 20, 30, 2), "none", suit_col, sw=1.6, opacity=0.6)
    if suit == "heart":
        p.shape(path("M17 31 Q6 22 8 16 Q10 11 17 16 Q24 11 26 16 Q28 22 17 31 Z"), suit_col, rim, sw=1.6)
    else:
        p.shape(path("M17 10 Q28 20 25 25 Q22 28 18 25 L20 32 L14 32 L16 25 Q12 28 9 25 Q6 20 17 10 Z"), suit_col, rim, sw=1.6)
    return p


def magic_bomb(name, col, rim):
    p = Part(name, 36, 40, (18, 24))
    p.tube("M22 12 Q26 4 32 4", "#8a6a3a", "#3a2a10", 3, sw=1.6)
    p.shape(poly(star_points(32, 4, 5, 2, 6)), FIRE_CORE, FIRE, sw=1.2)
    p.shape(circle(18, 24, 13), p.lg(light(col, 0.35), col), rim, sw=2.5)
    p.dab(13, 19, 4, 2.5, -35, 0.7)
    return p


def top_hat(name="magic_hat", w=50, h=44):
    p = Part(name, w, h, (w / 2, h - 6))
    p.shape(ell(w / 2, h - 8, w / 2 - 3, 6), "#1a1a3a", "#080818", sw=2.5)
    p.shape(path(f"M{f2(w * 0.24)} {f2(h - 9)} L{f2(w * 0.28)} 6 Q{f2(w / 2)} 2 {f2(w * 0.72)} 6 L{f2(w * 0.76)} {f2(h - 9)} Z"),
            p.lg("#3a3a6a", "#1a1a3a"), "#080818", sw=2.5)
    p.shape(rect(w * 0.25, h - 20, w * 0.5, 6), "#c83040", "#5a1010", sw=1.5)
    p.dab(w * 0.38, 14, 3, 6, 0, 0.35)
    return p


def vanish_puff():
    p = Part("vanish_puff", 120, 120)
    p.shape(path(blob_path(60, 60, 44, 9, 14, rot=10, jitter=(1, 0.85, 1.1, 0.9, 1.05, 0.8, 1.12, 0.92, 1.0))),
            p.rg([(0, "#ffffff", 0.95), (0.6, "#c8b8f0", 0.85), (1, "#7a6ab8", 0.6)]), "#4a3a8a", sw=2.5, opacity=0.9)
    for x, y, r in ((30, 30, 8), (92, 36, 6), (80, 92, 7), (26, 86, 5)):
        p.shape(poly(star_points(x, y, r, r * 0.4, 5)), "#ffd83a", "#a07a10", sw=1.5)
    return p


def gold_sparkle():
    p = Part("gold_sparkle", 56, 56)
    p.shape(poly(star_points(28, 28, 26, 8, 4)), p.rg([(0, "#ffffff", 1), (0.5, "#ffe066", 1), (1, "#ffb020", 0.9)]), "#a07a10", sw=1.6)
    p.shape(poly(star_points(28, 28, 14, 5, 4, rot=-45)), "#fff6c0", opacity=0.9)
    return p


def card_blast():
    p = Part("card_blast", 150, 150)
    jit = (1, 0.8, 1.1, 0.9, 1, 0.75, 1.15, 0.85, 1.05, 0.8)
    p.shape(poly(star_points(75, 75, 70, 44, 10, jitter=jit)), p.lg("#d060ff", "#6a20a8"), "#3a0a5a")
    p.shape(poly(star_points(75, 75, 48, 30, 9, rot=-60, jitter=jit)), "#ffb0ff")
    p.shape(poly(star_points(75, 75, 26, 16, 8, rot=-30)), "#ffffff")
    return p


def singles():
    return {
        "projectiles": [
            spore(), spore_splat(), howl(), fume("fume", 300, 90), fume("fume_long", 760, 96), push_wave(),
            fire_ring(), frost_breath(), card("card_red", "#d8302a", "#7a1010", "heart"),
            card("card_black", "#2a2a3a", "#080810", "spade"), magic_bomb("bomb_red", "#c8302a", "#5a0a0a"),
            magic_bomb("bomb_black", "#3a3a4a", "#101018"), top_hat(),
        ],
        "effects": [magic_circle(), vanish_puff(), gold_sparkle(), card_blast()],
    }


def write_singles(art_root):
    return write_families(art_root, singles())
