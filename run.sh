#!/usr/bin/env bash
# Builds the game and opens its window. Arguments go to the game; try --help.
# The build is skipped when no source, content or build setting is newer than the last good build.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
output="$root/src/Vantor.Desktop/bin/Release/net10.0"
stamp="$output/.built"

"$root/scripts/require-packages.sh"

changed() {
  [[ -f $stamp && -f $output/Vantor.Desktop.dll ]] || return 0
  [[ -n $(find "$root/src" "$root/content" "$root"/Directory.*.props "$root"/Directory.*.targets "$root/Vantor.slnx" \
    \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit) ]]
}

if changed; then
  echo "Building Vantor..." >&2
  log=$(dotnet build "$root/src/Vantor.Desktop" -c Release --nologo -v quiet 2>&1) || { echo "$log" >&2; exit 1; }
  touch "$stamp"
fi
# Runtime settings that must be in place before the process starts: see RuntimeEnvironment in src/Vantor.Desktop.
export DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}"
exec dotnet "$output/Vantor.Desktop.dll" "$@"
