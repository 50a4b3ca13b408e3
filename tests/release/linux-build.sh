#!/usr/bin/env bash
# Checks the linux-x64 release archive as a player gets it: unpacked into an empty folder and started with no
# .NET anywhere on PATH, it prints its version, draws the menu under Xvfb (checked by the colours of a few places
# on the screenshot) and writes the version as its log's first line; install.sh puts it under a home folder whose
# name needs quoting, with a desktop entry that validates, and --uninstall takes it away again.
#
#   bash tests/release/linux-build.sh out/release/Letterloom-VERSION-linux-x64.tar.gz
set -euo pipefail
archive="$(realpath "${1:?usage: linux-build.sh ARCHIVE}")"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
version="$(dotnet msbuild "$root/src/Letterloom.Desktop/Letterloom.Desktop.csproj" -getProperty:Version </dev/null)"
work="$(mktemp -d "${TMPDIR:-/tmp}/letterloom-release.XXXXXX")"
trap 'rm -rf "$work"' EXIT

fail() { echo "FAIL [release]: $*" >&2; exit 1; }
note() { echo "[release] $*"; }

mkdir "$work/unpacked" "$work/home" "$work/nobin"
tar -xzf "$archive" -C "$work/unpacked"
game="$(find "$work/unpacked" -maxdepth 2 -type f -name Letterloom)"
[[ -x "$game" ]] || fail "no executable Letterloom in $(basename "$archive")"

# The game runs with PATH naming only an empty folder and nothing else of this environment.
bare() { env -i PATH="$work/nobin" HOME="$work/home" ALSOFT_DRIVERS=null ${DISPLAY:+DISPLAY="$DISPLAY"} \
  ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} "$@"; }
bare sh -c 'command -v dotnet' >/dev/null 2>&1 && fail "dotnet is still reachable"

printed="$(bare "$game" --version)"
[[ "$printed" == "Letterloom $version" ]] || fail "--version printed '$printed', not 'Letterloom $version'"
note "--version: $printed"

shot="$work/menu.png"
xvfb-run -a -s "-screen 0 1280x1024x24 -nolisten tcp" "$BASH" -c \
  'exec env -i PATH="$1" HOME="$2" ALSOFT_DRIVERS=null DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$3" --screenshot "$4" --frames 60' \
  _ "$work/nobin" "$work/home" "$game" "$shot" >"$work/game.out" 2>&1 || { tail -n 30 "$work/game.out" >&2; fail "the screenshot run failed"; }
[[ -s "$shot" ]] || fail "no screenshot was written"

# The menu, as a player sees it: the dark sky in the top corner, the pale progress card and the gold play button.
size="$(identify -format '%wx%h' "$shot")"
[[ "$size" == "1080x1920" ]] || fail "the screenshot is $size, not 1080x1920"
pixel() { convert "$shot" -format "%[fx:int(255*p{$1,$2}.r)] %[fx:int(255*p{$1,$2}.g)] %[fx:int(255*p{$1,$2}.b)]" info:; }
expect() {
  local what="$1" x="$2" y="$3" test="$4" r g b
  read -r r g b <<<"$(pixel "$x" "$y")"
  (( $test )) || fail "$what at $x,$y is rgb($r,$g,$b)"
  note "$what at $x,$y: rgb($r,$g,$b)"
}
expect "sky" 30 300 'r < 110 && g < 90 && b < 140 && b > g'
expect "progress card" 260 920 'r > 200 && g > 200 && b > 200'
expect "play button" 320 1280 'r > 200 && g > 120 && g < 235 && b < 130'

log="$work/home/.local/share/Letterloom/letterloom.log"
first="$(head -n 1 "$log")"
[[ "$first" == *"Letterloom $version"* ]] || fail "the log's first line does not name the version: $first"
note "log: $first"

# Installing for a player whose home folder's name needs quoting in the desktop entry.
home="$work/home/Jo \"Q\" \$Smith"
mkdir -p "$home"
env -i PATH=/usr/bin:/bin HOME="$home" sh "$(dirname "$game")/install.sh" >/dev/null
entry="$home/.local/share/applications/letterloom.desktop"
[[ -f "$entry" && -f "$home/.local/share/icons/hicolor/256x256/apps/letterloom.png" ]] || fail "install.sh left no desktop entry or icon"
if command -v desktop-file-validate >/dev/null; then
  desktop-file-validate "$entry" || fail "the installed desktop entry does not validate"
fi
exec_line="$(grep '^Exec=' "$entry")"
# Inside the quotes " and $ are escaped with a backslash, and the file's own escaping doubles that backslash.
[[ "$exec_line" == 'Exec="'"$work"'/home/Jo \\"Q\\" \\$Smith/.local/share/letterloom/Letterloom"' ]] \
  || fail "the installed entry starts '$exec_line'"
installed="$(bare "$home/.local/bin/letterloom" --version)"
[[ "$installed" == "Letterloom $version" ]] || fail "the installed game printed '$installed'"
env -i PATH=/usr/bin:/bin HOME="$home" sh "$home/.local/share/letterloom/install.sh" --uninstall >/dev/null
[[ ! -e "$home/.local/share/letterloom" && ! -e "$entry" && ! -e "$home/.local/bin/letterloom" ]] || fail "--uninstall left files behind"
note "install.sh and --uninstall: ok"
note "passed"
