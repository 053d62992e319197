#!/bin/sh
# install.sh [--remove]: adds Driftpop to the desktop's menu, where it starts the game in this folder; or takes it out.
# The game stays where it was unpacked, so after moving the folder run this again. The saved game is left alone.
set -eu

fail() {
  printf 'install.sh: %s\n' "$*" >&2
  exit 1
}

# $(...) drops trailing newlines, which a folder's name may end with: an x after them keeps them.
here=$(dirname -- "$0" && echo x) && here=${here%??}
here=$(CDPATH= cd -- "$here" && pwd -P && echo x) && here=${here%??}

# The base-directory rules ignore a data folder that is not given as an absolute path.
case ${XDG_DATA_HOME:-} in
  /*) share=$XDG_DATA_HOME ;;
  *)
    case ${HOME:-} in
      /*) share=$HOME/.local/share ;;
      *) fail "HOME is not set to a folder, so there is no menu to put Driftpop in. Set HOME and run install.sh again." ;;
    esac
    ;;
esac
entry=$share/applications/driftpop.desktop
icon=$share/icons/hicolor/256x256/apps/driftpop.png

# Our entry carries this key; one without it is someone else's, and is neither overwritten nor removed.
mark=X-Driftpop-Folder
ours() { [ -f "$entry" ] && grep -q "^$mark=" "$entry"; }

if [ "${1:-}" = --remove ]; then
  if ! ours; then
    [ ! -e "$entry" ] || fail "$entry was not written by this game, so it is left as it is."
    printf "Driftpop is not in the menu. Delete %s to delete the game.\n" "$here"
    exit 0
  fi
  rm -f "$entry" "$icon"
  printf "Driftpop is out of the menu. Delete %s to delete the game.\n" "$here"
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
  exit 0
fi

# A menu entry is UTF-8, and its strings escape a newline, a tab, a carriage return and a backslash. A % is read as the
# start of a field code, which has no meaning inside a quoted path, and other control characters have no escape.
if command -v iconv >/dev/null && ! printf '%s' "$here" | iconv -f UTF-8 -t UTF-8 >/dev/null 2>&1; then
  fail "the folder's path is not UTF-8, which a menu entry cannot carry. Move the folder and run install.sh again."
fi
case $here in
  *%*) fail "the folder's path holds a %, which a menu entry cannot carry. Move the folder and run install.sh again." ;;
esac
if printf '%s' "$here" | LC_ALL=C tr -d '\t\n\r' | LC_ALL=C grep -q '[[:cntrl:]]'; then
  fail "the folder's path holds a control character, which a menu entry cannot carry. Move the folder and run" \
    "install.sh again."
fi
if [ -e "$entry" ] && ! ours; then
  fail "$entry was not written by this game, so it is left as it is and Driftpop is not in the menu."
fi
if [ -e "$icon" ] && [ ! -e "$entry" ] && ! cmp -s "$here/Driftpop.png" "$icon"; then
  fail "$icon was not written by this game, so it is left as it is and Driftpop is not in the menu."
fi

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/Driftpop.png" "$icon"
# Exec quotes the program's path: inside the quotes a backslash comes before " ` $ and \. Then, as for every string,
# each backslash is doubled and a newline, tab or carriage return is written as an escape.
FOLDER=$here MARK=$mark awk '
  function quoted(text,   out, i, c) {
    for (i = 1; i <= length(text); i++) {
      c = substr(text, i, 1)
      out = out (index("\\\"`$", c) ? "\\" : "") c
    }
    return "\"" out "\""
  }
  function escaped(text,   out, i, c) {
    for (i = 1; i <= length(text); i++) {
      c = substr(text, i, 1)
      if (c == "\\") c = "\\\\"
      else if (c == "\n") c = "\\n"
      else if (c == "\t") c = "\\t"
      else if (c == "\r") c = "\\r"
      out = out c
    }
    return out
  }
  BEGIN { program = ENVIRON["FOLDER"] "/Driftpop" }
  /^Exec=/ { print "Exec=" escaped(quoted(program)); next }
  /^TryExec=/ { print "TryExec=" escaped(program); next }
  { print }
  END { print ENVIRON["MARK"] "=" escaped(ENVIRON["FOLDER"]) }
' "$here/Driftpop.desktop" >"$entry"
printf "Driftpop is in the menu. After moving its folder, run install.sh again; run it with --remove to take it out.\n"
command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
