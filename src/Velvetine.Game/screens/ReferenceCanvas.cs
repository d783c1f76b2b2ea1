namespace Velvetine.Game.Screens;

/// <summary>The interface canvas at its reference resolution.</summary>
public static class ReferenceCanvas
{
    /// <summary>The canvas's world units per canvas pixel at the reference resolution: a 10.8 camera over 1920 pixels.</summary>
    public const float ScaleX = 0.01125f;
}
