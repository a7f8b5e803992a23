#!/bin/sh
# The window benchmark: the game against an empty Raylib-cs window of the same version, on the current display.
# Usage: bench/window-bench.sh [--runs N] [--from SECONDS --to SECONDS] [--screen-runs N] [--frames-only | --screens-only]
# The screens' processor time needs xdotool (to press the keys and the click that open a screen) and Linux.
# Without a screen: xvfb-run -a -s "-screen 0 1280x800x24" bench/window-bench.sh
set -e
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/bench/out"
# Published for this machine's platform, as a release is (ahead-of-time compiled), but using the installed runtime.
rid=$(dotnet --info | awk '/RID:/ { print $2; exit }')
dotnet publish "$root/src/Tombola.Desktop" -c Release -r "$rid" --self-contained false -o "$out/game" --nologo -v quiet
dotnet build "$root/bench/Tombola.WindowBench" -c Release -o "$out/empty" --nologo -v quiet
exec "$out/empty/Tombola.WindowBench" --game "$out/game/tombola" "$@"
