#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need when they are missing:
# a font that covers all six languages, Mesa's software OpenGL, and Xvfb (with xdotool to press keys and
# buttons in it) for windowed tests.
set -euo pipefail
need=()
fc-list 2>/dev/null | grep -qi 'VL Gothic' || need+=(fonts-vlgothic fontconfig)
command -v Xvfb >/dev/null || need+=(xvfb xauth)
command -v xdotool >/dev/null || need+=(xdotool)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need+=(libgl1-mesa-dri libgl1 libglx-mesa0)
if [ ${#need[@]} -eq 0 ]; then exit 0; fi
if [ "$(id -u)" -ne 0 ]; then
  echo "Missing packages: ${need[*]} (install them with: sudo apt-get install ${need[*]})" >&2
  exit 0
fi
export DEBIAN_FRONTEND=noninteractive
apt-get update -qq >/dev/null
apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
