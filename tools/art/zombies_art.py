#!/usr/bin/env python3
"""Writes the zombie pictures, their rigs, dropped parts, ash, ice and small effects.

Run from the repository root:  python3 tools/art/zombies_art.py
Every picture is authored here in figure pixels (see FigurePart in svglib.py), so that
the rig positions follow from the same numbers the shapes are drawn with.
"""
import math
import os
import re
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svglib import (FigurePart, f1, lerp, lin_grad, paint_circle, paint_ellipse, paint_line, paint_path,  # noqa: E402
                    prefix_ids, pts, rad_grad, rot)
import zombies_giants  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art")

# ---------------------------------------------------------------- palette
SKIN, SKIN_L, SKIN_S, SKIN_R = "#9fb08a", "#b7c7a1", "#7d8f6b", "#4f5c42"
COAT, COAT_L, COAT_S, COAT_R = "#6b5a45", "#86735a", "#54463a", "#3a3025"
PANTS, PANTS_L, PANTS_S, PANTS_R = "#3f5a7a", "#53729a", "#324863", "#223246"
TIE, TIE_L, TIE_R = "#8a3b32", "#a54c40", "#55221c"
SHIRT, SHIRT_R = "#ddd8c2", "#8f8a76"
SHOE, SHOE_L, SHOE_R = "#4a3a2c", "#625040", "#2a2019"
HAIR, HAIR_R = "#5b5748", "#34322a"
EYE, EYE_R, PUPIL = "#f1eed6", "#5d6a4e", "#2f3328"
MOUTH = "#3d2a26"
TOOTH, TOOTH_R = "#ece6c8", "#9a9478"
METAL, METAL_L, METAL_S, METAL_R = "#b8c0c8", "#dde3e8", "#949da6", "#5f6a75"
CONE, CONE_L, CONE_S, CONE_R = "#f57f1f", "#ffa64d", "#d9650f", "#a3460a"
STRIPE, STRIPE_R = "#f6f1e3", "#b8ae98"
WOOD, WOOD_L, WOOD_S, WOOD_R = "#9a6334", "#b97d47", "#7d4e27", "#4d2f16"
PAPER, PAPER_L, PAPER_S, PAPER_R, INK = "#ece4cb", "#f8f3e3", "#d3c8a8", "#8a7f62", "#8f8670"
BRICK, BRICK_L, BRICK_S, BRICK_R, MORTAR = "#b5523b", "#cc6a4f", "#96412e", "#652619", "#e3cfae"

PARTS = []      # every FigurePart written by this script


def add(part):
    PARTS.append(part)
    return part


def skin_grad(gid="skin"):
    return lin_grad(gid, [SKIN_L, SKIN, SKIN_S], 0.1, 0, 0.9, 1)


def zigzag(x0, x1, y, n, amp, start_up=False):
    """Points of a ragged hem from x0 to x1 around y."""
    out = []
    for i in range(n + 1):
        x = x0 + (x1 - x0) * i / n
        up = (i % 2 == 0) == start_up
        out.append((x, y - amp if up else y + amp))
    return out


# ================================================================ Putong (the ordinary walker)
# Figure layout (px, y down, feet at 0): head on the neck at (-7,-154), shoulders
# around y -140, coat hem y -66, hips y -82.

HEAD_PIVOT = (-7, -154)
JAW_PIVOT = (-10, -156)
BODY_PIVOT = (-3, -62)
ARM_F_PIVOT = (-18, -132)
ARM_B_PIVOT = (14, -142)
HEAD_TOP = -208                 # armour sits on the crown around here


def cranium_path():
    return ("M -46,-178 C -48,-198 -30,-209 -12,-208 C 8,-207 22,-196 21,-178 "
            "C 20,-163 10,-153 -6,-152 L -30,-153 C -40,-155 -46,-165 -46,-178 Z")


def eye(cx, cy, r, lid=0.45, pupil_dx=-3, red=False, angry=False, tilt=0):
    """A tired eye: pale ball, heavy upper lid, small pupil looking ahead (left)."""
    s = paint_circle(cx, cy, r, "#ffe9a8" if red else EYE, EYE_R, 2.5)
    if red:
        s += paint_circle(cx + pupil_dx * 0.6, cy + 1, r * 0.55, "#e8392a")
        s += paint_circle(cx + pupil_dx * 0.6, cy + 1, r * 0.25, "#ffef7a")
    else:
        s += paint_circle(cx + pupil_dx, cy + 2, r * 0.3, PUPIL)
        s += paint_circle(cx + pupil_dx - 1, cy + 0.5, r * 0.1, "#ffffff")
    # lid: the part of the ball above a chord
    ly = cy - r + 2 * r * lid
    hw = math.sqrt(max(r * r - (ly - cy) ** 2, 0))
    if angry:
        # lid slanting down towards the nose (left)
        a, b = (cx - hw, ly + 3), (cx + hw, ly - 3)
        s += paint_path(f"M {f1(a[0])},{f1(a[1])} L {f1(cx - r)},{f1(cy - r)} L {f1(cx + r)},{f1(cy - r - 1)} "
                  f"L {f1(b[0])},{f1(b[1])} Z", SKIN_S, EYE_R, 2.5)
    else:
        s += paint_path(f"M {f1(cx - hw)},{f1(ly + tilt)} A {f1(r)} {f1(r)} 0 0 1 {f1(cx + hw)},{f1(ly - tilt)} Z",
                  SKIN_S, EYE_R, 2.5)
    return s


def putong_head(key="zombies/Putong/head", red=False):
    defs = skin_grad()
    b = ""
    b += paint_ellipse(20, -176, 6, 9, SKIN_S, SKIN_R)                           # ear
    b += paint_path(cranium_path(), "url(#skin)", SKIN_R)
    # cheek shade and a soft highlight on the crown
    b += paint_path("M 18,-184 C 20,-168 10,-156 -6,-155 C 6,-160 14,-170 18,-184 Z", SKIN_S, extra='opacity="0.55"')
    b += paint_ellipse(-24, -200, 12, 5, "#d3dfc0", extra='opacity="0.7"')
    # hair tufts
    b += paint_path("M -10,-205 Q -9,-217 0,-219 Q -4,-211 -2,-205 Z", HAIR, HAIR_R, 2.5)
    b += paint_path("M -2,-206 Q 5,-215 14,-213 Q 7,-209 6,-203 Z", HAIR, HAIR_R, 2.5)
    b += paint_path("M 11,-199 Q 20,-205 26,-197 Q 19,-197 17,-191 Z", HAIR, HAIR_R, 2.5)
    b += paint_line("M -20,-207 Q -24,-216 -17,-221", HAIR_R, 2.5)
    # nose, mouth opening, upper teeth
    b += paint_path("M -44,-178 C -52,-178 -54,-168 -46,-166", SKIN, SKIN_R, 3)
    b += paint_ellipse(-30, -157, 15, 6, MOUTH, SKIN_R, 2.5)
    b += paint_path("M -38,-161 L -33,-161 L -34,-155 L -37,-155 Z", TOOTH, TOOTH_R, 1.5)
    b += paint_path("M -26,-161 L -21,-161 L -22,-156 L -25,-156 Z", TOOTH, TOOTH_R, 1.5)
    # eye bags, brows, eyes
    b += paint_line("M -43,-174 Q -37,-170 -31,-173", SKIN_S, 2.5)
    b += paint_line("M -25,-173 Q -17,-168 -9,-173", SKIN_S, 2.5)
    if red:
        b += paint_line("M -44,-197 L -31,-193", SKIN_R, 3.5)
        b += paint_line("M -27,-194 L -8,-199", SKIN_R, 3.5)
        b += eye(-36, -184, 8, red=True, angry=True)
        b += eye(-17, -186, 10, red=True, angry=True)
    else:
        b += paint_line("M -44,-195 Q -38,-198 -31,-196", SKIN_R, 3)
        b += paint_line("M -26,-197 Q -17,-200 -8,-196", SKIN_R, 3)
        b += eye(-36, -184, 8, tilt=1)
        b += eye(-17, -186, 10, tilt=1.5)
    # a stitched scar on the forehead
    b += paint_line("M -2,-199 L 10,-193", SKIN_R, 2)
    b += paint_line("M 1,-201 L 0,-196 M 5,-198 L 4,-193 M 9,-196 L 8,-191", SKIN_R, 1.5)
    return add(FigurePart(key, b, defs, pivot=HEAD_PIVOT))


def putong_jaw(key="zombies/Putong/jaw"):
    defs = skin_grad()
    b = paint_path("M -12,-158 C -20,-152 -38,-153 -46,-151 C -51,-147 -49,-138 -38,-137 "
             "C -28,-136 -16,-140 -8,-149 C -7,-154 -9,-157 -12,-158 Z", "url(#skin)", SKIN_R)
    b += paint_path("M -41,-152 L -37,-152 L -38,-157 Z", TOOTH, TOOTH_R, 1.5)
    b += paint_path("M -30,-153 L -26,-153 L -27,-158 Z", TOOTH, TOOTH_R, 1.5)
    b += paint_line("M -44,-143 Q -38,-140 -32,-142", SKIN_S, 2)
    return add(FigurePart(key, b, defs, pivot=JAW_PIVOT))


def coat_shape(hem_y=-66):
    top = [(-30, -148)]
    d = ("M -42,-72 L -44,-124 C -44,-136 -40,-146 -30,-148 L -10,-150 L 6,-151 L 18,-150 "
         "C 30,-148 38,-138 38,-122 L 36,-72 ")
    hem = zigzag(36, -42, hem_y, 10, 5, start_up=True)
    d += " ".join(f"L {f1(x)},{f1(y)}" for x, y in hem) + " Z"
    return d


def putong_body(key="zombies/Putong/body", vest=False):
    defs = lin_grad("coat", [COAT_L, COAT, COAT_S], 0, 0, 1, 1)
    b = ""
    # neck stub (stays when the head falls)
    b += paint_path("M -17,-162 L 2,-162 L 4,-146 L -18,-146 Z", SKIN_S, SKIN_R)
    b += paint_path(coat_shape(), "url(#coat)", COAT_R)
    # shirt V, collar points and tie
    b += paint_path("M -23,-149 L -1,-150 L -10,-106 Z", SHIRT, SHIRT_R, 2.5)
    b += paint_path("M -23,-149 L -15,-147 L -18,-139 Z", SHIRT, SHIRT_R, 2)
    b += paint_path("M -1,-150 L -8,-147 L -4,-139 Z", SHIRT, SHIRT_R, 2)
    b += paint_path("M -15,-147 L -7,-147 L -9,-140 L -14,-140 Z", TIE_L, TIE_R, 2.5)
    b += paint_path("M -14,-140 L -9,-140 L -4,-108 L -11,-99 L -17,-109 Z", TIE, TIE_R, 2.5)
    b += paint_line("M -12,-128 L -7,-126", TIE_R, 1.5)
    # lapels, seam, pocket, buttons
    b += paint_line("M -26,-146 L -13,-104", COAT_R, 2.5)
    b += paint_line("M 2,-148 L -7,-106", COAT_R, 2.5)
    b += paint_line("M -38,-92 L -24,-94", COAT_R, 2.5)
    b += paint_circle(-12, -92, 2.5, COAT_S, COAT_R, 1.5)
    b += paint_circle(-13, -80, 2.5, COAT_S, COAT_R, 1.5)
    # patch and tear
    b += paint_path("M 14,-108 L 29,-110 L 30,-95 L 15,-94 Z", PANTS, PANTS_R, 2)
    b += paint_line("M 17,-104 L 20,-104 M 24,-105 L 27,-105 M 17,-98 L 20,-98 M 24,-99 L 27,-99", PANTS_L, 1.5)
    b += paint_path("M 20,-72 L 25,-84 L 29,-71 Z", COAT_R)
    b += paint_path("M -36,-120 L -30,-124 L -32,-116 Z", COAT_S, COAT_R, 2)
    # highlight on the front shoulder
    b += paint_path("M -38,-136 C -36,-142 -30,-145 -22,-146", "none", COAT_L, 3, 'opacity="0.8"')
    if vest:
        # road-worker vest: high-visibility orange with pale reflective bands
        b += paint_path("M -40,-128 C -40,-138 -36,-144 -28,-146 L -20,-146 L -12,-104 L -10,-80 L -41,-80 Z",
                  "#ff9a1f", "#b35c00")
        b += paint_path("M 2,-149 L 16,-149 C 28,-146 35,-136 35,-120 L 34,-80 L -8,-80 L -7,-104 Z",
                  "#ff9a1f", "#b35c00")
        b += paint_path("M -40.5,-104 L -12,-104 L -11.4,-96 L -40.7,-96 Z", "#f3f0d8", "#b35c00", 2)
        b += paint_path("M -7,-104 L 34.6,-104 L 34.5,-96 L -7.4,-96 Z", "#f3f0d8", "#b35c00", 2)
        b += paint_path("M -29,-145 L -21,-145 L -16,-120 L -22,-118 Z", "#f3f0d8", "#b35c00", 2)
        b += paint_path("M 4,-148 L 12,-148 L 5,-120 L -1,-121 Z", "#f3f0d8", "#b35c00", 2)
    return add(FigurePart(key, b, defs, pivot=BODY_PIVOT))


def hand_path(wx, wy, scale=1.0):
    """A limp hand hanging from a wrist at (wx, wy), fingers pointing left and down."""
    raw = [("M", -0, -0), ("C", -8, -3, -18, 0, -22, 6), ("C", -26, 10, -26, 16, -23, 20),
           ("C", -21, 22, -19, 20, -19, 17), ("L", -18, 15), ("C", -21, 20, -19, 26, -16, 26),
           ("C", -13, 26, -13, 22, -13, 18), ("C", -12, 22, -9, 26, -6, 24), ("C", -4, 22, -6, 16, -4, 14),
           ("L", 0, 14), ("Z",)]
    d = ""
    for seg in raw:
        c = seg[0]
        nums = seg[1:]
        coords = []
        for i in range(0, len(nums), 2):
            coords.append(f"{f1(wx + nums[i] * scale)},{f1(wy + nums[i + 1] * scale)}")
        d += c + " " + " ".join(coords) + " "
    return d.strip()


def arm_sleeve_front():
    d = ("M -24,-142 C -34,-139 -44,-133 -52,-129 C -60,-126 -70,-126 -78,-126 ")
    cuff = [(-81, -122), (-77, -118), (-82, -113), (-77, -109)]
    d += " ".join(f"L {x},{y}" for x, y in cuff)
    d += " C -64,-108 -50,-108 -38,-110 C -26,-112 -12,-118 -12,-130 C -12,-138 -18,-143 -24,-142 Z"
    return d


def putong_arm_front(key="zombies/Putong/arm_front"):
    defs = skin_grad() + lin_grad("coat", [COAT_L, COAT, COAT_S], 0, 0, 0.3, 1)
    b = paint_path(hand_path(-78, -126), "url(#skin)", SKIN_R)
    b += paint_path(arm_sleeve_front(), "url(#coat)", COAT_R)
    b += paint_line("M -50,-126 Q -47,-120 -50,-113", COAT_R, 2.5)     # elbow crease
    b += paint_path("M -30,-139 C -40,-135 -50,-130 -60,-128", "none", COAT_L, 3, 'opacity="0.7"')
    return add(FigurePart(key, b, defs, pivot=ARM_F_PIVOT))


def putong_arm_front_lost(key="zombies/Putong/arm_front_lost"):
    """The torn sleeve left on the shoulder once the front arm has dropped off.
    It sits under the arm and is only seen when the arm is gone."""
    defs = lin_grad("coat", [COAT_L, COAT, COAT_S], 0, 0, 0.3, 1)
    d = ("M -24,-142 C -30,-140 -34,-137 -36,-134 L -33,-130 L -37,-126 L -32,-123 L -35,-118 "
         "C -28,-116 -18,-118 -13,-124 C -11,-132 -16,-143 -24,-142 Z")
    b = paint_path(d, "url(#coat)", COAT_R)
    b += paint_ellipse(-33, -126, 3, 6, MOUTH, extra='opacity="0.6"')
    b += paint_line("M -30,-121 L -36,-114 M -28,-119 L -31,-112", COAT_R, 2)   # threads
    return add(FigurePart(key, b, defs, pivot=ARM_F_PIVOT))


def putong_arm_back(key="zombies/Putong/arm_back"):
    defs = lin_grad("coat", [COAT, COAT_S, "#463a30"], 0, 0, 0.3, 1)
    skin_d = lin_grad("skind", [SKIN, SKIN_S, "#6e7f5d"], 0, 0, 1, 1)
    d = "M 20,-152 C 0,-154 -40,-154 -62,-152 "
    cuff = [(-66, -149), (-62, -145), (-66, -141), (-61, -138)]
    d += " ".join(f"L {x},{y}" for x, y in cuff)
    d += " C -40,-138 0,-136 18,-134 C 26,-136 28,-150 20,-152 Z"
    b = paint_path(hand_path(-62, -151, 0.95), "url(#skind)", SKIN_R)
    b += paint_path(d, "url(#coat)", COAT_R)
    return add(FigurePart(key, b, defs + skin_d, pivot=ARM_B_PIVOT))


def leg(key, dx, back=False):
    cp, cl, cs, cr = (PANTS_S, PANTS, "#283b51", PANTS_R) if back else (PANTS, PANTS_L, PANTS_S, PANTS_R)
    shoe, shoe_l = (SHOE_R if False else "#3e3125", SHOE) if back else (SHOE, SHOE_L)
    defs = lin_grad("pants", [cl, cp, cs], 0, 0, 1, 0.6) + lin_grad("shoe", [shoe_l, shoe], 0, 0, 0.4, 1)
    hem = zigzag(-3 + dx, -23 + dx, -18, 5, 2.5, start_up=False)
    d = f"M {-27 + dx},-88 L {1 + dx},-88 L {0 + dx},-44 L {-2 + dx},-18 "
    d += " ".join(f"L {f1(x)},{f1(y)}" for x, y in hem)
    d += f" L {-25 + dx},-44 Z"
    b = ""
    # ankle and shoe
    b += paint_path(f"M {-18 + dx},-22 L {-6 + dx},-22 L {-6 + dx},-14 L {-18 + dx},-14 Z", SKIN_S, SKIN_R, 2.5)
    b += paint_path(f"M {-1 + dx},-16 C {1 + dx},-10 {1 + dx},-4 {-1 + dx},0 L {-38 + dx},0 "
              f"C {-45 + dx},0 {-45 + dx},-9 {-38 + dx},-12 C {-30 + dx},-16 {-22 + dx},-18 {-16 + dx},-18 "
              f"C {-9 + dx},-18 {-3 + dx},-18 {-1 + dx},-16 Z", "url(#shoe)", SHOE_R)
    b += paint_line(f"M {-40 + dx},-4 L {-2 + dx},-4", SHOE_R, 2)
    b += paint_path(f"M {-36 + dx},-10 C {-32 + dx},-13 {-27 + dx},-14 {-23 + dx},-14", "none", "#8a735c", 2.5,
              'opacity="0.8"')
    b += paint_path(d, "url(#pants)", cr)
    b += paint_line(f"M {-13 + dx},-80 L {-12 + dx},-46", cr, 2)       # crease
    if not back:
        b += paint_path(f"M {-22 + dx},-54 L {-15 + dx},-58 L {-10 + dx},-51 L {-17 + dx},-47 Z", "#2b3f57", cr, 2)
    return add(FigurePart(key, b, defs, pivot=(-13 + dx, -82)))


def putong_legs():
    leg("zombies/Putong/leg_front", -3, back=False)
    leg("zombies/Putong/leg_back", 26, back=True)


# ================================================================ armour worn on the head
# Every armour piece sits on the crown; its pivot is the middle of its base, so
# the rig puts it relative to the head's pivot.  Three pictures per piece:
# whole, damaged (broke1, below two thirds of its health), broken (broke2, below one third).

CONE_BASE_Y = -194


def jag(a, b, n, amp, seed=1):
    """Jagged line from a to b (a crack or a broken edge)."""
    out = []
    dx, dy = b[0] - a[0], b[1] - a[1]
    ln = math.hypot(dx, dy) or 1
    nx, ny = -dy / ln, dx / ln
    for i in range(1, n):
        t = i / n
        k = amp * (1 if (i + seed) % 2 else -1) * (0.6 + 0.4 * ((i * 7 + seed * 3) % 5) / 4)
        out.append((a[0] + dx * t + nx * k, a[1] + dy * t + ny * k))
    return out


def crack(points, colour, sw=2.5):
    return paint_line(pts(points, close=False), colour, sw)


def cone(key, stage, style="road"):
    """Road cone (orange), super cone (violet with glowing bands) or paper cone (newsprint)."""
    if style == "road":
        fill, light, shade, rim = CONE, CONE_L, CONE_S, CONE_R
        band, band_r = STRIPE, STRIPE_R
    elif style == "super":
        fill, light, shade, rim = "#8b55d9", "#b184f2", "#6c3bb8", "#3f1f78"
        band, band_r = "#ffe066", "#c79a10"
    else:   # paper
        fill, light, shade, rim = PAPER, PAPER_L, PAPER_S, PAPER_R
        band, band_r = None, None
    defs = lin_grad("cone", [light, fill, shade], 0, 0.2, 1, 0.8)
    bl, br = (-44, CONE_BASE_Y - 4), (14, CONE_BASE_Y - 4)
    tl, tr = (-18, -264), (-10, -264)
    top_t = {0: 1.0, 1: 0.93, 2: 0.7}[stage]

    def L(t):
        return lerp(bl, tl, t)

    def R(t):
        return lerp(br, tr, t)

    body = [bl]
    if stage >= 1:       # a chip out of the left edge
        body += [L(0.3), lerp(L(0.36), R(0.36), 0.12), L(0.42)]
    if stage == 0:
        body += [tl]
        top = f"Q -14,-271 {f1(tr[0])},{f1(tr[1])}"
    else:
        a, b = L(top_t), R(top_t)
        body += [a] + jag(a, b, 5, 4 if stage == 2 else 2.5, seed=stage)
        top = None
    if stage == 2:       # a bite out of the right edge
        body += [R(top_t), R(0.5), lerp(R(0.44), L(0.44), 0.16), R(0.38)]
    else:
        body += [R(top_t) if stage else tr]
    body += [br]
    if top:
        d = (f"M {f1(bl[0])},{f1(bl[1])} L {f1(tl[0])},{f1(tl[1])} {top} "
             f"L {f1(br[0])},{f1(br[1])} Z")
        if stage >= 1:
            d = pts(body)
    else:
        d = pts(body)
    b = ""
    # base flange
    flange = [(-54, CONE_BASE_Y - 8), (24, CONE_BASE_Y - 8), (26, CONE_BASE_Y + 1), (-56, CONE_BASE_Y + 1)]
    if stage == 2:
        flange = [(-54, CONE_BASE_Y - 8), (24, CONE_BASE_Y - 8), (26, CONE_BASE_Y + 1), (8, CONE_BASE_Y + 1),
                  (4, CONE_BASE_Y - 3), (0, CONE_BASE_Y + 1), (-56, CONE_BASE_Y + 1)]
    if style == "paper":
        # a rolled brim instead of a flange
        b += paint_path(f"M -54,{CONE_BASE_Y - 3} C -54,{CONE_BASE_Y - 12} 24,{CONE_BASE_Y - 12} 24,{CONE_BASE_Y - 3} "
                  f"C 24,{CONE_BASE_Y + 4} -54,{CONE_BASE_Y + 4} -54,{CONE_BASE_Y - 3} Z", PAPER_S, PAPER_R)
    else:
        b += paint_path(pts(flange), shade, rim)
    b += paint_path(d, "url(#cone)", rim)
    if style in ("road", "super"):
        for t0, t1 in ((0.22, 0.36), (0.56, 0.68)):
            if t1 > top_t:
                continue
            quad = [L(t0), R(t0), R(t1), L(t1)]
            if stage == 2 and t0 == 0.22:
                quad = [L(t0), R(t0), R(t1), lerp(R(t1), L(t1), 0.6), lerp(R(t1), L(t1), 0.7),
                        (L(t1)[0] + 6, L(t1)[1] + 5), L(t1)]
            b += paint_path(pts(quad), band, band_r, 2)
    else:
        # newsprint: a seam rolled round the cone and rows of tiny print
        b += paint_line(pts([lerp(bl, br, 0.8), lerp(L(0.55), R(0.55), 0.2), L(min(top_t, 0.98))], close=False),
                  PAPER_R, 2)
        for i, t in enumerate((0.14, 0.26, 0.38, 0.5, 0.62, 0.74, 0.86)):
            if t > top_t - 0.06:
                continue
            a, c = L(t), R(t)
            for j in range(3):
                u0, u1 = 0.12 + j * 0.28, 0.12 + j * 0.28 + (0.18 if (i + j) % 3 else 0.1)
                p0, p1 = lerp(a, c, u0), lerp(a, c, u1)
                b += paint_line(f"M {f1(p0[0])},{f1(p0[1])} L {f1(p1[0])},{f1(p1[1])}", INK, 2)
        b += paint_path(pts([L(0.42), lerp(L(0.42), R(0.42), 0.3), lerp(L(0.3), R(0.3), 0.3), L(0.3)]),
                  "#b9ae90", PAPER_R, 1.5)       # a tiny picture block
    # highlight stroke down the lit side
    hl = lerp(L(0.08), R(0.08), 0.22), lerp(L(min(top_t, 0.9) - 0.05), R(min(top_t, 0.9) - 0.05), 0.3)
    b += paint_line(f"M {f1(hl[0][0])},{f1(hl[0][1])} L {f1(hl[1][0])},{f1(hl[1][1])}", light if style != "paper" else "#ffffff", 4,
              'opacity="0.8"')
    if style == "super":
        tip = R(top_t) if stage else (-14, -268)
        if stage < 2:
            b += star(tip[0] - (2 if stage else 0), tip[1] - 8, 9, 4, "#ffe066", "#c79a10")
        b += paint_line("M -52,-236 L -58,-240 M -50,-250 L -54,-257 M 22,-240 L 28,-244", "#ffd23a", 2.5)
    # damage lines
    if stage >= 1:
        b += crack([R(0.86 if stage == 1 else 0.66), lerp(R(0.75), L(0.75), 0.35), lerp(R(0.62), L(0.62), 0.3),
                    lerp(R(0.52), L(0.52), 0.45)], rim)
    if stage == 2:
        b += crack([lerp(bl, br, 0.3), lerp(L(0.12), R(0.12), 0.35), lerp(L(0.2), R(0.2), 0.25)], rim)
        b += crack([lerp(L(0.6), R(0.6), 0.7), lerp(L(0.5), R(0.5), 0.8), R(0.46)], rim)
    b = wrap_rot(b, -7 if stage == 2 else 0, (-14, CONE_BASE_Y))
    return add(FigurePart(key, b, defs, pivot=(-14, CONE_BASE_Y)))


def wrap_rot(body, ang, centre):
    if not ang:
        return body
    return f'<g transform="rotate({ang} {centre[0]} {centre[1]})">{body}</g>'


def star(cx, cy, r_out, r_in, fill, rim, n=5, sw=2.5, ang0=-90):
    p = []
    for i in range(2 * n):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(ang0 + i * 180 / n)
        p.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return paint_path(pts(p), fill, rim, sw)


BUCKET_BASE_Y = -191


def bucket(key, stage, style="plain"):
    if style == "plain":
        fill, light, shade, rim = METAL, METAL_L, METAL_S, METAL_R
    else:  # teleporting bucket: a bluer steel with a portal swirl
        fill, light, shade, rim = "#9aa6c4", "#c9d2ea", "#7a86a6", "#414b6e"
    defs = lin_grad("metal", [light, fill, shade], 0, 0, 1, 0.3)
    y0 = BUCKET_BASE_Y
    b = ""
    top_y = -249
    if stage < 2:
        bodyp = [(-52, y0 - 4), (-44, top_y), (16, top_y), (24, y0 - 4)]
    else:
        bodyp = [(-52, y0 - 4), (-46, -237), (-38, -243), (-30, -238), (-20, -246), (-6, -241), (4, -248),
                 (16, top_y + 2), (24, y0 - 4)]
    b += paint_path(pts(bodyp), "url(#metal)", rim)
    # lid seam at the top and two ribs
    if stage < 2:
        b += paint_path(f"M -44,{top_y} C -40,{top_y - 6} 12,{top_y - 6} 16,{top_y} C 12,{top_y + 4} -40,{top_y + 4} -44,{top_y} Z",
                  light, rim, 2.5)
    for ry, (xa, xb) in ((-215, (-49.5, 21.5)), (-233, (-47, 19))):
        b += paint_line(f"M {xa},{ry} Q -14,{ry + 5} {xb},{ry}", shade, 3)
        b += paint_line(f"M {xa + 1},{ry + 3} Q -14,{ry + 8} {xb - 1},{ry + 3}", light, 1.5, 'opacity="0.7"')
    # highlight strip on the lit side
    b += paint_path("M -42,-243 L -36,-243 L -40,-201 L -46,-201 Z", "#f4f7f9", extra='opacity="0.65"')
    if style == "teleport":
        glow = 1.0 if stage < 2 else 0.55
        b += paint_path("M -48.7,-225 Q -14,-219 20.7,-225 L 21.5,-217 Q -14,-211 -49.5,-217 Z", "#9b5cf0", "#5a2aa8", 2,
                  f'opacity="{glow}"')
        b += paint_circle(-10, -205, 10, "#2b1d4f", "#5a2aa8", 2.5, f'opacity="{glow}"')
        b += paint_line("M -10,-205 C -4,-207 -4,-212 -10,-212 C -17,-212 -18,-203 -12,-199 "
                  "C -5,-195 2,-201 1,-208", "#7cf2ff", 2.5, f'opacity="{glow}"')
    # rolled rim at the open end
    if stage < 2:
        rimp = (f"M -56,{y0 - 6} C -56,{y0 - 10} 28,{y0 - 10} 28,{y0 - 6} L 28,{y0 + 1} "
                f"C 28,{y0 + 4} -56,{y0 + 4} -56,{y0 + 1} Z")
    else:
        rimp = (f"M -56,{y0 - 6} C -40,{y0 - 12} 10,{y0 - 6} 28,{y0 - 9} L 28,{y0 - 2} "
                f"C 10,{y0 + 2} -40,{y0 - 3} -56,{y0 + 2} Z")
    b += paint_path(rimp, shade, rim)
    b += paint_line(f"M -50,{y0 - 5} C -30,{y0 - 8} 0,{y0 - 8} 20,{y0 - 6}", light, 2, 'opacity="0.8"')
    # handle wire with its two lugs
    b += paint_circle(-48, -227, 3.5, shade, rim, 2)
    b += paint_circle(20, -227, 3.5, shade, rim, 2)
    if stage < 2:
        b += paint_line("M -48,-227 Q -14,-185 20,-227", rim, 3)
    else:
        b += paint_line("M 20,-227 Q 12,-205 4,-201", rim, 3)        # snapped, hanging from one lug
    # dents
    if stage >= 1:
        b += paint_ellipse(4, -237, 7, 5, shade, extra='opacity="0.9"')
        b += paint_line("M -2,-241 Q 4,-244 10,-240", rim, 2)
        b += paint_line("M -30,-211 L -22,-205 L -26,-201", rim, 2)
    if stage == 2:
        b += paint_ellipse(-28, -229, 8, 6, shade)
        b += paint_line("M -35,-233 Q -28,-236 -21,-232", rim, 2)
        b += paint_ellipse(10, -211, 6, 4, "#3b3f45", rim, 2)                  # hole
        b += crack([(-10, -245), (-13, -237), (-9, -231), (-12, -223)], rim, 2)
    b = wrap_rot(b, -6 if stage == 2 else 0, (-14, y0))
    return add(FigurePart(key, b, defs, pivot=(-14, y0)))


BRICK_BASE_Y = -192


def brick(key, stage):
    defs = lin_grad("brick", [BRICK_L, BRICK, BRICK_S], 0, 0, 1, 1)
    top = -242
    # block with a bottom hollowed to the crown
    if stage < 2:
        outline = f"M -46,-190 L -46,{top} L 18,{top} L 18,-190 Q -14,-222 -46,-190 Z"
    else:
        # top left brick knocked out
        outline = (f"M -46,-190 L -46,-224 L -40,-226 L -34,-223 L -26,-227 L -24,-233 L -20,{top} "
                   f"L 18,{top} L 18,-190 Q -14,-222 -46,-190 Z")
    b = paint_path(outline, "url(#brick)", BRICK_R)
    # mortar joints
    b += paint_line("M -45,-225 L 17,-225" if stage < 2 else "M -24,-225 L 17,-225", MORTAR, 3)
    b += paint_line("M -45,-208 L -31,-208 M 3,-208 L 17,-208", MORTAR, 3)
    b += paint_line("M -14,-241 L -14,-226" if True else "", MORTAR, 3)
    if stage < 2:
        b += paint_line("M -36,-241 L -36,-226", MORTAR, 3)
    b += paint_line("M -2,-241 L -2,-226 M -26,-224 L -26,-210 M 6,-224 L 6,-210", MORTAR, 3)
    # lit faces of the bricks
    b += paint_line(f"M -43,{top + 3} L -39,{top + 3}" if stage < 2 else "M -17,-239 L -16,-239", BRICK_L, 3)
    b += paint_line("M -11,-239 L -5,-239 M -23,-222 L -17,-222", "#e08a6e", 2.5, 'opacity="0.9"')
    # a few pits
    b += paint_circle(8, -234, 1.6, BRICK_S) + paint_circle(-20, -216, 1.6, BRICK_S) + paint_circle(12, -216, 1.6, BRICK_S)
    if stage >= 1:
        b += crack([(18, -236), (10, -232), (8, -226), (2, -220), (4, -212)], BRICK_R)
        b += crack([(-46, -212), (-40, -214), (-36, -210)], BRICK_R)
    if stage == 2:
        b += crack([(-14, -242), (-10, -236), (-16, -230), (-12, -226)], BRICK_R)
        b += crack([(-26, -222), (-22, -216), (-28, -212), (-24, -205)], BRICK_R)
        b += paint_path("M 18,-200 L 12,-198 L 18,-192 Z", MORTAR, BRICK_R, 2)
    b = wrap_rot(b, 5 if stage == 2 else 0, (-14, BRICK_BASE_Y))
    return add(FigurePart(key, b, defs, pivot=(-14, BRICK_BASE_Y)))


# ================================================================ shields held in front

DOOR_X0, DOOR_X1, DOOR_Y0, DOOR_Y1 = -108, -22, -164, -22


def door(key, stage):
    defs = lin_grad("wood", [WOOD_L, WOOD, WOOD_S], 0, 0, 1, 1)
    x0, x1, y0, y1 = DOOR_X0, DOOR_X1, DOOR_Y0, DOOR_Y1
    if stage < 2:
        out = [(x0 + 4, y0), (x1 - 4, y0), (x1, y0 + 4), (x1, y1 - 4), (x1 - 4, y1), (x0 + 4, y1), (x0, y1 - 4),
               (x0, y0 + 4)]
        if stage == 1:   # splintered bottom left corner
            out = out[:5] + [(x0 + 14, y1), (x0 + 10, y1 - 6), (x0 + 6, y1 - 3), (x0 + 3, y1 - 12), (x0, y1 - 16),
                             (x0, y0 + 4)]
    else:
        # top left chunk torn out, bottom corner gone
        out = [(x0 + 34, y0), (x1 - 4, y0), (x1, y0 + 4), (x1, y1 - 4), (x1 - 4, y1), (x0 + 20, y1),
               (x0 + 14, y1 - 8), (x0 + 8, y1 - 4), (x0 + 2, y1 - 18), (x0, y1 - 24), (x0, y0 + 56),
               (x0 + 8, y0 + 48), (x0 + 5, y0 + 40), (x0 + 16, y0 + 30), (x0 + 14, y0 + 20), (x0 + 26, y0 + 14),
               (x0 + 24, y0 + 6)]
    b = paint_path(pts(out), "url(#wood)", WOOD_R)
    # planks
    for px in (x0 + 29, x0 + 57):
        if stage == 2 and px == x0 + 29:
            b += paint_line(f"M {px},{y0 + 12} L {px},{y1}", WOOD_R, 2.5)
        else:
            b += paint_line(f"M {px},{y0 + 2} L {px},{y1 - 1}", WOOD_R, 2.5)
    # wood grain
    b += paint_line(f"M {x0 + 12},{y0 + 70} Q {x0 + 16},{y0 + 90} {x0 + 12},{y0 + 110}", WOOD_S, 2)
    b += paint_line(f"M {x0 + 42},{y0 + 20} Q {x0 + 38},{y0 + 40} {x0 + 43},{y0 + 60}", WOOD_S, 2)
    b += paint_line(f"M {x0 + 70},{y0 + 80} Q {x0 + 74},{y0 + 100} {x0 + 70},{y0 + 124}", WOOD_S, 2)
    # barred window
    wx0, wx1, wy0, wy1 = x0 + 22, x1 - 22, y0 + 12, y0 + 40
    if stage < 2:
        b += paint_path(pts([(wx0, wy0), (wx1, wy0), (wx1, wy1), (wx0, wy1)]), "#3a2616", WOOD_R, 3)
        for bx in (wx0 + 14, wx0 + 28):
            b += paint_line(f"M {bx},{wy0} L {bx},{wy1}", METAL, 3.5)
    else:
        b += paint_path(pts([(wx0 + 12, wy0), (wx1, wy0), (wx1, wy1), (wx0 + 8, wy1)]), "#3a2616", WOOD_R, 3)
        b += paint_line(f"M {wx0 + 28},{wy0} Q {wx0 + 22},{wy0 + 14} {wx0 + 30},{wy1}", METAL, 3.5)
    # iron bands with rivets
    bands = [y0 + 58, y1 - 28]
    for i, by in enumerate(bands):
        bx0 = x0 if not (stage == 2 and i == 0) else x0 + 8
        if stage == 2 and i == 1:
            # loose band hanging from its right rivet
            b += paint_path(pts([(x1, by), (x1, by + 8), (x0 + 14, by + 26), (x0 + 12, by + 18)]), METAL, METAL_R, 2.5)
            b += paint_circle(x1 - 6, by + 4, 2.2, METAL_L, METAL_R, 1.5)
            continue
        b += paint_path(pts([(bx0, by), (x1, by), (x1, by + 8), (bx0, by + 8)]), METAL, METAL_R, 2.5)
        for rx in range(int(bx0) + 6, x1 - 2, 14):
            b += paint_circle(rx, by + 4, 2.2, METAL_L, METAL_R, 1.5)
    # ring pull
    b += paint_circle(x0 + 12, y0 + 88, 5, "none", METAL_R, 3)
    b += paint_circle(x0 + 12, y0 + 83, 2.5, METAL, METAL_R, 1.5)
    if stage >= 1:
        b += crack([(x1, y0 + 20), (x1 - 8, y0 + 26), (x1 - 10, y0 + 36), (x1 - 18, y0 + 40)], WOOD_R)
        b += crack([(x0 + 40, y1), (x0 + 44, y1 - 12), (x0 + 40, y1 - 20)], WOOD_R)
    if stage == 2:
        b += crack([(x0 + 57, y0 + 70), (x0 + 50, y0 + 84), (x0 + 56, y0 + 96), (x0 + 48, y0 + 110)], WOOD_R)
        b += paint_path(pts([(x0 + 62, y0 + 100), (x0 + 70, y0 + 104), (x0 + 66, y0 + 112)]), "#3a2616", WOOD_R, 2)
    b += paint_line(f"M {x0 + 5},{y0 + 46} L {x0 + 5},{y0 + 8} Q {x0 + 5},{y0 + 4} {x0 + 10},{y0 + 4}" if stage < 2
              else f"M {x0 + 36},{y0 + 4} L {x0 + 60},{y0 + 4}", WOOD_L, 3, 'opacity="0.8"')
    return add(FigurePart(key, b, defs, pivot=((x0 + x1) / 2, (y0 + y1) / 2)))


def door_hand(key):
    """Fingers curled over the door's right edge; the arm itself is behind the door."""
    defs = skin_grad()
    ex = DOOR_X1
    b = paint_path(f"M {ex + 2},-124 C {ex + 8},-124 {ex + 10},-100 {ex + 2},-96 L {ex - 2},-96 L {ex - 2},-124 Z",
             SKIN_S, SKIN_R, 2.5)
    for i, fy in enumerate((-122, -114, -106)):
        ln = (12, 15, 11)[i]
        b += paint_path(f"M {ex + 1},{fy - 3} L {ex - ln + 3},{fy - 3} C {ex - ln - 1},{fy - 3} {ex - ln - 1},{fy + 4} "
                  f"{ex - ln + 3},{fy + 4} L {ex + 1},{fy + 4} Z", "url(#skin)", SKIN_R, 2.5)
    return add(FigurePart(key, b, defs, pivot=(ex, -110)))


SHEET_X0, SHEET_X1, SHEET_Y0, SHEET_Y1 = -114, -36, -160, -84


def sheet(key, stage, fu=False):
    """The held newspaper (or, with fu, a red paper with a gold border)."""
    x0, x1, y0, y1 = SHEET_X0, SHEET_X1, SHEET_Y0, SHEET_Y1
    if fu:
        fill, light, shade, rim = "#c8352b", "#e05545", "#a3271f", "#6e1812"
    else:
        fill, light, shade, rim = PAPER, PAPER_L, PAPER_S, PAPER_R
    defs = lin_grad("paper", [light, fill, shade], 0, 0, 1, 1)
    top = [(x0, y0 + 2), (x0 + 20, y0 - 2), (x0 + 39, y0 + 2), (x0 + 58, y0 - 2), (x1, y0 + 2)]
    bot = [(x1, y1 - 2), (x0 + 58, y1 + 2), (x0 + 39, y1 - 2), (x0 + 20, y1 + 2), (x0, y1 - 2)]
    if stage == 0:
        out = top + bot
    elif stage == 1:
        # torn top-left corner
        out = [(x0, y0 + 18), (x0 + 6, y0 + 14), (x0 + 5, y0 + 8), (x0 + 13, y0 + 6), (x0 + 16, y0)] + top[1:] + bot
    else:
        out = ([(x0, y0 + 24), (x0 + 8, y0 + 18), (x0 + 5, y0 + 10), (x0 + 16, y0 + 8), (x0 + 20, y0)] + top[2:] +
               [(x1, y1 - 24), (x1 - 8, y1 - 18), (x1 - 4, y1 - 10), (x1 - 14, y1 - 8), (x1 - 12, y1 + 1),
                (x0 + 39, y1 - 2), (x0 + 32, y1 - 10), (x0 + 26, y1 - 4), (x0 + 20, y1 + 2), (x0, y1 - 2)])
    b = paint_path(pts(out), "url(#paper)", rim)
    b += paint_line(f"M {(x0 + x1) / 2},{y0 + 2} L {(x0 + x1) / 2},{y1 - 2}", shade, 2.5)           # the fold
    if fu:
        g, gr = "#f2c440", "#b8860b"
        inset = 7
        b += paint_path(pts([(x0 + inset + (10 if stage else 0), y0 + inset + (8 if stage else 0)), (x1 - inset, y0 + inset),
                       (x1 - inset, y1 - inset - (14 if stage == 2 else 0)), (x0 + inset, y1 - inset)]),
                  "none", g, 2.5)
        cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
        b += paint_path(pts([(cx, cy - 20), (cx + 18, cy), (cx, cy + 20), (cx - 18, cy)]), g, gr, 2.5)
        b += paint_circle(cx, cy, 5, fill, gr, 2)
        for dx, dy in ((-28, -24), (28, -24), (-28, 24), (28, 24)):
            if stage == 2 and dx > 0 and dy > 0:
                continue
            b += paint_circle(cx + dx, cy + dy, 2.5, g, gr, 1.5)
    else:
        # headline bars, a picture box and columns of print
        b += paint_path(pts([(x0 + 8, y0 + 9), (x0 + 34, y0 + 9), (x0 + 34, y0 + 15), (x0 + 8, y0 + 15)]), "#6f6754") if stage == 0 else ""
        b += paint_path(pts([(x0 + 44, y0 + 9), (x1 - 7, y0 + 9), (x1 - 7, y0 + 15), (x0 + 44, y0 + 15)]), "#6f6754")
        b += paint_path(pts([(x0 + 8, y0 + 22), (x0 + 33, y0 + 22), (x0 + 33, y0 + 42), (x0 + 8, y0 + 42)]), "#b8ad8e", INK, 2)
        b += paint_path(f"M {x0 + 10},{y0 + 40} L {x0 + 18},{y0 + 30} L {x0 + 24},{y0 + 36} L {x0 + 28},{y0 + 32} L {x0 + 31},{y0 + 40} Z",
                  "#8f8670")
        rows = [(x0 + 8, x0 + 33, y) for y in range(int(y0) + 50, int(y1) - 6, 7)] + \
               [(x0 + 44, x1 - 7, y) for y in range(int(y0) + 23, int(y1) - 6, 7)]
        for i, (a, c, ry) in enumerate(rows):
            if stage == 2 and a > x0 + 40 and ry > y1 - 30:
                c = x1 - 22
            if stage == 2 and a < x0 + 40 and ry > y1 - 14:
                c = a + 10
            cc = c - (8 if i % 4 == 3 else 0)
            b += paint_line(f"M {a},{ry} L {cc},{ry}", INK, 2.2)
    if stage >= 1:
        # a hole punched through
        hx, hy = x0 + 58, y0 + 44
        b += paint_path(pts([(hx - 6, hy - 4), (hx - 1, hy - 7), (hx + 5, hy - 3), (hx + 6, hy + 4), (hx, hy + 6), (hx - 5, hy + 3)]),
                  "#5b4a36" if not fu else "#4a100c", rim, 2)
    if stage == 2:
        hx, hy = x0 + 22, y0 + 58
        b += paint_path(pts([(hx - 7, hy - 3), (hx, hy - 8), (hx + 7, hy - 2), (hx + 4, hy + 5), (hx - 4, hy + 5)]),
                  "#5b4a36" if not fu else "#4a100c", rim, 2)
        b += crack([(x0 + 39, y0 + 2), (x0 + 44, y0 + 14), (x0 + 40, y0 + 22)], rim, 2)
    return add(FigurePart(key, b, defs, pivot=((x0 + x1) / 2, (y0 + y1) / 2)))


# ================================================================ Erye (the old reader)

def erye_head(key, angry=False):
    defs = skin_grad()
    b = paint_ellipse(20, -176, 6, 9, SKIN_S, SKIN_R)
    b += paint_path(cranium_path(), "url(#skin)", SKIN_R)
    b += paint_path("M 18,-184 C 20,-168 10,-156 -6,-155 C 6,-160 14,-170 18,-184 Z", SKIN_S, extra='opacity="0.55"')
    b += paint_ellipse(-22, -200, 13, 5, "#d3dfc0", extra='opacity="0.8"')       # shiny bald crown
    # white hair round the back of the head
    b += paint_path("M 6,-200 C 14,-204 24,-198 26,-188 C 30,-182 28,-172 24,-166 C 22,-172 20,-176 16,-178 "
              "C 20,-184 14,-192 6,-200 Z", "#eeeeea", "#9a9a92", 2.5)
    b += paint_path("M 10,-196 Q 18,-194 20,-186", "none", "#c9c9c1", 2)
    # forehead wrinkles
    b += paint_line("M -36,-200 Q -26,-203 -16,-200", SKIN_S, 2)
    b += paint_line("M -32,-205 Q -24,-207 -16,-205", SKIN_S, 2)
    # nose (bigger), mouth, moustache
    b += paint_path("M -43,-180 C -55,-181 -57,-166 -46,-164", SKIN, SKIN_R, 3)
    b += paint_ellipse(-30, -157, 15, 6, MOUTH, SKIN_R, 2.5)
    b += paint_path("M -38,-161 L -33,-161 L -34,-156 L -37,-156 Z", TOOTH, TOOTH_R, 1.5)
    b += paint_path("M -50,-163 Q -42,-170 -31,-165 Q -22,-170 -14,-163 Q -20,-159 -30,-161 Q -41,-157 -50,-163 Z",
              "#eeeeea", "#9a9a92", 2.5)
    b += paint_line("M -43,-174 Q -37,-170 -31,-173", SKIN_S, 2.5)
    b += paint_line("M -25,-173 Q -17,-168 -9,-173", SKIN_S, 2.5)
    if angry:
        b += paint_path("M -46,-198 L -30,-192 L -31,-188 L -45,-193 Z", "#eeeeea", "#9a9a92", 2)
        b += paint_path("M -28,-192 L -6,-200 L -5,-195 L -26,-188 Z", "#eeeeea", "#9a9a92", 2)
        b += eye(-36, -184, 8, red=True, angry=True)
        b += eye(-17, -186, 10, red=True, angry=True)
        # an angry vein
        b += paint_line("M 0,-202 Q 4,-198 0,-195 M 6,-203 Q 2,-199 6,-196", "#c0392b", 2.5)
    else:
        b += paint_path("M -46,-194 Q -40,-200 -31,-196 L -32,-192 Q -40,-195 -45,-191 Z", "#eeeeea", "#9a9a92", 2)
        b += paint_path("M -27,-196 Q -17,-202 -6,-196 L -7,-192 Q -17,-197 -26,-192 Z", "#eeeeea", "#9a9a92", 2)
        b += eye(-36, -184, 8, lid=0.55, tilt=1)
        b += eye(-17, -186, 10, lid=0.55, tilt=1.5)
    return add(FigurePart(key, b, defs, pivot=HEAD_PIVOT))


GLASSES_PIVOT = (-27, -185)


def glasses(key, cracked=False):
    frame, frame_r = "#6a5434", "#3f301c"
    b = ""
    for cx, cy, r in ((-36, -184, 10), (-16, -186, 12)):
        b += paint_circle(cx, cy, r, "#e6f7ff", None, extra='opacity="0.35"')
    b += paint_line("M 2,-186 L 18,-181", frame, 3)                       # temple arm to the ear
    b += paint_circle(-36, -184, 10, "none", frame_r, 3.5)
    b += paint_circle(-16, -186, 12, "none", frame_r, 3.5)
    b += paint_line("M -26,-186 Q -27,-189 -28,-186", frame_r, 3)
    b += paint_line("M -20,-193 Q -16,-195 -12,-193", "#ffffff", 2, 'opacity="0.9"')
    b += paint_line("M -39,-190 Q -36,-192 -33,-190", "#ffffff", 2, 'opacity="0.9"')
    if cracked:
        b += crack([(-22, -196), (-17, -188), (-20, -182), (-14, -176)], "#ffffff", 1.8)
        b += crack([(-17, -188), (-8, -186)], "#ffffff", 1.8)
    return add(FigurePart(key, b, "", pivot=GLASSES_PIVOT))


def erye_arm_front(key):
    """Bent front arm; the hand holds the right edge of the sheet."""
    defs = skin_grad() + lin_grad("coat", [COAT_L, COAT, COAT_S], 0, 0, 0.3, 1)
    ex = SHEET_X1
    # hand: fingers over the front of the sheet near its right edge
    b = paint_path(f"M {ex + 10},-126 C {ex + 14},-122 {ex + 14},-110 {ex + 8},-104 L {ex + 2},-104 L {ex + 2},-126 Z",
             SKIN_S, SKIN_R, 2.5)
    for i, fy in enumerate((-124, -116, -108)):
        ln = (12, 15, 11)[i]
        b += paint_path(f"M {ex + 4},{fy - 3} L {ex - ln + 3},{fy - 3} C {ex - ln - 1},{fy - 3} {ex - ln - 1},{fy + 4} "
                  f"{ex - ln + 3},{fy + 4} L {ex + 4},{fy + 4} Z", "url(#skin)", SKIN_R, 2.5)
    # sleeve: shoulder down to the elbow, forearm forward to the hand
    d = (f"M -24,-142 C -14,-143 -8,-134 -10,-122 C -11,-112 -14,-104 -20,-100 "
         f"L {ex + 6},-102 L {ex + 2},-106 L {ex + 6},-111 L {ex + 2},-116 L {ex + 6},-121 "
         f"C -24,-122 -26,-126 -28,-132 C -30,-138 -28,-142 -24,-142 Z")
    b += paint_path(d, "url(#coat)", COAT_R)
    b += paint_line("M -16,-112 Q -20,-110 -22,-104", COAT_R, 2.5)
    return add(FigurePart(key, b, defs, pivot=ARM_F_PIVOT))


# ================================================================ composites: drops, icons, ash

def by_key(key):
    for p in PARTS:
        if p.key == key:
            return p
    raise KeyError(key)


def combine(keys):
    """Defs and body of several pictures drawn together in the figure frame (first key at the back)."""
    defs, body = "", ""
    for i, k in enumerate(keys):
        p = by_key(k)
        d, b = prefix_ids(p.defs, p.body, f"c{i}_")
        defs += d
        body += b
    return defs, body


def drop(key, keys, angle=0):
    """A dropped part: the pictures drawn as one, pivot in the middle (it tumbles about it)."""
    defs, body = combine(keys)
    tmp = FigurePart(key, body, defs)
    c = tmp.centre
    if angle:
        body = f'<g transform="rotate({angle} {f1(c[0])} {f1(c[1])})">{body}</g>'
        tmp = FigurePart(key, body, defs)
    p = FigurePart(key, body, defs, pivot=None, bbox=rotated_bbox(tmp, angle, c) if angle else None)
    p.pivot = p.centre
    return add(p)


def rotated_bbox(p, ang, c):
    corners = [(p.x0, p.y0), (p.x1, p.y0), (p.x1, p.y1), (p.x0, p.y1)]
    r = rot(corners, ang, c[0], c[1])
    xs, ys = [q[0] for q in r], [q[1] for q in r]
    return min(xs), min(ys), max(xs), max(ys)


# (number, key, source pictures, where it appears on the zombie: rig part whose picture centre it starts at)
DROPS = [
    ([1, 33], "arm", ["zombies/Putong/arm_front"]),
    ([2, 25], "head", ["zombies/Putong/head", "zombies/Putong/jaw"]),
    ([3], "head_redeye", ["zombies/Putong/head_redeye", "zombies/Putong/jaw"]),
    ([4, 34], "cone", ["zombies/Luzhang/armour_broken"]),
    ([5], "cone_super", ["zombies/Chaonengluzhang/armour_broken"]),
    ([6], "cone_paper", ["zombies/Zhizhang/armour_broken"]),
    ([7, 35], "bucket", ["zombies/Tietong/armour_broken"]),
    ([8], "bucket_teleport", ["zombies/Chuansongtietong/armour_broken"]),
    ([9, 36], "brick", ["zombies/Zhuantou/armour_broken"]),
    ([10], "sheet", ["zombies/Erye/sheet_broken"]),
    ([11], "sheet_fu", ["zombies/Erye/sheet_fu_broken"]),
    ([12], "erye_head", ["zombies/Erye/head", "zombies/Putong/jaw"]),
    ([13], "glasses", ["zombies/Erye/glasses"]),
    ([14], "erye_arm", ["zombies/Erye/arm_front"]),
    ([15], "glasses_cracked", ["zombies/Erye/glasses_cracked_src"]),
    ([16], "door", ["zombies/Tonggangmen/door_broken"]),
]


def icon(key, keys, box):
    """A one-piece head-and-shoulders picture, 100 x 100, for the level picker and progress bar.
    box = (x0, y0, size) of the figure-frame square shown."""
    defs, body = combine(keys)
    x0, y0, size = box
    s = 100 / size
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100" '
           f'data-pivot="50 50"><defs>{defs}</defs>'
           f'<g transform="scale({f1(s)}) translate({f1(-x0)} {f1(-y0)})">{body}</g></svg>\n')
    pth = os.path.join(ROOT, key + ".svg")
    os.makedirs(os.path.dirname(pth), exist_ok=True)
    with open(pth, "w") as f:
        f.write(svg)


ICON_BASE = ["zombies/Putong/body", "zombies/Putong/head", "zombies/Putong/jaw"]


def icons():
    plain = (-72, -226, 116)
    tall = (-92, -276, 156)
    mid = (-80, -252, 132)
    icon("zombies/Putong/icon", ICON_BASE, plain)
    icon("zombies/Luzhangzombie/icon", ["zombies/Luzhangzombie/body", "zombies/Putong/head", "zombies/Putong/jaw"],
         plain)
    for z, box in (("Luzhang", tall), ("Chaonengluzhang", tall), ("Zhizhang", tall), ("Tietong", mid),
                   ("Chuansongtietong", mid), ("Zhuantou", mid)):
        icon(f"zombies/{z}/icon", ICON_BASE + [f"zombies/{z}/armour"], box)
    icon("zombies/Tonggangmen/icon", ICON_BASE + ["zombies/Tietong/armour", "zombies/Tonggangmen/door",
                                                  "zombies/Tonggangmen/hand"], (-104, -250, 150))
    icon("zombies/Erye/icon", ["zombies/Putong/arm_back", "zombies/Putong/body", "zombies/Erye/head",
                               "zombies/Putong/jaw", "zombies/Erye/glasses", "zombies/Erye/sheet",
                               "zombies/Erye/arm_front"], (-112, -232, 140))


# ---------------------------------------------------------------- ash
ASH, ASH_R, ASH_L = "#3a332d", "#221d19", "#5a5048"
PUTONG_ALL = ["zombies/Putong/arm_back", "zombies/Putong/leg_back", "zombies/Putong/leg_front",
              "zombies/Putong/body", "zombies/Putong/head", "zombies/Putong/jaw", "zombies/Putong/arm_front"]

# The ash appears 0.15 left of and 0.17 below the zombie's root; its pivot is set
# to that point of the figure, so the ash covers the zombie exactly.
ASH_PIVOT = (-15, 17)


def recolour(body, fill, stroke, keep_none=True):
    body = re.sub(r'fill="(?!none)[^"]*"', f'fill="{fill}"', body)
    body = re.sub(r'stroke="(?!none)[^"]*"', f'stroke="{stroke}"', body)
    body = re.sub(r' opacity="[^"]*"', "", body)
    return body


def outline_only(body):
    """Keep only the filled shapes that carry a full outline (they make the silhouette)."""
    keep = []
    for el in re.findall(r"<(?:path|circle|ellipse)[^>]*/>", body):
        if 'fill="none"' in el:
            continue
        m = re.search(r'stroke-width="([\d.]+)"', el)
        if m and float(m.group(1)) >= 2.5 and "EYE" not in el:
            keep.append(el)
    return "".join(keep)


def silhouette_body(keys, fill, stroke):
    _, body = combine(keys)
    return recolour(outline_only(body), fill, stroke)


def ash_cracks():
    b = ""
    b += crack([(-30, -196), (-22, -186), (-26, -176), (-18, -168)], ASH_L, 2.5)
    b += crack([(10, -140), (4, -124), (10, -110), (2, -92), (8, -78)], ASH_L, 2.5)
    b += crack([(-30, -132), (-38, -120), (-34, -104), (-40, -90)], ASH_L, 2.5)
    b += crack([(-60, -122), (-70, -118), (-78, -120)], ASH_L, 2)
    b += crack([(-16, -60), (-10, -44), (-16, -30)], ASH_L, 2)
    b += crack([(4, -206), (0, -196), (6, -190)], ASH_L, 2)
    # a few glowing embers still in the cinders
    for x, y, r in ((-8, -110, 2.5), (20, -96, 2), (-40, -170, 2), (14, -184, 1.8), (-28, -80, 2)):
        b += paint_circle(x, y, r, "#ff8a1f") + paint_circle(x, y, r * 0.5, "#ffe066")
    return b


def ash():
    body = silhouette_body(PUTONG_ALL, ASH, ASH_R)
    # soft top-left light on the cinders
    body += paint_path("M -44,-190 C -44,-202 -30,-208 -16,-206", "none", ASH_L, 4, 'opacity="0.8"')
    body += paint_path("M -42,-124 L -42,-80", "none", ASH_L, 4, 'opacity="0.6"')
    body += ash_cracks()
    p = FigurePart("effects/ash/ash_body", body, "", bbox=(-106, -224, 44, ASH_PIVOT[1]))
    p.pivot = ASH_PIVOT
    add(p)

    # lightning ash: blue-black cinders with a blue-white glowing edge
    _, raw = combine(PUTONG_ALL)
    raw = outline_only(raw)
    glow1 = re.sub(r'stroke-width="[^"]*"', 'stroke-width="14"', recolour(raw, "#bfe8ff", "#bfe8ff"))
    glow2 = re.sub(r'stroke-width="[^"]*"', 'stroke-width="7"', recolour(raw, "#f2fbff", "#f2fbff"))
    glow1 = glow1.replace('stroke="#bfe8ff"', 'stroke="#9fdcff"')
    inner = recolour(raw, "#2a3140", "#2a3140")
    b = f'<g opacity="0.6">{glow1}</g><g opacity="0.95">{glow2}</g>{inner}'
    b += crack([(-30, -196), (-22, -186), (-26, -176), (-18, -168)], "#9fdcff", 2.5)
    b += crack([(10, -140), (4, -124), (10, -110), (2, -92), (8, -78)], "#9fdcff", 2.5)
    b += crack([(-30, -132), (-38, -120), (-34, -104), (-40, -90)], "#9fdcff", 2.5)
    b += crack([(-16, -60), (-10, -44), (-16, -30)], "#9fdcff", 2)
    for x, y, r in ((-8, -110, 2.5), (20, -96, 2), (-40, -170, 2), (14, -184, 1.8)):
        b += paint_circle(x, y, r, "#eaf8ff")
    # little arcs of leftover charge
    b += paint_line("M 30,-170 L 38,-176 L 34,-182 L 42,-188", "#dff6ff", 2.5)
    b += paint_line("M -92,-110 L -100,-104 L -96,-98 L -104,-92", "#dff6ff", 2.5)
    p = FigurePart("effects/ash/ash_lightning", b, "", bbox=(-112, -230, 50, ASH_PIVOT[1]))
    p.pivot = ASH_PIVOT
    add(p)

    # crumble pieces: the head lump, the front arm and the heap left on the ground
    h = silhouette_body(["zombies/Putong/head", "zombies/Putong/jaw"], ASH, ASH_R)
    h += crack([(-30, -196), (-22, -186), (-26, -176), (-18, -168)], ASH_L, 2.5)
    h += paint_circle(-40, -170, 2, "#ff8a1f")
    p = FigurePart("effects/ash/ash_piece1", h, "")
    p.pivot = p.centre
    add(p)
    a = silhouette_body(["zombies/Putong/arm_front"], ASH, ASH_R)
    a += crack([(-60, -122), (-70, -118), (-78, -120)], ASH_L, 2)
    p = FigurePart("effects/ash/ash_piece2", a, "")
    p.pivot = p.centre
    add(p)
    heap = paint_path("M -60,0 C -56,-12 -44,-16 -34,-14 C -30,-24 -16,-28 -6,-22 C 2,-32 18,-30 24,-20 "
                "C 34,-22 44,-12 46,0 Z", ASH, ASH_R)
    heap += paint_path("M -40,-10 C -34,-14 -26,-16 -20,-14", "none", ASH_L, 3)
    heap += paint_path("M 0,-20 C 6,-24 12,-24 16,-20", "none", ASH_L, 3)
    heap += paint_circle(-10, -8, 2.2, "#ff8a1f") + paint_circle(20, -6, 1.8, "#ff8a1f")
    heap += paint_path("M 28,-8 L 34,-10 L 32,-4 Z", ASH_L)
    p = FigurePart("effects/ash/ash_piece3", heap, "")
    add(p)
    # where the crumble pieces start, relative to the ash's pivot (world units, y up)
    base = ASH_PIVOT
    rows = ["# Ash of a burnt zombie: ash_body stands where the zombie stood (its pivot is the",
            "# ash place, 0.15 left of and 0.17 below the zombie's root), then crumbles into",
            "# the pieces below. start: each piece's pivot relative to the ash's pivot, world",
            "# units, y up. ash_lightning replaces ash_body for a lightning death.",
            "pieces:"]
    for k in ("ash_piece1", "ash_piece2", "ash_piece3"):
        q = by_key(f"effects/ash/{k}")
        rows.append(f"  - {{ name: {k}, sprite: effects/ash/{k}, "
                    f"start: [{(q.pivot[0] - base[0]) / 100:.2f}, {-(q.pivot[1] - base[1]) / 100:.2f}] }}")
    os.makedirs(os.path.join(ROOT, "effects", "ash"), exist_ok=True)
    with open(os.path.join(ROOT, "effects", "ash", "ash.yaml"), "w") as f:
        f.write("\n".join(rows) + "\n")


# ---------------------------------------------------------------- small effects

def ice_block():
    defs = (lin_grad("ice", ["#e6fbff", "#bfefff", "#8fd6ee"], 0, 0, 1, 1) +
            lin_grad("facet", ["#ffffff", "#dff8ff"], 0, 0, 1, 1))
    out = [(8, 18), (40, 5), (100, 6), (134, 20), (138, 112), (133, 214), (70, 219), (7, 212), (2, 108)]
    b = paint_path(pts(out), "url(#ice)", "#4aa8d0", 3, 'fill-opacity="0.55"')
    b += paint_path(pts([(8, 18), (40, 5), (100, 6), (134, 20), (98, 32), (36, 30)]), "url(#facet)", "#7cc6e2", 2,
              'fill-opacity="0.6"')
    b += paint_path(pts([(8, 18), (36, 30), (30, 120), (2, 108)]), "#eafcff", "#7cc6e2", 2, 'fill-opacity="0.45"')
    b += paint_path(pts([(98, 32), (134, 20), (138, 112), (110, 128)]), "#9fdcf0", "#7cc6e2", 2, 'fill-opacity="0.35"')
    b += paint_path(pts([(30, 120), (110, 128), (133, 214), (70, 219), (7, 212), (2, 108)]), "#a8e2f4", None,
              extra='fill-opacity="0.25"')
    # gleams and cracks
    b += paint_line("M 18,46 L 24,90", "#ffffff", 5, 'opacity="0.85"')
    b += paint_line("M 16,100 L 17,112", "#ffffff", 5, 'opacity="0.85"')
    b += paint_line("M 52,16 L 88,17", "#ffffff", 4, 'opacity="0.8"')
    b += paint_line("M 70,150 L 82,168 L 76,182 L 90,200", "#6cbfe0", 2)
    b += paint_line("M 104,60 L 96,76 L 104,88", "#6cbfe0", 2)
    b += paint_circle(118, 180, 3, "#ffffff", extra='opacity="0.7"')
    return add(FigurePart("effects/ice_block", b, defs, pivot=(70, 217), margin=2))


def butter():
    defs = lin_grad("butter", ["#fff49a", "#ffd94a", "#efb92a"], 0, 0, 1, 1)
    b = paint_path("M -26,-2 C -30,-10 -26,-22 -16,-24 C -6,-30 10,-30 18,-24 C 28,-22 30,-10 26,-2 "
             "C 24,2 22,8 18,8 C 14,8 14,2 10,1 C 0,2 -14,2 -26,-2 Z", "url(#butter)", "#c99310")
    b += paint_path("M -16,-18 C -10,-24 0,-25 6,-23", "none", "#fffbe0", 3.5)
    b += paint_circle(12, -14, 2.5, "#fffbe0")
    return add(FigurePart("effects/butter", b, defs, pivot=(0, 2)))


def stun_stars():
    b = paint_ellipse(0, 0, 44, 12, "none", "#ffe98a", 2.5, 'opacity="0.8"')
    b += star(-30, -8, 8, 3.5, "#ffe066", "#e0a000", sw=2)          # behind, smaller
    b += star(26, -9, 7, 3, "#ffe066", "#e0a000", sw=2)
    b += star(-14, 10, 11, 4.8, "#ffd83a", "#e0a000")
    b += star(22, 8, 10, 4.3, "#ffd83a", "#e0a000")
    b += paint_circle(-2, -11, 2.5, "#fff7c0") + paint_circle(40, 2, 2, "#fff7c0") + paint_circle(-44, 3, 2, "#fff7c0")
    return add(FigurePart("effects/stun_stars", b, "", pivot=(0, 0)))


def ground_hand():
    """A zombie hand reaching up out of the lawn (defeat screen decoration)."""
    defs = skin_grad() + lin_grad("coat", [COAT_L, COAT, COAT_S], 0, 0, 1, 0.3) + \
        lin_grad("dirt", ["#8a6238", "#6b4a2b", "#553a22"], 0, 0, 0.3, 1)
    b = ""
    # forearm and hand, fingers spread and bent
    b += paint_path("M -14,-70 C -16,-86 -20,-98 -30,-112 C -34,-118 -30,-124 -25,-119 L -14,-104 "
              "C -16,-118 -18,-130 -14,-138 C -12,-143 -6,-142 -6,-136 L -4,-110 "
              "C -2,-124 0,-136 6,-140 C 11,-142 13,-137 11,-132 L 6,-108 "
              "C 10,-118 16,-126 22,-126 C 27,-125 27,-120 24,-117 L 14,-100 "
              "C 22,-104 30,-102 30,-96 C 30,-92 24,-92 20,-88 C 16,-82 14,-76 14,-70 Z",
              "url(#skin)", SKIN_R)
    b += paint_line("M -4,-96 L 0,-90 M 4,-98 L 6,-92", SKIN_S, 2.5)
    b += paint_path("M -20,-40 L -18,-72 L -12,-66 L -6,-74 L 0,-67 L 6,-74 L 12,-66 L 18,-72 L 20,-40 Z",
              "url(#coat)", COAT_R)
    b += paint_line("M -16,-60 L 16,-58", COAT_R, 2.5)
    # mound of dirt with grass on it
    b += paint_path("M -52,0 C -50,-20 -34,-34 -18,-36 C -8,-44 10,-44 20,-36 C 36,-34 50,-20 52,0 Z", "url(#dirt)",
              "#3f2a17")
    for x in (-36, -10, 26):
        b += paint_path(f"M {x},-30 L {x + 2},-40 L {x + 5},-31 L {x + 8},-38 L {x + 9},-29 Z", "#5cb83a", "#1e5a17", 2)
    b += paint_circle(-26, -14, 3, "#553a22") + paint_circle(12, -20, 2.5, "#553a22") + paint_circle(30, -10, 3, "#8a6238")
    return add(FigurePart("zombies/hand", b, defs))


def parts_yaml(rig_points):
    """parts.yaml: the dropped parts in the bite pool's numbering."""
    lines = [
        "# Dropped parts handed out by the bite pool's second pool (CreateThrowthing).",
        "# numbers: the entries of the pool's sprites/heights arrays that use this picture.",
        "# sprite: the picture; its pivot is its middle, so the part tumbles about it.",
        "# start: where it appears on a standing zombie, world units from the root at the",
        "#   feet (the centre of the part's picture in the rig; use it for the drop point).",
        "# height: how far it falls before it lies on the ground (start height minus the",
        "#   half thickness it rests on), in world units: the pool's `heights` entry.",
        "parts:",
    ]
    for nums, name, srcs in DROPS:
        p = by_key(f"zombies/parts/{name}")
        sx, sy = rig_points[name]
        rest = min(p.w, p.h) / 2 / 100
        h = max(sy - rest, 0.1)
        ns = ", ".join(str(n) for n in nums)
        lines.append(f"  - {{ key: {name}, numbers: [{ns}], sprite: zombies/parts/{name}, "
                     f"start: [{sx:.2f}, {sy:.2f}], height: {h:.2f} }}")
    p = by_key("zombies/parts/helmet")
    sy = -p.centre[1] / 100
    lines.append(f"  # helmet of the charging zombie (17 + its mode); its arm (20 + mode) uses `arm`.")
    lines.append(f"  - {{ key: helmet, numbers: [17, 18, 19], sprite: zombies/parts/helmet, "
                 f"start: [{p.centre[0] / 100:.2f}, {sy:.2f}], height: {sy - min(p.w, p.h) / 200:.2f} }}")
    os.makedirs(os.path.join(ROOT, "zombies", "parts"), exist_ok=True)
    with open(os.path.join(ROOT, "zombies", "parts", "parts.yaml"), "w") as f:
        f.write("\n".join(lines) + "\n")


def build_extras():
    glasses("zombies/Erye/glasses_cracked_src", cracked=True)
    starts = {}
    for nums, name, srcs in DROPS:
        c = FigurePart("tmp", combine(srcs)[1]).centre
        starts[name] = (c[0] / 100, -c[1] / 100)
        drop(f"zombies/parts/{name}", srcs)
    PARTS.remove(by_key("zombies/Erye/glasses_cracked_src"))
    drop("zombies/parts/helmet", ["zombies/Ganlanqiu/armour_broken"])
    ice_block()
    butter()
    stun_stars()
    ground_hand()
    ash()
    icons()
    parts_yaml(starts)


# ================================================================ build all

def build():
    putong_head()
    putong_head("zombies/Putong/head_redeye", red=True)
    putong_jaw()
    putong_body()
    putong_arm_front()
    putong_arm_front_lost()
    putong_arm_back()
    putong_legs()
    putong_body("zombies/Luzhangzombie/body", vest=True)
    stages = ("armour", "armour_damaged", "armour_broken")
    for st, name in enumerate(stages):
        cone(f"zombies/Luzhang/{name}", st, "road")
        cone(f"zombies/Chaonengluzhang/{name}", st, "super")
        cone(f"zombies/Zhizhang/{name}", st, "paper")
        bucket(f"zombies/Tietong/{name}", st, "plain")
        bucket(f"zombies/Chuansongtietong/{name}", st, "teleport")
        brick(f"zombies/Zhuantou/{name}", st)
    for st, name in enumerate(("door", "door_damaged", "door_broken")):
        door(f"zombies/Tonggangmen/{name}", st)
    door_hand("zombies/Tonggangmen/hand")
    erye_head("zombies/Erye/head")
    erye_head("zombies/Erye/head_angry", angry=True)
    glasses("zombies/Erye/glasses")
    erye_arm_front("zombies/Erye/arm_front")
    for st, name in enumerate(("sheet", "sheet_damaged", "sheet_broken")):
        sheet(f"zombies/Erye/{name}", st)
        sheet(f"zombies/Erye/{name.replace('sheet', 'sheet_fu')}", st, fu=True)
    import zombies_movers
    zombies_movers.build(sys.modules[__name__])
    build_extras()
    for part in zombies_giants.build():
        add(part)


def main():
    build()
    for p in PARTS:
        p.write(ROOT)
    import zombies_rigs
    zombies_rigs.write_all(ROOT, {p.key: p for p in PARTS})
    zombies_giants.write_rig(ROOT, {p.key: p for p in PARTS})
    print(f"wrote {len(PARTS)} pictures")


if __name__ == "__main__":
    main()
