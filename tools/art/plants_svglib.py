"""Small helpers for authoring the plant, projectile and effect SVGs.

Every picture is written at 100 px per world unit with an explicit size, a
matching viewBox and a `data-pivot` on the root. Outlines are 3 px in a darker
shade of the fill with round joins; large shapes get one soft gradient lit from
the top left.
"""
from __future__ import annotations

import math
import os

STROKE = 3.0
PUPIL = "#24301c"
WHITE = "#ffffff"

# Palette shared with the rest of the game's art.
G_LIGHT = "#8fd86a"
G1 = "#5cb83a"
G2 = "#3c9a2a"
G_RIM = "#1e5a17"
FIRE = "#ff8a1f"
FIRE_CORE = "#ffe066"
FIRE_RIM = "#b84a00"
ICE = "#bfefff"
ICE_RIM = "#4aa8d0"
METAL = "#b8c0c8"
METAL_RIM = "#5f6a75"
SUN = "#ffd83a"
SUN_CORE = "#fff27a"
SUN_RIM = "#e0a000"


def _hex(c: str) -> tuple[int, int, int]:
    c = c.lstrip("#")
    return int(c[0:2], 16), int(c[2:4], 16), int(c[4:6], 16)


def mix(a: str, b: str, t: float) -> str:
    ra, ga, ba = _hex(a)
    rb, gb, bb = _hex(b)
    return "#%02x%02x%02x" % (
        round(ra + (rb - ra) * t),
        round(ga + (gb - ga) * t),
        round(ba + (bb - ba) * t),
    )


def light(c: str, t: float = 0.35) -> str:
    return mix(c, "#ffffff", t)


def dark(c: str, t: float = 0.45) -> str:
    return mix(c, "#000000", t)


def f(v: float) -> str:
    s = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


# ---- element builders (geometry only; paint comes from the enclosing group) ----

def circle(cx, cy, r, extra=""):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{extra}/>'


def ell(cx, cy, rx, ry, rot=0.0, extra=""):
    t = f' transform="rotate({f(rot)} {f(cx)} {f(cy)})"' if rot else ""
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{t}{extra}/>'


def rect(x, y, w, h, r=0.0, extra=""):
    rr = f' rx="{f(r)}"' if r else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{rr}{extra}/>'


def path(d, extra=""):
    return f'<path d="{d}"{extra}/>'


def poly(points, closed=True, extra=""):
    pts = " ".join(f"{f(x)},{f(y)}" for x, y in points)
    tag = "polygon" if closed else "polyline"
    return f'<{tag} points="{pts}"{extra}/>'


def star_points(cx, cy, r_out, r_in, n, rot=-90.0, jitter=None):
    pts = []
    for i in range(2 * n):
        r = r_out if i % 2 == 0 else r_in
        if jitter:
            r *= jitter[i % len(jitter)]
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def blob_path(cx, cy, r, n, bump, rot=0.0, jitter=None):
    """A puffy cloud outline: n round bumps around a circle."""
    pts = []
    for i in range(n):
        a = math.radians(rot + i * 360.0 / n)
        rr = r * (jitter[i % len(jitter)] if jitter else 1.0)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = f"M{f(pts[0][0])} {f(pts[0][1])}"
    for i in range(n):
        x2, y2 = pts[(i + 1) % n]
        d += f" A{f(bump)} {f(bump)} 0 0 1 {f(x2)} {f(y2)}"
    return d + " Z"


class Part:
    """One SVG picture being drawn."""

    def __init__(self, name: str, w: float, h: float, pivot: tuple[float, float] | None = None):
        self.name = name
        self.w = w
        self.h = h
        self.pivot = pivot
        self.defs: list[str] = []
        self.els: list[str] = []
        self._n = 0
        self.prefix = name.replace("/", "_")

    # ---- paint ----
    def _id(self) -> str:
        self._n += 1
        return f"{self.prefix}_g{self._n}"

    def lg(self, c1: str, c2: str, box=None, stops=None) -> str:
        """Linear gradient lit from the top left; box=(x1,y1,x2,y2) in user space, else the shape's box."""
        gid = self._id()
        if box is None:
            coords = 'x1="0.15" y1="0.05" x2="0.8" y2="1"'
        else:
            x1, y1, x2, y2 = box
            coords = f'gradientUnits="userSpaceOnUse" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"'
        st = stops or [(0, c1, 1), (1, c2, 1)]
        s = "".join(
            f'<stop offset="{f(o)}" stop-color="{c}"' + (f' stop-opacity="{f(a)}"' if a != 1 else "") + "/>"
            for o, c, a in st
        )
        self.defs.append(f'<linearGradient id="{gid}" {coords}>{s}</linearGradient>')
        return f"url(#{gid})"

    def rg(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False) -> str:
        """Radial gradient; stops = [(offset, colour, opacity)]."""
        gid = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        fxy = ""
        if fx is not None:
            fxy = f' fx="{f(fx)}" fy="{f(fy)}"'
        s = "".join(
            f'<stop offset="{f(o)}" stop-color="{c}"' + (f' stop-opacity="{f(a)}"' if a != 1 else "") + "/>"
            for o, c, a in stops
        )
        self.defs.append(
            f'<radialGradient id="{gid}"{units} cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{fxy}>{s}</radialGradient>'
        )
        return f"url(#{gid})"

    # ---- drawing ----
    def add(self, *els: str):
        self.els.extend(els)

    def shape(self, els, fill, rim=None, sw=STROKE, opacity=None, extra=""):
        if isinstance(els, str):
            els = [els]
        a = f'fill="{fill}"'
        if rim:
            a += f' stroke="{rim}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
        else:
            a += ' stroke="none"'
        if opacity is not None:
            a += f' opacity="{f(opacity)}"'
        self.els.append(f"<g {a}{extra}>" + "".join(els) + "</g>")

    def union(self, els, fill, rim, sw=STROKE):
        """Several shapes filled as one, with a single outline around their union."""
        if isinstance(els, str):
            els = [els]
        body = "".join(els)
        self.els.append(
            f'<g fill="{rim}" stroke="{rim}" stroke-width="{f(2 * sw)}" stroke-linejoin="round" '
            f'stroke-linecap="round">{body}</g>'
        )
        self.els.append(f'<g fill="{fill}" stroke="none">{body}</g>')

    def line(self, d, color, sw=STROKE, opacity=None):
        o = f' opacity="{f(opacity)}"' if opacity is not None else ""
        self.els.append(
            f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{f(sw)}" '
            f'stroke-linecap="round" stroke-linejoin="round"{o}/>'
        )

    def tube(self, d, fill, rim, w=8.0, sw=STROKE):
        """A stem drawn as a thick stroked path with a rim."""
        self.line(d, rim, w + 2 * sw)
        self.line(d, fill, w)

    def dab(self, cx, cy, rx, ry, rot=0.0, opacity=0.55, color=WHITE):
        self.shape(ell(cx, cy, rx, ry, rot), color, opacity=opacity)

    def eye(self, cx, cy, rx, ry, rim, look=(0.45, 0.1), pupil=0.55, lid=None, lid_col=None):
        """A big simple plant eye: white, dark pupil, highlight dot. look is a fraction of the radius."""
        self.shape(ell(cx, cy, rx, ry), WHITE, rim, sw=2.5)
        pr = min(rx, ry) * pupil
        px = cx + look[0] * (rx - pr)
        py = cy + look[1] * (ry - pr)
        self.shape(ell(px, py, pr, pr * ry / rx * 1.05), PUPIL)
        self.shape(circle(px - pr * 0.35, py - pr * 0.4, max(1.4, pr * 0.34)), WHITE)
        if lid:
            # a lid over the top fraction `lid` of the eye (sleepy / worried), following the eye's edge
            cut = cy - ry + 2 * ry * lid
            dy = (cut - cy) / ry
            xh = rx * math.sqrt(max(0.0, 1 - dy * dy))
            d = (
                f"M{f(cx - xh)} {f(cut)} A{f(rx)} {f(ry)} 0 0 1 {f(cx + xh)} {f(cut)} "
                f"Q{f(cx)} {f(cut + ry * 0.18)} {f(cx - xh)} {f(cut)} Z"
            )
            self.shape(path(d), lid_col or rim, rim, sw=2)

    def brow(self, x1, y1, x2, y2, color, sw=4.0):
        self.line(f"M{f(x1)} {f(y1)} L{f(x2)} {f(y2)}", color, sw)

    # ---- output ----
    def svg(self) -> str:
        piv = ""
        if self.pivot is not None:
            piv = f' data-pivot="{f(self.pivot[0])} {f(self.pivot[1])}"'
        defs = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(self.w)}" height="{f(self.h)}" '
            f'viewBox="0 0 {f(self.w)} {f(self.h)}"{piv}>\n{defs}\n' + "\n".join(self.els) + "\n</svg>\n"
        )

    def inner(self) -> tuple[str, str]:
        return "".join(self.defs), "".join(self.els)

    def save(self, path_: str):
        os.makedirs(os.path.dirname(path_), exist_ok=True)
        with open(path_, "w", encoding="utf-8") as fh:
            fh.write(self.svg())


class Plant:
    """A plant: its rig parts, the extra state sprites, and a composed card icon."""

    def __init__(self, name: str):
        self.name = name
        self.rig: list[dict] = []
        self.extras: list[Part] = []
        self.notes: list[str] = []

    def part(self, p: Part, pos, order=0, parent=None, rig_name=None):
        self.rig.append({"name": rig_name or p.name, "part": p, "pos": pos, "order": order, "parent": parent})
        return p

    def extra(self, p: Part):
        self.extras.append(p)
        return p

    def world_layout(self):
        """Top-left corner of each rig part in pixels, root at (0, 0), y down."""
        by = {r["name"]: r for r in self.rig}
        out = []
        for r in self.rig:
            x = y = 0.0
            cur = r
            while cur is not None:
                x += cur["pos"][0] * 100
                y -= cur["pos"][1] * 100
                cur = by.get(cur["parent"]) if cur["parent"] else None
            p = r["part"]
            px, py = p.pivot if p.pivot else (p.w / 2, p.h / 2)
            out.append((r, x - px, y - py))
        return out

    def icon(self, size=100, margin=5) -> Part:
        lay = self.world_layout()
        x0 = min(x for _, x, _ in lay)
        y0 = min(y for _, _, y in lay)
        x1 = max(x + r["part"].w for r, x, _ in lay)
        y1 = max(y + r["part"].h for r, _, y in lay)
        s = min((size - 2 * margin) / (x1 - x0), (size - 2 * margin) / (y1 - y0))
        ox = (size - (x1 - x0) * s) / 2 - x0 * s
        oy = (size - (y1 - y0) * s) / 2 - y0 * s
        ic = Part("icon", size, size)
        for r, x, y in sorted(lay, key=lambda t: t[0]["order"]):
            d, body = r["part"].inner()
            ic.defs.append(d)
            ic.add(f'<g transform="translate({f(ox + x * s)} {f(oy + y * s)}) scale({f(s)})">{body}</g>')
        return ic

    def save(self, root: str):
        base = os.path.join(root, "plants", self.name)
        os.makedirs(base, exist_ok=True)
        for r in self.rig:
            r["part"].save(os.path.join(base, r["part"].name + ".svg"))
        for p in self.extras:
            p.save(os.path.join(base, p.name + ".svg"))
        self.icon().save(os.path.join(base, "icon.svg"))
        lines = [f"# content/art/plants/{self.name}/rig.yaml"]
        lines += [f"# {n}" for n in self.notes]
        lines.append("parts:")
        for r in self.rig:
            par = f", parent: {r['parent']}" if r["parent"] else ""
            lines.append(
                f"  - {{ name: {r['name']}, sprite: plants/{self.name}/{r['part'].name}, "
                f"position: [{f(r['pos'][0])}, {f(r['pos'][1])}], order: {r['order']}{par} }}"
            )
        with open(os.path.join(base, "rig.yaml"), "w", encoding="utf-8") as fh:
            fh.write("\n".join(lines) + "\n")


def smooth(pts, sharp=()):
    """Closed path through points: smooth quadratic corners, straight corners at the `sharp` indices."""
    n = len(pts)
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = f"M{f(mids[-1][0])} {f(mids[-1][1])}"
    for i in range(n):
        x, y = pts[i]
        mx, my = mids[i]
        if i in sharp:
            d += f" L{f(x)} {f(y)} L{f(mx)} {f(my)}"
        else:
            d += f" Q{f(x)} {f(y)} {f(mx)} {f(my)}"
    return d + " Z"


def ellipse_pts(cx, cy, rx, ry, n=32, a0=0.0, a1=360.0):
    out = []
    for i in range(n):
        a = math.radians(a0 + (a1 - a0) * i / n)
        out.append((cx + rx * math.cos(a), cy + ry * math.sin(a)))
    return out


def bitten(pts, i0, i1, depth, center):
    """Replaces points i0..i1 by a jagged bite towards `center` (for badly cracked nuts)."""
    out, sharp = [], set()
    for i, (x, y) in enumerate(pts):
        if i0 <= i <= i1:
            k = (i - i0) / max(1, i1 - i0)
            dd = depth * (0.55 + 0.45 * math.sin(math.pi * k)) * (0.75 if i % 2 else 1.0)
            x += (center[0] - x) * dd
            y += (center[1] - y) * dd
            sharp.add(len(out))
        out.append((x, y))
    return out, sharp


def chord(cx, cy, rx, ry, px, py, dx, dy):
    """Where the line through (px, py) along (dx, dy) crosses an ellipse, or None."""
    ax, ay = (px - cx) / rx, (py - cy) / ry
    bx, by = dx / rx, dy / ry
    a = bx * bx + by * by
    b = 2 * (ax * bx + ay * by)
    c = ax * ax + ay * ay - 1
    disc = b * b - 4 * a * c
    if disc <= 0:
        return None
    s = math.sqrt(disc)
    t0, t1 = (-b - s) / (2 * a), (-b + s) / (2 * a)
    return (px + dx * t0, py + dy * t0), (px + dx * t1, py + dy * t1)
