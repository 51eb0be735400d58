"""SVG helpers shared by every art generator in tools/art.

Every picture is written at 100 px per world unit with an explicit size, a matching viewBox and a
`data-pivot` on the root where the pivot is not the centre. Outlines are 3 px in a darker shade of
the fill with round joins; large shapes get one soft gradient lit from the top left. No text, no
filters, no bitmaps.

Gradient ids are made per picture from the picture's name and a counter of that picture alone, and
a picture drawn into another one gets its ids renamed under the host's name (`prefix_ids`), so the
same drawing code writes the same bytes on every run, whatever else was drawn before it.

Three kinds of picture are drawn here:
- `Doc` and `Rig`: the level, interface and sun-producer pictures (one decimal in numbers, `f1`);
- `Part` and `Plant`: the plants, projectiles and effects (two decimals, `f2`); their element
  builders (`circle`, `ell`, `rect`, `path`, `poly`) carry geometry only, the paint comes from the
  enclosing group;
- `FigurePart`: the zombies' parts, authored in one figure frame (origin at the feet, y down) and cut
  out by their bounding box; their element builders (`paint_path`, `paint_circle`, ...) carry paint.
"""
from __future__ import annotations

import math
import os
import random
import re

STROKE = 3.0

# ---------------------------------------------------------------- palette
LAWN_L = "#7cc242"
LAWN_D = "#6aae36"
LAWN_BG = "#5a9a2e"
G_LIGHT = "#8fd86a"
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
FIRE = "#ff8a1f"
FIRE_CORE = "#ffe066"
FIRE_RIM = "#b84a00"
ICE = "#bfefff"
ICE_RIM = "#4aa8d0"


# ---------------------------------------------------------------- colour

def _rgb(c):
    c = c.lstrip("#")
    return int(c[0:2], 16), int(c[2:4], 16), int(c[4:6], 16)


def mix(a, b, t):
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return "#%02x%02x%02x" % (round(ra + (rb - ra) * t), round(ga + (gb - ga) * t), round(ba + (bb - ba) * t))


def light(c, t=0.35):
    return mix(c, "#ffffff", t)


def dark(c, t=0.45):
    return mix(c, "#000000", t)


# ---------------------------------------------------------------- numbers

def f1(v):
    """A number with at most one decimal: 12.5, 3, never -0."""
    s = ("%.1f" % v).rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def f2(v):
    """A number with at most two decimals: 12.25, 3, never -0."""
    s = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


# ---------------------------------------------------------------- ids

def prefix_ids(defs, body, prefix):
    """Renames the gradient ids of `defs` (and their uses) under `prefix`, so that several pictures
    can share one file."""
    ids = re.findall(r'id="([^"]+)"', defs)
    for i in ids:
        defs = defs.replace(f'id="{i}"', f'id="{prefix}{i}"')
        defs = defs.replace(f"url(#{i})", f"url(#{prefix}{i})")
        body = body.replace(f"url(#{i})", f"url(#{prefix}{i})")
    return defs, body


# ---------------------------------------------------------------- level and interface pictures: geometry

def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        if isinstance(v, float):
            v = f1(v)
        out.append(f'{k}="{v}"')
    return " ".join(out)


def el(tag, **kw):
    return f"<{tag} {attrs(**kw)}/>"


# ---------------------------------------------------------------- geometry

def pts_str(pts):
    return " ".join(f"{f1(x)},{f1(y)}" for x, y in pts)


def poly_d(pts, closed=True):
    d = "M" + " L".join(f"{f1(x)} {f1(y)}" for x, y in pts)
    return d + (" Z" if closed else "")


def smooth_d(pts, closed=True, tension=1.0):
    """Catmull-Rom spline through the points as cubic beziers."""
    n = len(pts)
    if n < 3:
        return poly_d(pts, closed)
    d = f"M{f1(pts[0][0])} {f1(pts[0][1])}"
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if (closed or i > 0) else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if (closed or i + 2 < n) else pts[(i + 1) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        d += f" C{f1(c1[0])} {f1(c1[1])} {f1(c2[0])} {f1(c2[1])} {f1(p2[0])} {f1(p2[1])}"
    return d + (" Z" if closed else "")


def rrect_d(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{f1(x + r)} {f1(y)} H{f1(x + w - r)} A{f1(r)} {f1(r)} 0 0 1 {f1(x + w)} {f1(y + r)} "
            f"V{f1(y + h - r)} A{f1(r)} {f1(r)} 0 0 1 {f1(x + w - r)} {f1(y + h)} H{f1(x + r)} "
            f"A{f1(r)} {f1(r)} 0 0 1 {f1(x)} {f1(y + h - r)} V{f1(y + r)} A{f1(r)} {f1(r)} 0 0 1 {f1(x + r)} {f1(y)} Z")


def circle_d(cx, cy, r):
    return (f"M{f1(cx - r)} {f1(cy)} A{f1(r)} {f1(r)} 0 1 0 {f1(cx + r)} {f1(cy)} "
            f"A{f1(r)} {f1(r)} 0 1 0 {f1(cx - r)} {f1(cy)} Z")


def ellipse_d(cx, cy, rx, ry):
    return (f"M{f1(cx - rx)} {f1(cy)} A{f1(rx)} {f1(ry)} 0 1 0 {f1(cx + rx)} {f1(cy)} "
            f"A{f1(rx)} {f1(ry)} 0 1 0 {f1(cx - rx)} {f1(cy)} Z")


def ring_pts(cx, cy, rx, ry, n, a0=0.0, jitter=None, rnd=None):
    out = []
    for i in range(n):
        a = math.radians(a0 + 360.0 * i / n)
        k = 1.0
        if jitter and rnd:
            k = 1 + rnd.uniform(-jitter, jitter)
        out.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
    return out


def cloud_d(cx, cy, rx, ry, n=7, seed=1):
    """A puffy outline made of arcs around an ellipse."""
    rnd = random.Random(seed)
    pts = ring_pts(cx, cy, rx, ry, n, a0=rnd.uniform(0, 40), jitter=0.08, rnd=rnd)
    d = f"M{f1(pts[0][0])} {f1(pts[0][1])}"
    for i in range(n):
        x2, y2 = pts[(i + 1) % n]
        x1, y1 = pts[i]
        seg = math.hypot(x2 - x1, y2 - y1)
        br = seg * rnd.uniform(0.55, 0.7)
        d += f" A{f1(br)} {f1(br)} 0 0 1 {f1(x2)} {f1(y2)}"
    return d + " Z"


def leaf_d(x0, y0, x1, y1, width, bend=0.0):
    """A pointed leaf from (x0,y0) to (x1,y1)."""
    mx, my = (x0 + x1) / 2, (y0 + y1) / 2
    dx, dy = x1 - x0, y1 - y0
    L = math.hypot(dx, dy) or 1
    nx, ny = -dy / L, dx / L
    a = (mx + nx * (width + bend), my + ny * (width + bend))
    b = (mx - nx * (width - bend), my - ny * (width - bend))
    return (f"M{f1(x0)} {f1(y0)} Q{f1(a[0])} {f1(a[1])} {f1(x1)} {f1(y1)} "
            f"Q{f1(b[0])} {f1(b[1])} {f1(x0)} {f1(y0)} Z")


# ---------------------------------------------------------------- document

class Doc:
    """One SVG picture."""

    def __init__(self, w, h, pivot=None, name="p"):
        self.w, self.h = w, h
        self.pivot = pivot
        self.prefix = "".join(c if c.isalnum() else "_" for c in name)
        self.defs = []
        self.body = []
        self.n = 0
        self.guests = 0

    def _id(self):
        self.n += 1
        return f"{self.prefix}g{self.n}"

    def adopt(self, src):
        """The defs and body of `src`, its ids renamed under this picture for drawing into it."""
        self.guests += 1
        d, b = src.inner()
        return prefix_ids(d, b, f"{self.prefix}in{self.guests}_")

    def lin(self, stops, x1=0.15, y1=0.0, x2=0.85, y2=1.0, user=False):
        gid = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        s = "".join(self._stop(st) for st in stops)
        self.defs.append(f'<linearGradient id="{gid}"{units} x1="{f1(x1)}" y1="{f1(y1)}" '
                         f'x2="{f1(x2)}" y2="{f1(y2)}">{s}</linearGradient>')
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        gid = self._id()
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        fxy = f' fx="{f1(fx)}" fy="{f1(fy)}"' if fx is not None else ""
        s = "".join(self._stop(st) for st in stops)
        self.defs.append(f'<radialGradient id="{gid}"{units} cx="{f1(cx)}" cy="{f1(cy)}" r="{f1(r)}"{fxy}>'
                         f'{s}</radialGradient>')
        return f"url(#{gid})"

    @staticmethod
    def _stop(st):
        o, c = st[0], st[1]
        a = st[2] if len(st) > 2 else 1
        op = f' stop-opacity="{f1(a)}"' if a != 1 else ""
        return f'<stop offset="{f1(o)}" stop-color="{c}"{op}/>'

    def shade(self, base, lt=0.32, dk=0.12, vertical=False):
        """The standard soft gradient: light top-left to a slightly darker bottom-right."""
        if vertical:
            return self.lin([(0, light(base, lt)), (0.55, base), (1, dark(base, dk))], 0, 0, 0, 1)
        return self.lin([(0, light(base, lt)), (0.5, base), (1, dark(base, dk))])

    # drawing
    def add(self, s):
        self.body.append(s)
        return self

    def path(self, d, fill="none", stroke=None, sw=STROKE, opacity=None, fill_opacity=None, extra=""):
        a = attrs(d=d, fill=fill, stroke=stroke, stroke_width=(f1(sw) if stroke else None),
                  stroke_linejoin=("round" if stroke else None), stroke_linecap=("round" if stroke else None),
                  opacity=(f1(opacity) if opacity is not None else None),
                  fill_opacity=(f1(fill_opacity) if fill_opacity is not None else None))
        self.body.append(f"<path {a}{extra}/>")
        return self

    def shape(self, d, base, rim=None, sw=STROKE, grad=True, lt=0.32, dk=0.12, vertical=False, opacity=None):
        """Fill with the standard gradient of `base`, outline in a darker shade."""
        fill = self.shade(base, lt, dk, vertical) if grad else base
        self.path(d, fill, rim if rim is not None else dark(base), sw, opacity)
        return self

    def line(self, d, color, sw=STROKE, opacity=None):
        return self.path(d, "none", color, sw, opacity)

    def dab(self, cx, cy, rx, ry, rot=0.0, opacity=0.5, color=WHITE):
        t = f' transform="rotate({f1(rot)} {f1(cx)} {f1(cy)})"' if rot else ""
        self.body.append(f'<ellipse cx="{f1(cx)}" cy="{f1(cy)}" rx="{f1(rx)}" ry="{f1(ry)}" fill="{color}" '
                         f'opacity="{f1(opacity)}"{t}/>')
        return self

    def shadow(self, d, dy=5, soft=3, opacity=0.22, color="#2a1a08"):
        """A soft drop shadow: a few stacked offset copies with falling opacity."""
        for i in range(soft):
            k = i / max(1, soft - 1)
            self.body.append(f'<path d="{d}" fill="{color}" opacity="{f1(opacity / soft * 1.6)}" '
                             f'transform="translate({f1(k * 2 - 1)} {f1(dy * (0.5 + k * 0.6))})" '
                             f'stroke="{color}" stroke-width="{f1((soft - i) * 2)}" stroke-linejoin="round"/>')
        return self

    def group(self, inner, transform=None, opacity=None):
        a = attrs(transform=transform, opacity=(f1(opacity) if opacity is not None else None))
        self.body.append(f"<g {a}>{inner}</g>")
        return self

    def eye(self, cx, cy, rx, ry, rim, look=(0.4, 0.1), pupil=0.55, closed=False, sw=2.5):
        """Big simple plant eye: white, dark pupil, highlight dot; closed = sleepy arc."""
        if closed:
            self.line(f"M{f1(cx - rx)} {f1(cy)} Q{f1(cx)} {f1(cy + ry * 0.8)} {f1(cx + rx)} {f1(cy)}", rim, sw + 0.5)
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
            d = f"M{f1(x0)} {f1(yy)} C{f1(x0 + (x1 - x0) * 0.3)} {f1(yy - amp)} {f1(x0 + (x1 - x0) * 0.6)} {f1(yy + amp)} {f1(x1)} {f1(yy)}"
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
        piv = f' data-pivot="{f1(self.pivot[0])} {f1(self.pivot[1])}"' if self.pivot is not None else ""
        defs = f"<defs>{''.join(self.defs)}</defs>\n" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f1(self.w)}" height="{f1(self.h)}" '
                f'viewBox="0 0 {f1(self.w)} {f1(self.h)}"{piv}>\n{defs}' + "\n".join(self.body) + "\n</svg>\n")

    def inner(self):
        return "".join(self.defs), "".join(self.body)

    def save(self, path_):
        os.makedirs(os.path.dirname(path_), exist_ok=True)
        with open(path_, "w", encoding="utf-8") as fh:
            fh.write(self.svg())


def embed(target: Doc, src: Doc, x, y, s=1.0, rot=0.0, opacity=None):
    """Draws `src` into `target` with its top-left corner at (x, y), scaled by s."""
    d, b = target.adopt(src)
    target.defs.append(d)
    t = f"translate({f1(x)} {f1(y)})"
    if rot:
        t += f" rotate({f1(rot)} {f1(src.w * s / 2)} {f1(src.h * s / 2)})"
    if s != 1.0:
        t += f" scale({s:.4f})"
    target.group(b, t, opacity)


# ---------------------------------------------------------------- rigs

def rig_layout(parts, key, overrides=None):
    """Top-left pixel corner of the picture `part[key]` of each rig part, placed by the chain of
    parent positions (world units, y up; `overrides` replaces some positions), root at (0, 0), y down."""
    overrides = overrides or {}
    by = {p["name"]: p for p in parts}
    out = []
    for p in parts:
        x = y = 0.0
        cur = p
        while cur is not None:
            pos = overrides.get(cur["name"], cur["pos"])
            x += pos[0] * 100
            y -= pos[1] * 100
            cur = by.get(cur["parent"]) if cur["parent"] else None
        pic = p[key]
        px, py = pic.pivot if pic.pivot else (pic.w / 2, pic.h / 2)
        out.append((p, x - px, y - py))
    return out


def fit_layout(lay, key, size_w, size_h, margin, fit=True):
    """Scale and offset that centre a rig layout in a size_w x size_h picture inside the margin."""
    x0 = min(x for _, x, _ in lay)
    y0 = min(y for _, _, y in lay)
    x1 = max(x + p[key].w for p, x, _ in lay)
    y1 = max(y + p[key].h for p, _, y in lay)
    s = min((size_w - 2 * margin) / (x1 - x0), (size_h - 2 * margin) / (y1 - y0)) if fit else 1.0
    return s, (size_w - (x1 - x0) * s) / 2 - x0 * s, (size_h - (y1 - y0) * s) / 2 - y0 * s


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
        """Top-left pixel corner of each part, root at (0,0), y down, in drawing order."""
        return sorted(rig_layout(self.parts, "doc", overrides), key=lambda t: t[0]["order"])

    def compose(self, size_w, size_h, margin=5, fit=True, pivot_bottom=False):
        lay = self.layout()
        s, ox, oy = fit_layout(lay, "doc", size_w, size_h, margin, fit)
        out = Doc(size_w, size_h, name=self.name + "icon")
        for p, x, y in lay:
            d, b = out.adopt(p["doc"])
            out.defs.append(d)
            out.group(b, f"translate({f1(ox + x * s)} {f1(oy + y * s)}) scale({s:.4f})")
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


# ---------------------------------------------------------------- plant pictures

def circle(cx, cy, r, extra=""):
    return f'<circle cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(r)}"{extra}/>'


def ell(cx, cy, rx, ry, rot=0.0, extra=""):
    t = f' transform="rotate({f2(rot)} {f2(cx)} {f2(cy)})"' if rot else ""
    return f'<ellipse cx="{f2(cx)}" cy="{f2(cy)}" rx="{f2(rx)}" ry="{f2(ry)}"{t}{extra}/>'


def rect(x, y, w, h, r=0.0, extra=""):
    rr = f' rx="{f2(r)}"' if r else ""
    return f'<rect x="{f2(x)}" y="{f2(y)}" width="{f2(w)}" height="{f2(h)}"{rr}{extra}/>'


def path(d, extra=""):
    return f'<path d="{d}"{extra}/>'


def poly(points, closed=True, extra=""):
    pts = " ".join(f"{f2(x)},{f2(y)}" for x, y in points)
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
    d = f"M{f2(pts[0][0])} {f2(pts[0][1])}"
    for i in range(n):
        x2, y2 = pts[(i + 1) % n]
        d += f" A{f2(bump)} {f2(bump)} 0 0 1 {f2(x2)} {f2(y2)}"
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
            coords = f'gradientUnits="userSpaceOnUse" x1="{f2(x1)}" y1="{f2(y1)}" x2="{f2(x2)}" y2="{f2(y2)}"'
        st = stops or [(0, c1, 1), (1, c2, 1)]
        s = "".join(
            f'<stop offset="{f2(o)}" stop-color="{c}"' + (f' stop-opacity="{f2(a)}"' if a != 1 else "") + "/>"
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
            fxy = f' fx="{f2(fx)}" fy="{f2(fy)}"'
        s = "".join(
            f'<stop offset="{f2(o)}" stop-color="{c}"' + (f' stop-opacity="{f2(a)}"' if a != 1 else "") + "/>"
            for o, c, a in stops
        )
        self.defs.append(
            f'<radialGradient id="{gid}"{units} cx="{f2(cx)}" cy="{f2(cy)}" r="{f2(r)}"{fxy}>{s}</radialGradient>'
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
            a += f' stroke="{rim}" stroke-width="{f2(sw)}" stroke-linejoin="round" stroke-linecap="round"'
        else:
            a += ' stroke="none"'
        if opacity is not None:
            a += f' opacity="{f2(opacity)}"'
        self.els.append(f"<g {a}{extra}>" + "".join(els) + "</g>")

    def union(self, els, fill, rim, sw=STROKE):
        """Several shapes filled as one, with a single outline around their union."""
        if isinstance(els, str):
            els = [els]
        body = "".join(els)
        self.els.append(
            f'<g fill="{rim}" stroke="{rim}" stroke-width="{f2(2 * sw)}" stroke-linejoin="round" '
            f'stroke-linecap="round">{body}</g>'
        )
        self.els.append(f'<g fill="{fill}" stroke="none">{body}</g>')

    def line(self, d, color, sw=STROKE, opacity=None):
        o = f' opacity="{f2(opacity)}"' if opacity is not None else ""
        self.els.append(
            f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{f2(sw)}" '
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
                f"M{f2(cx - xh)} {f2(cut)} A{f2(rx)} {f2(ry)} 0 0 1 {f2(cx + xh)} {f2(cut)} "
                f"Q{f2(cx)} {f2(cut + ry * 0.18)} {f2(cx - xh)} {f2(cut)} Z"
            )
            self.shape(path(d), lid_col or rim, rim, sw=2)

    def brow(self, x1, y1, x2, y2, color, sw=4.0):
        self.line(f"M{f2(x1)} {f2(y1)} L{f2(x2)} {f2(y2)}", color, sw)

    # ---- output ----
    def svg(self) -> str:
        piv = ""
        if self.pivot is not None:
            piv = f' data-pivot="{f2(self.pivot[0])} {f2(self.pivot[1])}"'
        defs = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{f2(self.w)}" height="{f2(self.h)}" '
            f'viewBox="0 0 {f2(self.w)} {f2(self.h)}"{piv}>\n{defs}\n' + "\n".join(self.els) + "\n</svg>\n"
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
        return rig_layout(self.rig, "part")

    def icon(self, size=100, margin=5) -> Part:
        lay = self.world_layout()
        s, ox, oy = fit_layout(lay, "part", size, size, margin)
        ic = Part("icon", size, size)
        for r, x, y in sorted(lay, key=lambda t: t[0]["order"]):
            d, body = r["part"].inner()
            ic.defs.append(d)
            ic.add(f'<g transform="translate({f2(ox + x * s)} {f2(oy + y * s)}) scale({f2(s)})">{body}</g>')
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
                f"position: [{f2(r['pos'][0])}, {f2(r['pos'][1])}], order: {r['order']}{par} }}"
            )
        with open(os.path.join(base, "rig.yaml"), "w", encoding="utf-8") as fh:
            fh.write("\n".join(lines) + "\n")


def smooth(pts, sharp=()):
    """Closed path through points: smooth quadratic corners, straight corners at the `sharp` indices."""
    n = len(pts)
    mids = [((pts[i][0] + pts[(i + 1) % n][0]) / 2, (pts[i][1] + pts[(i + 1) % n][1]) / 2) for i in range(n)]
    d = f"M{f2(mids[-1][0])} {f2(mids[-1][1])}"
    for i in range(n):
        x, y = pts[i]
        mx, my = mids[i]
        if i in sharp:
            d += f" L{f2(x)} {f2(y)} L{f2(mx)} {f2(my)}"
        else:
            d += f" Q{f2(x)} {f2(y)} {f2(mx)} {f2(my)}"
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


# ---------------------------------------------------------------- zombie pictures (figure frame, y down)

def pts(points, close=True):
    """Polygon path through points."""
    d = "M " + " L ".join(f"{f1(x)},{f1(y)}" for x, y in points)
    return d + (" Z" if close else "")


def _painted(tag, geometry, fill, stroke, sw, extra, round_joins=False):
    """One zombie-picture element: its geometry attributes, fill, optional outline and extra attributes."""
    s = f'<{tag} {geometry} fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{f1(sw)}"'
        if round_joins:
            s += ' stroke-linejoin="round" stroke-linecap="round"'
    if extra:
        s += " " + extra
    return s + "/>"


def paint_path(d, fill, stroke=None, sw=STROKE, extra=""):
    return _painted("path", f'd="{d}"', fill, stroke, sw, extra, round_joins=True)


def paint_line(d, stroke, sw=STROKE, extra=""):
    return paint_path(d, "none", stroke, sw, extra)


def paint_circle(cx, cy, r, fill, stroke=None, sw=STROKE, extra=""):
    return _painted("circle", f'cx="{f1(cx)}" cy="{f1(cy)}" r="{f1(r)}"', fill, stroke, sw, extra)


def paint_ellipse(cx, cy, rx, ry, fill, stroke=None, sw=STROKE, extra=""):
    return _painted("ellipse", f'cx="{f1(cx)}" cy="{f1(cy)}" rx="{f1(rx)}" ry="{f1(ry)}"', fill, stroke, sw, extra)


def lin_grad(gid, stops, x1=0, y1=0, x2=1, y2=1):
    """Soft gradient, light from the top left by default (objectBoundingBox)."""
    n = len(stops)
    st = "".join(
        f'<stop offset="{f1(i / (n - 1) * 100)}%" stop-color="{c}"/>' for i, c in enumerate(stops))
    return (f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')


def write_families(art_root, families):
    """Saves each family's single pictures as <art_root>/<family>/<name>.svg and returns their
    paths relative to the art root, in order."""
    out = []
    for fam, parts in families.items():
        for p in parts:
            rel = f"{fam}/{p.name}"
            p.save(os.path.join(art_root, rel + ".svg"))
            out.append(rel)
    return out


def rad_grad(gid, stops, cx=0.35, cy=0.3, r=0.8, opacities=None):
    n = len(stops)
    st = ""
    for i, c in enumerate(stops):
        op = "" if opacities is None else f' stop-opacity="{opacities[i]}"'
        st += f'<stop offset="{f1(i / (n - 1) * 100)}%" stop-color="{c}"{op}/>'
    return f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}">{st}</radialGradient>'


# ---------------------------------------------------------------- geometry

def rot(points, ang_deg, cx, cy):
    a = math.radians(ang_deg)
    c, s = math.cos(a), math.sin(a)
    return [(cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c) for x, y in points]


def lerp(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


_num = re.compile(r"-?\d*\.?\d+(?:e-?\d+)?")


def bbox_of(body):
    """Rough bounding box of an SVG snippet (control points included)."""
    xs, ys = [], []
    for d in re.findall(r'\sd="([^"]+)"', body):
        toks = re.findall(r"[A-Za-z]|-?\d*\.?\d+", d)
        cmd = None
        nums = []

        def flush():
            if cmd in ("H",):
                xs.extend(nums)
            elif cmd in ("V",):
                ys.extend(nums)
            elif cmd == "A":
                for i in range(0, len(nums) - 6, 7):
                    xs.append(nums[i + 5]); ys.append(nums[i + 6])
            elif cmd is not None:
                for i in range(0, len(nums) - 1, 2):
                    xs.append(nums[i]); ys.append(nums[i + 1])

        for t in toks:
            if t.isalpha():
                flush()
                cmd, nums = t, []
            else:
                nums.append(float(t))
        flush()
    for m in re.finditer(r"<circle [^>]*>", body):
        g = m.group(0)
        cx = float(re.search(r'cx="([^"]+)"', g).group(1)); cy = float(re.search(r'cy="([^"]+)"', g).group(1))
        r = float(re.search(r' r="([^"]+)"', g).group(1))
        xs += [cx - r, cx + r]; ys += [cy - r, cy + r]
    for m in re.finditer(r"<ellipse [^>]*>", body):
        g = m.group(0)
        cx = float(re.search(r'cx="([^"]+)"', g).group(1)); cy = float(re.search(r'cy="([^"]+)"', g).group(1))
        rx = float(re.search(r'rx="([^"]+)"', g).group(1)); ry = float(re.search(r'ry="([^"]+)"', g).group(1))
        xs += [cx - rx, cx + rx]; ys += [cy - ry, cy + ry]
    for m in re.finditer(r"<rect [^>]*>", body):
        g = m.group(0)
        x = float(re.search(r' x="([^"]+)"', g).group(1)); y = float(re.search(r' y="([^"]+)"', g).group(1))
        w = float(re.search(r'width="([^"]+)"', g).group(1)); h = float(re.search(r'height="([^"]+)"', g).group(1))
        xs += [x, x + w]; ys += [y, y + h]
    return min(xs), min(ys), max(xs), max(ys)


class FigurePart:
    """A picture authored in figure pixels."""

    def __init__(self, key, body, defs="", pivot=None, margin=4, bbox=None):
        self.key = key          # sprite key, e.g. zombies/Putong/head
        self.body = body
        self.defs = defs
        x0, y0, x1, y1 = bbox if bbox else bbox_of(body)
        self.x0 = math.floor(x0 - margin)
        self.y0 = math.floor(y0 - margin)
        self.x1 = math.ceil(x1 + margin)
        self.y1 = math.ceil(y1 + margin)
        # default pivot: bottom centre
        self.pivot = pivot if pivot else ((self.x0 + self.x1) / 2, self.y1)

    @property
    def w(self):
        return self.x1 - self.x0

    @property
    def h(self):
        return self.y1 - self.y0

    @property
    def centre(self):
        return ((self.x0 + self.x1) / 2, (self.y0 + self.y1) / 2)

    def svg(self):
        px, py = self.pivot[0] - self.x0, self.pivot[1] - self.y0
        defs = f"<defs>{self.defs}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}" data-pivot="{f1(px)} {f1(py)}">'
                f'{defs}<g transform="translate({f1(-self.x0)} {f1(-self.y0)})">{self.body}</g></svg>\n')

    def write(self, root):
        p = os.path.join(root, self.key + ".svg")
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, "w") as f:
            f.write(self.svg())
        return p
