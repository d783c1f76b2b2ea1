/*
 * Paints the gallery's sprites with Skia and hands each one out as an atlas entry under a name
 * from UiSprites. Both public methods are iterators, so a piece is painted when the caller steps
 * to it, and going through the same sequence twice paints it again. The private drawing methods
 * work alone: each paints a sprite, passes it to UiKit.Centred and disposes it on return. They
 * share no changing state, just the size constants, from which each frame gets an opening as large
 * as its picture.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Rooms;
using Velvetine.Game.Data;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The in-app gallery: the thumbnail and large-view frames, the delete mark and the delete, share and name pieces,
/// and the picture shown when there are no photos yet.
/// </summary>
internal static class GalleryArt
{
    /// <summary>A thumbnail is this wide and as high as a photo of the screen's shape, rounded up to whole pixels.</summary>
    private const int ThumbnailWidth = 480;
    /// <summary>
    /// Adding the divisor less one before the integer division rounds up: 1000 / 300 would give 3,
    /// but (1000 + 299) / 300 gives 4. Rounding down could leave the opening a fraction of a pixel
    /// shorter than the photo.
    /// </summary>
    private const int ThumbnailHeight = (ThumbnailWidth * ScreenInfo.ReferenceHeight + ScreenInfo.ReferenceWidth - 1) / ScreenInfo.ReferenceWidth;

    /// <summary>The large view crops the photo to the shape of the gallery's photo textures.</summary>
    private const int LargeWidth = 780;
    /// <summary>
    /// The multiplication has to stay ahead of the division, since the ratio of the two sides alone
    /// would lose its fraction in integer arithmetic.
    /// </summary>
    private const int LargeHeight = (LargeWidth * Define.galleryShowHeight + Define.galleryShowWidth - 1) / Define.galleryShowWidth;
    private const int CellBorder = 15;
    private const int LargeBorder = 25;

    public static IEnumerable<AtlasEntry> DrawFrames()
    {
        yield return DrawCell();
        yield return DrawLargeFrame();
    }

    public static IEnumerable<AtlasEntry> DrawPieces()
    {
        yield return UiKit.GlyphButton(UiSprites.GalleryDeleteMark, 110, Candy.Berry, Glyph.Cross, 0.5f);
        yield return UiKit.GlyphButton(UiSprites.ButtonDelete, GameplayUiArt.ButtonWidth, Candy.Berry, Glyph.Trash, 0.58f);
        yield return UiKit.GlyphButton(UiSprites.ButtonShare, GameplayUiArt.ButtonWidth, Candy.Mint, Glyph.Share);
        yield return DrawNameField();
        yield return DrawEmpty();
    }

    private static AtlasEntry DrawCell()
    {
        // The border counts twice, so the sprite is 480 + 2 * 15 = 510 wide and the opening cut
        // below measures exactly ThumbnailWidth by ThumbnailHeight.
        const int width = ThumbnailWidth + 2 * CellBorder;
        const int height = ThumbnailHeight + 2 * CellBorder;
        using var sprite = UiKit.Paint(width, height, canvas =>
        {
            // The inset of 3 keeps the outline on the sprite: a stroke 4 wide reaches 2 outside
            // its path, which leaves 1 pixel clear.
            using var outer = ShapeKit.RoundRect(3, 3, width - 3, height - 3, 30);
            using var opening = ShapeKit.RoundRect(CellBorder, CellBorder, width - CellBorder, height - CellBorder, 18);
            // Cutting the opening out of the outer shape keeps the gradient off the middle, so a
            // photo can show through the cell.
            using var frame = outer.Op(opening, SKPathOp.Difference);
            UiKit.Shadow(canvas, frame, 4, 4, 0.3f);
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, height), (0f, SKColors.White), (1f, InterfacePalette.CellPaleGrey)));
            canvas.DrawPath(frame, fill);
            using var edge = ShapeKit.Stroke(Candy.Lilac.Outline, 4);
            canvas.DrawPath(outer, edge);
            UiKit.InnerShade(canvas, opening, InterfacePalette.ShadowTone.Fade(0.3f), 8, 4);
            using var innerEdge = ShapeKit.Stroke(Candy.Lilac.Base.Fade(0.8f), 3);
            canvas.DrawPath(opening, innerEdge);
            // Goes last so that it lies over both edges. Centred at y 8 and 36 high, the strip
            // starts above the cell's top edge and hangs about 11 pixels into the opening.
            DrawTape(canvas, width / 2f, 8);
        });
        return UiKit.Centred(sprite, UiSprites.GalleryCell);
    }

    /// <summary>A strip of washi tape holding a photo up, slightly crooked.</summary>
    private static void DrawTape(SKCanvas canvas, float cx, float cy)
    {
        canvas.Save();
        // Turning the canvas about the tape's own centre lets the shapes below be laid out
        // straight. The Save and Restore around them keep the tilt from reaching later drawing.
        canvas.RotateDegrees(-4, cx, cy);
        using var tape = ShapeKit.RoundRect(cx - 70, cy - 18, cx + 70, cy + 18, 4);
        using var fill = ShapeKit.Fill(Candy.Pink.Light.Fade(0.85f));
        canvas.DrawPath(tape, fill);
        ShapeKit.Inside(canvas, tape, () =>
        {
            using var dot = ShapeKit.Fill(SKColors.White.Fade(0.8f));
            // Seven steps, from cx - 60 to cx + 60, give two rows, the lower one shifted by half a
            // step. The last lower dot is centred on the tape's end at cx + 70, so it needs the
            // trimming by Inside.
            for (float x = cx - 60; x < cx + 70; x += 20)
            {
                canvas.DrawCircle(x, cy - 6, 3.5f, dot);
                canvas.DrawCircle(x + 10, cy + 6, 3.5f, dot);
            }
        });
        using var edge = ShapeKit.Stroke(Candy.Pink.Base.Fade(0.6f), 2);
        canvas.DrawPath(tape, edge);
        canvas.Restore();
    }

    private static AtlasEntry DrawLargeFrame()
    {
        const int width = LargeWidth + 2 * LargeBorder;
        const int height = LargeHeight + 2 * LargeBorder;
        using var sprite = UiKit.Paint(width, height, canvas =>
        {
            OpeningFrame.Draw(canvas, width, height, LargeBorder, 40, Candy.Lilac, InterfacePalette.FrameGold);
            // Follows the frame so that the bow covers the upper border.
            GameplayUiArt.DrawBow(canvas, width / 2f, GameplayUiArt.BowTopClearance, Candy.Pink);
        });
        return UiKit.Centred(sprite, UiSprites.GalleryFrame);
    }

    private static AtlasEntry DrawNameField()
    {
        const int width = 640;
        const int height = 120;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        using var field = ShapeKit.RoundRect(6, 8, width - 6, height - 12, 48);
        UiKit.Shadow(canvas, field, 3, 3, 0.3f);
        // The tint at the top edge turns white 40% of the way down, at y 48, and stays white to
        // the lower edge at y 108.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 8), new SKPoint(0, height - 12), (0f, InterfacePalette.NameField), (0.4f, SKColors.White), (1f, SKColors.White)));
        canvas.DrawPath(field, fill);
        UiKit.InnerShade(canvas, field, Candy.Lilac.Base.Fade(0.4f), 10, 3);
        using var edge = ShapeKit.Stroke(Candy.Lilac.Outline, 5);
        canvas.DrawPath(field, edge);
        // The disc and its pencil share one centre, so move both calls together. With a radius of
        // 36 the disc ends at x 618, 16 short of the field's right edge at 634.
        UiKit.RoundButton(canvas, width - 58, height / 2f - 4, 36, Candy.Lilac);
        IconGlyphs.Draw(canvas, Glyph.Pencil, width - 58, height / 2f - 4, 42, Candy.Lilac.Outline);
        return UiKit.Centred(sprite, UiSprites.GalleryNameField);
    }

    private static AtlasEntry DrawEmpty()
    {
        const int width = 620;
        const int height = 520;
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        ShapeKit.Glow(canvas, width / 2f, height / 2f, 280, SKColors.White.Fade(0.8f));
        // Painted from back to front: the second card, at x 300, covers part of the first, at x
        // 200, and the camera then covers the second card's lower right corner.
        Polaroid(canvas, width / 2f - 110, 262, 12, InterfacePalette.EmptyPolaroidPink);
        Polaroid(canvas, width / 2f - 10, 238, -7, InterfacePalette.EmptyPolaroidViolet);
        HomeArt.DrawCamera(canvas, width / 2f + 130, 386, 190, Candy.Sky);
        foreach (var (x, y, r) in new[] { (90f, 90f, 22f), (540f, 110f, 16f), (70f, 420f, 14f), (560f, 250f, 10f) })
        {
            using var twinkle = UiKit.Twinkle(x, y, r);
            ShapeKit.Outlined(canvas, twinkle, InterfacePalette.Twinkle, Candy.Gold.Outline, 2.5f);
        }

        return UiKit.Centred(sprite, UiSprites.GalleryEmpty);
    }

    /// <summary>An empty instant photo, tilted, with a dashed heart where a picture would be.</summary>
    private static void Polaroid(SKCanvas canvas, float cx, float cy, float degrees, SKColor paper)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        using var card = ShapeKit.RoundRect(cx - 130, cy - 160, cx + 130, cy + 160, 16);
        UiKit.Shadow(canvas, card, 6, 6, 0.3f);
        using var white = ShapeKit.Fill(SKColors.White);
        ShapeKit.Outlined(canvas, card, white, Candy.Lilac.Outline, 4);
        // The picture stands 22 in from the card's top and sides but 76 from its bottom, the deep
        // lower margin of an instant photo.
        using var picture = ShapeKit.RoundRect(cx - 108, cy - 138, cx + 108, cy + 84, 8);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, cy - 138), new SKPoint(0, cy + 84), (0f, paper), (1f, SKColors.White)));
        canvas.DrawPath(picture, fill);
        using var pictureEdge = ShapeKit.Stroke(Candy.Lilac.Base.Fade(0.6f), 3);
        canvas.DrawPath(picture, pictureEdge);
        using var heart = SalonDecor.Heart(cx, cy - 24, 44);
        using var dashes = SKPathEffect.CreateDash([12, 9], 0);
        using var dashed = ShapeKit.Stroke(Candy.Pink.Base.Fade(0.7f), 6);
        dashed.PathEffect = dashes;
        canvas.DrawPath(heart, dashed);
        canvas.Restore();
    }
}
