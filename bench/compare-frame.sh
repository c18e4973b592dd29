#!/usr/bin/env bash
# Game against a bare raylib program drawing the same frame: the game writes one frame's draw
# list (--dump-draw-list), bench/Reference draws it the plain way, and the two run alternately
# ROUNDS times, so a load that swings on a shared machine falls on both alike. Prints, per
# scene, the median of frame avg, frame p99 and process CPU per frame of each, and their ratios;
# first, the machine's pixel floor (an empty frame and a one-fill frame), and, last in each row,
# the game's frame over the one-fill frame.
# Usage: bench/compare-frame.sh [SCENE...]   (default: the harbour and the hero scenes listed)
# Environment: ROUNDS (default 5), FRAMES per run (default 900), SIZE of the window (default
# 1280x720, e.g. 1920x1080), NO_BUILD=1 to skip the build.
set -euo pipefail
cd "$(dirname "$0")/.."
SIZE=${SIZE:-1280x720}
if [ -z "${COMPARE_IN_XVFB:-}" ]; then
  COMPARE_IN_XVFB=1 SIZE=$SIZE exec xvfb-run -a -s "-screen 0 ${SIZE}x24 -noreset" "$0" "$@"
fi
WIDTH=${SIZE%x*}
HEIGHT=${SIZE#*x}
ROUNDS=${ROUNDS:-5}
FRAMES=${FRAMES:-900}
if [ -z "${NO_BUILD:-}" ]; then
  dotnet build src/HeroHarbour -c Release -v q -nologo >/dev/null
  dotnet build bench/Reference -c Release -v q -nologo >/dev/null
fi
GAME=src/HeroHarbour/bin/Release/net10.0/HeroHarbour
REF=bench/Reference/bin/Release/net10.0/HeroHarbour.Reference
FONT=$(ls src/HeroHarbour/bin/Release/net10.0/Fonts/*.ttf | head -1)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

scenes=("$@")
if [ ${#scenes[@]} -eq 0 ]; then
  listed=$("$GAME" --list-scenes | awk '{print $2}')
  for s in Harbour MainMenu AnimationConsole; do
    if grep -qx "$s" <<<"$listed"; then scenes+=("$s"); fi
  done
  # Every hero level of the level index.
  while read -r s; do scenes+=("$s"); done < <(grep -x 'Level[0-9][0-9]*' <<<"$listed")
fi

field() { sed -n "s/.*$1=\([0-9.]*\).*/\1/p" | head -1; }
median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

# The pixel floor of this machine at the window's size: an empty frame, and one full-window fill.
floor() {
  : >"$work/floor"
  for ((i = 0; i < ROUNDS; i++)); do
    "$REF" --floor "$1" "$WIDTH" "$HEIGHT" "$FRAMES" >"$work/out" 2>/dev/null
    echo "$(field frame_ms_avg <"$work/out") $(field cpu_ms_per_frame <"$work/out")" >>"$work/floor"
  done
  echo "$(cut -d' ' -f1 "$work/floor" | median) $(cut -d' ' -f2 "$work/floor" | median)"
}
read -r empty_ms empty_cpu <<<"$(floor empty)"
read -r fill_ms fill_cpu <<<"$(floor fill)"
printf 'pixel floor at %s: empty frame %.2f ms (%.1f CPU-ms), one full-window fill %.2f ms (%.1f CPU-ms)\n' \
  "$SIZE" "$empty_ms" "$empty_cpu" "$fill_ms" "$fill_cpu"

printf '%-18s %9s %9s %9s | %9s %9s %9s | %6s %6s %6s | %6s\n' scene game_avg game_p99 game_cpu ref_avg ref_p99 ref_cpu avg_x p99_x cpu_x fill_x
for scene in "${scenes[@]}"; do
  list="$work/$scene.hhdl"
  "$GAME" --scene "$scene" --frames 300 --no-vsync --window "$SIZE" --dump-draw-list "$list" >/dev/null
  : >"$work/game" ; : >"$work/ref"
  for ((i = 0; i < ROUNDS; i++)); do
    "$GAME" --scene "$scene" --frames "$FRAMES" --no-vsync --window "$SIZE" --stats >"$work/out" 2>/dev/null
    echo "$(field frame_ms_avg <"$work/out") $(field frame_ms_p99 <"$work/out") $(field cpu_ms_per_frame <"$work/out")" >>"$work/game"
    "$REF" "$list" "$FRAMES" "$FONT" >"$work/out" 2>/dev/null
    echo "$(field frame_ms_avg <"$work/out") $(field frame_ms_p99 <"$work/out") $(field cpu_ms_per_frame <"$work/out")" >>"$work/ref"
  done
  g=(); r=()
  for c in 1 2 3; do
    g+=("$(cut -d' ' -f$c "$work/game" | median)")
    r+=("$(cut -d' ' -f$c "$work/ref" | median)")
  done
  awk -v s="$scene" -v ga="${g[0]}" -v gp="${g[1]}" -v gc="${g[2]}" -v ra="${r[0]}" -v rp="${r[1]}" -v rc="${r[2]}" -v f="$fill_ms" \
    'BEGIN { printf "%-18s %9.2f %9.2f %9.1f | %9.2f %9.2f %9.1f | %6.2f %6.2f %6.2f | %6.2f\n", s, ga, gp, gc, ra, rp, rc, ga/ra, gp/rp, gc/rc, ga/f }'
done
echo "medians of $ROUNDS alternating runs of $FRAMES frames each (ms; the first 60 frames left out); load average: $(cut -d' ' -f1-3 /proc/loadavg)"
