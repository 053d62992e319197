#!/bin/sh
# install.sh [--remove]: adds Driftpop to the desktop's menu, where it starts the game in this folder; or takes it out.
# The game stays where it was unpacked, so after moving the folder run this again. The saved game is left alone.
set -eu

usage="Usage: install.sh [--remove]   adds Driftpop to the desktop's menu, or takes it out"
fail() {
  printf 'install.sh: %s\n' "$*" >&2
  exit 1
}

case $#:${1:-} in
  0: | 1:--remove) ;;
  1:--help | 1:-h)
    printf '%s\n' "$usage"
    exit 0
    ;;
  *)
    printf 'install.sh: %s is not an option here.\n%s\n' "$*" "$usage" >&2
    exit 2
    ;;
esac

# The archive's folder is where this file really lies, also when it is started through a link. $(...) drops
# trailing newlines, which a folder's name may end with: an x after them keeps them.
script=$0
while [ -L "$script" ]; do
  link=$(readlink -- "$script" && echo x) && link=${link%??}
  case $link in
    /*) script=$link ;;
    *) script=$(dirname -- "$script" && echo x) && script=${script%??}/$link ;;
  esac
done
here=$(dirname -- "$script" && echo x) && here=${here%??}
here=$(CDPATH= cd -- "$here" && pwd -P && echo x) && here=${here%??}
[ -f "$here/Driftpop.desktop" ] && [ -f "$here/Driftpop.png" ] ||
  fail "$here does not hold the unpacked game. Run the install.sh that came with it."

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
cache=$share/applications/mimeinfo.cache

# Our entry carries this key; one without it is someone else's, and is neither overwritten nor removed.
mark=X-Driftpop-Folder
ours() { [ -f "$entry" ] && grep -q "^$mark=" "$entry"; }

# What install made beside its two files, so that --remove takes out that and nothing else: the desktop database's
# cache and the folders, named from $share (. is $share itself, .. the one above), each folder after those inside it.
# A second install keeps what the first made.
made_key=X-Driftpop-Made
made=
if ours; then
  made=$(sed -n "s/^$made_key=//p" "$entry")
fi

# not_yet FOLDER NAME: adds the folder and each above it that is not there yet to what install makes.
not_yet() {
  folder=$1 name=$2
  while [ ! -e "$folder" ]; do
    case " $made " in
      *" $name "*) ;;
      *) made="$made $name" ;;
    esac
    folder=$(dirname -- "$folder" && echo x) && folder=${folder%??}
    case $name in
      */*) name=${name%/*} ;;
      .) name=.. ;;
      ..*) name=../$name ;;
      *) name=. ;;
    esac
  done
}

update_database() {
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$share/applications" || true
}

if [ "${1:-}" = --remove ]; then
  if ! ours; then
    [ ! -e "$entry" ] || fail "$entry was not written by this game, so it is left as it is."
    printf "Driftpop is not in the menu. Delete %s to delete the game.\n" "$here"
    exit 0
  fi
  rm -f "$entry" "$icon"
  update_database
  # The cache goes with the last entry that it could list; a folder that install made goes once it is empty, those
  # inside $share before $share and those above it.
  for place in $made; do
    case $place in
      applications/mimeinfo.cache) ls "$share/applications" | grep -q '\.desktop$' || rm -f "$cache" ;;
      .*) ;;
      *) rmdir "$share/$place" 2>/dev/null || true ;;
    esac
  done
  for place in $made; do
    case $place in
      .*)
        folder=$share name=$place
        while [ "$name" != . ]; do
          folder=$(dirname -- "$folder" && echo x) && folder=${folder%??}
          case $name in
            ..) name=. ;;
            *) name=${name#../} ;;
          esac
        done
        rmdir "$folder" 2>/dev/null || true
        ;;
    esac
  done
  printf "Driftpop is out of the menu. Delete %s to delete the game.\n" "$here"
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

[ -e "$cache" ] || not_yet "$cache" applications/mimeinfo.cache
not_yet "$share/applications" applications
not_yet "$share/icons/hicolor/256x256/apps" icons/hicolor/256x256/apps
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/Driftpop.png" "$icon"
# Exec quotes the program's path: inside the quotes a backslash comes before " ` $ and \. Then, as for every string,
# each backslash is doubled and a newline, tab or carriage return is written as an escape.
FOLDER=$here MARK=$mark MADE_KEY=$made_key MADE=$made awk '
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
  END {
    print ENVIRON["MARK"] "=" escaped(ENVIRON["FOLDER"])
    made = ENVIRON["MADE"]
    gsub(/^ +| +$/, "", made)
    if (made != "") print ENVIRON["MADE_KEY"] "=" made
  }
' "$here/Driftpop.desktop" >"$entry"
printf "Driftpop is in the menu. After moving its folder, run install.sh again; run it with --remove to take it out.\n"
update_database
