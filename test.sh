#!/usr/bin/env bash
# Sets the machine up, then runs every test.
set -euo pipefail
cd "$(dirname "$0")"
./setup.sh
dotnet test GameHost.slnx -c Release --no-build -nologo "$@"
