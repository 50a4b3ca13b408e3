#!/usr/bin/env bash
# The showcase opens in a window, its button answers a real mouse press, and what it draws is not blank.
source "$(dirname "$0")/lib.sh"

ll_start --dev --scene Showcase
ll_screenshot "$LL_WORK/before.png"
ll_assert_not_blank "$LL_WORK/before.png"

# The button's centre on the canvas: (540 - 170, 960 - 470).
ll_click 370 490
ll_assert_log "Showcase button clicked"
ll_screenshot "$LL_WORK/after.png"
ll_assert_not_blank "$LL_WORK/after.png"
if [[ -n "${LL_SHOTS:-}" ]]; then mkdir -p "$LL_SHOTS" && cp "$LL_WORK"/*.png "$LL_SHOTS"/; fi

ll_stop
ll_assert_no_errors
ll_note "passed"
