using System.Runtime.InteropServices;

namespace Velvetine.Desktop;

/// <summary>
/// Reads rows of the bound framebuffer (a render target once it is set) straight into memory with <c>glReadPixels</c>.
/// MonoGame's <c>GetData</c> on desktop GL fetches the whole texture through <c>glGetTexImage</c>, which Mesa's
/// software GL runs on a slow path, and copies it twice more; a band of rows read here costs a copy of that band. The
/// functions come from the window's own GL context through SDL; where they cannot be found <see cref="Open"/> gives
/// null and the caller reads the MonoGame way.
/// </summary>
internal sealed unsafe class GlPixelReader
{
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int PackAlignment = 0x0D05;
    private const int PackRowLength = 0x0D02;
    private const int BytesPerPixel = 4;

    private static readonly string[] SdlLibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];

    private readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> _readPixels;
    private readonly delegate* unmanaged<int, int, void> _pixelStore;

    private GlPixelReader(nint readPixels, nint pixelStore)
    {
        _readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)readPixels;
        _pixelStore = (delegate* unmanaged<int, int, void>)pixelStore;
    }

    /// <summary>The reader of the current GL context, or null where SDL or the functions are not there.</summary>
    public static GlPixelReader? Open()
    {
        foreach (var name in SdlLibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(GlPixelReader).Assembly, null, out var sdl)
                || !NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var getProcAddress))
            {
                continue;
            }

            var lookUp = (delegate* unmanaged<byte*, nint>)getProcAddress;
            var readPixels = Find(lookUp, "glReadPixels"u8);
            var pixelStore = Find(lookUp, "glPixelStorei"u8);
            return readPixels == 0 || pixelStore == 0 ? null : new GlPixelReader(readPixels, pixelStore);
        }

        return null;
    }

    /// <summary>
    /// Reads rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of the bound framebuffer,
    /// <paramref name="width"/> pixels from its left, as RGBA bytes into <paramref name="pixels"/>, one row every
    /// <paramref name="rowBytes"/> bytes from the band's first. MonoGame keeps a render target's rows top first, so the
    /// rows land in picture order.
    /// </summary>
    public void ReadRows(int top, int rows, int width, Span<byte> pixels, int rowBytes)
    {
        if (rowBytes % BytesPerPixel != 0 || rowBytes < width * BytesPerPixel || pixels.Length < ((rows - 1) * rowBytes) + (width * BytesPerPixel))
        {
            throw new ArgumentException("The pixels cannot hold the rows asked for.", nameof(pixels));
        }

        fixed (byte* start = pixels)
        {
            _pixelStore(PackAlignment, 1);
            _pixelStore(PackRowLength, rowBytes / BytesPerPixel);
            _readPixels(0, top, width, rows, Rgba, UnsignedByte, start);
            _pixelStore(PackRowLength, 0);
        }
    }

    private static nint Find(delegate* unmanaged<byte*, nint> lookUp, ReadOnlySpan<byte> name)
    {
        Span<byte> terminated = stackalloc byte[name.Length + 1];
        name.CopyTo(terminated);
        terminated[^1] = 0;
        fixed (byte* text = terminated)
        {
            return lookUp(text);
        }
    }
}
