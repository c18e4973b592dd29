#!/bin/sh
# Kills a headless bot run of the harbour with SIGKILL at random moments, RUNS times (default 500),
# and checks after each kill that the store opens cleanly with every ledger key, that it is no
# more than 30 s of play behind the screen, and that the restart loads it.
# Usage: bench/kill-test.sh [RUNS] [MINUTES] [CHAINS]
#   MINUTES > 0 stops early after that long; CHAINS runs that many players side by side (default 4).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build "$here/../src/HeroHarbour" -c Release -o "$out/game" -v quiet -nologo >/dev/null
dotnet build "$here/Bench" -c Release -o "$out/bench" -v quiet -nologo >/dev/null
"$out/bench/HeroHarbour.Bench" kill "$out/game/HeroHarbour" "${1:-500}" "${2:-0}" "${3:-4}"
