namespace Velvetine.Game.Art.Faces;

/// <summary>How the upper lid line of an open eye is finished at its outer corner.</summary>
internal enum LashStyle
{
    /// <summary>Two little flicks.</summary>
    Flick,

    /// <summary>Three longer flicks and a few lower lashes: big doll eyes.</summary>
    Doll,

    /// <summary>A liner wing pointing up and out.</summary>
    Wing,

    /// <summary>A thin lid line and no lashes to speak of.</summary>
    Plain,
}
