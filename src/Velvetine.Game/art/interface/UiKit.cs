using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The pieces every interface sprite is built from, in canvas pixels (y down, one reference-canvas pixel per sprite
/// pixel): glossy candy faces with a deep lip, soft drop shadows, cream panels with a candy rim, sparkles and stars.
/// </summary>
internal static class UiKit
{
    public const float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    private const float LargeBlurArea = 300 * 300;

    public static SpriteCanvas Canvas(int width, int height) => SpriteCanvas.Pixels(width, height, PixelsPerUnit);

    /// <summary>
    /// A canvas painted by <paramref name="draw"/> on the calling thread. The interface families already run side by
    /// side, so even the big panels are cheaper painted in one go than replayed band by band.
    /// </summary>
    public static SpriteCanvas Paint(int width, int height, Action<SKCanvas> draw)
    {
        var sprite = Canvas(width, height);
        draw(sprite.Canvas);
        return sprite;
    }

    /// <summary>The sprite with its pivot in the middle, which is where every interface picture is placed from.</summary>
    public static AtlasEntry Centred(SpriteCanvas sprite, string name) => sprite.Finish(name, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// A canvas painted by <paramref name="draw"/> in bands on all cores, for the full-screen pictures whose single
    /// paint would outlast every other family.
    /// </summary>
    public static SpriteCanvas PaintBanded(int width, int height, Action<SKCanvas> draw) => SpriteCanvas.Rasterize(width, height, PixelsPerUnit, draw);

    /// <summary>A soft shadow of <paramref name="path"/> cast down by <paramref name="drop"/>.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float drop, float sigma, float alpha = 0.3f)
    {
        canvas.Save();
        canvas.Translate(0, drop);
        if (IsLarge(path))
        {
            // Over a big shape a blur costs more than the whole rest of the sprite; nested outlines of a few
            // widths fall off just as softly outside the shape, which is the only part a shadow shows.
            using var core = ShapeKit.Fill(InterfacePalette.ShadowTone.Fade(alpha * 0.5f));
            canvas.DrawPath(path, core);
            Contours(canvas, path, InterfacePalette.ShadowTone.Fade(alpha), 4 * sigma);
        }
        else
        {
            using var paint = ShapeKit.Soft(InterfacePalette.ShadowTone.Fade(alpha), sigma);
            canvas.DrawPath(path, paint);
        }

        canvas.Restore();
    }

    /// <summary>Darkens the inside of a shape along its edge, softly, as if it curved away from the light.</summary>
    public static void InnerShade(SKCanvas canvas, SKPath path, SKColor color, float width, float sigma)
    {
        if (IsLarge(path))
        {
            ShapeKit.Inside(canvas, path, () => Contours(canvas, path, color, width + 2 * sigma));
            return;
        }

        ShapeKit.InnerShade(canvas, path, color, width, sigma);
    }

    /// <summary>A soft glow along the outline of a shape, <paramref name="width"/> wide and blurred by <paramref name="sigma"/>.</summary>
    public static void Haze(SKCanvas canvas, SKPath path, SKColor color, float width, float sigma)
    {
        if (IsLarge(path))
        {
            Contours(canvas, path, color.Fade(Math.Min(1, color.Alpha / 255f * 1.6f)), width + 3 * sigma);
            return;
        }

        using var paint = ShapeKit.Soft(color, sigma, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Outlines of the shape stacked from thin to <paramref name="widest"/>, together about half of <paramref name="color"/> at the edge.</summary>
    private static void Contours(SKCanvas canvas, SKPath path, SKColor color, float widest)
    {
        const int steps = 6;
        using var paint = ShapeKit.Stroke(color.Fade(color.Alpha / 255f / (steps + 1)), 1);
        for (int i = 1; i <= steps; i++)
        {
            paint.StrokeWidth = widest * i / steps;
            canvas.DrawPath(path, paint);
        }
    }

    private static bool IsLarge(SKPath path) => path.Bounds.Width * path.Bounds.Height > LargeBlurArea;

    /// <summary>A glossy face: light at the top, the body below, a soft darker rim inside and a gloss band.</summary>
    public static void CandyFace(SKCanvas canvas, SKPath face, Candy candy, float outline, bool gloss = true)
    {
        var bounds = face.Bounds;
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, bounds.Top),
            new SKPoint(0, bounds.Bottom),
            (0f, candy.Light),
            (0.5f, candy.Base),
            (1f, ArtPalette.Mix(candy.Base, candy.Deep, 0.55f))));
        canvas.DrawPath(face, fill);
        InnerShade(canvas, face, candy.Deep.Fade(0.55f), outline * 2.6f, outline * 0.9f);
        if (gloss)
        {
            Gloss(canvas, face);
        }

        using var stroke = ShapeKit.Stroke(candy.Outline, outline);
        canvas.DrawPath(face, stroke);
    }

    /// <summary>A white band of light over the top of a shape, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKPath face, float strength = 0.85f)
    {
        var b = face.Bounds;
        ShapeKit.Inside(canvas, face, () =>
        {
            float top = b.Top + b.Height * 0.07f;
            float height = b.Height * 0.36f;
            using var gloss = ShapeKit.Fill(ShapeKit.Linear(
                new SKPoint(0, top),
                new SKPoint(0, top + height),
                (0f, SKColors.White.Fade(strength)),
                (1f, SKColors.White.Fade(0.05f))));
            float radius = Math.Min(height / 2, b.Width * 0.3f);
            canvas.DrawRoundRect(b.Left + b.Width * 0.14f, top, b.Width * 0.72f, height, radius, radius, gloss);
        });
    }

    /// <summary>Two white dots of light, the sparkle on the upper left of every candy face.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float size)
    {
        using var white = ShapeKit.Fill(SKColors.White);
        canvas.DrawCircle(x, y, size, white);
        canvas.DrawCircle(x + size * 2.4f, y - size * 1.1f, size * 0.55f, white);
    }

    /// <summary>A round candy button: a deep lip under a glossy face of radius <paramref name="radius"/> centred at (cx, cy).</summary>
    public static void RoundButton(SKCanvas canvas, float cx, float cy, float radius, Candy candy)
    {
        float lip = radius * 0.13f;
        float outline = Math.Max(3f, radius * 0.065f);
        using var lipPath = ShapeKit.Circle(cx, cy + lip, radius);
        Shadow(canvas, lipPath, radius * 0.06f, radius * 0.06f, 0.35f);
        ShapeKit.Outlined(canvas, lipPath, candy.Deep, candy.Outline, outline);
        using var face = ShapeKit.Circle(cx, cy, radius);
        CandyFace(canvas, face, candy, outline);
        Glint(canvas, cx - radius * 0.52f, cy - radius * 0.42f, radius * 0.085f);
    }

    /// <summary>A round candy button of the given width with a glyph on it; used on every screen.</summary>
    public static AtlasEntry GlyphButton(string name, int width, Candy candy, Glyph glyph, float glyphScale = 0.56f)
    {
        int height = (int)MathF.Ceiling(width * 1.06f);
        using var sprite = Canvas(width, height);
        float radius = width * 0.43f;
        float cx = width / 2f;
        float cy = width * 0.47f;
        RoundButton(sprite.Canvas, cx, cy, radius, candy);
        IconGlyphs.Draw(sprite.Canvas, glyph, cx, cy, radius * 2 * glyphScale, candy.Outline);
        return Centred(sprite, name);
    }

    /// <summary>A pill-shaped candy button filling the rectangle given (the lip included).</summary>
    public static void PillButton(SKCanvas canvas, SKRect area, Candy candy, float? corner = null)
    {
        float lip = area.Height * 0.1f;
        float outline = Math.Max(3f, area.Height * 0.032f);
        float radius = corner ?? (area.Height - lip) / 2;
        using var lipPath = ShapeKit.RoundRect(area.Left, area.Top + lip, area.Right, area.Bottom, radius);
        Shadow(canvas, lipPath, area.Height * 0.025f, area.Height * 0.025f, 0.35f);
        ShapeKit.Outlined(canvas, lipPath, candy.Deep, candy.Outline, outline);
        using var face = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom - lip, radius);
        CandyFace(canvas, face, candy, outline);
        Glint(canvas, area.Left + radius * 0.55f, area.Top + (area.Height - lip) * 0.28f, area.Height * 0.045f);
    }

    /// <summary>
    /// A cream panel with a thick candy rim and a soft shadow: the card every popup and tray is drawn on.
    /// <paramref name="area"/> is the outer edge of the rim.
    /// </summary>
    public static void Panel(SKCanvas canvas, SKRect area, float corner, Candy rim, float rimWidth, SKColor? body = null)
    {
        using var outer = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom, corner);
        Shadow(canvas, outer, rimWidth * 0.5f, rimWidth * 0.6f, 0.3f);
        var inner = SKRect.Inflate(area, -rimWidth, -rimWidth);
        using var innerPath = ShapeKit.RoundRect(inner.Left, inner.Top, inner.Right, inner.Bottom, Math.Max(4, corner - rimWidth));

        // The rim is shaded as a ring and the body as a flat colour with a gradient only where it darkens at the
        // bottom, so a big panel costs little more than a small one.
        using var ring = outer.Op(innerPath, SKPathOp.Difference);
        using var rimFill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, area.Top),
            new SKPoint(0, area.Bottom),
            (0f, rim.Light),
            (0.12f, rim.Base),
            (1f, rim.Deep)));
        canvas.DrawPath(ring, rimFill);
        using var rimStroke = ShapeKit.Stroke(rim.Outline, Math.Max(3f, rimWidth * 0.22f));
        canvas.DrawPath(outer, rimStroke);

        var fill = body ?? InterfacePalette.Cream;
        var top = ArtPalette.Mix(fill, SKColors.White, 0.5f);
        using var bodyFill = ShapeKit.Fill(top);
        canvas.DrawPath(innerPath, bodyFill);
        ShapeKit.Inside(canvas, innerPath, () =>
        {
            float bandTop = inner.Bottom - Math.Min(inner.Height * 0.4f, 220);
            using var band = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, bandTop), new SKPoint(0, inner.Bottom), (0f, top), (1f, ArtPalette.Mix(fill, InterfacePalette.CreamShade, 0.55f))));
            canvas.DrawRect(inner.Left, bandTop, inner.Width, inner.Bottom - bandTop, band);
        });
        InnerShade(canvas, innerPath, rim.Deep.Fade(0.35f), rimWidth * 0.5f, rimWidth * 0.25f);
        using var innerStroke = ShapeKit.Stroke(rim.Outline.Fade(0.8f), Math.Max(2.5f, rimWidth * 0.14f));
        canvas.DrawPath(innerPath, innerStroke);

        // Dots of light along the top of the rim, as on a glazed biscuit.
        using var dot = ShapeKit.Fill(SKColors.White.Fade(0.75f));
        canvas.DrawCircle(area.Left + corner * 0.75f, area.Top + rimWidth * 0.5f, rimWidth * 0.17f, dot);
        canvas.DrawCircle(area.Left + corner * 0.75f + rimWidth * 0.55f, area.Top + rimWidth * 0.42f, rimWidth * 0.09f, dot);
    }

    /// <summary>A faint pattern of little hearts on a panel's body, clipped to <paramref name="area"/>.</summary>
    public static void HeartPattern(SKCanvas canvas, SKPath area, SKColor color, float spacing, float size)
    {
        var b = area.Bounds;
        ShapeKit.Inside(canvas, area, () =>
        {
            using var paint = ShapeKit.Fill(color);
            int row = 0;
            for (float y = b.Top + spacing * 0.5f; y < b.Bottom; y += spacing * 0.7f, row++)
            {
                for (float x = b.Left + (row % 2 == 0 ? spacing * 0.5f : spacing); x < b.Right; x += spacing)
                {
                    using var heart = SalonDecor.Heart(x, y, size);
                    canvas.DrawPath(heart, paint);
                }
            }
        });
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static SKPath Twinkle(float cx, float cy, float radius, float waist = 0.22f) => ShapeKit.Path(b =>
    {
        float w = radius * waist;
        b.MoveTo(cx, cy - radius);
        b.QuadTo(cx + w * 0.35f, cy - w * 0.35f, cx + radius, cy);
        b.QuadTo(cx + w * 0.35f, cy + w * 0.35f, cx, cy + radius);
        b.QuadTo(cx - w * 0.35f, cy + w * 0.35f, cx - radius, cy);
        b.QuadTo(cx - w * 0.35f, cy - w * 0.35f, cx, cy - radius);
        b.Close();
    });

    public static void DrawTwinkle(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var path = Twinkle(cx, cy, radius);
        using var paint = ShapeKit.Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A star of <paramref name="points"/> points whose corners are rounded by <paramref name="round"/> pixels.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float round)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }

        using var sharp = ShapeKit.Path(b => b.AddPoly(corners, true));
        using var rounding = SKPathEffect.CreateCorner(round);
        using var paint = new SKPaint { PathEffect = rounding, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    /// <summary>A plump five-pointed star in gold with an outline, a highlight and a glint.</summary>
    public static void GoldStar(SKCanvas canvas, float cx, float cy, float radius, Candy? candy = null)
    {
        var tone = candy ?? Candy.Lemon;
        using var star = Star(cx, cy + radius * 0.06f, radius, radius * 0.5f, 5, radius * 0.18f);
        Shadow(canvas, star, radius * 0.08f, radius * 0.06f, 0.3f);
        CandyFace(canvas, star, tone, Math.Max(3f, radius * 0.08f), gloss: false);
        ShapeKit.Inside(canvas, star, () =>
        {
            using var light = ShapeKit.Soft(SKColors.White.Fade(0.7f), radius * 0.08f);
            canvas.DrawOval(cx - radius * 0.18f, cy - radius * 0.2f, radius * 0.22f, radius * 0.3f, light);
        });
        Glint(canvas, cx - radius * 0.22f, cy - radius * 0.28f, radius * 0.07f);
    }

    /// <summary>A round-cornered box whose shape is traced by a stroked line, for outline-only frames.</summary>
    public static SKPath Ring(SKPath shape, float width)
    {
        using var paint = ShapeKit.Stroke(SKColors.Black, width);
        return paint.GetFillPath(shape);
    }
}
