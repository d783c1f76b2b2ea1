using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The head of character 0 in character units (y up): its outline, its skin shading and where the eyes sit. The head
/// sprite and every face sprite share this, so a face's skin lies on the head's pixel for pixel.
/// </summary>
internal static class HeadShape
{
    public const float Left = -2.9f;
    public const float Bottom = 0.2f;
    public const float Right = 2.9f;
    public const float Top = 6.2f;
    public const float CentreY = 3.2f;

    public const float EyeX = 0.95f;
    public const float EyeY = 3.2f;
    public const float SocketRadiusX = 0.6f;
    public const float SocketRadiusY = 0.7f;

    /// <summary>The opening the face leaves over a socket; a little smaller, so no socket edge ever shows.</summary>
    public const float OpeningRadiusX = 0.57f;
    public const float OpeningRadiusY = 0.67f;

    public const float OutlineWidth = 0.06f;

    public static SKPoint Eye(int side) => new(side * EyeX, EyeY);

    public static SKPath Outline() => ShapeKit.Path(b =>
    {
        b.MoveTo(0, 5.95f);
        b.CubicTo(1.3f, 5.95f, 2.3f, 5.1f, 2.28f, 3.7f);
        b.CubicTo(2.27f, 2.5f, 2.0f, 1.6f, 1.55f, 1.15f);
        b.CubicTo(1.05f, 0.62f, 0.5f, 0.5f, 0, 0.5f);
        b.CubicTo(-0.5f, 0.5f, -1.05f, 0.62f, -1.55f, 1.15f);
        b.CubicTo(-2.0f, 1.6f, -2.27f, 2.5f, -2.28f, 3.7f);
        b.CubicTo(-2.3f, 5.1f, -1.3f, 5.95f, 0, 5.95f);
        b.Close();
    });

    /// <summary>The head outline shrunk towards its centre, clear of the outline stroke.</summary>
    public static SKPath Inset()
    {
        var path = Outline();
        var shrink = SKMatrix.CreateScale(0.975f, 0.975f, 0, CentreY);
        path.Transform(in shrink);
        return path;
    }

    /// <summary>Skin fill and soft edge shading of the face, without the outline.</summary>
    public static void PaintSkin(SKCanvas canvas)
    {
        using var outline = Outline();
        using var skin = ShapeKit.Fill(ShapeKit.Radial(
            new SKPoint(-0.45f, 3.75f),
            3.4f,
            (0f, ArtPalette.SkinLight),
            (0.5f, ArtPalette.Skin),
            (0.82f, ArtPalette.Mix(ArtPalette.Skin, ArtPalette.SkinShade, 0.35f)),
            (1f, ArtPalette.SkinShade)));
        canvas.DrawPath(outline, skin);
        ShapeKit.InnerShade(canvas, outline, ArtPalette.SkinShade.Fade(0.7f), 0.3f, 0.09f);
    }
}
