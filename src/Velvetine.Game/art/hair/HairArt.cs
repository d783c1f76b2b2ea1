using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// Hair strands: 15 style sprites per hair colour (five families, sizes L, M, S by width) and one cut-hair snippet per
/// colour. Strands hang from their top centre and are drawn at 50 pixels per unit, so a 300 pixel lock is 6 units
/// long at length 1.
/// </summary>
internal static class HairArt
{
    public const float PixelsPerUnit = 50f;
    public const int StrandHeight = 300;
    public const int StyleCount = 15;
    public const int CutSize = 72;

    private const float CutOutlineWidth = 1.3f;

    /// <summary>Style sprite names by style index; the game matches strands to styles by these names.</summary>
    public static readonly IReadOnlyList<string> StyleNames =
    [
        "bigCurlyL2", "bigCurlyM2", "bigCurlyS2",
        "smallCurlyL2", "smallCurlyM2", "smallCurlyS2",
        "straightHairL2", "straightHairM2", "straightHairS2",
        "braidL", "braidM", "braidS",
        "twistL", "twistM", "twistS",
    ];

    /// <summary>Texture widths of the sizes L, M and S.</summary>
    public static readonly IReadOnlyList<int> Widths = [140, 110, 80];

    public static readonly Vector2 StrandPivot = new(0.5f, 1f);

    /// <summary>The atlas key of a style sprite; several colours share a style name, so the key carries the colour.</summary>
    public static string StyleKey(int color, int style) => $"hair_{color}_{StyleNames[style]}";

    public static string CutName(int color) => $"hairCut_{color}";

    /// <summary>
    /// Every colour's style sprites and cut snippets. The styles are painted once in greys, in parallel, and then
    /// tinted into each colour, which also keeps the colours' shapes identical.
    /// </summary>
    public static IReadOnlyList<AtlasEntry> DrawAll()
    {
        var tones = new SKBitmap[StyleCount];
        try
        {
            Parallel.For(0, StyleCount, style =>
            {
                using var sprite = SpriteCanvas.Pixels(Widths[style % 3], StrandHeight, PixelsPerUnit);
                new HairStrandPainter(sprite.Canvas, ToneMap.Neutral, sprite.Width, sprite.Height).Paint((HairFamily)(style / 3));
                tones[style] = sprite.Detach();
            });

            var colours = new List<AtlasEntry>[ArtPalette.Hair.Count];
            Parallel.For(0, colours.Length, color => colours[color] = Tint(color, tones).Concat(DrawCut(color)).ToList());
            return colours.SelectMany(c => c).ToList();
        }
        finally
        {
            foreach (var tone in tones)
            {
                tone?.Dispose();
            }
        }
    }

    private static IEnumerable<AtlasEntry> Tint(int color, SKBitmap[] tones)
    {
        var shade = ArtPalette.Hair[color];
        for (int style = 0; style < StyleCount; style++)
        {
            using var sprite = SpriteCanvas.Pixels(Widths[style % 3], StrandHeight, PixelsPerUnit);
            ToneMap.Tint(tones[style], sprite.Bitmap, shade);
            new HairStrandPainter(sprite.Canvas, shade, sprite.Width, sprite.Height).PaintAccents((HairFamily)(style / 3));
            yield return sprite.Finish(StyleKey(color, style), StrandPivot);
        }
    }

    /// <summary>A few short snipped locks tumbling together, for the falling-hair particles.</summary>
    public static IEnumerable<AtlasEntry> DrawCut(int color)
    {
        var shade = ArtPalette.Hair[color];
        using var sprite = SpriteCanvas.Pixels(CutSize, CutSize, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        (SKPoint From, SKPoint Control, SKPoint To, float Width)[] snips =
        [
            (new(9, 28), new(30, 6), new(60, 16), 11),
            (new(14, 64), new(20, 38), new(46, 27), 12),
            (new(34, 62), new(56, 56), new(64, 34), 9),
        ];
        foreach (var (from, control, to, width) in snips)
        {
            using var lockPath = ShapeKit.Taper(from, control, to, width, width * 0.5f);
            using var fill = ShapeKit.Fill(ShapeKit.Linear(from, to, (0f, shade.Shade), (0.4f, shade.Base), (1f, shade.Light)));
            ShapeKit.Outlined(canvas, lockPath, fill, ArtPalette.Mix(shade.Outline, shade.Shade, 0.4f), CutOutlineWidth);
            using var shine = ShapeKit.Path(b =>
            {
                b.MoveTo(ShapeKit.Lerp(from, to, 0.2f) + new SKPoint(0, -1.5f));
                b.QuadTo(control + new SKPoint(0, 4), ShapeKit.Lerp(from, to, 0.75f) + new SKPoint(0, -1.5f));
            });
            using var light = ShapeKit.Stroke(shade.Light.Fade(0.8f), 1.6f);
            canvas.DrawPath(shine, light);
        }

        yield return sprite.Finish(CutName(color), new Vector2(0.5f, 0.5f));
    }
}
