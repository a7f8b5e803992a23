#!/bin/sh
# The window benchmark: the game against an empty Raylib-cs window of the same version, on the current display.
# Usage: bench/window-bench.sh [--runs N] [--from SECONDS --to SECONDS]
# Without a screen: xvfb-run -a -s "-screen 0 1280x800x24" bench/window-bench.sh
set -e
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/bench/out"
dotnet publish "$root/src/Tombola.Desktop" -c Release -o "$out/game" --nologo -v quiet
dotnet build "$root/bench/Tombola.WindowBench" -c Release -o "$out/empty" --nologo -v quiet
exec "$out/empty/Tombola.WindowBench" --game "$out/game/tombola" "$@"
