#!/usr/bin/env bash
# Publishes the game for players: a self-contained, ReadyToRun build per system in out/RID, each
# with raylib's native library. Linux builds also get the icon and a .desktop launcher entry.
# Usage: tools/publish.sh [RID ...]   (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
    out="out/$rid"
    rm -rf "$out"
    dotnet publish src/Triform.Desktop -c Release -r "$rid" -o "$out" -p:DebugType=none --nologo -v quiet
    if [[ $rid == linux-* ]]; then
        dotnet "src/Triform.Desktop/bin/Release/net10.0/Triform.dll" icon "$out/triform.png"
        cat > "$out/triform.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Triform
Comment=Switch between a robot, a car and a bike through side-scrolling levels
Exec=Triform
Icon=triform
Terminal=false
Categories=Game;ArcadeGame;
DESKTOP
    fi
    echo "published $out"
done
