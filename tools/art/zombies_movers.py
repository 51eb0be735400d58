"""Pictures of the special movers: the two chargers, the pole vaulter, the small thrown zombie and
the ice vehicle with its trail. Drawn in figure pixels like the walkers (feet at 0, facing left),
reusing the ordinary walker's parts where the zombie shares them.

Called by zombies_art.build(); not run on its own.
"""
from svglib import FigurePart, lin_grad, paint_circle, paint_ellipse, paint_line, paint_path, pts  # noqa: E402

za = None   # the running walker generator (zombies_art), set by build()

RED, RED_L, RED_S, RED_R = "#c8372d", "#e0574a", "#a02a22", "#5e1712"
BLUE, BLUE_L, BLUE_S, BLUE_R = "#3d6fb8", "#5d8fd6", "#2f5796", "#1c3460"
WHITE, WHITE_R = "#f4f1e6", "#a9a38f"
POLE, POLE_L, POLE_R = "#c99a54", "#e2b874", "#6e4c1c"
ICE, ICE_L, ICE_S, ICE_R = "#bfefff", "#e6fbff", "#8fd6ee", "#4aa8d0"
CAB, CAB_L, CAB_S, CAB_R = "#dfe9ef", "#f6fbfd", "#b7c6d0", "#5f6a75"
TYRE, TYRE_L, TYRE_R = "#3b3f46", "#5a6069", "#1d2024"


# ---------------------------------------------------------------- the charging zombie with a helmet

def jersey(key, fill, light, shade, rim, number=True):
    """The walker's coat shape as a sports jersey: a bold colour, a white band and a number patch."""
    defs = lin_grad("jer", [light, fill, shade], 0, 0, 1, 1)
    b = paint_path("M -17,-162 L 2,-162 L 4,-146 L -18,-146 Z", za.SKIN_S, za.SKIN_R)
    b += paint_path(za.coat_shape(), "url(#jer)", rim)
    b += paint_path("M -43,-98 L 37,-98 L 36.6,-88 L -43.4,-88 Z", WHITE, WHITE_R, 2.5)
    if number:
        b += paint_path("M -30,-136 L -6,-137 L -6,-112 L -30,-111 Z", WHITE, WHITE_R, 2)
        b += paint_line("M -22,-131 L -17,-134 L -17,-115", rim, 3.5)       # a "1" on the chest
    b += paint_path("M -38,-136 C -36,-142 -30,-145 -22,-146", "none", light, 3, 'opacity="0.8"')
    return za.add(FigurePart(key, b, defs, pivot=za.BODY_PIVOT))


def pads(key):
    """Shoulder pads worn over the jersey (jianbang)."""
    defs = lin_grad("pad", [RED_L, RED, RED_S], 0, 0, 1, 1)
    b = paint_path("M -52,-128 C -56,-146 -42,-160 -24,-160 L 20,-160 C 38,-160 48,-146 44,-128 "
                   "C 34,-136 20,-140 -2,-140 C -24,-140 -40,-136 -52,-128 Z", "url(#pad)", RED_R)
    b += paint_line("M -44,-148 C -34,-155 -22,-157 -10,-157", RED_L, 3)
    b += paint_line("M -50,-133 C -38,-140 -20,-143 -2,-143", WHITE, 3)
    return za.add(FigurePart(key, b, defs, pivot=(-3, -140)))


def sleeve(key):
    """The short jersey sleeve over the front arm's shoulder (dabi)."""
    defs = lin_grad("slv", [RED_L, RED, RED_S], 0, 0, 1, 1)
    b = paint_path("M -32,-138 C -34,-128 -32,-116 -26,-110 L -8,-112 C -4,-120 -4,-132 -8,-140 Z", "url(#slv)", RED_R)
    b += paint_line("M -30,-116 L -8,-118", WHITE, 3)
    return za.add(FigurePart(key, b, defs, pivot=za.ARM_F_PIVOT))


def helmet(key, stage, fill=RED, light=RED_L, shade=RED_S, rim=RED_R):
    """The sports helmet on the head: a round shell, a white stripe, the face guard; cracks as it wears."""
    defs = lin_grad("helm", [light, fill, shade], 0, 0, 1, 1)
    b = paint_path("M -50,-186 C -52,-218 -32,-238 -10,-238 C 14,-238 28,-220 26,-194 L 16,-184 "
                   "C 10,-196 0,-200 -8,-196 L -14,-184 L -50,-184 Z", "url(#helm)", rim)
    b += paint_line("M -12,-237 C -14,-224 -14,-210 -14,-198", WHITE, 5)
    b += paint_line("M -40,-220 C -34,-230 -24,-234 -16,-234", "#ffffff", 3, 'opacity="0.7"')
    b += paint_line("M -50,-190 C -62,-184 -62,-168 -52,-162 L -28,-162", za.METAL_R, 4)
    b += paint_line("M -58,-176 L -30,-176", za.METAL_R, 4)
    b += paint_circle(8, -200, 5, shade, rim, 2)
    if stage >= 1:
        b += za.crack([(-36, -226), (-30, -214), (-34, -204), (-28, -194)], rim, 2.5)
    if stage >= 2:
        b += za.crack([(10, -226), (4, -214), (12, -206), (6, -194)], rim, 2.5)
        b += paint_path("M 16,-228 L 24,-222 L 20,-214 Z", shade, rim, 2)
    return za.add(FigurePart(key, b, defs, pivot=(-14, -186)))


# ---------------------------------------------------------------- the pole vaulter

def tank_top(key):
    """A sleeveless athlete's top in blue with a white stripe; the walker's shirt underneath is gone."""
    return jersey(key, BLUE, BLUE_L, BLUE_S, BLUE_R, number=False)


def sweatband(key):
    b = paint_path("M -47,-190 C -30,-196 0,-198 22,-190 L 22,-181 C 0,-188 -30,-187 -47,-181 Z", RED, RED_R, 2.5)
    b += paint_path("M 20,-190 L 34,-198 L 36,-186 L 22,-182 Z", RED, RED_R, 2.5)
    return za.add(FigurePart(key, b, "", pivot=za.HEAD_PIVOT))


def pole(key):
    """The vaulting pole, held low in both hands, its far end raised ahead (pivot in the hands)."""
    defs = lin_grad("pole", [POLE_L, POLE, POLE_L], 0, 0, 0, 1)
    b = paint_line("M 70,-96 L -190,-150", POLE_R, 11)
    b += paint_line("M 70,-96 L -190,-150", POLE, 6)
    b += paint_line("M 66,-98 L -186,-151", POLE_L, 2)
    for x, y in ((-60, -123), (-100, -131.5)):
        b += paint_line(f"M {x},{y - 6} L {x + 2},{y + 6}", RED, 4)          # grip tape
    b += paint_circle(-190, -150, 6, POLE, POLE_R, 2.5)
    return za.add(FigurePart(key, b, defs, pivot=(-30, -116)))


# ---------------------------------------------------------------- the small thrown zombie

def rags(key):
    """A ragged little shirt, torn at the hem (the small zombie's body)."""
    defs = lin_grad("rag", ["#b58b5a", "#9a7040", "#7a5630"], 0, 0, 1, 1)
    b = paint_path("M -17,-162 L 2,-162 L 4,-146 L -18,-146 Z", za.SKIN_S, za.SKIN_R)
    d = "M -40,-72 L -42,-122 C -42,-136 -38,-146 -28,-148 L 16,-150 C 30,-148 36,-138 36,-122 L 34,-72 "
    d += " ".join(f"L {x:.1f},{y:.1f}" for x, y in za.zigzag(34, -40, -64, 8, 8, start_up=True)) + " Z"
    b += paint_path(d, "url(#rag)", "#4d3319")
    b += paint_path("M 6,-120 L 22,-122 L 22,-106 L 6,-106 Z", za.TIE, za.TIE_R, 2)
    b += paint_line("M -34,-140 L -20,-100 M 20,-146 L 10,-112", "#5e4020", 2.5)
    return za.add(FigurePart(key, b, defs, pivot=za.BODY_PIVOT))


# ---------------------------------------------------------------- the ice vehicle

def vehicle(key, stage):
    """The ice vehicle's hull: a low open cab with its windscreen on a long chassis, the scraper box at
    the back; dents and cracks as it wears. Bottom at 0, front to the left, about 2.6 units long. The
    driver sits in the cab, drawn between the seat (seat()) and this hull."""
    import math
    defs = lin_grad("cab", [CAB_L, CAB, CAB_S], 0, 0, 1, 1) + lin_grad("trim", [BLUE_L, BLUE, BLUE_S], 0, 0, 0, 1)
    b = ""
    # chassis
    b += paint_path("M -130,-36 L 116,-36 L 124,-10 L 126,0 L -110,0 C -124,0 -134,-14 -130,-36 Z", "url(#trim)", BLUE_R)
    # the scraper box behind the cab, with its exhaust
    b += paint_path("M 96,-124 L 96,-152 L 108,-152 L 108,-124 Z", za.METAL, za.METAL_R, 2.5)
    b += paint_path("M 58,-126 L 128,-126 L 132,-40 L 54,-40 Z", "url(#cab)", CAB_R)
    b += paint_line("M 64,-106 L 124,-106 M 64,-86 L 126,-86 M 62,-66 L 128,-66", CAB_S, 3)
    # the windscreen rising from the front of the cab
    b += paint_path("M -104,-96 L -86,-160 L -56,-160 L -62,-96 Z", "#9fdcf0", ICE_R, 3, 'fill-opacity="0.85"')
    b += paint_line("M -88,-148 L -96,-108", "#ffffff", 4, 'opacity="0.8"')
    # the cab's low sides
    b += paint_path("M -118,-36 L -106,-100 L 52,-100 L 58,-36 Z", "url(#cab)", CAB_R)
    b += paint_path("M -112,-70 L 54,-70 L 55.5,-56 L -114.6,-56 Z", BLUE, BLUE_R, 2.5)
    for a in (0, 60, 120):
        dx, dy = 12 * math.cos(math.radians(a)), 12 * math.sin(math.radians(a))
        b += paint_line(f"M {-40 - dx:.1f},{-84 - dy:.1f} L {-40 + dx:.1f},{-84 + dy:.1f}", ICE_R, 3)
    b += paint_line("M -104,-94 L 48,-94", CAB_L, 3, 'opacity="0.9"')
    if stage >= 1:
        b += za.crack([(-80, -100), (-72, -86), (-78, -74), (-70, -60)], CAB_R, 2.5)
        b += paint_path("M 70,-120 L 84,-112 L 76,-102 Z", CAB_S, CAB_R, 2)
        b += paint_line("M -76,-156 L -70,-134 L -82,-112", "#ffffff", 2.5)
    if stage >= 2:
        b += za.crack([(20, -100), (10, -84), (22, -70), (12, -50)], CAB_R, 2.5)
        b += za.crack([(-100, -50), (-84, -40), (-90, -30)], BLUE_R, 2.5)
        b += paint_path("M -86,-158 L -70,-130 L -84,-118 L -66,-100", "none", ICE_R, 2.5)
        for x, y in ((100, -160), (110, -174), (96, -186)):
            b += paint_circle(x, y, 7, "#8a8a8a", "#5a5a5a", 2, 'opacity="0.8"')
    return za.add(FigurePart(key, b, defs, pivot=(0, 0)))


def seat(key):
    """The driver's seat back, drawn behind the driver (pivot at the foot of the seat, 1 unit above the hull's bottom)."""
    defs = lin_grad("seat", [BLUE_L, BLUE, BLUE_S], 0, 0, 1, 1)
    b = paint_path("M 8,-100 L 14,-156 C 16,-164 22,-168 30,-168 L 40,-168 C 48,-168 52,-162 50,-154 L 46,-100 Z",
                   "url(#seat)", BLUE_R)
    b += paint_line("M 18,-150 C 22,-160 30,-162 40,-162", BLUE_L, 3)
    return za.add(FigurePart(key, b, defs, pivot=(29, -100)))


def wheel(key):
    """A roller wheel: dark tyre, metal hub, spokes so that its turning shows (pivot at the hub)."""
    defs = lin_grad("hub", [za.METAL_L, za.METAL, za.METAL_S], 0, 0, 1, 1)
    b = paint_circle(0, 0, 34, TYRE, TYRE_R, 3)
    b += paint_circle(0, 0, 18, "url(#hub)", za.METAL_R, 2.5)
    for i in range(3):
        import math
        a = math.radians(i * 60)
        b += paint_line(f"M {-16 * math.cos(a):.1f},{-16 * math.sin(a):.1f} L {16 * math.cos(a):.1f},{16 * math.sin(a):.1f}",
                        za.METAL_R, 3)
    b += paint_line("M -26,-18 C -20,-28 -8,-32 4,-32", TYRE_L, 3)
    return za.add(FigurePart(key, b, defs, pivot=(0, 0)))


def ice_trail(key):
    """One piece of the trail: a flat sheet of ice on the ground (pivot in its middle)."""
    defs = lin_grad("trail", [ICE_L, ICE, ICE_S], 0, 0, 1, 1)
    b = paint_path("M -30,-10 C -30,-16 -24,-18 -16,-18 L 18,-18 C 26,-18 30,-14 30,-8 L 30,8 "
                   "C 30,14 26,18 18,18 L -18,18 C -26,18 -30,14 -30,8 Z", "url(#trail)", ICE_R, 2.5,
                   'fill-opacity="0.9"')
    b += paint_line("M -20,-8 L 10,-12", "#ffffff", 3, 'opacity="0.85"')
    b += paint_line("M -6,6 L 16,4", "#ffffff", 2, 'opacity="0.6"')
    return za.add(FigurePart(key, b, defs, pivot=(0, 0), margin=2))


def build(walkers):
    """Adds the movers' pictures through the walker generator's own helpers and list."""
    global za
    za = walkers
    jersey("zombies/Ganlanqiu/body", RED, RED_L, RED_S, RED_R)
    pads("zombies/Ganlanqiu/pads")
    sleeve("zombies/Ganlanqiu/sleeve")
    for st, name in enumerate(("armour", "armour_damaged", "armour_broken")):
        helmet(f"zombies/Ganlanqiu/{name}", st)
    tank_top("zombies/ChengGanTiao/body")
    sweatband("zombies/ChengGanTiao/band")
    pole("zombies/ChengGanTiao/pole")
    rags("zombies/Xiaoguijiangshi/body")
    for st, name in enumerate(("body", "body_damaged", "body_broken")):
        vehicle(f"zombies/Bingche/{name}", st)
    seat("zombies/Bingche/seat")
    wheel("zombies/Bingche/wheel")
    ice_trail("effects/ice_trail")
