#!/usr/bin/env bash
# Builds Duvarlin if needed and starts it. See ./run.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"

need_dotnet
packages=("${drawing_packages[@]}")
[[ ${1-} == server ]] || packages+=("${window_packages[@]}")
need_packages "${packages[@]}" || echo "Trying without them." >&2

publish --whole src/Desktop app src
exec dotnet "$root/artifacts/app/duvarlin.dll" "$@"
