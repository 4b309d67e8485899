#!/usr/bin/env bash
# Runs every test: engine and game headless, desktop tests in a real window on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build Zanpo.slnx -nologo -v q -clp:ErrorsOnly
log=$(mktemp)
set +e
xvfb-run -a -s "-screen 0 1280x720x24" dotnet test Zanpo.slnx --no-build -nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "Tests: $passed passed, $failed failed"
exit "$status"
