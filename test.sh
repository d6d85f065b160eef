#!/usr/bin/env bash
# ./test.sh           checks the formatting, runs every test and the tour, and drives the real window
# ./test.sh tour DIR  only walks through every screen, and leaves the screenshots and their contact sheets in DIR
set -uo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"
case $#:${1-} in
  0:) ;;
  2:tour) pictures=$(mkdir -p "$2" && cd "$2" && pwd) || exit 1 ;;
  *) echo "Usage: $0 [tour DIR]" >&2 && exit 2 ;;
esac
cd "$root"

need_dotnet
need_packages "${drawing_packages[@]}" "${window_packages[@]}" "${check_packages[@]}" || exit 1

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
passed=0
failed=0

# Runs a command as one check. What it prints is shown only when it fails.
check() {
  local name=$1
  shift
  if "$@" >"$scratch/output" 2>&1; then
    echo "ok      $name"
    passed=$((passed + 1))
  else
    echo "FAILED  $name"
    sed 's/^/        /' "$scratch/output"
    failed=$((failed + 1))
    return 1
  fi
}

# Adds up one column of the test projects' summary lines.
total() {
  sed -nE "s/^(Passed|Failed)!.* $1: +([0-9]+),.*/\2/p" "$scratch/tests" | awk '{ sum += $1 } END { print sum + 0 }'
}

run_tests() {
  DOTNET_CLI_UI_LANGUAGE=en dotnet test -c Release --no-build --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory "$scratch/results" 2>&1 | tee "$scratch/tests" |
    grep -vE '^(Test run for|A total of|Data collector|$)'
  local status=${PIPESTATUS[0]} failures
  failures=$(total Failed)

  # A crashed or hung test host leaves no count of its own.
  ((status != 0 && failures == 0)) && failures=1
  passed=$((passed + $(total Passed)))
  failed=$((failed + failures))
}

# Walks the tour in each language, and with the longest words on two other shapes of screen, all at once.
tour() {
  local walk name language screen walkers=() walker status=0
  for walk in {en,ru,hy,az}:1080x1920 tablet-ru:1536x2048 short-hy:1200x1920; do
    name=${walk%:*} screen=${walk#*:}
    language=${name#*-}
    (timeout 600 dotnet artifacts/bin/Tour/release/Duvarlin.Tour.dll "$1/$name" "$language" "$screen" 2>&1 |
      sed "s/^/$name: /") &
    walkers+=($!)
  done
  for walker in "${walkers[@]}"; do wait "$walker" || status=1; done
  return $status
}

if (($#)); then
  check "the tour builds" dotnet build tests/Tour -c Release -v q &&
    check "the tour, with its pictures in $pictures" tour "$pictures"
elif check "the solution builds" dotnet build -c Release -v q; then
  check "the code is formatted (mend with: dotnet format)" dotnet format --verify-no-changes --no-restore
  run_tests
  check "the tour of every screen" tour "$scratch/tour"
  source tests/Window/checks.sh
fi

echo "$passed passed, $failed failed"
((failed == 0))
