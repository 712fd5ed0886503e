#!/usr/bin/env bash
# Makes the archives a player downloads, one per platform, each with everything needed to play and no .NET
# install: build/release.sh [-version NAME] [-out FOLDER] [linux-x64] [win-x64] [osx-x64] [osx-arm64]
# With no platform named, all four are made. The version name defaults to the git description of the checkout.
# What goes in each archive is written in docs/RELEASE.md; build/check-release.sh checks it.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
out="$repo/artifacts/release"
version=""
rids=()
usage="usage: build/release.sh [-version NAME] [-out FOLDER] [linux-x64] [win-x64] [osx-x64] [osx-arm64]"
while [ $# -gt 0 ]; do
  case "$1" in
    -version) [ $# -ge 2 ] || { echo "$usage" >&2; exit 64; }; version=$2; shift 2 ;;
    -out) [ $# -ge 2 ] || { echo "$usage" >&2; exit 64; }; out=$2; shift 2 ;;
    linux-x64 | win-x64 | osx-x64 | osx-arm64) rids+=("$1"); shift ;;
    *) echo "$usage" >&2; exit 64 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
# The name ends up in file names and in the bundle's property list: letters, digits and . _ + - only.
if [ -n "$version" ] && ! [[ "$version" =~ ^[A-Za-z0-9._+-]+$ ]]; then
  echo "release: the version name '$version' may hold only letters, digits and . _ + -" >&2
  exit 64
fi

mkdir -p "$out"
out=$(cd "$out" && pwd)
release="$repo/build/release"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
packages=$(dotnet nuget locals global-packages --list | sed -e 's/^global-packages: //')
short_version=$(dotnet msbuild "$repo/src/Reelix.Desktop" -getProperty:Version)
runtime_version=$(dotnet msbuild "$repo/src/Reelix.Desktop" -p:ReelixRelease=true -getProperty:RuntimeFrameworkVersion)

for rid in "${rids[@]}"; do
  staging="$out/staging-$rid"
  rm -rf "$staging"
  publish="$staging/publish"
  echo "release: publishing $rid"
  dotnet publish "$repo/src/Reelix.Desktop" -c Release -r "$rid" -p:ReelixRelease=true \
    ${version:+"-p:ReelixVersionName=$version"} -o "$publish" -v quiet -nologo >"$staging.log" 2>&1 ||
    { cat "$staging.log" >&2; exit 1; }

  name=$(cat "$publish/Assets/Resources/VersionName.txt")
  name=$(printf '%s' "$name" | tr -c 'A-Za-z0-9._+-' '-')
  top="Reelix-$name-$rid"
  folder="$staging/$top"
  mkdir -p "$folder"

  sed -e "s/@VERSION_NAME@/$name/" "$release/README.txt" >"$folder/README.txt"
  cp "$release/LICENSE.txt" "$folder/LICENSE.txt"
  # The notices of the very runtime pack the publish restored.
  cp "$packages/microsoft.netcore.app.runtime.$rid/$runtime_version/THIRD-PARTY-NOTICES.TXT" "$folder/THIRD-PARTY-NOTICES.txt"

  case "$rid" in
    linux-*)
      cp -a "$publish/." "$folder/"
      cp "$release/reelix.desktop" "$release/install-desktop-entry.sh" "$folder/"
      chmod 755 "$folder/Reelix" "$folder/install-desktop-entry.sh"
      mkdir -p "$folder/icons"
      cp -a "$repo/Assets/Icons/hicolor" "$folder/icons/"
      ;;
    win-*)
      cp -a "$publish/." "$folder/"
      ;;
    osx-*)
      # The bundle keeps the whole publish folder beside its executable, where the game looks for its assets.
      contents="$folder/Reelix.app/Contents"
      mkdir -p "$contents/MacOS" "$contents/Resources"
      cp -a "$publish/." "$contents/MacOS/"
      chmod 755 "$contents/MacOS/Reelix"
      cp "$repo/Assets/Icons/reelix.icns" "$contents/Resources/reelix.icns"
      sed -e "s/@SHORT_VERSION@/$short_version/" -e "s/@VERSION_NAME@/$name/" "$release/Info.plist" >"$contents/Info.plist"
      printf 'APPL????' >"$contents/PkgInfo"
      ;;
  esac

  case "$rid" in
    win-*)
      archive="$out/$top.zip"
      rm -f "$archive"
      if command -v zip >/dev/null 2>&1; then
        (cd "$staging" && zip -q -r -X "$archive" "$top")
      else
        (cd "$staging" && python3 -m zipfile -c "$archive" "$top")
      fi
      ;;
    *)
      archive="$out/$top.tar.gz"
      # GNU tar can leave the builder's user name out and keep the order fixed; others pack as they can.
      if tar --version 2>/dev/null | grep -q GNU; then
        tar -C "$staging" --owner=0 --group=0 --numeric-owner --sort=name -czf "$archive" "$top"
      else
        tar -C "$staging" -czf "$archive" "$top"
      fi
      ;;
  esac
  rm -rf "$staging" "$staging.log"
  echo "release: $archive ($(du -h "$archive" | cut -f1))"
done
