#!/usr/bin/env bash
# A full disk ends nothing: the game starts, plays and quits with exit code 0, twice over, while its log file takes
# no more lines (the log is /dev/full, which answers every write with "no space left on device"); where the
# machine allows a small RAM disk to be mounted, the same runs with the whole data folder on a full disk.
source "$(dirname "$0")/lib.sh"

# The log file cannot be read back here, so the game's stderr (which carries every log line too) is watched.
run_once() {
  local data="$1" out="$LL_WORK/game-$2.out" dll
  dll="$(ll_game_dll)"
  : >"$out"
  ALSOFT_DRIVERS=null LETTERLOOM_DATA_DIR="$data" HOME="$LL_WORK" dotnet "$dll" >"$out" 2>&1 </dev/null &
  LL_PID=$!
  local waited=0
  until grep -qF "Starting in scene" "$out"; do
    kill -0 "$LL_PID" 2>/dev/null || { tail -n 30 "$out" >&2; ll_fail "run $2: the game ended before its first scene"; }
    ((waited < LL_TIMEOUT * 5)) || ll_fail "run $2: no first scene within ${LL_TIMEOUT}s"
    sleep 0.2; waited=$((waited + 1))
  done
  sleep 2
  kill -TERM "$LL_PID"
  local rc=0
  wait "$LL_PID" || rc=$?
  LL_PID=""
  [[ $rc -eq 0 ]] || { tail -n 30 "$out" >&2; ll_fail "run $2: the game exited with code $rc on a full disk"; }
  grep -qF "Letterloom ended" "$out" || ll_fail "run $2: the game did not end through its loop"
  ll_note "run $2: started and ended cleanly"
}

[[ -w /dev/full ]] || { ll_note "no /dev/full on this machine; skipped"; exit 0; }
mkdir -p "$LL_WORK/data"
ln -s /dev/full "$LL_WORK/data/letterloom.log"
run_once "$LL_WORK/data" log-first
grep -qF "stopped taking lines" "$LL_WORK/game-log-first.out" || ll_fail "the log did not say that its file stopped taking lines"
run_once "$LL_WORK/data" log-again

disk="$LL_WORK/disk"
mkdir -p "$disk"
if mount -t tmpfs -o size=256k tmpfs "$disk" 2>/dev/null; then
  trap 'umount "$disk" 2>/dev/null || true; ll_cleanup' EXIT
  run_once "$disk/data" disk-empty
  dd if=/dev/zero of="$disk/fill" bs=1k 2>/dev/null || true
  run_once "$disk/data" disk-full
  run_once "$disk/data" disk-full-again
else
  ll_note "no RAM disk can be mounted here; the full data folder runs are skipped"
fi
ll_note "passed"
