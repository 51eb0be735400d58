"""Rig descriptions of the zombies, written as content/art/zombies/<Name>/rig.yaml.

Positions are derived from the pictures' pivots (figure pixels, y down) and
written in world units (1 unit = 100 px, y up), relative to the root at the
feet or to the parent part's pivot.
"""
import os

# Rig of each zombie: (name, sprite key, order, parent).  Orders follow the
# sorting offsets the behaviours give the parts (arm, hand, head, mouth, armour)
# with legs, back arm and body below them.
BASE = [
    ("arm_back", "zombies/Putong/arm_back", -3, None),
    ("leg_back", "zombies/Putong/leg_back", -2, None),
    ("leg_front", "zombies/Putong/leg_front", -1, None),
    ("body", "zombies/Putong/body", 0, None),
    ("arm_front_lost", "zombies/Putong/arm_front_lost", 1, None),
    ("head", "zombies/Putong/head", 2, None),
    ("jaw", "zombies/Putong/jaw", 3, "head"),
    ("arm_front", "zombies/Putong/arm_front", 4, None),
]


def with_changes(base, orders=None, sprites=None, extra=(), drop=()):
    orders = orders or {}
    sprites = sprites or {}
    out = []
    for name, key, order, parent in base:
        if name in drop:
            continue
        out.append((name, sprites.get(name, key), orders.get(name, order), parent))
    out.extend(extra)
    return out


def armoured(folder, orders, extra_parts=()):
    return with_changes(BASE, orders=orders,
                        extra=[("armour", f"zombies/{folder}/armour", orders["armour"], "head"), *extra_parts])


RIGS = {
    "Putong": BASE,
    "Luzhang": armoured("Luzhang", {"arm_front": 5, "head": 2, "jaw": 3, "armour": 4}),
    "Tietong": armoured("Tietong", {"arm_front": 4, "head": 2, "jaw": 3, "armour": 3}),
    "Zhuantou": armoured("Zhuantou", {"arm_front": 5, "head": 2, "jaw": 3, "armour": 4}),
    "Luzhangzombie": with_changes(BASE, sprites={"body": "zombies/Luzhangzombie/body"}),
    "Zhizhang": armoured("Zhizhang", {"arm_front": 4, "head": 2, "jaw": 3, "armour": 3}),
    "Chuansongtietong": armoured("Chuansongtietong", {"arm_front": 4, "head": 2, "jaw": 3, "armour": 3}),
    "Chaonengluzhang": armoured("Chaonengluzhang", {"arm_front": 5, "head": 2, "jaw": 3, "armour": 4}),
    # The door hides the front arm; the fingers curled over its edge belong to the door and leave with it.
    "Tonggangmen": with_changes(
        BASE, orders={"head": 1, "jaw": 2, "arm_front": 3, "arm_front_lost": 0},
        extra=[("armour", "zombies/Tietong/armour", 3, "head"),
               ("door", "zombies/Tonggangmen/door", 4, None),
               ("hand", "zombies/Tonggangmen/hand", 5, "door")]),
    # The chargers and the vaulter: the walker's figure in sports clothes (orders as their behaviours give them).
    "Ganlanqiu": with_changes(
        BASE, orders={"arm_front": 6, "head": 2, "jaw": 3}, sprites={"body": "zombies/Ganlanqiu/body"},
        extra=[("armour", "zombies/Ganlanqiu/armour", 4, "head"), ("pads", "zombies/Ganlanqiu/pads", 4, None),
               ("sleeve", "zombies/Ganlanqiu/sleeve", 7, "arm_front")]),
    "ChengGanTiao": with_changes(
        BASE, orders={"arm_front": 2, "head": 1, "jaw": 2, "arm_front_lost": 0}, sprites={"body": "zombies/ChengGanTiao/body"},
        extra=[("band", "zombies/ChengGanTiao/band", 3, "head"), ("pole", "zombies/ChengGanTiao/pole", -1, None)]),
    # The small zombie: the walker's figure in rags, drawn at 0.6 in its template; its arm is the hand it drops.
    "Xiaoguijiangshi": with_changes(BASE, orders={"head": 1, "jaw": 2, "arm_front": 1}, sprites={"body": "zombies/Xiaoguijiangshi/body"}),
    "Erye": with_changes(
        BASE, orders={"arm_front": 5, "head": 2, "jaw": 3},
        sprites={"head": "zombies/Erye/head", "arm_front": "zombies/Erye/arm_front",
                 "arm_front_lost": "zombies/Putong/arm_front_lost"},
        extra=[("glasses", "zombies/Erye/glasses", 3, "head"),
               ("sheet", "zombies/Erye/sheet", 4, None)]),
}

# Alternative pictures and drop points, per zombie: what a template needs
# beside the rig (damaged armour pictures broke1/broke2, the red-eyed head,
# and where each dropped part appears).
def armour_pictures(folder):
    return {"armour": {"broke1": f"zombies/{folder}/armour_damaged", "broke2": f"zombies/{folder}/armour_broken"}}


PICTURES = {
    "Putong": {"head": {"redeyes": "zombies/Putong/head_redeye"}},
    "Luzhang": {"head": {"redeyes": "zombies/Putong/head_redeye"}, **armour_pictures("Luzhang")},
    "Tietong": {"head": {"redeyes": "zombies/Putong/head_redeye"}, **armour_pictures("Tietong")},
    "Zhuantou": armour_pictures("Zhuantou"),
    "Luzhangzombie": {"head": {"redeyes": "zombies/Putong/head_redeye"}},
    "Zhizhang": armour_pictures("Zhizhang"),
    "Chuansongtietong": {"head": {"redeyes": "zombies/Putong/head_redeye"}, **armour_pictures("Chuansongtietong")},
    "Chaonengluzhang": armour_pictures("Chaonengluzhang"),
    "Ganlanqiu": armour_pictures("Ganlanqiu"),
    "Tonggangmen": {**armour_pictures("Tietong"),
                    "door": {"broke1": "zombies/Tonggangmen/door_damaged",
                             "broke2": "zombies/Tonggangmen/door_broken"}},
    "Erye": {"head": {"redeyes": "zombies/Erye/head_angry"},
             "sheet": {"broke1": "zombies/Erye/sheet_damaged", "broke2": "zombies/Erye/sheet_broken"},
             "sheet_fu": {"sprite": "zombies/Erye/sheet_fu", "broke1": "zombies/Erye/sheet_fu_damaged",
                          "broke2": "zombies/Erye/sheet_fu_broken"}},
}

# Which rig part each drop point follows (the dropped piece appears where the
# centre of that part's picture is).
DROP_POINTS = {
    "headpos": "head",
    "handpos": "arm_front",
    "luzhangpos": "armour",
    "zhuantoupos": "armour",
    "menposs": None,      # door or sheet: filled per zombie below
}


FIELD_NOTE = {
    "Putong": "arm_front = arm (hand drawn in it), head = head, jaw = mouth; "
              "arm_front_lost shows when the arm is gone.",
    "Luzhangzombie": "none (no parts are dropped); the picture is the walker in a road-worker vest.",
    "Tonggangmen": "arm_front = arm, hand = hand (fingers on the door), head, jaw = mouth, "
                   "armour = luzhang, door = men.",
    "Erye": "arm_front = arm, head, jaw = mouth, glasses = yanjing, sheet = men.",
}
for _z, _f in (("Luzhang", "luzhang"), ("Tietong", "luzhang"), ("Zhuantou", "zhuantou"), ("Zhizhang", "luzhang"),
               ("Chuansongtietong", "luzhang"), ("Chaonengluzhang", "luzhang")):
    FIELD_NOTE[_z] = f"arm_front = arm (hand drawn in it), head, jaw = mouth, armour = {_f}."


def overlays(rig, parts):
    """Suggested places of the ice block, butter and stun stars on this zombie."""
    xs0, ys0, xs1, ys1 = [], [], [], []
    for name, key, order, parent in rig:
        p = parts[key]
        xs0.append(p.x0); ys0.append(p.y0); xs1.append(p.x1); ys1.append(p.y1)
    x0, y0, x1 = min(xs0), min(ys0), max(xs1)
    ice = parts["effects/ice_block"]
    sx = max(1.0, (x1 - x0) / (ice.w - 6))
    sy = max(1.0, -y0 / (ice.h - 6))
    topkey = [k for n, k, o, pa in rig if n == ("armour" if any(n2 == "armour" for n2, *_ in rig) else "head")][0]
    top = parts[topkey]
    head = parts[[k for n, k, o, pa in rig if n == "head"][0]]
    hx = (head.x0 + head.x1) / 2 - 4
    ty = top.y0 + 6
    return [
        f"  ice_block: {{ sprite: effects/ice_block, position: [{fmtn((x0 + x1) / 200)}, -0.02], "
        f"scale: [{sx:.2f}, {sy:.2f}] }}",
        f"  butter: {{ sprite: effects/butter, position: [{fmtn(hx / 100)}, {fmtn(-ty / 100)}] }}",
        f"  stun_stars: {{ sprite: effects/stun_stars, position: [{fmtn(hx / 100)}, {fmtn(-ty / 100 + 0.12)}] }}",
    ]


def fmtn(v):
    s = f"{v:.2f}"
    if s in ("-0.00",):
        s = "0.00"
    return s


def world_positions(rig, parts):
    """Absolute pivot of each rig part in figure pixels, and its rig-relative position in world units."""
    piv = {}
    rel = {}
    for name, key, order, parent in rig:
        p = parts[key]
        piv[name] = p.pivot
        if parent:
            pp = parts[[k for n, k, o, pa in rig if n == parent][0]].pivot
            rel[name] = ((p.pivot[0] - pp[0]) / 100, -(p.pivot[1] - pp[1]) / 100)
        else:
            rel[name] = (p.pivot[0] / 100, -p.pivot[1] / 100)
    return piv, rel


def part_centre_world(rig, parts, name):
    key = [k for n, k, o, pa in rig if n == name][0]
    c = parts[key].centre
    return (c[0] / 100, -c[1] / 100)


def write_all(root, parts):
    for zname, rig in RIGS.items():
        missing = [k for _, k, _, _ in rig if k not in parts]
        if missing:
            print(f"skip rig {zname}: missing {missing}")
            continue
        _, rel = world_positions(rig, parts)
        lines = [f"# Rig of {zname}: parts in world units (1 unit = 100 px, y up) relative to the",
                 "# root at the feet, or to the parent part's pivot when a parent is given.",
                 "# Parts the behaviour drops or swaps: " + FIELD_NOTE.get(zname, FIELD_NOTE["Putong"]),
                 "parts:"]
        for name, key, order, parent in sorted(rig, key=lambda r: r[2]):
            x, y = rel[name]
            s = f"  - {{ name: {name}, sprite: {key}, position: [{fmtn(x)}, {fmtn(y)}], order: {order}"
            if parent:
                s += f", parent: {parent}"
            lines.append(s + " }")
        d = os.path.join(root, "zombies", zname)
        os.makedirs(d, exist_ok=True)
        with open(os.path.join(d, "rig.yaml"), "w") as f:
            f.write("\n".join(lines) + "\n")

        # pictures.yaml: alternative pictures and drop points
        pl = [f"# {zname}: pictures that replace a rig part's sprite as health drops, and the",
              "# points (world units from the root) where dropped parts appear.",
              "pictures:"]
        for part_name, alts in PICTURES.get(zname, {}).items():
            items = ", ".join(f"{k}: {v}" for k, v in alts.items())
            pl.append(f"  {part_name}: {{ {items} }}")
        pl.append("droppoints:")
        names = [n for n, *_ in rig]
        for point, part_name in (("headpos", "head"), ("handpos", "arm_front")):
            x, y = part_centre_world(rig, parts, part_name)
            pl.append(f"  {point}: [{fmtn(x)}, {fmtn(y)}]")
        if "armour" in names:
            x, y = part_centre_world(rig, parts, "armour")
            field = "zhuantoupos" if zname == "Zhuantou" else "luzhangpos"
            pl.append(f"  {field}: [{fmtn(x)}, {fmtn(y)}]")
        for shield in ("door", "sheet"):
            if shield in names:
                x, y = part_centre_world(rig, parts, shield)
                pl.append(f"  menposs: [{fmtn(x)}, {fmtn(y)}]")
        pl.append("overlays:   # world units from the root; the ice block is the frozen overlay child")
        pl.extend(overlays(rig, parts))
        with open(os.path.join(d, "pictures.yaml"), "w") as f:
            f.write("\n".join(pl) + "\n")
