# Shared set-up for ./play, ./test and ./bench: finds or installs what the game needs.

ensure_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET SDK 10 is needed: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# The game as ./play runs it: published, its assemblies compiled ahead to native code for a quick start.
game_executable() {
  echo src/Qirvane.Desktop/bin/Release/net10.0/linux-x64/publish/qirvane.dll
}

# Builds (unless told --no-build) and publishes the game where game_executable finds it.
publish_game() {
  dotnet publish src/Qirvane.Desktop -c Release -nologo -v q "$@"
}

# Debian packages the window, the fonts and the tests rely on.
apt_install() {
  local missing=()
  for pkg in "$@"; do dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg"); done
  [ ${#missing[@]} -eq 0 ] && return 0
  command -v apt-get >/dev/null 2>&1 || { echo "Please install: ${missing[*]}" >&2; return 1; }
  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if [ -t 0 ] && [ -z "${CI:-}" ]; then
      read -r -p "Install ${missing[*]} with sudo? [Y/n] " answer
      case "$answer" in [nN]*) echo "Please install: ${missing[*]}" >&2; return 1 ;; esac
    fi
    sudo=sudo
  fi
  $sudo apt-get update -qq >/dev/null 2>&1 || true
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null 2>&1 \
    || { echo "Could not install: ${missing[*]}" >&2; return 1; }
}

ensure_runtime_packages() {
  apt_install libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 fonts-noto-cjk fonts-dejavu-core libfontconfig1
}

ensure_test_packages() {
  ensure_runtime_packages
  apt_install xvfb xdotool x11-utils imagemagick
}

# Tests that open the real window need a display; give them a private one. It must not reset when its last client
# leaves: a reset drops a connection that arrives meanwhile, and the next game started on it then finds no display and
# cannot open its window.
start_display() {
  if [ -n "${DISPLAY:-}" ] && xdpyinfo >/dev/null 2>&1; then return 0; fi
  command -v Xvfb >/dev/null 2>&1 || return 0
  # A number another display already holds is skipped: a display that is not ours may reset or end under us.
  local n
  for _ in $(seq 20); do
    n=$((90 + RANDOM % 100))
    [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp -noreset >/dev/null 2>&1 &
    XVFB_PID=$!
    export DISPLAY=":$n"
    for _ in $(seq 50); do
      kill -0 "$XVFB_PID" 2>/dev/null || break
      xdpyinfo >/dev/null 2>&1 && break
      sleep 0.1
    done
    if kill -0 "$XVFB_PID" 2>/dev/null; then
      trap 'kill $XVFB_PID 2>/dev/null' EXIT
      return 0
    fi
  done
  unset DISPLAY XVFB_PID
}

# Builds the journeys for a long run of ./bench, its build log in artifacts/bench/NAME-build.log.
build_journeys() {
  ensure_dotnet
  mkdir -p artifacts/bench
  local build=artifacts/bench/$1-build.log
  echo "Building..."
  if ! dotnet build tests/Qirvane.Journeys -c Release -nologo -v q > "$build" 2>&1; then
    grep -E "error" "$build" | head -20
    echo "build failed"; return 1
  fi
}
