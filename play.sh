#!/usr/bin/env bash
# Builds the game and starts it. Arguments are passed on: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

source "$root/tools/system-packages.sh"
install_missing "${window_packages[@]}"

dotnet build "$root/desktop" -c Release -v quiet -nologo -clp:NoSummary >&2
exec dotnet "$root/artifacts/bin/Airlift.Desktop/release/Airlift.Desktop.dll" "$@"
