using SkiaSharp;

namespace Velvetine.Game.Art.Clothes;

/// <summary>The four tones a piece of cloth is painted with, made from its one base colour.</summary>
internal readonly record struct ClothTone(SKColor Light, SKColor Base, SKColor Shade, SKColor Outline)
{
    public static ClothTone Of(SKColor color) => new(
        ArtPalette.Mix(color, SKColors.White, 0.5f),
        color,
        ArtPalette.Mix(color, ItemPalette.ClothInk, 0.22f),
        ArtPalette.Mix(color, ItemPalette.ClothInk, 0.55f));
}
