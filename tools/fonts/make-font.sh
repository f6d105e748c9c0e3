#!/usr/bin/env bash
# Rebuilds the game's font: the glyphs of Noto Sans SC Bold (SIL OFL 1.1) that the dictionaries,
# ASCII and amounts use. Rerun it whenever a dictionary changes. Needs npm and Debian's python3-fonttools.
set -euo pipefail
repo=$(cd "$(dirname "$0")/../.." && pwd)
localization="$repo/content/Assets/Game/Localization"
out="$localization/Fonts/NotoSansSC.TTF"
version=0.4.3
work="${XDG_CACHE_HOME:-$HOME/.cache}/sizzleton-fonts/$version"
source_font="$work/package/700Bold/NotoSansSC_700Bold.ttf"

if [ ! -f "$source_font" ]; then
    mkdir -p "$work"
    (cd "$work" && npm pack --silent "@expo-google-fonts/noto-sans-sc@$version" >/dev/null && tar xzf ./*.tgz)
fi

# Debian's interpreter: it is the one that has fontTools.
python=/usr/bin/python3
"$python" "$repo/tools/fonts/collect_characters.py" "$localization" > "$work/characters.txt"
mkdir -p "$(dirname "$out")"
"$python" -m fontTools.subset "$source_font" \
    --text-file="$work/characters.txt" \
    --output-file="$out" \
    --layout-features='kern,liga,locl' \
    --no-hinting \
    --name-IDs='*' \
    --drop-tables+=BASE,STAT,vhea,vmtx
echo "$(wc -m < "$work/characters.txt") characters -> $out ($(( $(stat -c %s "$out") / 1024 )) KiB)"
