#!/usr/bin/env bash
# Builds Lanternmoor when a source is newer than the built game, then starts it in a window. Any options are
# passed on (see ./run.sh --help).
set -euo pipefail
cd "$(dirname "$0")"
dll=src/Lanternmoor/bin/Release/net10.0/Lanternmoor.dll
if [[ ! -f "$dll" ]] || [[ -n "$(find src Directory.Build.props Directory.Packages.props -newer "$dll" -type f -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)" ]]; then
  echo "run.sh: building Lanternmoor (the first build takes a few minutes)..." >&2
  dotnet build src/Lanternmoor/Lanternmoor.csproj -c Release -v q -nologo >/dev/null
  # A build that had nothing to compile leaves the game's file as it was; mark it as up to date.
  touch "$dll"
fi

# The game runs as its own process (not exec'd into this shell), so its start is its own and not the build's;
# a stop asked of this script is passed on, and the game quits through its usual path.
set +e
# On a machine without a sound card the sound library reports each device it tries ("ALSA lib ..."); the
# game's own line that there is no sound stays.
dotnet "$dll" "$@" 2> >(grep -v --line-buffered '^ALSA lib ' >&2) &
game=$!
trap 'kill -TERM "$game" 2>/dev/null' TERM HUP INT
wait "$game"
status=$?
while kill -0 "$game" 2>/dev/null; do
  wait "$game"
  status=$?
done
exit "$status"
