#!/usr/bin/env bash
# Rebuilds the CJK fallback from Debian's fonts-noto-cjk with python3-fonttools.
# Add any new non-Latin character the game shows to GLYPHS and run this again.
set -euo pipefail
cd "$(dirname "$0")"
GLYPHS='胜利开战失败！？，。、：'
OUT=NotoSansSC-Bold-Subset.otf
python3 -m fontTools.subset /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc \
  --font-number=2 --text="$GLYPHS" --layout-features='*' --no-hinting \
  --name-IDs='*' --output-file="$OUT"
# The text renderer sizes each face by its line height (ascent - descent). Give the fallback the
# Latin face's line metrics per em, so ideographs come out as large as the text around them.
python3 - "$OUT" <<'PY'
import sys
from fontTools.ttLib import TTFont
path = sys.argv[1]
font = TTFont(path)
em = font['head'].unitsPerEm
ascent, descent = round(0.928 * em), round(-0.236 * em)
font['hhea'].ascent, font['hhea'].descent, font['hhea'].lineGap = ascent, descent, 0
font['OS/2'].usWinAscent, font['OS/2'].usWinDescent = ascent, -descent
font.save(path)
PY
