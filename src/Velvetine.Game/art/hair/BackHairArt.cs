using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// The mass of hair behind a character's head and shoulders: it gives the hair its outline, fills the gaps between
/// strands and shows through the bare scalp above the hairline. It is painted in light greys and tinted by its
/// renderer's colour, the base colour of a hair colour number, so one sprite serves every colour the sprays give.
/// Drawn at the strands' 50 pixels per unit, its pivot at the head's centre.
/// </summary>
internal static class BackHairArt
{
    public const float PixelsPerUnit = HairArt.PixelsPerUnit;

    private const float Left = -3.6f;
    private const float Right = 3.6f;
    private const float Top = 7.2f;

    private static readonly SKColor Light = Grey(255);
    private static readonly SKColor Body = Grey(222);
    private static readonly SKColor Shade = Grey(168);
    private static readonly SKColor Line = Grey(140);
    private static readonly SKColor Outline = Grey(118);

    /// <summary>As thin as the strands' rims, so the mass behind reads as more hair rather than a cut-out edge.</summary>
    private const float OutlineWidth = HeadShape.OutlineWidth * 0.7f;

    public static string Name(int id) => $"backHair_{id}";

    public static IEnumerable<AtlasEntry> Draw(CharacterLook look)
    {
        var cut = look.Hair.Cut;
        using var sprite = SpriteCanvas.World(Left, BottomOf(cut), Right, Top, PixelsPerUnit);
        var canvas = sprite.Canvas;
        using var silhouette = Silhouette(cut);
        float parting = look.Hairline == Hairline.SidePart ? -0.7f : 0f;
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, 6.6f),
            new SKPoint(0, BottomOf(cut)),
            (0f, ArtPalette.Mix(Body, Light, 0.4f)),
            (0.35f, Body),
            (1f, ArtPalette.Mix(Body, Shade, 0.45f))));
        canvas.DrawPath(silhouette, fill);
        ShapeKit.Inside(canvas, silhouette, () =>
        {
            DrawFlow(canvas, cut, parting);
            using var head = HeadShape.Outline();
            using var occlusion = ShapeKit.Soft(Shade.Fade(0.9f), 0.18f, 0.55f);
            canvas.DrawPath(head, occlusion);
            if (cut == HairCut.Volume)
            {
                DrawCurls(canvas);
            }

            using var shine = ShapeKit.Soft(Light.Fade(0.9f), 0.08f, 0.16f);
            using var arc = ShapeKit.Path(b =>
            {
                b.MoveTo(-1.9f, 5.55f);
                b.QuadTo(0, 6.75f, 1.9f, 5.55f);
            });
            canvas.DrawPath(arc, shine);
        });
        ShapeKit.InnerShade(canvas, silhouette, Shade.Fade(0.8f), 0.3f, 0.08f);
        using var stroke = ShapeKit.Stroke(Outline, OutlineWidth);
        canvas.DrawPath(silhouette, stroke);
        yield return sprite.FinishAt(Name(look.Id), new Vector2(0, HeadShape.CentreY));
    }

    private static float BottomOf(HairCut cut) => cut switch
    {
        HairCut.Bob => 0.2f,
        HairCut.Shoulder => -1.7f,
        HairCut.Long or HairCut.BluntLong => -3.7f,
        HairCut.Locks => -1.5f,
        HairCut.Volume => -0.1f,
        _ => 1.2f,
    };

    private static SKPath Silhouette(HairCut cut) => cut switch
    {
        HairCut.Volume => Cloud(),
        HairCut.Bob => Fall(0.75f, 2.72f, ends: 0),
        HairCut.Shoulder => Fall(-1.25f, 2.95f, ends: 5),
        HairCut.Long => Fall(-3.3f, 3.0f, ends: 7),
        HairCut.BluntLong => Fall(-3.3f, 2.85f, ends: 0),
        HairCut.Locks => Fall(-1.05f, 2.9f, ends: 9),
        HairCut.Crop => Cap(0.3f, 2.5f),
        _ => Cap(0.5f, 2.62f),
    };

    /// <summary>Hair over the crown and round the back of the head, ending at the nape.</summary>
    private static SKPath Cap(float volume, float halfWidth) => ShapeKit.Path(b =>
    {
        float top = HeadShape.CrownY + volume;
        b.MoveTo(0, top);
        b.CubicTo(1.55f, top, halfWidth + 0.03f, 5.5f, halfWidth, 3.9f);
        b.CubicTo(halfWidth - 0.02f, 3.0f, 2.45f, 2.3f, 2.1f, 1.8f);
        b.QuadTo(1.2f, 1.4f, 0, 1.4f);
        b.QuadTo(-1.2f, 1.4f, -2.1f, 1.8f);
        b.CubicTo(-2.45f, 2.3f, -halfWidth + 0.02f, 3.0f, -halfWidth, 3.9f);
        b.CubicTo(-halfWidth - 0.03f, 5.5f, -1.55f, top, 0, top);
        b.Close();
    });

    /// <summary>A cap that falls on down to <paramref name="bottom"/>, with that many rounded tips along its end, or a blunt or tucked end.</summary>
    private static SKPath Fall(float bottom, float halfWidth, int ends) => ShapeKit.Path(b =>
    {
        float top = HeadShape.CrownY + 0.5f;
        b.MoveTo(0, top);
        b.CubicTo(1.55f, top, 2.65f, 5.5f, 2.62f, 3.9f);
        b.CubicTo(2.62f, 2.4f, halfWidth, 1.2f, halfWidth, bottom + 0.4f);
        if (ends == 0)
        {
            // The ends tuck under: the hem rises behind the neck.
            b.QuadTo(halfWidth, bottom, halfWidth - 0.5f, bottom);
            b.CubicTo(halfWidth * 0.45f, bottom, halfWidth * 0.3f, bottom + 0.45f, 0, bottom + 0.45f);
            b.CubicTo(-halfWidth * 0.3f, bottom + 0.45f, -halfWidth * 0.45f, bottom, -halfWidth + 0.5f, bottom);
            b.QuadTo(-halfWidth, bottom, -halfWidth, bottom + 0.4f);
        }
        else
        {
            float step = 2 * halfWidth / ends;
            for (int i = 0; i < ends; i++)
            {
                float from = halfWidth - i * step;
                float dip = i % 2 == 0 ? 0.25f : 0.1f;
                b.QuadTo(from - step * 0.2f, bottom - dip, from - step * 0.5f, bottom - dip * 0.6f);
                b.QuadTo(from - step * 0.8f, bottom - dip * 0.2f, from - step, bottom + 0.22f);
            }
        }

        b.CubicTo(-halfWidth, 1.2f, -2.62f, 2.4f, -2.62f, 3.9f);
        b.CubicTo(-2.65f, 5.5f, -1.55f, top, 0, top);
        b.Close();
    });

    /// <summary>A round cloud of curls well out from the head, its edge a ring of puffs.</summary>
    private static SKPath Cloud()
    {
        const int puffs = 15;
        var centre = new SKPoint(0, 3.55f);
        var parts = new List<SKPath> { ShapeKit.Oval(centre.X, centre.Y, 3.05f, 3.1f) };
        for (int i = 0; i < puffs; i++)
        {
            float angle = MathF.PI * 2 * i / puffs + 0.2f;
            float reach = MathF.Sin(angle) < -0.6f ? 2.55f : 2.95f;
            parts.Add(ShapeKit.Circle(centre.X + MathF.Cos(angle) * reach, centre.Y + MathF.Sin(angle) * reach * 1.02f, 0.62f));
        }

        var cloud = ShapeKit.Union(parts);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        return cloud;
    }

    /// <summary>Strand lines running from the parting over the crown and down to the ends.</summary>
    private static void DrawFlow(SKCanvas canvas, HairCut cut, float parting)
    {
        float bottom = BottomOf(cut);
        using var dark = ShapeKit.Stroke(Line.Fade(0.8f), 0.05f);
        using var light = ShapeKit.Stroke(Light.Fade(0.6f), 0.04f);
        var root = new SKPoint(parting, 5.55f);
        for (int i = -7; i <= 7; i++)
        {
            float t = i / 7f;
            float endX = t * 3.1f;
            using var flow = ShapeKit.Path(b =>
            {
                b.MoveTo(root.X + t * 0.2f, root.Y + 0.1f);
                b.CubicTo(root.X + t * 2.2f, 6.6f - MathF.Abs(t) * 0.4f, endX * 1.02f, 4.0f, endX * 0.92f, bottom + 0.2f);
            });
            canvas.DrawPath(flow, i % 2 == 0 ? dark : light);
        }
    }

    private static void DrawCurls(SKCanvas canvas)
    {
        using var curl = ShapeKit.Stroke(Line.Fade(0.7f), 0.06f);
        var random = new ArtRandom(7);
        for (int i = 0; i < 26; i++)
        {
            float angle = random.Range(0, MathF.PI * 2);
            float reach = random.Range(2.3f, 3.1f);
            float x = MathF.Cos(angle) * reach;
            float y = 3.55f + MathF.Sin(angle) * reach;
            using var swirl = ShapeKit.Path(b =>
            {
                b.MoveTo(x + 0.22f, y);
                b.ArcTo(new SKRect(x - 0.22f, y - 0.18f, x + 0.22f, y + 0.18f), 0, 260, false);
            });
            canvas.DrawPath(swirl, curl);
        }
    }

    private static SKColor Grey(byte level) => new(level, level, level);
}
