using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// A hanging lock of hair described by its centre line and half width along its length, in the pixels of a
/// strand texture (y down). v runs from 0 at the root to 1 at the tip. Widths are measured sideways rather than
/// along the normal, so tight waves never fold over themselves.
/// </summary>
internal sealed class HairRibbon(Func<float, SKPoint> centre, Func<float, float> halfWidth, float from = 0f, float to = 1f)
{
    private const int Samples = 120;

    public float From { get; } = from;

    public float To { get; } = to;

    public SKPoint Centre(float v) => centre(v);

    public float HalfWidth(float v) => halfWidth(v);

    /// <summary>The point <paramref name="across"/> half widths right of the centre line (-1 is the left edge).</summary>
    public SKPoint At(float v, float across)
    {
        var c = centre(v);
        return new SKPoint(c.X + across * halfWidth(v), c.Y);
    }

    /// <summary>The closed outline; <paramref name="roundTop"/> caps the root with a dome up to the centre line's start.</summary>
    public SKPath Outline(bool roundTop)
    {
        float capEnd = roundTop ? From + (To - From) * 0.07f : From;
        var points = new List<SKPoint>();
        for (int i = 0; i <= Samples; i++)
        {
            points.Add(At(Lerp(capEnd, To, i / (float)Samples), -1));
        }

        for (int i = Samples; i >= 0; i--)
        {
            points.Add(At(Lerp(capEnd, To, i / (float)Samples), 1));
        }

        return ShapeKit.Path(b =>
        {
            b.MoveTo(points[0]);
            for (int i = 1; i < points.Count; i++)
            {
                b.LineTo(points[i]);
            }

            if (roundTop)
            {
                var top = centre(From);
                var right = At(capEnd, 1);
                var left = At(capEnd, -1);
                b.CubicTo(new SKPoint(right.X, top.Y + (right.Y - top.Y) * 0.1f), new SKPoint(top.X + (right.X - top.X) * 0.55f, top.Y), top);
                b.CubicTo(new SKPoint(top.X + (left.X - top.X) * 0.55f, top.Y), new SKPoint(left.X, top.Y + (left.Y - top.Y) * 0.1f), left);
            }

            b.Close();
        });
    }

    /// <summary>An open line following the lock at a fixed sideways position, between two lengths.</summary>
    public SKPath Line(float across, float from, float to, int points = 25) => Line(_ => across, from, to, points);

    /// <summary>An open line following the lock, its sideways position changing along the length.</summary>
    public SKPath Line(Func<float, float> across, float from, float to, int pointCount = 25)
    {
        var points = new SKPoint[pointCount];
        for (int i = 0; i < points.Length; i++)
        {
            float v = Lerp(from, to, i / (float)(points.Length - 1));
            points[i] = At(v, across(v));
        }

        return ShapeKit.Smooth(points, closed: false);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
