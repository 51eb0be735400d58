"""Lobbers: melon lobber, freezing melon lobber and corn lobber (a leafy body with a throwing arm
and a basket), and their thrown shots and splashes (single-file sprites)."""
from __future__ import annotations

import os

from svglib import G2, G_RIM, ICE, ICE_RIM, Part, Plant, circle, dark, ell, f2, light, path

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


# ---------------------------------------------------------------- shots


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
    return [xiguatoushou(), binggua(), yumitoushou()]


def singles():
    return {
        "projectiles": [
            melon(), melon("melon_ice", ICE_MELON, ICE_MELON_RIM, ICE_MELON_STRIPE, frost=True),
            melon_splat(), melon_splat("melon_ice_splat", "#c8f0ff", ICE_MELON, ICE_MELON_RIM, seeds=False),
            kernel(), butter(),
        ],
    }


def write_singles(art_root):
    out = []
    for fam, parts in singles().items():
        for p in parts:
            rel = f"{fam}/{p.name}"
            p.save(os.path.join(art_root, rel + ".svg"))
            out.append(rel)
    return out
