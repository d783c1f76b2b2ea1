using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Data;

/// <summary>One photo-room background of the catalog. Each field holds a single sprite, whatever the names suggest.</summary>
public sealed class bgCapture
{
    /// <summary>Put behind the character for the photo.</summary>
    public required Sprite bgSprList;

    /// <summary>The icon in the background bag.</summary>
    public required Sprite bgIconSprList;
}
