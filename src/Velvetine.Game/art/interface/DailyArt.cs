/*
 * Paints the daily reward artwork as separate sprites, each returned as a named atlas entry.
 * DrawPanels and DrawTiles are lazy iterators: a sprite is painted when the caller reaches it, and
 * going through a sequence again paints everything again. The private helpers work in fixed pixels
 * on a canvas of their own, hand it to UiKit.Centred with the sprite's name and dispose it on
 * return. Tiles and done overlays share their width, height and corner constants, which keeps the
 * two matching in shape.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The daily reward: its panel, the seven tiles (six day tiles and a wide seventh, each with its title bar, in an
/// ordinary and a today look), the done overlay and tick, the claim button and the reward-received popup.
/// </summary>
internal static class DailyArt
{
    private const int TileWidth = 260;
    private const int TileHeight = 300;
    private const int LastTileWidth = 820;
    private const float TileCorner = 38;

    public static IEnumerable<AtlasEntry> DrawPanels()
    {
        yield return Panel(UiSprites.DailyPanel, 1000, 1400, Candy.Sky);
        yield return Panel(UiSprites.RewardPanel, 820, 880, Candy.Lemon);
        yield return DrawRays();
    }

    public static IEnumerable<AtlasEntry> DrawTiles()
    {
        yield return Tile(UiSprites.DailyTile, TileWidth, Candy.Sky, InterfacePalette.TileIce, glow: false);
        // Glow adds the halo, the warmer centre light and the twinkles; the wide last tile has it
        // too, so it isn't a mark of today alone.
        yield return Tile(UiSprites.DailyTileToday, TileWidth, Candy.Pink, InterfacePalette.TileBlush, glow: true);
        yield return Tile(UiSprites.DailyTileLast, LastTileWidth, Candy.Lilac, InterfacePalette.TileLavender, glow: true);
        yield return Bar(UiSprites.DailyBar, 240, 72, Candy.Sky);
        yield return Bar(UiSprites.DailyBarToday, 240, 72, Candy.Pink);
        yield return Bar(UiSprites.DailyBarLast, 560, 76, Candy.Lilac);
        // One overlay for each tile width, because stretching a single one would distort its round
        // corners.
        yield return Done(UiSprites.DailyDone, TileWidth);
        yield return Done(UiSprites.DailyDoneLast, LastTileWidth);
        yield return UiKit.GlyphButton(UiSprites.DailyTick, 150, Candy.Mint, Glyph.Check, 0.6f);
        yield return PopupArt.Pill(UiSprites.ButtonClaim, 420, 150, Candy.Lemon);
    }

    private static AtlasEntry Panel(string name, int width, int height, Candy rim)
    {
        using var sprite = UiKit.Paint(width, height, canvas =>
        {
            var area = new SKRect(14, 14, width - 14, height - 24);
            UiKit.Panel(canvas, area, 64, rim, 28);
            // The inset of 28 repeats the value given to UiKit.Panel, and the corner of 36 is 64 -
            // 28, which keeps the inner curve concentric with the outer one. Change these numbers
            // together.
            using var inner = ShapeKit.RoundRect(area.Left + 28, area.Top + 28, area.Right - 28, area.Bottom - 28, 36);
            UiKit.HeartPattern(canvas, inner, rim.Light.Fade(0.45f), 96, 9);
            // Positions are tied to the nearest corner, not to fractions of the size, so the
            // twinkles keep their distance from the edges on both panel sizes.
            foreach (var (x, y, r) in new[] { (80f, 90f, 18f), (width - 86f, height - 116f, 15f), (width - 90f, 100f, 11f) })
            {
                UiKit.DrawTwinkle(canvas, x, y, r, rim.Light);
            }
        });
        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry Tile(string name, int width, Candy rim, SKColor body, bool glow)
    {
        using var sprite = UiKit.Canvas(width, TileHeight);
        var canvas = sprite.Canvas;
        var area = new SKRect(10, 10, width - 10, TileHeight - 16);
        if (glow)
        {
            // Laid down before the tile, which hides its middle and leaves only the spill around
            // the edges.
            using var halo = ShapeKit.RoundRect(area.Left - 4, area.Top - 4, area.Right + 4, area.Bottom + 4, TileCorner + 4);
            UiKit.Haze(canvas, halo, InterfacePalette.Halo.Fade(0.9f), 10, 7);
        }

        // The lip ends 6 pixels below the face drawn over it, and that strip of deep colour gives
        // the tile its thickness.
        using var lip = ShapeKit.RoundRect(area.Left, area.Top + 8, area.Right, area.Bottom + 6, TileCorner);
        UiKit.Shadow(canvas, lip, 3, 3, 0.3f);
        ShapeKit.Outlined(canvas, lip, rim.Deep, rim.Outline, 4.5f);
        using var face = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom, TileCorner);
        using var rimFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), (0f, rim.Light), (1f, rim.Base)));
        canvas.DrawPath(face, rimFill);
        using var inner = ShapeKit.RoundRect(area.Left + 12, area.Top + 12, area.Right - 12, area.Bottom - 12, TileCorner - 10);
        // The radius follows the longer side so the white centre spreads with the tile: about 164
        // pixels on a tile 260 wide, 480 on the one 820 wide.
        using var bodyFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(area.MidX, area.MidY + 14), Math.Max(area.Width, area.Height) * 0.6f, (0f, SKColors.White), (1f, body)));
        canvas.DrawPath(inner, bodyFill);
        ShapeKit.Inside(canvas, inner, () =>
        {
            using var light = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(area.MidX, area.MidY + 20), 110, (0f, (glow ? InterfacePalette.TileLight : SKColors.White).Fade(0.9f)), (1f, SKColors.White.Fade(0f))));
            canvas.DrawCircle(area.MidX, area.MidY + 20, 110, light);
        });
        UiKit.InnerShade(canvas, inner, rim.Base.Fade(0.35f), 10, 4);
        using var innerEdge = ShapeKit.Stroke(rim.Outline.Fade(0.7f), 3);
        canvas.DrawPath(inner, innerEdge);
        // The outer edge is stroked after the fills so that none of them covers the inner half of
        // the line.
        using var edge = ShapeKit.Stroke(rim.Outline, 4.5f);
        canvas.DrawPath(face, edge);
        if (glow)
        {
            foreach (var (x, y, r) in new[] { (area.Left + 30, area.Bottom - 34, 11f), (area.Right - 30, area.Top + 90, 9f) })
            {
                using var twinkle = UiKit.Twinkle(x, y, r);
                ShapeKit.Outlined(canvas, twinkle, SKColors.White, Candy.Gold.Outline, 2);
            }
        }

        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry Bar(string name, int width, int height, Candy candy)
    {
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        // The bar is height - 14 pixels tall, and a corner radius of half that makes the ends full
        // half circles: a height of 72 gives a bar of 58 and a radius of 29.
        using var bar = ShapeKit.RoundRect(6, 6, width - 6, height - 8, (height - 14) / 2f);
        UiKit.Shadow(canvas, bar, 2, 2, 0.3f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 6), new SKPoint(0, height - 8), (0f, SKColors.White), (1f, ArtPalette.Mix(candy.Light, SKColors.White, 0.35f))));
        canvas.DrawPath(bar, fill);
        UiKit.InnerShade(canvas, bar, candy.Base.Fade(0.4f), 6, 2);
        using var edge = ShapeKit.Stroke(candy.Outline, 4);
        canvas.DrawPath(bar, edge);
        using var dot = ShapeKit.Fill(candy.Base);
        // The bar's top gap is 6 and its bottom gap 8, so its middle lies one pixel above the
        // canvas's; the dots follow the bar.
        canvas.DrawCircle(22, height / 2f - 1, 5, dot);
        canvas.DrawCircle(width - 22, height / 2f - 1, 5, dot);
        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry Done(string name, int width)
    {
        using var sprite = UiKit.Canvas(width, TileHeight);
        var canvas = sprite.Canvas;
        // Ends at TileHeight - 10, where the tile's lip ends, not at the tile's face 6 pixels
        // higher, so the overlay dims the lip as well.
        using var face = ShapeKit.RoundRect(10, 10, width - 10, TileHeight - 10, TileCorner);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 10), new SKPoint(0, TileHeight), (0f, InterfacePalette.DoneViolet.Fade(0.5f)), (1f, InterfacePalette.DoneDeepViolet.Fade(0.6f))));
        canvas.DrawPath(face, fill);
        using var edge = ShapeKit.Stroke(SKColors.White.Fade(0.5f), 3);
        using var inner = ShapeKit.RoundRect(16, 16, width - 16, TileHeight - 16, TileCorner - 6);
        canvas.DrawPath(inner, edge);
        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry DrawRays()
    {
        const int size = 640;
        const float c = size / 2f;
        using var sprite = UiKit.Canvas(size, size);
        var canvas = sprite.Canvas;
        using var mask = ShapeKit.Circle(c, c, c);
        ShapeKit.Inside(canvas, mask, () =>
        {
            const int rays = 16;
            // The wedges can share one paint because its gradient is centred where they all meet;
            // it fades to clear at the rim, which hides their straight outer ends.
            using var ray = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(c, c), c, (0f, InterfacePalette.HaloGlow), (0.6f, InterfacePalette.FrameGold.Fade(0.6f)), (1f, InterfacePalette.FrameGold.Fade(0f))));
            for (int i = 0; i < rays; i++)
            {
                float a = i * MathF.Tau / rays;
                using var wedge = ShapeKit.Path(b =>
                {
                    b.MoveTo(c, c);
                    // Each wedge spans 0.2 radians and the step between them is about 0.39, so
                    // rays and gaps come out nearly equal. With many more rays the wedges would
                    // overlap.
                    b.LineTo(c + MathF.Cos(a - 0.1f) * c, c + MathF.Sin(a - 0.1f) * c);
                    b.LineTo(c + MathF.Cos(a + 0.1f) * c, c + MathF.Sin(a + 0.1f) * c);
                    b.Close();
                });
                canvas.DrawPath(wedge, ray);
            }
        });
        // Painted over the rays to soften the middle, where the wedges crowd together into one
        // point.
        ShapeKit.Glow(canvas, c, c, 220, SKColors.White.Fade(0.95f));
        // The seed is a constant, so the scatter isn't varied between runs. Angle, distance and
        // size are drawn in that order for each twinkle; adding or moving a draw shifts the ones
        // after it.
        var random = new ArtRandom(53);
        for (int i = 0; i < 10; i++)
        {
            float a = random.Range(0, MathF.Tau);
            // At most 290 from the middle of a canvas that reaches 320, which leaves the outermost
            // twinkles room for their points.
            float d = random.Range(170, 290);
            using var twinkle = UiKit.Twinkle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, random.Range(8, 18));
            ShapeKit.Outlined(canvas, twinkle, SKColors.White, Candy.Gold.Deep, 2);
        }

        return UiKit.Centred(sprite, UiSprites.RewardRays);
    }
}
