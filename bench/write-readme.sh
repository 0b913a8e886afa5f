#!/usr/bin/env bash
# Runs every benchmark in one BenchmarkDotNet run and writes bench/README.md from its exported results.
# Options after the script go to BenchmarkDotNet (for example --job short for a quicker, rougher run).
set -euo pipefail
cd "$(dirname "$0")/.."
artifacts=$(mktemp -d)
trap 'rm -rf "$artifacts"' EXIT
dotnet build bench/Benchmarks -c Release -v quiet -nologo
status=0
dotnet bench/Benchmarks/bin/Release/net10.0/Benchmarks.dll --filter '*' --exporters json --artifacts "$artifacts" "$@" || status=$?
dotnet bench/Benchmarks/bin/Release/net10.0/Benchmarks.dll --readme "$artifacts/results" bench/README.md
exit "$status"
