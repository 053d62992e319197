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
  printf "Driftpop is out of the menu. Delete %s to delete the game.\n" "$here"
else
  mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
  cp "$here/Driftpop.png" "$icon"
  # The menu starts the program by its full path, quoted in case it holds spaces: inside the quotes a backslash comes
  # before " ` $ and \, then every backslash is doubled and every % too, as the entry's strings are read twice.
  program=$(printf '%s' "$here/Driftpop" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
  PROGRAM=$program awk '/^Exec=/ { print "Exec=\"" ENVIRON["PROGRAM"] "\""; next } { print }' "$here/Driftpop.desktop" >"$entry"
  printf "Driftpop is in the menu. Run %s --remove to take it out.\n" "$0"
fi
command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
