using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// The twenty-one outfits. Clothes id n is character n's own outfit (id 0 is the mint blouse character 0 wears); the
/// rest are extra. Each is painted twice: worn, covering the body from the neck to below the view at the character's
/// 100 pixels per unit with its pivot on the character's root; and as the icon, the top or dress alone ending at a hem.
/// </summary>
internal static class OutfitArt
{
    private const float IconPixelsPerUnit = 40f;

    private static readonly WorldBox WornBox = new(-3.8f, Tailor.BodyBottom, 3.8f, 0.8f);
    private static readonly WorldBox IconBox = new(-3.9f, -8.2f, 3.9f, 0.8f);

    private static readonly IReadOnlyList<Action<SKCanvas, Fit>> Items =
    [
        DressesArt.MintBlouse,
        TopsArt.HeartTee,
        TopsArt.Sailor,
        TopsArt.Hoodie,
        TopsArt.Sweater,
        TopsArt.ChristmasJumper,
        DressesArt.Overalls,
        DressesArt.PolkaDots,
        TopsArt.Turtleneck,
        DressesArt.Princess,
        TopsArt.Breton,
        DressesArt.Sequins,
        TopsArt.Blazer,
        DressesArt.Sundress,
        TopsArt.Cardigan,
        TopsArt.RainbowTank,
        TopsArt.OffShoulder,
        TopsArt.Flannel,
        TopsArt.Varsity,
        DressesArt.Strawberry,
        TopsArt.Galaxy,
    ];

    public static int Count => Items.Count;

    public static IEnumerable<AtlasEntry> Draw(int id)
    {
        yield return ItemSprites.Worn(AccessoryArt.WornName(AccessoryArt.Clothes, id), WornBox, c => Items[id](c, Fit.Worn));
        yield return ItemSprites.Icon(AccessoryArt.IconName(AccessoryArt.Clothes, id), IconBox, IconPixelsPerUnit, c => Items[id](c, Fit.Icon));
    }
}
