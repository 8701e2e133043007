# Shared by play.sh and test.sh.

# Installs those of the named Debian packages that are missing, as root or through sudo.
# Fails if it may not. On other systems it does nothing.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  missing=
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing="$missing $package"
  done
  [ -n "$missing" ] || return 0

  echo "Missing packages:$missing" >&2
  if [ "$(id -u)" = 0 ]; then
    as_root=
  elif ! command -v sudo >/dev/null; then
    return 1
  elif [ -t 0 ]; then
    as_root=sudo
  else
    as_root='sudo -n'
  fi
  $as_root apt-get update -qq || true
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends $missing >/dev/null
}

FONTS='libfontconfig1 fontconfig fonts-comfortaa fonts-noto-cjk'
OPENGL='libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6'

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
