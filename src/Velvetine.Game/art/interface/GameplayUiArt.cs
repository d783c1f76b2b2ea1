/*
 * Paints the sprites laid over play and around the photo result, and lends its button size and its
 * bow to the other interface art. The two iterators paint one sprite per step, as the caller asks
 * for it, and the private methods behind them can run in any order. The viewfinder and the photo's
 * frame both take their size from CaptureWidth and CaptureHeight, so the framed opening is as
 * large as the area the brackets mark. Symmetrical shapes are written for one side and repeated
 * with a sign of -1 or 1, or by mirroring the canvas.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The salon's overlay: its round buttons, the pop-in notices, the camera's viewfinder and flash, the score label's
/// badge and star, and the frame around the photo of the photo result.
/// </summary>
internal static class GameplayUiArt
{
    /// <summary>
    /// The gallery and the home screen size their buttons by this as well, so a change here resizes
    /// those too.
    /// </summary>
    public const int ButtonWidth = 170;

    /// <summary>The before-and-after control is smaller than the result's other buttons: it only looks, never acts.</summary>
    public const int BeforeAfterWidth = 120;
    /// <summary>The photo area: the capture renders at these fractions of the screen, whole pixels.</summary>
    private const float CaptureWidthShare = 0.66f;
    private const float CaptureHeightShare = 0.72f;
    /// <summary>
    /// The cast cuts off the fraction instead of rounding: a screen 1001 wide would give 660.66 and
    /// so 660. Code that works out the same area has to cut it the same way, or the two can differ
    /// by a pixel.
    /// </summary>
    private const int CaptureWidth = (int)(ScreenInfo.ReferenceWidth * CaptureWidthShare);
    private const int CaptureHeight = (int)(ScreenInfo.ReferenceHeight * CaptureHeightShare);
    private const int PhotoBorder = 32;

    /// <summary>How far a bow reaches above its centre, outline and shading included, plus a little clear margin.</summary>
    public const float BowTopClearance = 36f;

    public static IEnumerable<AtlasEntry> DrawButtons()
    {
        yield return UiKit.GlyphButton(UiSprites.ButtonHome, ButtonWidth, Candy.Pink, Glyph.Home);
        yield return UiKit.GlyphButton(UiSprites.ButtonBack, ButtonWidth, Candy.Sky, Glyph.Back);
        yield return UiKit.GlyphButton(UiSprites.ButtonCapture, 240, Candy.Lemon, Glyph.Camera, 0.6f);
        yield return UiKit.GlyphButton(UiSprites.ButtonReplay, ButtonWidth, Candy.Mint, Glyph.Replay);
        yield return UiKit.GlyphButton(UiSprites.ButtonGallery, ButtonWidth, Candy.Lilac, Glyph.Gallery);
        yield return UiKit.GlyphButton(UiSprites.ButtonNextCharacter, ButtonWidth, Candy.Peach, Glyph.Next);
        yield return UiKit.GlyphButton(UiSprites.ButtonDownload, ButtonWidth, Candy.Sky, Glyph.Download);
        yield return UiKit.GlyphButton(UiSprites.ButtonUndo, ButtonWidth, Candy.Lemon, Glyph.Undo);
        // Uses the same glyph as ButtonReplay, so the smaller size and the other colour are what
        // tell the two apart.
        yield return UiKit.GlyphButton(UiSprites.ButtonBeforeAfter, BeforeAfterWidth, Candy.Lilac, Glyph.Replay);
        yield return DrawNotice(UiSprites.Notice, Candy.Pink, Candy.Berry, Glyph.Exclamation);
        yield return DrawNotice(UiSprites.NoticeSuccess, Candy.Mint, Candy.Mint, Glyph.Check);
        yield return DrawScoreBadge();
        yield return DrawScoreStar();
        yield return DrawFlash();
    }

    public static IEnumerable<AtlasEntry> DrawFrames()
    {
        yield return DrawCaptureFrame();
        yield return DrawPhotoFrame();
    }

    private static AtlasEntry DrawNotice(string name, Candy rim, Candy badge, Glyph glyph)
    {
        const int width = 800;
        const int height = 180;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        UiKit.Panel(canvas, new SKRect(10, 14, width - 10, height - 20), 70, rim, 14);
        // The disc covers x 40 to 152 at the left end of the panel, which runs from x 10 to 790.
        // What lies to the right of the disc is left bare.
        UiKit.RoundButton(canvas, 96, 84, 56, badge);
        IconGlyphs.Draw(canvas, glyph, 96, 84, 64, badge.Outline);
        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry DrawScoreBadge()
    {
        const int width = 440;
        const int height = 200;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        var ribbon = Candy.Pink;
        foreach (float side in new[] { -1f, 1f })
        {
            // The sign mirrors the tail about the middle at x 220: -1 gives a left tail from x 70
            // out to 10, and 1 a right tail from 370 out to 430.
            float inner = width / 2f + side * 150;
            float outer = width / 2f + side * 210;
            using var tail = ShapeKit.Path(b =>
            {
                b.MoveTo(inner, 74);
                b.LineTo(outer, 74);
                // Halfway down the end, at y 118, the edge is drawn in by 26 towards the middle,
                // which cuts the swallowtail notch.
                b.LineTo(outer - side * 26, 118);
                b.LineTo(outer, 162);
                b.LineTo(inner, 162);
                b.Close();
            });
            UiKit.Shadow(canvas, tail, 4, 4, 0.3f);
            ShapeKit.Outlined(canvas, tail, ribbon.Deep, ribbon.Outline, 5);
            using var fold = ShapeKit.Path(b =>
            {
                // A dark sliver from the tail's lower inner corner in towards the middle makes the
                // tail look folded behind the band. The band ends at y 150, so the part below that
                // stays in sight.
                b.MoveTo(inner, 162);
                b.LineTo(inner - side * 24, 146);
                b.LineTo(inner - side * 24, 150);
                b.Close();
            });
            ShapeKit.Outlined(canvas, fold, ribbon.Outline, ribbon.Outline, 4);
        }

        // Has to follow the tails: the band starts at x 60 and the left tail's inner edge is at x
        // 70, so an overlap of 10 hides the joint, and likewise on the right.
        using var band = ShapeKit.RoundRect(60, 52, width - 60, 150, 28);
        UiKit.Shadow(canvas, band, 5, 5, 0.3f);
        UiKit.CandyFace(canvas, band, ribbon, 5);
        using var plate = ShapeKit.RoundRect(96, 30, width - 96, 176, 48);
        // Makes a white rim around the plate. Of the 12, the inner half is painted over by the
        // fill, and the 5 wide outline takes 2.5 of the outer half, which leaves 3.5 in sight.
        // Drawn after the fill, it would cut into the plate instead.
        using var white = ShapeKit.Stroke(SKColors.White, 12);
        canvas.DrawPath(plate, white);
        UiKit.Shadow(canvas, plate, 3, 4, 0.25f);
        using var plateFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 30), new SKPoint(0, 176), (0f, SKColors.White), (1f, InterfacePalette.ScoreBadgePlate)));
        canvas.DrawPath(plate, plateFill);
        UiKit.InnerShade(canvas, plate, ribbon.Light.Fade(0.8f), 10, 4);
        using var plateEdge = ShapeKit.Stroke(ribbon.Outline, 5);
        canvas.DrawPath(plate, plateEdge);
        foreach (var (x, y, r) in new[] { (84f, 40f, 16f), (width - 80f, 168f, 12f), (width - 70f, 34f, 9f) })
        {
            using var twinkle = UiKit.Twinkle(x, y, r);
            ShapeKit.Outlined(canvas, twinkle, SKColors.White, Candy.Lemon.Outline, 2.5f);
        }

        return UiKit.Centred(sprite, UiSprites.ScoreBadge);
    }

    private static AtlasEntry DrawScoreStar()
    {
        using var sprite = UiKit.Canvas(130, 130);
        UiKit.GoldStar(sprite.Canvas, 65, 63, 58);
        return UiKit.Centred(sprite, UiSprites.ScoreStar);
    }

    private static AtlasEntry DrawFlash()
    {
        using var sprite = UiKit.Canvas(256, 256);
        // The radius of 182 is just over the distance from the centre to a corner, 128 * 1.414 =
        // 181, so the gradient reaches its last colour in the corners. Pure white holds out to
        // 0.55 * 182, about 100 pixels from the centre.
        using var light = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(128, 128), 182, (0f, SKColors.White), (0.55f, SKColors.White), (1f, InterfacePalette.FlashLight.Fade(0.75f))));
        sprite.Canvas.DrawRect(0, 0, 256, 256, light);
        return UiKit.Centred(sprite, UiSprites.Flash);
    }

    private static AtlasEntry DrawCaptureFrame()
    {
        using var sprite = UiKit.Paint(CaptureWidth, CaptureHeight, canvas =>
        {
            const float inset = 26;
            const float arm = 120;
            const float radius = 34;
            using var bracket = ShapeKit.Path(b =>
            {
                // Only the top left bracket is described: up the left side from y 146 to 60, a
                // quarter turn clockwise from 180 degrees, then along the top to x 146. The lines
                // must end where the arc begins and ends, at inset + radius, to join smoothly.
                b.MoveTo(inset, inset + arm);
                b.LineTo(inset, inset + radius);
                b.ArcTo(new SKRect(inset, inset, inset + 2 * radius, inset + 2 * radius), 180, 90, false);
                b.LineTo(inset + arm, inset);
            });
            // Wider than the white stroke by 9, so it shows 4.5 on either side and sets the
            // bracket off from a pale scene. It reaches 11 outside the path, to 15 from the
            // sprite's edge, which leaves room for the blur.
            using var dark = ShapeKit.Stroke(InterfacePalette.ShadowTone.Fade(0.45f), 22);
            using var white = ShapeKit.Stroke(SKColors.White, 13);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            dark.MaskFilter = blur;
            foreach (var (sx, sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            {
                canvas.Save();
                // A factor of -1 about the middle flips the bracket into another corner, so x 26
                // lands at CaptureWidth - 26. Without the Save and Restore the flips would
                // multiply, and the third pass would come out as (-1, -1) instead of (1, -1).
                canvas.Scale(sx, sy, CaptureWidth / 2f, CaptureHeight / 2f);
                canvas.DrawPath(bracket, dark);
                canvas.DrawPath(bracket, white);
                canvas.Restore();
            }

            // A small focus mark in the middle, with a heart for the cute camera.
            float cx = CaptureWidth / 2f;
            // The mark sits a little above the true middle, at 42% of the height.
            float cy = CaptureHeight * 0.42f;
            using var focus = ShapeKit.Stroke(SKColors.White.Fade(0.9f), 6);
            using var focusShadow = ShapeKit.Stroke(InterfacePalette.ShadowTone.Fade(0.35f), 11);
            using var focusBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            focusShadow.MaskFilter = focusBlur;
            foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
            {
                // Each arm runs from 40 to 64 pixels out from the centre, which leaves the middle
                // free for the heart. The blurred line goes first so that it lies under the white
                // one.
                canvas.DrawLine(cx + dx * 40, cy + dy * 40, cx + dx * 64, cy + dy * 64, focusShadow);
                canvas.DrawLine(cx + dx * 40, cy + dy * 40, cx + dx * 64, cy + dy * 64, focus);
            }

            using var heart = SalonDecor.Heart(cx, cy + 2, 16);
            using var heartFill = ShapeKit.Fill(Candy.Pink.Base.Fade(0.9f));
            canvas.DrawPath(heart, heartFill);
            using var heartEdge = ShapeKit.Stroke(SKColors.White, 3.5f);
            canvas.DrawPath(heart, heartEdge);
        });
        return UiKit.Centred(sprite, UiSprites.CaptureFrame);
    }

    private static AtlasEntry DrawPhotoFrame()
    {
        // The border of 32 counts on both sides, so the sprite is 64 larger each way and what is
        // left inside the border has the capture's own size.
        const int width = CaptureWidth + 2 * PhotoBorder;
        const int height = CaptureHeight + 2 * PhotoBorder;
        using var sprite = UiKit.Paint(width, height, canvas =>
        {
            OpeningFrame.Draw(canvas, width, height, PhotoBorder, 44, Candy.Pink, InterfacePalette.FrameGold);
            DrawBow(canvas, width / 2f, PhotoBorder / 2f + 14, Candy.Pink);
        });
        return UiKit.Centred(sprite, UiSprites.PhotoFrame);
    }

    /// <summary>A ribbon bow centred at (cx, cy); it needs <see cref="BowTopClearance"/> above that centre.</summary>
    public static void DrawBow(SKCanvas canvas, float cx, float cy, Candy candy)
    {
        // Tails, loops and knot are painted in that order, each over the one before. The offsets
        // are plain pixels with no scale, so the bow has one size: about 59 to either side of cx
        // and 60 below cy.
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = ShapeKit.Path(b =>
            {
                b.MoveTo(cx, cy);
                b.LineTo(cx + side * 30, cy + 54);
                b.LineTo(cx + side * 14, cy + 48);
                b.LineTo(cx + side * 6, cy + 60);
                b.Close();
            });
            ShapeKit.Outlined(canvas, tail, candy.Deep, candy.Outline, 4);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            using var loop = ShapeKit.Path(b =>
            {
                b.MoveTo(cx, cy);
                // The control points lie 36 and 30 above the centre, but the curve is only pulled
                // towards them: halfway along it is 0.375 * (36 + 30), about 25, above cy. Check
                // BowTopClearance when raising these.
                b.CubicTo(cx + side * 20, cy - 36, cx + side * 66, cy - 30, cx + side * 58, cy);
                b.CubicTo(cx + side * 66, cy + 30, cx + side * 20, cy + 36, cx, cy);
                b.Close();
            });
            UiKit.CandyFace(canvas, loop, candy, 4, gloss: false);
        }

        // Both tails and both loops run to a point at (cx, cy), and the knot covers that meeting
        // point, so it has to come after them.
        using var knot = ShapeKit.RoundRect(cx - 14, cy - 16, cx + 14, cy + 16, 10);
        UiKit.CandyFace(canvas, knot, candy, 4, gloss: false);
        UiKit.Glint(canvas, cx - 36, cy - 10, 4);
    }
}
