#!/usr/bin/env bash
# Sets the machine up, then runs the host with its sample game. Extra arguments go to the host.
set -euo pipefail
cd "$(dirname "$0")"
./setup.sh
exec dotnet src/Desktop/bin/Release/net10.0/GameHost.dll "$@"
