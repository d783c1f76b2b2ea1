using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Hosting;

/// <summary>
/// The headless back end: the CPU renderer. Nobody looks at a headless frame, so it rasterises only when a
/// screenshot asks for the frame drawn last.
/// </summary>
public sealed class CpuRenderBackEnd : IRenderBackEnd, IDisposable
{
    private readonly SkiaRenderer _renderer = new();
    private DrawList? _last;

    /// <summary>Keeps the list for a later screenshot without rasterising it; the list must stay unchanged until the next frame's.</summary>
    public void Draw(DrawList list) => _last = list;

    /// <summary>Rasterises the frame drawn last and writes it as a PNG at <paramref name="path"/>, making its folder; throws before the first frame.</summary>
    public void SaveScreenshot(string path)
    {
        if (_last is null)
        {
            throw new InvalidOperationException("No frame has been drawn yet.");
        }

        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _renderer.SavePng(_last, path);
    }

    public void Dispose() => _renderer.Dispose();
}
