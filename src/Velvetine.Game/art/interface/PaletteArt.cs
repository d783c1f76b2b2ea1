/*
 * Paints the sprites of the item palette and the tutorial hints, each on its own canvas, and hands
 * them out through two lazy iterators, Draw and DrawBagsAndHints, so painting happens only as the
 * caller enumerates. Each method builds its picture from back to front, and the order of drawing
 * decides what hides what. The cell, the lock bubble and the selection mark share CellSize so that
 * they line up when stacked. Most sprites are finished through UiKit.Centred; the open marker and
 * the hint hand set their own pivot, because the point that matters is not their centre.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The item palette: the tray along the bottom of the salon, its page dots and page buttons, the bag buttons with
/// their open marker, the pop-up bag with its cells, locks and unlock badge, and the hint hand and highlight that
/// the tutorials share.
/// </summary>
internal static class PaletteArt
{
    private const int TrayWidth = 1080;
    private const int TrayHeight = 560;
    /// <summary>
    /// Shared by the cell, its frosted cover and its worn mark. Their inner measurements are partly
    /// fixed pixels, so a new size needs all three checked together.
    /// </summary>
    private const int CellSize = 190;

    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return DrawTray();
        yield return DrawDot(UiSprites.PageDot, false);
        yield return DrawDot(UiSprites.PageDotCurrent, true);
        yield return UiKit.GlyphButton(UiSprites.PaletteNext, 150, Candy.Sky, Glyph.Next);
        yield return UiKit.GlyphButton(UiSprites.PalettePrevious, 150, Candy.Sky, Glyph.Back);
        yield return UiKit.GlyphButton(UiSprites.PaletteDone, 170, Candy.Mint, Glyph.Check);
        yield return DrawBagPanel();
        yield return DrawCell();
        yield return DrawLockBubble();
        yield return DrawLock();
        yield return DrawUnlockVideo();
        yield return DrawUnlockItems();
        yield return DrawCellSelected();
    }

    /// <summary>
    /// Each bag passes its own item painter to BagButton, which supplies the button around it, so a
    /// new bag needs only a name, a candy and a painter.
    /// </summary>
    public static IEnumerable<AtlasEntry> DrawBagsAndHints()
    {
        yield return BagButton(UiSprites.BagGlasses, Candy.Sky, BagItems.Glasses);
        yield return BagButton(UiSprites.BagNecklace, Candy.Lilac, BagItems.Necklace);
        yield return BagButton(UiSprites.BagHat, Candy.Lemon, BagItems.Hat);
        yield return BagButton(UiSprites.BagClothes, Candy.Pink, BagItems.Dress);
        yield return BagButton(UiSprites.BagEarring, Candy.Mint, BagItems.Earrings);
        yield return BagButton(UiSprites.BagBackground, Candy.Peach, BagItems.Backdrop);
        yield return DrawOpenMarker();
        yield return DrawHintHand();
        yield return DrawHighlightRing();
    }

    private static AtlasEntry DrawTray()
    {
        using var sprite = UiKit.Paint(TrayWidth, TrayHeight, canvas =>
        {
            const float top = 22;
            const float rim = 26;
            var candy = Candy.Pink;
            // The shape runs 80 pixels past the sprite's bottom edge. Its lower corners start to
            // curve at 640 - 64 = 576, below the canvas end at 560, so the tray meets the bottom
            // edge with straight sides.
            using var outer = ShapeKit.RoundRect(0, top, TrayWidth, TrayHeight + 80, 64);
            UiKit.Shadow(canvas, outer, -8, 9, 0.3f);
            using var rimFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, top + rim + 20), (0f, candy.Light), (0.45f, candy.Base), (1f, candy.Deep)));
            canvas.DrawPath(outer, rimFill);
            using var rimStroke = ShapeKit.Stroke(candy.Outline, 5);
            canvas.DrawPath(outer, rimStroke);

            // The body also runs past the bottom, for the same reason: its corners start to curve
            // at 640 - 50 = 590. Starting 26 below the outer top and 14 in from the sides, it
            // leaves the rim visible around it.
            using var body = ShapeKit.RoundRect(14, top + rim, TrayWidth - 14, TrayHeight + 80, 50);
            using var bodyFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top + rim), new SKPoint(0, TrayHeight), (0f, InterfacePalette.TrayBodyLight), (1f, InterfacePalette.TrayBodyPink)));
            canvas.DrawPath(body, bodyFill);
            UiKit.HeartPattern(canvas, body, SKColors.White.Fade(0.7f), 72, 7);
            UiKit.InnerShade(canvas, body, candy.Deep.Fade(0.35f), 16, 6);
            using var bodyStroke = ShapeKit.Stroke(candy.Outline.Fade(0.8f), 4);
            canvas.DrawPath(body, bodyStroke);

            // The well the buttons sit in, a shallow dip in the tray.
            using var well = ShapeKit.RoundRect(34, top + rim + 28, TrayWidth - 34, TrayHeight - 30, 44);
            using var wellFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top + rim + 28), new SKPoint(0, TrayHeight - 30), (0f, InterfacePalette.TrayWell), (0.2f, InterfacePalette.TrayWellBlush), (1f, InterfacePalette.TrayWellLight)));
            canvas.DrawPath(well, wellFill);
            UiKit.InnerShade(canvas, well, InterfacePalette.TrayInnerShade.Fade(0.45f), 22, 8);
            using var wellEdge = ShapeKit.Stroke(SKColors.White.Fade(0.9f), 3);
            canvas.Save();
            // The light edge is drawn 3 pixels lower than the well, so the well's lower border
            // catches a highlight and the dip looks sunken.
            canvas.Translate(0, 3);
            canvas.DrawPath(well, wellEdge);
            canvas.Restore();

            using var pearl = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(-2, -2), 9, (0f, SKColors.White), (1f, InterfacePalette.TrayPearl)));
            using var pearlEdge = ShapeKit.Stroke(candy.Outline.Fade(0.7f), 2);
            for (float x = 80; x < TrayWidth - 70; x += 46)
            {
                canvas.Save();
                // The pearl gradient is defined around the local origin, so the canvas is moved to
                // each pearl rather than the circle; drawn at (x, y) directly, the pearls would
                // not each get their own highlight. The loop gives 21 pearls, from x 80 to 1000.
                canvas.Translate(x, top + 12);
                canvas.DrawCircle(0, 0, 6.5f, pearl);
                canvas.DrawCircle(0, 0, 6.5f, pearlEdge);
                canvas.Restore();
            }
        });
        return UiKit.Centred(sprite, UiSprites.PaletteTray);
    }

    private static AtlasEntry DrawDot(string name, bool current)
    {
        // Both states use the same 40 by 40 canvas although the dots differ in radius, so swapping
        // one for the other on a page change does not shift the row.
        using var sprite = UiKit.Canvas(40, 40);
        var canvas = sprite.Canvas;
        var candy = current ? Candy.Pink : Candy.Grey;
        float radius = current ? 15 : 10;
        using var dot = ShapeKit.Circle(20, 20, radius);
        UiKit.Shadow(canvas, dot, 2, 1.5f, 0.3f);
        UiKit.CandyFace(canvas, dot, candy, current ? 3.5f : 3f, gloss: false);
        using var glint = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        // The glint scales with the dot: at radius 15 it sits 5.7 pixels up and left of the centre
        // with radius 4.2.
        canvas.DrawCircle(20 - radius * 0.38f, 20 - radius * 0.38f, radius * 0.28f, glint);
        return UiKit.Centred(sprite, name);
    }

    /// <summary>
    /// The painter receives the canvas, the centre x and y, and 108 as its last argument. It runs
    /// once, after the plate and before the gloss, so the shine lies over the item as well.
    /// </summary>
    private static AtlasEntry BagButton(string name, Candy candy, Action<SKCanvas, float, float, float> item)
    {
        const int width = 170;
        const int height = 180;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        var area = new SKRect(10, 8, width - 10, height - 8);
        const float lip = 14;
        using var lipPath = ShapeKit.RoundRect(area.Left, area.Top + lip, area.Right, area.Bottom, 38);
        UiKit.Shadow(canvas, lipPath, 4, 4, 0.35f);
        ShapeKit.Outlined(canvas, lipPath, candy.Deep, candy.Outline, 5);
        // The lip path spans y 22 to 172 and the face 8 to 158. Painted second, the face leaves
        // the lowest 14 pixels of the lip in view as the button's thickness.
        using var face = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom - lip, 38);
        UiKit.CandyFace(canvas, face, candy, 5, gloss: false);
        using var plate = ShapeKit.RoundRect(area.Left + 12, area.Top + 12, area.Right - 12, area.Bottom - lip - 12, 28);
        using var plateFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), (0f, SKColors.White), (1f, ArtPalette.Mix(candy.Light, SKColors.White, 0.4f))));
        canvas.DrawPath(plate, plateFill);
        using var plateEdge = ShapeKit.Stroke(candy.Deep.Fade(0.5f), 3);
        canvas.DrawPath(plate, plateEdge);
        // The centre is that of the face, (8 + 158) / 2 = 83, not of the whole sprite at 90,
        // because the lip takes up the bottom 14 pixels. The plate around it measures 126 by 126.
        item(canvas, width / 2f, (area.Top + area.Bottom - lip) / 2f, 108);
        UiKit.Gloss(canvas, face, 0.45f);
        return UiKit.Centred(sprite, name);
    }

    private static AtlasEntry DrawOpenMarker()
    {
        const int width = 220;
        const int height = 260;
        const float ringY = 150;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        ShapeKit.Glow(canvas, width / 2f, ringY, 110, InterfacePalette.HaloGlow.Fade(0.9f));
        // The ring measures 176 by 192 around its centre, larger than the 150 by 164 area
        // BagButton fills, so it frames a bag when both centres coincide.
        using var ring = ShapeKit.RoundRect(22, ringY - 96, width - 22, ringY + 96, 52);
        // Three strokes of falling width follow one path. The 14 wide outline under the 8 wide
        // colour leaves 3 pixels of dark edge on each side, and the thin white line runs down the
        // middle.
        using var ringOutline = ShapeKit.Stroke(Candy.Lemon.Outline, 14);
        canvas.DrawPath(ring, ringOutline);
        using var ringFill = ShapeKit.Stroke(Candy.Lemon.Base, 8);
        canvas.DrawPath(ring, ringFill);
        using var ringLight = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 2.5f);
        canvas.DrawPath(ring, ringLight);
        using var arrow = ShapeKit.Path(b =>
        {
            b.MoveTo(width / 2f, 8);
            b.LineTo(width / 2f + 30, 44);
            b.LineTo(width / 2f - 30, 44);
            b.Close();
        });
        using var rounded = SKPathEffect.CreateCorner(8);
        using var roundPaint = new SKPaint { PathEffect = rounded, Style = SKPaintStyle.Fill };
        // The corner effect is baked into a new path here, so CandyFace receives an arrow whose
        // corners are already rounded.
        using var arrowShape = roundPaint.GetFillPath(arrow);
        UiKit.CandyFace(canvas, arrowShape, Candy.Lemon, 4, gloss: false);
        // The pivot is the ring's centre rather than the sprite's, as the arrow takes up extra
        // room on top. Its y counts from the bottom: (260 - 150) / 260 is about 0.42.
        return sprite.Finish(UiSprites.BagOpenMarker, new Vector2(0.5f, (height - ringY) / height));
    }

    private static AtlasEntry DrawBagPanel()
    {
        const int width = 1000;
        const int height = 800;
        const float tail = 44;
        using var sprite = UiKit.Paint(width, height, canvas =>
        {
            // The panel leaves 52 pixels free at the bottom for the tail, so the area ends at y
            // 748 on a sprite 800 high.
            var area = new SKRect(14, 10, width - 14, height - tail - 8);
            // The tail's flat top lies 30 pixels inside the panel. The panel is painted afterwards
            // and hides that part, so the tail seems to grow out of it: about 54 pixels wide where
            // it appears at y 748, narrowing to its tip at 790.
            using var tailPath = ShapeKit.Path(b =>
            {
                b.MoveTo(width / 2f - 46, area.Bottom - 30);
                b.LineTo(width / 2f + 46, area.Bottom - 30);
                b.LineTo(width / 2f, height - 10);
                b.Close();
            });
            UiKit.Shadow(canvas, tailPath, 6, 6, 0.3f);
            ShapeKit.Outlined(canvas, tailPath, Candy.Pink.Deep, Candy.Pink.Outline, 5);
            UiKit.Panel(canvas, area, 56, Candy.Pink, 26);
            using var inner = ShapeKit.RoundRect(area.Left + 26, area.Top + 26, area.Right - 26, area.Bottom - 26, 30);
            // The hearts use the panel's inside, 26 pixels in from its edge, the same number Panel
            // is given just above; keep the two in step.
            UiKit.HeartPattern(canvas, inner, Candy.Pink.Light.Fade(0.35f), 90, 9);
        });
        return UiKit.Centred(sprite, UiSprites.BagPanel);
    }

    private static AtlasEntry DrawCell()
    {
        using var sprite = UiKit.Canvas(CellSize, CellSize);
        var canvas = sprite.Canvas;
        using var lip = ShapeKit.RoundRect(8, 14, CellSize - 8, CellSize - 6, 34);
        UiKit.Shadow(canvas, lip, 3, 3, 0.3f);
        ShapeKit.Outlined(canvas, lip, Candy.Lilac.Light, Candy.Lilac.Outline, 4);
        // The face lies 8 pixels above the lip and has the same size, so only a thin band of the
        // lip shows under it.
        using var face = ShapeKit.RoundRect(8, 6, CellSize - 8, CellSize - 14, 34);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(CellSize / 2f, CellSize * 0.4f), CellSize * 0.7f, (0f, SKColors.White), (0.7f, InterfacePalette.CellWhite), (1f, InterfacePalette.CellPaleViolet)));
        canvas.DrawPath(face, fill);
        UiKit.InnerShade(canvas, face, Candy.Lilac.Base.Fade(0.4f), 12, 4);
        using var edge = ShapeKit.Stroke(Candy.Lilac.Outline, 4);
        canvas.DrawPath(face, edge);
        using var dot = ShapeKit.Fill(Candy.Lilac.Light);
        // The lower dots sit 34 from the bottom against 26 from the top, because the face ends
        // higher than the sprite. Both rows are then 65 pixels from the face's middle at y 91.
        foreach (var (x, y) in new[] { (30f, 26f), (CellSize - 30f, 26f), (30f, CellSize - 34f), (CellSize - 30f, CellSize - 34f) })
        {
            canvas.DrawCircle(x, y, 4, dot);
        }

        return UiKit.Centred(sprite, UiSprites.BagCell);
    }

    private static AtlasEntry DrawLockBubble()
    {
        using var sprite = UiKit.Canvas(CellSize, CellSize);
        var canvas = sprite.Canvas;
        // These are the numbers of the face in DrawCell, so the frost covers a cell's face and
        // leaves its lip free. Change both together.
        using var face = ShapeKit.RoundRect(8, 6, CellSize - 8, CellSize - 14, 34);
        // Both colours are faded to 0.78, so whatever lies in the cell still shimmers through the
        // frost.
        using var frost = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 6), new SKPoint(0, CellSize - 14), (0f, InterfacePalette.LockFrost.Fade(0.78f)), (1f, InterfacePalette.LockFrostEdge.Fade(0.78f))));
        canvas.DrawPath(face, frost);
        ShapeKit.Inside(canvas, face, () =>
        {
            using var streak = ShapeKit.Fill(SKColors.White.Fade(0.45f));
            // A slanted band 46 pixels wide, running from the top down to the left. It starts
            // outside the face at x -26, so the clip is what gives it the face's rounded edge.
            using var band = ShapeKit.Path(b =>
            {
                b.MoveTo(40, 6);
                b.LineTo(86, 6);
                b.LineTo(20, CellSize);
                b.LineTo(-26, CellSize);
                b.Close();
            });
            canvas.DrawPath(band, streak);
        });
        using var edge = ShapeKit.Stroke(Candy.Lilac.Outline.Fade(0.9f), 4);
        canvas.DrawPath(face, edge);
        return UiKit.Centred(sprite, UiSprites.LockBubble);
    }

    private static AtlasEntry DrawLock()
    {
        using var sprite = UiKit.Canvas(100, 120);
        var canvas = sprite.Canvas;
        // An open path: up the left leg, over a half circle of radius 22 around (50, 36), and down
        // the right leg. The legs end at y 58 while the body starts at 52, and the body is painted
        // later, so the stroke ends are hidden.
        using var shackle = ShapeKit.Path(b =>
        {
            b.MoveTo(28, 58);
            b.LineTo(28, 40);
            b.ArcTo(new SKRect(28, 14, 72, 58), 180, 180, false);
            b.LineTo(72, 58);
        });
        // The 17 wide stroke under the 9 wide one leaves a rim of 4 pixels along both sides of the
        // shackle.
        using var shackleOutline = ShapeKit.Stroke(InterfacePalette.LockShackleOutline, 17);
        canvas.DrawPath(shackle, shackleOutline);
        using var shackleFill = ShapeKit.Stroke(InterfacePalette.LockShackle, 9);
        canvas.DrawPath(shackle, shackleFill);
        using var body = ShapeKit.RoundRect(12, 52, 88, 112, 18);
        UiKit.Shadow(canvas, body, 3, 3, 0.35f);
        UiKit.CandyFace(canvas, body, Candy.Gold, 4.5f);
        using var keyhole = ShapeKit.Path(b =>
        {
            b.AddCircle(50, 78, 9, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(45.5f, 80, 54.5f, 98), 4, 4, SKPathDirection.Clockwise);
        });
        // The disc reaches down to y 87 and the slot starts at 80, so they overlap; the union
        // turns them into one outline. ShapeKit.Union leaves its input to the caller, so keyhole
        // keeps its own disposal.
        using var keyholeShape = ShapeKit.Union([keyhole]);
        using var keyholeFill = ShapeKit.Fill(Candy.Gold.Outline);
        canvas.DrawPath(keyholeShape, keyholeFill);
        UiKit.Glint(canvas, 26, 64, 4);
        return UiKit.Centred(sprite, UiSprites.Lock);
    }

    private static AtlasEntry DrawUnlockVideo()
    {
        using var sprite = UiKit.Canvas(190, 100);
        var canvas = sprite.Canvas;
        using var outline = ShapeKit.RoundRect(6, 6, 184, 94, 40);
        // Half of the stroke is covered by the pill painted over it, leaving a white border 5
        // pixels wide that ends 1 pixel from the sprite's left and right edges.
        using var white = ShapeKit.Stroke(SKColors.White, 10);
        canvas.DrawPath(outline, white);
        UiKit.PillButton(canvas, new SKRect(6, 6, 184, 94), Candy.Peach);
        IconGlyphs.Draw(canvas, Glyph.Video, 95, 45, 64, Candy.Peach.Outline);
        return UiKit.Centred(sprite, UiSprites.UnlockVideo);
    }

    /// <summary>The unlock button: the candy pill, a pale well on its left where the items it opens sit, the video sign on its right.</summary>
    private static AtlasEntry DrawUnlockItems()
    {
        const int width = 285;
        const int height = 150;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        var area = new SKRect(8, 8, width - 8, height - 8);
        using var halo = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom, (area.Height - 14) / 2);
        using var white = ShapeKit.Stroke(SKColors.White, 12);
        // Painted before the pill, which hides the inner half of the 12 wide stroke, so 6 pixels
        // of white stay around the button.
        canvas.DrawPath(halo, white);
        UiKit.PillButton(canvas, area, Candy.Peach);
        using var well = ShapeKit.RoundRect(26, 24, 196, height - 36, 30);
        using var wellFill = ShapeKit.Fill(InterfacePalette.UnlockWell);
        ShapeKit.Outlined(canvas, well, wellFill, Candy.Peach.Outline.Fade(0.6f), 3);
        // The sign is centred at x 234 and 52 wide, so its design box starts at 208, 12 pixels to
        // the right of the well's edge at 196. Moving either one means checking that gap.
        IconGlyphs.Draw(canvas, Glyph.Video, 234, 66, 52, Candy.Peach.Outline);
        return UiKit.Centred(sprite, UiSprites.UnlockItems);
    }

    /// <summary>The worn cell's mark: a bright candy frame along the cell's edge and a round tick in its lower right corner.</summary>
    private static AtlasEntry DrawCellSelected()
    {
        using var sprite = UiKit.Canvas(CellSize, CellSize);
        var canvas = sprite.Canvas;
        // The frame runs round the whole sprite, past the lip of the cell, and only strokes are
        // drawn on it, so the item in the cell stays visible.
        using var frame = ShapeKit.RoundRect(6, 4, CellSize - 6, CellSize - 4, 36);
        using var glow = ShapeKit.Stroke(Candy.Pink.Light.Fade(0.8f), 16);
        canvas.DrawPath(frame, glow);
        using var line = ShapeKit.Stroke(Candy.Pink.Base, 8);
        canvas.DrawPath(frame, line);
        const float tickX = CellSize - 44f;
        const float tickY = CellSize - 48f;
        using var disc = ShapeKit.Circle(tickX, tickY, 28);
        ShapeKit.Outlined(canvas, disc, Candy.Pink.Base, Candy.Pink.Outline, 4);
        // The ink is white and the glyph body is white by default, so outline and body melt into
        // one solid tick, 7.5 * 0.34 = 2.55 pixels thicker than its shape.
        IconGlyphs.Draw(canvas, Glyph.Check, tickX, tickY, 34, SKColors.White);
        return UiKit.Centred(sprite, UiSprites.CellSelected);
    }

    /// <summary>A cartoon hand pointing up and to the left; the fingertip is the pivot.</summary>
    private static AtlasEntry DrawHintHand()
    {
        const int width = 200;
        const int height = 220;
        var tip = new SKPoint(52, 16);
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        canvas.Save();
        // The fingertip becomes the local origin, so the turn and the scale that follow leave it
        // at (52, 16). The pivot at the end relies on this; a changed angle or scale does not move
        // it.
        canvas.Translate(tip.X, tip.Y);
        // The finger is drawn upright with the hand below it. Turning counterclockwise by 20
        // degrees tilts the tip to the left and swings the hand to the lower right.
        canvas.RotateDegrees(-20);
        canvas.Scale(0.92f);
        var skin = ArtPalette.Skin;
        var outline = ArtPalette.SkinOutline;
        var parts = new[]
        {
            ShapeKit.RoundRect(-17, 0, 17, 104, 17),
            ShapeKit.RoundRect(-22, 70, 86, 168, 40),
            ShapeKit.Oval(-18, 126, 20, 30),
        };
        // Finger, palm and thumb become one path, so shadow, gradient and outline treat the hand
        // as a whole and no lines cross where the parts overlap. The parts are disposed by hand
        // right after, as the merge does not do it.
        using var hand = ShapeKit.Union(parts);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        UiKit.Shadow(canvas, hand, 6, 5, 0.3f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(-30, 0), new SKPoint(90, 0), (0f, ArtPalette.SkinLight), (0.5f, skin), (1f, ArtPalette.SkinShade)));
        ShapeKit.Outlined(canvas, hand, fill, outline, 5);
        // The curled fingers show as two soft creases; the pointing finger has a pink nail.
        using var crease = ShapeKit.Stroke(outline.Fade(0.75f), 4);
        foreach (float y in new[] { 108f, 136f })
        {
            using var knuckle = ShapeKit.Path(b =>
            {
                b.MoveTo(34, y - 2);
                b.QuadTo(56, y + 8, 80, y - 4);
            });
            canvas.DrawPath(knuckle, crease);
        }

        using var nail = ShapeKit.RoundRect(-9, 8, 9, 28, 8);
        using var nailFill = ShapeKit.Fill(InterfacePalette.HintHandNail);
        canvas.DrawPath(nail, nailFill);
        using var nailEdge = ShapeKit.Stroke(outline.Fade(0.6f), 2.5f);
        canvas.DrawPath(nail, nailEdge);
        using var blush = ShapeKit.Soft(ArtPalette.Blush.Fade(0.3f), 6);
        canvas.DrawCircle(56, 150, 13, blush);
        // The cuff starts at y 160, above the palm's lower end at 168, and is painted after the
        // hand, so it covers the wrist.
        using var cuff = ShapeKit.RoundRect(-4, 160, 88, 196, 16);
        using var cuffFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 160), new SKPoint(0, 196), (0f, Candy.Pink.Light), (1f, Candy.Pink.Base)));
        ShapeKit.Outlined(canvas, cuff, cuffFill, Candy.Pink.Outline, 5);
        using var cuffBand = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 4);
        canvas.DrawLine(8, 172, 76, 172, cuffBand);
        canvas.Restore();
        // The pivot's y counts from the bottom while the canvas counts from the top, hence the
        // subtraction: 1 - 16 / 220 is about 0.93, and x is 52 / 200 = 0.26.
        return sprite.Finish(UiSprites.HintHand, new Vector2(tip.X / width, 1 - tip.Y / height));
    }

    private static AtlasEntry DrawHighlightRing()
    {
        const int size = 280;
        const float c = size / 2f;
        using var sprite = UiKit.Canvas(size, size);
        var canvas = sprite.Canvas;
        // The radius of 110 leaves 30 pixels to each side of the 280 pixel sprite for the haze and
        // the twinkles. It is repeated in the strokes and the twinkle positions below, so change
        // all of them together.
        using var circle = ShapeKit.Circle(c, c, 110);
        UiKit.Haze(canvas, circle, InterfacePalette.Halo.Fade(0.9f), 26, 12);
        using var outline = ShapeKit.Stroke(Candy.Lemon.Outline.Fade(0.8f), 14);
        canvas.DrawCircle(c, c, 110, outline);
        using var ring = ShapeKit.Stroke(InterfacePalette.HighlightRing, 9);
        canvas.DrawCircle(c, c, 110, ring);
        using var light = ShapeKit.Stroke(SKColors.White, 3);
        canvas.DrawCircle(c, c, 110, light);
        // Angles run clockwise from the right. The twinkle at -50 degrees sits at about (211, 56),
        // the upper right; the one at 130 is exactly opposite, and the smallest lies slightly
        // below the right end.
        foreach (var (angle, r) in new[] { (-50f, 18f), (130f, 13f), (20f, 9f) })
        {
            float a = angle * MathF.PI / 180;
            using var twinkle = UiKit.Twinkle(c + MathF.Cos(a) * 110, c + MathF.Sin(a) * 110, r);
            ShapeKit.Outlined(canvas, twinkle, SKColors.White, Candy.Lemon.Outline, 2.5f);
        }

        return UiKit.Centred(sprite, UiSprites.HighlightRing);
    }
}
