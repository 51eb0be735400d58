#!/usr/bin/env python3
"""Contact sheets for checking the plant, projectile and effect art by eye.

Plants: each plant folder with a rig.yaml is assembled from its parts (pivot on
the rig position, parents chained, drawn by order) at full size and at 64 px
tall, followed by its card icon and the state sprites that are not in the rig
(--parts shows every part on its own too).

    python3 tools/art/plants_sheet.py                 # docs/art/plants-sheet.png
    python3 tools/art/plants_sheet.py --effects       # docs/art/effects-sheet.png
    python3 tools/art/plants_sheet.py --only jianguoqiang,Dici --out /tmp/x.png
    python3 tools/art/plants_sheet.py --check         # conventions and rigs only

Needs rsvg-convert (librsvg2-bin) and ImageMagick (convert, montage).
"""
from __future__ import annotations

import argparse
import os
import re
import shutil
import subprocess
import tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "content", "art")
SKIP = {"SunFlower", "Yangguanggu", "Yangguangbeilei", "sunflowertry"}
CELL_W, CELL_H = 300, 300


def parse_rig(text: str) -> list[dict]:
    """Reads the flow-style part lines of a rig.yaml without needing a YAML library."""
    parts = []
    for line in text.splitlines():
        m = re.match(r"\s*-\s*\{(.*)\}\s*$", line)
        if not m:
            continue
        body = m.group(1)
        item: dict = {}
        for key, val in re.findall(r"(\w+)\s*:\s*(\[[^\]]*\]|[^,]+)", body):
            val = val.strip()
            if val.startswith("["):
                item[key] = [float(v) for v in val.strip("[]").split(",")]
            elif key == "order":
                item[key] = int(val)
            else:
                item[key] = val
        parts.append(item)
    return parts


def svg_meta(path: str) -> tuple[float, float, float, float]:
    with open(path, encoding="utf-8") as fh:
        head = fh.read(600)
    w = float(re.search(r'width="([\d.]+)"', head).group(1))
    h = float(re.search(r'height="([\d.]+)"', head).group(1))
    pm = re.search(r'data-pivot="([\d.\-]+) ([\d.\-]+)"', head)
    px, py = (float(pm.group(1)), float(pm.group(2))) if pm else (w / 2, h / 2)
    return w, h, px, py


def render(svg: str, png: str, scale: float = 1.0):
    subprocess.run(["rsvg-convert", "-z", str(scale), "-o", png, svg], check=True)


def assemble(folder: str, tmp: str, name: str) -> str | None:
    rig_path = os.path.join(folder, "rig.yaml")
    if not os.path.exists(rig_path):
        return None
    with open(rig_path, encoding="utf-8") as fh:
        rig = parse_rig(fh.read())
    by = {p["name"]: p for p in rig}
    placed = []
    for p in rig:
        svg = os.path.join(ART, p["sprite"] + ".svg")
        if not os.path.exists(svg):
            print(f"missing sprite {p['sprite']} in {rig_path}")
            continue
        w, h, px, py = svg_meta(svg)
        x = y = 0.0
        cur = p
        while cur is not None:
            x += cur["position"][0] * 100
            y -= cur["position"][1] * 100
            cur = by.get(cur.get("parent")) if cur.get("parent") else None
        png = os.path.join(tmp, f"{name}_{p['name']}.png")
        render(svg, png)
        placed.append((p.get("order", 0), png, x - px, y - py, w, h))
    if not placed:
        return None
    x0 = min(t[2] for t in placed) - 4
    y0 = min(t[3] for t in placed) - 4
    x1 = max(t[2] + t[4] for t in placed) + 4
    y1 = max(t[3] + t[5] for t in placed) + 4
    out = os.path.join(tmp, f"{name}__rig.png")
    cmd = ["convert", "-size", f"{int(x1 - x0)}x{int(y1 - y0)}", "xc:none"]
    for order, png, x, y, _, _ in sorted(placed, key=lambda t: t[0]):
        cmd += [png, "-geometry", f"+{int(round(x - x0))}+{int(round(y - y0))}", "-composite"]
    # mark the root (feet) with a small cross
    rx, ry = -x0, -y0
    cmd += ["-stroke", "#ff00ff", "-draw", f"line {rx-5},{ry} {rx+5},{ry}", "-draw", f"line {rx},{ry-5} {rx},{ry+5}"]
    cmd.append(out)
    subprocess.run(cmd, check=True)
    return out


def plant_cells(tmp: str, only: set[str] | None, all_parts: bool) -> list[tuple[str, str]]:
    cells = []
    base = os.path.join(ART, "plants")
    for name in sorted(os.listdir(base), key=str.lower):
        folder = os.path.join(base, name)
        if name in SKIP or not os.path.isdir(folder) or (only and name not in only):
            continue
        rig = assemble(folder, tmp, name)
        if rig:
            cells.append((rig, f"{name} (rig)"))
            small = os.path.join(tmp, f"{name}__64.png")
            subprocess.run(["convert", rig, "-trim", "-resize", "x64", small], check=True)
            cells.append((small, f"{name} @64px"))
        in_rig = set()
        if rig and not all_parts:
            with open(os.path.join(folder, "rig.yaml"), encoding="utf-8") as fh:
                in_rig = {p["sprite"].split("/")[-1] + ".svg" for p in parse_rig(fh.read())}
        for fn in sorted(os.listdir(folder)):
            if not fn.endswith(".svg") or fn in in_rig:
                continue
            png = os.path.join(tmp, f"{name}_{fn[:-4]}__one.png")
            render(os.path.join(folder, fn), png)
            cells.append((png, f"{name}/{fn[:-4]}"))
    return cells


def effect_cells(tmp: str) -> list[tuple[str, str]]:
    cells = []
    for fam in ("projectiles", "effects"):
        base = os.path.join(ART, fam)
        if not os.path.isdir(base):
            continue
        for dirpath, _, files in sorted(os.walk(base)):
            for fn in sorted(files):
                if not fn.endswith(".svg"):
                    continue
                rel = os.path.relpath(os.path.join(dirpath, fn), ART)[:-4]
                if rel.startswith("effects/ash") or rel in (
                    "effects/ice_block", "effects/butter", "effects/stun_stars"):
                    continue
                png = os.path.join(tmp, rel.replace("/", "_") + ".png")
                render(os.path.join(dirpath, fn), png)
                cells.append((png, rel))
    return cells


def montage(cells, out: str, cols: int, tile: str):
    args = ["montage"]
    for png, label in cells:
        args += ["-label", label, png]
    args += ["-tile", f"{cols}x", "-geometry", tile, "-background", "#7cc242",
             "-fill", "#1a1a1a", "-pointsize", "11", out]
    subprocess.run(args, check=True)
    if os.path.getsize(out) > 1_900_000:
        subprocess.run(["convert", out, "-colors", "255", "PNG8:" + out], check=True)
    size = os.path.getsize(out)
    print(f"{out}: {size / 1024:.0f} KiB, {len(cells)} cells")
    if size > 2_000_000:
        print("warning: sheet is over 2 MB")


def check() -> int:
    """Checks the art conventions: root size and viewBox, pivot inside the picture, no filters, text,
    bitmaps or outside references, gradient references resolved, rig sprites and parents present."""
    problems = []
    for fam in ("plants", "projectiles", "effects"):
        for dirpath, _, files in os.walk(os.path.join(ART, fam)):
            rel_dir = os.path.relpath(dirpath, ART)
            if fam == "plants" and rel_dir.split(os.sep)[1:2] and rel_dir.split(os.sep)[1] in SKIP:
                continue
            for fn in files:
                full = os.path.join(dirpath, fn)
                if fn.endswith(".svg"):
                    with open(full, encoding="utf-8") as fh:
                        text = fh.read()
                    w, h, px, py = svg_meta(full)
                    if f'viewBox="0 0 {w:g} {h:g}"' not in text[:600]:
                        problems.append(f"{full}: viewBox does not match width/height")
                    if not (0 <= px <= w and 0 <= py <= h):
                        problems.append(f"{full}: pivot outside the picture")
                    for bad in ("<filter", "<text", "<image", "href=", "<script"):
                        if bad in text:
                            problems.append(f"{full}: contains {bad}")
                    ids = set(re.findall(r'id="([^"]+)"', text))
                    for ref in re.findall(r"url\(#([^)]+)\)", text):
                        if ref not in ids:
                            problems.append(f"{full}: unresolved url(#{ref})")
                elif fn == "rig.yaml":
                    with open(full, encoding="utf-8") as fh:
                        rig = parse_rig(fh.read())
                    names = {p["name"] for p in rig}
                    for p in rig:
                        if not os.path.exists(os.path.join(ART, p["sprite"] + ".svg")):
                            problems.append(f"{full}: missing sprite {p['sprite']}")
                        if p.get("parent") and p["parent"] not in names:
                            problems.append(f"{full}: unknown parent {p['parent']}")
    for line in problems:
        print(line)
    print(f"{len(problems)} problems")
    return 1 if problems else 0


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--effects", action="store_true", help="projectiles and effects instead of plants")
    ap.add_argument("--only", default="", help="comma-separated plant names")
    ap.add_argument("--out", default="")
    ap.add_argument("--parts", action="store_true", help="also show every rig part on its own")
    ap.add_argument("--cols", type=int, default=0)
    ap.add_argument("--check", action="store_true", help="check the art conventions and rigs, draw nothing")
    a = ap.parse_args()
    if a.check:
        raise SystemExit(check())
    for tool in ("rsvg-convert", "convert", "montage"):
        if not shutil.which(tool):
            raise SystemExit(f"{tool} not found: apt-get install -y librsvg2-bin imagemagick")
    tmp = tempfile.mkdtemp(prefix="plants_sheet_")
    try:
        if a.effects:
            cells = effect_cells(tmp)
            out = a.out or os.path.join(ROOT, "docs", "art", "effects-sheet.png")
            montage(cells, out, a.cols or 8, "200x200+4+4>")
        else:
            only = set(a.only.split(",")) if a.only else None
            cells = plant_cells(tmp, only, a.parts)
            out = a.out or os.path.join(ROOT, "docs", "art", "plants-sheet.png")
            montage(cells, out, a.cols or 10, "150x150+3+3>")
    finally:
        shutil.rmtree(tmp, ignore_errors=True)


if __name__ == "__main__":
    main()
