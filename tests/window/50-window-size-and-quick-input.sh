#!/usr/bin/env bash
# Input shorter than a frame still counts, the window keeps a minimum size, and in a wide window the areas beside
# the portrait canvas show the scene's background (blurred and darkened), not flat bars.
source "$(dirname "$0")/lib.sh"

ll_start --dev --scene Showcase
# A press and release sent back to back fall between two frames: both halves must arrive, and the button answer.
ll_move 370 490
xdotool mousedown 1 mouseup 1
ll_wait_for_log "Showcase button clicked" 5
ll_note "a click shorter than a frame was seen"
ll_stop

ll_start
xdotool windowsize "$LL_WINDOW" 300 500
sleep 1
read -r _ _ w h < <(ll_geometry)
((w >= 360 && h >= 640)) || ll_fail "the window was let shrink to ${w}x${h} (at least 360x640 expected)"
ll_note "the window keeps at least 360x640 (it is ${w}x${h})"

xdotool windowmove "$LL_WINDOW" 0 0 windowsize "$LL_WINDOW" 1280 720
sleep 1.5
ll_screenshot "$LL_WORK/wide.png"
ll_assert_not_blank "$LL_WORK/wide.png"
# The left side area: a flat bar has no variation at all; the blurred background has some, and is not black.
side="$(convert "$LL_WORK/wide.png" -crop 300x700+10+10 -colorspace Gray -format '%[fx:standard_deviation] %[fx:mean]' info:)"
read -r sd mean <<<"$side"
awk -v sd="$sd" -v m="$mean" 'BEGIN { exit !(sd > 0.002 && m > 0.03) }' \
  || ll_fail "the side area looks like a flat bar (standard deviation $sd, mean $mean)"
ll_note "the side area shows the background (standard deviation $sd, mean $mean)"
if [[ -n "${LL_SHOTS:-}" ]]; then mkdir -p "$LL_SHOTS" && cp "$LL_WORK"/*.png "$LL_SHOTS"/; fi

ll_stop
ll_assert_no_errors
ll_note "passed"
