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

# wait_until DESCRIPTION COMMAND...: for a minute, or for $patience seconds.
wait_until() {
  local what=$1 deadline=$((SECONDS + ${patience:-60}))
  shift
  until "$@"; do
    kill -0 "$game" 2>/dev/null || fail "the program ended before $what"
    [ "$SECONDS" -lt "$deadline" ] || fail "waited in vain until $what"
    sleep 0.1
  done
}

logged() { grep -q -- "$1" "$log"; }

# With PLAY_AS naming an account that is no administrator, the program runs as that player, in the script's folder.
run_as=()
if [ -n "${PLAY_AS:-}" ]; then
  chown "$PLAY_AS" "$work"
  [ -z "${XAUTHORITY:-}" ] || { cp "$XAUTHORITY" "$work/xauth" && chmod 644 "$work/xauth"; }
  run_as=(setpriv --reuid="$PLAY_AS" --regid="$(id -g "$PLAY_AS")" --clear-groups env HOME="$work" XAUTHORITY="$work/xauth")
fi

# start_game PROGRAM: from another folder, on saved data and a log file that last as long as the script; through the
# command in the array run_as, when there is one.
start_game() {
  : >"$log"
  (cd / && XDG_DATA_HOME=$work XDG_STATE_HOME=$work/state exec ${run_as[@]+"${run_as[@]}"} "$1" --trace) >"$log" 2>&1 &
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

# start_small: starts $program in a small window, which keeps software rendering cheap.
width=216 height=384
start_small() {
  start_game "$program"
  resize $width $height
  wait_until "the saved game is loaded" logged '^player '
}

# Each prints the numbers of a "player" line of the trace: level, stars, coins, boosters, newest level won.
first_standing() { grep -a -m1 '^player ' "$log" | cut -d' ' -f3,5,7,9,11; }
standing() { grep -a '^player ' "$log" | tail -n1 | cut -d' ' -f3,5,7,9,11; }

# click X Y: on the game's screen, which is 540 by 960 with y up.
click() { xdotool mousemove --window "$window" $(($1 * width / 540)) $(((960 - $2) * height / 960)) click 1 2>/dev/null || true; }

# place_of PATH: prints where the last tappable node whose path ends like that is; fails when there is none.
place_of() { grep -a '^tappable' "$log" | tail -n1 | grep -oE "/$1@[0-9]+,[0-9]+" | tail -n1 | sed 's/.*@//; s/,/ /' | grep .; }
