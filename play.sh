#!/bin/sh
# Builds the game and starts it. Options go to the game; try --help.
set -eu
root=$(dirname "$0")
. "$root/scripts/packages.sh"

need_packages $FONTS $OPENGL || echo "They could not be installed; going on with what this system has." >&2

if ! log=$(dotnet build "$root/src/Orbfall.Desktop" -c Release -v quiet 2>&1); then
  echo "$log" >&2
  exit 1
fi
exec dotnet "$root/src/Orbfall.Desktop/bin/Release/net10.0/Orbfall.Desktop.dll" "$@"
