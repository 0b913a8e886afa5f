#!/usr/bin/env bash
# Installs what a fresh machine of this kind lacks for the window, the virtual screen and Chinese text.
# Sourced by ./run and ./test.
set -euo pipefail

needed_packages=(libx11-6 libgl1 xvfb xdotool fonts-wqy-microhei)

missing_packages() {
  local p
  for p in "${needed_packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || echo "$p"
  done
}

ensure_machine() {
  local missing
  missing=$(missing_packages | tr '\n' ' ')
  if [ -n "${missing// /}" ]; then
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
      echo "Installing Debian packages: $missing"
      apt-get update -qq
      # shellcheck disable=SC2086
      DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing >/dev/null
    else
      echo "These Debian packages are missing: $missing" >&2
      echo "Install them with: sudo apt-get install --no-install-recommends $missing" >&2
      exit 1
    fi
  fi
  if ! command -v dotnet >/dev/null; then
    echo "The .NET SDK (dotnet) is not on PATH; install the .NET 10 SDK." >&2
    exit 1
  fi
}
