#!/usr/bin/env bash
# Rasterises the game's emoji-based pictures into game/Content/ once; the PNGs are committed.
# Needs node/npm and rsvg-convert (Debian: librsvg2-bin). Run from the repository root: bash tools/emoji/build.sh
# The emoji set is the npm package @iconify-json/fluent-emoji-flat 1.2.6 (MIT, notice in
# game/Content/Art/LICENSE-emoji.txt); it is installed into a temporary folder and never committed.
set -euo pipefail
root=$(pwd)
content="$root/game/Content"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

(cd "$work" && npm init -y >/dev/null && npm install --no-audit --no-fund --silent @iconify-json/fluent-emoji-flat@1.2.6)
node "$root/tools/emoji/extract.mjs" "$work/node_modules/@iconify-json/fluent-emoji-flat/icons.json" \
  "$root/tools/emoji/picks.json" "$work/svg"
mkdir -p "$work/svg/Art/Animals/Icon"
cp "$root/tools/art/walrus.svg" "$work/svg/Art/Animals/Icon/Walrus.svg"

size_of() {
  case "$1" in
    Art/Animals/*|Art/World/*) echo 256 ;;
    *) echo 128 ;;
  esac
}

count=0
while IFS= read -r svg; do
  rel=${svg#"$work/svg/"}
  rel=${rel%.svg}
  size=$(size_of "$rel")
  mkdir -p "$content/$(dirname "$rel")"
  rsvg-convert -w "$size" -h "$size" "$svg" -o "$content/$rel.png"
  count=$((count + 1))
done < <(find "$work/svg" -name '*.svg' | sort)
# The title is drawn at its own size (its letters use the system's DejaVu Sans Bold).
mkdir -p "$content/Art/UI"
rsvg-convert "$root/tools/art/logo.svg" -o "$content/Art/UI/Logo.png"
count=$((count + 1))
echo "rasterised $count pictures into $content"
