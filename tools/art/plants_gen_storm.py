"""Storm plants: the random lightning berry bush, the prism tower and the staff flower, with their
strikes (the lightning cloud and its bolts, the big lightning, the prism beam and links, the chain
lightning, the great staff) and the charge orb (single-file sprites)."""
from __future__ import annotations


from svglib import write_families, G2, G_RIM, Part, Plant, circle, dark, ell, f2, light, path, poly, rect, star_points

from plants_gen_shooters import leaves

BERRY, BERRY_RIM = "#4a5fd0", "#1c2470"
BOLT, BOLT_CORE, BOLT_RIM = "#8ab8ff", "#fffbe0", "#3a4ab0"
PRISM, PRISM_RIM = "#9ef0ff", "#2a7aa0"
GOLD, GOLD_RIM = "#ffc83a", "#9a6a00"
STAFF_RED, STAFF_RIM = "#b8342a", "#5a1410"


def zigzag(x0, y0, x1, y1, n, amp, seed=1):
    """A jagged line of n kinks from (x0, y0) to (x1, y1), alternating sides by amp."""
    pts = [(x0, y0)]
    dx, dy = x1 - x0, y1 - y0
    ln = (dx * dx + dy * dy) ** 0.5 or 1
    nx, ny = -dy / ln, dx / ln
    for i in range(1, n):
        t = i / n
        side = (1 if (i + seed) % 2 else -1) * amp * (0.6 + 0.4 * ((i * 7 + seed * 3) % 5) / 4)
        pts.append((x0 + dx * t + nx * side, y0 + dy * t + ny * side))
    pts.append((x1, y1))
    return "M" + " L".join(f"{f2(x)} {f2(y)}" for x, y in pts)


def bolt_strokes(p, d, width):
    """A bolt: a soft blue glow, the blue body and the white-hot core along one jagged line."""
    p.line(d, BOLT, width * 2.6, opacity=0.35)
    p.line(d, BOLT_RIM, width + 3)
    p.line(d, BOLT, width)
    p.line(d, BOLT_CORE, width * 0.45)


# ---------------------------------------------------------------- the random lightning berry bush


def berry_body():
    """A bush of round blue berries, the big front berry with the face; pivot at its foot."""
    p = Part("body", 100, 96, (50, 92))
    g = p.lg(light(BERRY, 0.4), BERRY, box=(10, 10, 90, 92))
    for cx, cy, r in ((26, 44, 18), (74, 42, 17), (50, 26, 17)):
        p.shape(circle(cx, cy, r), g, BERRY_RIM)
        p.dab(cx - r * 0.4, cy - r * 0.4, r * 0.28, r * 0.18, -30, 0.55)
    p.shape(path("M50 92 Q44 80 48 70"), "none", G_RIM, sw=3)
    p.shape(circle(50, 62, 28), g, BERRY_RIM)
    p.shape(path("M40 36 L46 40 L50 34 L54 40 L60 36 L58 44 L42 44 Z"), "#3a8a2a", G_RIM, sw=2)
    p.eye(40, 60, 8, 9.5, BERRY_RIM, look=(0.5, -0.1))
    p.eye(60, 60, 8, 9.5, BERRY_RIM, look=(0.5, -0.1))
    p.line("M42 76 Q50 82 58 76", BERRY_RIM, 3)
    p.dab(34, 46, 7, 4, -30, 0.6)
    return p


def berry_spark():
    """The crackling crown that flickers above the bush as it gathers charge; pivot at its foot."""
    p = Part("spark", 80, 60, (40, 56))
    for d, w in (("M40 56 L34 40 L42 34 L36 14", 4), ("M40 56 L52 42 L46 32 L58 18", 3.5), ("M40 56 L22 44 L28 36 L14 26", 3)):
        bolt_strokes(p, d, w)
    p.shape(circle(40, 54, 6), BOLT_CORE, BOLT, sw=2)
    return p


def berry_glow():
    """The charge halo around the bush (its alpha is animated)."""
    p = Part("glow", 150, 150, (75, 110))
    p.shape(circle(75, 75, 72), p.rg([(0, "#dfeaff", 0.85), (0.55, BOLT, 0.45), (1, BOLT, 0)]))
    return p


def lightning_berry():
    pl = Plant("Shandianlanmei")
    pl.notes = ["Random lightning plant: a bush of blue berries with a face on the big front berry; a",
                "crackling crown (spark, ~[0, 1.0]) and a halo (glow) flare up while it gathers charge."]
    pl.part(leaves(fill="#3f8a4a", rim="#17401c", span=1.0), [0.0, 0.06], order=-1)
    pl.part(berry_glow(), [0.0, 0.6], order=-2)
    pl.part(berry_body(), [0.0, 0.06], order=0)
    pl.part(berry_spark(), [0.0, 0.92], order=1)
    return pl


# ---------------------------------------------------------------- the prism tower


def tower_base():
    """A squat stone-and-leaf pedestal with a face; pivot at its foot."""
    p = Part("base", 90, 70, (45, 66))
    col, rim = "#7a8a9a", "#36404c"
    p.shape(path("M12 66 L18 22 Q45 8 72 22 L78 66 Z"), p.lg(light(col, 0.4), col), rim)
    p.shape(path("M14 30 Q45 18 76 30 L74 36 Q45 26 16 36 Z"), "#4a9a3a", G_RIM, sw=2)
    p.eye(33, 46, 7, 8.5, rim, look=(0.6, -0.2))
    p.eye(57, 46, 7, 8.5, rim, look=(0.6, -0.2))
    p.line("M36 58 Q45 62 54 58", rim, 3)
    p.dab(26, 30, 6, 3, -20, 0.4)
    return p


def tower_crystal():
    """The tall faceted prism on top; pivot at its foot."""
    p = Part("crystal", 60, 100, (30, 96))
    p.shape(poly([(30, 2), (54, 34), (46, 96), (14, 96), (6, 34)]), p.lg("#ffffff", PRISM), PRISM_RIM)
    p.shape(poly([(30, 2), (30, 96), (14, 96), (6, 34)]), "#ffffff", opacity=0.35)
    p.line("M6 34 L54 34", PRISM_RIM, 2, opacity=0.6)
    p.line("M30 2 L30 96", PRISM_RIM, 1.5, opacity=0.5)
    p.dab(18, 30, 4, 12, 10, 0.7)
    return p


def tower_glow():
    """The charge glow around the prism (its alpha is animated)."""
    p = Part("glow", 120, 120, (60, 60))
    p.shape(circle(60, 60, 58), p.rg([(0, "#ffffff", 0.9), (0.45, PRISM, 0.5), (1, PRISM, 0)]))
    return p


def prism_tower():
    pl = Plant("Guanglengta")
    pl.notes = ["Prism tower: a stone pedestal with a face carrying a tall cyan prism; the prism's top",
                "(~[0, 1.45]) is where beams and links start; the glow (~[0, 1.1]) lights up as a strike gathers."]
    pl.part(leaves(fill="#4a8a3a", span=0.9), [0.0, 0.06], order=-1)
    pl.part(tower_base(), [0.0, 0.06], order=0)
    pl.part(tower_crystal(), [0.0, 0.5], order=1)
    pl.part(tower_glow(), [0.0, 1.0], order=2)
    return pl


# ---------------------------------------------------------------- the staff flower


def staff_body():
    """A sturdy stalk with a round red-gold flower head, fierce brows; pivot at its foot."""
    p = Part("body", 90, 110, (45, 106))
    p.tube("M45 106 Q40 80 45 58", G2, G_RIM, 10)
    petal = p.lg(light(GOLD, 0.3), GOLD)
    for k in range(10):
        p.shape(ell(45, 20, 9, 16, extra=f' transform="rotate({k * 36} 45 40)"'), petal, GOLD_RIM, sw=2)
    p.shape(circle(45, 40, 22), p.lg(light("#e05a2a", 0.35), "#c8402a"), STAFF_RIM)
    p.eye(37, 40, 6, 7, STAFF_RIM, look=(0.6, 0))
    p.eye(53, 40, 6, 7, STAFF_RIM, look=(0.6, 0))
    p.brow(31, 30, 41, 33, STAFF_RIM, 3.5)
    p.brow(49, 33, 59, 30, STAFF_RIM, 3.5)
    p.line("M39 52 Q45 49 51 52", STAFF_RIM, 3)
    p.dab(36, 28, 5, 3, -30, 0.5)
    return p


def staff_hand():
    """A leaf hand gripping a short rod (the staff before it grows); pivot at the wrist."""
    p = Part("hand", 70, 50, (10, 30))
    p.tube("M10 30 Q22 26 30 28", G2, G_RIM, 8)
    p.shape(rect(20, 22, 46, 9, 4, ' transform="rotate(-35 30 28)"'), p.lg(light(STAFF_RED, 0.3), STAFF_RED), STAFF_RIM, sw=2)
    p.shape(circle(28, 28, 6), p.lg(light(G2, 0.3), G2), G_RIM, sw=2)
    return p


def charge_orb(name="orb"):
    """One step of charge: a small golden orb with a soft glow."""
    p = Part(name, 30, 30)
    p.shape(circle(15, 15, 14), p.rg([(0, "#fff6c0", 0.9), (0.6, GOLD, 0.5), (1, GOLD, 0)]))
    p.shape(circle(15, 15, 6), p.lg("#fffbe0", GOLD), GOLD_RIM, sw=1.5)
    return p


def staff_aura():
    """The blaze of a full charge around the flower (its alpha and size are animated)."""
    p = Part("aura", 140, 140, (70, 70))
    p.shape(circle(70, 70, 68), p.rg([(0, "#fff6c0", 0.0), (0.5, GOLD, 0.35), (0.8, "#ff9a2a", 0.45), (1, "#ff9a2a", 0)]))
    p.shape(poly(star_points(70, 70, 66, 50, 12)), "none", GOLD, sw=2, opacity=0.6)
    return p


def staff_flower():
    pl = Plant("Xuligunhua")
    pl.notes = ["Staff flower: a stalk with a round red-gold flower head and fierce brows, a leaf hand",
                "with a short rod (~[0.2, 0.75]); golden orbs around it count its charge, the aura blazes when full."]
    pl.part(leaves(fill=G2, span=1.0), [0.0, 0.06], order=-1)
    pl.part(staff_body(), [0.0, 0.06], order=0)
    pl.part(staff_hand(), [0.22, 0.72], order=1)
    pl.extra(charge_orb())
    pl.extra(staff_aura())
    return pl


# ---------------------------------------------------------------- strikes


def lightning_cloud():
    """A dark storm cloud with a glowing underside; pivot at its centre."""
    p = Part("lightning_cloud", 130, 80)
    g = p.lg("#8a94b0", "#4a5270", box=(0, 0, 130, 80))
    p.union([circle(40, 44, 24), circle(66, 32, 28), circle(94, 44, 22), rect(20, 42, 92, 26, 13)], g, "#262c44", sw=3)
    p.shape(path("M24 62 Q65 76 108 62 L106 68 Q65 82 26 68 Z"), BOLT, opacity=0.7)
    p.dab(56, 22, 10, 5, -20, 0.35)
    return p


def lightning_bolt():
    """The bolt from the cloud down to the zombie: 1.8 long, hanging from its top centre."""
    p = Part("lightning_bolt", 60, 180, (30, 2))
    bolt_strokes(p, zigzag(30, 2, 30, 176, 7, 12, seed=2), 6)
    bolt_strokes(p, zigzag(30, 70, 50, 120, 3, 6, seed=1), 3)
    return p


def lightning_big():
    """The big lightning: a huge bolt in a flash; pivot at its foot."""
    p = Part("lightning_big", 260, 320, (130, 300))
    p.shape(ell(130, 250, 124, 60), p.rg([(0, "#ffffff", 0.9), (0.5, BOLT, 0.5), (1, BOLT, 0)]))
    bolt_strokes(p, zigzag(130, 0, 130, 300, 9, 24, seed=3), 14)
    bolt_strokes(p, zigzag(130, 100, 60, 210, 4, 12, seed=1), 6)
    bolt_strokes(p, zigzag(130, 140, 210, 240, 4, 12, seed=2), 6)
    return p


def prism_beam():
    """The prism tower's beam: one tile long (129 px), laid from its centre."""
    p = Part("prism_beam", 129, 28)
    p.shape(rect(0, 2, 129, 24, 12), p.lg("#ffffff", PRISM, box=(0, 2, 0, 26), stops=[(0, PRISM, 0.0), (0.5, "#ffffff", 0.9), (1, PRISM, 0.0)]))
    p.line("M2 14 L127 14", PRISM, 8, opacity=0.8)
    p.line("M2 14 L127 14", "#ffffff", 3)
    return p


def prism_link():
    """A link between two towers: a thinner violet beam, one tile long, laid from its centre."""
    p = Part("prism_link", 129, 18)
    p.line("M2 9 L127 9", "#c8a8ff", 10, opacity=0.45)
    p.line("M2 9 L127 9", "#e8dcff", 4)
    for x in (20, 64, 108):
        p.shape(circle(x, 9, 3.5), "#ffffff", opacity=0.9)
    return p


def chain_bolt():
    """One bolt of the chain lightning: one unit long (100 px), ending at its right end."""
    p = Part("chain_bolt", 100, 40, (100, 20))
    bolt_strokes(p, zigzag(0, 20, 100, 20, 6, 9, seed=1), 5)
    return p


def chain_burst():
    """The burst the chain starts from: a crackling ball of charge."""
    p = Part("chain_burst", 90, 90)
    p.shape(circle(45, 45, 42), p.rg([(0, "#ffffff", 0.95), (0.4, BOLT, 0.6), (1, BOLT, 0)]))
    for k in range(6):
        a = k * 60
        p.add(f'<g transform="rotate({a} 45 45)">')
        bolt_strokes(p, zigzag(45, 45, 45, 6, 3, 5, seed=k), 2.5)
        p.add("</g>")
    return p


def great_staff(name="staff", body=STAFF_RED, rim=STAFF_RIM, band=GOLD, glow=None):
    """The great staff, 4.5 long, pointing right from its grip at the left end."""
    p = Part(name, 460, 48, (10, 24))
    if glow:
        p.shape(rect(0, 0, 460, 48, 24), p.rg([(0, glow, 0.6), (1, glow, 0)], r=0.6))
    p.shape(rect(6, 13, 448, 22, 11), p.lg(light(body, 0.35), body, box=(0, 13, 0, 35)), rim, sw=3)
    for x in (6, 414):
        p.shape(rect(x, 8, 40, 32, 7), p.lg(light(band, 0.4), band, box=(0, 8, 0, 40)), dark(band, 0.5), sw=3)
    p.line("M48 19 L412 19", light(body, 0.5), 3, opacity=0.6)
    return p


def all_plants():
    return [lightning_berry(), prism_tower(), staff_flower()]


def singles():
    return {
        "projectiles": [
            lightning_cloud(), lightning_bolt(), lightning_big(), prism_beam(), prism_link(), chain_bolt(),
            chain_burst(), great_staff(), great_staff("staff_two", "#e0a030", "#7a4a00", "#fff0a0", glow="#ffd84a"),
        ],
    }


def write_singles(art_root):
    return write_families(art_root, singles())
