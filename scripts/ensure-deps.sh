# Installs the Debian/Ubuntu packages that Marrowvale needs and that are missing. Sourced by ./play and ./test.
#
# SDL3 and Skia come inside the NuGet packages. `ldd` on libSDL3.so shows only libc: SDL opens its window, GL and
# sound libraries at run time, so the runtime set is what it opens for X11, Wayland, GL and sound, plus what
# libSkiaSharp.so links (fontconfig, freetype) and the Chinese font.

MARROWVALE_RUNTIME_PACKAGES=(
  fonts-noto-cjk
  libfontconfig1 libfreetype6
  libgl1 libegl1 libgl1-mesa-dri
  libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxfixes3 libxss1 libxkbcommon0
  libwayland-client0 libwayland-cursor0 libwayland-egl1
  libasound2 libpulse0
)

MARROWVALE_TEST_PACKAGES=(xvfb xauth x11-utils imagemagick vorbis-tools sox)

# True when the package, or its 64-bit-time successor (Debian 13 and Ubuntu 24.04 renamed libasound2 and others), is installed.
_deps_installed() {
  local name
  for name in "$1" "$1t64"; do
    if [ "$(dpkg-query -W -f='${Status}' "$name" 2>/dev/null)" = "install ok installed" ]; then
      return 0
    fi
  done
  return 1
}

# Installs those of the named packages that dpkg says are missing; does nothing off Debian and Ubuntu.
_deps_install() {
  command -v dpkg-query >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1 || return 0
  local missing=() name
  for name in "$@"; do
    _deps_installed "$name" || missing+=("$name")
  done
  [ ${#missing[@]} -eq 0 ] && return 0

  local sudo=()
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1; then
      sudo=(sudo)
    else
      echo "Marrowvale needs these packages; install them as root: apt-get install ${missing[*]}" >&2
      return 1
    fi
  fi
  echo "Installing ${missing[*]}" >&2
  local log
  log=$(mktemp)
  if ! "${sudo[@]}" apt-get update -q >"$log" 2>&1 ||
    ! DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -q --no-install-recommends "${missing[@]}" >>"$log" 2>&1; then
    tail -n 20 "$log" >&2
    rm -f "$log"
    echo "Could not install ${missing[*]}" >&2
    return 1
  fi
  rm -f "$log"
}

# What the game needs to run.
ensure_runtime_deps() {
  _deps_install "${MARROWVALE_RUNTIME_PACKAGES[@]}"
}

# What ./test needs besides: a virtual display, screenshots and sound tools.
ensure_test_deps() {
  _deps_install "${MARROWVALE_RUNTIME_PACKAGES[@]}" "${MARROWVALE_TEST_PACKAGES[@]}"
}
