#!/bin/sh
# Kills headless bot runs of the harbour and of the hero adventure with SIGKILL at random moments, RUNS times (default 500),
# and checks after each kill the exit code and standard error, that the store opens cleanly and holds
# exactly what the last write the game finished (or began) put there, and that the restart loads it.
# Usage: bench/kill-test.sh [RUNS] [MINUTES] [CHAINS]
#   MINUTES > 0 stops early after that long; CHAINS runs that many players side by side (default 4).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build "$here/../src/HeroHarbour" -c Release -o "$out/game" -v quiet -nologo >/dev/null
dotnet build "$here/Bench" -c Release -o "$out/bench" -v quiet -nologo >/dev/null
"$out/bench/HeroHarbour.Bench" kill "$out/game/HeroHarbour" "${1:-500}" "${2:-0}" "${3:-4}"
