using System.Reflection;
using System.Runtime.InteropServices;

namespace Velvetine.Desktop;

/// <summary>The SDL library MonoGame ships beside the game, found under its name on each desktop for this assembly's imports of <see cref="Name"/>.</summary>
internal static class SdlLibrary
{
    public const string Name = "SDL2";

    private static readonly Lock Gate = new();
    private static bool _registered;

    /// <summary>Registers the resolver once; every class that imports from SDL calls it before its first call.</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (!_registered)
            {
                NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);
                _registered = true;
            }
        }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Name)
        {
            return IntPtr.Zero;
        }

        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.TryLoad(file, assembly, searchPath, out var handle) ? handle : IntPtr.Zero;
    }
}
