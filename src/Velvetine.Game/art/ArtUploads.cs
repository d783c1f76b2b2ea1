using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Art;

/// <summary>
/// Hands the atlas pages of art painted on demand to the back end as they are packed, one a frame, so that each is
/// copied before the frame that first draws it rather than in it, and a group of many pages never lands in one frame.
/// </summary>
public sealed class ArtUploads : Component
{
    private readonly Texture[] _page = new Texture[1];

    /// <summary>The library whose fresh pages are handed on; set when the game scene is built.</summary>
    public ArtLibrary? art;

    protected override void OnFrame()
    {
        if (art is not null && art.TryTakeFreshPage(out var page))
        {
            _page[0] = page;
            World.Rendering.PrepareUpload(_page);
        }
    }
}
