using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// The cutting patterns of the clothes, fitted to the shared body: neck 0.72 to each side, shoulders meeting the arms
/// near (2.1, -1.05), the arms hanging from x 2.45 to 3.3, the torso running on below the view. Torsos, sleeves, collars
/// and the lower garments of two-piece outfits; coordinates are character units with the character's root at the
/// origin, y up.
/// </summary>
internal static class Tailor
{
    public const float BodyBottom = -12f;

    /// <summary>Where a separate top ends and the skirt under it begins.</summary>
    public const float WaistY = -6.2f;

    private const float ShoulderX = 2.1f;
    private const float ArmpitX = 2.55f;
    private const float ArmpitY = -2.8f;
    private const float SideX = 2.64f;

    public enum Neck
    {
        Crew,
        HighCrew,
        Scoop,
        V,
        Sweetheart,
    }

    public enum Shoulders
    {
        Sleeved,
        Straps,
        Bare,
    }

    /// <summary>The height of the top of the shoulder at a distance from the centre line, on the skin's edge.</summary>
    public static float ShoulderY(float x)
    {
        (float X, float Y)[] samples = [(0.72f, -0.35f), (0.86f, -0.6f), (1.0f, -0.71f), (1.2f, -0.82f), (1.5f, -0.92f), (1.8f, -0.99f), (2.1f, -1.03f)];
        x = Math.Clamp(MathF.Abs(x), samples[0].X, samples[^1].X);
        for (int i = 1; i < samples.Length; i++)
        {
            if (x <= samples[i].X)
            {
                float t = (x - samples[i - 1].X) / (samples[i].X - samples[i - 1].X);
                return samples[i - 1].Y + (samples[i].Y - samples[i - 1].Y) * t + 0.03f;
            }
        }

        return samples[^1].Y;
    }

    /// <summary>The body of a top or dress from the neckline down to <paramref name="hem"/>.</summary>
    public static SKPath Torso(Neck neck, Shoulders shoulders, float hem, float flare = 0, float strapX = 1.55f)
    {
        var half = Neckline(neck);
        float nx = half.Current.X;
        switch (shoulders)
        {
            case Shoulders.Sleeved:
                half.Curve(nx + (ShoulderX - nx) * 0.35f, ShoulderY(nx + (ShoulderX - nx) * 0.35f), nx + (ShoulderX - nx) * 0.7f, ShoulderY(nx + (ShoulderX - nx) * 0.7f), ShoulderX, ShoulderY(ShoulderX));
                half.Curve(2.45f, -1.25f, 2.6f, -2.0f, ArmpitX, ArmpitY);
                break;
            case Shoulders.Straps:
                half.Line(strapX, ShoulderY(strapX));
                half.Curve(strapX + 0.1f, -1.8f, 2.15f, -2.8f, ArmpitX, ArmpitY - 0.05f);
                break;
        }

        // In at the waist and out again over the hips, to a skirt that flares a little.
        half.Curve(2.3f, -4.2f, ClothesFrame.WaistHalfWidth + 0.04f, -4.8f, ClothesFrame.WaistHalfWidth + 0.06f, ClothesFrame.WaistY);
        half.Curve(ClothesFrame.WaistHalfWidth + 0.1f, ClothesFrame.WaistY + ((hem - ClothesFrame.WaistY) * 0.35f), SideX - 0.15f + (flare * 0.4f), ClothesFrame.WaistY + ((hem - ClothesFrame.WaistY) * 0.6f), SideX + flare, hem);
        half.Quad(1.3f, hem - 0.1f, 0, hem - 0.12f);
        return half.Mirrored();
    }

    private static HalfOutline Neckline(Neck neck) => neck switch
    {
        Neck.Crew => new HalfOutline(new SKPoint(0, -1.05f)).Curve(0.3f, -1.05f, 0.62f, -0.95f, 0.86f, ShoulderY(0.86f)),
        Neck.HighCrew => new HalfOutline(new SKPoint(0, -0.85f)).Curve(0.3f, -0.85f, 0.6f, -0.75f, 0.8f, ShoulderY(0.8f) + 0.1f),
        Neck.Scoop => new HalfOutline(new SKPoint(0, -1.7f)).Curve(0.55f, -1.7f, 1.0f, -1.3f, 1.05f, ShoulderY(1.05f)),
        Neck.V => new HalfOutline(new SKPoint(0, -2.0f)).Line(0.92f, ShoulderY(0.92f)),
        _ => new HalfOutline(new SKPoint(0, -2.15f)).Curve(0.2f, -1.85f, 0.6f, -1.65f, 1.05f, -1.7f).Curve(1.7f, -1.75f, 2.35f, -2.2f, ArmpitX, ArmpitY),
    };

    public enum Sleeve
    {
        Puff,
        Long,
        OffShoulderPuff,
    }

    /// <summary>The right sleeve; <see cref="Mirror"/> gives the left.</summary>
    public static SKPath RightSleeve(Sleeve sleeve, float hem) => ShapeKit.Path(b =>
    {
        switch (sleeve)
        {
            case Sleeve.Puff:
                b.MoveTo(1.95f, ShoulderY(1.95f));
                b.CubicTo(2.95f, -1.0f, 3.5f, -1.6f, 3.42f, -2.5f);
                b.CubicTo(3.38f, -2.95f, 3.1f, -3.15f, 2.75f, -3.02f);
                b.CubicTo(2.65f, -2.98f, 2.58f, -2.9f, 2.5f, -2.75f);
                b.CubicTo(2.5f, -2.0f, 2.3f, -1.3f, 1.95f, ShoulderY(1.95f));
                break;
            case Sleeve.Long:
                b.MoveTo(1.95f, ShoulderY(1.95f));
                b.CubicTo(2.75f, -1.02f, 3.16f, -1.45f, 3.2f, -2.3f);
                b.LineTo(3.36f, hem);
                b.LineTo(2.42f, hem);
                b.LineTo(2.5f, -2.7f);
                b.CubicTo(2.5f, -2.0f, 2.3f, -1.3f, 1.95f, ShoulderY(1.95f));
                break;
            default:
                // Off the shoulder, the puff hugs the top of the arm.
                b.MoveTo(2.3f, -1.72f);
                b.CubicTo(2.9f, -1.6f, 3.3f, -1.95f, 3.3f, -2.55f);
                b.CubicTo(3.3f, -3.0f, 3.05f, -3.22f, 2.75f, -3.15f);
                b.CubicTo(2.6f, -3.1f, 2.5f, -3.0f, 2.45f, -2.85f);
                b.LineTo(2.3f, -1.72f);
                break;
        }

        b.Close();
    });

    public static SKPath Mirror(SKPath right)
    {
        var left = new SKPath(right);
        var flip = SKMatrix.CreateScale(-1, 1);
        left.Transform(in flip);
        return left;
    }

    /// <summary>Paints both sleeves of <paramref name="fabric"/>, with gathers on a puff and a cuff on a long sleeve's end.</summary>
    public static void Sleeves(SKCanvas canvas, Sleeve sleeve, Fabric fabric, float hem, Fabric? cuff = null)
    {
        using var right = RightSleeve(sleeve, hem);
        using var left = Mirror(right);
        foreach (var (path, side) in new[] { (right, 1), (left, -1) })
        {
            fabric.Sew(canvas, path, folds: false);
            if (sleeve is Sleeve.Puff or Sleeve.OffShoulderPuff)
            {
                ShapeKit.Inside(canvas, path, () =>
                {
                    using var gather = ShapeKit.Soft(fabric.Shade.Fade(0.9f), 0.03f, 0.07f);
                    float top = sleeve == Sleeve.Puff ? -1.1f : -1.7f;
                    foreach (float t in new[] { 0.25f, 0.5f, 0.75f })
                    {
                        using var pleat = ShapeKit.Path(p =>
                        {
                            p.MoveTo(side * (2.25f + 0.45f * t), top - 0.1f * t);
                            p.QuadTo(side * (2.5f + 0.5f * t), top - 0.45f - 0.2f * t, side * (2.55f + 0.6f * t), top - 0.8f - 0.3f * t);
                        });
                        canvas.DrawPath(pleat, gather);
                    }
                });
            }

            if (cuff is not null)
            {
                float cuffTop = sleeve == Sleeve.Long ? hem + 0.5f : -3.0f;
                using var band = ShapeKit.Path(p =>
                {
                    p.AddRect(new SKRect(side > 0 ? 2.3f : -3.5f, cuffTop, side > 0 ? 3.5f : -2.3f, hem - 0.3f));
                });
                using var clipped = band.Op(path, SKPathOp.Intersect);
                if (clipped is not null)
                {
                    cuff.Sew(canvas, clipped, folds: false);
                }
            }
        }
    }

    /// <summary>A skirt from the waist down, pleated or gathered, with a waistband.</summary>
    public static void Skirt(SKCanvas canvas, Fabric fabric, bool pleats, SKColor? band = null)
    {
        var half = new HalfOutline(new SKPoint(0, WaistY + 0.3f)).Line(SideX, WaistY + 0.3f).Curve(SideX + 0.05f, -8f, SideX + 0.1f, -10f, SideX + 0.12f, BodyBottom).Line(0, BodyBottom);
        using var skirt = half.Mirrored();
        fabric.Sew(canvas, skirt, folds: !pleats);
        if (pleats)
        {
            ShapeKit.Inside(canvas, skirt, () =>
            {
                using var fold = ShapeKit.Soft(fabric.Shade.Fade(0.8f), 0.05f, 0.08f);
                using var light = ShapeKit.Soft(ItemKit.Lighter(fabric.Color, 0.4f).Fade(0.6f), 0.06f, 0.12f);
                for (float x = -2.25f; x <= 2.3f; x += 0.75f)
                {
                    canvas.DrawLine(x, WaistY, x * 1.05f, BodyBottom, fold);
                    canvas.DrawLine(x + 0.3f, WaistY - 0.2f, (x + 0.3f) * 1.05f, BodyBottom, light);
                }
            });
        }

        using var waistband = ShapeKit.RoundRect(-SideX - 0.02f, WaistY - 0.15f, SideX + 0.02f, WaistY + 0.3f, 0.08f);
        (band is { } color ? new Fabric(color) : fabric).Sew(canvas, waistband, folds: false);
    }

    /// <summary>A sash tied round the waist of a dress, bow at the front.</summary>
    public static void Sash(SKCanvas canvas, SKColor color, float y, bool bow = true)
    {
        const float halfWidth = ClothesFrame.WaistHalfWidth + 0.14f;
        var half = new HalfOutline(new SKPoint(0, y + 0.3f)).Line(halfWidth + 0.04f, y + 0.32f).Line(halfWidth, y - 0.32f).Line(0, y - 0.3f);
        using var sash = half.Mirrored();
        new Fabric(color).Sew(canvas, sash, folds: false);
        if (bow)
        {
            ItemKit.Bow(canvas, new SKPoint(0, y), 0.6f, color);
        }
    }

    /// <summary>Two rounded collar flaps lying on the shoulders either side of the neck.</summary>
    public static void RoundCollar(SKCanvas canvas, Fabric fabric, float scale = 1f)
    {
        foreach (int side in new[] { -1, 1 })
        {
            var half = side;
            using var flap = ShapeKit.Path(b =>
            {
                b.MoveTo(half * 0.88f, -0.59f);
                b.CubicTo(half * 0.62f, -0.97f, half * 0.3f, -1.08f, half * 0.02f, -1.08f);
                b.CubicTo(half * 0.05f, -1.08f - 0.37f * scale, half * 0.35f, -1.08f - 0.64f * scale, half * (0.02f + 0.72f * scale), -1.08f - 0.59f * scale);
                b.CubicTo(half * (0.02f + 1.18f * scale), -1.08f - 0.54f * scale, half * (0.02f + 1.34f * scale), -1.08f - 0.07f * scale, half * 1.2f, -0.82f);
                b.CubicTo(half * 1.12f, -0.68f, half * 1.0f, -0.61f, half * 0.88f, -0.59f);
                b.Close();
            });
            fabric.Sew(canvas, flap, folds: false);
        }
    }

    /// <summary>The ribbed band along a hem or a neck: the shape given, with close vertical ribs.</summary>
    public static void Rib(SKCanvas canvas, SKPath band, Fabric fabric)
    {
        fabric.Sew(canvas, band, folds: false);
        ShapeKit.Inside(canvas, band, () =>
        {
            var b = band.TightBounds;
            using var rib = ShapeKit.Stroke(fabric.Shade.Fade(0.7f), 0.04f);
            for (float x = b.Left; x < b.Right; x += 0.14f)
            {
                canvas.DrawLine(x, b.Top, x, b.Bottom, rib);
            }
        });
        fabric.Outline(canvas, band);
    }

    /// <summary>The band along the bottom of a top, ending at <paramref name="hem"/>.</summary>
    public static SKPath HemBand(float hem, float height) =>
        new HalfOutline(new SKPoint(0, hem + height - 0.12f)).Quad(1.3f, hem + height - 0.1f, SideX + 0.01f, hem + height).Line(SideX + 0.02f, hem).Quad(1.3f, hem - 0.1f, 0, hem - 0.12f).Mirrored();
}
