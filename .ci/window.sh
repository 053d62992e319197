# Functions for scripts that drive the real program under Xvfb. Source this file.

work=$(mktemp -d)
log=$work/log
game=
trap '[ -z "$game" ] || kill -KILL "$game" 2>/dev/null; rm -rf "$work"' EXIT

fail() {
  echo "FAILED: $*" >&2
  tail -n 30 "$log" >&2
  exit 1
}

# wait_until DESCRIPTION COMMAND...
wait_until() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@"; do
    kill -0 "$game" 2>/dev/null || fail "the program ended before $what"
    [ "$SECONDS" -lt "$deadline" ] || fail "waited in vain until $what"
    sleep 0.1
  done
}

logged() { grep -q -- "$1" "$log"; }

# start_game PROGRAM: from another folder, on saved data that lasts as long as the script.
start_game() {
  : >"$log"
  (cd / && XDG_DATA_HOME=$work exec "$1" --trace) >"$log" 2>&1 &
  game=$!
  wait_until "the first picture is drawn" logged '^first picture'
  window=$(xdotool search --name '^Driftpop$') || fail "no window is titled Driftpop"
  xdotool windowmove "$window" 0 0
}

stop_game() {
  kill "$game"
  wait "$game" || fail "the program ended with status $?"
  game=
}

resize() { xdotool windowsize --sync "$window" "$1" "$2"; }

# colours GEOMETRY: how many different colours the window shows in that part.
colours() { import -window "$window" -crop "$1" -format %k info:; }
