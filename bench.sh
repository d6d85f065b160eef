#!/usr/bin/env bash
# Prints speed and memory figures beside their budgets, and fails if one is missed.
# Words given as arguments pick benchmarks by name.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"

need_dotnet
need_packages "${drawing_packages[@]}" "${window_packages[@]}" "${check_packages[@]}"

publish --whole src/Desktop app src
publish --whole bench/BareWindow bare bench/BareWindow
publish bench bench src tests bench

# The X server keeps its screen in a file, where the benchmarks see what a player would.
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export DUVARLIN_SCREEN_FILE=$scratch/Xvfb_screen0 XDG_DATA_HOME=$scratch
export DUVARLIN_PORT=$((20000 + RANDOM % 3000 * 4))
export DUVARLIN_HTTP_PORT=$((DUVARLIN_PORT + 2))
unset DBUS_SESSION_BUS_ADDRESS WAYLAND_DISPLAY
xvfb-run -a -s "-screen 0 1280x1200x24 -noreset -nocursor -fbdir $scratch" \
  dotnet "$root/artifacts/bench/Duvarlin.Bench.dll" "$@"
