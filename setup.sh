#!/usr/bin/env bash
# Prepares a fresh Debian machine: system packages, then restore and build.
# Runs as root or through sudo; safe to run again.
set -euo pipefail
cd "$(dirname "$0")"

# Debian has no .NET 10 SDK package, so it is not installed here; without it nothing below can build.
if ! command -v dotnet >/dev/null; then
  echo "setup.sh: the .NET 10 SDK is needed and 'dotnet' is not on the PATH: install it" \
    "(https://learn.microsoft.com/dotnet/core/install/linux-debian), then run this again." >&2
  exit 1
fi

packages=(
  xvfb xauth xdotool
  fonts-dejavu-core
  gcc libc6-dev
  lua-cjson lua-lpeg lua-bitop lua-socket
  xz-utils openssl coreutils
  ca-certificates
  libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
)

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  # Through env, since sudo drops the caller's environment.
  $sudo_cmd env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

dotnet build GameHost.slnx -c Release -nologo -v quiet -clp:ErrorsOnly
