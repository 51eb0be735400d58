"""Renders the level/UI/sun-producer art for checking by eye.

    python3 tools/art/levelui_preview.py [OUT_DIR]

Needs rsvg-convert and ImageMagick (apt-get install -y librsvg2-bin imagemagick).
Writes PNGs of every picture to OUT_DIR (default /tmp/levelui), a contact sheet
docs/art/level-ui-sheet.png and a 1600 x 900 mock-up of the day level
docs/art/level-day-mockup.png (background, tiles, card strip, mowers, a few
sun-making flowers and suns, progress bar), plus rig previews of the four plants.
"""
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import levelui_level as lv  # noqa: E402
import levelui_plants as lp  # noqa: E402
import levelui_ui as lu  # noqa: E402
from svglib import Doc, embed, rrect_d  # noqa: E402

REPO = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(REPO, "content", "art")
DOCS = os.path.join(REPO, "docs", "art")
MINE = ["level", "ui"] + [f"plants/{n}" for n in ("SunFlower", "Yangguanggu", "Yangguangbeilei", "sunflowertry")]


def run(*cmd):
    subprocess.run(cmd, check=True)


def render(svg, png, width=None):
    cmd = ["rsvg-convert", svg, "-o", png]
    if width:
        cmd[1:1] = ["-w", str(width)]
    run(*cmd)


def render_fit(svg, png, bw, bh):
    """Renders at the zoom that fits the box, so small pictures stay sharp on the sheet."""
    with open(svg, encoding="utf-8") as fh:
        head = fh.read(400)
    import re
    w = float(re.search(r'width="([0-9.]+)"', head).group(1))
    h = float(re.search(r'height="([0-9.]+)"', head).group(1))
    z = min(bw / w, bh / h, 3.0)
    run("rsvg-convert", "-z", f"{z:.3f}", svg, "-o", png)


def place_rig(doc, rig, x, y, s=1.0):
    """Draws a rig into doc with its root at (x, y) px."""
    for p, px, py in rig.layout():
        embed(doc, p["doc"], x + px * s, y + py * s, s)


def mockup(out_svg):
    lev = lv.build(ART)
    ui = lu.build(ART)
    rigs = {r.name: r for r in lp.build(ART)}
    mower = lv.mower()
    d = Doc(1600, 900, name="mock")
    embed(d, lev["level/day_background"], 0, 0)
    for r in range(5):
        for c in range(9):
            t = lev["level/tile_light"] if (r + c) % 2 == 0 else lev["level/tile_dark"]
            embed(d, t, 350 + c * 129, 160 + r * 129)
    for r in range(5):  # mowers at the left end of each lane
        place_rig(d, mower, 318, 160 + r * 129 + 100)
    # plants stand on a tile at (tile centre x, tile centre y + 0.35 units - 0.1 units) -> feet near the tile's lower part
    plants = [("SunFlower", 0, 0), ("SunFlower", 1, 0), ("Yangguanggu", 2, 0), ("Yangguangbeilei", 3, 0),
              ("sunflowertry", 4, 0), ("SunFlower", 2, 1), ("Yangguanggu", 3, 1)]
    for name, lane, col in plants:
        cx = 350 + col * 129 + 64
        cy = 160 + lane * 129 + 110
        s = 0.6 if (name == "Yangguanggu" and col == 1) else 1.0
        place_rig(d, rigs[name], cx, cy, s)
    # sun tokens: one resting on the lawn, one falling
    for x, y in ((560, 300), (900, 520)):
        embed(d, lev["level/sun_rays"], x - 45, y - 45)
        embed(d, lev["level/sun"], x - 45, y - 45)
    embed(d, lev["level/sun_small"], 700, 430)
    embed(d, lev["level/grave"], 1200 - 58, 160 + 2 * 129 + 115 - 138)
    embed(d, lev["level/coin_gold"], 1000, 680)
    # card strip with a few cards
    embed(d, ui["ui/card_strip"], 10, 0)
    embed(d, ui["ui/sun_counter"], 20, 8)
    icons = ["SunFlower", "Yangguanggu", "Yangguangbeilei", "sunflowertry"]
    for i in range(6):
        x = 10 + 116 + i * 70
        embed(d, ui["ui/card_frame"], x, 5)
        ic = rigs[icons[i % 4]].compose(48, 52, 2)
        embed(d, ic, x + 8, 8)
        if i == 2:
            embed(d, ui["ui/card_cover"], x, 5)
    embed(d, ui["ui/shovel_slot"], 780, 4)
    embed(d, ui["ui/shovel"], 780, 2)
    embed(d, ui["ui/speed_slow"], 1320, 12)
    embed(d, ui["ui/speed_fast"], 1390, 12)
    embed(d, ui["ui/button_menu"], 1450 - 20, 80, 1.0)
    embed(d, ui["ui/progress_frame"], 1250, 850)
    fill = ui["ui/progress_fill"]
    embed(d, fill, 1257, 857)
    embed(d, ui["ui/progress_flag"], 1380, 818)
    embed(d, ui["ui/progress_head"], 1440, 846)
    d.save(out_svg)


def screens_mockup(out_svg):
    """Start screen and an in-level pause, side by side at half size, to check the UI proportions."""
    ui = lu.build(ART)
    st = Doc(1600, 900, name="start")
    embed(st, ui["ui/start_background"], 0, 0)
    embed(st, ui["ui/cloud"], 120, 60)
    embed(st, ui["ui/cloud"], 820, 150, 0.7)
    embed(st, ui["ui/title"], 350, 40)
    embed(st, ui["ui/button_start"], 690, 420)
    for i in range(2):
        embed(st, ui["ui/button"], 700, 510 + i * 76)
    embed(st, ui["ui/button_hover"], 700, 662)
    embed(st, ui["ui/loading_frame"], 500, 800)
    fill = ui["ui/loading_fill"]
    embed(st, fill, 510, 810)
    embed(st, ui["ui/fullscreen"], 1510, 820)
    pa = Doc(1600, 900, name="pause")
    lev = lv.build(ART)
    embed(pa, lev["level/day_background"], 0, 0)
    pa.path("M0 0 H1600 V900 H0 Z", "#000", opacity=0.45)
    embed(pa, ui["ui/pause_panel"], 500, 200)
    embed(pa, ui["ui/pause_picture_fufu"], 680, 280)
    embed(pa, ui["ui/button"], 700, 580)
    embed(pa, ui["ui/menu_panel"], 40, 300, 0.6)
    embed(pa, ui["ui/slider_track"], 80, 420, 0.8)
    embed(pa, ui["ui/slider_handle"], 180, 410, 0.8)
    embed(pa, ui["ui/banner_hugewave"], 1100, 80, 0.45)
    embed(pa, ui["ui/ready"], 1200, 200, 0.6)
    embed(pa, ui["ui/plant"], 1180, 320, 0.6)
    embed(pa, ui["ui/win_trophy"], 1300, 500)
    both = Doc(1600, 450, name="both")
    embed(both, st, 0, 0, 0.5)
    embed(both, pa, 800, 0, 0.5)
    both.save(out_svg)


def pool_roof_mockup(out_svg):
    """Pool and roof levels with their tiles, half size, side by side."""
    lev = lv.build(ART)
    rigs = {r.name: r for r in lp.build(ART)}
    both = Doc(1600, 450, name="poolroof")
    for k, (bg, y0, lanes) in enumerate((("level/pool_background", 110, 6), ("level/roof_background", 160, 5))):
        d = Doc(1600, 900, name=bg)
        embed(d, lev[bg], 0, 0)
        for r in range(lanes):
            for c in range(9):
                if k == 1:
                    t = lev["level/tile_roof"]
                elif r in (2, 3):
                    t = lev["level/tile_water"]
                else:
                    t = lev["level/tile_light"] if (r + c) % 2 == 0 else lev["level/tile_dark"]
                embed(d, t, 350 + c * 129, y0 + r * 129)
        place_rig(d, rigs["SunFlower"], 350 + 64, y0 + 110)
        place_rig(d, rigs["Yangguangbeilei"], 350 + 129 + 64, y0 + 129 + 110)
        embed(both, d, k * 800, 0, 0.5)
    both.save(out_svg)


def rig_sheet(out_dir):
    """Each plant at world scale on a tile, and at 64 px tall, to check reading at card size."""
    rigs = lp.build(ART)
    d = Doc(900, 260, name="rigs")
    d.path("M0 0 H900 V260 H0 Z", "#88aa88")
    tile = lv.tile_grass("#7cc242", 1)
    for i, r in enumerate(rigs):
        x = 20 + i * 160
        embed(d, tile, x, 60)
        place_rig(d, r, x + 64, 60 + 110)
        ic = r.compose(64, 64, 2)
        embed(d, ic, x + 40, 196)
    m = lv.mower()
    place_rig(d, m, 820, 150)
    d.save(os.path.join(out_dir, "rigs.svg"))
    render(os.path.join(out_dir, "rigs.svg"), os.path.join(out_dir, "rigs.png"))


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/levelui"
    os.makedirs(out, exist_ok=True)
    os.makedirs(DOCS, exist_ok=True)
    mockup(os.path.join(out, "mockup.svg"))
    render(os.path.join(out, "mockup.svg"), os.path.join(DOCS, "level-day-mockup.png"))
    rig_sheet(out)
    pool_roof_mockup(os.path.join(out, "poolroof.svg"))
    render(os.path.join(out, "poolroof.svg"), os.path.join(DOCS, "level-pool-roof-mockup.png"))
    screens_mockup(os.path.join(out, "screens.svg"))
    render(os.path.join(out, "screens.svg"), os.path.join(DOCS, "level-ui-screens.png"))
    pngs = []
    for sub in MINE:
        base = os.path.join(ART, sub)
        for dp, _, files in os.walk(base):
            for fn in sorted(files):
                if not fn.endswith(".svg"):
                    continue
                rel = os.path.relpath(os.path.join(dp, fn), ART)[:-4]
                png = os.path.join(out, rel.replace("/", "__") + ".png")
                render_fit(os.path.join(dp, fn), png, 170, 130)
                pngs.append((rel, png))
    args = ["montage"]
    for rel, png in sorted(pngs):
        args += ["-label", rel, png]
    args += ["-background", "#9ab89a", "-geometry", "170x130+6+6", "-pointsize", "11", "-tile", "10x",
             os.path.join(DOCS, "level-ui-sheet.png")]
    run(*args)
    sheet = os.path.join(DOCS, "level-ui-sheet.png")
    run("convert", sheet, "-colors", "255", "PNG8:" + sheet)
    print("sheet:", os.path.join(DOCS, "level-ui-sheet.png"), "pictures:", len(pngs))


if __name__ == "__main__":
    main()
