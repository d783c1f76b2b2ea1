using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;

namespace Velvetine.Game.Builders;

/// <summary>
/// The interface sprites the popups and the gallery are built from, by their <see cref="UiSprites"/> keys. A sprite the
/// library does not hold is none, and the builders draw a plain shape of the piece's colour instead.
/// </summary>
internal static class ScreenArt
{
    public static Sprite? Find(ArtLibrary art, string key) => art.TryGet(key, out var sprite) ? sprite : null;
}
