# Shared by the other scripts, which source it.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-lato fonts-vollkorn fonts-wqy-microhei)
window_packages=(xvfb)

# Installs those of the given Debian packages that are missing, or says which they are.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  if ! { "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >/dev/null; then
    echo "Please install these packages and try again: ${missing[*]}" >&2
    exit 1
  fi
}

# build PROJECT CONFIGURATION: prints nothing unless it fails.
build() {
  [ -z "${ORVANTA_NO_BUILD:-}" ] || return 0
  command -v dotnet >/dev/null || { echo "Please install the .NET 10 SDK and try again." >&2; exit 1; }
  local output
  if ! output=$(dotnet build "$root/$1" -c "$2" -v quiet -m:1 -clp:NoSummary 2>&1); then
    echo "$output" | sort -u >&2
    exit 1
  fi
}

# Runs a command on the user's display, or on a virtual one of its own when there is none.
with_display() {
  if [ -n "${DISPLAY:-}" ] || [ "$(uname)" != Linux ]; then
    "$@"
    return
  fi

  need_packages "${window_packages[@]}"
  local pipe number server status=0
  pipe=$(mktemp -u)
  mkfifo "$pipe"
  Xvfb -displayfd 3 -screen 0 2560x1440x24 -nolisten tcp -noreset 3>"$pipe" >/dev/null 2>&1 &
  server=$!
  trap "kill $server 2>/dev/null || true" EXIT
  read -r number <"$pipe"
  rm "$pipe"
  DISPLAY=":$number" "$@" || status=$?
  kill "$server"
  return $status
}
