#!/bin/sh
# Builds the game for this system and for others in one clone, one after another, and checks that no build takes
# another's compiled code: each program is compiled for its own machine, and this system's builds still start.
set -eu
cd "$(dirname "$0")/.."
. scripts/packages.sh

out=artifacts/systems
rm -rf "$out"
trap 'rm -rf "$out"' EXIT

# A folder of the game as play.sh builds it, or with a system named, one that runs there without the SDK.
publish() {
  log=$(dotnet publish src/Orbfall.Desktop -c Release -v quiet -o "$out/$1" ${2:+-r "$2" --self-contained} 2>&1) ||
    { echo "$log" >&2; echo "The build for ${2:-this system} failed." >&2; exit 1; }
}

# The machine field of a program image's header, in hexadecimal.
machine() {
  header=$(od -An -tu4 -j60 -N4 "$1" | tr -d ' ')
  od -An -tx2 -j$((header + 4)) -N2 "$1" | tr -d ' '
}

expect() {
  got=$(machine "$out/$1/Orbfall.Desktop.dll")
  [ "$got" = "$2" ] || { echo "$1: Orbfall.Desktop.dll is compiled for machine 0x$got, where 0x$2 belongs." >&2; exit 1; }
}

starts() {
  "$out/$1/Orbfall.Desktop" --help >/dev/null || { echo "$1: the game doesn't start." >&2; exit 1; }
}

# Compiled ahead of time, an image names both its processor and its system: 0xfd1d is x64 Linux, 0x8664 x64 Windows,
# 0xec20 Arm macOS.
publish here && starts here
publish win-x64 win-x64 && expect win-x64 8664
publish osx-arm64 osx-arm64 && expect osx-arm64 ec20
publish linux-x64 linux-x64 && expect linux-x64 fd1d && starts linux-x64
publish here-again && starts here-again
publish win-x64 win-x64 && expect win-x64 8664
echo "The builds for this system, win-x64 and osx-arm64 keep apart."
