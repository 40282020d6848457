#!/usr/bin/env bash
# Rebuilds the CJK fallback from Debian's fonts-noto-cjk with python3-fonttools.
# Add any new non-Latin character the game shows to GLYPHS and run this again.
set -euo pipefail
cd "$(dirname "$0")"
GLYPHS='胜利开战失败！？，。、：'
python3 -m fontTools.subset /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc \
  --font-number=2 --text="$GLYPHS" --layout-features='*' --no-hinting \
  --name-IDs='*' --output-file=NotoSansSC-Bold-Subset.otf
