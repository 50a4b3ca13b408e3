#!/usr/bin/env bash
# The power button asks before the game quits: Escape and "Stay" keep the game running; Enter on the question ends it
# through the game loop (the quit step saves on the way) with exit code 0.
source "$(dirname "$0")/lib.sh"
export LETTERLOOM_DEBUG_LAYOUT=1

ll_start
from=1
click_object "$from" QuitButton
wait_line "$from" "Asked whether to quit." 10 >/dev/null
ll_screenshot "$LL_WORK/question.png"
ll_assert_not_blank "$LL_WORK/question.png"

ll_key Escape
wait_line "$from" "The player stays." 10 >/dev/null
sleep 0.5
kill -0 "$LL_PID" 2>/dev/null || ll_fail "the game quit on Escape"

from=$(($(log_lines) + 1))
click_object 1 QuitButton
wait_line "$from" "Asked whether to quit." 10 >/dev/null
click_object 1 StayButton
wait_line "$from" "The player stays." 10 >/dev/null
sleep 0.5
kill -0 "$LL_PID" 2>/dev/null || ll_fail "the game quit on Stay"

from=$(($(log_lines) + 1))
click_object 1 QuitButton
wait_line "$from" "Asked whether to quit." 10 >/dev/null
ll_key Return
for _ in $(seq 1 150); do
  kill -0 "$LL_PID" 2>/dev/null || break
  sleep 0.1
done
kill -0 "$LL_PID" 2>/dev/null && ll_fail "the game did not quit within 15 s of Enter on the question"
rc=0
wait "$LL_PID" 2>/dev/null || rc=$?
LL_PID=""
[[ $rc -eq 0 ]] || ll_fail "the game exited with code $rc after the confirmed quit"
log_from "$from" | grep -qF "Quitting, as the player confirmed." || ll_fail "the quit was not the confirmed one"
log_from "$from" | grep -qF "Letterloom ended" || ll_fail "the game did not end cleanly"
[[ -f "$LL_DATA/GameData.obi" ]] || ll_fail "nothing was saved on the way out"
ll_assert_no_errors
ll_note "the power button asks first; Escape and Stay keep the game; Enter quits cleanly"
