using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// The twenty-one clothes of the palette. Clothes id n below <see cref="CharacterLooks.Count"/> is character n's own
/// outfit, the very sprite its template wears; the ids above are extra outfits. Each is painted twice: worn, on the
/// shared <see cref="ClothesFrame"/> from the neck to below the view, with its pivot on the character's root; and as
/// the icon, the top or dress alone ending at a hem.
/// </summary>
internal static class OutfitArt
{
    private const float IconPixelsPerUnit = 40f;

    private static readonly WorldBox IconBox = new(-3.9f, -8.2f, 3.9f, 0.8f);

    private static readonly IReadOnlyList<Action<SKCanvas, Fit>> Extras =
    [
        TopsArt.ChristmasJumper,
        TopsArt.RainbowTank,
        DressesArt.Sequins,
        DressesArt.Princess,
        DressesArt.Strawberry,
    ];

    public static int Count => CharacterLooks.Count + Extras.Count;

    public static IEnumerable<AtlasEntry> Draw(int id)
    {
        var paint = id < CharacterLooks.Count ? Own(CharacterLooks.All[id].Outfit) : Extras[id - CharacterLooks.Count];
        yield return ClothesFrame.Paint(AccessoryArt.WornName(AccessoryArt.Clothes, id), c => paint(c, Fit.Worn));
        yield return ItemSprites.Icon(AccessoryArt.IconName(AccessoryArt.Clothes, id), IconBox, IconPixelsPerUnit, c => paint(c, Fit.Icon));
    }

    private static Action<SKCanvas, Fit> Own(OutfitDesign design) => (canvas, fit) => ClothesArt.Paint(canvas, design, fit);
}
