/*
 * Paints one finished portrait card by composing sprites in memory instead of placing objects in a
 * scene. Draw first has the character painters make the doll's parts and one sprite for each
 * strand style, then PaintDoll lays them over the backdrop from back to front, with Place doing
 * the work of a scene transform. The rim goes on last, over the clipped edge of the picture. The
 * parts are only working material: Draw owns their bitmaps and disposes them once the card has
 * been handed over.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// The portrait on the home screen's special card: a fashion doll of our own, all glamour, with long copper waves,
/// a starry teal gown and gold star jewellery, under a spotlight on a lilac card with a gold rim. She is put together
/// from the character painters, so she matches the cast.
/// </summary>
internal static class DollCardArt
{
    public const string Name = "card_barbie";

    /// <summary>
    /// The card measures 8.4 by 12.2 units, so at this scale the picture is about 420 by 610
    /// pixels. Parts keep their own scales, which Place converts.
    /// </summary>
    private const float PixelsPerUnit = 50f;
    private const float Left = -4.2f;
    private const float Right = 4.2f;
    private const float Bottom = -4.6f;
    private const float Top = 7.6f;
    private const float Corner = 0.55f;
    /// <summary>
    /// Used both to draw the face and to look it up by name; the two must agree or the lookup
    /// throws.
    /// </summary>
    private const int SmileFace = 1;

    /// <summary>
    /// The id lies just past the cast's, which keeps her part names distinct. Her hair's colour
    /// comes from CastPalette.DollHair, as the strands' paint and the back hair's tint, not from
    /// the colour number 0.
    /// </summary>
    private static readonly CharacterLook Look = new(
        CharacterLooks.Count,
        CastPalette.Skins.Doll,
        CastPalette.Irises.Doll,
        new FaceShape(0.02f, -0.06f, -0.1f, 0f),
        Hairline.SidePart,
        new BrowStyle(CastPalette.Brows.Copper, 0.85f, 0.05f, 1.35f),
        LashStyle.Doll,
        new LipStyle(CastPalette.Lips.Doll, 1.05f, Gloss: true),
        NoseStyle.Button,
        1.2f,
        new HairDesign(HairCut.Long, 0, HairFamily.BigCurls, HairFamily.BigCurls),
        new OutfitDesign(SleeveKind.Straps, NecklineKind.VNeck, ClothPattern.Stars, CastPalette.Cloth.Lagoon, CastPalette.Cloth.Lagoon, CastPalette.DollGold),
        FaceMarks.BeautyMark);

    /// <summary>
    /// Runs lazily, as an iterator: nothing is painted until the caller enumerates, and the
    /// clean-up waits until the enumerator moves past the card or is disposed.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw()
    {
        var parts = new List<AtlasEntry>();
        var strands = new Dictionary<int, AtlasEntry>();
        try
        {
            parts.AddRange(BackHairArt.Draw(Look));
            parts.AddRange(BodyArt.Draw([Look]));
            var clothes = ClothesFrame.Paint(Name + "_clothes", c => ClothesArt.Paint(c, Look.Outfit, Fit.Worn));
            parts.Add(clothes);
            parts.AddRange(CharacterArt.DrawHead(Look, [SmileFace]));
            // Part names must be unique, since a duplicate key throws here.
            var byName = parts.ToDictionary(p => p.Name, StringComparer.Ordinal);
            // The 0 is the first strand's sorting order; the card ignores sorting orders and draws
            // strands in list order.
            var layout = HairCuts.Strands(Look.Hair, 0);
            foreach (int style in layout.Select(s => s.Style).Distinct())
            {
                strands[style] = PaintStrand(style);
            }

            using var sprite = SpriteCanvas.World(Left, Bottom, Right, Top, PixelsPerUnit);
            var canvas = sprite.Canvas;
            // Inset by 0.06, close to half the 0.14 rim stroke, so the rim reaches the picture's
            // edge.
            using var card = ShapeKit.RoundRect(Left + 0.06f, Bottom + 0.06f, Right - 0.06f, Top - 0.06f, Corner);
            ShapeKit.Inside(canvas, card, () => PaintDoll(canvas, byName, clothes, layout, strands));
            using var rim = ShapeKit.Stroke(CastPalette.DollGold, 0.14f);
            canvas.DrawPath(card, rim);
            using var rimEdge = ShapeKit.Stroke(CastPalette.DollGoldDark, 0.04f);
            canvas.DrawPath(card, rimEdge);
            yield return sprite.Finish(Name, new Vector2(0.5f, 0.5f));
        }
        finally
        {
            // Also reached when a painter throws, and then frees the parts collected so far. The
            // finished card is in neither collection, so its bitmap stays with the caller.
            foreach (var part in parts.Concat(strands.Values))
            {
                part.Bitmap.Dispose();
            }
        }
    }

    /// <summary>The doll on the card: back hair, body, clothes, necklace, head, eyes, face and strands, back to front, and two stars beside her head.</summary>
    private static void PaintDoll(SKCanvas canvas, IReadOnlyDictionary<string, AtlasEntry> byName, AtlasEntry clothes, IReadOnlyList<StrandPlacement> layout, IReadOnlyDictionary<int, AtlasEntry> strands)
    {
        PaintBackdrop(canvas);
        var head = new Vector2(0, HeadShape.CentreY);
        // Modulate multiplies channels, so the light grey painting keeps its shading: grey 200
        // under a tint channel of 180 gives about 141.
        using var copper = SKColorFilter.CreateBlendMode(CastPalette.DollHair.Base, SKBlendMode.Modulate);
        using var tint = new SKPaint { ColorFilter = copper };
        Place(canvas, byName[BackHairArt.Name(Look.Id)], head, paint: tint);
        Place(canvas, byName[BodyArt.Name(Look.Id)], Vector2.Zero);
        Place(canvas, clothes, Vector2.Zero);
        DrawNecklace(canvas);
        Place(canvas, byName[CharacterArt.HeadName(Look.Id)], head);
        foreach (int side in new[] { -1, 1 })
        {
            var eye = new Vector2(side * HeadShape.EyeX, HeadShape.EyeY);
            Place(canvas, byName[CharacterArt.EyeSocketName(Look.Id)], eye);
            Place(canvas, byName[CharacterArt.EyeBallName(Look.Id)], eye + new Vector2(side * 0.04f, CharacterArt.EyeBallRestY));
        }

        // Must follow the eyes: its openings are slightly smaller than the sockets and hide their
        // edges.
        Place(canvas, byName[FaceArt.Name(SmileFace, Look.Id)], head);
        foreach (var strand in layout)
        {
            Place(canvas, strands[strand.Style], strand.Root, strand.Rotation, strand.Length);
        }

        DrawStar(canvas, new SKPoint(1.45f, 5.75f), 0.42f, -12f);
        DrawStar(canvas, new SKPoint(1.95f, 5.25f), 0.2f, 18f);
    }

    private static AtlasEntry PaintStrand(int style)
    {
        // A style number packs family and width as family * 3 + width: style 7 is family 2 at
        // width index 1.
        using var sprite = SpriteCanvas.Pixels(HairArt.Widths[style % 3], HairArt.StrandHeight, HairArt.PixelsPerUnit);
        var painter = new HairStrandPainter(sprite.Canvas, CastPalette.DollHair, sprite.Width, sprite.Height);
        painter.Paint((HairFamily)(style / 3));
        painter.PaintAccents((HairFamily)(style / 3));
        return sprite.Finish(HairArt.StyleNames[style], HairArt.StrandPivot);
    }

    /// <summary>Draws a part with its pivot at <paramref name="at"/>, turned and stretched like a scene object would be.</summary>
    private static void Place(SKCanvas canvas, AtlasEntry part, Vector2 at, float rotation = 0f, float length = 1f, SKPaint? paint = null)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(rotation);
        // Applied inside the rotation, so a strand stretches along its own length whichever way it
        // is turned.
        canvas.Scale(1f, length);
        canvas.Scale(1f / part.PixelsPerUnit, -1f / part.PixelsPerUnit);
        // The pivot's height counts from the bottom but bitmap rows from the top: with height 100
        // and pivot 0.9, row 10 lands on the target point.
        canvas.Translate(-part.Pivot.X * part.Bitmap.Width, -(1f - part.Pivot.Y) * part.Bitmap.Height);
        canvas.DrawBitmap(part.Bitmap, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        canvas.Restore();
    }

    private static void PaintBackdrop(SKCanvas canvas)
    {
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, Top), new SKPoint(0, Bottom), (0f, CastPalette.DollCardTop), (1f, CastPalette.DollCardBottom)));
        canvas.DrawRect(Left, Bottom, Right - Left, Top - Bottom, fill);
        ShapeKit.Glow(canvas, 0, 3.6f, 4.2f, SKColors.White.Fade(0.75f));
        // The fixed seed repeats the same twinkles on each run; adding or reordering draws from it
        // would move them.
        var random = new ArtRandom(19);
        for (int i = 0; i < 16; i++)
        {
            var at = new SKPoint(random.Range(Left + 0.3f, Right - 0.3f), random.Range(1f, Top - 0.3f));
            DrawTwinkle(canvas, at, random.Range(0.08f, 0.2f));
        }
    }

    private static void DrawTwinkle(SKCanvas canvas, SKPoint at, float size)
    {
        using var star = ShapeKit.Path(b =>
        {
            b.MoveTo(at.X, at.Y + size);
            // Each curve's control point is the centre, which pulls the sides inward into four
            // thin points.
            b.QuadTo(at.X, at.Y, at.X + size * 0.7f, at.Y);
            b.QuadTo(at.X, at.Y, at.X, at.Y - size);
            b.QuadTo(at.X, at.Y, at.X - size * 0.7f, at.Y);
            b.QuadTo(at.X, at.Y, at.X, at.Y + size);
            b.Close();
        });
        using var paint = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawPath(star, paint);
    }

    private static void DrawNecklace(SKCanvas canvas)
    {
        using var chain = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.74f, -0.35f);
            b.CubicTo(-0.7f, -0.9f, -0.3f, -1.15f, 0, -1.18f);
            b.CubicTo(0.3f, -1.15f, 0.7f, -0.9f, 0.74f, -0.35f);
        });
        using var gold = ShapeKit.Stroke(CastPalette.DollGold, 0.06f);
        canvas.DrawPath(chain, gold);
        using var shade = ShapeKit.Stroke(CastPalette.DollGoldDark.Fade(0.7f), 0.02f);
        canvas.DrawPath(chain, shade);
        // The star's tip reaches -1.16, just overlapping the chain's lowest point at -1.18, so it
        // appears to hang from it.
        DrawStar(canvas, new SKPoint(0, -1.42f), 0.26f, 0f);
    }

    private static void DrawStar(SKCanvas canvas, SKPoint at, float radius, float turn)
    {
        using var star = ShapeKit.Path(b =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten corners, 36 degrees apart, alternate between tip and notch; the first points
                // straight up before the turn.
                float r = i % 2 == 0 ? radius : radius * 0.48f;
                float angle = MathF.PI / 2 + i * MathF.PI / 5 + turn * MathF.PI / 180f;
                var point = new SKPoint(at.X + r * MathF.Cos(angle), at.Y + r * MathF.Sin(angle));
                if (i == 0)
                {
                    b.MoveTo(point);
                }
                else
                {
                    b.LineTo(point);
                }
            }

            b.Close();
        });
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(at.X - radius * 0.2f, at.Y + radius * 0.25f), radius * 1.2f, (0f, CastPalette.DollGlint), (0.6f, CastPalette.DollGold), (1f, CastPalette.DollGoldDark)));
        ShapeKit.Outlined(canvas, star, fill, CastPalette.DollGoldDark, radius * 0.12f);
    }
}
