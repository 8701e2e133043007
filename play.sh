#!/bin/sh
# Builds the game, compiled ahead of time as it ships, and starts it. Options go to the game; try --help.
set -eu
root=$(dirname "$0")
. "$root/scripts/packages.sh"

need_packages $FONTS $OPENGL || echo "They could not be installed; going on with what this system has." >&2

game="$root/artifacts/game"
program="$game/Orbfall.Desktop"
# What the last build was made from and what it made: a sum of each listing, one on a line.
built="$root/artifacts/game.built"

# Every file under the given paths with its kind, size and time of change, which no tool can set back, so that one added,
# removed, replaced, changed, or given back an old time, as a checkout may, changes the sum; not the folders, whose
# times change as builds make theirs. Where find can't list them so, the sum differs each time and the game is built.
if find "$root" -maxdepth 0 -printf '' 2>/dev/null; then
  listing() {
    (cd "$root" && find "$@" \( -path 'src/*/bin' -o -path 'src/*/obj' \) -prune -o ! -type d \
      -printf '%p %y %s %C@\n' 2>/dev/null) | LC_ALL=C sort | cksum
  }
else
  listing() { echo "$$ $(date)" | cksum; }
fi

sources() { listing src assets Directory.Build.props Directory.Packages.props; }

# The first build takes a while; publishing again compiles only what changed and copies what differs.
build() {
  echo "Building Orbfall…" >&2
  made_from=$(sources)
  if ! log=$(dotnet publish "$root/src/Orbfall.Desktop" -c Release -o "$game" -v quiet 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  printf '%s\n%s\n' "$made_from" "$(listing artifacts/game)" >"$built"
}

# Whether the game's own files are as its build listed them. Only plain files are read, so that a pipe or a device in
# a file's place is never waited on; files that the list doesn't name are no damage.
whole() (
  cd "$game/assets" 2>/dev/null && [ -f manifest.tsv ] || exit 1
  # The list's last line counts the files and sums all that stands above it.
  [ "$(sed '$d' manifest.tsv | sha256sum)" = "$(tail -n 1 manifest.tsv | cut -f 3)  -" ] || exit 1
  sums=$(awk -F '\t' '
    $1 == "files" && $2 == count "" && NF == 3 && !ended { ended = 1; next }
    NF == 3 && !ended { print $1 "  " $3; count++; next }
    { broken = 1; exit }
    END { exit broken || !ended }' manifest.tsv) || exit 1
  echo "$sums" | while IFS= read -r sum; do [ -f "${sum#*  }" ] || exit 1; done || exit 1
  echo "$sums" | sha256sum --check --status --strict 2>/dev/null
)

was_made_from= was_made=
{ read -r was_made_from && read -r was_made; } 2>/dev/null <"$built" || true

# A built game that anything has changed, removed or added to since is made anew, not patched.
if [ ! -e "$program" ] || [ "$(listing artifacts/game)" != "$was_made" ]; then
  rm -rf "$game"
  build
elif [ "$(sources)" != "$was_made_from" ]; then
  build
fi

# The game ends with exit code 2 when it finds one of its own files damaged, and also when it refuses a data folder or
# finds no fonts; only a copy that differs from its list is made anew, and started once more.
code=0
"$program" "$@" || code=$?
if [ "$code" -eq 2 ] && ! whole; then
  echo "Copying the game's files anew…" >&2
  rm -rf "$game"
  build
  exec "$program" "$@"
fi
exit "$code"
