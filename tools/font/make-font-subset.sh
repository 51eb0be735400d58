#!/usr/bin/env bash
# Makes content/fonts/LawnguardSans-Bold.otf: a subset of Noto Sans CJK SC Bold (SIL Open Font
# Licence 1.1) with every character the game's texts use (CJK found in content/**/*.yaml and
# src/**/*.cs), all printable ASCII, common punctuation and the 3755 common Chinese characters of
# GB 2312 level 1, so that tips and names typed later still have their glyphs.
# Needs Debian's fonttools and fonts-noto-cjk:  apt-get install -y fonttools fonts-noto-cjk
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
src="${NOTO_CJK_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}"
out="$root/content/fonts/LawnguardSans-Bold.otf"
py=/usr/bin/python3
[ -x "$py" ] || py=python3
if [ ! -f "$src" ]; then
  echo "missing $src (apt-get install -y fonts-noto-cjk)" >&2
  exit 1
fi
command -v pyftsubset >/dev/null || { echo "missing pyftsubset (apt-get install -y fonttools)" >&2; exit 1; }

chars="$(mktemp)"
trap 'rm -f "$chars"' EXIT
"$py" - "$root" "$chars" <<'PY'
import pathlib, sys
root, out = pathlib.Path(sys.argv[1]), sys.argv[2]
cps = set(range(0x20, 0x7f))
cps |= set(range(0x3000, 0x3040))          # CJK punctuation
cps |= set(range(0xff01, 0xff5f))          # full-width forms
cps |= {0x2014, 0x2018, 0x2019, 0x201c, 0x201d, 0x2026, 0x00b7, 0x00d7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606}
# GB 2312 level 1: the 3755 most used Chinese characters.
for lead in range(0xb0, 0xd8):
    for trail in range(0xa1, 0xff):
        if lead == 0xd7 and trail > 0xf9:
            continue
        cps.add(ord(bytes([lead, trail]).decode("gb2312")))
def wanted(c):
    o = ord(c)
    return (0x2e80 <= o <= 0x9fff) or (0x3000 <= o <= 0x303f) or (0xff00 <= o <= 0xffef) or (0x2000 <= o <= 0x206f) or (0xf900 <= o <= 0xfaff)
used = set()
for pattern in ("content/**/*.yaml", "src/**/*.cs"):
    for p in root.glob(pattern):
        if "/bin/" in str(p) or "/obj/" in str(p):
            continue
        try:
            text = p.read_text(encoding="utf-8")
        except (UnicodeDecodeError, OSError):
            continue
        used |= {ord(c) for c in text if wanted(c)}
cps |= used
with open(out, "w") as f:
    f.write(",".join(f"U+{c:04X}" for c in sorted(cps)))
print(f"{len(used)} CJK characters used by the game, {len(cps)} in the subset", file=sys.stderr)
PY

pyftsubset "$src" --font-number=2 --unicodes-file="$chars" --output-file="$out" \
  --layout-features='kern,liga,vert,locl' --no-hinting --desubroutinize --name-IDs='*' --name-legacy
cp /usr/share/doc/fonts-noto-cjk/copyright "$root/content/fonts/LICENSE-NotoSansCJK.txt"
ls -l "$out"
