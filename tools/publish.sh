#!/usr/bin/env bash
# Makes the release builds: self-contained (no .NET needed on the player's machine), ReadyToRun, one per platform.
#
#   tools/publish.sh                 all of them: linux-x64 win-x64 osx-arm64 osx-x64
#   tools/publish.sh linux-x64 ...   only these
#
# Each lands in dist/ as a folder and an archive named after the version (Directory.Build.props):
#   dist/tombola-1.0.0-linux-x64/     the game, its assets, fonts and libraylib.so, the menu entry, install.sh
#   dist/tombola-1.0.0-linux-x64.tar.gz
#   dist/tombola-1.0.0-win-x64/       tombola.exe (with the game's icon), assets, raylib.dll
#   dist/tombola-1.0.0-win-x64.zip
#   dist/tombola-1.0.0-osx-arm64/Tombola.app   the application bundle (Info.plist, icon, the game in Contents/MacOS)
#   dist/tombola-1.0.0-osx-arm64.zip
# DIST=folder puts them elsewhere. The runtime packs come from NuGet on the first run (about 30 MB a platform).
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
cd "$root"
project=src/Tombola.Desktop/Tombola.Desktop.csproj
dist=${DIST:-$root/dist}
all=(linux-x64 win-x64 osx-arm64 osx-x64)
rids=("$@")
((${#rids[@]} > 0)) || rids=("${all[@]}")

for rid in "${rids[@]}"; do
  [[ " ${all[*]} " == *" $rid "* ]] || { echo "publish.sh: unknown platform '$rid'; known: ${all[*]}" >&2; exit 2; }
  if [[ $rid != linux-* ]] && ! command -v zip >/dev/null; then
    echo "publish.sh: $rid is packed with zip, which is not installed (apt-get install zip)." >&2
    exit 2
  fi
done

version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]] || { echo "publish.sh: no version in Directory.Build.props ('$version')" >&2; exit 1; }
mkdir -p "$dist"

publish() {
  local rid=$1 out=$2
  # PublishReadyToRun: the game's and the runtime's code is compiled ahead, so the window opens sooner.
  dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:PublishReadyToRun=true -p:PlayerBuild=true -o "$out"
  [[ -d $out/assets/fonts && -d $out/assets/icons ]] || { echo "publish.sh: $rid has no assets" >&2; exit 1; }
  # The runtime's crash-dump writer is for a machine where dumps are asked for; no player's is.
  rm -f "$out/createdump" "$out/createdump.exe"
}

for rid in "${rids[@]}"; do
  name=tombola-$version-$rid
  folder=$dist/$name
  rm -rf "$folder" "$dist/$name.tar.gz" "$dist/$name.zip"
  echo "publish.sh: $name"
  case $rid in
    linux-*)
      publish "$rid" "$folder"
      cp packaging/linux/install.sh packaging/linux/uninstall.sh packaging/linux/install-common.sh \
        packaging/linux/tombola.desktop "$folder/"
      chmod 755 "$folder/install.sh" "$folder/uninstall.sh" "$folder/tombola"
      [[ -f $folder/libraylib.so ]] || { echo "publish.sh: $rid lacks libraylib.so" >&2; exit 1; }
      tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
      ;;
    win-*)
      publish "$rid" "$folder"
      [[ -f $folder/raylib.dll && -f $folder/tombola.exe ]] || { echo "publish.sh: $rid lacks raylib.dll or tombola.exe" >&2; exit 1; }
      (cd "$dist" && zip -qr -X "$name.zip" "$name")
      ;;
    osx-*)
      contents=$folder/Tombola.app/Contents
      publish "$rid" "$contents/MacOS"
      [[ -f $contents/MacOS/libraylib.dylib ]] || { echo "publish.sh: $rid lacks libraylib.dylib" >&2; exit 1; }
      mkdir -p "$contents/Resources"
      cp packaging/macos/tombola.icns "$contents/Resources/"
      cp -R packaging/macos/ar.lproj packaging/macos/en.lproj "$contents/Resources/"
      sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$contents/Info.plist"
      chmod 755 "$contents/MacOS/tombola"
      # zip keeps the executable bits, which macOS's Archive Utility honours.
      (cd "$dist" && zip -qr -y "$name.zip" "$name")
      ;;
  esac
done

echo "publish.sh: done; see $dist"
