#!/usr/bin/env python3
"""Contact sheet of the zombies: assembles each zombie from its rig.yaml and
renders it (whole, armour damaged, armour broken, armour gone, arm lost,
red-eyed), a 64 px row for readability, and the loose pictures (dropped parts,
ash, ice, effects, icons).

Needs rsvg-convert (librsvg2-bin) and ImageMagick.  Run from the repo root:
    python3 tools/art/zombies_sheet.py [--out docs/art/zombies-sheet.png]
"""
import argparse
import os
import re
import subprocess
import sys
import tempfile

import yaml

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(REPO, "content", "art")


def load_svg(key):
    p = os.path.join(ART, key + ".svg")
    with open(p) as f:
        s = f.read()
    m = re.search(r"<svg([^>]*)>(.*)</svg>", s, re.S)
    attrs, inner = m.group(1), m.group(2)
    w = float(re.search(r'width="([\d.]+)"', attrs).group(1))
    h = float(re.search(r'height="([\d.]+)"', attrs).group(1))
    vb = [float(v) for v in re.search(r'viewBox="([^"]+)"', attrs).group(1).split()]
    if vb != [0, 0, w, h]:
        raise SystemExit(f"{key}: viewBox {vb} does not match size {w}x{h}")
    pv = re.search(r'data-pivot="([^"]+)"', attrs)
    pivot = [float(v) for v in pv.group(1).split()] if pv else [w / 2, h / 2]
    return {"w": w, "h": h, "pivot": pivot, "inner": inner}


_counter = [0]


def uniq(inner):
    """Give the picture's ids a unique prefix so pictures can share a document."""
    _counter[0] += 1
    pre = f"p{_counter[0]}_"
    for i in set(re.findall(r'id="([^"]+)"', inner)):
        inner = inner.replace(f'id="{i}"', f'id="{pre}{i}"').replace(f"url(#{i})", f"url(#{pre}{i})")
    return inner


def place(key, x, y, scale=1.0):
    """SVG snippet drawing picture `key` with its pivot at (x, y)."""
    s = load_svg(key)
    px, py = s["pivot"]
    # a nested viewport clips the picture to its own box, as the game's rasteriser does
    return (f'<g transform="translate({x:.2f} {y:.2f}) scale({scale}) translate({-px:.2f} {-py:.2f})">'
            f'<svg width="{s["w"]}" height="{s["h"]}" viewBox="0 0 {s["w"]} {s["h"]}">'
            f'{uniq(s["inner"])}</svg></g>')


def load_rig(name):
    with open(os.path.join(ART, "zombies", name, "rig.yaml")) as f:
        rig = yaml.safe_load(f)["parts"]
    pics_p = os.path.join(ART, "zombies", name, "pictures.yaml")
    pics = {}
    if os.path.exists(pics_p):
        with open(pics_p) as f:
            pics = yaml.safe_load(f) or {}
    return rig, pics


def assemble(rig, ox, oy, scale=1.0, sprites=None, removed=(), overlays=(), turns=None):
    """Zombie with its root at (ox, oy) px; sprites overrides per part, removed parts skipped
    (a removed part takes its children with it)."""
    sprites = sprites or {}
    by_name = {p["name"]: p for p in rig}
    gone = set(removed)
    changed = True
    while changed:
        changed = False
        for p in rig:
            if p["name"] not in gone and p.get("parent") in gone:
                gone.add(p["name"]); changed = True

    def world(p):
        x, y = p["position"]
        if p.get("parent"):
            px, py = world(by_name[p["parent"]])
            return px + x, py + y
        return x, y

    turns = turns or {}
    out = []
    for p in sorted(rig, key=lambda q: q["order"]):
        if p["name"] in gone:
            continue
        wx, wy = world(p)
        key = sprites.get(p["name"], p["sprite"])
        snippet = place(key, ox + wx * 100 * scale, oy - wy * 100 * scale, scale)
        if p["name"] in turns:     # turn a part about its pivot (clockwise degrees on screen)
            snippet = (f'<g transform="rotate({turns[p["name"]]} {ox + wx * 100 * scale:.2f} '
                       f'{oy - wy * 100 * scale:.2f})">{snippet}</g>')
        out.append(snippet)
    for ov in overlays:
        (x, y), sc = ov["position"], ov.get("scale", [1, 1])
        s = load_svg(ov["sprite"])
        px, py = s["pivot"]
        out.append(f'<g transform="translate({ox + x * 100 * scale:.2f} {oy - y * 100 * scale:.2f}) '
                   f'scale({sc[0] * scale} {sc[1] * scale}) translate({-px:.2f} {-py:.2f})">'
                   f'<svg width="{s["w"]}" height="{s["h"]}" viewBox="0 0 {s["w"]} {s["h"]}">'
                   f'{uniq(s["inner"])}</svg></g>')
    return "".join(out)


def poses(name, rig, pics):
    """The poses shown for one zombie: (label, sprite overrides, removed parts)."""
    names = {p["name"] for p in rig}
    pic = pics.get("pictures", {}) or {}
    out = [("whole", {}, ())]
    for shield in ("door", "sheet"):
        if shield in pic:
            out.append((f"{shield} damaged", {shield: pic[shield]["broke1"]}, ()))
            out.append((f"{shield} broken", {shield: pic[shield]["broke2"]}, ()))
            out.append((f"no {shield}", {}, (shield,)))
    if "armour" in pic:
        gone = tuple(s for s in ("door", "sheet") if s in names)
        out.append(("armour damaged", {"armour": pic["armour"]["broke1"]}, gone))
        out.append(("armour broken", {"armour": pic["armour"]["broke2"]}, gone))
        out.append(("no armour", {}, gone + ("armour",)))
    gone = tuple(s for s in ("door", "sheet", "armour") if s in names)
    out.append(("arm lost", {}, gone + ("arm_front",)))
    if "head" in pic and "redeyes" in pic["head"]:
        out.append(("red eyes", {"head": pic["head"]["redeyes"]}, ()))
    if "sheet_fu" in pic:
        out.append(("fu sheet", {"sheet": pic["sheet_fu"]["sprite"]}, ()))
    return [(a, b, c, {}, {}) for a, b, c in out] + extra_poses(pics)


def extra_poses(pics):
    ov = pics.get("overlays") or {}
    out = [("bite (jaw open)", {}, (), {}, {"jaw": -14})]
    if "ice_block" in ov:
        out.append(("frozen", {}, (), {"overlays": [ov["ice_block"]]}, {}))
    if "butter" in ov:
        out.append(("buttered, stunned", {}, (), {"overlays": [ov["butter"], ov["stun_stars"]]}, {}))
    return out


ZOMBIES = ["Putong", "Luzhang", "Tietong", "Zhuantou", "Luzhangzombie", "Zhizhang",
           "Chuansongtietong", "Chaonengluzhang", "Tonggangmen", "Erye"]

LOOSE_DIRS = [("zombies/parts", "dropped parts (pivot dot)"), ("effects/ash", "ash"), ("effects", "effects"),
              ("zombies", "icons and decoration")]


def text(x, y, s, size=13, anchor="start"):
    return (f'<text x="{x}" y="{y}" font-family="DejaVu Sans, sans-serif" font-size="{size}" '
            f'fill="#2a2a2a" text-anchor="{anchor}">{s}</text>')


def build_sheet():
    cell_w, cell_h = 190, 330
    ground = 300
    rows = []
    y = 0
    body = []
    width = 190 * 12 + 140
    for name in ZOMBIES:
        if not os.path.exists(os.path.join(ART, "zombies", name, "rig.yaml")):
            continue
        rig, pics = load_rig(name)
        ps = poses(name, rig, pics)
        body.append(f'<rect x="0" y="{y}" width="{width}" height="{cell_h}" fill="#e8f3da"/>')
        body.append(f'<rect x="0" y="{y + ground}" width="{width}" height="{cell_h - ground}" fill="#7cc242"/>')
        # tile grid: one lawn tile is 129 px
        for gx in range(140, width, 129):
            body.append(f'<line x1="{gx}" y1="{y}" x2="{gx}" y2="{y + ground}" stroke="#c9dcb5" stroke-width="1"/>')
        body.append(text(8, y + 20, name, 16))
        for i, (label, spr, removed, extra, turns) in enumerate(ps):
            cx = 140 + i * cell_w + cell_w / 2 + 20
            body.append(assemble(rig, cx, y + ground, 1.0, spr, removed, extra.get("overlays", ()), turns))
            body.append(f'<circle cx="{cx}" cy="{y + ground}" r="2.5" fill="#d22"/>')
            body.append(text(cx, y + cell_h - 8, label, 12, "middle"))
        # small version: 64 px tall figure (about 205 px at full size)
        s = 64 / 205
        body.append(assemble(rig, 60, y + ground - 40, s))
        body.append(text(60, y + ground - 20, "64 px", 11, "middle"))
        y += cell_h + 6

    # loose pictures
    for d, label in LOOSE_DIRS:
        full = os.path.join(ART, d)
        if not os.path.isdir(full):
            continue
        files = sorted(f for f in os.listdir(full) if f.endswith(".svg"))
        if d == "effects":
            files = [f for f in files if f in ("ice_block.svg", "butter.svg", "stun_stars.svg")]
        if d == "zombies":
            files = ["hand.svg"] if os.path.exists(os.path.join(full, "hand.svg")) else []
            icons = [f"{z}/icon" for z in ZOMBIES if os.path.exists(os.path.join(full, z, "icon.svg"))]
        else:
            icons = []
        keys = [f"{d}/{f[:-4]}" for f in files] + [f"zombies/{k}" for k in icons]
        if not keys:
            continue
        body.append(f'<rect x="0" y="{y}" width="{width}" height="24" fill="#f3e2b3"/>')
        body.append(text(8, y + 17, label, 14))
        y += 28
        x = 10
        row_h = 0
        for k in keys:
            s = load_svg(k)
            if x + s["w"] + 20 > width:
                x = 10
                y += row_h + 30
                row_h = 0
            body.append(f'<rect x="{x}" y="{y}" width="{s["w"]}" height="{s["h"]}" fill="#cfe6f0"/>')
            body.append(place(k, x + s["pivot"][0], y + s["pivot"][1]))
            body.append(f'<circle cx="{x + s["pivot"][0]}" cy="{y + s["pivot"][1]}" r="2.5" fill="#d22"/>')
            body.append(text(x, y + s["h"] + 13, k.split("/")[-1] if "icon" not in k else k.split("/")[-2], 11))
            x += max(s["w"], 70) + 20
            row_h = max(row_h, s["h"])
        y += row_h + 26
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{y}" viewBox="0 0 {width} {y}">'
            f'<rect width="100%" height="100%" fill="#ffffff"/>{"".join(body)}</svg>')


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--out", default=os.path.join(REPO, "docs", "art", "zombies-sheet.png"))
    ap.add_argument("--zoom", type=float, default=1.0)
    a = ap.parse_args()
    svg = build_sheet()
    with tempfile.TemporaryDirectory() as td:
        sp = os.path.join(td, "sheet.svg")
        with open(sp, "w") as f:
            f.write(svg)
        raw = os.path.join(td, "sheet.png")
        subprocess.run(["rsvg-convert", "-z", str(a.zoom), "-o", raw, sp], check=True)
        os.makedirs(os.path.dirname(a.out), exist_ok=True)
        # flatten and shrink the palette a little so the sheet stays small
        subprocess.run(["convert", raw, "-background", "white", "-flatten", "-strip", "PNG24:" + a.out], check=True)
    size = os.path.getsize(a.out)
    print(f"{a.out}: {size // 1024} KiB")
    if size > 2 * 1024 * 1024:
        print("warning: sheet is over 2 MB; do not commit it", file=sys.stderr)


if __name__ == "__main__":
    main()
