#!/usr/bin/env bash
# Builds the Linux release, unpacks its archives elsewhere, and starts the game and the server from there, with no
# .NET to be found.
set -euo pipefail
cd "$(dirname "$0")/.."
./release.sh linux-x64

release=$PWD/artifacts/release
scratch=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; wait; rm -rf "$scratch"' EXIT
cd "$scratch"
tar -xzf "$release/vellmoor-linux-x64.tar.gz"
tar -xzf "$release/vellmoor-server-linux-x64.tar.gz"

# Waits for a condition for up to a minute, and otherwise shows what the programs said.
await() {
  for _ in {1..300}; do
    "$@" && return
    sleep 0.2
  done
  cat ./*.log
  echo "Gave up waiting for: $*"
  return 1
}

# The display's frame buffer is a file, and a black screen is all zeros.
shows_a_picture() { (($(tr -d '\0' <Xvfb_screen0 | wc -c) > 2000000)); }

Xvfb -displayfd 1 -screen 0 1280x720x24 -fbdir . -nolisten tcp >display 2>/dev/null &
await test -s display
env -i DISPLAY=":$(<display)" HOME="$scratch" ALSOFT_DRIVERS=null vellmoor-linux-x64/Vellmoor 2>game.log &
env -i vellmoor-server-linux-x64/Vellmoor.Server --port 0 >server.log 2>&1 &
await shows_a_picture
await grep -qi listening server.log
[[ ! -s game.log ]] || { cat game.log; exit 1; }
echo "Unpacked from their archives, the game shows its title and the server listens."
