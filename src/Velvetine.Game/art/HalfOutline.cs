using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The right half of a symmetric outline, drawn from a point on the centre line round to another: the closed path is
/// that half and its mirror image, so garments are cut once and always come out even.
/// </summary>
internal sealed class HalfOutline(SKPoint start)
{
    private readonly List<(SKPoint C1, SKPoint C2, SKPoint End)> _segments = [];

    public SKPoint Current => _segments.Count == 0 ? start : _segments[^1].End;

    public HalfOutline Line(float x, float y) => Curve(Current, new SKPoint(x, y), new SKPoint(x, y));

    public HalfOutline Quad(float cx, float cy, float x, float y)
    {
        var from = Current;
        var control = new SKPoint(cx, cy);
        var to = new SKPoint(x, y);
        return Curve(ShapeKit.Lerp(from, control, 2 / 3f), ShapeKit.Lerp(to, control, 2 / 3f), to);
    }

    public HalfOutline Curve(float c1x, float c1y, float c2x, float c2y, float x, float y) =>
        Curve(new SKPoint(c1x, c1y), new SKPoint(c2x, c2y), new SKPoint(x, y));

    public HalfOutline Curve(SKPoint c1, SKPoint c2, SKPoint end)
    {
        _segments.Add((c1, c2, end));
        return this;
    }

    /// <summary>The whole outline: this half, then its mirror image walked back to the start.</summary>
    public SKPath Mirrored() => ShapeKit.Path(b =>
    {
        b.MoveTo(start);
        foreach (var (c1, c2, end) in _segments)
        {
            b.CubicTo(c1, c2, end);
        }

        for (int i = _segments.Count - 1; i >= 0; i--)
        {
            var from = i == 0 ? start : _segments[i - 1].End;
            b.CubicTo(Flip(_segments[i].C2), Flip(_segments[i].C1), Flip(from));
        }

        b.Close();
    });

    private static SKPoint Flip(SKPoint p) => new(-p.X, p.Y);
}
