#!/usr/bin/env bash
# Installs the word sources (npm packages, Debian word lists) and regenerates every level file.
# The sources are build-time only: node_modules/ and wordsrc/ are git-ignored.
# Arguments are passed to the generator (e.g. --languages German --review /tmp/review).
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"

debs=(wamerican wngerman wfrench wdutch wnorwegian witalian hunspell-no)
missing=()
for p in "${debs[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing Debian word lists: ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}"
fi

cd "$here"
if [ -f package-lock.json ]; then
  npm ci --no-audit --no-fund
else
  npm install --no-audit --no-fund
fi
node export-sources.js

cd "$root"
dotnet build -c Release tools/LevelGenerator/LevelGenerator.csproj -v quiet -nologo
dotnet tools/LevelGenerator/bin/Release/net10.0/LevelGenerator.dll "$@"
