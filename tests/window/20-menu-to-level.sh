#!/usr/bin/env bash
# A first game in a real window: the menu and its language list, the play button, level 1 traced with the mouse
# letter by letter, the end screen, the next level; then the game is ended and started again, and resumes at level 2.
# The game logs where its buttons and wheel letters stand (LETTERLOOM_DEBUG_LAYOUT=1), so no place is hard-coded.
source "$(dirname "$0")/lib.sh"
export LETTERLOOM_DEBUG_LAYOUT=1

# Moves the held mouse to a canvas point in small relative steps: an absolute jump of the pointer while the button is
# down does not reach the game under Xvfb, a finger-like drag of relative moves does.
drag_to() {
  local sx sy X Y SCREEN WINDOW dx dy steps=10 s
  read -r sx sy < <(ll_canvas_to_screen "$1" "$2")
  eval "$(xdotool getmouselocation --shell)"
  for ((s = 1; s <= steps; s++)); do
    dx=$(( X + (sx - X) * s / steps )); dy=$(( Y + (sy - Y) * s / steps ))
    eval "$(xdotool getmouselocation --shell | sed 's/^/CUR_/')"
    xdotool mousemove_relative -- $((dx - CUR_X)) $((dy - CUR_Y))
    sleep 0.03
  done
}

# Traces a word with the mouse: press on its first letter, drag through the others, release on the last.
# The letters' places come from the layout lines logged after line $1; each wheel letter is used once.
trace_word() {
  local from="$1" word="$2" i ch n
  wait_line "$from" "Layout: letter 0 " >/dev/null
  local -a letters=() xs=() ys=() used=()
  while read -r idx letter x y; do
    letters[idx]="$letter"; xs[idx]="$x"; ys[idx]="$y"; used[idx]=0
  done < <(log_from "$from" | sed -nE 's/.*Layout: letter ([0-9]+) (.+) at (-?[0-9]+) (-?[0-9]+).*/\1 \2 \3 \4/p')
  n=${#letters[@]}
  ((n > 0)) || ll_fail "no wheel letters in the log"
  local first=1
  for ((i = 0; i < ${#word}; i++)); do
    ch="${word:i:1}"
    local found=""
    for ((k = 0; k < n; k++)); do
      if [[ "${letters[k]}" == "$ch" && "${used[k]}" == 0 ]]; then found=$k; used[k]=1; break; fi
    done
    [[ -n "$found" ]] || ll_fail "the wheel ${letters[*]} has no free '$ch' for $word"
    if ((first)); then
      ll_move "${xs[found]}" "${ys[found]}"
      sleep 0.1
      xdotool mousedown 1
      sleep 0.1
      first=0
    else
      drag_to "${xs[found]}" "${ys[found]}"
      sleep 0.1
    fi
  done
  sleep 0.1
  xdotool mouseup 1
  sleep 0.3
  ll_note "traced $word"
}

shots="${LL_SHOTS:-$LL_WORK}"
mkdir -p "$shots"

# --- First start: the menu.
ll_start
from=1
place_of "$from" PlayButton >/dev/null
ll_screenshot "$shots/menu.png"
ll_assert_not_blank "$shots/menu.png"

# The language list opens over the menu and closes on a tap on its veil.
click_object "$from" LangButton
sleep 0.6
ll_screenshot "$shots/languages.png"
ll_assert_not_blank "$shots/languages.png"
ll_click 540 120
sleep 0.6

# --- Level 1.
click_object "$from" PlayButton
wait_line "$from" "Level 1 of English started." >/dev/null
level_from="$(log_lines)"
wait_line 1 "Layout: letter 0 " >/dev/null
ll_screenshot "$shots/level.png"
ll_assert_not_blank "$shots/level.png"

level_file="$LL_ROOT/src/Letterloom/resources/Levels/Levels_English/Level_1.xml"
mapfile -t words < <(sed -nE 's:.*<word>([^<]+)</word>.*:\1:p' "$level_file")
((${#words[@]} > 0)) || ll_fail "no words in $level_file"
for word in "${words[@]}"; do trace_word 1 "$word"; done

wait_line 1 "Level 1 complete; next level 2." >/dev/null
ll_note "level 1 complete"
place_of 1 NextLevelButton >/dev/null
ll_screenshot "$shots/endscreen.png"
ll_assert_not_blank "$shots/endscreen.png"

# --- On to level 2.
click_object 1 NextLevelButton
wait_line "$level_from" "Level 2 of English started." >/dev/null
ll_note "level 2 started"

ll_stop

# --- Second start: the saved game resumes at level 2.
restart_from=$(( $(log_lines) + 1 ))
ll_start
place_of "$restart_from" PlayButton >/dev/null
click_object "$restart_from" PlayButton
wait_line "$restart_from" "Level 2 of English started." >/dev/null
ll_note "the second start resumed at level 2"
ll_stop
ll_assert_no_errors
ll_note "passed"
