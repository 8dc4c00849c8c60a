#!/usr/bin/env bash
# Builds every package of the game into out/packages: the .deb and the portable archives for
# linux-x64, win-x64, osx-x64 and osx-arm64. Arguments pass through (--help lists them).
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run -c Release --project tools/Wordloom.Package -- "$@"
