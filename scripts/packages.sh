# Shared by play.sh and test.sh.

# Installs those of the named Debian packages that are missing, as root or through sudo.
# Fails if it may not. On other systems it does nothing.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  # One question for all of them: this runs before every start of the game.
  installed=" $(dpkg-query -W -f '${Status} ${Package}\n' "$@" 2>/dev/null | sed -n 's/^install ok installed //p' | tr '\n' ' ')"
  missing=
  for package in "$@"; do
    case "$installed" in *" $package "*) ;; *) missing="$missing $package" ;; esac
  done
  [ -n "$missing" ] || return 0

  echo "Missing packages:$missing" >&2
  as_root apt-get update -qq || true
  as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends $missing >/dev/null
}

# Makes a locale of the system's, such as de_DE.UTF-8, that it lacks. Fails if it may not. On other systems it does nothing.
need_locale() {
  command -v localedef >/dev/null || return 0
  locale -a | grep -qix "${1%%.*}.utf8" && return 0
  need_packages locales || return 1
  echo "Missing locale: $1" >&2
  as_root localedef -i "${1%%.*}" -f UTF-8 "$1"
}

# Runs a command as root, or through sudo.
as_root() {
  if [ "$(id -u)" = 0 ]; then
    "$@"
  elif ! command -v sudo >/dev/null; then
    return 1
  elif [ -t 0 ]; then
    sudo "$@"
  else
    sudo -n "$@"
  fi
}

FONTS='libfontconfig1 fontconfig fonts-comfortaa fonts-noto-cjk'
OPENGL='libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6'

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
