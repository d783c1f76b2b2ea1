/*
 * Names the print ClothesArt paints on a top; Plain adds none.
 */
namespace Velvetine.Game.Art;

internal enum ClothPattern
{
    Plain,
    Stripes,
    Dots,
    Hearts,
    Stars,
}
