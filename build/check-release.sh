#!/usr/bin/env bash
# Lists each release archive and checks that it holds what a player needs on its platform: the executable built
# for that processor with the runtime and the game inside (Linux: compiled to native code ahead of time; the others:
# one bundled file), the native SDL library, the game's assets with the version name, the read-me and the licences,
# the platform's icon and desktop files, and no deployment settings or debug files.
# usage: build/check-release.sh ARCHIVE...
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
[ $# -gt 0 ] || { echo "usage: build/check-release.sh ARCHIVE..." >&2; exit 64; }

failures=0
fail() {
  echo "check-release: $archive: $1" >&2
  failures=$((failures + 1))
}

for archive in "$@"; do
  work=$(mktemp -d)
  case "$archive" in
    *.zip) unzip -q "$archive" -d "$work" ;;
    *.tar.gz) tar -xzf "$archive" -C "$work" ;;
    *) echo "check-release: $archive is neither .zip nor .tar.gz" >&2; exit 64 ;;
  esac
  tops=("$work"/*)
  if [ ${#tops[@]} -ne 1 ] || [ ! -d "${tops[0]}" ]; then
    fail "the archive must hold one folder"
    rm -rf "$work"
    continue
  fi
  top=${tops[0]}
  name=$(basename "$top")
  os=${name%-*}
  rid="${os##*-}-${name##*-}" # the last two dash-separated words: linux-x64, osx-arm64, ...
  # The assets and the icons are counted, not listed.
  echo "== $(basename "$archive"): $(find "$top" -type f | wc -l) files: $(find "$top" -type f -path '*/Assets/Resources/*' | wc -l) assets," \
    "$(find "$top" -type f -path '*/icons/*' | wc -l) icons and"
  (cd "$top" && find . -type f ! -path '*/Assets/Resources/*' ! -path '*/icons/*' -printf '%P (%s bytes)\n' | sort | sed -e 's/^/  /')

  case "$rid" in
    linux-x64) app=$top; exe=Reelix; native=libSDL3.so; format='ELF 64-bit.*x86-64' ;;
    win-x64) app=$top; exe=Reelix.exe; native=SDL3.dll; format='PE32\+ executable.*x86-64' ;;
    osx-x64) app=$top/Reelix.app/Contents/MacOS; exe=Reelix; native=libSDL3.dylib; format='Mach-O 64-bit.*x86_64' ;;
    osx-arm64) app=$top/Reelix.app/Contents/MacOS; exe=Reelix; native=libSDL3.dylib; format='Mach-O 64-bit.*arm64' ;;
    *) fail "the folder name $name does not end in a known platform"; rm -rf "$work"; continue ;;
  esac

  for file in "$exe" "$native"; do
    [ -f "$app/$file" ] || fail "$file is missing"
  done
  for file in "$exe" "$native"; do
    [ ! -f "$app/$file" ] || file -b "$app/$file" | grep -Eq "$format" || fail "$file is not built for $rid ($(file -b "$app/$file"))"
  done
  if [ -f "$app/$exe" ]; then
    [ "$rid" = win-x64 ] || [ -x "$app/$exe" ] || fail "$exe is not executable"
    # Started from Explorer, a console program would open a console window behind the game.
    [ "$rid" != win-x64 ] || file -b "$app/$exe" | grep -q '(GUI)' || fail "$exe is a console program"
    case "$rid" in
      linux-*)
        # Native code throughout (the ahead-of-time compiler's code section), and no host that looks for a runtime.
        sections=$(readelf -S "$app/$exe" 2>/dev/null || true)
        [[ "$sections" == *__managedcode* ]] || fail "$exe is not compiled ahead of time"
        ! grep -q -a -F 'libhostfxr' "$app/$exe" || fail "$exe starts a runtime instead of running native code"
        [ -z "$(find "$app" -maxdepth 1 -name 'libcoreclr.so' -o -maxdepth 1 -name 'libclrjit.so')" ] || fail "the runtime lies beside the executable"
        ;;
      *)
        # One file holds the runtime and the game's code: its bundle lists them by name.
        for assembly in System.Private.CoreLib.dll Reelix.dll Reelix.Game.dll Corvane.Engine.Sdl.dll SDL3-CS.dll R3.dll; do
          grep -q -a -F "$assembly" "$app/$exe" || fail "$exe does not bundle $assembly"
        done
        ;;
    esac
  fi
  [ -z "$(find "$app" -maxdepth 1 -name '*.dll' ! -name "$native")" ] || fail "assemblies lie beside the executable instead of inside it"

  resources=$app/Assets/Resources
  for file in Questions/questionsInMemoryData.json GameSettings.json Scene/ReelixScene.json Sound/SoundList.json \
    Fonts/Quicksand-Bold.ttf Fonts/OFL.txt Sounds/Music.wav Sprites/Mascot/Bonko.png Sprites/Symbols/Locked.png \
    EventTagger/EventTaggerSettings.json VersionName.txt; do
    [ -f "$resources/$file" ] || fail "Assets/Resources/$file is missing"
  done
  if [ -f "$resources/VersionName.txt" ]; then
    version=$(cat "$resources/VersionName.txt")
    [[ "$name" == "Reelix-$(printf '%s' "$version" | tr -c 'A-Za-z0-9._+-' '-')-$rid" ]] ||
      fail "the folder name does not carry the stamped version name '$version'"
  fi

  [ -f "$app/Data/analytics-config.yml" ] || fail "Data/analytics-config.yml is missing"
  for file in README.txt LICENSE.txt THIRD-PARTY-NOTICES.txt; do
    [ -s "$top/$file" ] || fail "$file is missing"
  done
  # The terms name every package the game is built from (SDL3-CS under its own name, the configuration parts
  # under theirs) and the native SDL library, and hold the licence texts they are given under.
  packages=$(sed -n 's/.*PackageReference Include="\([^"]*\)".*/\1/p' "$repo"/src/*/*.csproj | sed -e 's/^ppy\.//' -e 's/^Microsoft\.Extensions\.Configuration.*/Microsoft.Extensions.Configuration/' | sort -u)
  for part in $packages 'SDL 3' 'under the zlib licence' 'This notice may not be removed' 'Permission is hereby granted' 'released into the public domain'; do
    grep -qF "$part" "$top/LICENSE.txt" 2>/dev/null || fail "LICENSE.txt lacks '$part'"
  done
  ! grep -q '@VERSION_NAME@' "$top/README.txt" 2>/dev/null || fail "README.txt still holds its placeholder"
  [ -z "$(find "$top" -name reelix.settings.json)" ] || fail "deployment settings were packed"
  [ -z "$(find "$top" -name '*.pdb' -o -name 'Corvane.*.xml' -o -name 'Reelix*.xml')" ] || fail "debug or documentation files were packed"

  case "$rid" in
    linux-*)
      if ! grep -q '^Exec=' "$top/reelix.desktop" || ! grep -q '^Icon=reelix$' "$top/reelix.desktop"; then
        fail "reelix.desktop lacks its Exec or Icon line"
      fi
      if command -v desktop-file-validate >/dev/null 2>&1; then
        desktop-file-validate "$top/reelix.desktop" >&2 || fail "reelix.desktop is not a valid desktop entry"
      fi
      [ -x "$top/install-desktop-entry.sh" ] || fail "install-desktop-entry.sh is missing or not executable"
      for size in 16 24 32 48 64 128 256 512; do
        [ -f "$top/icons/hicolor/${size}x${size}/apps/reelix.png" ] || fail "the ${size} px icon is missing"
      done
      ;;
    win-*)
      # Every image of the game's icon sits in the executable's resources byte for byte.
      python3 - "$top/Reelix.exe" "$repo/Assets/Icons/reelix.ico" <<'EOF' || fail "Reelix.exe does not carry the game's icon"
import struct, sys
exe = open(sys.argv[1], 'rb').read()
ico = open(sys.argv[2], 'rb').read()
count = struct.unpack_from('<H', ico, 4)[0]
for i in range(count):
    length, offset = struct.unpack_from('<II', ico, 6 + 16 * i + 8)
    assert ico[offset:offset + length] in exe
EOF
      ;;
    osx-*)
      contents=$top/Reelix.app/Contents
      [ -f "$contents/Info.plist" ] || fail "Info.plist is missing"
      [ -s "$contents/Resources/reelix.icns" ] || fail "Resources/reelix.icns is missing"
      [ "$(head -c 4 "$contents/Resources/reelix.icns" 2>/dev/null)" = icns ] || fail "reelix.icns is not an icon file"
      if [ -f "$contents/Info.plist" ]; then
        python3 - "$contents" <<'EOF' || fail "Info.plist does not name the bundle's executable and icon"
import os, plistlib, struct, sys
contents = sys.argv[1]
with open(os.path.join(contents, 'Info.plist'), 'rb') as f:
    info = plistlib.load(f)
assert info['CFBundlePackageType'] == 'APPL'
assert os.access(os.path.join(contents, 'MacOS', info['CFBundleExecutable']), os.X_OK)
assert os.path.isfile(os.path.join(contents, 'Resources', info['CFBundleIconFile']))
assert '@' not in info['CFBundleShortVersionString'] + info['CFBundleGetInfoString']
# Apple silicon runs no unsigned code: the executable must carry at least an ad-hoc signature.
data = open(os.path.join(contents, 'MacOS', info['CFBundleExecutable']), 'rb').read()
count = struct.unpack_from('<I', data, 16)[0]
offset, commands = 32, []
for _ in range(count):
    command, size = struct.unpack_from('<II', data, offset)
    commands.append(command)
    offset += size
assert 0x1d in commands, 'the executable is not signed'
EOF
      fi
      ;;
  esac
  rm -rf "$work"
done

if [ "$failures" -gt 0 ]; then
  echo "check-release: $failures problem(s)" >&2
  exit 1
fi
echo "check-release: every archive holds what it must"
