"""Small SVG helpers shared by the zombie art scripts.

Parts are authored in one "figure" frame: pixels, 100 px per world unit,
origin at the zombie's feet (centre), x to the right, y DOWN (SVG style).
A part is written to its own file by cutting out its bounding box; its pivot
is given in figure pixels and converted to viewBox pixels on the way out.
"""
import math
import os
import re

STROKE = 3


def fmt(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def pts(points, close=True):
    """Polygon path through points."""
    d = "M " + " L ".join(f"{fmt(x)},{fmt(y)}" for x, y in points)
    return d + (" Z" if close else "")


def path(d, fill, stroke=None, sw=STROKE, extra=""):
    s = f'<path d="{d}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{fmt(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    if extra:
        s += " " + extra
    return s + "/>"


def line(d, stroke, sw=STROKE, extra=""):
    return path(d, "none", stroke, sw, extra)


def circle(cx, cy, r, fill, stroke=None, sw=STROKE, extra=""):
    s = f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{fmt(sw)}"'
    if extra:
        s += " " + extra
    return s + "/>"


def ellipse(cx, cy, rx, ry, fill, stroke=None, sw=STROKE, extra=""):
    s = f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{fill}"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{fmt(sw)}"'
    if extra:
        s += " " + extra
    return s + "/>"


def lin_grad(gid, stops, x1=0, y1=0, x2=1, y2=1):
    """Soft gradient, light from the top left by default (objectBoundingBox)."""
    n = len(stops)
    st = "".join(
        f'<stop offset="{fmt(i / (n - 1) * 100)}%" stop-color="{c}"/>' for i, c in enumerate(stops))
    return (f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')


def rad_grad(gid, stops, cx=0.35, cy=0.3, r=0.8, opacities=None):
    n = len(stops)
    st = ""
    for i, c in enumerate(stops):
        op = "" if opacities is None else f' stop-opacity="{opacities[i]}"'
        st += f'<stop offset="{fmt(i / (n - 1) * 100)}%" stop-color="{c}"{op}/>'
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


class Part:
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
                f'viewBox="0 0 {self.w} {self.h}" data-pivot="{fmt(px)} {fmt(py)}">'
                f'{defs}<g transform="translate({fmt(-self.x0)} {fmt(-self.y0)})">{self.body}</g></svg>\n')

    def write(self, root):
        p = os.path.join(root, self.key + ".svg")
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, "w") as f:
            f.write(self.svg())
        return p


def prefix_ids(defs, body, prefix):
    """Rename gradient ids so that several pictures can share one file."""
    ids = re.findall(r'id="([^"]+)"', defs)
    for i in ids:
        defs = defs.replace(f'id="{i}"', f'id="{prefix}{i}"')
        defs = defs.replace(f"url(#{i})", f"url(#{prefix}{i})")
        body = body.replace(f"url(#{i})", f"url(#{prefix}{i})")
    return defs, body
