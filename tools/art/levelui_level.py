"""Level art: lawn, water and roof tiles, the three level backgrounds, house, street,
soil puffs, grave, crater, sun tokens, coins and the lawn mower."""
from __future__ import annotations

import math
import random

from svglib import *  # noqa: F401,F403
from svglib import Doc, Rig

T = 129  # tile side in px


# ---------------------------------------------------------------- tiles

def grass_tufts(d, x, y, w, h, base, seed, n=16, margin=7):
    rnd = random.Random(seed)
    for i in range(n):
        cx = x + rnd.uniform(margin, w - margin)
        cy = y + rnd.uniform(margin + 6, h - margin)
        col = dark(base, 0.22) if i % 3 else light(base, 0.28)
        op = 0.55 if i % 3 else 0.7
        blades = []
        for k in range(rnd.choice((2, 3))):
            ang = math.radians(-90 + (k - 1) * 22 + rnd.uniform(-8, 8))
            ln = rnd.uniform(6, 10)
            ox = (k - 1) * 2.2
            blades.append(f"M{f1(cx + ox)} {f1(cy)} Q{f1(cx + ox + math.cos(ang) * ln * 0.3 + 1)} "
                          f"{f1(cy + math.sin(ang) * ln * 0.6)} {f1(cx + ox + math.cos(ang) * ln)} "
                          f"{f1(cy + math.sin(ang) * ln)}")
        d.line(" ".join(blades), col, 1.8, op)


def tile_grass(base, seed):
    d = Doc(T, T, name="tile")
    d.path(f"M0 0 H{T} V{T} H0 Z", d.lin([(0, light(base, 0.07)), (1, dark(base, 0.05))]))
    rnd = random.Random(seed * 7)
    for i in range(5):  # soft mottling
        d.dab(rnd.uniform(15, 114), rnd.uniform(15, 114), rnd.uniform(12, 22), rnd.uniform(8, 14),
              rnd.uniform(0, 180), 0.12, light(base, 0.25) if i % 2 else dark(base, 0.15))
    grass_tufts(d, 0, 0, T, T, base, seed, 16)
    # a faint edge so neighbouring tiles read as a grid without a hard line
    d.path(f"M1 {T - 1} H{T - 1} V1", "none", dark(base, 0.12), 2, 0.35)
    return d


def tile_water():
    # One flat colour edge to edge and ripples kept inside the tile, so the pool reads as one sheet of
    # water rather than a grid of tiles (no gradient from top to bottom, no rim line).
    d = Doc(T, T, name="water")
    d.path(f"M0 0 H{T} V{T} H0 Z", WATER)
    rnd = random.Random(5)
    for i in range(6):
        x = rnd.uniform(10, 80)
        y = 14 + i * 19 + rnd.uniform(-3, 3)
        w = rnd.uniform(24, 38)
        d.line(f"M{f1(x)} {f1(y)} q{f1(w / 4)} -5 {f1(w / 2)} 0 t{f1(w / 2)} 0", "#c9f1ff" if i % 2 == 0 else "#2f8fbf",
               2.5, 0.6 if i % 2 == 0 else 0.35)
    d.dab(30, 24, 9, 3, -10, 0.3)
    d.dab(96, 90, 6, 2, -10, 0.25)
    return d


def shingle_rows(d, x, y, w, h, rows, per_row, base, seed=1, rim=None, lt=0.22, clamp=False):
    """Scalloped clay roof tiles: each course overlaps the one below it. Shingles of odd
    courses are offset by half a shingle; scallops past the area's ends are drawn whole
    (the picture's edge clips them) so that tiles repeat without a seam."""
    rim = rim or dark(base, 0.42)
    rh = h / rows
    sw_ = w / per_row
    for r in reversed(range(rows)):
        top = y + r * rh
        off = (sw_ / 2) if r % 2 else 0.0
        joint = top + rh * 1.02
        xs = []
        k = 0
        while True:
            xx = x + w + off - k * sw_
            xs.append(xx)
            if xx < x:
                break
            k += 1
        if clamp:  # keep inside the area (for big roofs whose ends are not repeated)
            xs = [min(max(xx, x), x + w) for xx in xs]
        dd = f"M{f1(xs[-1])} {f1(top)} H{f1(xs[0])} V{f1(joint)}"
        for k in range(len(xs) - 1):
            x1, x2 = xs[k], xs[k + 1]
            dd += f" Q{f1((x1 + x2) / 2)} {f1(top + rh * 1.55)} {f1(x2)} {f1(joint)}"
        dd += " Z"
        d.path(dd, d.lin([(0, light(base, lt)), (1, dark(base, 0.1))], 0, 0, 0, 1), rim, 2.2)
        seams = " ".join(f"M{f1(xx)} {f1(top + rh * 0.35)} V{f1(joint)}" for xx in xs if x < xx < x + w)
        if seams:
            d.line(seams, rim, 1.8, 0.55)
        for k in range(len(xs) - 1):  # a highlight on each shingle
            hx = (xs[k] + xs[k + 1]) / 2
            if x + 4 < hx < x + w - 4:
                d.line(f"M{f1(hx - sw_ * 0.22)} {f1(top + rh * 0.62)} q{f1(sw_ * 0.12)} -3 {f1(sw_ * 0.3)} 0",
                       light(base, 0.5), 1.8, 0.5)


def tile_roof():
    d = Doc(T, T, name="roof")
    d.path(f"M0 0 H{T} V{T} H0 Z", dark(ROOF, 0.2))
    shingle_rows(d, 0, -10, T, T + 10, 4, 3, ROOF, rim=ROOF_RIM)
    # the planting grid: a dark joint along the bottom and right edges and a light one along the top
    # and left, so that side by side the tiles show a clear grid over the shingles
    d.path(f"M1.5 {T - 1.5} H{T - 1.5} V1.5", "none", dark(ROOF_RIM, 0.2), 3, 0.75)
    d.path(f"M1.5 {T - 3} V1.5 H{T - 3}", "none", light(ROOF, 0.45), 2, 0.6)
    return d


# ---------------------------------------------------------------- house, street, borders

def draw_house(d, x0=0.0, h=900):
    """Left edge of the house seen from the garden: clapboard wall, door, windows, porch."""
    wall = "#efe2c4"
    wall_rim = "#8f7a55"
    d.path(f"M{x0} 0 H{x0 + 205} V{h} H{x0} Z", d.lin([(0, light(wall, 0.3)), (1, dark(wall, 0.1))], 0, 0, 1, 0))
    for yy in range(18, h, 30):  # clapboards
        d.line(f"M{x0} {yy} H{x0 + 205}", dark(wall, 0.22), 2, 0.6)
        d.line(f"M{x0} {yy + 3} H{x0 + 205}", light(wall, 0.4), 1.5, 0.6)
    # corner board and its shadow on the porch side
    d.path(f"M{x0 + 186} 0 H{x0 + 210} V{h} H{x0 + 186} Z", d.shade("#f7f1e2"), wall_rim, 3)
    # roof eaves along the top, seen edge-on
    d.path(f"M{x0 - 5} 0 H{x0 + 222} L{x0 + 232} 38 L{x0 - 5} 54 Z", d.shade("#8c4a32"), "#4a2214", 3)
    d.line(f"M{x0} 30 L{x0 + 226} 22", "#b86a4a", 3, 0.7)
    # windows
    for wy in (140, 640):
        d.shadow(rrect_d(x0 + 55, wy, 108, 130, 8), 5, 2, 0.2)
        d.path(rrect_d(x0 + 55, wy, 108, 130, 8), d.shade("#6c4a30"), "#3b2616", 3)
        d.path(rrect_d(x0 + 64, wy + 9, 90, 112, 4), d.lin([(0, "#d6f2ff"), (1, "#7fb8d8")]), "#3b2616", 2.5)
        d.line(f"M{x0 + 109} {wy + 9} V{wy + 121} M{x0 + 64} {wy + 65} H{x0 + 154}", "#6c4a30", 5)
        d.path(f"M{x0 + 70} {wy + 16} l22 0 l-22 40 Z", WHITE, opacity=0.35)
        # flower box
        d.path(rrect_d(x0 + 48, wy + 130, 122, 20, 4), d.shade("#a0683a"), WOOD_RIM, 3)
        for k in range(5):
            cx = x0 + 62 + k * 24
            d.path(circle_d(cx, wy + 124, 9), d.shade(G1), G_RIM, 2)
            d.path(circle_d(cx + 3, wy + 118, 5), ["#ff6f7a", "#ffd83a", "#ffffff", "#ff9ad0", "#ffd83a"][k],
                   dark("#c0505a"), 1.5)
    # back door in the middle, with steps down to the porch
    d.shadow(rrect_d(x0 + 70, 340, 120, 230, 10), 6, 2, 0.22)
    d.path(rrect_d(x0 + 70, 340, 120, 230, 10), d.shade("#8a5230"), "#43240f", 3)
    d.path(rrect_d(x0 + 86, 358, 88, 90, 6), d.shade("#9c6238"), "#43240f", 2.5)
    d.path(rrect_d(x0 + 86, 462, 88, 92, 6), d.shade("#9c6238"), "#43240f", 2.5)
    d.path(rrect_d(x0 + 98, 370, 64, 50, 4), d.lin([(0, "#d6f2ff"), (1, "#8ec4e0")]), "#43240f", 2)
    d.path(circle_d(x0 + 92, 462, 6), d.shade("#ffd83a"), "#9a6a00", 2)
    # porch deck
    d.path(f"M{x0 + 205} 0 H{x0 + 290} V{h} H{x0 + 205} Z", d.lin([(0, "#c08650"), (1, "#9a6234")], 0, 0, 1, 0))
    for px in range(int(x0) + 205, int(x0) + 290, 17):
        d.line(f"M{px} 0 V{h}", WOOD_RIM, 2, 0.55)
    rnd = random.Random(3)
    for k in range(26):
        px = x0 + 205 + 17 * rnd.randrange(5) + 8
        py = rnd.uniform(10, h - 10)
        d.dab(px, py, 1.6, 1.6, 0, 0.6, WOOD_RIM)
    for sy in (575, 610):  # steps in front of the door
        d.path(rrect_d(x0 + 176, sy - 8, 110, 30, 5), d.shade("#c9c2b2"), STONE_RIM, 3)
    d.line(f"M{x0 + 290} 0 V{h}", WOOD_RIM, 3)
    # stone path where the mowers stand
    d.path(f"M{x0 + 290} 0 H{x0 + 350} V{h} H{x0 + 290} Z", "#b9b2a0")
    for k, sy in enumerate(range(-20, h, 64)):
        sx = x0 + 294 + (6 if k % 2 else 0)
        d.path(rrect_d(sx, sy + 4, 48, 56, 10), d.shade("#d2ccbc"), "#7f7868", 2.5)
    d.line(f"M{x0 + 350} 0 V{h}", "#6a8a3a", 3, 0.6)


def draw_street(d, x0, h=900, seed=11):
    """Pavement, kerb, road and the far side of the street, starting at x0 (the lawn's right edge)."""
    # verge
    d.path(f"M{x0} 0 H{x0 + 34} V{h} H{x0} Z", d.lin([(0, "#8ccf52"), (1, "#73b63e")], 0, 0, 1, 0))
    grass_tufts(d, x0, 0, 34, h, "#7cc242", seed, 40, 3)
    # pavement slabs
    px = x0 + 34
    d.path(f"M{px} 0 H{px + 120} V{h} H{px} Z", "#b5b0a4")
    for k, sy in enumerate(range(0, h, 60)):
        for j in range(2):
            d.path(rrect_d(px + 3 + j * 58, sy + 3, 54, 54, 5),
                   d.shade("#d5d0c4", 0.2, 0.06), "#8a8578", 2)
    rnd = random.Random(seed)
    for k in range(5):  # cracks and weeds
        cx, cy = px + rnd.uniform(10, 110), rnd.uniform(40, h - 40)
        d.line(f"M{f1(cx)} {f1(cy)} l{f1(rnd.uniform(-12, 12))} {f1(rnd.uniform(6, 14))} "
               f"l{f1(rnd.uniform(-10, 10))} {f1(rnd.uniform(6, 12))}", "#7a756a", 1.8, 0.8)
    # kerb
    kx = px + 120
    d.path(f"M{kx} 0 H{kx + 16} V{h} H{kx} Z", d.lin([(0, "#e2ddd0"), (1, "#a39e92")], 0, 0, 1, 0))
    d.line(f"M{kx} 0 V{h} M{kx + 16} 0 V{h}", "#6f6a60", 2.5)
    # road
    rx = kx + 16
    rw = 560
    d.path(f"M{rx} 0 H{rx + rw} V{h} H{rx} Z", d.lin([(0, "#7a7d82"), (0.5, "#6c6f74"), (1, "#5e6166")], 0, 0, 1, 0))
    for k in range(30):  # asphalt speckle
        d.dab(rx + rnd.uniform(10, rw - 10), rnd.uniform(5, h - 5), rnd.uniform(2, 5), rnd.uniform(1.5, 3),
              0, 0.25, "#9a9da2" if k % 2 else "#50535a")
    for sy in range(-10, h, 110):  # centre dashes
        d.path(rrect_d(rx + rw / 2 - 7, sy, 14, 60, 4), "#f2e7b8", "#b8ac7a", 1.5)
    d.line(f"M{rx + 30} 0 V{h} M{rx + rw - 30} 0 V{h}", "#e9e4d4", 4, 0.6)
    for k in range(3):
        cx, cy = rx + rnd.uniform(60, rw - 60), rnd.uniform(80, h - 80)
        d.line(f"M{f1(cx)} {f1(cy)} l8 12 l-6 14 l10 10", "#45484d", 2, 0.8)
    d.path(ellipse_d(rx + 150, 640, 30, 12), "#5a5d62", "#45484d", 2)  # manhole
    d.line(f"M{rx + 128} 640 H{rx + 172} M{rx + 138} 634 H{rx + 162} M{rx + 138} 646 H{rx + 162}", "#45484d", 2)
    # far kerb and pavement
    fx = rx + rw
    d.path(f"M{fx} 0 H{fx + 16} V{h} H{fx} Z", d.lin([(0, "#e2ddd0"), (1, "#a39e92")], 0, 0, 1, 0))
    d.line(f"M{fx} 0 V{h} M{fx + 16} 0 V{h}", "#6f6a60", 2.5)
    fp = fx + 16
    d.path(f"M{fp} 0 H{fp + 110} V{h} H{fp} Z", "#b5b0a4")
    for sy in range(0, h, 60):
        for j in range(2):
            d.path(rrect_d(fp + 3 + j * 53, sy + 3, 50, 54, 5), d.shade("#d0cbbf", 0.2, 0.06), "#8a8578", 2)
    # far gardens: grass, hedges and a lamp post
    gx = fp + 110
    if gx < d.w:
        d.path(f"M{gx} 0 H{d.w} V{h} H{gx} Z", d.lin([(0, "#86c94c"), (1, "#6aae36")]))
        grass_tufts(d, gx, 0, d.w - gx, h, LAWN_L, seed + 1, 30, 6)
        for k, hy in enumerate(range(40, h, 210)):
            hp = cloud_d(gx + 80, hy + 60, 70, 58, 8, seed + k)
            d.shadow(hp, 8, 2, 0.25, "#1f3a10")
            d.path(hp, d.shade("#3f8f2c"), "#1f4f14", 3)
            d.dab(gx + 58, hy + 34, 18, 9, -20, 0.25)
    # lamp post on the near pavement
    lx = px + 100
    for ly in (120, 760):
        d.path(ellipse_d(lx, ly + 12, 12, 6), "#000", opacity=0.2)
        d.path(rrect_d(lx - 6, ly - 4, 12, 18, 3), d.shade("#4c5660"), "#262c33", 2)
        d.path(circle_d(lx, ly - 8, 12), d.rad([(0, "#fffbe0"), (1, "#ffd96a")]), "#8a7220", 2.5)


def draw_fence(d, x0, x1, top, bottom):
    """Cream picket fence with a hedge behind it."""
    rnd = random.Random(4)
    # hedge
    hedge = f"M{x0} {bottom} V{top + 10}"
    x = x0
    while x < x1:
        w = rnd.uniform(60, 90)
        hedge += f" Q{f1(x + w / 2)} {f1(top - rnd.uniform(26, 40))} {f1(x + w)} {f1(top + 10)}"
        x += w
    hedge += f" V{bottom} Z"
    d.path(hedge, d.lin([(0, "#4f9e32"), (1, "#2f7a22")], 0, 0, 0, 1), "#1f4f14", 3)
    for k in range(int((x1 - x0) / 45)):
        d.dab(x0 + 20 + k * 45 + rnd.uniform(-8, 8), top + rnd.uniform(2, 30), 10, 5, rnd.uniform(-30, 30),
              0.2, "#a8e07a")
    # rails and pickets
    pk = "#f2ead8"
    rim = "#8c7c5c"
    ph = bottom - top - 20
    d.path(f"M{x0} {top + 34} H{x1} V{top + 46} H{x0} Z", d.shade(pk), rim, 2.5)
    d.path(f"M{x0} {bottom - 34} H{x1} V{bottom - 22} H{x0} Z", d.shade(pk), rim, 2.5)
    x = x0 + 6
    while x < x1 - 10:
        pd = f"M{x} {bottom - 6} V{top + 28} L{x + 11} {top + 14} L{x + 22} {top + 28} V{bottom - 6} Z"
        d.path(pd, d.shade(pk, 0.4, 0.1), rim, 2.5)
        d.line(f"M{x + 5} {top + 30} V{bottom - 12}", WHITE, 2, 0.5)
        x += 34
    d.line(f"M{x0} {bottom - 4} H{x1}", "#5a8a2a", 4, 0.4)


def draw_flowerbed(d, x0, x1, top, bottom, seed=9):
    d.path(f"M{x0} {top} H{x1} V{top + 16} H{x0} Z", d.shade("#d7d0bf", 0.2, 0.08, True), STONE_RIM, 2.5)
    for xx in range(int(x0), int(x1), 40):
        d.line(f"M{xx} {top} V{top + 16}", STONE_RIM, 2, 0.7)
    d.path(f"M{x0} {top + 16} H{x1} V{bottom} H{x0} Z", d.lin([(0, "#7a4e2c"), (1, "#5e3a1e")], 0, 0, 0, 1))
    rnd = random.Random(seed)
    x = x0 + 20
    cols = ["#ff6f7a", "#ffd83a", "#ffffff", "#b58cff", "#ff9a3a"]
    k = 0
    while x < x1 - 20:
        cy = top + 40 + rnd.uniform(-4, 10)
        bush = cloud_d(x, cy, 30, 18, 6, seed + k)
        d.path(bush, d.shade("#4f9e32"), "#1f4f14", 2.5)
        for j in range(3):
            fx, fy = x + rnd.uniform(-20, 20), cy + rnd.uniform(-14, 6)
            c = cols[(k + j) % len(cols)]
            d.path(" ".join(circle_d(fx + math.cos(a) * 4.5, fy + math.sin(a) * 4.5, 3.6)
                            for a in [i * 1.2566 for i in range(5)]), c, dark(c, 0.4), 1.2)
            d.path(circle_d(fx, fy, 2.4), "#ffe066" if c != "#ffd83a" else "#ff9a3a")
        x += rnd.uniform(60, 85)
        k += 1


def lawn_area(d, x, y, w, h):
    d.path(f"M{x} {y} H{x + w} V{y + h} H{x} Z", LAWN_BG)
    d.path(f"M{x} {y} H{x + w} V{y + h} H{x} Z", "none", "#3f7a20", 3, 0.7)


def draw_yard(d, sky):
    """The day lawn's yard: sky strip, fence, lawn, flower bed, street and house."""
    d.path("M0 0 H2600 V900 H0 Z", "#79bf44")
    d.path("M0 0 H2600 V60 H0 Z", d.lin(sky, 0, 0, 0, 1))
    draw_fence(d, 340, 1520, 36, 150)
    d.path("M340 140 H1520 V160 H340 Z", "#86c94c")
    lawn_area(d, 350, 160, 1161, 645)
    draw_flowerbed(d, 340, 1520, 805, 900)
    draw_street(d, 1511)
    draw_house(d, 0)


def day_background():
    d = Doc(2600, 900, name="day")
    draw_yard(d, [(0, "#9ddcf6"), (1, "#d4f1fb")])
    return d


# Night: the same yard under a dark blue sky; a blue veil lowers and cools every colour, a moon and
# a few stars sit in the sky strip, and the lit windows of the house glow through the veil.
NIGHT_VEIL = "#0d1a40"
NIGHT_L = "#3c6e4e"
NIGHT_D = "#335f45"


def night_background():
    d = Doc(2600, 900, name="night")
    draw_yard(d, [(0, "#0b1430"), (1, "#24345e")])
    d.path("M0 0 H2600 V900 H0 Z", NIGHT_VEIL, opacity=0.55)
    rnd = random.Random(21)
    for _ in range(28):
        d.path(circle_d(rnd.uniform(20, 2580), rnd.uniform(6, 54), rnd.uniform(1.2, 2.6)), "#fff8d8",
               opacity=round(rnd.uniform(0.5, 0.95), 2))
    d.path(circle_d(1180, 30, 24), "#fff3c4", opacity=0.25)  # halo
    d.path(circle_d(1180, 30, 18), d.lin([(0, "#fffbe6"), (1, "#e8dca6")]), "#b8a86a", 2)
    d.path(circle_d(1187, 25, 14), "#24345e", opacity=0.35)  # a crescent's shade
    d.dab(1173, 24, 4, 2.5, -30, 0.5)
    return d


def house():
    d = Doc(350, 900, name="house")
    draw_house(d, 0)
    return d


def street():
    d = Doc(1089, 900, name="street")
    draw_street(d, 0)
    return d


def pool_background():
    d = Doc(2600, 900, name="pool")
    d.path("M0 0 H2600 V900 H0 Z", "#79bf44")
    d.path("M0 0 H2600 V30 H0 Z", d.lin([(0, "#9ddcf6"), (1, "#d4f1fb")], 0, 0, 0, 1))
    draw_fence(d, 340, 1520, 14, 104)
    d.path("M340 100 H1520 V110 H340 Z", "#86c94c")
    lawn_area(d, 350, 110, 1161, 774)
    # the pool under lanes 3 and 4, its stone coping reaching past the lawn
    py0, py1 = 110 + 2 * T, 110 + 4 * T
    d.path(rrect_d(300, py0 - 18, 1262, py1 - py0 + 36, 18), d.shade("#e8e2d2", 0.2, 0.08), STONE_RIM, 3)
    d.path(f"M312 {py0 - 4} H1550 V{py1 + 4} H312 Z", d.lin([(0, "#6fcdf0"), (1, "#2f8fbf")], 0, 0, 0, 1),
           WATER_RIM, 3)
    for k, xx in enumerate(range(318, 1550, 70)):
        d.line(f"M{xx} {py0 - 18} V{py0 - 4} M{xx + 35} {py1 + 4} V{py1 + 18}", STONE_RIM, 2, 0.6)
    # ladder on the street end
    for lx in (1526, 1546):
        d.line(f"M{lx} {py0 - 30} V{py0 + 60}", "#cfd6dc", 6)
        d.line(f"M{lx} {py0 - 30} V{py0 + 60}", METAL_RIM, 1.5, 0.6)
    for ly in (py0 + 10, py0 + 40):
        d.line(f"M1526 {ly} H1546", "#cfd6dc", 4)
    d.path(f"M350 {py0} H1511 V{py1} H350 Z", "#3f9fcc")
    draw_street(d, 1511)
    draw_house(d, 0)
    return d


def roof_background():
    d = Doc(2600, 900, name="roofbg")
    d.path("M0 0 H2600 V900 H0 Z", d.lin([(0, "#7ccaf0"), (1, "#e2f5fc")], 0, 0, 0, 1))
    # distant town on the left, below the roof edge
    rnd = random.Random(21)
    x = 0
    while x < 260:
        w = rnd.uniform(50, 80)
        hh = rnd.uniform(120, 260)
        d.path(f"M{f1(x)} 900 V{f1(900 - hh)} H{f1(x + w)} V900 Z", "#9fb9c9", "#7f99a9", 2)
        x += w + 4
    d.path(cloud_d(120, 120, 90, 40, 7, 3), WHITE, "#c8e4f0", 3, 0.9)
    d.path(cloud_d(2300, 90, 110, 44, 8, 4), WHITE, "#c8e4f0", 3, 0.9)
    # near slope: clay courses, shaded darker towards the low (left) edge
    d.path("M250 120 H1515 V880 H250 Z", dark(ROOF, 0.2), ROOF_RIM, 3)
    shingle_rows(d, 250, 110, 1265, 770, 16, 26, ROOF, rim=ROOF_RIM, clamp=True)
    d.path("M250 120 H1515 V880 H250 Z", d.lin([(0, "#2a0c04", 0.35), (0.5, "#2a0c04", 0.08), (1, "#fff0e0", 0.12)],
                                               0, 0, 1, 0))
    # gutter along the low edge
    d.path("M220 118 H254 V884 H220 Z", d.lin([(0, "#dfe5ea"), (1, "#8c96a0")], 0, 0, 1, 0), METAL_RIM, 3)
    d.path(f"M350 160 H1511 V805 H350 Z", dark(ROOF, 0.22))
    d.path(f"M350 160 H1511 V805 H350 Z", "none", ROOF_RIM, 3, 0.7)
    # chimney above the play area
    d.path("M400 20 H500 V150 H400 Z", d.shade("#b5533a"), "#5a2416", 3)
    for yy in range(36, 150, 20):
        d.line(f"M400 {yy} H500", "#6e2c1c", 2, 0.6)
    d.path("M390 10 H510 V30 H390 Z", d.shade("#8c8c8c"), "#4a4a4a", 3)
    # far slope where the zombies gather
    d.path("M1580 110 H2600 V900 H1580 Z", dark(ROOF, 0.35))
    shingle_rows(d, 1580, 100, 1020, 800, 16, 20, dark(ROOF, 0.25), rim=dark(ROOF_RIM, 0.2), lt=0.1, clamp=True)
    d.path("M1580 110 H2600 V900 H1580 Z", d.lin([(0, "#2a0c04", 0.35), (1, "#2a0c04", 0.05)], 0, 0, 1, 0))
    # a vent pipe on the far slope
    d.path("M2300 300 H2340 V380 H2300 Z", d.shade(METAL), METAL_RIM, 3)
    d.path(ellipse_d(2320, 300, 26, 9), d.shade("#d8dee3"), METAL_RIM, 3)
    d.path("M1511 100 H1580 V900 H1511 Z", d.lin([(0, "#d9774e"), (1, "#8f3b22")], 0, 0, 1, 0), ROOF_RIM, 3)
    for yy in range(100, 900, 38):
        d.path(rrect_d(1514, yy, 63, 34, 16), d.shade("#c8663f"), ROOF_RIM, 2)
    return d


# ---------------------------------------------------------------- bits on the lawn

def clod(w, h, seed, base=DIRT):
    d = Doc(w, h, name="clod")
    rnd = random.Random(seed)
    pts = ring_pts(w / 2, h / 2 + 1, w / 2 - 4, h / 2 - 4, 7, rnd.uniform(0, 50), 0.18, rnd)
    d.shape(smooth_d(pts), base, DIRT_RIM, 2.5)
    d.dab(w * 0.38, h * 0.36, w * 0.14, h * 0.1, -20, 0.35, "#d9a878")
    d.dab(w * 0.62, h * 0.62, 2, 2, 0, 0.6, DIRT_RIM)
    return d


def soil_puff():
    d = Doc(180, 96, pivot=(90, 90), name="soil")
    dust = "#c9a878"
    for cx, cy, r, op in ((52, 62, 30, 0.7), (90, 50, 38, 0.8), (130, 62, 30, 0.7), (90, 74, 40, 0.85)):
        d.path(cloud_d(cx, cy, r, r * 0.72, 6, cx), d.rad([(0, light(dust, 0.3)), (1, dust)], 0.4, 0.35, 0.7),
               dark(dust, 0.3), 2.5, op)
    rnd = random.Random(8)
    for k in range(9):
        cx = 90 + rnd.uniform(-78, 78)
        cy = rnd.uniform(12, 84)
        r = rnd.uniform(5, 10)
        pts = ring_pts(cx, cy, r, r * 0.8, 6, rnd.uniform(0, 60), 0.2, rnd)
        d.shape(smooth_d(pts), DIRT, DIRT_RIM, 2.2)
    d.path(ellipse_d(90, 88, 62, 7), DIRT_RIM, opacity=0.35)
    return d


def grave():
    d = Doc(116, 144, pivot=(58, 138), name="grave")
    d.path(ellipse_d(58, 130, 54, 14), "#000", opacity=0.18)
    stone = "#aeb0a8"
    sd = f"M22 124 V46 Q22 12 58 12 Q94 12 94 46 V124 Z"
    d.shadow(sd, 4, 2, 0.25)
    d.group(f'<g transform="rotate(-4 58 124)">'
            f'<path d="{sd}" fill="{d.shade(stone)}" stroke="{STONE_RIM}" stroke-width="3" stroke-linejoin="round"/>'
            f'<path d="M58 36 V86 M42 52 H74" stroke="{dark(stone, 0.35)}" stroke-width="7" stroke-linecap="round" fill="none"/>'
            f'<path d="M58 36 V86 M42 52 H74" stroke="{light(stone, 0.35)}" stroke-width="2" stroke-linecap="round" fill="none" transform="translate(1.5 1.5)"/>'
            f'<path d="M82 30 l-8 12 l5 8 l-7 10" stroke="{STONE_RIM}" stroke-width="2" fill="none" stroke-linecap="round"/>'
            f'<ellipse cx="40" cy="26" rx="10" ry="5" fill="#ffffff" opacity="0.35" transform="rotate(-30 40 26)"/>'
            f'<path d="M22 100 q8 -10 18 -2 q6 -8 14 0 V124 H22 Z" fill="#6fa040" stroke="#2f5a1c" stroke-width="2" opacity="0.85"/>'
            f'</g>')
    # dirt mound in front
    mound = "M6 136 Q14 110 40 114 Q58 104 78 114 Q104 110 110 136 Z"
    d.shape(mound, DIRT, DIRT_RIM, 3)
    d.dab(36, 120, 10, 4, -10, 0.3, "#d9a878")
    for cx, cy in ((26, 128), (70, 122), (92, 130)):
        d.path(circle_d(cx, cy, 2.5), DIRT_RIM, opacity=0.7)
    return d


def crater():
    d = Doc(160, 90, name="crater")
    rnd = random.Random(12)
    rim_pts = ring_pts(80, 46, 74, 38, 12, 0, 0.1, rnd)
    d.shape(smooth_d(rim_pts), "#7a5232", DIRT_RIM, 3)
    d.path(ellipse_d(80, 48, 56, 26), d.rad([(0, "#2a1a0c"), (0.7, "#4a2f18"), (1, "#6a4526")], 0.5, 0.6, 0.6),
           "#2a1a0c", 2.5)
    d.path(ellipse_d(80, 54, 38, 14), "#1a0f06", opacity=0.6)
    for k in range(8):
        a = math.radians(k * 45 + 10)
        cx, cy = 80 + math.cos(a) * 66, 46 + math.sin(a) * 34
        pts = ring_pts(cx, cy, 7, 5, 6, k * 20, 0.2, rnd)
        d.shape(smooth_d(pts), "#8a5a34", DIRT_RIM, 2)
    d.dab(52, 28, 14, 4, -8, 0.25, "#e0b88a")
    return d


# ---------------------------------------------------------------- sun and money

def sun_disc(d, cx, cy, r, glow=True):
    if glow:
        d.path(circle_d(cx, cy, r * 1.62),
               d.rad([(0, SUN_CORE, 0.85), (0.55, SUN, 0.45), (1, SUN, 0)]))
    d.path(circle_d(cx, cy, r), d.rad([(0, "#fffbd0"), (0.35, SUN_CORE), (0.8, SUN), (1, "#f7bd1c")],
                                      0.42, 0.38, 0.62), SUN_RIM, 3)
    d.path(circle_d(cx, cy, r * 0.7), "none", "#fff6b0", 2, 0.6)
    d.dab(cx - r * 0.36, cy - r * 0.4, r * 0.3, r * 0.18, -35, 0.75)


def sun_rays_into(d, cx, cy, r0, r1, n=12, sw=2.5):
    pts = []
    for i in range(2 * n):
        a = math.radians(-90 + i * 180 / n)
        rr = r1 * (1 if (i // 2) % 2 == 0 else 0.86) if i % 2 == 0 else r0
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d.path(poly_d(pts), d.rad([(0, SUN_CORE), (0.6, SUN), (1, "#ffb81c")], 0.5, 0.5, 0.5), SUN_RIM, sw)


def sun():
    d = Doc(90, 90, name="sun")
    sun_disc(d, 45, 45, 26)
    return d


def sun_rays():
    d = Doc(90, 90, name="sunrays")
    sun_rays_into(d, 45, 45, 25, 43, 12)
    return d


def sun_small():
    d = Doc(60, 60, name="sunsmall")
    d.path(circle_d(30, 30, 29), d.rad([(0, SUN_CORE, 0.7), (1, SUN, 0)]))
    sun_rays_into(d, 30, 30, 16, 28, 10, 2)
    sun_disc(d, 30, 30, 16, glow=False)
    return d


def coin(base, rim, emb):
    d = Doc(50, 50, name="coin")
    d.path(ellipse_d(26, 28, 22, 22), dark(rim, 0.2))
    d.path(circle_d(24, 24, 21), d.rad([(0, light(base, 0.55)), (0.6, base), (1, dark(base, 0.15))],
                                       0.35, 0.3, 0.8), rim, 3)
    d.path(circle_d(24, 24, 15), "none", dark(base, 0.25), 2, 0.8)
    # sprout emblem
    d.path(leaf_d(24, 30, 14, 18, 5), emb, dark(base, 0.4), 1.8)
    d.path(leaf_d(24, 30, 34, 16, 5), emb, dark(base, 0.4), 1.8)
    d.line("M24 34 V22", dark(base, 0.4), 2.5)
    d.dab(16, 14, 7, 4, -35, 0.7)
    return d


def diamond():
    d = Doc(60, 52, name="diamond")
    c = "#7fe3ff"
    rim = "#1f7fa8"
    outer = [(14, 6), (46, 6), (57, 19), (30, 49), (3, 19)]
    d.path(poly_d(outer), d.lin([(0, "#e8fbff"), (0.5, c), (1, "#3cb8e8")]), rim, 3)
    d.line("M3 19 H57 M14 6 L22 19 L30 6 L38 19 L46 6 M22 19 L30 49 L38 19", rim, 1.8, 0.7)
    d.path(poly_d([(14, 6), (22, 19), (3, 19)]), WHITE, opacity=0.45)
    d.path(poly_d([(30, 6), (38, 19), (22, 19)]), WHITE, opacity=0.3)
    d.path(poly_d(star_points(47, 10, 7, 2, 4, -90)), WHITE, opacity=0.9)
    return d


# ---------------------------------------------------------------- lawn mower

def mower_parts(rig, body, wheel, notes):
    """Puts a lane guard's pictures into the mower's rig: the body on the axle line, the same wheel
    picture front and back (so every lane guard shares the mower's clips)."""
    rig.part("body", body, (0.0, 0.14), 0)
    rig.part("wheel_back", wheel, (-0.3, 0.14), 1, file="wheel")
    rig.part("wheel_front", wheel, (0.3, 0.14), 1, file="wheel")
    rig.notes = notes
    return rig


def mower():
    rig = Rig("level", "mower")
    body = Doc(120, 76, pivot=(60, 62), name="mowerbody")
    red = "#d8402f"
    # handle behind the deck
    body.line("M30 40 L8 8", "#3b4046", 9)
    body.line("M30 40 L8 8", "#8c96a0", 4.5)
    body.path(rrect_d(0, 2, 16, 10, 4), body.shade("#2e3338"), "#15181b", 2.5)
    # deck
    deck = "M18 66 L22 40 Q26 30 40 30 H92 Q104 30 108 42 L112 66 Z"
    body.shadow(deck, 3, 2, 0.18)
    body.shape(deck, red, RED_RIM, 3)
    body.path("M24 46 H108", "none", light(red, 0.3), 3, 0.6)
    body.path("M20 60 H111", "none", RED_RIM, 2.5, 0.6)
    # engine block
    body.shape(rrect_d(46, 12, 40, 22, 6), METAL, METAL_RIM, 3)
    body.line("M52 18 V28 M60 18 V28 M68 18 V28 M76 18 V28", METAL_RIM, 2, 0.6)
    body.shape(rrect_d(54, 4, 24, 10, 4), "#2e3338", "#15181b", 2.5)
    body.dab(56, 16, 6, 2.5, 0, 0.6)
    # front guard with teeth
    body.shape("M106 40 L118 44 L118 68 L106 68 Z", METAL, METAL_RIM, 3)
    body.line("M110 50 H116 M110 56 H116 M110 62 H116", METAL_RIM, 2)
    body.dab(40, 36, 14, 3, 0, 0.45)
    wheel = Doc(30, 30, name="mowerwheel")
    wheel.path(circle_d(15, 15, 13), wheel.rad([(0, "#5a5f66"), (1, "#23272b")], 0.4, 0.35, 0.7), "#111417", 3)
    wheel.path(circle_d(15, 15, 6.5), wheel.shade(METAL), METAL_RIM, 2)
    wheel.line("M15 3 V8 M15 22 V27 M3 15 H8 M22 15 H27", "#777d84", 2)
    wheel.path(circle_d(15, 15, 2), METAL_RIM)
    return mower_parts(rig, body, wheel, [
        "Lawn mower, facing right (drives towards +x). Root = ground under the deck centre.",
        "body pivot = the axle line; both wheels share wheel.svg (pivot = hub centre, spin it while driving).",
    ])


def ground_shadow():
    """The soft shadow under a plant or a zombie (100 x 36, centre pivot): scale it to the figure's foot."""
    d = Doc(100, 36, name="groundshadow")
    d.path(ellipse_d(50, 18, 48, 16), d.rad([(0, "#1c2a10", 0.42), (0.65, "#1c2a10", 0.28), (1, "#1c2a10", 0)]))
    return d


def ripple():
    """Rings on the water round a swimming zombie's waist (150 x 56, centre pivot = the waterline at the
    body's middle). The front half is a band of pool water with a light edge, drawn in front of the
    body, so the cut at the waterline reads as the body going under."""
    d = Doc(150, 56, name="ripple")
    d.path(ellipse_d(75, 24, 70, 16), "none", "#e6f8ff", 3, 0.55)
    d.path("M12 24 Q75 6 138 24 Q138 44 75 48 Q12 44 12 24 Z", d.lin([(0, light(WATER, 0.15)), (1, WATER)], 0, 0, 0, 1),
           opacity=0.92)
    d.path("M12 24 Q75 42 138 24", "none", "#f2fcff", 3.5, 0.9)
    d.path(ellipse_d(75, 30, 62, 16), "none", "#c9f1ff", 2, 0.5)
    d.dab(48, 30, 12, 2.5, 0, 0.45)
    d.dab(110, 34, 8, 2, 0, 0.35)
    return d


def mower_water():
    """The pool's lane guard: a small paddle boat with a skimmer net on its bow, facing right; the two
    paddle wheels stand where the mower's wheels stand, so it uses the mower's rig and clips."""
    rig = Rig("level", "mower_water")
    body = Doc(130, 80, pivot=(62, 62), name="poolboatbody")
    # skimmer net on a pole over the bow
    body.line("M84 30 L122 12", "#5a3a20", 5)
    body.line("M84 30 L122 12", "#a0683a", 2.5)
    body.path("M112 8 Q128 6 128 20 Q126 32 114 26 Z", "#f3f7fa", METAL_RIM, 2, 0.85)
    body.line("M114 12 L124 24 M118 9 L127 16 M113 18 L120 26", "#a9b6c0", 1.2, 0.8)
    # hull
    hull = "M8 44 H120 Q118 62 100 70 H30 Q12 64 8 44 Z"
    body.shadow(hull, 3, 2, 0.16, "#1a4a6a")
    body.shape(hull, "#f2f5f8", "#4a6a85", 3)
    body.path("M12 52 H116", "none", "#2f7fc0", 6)
    body.path("M12 52 H116", "none", "#5aa8e8", 3)
    # cabin with a round window and a little flag
    body.shape(rrect_d(34, 20, 44, 26, 7), "#f7c64a", "#9a6a08", 3)
    body.path(circle_d(56, 32, 6.5), body.lin([(0, "#e0f6ff"), (1, "#8ec4e0")]), "#4a6a85", 2)
    body.line("M40 20 V2", "#4a6a85", 2.5)
    body.path("M40 3 L54 8 L40 13 Z", RED, RED_RIM, 1.5)
    body.dab(30, 47, 14, 2.5, 0, 0.5)
    # water at the waterline
    body.path("M2 68 Q20 62 38 68 T74 68 T110 68 T128 68", "none", "#e6f8ff", 3, 0.8)
    wheel = Doc(34, 34, name="paddlewheel")
    wheel.path(circle_d(17, 17, 14), wheel.rad([(0, "#ffd36a"), (1, "#e08a1a")], 0.4, 0.35, 0.7), "#8a4a00", 3)
    for k in range(8):
        a = math.radians(k * 45)
        wheel.line(f"M{f1(17 + 5 * math.cos(a))} {f1(17 + 5 * math.sin(a))} L{f1(17 + 16 * math.cos(a))} {f1(17 + 16 * math.sin(a))}",
                   "#8a4a00", 3)
    wheel.path(circle_d(17, 17, 5), wheel.shade(METAL), METAL_RIM, 2)
    return mower_parts(rig, body, wheel, [
        "Paddle boat of a water lane, facing right (drives towards +x). Root = water surface under the hull centre.",
        "Same rig as the lawn mower: body pivot = axle line; both paddle wheels share wheel.svg (spin while driving).",
    ])


def mower_roof():
    """The roof's lane guard: a low sweeping cart with a round brush at the front and small hard
    wheels, facing right; the same rig and clips as the lawn mower."""
    rig = Rig("level", "mower_roof")
    body = Doc(124, 76, pivot=(60, 62), name="roofcartbody")
    slate = "#4f6f8a"
    # handle
    body.line("M26 40 L10 6", "#3b4046", 8)
    body.line("M26 40 L10 6", "#c8a060", 4)
    body.path(rrect_d(2, 0, 16, 10, 4), body.shade("#2e3338"), "#15181b", 2.5)
    # the cart: a slate-blue box with a bucket of tiles
    box = "M16 66 L20 36 Q22 28 32 28 H86 Q96 28 98 36 L102 66 Z"
    body.shadow(box, 3, 2, 0.18)
    body.shape(box, slate, dark(slate, 0.45), 3)
    body.path("M22 42 H98", "none", light(slate, 0.35), 3, 0.6)
    for x in (34, 52, 70):
        body.shape(f"M{x} 28 Q{x + 8} 14 {x + 16} 28 Z", ROOF, ROOF_RIM, 2.5)
    # the round brush at the front
    body.shape(ellipse_d(108, 52, 14, 18), "#e8c25a", "#8a6a10", 3)
    body.line("M100 38 l-4 -5 M106 35 l0 -6 M113 36 l4 -5 M120 44 l6 -2 M121 54 l6 0 M119 63 l6 3 M112 69 l3 5 M104 68 l-3 5",
              "#8a6a10", 2.5)
    body.path(circle_d(108, 52, 5), body.shade(METAL), METAL_RIM, 2)
    body.dab(36, 34, 12, 3, 0, 0.45)
    wheel = Doc(26, 26, name="cartwheel")
    wheel.path(circle_d(13, 13, 11), wheel.rad([(0, "#6a6f76"), (1, "#2b2f33")], 0.4, 0.35, 0.7), "#111417", 3)
    wheel.path(circle_d(13, 13, 4.5), wheel.shade("#c8a060"), "#6a4a1a", 2)
    wheel.line("M13 3 V7 M13 19 V23 M3 13 H7 M19 13 H23", "#8a9098", 2)
    return mower_parts(rig, body, wheel, [
        "Roof sweeping cart of a roof lane, facing right (drives towards +x). Root = roof under the cart centre.",
        "Same rig as the lawn mower: body pivot = axle line; both wheels share wheel.svg (spin while driving).",
    ])


def build(root):
    out = {
        "level/tile_light": tile_grass(LAWN_L, 1),
        "level/tile_dark": tile_grass(LAWN_D, 2),
        "level/tile_water": tile_water(),
        "level/tile_roof": tile_roof(),
        "level/day_background": day_background(),
        "level/night_background": night_background(),
        "level/tile_night_light": tile_grass(NIGHT_L, 1),
        "level/tile_night_dark": tile_grass(NIGHT_D, 2),
        "level/house": house(),
        "level/street": street(),
        "level/pool_background": pool_background(),
        "level/roof_background": roof_background(),
        "level/soil": soil_puff(),
        "level/soil_clod1": clod(36, 28, 1),
        "level/soil_clod2": clod(30, 26, 2, "#7a4e2c"),
        "level/soil_clod3": clod(24, 20, 3, "#94643a"),
        "level/grave": grave(),
        "level/crater": crater(),
        "level/sun": sun(),
        "level/sun_rays": sun_rays(),
        "level/sun_small": sun_small(),
        "level/coin_silver": coin(METAL, METAL_RIM, "#dfe5ea"),
        "level/coin_gold": coin("#f5c542", "#9a6a08", "#ffe680"),
        "level/diamond": diamond(),
        "level/ground_shadow": ground_shadow(),
        "level/ripple": ripple(),
    }
    for k, d in out.items():
        d.save(f"{root}/{k}.svg")
    mower().save(root)
    mower_water().save(root)
    mower_roof().save(root)
    return out
