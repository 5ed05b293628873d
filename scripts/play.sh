#!/usr/bin/env bash
# Builds and starts the game in a window. Extra arguments go to the game (try --help).
# The game is compiled ahead of time (ReadyToRun): a level's first frames and its first panels then do not wait
# for the runtime's compiler. Where that cannot be built (no compiler package for this machine), it runs as built.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/deps.sh
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid= ;;
esac
mkdir -p out
if [ -n "$rid" ] && dotnet publish src/Tarrowdeep.Desktop -c Release -r "$rid" --self-contained false \
    -p:PublishReadyToRun=true -o out/play -nologo >out/play-build.log 2>&1; then
  exec dotnet out/play/Tarrowdeep.dll "$@"
fi
echo "play: the ahead-of-time build failed (see out/play-build.log); running the plain build" >&2
exec dotnet run -c Release --project src/Tarrowdeep.Desktop -- "$@"
