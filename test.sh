#!/bin/sh
# Runs every test.
set -eu
cd "$(dirname "$0")"
dotnet test Orbfall.slnx -c Release "$@"
