namespace Velvetine.Game.Art.Hair;

/// <summary>The five looks of a strand, in the order of the style sprite table (family = style index / 3).</summary>
internal enum HairFamily
{
    BigCurls = 0,
    SmallCurls = 1,
    Straight = 2,
    Braid = 3,
    Twist = 4,
}
