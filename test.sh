#!/usr/bin/env bash
# Builds everything and runs every test project. Window tests need a display: without one they run
# under Xvfb (installed with apt-get when missing and running as root), or are skipped with a message.
# Then the level solver's sweep of every shipped level counts as one more test, and its sweep of every shipped
# first-generation level one more.
# Ends with one line: "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

if [ -z "${DISPLAY:-}" ] && ! command -v Xvfb >/dev/null 2>&1; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing Xvfb for the window tests..."
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth libgl1 libgl1-mesa-dri >/dev/null) \
      || echo "Could not install Xvfb: window tests will be skipped."
  else
    echo "No display and no Xvfb: window tests will be skipped."
  fi
fi

# The quick-click window test sends its click with xdotool and watches the window with ImageMagick's import;
# without them that test passes without clicking.
if { ! command -v xdotool >/dev/null 2>&1 || ! command -v import >/dev/null 2>&1; } && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xdotool imagemagick >/dev/null) || echo "Could not install xdotool and ImageMagick: the quick-click test will not click."
fi

if ! dotnet build Lanternmoor.sln -c Release -v q -nologo; then
  echo "0 passed, 1 failed"
  exit 1
fi

passed=0
failed=0
skipped=0
status=0
work=$(mktemp -d)
xservers=()
cleanup() {
  for pid in "${xservers[@]}"; do kill "$pid" 2>/dev/null; done
  rm -rf "$work"
}
trap cleanup EXIT

# Sets $shown to a display for one test process: the one already set, else a new Xvfb's, else none.
display_for() {
  shown=${DISPLAY:-}
  [ -n "$shown" ] && return
  command -v Xvfb >/dev/null 2>&1 || return
  local file="$work/display-$1"
  Xvfb -displayfd 1 -screen 0 1920x1080x24 -nolisten tcp >"$file" 2>/dev/null &
  xservers+=($!)
  for _ in $(seq 100); do
    [ -s "$file" ] && break
    sleep 0.1
  done
  [ -s "$file" ] && shown=":$(head -1 "$file")"
}

# Runs one test process; its output goes to $work/<name>.log, its exit code to $work/<name>.code, and its results
# (a .trx file, and the hang guard's list of the tests in the order they started) to $work/<name>-results.
hang_timeout=${TEST_HANG_TIMEOUT:-5m}
run_tests() {
  local name=$1 project=$2 display=$3
  DISPLAY=$display dotnet test "$project" -c Release --no-build -nologo -v q --logger "console;verbosity=minimal" \
    --logger "trx;LogFileName=$name.trx" --results-directory "$work/$name-results" \
    --blame-hang-timeout "$hang_timeout" --blame-hang-dump-type none >"$work/$name.log" 2>&1
  echo $? >"$work/$name.code"
}

# Counts of a run from its .trx file, "passed failed skipped" (nothing when it wrote none): an aborted run (a hung or
# crashed test host) prints no summary line, but the tests that finished are in it.
trx_counts() {
  local trx
  trx=$(find "$work/$1-results" -name "$1.trx" 2>/dev/null | head -1)
  [ -n "$trx" ] || return
  local counters
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
  [ -n "$counters" ] || return
  local p f t e
  p=$(sed -E 's/.* passed="([0-9]+)".*/\1/' <<<"$counters")
  f=$(sed -E 's/.* failed="([0-9]+)".*/\1/' <<<"$counters")
  t=$(sed -E 's/.* total="([0-9]+)".*/\1/' <<<"$counters")
  e=$(sed -E 's/.* executed="([0-9]+)".*/\1/' <<<"$counters")
  echo "$p $f $((t > e ? 0 : e - p - f))"
}

# The tests that started and never finished (hung, or running when the test host ended), from the hang guard's
# sequence file, which marks each test it saw start with whether it completed.
unfinished_tests() {
  find "$work/$1-results" -name 'Sequence_*.xml' -exec grep -h 'Completed="False"' {} + 2>/dev/null \
    | sed -E 's/.*DisplayName="([^"]*)".*/\1/; s/&quot;/"/g; s/&amp;/\&/g' | sort -u
}

# Every test project runs as one process, all at once; inside each, xunit runs the test classes in parallel (the
# tests that start games too: each game's world, random sequence and log capture belong to its own test). Each
# process that may open a window gets a display of its own (Xvfb picks a free number), so windows never cover one
# another. Their outputs are shown one after another once all have finished.
runs=()
pids=()
for project in tests/*/*.Tests.csproj; do
  name=$(basename "$project" .csproj)
  display_for "$name"
  run_tests "$name" "$project" "$shown" &
  pids+=($!)
  runs+=("$name|$project")
done
for pid in "${pids[@]}"; do wait "$pid"; done

for run in "${runs[@]}"; do
  name=${run%%|*}
  project=${run#*|}
  echo "== $project ($name)"
  cat "$work/$name.log"
  code=$(cat "$work/$name.code" 2>/dev/null || echo 1)
  line=$(grep -E "(Passed|Failed)!.*Total:" "$work/$name.log" | tail -1)
  counts=$(trx_counts "$name")
  if [ -z "$line" ] && [ -n "$counts" ]; then
    read -r p f s <<<"$counts"
    passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
    echo "$project: the test run was aborted after $p passed and $f failed"
    unfinished=$(unfinished_tests "$name")
    if [ -n "$unfinished" ]; then
      echo "$project: these tests started and never finished (hung, or running when the test host ended):"
      sed 's/^/  /' <<<"$unfinished"
    fi
    failed=$((failed + 1))
  elif [ -n "$line" ]; then
    p=$(sed -E 's/.*Passed: *([0-9]+).*/\1/' <<<"$line")
    f=$(sed -E 's/.*Failed: *([0-9]+).*/\1/' <<<"$line")
    s=$(sed -E 's/.*Skipped: *([0-9]+).*/\1/' <<<"$line")
    passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
    # A run that was aborted (a crashed or hung test host) still prints a count of what finished.
    if [ "$code" -ne 0 ] && [ "$f" -eq 0 ]; then
      echo "$project: the test run was aborted"
      unfinished=$(unfinished_tests "$name")
      [ -n "$unfinished" ] && sed 's/^/  never finished: /' <<<"$unfinished"
      failed=$((failed + 1))
    fi
  elif [ "$code" -ne 0 ]; then
    failed=$((failed + 1))
  fi
  [ "$code" -ne 0 ] && status=1
done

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

# The first-generation sweep: every level of the first-generation scenario and every first-generation bonus part, of
# the kinds the first generation plays so far (the heap pairs family); a level it cannot win counts as one failure.
legacy_kinds="pairs,tripples,tripplespairs,bigsmall,halves,matchthree,stack,stackTripples,stackTripplespairs,stackHalves,cardspot,tossing,tossingHalves,painting,paintingTripples,associations,associativeSeries,transformation,transformationTripples,transformationTripplespairs,ice,memory,pepline,outsiderEasy,outsider,outsiderHard,train,trainHalf"
echo "== first-generation level solver sweep ($legacy_kinds)"
if dotnet tools/LevelSolver/bin/Release/net10.0/Lanternmoor.LevelSolver.dll --legacy --kinds "$legacy_kinds" --parallel "$shards"; then
  passed=$((passed + 1))
else
  echo "the level solver did not win every shipped first-generation level"
  failed=$((failed + 1))
  status=1
fi

if [ "$skipped" -gt 0 ]; then
  echo "$passed passed, $failed failed, $skipped skipped"
else
  echo "$passed passed, $failed failed"
fi
exit $status
