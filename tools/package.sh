#!/usr/bin/env bash
# Makes the players' packages: a Linux x64 archive (Native AOT) and a Windows x64 zip (a self-contained
# single file with ReadyToRun, a windowed program). Neither needs .NET on the player's machine.
#   tools/package.sh [OUT]      into OUT (default artifacts/packages)
#   tools/package.sh OUT linux  only one of them (linux or windows)
# Needs the .NET SDK; the Linux build also clang and zlib1g-dev (.ci/run installs them).
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$PWD"
out="$(mkdir -p "${1:-artifacts/packages}" && cd "${1:-artifacts/packages}" && pwd)"
which="${2:-all}"
project=src/Mazewalk.Desktop
version="$(dotnet msbuild "$project" -getProperty:Version)"
stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage"

# What a player gets beside the game in either package.
add_player_files() {
    cp tools/package/README.txt "$1/README.txt"
    cp content/Icon/mazewalk-256.png "$1/mazewalk.png"
    # Symbols and the sound tests' null device are for developers.
    find "$1" \( -name '*.pdb' -o -name '*.dbg' -o -name 'alsa-null.conf' \) -delete
}

if [[ "$which" == all || "$which" == linux ]]; then
    dir="$stage/Mazewalk-$version"
    dotnet publish "$project" -c Release -r linux-x64 -p:PublishAot=true -p:StripSymbols=true -o "$dir" -v quiet -nologo
    add_player_files "$dir"
    cp tools/package/mazewalk.desktop tools/package/install.sh "$dir/"
    chmod +x "$dir/Mazewalk" "$dir/install.sh" "$dir/libraylib.so"
    archive="$out/Mazewalk-$version-linux-x64.tar.gz"
    tar -C "$stage" --owner=0 --group=0 -czf "$archive" "Mazewalk-$version"
    echo "$archive: $(du -h "$archive" | cut -f1)"
fi

if [[ "$which" == all || "$which" == windows ]]; then
    dir="$stage/windows/Mazewalk-$version"
    dotnet publish "$project" -c Release -r win-x64 --self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true \
        -p:PublishTrimmed=true -p:DebugType=none -o "$dir" -v quiet -nologo
    add_player_files "$dir"
    archive="$out/Mazewalk-$version-win-x64.zip"
    rm -f "$archive"
    (cd "$stage/windows" && zip -qr -9 "$archive" "Mazewalk-$version")
    echo "$archive: $(du -h "$archive" | cut -f1)"
fi
rm -rf "$stage"
