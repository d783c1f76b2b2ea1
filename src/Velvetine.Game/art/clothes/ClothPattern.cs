/*
 * Selects the print painted on a top; Plain, zero, adds none.
 */
namespace Velvetine.Game.Art.Clothes;

internal enum ClothPattern
{
    Plain,
    Stripes,
    Dots,
    Hearts,
    Stars,
}
