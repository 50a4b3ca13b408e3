#!/usr/bin/env bash
# Paints the window and program icon with ImageMagick: a gold letter tile on a magenta tile, the game's colours,
# lettered in the game's own font. Writes Icon.bmp (the window icon MonoGame reads) and Icon.ico (the program file's
# icon on Windows) into the desktop project.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
font="$root/src/Letterloom/resources/Fonts/Font0.ttf"
out="$root/src/Letterloom.Desktop"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

convert -size 256x256 xc:none \
  -fill 'rgba(0,0,0,0.35)' -draw "roundrectangle 22,30 238,246 48,48" -blur 0x6 \
  \( -size 216x216 gradient:'#C0189E-#7A0066' \
     \( -size 216x216 xc:none -fill white -draw "roundrectangle 0,0 215,215 46,46" \) -compose CopyOpacity -composite \) \
  -geometry +20+16 -compose Over -composite \
  \( -size 150x150 gradient:'#FFD45A-#F0A020' \
     \( -size 150x150 xc:none -fill white -draw "roundrectangle 0,0 149,149 30,30" \) -compose CopyOpacity -composite \) \
  -geometry +53+49 -compose Over -composite \
  -font "$font" -pointsize 128 -fill '#8A3A00' -gravity center -annotate +0-8 'L' "$work/icon.png"

convert "$work/icon.png" -resize 128x128 -define bmp:format=bmp4 "BMP:$out/Icon.bmp"
convert "$work/icon.png" -define icon:auto-resize=256,64,48,32,16 "$out/Icon.ico"
echo "wrote $out/Icon.bmp and $out/Icon.ico"
