"""Drawing helpers for the level, UI and sun-producer art.

Every picture is authored at 100 px per world unit with explicit width/height,
a matching viewBox and (where it is not the centre) a `data-pivot` on the root.
Outlines are 3 px in a darker shade of the fill with round joins; big shapes get
one soft gradient lit from the top left. No text, no filters, no bitmaps.
"""
from __future__ import annotations

import math
import os
import random

SW = 3.0

# Shared palette.
LAWN_L = "#7cc242"
LAWN_D = "#6aae36"
LAWN_BG = "#5a9a2e"
G1 = "#5cb83a"
G2 = "#3c9a2a"
G_RIM = "#1e5a17"
SUN = "#ffd83a"
SUN_CORE = "#fff27a"
SUN_RIM = "#e0a000"
WOOD = "#a0683a"
WOOD_RIM = "#5e3a1c"
PAPER = "#f3e2b3"
PAPER_RIM = "#b8955a"
TEXT = "#3a2412"
METAL = "#b8c0c8"
METAL_RIM = "#5f6a75"
SKIN = "#9fb08a"
SKIN_SHADE = "#7d8f6b"
SKIN_RIM = "#4f5c42"
PUPIL = "#24301c"
WHITE = "#ffffff"
WATER = "#4ab4e0"
WATER_RIM = "#2a78a8"
ROOF = "#c4623c"
ROOF_RIM = "#7a3420"
STONE = "#a9a69c"
STONE_RIM = "#5f5c55"
DIRT = "#8a5a34"
DIRT_RIM = "#4e3019"
RED = "#d8402f"
RED_RIM = "#7a1c14"


def _rgb(c):
    c = c.lstrip("#")
    return int(c[0:2], 16), int(c[2:4], 16), int(c[4:6], 16)


def mix(a, b, t):
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return "#%02x%02x%02x" % (round(ra + (rb - ra) * t), round(ga + (gb - ga) * t), round(ba + (bb - ba) * t))


def light(c, t=0.3):
    return mix(c, "#ffffff", t)


def dark(c, t=0.45):
    return mix(c, "#000000", t)


def f(v):
    s = ("%.1f" % v).rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        if isinstance(v, float):
            v = f(v)
        out.append(f'{k}="{v}"')
    return " ".join(out)


def el(tag, **kw):
    return f"<{tag} {attrs(**kw)}/>"


# ---------------------------------------------------------------- geometry

def pts_str(pts):
    return " ".join(f"{f(x)},{f(y)}" for x, y in pts)


def poly_d(pts, closed=True):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in pts)
    return d + (" Z" if closed else "")


def smooth_d(pts, closed=True, tension=1.0):
    """Catmull-Rom spline through the points as cubic beziers."""
    n = len(pts)
    if n < 3:
        return poly_d(pts, closed)
    d = f"M{f(pts[0][0])} {f(pts[0][1])}"
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if (closed or i > 0) else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if (closed or i + 2 < n) else pts[(i + 1) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        d += f" C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(p2[0])} {f(p2[1])}"
    return d + (" Z" if closed else "")


def rrect_d(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} "
            f"V{f(y + h - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} "
            f"A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z")


def circle_d(cx, cy, r):
    return (f"M{f(cx - r)} {f(cy)} A{f(r)} {f(r)} 0 1 0 {f(cx + r)} {f(cy)} "
            f"A{f(r)} {f(r)} 0 1 0 {f(cx - r)} {f(cy)} Z")


def ellipse_d(cx, cy, rx, ry):
    return (f"M{f(cx - rx)} {f(cy)} A{f(rx)} {f(ry)} 0 1 0 {f(cx + rx)} {f(cy)} "
            f"A{f(rx)} {f(ry)} 0 1 0 {f(cx - rx)} {f(cy)} Z")


def ring_pts(cx, cy, rx, ry, n, a0=0.0, jitter=None, rnd=None):
    out = []
    for i in range(n):
        a = math.radians(a0 + 360.0 * i / n)
        k = 1.0
        if jitter and rnd:
            k = 1 + rnd.uniform(-jitter, jitter)
        out.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
    return out


def star_pts(cx, cy, ro, ri, n, rot=-90.0):
    out = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180.0 / n)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def cloud_d(cx, cy, rx, ry, n=7, seed=1):
    """A puffy outline made of arcs around an ellipse."""
    rnd = random.Random(seed)
    pts = ring_pts(cx, cy, rx, ry, n, a0=rnd.uniform(0, 40), jitter=0.08, rnd=rnd)
    d = f"M{f(pts[0][0])} {f(pts[0][1])}"
    for i in range(n):
        x2, y2 = pts[(i + 1) % n]
        x1, y1 = pts[i]
        seg = math.hypot(x2 - x1, y2 - y1)
        br = seg * rnd.uniform(0.55, 0.7)
        d += f" A{f(br)} {f(br)} 0 0 1 {f(x2)} {f(y2)}"
    return d + " Z"


def leaf_d(x0, y0, x1, y1, width, bend=0.0):
    """A pointed leaf from (x0,y0) to (x1,y1)."""
    mx, my = (x0 + x1) / 2, (y0 + y1) / 2
    dx, dy = x1 - x0, y1 - y0
    L = math.hypot(dx, dy) or 1
    nx, ny = -dy / L, dx / L
    a = (mx + nx * (width + bend), my + ny * (width + bend))
    b = (mx - nx * (width - bend), my - ny * (width - bend))
    return (f"M{f(x0)} {f(y0)} Q{f(a[0])} {f(a[1])} {f(x1)} {f(y1)} "
            f"Q{f(b[0])} {f(b[1])} {f(x0)} {f(y0)} Z")


# ---------------------------------------------------------------- document

class Doc:
    """One SVG picture."""

    _count = 0

    def __init__(self, w, h, pivot=None, name="p"):
        Doc._count += 1
        self.w, self.h = w, h
        self.pivot = pivot
        self.prefix = "".join(c if c.isalnum() else "_" for c in name) + f"{Doc._count}"
        self.defs = []
        self.body = []
        self.n = 0

    def _id(self):
        self.n += 1
        return f"{self.prefix}g{self.n}"

    def lin(self, stops, x1=0.15, y1=0.0, x2=0.85, y2=1.0, user=False):
        gid = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        s = "".join(self._stop(st) for st in stops)
        self.defs.append(f'<linearGradient id="{gid}"{units} x1="{f(x1)}" y1="{f(y1)}" '
                         f'x2="{f(x2)}" y2="{f(y2)}">{s}</linearGradient>')
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        gid = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        fxy = f' fx="{f(fx)}" fy="{f(fy)}"' if fx is not None else ""
        s = "".join(self._stop(st) for st in stops)
        self.defs.append(f'<radialGradient id="{gid}"{units} cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{fxy}>'
                         f'{s}</radialGradient>')
        return f"url(#{gid})"

    @staticmethod
    def _stop(st):
        o, c = st[0], st[1]
        a = st[2] if len(st) > 2 else 1
        op = f' stop-opacity="{f(a)}"' if a != 1 else ""
        return f'<stop offset="{f(o)}" stop-color="{c}"{op}/>'

    def shade(self, base, lt=0.32, dk=0.12, vertical=False):
        """The standard soft gradient: light top-left to a slightly darker bottom-right."""
        if vertical:
            return self.lin([(0, light(base, lt)), (0.55, base), (1, dark(base, dk))], 0, 0, 0, 1)
        return self.lin([(0, light(base, lt)), (0.5, base), (1, dark(base, dk))])

    # drawing
    def add(self, s):
        self.body.append(s)
        return self

    def path(self, d, fill="none", stroke=None, sw=SW, opacity=None, fill_opacity=None, extra=""):
        a = attrs(d=d, fill=fill, stroke=stroke, stroke_width=(f(sw) if stroke else None),
                  stroke_linejoin=("round" if stroke else None), stroke_linecap=("round" if stroke else None),
                  opacity=(f(opacity) if opacity is not None else None),
                  fill_opacity=(f(fill_opacity) if fill_opacity is not None else None))
        self.body.append(f"<path {a}{extra}/>")
        return self

    def shape(self, d, base, rim=None, sw=SW, grad=True, lt=0.32, dk=0.12, vertical=False, opacity=None):
        """Fill with the standard gradient of `base`, outline in a darker shade."""
        fill = self.shade(base, lt, dk, vertical) if grad else base
        self.path(d, fill, rim if rim is not None else dark(base), sw, opacity)
        return self

    def line(self, d, color, sw=SW, opacity=None):
        return self.path(d, "none", color, sw, opacity)

    def dab(self, cx, cy, rx, ry, rot=0.0, opacity=0.5, color=WHITE):
        t = f' transform="rotate({f(rot)} {f(cx)} {f(cy)})"' if rot else ""
        self.body.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{color}" '
                         f'opacity="{f(opacity)}"{t}/>')
        return self

    def shadow(self, d, dy=5, soft=3, opacity=0.22, color="#2a1a08"):
        """A soft drop shadow: a few stacked offset copies with falling opacity."""
        for i in range(soft):
            k = i / max(1, soft - 1)
            self.body.append(f'<path d="{d}" fill="{color}" opacity="{f(opacity / soft * 1.6)}" '
                             f'transform="translate({f(k * 2 - 1)} {f(dy * (0.5 + k * 0.6))})" '
                             f'stroke="{color}" stroke-width="{f((soft - i) * 2)}" stroke-linejoin="round"/>')
        return self

    def group(self, inner, transform=None, opacity=None):
        a = attrs(transform=transform, opacity=(f(opacity) if opacity is not None else None))
        self.body.append(f"<g {a}>{inner}</g>")
        return self

    def eye(self, cx, cy, rx, ry, rim, look=(0.4, 0.1), pupil=0.55, closed=False, sw=2.5):
        """Big simple plant eye: white, dark pupil, highlight dot; closed = sleepy arc."""
        if closed:
            self.line(f"M{f(cx - rx)} {f(cy)} Q{f(cx)} {f(cy + ry * 0.8)} {f(cx + rx)} {f(cy)}", rim, sw + 0.5)
            return self
        self.path(ellipse_d(cx, cy, rx, ry), WHITE, rim, sw)
        pr = min(rx, ry) * pupil
        px = cx + look[0] * (rx - pr)
        py = cy + look[1] * (ry - pr)
        self.path(ellipse_d(px, py, pr, pr * 1.08), PUPIL)
        self.path(circle_d(px - pr * 0.35, py - pr * 0.4, max(1.3, pr * 0.34)), WHITE)
        return self

    def wood_grain(self, x, y, w, h, seed=1, color=None, lines=4, opacity=0.35):
        rnd = random.Random(seed)
        color = color or dark(WOOD, 0.3)
        for i in range(lines):
            yy = y + h * (i + 0.5) / lines + rnd.uniform(-h / lines * 0.25, h / lines * 0.25)
            x0 = x + rnd.uniform(0, w * 0.25)
            x1 = x + w - rnd.uniform(0, w * 0.25)
            amp = rnd.uniform(0.8, 2.2)
            d = f"M{f(x0)} {f(yy)} C{f(x0 + (x1 - x0) * 0.3)} {f(yy - amp)} {f(x0 + (x1 - x0) * 0.6)} {f(yy + amp)} {f(x1)} {f(yy)}"
            self.line(d, color, 1.6, opacity)
        return self

    def mark(self):
        return len(self.body)

    def wrap(self, since, transform):
        """Wraps everything drawn after `mark()` in one transformed group."""
        inner = "".join(self.body[since:])
        del self.body[since:]
        self.body.append(f'<g transform="{transform}">{inner}</g>')
        return self

    # output
    def svg(self):
        piv = f' data-pivot="{f(self.pivot[0])} {f(self.pivot[1])}"' if self.pivot is not None else ""
        defs = f"<defs>{''.join(self.defs)}</defs>\n" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(self.w)}" height="{f(self.h)}" '
                f'viewBox="0 0 {f(self.w)} {f(self.h)}"{piv}>\n{defs}' + "\n".join(self.body) + "\n</svg>\n")

    def inner(self):
        return "".join(self.defs), "".join(self.body)

    def save(self, path_):
        os.makedirs(os.path.dirname(path_), exist_ok=True)
        with open(path_, "w", encoding="utf-8") as fh:
            fh.write(self.svg())


def embed(target: Doc, src: Doc, x, y, s=1.0, rot=0.0, opacity=None):
    """Draws `src` into `target` with its top-left corner at (x, y), scaled by s."""
    d, b = src.inner()
    target.defs.append(d)
    t = f"translate({f(x)} {f(y)})"
    if rot:
        t += f" rotate({f(rot)} {f(src.w * s / 2)} {f(src.h * s / 2)})"
    if s != 1.0:
        t += f" scale({s:.4f})"
    target.group(b, t, opacity)


# ---------------------------------------------------------------- rigs

class Rig:
    """A character made of parts; positions in world units (y up) of each part's pivot."""

    def __init__(self, family, name):
        self.family, self.name = family, name
        self.parts = []  # (rig name, Doc, file name, pos, order, parent)
        self.notes = []

    def part(self, rname, doc, pos, order=0, parent=None, file=None):
        self.parts.append(dict(name=rname, doc=doc, file=file or rname, pos=pos, order=order, parent=parent))
        return doc

    def layout(self, overrides=None):
        """Top-left pixel corner of each part, root at (0,0), y down."""
        overrides = overrides or {}
        by = {p["name"]: p for p in self.parts}
        out = []
        for p in self.parts:
            x = y = 0.0
            cur = p
            while cur is not None:
                pos = overrides.get(cur["name"], cur["pos"])
                x += pos[0] * 100
                y -= pos[1] * 100
                cur = by.get(cur["parent"]) if cur["parent"] else None
            d = p["doc"]
            px, py = d.pivot if d.pivot else (d.w / 2, d.h / 2)
            out.append((p, x - px, y - py))
        return sorted(out, key=lambda t: t[0]["order"])

    def compose(self, size_w, size_h, margin=5, fit=True, pivot_bottom=False):
        lay = self.layout()
        x0 = min(x for _, x, _ in lay)
        y0 = min(y for _, _, y in lay)
        x1 = max(x + p["doc"].w for p, x, _ in lay)
        y1 = max(y + p["doc"].h for p, _, y in lay)
        s = min((size_w - 2 * margin) / (x1 - x0), (size_h - 2 * margin) / (y1 - y0)) if fit else 1.0
        ox = (size_w - (x1 - x0) * s) / 2 - x0 * s
        oy = (size_h - (y1 - y0) * s) / 2 - y0 * s
        out = Doc(size_w, size_h, name=self.name + "icon")
        for p, x, y in lay:
            d, b = p["doc"].inner()
            out.defs.append(d)
            out.group(b, f"translate({f(ox + x * s)} {f(oy + y * s)}) scale({s:.4f})")
        return out

    def save(self, root):
        base = os.path.join(root, self.family, self.name)
        for p in self.parts:
            p["doc"].save(os.path.join(base, p["file"] + ".svg"))
        lines = [f"# content/art/{self.family}/{self.name}/rig.yaml"]
        lines += [f"# {n}" for n in self.notes]
        lines.append("parts:")
        for p in self.parts:
            par = f", parent: {p['parent']}" if p["parent"] else ""
            lines.append(f"  - {{ name: {p['name']}, sprite: {self.family}/{self.name}/{p['file']}, "
                         f"position: [{p['pos'][0]:.2f}, {p['pos'][1]:.2f}], order: {p['order']}{par} }}")
        with open(os.path.join(base, "rig.yaml"), "w", encoding="utf-8") as fh:
            fh.write("\n".join(lines) + "\n")
