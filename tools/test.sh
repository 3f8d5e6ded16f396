#!/usr/bin/env bash
# Runs every test project of the solution once.
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet test SkylineWarden.sln --nologo -v q -p:TreatWarningsAsErrors=true "$@"
