#!/usr/bin/env bash
# The rewarded videos and the leaderboard in a real window: the reward chest's video watched to the end pays 100
# gold (read back from the save file); the wheel's video spins the wheel, which stops on a prize that the save
# then carries; the leaderboard opens from the menu's button. Places come from the layout
# lines the game logs with LETTERLOOM_DEBUG_LAYOUT=1.
source "$(dirname "$0")/lib.sh"
export LETTERLOOM_DEBUG_LAYOUT=1

# The gold balance as the save file holds it: the field ["Gems", "int32", value] of the CBOR save record.
saved_gems() {
  python3 - "$LL_DATA/GameData.obi" <<'PY'
import sys
data = open(sys.argv[1], "rb").read()
key = b"\x64Gems\x65int32"
i = data.index(key) + len(key)
head = data[i]; major, info = head >> 5, head & 0x1F
if info < 24: value, = (info,)
else:
    size = {24: 1, 25: 2, 26: 4, 27: 8}[info]
    value = int.from_bytes(data[i + 1:i + 1 + size], "big")
print(value if major == 0 else -1 - value)
PY
}

# Gold a wheel message pays (or takes).
prize_of() {
  case "$1" in
    *BANKRUPTCY*) echo -25 ;;
    PASS) echo 0 ;;
    *) sed -E 's/.*WIN ([0-9]+) GOLD.*/\1/' <<<"$1" ;;
  esac
}

shots="${LL_SHOTS:-$LL_WORK}"
mkdir -p "$shots"

ll_start
from=1
wait_line "$from" "First time running" >/dev/null
wait_line "$from" "Game services: signed in as" >/dev/null
gems="$(saved_gems)"
ll_note "the first run saved $gems gold"

# --- The chest: offered once its video has loaded; watched to the end it pays 100 gold.
click_object "$from" ChestButton
wait_line "$from" "Rewarded video of ca-app-pub-0000000000000000/1111111111 started" >/dev/null
sleep 2
ll_screenshot "$shots/chest-video.png"
ll_assert_not_blank "$shots/chest-video.png"
wait_line "$from" "Rewarded completed." 15 >/dev/null
wait_line "$from" "HandleRewardedAdClosed event received" 5 >/dev/null
after_chest="$(saved_gems)"
((after_chest == gems + 100)) || ll_fail "the chest should have paid 100 gold: $gems before, $after_chest saved after"
ll_note "the chest paid 100 gold ($gems -> $after_chest)"
sleep 0.6
ll_screenshot "$shots/menu-after-chest.png"
ll_assert_not_blank "$shots/menu-after-chest.png"

# --- The wheel: its spin button plays the wheel's video, whose reward spins the wheel to a prize.
wheel_from="$(log_lines)"
click_object "$from" WheelButton
wait_line "$wheel_from" "Rewarded ad ca-app-pub-0000000000000000/2222222222 loaded" >/dev/null
click_object "$wheel_from" SpinButton
wait_line "$wheel_from" "Rewarded video of ca-app-pub-0000000000000000/2222222222 started" >/dev/null
wait_line "$wheel_from" "Rewarded completed." 15 >/dev/null
sleep 1.5
ll_screenshot "$shots/wheel-spinning.png"
ll_assert_not_blank "$shots/wheel-spinning.png"
message="$(wait_line "$wheel_from" "Wheel stopped: " 10 | sed -E 's/.*Wheel stopped: //')"
ll_note "the wheel stopped on '$message'"
sleep 0.5
ll_screenshot "$shots/wheel-prize.png"
ll_assert_not_blank "$shots/wheel-prize.png"
click_object "$wheel_from" CloseButton
sleep 1
after_wheel="$(saved_gems)"
expected=$((after_chest + $(prize_of "$message")))
((after_wheel == expected)) || ll_fail "after '$message' the save should hold $expected gold, not $after_wheel"
ll_note "the wheel's prize is saved ($after_chest -> $after_wheel)"

# --- The leaderboard, from the menu's button.
board_from="$(log_lines)"
click_object "$from" LeaderboardButton
wait_line "$board_from" "Leaderboard " >/dev/null
sleep 0.6
ll_screenshot "$shots/leaderboard.png"
ll_assert_not_blank "$shots/leaderboard.png"
click_object "$board_from" LeaderboardCloseButton

ll_stop
ll_assert_no_errors
ll_note "passed"
