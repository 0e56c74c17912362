#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test. Needs no display, GPU or sound card.
# With --long, the fault trials run at their full size (docs/testing.md).
set -euo pipefail
cd "$(dirname "$0")"

case "${1:-}" in
  "") ;;
  --long) export VANTOR_LONG=1 ;;
  *) echo "Usage: $0 [--long]" >&2 && exit 2 ;;
esac

scripts/require-packages.sh "xvfb:a virtual screen for the window test" "xdotool:its mouse and keyboard" \
  "sqlite3:another program reading the database beside the running server, in the server tests"
dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build -c Release --nologo -v quiet

export SDL_AUDIO_DRIVER=dummy
logs=artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"

# The engine is process-wide, so suites run side by side as processes: the tour once for each language.
start() {
  local name=$1 project=$2
  shift 2
  dotnet test "tests/$project/bin/Release/net10.0/$project.dll" --nologo "$@" >"$logs/$name.log" 2>&1 &
  suites[$!]=$name
}
declare -A suites
start engine Vantor.Engine.Tests
start client Vantor.Client.Tests
start server Vantor.LocalServer.Tests
# The window suite plays the game inside its own process: should that process die, the log names the test it was in,
# and a dump of it is kept beside the log.
start window Vantor.Window.Tests --blame-crash --blame-crash-dump-type mini --results-directory "$logs/window"
start benchmarks Vantor.Benchmarks.Tests
start tour Vantor.Tour --filter 'DisplayName!~language&Kind!=Faults'
start random-play Vantor.Tour --filter RandomPlay
start faults Vantor.Tour --filter 'Kind=Faults&FullyQualifiedName!~RandomPlay'
# The double-tap replay takes each language's journeys again, beside them.
for language in en pt zh; do
  VANTOR_TOUR_LANGUAGES=$language start "tour-$language" Vantor.Tour --filter 'DisplayName~language&FullyQualifiedName!~DoubleTapJourney'
  VANTOR_TOUR_LANGUAGES=$language start "double-taps-$language" Vantor.Tour --filter 'DisplayName~language&FullyQualifiedName~DoubleTapJourney'
done

status=0
for pid in "${!suites[@]}"; do
  wait "$pid" || status=1
  echo "== ${suites[$pid]}"
  cat "$logs/${suites[$pid]}.log"
done
# A run whose process died still counts the tests that it finished as passed, so the aborted runs are counted apart.
awk -F'[:,]' '/^(Passed|Failed)!/ { failed += $2; passed += $4 } /^Test Run Aborted/ { aborted++ }
  END { print passed + 0 " passed, " failed + 0 " failed" (aborted ? ", " aborted " aborted" : "") }' "$logs"/*.log
exit $status
