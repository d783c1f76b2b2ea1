using SkiaSharp;

namespace Velvetine.Game.Art.Accessories;

/// <summary>The fifteen necklaces by id, and the box they are drawn in.</summary>
internal static partial class NecklaceArt
{
    private static readonly WorldBox Box = new(-1.8f, -2.4f, 1.8f, 1.5f);

    private static readonly IReadOnlyList<Action<SKCanvas>> Items =
    [
        Pearls,
        GoldHeart,
        CameoChoker,
        StarPendant,
        CandyBeads,
        DaisyChain,
        Locket,
        CrystalDrop,
        JewelCollar,
        BowChoker,
        MoonCharm,
        LayeredChains,
        ShellCord,
        BellChoker,
        RainbowGems,
    ];
}
