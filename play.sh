#!/bin/sh
# Builds the game, compiled ahead of time as it ships, and starts it. Options go to the game; try --help.
set -eu
root=$(dirname "$0")
. "$root/scripts/packages.sh"

need_packages $FONTS $OPENGL || echo "They could not be installed; going on with what this system has." >&2

game="$root/artifacts/game"
built="$root/artifacts/game.built"

# The first build takes a while; one with nothing to do is only a check, and says nothing.
if [ ! -e "$built" ] || [ -n "$(find "$root/src" "$root/assets" "$root"/Directory.*.props -newer "$built" -print 2>/dev/null | head -n 1)" ]; then
  echo "Building Orbfall…" >&2
fi
if ! log=$(dotnet publish "$root/src/Orbfall.Desktop" -c Release -o "$game" -v quiet 2>&1); then
  echo "$log" >&2
  exit 1
fi
touch "$built"
exec "$game/Orbfall.Desktop" "$@"
