using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Clothes;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// The wearable items by kind, in accessory-kind order (glasses, necklace, hat, clothes, earring): their sprite keys,
/// how many each kind has, and one drawing job per item so the items paint in parallel. Worn sprites are keyed
/// "acc_&lt;kind&gt;_&lt;id&gt;" and sit with their pivot on the kind's slot (clothes on the character's root); icons
/// are keyed "accIcon_&lt;kind&gt;_&lt;id&gt;", <see cref="ItemSprites.IconSize"/> pixels square.
/// </summary>
internal static class AccessoryArt
{
    public const int Glasses = 0;
    public const int Necklace = 1;
    public const int Hat = 2;
    public const int Clothes = 3;
    public const int Earring = 4;
    public const int KindCount = 5;

    public static readonly IReadOnlyList<string> KindNames = ["glasses", "necklace", "hat", "clothes", "earring"];

    public static int Count(int kind) => kind switch
    {
        Glasses => GlassesArt.Count,
        Necklace => NecklaceArt.Count,
        Hat => HatArt.Count,
        Clothes => OutfitArt.Count,
        Earring => EarringArt.Count,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such accessory kind."),
    };

    public static string WornName(int kind, int id) => $"acc_{Checked(kind, id)}";

    public static string IconName(int kind, int id) => $"accIcon_{Checked(kind, id)}";

    /// <summary>"&lt;kind&gt;_&lt;id&gt;", once both are known to exist.</summary>
    private static string Checked(int kind, int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, Count(kind));
        return $"{KindNames[kind]}_{id}";
    }

    /// <summary>One job per item of a kind, each giving that item's worn sprite and icon, so the items paint in parallel.</summary>
    public static IEnumerable<Func<IEnumerable<AtlasEntry>>> Jobs(int kind) =>
        Enumerable.Range(0, Count(kind)).Select(id => (Func<IEnumerable<AtlasEntry>>)(() => Draw(kind, id)));

    private static IEnumerable<AtlasEntry> Draw(int kind, int id) => kind switch
    {
        Glasses => GlassesArt.Draw(id),
        Necklace => NecklaceArt.Draw(id),
        Hat => HatArt.Draw(id),
        Clothes => OutfitArt.Draw(id),
        _ => EarringArt.Draw(id),
    };
}
