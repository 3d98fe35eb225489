#!/usr/bin/env bash
# Builds the game and starts it. Arguments are passed on: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

source "$root/tools/system-packages.sh"
install_missing "${window_packages[@]}"

dotnet msbuild "$root/desktop" -restore -m -p:Configuration=Release -v:quiet -nologo >&2
exec dotnet "$root/artifacts/bin/Airlift.Desktop/release/Airlift.Desktop.dll" "$@"
