#!/usr/bin/env bash
# Makes the player's builds in dist/:
#   kestrovar-linux-x64.tar.gz   compiled ahead of time to native code; runs without .NET
#   kestrovar-win-x64.zip        one self-contained windowed program for Windows, with the .NET runtime inside rather
#                                than compiled ahead of time: that form also runs under Wine 8, where .ci/run plays it
# The Linux build needs clang and zlib's headers (Debian: apt-get install clang zlib1g-dev); run as root, this
# installs them. Without them the Linux build is one self-contained program instead, trimmed, that also needs no .NET.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed to build: https://dotnet.microsoft.com/download" >&2
    exit 1
fi

compiler() { command -v clang || ls /usr/bin/clang-[0-9]* 2>/dev/null | grep -E 'clang-[0-9]+$' | sort -V | tail -1; }
have_native_tools() { [ -n "$(compiler)" ] && [ -e /usr/include/zlib.h ]; }
if ! have_native_tools && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
    echo "== installing clang and zlib1g-dev for the native build"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq clang zlib1g-dev >/dev/null
fi

dist="$PWD/dist"
rm -rf "$dist"
mkdir -p "$dist"
publish() { dotnet publish src/Desktop -c Release -nologo -v quiet -p:PlayerBuild=true -p:DebugType=none "$@"; }

linux="$dist/kestrovar-linux-x64"
if have_native_tools; then
    echo "== linux-x64, compiled ahead of time"
    publish -r linux-x64 -p:PublishAot=true -p:CppCompilerAndLinker="$(compiler)" -o "$linux"
else
    echo "== linux-x64, self-contained single file (no clang or zlib1g-dev for the native build)" >&2
    publish -r linux-x64 --self-contained -p:PublishSingleFile=true -p:PublishTrimmed=true \
        -p:IncludeNativeLibrariesForSelfExtract=true -o "$linux"
fi
rm -f "$linux"/*.dbg "$linux"/*.pdb
tar -C "$dist" -czf "$dist/kestrovar-linux-x64.tar.gz" kestrovar-linux-x64

echo "== win-x64, self-contained single file"
win="$dist/kestrovar-win-x64"
publish -r win-x64 --self-contained -p:PublishSingleFile=true -p:PublishTrimmed=true \
    -p:IncludeNativeLibrariesForSelfExtract=true -o "$win"
rm -f "$win"/*.pdb
if command -v python3 >/dev/null; then
    (cd "$dist" && python3 -m zipfile -c kestrovar-win-x64.zip kestrovar-win-x64)
fi

echo "== made"
ls -l "$dist"
