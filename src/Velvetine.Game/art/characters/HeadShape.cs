using SkiaSharp;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// The head every character shares, in character units (y up): the cranium, the eye line, the sockets and the ears
/// are the same for all, so hats, glasses and earrings fit every head; only the cheeks, jaw and chin follow the
/// character's <see cref="FaceShape"/>. Above the hairline the head is bare of skin: the back hair behind it shows
/// through as the scalp. The head sprite and every face sprite share this, so a face lies on its head pixel for pixel.
/// </summary>
internal static class HeadShape
{
    public const float Left = -2.9f;
    public const float Bottom = 0.2f;
    public const float Right = 2.9f;
    public const float Top = 6.2f;
    public const float CentreY = 3.2f;

    /// <summary>The top of the skull on the centre line.</summary>
    public const float CrownY = 5.95f;

    /// <summary>Half the head's width at its widest, just above the eyes.</summary>
    public const float HalfWidth = 2.28f;

    public const float EyeX = 0.95f;
    public const float EyeY = 3.2f;
    public const float SocketRadiusX = 0.6f;
    public const float SocketRadiusY = 0.7f;

    /// <summary>The opening the face leaves over a socket; a little smaller, so no socket edge ever shows.</summary>
    public const float OpeningRadiusX = 0.57f;
    public const float OpeningRadiusY = 0.67f;

    public const float OutlineWidth = 0.06f;

    public const float EarX = 2.3f;
    public const float EarY = 2.65f;

    public static SKPoint Eye(int side) => new(side * EyeX, EyeY);

    public static SKPath Outline() => Outline(default);

    /// <summary>The head's outline, ears left out; the cranium down to the widest point is the same for every shape.</summary>
    public static SKPath Outline(FaceShape shape) => ShapeKit.Path(b =>
    {
        float chinY = 0.5f - shape.ChinDrop;
        float jawX = 1.55f + shape.Jaw;
        float jawY = 1.15f - shape.ChinDrop * 0.5f;
        float cheekX = 2.0f + shape.Cheek;
        float chinX = 0.5f + shape.Chin;
        float chinCurveX = 1.05f + shape.Jaw * 0.6f + shape.Chin * 0.3f;
        b.MoveTo(0, CrownY);
        b.CubicTo(1.3f, CrownY, 2.3f, 5.1f, HalfWidth, 3.7f);
        b.CubicTo(2.27f + shape.Cheek * 0.4f, 2.5f, cheekX, 1.6f, jawX, jawY);
        b.CubicTo(chinCurveX, 0.62f - shape.ChinDrop, chinX, chinY, 0, chinY);
        b.CubicTo(-chinX, chinY, -chinCurveX, 0.62f - shape.ChinDrop, -jawX, jawY);
        b.CubicTo(-cheekX, 1.6f, -2.27f - shape.Cheek * 0.4f, 2.5f, -HalfWidth, 3.7f);
        b.CubicTo(-2.3f, 5.1f, -1.3f, CrownY, 0, CrownY);
        b.Close();
    });

    /// <summary>The head's outline shrunk towards its centre, clear of the outline stroke.</summary>
    public static SKPath Inset(FaceShape shape)
    {
        var path = Outline(shape);
        var shrink = SKMatrix.CreateScale(0.975f, 0.975f, 0, CentreY);
        path.Transform(in shrink);
        return path;
    }

    /// <summary>Everything above the hairline: from the sideburns in front of the ears, over the temples and the forehead.</summary>
    public static SKPath Scalp(Hairline hairline) => ShapeKit.Path(b =>
    {
        b.MoveTo(-3f, 3.05f);
        b.LineTo(-2.45f, 3.1f);
        b.CubicTo(-2.2f, 3.25f, -2.1f, 3.7f, -2.02f, 4.2f);
        switch (hairline)
        {
            case Hairline.Peak:
                b.CubicTo(-1.85f, 4.75f, -1.1f, 5.12f, -0.42f, 5.18f);
                b.QuadTo(-0.12f, 5.16f, 0, 5.02f);
                b.QuadTo(0.12f, 5.16f, 0.42f, 5.18f);
                b.CubicTo(1.1f, 5.12f, 1.85f, 4.75f, 2.02f, 4.2f);
                break;
            case Hairline.SidePart:
                b.CubicTo(-1.9f, 4.85f, -1.25f, 5.3f, -0.7f, 5.42f);
                b.CubicTo(-0.2f, 5.3f, 1.2f, 5.12f, 1.75f, 4.78f);
                b.QuadTo(1.97f, 4.55f, 2.02f, 4.2f);
                break;
            case Hairline.Square:
                b.CubicTo(-1.98f, 4.55f, -1.9f, 4.8f, -1.65f, 4.98f);
                b.CubicTo(-1.1f, 5.32f, 1.1f, 5.32f, 1.65f, 4.98f);
                b.CubicTo(1.9f, 4.8f, 1.98f, 4.55f, 2.02f, 4.2f);
                break;
            default:
                b.CubicTo(-1.85f, 4.8f, -1.05f, 5.25f, 0, 5.25f);
                b.CubicTo(1.05f, 5.25f, 1.85f, 4.8f, 2.02f, 4.2f);
                break;
        }

        b.CubicTo(2.1f, 3.7f, 2.2f, 3.25f, 2.45f, 3.1f);
        b.LineTo(3f, 3.05f);
        b.LineTo(3f, 7f);
        b.LineTo(-3f, 7f);
        b.Close();
    });

    /// <summary>The skin of the head: inside its outline and below the hairline.</summary>
    public static SKPath Skin(FaceShape shape, Hairline hairline)
    {
        using var outline = Outline(shape);
        using var scalp = Scalp(hairline);
        return outline.Op(scalp, SKPathOp.Difference);
    }

    /// <summary>Skin fill and soft edge shading of the face, without the outline.</summary>
    public static void PaintSkin(SKCanvas canvas, SkinTone skin, FaceShape shape)
    {
        using var outline = Outline(shape);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(
            new SKPoint(-0.45f, 3.75f),
            3.4f,
            (0f, skin.Light),
            (0.5f, skin.Base),
            (0.82f, ArtPalette.Mix(skin.Base, skin.Shade, 0.35f)),
            (1f, skin.Shade)));
        canvas.DrawPath(outline, fill);
        ShapeKit.InnerShade(canvas, outline, skin.Shade.Fade(0.7f), 0.3f, 0.09f);
    }
}
