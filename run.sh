#!/usr/bin/env bash
# Builds and starts Lanternmoor in a window. Any options are passed on (see ./run.sh --help).
set -euo pipefail
cd "$(dirname "$0")"
dotnet build src/Lanternmoor/Lanternmoor.csproj -c Release -v q -nologo >/dev/null
exec dotnet src/Lanternmoor/bin/Release/net10.0/Lanternmoor.dll "$@"
