#!/bin/sh
# install.sh [--remove]: adds Driftpop to the desktop's menu, where it starts the game in this folder; or takes it out.
# The game stays where it was unpacked, and the saved game is left alone either way.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$share/applications/driftpop.desktop
icon=$share/icons/hicolor/256x256/apps/driftpop.png

if [ "${1:-}" = --remove ]; then
  rm -f "$entry" "$icon"
  echo "Driftpop is out of the menu. Delete $here to delete the game."
else
  mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
  cp "$here/Driftpop.png" "$icon"
  # The menu starts the program by its full path, which the entry quotes in case it holds spaces.
  escaped=$(printf '%s' "$here" | sed 's/[|&\\]/\\&/g')
  sed "s|^Exec=.*|Exec=\"$escaped/Driftpop\"|" "$here/Driftpop.desktop" >"$entry"
  echo "Driftpop is in the menu. Run $0 --remove to take it out."
fi
command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
