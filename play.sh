#!/bin/sh
# Builds the game, compiled ahead of time as it ships, and starts it. Options go to the game; try --help.
set -eu
root=$(dirname "$0")
. "$root/scripts/packages.sh"

need_packages $FONTS $OPENGL || echo "They could not be installed; going on with what this system has." >&2

game="$root/artifacts/game"
if ! log=$(dotnet publish "$root/src/Orbfall.Desktop" -c Release -o "$game" -v quiet 2>&1); then
  echo "$log" >&2
  exit 1
fi
exec "$game/Orbfall.Desktop" "$@"
