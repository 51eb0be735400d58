"""Lobbers: melon lobber, freezing melon lobber and corn lobber (a leafy body with a throwing arm
and a basket), the three-lane apple mortar and the blade thrower, and their thrown shots and
splashes, the cocktail and its fire (single-file sprites)."""
from __future__ import annotations


from svglib import write_families, FIRE, FIRE_CORE, FIRE_RIM, G2, G_RIM, METAL, METAL_RIM, Part, Plant, circle, dark, ell, f2, light, path, poly, rect, star_points

from plants_gen_shooters import leaves

MELON, MELON_RIM, MELON_STRIPE = "#4fae3a", "#1b4f14", "#2a7420"
ICE_MELON, ICE_MELON_RIM, ICE_MELON_STRIPE = "#8fd8f0", "#2a6f9a", "#5aaad0"
CORN, CORN_RIM = "#ffd040", "#a87a10"


def lob_body(name="body", fill="#5aa83a", rim=G_RIM, vein=None, frost=False):
    """A squat leafy body with one eye, facing right; pivot at its foot."""
    p = Part(name, 96, 78, (46, 74))
    g = p.lg(light(fill, 0.4), fill, box=(8, 8, 88, 76))
    p.shape(path("M8 60 Q2 26 30 12 Q48 2 66 12 Q92 26 88 60 Q86 74 48 74 Q10 74 8 60 Z"), g, rim)
    vc = vein or dark(fill, 0.3)
    for d in ("M48 70 Q40 44 24 26", "M48 70 Q50 40 46 14", "M48 70 Q60 46 74 28"):
        p.line(d, vc, 2.2, opacity=0.7)
    if frost:
        for cx, cy in ((22, 34), (70, 30), (40, 18)):
            p.shape(path(f"M{cx} {cy - 7} L{cx + 3} {cy} L{cx} {cy + 7} L{cx - 3} {cy} Z"), "#ffffff", opacity=0.8)
    p.dab(28, 28, 9, 5, -35)
    p.eye(62, 42, 9, 11, rim, look=(0.6, 0.0))
    p.brow(52, 28, 72, 31, rim, 4)
    return p


def lob_arm(name="arm", stalk="#3c8a2a", rim=G_RIM, basket="#6a4a1c", load=None, load_rim=None):
    """The throwing arm: a bent stalk from its pivot (right end) back to a basket on the left; the load
    sits in the basket (the melon or a corn cob)."""
    p = Part(name, 120, 70, (108, 56))
    p.tube("M108 56 Q80 52 60 40 Q42 30 30 30", stalk, rim, 9)
    p.shape(path("M6 26 Q8 50 30 50 Q52 50 54 26 Z"), p.lg(light(basket, 0.35), basket), dark(basket, 0.5))
    for x in (16, 30, 44):
        p.line(f"M{x} 28 L{x} 48", dark(basket, 0.4), 1.6, opacity=0.7)
    if load:
        p.shape(ell(30, 22, 20, 15), p.lg(light(load, 0.35), load), load_rim)
        p.line("M18 16 Q30 10 42 16", dark(load, 0.25), 3, opacity=0.8)
        p.line("M14 24 Q30 18 46 24", dark(load, 0.25), 3, opacity=0.8)
        p.dab(22, 14, 5, 3, -20, 0.6)
    p.shape(circle(108, 56, 6), dark(stalk, 0.2), rim, sw=2.5)
    return p


def lobber(name, body, arm, notes, leaf=G2, leaf_rim=G_RIM):
    pl = Plant(name)
    pl.notes = notes
    pl.part(leaves(fill=leaf, rim=leaf_rim, span=1.1), [0.0, 0.06], order=-1)
    pl.part(body, [0.0, 0.06], order=0)
    pl.part(arm, [-0.06, 0.5], order=2)
    return pl


def xiguatoushou():
    return lobber("xiguatoushou", lob_body(), lob_arm(load=MELON, load_rim=MELON_RIM),
                  ["Melon lobber: a leafy body with a throwing arm whose basket holds a melon; the arm pivots",
                   "at the body's top (~[-0.06, 0.5]) and flings forward; fire point above the body, ~[0.2, 1.0]."])


def binggua():
    return lobber("binggua", lob_body(fill="#6ab8c8", rim="#1f5a6a", vein="#3a8a9a", frost=True),
                  lob_arm(stalk="#4a9aa8", rim="#1f5a6a", basket="#5a6a80", load=ICE_MELON, load_rim=ICE_MELON_RIM),
                  ["Freezing melon lobber: the melon lobber in frost colours with an icy melon in its basket."],
                  leaf="#3fa3a0", leaf_rim="#17555a")


def yumitoushou():
    return lobber("Yumitoushou", lob_body(fill="#8ab83a", rim="#3a5a10", vein="#5a8a20"),
                  lob_arm(stalk="#7a9a2a", rim="#3a5a10", basket="#8a6a2a", load=CORN, load_rim=CORN_RIM),
                  ["Corn lobber: a husk-green body whose basket holds a corn cob; it lobs kernels."],
                  leaf="#8aa83a", leaf_rim="#3a5a10")


def mortar_body():
    """A squat apple tree stump holding a wide barrel that points up and forward; pivot at its foot."""
    p = Part("body", 100, 70, (50, 66))
    wood = "#8a5a2c"
    p.shape(path("M14 66 Q10 30 30 20 L70 20 Q90 30 86 66 Z"), p.lg(light(wood, 0.35), wood), dark(wood, 0.5))
    for d in ("M30 60 Q28 40 36 26", "M62 60 Q66 42 60 26"):
        p.line(d, dark(wood, 0.35), 2, opacity=0.7)
    p.eye(40, 42, 8, 9.5, dark(wood, 0.6), look=(0.6, -0.1))
    p.eye(60, 42, 8, 9.5, dark(wood, 0.6), look=(0.6, -0.1))
    return p


def mortar_barrel():
    """The barrel: a red apple-shaped mortar tube tilted up to the right, leaves on top; pivot at its base."""
    p = Part("barrel", 90, 80, (30, 66))
    red, rim = "#d8342a", "#6a1410"
    p.union([ell(34, 52, 28, 22), rect(40, 14, 30, 40, 8, ' transform="rotate(35 55 34)"')], p.lg(light(red, 0.4), red), rim)
    p.shape(ell(66, 14, 12, 7, 35), dark(red, 0.55), rim, sw=2.5)
    p.shape(path("M30 30 Q22 12 36 6 Q40 18 34 30 Z"), p.lg("#8ad860", "#3c9a2a"), G_RIM, sw=2.5)
    p.dab(22, 44, 7, 4, -30)
    return p


def mortar():
    pl = Plant("PingguoPaijipao")
    pl.notes = ["Three-lane apple mortar: a stump with a red apple barrel aimed up and forward; the barrel",
                "pivots at its base (~[0.0, 0.55]) and kicks back on each volley; fire point at the muzzle, ~[0.35, 1.15]."]
    pl.part(leaves(fill="#5a8a2a", span=1.2), [0.0, 0.06], order=-1)
    pl.part(mortar_body(), [0.0, 0.06], order=0)
    pl.part(mortar_barrel(), [0.0, 0.55], order=1)
    return pl


def blade_body():
    """A slim dark-leaved plant with a mask band over its eyes; pivot at its foot."""
    p = Part("body", 70, 96, (35, 92))
    col, rim = "#3a6a4a", "#142a1c"
    p.shape(path("M35 92 Q8 70 14 40 Q20 10 35 4 Q50 10 56 40 Q62 70 35 92 Z"), p.lg(light(col, 0.4), col), rim)
    p.shape(rect(10, 32, 50, 16, 6), "#2a2a3a", "#101018", sw=2.5)
    p.line("M60 38 Q68 34 70 26", "#2a2a3a", 4)
    p.eye(28, 40, 6, 5, rim, look=(0.7, 0))
    p.eye(44, 40, 6, 5, rim, look=(0.7, 0))
    p.dab(24, 20, 5, 8, -10, 0.35)
    return p


def blade_hand():
    """A leaf hand holding a blade ready to throw; pivot at the wrist (left)."""
    p = Part("hand", 60, 40, (8, 20))
    p.tube("M8 20 Q24 16 34 18", "#3a6a4a", "#142a1c", 7)
    p.shape(poly(star_points(44, 18, 14, 5, 4)), p.lg("#e8eef4", METAL), METAL_RIM, sw=2)
    p.shape(circle(44, 18, 3), METAL_RIM)
    return p


def blade_thrower():
    pl = Plant("Renzheqiezi")
    pl.notes = ["Blade thrower: a slim masked plant with a leaf hand that throws a spinning blade; the hand",
                "pivots at the shoulder (~[0.2, 0.7]); fire point at the blade, ~[0.55, 0.7]."]
    pl.part(leaves(fill="#2f6a3a", rim="#142a1c", span=0.9), [0.0, 0.06], order=-1)
    pl.part(blade_body(), [0.0, 0.06], order=0)
    pl.part(blade_hand(), [0.2, 0.7], order=1)
    return pl


# ---------------------------------------------------------------- shots


def apple(name="apple", r=18, fill="#d8342a", rim="#6a1410"):
    s = 2 * r + 12
    p = Part(name, s, s)
    c = s / 2
    p.shape(path(f"M{f2(c)} {f2(c - r * 0.7)} Q{f2(c + r * 1.1)} {f2(c - r * 1.2)} {f2(c + r)} {f2(c + r * 0.2)} "
                 f"Q{f2(c + r * 0.8)} {f2(c + r)} {f2(c)} {f2(c + r * 0.9)} Q{f2(c - r * 0.8)} {f2(c + r)} {f2(c - r)} {f2(c + r * 0.2)} "
                 f"Q{f2(c - r * 1.1)} {f2(c - r * 1.2)} {f2(c)} {f2(c - r * 0.7)} Z"), p.lg(light(fill, 0.4), fill), rim)
    p.line(f"M{f2(c)} {f2(c - r * 0.6)} L{f2(c + 2)} {f2(c - r * 1.1)}", "#5a3a1a", 2.5)
    p.shape(ell(c + 6, c - r * 1.05, 5, 2.5, -20), "#6ac040", G_RIM, sw=1.5)
    p.dab(c - r * 0.45, c - r * 0.2, r * 0.25, r * 0.15, -30, 0.6)
    return p


def blade(name="blade", tint=METAL, rim=METAL_RIM, wind=None):
    p = Part(name, 56, 56)
    if wind:
        for k, r in enumerate((26, 20)):
            p.line(f"M{28 - r} 28 A{r} {r} 0 0 1 28 {28 - r}", wind, 3, opacity=0.7 - 0.2 * k)
            p.line(f"M{28 + r} 28 A{r} {r} 0 0 1 28 {28 + r}", wind, 3, opacity=0.7 - 0.2 * k)
    p.shape(poly(star_points(28, 28, 20, 7, 4, rot=-45)), p.lg("#ffffff", tint), rim, sw=2)
    p.shape(circle(28, 28, 4), rim)
    return p


def cocktail():
    p = Part("cocktail", 36, 44)
    p.shape(path("M10 14 L26 14 L28 38 Q18 42 8 38 Z"), p.lg("#cfe8f0", "#8ab0c0"), "#3a5a6a", sw=2)
    p.shape(path("M11 22 L25 22 L27 37 Q18 40 9 37 Z"), p.lg(FIRE_CORE, FIRE), FIRE_RIM, sw=1.5)
    p.shape(rect(14, 6, 8, 9, 2), "#e8e0d0", "#7a6a50", sw=2)
    p.shape(path("M18 6 Q12 0 16 -2 Q20 2 22 0 Q24 4 18 6 Z"), FIRE, FIRE_RIM, sw=1.5)
    return p


def cocktail_fire():
    p = Part("cocktail_fire", 90, 70, (45, 64))
    p.shape(path("M8 64 Q4 40 20 30 Q22 44 30 40 Q26 16 44 4 Q46 26 58 28 Q60 14 70 22 Q88 38 82 64 Z"),
            p.lg(FIRE_CORE, FIRE), FIRE_RIM)
    p.shape(path("M24 64 Q22 48 34 44 Q38 54 44 50 Q46 36 56 40 Q66 50 64 64 Z"), "#fff6b0", opacity=0.85)
    return p


def melon(name="melon", fill=MELON, rim=MELON_RIM, stripe=MELON_STRIPE, frost=False):
    p = Part(name, 52, 44)
    p.shape(ell(26, 22, 22, 18), p.lg(light(fill, 0.4), fill), rim)
    for d in ("M8 14 Q26 6 44 14", "M5 22 Q26 14 47 22", "M8 30 Q26 24 44 30"):
        p.line(d, stripe, 3.2, opacity=0.9)
    if frost:
        for cx, cy in ((16, 12), (36, 30), (30, 10)):
            p.shape(path(f"M{cx} {cy - 5} L{cx + 2} {cy} L{cx} {cy + 5} L{cx - 2} {cy} Z"), "#ffffff", opacity=0.85)
    p.dab(17, 13, 6, 3.5, -25, 0.6)
    return p


def melon_splat(name="melon_splat", flesh="#f05a4a", rind=MELON, rim=MELON_RIM, seeds=True):
    """The burst melon: a wide splash of flesh with rind pieces flying out."""
    p = Part(name, 120, 70)
    p.shape(path("M10 52 Q18 30 36 34 Q40 14 60 22 Q78 10 86 32 Q108 28 110 52 Q90 64 60 62 Q30 66 10 52 Z"),
            p.lg(light(flesh, 0.35), flesh), dark(flesh, 0.45))
    for x, y, r in ((20, 18, 8), (98, 14, 7), (60, 6, 6), (110, 40, 5), (6, 38, 5)):
        p.shape(ell(x, y, r * 1.3, r * 0.7), rind, rim, sw=2)
    if seeds:
        for x, y in ((40, 46), (58, 40), (76, 48), (90, 42), (28, 50)):
            p.shape(ell(x, y, 2.5, 3.5), "#2a1a10")
    return p


def kernel(name="corn_kernel"):
    p = Part(name, 26, 28)
    p.shape(path("M13 3 Q24 6 23 16 Q21 26 13 26 Q5 26 3 16 Q2 6 13 3 Z"), p.lg(light(CORN, 0.4), CORN), CORN_RIM)
    p.dab(10, 10, 4, 2.5, -25, 0.7)
    return p


def butter(name="corn_butter"):
    p = Part(name, 40, 30)
    p.shape(path("M4 10 L28 4 L36 14 L36 24 L12 28 L4 20 Z"), p.lg("#fff6b0", "#ffe070"), "#b89a30")
    p.line("M4 10 L12 18 L36 14", "#e8c850", 2, opacity=0.8)
    p.line("M12 18 L12 28", "#e8c850", 2, opacity=0.8)
    return p


def all_plants():
    return [xiguatoushou(), binggua(), yumitoushou(), mortar(), blade_thrower()]


def singles():
    return {
        "projectiles": [
            melon(), melon("melon_ice", ICE_MELON, ICE_MELON_RIM, ICE_MELON_STRIPE, frost=True),
            melon_splat(), melon_splat("melon_ice_splat", "#c8f0ff", ICE_MELON, ICE_MELON_RIM, seeds=False),
            kernel(), butter(), apple(), apple("apple_big", 24, "#f0b020", "#8a5a00"), apple("apple_small", 11),
            blade(), blade("blade_wind", "#c8f0d0", "#2a7a4a", wind="#8ae0a8"),
            blade("blade_superwind", "#d0e0ff", "#2a4a9a", wind="#8ab8ff"), cocktail(),
        ],
        "effects": [cocktail_fire()],
    }


def write_singles(art_root):
    return write_families(art_root, singles())
