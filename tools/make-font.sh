#!/usr/bin/env bash
# Makes the game's font: a subset of LXGW WenKai (SIL OFL 1.1) with every character the code and
# the tables use, ASCII, CJK punctuation and the 3755 common hanzi of GB 2312 level 1.
# Writes src/Pilgrim.Game/assets/fonts/pilgrim.ttf and OFL.txt. Needs root for apt-get.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! dpkg -s fonts-lxgw-wenkai >/dev/null 2>&1 && ! dpkg -s fonts-wqy-microhei >/dev/null 2>&1; then
    apt-get update -qq
    apt-get install -y -qq fonts-lxgw-wenkai || apt-get install -y -qq fonts-wqy-microhei
fi
dpkg -s python3-fonttools >/dev/null 2>&1 || apt-get install -y -qq python3-fonttools

source_font=/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf
licence=/usr/share/doc/fonts-lxgw-wenkai/copyright
if [[ ! -f $source_font ]]; then
    # The fallback ships a .ttc, which the subsetter reads face 0 of.
    source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
    licence=/usr/share/doc/fonts-wqy-microhei/copyright
fi

# Debian's fonttools lives in the system python.
/usr/bin/python3 tools/font_subset.py "$source_font" "$licence" src/Pilgrim.Game/assets/fonts
