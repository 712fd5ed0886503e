#!/usr/bin/env bash
# Plays a Linux release archive as a player would get it: unpacked into a fresh folder whose path has spaces and
# accents, started from another folder with no .NET on PATH and DOTNET_ROOT unset, with empty user folders. The
# game must present its menu and exit 0, the question check must pass, and the desktop entry must install and
# point at the unpacked game. Needs a display or xvfb-run.
# usage: build/try-release.sh ARCHIVE.tar.gz
set -euo pipefail
[ $# -eq 1 ] || { echo "usage: build/try-release.sh ARCHIVE.tar.gz" >&2; exit 64; }
archive=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
place="$scratch/Juegos de prueba/Reelix ñandú"
mkdir -p "$place" "$scratch/home" "$scratch/elsewhere"
tar -xzf "$archive" -C "$place"
game=$(find "$place" -mindepth 1 -maxdepth 1 -type d)

# A PATH entry that holds a dotnet (on Debian that is /usr/bin itself) is replaced by a copy of its links without it.
path=""
IFS=: read -r -a entries <<<"$PATH"
for entry in "${entries[@]}"; do
  [ -n "$entry" ] || continue
  if [ -e "$entry/dotnet" ]; then
    mirror="$scratch/path/$(printf '%s' "$entry" | tr '/' '_')"
    mkdir -p "$mirror"
    ln -s "$entry"/* "$mirror/" 2>/dev/null || true
    rm -f "$mirror/dotnet"
    entry=$mirror
  fi
  path="${path:+$path:}$entry"
done

player() {
  (cd "$scratch/elsewhere" &&
    env -u DOTNET_ROOT -u DOTNET_HOST_PATH -u MSBuildExtensionsPath -u MSBuildSDKsPath PATH="$path" \
      HOME="$scratch/home" XDG_CONFIG_HOME="$scratch/home/config" XDG_STATE_HOME="$scratch/home/state" \
      XDG_DATA_HOME="$scratch/home/data" "$@")
}

failures=0
fail() {
  echo "try-release: $1" >&2
  failures=$((failures + 1))
}

player sh -c '! command -v dotnet >/dev/null' || fail "dotnet is still on the player's PATH"

display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1280x1024x24")
status=0
# JUGAR sits at (360, 840) on the 720 x 1280 canvas; a started game logs its count ("suma 1").
player "${display[@]}" "$game/Reelix" -frames 120 -clicks "30:360,840" >"$scratch/play.log" 2>&1 || status=$?
if [ "$status" -ne 0 ] || ! grep -q 'First frame presented' "$scratch/play.log"; then
  grep -v 'la categoria es' "$scratch/play.log" | tail -n 20 >&2
  fail "the game did not present its menu and exit 0 (exit $status)"
elif ! grep -q '\[info\] suma 1$' "$scratch/play.log"; then
  grep -v 'la categoria es' "$scratch/play.log" | tail -n 20 >&2
  fail "a click on JUGAR did not start a game"
else
  echo "try-release: $(grep -o 'First frame presented.*' "$scratch/play.log") A click on JUGAR started a game."
fi
[ -f "$scratch/home/config/reelix/preferences.json" ] || fail "the game did not keep its preferences in the user's folder"

status=0
player "$game/Reelix" -validate-questions >"$scratch/validate.log" 2>&1 || status=$?
if [ "$status" -ne 0 ] || ! grep -q 'No problems found' "$scratch/validate.log"; then
  cat "$scratch/validate.log" >&2
  fail "-validate-questions did not pass (exit $status)"
else
  echo "try-release: $(grep 'records' "$scratch/validate.log")"
fi

player "$game/install-desktop-entry.sh" >/dev/null
entry="$scratch/home/data/applications/reelix.desktop"
expected="Exec=\"$game/Reelix\""
if [ "$(grep '^Exec=' "$entry" 2>/dev/null)" != "$expected" ]; then
  fail "the installed desktop entry does not start the unpacked game: $(grep '^Exec=' "$entry" 2>/dev/null || echo 'no entry')"
fi
if command -v desktop-file-validate >/dev/null 2>&1; then
  desktop-file-validate "$entry" >&2 || fail "the installed desktop entry is not valid"
fi
for size in 16 32 48 256 512; do
  [ -f "$scratch/home/data/icons/hicolor/${size}x${size}/apps/reelix.png" ] || fail "the ${size} px icon was not installed"
done
player "$game/install-desktop-entry.sh" --remove >/dev/null
[ ! -e "$entry" ] || fail "--remove left the desktop entry"

# A folder name with every character the Exec key must escape: the entry still names it exactly.
# shellcheck disable=SC2016 # the $ and backquotes are meant literally
odd="$scratch/"'odd "q" $HOME `x` 100% back\slash'
mkdir -p "$odd"
cp -a "$game/reelix.desktop" "$game/install-desktop-entry.sh" "$game/icons" "$odd/"
player "$odd/install-desktop-entry.sh" >/dev/null
# shellcheck disable=SC2016
expected="Exec=\"$scratch/"'odd \\"q\\" \\$HOME \\`x\\` 100%% back\\\\slash/Reelix"'
[ "$(grep '^Exec=' "$entry")" = "$expected" ] || fail "the Exec line for an odd folder name is $(grep '^Exec=' "$entry"), not $expected"

[ -z "$(find "$game" -newer "$archive" -type f)" ] || fail "the game wrote into its own folder: $(find "$game" -newer "$archive" -type f | head -n 3)"
[ ! -e "$scratch/home/.net" ] || fail "the executable unpacked parts of itself into ~/.net"

if [ "$failures" -gt 0 ]; then
  exit 1
fi
echo "try-release: $(basename "$archive") plays from '$game'"
