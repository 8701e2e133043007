#!/bin/sh
# Runs every test and ends with their count. Options go to `dotnet test`, such as --filter NAME.
set -eu
cd "$(dirname "$0")"
. scripts/packages.sh

need_packages $FONTS $OPENGL xvfb xauth xdotool xclip || { echo "Install them, then try again." >&2; exit 1; }

# The tests that move the pointer start a display of their own; the others only need one to exist.
display=
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  display='xvfb-run -a'
fi

results=artifacts/test-results
rm -rf "$results"
status=0
$display dotnet test Orbfall.slnx -c Release --logger trx --results-directory "$results" "$@" || status=$?

count() {
  cat "$results"/*.trx 2>/dev/null | sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" | awk '{ sum += $1 } END { print sum + 0 }'
}
echo "$(count passed) passed, $(count failed) failed"
exit $status
