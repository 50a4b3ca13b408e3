#!/usr/bin/env bash
# The keyboard in a wide 1280 x 720 window, where the canvas stands between bars. A click through the bars' offset
# opens the language list (so the window-to-canvas mapping is used); Escape closes it, and only then can the menu's
# Enter start level 1, since an open list holds the menu's buttons. In the level a word typed and then dropped with
# Escape is not found by the Enter after it; every word typed and entered finishes the level, and Enter on the end
# screen starts the next one.
source "$(dirname "$0")/lib.sh"
export LETTERLOOM_DEBUG_LAYOUT=1

shots="${LL_SHOTS:-$LL_WORK}"
mkdir -p "$shots"

ll_start
ll_resize 1280 720
from=1
place_of "$from" PlayButton >/dev/null
ll_screenshot "$shots/wide-menu.png"
ll_assert_not_blank "$shots/wide-menu.png"

# --- A click through the bars opens the language list; Escape closes it; Enter then presses the play button.
click_object "$from" LangButton
place_of "$from" LangBlur >/dev/null
ll_screenshot "$shots/wide-languages.png"
ll_assert_not_blank "$shots/wide-languages.png"
ll_key Escape
sleep 0.6
ll_key Return
wait_line "$from" "Level 1 of English started." >/dev/null
wait_line "$from" "Layout: letter 0 " >/dev/null
ll_note "Escape closed the language list and Enter started level 1"

level_file="$LL_ROOT/src/Letterloom/resources/Levels/Levels_English/Level_1.xml"
mapfile -t words < <(sed -nE 's:.*<word>([^<]+)</word>.*:\1:p' "$level_file")
((${#words[@]} > 1)) || ll_fail "level 1 needs two words or more for this test, $level_file has ${#words[@]}"

# --- Escape drops a typed word: the Enter right after it has nothing to submit.
ll_type "${words[0],,}"
ll_key Escape
ll_key Return
for word in "${words[@]:1}"; do
  ll_type "${word,,}"
  ll_key Return
done
sleep 1.5
if log_from "$from" | grep -qF "Level 1 complete"; then
  ll_fail "level 1 completed although ${words[0]} was dropped with Escape before Enter"
fi
ll_screenshot "$shots/wide-level.png"
ll_assert_not_blank "$shots/wide-level.png"

# --- The dropped word typed again completes the level; Enter on the end screen goes on to level 2.
ll_type "${words[0],,}"
ll_key Return
wait_line "$from" "Level 1 complete; next level 2." >/dev/null
place_of "$from" NextLevelButton >/dev/null
ll_screenshot "$shots/wide-endscreen.png"
ll_assert_not_blank "$shots/wide-endscreen.png"
ll_key Return
wait_line "$from" "Level 2 of English started." >/dev/null
ll_note "Enter on the end screen started level 2"

ll_stop
ll_assert_no_errors
ll_note "passed"
