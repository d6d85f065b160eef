#!/usr/bin/env bash
# Prints speed and memory figures beside their budgets. Words given as arguments pick benchmarks by name.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"

need_dotnet
need_packages "${drawing_packages[@]}" "${window_packages[@]}" "${check_packages[@]}"

publish src/Desktop app src
publish bench bench src tests bench
export DUVARLIN_APP=$root/artifacts/app/duvarlin.dll
exec xvfb-run -a -s '-screen 0 1280x1200x24' dotnet "$root/artifacts/bench/Duvarlin.Bench.dll" "$@"
