#!/usr/bin/env bash
# Builds a self-contained game for each runtime named (default: linux-x64 win-x64 osx-arm64) into
# artifacts/<rid>/. The Linux build also gets a .desktop entry and an icon painted by the game's own art.
# Each runtime restores and compiles in artifacts/.build/<rid>/, an obj and bin of its own, so the obj/ and bin/
# folders that dotnet build, test and run use on this machine are left as they were.
# A build without every native library the game loads is removed and the script fails, naming the package that
# should have brought it; the other runtimes are still built.
# Usage: tools/publish.sh [rid ...]
set -euo pipefail

cd "$(dirname "$0")/.."
rids=("$@")
if ((${#rids[@]} == 0)); then
    rids=(linux-x64 win-x64 osx-arm64)
fi

# The native libraries each runtime's build must hold, as "file:package that brings it".
native_libraries() {
    case "$1" in
        linux-x64) echo "libSDL2-2.0.so.0:MonoGame.Library.SDL libopenal.so:MonoGame.Library.OpenAL libSkiaSharp.so:SkiaSharp.NativeAssets.Linux" ;;
        win-x64) echo "SDL2.dll:MonoGame.Library.SDL openal.dll:MonoGame.Library.OpenAL libSkiaSharp.dll:SkiaSharp.NativeAssets.Win32" ;;
        osx-arm64) echo "libSDL2-2.0.0.dylib:MonoGame.Library.SDL libopenal.dylib:MonoGame.Library.OpenAL libSkiaSharp.dylib:SkiaSharp.NativeAssets.macOS" ;;
        *) return 1 ;;
    esac
}

executable() {
    case "$1" in
        win-*) echo Velvetine.exe ;;
        *) echo Velvetine ;;
    esac
}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
failed=()
for rid in "${rids[@]}"; do
    out="artifacts/$rid"
    rm -rf "$out"
    if ! libraries=$(native_libraries "$rid"); then
        echo "No build for $rid: the game is published for linux-x64, win-x64 and osx-arm64 only." >&2
        failed+=("$rid")
        continue
    fi

    echo "Publishing the game for $rid into $out"
    if ! dotnet publish src/Velvetine.Desktop -c Release -r "$rid" --self-contained -o "$out" \
        --artifacts-path "artifacts/.build/$rid" -v quiet -nologo; then
        echo "The $rid build failed: its runtime packs (Microsoft.NETCore.App.Runtime.$rid, Microsoft.NETCore.App.Host.$rid) or a package above did not restore." >&2
        rm -rf "$out"
        failed+=("$rid")
        continue
    fi

    missing=()
    for entry in $(executable "$rid"):"the .NET app host" $libraries; do
        [ -s "$out/${entry%%:*}" ] || missing+=("${entry%%:*} (from ${entry#*:})")
    done
    if ((${#missing[@]} > 0)); then
        echo "The $rid build lacks ${missing[*]}; it would not start, so it was removed." >&2
        rm -rf "$out"
        failed+=("$rid")
        continue
    fi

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
    echo "The $rid game is in $out ($(du -sh "$out" | cut -f1))."
done

if ((${#failed[@]} > 0)); then
    echo "Not built: ${failed[*]}." >&2
    exit 1
fi
