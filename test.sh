#!/usr/bin/env bash
# Runs every check, and ends with the line "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
need_packages libgl1 libxcursor1 xvfb xdotool libxml2-utils

passed=0
failed=0
logs=artifacts/checks
rm -rf "$logs"
mkdir -p "$logs"
trap 'echo "$passed passed, $failed failed"' EXIT

# Starts a check in the background, with its output going to a log.
names=()
pids=()
start() {
  local name=$1
  shift
  "$@" >"$logs/$name.log" 2>&1 &
  names+=("$name")
  pids+=($!)
}

# Waits for the started checks. One that passed shows its last line, one that failed all it said.
finish() {
  local i log
  for i in "${!pids[@]}"; do
    log=$logs/${names[i]}.log
    if wait "${pids[i]}"; then
      passed=$((passed + 1))
      echo "ok     ${names[i]}: $(grep . "$log" | tail -n 1)"
    else
      failed=$((failed + 1))
      cat "$log"
      echo "FAILED ${names[i]}"
    fi
  done
  names=()
  pids=()
}

# Adds a test run's own counts, in place of the one check that the run was counted as.
count_tests() {
  local summary='Failed: *([0-9]+), Passed: *([0-9]+)'
  [[ $(<"$logs/$1.log") =~ $summary ]] || return 0
  if ((BASH_REMATCH[1] > 0)); then failed=$((failed - 1)); else passed=$((passed - 1)); fi
  failed=$((failed + BASH_REMATCH[1]))
  passed=$((passed + BASH_REMATCH[2]))
}

no_long_lines() { ! LC_ALL=C.UTF-8 grep -rnE '.{121}' --include='*.cs' --exclude-dir=artifacts .; }

# The rules of .editorconfig are errors here. Unused usings are found only while documentation is being generated.
start build dotnet build Vellmoor.slnx -c Release -v quiet \
  -p:EnforceCodeStyleInBuild=true -p:GenerateDocumentationFile=true
finish
((failed == 0))

start formatting dotnet format whitespace --folder --exclude artifacts --verify-no-changes
start line-length no_long_lines
playtest=(dotnet artifacts/bin/Vellmoor.Playtest/release/Vellmoor.Playtest.dll)
start content "${playtest[@]}" check
start dungeons "${playtest[@]}" play dungeon --seeds 1-4 --jobs 2
start campaign "${playtest[@]}" play campaign --seeds 1-1
start monkey "${playtest[@]}" monkey --seeds 1-2 --jobs 2
start match "${playtest[@]}" match --players 2 --seeds 4
start crowd "${playtest[@]}" crowd --matches 50 --players 3
# The tests in a real window play the game in processes of their own, so they need not wait for the rest, which share
# the game's state and run one at a time. Those that play through the menus take longest, and run in two groups beside
# the others: the signals, and the rest.
desktop=Vellmoor.Tests.Desktop
signals=$desktop.PlayTests.A_signal_to_end
start tests dotnet test tests/Vellmoor.Tests -c Release --no-build --filter "FullyQualifiedName!~$desktop."
start window-tests dotnet test tests/Vellmoor.Tests -c Release --no-build \
  --filter "FullyQualifiedName~$desktop.&FullyQualifiedName!~$desktop.PlayTests."
start window-play dotnet test tests/Vellmoor.Tests -c Release --no-build \
  --filter "FullyQualifiedName~$desktop.PlayTests.&FullyQualifiedName!~$signals"
start window-signals dotnet test tests/Vellmoor.Tests -c Release --no-build --filter "FullyQualifiedName~$signals"
finish
count_tests tests
count_tests window-tests
count_tests window-play
count_tests window-signals

if [[ $(uname -sm) == "Linux x86_64" ]]; then
  start release scripts/check-release.sh
  finish
  start mac-app scripts/check-mac-app.sh
  finish
  start windows scripts/check-windows.sh
  finish
fi
((failed == 0))
