"""The sun producers: SunFlower, Yangguanggu, Yangguangbeilei and sunflowertry.

Each is a rig of parts (plants face right, root at the base centre, y up in
rig.yaml) plus a one-piece icon.svg composed from the same parts."""
from __future__ import annotations

import math

from svglib import *  # noqa: F401,F403
from svglib import Doc, Rig


# ---------------------------------------------------------------- shared parts

def stem(name, h=80, w=40, base=G1, rim=G_RIM, top_dx=4):
    d = Doc(w, h, pivot=(w / 2, h - 2), name=name)
    x0, y0 = w / 2, h - 2
    x1, y1 = w / 2 + top_dx, 4
    p = f"M{f1(x0)} {f1(y0)} C{f1(x0 - 8)} {f1(y0 - h * 0.35)} {f1(x1 + 8)} {f1(y1 + h * 0.4)} {f1(x1)} {f1(y1)}"
    d.line(p, rim, 13)
    d.line(p, base, 7.5)
    d.line(f"M{f1(x0 - 2)} {f1(y0 - 8)} C{f1(x0 - 9)} {f1(y0 - h * 0.35)} {f1(x1 + 6)} {f1(y1 + h * 0.4)} {f1(x1 - 2)} {f1(y1 + 8)}",
           light(base, 0.45), 2, 0.55)
    return d


def leaf(name, side, base=G1, rim=G_RIM, w=62, h=36):
    """A broad leaf; pivot at the end that joins the stem."""
    if side < 0:  # points left
        px, py = w - 4, h - 10
        tip = (4, 8)
    else:
        px, py = 4, h - 10
        tip = (w - 4, 8)
    d = Doc(w, h, pivot=(px, py), name=name)
    d.path(leaf_d(px, py, tip[0], tip[1], 13, 3 * side), d.shade(base), rim, STROKE)
    mx, my = (px + tip[0]) / 2, (py + tip[1]) / 2
    d.line(f"M{f1(px)} {f1(py)} Q{f1(mx)} {f1(my + 3)} {f1(tip[0] + (px - tip[0]) * 0.15)} {f1(tip[1] + (py - tip[1]) * 0.15)}",
           rim, 1.8, 0.6)
    d.dab(mx - 4 * side, my - 5, 9, 3, -25 * side, 0.35)
    return d


def petals(name, outer, inner, rim, r0=20, r1=45, n=12, pointed=False, tip=None):
    size = int(2 * r1 + 8)
    c = size / 2
    d = Doc(size, size, name=name)

    def ring(col, rot, rr, width):
        out = []
        g = d.rad([(0, light(col, 0.35)), (0.6, col), (1, tip or dark(col, 0.08))], user=True, cx=c, cy=c, r=rr)
        for i in range(n):
            a = math.radians(rot + i * 360 / n)
            ca, sa = math.cos(a), math.sin(a)
            bx, by = c + ca * r0, c + sa * r0
            tx, ty = c + ca * rr, c + sa * rr
            nx, ny = -sa, ca
            mid = r0 + (rr - r0) * (0.55 if pointed else 0.62)
            mx, my = c + ca * mid, c + sa * mid
            wdt = width
            if pointed:
                p = (f"M{f1(bx + nx * wdt * 0.5)} {f1(by + ny * wdt * 0.5)} Q{f1(mx + nx * wdt)} {f1(my + ny * wdt)} "
                     f"{f1(tx)} {f1(ty)} Q{f1(mx - nx * wdt)} {f1(my - ny * wdt)} {f1(bx - nx * wdt * 0.5)} "
                     f"{f1(by - ny * wdt * 0.5)} Z")
            else:
                p = (f"M{f1(bx + nx * wdt * 0.5)} {f1(by + ny * wdt * 0.5)} C{f1(mx + nx * wdt * 1.25)} {f1(my + ny * wdt * 1.25)} "
                     f"{f1(tx + nx * wdt * 0.5)} {f1(ty + ny * wdt * 0.5)} {f1(tx)} {f1(ty)} "
                     f"C{f1(tx - nx * wdt * 0.5)} {f1(ty - ny * wdt * 0.5)} {f1(mx - nx * wdt * 1.25)} {f1(my - ny * wdt * 1.25)} "
                     f"{f1(bx - nx * wdt * 0.5)} {f1(by - ny * wdt * 0.5)} Z")
            out.append(p)
        d.path(" ".join(out), g, rim, 2.5)

    ring(inner, 180 / n, r1 * 0.9, 9)
    ring(outer, 0, r1, 10)
    return d


def seed_head(name, base, rim, r=27, dots=None):
    d = Doc(64, 64, pivot=(32, 60), name=name)
    d.path(circle_d(32, 32, r), d.rad([(0, light(base, 0.3)), (0.7, base), (1, dark(base, 0.25))], 0.4, 0.35, 0.7),
           rim, STROKE)
    dots = dots or dark(base, 0.3)
    for k in range(14):  # seed dots in a ring
        a = math.radians(k * 360 / 14 + 10)
        d.path(circle_d(32 + math.cos(a) * (r - 6), 32 + math.sin(a) * (r - 6), 1.8), dots, opacity=0.7)
    d.path(circle_d(32, 32, r - 2), "none", light(base, 0.2), 1.5, 0.5)
    d.dab(22, 18, 8, 4, -30, 0.35)
    return d


def flower_face(name, rim="#2a1606", cheek="#ff8a8a"):
    d = Doc(46, 38, name=name)
    d.eye(14, 14, 6.5, 8.5, rim, (0.5, 0.15), 0.58, sw=2)
    d.eye(31, 14, 6.5, 8.5, rim, (0.5, 0.15), 0.58, sw=2)
    d.path("M13 25 Q24 36 36 24 Q25 30 13 25 Z", "#5a1a10", rim, 2)
    d.line("M13 25 Q24 34 36 24", rim, 2.2)
    d.dab(7, 25, 4.5, 2.8, 0, 0.45, cheek)
    d.dab(40, 24, 4, 2.6, 0, 0.45, cheek)
    return d


def flower_rig(name, petal_outer, petal_inner, petal_rim, head_base, head_rim, leaf_base, leaf_rim, stem_base,
               pointed=False, tip=None, notes=()):
    rig = Rig("plants", name)
    rig.part("leaf_left", leaf(name + "ll", -1, leaf_base, leaf_rim), (-0.03, 0.14), -1)
    rig.part("stem", stem(name + "st", base=stem_base, rim=leaf_rim), (0.0, 0.02), 0)
    rig.part("leaf_right", leaf(name + "lr", 1, leaf_base, leaf_rim), (0.03, 0.2), 1)
    rig.part("head", seed_head(name + "hd", head_base, head_rim), (0.04, 0.74), 3)
    rig.part("petals", petals(name + "pt", petal_outer, petal_inner, petal_rim, pointed=pointed, tip=tip),
             (0.0, 0.28), 2, parent="head")
    rig.part("face", flower_face(name + "fc"), (0.04, 0.26), 4, parent="head")
    rig.notes = list(notes) + [
        "Faces right. Root = base centre on the ground.",
        "head pivot = where the disc sits on the stem (sway/bob it); petals pivot = disc centre (spin or pulse);",
        "face rides on head. Leaves pivot where they join the stem.",
    ]
    return rig


def sunflower():
    rig = flower_rig("SunFlower", SUN, "#ffb82e", SUN_RIM, "#9a6434", "#4a2a10", G1, G_RIM, G1,
                     notes=["Sun-making flower: yellow petals, brown seed disc.",
                            "petals_star1 / petals_star2 replace the petals sprite for the one-star and two-star forms."])
    rig.extras = [("petals_star1", petals("sfp1", "#ffc22e", "#ff8a1f", "#c86a00", tip="#ff7a10")),
                  ("petals_star2", petals("sfp2", "#ff9a2e", "#ffe066", "#b84a00", r1=46, pointed=True, tip="#ff5a10"))]
    return rig


def sunflowertry():
    return flower_rig("sunflowertry", "#7fd0ff", "#e8f6ff", "#1f6fa8", "#6a3a6a", "#2e1030", "#3cb89a", "#145a48",
                      "#3cb89a", pointed=True, tip="#3a9ee0",
                      notes=["Experimental sun-making flower: the same rig as SunFlower in sky blue with a plum disc",
                             "and pointed petals, so the two read apart at card size."])


# ---------------------------------------------------------------- growing sun mushroom

def yangguanggu():
    rig = Rig("plants", "Yangguanggu")
    st = Doc(50, 50, pivot=(25, 47), name="ygst")
    body = "M9 47 Q7 30 13 14 Q16 5 25 5 Q34 5 37 14 Q43 30 41 47 Z"
    st.path(ellipse_d(25, 47, 22, 4), "#000", opacity=0.18)
    st.shape(body, "#f6ead0", "#9a7a4a", STROKE)
    st.dab(17, 18, 4, 9, -8, 0.5)
    rig.part("stem", st, (0.0, 0.02), 0)
    fc = Doc(34, 24, name="ygfc")
    fc.eye(10, 9, 5.5, 7, "#3a2410", (0.5, 0.2), 0.6, sw=1.8)
    fc.eye(24, 9, 5.5, 7, "#3a2410", (0.5, 0.2), 0.6, sw=1.8)
    fc.line("M12 19 Q17 23 23 19", "#3a2410", 2.2)
    fc.dab(4, 17, 3.5, 2, 0, 0.45, "#ff9a7a")
    fc.dab(30, 17, 3.5, 2, 0, 0.45, "#ff9a7a")
    rig.part("face", fc, (0.03, 0.2), 1, parent="stem")
    cap = Doc(96, 66, pivot=(48, 58), name="ygcap")
    # soft glow so the grown cap reads as a sun maker
    cap.path(ellipse_d(48, 34, 47, 32), cap.rad([(0, SUN_CORE, 0.6), (1, SUN, 0)]))
    dome = "M8 54 Q4 46 10 36 Q22 8 48 7 Q74 8 86 36 Q92 46 88 54 Q70 62 48 62 Q26 62 8 54 Z"
    cap.path(dome, cap.rad([(0, "#fff27a"), (0.45, "#ffc82e"), (1, "#f08a10")], 0.38, 0.28, 0.8), "#a85a00", STROKE)
    cap.line("M14 52 Q48 62 82 52", "#c86a00", 2, 0.6)
    for cx, cy, r in ((30, 24, 7), (54, 18, 5.5), (70, 32, 6.5), (44, 40, 5), (20, 42, 4.5)):
        cap.path(circle_d(cx, cy, r), "#fff6c0", "#e8a010", 1.8)
    cap.dab(32, 16, 10, 4, -25, 0.5)
    rig.part("cap", cap, (0.0, 0.36), 2)
    rig.notes = [
        "Growing sun mushroom, faces right. Root = base centre. Full grown it stands ~0.95 units;",
        "the small form is the same rig scaled about the root (0.6 reads fine).",
        "cap pivot = the centre of its underside where it sits on the stem; face rides on the stem.",
    ]
    return rig


# ---------------------------------------------------------------- sun bud shell

def yangguangbeilei():
    rig = Rig("plants", "Yangguangbeilei")
    peach = "#ffb45a"
    rim = "#a8521a"
    lv = Doc(124, 48, pivot=(62, 44), name="yblv")
    lv.path(ellipse_d(62, 43, 52, 5), "#000", opacity=0.18)
    for (x0, y0, x1, y1, w, col) in ((62, 42, 8, 24, 12, "#4fae32"), (62, 42, 116, 22, 12, "#4fae32"),
                                     (62, 42, 26, 10, 11, G1), (62, 42, 100, 8, 11, G1)):
        lv.path(leaf_d(x0, y0, x1, y1, w), lv.shade(col), G_RIM, 2.5)
        lv.line(f"M{x0} {y0} L{f1((x0 + x1 * 2) / 3)} {f1((y0 + y1 * 2) / 3)}", G_RIM, 1.5, 0.55)
    rig.part("leaves", lv, (0.0, 0.0), 0)

    back = Doc(96, 30, name="ybback")
    back.path(ellipse_d(48, 15, 45, 12), back.lin([(0, dark(peach, 0.4)), (1, dark(peach, 0.15))], 0, 0, 0, 1), rim, 2.5)
    rig.part("shell_back", back, (0.0, 0.68), 1)

    pearl = Doc(56, 56, name="ybpearl")
    pearl.path(circle_d(28, 28, 27), pearl.rad([(0, SUN_CORE, 0.9), (0.6, SUN, 0.4), (1, SUN, 0)]))
    pearl.path(circle_d(28, 28, 17), pearl.rad([(0, "#fffbd0"), (0.4, SUN_CORE), (1, SUN)], 0.4, 0.35, 0.65),
               SUN_RIM, STROKE)
    pearl.dab(22, 21, 5, 3, -35, 0.8)
    rig.part("pearl", pearl, (0.03, 0.76), 2)

    fr = Doc(104, 66, pivot=(52, 62), name="ybfront")
    cup = "M4 8 Q52 22 100 8 Q102 40 82 54 Q66 63 52 63 Q38 63 22 54 Q2 40 4 8 Z"
    fr.path(cup, fr.rad([(0, light(peach, 0.45)), (0.6, peach), (1, "#f07a3a")], 0.35, 0.25, 0.85), rim, STROKE)
    for x in (22, 38, 66, 82):  # shell ribs
        fr.line(f"M{x} {14 + abs(52 - x) * 0.05:.0f} Q{(x + 52) / 2:.0f} 50 52 61", dark(peach, 0.25), 1.8, 0.55)
    fr.dab(24, 22, 9, 4, -20, 0.45)
    rig.part("shell_front", fr, (0.0, 0.12), 3)

    lid = Doc(112, 78, pivot=(10, 68), name="yblid")
    m = lid.mark()
    dome = ("M10 68 Q6 30 40 14 Q60 6 80 14 Q104 26 104 62 Q98 58 92 64 Q86 58 78 64 Q72 58 64 64 "
            "Q58 58 50 64 Q44 58 36 64 Q30 58 22 64 Q16 60 10 68 Z")
    lid.path(dome, lid.rad([(0, light(peach, 0.5)), (0.6, peach), (1, "#f07a3a")], 0.3, 0.2, 0.9), rim, STROKE)
    for k in range(5):  # ribs fanning from the hinge
        a = math.radians(-80 + k * 18)
        lid.line(f"M14 64 Q{f1(14 + math.cos(a) * 44 + 10)} {f1(64 + math.sin(a) * 44)} "
                 f"{f1(14 + math.cos(a) * 84 + 14)} {f1(64 + math.sin(a) * 54 + 4)}", dark(peach, 0.25), 1.8, 0.5)
    lid.dab(42, 24, 14, 5, -20, 0.5)
    lid.path(circle_d(10, 66, 6), lid.shade("#ff9a3a"), rim, 2)
    lid.wrap(m, "rotate(-18 10 68)")
    rig.part("lid", lid, (-0.42, 0.66), 4)

    fc = Doc(50, 28, name="ybfc")
    fc.eye(14, 11, 6.5, 8, "#5a2a10", (0.5, 0.15), 0.6, sw=2)
    fc.eye(31, 11, 6.5, 8, "#5a2a10", (0.5, 0.15), 0.6, sw=2)
    fc.line("M17 22 Q23 27 29 22", "#5a2a10", 2.2)
    fc.dab(6, 21, 4, 2.4, 0, 0.5, "#ff6f6f")
    fc.dab(42, 20, 4, 2.4, 0, 0.5, "#ff6f6f")
    rig.part("face", fc, (0.07, 0.28), 5, parent="shell_front")
    rig.notes = [
        "Sun bud shell, faces right. Root = base centre. A peach shell cup on a leaf rosette with a hinged lid;",
        "inside sits a glowing sun pearl (use the pearl's position, ~(0.03, 0.76), as the sun point).",
        "lid pivot = its hinge at the back; it is drawn a little ajar: rotate it open (+) when releasing suns.",
    ]
    return rig


def build(root):
    rigs = [sunflower(), yangguanggu(), yangguangbeilei(), sunflowertry()]
    for r in rigs:
        r.save(root)
        for fname, doc in getattr(r, "extras", []):
            doc.save(f"{root}/plants/{r.name}/{fname}.svg")
        r.compose(100, 100, 4).save(f"{root}/plants/{r.name}/icon.svg")
    return rigs
