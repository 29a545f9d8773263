#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to "dotnet test", such as: --filter Weapons
set -euo pipefail
cd "$(dirname "$0")"

install_missing_packages() {
  command -v dpkg >/dev/null || return 0
  local missing=() package as_root=()
  for package in xvfb xauth xdotool strace libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2; do
    dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}"
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

total() { cat "$results"/*.trx 2>/dev/null | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | cut -d'"' -f2 | awk '{ n += $1 } END { print n + 0 }'; }

install_missing_packages
dotnet build -c Release -v quiet

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test -c Release --no-build --logger trx --results-directory "$results" "$@" || status=$?

echo "$(total passed) passed, $(total failed) failed"
exit $status
