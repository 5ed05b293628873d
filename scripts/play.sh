#!/usr/bin/env bash
# Builds and starts the game in a window. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/deps.sh
exec dotnet run -c Release --project src/Tarrowdeep.Desktop -- "$@"
