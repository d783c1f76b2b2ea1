#!/usr/bin/env bash
# Builds a self-contained game for each runtime named (default: linux-x64 win-x64 osx-arm64) into
# artifacts/<rid>/. The Linux build also gets a .desktop entry and an icon painted by the game's own art.
# Usage: tools/publish.sh [rid ...]
set -euo pipefail

cd "$(dirname "$0")/.."
rids=("$@")
if ((${#rids[@]} == 0)); then
    rids=(linux-x64 win-x64 osx-arm64)
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
for rid in "${rids[@]}"; do
    out="artifacts/$rid"
    rm -rf "$out"
    echo "Publishing the game for $rid into $out"
    dotnet publish src/Velvetine.Desktop -c Release -r "$rid" --self-contained -o "$out" -v quiet -nologo

    case "$rid" in
        linux-*)
            dotnet run -c Release --project bench/Velvetine.Bench -- icon "$out/velvetine.png"
            cat > "$out/velvetine.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Velvetine
Comment=Style your guests' hair in a candy-pink salon
Exec=Velvetine
Icon=velvetine
Terminal=false
Categories=Game;
DESKTOP
            ;;
    esac
done
