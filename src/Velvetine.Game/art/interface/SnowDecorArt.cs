/*
 * Paints the winter overlay sprites and hands each back as an atlas entry. Draw is the entry point
 * and names four sprites; the wide drift and the small cap come from one painter, DrawDrift, which
 * takes its proportions from the height and its irregularities from a seeded generator. Each
 * painter makes a canvas, paints from back to front and lets UiKit.Centred turn the result into an
 * entry before the canvas is disposed. The painters share no state, so their order doesn't matter.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The Christmas decorations laid over the interface while that theme is on: a snow drift with icicles for the top
/// of the palette tray and panels, a snow cap for buttons and cards, a snowflake and a sprig of holly.
/// </summary>
internal static class SnowDecorArt
{
    /// <summary>
    /// An iterator, so nothing is painted until the caller enumerates it, and a second enumeration
    /// paints everything again.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return DrawDrift(UiSprites.SnowDrift, 1080, 130, 11);
        yield return DrawDrift(UiSprites.SnowCap, 240, 90, 5);
        yield return DrawSnowflake();
        yield return DrawHolly();
    }

    private static AtlasEntry DrawDrift(string name, int width, int height, uint seed)
    {
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        // One generator feeds the crest, the icicles and the sparkles in turn, so an extra draw
        // anywhere changes the shapes that follow it.
        var random = new ArtRandom(seed);
        float baseY = height * 0.55f;
        float bump = height * 0.28f;
        var top = new List<SKPoint>();
        for (float x = 6; x <= width - 6; x += bump * 1.6f)
        {
            top.Add(new SKPoint(x, baseY - bump * random.Range(0.55f, 1f)));
        }

        // The loop steps by 1.6 bumps and rarely lands on the edge: at 1080 by 130 its last point
        // is near x 1054. Both end points are moved to the margins at baseY, so the crest meets
        // the underside there.
        top[^1] = new SKPoint(width - 6, baseY);
        top[0] = new SKPoint(6, baseY);
        using var drift = ShapeKit.Path(b =>
        {
            b.MoveTo(6, baseY);
            for (int i = 1; i < top.Count; i++)
            {
                var a = top[i - 1];
                var c = top[i];
                // Y grows downwards, so Min picks the higher neighbour, and the control point half
                // a bump above it makes each span bulge up.
                b.QuadTo((a.X + c.X) / 2, Math.Min(a.Y, c.Y) - bump * 0.5f, c.X, c.Y);
            }

            // The underside hangs in soft scallops with an icicle here and there.
            float y = baseY + height * 0.12f;
            float step = bump * 2.2f;
            // Runs right to left to continue the outline. A remainder of under half a step gets no
            // scallop; the closing line to the left margin covers it.
            for (float x = width - 6; x > 6 + step * 0.5f; x -= step)
            {
                float next = Math.Max(6, x - step);
                bool icicle = random.Next() < 0.4f;
                if (icicle)
                {
                    float mid = (x + next) / 2;
                    b.QuadTo(x - step * 0.2f, y + bump * 0.4f, mid + step * 0.12f, y + bump * 0.3f);
                    // At height 130 the tip lands between about 100 and 122, which keeps it inside
                    // the canvas.
                    b.LineTo(mid, height - 8 - random.Range(0, bump * 0.6f));
                    b.LineTo(mid - step * 0.12f, y + bump * 0.3f);
                    b.QuadTo(next + step * 0.2f, y + bump * 0.4f, next, y);
                }
                else
                {
                    b.QuadTo((x + next) / 2, y + bump * 0.7f, next, y);
                }
            }

            b.LineTo(6, baseY);
            b.Close();
        });
        UiKit.Shadow(canvas, drift, 3, 3, 0.25f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, height), (0f, SKColors.White), (0.55f, SKColors.White), (1f, InterfacePalette.SnowShade)));
        ShapeKit.Outlined(canvas, drift, fill, InterfacePalette.SnowOutline, 3);
        using var sparkle = ShapeKit.Fill(InterfacePalette.LightSky);
        // Integer division: 18 sparkles for the drift, 4 for the cap.
        for (int i = 0; i < width / 60; i++)
        {
            canvas.DrawCircle(random.Range(20, width - 20), random.Range(baseY - bump * 0.3f, baseY + height * 0.1f), random.Range(2, 4), sparkle);
        }

        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry DrawSnowflake()
    {
        using var sprite = UiKit.Canvas(64, 64);
        IconGlyphs.Draw(sprite.Canvas, Glyph.Snowflake, 32, 31, 54, InterfacePalette.SnowOutline);
        return UiKit.Centred(sprite, UiSprites.Snowflake);
    }

    private static AtlasEntry DrawHolly()
    {
        using var sprite = UiKit.Canvas(120, 90);
        var canvas = sprite.Canvas;
        var leaf = InterfacePalette.HollyLeaf;
        foreach (var (from, to) in new[] { (new SKPoint(60, 50), new SKPoint(10, 28)), (new SKPoint(60, 50), new SKPoint(110, 30)) })
        {
            using var blade = ShapeKit.Taper(from, new SKPoint((from.X + to.X) / 2, to.Y - 12), to, 34, 4);
            SalonDecor.Solid(canvas, blade, leaf, 3);
            using var vein = ShapeKit.Stroke(SalonDecor.Lighter(leaf, 0.5f), 2.5f);
            canvas.DrawLine(ShapeKit.Lerp(from, to, 0.1f), ShapeKit.Lerp(from, to, 0.8f), vein);
        }

        // The berries come after the leaves to cover the point (60, 50) where both blades start.
        foreach (var (x, y) in new[] { (50f, 58f), (70f, 60f), (60f, 44f) })
        {
            using var berry = ShapeKit.Circle(x, y, 12);
            UiKit.CandyFace(canvas, berry, Candy.Berry, 3, gloss: false);
            UiKit.Glint(canvas, x - 4, y - 4, 2.5f);
        }

        return UiKit.Centred(sprite, UiSprites.Holly);
    }
}
