# Functions for playing a copy of the real program on the current X display. Source this file.

root=$(realpath "$(dirname "${BASH_SOURCE[0]}")/../..")
source "$root/.ci/window.sh"

# copy_program PROGRAM: sets $program and $content to a copy that may be changed.
copy_program() {
  cp -r "$(dirname "$(realpath "$1")")" "$work/program"
  program=$work/program/$(basename "$1") content=$work/program/content
}

boosters=(BombBubble RainbowBuble FireBubble LavaBubble) price=50

# Levels that any shot wins, since a script can't aim, and from level 2 on boosters that have to be bought.
make_easy() {
  rm "$content"/levels/*
  for level in $(seq -f %03g 80); do
    printf 'mode: classic\nshots: 4\nstars: 10 20 30\nsky: 1\n\nA A A A A A A A A A A\n' >"$content/levels/$level.txt"
  done
  dotnet run -c Release --project "$root/tools/Driftpop.Levels" -- pack "$content" >/dev/null
  { echo level,item,name && printf '2,%s,Booster\n' "${boosters[@]}"; } >"$content/Data/UnluckLevelPropsSettings.csv"
  sed -i -E "s/^(\w+,1,)[0-9]+/\1$price/" "$content/Data/SaleInventoryProps.csv"
  sed -i -E 's/(BubbleCount": )[0-9]+/\10/; s/(DefaultCoinCount": )[0-9]+/\19000/' "$content/PlayerSettings.json"
}

# One click of a player who buys what is offered and heads for the newest level.
play_on() {
  local level place target
  read -r level _ < <(standing)
  local targets=(Buy Play Next Receive Continue Close "Level$level/Button" 'Level[0-9]+/Button' Enter)
  ((RANDOM % 2)) || targets+=("${boosters[RANDOM % 4]}")
  for target in "${targets[@]}"; do
    place=$(place_of "$target") && break
  done
  click ${place:-270 700}
  sleep 0.4
}

reaches_level() {
  play_on
  [ "$(standing | cut -d' ' -f1)" -ge "$1" ]
}
