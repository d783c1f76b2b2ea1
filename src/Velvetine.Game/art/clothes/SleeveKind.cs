namespace Velvetine.Game.Art.Clothes;

internal enum SleeveKind
{
    /// <summary>Gathered puffs over the shoulders.</summary>
    Puff,

    /// <summary>T-shirt sleeves to the middle of the upper arm.</summary>
    Short,

    /// <summary>Sleeves down the whole arm.</summary>
    Long,

    /// <summary>Bare shoulders and arms, thin straps.</summary>
    Straps,
}
