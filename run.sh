#!/usr/bin/env bash
# Starts Zanpo in its window. Extra arguments go to the game (see README: Command line).
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}"
dotnet build src/Zanpo.Desktop -c Release -nologo -v q -clp:ErrorsOnly
exec dotnet src/Zanpo.Desktop/bin/Release/net10.0/zanpo.dll "$@"
