using System.Globalization;
using System.Numerics;

namespace Velvetine.Engine.Automation;

/// <summary>
/// Where a pointer command aims: a point of the 1080 × 1920 reference canvas (origin top left), or the centre of an
/// active scene object named <see cref="ObjectName"/> (a name, or a path of names from a root joined by '/'). Of the
/// active objects with that name, in scene order, it is the first, or the <see cref="Index"/>-th when one is given
/// (counting from 1, written <c>@name#N</c>).
/// </summary>
public readonly record struct ScriptTarget(Vector2 ReferencePoint, string? ObjectName, int Index = 0)
{
    /// <summary>Aims at a named scene object rather than a fixed point.</summary>
    public bool IsObject => ObjectName is not null;

    /// <summary>A point of the reference canvas, in reference pixels from the top left.</summary>
    public static ScriptTarget At(float x, float y) => new(new Vector2(x, y), null);

    /// <summary>The centre of the active object <paramref name="name"/>; <paramref name="index"/> 0 for the first, else the N-th counting from 1.</summary>
    public static ScriptTarget Object(string name, int index = 0) => new(Vector2.Zero, name, index);

    public override string ToString() => ObjectName switch
    {
        { } name when Index > 0 => string.Create(CultureInfo.InvariantCulture, $"@{name}#{Index}"),
        { } name => "@" + name,
        _ => string.Create(CultureInfo.InvariantCulture, $"{ReferencePoint.X},{ReferencePoint.Y}"),
    };
}
