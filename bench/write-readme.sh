#!/usr/bin/env bash
# Runs every benchmark in one BenchmarkDotNet run and writes bench/README.md from its exported results, which
# stay in BenchmarkDotNet.Artifacts/readme-run/. Options after the script go to BenchmarkDotNet (for example
# --job short for a quicker, rougher run); --table-only writes the table again from the results kept.
set -euo pipefail
cd "$(dirname "$0")/.."
artifacts=BenchmarkDotNet.Artifacts/readme-run
dotnet build bench/Benchmarks -c Release -v quiet -nologo
status=0
if [ "${1:-}" != "--table-only" ]; then
  rm -rf "$artifacts"
  dotnet bench/Benchmarks/bin/Release/net10.0/Benchmarks.dll --filter '*' --exporters json --artifacts "$artifacts" "$@" || status=$?
fi
dotnet bench/Benchmarks/bin/Release/net10.0/Benchmarks.dll --readme "$artifacts/results" bench/README.md
exit "$status"
