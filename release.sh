#!/usr/bin/env bash
# Makes self-contained folders under artifacts/release: the game and the master server, for each system named, and
# each also as one file to download beside it, a .tar.gz for Linux and a .zip elsewhere.
# The Mac game is an application, Vellmoor.app, in its folder.
# Usage: ./release.sh [linux-x64] [win-x64] [osx-arm64]    (all three when none is named)
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
need_packages zip

systems=("$@")
((${#systems[@]})) || systems=(linux-x64 win-x64 osx-arm64)

# Publishes a project into a folder, or into a place inside it, and puts the README and the notices at its top.
publish() {
  local project=$1 system=$2 folder=artifacts/release/$3 place=${4:-}
  rm -rf "$folder"
  dotnet publish "src/$project" -c Release -r "$system" --self-contained -o "$folder/$place" -v quiet \
    -p:PublishReadyToRun=true -p:DebugType=none
  cp README.md THIRD-PARTY-NOTICES.md "$folder"
  echo "Made $folder"
}

# Packs a release folder into one file beside it, keeping the programs' run bits and any links. The tarball holds the
# folder; a zip holds what is in it, since the systems that open a zip make the folder.
archive() (
  local name=$1
  cd artifacts/release
  rm -f "$name.tar.gz" "$name.zip"
  if [[ $name == *linux-* ]]; then
    tar -czf "$name.tar.gz" --owner=0 --group=0 --numeric-owner --sort=name "$name"
    echo "Made artifacts/release/$name.tar.gz"
  else
    cd "$name"
    zip -qrXy "../$name.zip" .
    echo "Made artifacts/release/$name.zip"
  fi
)

# The program and its libraries stay in Contents/MacOS, which macOS keeps for code; the packaged content moves to
# Contents/Resources, where the program looks for it when it runs from an application. Finder and the Dock read the
# rest.
make_mac_app() {
  local app=$1 version
  version=$(dotnet msbuild src/Vellmoor.Desktop -getProperty:Version)
  mkdir -p "$app/Contents/Resources"
  mv "$app/Contents/MacOS/Packaged" "$app/Contents/Resources/"
  dotnet artifacts/bin/Vellmoor.Baker/release/Vellmoor.Baker.dll icon content/Art/Textures/icon.svg \
    "$app/Contents/Resources/Vellmoor.icns"
  cat >"$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key>
  <string>en</string>
  <key>CFBundleDisplayName</key>
  <string>Vellmoor</string>
  <key>CFBundleExecutable</key>
  <string>Vellmoor</string>
  <key>CFBundleIconFile</key>
  <string>Vellmoor.icns</string>
  <key>CFBundleIdentifier</key>
  <string>org.vellmoor.game</string>
  <key>CFBundleInfoDictionaryVersion</key>
  <string>6.0</string>
  <key>CFBundleName</key>
  <string>Vellmoor</string>
  <key>CFBundlePackageType</key>
  <string>APPL</string>
  <key>CFBundleShortVersionString</key>
  <string>$version</string>
  <key>CFBundleVersion</key>
  <string>$version</string>
  <key>LSApplicationCategoryType</key>
  <string>public.app-category.role-playing-games</string>
  <key>LSMinimumSystemVersion</key>
  <string>14.0</string>
  <key>NSHighResolutionCapable</key>
  <true/>
</dict>
</plist>
PLIST
  echo "Made $app"
}

# Packing takes a while, so the archives are made alongside the next publishing.
archives=()
for system in "${systems[@]}"; do
  if [[ $system == osx-* ]]; then
    publish Vellmoor.Desktop "$system" "vellmoor-$system" Vellmoor.app/Contents/MacOS
    make_mac_app "artifacts/release/vellmoor-$system/Vellmoor.app"
  else
    publish Vellmoor.Desktop "$system" "vellmoor-$system"
  fi
  publish Vellmoor.Server "$system" "vellmoor-server-$system"
  archive "vellmoor-$system" &
  archives+=($!)
  archive "vellmoor-server-$system" &
  archives+=($!)
done
for archive in "${archives[@]}"; do wait "$archive"; done
