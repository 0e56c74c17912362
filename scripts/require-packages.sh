#!/usr/bin/env bash
# Installs the Debian packages that the game needs, and any others given as "package:reason".
set -euo pipefail

needed=(
  "libgl1:OpenGL, for drawing"
  "libegl1:OpenGL without X11"
  "libgl1-mesa-dri:OpenGL drivers, including a software one"
  "libfontconfig1:finding fonts"
  "fonts-inter:the interface's typeface"
  "fonts-noto-cjk:Chinese text"
  "libxext6:the window under X11"
  "$@"
)

command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed, but dotnet is not on the PATH." >&2; exit 1; }
# Other systems bring their own libraries; the game says so if one is missing.
command -v dpkg-query >/dev/null || exit 0

missing=()
for entry in "${needed[@]}"; do
  package=${entry%%:*}
  if [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) != installed* ]]; then
    echo "Installing $package: ${entry#*:}"
    missing+=("$package")
  fi
done
((${#missing[@]})) || exit 0

as_root=()
((EUID == 0)) || as_root=(sudo)
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
