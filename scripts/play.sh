#!/usr/bin/env bash
# Builds and starts the game in a window. Extra arguments go to the game (try --help).
# The game is compiled ahead of time (ReadyToRun), together with the runtime's own libraries into one image, for
# processors with AVX2 (x86-64-v3) on x64: a level's first frames and its first panels then do not wait for the
# runtime's compiler, not even for the libraries' vector code. A processor without AVX2 runs the same build with
# the compiler, as a plain build does. Where the ahead-of-time build fails (no compiler package for this machine),
# it runs the plain build.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/deps.sh
extra=()
case "$(uname -m)" in
  x86_64) rid=linux-x64; extra=("-p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:x86-64-v3") ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid= ;;
esac
mkdir -p out
if [ -n "$rid" ]; then
  flavour="self-contained composite ${extra[*]:-}"
  # The compiler's intermediate files of another flavour would be taken as up to date and mixed in.
  if [ "$(cat out/play/.flavour 2>/dev/null)" != "$flavour" ]; then
    rm -rf out/play "src/Tarrowdeep.Desktop/obj/Release/net10.0/$rid/R2R"
  fi
  if dotnet publish src/Tarrowdeep.Desktop -c Release -r "$rid" --self-contained true \
      -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true "${extra[@]}" -o out/play -nologo >out/play-build.log 2>&1; then
    echo "$flavour" >out/play/.flavour
    exec out/play/Tarrowdeep "$@"
  fi
fi
echo "play: the ahead-of-time build failed (see out/play-build.log); running the plain build" >&2
exec dotnet run -c Release --project src/Tarrowdeep.Desktop -- "$@"
