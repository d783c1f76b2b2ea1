using System.Numerics;

namespace Velvetine.Engine.UI;

/// <summary>
/// An axis-aligned rectangle in floats: <see cref="X"/>, <see cref="Y"/> is its minimum corner. Which way y grows is the
/// owner's convention: up in a rect transform's local space, down in canvas and screen pixels.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Minimum edges inside, maximum edges outside, so rectangles that share an edge never both contain a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
}
