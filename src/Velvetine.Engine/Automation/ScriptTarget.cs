using System.Globalization;
using System.Numerics;

namespace Velvetine.Engine.Automation;

/// <summary>
/// Where a pointer command aims: a point of the 1080 × 1920 reference canvas (origin top left), or the centre of the
/// active scene object named <see cref="ObjectName"/> (a name, or a path of names from a root joined by '/').
/// </summary>
public readonly record struct ScriptTarget(Vector2 ReferencePoint, string? ObjectName)
{
    public bool IsObject => ObjectName is not null;

    public static ScriptTarget At(float x, float y) => new(new Vector2(x, y), null);

    public static ScriptTarget Object(string name) => new(Vector2.Zero, name);

    public override string ToString() =>
        ObjectName is { } name ? "@" + name : string.Create(CultureInfo.InvariantCulture, $"{ReferencePoint.X},{ReferencePoint.Y}");
}
