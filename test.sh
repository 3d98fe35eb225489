#!/usr/bin/env bash
# Builds everything and runs every test. Those that open a window get a virtual display of their own.
set -euo pipefail
cd "$(dirname "$0")"

source tools/system-packages.sh
# The tracer kills a game, or fails its disk, at an exact step of a save.
install_missing "${window_packages[@]}" xvfb xauth xdotool openbox wmctrl x11-utils strace

dotnet msbuild Airlift.slnx -restore -m -p:Configuration=Release -v:quiet -nologo

display=()
if command -v xvfb-run >/dev/null; then
  # Left alone, the server resets whenever its last window closes, and turns away one that opens meanwhile.
  display=(xvfb-run -a -s '-screen 0 1920x1080x24 -noreset')
fi

passed=0 failed=0 skipped=0
output=$(mktemp)
trap 'rm -f "$output"' EXIT

# Reads one figure of the runner's summary line.
count() { sed -n "/Total: /s/.*$1: \([0-9]*\).*/\1/p" "$output" | tail -n 1 | grep . || echo 0; }

for project in tests/*/*.Tests.csproj; do
  name=$(basename "$project" .csproj)
  status=0
  ${display[@]+"${display[@]}"} dotnet "artifacts/bin/$name/release/$name.dll" -noLogo -noColor 2>&1 |
    tee "$output" || status=$?

  failures=$(($(count Failed) + $(count Errors)))
  passed=$((passed + $(count Total) - $(count Failed) - $(count Skipped) - $(count 'Not Run')))
  skipped=$((skipped + $(count Skipped)))

  # A runner that crashes reports no failure of its own.
  [ "$status" -eq 0 ] || [ "$failures" -gt 0 ] || failures=1
  failed=$((failed + failures))
done

totals="$passed passed, $failed failed"
[ "$skipped" -eq 0 ] || totals+=", $skipped skipped"
echo "$totals"
[ "$failed" -eq 0 ] && [ "$passed" -gt 0 ]
