#!/usr/bin/env bash
# Starts Zanpo in its window. Extra arguments go to the game (see README: Command line).
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}"
# Published with precompiled native code (ReadyToRun), so the window shows its first frame
# without waiting for the compiler; the plain build stays what the tests use.
dotnet publish src/Zanpo.Desktop -c Release --use-current-runtime --self-contained false -o out/zanpo -nologo -v q -clp:ErrorsOnly
exec dotnet out/zanpo/zanpo.dll "$@"
