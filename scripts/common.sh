# Shared by ./play, ./playtest and ./test.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian and Ubuntu names.
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 fontconfig
  fonts-noto-core fonts-noto-cjk)
virtual_screen_packages=(xvfb xauth xdotool)
# A private sound server, so that the tests hear what the game plays.
sound_server_packages=(pulseaudio pulseaudio-utils)
# The sound device's reader is a few lines of C, built with the game.
build_packages=(gcc libc6-dev)

command -v dotnet >/dev/null || { echo "Lone Isle needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }

# Names the packages that are missing and installs them: at once as root, otherwise after asking.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package answer as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] ||
      missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Missing system packages: ${missing[*]}" >&2
  if [ "$(id -u)" != 0 ]; then
    [ -t 0 ] && read -r -p "Install them with sudo? [y/N] " answer && [[ $answer == [yY]* ]] || return 0
    as_root=(sudo)
  fi
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2
}

# Builds a project or the solution in Release, and speaks only when that fails.
build() {
  local output
  output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# Runs a command on a virtual screen, whether or not there is a real one.
on_virtual_screen() {
  LONE_ISLE_VIRTUAL_SCREEN=1 xvfb-run --auto-servernum --server-args='-screen 0 2560x1440x24 -noreset' "$@"
}

# Runs a command on the real screen if there is one.
with_screen() {
  if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}" ]; then on_virtual_screen "$@"; else "$@"; fi
}
