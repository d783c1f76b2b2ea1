using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The selfie camera: the shutter button, the face guide laid over the live picture, and the face picture used when
/// there is no camera, painted softly like a photo so it sits well in the selfie character's oval face mask.
/// </summary>
internal static class SelfieArt
{
    /// <summary>
    /// The picture size in pixels. It also goes to SelfieFraming.OutlineInPicture, so changing it
    /// moves the outline that the face is fitted to.
    /// </summary>
    private const int FaceWidth = 512;
    private const int FaceHeight = 640;
    private const float FaceCentreX = FaceWidth / 2f;
    /// <summary>
    /// FaceTop, FaceBottom and FaceHalfWidth describe the box the skin is drawn in, 436 wide and
    /// 526 high. PaintSkin draws to them and OntoOutline divides by them, so they must go on
    /// matching the skin path or the face will miss the outline.
    /// </summary>
    private const float FaceTop = 70;
    private const float FaceBottom = 596;
    private const float FaceHalfWidth = 218;
    /// <summary>
    /// In guide pixels, giving rings 100 by 80. Unlike the eye positions, this does not scale with
    /// GuidePixelsPerUnit.
    /// </summary>
    private static readonly SKPoint GuideEyeRadius = new(50, 40);

    public static IEnumerable<AtlasEntry> DrawControls()
    {
        yield return DrawShutter();
        yield return DrawGuide();
    }

    /// <summary>
    /// Paints at once, unlike DrawControls, which paints as it is enumerated: the array is filled
    /// before the sprite is disposed on return.
    /// </summary>
    public static IEnumerable<AtlasEntry> DrawFace()
    {
        using var sprite = UiKit.Paint(FaceWidth, FaceHeight, PaintFace);
        return [UiKit.Centred(sprite, UiSprites.SelfieDefaultFace)];
    }

    private static AtlasEntry DrawShutter()
    {
        const int size = 240;
        const float c = size / 2f;
        // The extra 12 pixels of height leave room below the round button, which is centred on the
        // square part.
        using var sprite = UiKit.Canvas(size, size + 12);
        var canvas = sprite.Canvas;
        UiKit.RoundButton(canvas, c, c, 104, Candy.Pink);
        using var well = ShapeKit.Circle(c, c, 76);
        using var wellFill = ShapeKit.Fill(Candy.Pink.Deep);
        canvas.DrawPath(well, wellFill);
        using var wellEdge = ShapeKit.Stroke(Candy.Pink.Outline, 5);
        canvas.DrawPath(well, wellEdge);
        // The button sits 4 pixels above the centre of its well, so the well shows 8 pixels at the
        // top (44 to 52) and 16 at the bottom (180 to 196), which makes the button look raised.
        using var button = ShapeKit.Circle(c, c - 4, 64);
        UiKit.CandyFace(canvas, button, Candy.Cloud, 5);
        using var heart = SalonDecor.Heart(c, c - 2, 22);
        using var heartFill = ShapeKit.Fill(Candy.Pink.Base);
        canvas.DrawPath(heart, heartFill);
        UiKit.Glint(canvas, c - 34, c - 34, 7);
        return UiKit.Centred(sprite, UiSprites.ButtonShutter);
    }

    /// <summary>
    /// The head outline the face mask cuts, dashed, with rings where the character's eyes go, at
    /// <see cref="SelfieFraming.GuidePixelsPerUnit"/> and with its margin, so the screen can lay it over the picture.
    /// </summary>
    private static AtlasEntry DrawGuide()
    {
        // Head units become pixels here and are rounded to whole ones for the canvas. The rounded
        // size, not the exact extent, goes into HeadToPixels, so the outline is placed for the
        // canvas that is really used.
        var extent = SelfieFraming.GuideExtent * SelfieFraming.GuidePixelsPerUnit;
        var width = (int)MathF.Round(extent.X);
        var height = (int)MathF.Round(extent.Y);
        using var sprite = UiKit.Canvas(width, height);
        var canvas = sprite.Canvas;
        var toGuide = SelfieFraming.HeadToPixels(width, height, SelfieFraming.GuidePixelsPerUnit);
        using var outline = HeadShape.Outline();
        // Transform changes the path in place and the using disposes it, so this method must own
        // the path that HeadShape.Outline returns.
        outline.Transform(in toGuide);
        // The dark haze goes under the white dashes so that they still show over a bright camera
        // picture.
        UiKit.Haze(canvas, outline, InterfacePalette.ShadowTone.Fade(0.4f), 16, 5);
        using var dashes = SKPathEffect.CreateDash([34, 20], 0);
        using var line = ShapeKit.Stroke(SKColors.White, 10);
        line.PathEffect = dashes;
        canvas.DrawPath(outline, line);

        // Eye positions are measured from the middle of the guide. Y is subtracted because canvas
        // y grows downwards, so a positive offset lifts the rings.
        var eye = SelfieFraming.EyeOffset * SelfieFraming.GuidePixelsPerUnit;
        // Shorter dashes than the outline's, since a ring is much smaller and long ones would
        // leave few gaps.
        using var eyeDashes = SKPathEffect.CreateDash([14, 10], 0);
        using var eyeLine = ShapeKit.Stroke(SKColors.White.Fade(0.85f), 5);
        eyeLine.PathEffect = eyeDashes;
        foreach (var side in new[] { -1f, 1f })
        {
            using var ring = ShapeKit.Oval((width / 2f) + (side * eye.X), (height / 2f) - eye.Y, GuideEyeRadius.X, GuideEyeRadius.Y);
            UiKit.Haze(canvas, ring, InterfacePalette.ShadowTone.Fade(0.3f), 8, 3);
            canvas.DrawPath(ring, eyeLine);
        }

        return UiKit.Centred(sprite, UiSprites.SelfieGuide);
    }

    /// <summary>A friendly face filling the picture: soft skin, hair framing the forehead, big bright eyes and a smile.</summary>
    private static void PaintFace(SKCanvas canvas)
    {
        // Painted before the matrix is set, so the backdrop reaches the picture's edges whatever
        // the outline's size.
        PaintBackAndNeck(canvas);
        canvas.Save();
        canvas.Concat(OntoOutline());
        // Skin must come first, as it is a solid fill that would hide the features, and the bangs
        // last, so that they cover the top of the forehead.
        PaintSkin(canvas);
        PaintEyesAndBrows(canvas);
        PaintNoseAndMouth(canvas);
        PaintBangs(canvas);
        canvas.Restore();
    }

    /// <summary>The face is drawn in its own box; this lays that box on the head outline the salon cuts from the picture.</summary>
    private static SKMatrix OntoOutline()
    {
        using var outline = SelfieFraming.OutlineInPicture(FaceWidth, FaceHeight);
        // TightBounds measures the curve itself. Plain Bounds can include control points lying off
        // the curve, which would make the face too large.
        var target = outline.TightBounds;
        var scaleX = target.Width / (2 * FaceHalfWidth);
        var scaleY = target.Height / (FaceBottom - FaceTop);
        // A point passes through these from last to first: it is moved so that the box's top
        // centre is at zero, scaled, then moved to the outline's top centre. So (256, 70) lands on
        // (MidX, Top), and (256, 596) lands on the outline's bottom. The two scales are separate,
        // so the face may stretch to fit.
        return SKMatrix.CreateTranslation(target.MidX, target.Top)
            .PreConcat(SKMatrix.CreateScale(scaleX, scaleY))
            .PreConcat(SKMatrix.CreateTranslation(-FaceCentreX, -FaceTop));
    }

    private static void PaintBackAndNeck(SKCanvas canvas)
    {
        // A warm backdrop in the neck's shade, so the skin the salon blends in at the outline's edge is never far off.
        using var backdrop = ShapeKit.Fill(ArtPalette.SkinShade);
        canvas.DrawRect(0, 0, FaceWidth, FaceHeight, backdrop);

        // The back hair spans x 26 to 486 and y 10 to 590, leaving a strip of backdrop at the
        // picture's sides.
        using var hairBack = ShapeKit.Oval(FaceCentreX, 300, 230, 290);
        using var hairFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(FaceCentreX, 220), 360, (0f, InterfacePalette.Hair), (1f, InterfacePalette.HairDark)));
        canvas.DrawPath(hairBack, hairFill);

        // The neck runs to 680, past the picture's end at 640, so its lower rounded corners are
        // cut off and it seems to continue out of view. Its gradient is darkest at the top, under
        // the chin.
        using var neck = ShapeKit.RoundRect(FaceCentreX - 66, 470, FaceCentreX + 66, 680, 36);
        using var neckFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 470), new SKPoint(0, 640), (0f, ArtPalette.SkinShade), (1f, ArtPalette.Skin)));
        canvas.DrawPath(neck, neckFill);
    }

    private static void PaintSkin(SKCanvas canvas)
    {
        using var face = ShapeKit.Path(b =>
        {
            // Four curves go clockwise from the top of the head, and the left half repeats the
            // right half's offsets with the sign changed and the order reversed. Edit both halves
            // together to keep the face even.
            b.MoveTo(FaceCentreX, FaceTop);
            b.CubicTo(FaceCentreX + 170, FaceTop, FaceCentreX + 222, 190, FaceCentreX + FaceHalfWidth, 330);
            b.CubicTo(FaceCentreX + 212, 470, FaceCentreX + 120, 590, FaceCentreX, FaceBottom);
            b.CubicTo(FaceCentreX - 120, 590, FaceCentreX - 212, 470, FaceCentreX - FaceHalfWidth, 330);
            b.CubicTo(FaceCentreX - 222, 190, FaceCentreX - 170, FaceTop, FaceCentreX, FaceTop);
            b.Close();
        });
        // The centre is 30 pixels left of the middle, and the skin stays flat to 60 percent of the
        // radius, 198 pixels, before it darkens, so the shading falls more on the right.
        using var skin = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(FaceCentreX - 30, 290), 330, (0f, ArtPalette.Skin), (0.6f, ArtPalette.Skin), (1f, ArtPalette.SkinShade)));
        canvas.DrawPath(face, skin);
        UiKit.InnerShade(canvas, face, ArtPalette.SkinShade.Fade(0.8f), 40, 22);

        // Blurred ovals reaching 184 pixels from the centre line, inside the cheek's edge of about
        // 204 at that height.
        using var blush = ShapeKit.Soft(ArtPalette.Blush.Fade(0.4f), 26);
        canvas.DrawOval(FaceCentreX - 128, 410, 56, 34, blush);
        canvas.DrawOval(FaceCentreX + 128, 410, 56, 34, blush);
    }

    private static void PaintEyesAndBrows(SKCanvas canvas)
    {
        // The sign mirrors the pair about the centre line, putting the eyes at x 160 and 352. The
        // brow's middle point lies straight above the eye's centre, so move the two 96s together.
        foreach (float side in new[] { -1f, 1f })
        {
            Eye(canvas, FaceCentreX + side * 96, 330, side);
            using var brow = ShapeKit.Taper(new SKPoint(FaceCentreX + side * 50, 246), new SKPoint(FaceCentreX + side * 96, 222), new SKPoint(FaceCentreX + side * 146, 240), 15, 9, 3);
            using var browFill = ShapeKit.Fill(ArtPalette.Brow);
            canvas.DrawPath(brow, browFill);
        }
    }

    private static void PaintNoseAndMouth(SKCanvas canvas)
    {
        using var noseShade = ShapeKit.Soft(ArtPalette.SkinOutline.Fade(0.5f), 4, 5);
        // The nose has no outline, just this short curve in a soft shade and a blurred light above
        // it.
        using var nose = ShapeKit.Path(b =>
        {
            b.MoveTo(FaceCentreX - 14, 418);
            b.QuadTo(FaceCentreX, 428, FaceCentreX + 14, 418);
        });
        canvas.DrawPath(nose, noseShade);
        using var noseLight = ShapeKit.Soft(SKColors.White.Fade(0.6f), 5);
        canvas.DrawCircle(FaceCentreX - 4, 398, 8, noseLight);

        using var mouth = ShapeKit.Path(b =>
        {
            // The upper edge sags only to 474 in the middle while the lower one drops to 530,
            // which makes an open smile.
            b.MoveTo(FaceCentreX - 62, 470);
            b.QuadTo(FaceCentreX, 478, FaceCentreX + 62, 470);
            b.QuadTo(FaceCentreX + 40, 528, FaceCentreX, 530);
            b.QuadTo(FaceCentreX - 40, 528, FaceCentreX - 62, 470);
            b.Close();
        });
        using var mouthFill = ShapeKit.Fill(ArtPalette.MouthInside);
        canvas.DrawPath(mouth, mouthFill);
        // Clipping to the mouth lets the teeth start above its top edge and the tongue run to 548,
        // below its lowest point, with no gaps at the edge. The lip stroke comes afterwards,
        // unclipped, and covers the seam.
        ShapeKit.Inside(canvas, mouth, () =>
        {
            using var teeth = ShapeKit.Fill(ArtPalette.Teeth);
            canvas.DrawRoundRect(FaceCentreX - 52, 466, 104, 22, 10, 10, teeth);
            using var tongue = ShapeKit.Fill(ArtPalette.Tongue);
            canvas.DrawOval(FaceCentreX, 528, 34, 20, tongue);
        });
        using var lip = ShapeKit.Stroke(ArtPalette.Lip, 5);
        canvas.DrawPath(mouth, lip);
    }

    private static void PaintBangs(SKCanvas canvas)
    {
        // Bangs and side locks over the forehead, soft at the ends like hair in a photo.
        using var bangs = ShapeKit.Path(b =>
        {
            // The outer edge goes first, from the left side over the crown to the right. It is 32
            // pixels wider per side than the skin and starts 40 above FaceTop, so no skin shows
            // outside the hair there.
            b.MoveTo(FaceCentreX - 250, 330);
            b.CubicTo(FaceCentreX - 260, 90, FaceCentreX - 110, 24, FaceCentreX, 30);
            b.CubicTo(FaceCentreX + 120, 24, FaceCentreX + 262, 90, FaceCentreX + 250, 330);
            b.CubicTo(FaceCentreX + 236, 250, FaceCentreX + 206, 190, FaceCentreX + 160, 160);
            // The way back forms the fringe: locks hang to 206, 214 and 240 with partings up to
            // 150 and 160 between them. The inner locks end above the brows, whose points begin at
            // 222.
            b.QuadTo(FaceCentreX + 120, 200, FaceCentreX + 60, 206);
            b.QuadTo(FaceCentreX + 70, 180, FaceCentreX + 56, 150);
            b.QuadTo(FaceCentreX - 10, 214, FaceCentreX - 110, 214);
            b.QuadTo(FaceCentreX - 80, 190, FaceCentreX - 84, 160);
            b.QuadTo(FaceCentreX - 160, 200, FaceCentreX - 206, 240);
            b.CubicTo(FaceCentreX - 226, 270, FaceCentreX - 240, 300, FaceCentreX - 250, 330);
            b.Close();
        });
        using var bangsFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 30), new SKPoint(0, 330), (0f, InterfacePalette.HairLight), (0.6f, InterfacePalette.Hair), (1f, InterfacePalette.HairDark)));
        canvas.DrawPath(bangs, bangsFill);
        // The sheen and strands are drawn longer than the hair, and the clip trims them at the
        // fringe, so they do not spill onto the forehead.
        ShapeKit.Inside(canvas, bangs, () =>
        {
            using var arc = ShapeKit.Path(b =>
            {
                b.MoveTo(FaceCentreX - 170, 130);
                b.QuadTo(FaceCentreX - 40, 70, FaceCentreX + 120, 110);
            });
            UiKit.Haze(canvas, arc, SKColors.White.Fade(0.35f), 18, 10);
            using var strand = ShapeKit.Stroke(InterfacePalette.HairDark.Fade(0.5f), 3);
            foreach (float x in new[] { -120f, -50f, 20f, 90f, 160f })
            {
                using var line = ShapeKit.Path(b =>
                {
                    // The strands fan out because the top uses half of the offset and the bottom
                    // all of it: 160 starts at 80, bends by 144 and ends at 160.
                    b.MoveTo(FaceCentreX + x * 0.5f, 40);
                    b.QuadTo(FaceCentreX + x * 0.9f, 120, FaceCentreX + x, 200);
                });
                canvas.DrawPath(line, strand);
            }
        });
    }

    /// <summary>
    /// Paints one eye about (cx, cy). The side is -1 or 1 and mirrors only the lash and its flick;
    /// the glints keep their offsets, so both eyes seem lit from the same direction.
    /// </summary>
    private static void Eye(SKCanvas canvas, float cx, float cy, float side)
    {
        using var white = ShapeKit.Oval(cx, cy, 48, 38);
        using var whiteFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, cy - 38), new SKPoint(0, cy + 38), (0f, ArtPalette.EyeWhiteShade), (0.4f, ArtPalette.EyeWhite), (1f, ArtPalette.EyeWhite)));
        canvas.DrawPath(white, whiteFill);
        // The clip matters most for the lid shade, an oval from cy - 56 to cy - 28: only its lower
        // part, from the white's top at cy - 38, remains as a shadow under the lid. The iris, 32
        // in radius, fits inside.
        ShapeKit.Inside(canvas, white, () =>
        {
            using var iris = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(cx, cy + 8), 34, (0f, ArtPalette.IrisLight), (0.55f, InterfacePalette.EyeIris), (1f, InterfacePalette.EyeIrisDark)));
            canvas.DrawCircle(cx, cy + 4, 32, iris);
            using var pupil = ShapeKit.Fill(InterfacePalette.EyePupil);
            canvas.DrawCircle(cx, cy + 4, 15, pupil);
            using var glint = ShapeKit.Fill(SKColors.White);
            canvas.DrawCircle(cx - 12, cy - 8, 9, glint);
            canvas.DrawCircle(cx + 12, cy + 14, 4, glint);
            using var lid = ShapeKit.Soft(ArtPalette.SkinShade.Fade(0.7f), 6);
            canvas.DrawOval(cx, cy - 42, 54, 14, lid);
        });
        using var lash = ShapeKit.Path(b =>
        {
            // Runs from the nose side to the outer corner, which lies 56 out against 50 in. It is
            // drawn outside the clip so the stroke can overlap the white's rim.
            b.MoveTo(cx - side * 50, cy + 6);
            b.CubicTo(cx - side * 40, cy - 40, cx + side * 36, cy - 46, cx + side * 56, cy - 4);
        });
        using var lashPaint = ShapeKit.Stroke(ArtPalette.Lash, 8);
        canvas.DrawPath(lash, lashPaint);
        // Starts within the lash line, 48 out, so the flick joins it without a gap, then rises
        // outwards past the lash's end.
        using var flick = ShapeKit.Taper(new SKPoint(cx + side * 48, cy - 12), new SKPoint(cx + side * 60, cy - 22), new SKPoint(cx + side * 66, cy - 34), 8, 6);
        using var flickFill = ShapeKit.Fill(ArtPalette.Lash);
        canvas.DrawPath(flick, flickFill);
    }
}
