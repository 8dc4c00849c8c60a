#!/usr/bin/env bash
# Screenshots of every scene and dialog in both languages, portrait and landscape, for the README, made in
# the real window. Runs under Xvfb when no display is set (apt-get install xvfb xauth libgl1-mesa-dri).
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
# name, what the tool opens, and the level: levels from different groups show different landscapes.
shots_list=(
  "home 0 1" "groups 1 1" "levels 2 1" "wordlink 3 20" "wordsearch 4 35"
  "win win 50" "pause pause 65" "extra extra 50" "wheel wheel 1" "language language 1"
  "settings settings 1"
  "daily 5 1" "statistics 6 1" "meaning meaning 8"
)
for lang in english Arabic; do
  for entry in "${shots_list[@]}"; do
    read -r name scene level <<<"$entry"
    "$shots" "$scene" "$lang" "$out/$name-${lang,,}.png" 720x1280 "$level" 2>/dev/null | grep -v ALSA || true
    "$shots" "$scene" "$lang" "$out/$name-${lang,,}-landscape.png" 1600x900 "$level" 2>/dev/null | grep -v ALSA || true
  done
done
