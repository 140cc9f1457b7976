#!/usr/bin/env bash
# Builds the Windows release and plays it under Wine on a virtual display, with a vellmoor.json in its data folder:
# past the title, into a dungeon from the menu, and still running and drawing a minute later.
# Usage: scripts/check-windows.sh [runs]    (one run when none is named; the build is made once)
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/packages.sh
need_packages wine wine64 xvfb xdotool
runs=${1:-1}

# Runs a step that must end by itself, and says which one did not. The message goes to the script's own error output,
# which the step's may not be.
exec 3>&2
bounded() {
  local seconds=$1 step=$2 status=0
  shift 2
  timeout --kill-after=10 "$seconds" "$@" || status=$?
  if ((status == 124 || status == 137)); then echo "$step did not end within $seconds s" >&3; fi
  return "$status"
}

bounded 600 "The Windows build" ./release.sh win-x64 >/dev/null
game=$PWD/artifacts/release/vellmoor-win-x64/Vellmoor.exe

scratch=$(mktemp -d)
export WINEPREFIX=$scratch/prefix WINEDEBUG=-all
stop_all() {
  bounded 60 "Stopping Wine" wineserver -k 2>/dev/null || true
  jobs -p | xargs -r kill 2>/dev/null || true
  wait 2>/dev/null || true
}
trap 'stop_all; rm -rf "$scratch"' EXIT
cd "$scratch"

# The game's window, and points in it: it opens at 1280×720, and the pages are laid out for that size.
readonly title_click=(640 400) dungeon_button=(641 450) dungeon_wood=(545 450) end_turn_ribbon=(927 702)
readonly minute=60

say() { echo "run $run: $*"; }

# Waits for a condition for up to a minute, checking that the game is still there.
await() {
  for _ in {1..300}; do
    "$@" && return
    is_running || return 1
    sleep 0.2
  done
  say "gave up waiting for: $*"
  return 1
}

is_running() {
  kill -0 "$game_pid" 2>/dev/null && ! grep -q "Fatal error" game.log && return
  say "the game has stopped:"
  grep -v "^ALSA lib" game.log || true
  return 1
}

# A pixel of the screen, as "R G B", from the server's frame buffer: a file in XWD format.
pixel() {
  local header bgr
  read -ra header <<<"$(od -An -tu4 --endian=big -N 80 Xvfb_screen0 | tr '\n' ' ')"
  local x=$((window_x + $1)) y=$((window_y + $2))
  read -ra bgr < <(od -An -tu1 -j $((header[0] + header[19] * 12 + y * header[12] + x * 4)) -N 3 Xvfb_screen0)
  echo "${bgr[2]} ${bgr[1]} ${bgr[0]}"
}

shows_a_picture() { (($(tr -d '\0' <Xvfb_screen0 | wc -c) > 2000000)); }
shows_the_window() { shows_a_picture && xdotool search --name '^Vellmoor$' >/dev/null; }

# The wood of the menu's buttons, and the red ribbon under the hourglass of the dungeon's screen.
shows_the_menu() { read -r r g b < <(pixel "${dungeon_wood[@]}") && ((r > 60 && r > g + 15 && g > b)); }
shows_a_dungeon() { read -r r g b < <(pixel "${end_turn_ribbon[@]}") && ((r > 90 && r > 2 * g && r > 2 * b)); }

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# Clicks until something shows: a click is not heard while a picture still fades in.
click_until() {
  local x=$1 y=$2 _
  shift 2
  for _ in {1..20}; do
    click "$x" "$y"
    for _ in {1..15}; do
      "$@" && return
      is_running || return 1
      sleep 0.2
    done
  done
  say "clicking at $x, $y never led to: $*"
  return 1
}

frame_sum() { cksum <Xvfb_screen0; }
keeps_drawing() {
  local first
  first=$(frame_sum)
  for _ in {1..50}; do
    sleep 0.2
    [[ $(frame_sum) != "$first" ]] && return
  done
  say "the picture stood still"
  return 1
}

play_once() {
  Xvfb -displayfd 1 -screen 0 1600x900x24 -fbdir . -nolisten tcp >display 2>/dev/null &
  local started
  for _ in {1..50}; do [[ -s display ]] && break; sleep 0.1; done
  DISPLAY=:$(<display)
  export DISPLAY
  started=$SECONDS

  wine "$game" >game.log 2>&1 &
  game_pid=$!
  await shows_the_window || return 1
  window=$(xdotool search --name '^Vellmoor$' | head -n 1)
  eval "$(xdotool getwindowgeometry --shell "$window")"
  window_x=$X window_y=$Y

  click_until "${title_click[@]}" shows_the_menu || return 1
  click_until "${dungeon_button[@]}" shows_a_dungeon || return 1
  say "a dungeon began $((SECONDS - started)) s after the start"

  local began=$SECONDS
  while ((SECONDS - began < minute)); do
    is_running || return 1
    sleep 1
  done
  shows_a_dungeon || { say "the dungeon is gone"; return 1; }
  keeps_drawing || return 1
  say "still running and drawing a minute later ($((SECONDS - started)) s in all)"
}

# A new prefix, whose data folder holds a vellmoor.json. The game brings its own runtime, so Wine is not to offer to
# fetch its .NET and its web browser while it makes the prefix.
bounded 180 "Making the Wine prefix" env -u DISPLAY WINEDLLOVERRIDES="mscoree,mshtml=" wineboot --init >/dev/null 2>&1
appdata=$(bounded 120 "Asking Wine for the data folder" wine cmd /c 'echo %LOCALAPPDATA%' 2>/dev/null | tr -d '\r')
data=$(bounded 60 "Finding the data folder" winepath -u "$appdata")/Vellmoor
mkdir -p "$data"
echo '{ "masterServer": "127.0.0.1:54500", "website": "https://example.org/" }' >"$data/vellmoor.json"
bounded 120 "Waiting for Wine to settle" wineserver -w

passed=0
for ((run = 1; run <= runs; run++)); do
  if play_once; then passed=$((passed + 1)); fi
  stop_all
  rm -f Xvfb_screen0 display game.log
done
echo "$passed of $runs runs under Wine played a dungeon for a minute."
((passed == runs))
