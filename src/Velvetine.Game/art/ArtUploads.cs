using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Art;

/// <summary>
/// Hands the atlas pages of art painted on demand to the back end as soon as they are packed, so that they are copied
/// before the frame that first draws them rather than in it.
/// </summary>
public sealed class ArtUploads : Component
{
    private readonly List<Texture> _pages = [];

    /// <summary>The library whose fresh pages are handed on; set when the game scene is built.</summary>
    public ArtLibrary? art;

    protected override void OnFrame()
    {
        if (art is null)
        {
            return;
        }

        while (art.TryTakeFreshPage(out var page))
        {
            _pages.Add(page);
        }

        if (_pages.Count > 0)
        {
            World.Rendering.PrepareUpload(_pages);
            _pages.Clear();
        }
    }
}
