namespace Velvetine.Game.Art;

/// <summary>A rectangle in world units with y up, the way sprites are laid out around their pivot.</summary>
internal readonly record struct WorldBox(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public float CentreX => (Left + Right) / 2;

    public float CentreY => (Bottom + Top) / 2;
}
