#!/usr/bin/env bash
# Shared helpers for the window tests: each test script sources this file, starts the game in a virtual X display,
# drives it with xdotool and checks screenshots and the game's log.
#
#   source "$(dirname "$0")/lib.sh"
#   ll_start --dev --scene Showcase        # starts the game; sets LL_DATA (fresh data folder) and LL_LOG
#   ll_click 330 490                 # canvas coordinates (1080 x 1920, y up)
#   ll_screenshot "$LL_WORK/shot.png"; ll_assert_not_blank "$LL_WORK/shot.png"
#   ll_assert_log "Showcase button clicked"
#   ll_stop                          # SIGTERM; the game saves on the way out and must exit with 0
#   click_object "$from" PlayButton  # with LETTERLOOM_DEBUG_LAYOUT=1: clicks where the game logged the object
#
# The game is built once by .ci/run before the scripts run; LL_GAME_DLL may name the built game to use.

set -euo pipefail

# Every test runs inside its own virtual display: the script starts itself again under xvfb-run, so the game,
# xdotool and the screenshots all talk to the same X server.
if [[ -z "${LL_UNDER_XVFB:-}" ]]; then
  command -v xvfb-run >/dev/null || { echo "FAIL [$(basename "$0")]: xvfb-run is not installed" >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 ${LL_SCREEN_W:-1280}x${LL_SCREEN_H:-1024}x24 -nolisten tcp" \
    env LL_UNDER_XVFB=1 bash "$0" "$@"
fi

LL_ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
LL_WORK="$(mktemp -d "${TMPDIR:-/tmp}/letterloom-window.XXXXXX")"
LL_TIMEOUT="${LL_TIMEOUT:-90}"
LL_PID=""
LL_WINDOW=""
LL_DATA=""
LL_LOG=""
# The log line where the latest start's output begins: waits look from here, so a restarted game is not answered
# by the lines of the run before it.
LL_LOG_FROM=1
export LL_WORK

ll_fail() {
  echo "FAIL [$(basename "$0")]: $*" >&2
  if [[ -n "$LL_LOG" && -f "$LL_LOG" ]]; then
    echo "--- last lines of the game log ($LL_LOG) ---" >&2
    tail -n 40 "$LL_LOG" >&2 || true
  fi
  if [[ -f "$LL_WORK/game.out" ]]; then
    echo "--- last lines of the game's output ---" >&2
    tail -n 40 "$LL_WORK/game.out" >&2 || true
  fi
  exit 1
}

ll_note() { echo "[$(basename "$0")] $*"; }

# The built game: LL_GAME_DLL if set, else the newest Letterloom.Desktop.dll under the desktop project's bin folder.
ll_game_dll() {
  if [[ -n "${LL_GAME_DLL:-}" ]]; then echo "$LL_GAME_DLL"; return; fi
  local dll
  dll="$(ls -t "$LL_ROOT"/src/Letterloom.Desktop/bin/*/*/Letterloom.Desktop.dll 2>/dev/null | head -n 1 || true)"
  [[ -n "$dll" ]] || ll_fail "the game is not built (dotnet build src/Letterloom.Desktop first)"
  echo "$dll"
}

# Starts the game with the given options, a fresh data folder and the null audio device; waits for its window.
ll_start() {
  command -v xdotool >/dev/null || ll_fail "xdotool is not installed"
  # The data folder stays between starts of one test, so a restarted game finds what the previous run saved.
  LL_DATA="$LL_WORK/data"
  LL_LOG="$LL_DATA/letterloom.log"
  mkdir -p "$LL_DATA"
  LL_LOG_FROM=1
  [[ -f "$LL_LOG" ]] && LL_LOG_FROM=$(($(wc -l <"$LL_LOG") + 1))
  LL_WINDOW=""
  local dll
  dll="$(ll_game_dll)"
  ll_note "starting $(basename "$dll") $* on $DISPLAY"
  ALSOFT_DRIVERS=null LETTERLOOM_DATA_DIR="$LL_DATA" HOME="$LL_WORK" \
    dotnet "$dll" "$@" >"$LL_WORK/game.out" 2>&1 </dev/null &
  LL_PID=$!
  local waited=0
  while [[ -z "$LL_WINDOW" ]]; do
    kill -0 "$LL_PID" 2>/dev/null || ll_fail "the game ended before its window appeared"
    ((waited < LL_TIMEOUT * 5)) || ll_fail "the game window did not appear within ${LL_TIMEOUT}s"
    # By pid, or by title for window managers that leave the pid out.
    LL_WINDOW="$(xdotool search --onlyvisible --pid "$LL_PID" 2>/dev/null | head -n 1 || true)"
    [[ -n "$LL_WINDOW" ]] || LL_WINDOW="$(xdotool search --onlyvisible --name '^Letterloom$' 2>/dev/null | head -n 1 || true)"
    [[ -n "$LL_WINDOW" ]] || { sleep 0.2; waited=$((waited + 1)); }
  done
  kill -0 "$LL_PID" 2>/dev/null || ll_fail "the game ended right after opening its window"
  ll_wait_for_log "Starting in scene" 30
  # A few frames so the first scene has drawn.
  sleep 1
}

# The window's client area as "x y width height" in screen pixels.
ll_geometry() {
  local x y w h
  eval "$(xdotool getwindowgeometry --shell "$LL_WINDOW")"
  echo "$X $Y $WIDTH $HEIGHT"
}

# Canvas units (1080 x 1920, origin bottom left, y up) to screen pixels, letterboxing included; prints "x y".
ll_canvas_to_screen() {
  local cx="$1" cy="$2" wx wy ww wh
  read -r wx wy ww wh < <(ll_geometry)
  awk -v cx="$cx" -v cy="$cy" -v wx="$wx" -v wy="$wy" -v ww="$ww" -v wh="$wh" 'BEGIN {
    s = ww / 1080; if (wh / 1920 < s) s = wh / 1920;
    ox = int((ww - 1080 * s) / 2); oy = int((wh - 1920 * s) / 2);
    printf "%d %d\n", wx + ox + cx * s, wy + oy + (1920 - cy) * s }'
}

ll_move() {
  local sx sy
  read -r sx sy < <(ll_canvas_to_screen "$1" "$2")
  xdotool mousemove --sync "$sx" "$sy"
}

# Press and release at a canvas point, holding for a tenth of a second: a click sent back to back is shorter than a frame.
ll_click() {
  ll_move "$1" "$2"
  sleep 0.1
  xdotool mousedown 1
  sleep 0.1
  xdotool mouseup 1
  sleep 0.2
}

ll_key() {
  xdotool key --window "$LL_WINDOW" "$1"
  sleep 0.2
}

ll_screenshot() {
  import -window root "$1" || ll_fail "could not take a screenshot"
}

# Fails when the picture is (nearly) one flat colour: ImageMagick's standard deviation, 0..1, must pass the threshold.
ll_assert_not_blank() {
  local file="$1" threshold="${2:-0.02}" sd
  [[ -s "$file" ]] || ll_fail "screenshot $file is missing or empty"
  sd="$(convert "$file" -colorspace Gray -format '%[fx:standard_deviation]' info:)"
  awk -v sd="$sd" -v t="$threshold" 'BEGIN { exit !(sd > t) }' \
    || ll_fail "screenshot $file looks blank (standard deviation $sd, needs more than $threshold)"
  ll_note "screenshot $(basename "$file") has content (standard deviation $sd)"
}

ll_wait_for_log() {
  local text="$1" seconds="${2:-10}"
  for _ in $(seq 1 $((seconds * 10))); do
    [[ -f "$LL_LOG" ]] && tail -n "+$LL_LOG_FROM" "$LL_LOG" | grep -qF -- "$text" && return 0
    kill -0 "$LL_PID" 2>/dev/null || ll_fail "the game ended while waiting for '$text' in its log"
    sleep 0.1
  done
  ll_fail "'$text' did not appear in the game log within ${seconds}s"
}

ll_assert_log() {
  ll_wait_for_log "$1" "${2:-5}"
  ll_note "log has '$1'"
}

ll_assert_no_errors() {
  if grep -F "[error]" "$LL_LOG" | grep -vF "No audio device" >"$LL_WORK/errors.txt"; then
    ll_fail "the game logged errors: $(head -n 5 "$LL_WORK/errors.txt")"
  fi
}

# Ends the game the way a system does (SIGTERM; with no window manager under Xvfb nothing can press the close
# button), waits for it and checks that it quit through the game loop, saving on the way, with exit code 0.
ll_stop() {
  [[ -n "$LL_PID" ]] || return 0
  kill -TERM "$LL_PID" 2>/dev/null || true
  for _ in $(seq 1 150); do
    kill -0 "$LL_PID" 2>/dev/null || break
    sleep 0.1
  done
  kill -0 "$LL_PID" 2>/dev/null && ll_fail "the game did not end within 15s of SIGTERM"
  local rc=0
  wait "$LL_PID" 2>/dev/null || rc=$?
  LL_PID=""
  [[ $rc -eq 0 ]] || ll_fail "the game exited with code $rc after SIGTERM"
  tail -n "+$LL_LOG_FROM" "$LL_LOG" | grep -qF "Letterloom ended" || ll_fail "the game did not end cleanly after SIGTERM"
  ll_note "game ended cleanly"
}

# Lines of the game log from line $1 on (so a restarted game is not answered by the first one's lines).
log_from() { tail -n "+$1" "$LL_LOG" 2>/dev/null || true; }
log_lines() { [[ -f "$LL_LOG" ]] && wc -l <"$LL_LOG" || echo 0; }

# Waits for a line containing $2 at or after line $1 of the log, for up to $3 seconds; prints the first such line.
wait_line() {
  local from="$1" text="$2" seconds="${3:-20}" line
  for _ in $(seq 1 $((seconds * 10))); do
    line="$(log_from "$from" | grep -F -- "$text" | head -n 1 || true)"
    if [[ -n "$line" ]]; then echo "$line"; return 0; fi
    kill -0 "$LL_PID" 2>/dev/null || ll_fail "the game ended while waiting for '$text'"
    sleep 0.1
  done
  ll_fail "'$text' did not appear in the game log within ${seconds}s"
}

# "x y" of an object the game logged with LETTERLOOM_DEBUG_LAYOUT=1: "Layout: NAME at X Y".
place_of() {
  wait_line "$1" "Layout: $2 at " "${3:-20}" | sed -E 's/.*Layout: [^ ]+ at (-?[0-9]+) (-?[0-9]+).*/\1 \2/'
}

# Clicks the logged object $2, looking from log line $1 on.
click_object() {
  local xy
  xy="$(place_of "$1" "$2" "${3:-20}")"
  ll_note "clicking $2 at $xy"
  # shellcheck disable=SC2086
  ll_click $xy
}

ll_cleanup() {
  if [[ -n "$LL_PID" ]] && kill -0 "$LL_PID" 2>/dev/null; then kill -KILL "$LL_PID" 2>/dev/null || true; fi
  if [[ "${LL_KEEP:-}" != "1" ]]; then rm -rf "$LL_WORK"; else echo "kept $LL_WORK"; fi
}
trap ll_cleanup EXIT
