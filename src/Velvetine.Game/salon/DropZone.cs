using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// Where a carried accessory must be let go to be worn: a rectangle of the pointer object's local position, bounds
/// included, one per kind that has a slot.
/// </summary>
public readonly record struct DropZone(float YFrom, float YTo, float XFrom, float XTo)
{
    public static readonly DropZone Glasses = new(2.2f, 5f, -2f, 2f);
    public static readonly DropZone Necklace = new(-2.4f, 0.3f, -2.5f, 2.5f);
    public static readonly DropZone Hat = new(5f, 7f, -2.5f, 2.5f);
    public static readonly DropZone Earring = new(1.2f, 2.15f, -2f, 2f);

    /// <summary>The zone of a kind; none for clothes, which are not dropped onto the character.</summary>
    public static DropZone? Of(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => Glasses,
        ACCESSORIES_TYPE.necklace => Necklace,
        ACCESSORIES_TYPE.hat => Hat,
        ACCESSORIES_TYPE.earring => Earring,
        _ => null,
    };

    public bool Contains(float x, float y) => y >= YFrom && y <= YTo && x >= XFrom && x <= XTo;
}
