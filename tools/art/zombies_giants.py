"""The giants' pictures: one big body (legs, barrel torso, small head with an underbite, two heavy
arms), the red eyes, two bandages, the small zombie riding on the back (and the basket of them), and
one weapon per kind, each held upright in the front fist with its grip at the fist. Also the sword
wave, the fire poker's flame and the pickaxe's pit.

Called by zombies_art.py (run that one). Pictures are in figure pixels (100 px per world unit, y
down, feet at 0, facing left), so a part's pivot is where it sits on the standing giant; the rig
below turns the pivots into the positions of the giants' templates (content/art/zombies/Giant/rig.yaml).
"""
import math

from svglib import FigurePart, f1, lin_grad, paint_circle, paint_ellipse, paint_line, paint_path, rad_grad

SKIN, SKIN_L, SKIN_S, SKIN_R = "#9fb08a", "#b7c7a1", "#7d8f6b", "#4f5c42"
HIDE, HIDE_L, HIDE_S, HIDE_R = "#8a6a48", "#a5845f", "#6e5237", "#3f2c1a"
PANTS, PANTS_L, PANTS_S, PANTS_R = "#3f5a7a", "#53729a", "#324863", "#223246"
ROPE, ROPE_R = "#c9a76a", "#7a5f30"
EYE, EYE_R, PUPIL, MOUTH = "#f1eed6", "#5d6a4e", "#2f3328", "#3d2a26"
TOOTH, TOOTH_R = "#ece6c8", "#9a9478"
WOOD, WOOD_L, WOOD_S, WOOD_R = "#9a6334", "#b97d47", "#7d4e27", "#4d2f16"
METAL, METAL_L, METAL_S, METAL_R = "#b8c0c8", "#dde3e8", "#949da6", "#5f6a75"
IRON, IRON_L, IRON_R = "#5c636b", "#7d858e", "#2c3136"
GOLD, GOLD_L, GOLD_R = "#f2c230", "#ffe27a", "#9a6a00"
RED, RED_R = "#d8402e", "#7a2016"
BAND, BAND_R = "#f3ead2", "#b3a27e"

# Pivots, figure pixels.
HIP_F, HIP_B = (-26, -126), (28, -126)
BODY_PIVOT = (2, -112)
HEAD_PIVOT = (-36, -276)
SHOULDER_OUT = (-52, -252)
SHOULDER_IN = (50, -258)
FIST = (-64, -150)          # the front fist: every weapon's grip
RIDER_PIVOT = (48, -286)    # the small zombie's neck, over the back shoulder
WEAPON_LENGTH = 190

PARTS = []


def add(part):
    PARTS.append(part)
    return part


def grad(gid, light, base, shade, x2=1, y2=1):
    return lin_grad(gid, [light, base, shade], 0, 0, x2, y2)


def giant_leg(key, hip, back):
    hx, hy = hip
    fill = (PANTS_S, PANTS, "#283b51") if back else (PANTS_L, PANTS, PANTS_S)
    defs = grad("pants", *fill, 1, 0.5)
    b = paint_path(f"M {hx - 32},{hy - 8} L {hx + 30},{hy - 8} L {hx + 26},{hy + 70} L {hx + 22},{-22} "
                   f"L {hx - 26},{-22} L {hx - 30},{hy + 70} Z", "url(#pants)", PANTS_R)
    b += paint_line(f"M {hx - 2},{hy + 4} L {hx - 2},{-30}", PANTS_R, 2.5)
    # big bare foot with toes
    b += paint_path(f"M {hx + 22},{-24} L {hx + 24},0 L {hx - 50},0 C {hx - 60},0 {hx - 60},{-16} {hx - 48},{-20} "
                    f"L {hx - 26},{-26} Z", SKIN_S if back else SKIN, SKIN_R)
    for i in range(3):
        x = hx - 50 + i * 10
        b += paint_line(f"M {x},-1 L {x},-9", SKIN_R, 2)
    return add(FigurePart(key, b, defs, pivot=hip))


def giant_body(key):
    defs = grad("hide", HIDE_L, HIDE, HIDE_S) + grad("belly", SKIN_L, SKIN, SKIN_S)
    b = ""
    # belly skin showing under a ragged hide vest
    b += paint_path("M -72,-130 C -86,-190 -70,-262 -20,-280 C 26,-292 74,-270 84,-214 C 92,-170 84,-128 70,-112 "
                    "L -58,-112 C -66,-116 -70,-122 -72,-130 Z", "url(#belly)", SKIN_R)
    b += paint_path("M -40,-150 C -30,-140 -10,-136 10,-140", "none", SKIN_S, 3)
    b += paint_circle(-18, -160, 3, SKIN_S)
    b += paint_path("M -30,-282 C 10,-294 70,-276 82,-222 C 88,-186 84,-150 76,-124 L 30,-132 L 40,-168 L 14,-214 "
                    "L -10,-262 Z", "url(#hide)", HIDE_R)
    b += paint_path("M 76,-124 L 66,-110 L 58,-126 L 46,-112 L 40,-130 L 30,-132 Z", "url(#hide)", HIDE_R)
    for x, y in ((46, -250), (62, -200), (52, -160)):
        b += paint_ellipse(x, y, 6, 4, HIDE_S, extra='opacity="0.8"')
    # rope belt and ragged shorts over the hips
    b += paint_path("M -66,-128 C -20,-118 40,-118 78,-130 L 80,-116 C 40,-104 -20,-104 -64,-114 Z", ROPE, ROPE_R, 2.5)
    b += paint_path("M -66,-116 C -20,-106 40,-106 80,-118 L 76,-84 L 60,-92 L 44,-80 L 26,-90 L 8,-78 L -10,-90 "
                    "L -28,-78 L -46,-90 L -62,-82 Z", "url(#hide)", HIDE_R)
    b += paint_path("M -16,-126 L -4,-118 L -16,-110 Z", ROPE, ROPE_R, 2)
    # neck
    b += paint_path("M -54,-272 C -48,-290 -20,-292 -14,-276 L -20,-262 L -50,-260 Z", SKIN_S, SKIN_R)
    return add(FigurePart(key, b, defs, pivot=BODY_PIVOT))


def giant_head(key):
    defs = grad("skin", SKIN_L, SKIN, SKIN_S)
    b = ""
    b += paint_path("M -74,-300 C -78,-332 -58,-352 -30,-350 C -6,-348 6,-330 4,-306 C 2,-286 -12,-272 -30,-270 "
                    "L -56,-272 C -68,-276 -74,-288 -74,-300 Z", "url(#skin)", SKIN_R)
    b += paint_ellipse(0, -312, 6, 9, SKIN_S, SKIN_R)                          # ear
    # heavy brow, small tired eyes, big nose
    b += paint_path("M -72,-322 C -60,-332 -40,-332 -28,-324 L -30,-316 C -44,-322 -58,-322 -70,-314 Z", SKIN_S, SKIN_R, 2.5)
    for cx in (-60, -38):
        b += paint_circle(cx, -311, 6, EYE, EYE_R, 2)
        b += paint_circle(cx - 2, -310, 2.5, PUPIL)
    b += paint_path("M -74,-306 C -86,-304 -86,-290 -74,-290", SKIN, SKIN_R, 3)
    # underbite jaw with two tusks
    b += paint_path("M -74,-288 C -70,-272 -40,-268 -14,-278 L -16,-290 C -36,-282 -56,-284 -74,-288 Z", MOUTH, SKIN_R, 2.5)
    b += paint_path("M -66,-286 L -62,-298 L -58,-285 Z", TOOTH, TOOTH_R, 1.5)
    b += paint_path("M -30,-283 L -26,-296 L -22,-283 Z", TOOTH, TOOTH_R, 1.5)
    # three hairs and a highlight
    b += paint_line("M -40,-349 Q -42,-362 -34,-366 M -28,-348 Q -24,-360 -14,-360 M -52,-348 Q -58,-358 -52,-364", "#34322a", 3)
    b += paint_ellipse(-50, -340, 12, 5, "#d3dfc0", extra='opacity="0.7"')
    return add(FigurePart(key, b, defs, pivot=HEAD_PIVOT))


def red_eyes(key):
    b = ""
    for cx in (-60, -38):
        b += paint_circle(cx, -311, 9, "#ff5a3a", extra='opacity="0.35"')
        b += paint_circle(cx, -311, 6, "#e8392a", "#7a1010", 2)
        b += paint_circle(cx - 1, -311, 2.5, "#ffef7a")
    b += paint_path("M -72,-324 L -30,-318 L -30,-314 L -70,-316 Z", "#5b3a2a", extra='opacity="0.8"')
    return add(FigurePart(key, b, "", pivot=HEAD_PIVOT))


def arm(key, shoulder, fist, back):
    sx, sy = shoulder
    fx, fy = fist
    defs = grad("arm", *((SKIN, SKIN_S, "#6e7f5d") if back else (SKIN_L, SKIN, SKIN_S)))
    ang = math.atan2(fy - sy, fx - sx)
    nx, ny = -math.sin(ang), math.cos(ang)
    w0, w1 = 26, 20
    p = [(sx + nx * w0, sy + ny * w0), (fx + nx * w1, fy + ny * w1), (fx - nx * w1, fy - ny * w1),
         (sx - nx * w0, sy - ny * w0)]
    d = (f"M {f1(p[0][0])},{f1(p[0][1])} L {f1(p[1][0])},{f1(p[1][1])} L {f1(p[2][0])},{f1(p[2][1])} "
         f"L {f1(p[3][0])},{f1(p[3][1])} A 26 26 0 0 1 {f1(p[0][0])},{f1(p[0][1])} Z")
    b = paint_path(d, "url(#arm)", SKIN_R)
    b += paint_circle(fx, fy, 24, "url(#arm)", SKIN_R)                          # the fist
    b += paint_line(f"M {fx - 16},{fy - 6} L {fx + 8},{fy - 6} M {fx - 16},{fy + 4} L {fx + 8},{fy + 4}", SKIN_R, 2)
    b += paint_path(f"M {sx - 18},{sy - 14} L {sx + 18},{sy - 14} L {sx + 16},{sy + 10} L {sx - 16},{sy + 10} Z",
                    HIDE, HIDE_R, 2.5)                                          # a scrap of hide on the shoulder
    return add(FigurePart(key, b, defs, pivot=shoulder))


def bandage(key, kind):
    if kind == "belly":
        b = paint_path("M -48,-214 L 30,-176 L 24,-162 L -54,-200 Z", BAND, BAND_R, 2.5)
        b += paint_path("M -40,-172 L 24,-210 L 32,-198 L -32,-160 Z", BAND, BAND_R, 2.5)
        b += paint_line("M -30,-200 L -26,-192 M 8,-186 L 12,-178", BAND_R, 2)
        return add(FigurePart(key, b, "", pivot=BODY_PIVOT))
    b = paint_path("M -76,-330 C -50,-344 -10,-340 6,-326 L 2,-314 C -20,-328 -52,-330 -74,-318 Z", BAND, BAND_R, 2.5)
    b += paint_path("M 2,-324 L 16,-332 L 14,-318 Z", BAND, BAND_R, 2)
    b += paint_circle(-18, -328, 3, "#c0473a")
    return add(FigurePart(key, b, "", pivot=HEAD_PIVOT))


def rider(key):
    """The small zombie's head and hands peeping over the giant's back shoulder."""
    defs = grad("skin", SKIN_L, SKIN, SKIN_S)
    x, y = RIDER_PIVOT
    b = paint_circle(x + 4, y - 26, 24, "url(#skin)", SKIN_R)
    b += paint_path(f"M {x - 20},{y - 40} C {x - 10},{y - 60} {x + 24},{y - 60} {x + 28},{y - 38} Z", RED, RED_R, 2.5)
    b += paint_circle(x - 6, y - 26, 5, EYE, EYE_R, 1.5) + paint_circle(x - 8, y - 25, 2, PUPIL)
    b += paint_circle(x + 8, y - 26, 5, EYE, EYE_R, 1.5) + paint_circle(x + 6, y - 25, 2, PUPIL)
    b += paint_ellipse(x - 2, y - 12, 8, 4, MOUTH)
    b += paint_circle(x - 18, y - 4, 7, SKIN, SKIN_R, 2) + paint_circle(x + 22, y - 2, 7, SKIN, SKIN_R, 2)
    return add(FigurePart(key, b, defs, pivot=RIDER_PIVOT))


def basket(key):
    """The wicker basket of small zombies on the back of the basket giant."""
    x, y = RIDER_PIVOT
    b = ""
    for i, (dx, dy) in enumerate(((-14, -34), (12, -40), (30, -26))):
        b += paint_circle(x + dx, y + dy, 15, SKIN, SKIN_R, 2.5)
        b += paint_circle(x + dx - 5, y + dy - 2, 3.5, EYE, EYE_R, 1.5) + paint_circle(x + dx + 4, y + dy - 2, 3.5, EYE, EYE_R, 1.5)
        b += paint_path(f"M {x + dx - 12},{y + dy - 8} C {x + dx - 6},{y + dy - 22} {x + dx + 8},{y + dy - 22} "
                        f"{x + dx + 13},{y + dy - 8} Z", (RED, "#3f5a7a", "#5cb83a")[i], SKIN_R, 2)
    b += paint_path(f"M {x - 36},{y - 22} L {x + 52},{y - 22} L {x + 44},{y + 40} L {x - 28},{y + 40} Z", "#c9a060", "#6e5020")
    for k in range(4):
        yy = y - 10 + k * 13
        b += paint_line(f"M {x - 33 + k * 2},{yy} L {x + 49 - k * 2},{yy}", "#8a6a30", 2.5)
    for k in range(5):
        xx = x - 24 + k * 16
        b += paint_line(f"M {xx},{y - 20} L {xx + 2},{y + 38}", "#8a6a30", 2)
    return add(FigurePart(key, b, "", pivot=RIDER_PIVOT))


# ---------------------------------------------------------------- weapons, grip at the fist, pointing up

def weapon(key, body, defs=""):
    return add(FigurePart(key, body, defs, pivot=FIST))


def shaft(x0, x1, top, bottom, fill, rim, sw=3):
    return paint_path(f"M {x0},{bottom} L {x0},{top} L {x1},{top} L {x1},{bottom} Z", fill, rim, sw)


def w_pole(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH
    defs = lin_grad("wood", [WOOD_L, WOOD, WOOD_S], 0, 0, 1, 0)
    b = shaft(fx - 9, fx + 9, top, fy + 40, "url(#wood)", WOOD_R)
    b += paint_path(f"M {fx - 44},{top + 22} L {fx + 44},{top + 22} L {fx + 44},{top + 32} L {fx - 44},{top + 32} Z", "url(#wood)", WOOD_R, 2.5)
    for dx in (-36, 36):
        b += paint_path(f"M {fx + dx - 5},{top + 22} L {fx + dx - 4},{top + 10} L {fx + dx + 4},{top + 10} L {fx + dx + 5},{top + 22} Z",
                        "#6fb3c9", "#2f6272", 2)
    for k in range(3):
        b += paint_line(f"M {fx - 4},{top + 60 + k * 40} L {fx - 2},{top + 80 + k * 40}", WOOD_S, 2)
    return weapon(key, b, defs)


def w_iron(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH
    defs = lin_grad("iron", [IRON_L, IRON, IRON_R], 0, 0, 1, 0)
    b = shaft(fx - 11, fx + 11, top, fy + 40, "url(#iron)", IRON_R)
    for yy in (top + 6, fy - 60, fy + 30):
        b += shaft(fx - 15, fx + 15, yy, yy + 12, IRON_L, IRON_R, 2.5)
    for yy in range(int(top) + 30, int(fy) - 70, 30):
        b += paint_circle(fx, yy, 3, IRON_R)
    b += shaft(fx - 11, fx + 11, top + 40, top + 52, RED, RED_R, 2)
    return weapon(key, b, defs)


def w_club(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH + 20
    defs = lin_grad("wood", [WOOD_L, WOOD, WOOD_S], 0, 0, 1, 0)
    b = paint_path(f"M {fx - 8},{fy + 34} L {fx - 22},{top + 40} C {fx - 26},{top} {fx + 26},{top} {fx + 22},{top + 40} "
                   f"L {fx + 8},{fy + 34} Z", "url(#wood)", WOOD_R)
    for dx, dy in ((-10, 30), (8, 52), (-4, 74)):
        b += paint_ellipse(fx + dx, top + dy, 4, 6, WOOD_S, WOOD_R, 1.5)
    return weapon(key, b, defs)


def w_plank(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH
    defs = lin_grad("wood", [WOOD_L, WOOD, WOOD_S], 0, 0, 1, 0)
    b = shaft(fx - 7, fx + 7, top + 60, fy + 40, "url(#wood)", WOOD_R)
    b += paint_path(f"M {fx - 34},{top} L {fx + 34},{top + 4} L {fx + 32},{top + 64} L {fx - 32},{top + 60} Z", "url(#wood)", WOOD_R)
    b += paint_line(f"M {fx - 28},{top + 22} L {fx + 28},{top + 25} M {fx - 28},{top + 42} L {fx + 28},{top + 45}", WOOD_S, 2.5)
    b += paint_circle(fx - 24, top + 10, 3, METAL_R) + paint_circle(fx + 24, top + 54, 3, METAL_R)
    return weapon(key, b, defs)


def w_katana(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH - 10
    defs = lin_grad("steel", [METAL_L, "#eef3f6", METAL_S], 0, 0, 1, 0)
    b = paint_path(f"M {fx - 6},{fy - 38} C {fx - 10},{top + 80} {fx - 4},{top + 20} {fx + 10},{top} "
                   f"C {fx + 8},{top + 30} {fx + 8},{top + 90} {fx + 6},{fy - 38} Z", "url(#steel)", METAL_R, 2.5)
    b += paint_line(f"M {fx + 2},{fy - 44} C {fx},{top + 80} {fx + 4},{top + 30} {fx + 8},{top + 8}", "#ffffff", 1.5, 'opacity="0.8"')
    b += paint_ellipse(fx, fy - 34, 20, 6, "#2a2a2a", "#111111", 2)             # the guard
    b += shaft(fx - 6, fx + 6, fy - 30, fy + 40, "#3a2a3a", "#160e16", 2.5)
    for yy in range(int(fy) - 24, int(fy) + 36, 12):
        b += paint_path(f"M {fx - 6},{yy} L {fx + 6},{yy + 6} M {fx + 6},{yy} L {fx - 6},{yy + 6}", "none", RED, 2)
    return weapon(key, b, defs)


def w_lightsword(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH - 10
    b = paint_path(f"M {fx - 14},{fy - 36} L {fx - 12},{top + 14} Q {fx},{top - 8} {fx + 12},{top + 14} L {fx + 14},{fy - 36} Z",
                   "#8ff4ff", "#2fb8d8", 3, 'opacity="0.55"')
    b += paint_path(f"M {fx - 7},{fy - 36} L {fx - 6},{top + 18} Q {fx},{top + 4} {fx + 6},{top + 18} L {fx + 7},{fy - 36} Z",
                    "#f2feff", "#7fe6f6", 2)
    b += shaft(fx - 18, fx + 18, fy - 40, fy - 30, METAL, METAL_R, 2.5)
    b += shaft(fx - 6, fx + 6, fy - 30, fy + 40, METAL_S, METAL_R, 2.5)
    b += paint_circle(fx, fy + 42, 7, "#8ff4ff", "#2fb8d8", 2)
    return weapon(key, b)


def w_staff(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH - 10
    defs = lin_grad("gold", [GOLD_L, GOLD, "#d09a10"], 0, 0, 1, 0)
    b = shaft(fx - 8, fx + 8, top, fy + 50, "url(#gold)", GOLD_R)
    for yy in (top, fy + 26):
        b += shaft(fx - 11, fx + 11, yy, yy + 24, RED, RED_R, 2.5)
        b += paint_line(f"M {fx - 11},{yy + 8} L {fx + 11},{yy + 8} M {fx - 11},{yy + 16} L {fx + 11},{yy + 16}", GOLD, 2)
    b += paint_line(f"M {fx - 3},{top + 34} L {fx - 3},{fy - 10}", "#fff6c0", 2, 'opacity="0.8"')
    return weapon(key, b, defs)


def w_pan(key):
    fx, fy = FIST
    cy = fy - WEAPON_LENGTH + 44
    defs = rad_grad("pan", ["#5a5f66", "#34383d", "#1c1f22"])
    b = shaft(fx - 7, fx + 7, cy + 40, fy + 36, "#7a4a26", "#3a2210", 2.5)
    b += paint_circle(fx, cy, 50, "url(#pan)", "#111315", 3.5)
    b += paint_circle(fx, cy, 40, "none", "#6d737a", 2.5)
    b += paint_ellipse(fx - 16, cy - 18, 12, 6, "#9aa1a8", extra='opacity="0.6"')
    return weapon(key, b, defs)


def w_traffic(key, red):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH - 20
    b = shaft(fx - 6, fx + 6, top + 80, fy + 40, METAL_S, METAL_R, 2.5)
    b += paint_path(f"M {fx - 22},{top} L {fx + 22},{top} L {fx + 22},{top + 90} L {fx - 22},{top + 90} Z", "#2f3a2f", "#111811", 3)
    lit = ("#ff4a2a", "#55503a", "#3a4a3a") if red else ("#5a2a24", "#55503a", "#4cf06a")
    for i, c in enumerate(lit):
        b += paint_circle(fx, top + 16 + i * 29, 11, c, "#0c100c", 2)
    glow = (top + 16, "#ff7a5a") if red else (top + 74, "#a6ffb4")
    b += paint_circle(fx - 3, glow[0] - 3, 4, glow[1], extra='opacity="0.9"')
    return weapon(key, b)


def w_pickaxe(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH
    defs = lin_grad("wood", [WOOD_L, WOOD, WOOD_S], 0, 0, 1, 0) + lin_grad("gem", ["#e6fdff", "#6fe3f2", "#1fa3c0"], 0, 0, 1, 1)
    b = shaft(fx - 7, fx + 7, top + 10, fy + 40, "url(#wood)", WOOD_R)
    b += paint_path(f"M {fx - 64},{top + 40} C {fx - 40},{top + 4} {fx + 40},{top + 4} {fx + 64},{top + 40} "
                    f"C {fx + 36},{top + 22} {fx - 36},{top + 22} {fx - 64},{top + 40} Z", "url(#gem)", "#137a92", 3)
    b += paint_path(f"M {fx - 12},{top + 8} L {fx + 12},{top + 8} L {fx + 10},{top + 28} L {fx - 10},{top + 28} Z", "#9ff2ff", "#137a92", 2)
    b += paint_line(f"M {fx - 40},{top + 24} L {fx - 22},{top + 14} M {fx + 22},{top + 14} L {fx + 34},{top + 22}", "#ffffff", 2, 'opacity="0.8"')
    return weapon(key, b, defs)


def w_poker(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH
    defs = lin_grad("iron", [IRON_L, IRON, IRON_R], 0, 0, 1, 0)
    b = shaft(fx - 6, fx + 6, top + 14, fy + 36, "url(#iron)", IRON_R, 2.5)
    b += paint_path(f"M {fx - 6},{top + 16} L {fx - 6},{top} L {fx - 26},{top - 8} L {fx - 24},{top - 16} L {fx + 6},{top - 6} "
                    f"L {fx + 6},{top + 16} Z", "#8a3b20", "#3a1408", 2.5)
    b += paint_path(f"M {fx - 6},{top} L {fx - 26},{top - 8} L {fx - 24},{top - 16} L {fx + 6},{top - 6} Z", "#ff8a1f", extra='opacity="0.7"')
    b += shaft(fx - 9, fx + 9, fy - 20, fy + 36, "#5a3a22", "#2a1808", 2.5)
    return weapon(key, b, defs)


def w_broken_pole(key):
    fx, fy = FIST
    top = fy - WEAPON_LENGTH * 0.6
    defs = lin_grad("wood", [WOOD_L, WOOD, WOOD_S], 0, 0, 1, 0)
    b = paint_path(f"M {fx - 9},{fy + 36} L {fx - 9},{top + 8} L {fx - 4},{top} L {fx},{top + 10} L {fx + 4},{top - 4} "
                   f"L {fx + 9},{top + 6} L {fx + 9},{fy + 36} Z", "url(#wood)", WOOD_R)
    return weapon(key, b, defs)


def effects():
    fx, fy = FIST
    # the fire poker's flame at the poker's hook
    top = fy - WEAPON_LENGTH
    fl = (f"M {fx - 34},{top - 8} C {fx - 44},{top - 34} {fx - 28},{top - 52} {fx - 18},{top - 72} "
          f"C {fx - 14},{top - 54} {fx - 2},{top - 50} {fx + 2},{top - 66} C {fx + 14},{top - 44} {fx + 16},{top - 18} {fx + 6},{top - 4} Z")
    core = (f"M {fx - 24},{top - 8} C {fx - 30},{top - 26} {fx - 20},{top - 38} {fx - 14},{top - 50} "
            f"C {fx - 10},{top - 34} {fx},{top - 32} {fx + 2},{top - 42} C {fx + 8},{top - 24} {fx + 6},{top - 12} {fx},{top - 6} Z")
    add(FigurePart("zombies/Giant/poker_fire", paint_path(fl, "#ff8a1f", "#c24a0a", 2.5) + paint_path(core, "#ffe066"),
                   "", pivot=(fx - 10, top - 10)))
    # the light sword's wave: a glowing crescent that slides left
    b = paint_path("M 10,-70 C -30,-50 -30,50 10,70 C -10,40 -10,-40 10,-70 Z", "#8ff4ff", "#2fb8d8", 3, 'opacity="0.8"')
    b += paint_path("M 4,-54 C -18,-30 -18,30 4,54 C -4,30 -4,-30 4,-54 Z", "#f2feff")
    add(FigurePart("zombies/Giant/sword_wave", b, "", pivot=(0, 0)))
    # the pickaxe's pit: a hole in the lawn with a rim of thrown-up earth
    b = paint_ellipse(0, 0, 56, 22, "#6b4a2b", "#3f2a17", 3)
    b += paint_ellipse(2, 3, 42, 14, "#2e1f12")
    for x, y in ((-46, -12), (36, -14), (-10, -20), (50, 6)):
        b += paint_circle(x, y, 6, "#8a6238", "#3f2a17", 2)
    b += paint_path("M -20,-10 L -12,-14 L -6,-8 Z", "#bff4ff", "#1fa3c0", 1.5)
    add(FigurePart("zombies/Giant/pit", b, "", pivot=(0, 0)))
    add(FigurePart("zombies/Giant/pit_faded", b.replace("#6b4a2b", "#7d6a4a").replace("#2e1f12", "#5a4a32"), "", pivot=(0, 0)))


WEAPONS = {
    "pole": w_pole, "iron": w_iron, "club": w_club, "plank": w_plank, "katana": w_katana,
    "lightsword": w_lightsword, "staff": w_staff, "pan": w_pan, "pickaxe": w_pickaxe, "poker": w_poker,
    "halfpole": w_broken_pole,
}


def build():
    giant_leg("zombies/Giant/leg_back", HIP_B, True)
    giant_leg("zombies/Giant/leg_front", HIP_F, False)
    giant_body("zombies/Giant/body")
    giant_head("zombies/Giant/head")
    red_eyes("zombies/Giant/red_eyes")
    arm("zombies/Giant/arm_in", SHOULDER_IN, (62, -150), True)
    arm("zombies/Giant/arm_out", SHOULDER_OUT, FIST, False)
    bandage("zombies/Giant/bandage_belly", "belly")
    bandage("zombies/Giant/bandage_head", "head")
    rider("zombies/Giant/rider")
    basket("zombies/Giant/basket")
    for name, make in WEAPONS.items():
        make(f"zombies/Giant/weapon_{name}")
    w_traffic("zombies/Giant/weapon_traffic", red=False)
    w_traffic("zombies/Giant/weapon_traffic_red", red=True)
    effects()
    return PARTS


# Rig of the giant: (name, sprite, order, parent). Orders are the giant's part offsets (inner hand
# −1, outer hand 3, red eyes 1, weapon 2, bandages 1, rider 1) below and above the body's 0.
RIG = [
    ("arm_in", "zombies/Giant/arm_in", -1, None),
    ("leg_back", "zombies/Giant/leg_back", -3, None),
    ("leg_front", "zombies/Giant/leg_front", -2, None),
    ("body", "zombies/Giant/body", 0, None),
    ("rider", "zombies/Giant/rider", 1, "body"),
    ("bandage_belly", "zombies/Giant/bandage_belly", 1, "body"),
    ("head", "zombies/Giant/head", 1, None),
    ("red_eyes", "zombies/Giant/red_eyes", 1, "head"),
    ("bandage_head", "zombies/Giant/bandage_head", 1, "head"),
    ("weapon", "zombies/Giant/weapon_pole", 2, "arm_out"),
    ("arm_out", "zombies/Giant/arm_out", 3, None),
]


def write_rig(root, parts):
    """content/art/zombies/Giant/rig.yaml: where each part of the giant's figure sits."""
    import os
    piv = {name: parts[key].pivot for name, key, _, _ in RIG}
    lines = ["# Rig of the giants: parts in world units (1 unit = 100 px, y up) relative to the root at the",
             "# feet, or to the parent part's pivot when a parent is given. Every weapon shares the grip at",
             "# the front fist (weapon_*.svg): arm_out = waishou, arm_in = neishou, red_eyes = hongyanjing,",
             "# weapon = wuqi, bandage_belly / bandage_head = bengdai1 / bengdai2, rider = xiaoguitou.",
             "parts:"]
    for name, key, order, parent in sorted(RIG, key=lambda r: r[2]):
        px, py = piv[name]
        if parent:
            qx, qy = piv[parent]
            px, py = px - qx, py - qy
        s = f"  - {{ name: {name}, sprite: {key}, position: [{px / 100:.2f}, {-py / 100:.2f}], order: {order}"
        lines.append(s + (f", parent: {parent} }}" if parent else " }"))
    d = os.path.join(root, "zombies", "Giant")
    os.makedirs(d, exist_ok=True)
    with open(os.path.join(d, "rig.yaml"), "w") as f:
        f.write("\n".join(lines) + "\n")
