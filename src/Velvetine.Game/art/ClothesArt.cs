using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// The twenty-one outfits. Clothes id n is character n's own outfit (id 0 is the mint blouse character 0 wears); the
/// rest are extra. Each is painted twice: worn, covering the body from the neck to below the view at the character's
/// 100 pixels per unit with its pivot on the character's root; and as the icon, the top or dress alone ending at a hem.
/// </summary>
internal static class ClothesArt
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
        var entries = ItemSprites.WornAndIcon(AccessoryArt.WornName(AccessoryArt.Clothes, id), AccessoryArt.IconName(AccessoryArt.Clothes, id), WornBox, c => Items[id](c, Fit.Worn)).ToList();
        entries[1].Bitmap.Dispose();
        entries[1] = ItemSprites.Icon(AccessoryArt.IconName(AccessoryArt.Clothes, id), IconBox, IconPixelsPerUnit, c => Items[id](c, Fit.Icon));
        return entries;
    }
}

/// <summary>
/// Whether a garment is painted on the character (running on below the view, with the skirt or trousers of a
/// two-piece) or for its icon (the garment alone, hemmed just below the waist).
/// </summary>
internal sealed record Fit(bool OnBody)
{
    public static readonly Fit Worn = new(true);
    public static readonly Fit Icon = new(false);

    /// <summary>The hem of a top worn over a skirt or trousers.</summary>
    public float TopHem => OnBody ? Tailor.WaistY - 0.45f : -6.6f;

    /// <summary>The hem of a dress: below the view on the body, just below the hips in the icon.</summary>
    public float DressHem => OnBody ? Tailor.BodyBottom : -7.6f;

    /// <summary>How far a skirt flares out at the hem: only the icon shows it, on the body the arms hang in front.</summary>
    public float Flare => OnBody ? 0 : 0.35f;

    /// <summary>Where long sleeves end.</summary>
    public float SleeveHem => OnBody ? Tailor.BodyBottom : -6.9f;
}
