#!/usr/bin/env bash
# Puts Reelix in this user's application menu, started from the folder this script is in, with its icon at every
# size the desktop asks for. Run it again after moving the folder; "--remove" takes the entry and icons away.
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case "$data" in
  /*) ;;
  *) data="$HOME/.local/share" ;; # a relative XDG_DATA_HOME is to be ignored
esac
entry="$data/applications/reelix.desktop"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for icon in "$data"/icons/hicolor/*/apps/reelix.png; do
    rm -f "$icon"
  done
  echo "Reelix was taken out of the application menu."
  exit 0
fi

# The Exec key quotes a path that holds spaces or other reserved characters; inside the quotes ", `, $ and \ take a
# backslash, and the file's own escaping doubles every backslash again. A literal % is written %%.
quoted=$(printf '%s' "$here/Reelix" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
quoted="\"$quoted\""
plain=$(printf '%s' "$here/Reelix" | sed -e 's/\\/\\\\/g')

mkdir -p "$data/applications"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec=%s\n' "$quoted" ;;
    TryExec=*) printf 'TryExec=%s\n' "$plain" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/reelix.desktop" >"$entry.tmp"
mv "$entry.tmp" "$entry"

for icon in "$here"/icons/hicolor/*/apps/reelix.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/reelix.png"
done

# Desktops that keep caches learn of the entry and icons at once; the others find them on their next scan.
if command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database "$data/applications" >/dev/null 2>&1 || true
fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
fi
echo "Reelix is in the application menu: $entry"
