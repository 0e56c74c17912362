#!/usr/bin/env bash
# Builds the game and opens its window. Arguments go to the game; try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

"$root/scripts/require-packages.sh"
echo "Building Vantor..." >&2
log=$(dotnet build "$root/src/Vantor.Desktop" -c Release --nologo -v quiet 2>&1) || { echo "$log" >&2; exit 1; }
exec dotnet "$root/src/Vantor.Desktop/bin/Release/net10.0/Vantor.Desktop.dll" "$@"
