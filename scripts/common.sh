# Shared by ./run, ./test and ./bench.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(
  libluajit-5.1-2 lua-cjson fonts-noto-cjk ffmpeg
  libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libegl-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
)
SCREEN_PACKAGES=(xvfb xauth)
TEST_PACKAGES=(xdotool x11-apps gcc libc6-dev)

fail() {
  echo "varn: $*" >&2
  exit 1
}

# Installs those of the named Debian packages that are missing.
need_packages() {
  if ! command -v dpkg-query >/dev/null; then
    echo "varn: this is not Debian; make sure that the equivalents of these packages are installed: $*" >&2
    return
  fi

  local package installed missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local by_hand="as root, run: apt-get update && apt-get install ${missing[*]}"
  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "packages are missing and there is no sudo; $by_hand"
    as_root=(sudo)
  fi
  echo "varn: installing ${missing[*]}" >&2
  # Where apt-utils is missing, debconf says so for every install: that is no fault, so it is not shown.
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
      apt-get install -y -qq --no-install-recommends "${missing[@]}" \
      2> >(grep -v '^debconf: delaying package configuration' >&2) >/dev/null ||
    fail "could not install the packages; $by_hand"
}

# Builds a project or the solution, showing the compiler's output only when it fails.
build() {
  command -v dotnet >/dev/null || fail "the .NET 10 SDK is needed; install it and put 'dotnet' on the PATH"
  local output
  [[ -d $ROOT/artifacts/bin ]] || echo "varn: building for the first time, which takes a minute" >&2
  if ! output=$(dotnet build "$ROOT/$1" -c Release -v quiet 2>&1); then
    echo "$output" >&2
    fail "the build failed"
  fi
}

# The path of a built project's assembly.
assembly() {
  echo "$ROOT/artifacts/bin/$1/release/$1.dll"
}

# Runs a command on a virtual screen of its own, without sound.
on_virtual_screen() {
  env -u WAYLAND_DISPLAY SDL_AUDIO_DRIVER=dummy xvfb-run --auto-servernum --server-args='-screen 0 1280x1100x24' "$@"
}
