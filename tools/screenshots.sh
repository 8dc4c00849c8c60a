#!/usr/bin/env bash
# Screenshots of every scene in both languages, portrait and landscape, for the README, made in the real window.
# Runs under Xvfb when no display is set (apt-get install xvfb xauth libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
mkdir -p "$out"
dotnet build -c Release tools/Wordloom.Shots -v q -nologo >/dev/null
shots=tools/Wordloom.Shots/bin/Release/net10.0/Wordloom.Shots
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :97 -screen 0 1700x1400x24 >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb' EXIT
  export DISPLAY=:97
  sleep 1
fi
names=(home groups levels wordlink wordsearch)
for lang in english Arabic; do
  for scene in 0 1 2 3 4; do
    "$shots" "$scene" "$lang" "$out/${names[$scene]}-${lang,,}.png" 2>/dev/null | grep -v ALSA || true
    "$shots" "$scene" "$lang" "$out/${names[$scene]}-${lang,,}-landscape.png" 1600x900 2>/dev/null | grep -v ALSA || true
  done
done
for lang in english Arabic; do
  "$shots" settings "$lang" "$out/settings-${lang,,}.png" 2>/dev/null | grep -v ALSA || true
done
