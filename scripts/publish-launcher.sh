#!/usr/bin/env bash
# Publishes the launcher as ./run starts it: ready to run (compiled ahead of time for this machine, so start-up
# runs little JIT), framework-dependent, into launcher/bin/ready/. Prints the path of the launcher's assembly.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet publish launcher/Launcher.csproj -c Release -r linux-x64 -v quiet -nologo >&2
echo "$PWD/launcher/bin/ready/Launcher.dll"
