namespace Velvetine.Game.Art.Clothes;

[Flags]
internal enum OutfitDetails
{
    None = 0,

    /// <summary>A row of buttons down the middle.</summary>
    Buttons = 1,

    /// <summary>A bow at the neck.</summary>
    Bow = 2,

    /// <summary>A breast pocket.</summary>
    Pocket = 4,

    /// <summary>A tie under a shirt collar.</summary>
    Tie = 8,

    /// <summary>The bib and straps of a pinafore over the top.</summary>
    Pinafore = 16,

    /// <summary>An open jacket over the top.</summary>
    Jacket = 32,
}
