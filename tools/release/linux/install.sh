#!/bin/sh
# Installs Letterloom for the current user, from the folder this script is in: the game into
# ~/.local/share/letterloom, a "letterloom" command into ~/.local/bin, and the menu entry and icon where desktops
# look for them. Run it again to update; "./install.sh --uninstall" removes all of it (your saved game stays).
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-"$HOME/.local/share"}
game="$data/letterloom"
bin="$HOME/.local/bin"
entry="$data/applications/letterloom.desktop"
icon="$data/icons/hicolor/256x256/apps/letterloom.png"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

case "${1:-}" in
  --uninstall)
    rm -rf "$game"
    rm -f "$entry" "$icon"
    [ -L "$bin/letterloom" ] && rm -f "$bin/letterloom"
    refresh
    echo "Letterloom is uninstalled. Your saved game is still in $data/Letterloom."
    exit 0
    ;;
  "") ;;
  *)
    echo "usage: $0 [--uninstall]" >&2
    exit 2
    ;;
esac

[ -x "$here/Letterloom" ] || { echo "install.sh: run it from the unpacked Letterloom folder" >&2; exit 1; }

# The new copy is made beside the old one and then swapped in, so a failed copy leaves the old game working.
mkdir -p "$data" "$bin" "$(dirname "$entry")" "$(dirname "$icon")"
if [ "$here" != "$game" ]; then
  rm -rf "$game.new"
  cp -R "$here" "$game.new"
  rm -rf "$game"
  mv "$game.new" "$game"
fi
ln -sf "$game/Letterloom" "$bin/letterloom"
cp "$game/letterloom.png" "$icon"

# The entry starts the game by its full path, so it works whether or not ~/.local/bin is on PATH. In Exec the path
# is quoted and \ " ` $ are escaped; the file's own escaping then doubles each backslash, and % is doubled.
quoted=$(printf '%s' "$game/Letterloom" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed 's/[|&\\]/\\&/g')\"|" "$game/letterloom.desktop" >"$entry.new"
mv "$entry.new" "$entry"
refresh

echo "Letterloom is installed: start it from your desktop's menu, or with $bin/letterloom"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH, so 'letterloom' alone will not find it.)" ;; esac
