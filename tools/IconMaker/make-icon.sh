#!/usr/bin/env bash
# Paints the window and program icon with ImageMagick: a gold letter tile on a magenta tile, the game's colours,
# lettered in the game's own font. Writes Icon.bmp (the window icon MonoGame reads), Icon.ico (the program file's
# icon on Windows), Icon.png (the Linux desktop entry's icon) and Icon.icns (the macOS app bundle's icon) into the
# desktop project.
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
convert "$work/icon.png" "PNG32:$out/Icon.png"

# An .icns file is "icns", its total length, then one block per size: a type code, the block's length and a PNG.
be32() { printf '\\x%02x\\x%02x\\x%02x\\x%02x' $(($1 >> 24 & 255)) $(($1 >> 16 & 255)) $(($1 >> 8 & 255)) $(($1 & 255)); }
blocks="$work/blocks"
: >"$blocks"
for entry in icp4:16 icp5:32 icp6:64 ic07:128 ic08:256; do
  type="${entry%%:*}" px="${entry#*:}"
  convert "$work/icon.png" -resize "${px}x${px}" "PNG32:$work/$px.png"
  { printf '%s' "$type"; printf "$(be32 $(($(stat -c %s "$work/$px.png") + 8)))"; cat "$work/$px.png"; } >>"$blocks"
done
{ printf 'icns'; printf "$(be32 $(($(stat -c %s "$blocks") + 8)))"; cat "$blocks"; } >"$out/Icon.icns"
echo "wrote $out/Icon.bmp, Icon.ico, Icon.png and Icon.icns"
