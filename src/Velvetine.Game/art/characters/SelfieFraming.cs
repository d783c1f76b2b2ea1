using System.Numerics;
using SkiaSharp;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// Where a selfie picture lands on the head. The face mask is the head's outline around its pivot on the eye line, and
/// the picture is laid under it centred, so that the outline spans <see cref="Fill"/> of the picture's width or height,
/// whichever is the tighter. The camera screen's guide is that same outline over the same picture, so whatever the
/// player lines up inside the guide is what shows on the face, eyes on <see cref="EyeOffset"/>.
/// Everything here is in head units around the pivot, y up, unless it says pixels.
/// </summary>
internal static class SelfieFraming
{
    /// <summary>The share of the picture's tighter side the outline spans: room around the face, as in a passport photo.</summary>
    public const float Fill = 0.7f;

    /// <summary>The guide's picture: pixels per head unit, and its margin around the outline for the dashes and eye marks.</summary>
    public const float GuidePixelsPerUnit = 120f;
    public const float GuideMargin = 0.2f;

    /// <summary>The mask's pivot in the head's own units.</summary>
    public static readonly Vector2 Pivot = new(0f, HeadShape.CentreY);

    /// <summary>Half the outline's width and half its height measured both ways from the pivot, the larger.</summary>
    public static readonly Vector2 HalfExtent = MeasureHalfExtent();

    /// <summary>The character's right eye (to the viewer's right) from the pivot; the other is its mirror.</summary>
    public static Vector2 EyeOffset => new(HeadShape.EyeX, HeadShape.EyeY - HeadShape.CentreY);

    /// <summary>The guide picture's size in head units: the outline and its margin.</summary>
    public static Vector2 GuideExtent => 2f * (HalfExtent + new Vector2(GuideMargin));

    /// <summary>Picture pixels per head unit for an upright picture of this size.</summary>
    public static float PixelsPerUnit(float width, float height) =>
        Fill * MathF.Min(width / (2f * HalfExtent.X), height / (2f * HalfExtent.Y));

    /// <summary>The outline in the pixels of an upright picture of this size (rows from the top).</summary>
    public static SKPath OutlineInPicture(float width, float height)
    {
        var path = HeadShape.Outline();
        var toPicture = HeadToPicture(width, height);
        path.Transform(in toPicture);
        return path;
    }

    /// <summary>From head units (y up) to the pixels of an upright picture of this size, its centre on the pivot.</summary>
    public static SKMatrix HeadToPicture(float width, float height) => HeadToPixels(width, height, PixelsPerUnit(width, height));

    /// <summary>From head units (y up) to the pixels (rows from the top) of a picture of this size at this scale, its centre on the pivot.</summary>
    public static SKMatrix HeadToPixels(float width, float height, float pixelsPerUnit) =>
        SKMatrix.CreateTranslation(width / 2f, height / 2f)
            .PreConcat(SKMatrix.CreateScale(pixelsPerUnit, -pixelsPerUnit))
            .PreConcat(SKMatrix.CreateTranslation(-Pivot.X, -Pivot.Y));

    private static Vector2 MeasureHalfExtent()
    {
        using var outline = HeadShape.Outline();
        var bounds = outline.TightBounds;
        var halfWidth = MathF.Max(MathF.Abs(bounds.Left - Pivot.X), MathF.Abs(bounds.Right - Pivot.X));
        var halfHeight = MathF.Max(MathF.Abs(bounds.Top - Pivot.Y), MathF.Abs(bounds.Bottom - Pivot.Y));
        return new Vector2(halfWidth, halfHeight);
    }
}
