#!/usr/bin/env bash
# Kill trials: the game is played with the keyboard in a virtual display and killed with SIGKILL at a random moment,
# again and again on one data folder: in the restore of a half-done level, between words, inside saves (the game
# stretches each step of a file write by LETTERLOOM_FAULT_PAUSE_MS so kills land there too). After every kill the
# save probe (tests/faults/SaveProbe, the game's own save code) checks that
#   - the save file decodes as it lies,
#   - no word found before the last save the game finished (its "Saved:" log line) is missing,
#   - a start removes every temporary file a killed write left, and none is left after it.
#
#   tests/faults/kill-trials.sh [KILLS]      (default 50; LL_KEEP=1 keeps the work folder)
#
# The game and the probe are built by `dotnet build` first. Prints the figures of the run at the end.
set -euo pipefail

if [[ -z "${LL_UNDER_XVFB:-}" ]]; then
  command -v xvfb-run >/dev/null || { echo "FAIL [kill-trials]: xvfb-run is not installed" >&2; exit 1; }
  exec xvfb-run -a -s "-screen 0 1280x1024x24 -nolisten tcp" env LL_UNDER_XVFB=1 bash "$0" "$@"
fi

KILLS="${1:-50}"
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
GAME="$(ls -t "$ROOT"/src/Letterloom.Desktop/bin/*/*/Letterloom.Desktop.dll 2>/dev/null | head -n 1 || true)"
PROBE="$(ls -t "$ROOT"/tests/faults/SaveProbe/bin/*/*/SaveProbe.dll 2>/dev/null | head -n 1 || true)"
[[ -n "$GAME" && -n "$PROBE" ]] || { echo "FAIL [kill-trials]: build first (dotnet build)" >&2; exit 1; }
command -v xdotool >/dev/null || { echo "FAIL [kill-trials]: xdotool is not installed" >&2; exit 1; }

WORK="$(mktemp -d "${TMPDIR:-/tmp}/letterloom-kills.XXXXXX")"
DATA="$WORK/data"
mkdir -p "$DATA"
LANGUAGE=English
GAME_PID=""
TYPER_PID=""
cleanup() {
  [[ -n "$TYPER_PID" ]] && kill "$TYPER_PID" 2>/dev/null || true
  [[ -n "$GAME_PID" ]] && kill -KILL "$GAME_PID" 2>/dev/null || true
  if [[ "${LL_KEEP:-}" == "1" || -n "${FAILED:-}" ]]; then echo "work folder kept: $WORK"; else rm -rf "$WORK"; fi
}
trap cleanup EXIT

export ALSOFT_DRIVERS=null LETTERLOOM_DATA_DIR="$DATA" HOME="$WORK"
export LETTERLOOM_FAULT_PAUSE_MS="${LETTERLOOM_FAULT_PAUSE_MS:-40}"

fail() {
  FAILED=1
  echo "FAIL [kill-trials] kill $kill: $*" >&2
  echo "--- probe: $probe_line" >&2
  echo "--- last lines of the killed game's output ---" >&2
  tail -n 25 "$WORK/game.out" >&2 || true
  exit 1
}

# A random number in [0, $1).
rand() { echo $(( (RANDOM * 32768 + RANDOM) % $1 )); }

# The last save the game logged as done: sets last_level and last_words (", "-separated) when the run logged one.
read_last_save() {
  local line
  line="$(grep -F "[info] Saved: level " "$WORK/game.out" | tail -n 1 || true)"
  [[ -n "$line" ]] || return 0
  last_level="$(sed -E 's/.*Saved: level (-?[0-9]+),.*/\1/' <<<"$line")"
  last_words="$(sed -E 's/.*found words \[(.*)\].*/\1/' <<<"$line")"
  saves_done=$((saves_done + $(grep -cF "[info] Saved: level " "$WORK/game.out")))
}

declare -A level_words
words_of() {
  if [[ -z "${level_words[$1]:-}" ]]; then
    level_words[$1]="$(dotnet "$PROBE" words "$LANGUAGE" "$1" | tr '\n' ' ')"
  fi
  echo "${level_words[$1]}"
}

last_level=-1 last_words="" saves_done=0 no_window=0
kills_in_restore=0 kills_in_writes=0 temps_removed=0 words_checked=0 max_level=1
started=$SECONDS

for ((kill = 1; kill <= KILLS; kill++)); do
  probe_line="$(dotnet "$PROBE" check "$DATA" 2>/dev/null)" || fail "the probe could not check the data folder"
  level="$(sed -E 's/.*level=(-?[0-9]+).*/\1/' <<<"$probe_line")"
  ((level >= 1)) || level=1
  saved_words="$(sed -E 's/.*words=([^ ]*).*/\1/' <<<"$probe_line")"
  read -r -a words <<<"$(words_of "$level")"

  dotnet "$GAME" --dev --level "$level" --language "$LANGUAGE" >"$WORK/game.out" 2>&1 </dev/null &
  GAME_PID=$!
  window=""
  for _ in $(seq 1 600); do
    # By pid, or by title where the pid is not on the window.
    window="$(xdotool search --onlyvisible --pid "$GAME_PID" 2>/dev/null | head -n 1 || true)"
    [[ -n "$window" ]] || window="$(xdotool search --onlyvisible --name '^Letterloom$' 2>/dev/null | head -n 1 || true)"
    [[ -n "$window" ]] && break
    kill -0 "$GAME_PID" 2>/dev/null || fail "the game ended before its window appeared"
    sleep 0.1
  done
  # A display too busy to show the window in time is no fault of the save: the kill still counts, without typing.
  [[ -n "$window" ]] || { echo "[kill-trials] kill $kill: no window found within 60 s; killing the game as it is"; no_window=$((no_window + 1)); }
  for _ in $(seq 1 300); do
    grep -qF "Starting in scene" "$WORK/game.out" && break
    sleep 0.05
  done

  # The typist: the level's words in a random order, now and then one twice or a wrong one, each sent with Enter
  # (which also goes on from the end screen to the next level). Every other run holds one word back, so the next
  # run starts on a half-done level and has saved words to put back.
  typed=("${words[@]}")
  if ((${#words[@]} > 1 && $(rand 2) == 0)); then unset "typed[$(rand ${#words[@]})]"; fi
  (
    [[ -n "$window" ]] || exit 0
    xdotool windowfocus --sync "$window" 2>/dev/null || true
    while true; do
      for w in $(printf '%s\n' "${typed[@]}" WRONGWORD | shuf); do
        xdotool type --delay 25 "${w,,}" 2>/dev/null || exit 0
        xdotool key Return 2>/dev/null || exit 0
        sleep "0.$(rand 3)"
      done
    done
  ) &
  TYPER_PID=$!

  # Half the kills fall in the first second, where the saved words are put back; the rest anywhere up to 3.5 s.
  if (($(rand 2) == 0)); then delay_ms=$(rand 1000); else delay_ms=$((500 + $(rand 3000))); fi
  sleep "$(awk -v ms="$delay_ms" 'BEGIN { printf "%.3f", ms / 1000 }')"
  kill -KILL "$GAME_PID" 2>/dev/null || true
  wait "$GAME_PID" 2>/dev/null || true
  GAME_PID=""
  kill "$TYPER_PID" 2>/dev/null || true
  wait "$TYPER_PID" 2>/dev/null || true
  TYPER_PID=""
  if [[ -n "$saved_words" ]] && ((delay_ms < 650)); then kills_in_restore=$((kills_in_restore + 1)); fi

  read_last_save
  probe_line="$(dotnet "$PROBE" check "$DATA" 2>"$WORK/probe.err")" || fail "the probe could not check the data folder"
  main="$(sed -E 's/.*main=([^ ]*).*/\1/' <<<"$probe_line")"
  temps="$(sed -E 's/.*temps=([0-9]+).*/\1/' <<<"$probe_line")"
  left="$(sed -E 's/.*left=([0-9]+).*/\1/' <<<"$probe_line")"
  now_level="$(sed -E 's/.*level=(-?[0-9]+).*/\1/' <<<"$probe_line")"
  now_words=",$(sed -E 's/.*words=([^ ]*).*/\1/' <<<"$probe_line"),"

  if [[ "$main" != "ok" ]] && ! [[ "$main" == "missing" && "$last_level" == "-1" ]]; then fail "the save file does not decode: $main"; fi
  ((left == 0)) || fail "$left temporary file(s) left after a start"
  if ((temps > 0)); then kills_in_writes=$((kills_in_writes + 1)); temps_removed=$((temps_removed + temps)); fi
  if ((last_level >= 0)); then
    ((now_level >= last_level)) || fail "level $now_level on disk, but level $last_level was saved"
    if ((now_level == last_level)) && [[ -n "$last_words" ]]; then
      IFS=',' read -r -a expected <<<"${last_words//, /,}"
      for w in "${expected[@]}"; do
        [[ "$now_words" == *",$w,"* ]] || fail "'$w' was saved in level $last_level but is missing: $probe_line"
        words_checked=$((words_checked + 1))
      done
    fi
  fi
  ((now_level > max_level)) && max_level=$now_level
  ((kill % 10 == 0)) && echo "[kill-trials] $kill kills, at level $now_level ($((SECONDS - started)) s)"
done

echo "[kill-trials] passed: $KILLS SIGKILLs in $((SECONDS - started)) s; $kills_in_restore in the restore of a half-done level," \
  "$kills_in_writes inside a file write (temporary files left: $temps_removed, all removed by the next start);" \
  "$saves_done saves logged as done, $words_checked saved words found again after a kill; reached level $max_level" \
  "($no_window started without a window found in time)"
