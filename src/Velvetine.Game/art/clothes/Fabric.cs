using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// A cloth: its colour and an optional print, and how a cut piece of it is painted: a soft top-lit gradient, the
/// print, folds and edge shading, then an outline in a darker tone of the cloth. Coordinates are character units, y up.
/// </summary>
internal sealed record Fabric(SKColor Color, Action<SKCanvas, SKRect>? Print = null)
{
    private const float OutlineWidth = 0.06f;
    private const float LitDepth = 2.2f;
    private const float EdgeShade = 0.3f;

    public SKColor Shade => ItemKit.Darker(Color, 0.18f);

    public SKColor Edge => ItemKit.Darker(Color, Color.Red + Color.Green + Color.Blue > 650 ? 0.3f : 0.45f);

    public void Sew(SKCanvas canvas, SKPath piece, bool folds = true)
    {
        var b = piece.TightBounds;
        using var fill = ShapeKit.Fill(Color);
        canvas.DrawPath(piece, fill);

        // Gradients are costly per pixel, so only the lit band along the top gets one; below it the cloth is flat.
        float lit = MathF.Min(LitDepth, b.Height);
        canvas.Save();
        canvas.ClipRect(new SKRect(b.Left - 1, b.Bottom - lit, b.Right + 1, b.Bottom + 1));
        using var light = new SKPaint
        {
            IsAntialias = true,
            Shader = ShapeKit.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Bottom - lit), (0f, ItemKit.Lighter(Color, 0.3f)), (1f, Color)),
        };
        canvas.DrawPath(piece, light);
        light.Shader?.Dispose();
        canvas.Restore();

        ShapeKit.Inside(canvas, piece, () =>
        {
            Print?.Invoke(canvas, b);
            if (folds && b.Height > 2.5f)
            {
                using var fold = ShapeKit.Soft(Shade.Fade(0.45f), 0.08f, 0.12f);
                foreach (float x in new[] { -1.6f, 1.5f })
                {
                    if (x > b.Left + 0.4f && x < b.Right - 0.4f)
                    {
                        using var crease = ShapeKit.Path(p =>
                        {
                            p.MoveTo(x, b.Bottom - 2.2f);
                            p.QuadTo(x * 1.1f, b.Bottom - 4f, x * 0.95f, b.Bottom - 6f);
                        });
                        canvas.DrawPath(crease, fold);
                    }
                }
            }

            // Two stepped bands instead of a blur: the edge still darkens as the cloth turns away, at a fraction of the cost.
            using var wide = ShapeKit.Stroke(Shade.Fade(0.3f), EdgeShade);
            canvas.DrawPath(piece, wide);
            using var narrow = ShapeKit.Stroke(Shade.Fade(0.35f), EdgeShade / 2);
            canvas.DrawPath(piece, narrow);
        });
        Outline(canvas, piece);
    }

    public void Outline(SKCanvas canvas, SKPath piece)
    {
        using var stroke = ShapeKit.Stroke(Edge, OutlineWidth);
        canvas.DrawPath(piece, stroke);
    }

    public static Action<SKCanvas, SKRect> Checks(SKColor color, float size) => (canvas, b) =>
    {
        using var paint = ShapeKit.Fill(color.Fade(color.Alpha / 255f * 0.5f));
        for (float x = -size * MathF.Ceiling(4 / size); x < b.Right; x += size * 2)
        {
            canvas.DrawRect(x, b.Top, size, b.Height, paint);
        }

        for (float y = b.Bottom; y > b.Top - size; y -= size * 2)
        {
            canvas.DrawRect(b.Left, y - size, b.Width, size, paint);
        }
    };

    /// <summary>Knitted ribs: columns of small V stitches.</summary>
    public static Action<SKCanvas, SKRect> Knit(SKColor color, float column) => (canvas, b) =>
    {
        using var stitch = ShapeKit.Stroke(color, column * 0.16f);
        using var path = ShapeKit.Path(p =>
        {
            for (float x = -column * MathF.Ceiling(4 / column); x < b.Right; x += column)
            {
                for (float y = b.Bottom; y > b.Top; y -= column * 0.7f)
                {
                    p.MoveTo(x - column * 0.32f, y);
                    p.LineTo(x, y - column * 0.4f);
                    p.LineTo(x + column * 0.32f, y);
                }
            }
        });
        canvas.DrawPath(path, stitch);
    };

    /// <summary>Calls <paramref name="motif"/> on a staggered grid across the cloth; the last argument counts the motifs.</summary>
    public static Action<SKCanvas, SKRect> Scatter(float spacing, Action<SKCanvas, float, float, int> motif) => (canvas, b) =>
    {
        int row = 0;
        int k = 0;
        for (float y = b.Bottom - spacing * 0.3f; y > b.Top - spacing; y -= spacing * 0.87f, row++)
        {
            float shift = row % 2 == 0 ? 0 : spacing / 2;
            for (float x = -spacing * MathF.Ceiling(4 / spacing) + shift; x < b.Right + spacing; x += spacing)
            {
                motif(canvas, x, y, k++);
            }
        }
    };
}
