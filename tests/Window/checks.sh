# The checks that need real processes and a real window. Sourced by test.sh, which supplies `check` and $scratch.

# A home and ports of their own keep these runs apart from a game that is open on this machine.
export LC_ALL=C.UTF-8 XDG_DATA_HOME=$scratch/home DUVARLIN_PORT=$((20000 + RANDOM % 3000 * 4))
export DUVARLIN_HTTP_PORT=$((DUVARLIN_PORT + 2))
unset DISPLAY WAYLAND_DISPLAY DBUS_SESSION_BUS_ADDRESS

display=(timeout 300 xvfb-run -a -s '-screen 0 1280x1100x24')
on_display() { "${display[@]}" "$@"; }

# Plays one story of Stories.cs as the player whose data folder has the given name.
story() { on_display dotnet artifacts/bin/Window/release/Duvarlin.Window.dll "$1" "$scratch/$2"; }

on_opengl() { DUVARLIN_RENDERER=gl "$@"; }

# Succeeds when the command fails with exactly one line, which holds the given words.
refuses() {
  local words=$1 said
  shift
  said=$("$@" 2>&1) && return 1
  echo "$said"
  [[ $said == *"$words"* && $said != *$'\n'* ]]
}

# Runs a command while `run.sh server` holds the ports, and sees that the server then stops in order.
beside_server() {
  local ready status=0
  exec {ready}< <(exec ./run.sh server --data "$scratch/server" \
    --port "$DUVARLIN_PORT" --http-port "$DUVARLIN_HTTP_PORT")
  local server=$!
  read -r -t 60 -u "$ready" && "$@" || status=1
  kill "$server" && wait "$server" && return $status
}

# Runs a command while a window of its own, on this run's ports, holds the service and its database. Then closes it,
# and waits until its service has let go of the ports.
beside_window() {
  local service=http://127.0.0.1:$DUVARLIN_HTTP_PORT/service window status=0
  # Started as the command itself, not as a shell around it, so that the kill reaches the display and the window.
  "${display[@]}" ./run.sh --data "$scratch/first-window" >/dev/null 2>&1 &
  window=$!
  until curl -sf "$service" >/dev/null; do
    kill -0 "$window" 2>/dev/null && sleep 0.5 || return 1
  done
  "$@" || status=1
  kill "$window"
  wait "$window"
  for _ in {1..60}; do
    curl -sf "$service" >/dev/null || return $status
    sleep 0.5
  done
  return 1
}

# Runs a command with ports of its own, and so a service of its own.
on_other_ports() {
  local port=$((DUVARLIN_PORT + 4))
  DUVARLIN_PORT=$port DUVARLIN_HTTP_PORT=$((port + 2)) "$@"
}

check "run.sh builds the app and explains itself" ./run.sh --help
check "an unknown option is one line" refuses "--bogus" ./run.sh --bogus
check "a senseless screen is one line" refuses "--screen" ./run.sh --screen 10x
check "an unwritable data folder is one line" refuses "data folder" ./run.sh --data /dev/null/data
check "no display is one line" refuses "no display" ./run.sh
# Plays a story beside `run.sh server`, whose standard input the story writes to. Then asks the service for its help,
# ends its input, and sees that it still serves.
beside_console() {
  local console=$scratch/console ready input server status=0 said
  rm -f "$console" && mkfifo "$console"
  exec {ready}< <(exec ./run.sh server --data "$scratch/console-server" \
    --port "$DUVARLIN_PORT" --http-port "$DUVARLIN_HTTP_PORT" <"$console")
  server=$!
  exec {input}>"$console"
  read -r -t 60 -u "$ready" && DUVARLIN_CONSOLE=$console "$@" || status=1
  echo help >&"$input"
  while read -r -t 10 -u "$ready" said && [[ $said != "screen SCREEN PLAYER"* ]]; do :; done
  [[ $said == "screen SCREEN PLAYER"* ]] || status=1
  exec {input}>&-
  while read -r -t 10 -u "$ready" said && [[ $said != "The input has ended"* ]]; do :; done
  [[ $said == "The input has ended"* ]] || status=1
  curl -sf "http://127.0.0.1:$DUVARLIN_HTTP_PORT/service" >/dev/null || status=1
  kill "$server" && wait "$server" && return $status
}

check "a port in use is one line" beside_server refuses "in use" ./run.sh server --data "$scratch/second"
check "a new player registers in a real window" story Register ann
check "after a restart, drawn with OpenGL, he is logged in" on_opengl story Return ann
check "he plays a few turns by mouse, upright and sideways" story PlayAFewTurns ann
check "a window uses the service that is already there" beside_server story Register bob
check "a window on ports of its own starts its own service beside another window" \
  beside_window on_other_ports story Register dan
check "the console of the service alone moves a window to a screen and to the other hall" \
  beside_console story ObeyTheConsole cora
check "a server killed at random moments loses no coin, stake or log-in" story KillTheServer killed-server
check "nor does a window, and no token is readable on the disk" story KillTheWindow killed-window
