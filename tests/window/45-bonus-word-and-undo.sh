#!/usr/bin/env bash
# A bonus word and an undo with the mouse, in a wide 1280 x 720 window, so every press goes through the letterbox
# mapping from window to canvas. Level 1 (KNOW, NOW and WON on the wheel K N O W) is played from the menu of a copy of the
# built game whose English word list is a small fixture holding OWN. The trace O, N, back to O, W, N only spells
# OWN if sliding back onto the O let the N go; OWN then flies to the bonus button, whose list shows it. The level is
# finished, and the end screen waits until the last word has landed.
source "$(dirname "$0")/lib.sh"
export LETTERLOOM_DEBUG_LAYOUT=1

shots="${LL_SHOTS:-$LL_WORK}"
mkdir -p "$shots"

# --- A copy of the built game with its own word list. The game finds its resources beside its own assembly, which
# the host locates through links, so the files next to it are copied; folders (native libraries, levels) are linked.
built="$(dirname "$(ll_game_dll)")"
game="$LL_WORK/game"
mkdir -p "$game/resources/Words"
find "$built" -mindepth 1 -maxdepth 1 -type f -exec cp {} "$game/" \;
find "$built" -mindepth 1 -maxdepth 1 -type d ! -name resources -exec ln -s {} "$game/" \;
for folder in "$built"/resources/*; do
  [[ "$(basename "$folder")" == Words ]] || ln -s "$folder" "$game/resources/$(basename "$folder")"
done
printf 'NOW\nOWN\nWON\n' >"$game/resources/Words/Words_English.txt"
export LL_GAME_DLL="$game/Letterloom.Desktop.dll"

# Moves the held mouse to a canvas point in small relative steps (an absolute jump while the button is down does not
# reach the game under Xvfb; a finger-like drag does).
drag_to() {
  local sx sy X Y SCREEN WINDOW dx dy steps=10 s
  read -r sx sy < <(ll_canvas_to_screen "$1" "$2")
  eval "$(xdotool getmouselocation --shell)"
  for ((s = 1; s <= steps; s++)); do
    dx=$((X + (sx - X) * s / steps)); dy=$((Y + (sy - Y) * s / steps))
    eval "$(xdotool getmouselocation --shell | sed 's/^/CUR_/')"
    xdotool mousemove_relative -- $((dx - CUR_X)) $((dy - CUR_Y))
    sleep 0.03
  done
}

# Traces a path of wheel letters (each letter of this wheel is unique, so a letter may come back) from the places
# logged after line $1; presses on the first, drags through the rest, and releases unless $3 is "hold".
trace_path() {
  local from="$1" path="$2" i ch
  local -A xs=() ys=()
  while read -r letter x y; do xs[$letter]="$x"; ys[$letter]="$y"; done \
    < <(log_from "$from" | sed -nE 's/.*Layout: letter [0-9]+ (.+) at (-?[0-9]+) (-?[0-9]+).*/\1 \2 \3/p')
  for ((i = 0; i < ${#path}; i++)); do
    ch="${path:i:1}"
    [[ -n "${xs[$ch]:-}" ]] || ll_fail "no wheel letter '$ch' in the log"
    if ((i == 0)); then
      ll_move "${xs[$ch]}" "${ys[$ch]}"
      sleep 0.1
      xdotool mousedown 1
      sleep 0.1
    else
      drag_to "${xs[$ch]}" "${ys[$ch]}"
      sleep 0.1
    fi
  done
  [[ "${3:-}" == hold ]] && return 0
  sleep 0.1
  xdotool mouseup 1
  ll_note "traced $path"
}

ll_start
# With no window manager the window keeps its place when it grows; at the screen's corner all of it is on screen.
xdotool windowmove --sync "$LL_WINDOW" 0 0 || ll_fail "the window could not be moved"
xdotool windowsize --sync "$LL_WINDOW" 1280 720 || ll_fail "the window could not be resized"
sleep 0.5
read -r _ _ width height < <(ll_geometry)
[[ "$width" == 1280 && "$height" == 720 ]] || ll_fail "the window is ${width} x ${height}, not 1280 x 720"
ll_note "window is 1280 x 720"

click_object 1 PlayButton
wait_line 1 "Level 1 of English started." >/dev/null
level_from="$(log_lines)"
wait_line 1 "Layout: letter 0 " >/dev/null
wait_line 1 "Bonus word list Words/Words_English: 3 words." >/dev/null

# --- The undo: O, N, back onto O, then W and N. Without the undo the trace would read ONW and be wrong.
trace_path 1 ONOWN
wait_line "$level_from" "Bonus word OWN found (1 of 10)." >/dev/null
ll_note "the slide back took the N off and OWN counted as a bonus word"
sleep 1

# --- The bonus button shows its list.
click_object 1 Button_Bonus
wait_line "$level_from" "Bonus words shown: 1." >/dev/null
sleep 0.5
ll_screenshot "$shots/bonus-list-wide.png"
ll_assert_not_blank "$shots/bonus-list-wide.png"
# A tap beside the card closes the list again.
ll_click 540 150
sleep 0.4

# --- The grid's words; the last one lands before the end screen shows.
trace_path 1 NOW
sleep 1
trace_path 1 WON
sleep 1
trace_path 1 KNOW hold
sleep 0.05
xdotool mouseup 1
sleep 0.35
ll_screenshot "$shots/last-word-landing-wide.png"
wait_line 1 "Level 1 complete; next level 2." >/dev/null
sleep 1.5
ll_screenshot "$shots/end-screen-wide.png"
ll_assert_not_blank "$shots/end-screen-wide.png"
place_of 1 NextLevelButton >/dev/null

ll_stop
ll_assert_no_errors
ll_note "passed"
