using System.Numerics;

namespace Velvetine.Engine.Physics;

/// <summary>
/// A box in world units: its centre and the two half-edge vectors from the centre to the middle of its sides.
/// Under a non-uniformly scaled, rotated parent the box is a parallelogram; every test here is exact for that too.
/// </summary>
public readonly record struct OrientedBox(Vector2 Center, Vector2 HalfEdgeX, Vector2 HalfEdgeY)
{
    /// <summary>Half the width and height of the axis-aligned box around this one.</summary>
    public Vector2 BoundsExtents => new(
        MathF.Abs(HalfEdgeX.X) + MathF.Abs(HalfEdgeY.X),
        MathF.Abs(HalfEdgeX.Y) + MathF.Abs(HalfEdgeY.Y));

    /// <summary>True when the point lies inside or on the edge; a box of no area contains nothing.</summary>
    public bool Contains(Vector2 point)
    {
        var area = Cross(HalfEdgeX, HalfEdgeY);
        if (area == 0f)
        {
            return false;
        }

        var offset = point - Center;
        var s = Cross(offset, HalfEdgeY) / area;
        var t = Cross(HalfEdgeX, offset) / area;
        return MathF.Abs(s) <= 1f && MathF.Abs(t) <= 1f;
    }

    /// <summary>Separating-axis test; boxes that only touch count as overlapping.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var between = other.Center - Center;

        // The world axes make degenerate boxes (zero width or height) safe; the edge normals make the test exact.
        return !SeparatedOn(Vector2.UnitX, between, other)
            && !SeparatedOn(Vector2.UnitY, between, other)
            && !SeparatedOn(Perpendicular(HalfEdgeX), between, other)
            && !SeparatedOn(Perpendicular(HalfEdgeY), between, other)
            && !SeparatedOn(Perpendicular(other.HalfEdgeX), between, other)
            && !SeparatedOn(Perpendicular(other.HalfEdgeY), between, other);
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> first meets the box,
    /// within <paramref name="maxDistance"/>; an origin inside the box hits at distance 0.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        var area = Cross(HalfEdgeX, HalfEdgeY);
        if (area == 0f)
        {
            return false;
        }

        // In the box's own coordinates (s, t) it spans [-1, 1] on both axes and the ray stays a straight line.
        var offset = origin - Center;
        var enter = 0f;
        var exit = maxDistance;
        if (!Clip(Cross(offset, HalfEdgeY) / area, Cross(direction, HalfEdgeY) / area, ref enter, ref exit)
            || !Clip(Cross(HalfEdgeX, offset) / area, Cross(HalfEdgeX, direction) / area, ref enter, ref exit))
        {
            return false;
        }

        distance = enter;
        return true;
    }

    private static bool Clip(float start, float rate, ref float enter, ref float exit)
    {
        if (rate == 0f)
        {
            return MathF.Abs(start) <= 1f;
        }

        var a = (-1f - start) / rate;
        var b = (1f - start) / rate;
        enter = MathF.Max(enter, MathF.Min(a, b));
        exit = MathF.Min(exit, MathF.Max(a, b));
        return enter <= exit;
    }

    private bool SeparatedOn(Vector2 axis, Vector2 between, in OrientedBox other) =>
        MathF.Abs(Vector2.Dot(between, axis)) > RadiusOn(axis) + other.RadiusOn(axis);

    private float RadiusOn(Vector2 axis) => MathF.Abs(Vector2.Dot(HalfEdgeX, axis)) + MathF.Abs(Vector2.Dot(HalfEdgeY, axis));

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
