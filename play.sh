#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
need_packages libgl1 libxcursor1

echo "Building Vellmoor. The first time, drawing its pictures and playing its music takes a minute."
exec dotnet run --project src/Vellmoor.Desktop -c Release
