#!/usr/bin/env bash
# Leaves the bot playing the whole adventure (from MainMenu) and the harbour side by side, headless
# and as fast as the machine goes, for MINUTES of wall time (default 60), with the log on. The menu's
# bot leaves a finished adventure alone, so every CYCLE frames (default 60000, about one adventure)
# the adventure is sent back to the menu, its levels locked again, and played anew. Every minute the
# script prints and keeps each game's resident memory and its log's size; at the end it stops both with
# SIGTERM, which ends a run as a quit does, and prints one line a mode: the memory's range, the
# log's largest size (it rotates at 8 MB), the errors logged, the exit code and what reached
# standard error. Usage: bench/soak.sh [MINUTES]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
minutes=${1:-60}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build "$here/../src/HeroHarbour" -c Release -o "$out/game" -v quiet -nologo >/dev/null
cycle=${CYCLE:-60000}
# Back to the menu, Reset Progress and Yes, before the menu's bot looks (after half a second).
awk -v cycle="$cycle" 'BEGIN { for (f = cycle; f < 2000000000 && n < 20000; f += cycle) { n++; print f " load MainMenu"; print f + 5 " press Reset Progress"; print f + 8 " press Yes" } }' >"$out/again.txt"
for mode in MainMenu Harbour; do
  again=()
  if [ "$mode" = MainMenu ]; then again=(--commands "$out/again.txt"); fi
  "$out/game/HeroHarbour" --headless --scene "$mode" --bot --prefs "$out/$mode.json" --log "$out/$mode.log" "${again[@]}" \
    >"$out/$mode.out" 2>"$out/$mode.err" &
  echo $! >"$out/$mode.pid"
done
sample() { # mode -> "rss_kb log_bytes"
  pid=$(cat "$out/$1.pid")
  rss=$(awk '/^VmRSS/ {print $2}' "/proc/$pid/status" 2>/dev/null || echo 0)
  size=$(stat -c %s "$out/$1.log" 2>/dev/null || echo 0)
  echo "$rss $size"
}
m=0
while [ "$m" -lt "$minutes" ]; do
  sleep 60
  m=$((m + 1))
  for mode in MainMenu Harbour; do
    line="$m $(sample $mode)"
    echo "$line" >>"$out/$mode.samples"
    echo "minute $m $mode: rss_kb log_bytes = ${line#* }"
  done
done
for mode in MainMenu Harbour; do kill -TERM "$(cat "$out/$mode.pid")"; done
for mode in MainMenu Harbour; do
  code=0
  wait "$(cat "$out/$mode.pid")" || code=$?
  errors=$(cat "$out/$mode.log" "$out/$mode.log.1" 2>/dev/null | grep -c '^ERROR' || true)
  scenes=$(cat "$out/$mode.log" "$out/$mode.log.1" 2>/dev/null | grep -c '^Scene loaded' || true)
  ended=$(cat "$out/$mode.log" "$out/$mode.log.1" 2>/dev/null | grep -c '^Level Ended' || true)
  # The restarts prepared for longer than the run ended up playing are no fault.
  grep -v 'after the last frame did not run' "$out/$mode.err" >"$out/$mode.err.kept" || true
  awk -v mode="$mode" -v code="$code" -v errors="$errors" -v scenes="$scenes" -v ended="$ended" -v err="$(wc -c <"$out/$mode.err.kept")" '
    NR == 1 { lo = $2; hi = $2; first = $2 } { if ($2 < lo) lo = $2; if ($2 > hi) hi = $2; if ($3 > lg) lg = $3; last = $2 }
    END { printf "soak %s: minutes=%d rss_mb_first=%.0f rss_mb_min=%.0f rss_mb_max=%.0f rss_mb_last=%.0f log_mb_max=%.1f errors=%d scenes_loaded_in_kept_logs=%d levels_ended_in_kept_logs=%d exit=%d stderr_bytes=%d\n",
      mode, NR, first / 1024, lo / 1024, hi / 1024, last / 1024, lg / 1048576, errors, scenes, ended, code, err }' "$out/$mode.samples"
  if [ -s "$out/$mode.err.kept" ]; then head -5 "$out/$mode.err.kept"; fi
done
