# Shared by ./play, ./dev and ./test, each of which sets $root first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# run_project FOLDER ARGUMENTS...: builds a project in Release, unless no source has changed since it was last built, and runs it.
run_project() {
  local project="$root/$1" name stamp
  name=$(basename "$1")
  stamp="$root/artifacts/$name.built"
  shift

  # A folder counts as changed when a file has left it.
  if [ ! -s "$stamp" ] || [ ! -f "$(cat "$stamp")" ] ||
    [ -n "$(find "$root/src" "$project" "$root"/Directory.* "$root/global.json" -newer "$stamp" -print -quit)" ]; then
    mkdir -p "$root/artifacts"
    local started="$stamp.$$"
    touch "$started"
    if ! (cd "$root" && dotnet build "$project" -c Release -v quiet -t:Build -getProperty:TargetPath) >"$started.path"; then
      cat "$started.path" >&2
      rm -f "$started" "$started.path"
      exit 1
    fi
    # Dated from before the build, so that an edit made during it is not missed.
    touch -r "$started" "$started.path"
    mv "$started.path" "$stamp"
    rm "$started"
  fi
  exec dotnet "$(cat "$stamp")" "$@"
}

# Installs a window manager for the display, without which a window cannot be minimised, where apt and root are at hand.
provide_window_manager() {
  [ "$(uname)" = Linux ] || return 0
  command -v openbox >/dev/null && return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" = 0 ] || as_root=(sudo -n "${as_root[@]}")
  if command -v apt-get >/dev/null && "${as_root[@]}" true 2>/dev/null; then
    echo "Installing openbox" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" apt-get install -y -qq --no-install-recommends openbox >&2 && return 0
  fi
  echo "Without openbox the window is not minimised." >&2
}

# Installs the tools that opening a window without a display takes, with the screen savers' libraries and the session bus that the
# window tests use, where apt and root are at hand; else says what is missing.
provide_virtual_display() {
  [ "$(uname)" = Linux ] || return 0

  local missing=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v dbus-daemon >/dev/null || missing+=(dbus-daemon)
  local libraries
  libraries=$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p)
  for need in libGL.so.1:libgl1 libGLX_mesa.so.0:libglx-mesa0 libXcursor.so.1:libxcursor1 libXi.so.6:libxi6 libXrandr.so.2:libxrandr2 \
    libXss.so.1:libxss1 libdbus-1.so.3:libdbus-1-3; do
    [[ $libraries == *"${need%:*}"* ]] || missing+=("${need#*:}")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" = 0 ] || as_root=(sudo -n "${as_root[@]}")
  if command -v apt-get >/dev/null && "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" libgl1-mesa-dri >&2 && return 0
  fi
  echo "A window without a display needs these packages, which could not be installed: ${missing[*]}" >&2
  return 1
}

# provide_tools_for VERB ARGUMENTS...: installs what a ./dev verb needs, when it is to run. Asking for help runs nothing, and neither
# does a drill without its name.
provide_tools_for() {
  local argument
  for argument in "$@"; do
    case $argument in -h | -\? | --help) return 0 ;; esac
  done
  case "${1:-}" in
    shots | bench) [ -n "${DISPLAY:-}" ] || provide_virtual_display ;;
    drill) if [ $# -ge 2 ] && provide_virtual_display; then provide_window_manager; fi ;;
  esac
}
