#!/usr/bin/env bash
# Builds everything and runs every test project. Window tests need a display: without one they run
# under Xvfb (installed with apt-get when missing and running as root), or are skipped with a message.
# Then the level solver's sweep of every shipped level counts as one more test.
# Ends with one line: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

if [ -z "${DISPLAY:-}" ] && ! command -v xvfb-run >/dev/null 2>&1; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing Xvfb for the window tests..."
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth libgl1 libgl1-mesa-dri >/dev/null) \
      || echo "Could not install Xvfb: window tests will be skipped."
  else
    echo "No display and no Xvfb: window tests will be skipped."
  fi
fi

# The quick-click window test sends its click with xdotool; without it that test passes without clicking.
if ! command -v xdotool >/dev/null 2>&1 && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xdotool >/dev/null) || echo "Could not install xdotool: the quick-click test will not click."
fi

if ! dotnet build Lanternmoor.sln -c Release -v q -nologo; then
  echo "0 passed, 1 failed"
  exit 1
fi

wrap=()
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  wrap=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

passed=0
failed=0
skipped=0
status=0
log=$(mktemp)
for project in tests/*/*.Tests.csproj; do
  echo "== $project"
  "${wrap[@]}" dotnet test "$project" -c Release --no-build -nologo -v q --logger "console;verbosity=minimal" --blame-hang-timeout 5m --blame-hang-dump-type none 2>&1 | tee "$log"
  code=${PIPESTATUS[0]}
  line=$(grep -E "(Passed|Failed)!.*Total:" "$log" | tail -1)
  if [ -n "$line" ]; then
    p=$(sed -E 's/.*Passed: *([0-9]+).*/\1/' <<<"$line")
    f=$(sed -E 's/.*Failed: *([0-9]+).*/\1/' <<<"$line")
    s=$(sed -E 's/.*Skipped: *([0-9]+).*/\1/' <<<"$line")
    passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
    # A run that was aborted (a crashed or hung test host) still prints a count of what finished.
    if [ "$code" -ne 0 ] && [ "$f" -eq 0 ]; then
      echo "$project: the test run was aborted"
      failed=$((failed + 1))
    fi
  elif [ "$code" -ne 0 ]; then
    failed=$((failed + 1))
  fi
  [ "$code" -ne 0 ] && status=1
done
rm -f "$log"

# The level solver plays every level and bonus part of the shipped scenario in parallel shards; a level it
# cannot win counts as one failure.
shards=$(( $(nproc) / 2 ))
[ "$shards" -lt 1 ] && shards=1
[ "$shards" -gt 8 ] && shards=8
echo "== level solver sweep ($shards shards)"
if dotnet tools/LevelSolver/bin/Release/net10.0/Lanternmoor.LevelSolver.dll --parallel "$shards"; then
  passed=$((passed + 1))
else
  echo "the level solver did not win every shipped level"
  failed=$((failed + 1))
  status=1
fi

if [ "$skipped" -gt 0 ]; then
  echo "$passed passed, $failed failed, $skipped skipped"
else
  echo "$passed passed, $failed failed"
fi
exit $status
