/*
 * Paints the pieces that popups are built from and hands them out as named atlas entries.
 * DrawPanels and DrawControls are lazy iterators, so nothing is painted until a caller enumerates
 * them, and enumerating twice paints twice. The private painters open a sprite of fixed pixel
 * size, lay shapes from back to front and pass the sprite to UiKit.Centred while it is still
 * alive, since its using ends with the method. No state is kept between calls, so what ties the
 * pieces together is the shared sizes, the candy colours and the UiSprites names.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The popups: the panel and title ribbon they share, the close, OK and cancel buttons, the settings switches, the
/// warning's check box and the rating stars.
/// </summary>
internal static class PopupArt
{
    private const int PanelWidth = 900;
    private const int PanelHeight = 980;
    /// <summary>
    /// Shared by the on, off, rate and theme buttons, so a switch keeps its width when it changes
    /// between on and off.
    /// </summary>
    private const int SwitchWidth = 190;

    public static IEnumerable<AtlasEntry> DrawPanels()
    {
        yield return DrawPanel();
        yield return DrawTitle();
    }

    public static IEnumerable<AtlasEntry> DrawControls()
    {
        yield return UiKit.GlyphButton(UiSprites.ButtonClose, 130, Candy.Berry, Glyph.Cross, 0.5f);
        yield return Pill(UiSprites.ButtonOk, 380, 150, Candy.Mint);
        yield return Pill(UiSprites.ButtonCancel, 380, 150, Candy.Pink);
        yield return UiKit.GlyphButton(UiSprites.MusicOn, SwitchWidth, Candy.Lilac, Glyph.Music);
        yield return Switched(UiSprites.MusicOff, Glyph.Music);
        yield return UiKit.GlyphButton(UiSprites.SoundOn, SwitchWidth, Candy.Sky, Glyph.Sound);
        yield return Switched(UiSprites.SoundOff, Glyph.Sound);
        yield return UiKit.GlyphButton(UiSprites.ButtonRate, SwitchWidth, Candy.Lemon, Glyph.Star);
        yield return UiKit.GlyphButton(UiSprites.ButtonTheme, SwitchWidth, Candy.Berry, Glyph.Tree);
        yield return DrawCheckBox();
        yield return DrawTick();
        yield return DrawWarning();
        yield return DrawEmptyStar();
        yield return DrawFullStar();
    }

    /// <summary>A pill button with room for its word.</summary>
    public static AtlasEntry Pill(string name, int width, int height, Candy candy)
    {
        // The face is inset 6 pixels at the left, top and right and 8 at the bottom: 380 by 150
        // gives a face from (6, 6) to (374, 142). A width of 12 or less, or a height of 14 or
        // less, would leave no face to draw.
        using var sprite = UiKit.Canvas(width, height);
        UiKit.PillButton(sprite.Canvas, new SKRect(6, 6, width - 6, height - 8), candy);
        return UiKit.Centred(sprite, name);
    }

    /// <summary>
    /// Paints the off state of a switch: a grey round button with its glyph in muted colours and a
    /// berry slash on top.
    /// </summary>
    private static AtlasEntry Switched(string name, Glyph glyph)
    {
        // The height is a little more than the width, leaving space under the button: 190 * 1.06
        // is 201.4, rounded up to 202, while the circle of radius 81.7 about y 89.3 ends at 171.
        int height = (int)MathF.Ceiling(SwitchWidth * 1.06f);
        using var sprite = UiKit.Canvas(SwitchWidth, height);
        var canvas = sprite.Canvas;
        float radius = SwitchWidth * 0.43f;
        float cx = SwitchWidth / 2f;
        float cy = SwitchWidth * 0.47f;
        var candy = Candy.Grey;
        UiKit.RoundButton(canvas, cx, cy, radius, candy);
        IconGlyphs.Draw(canvas, glyph, cx, cy, radius * 1.12f, candy.Outline, InterfacePalette.Switched);
        // The slash ends lie 0.56 of the radius away on both axes, about 0.79 of the radius from
        // the centre, so the line stays within the button's circle.
        var from = new SKPoint(cx - radius * 0.56f, cy - radius * 0.56f);
        var to = new SKPoint(cx + radius * 0.56f, cy + radius * 0.56f);
        // Three strokes follow the same line, widest first, so each later one leaves a rim of the
        // one before: 22 under 16 shows 3 pixels of white per side, and 16 under 9 shows 3.5 of
        // outline. In another order the wide strokes would hide the narrow ones.
        using var edge = ShapeKit.Stroke(SKColors.White, 22);
        canvas.DrawLine(from, to, edge);
        using var outline = ShapeKit.Stroke(Candy.Berry.Outline, 16);
        canvas.DrawLine(from, to, outline);
        using var slash = ShapeKit.Stroke(Candy.Berry.Base, 9);
        canvas.DrawLine(from, to, slash);
        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry DrawPanel()
    {
        using var sprite = UiKit.Paint(PanelWidth, PanelHeight, canvas =>
        {
            var area = new SKRect(14, 14, PanelWidth - 14, PanelHeight - 24);
            UiKit.Panel(canvas, area, 64, Candy.Pink, 28);
            // The heart area is inset by 28 on all sides, and its corner radius is 64 less 28, so
            // its corners run concentric with the panel's. Change the inset and the radius
            // together.
            using var inner = ShapeKit.RoundRect(area.Left + 28, area.Top + 28, area.Right - 28, area.Bottom - 28, 36);
            UiKit.HeartPattern(canvas, inner, Candy.Pink.Light.Fade(0.3f), 96, 9);
            // One twinkle sits near the top left and one near the bottom right, at (816, 870),
            // measured from the panel size so that it follows a resize.
            foreach (var (x, y, r) in new[] { (80f, 90f, 16f), (PanelWidth - 84f, PanelHeight - 110f, 14f) })
            {
                UiKit.DrawTwinkle(canvas, x, y, r, Candy.Pink.Light);
            }
        });
        return UiKit.Centred(sprite, UiSprites.PopupPanel);
    }

    private static AtlasEntry DrawTitle()
    {
        const int width = 640;
        const int height = 160;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        var candy = Candy.Berry;
        // One formula draws both ribbon tails, with side as the mirror sign: the right tail runs
        // from x 550 to 632 and the left from 90 to 8. They come before the band, which spans 66
        // to 574 and so covers 24 pixels of their inner ends.
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = width / 2f + side * 230;
            float outer = width / 2f + side * 312;
            using var tail = ShapeKit.Path(b =>
            {
                b.MoveTo(inner, 54);
                b.LineTo(outer, 54);
                // The swallowtail notch: 30 pixels back towards the band, halfway between the
                // tail's top at 54 and bottom at 138.
                b.LineTo(outer - side * 30, 96);
                b.LineTo(outer, 138);
                b.LineTo(inner, 138);
                b.Close();
            });
            UiKit.Shadow(canvas, tail, 4, 4, 0.3f);
            ShapeKit.Outlined(canvas, tail, candy.Deep, candy.Outline, 5);
        }

        using var band = ShapeKit.Path(b =>
        {
            // Top and bottom edges bow upwards alike. A quadratic curve rises half way to its
            // control point, so the top goes from 26 to 16 in the middle and the bottom from 124
            // to 114, keeping the band 98 high throughout.
            b.MoveTo(66, 26);
            b.QuadTo(width / 2f, 6, width - 66, 26);
            b.LineTo(width - 66, 124);
            b.QuadTo(width / 2f, 104, 66, 124);
            b.Close();
        });
        UiKit.Shadow(canvas, band, 5, 5, 0.3f);
        UiKit.CandyFace(canvas, band, candy, 5);
        using var stitch = ShapeKit.Stroke(SKColors.White.Fade(0.7f), 3);
        using var dash = SKPathEffect.CreateDash([10, 8], 0);
        stitch.PathEffect = dash;
        // The stitch lines start 12 pixels inside the band's edges, at 38 and 112, and the control
        // point 20 higher gives them the same 10 pixel bow, so they stay parallel to the edges.
        foreach (float y in new[] { 38f, 112f })
        {
            using var line = ShapeKit.Path(b =>
            {
                b.MoveTo(80, y);
                b.QuadTo(width / 2f, y - 20, width - 80, y);
            });
            canvas.DrawPath(line, stitch);
        }

        return UiKit.Centred(sprite, UiSprites.PopupTitle);
    }

    private static AtlasEntry DrawCheckBox()
    {
        using var sprite = UiKit.Canvas(96, 96);
        var canvas = sprite.Canvas;
        using var box = ShapeKit.RoundRect(8, 8, 88, 86, 20);
        UiKit.Shadow(canvas, box, 3, 3, 0.3f);
        // The gradient runs over the box's own height, 8 to 86, and the tint has faded to white at
        // 35 percent, about y 35.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 8), new SKPoint(0, 86), (0f, InterfacePalette.CheckBox), (0.35f, SKColors.White), (1f, SKColors.White)));
        canvas.DrawPath(box, fill);
        UiKit.InnerShade(canvas, box, Candy.Lilac.Base.Fade(0.45f), 10, 3);
        using var edge = ShapeKit.Stroke(Candy.Lilac.Outline, 5);
        canvas.DrawPath(box, edge);
        return UiKit.Centred(sprite, UiSprites.CheckBox);
    }

    private static AtlasEntry DrawTick()
    {
        using var sprite = UiKit.Canvas(110, 100);
        var canvas = sprite.Canvas;
        // The tick is an open path, used only with strokes. The canvas leaves room for the widest,
        // 28 pixels, which reaches 14 to either side of the line.
        using var tick = ShapeKit.Path(b =>
        {
            b.MoveTo(18, 52);
            b.LineTo(44, 78);
            b.LineTo(94, 18);
        });
        using var shadow = ShapeKit.Stroke(InterfacePalette.ShadowTone.Fade(0.3f), 26);
        // Save and Restore confine the 4 pixel drop to the shadow, so the strokes that follow
        // return to the unshifted path.
        canvas.Save();
        canvas.Translate(0, 4);
        canvas.DrawPath(tick, shadow);
        canvas.Restore();
        // From here the strokes narrow from 28 to 21 to 12, leaving a white rim of 3.5 pixels and
        // an outline of 4.5 per side. The last, 4 wide, is moved up and left to read as a
        // highlight.
        using var white = ShapeKit.Stroke(SKColors.White, 28);
        canvas.DrawPath(tick, white);
        using var outline = ShapeKit.Stroke(Candy.Mint.Outline, 21);
        canvas.DrawPath(tick, outline);
        using var body = ShapeKit.Stroke(Candy.Mint.Base, 12);
        canvas.DrawPath(tick, body);
        using var light = ShapeKit.Stroke(Candy.Mint.Light, 4);
        canvas.Save();
        canvas.Translate(-1.5f, -2.5f);
        canvas.DrawPath(tick, light);
        canvas.Restore();
        return UiKit.Centred(sprite, UiSprites.CheckTick);
    }

    private static AtlasEntry DrawWarning()
    {
        using var sprite = UiKit.Canvas(180, 170);
        var canvas = sprite.Canvas;
        using var sharp = ShapeKit.Path(b =>
        {
            b.MoveTo(90, 14);
            b.LineTo(168, 150);
            b.LineTo(12, 150);
            b.Close();
        });
        // The corner effect is baked into a new path by GetFillPath, so the shadow and the face
        // both get the rounded triangle as real geometry. Passing the sharp path to them would
        // bring the points back.
        using var corner = SKPathEffect.CreateCorner(26);
        using var cornerPaint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var triangle = cornerPaint.GetFillPath(sharp);
        UiKit.Shadow(canvas, triangle, 5, 4, 0.3f);
        UiKit.CandyFace(canvas, triangle, Candy.Lemon, 5);
        // The mark is centred at y 100, below the triangle's middle at 82, where the shape is wide
        // enough to hold it.
        IconGlyphs.Draw(canvas, Glyph.Exclamation, 90, 100, 74, Candy.Lemon.Outline);
        return UiKit.Centred(sprite, UiSprites.WarningIcon);
    }

    private static AtlasEntry DrawEmptyStar()
    {
        using var sprite = UiKit.Canvas(150, 150);
        var canvas = sprite.Canvas;
        using var star = UiKit.Star(75, 80, 67, 34, 5, 12);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 10), new SKPoint(0, 140), (0f, InterfacePalette.EmptyStar), (1f, InterfacePalette.EmptyStarLight)));
        canvas.DrawPath(star, fill);
        UiKit.InnerShade(canvas, star, Candy.Lilac.Deep.Fade(0.45f), 12, 4);
        using var edge = ShapeKit.Stroke(Candy.Grey.Outline, 5);
        canvas.DrawPath(star, edge);
        return UiKit.Centred(sprite, UiSprites.StarEmpty);
    }

    private static AtlasEntry DrawFullStar()
    {
        // The canvas and the size of 67 match the empty star's, so change both painters together
        // if the stars are to stay alike in size.
        using var sprite = UiKit.Canvas(150, 150);
        UiKit.GoldStar(sprite.Canvas, 75, 74, 67);
        return UiKit.Centred(sprite, UiSprites.StarFull);
    }
}
