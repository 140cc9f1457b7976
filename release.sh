#!/usr/bin/env bash
# Makes self-contained folders under artifacts/release: the game and the master server, for each system named.
# Usage: ./release.sh [linux-x64] [win-x64] [osx-arm64]    (all three when none is named)
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

systems=("$@")
((${#systems[@]})) || systems=(linux-x64 win-x64 osx-arm64)

publish() {
  local project=$1 system=$2 folder=artifacts/release/$3
  rm -rf "$folder"
  dotnet publish "src/$project" -c Release -r "$system" --self-contained -o "$folder" -v quiet \
    -p:PublishReadyToRun=true -p:DebugType=none
  cp README.md THIRD-PARTY-NOTICES.md "$folder"
  echo "Made $folder"
}

for system in "${systems[@]}"; do
  publish Vellmoor.Desktop "$system" "vellmoor-$system"
  publish Vellmoor.Server "$system" "vellmoor-server-$system"
done
