/*
 * Paints a character's face sprites from its look and the pixels of its finished head. Draw makes
 * one painter and runs Paint for each requested type as the caller enumerates. Paint looks up the
 * expression, copies the head, clears the eye openings, then lays marks, blush, eyes, brows, nose
 * and mouth over the copy in that order. The drawing methods share the look and the colours set in
 * the constructor, and work in character units with y upwards, where a side of -1 is the viewer's
 * left and 1 the right.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Faces;

/// <summary>
/// The nine expressions of a character. A face sprite lies over the head and the eye sockets: it is a copy of the
/// head's own pixels around the features, with openings where the eyes are open (so the eyeballs show through and
/// are trimmed by the lids when they look aside) and closed lids over the sockets otherwise. Brows, nose, mouth and
/// blush sit on it. It covers only the middle of the head, from the mouth to the brows, which keeps the 144 faces small.
/// </summary>
internal sealed partial class FaceArt
{
    /// <summary>Face names by face type, in the order of the face table.</summary>
    public static readonly IReadOnlyList<string> TypeNames = ["normal", "smile", "fun", "surprise", "cringe", "wink1", "wink2", "wink3", "wink4"];

    /// <summary>The part of the head a face sprite covers; its edges fall on whole head pixels.</summary>
    public const float Left = -2.1f;
    public const float Right = 2.1f;
    public const float Bottom = 1.15f;
    /// <summary>
    /// Whatever is drawn outside these edges is lost. The highest brow control point is 4.75 before
    /// the character's Lift, so a large Lift or Arch can run into this one.
    /// </summary>
    public const float Top = 4.9f;

    private readonly CharacterLook _look;
    /// <summary>
    /// Borrowed from the caller: it is read again for each face and not disposed here.
    /// </summary>
    private readonly SKImage _head;
    private readonly SKColor _lash;
    private readonly SKColor _outline;

    private FaceArt(CharacterLook look, SKImage head)
    {
        _look = look;
        _head = head;
        // The skin's outline colour weighs 0.45 in the mix for plain lashes and only 0.1 for the
        // other styles, so a plain lid line stays closer to the skin.
        _lash = ArtPalette.Mix(ArtPalette.Lash, look.Skin.Outline, look.Lashes == LashStyle.Plain ? 0.45f : 0.1f);
        _outline = look.Skin.Outline;
    }

    /// <summary>
    /// Half the length of a closed mouth, 0.33 at width 1 and 0.396 at width 1.2. The open smiles
    /// scale half widths of their own.
    /// </summary>
    private float LipHalf => 0.33f * _look.Lips.Width;

    /// <summary>
    /// Type 5 of character 3 gives "face_wink1_3". A type outside the name table throws.
    /// </summary>
    public static string Name(int type, int charId) => $"face_{TypeNames[type]}_{charId}";

    /// <summary>The faces of the given types of <paramref name="look"/>, over its <paramref name="head"/> (the head sprite's pixels).</summary>
    public static IEnumerable<AtlasEntry> Draw(CharacterLook look, SKImage head, IEnumerable<int> types)
    {
        // Nothing runs until the result is enumerated, and each face is painted only when it is
        // asked for, so the head image must stay alive until the last one has been taken.
        var painter = new FaceArt(look, head);
        foreach (int type in types)
        {
            yield return painter.Paint(type);
        }
    }

    private AtlasEntry Paint(int type)
    {
        var expression = Expressions[type];
        using var sprite = SpriteCanvas.World(Left, Bottom, Right, Top, CharacterArt.PixelsPerUnit);
        var canvas = sprite.Canvas;

        // The head is copied in pixels, with the world transform off, so it is neither flipped nor
        // resampled. This needs a head image made at the same PixelsPerUnit.
        canvas.Save();
        canvas.ResetMatrix();
        float ppu = CharacterArt.PixelsPerUnit;
        // The offset lines up the two top left corners. A head reaching 0.5 units further left
        // than the face gives -0.5 * ppu, and that strip is cropped. Rounding keeps the copy on
        // whole pixels, so it matches the head beneath without a blurred seam.
        canvas.DrawImage(_head, MathF.Round((HeadShape.Left - Left) * ppu), MathF.Round((Top - HeadShape.Top) * ppu), SKSamplingOptions.Default);
        canvas.Restore();

        // Null for a shut eye. Paint owns both paths and lends them to DrawEye for the rim.
        using var left = Opening(expression.Left, -1);
        using var right = Opening(expression.Right, 1);
        // Clear wipes pixels to transparent whatever the paint's colour. It has to come after the
        // head copy and before the lids and lashes, which overlap the openings and would be cut
        // away with them.
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        foreach (var opening in new[] { left, right })
        {
            if (opening is not null)
            {
                canvas.DrawPath(opening, clear);
            }
        }

        DrawMarks();
        DrawBlush(canvas, expression.Blush * _look.Blush);
        DrawEye(canvas, expression.Left, -1, left);
        DrawEye(canvas, expression.Right, 1, right);
        DrawBrows(canvas, expression.Brows);
        DrawNose(canvas);
        DrawMouth(canvas, expression.Mouth);
        if (expression.Sparkle != 0)
        {
            // The sign of Sparkle picks the side. The star is 0.16 wide to each side of 1.72, so
            // it ends near 1.88, inside the sprite's edge at 2.1.
            DrawSparkle(canvas, new SKPoint(expression.Sparkle * 1.72f, 3.95f), 0.2f);
        }

        // The point handed over is the head's centre, not the middle of the face rectangle, so it
        // does not shift when the covered area is changed.
        return sprite.FinishAt(Name(type, _look.Id), new Vector2(0, HeadShape.CentreY));

        void DrawMarks()
        {
            // The marks are flags, tested one by one, so a face can have both.
            if (_look.Marks.HasFlag(FaceMarks.Freckles))
            {
                using var freckle = ShapeKit.Fill(ArtPalette.Mix(_look.Skin.Shade, _look.Skin.Outline, 0.45f).Fade(0.75f));
                foreach (var spot in FreckleSpots)
                {
                    canvas.DrawCircle(spot, 0.035f, freckle);
                }
            }

            if (_look.Marks.HasFlag(FaceMarks.BeautyMark))
            {
                using var mark = ShapeKit.Fill(ArtPalette.Mix(_look.Skin.Outline, ArtPalette.Lash, 0.5f));
                // Moves out with the mouth's width so that wide lips don't reach it: x is 0.74 at
                // width 1 and 0.888 at width 1.2.
                canvas.DrawCircle(0.74f * _look.Lips.Width, 1.6f, 0.045f, mark);
            }
        }
    }

    /// <summary>The hole the face leaves over a socket, or none when that eye is shut.</summary>
    private static SKPath? Opening(Eye eye, int side)
    {
        var c = HeadShape.Eye(side);
        float rx = HeadShape.OpeningRadiusX;
        float ry = HeadShape.OpeningRadiusY;
        switch (eye)
        {
            case Eye.Open:
                return ShapeKit.Oval(c.X, c.Y, rx, ry);
            case Eye.Squint:
            {
                // The raised cheek is cut out of the oval, leaving a hole with a curved lower
                // edge. The caller disposes the resulting path; the two source ovals end here.
                using var oval = ShapeKit.Oval(c.X, c.Y, rx, ry);
                using var cheek = Cheek(c);
                return oval.Op(cheek, SKPathOp.Difference);
            }

            default:
                // A shut eye keeps the head's copied skin over the socket, and the lid line is
                // drawn on that.
                return null;
        }
    }

    /// <summary>
    /// Its top lies 0.4 below the eye's centre (-0.95 + 0.55). Opening cuts with this shape and
    /// DrawOpenEye traces it, so the line follows the cut as long as both use it.
    /// </summary>
    private static SKPath Cheek(SKPoint c) => ShapeKit.Oval(c.X, c.Y - 0.95f, 0.85f, 0.55f);

    private void DrawEye(SKCanvas canvas, Eye eye, int side, SKPath? opening)
    {
        var c = HeadShape.Eye(side);
        float rx = HeadShape.OpeningRadiusX;
        float ry = HeadShape.OpeningRadiusY;
        bool plain = _look.Lashes == LashStyle.Plain;
        using var lash = ShapeKit.Fill(_lash);
        // Only an eye with a hole gets a rim, drawn first so that the lid line covers its upper
        // part.
        if (opening is not null)
        {
            using var rim = ShapeKit.Stroke(_outline.Fade(0.7f), 0.035f);
            canvas.DrawPath(opening, rim);
        }

        switch (eye)
        {
            case Eye.Open:
            case Eye.Squint:
                DrawOpenEye(canvas, eye, side, c, rx, ry, plain, lash);
                break;
            case Eye.Resting:
                DrawRestingEye(canvas, side, c, plain, lash);
                break;
            case Eye.Happy:
                DrawHappyEye(canvas, side, c, plain, lash);
                break;
        }
    }

    private void DrawOpenEye(SKCanvas canvas, Eye eye, int side, SKPoint c, float rx, float ry, bool plain, SKPaint lash)
    {
        // Multiplying by side swaps the corners for the left eye, so inner is always the one
        // nearer the nose and outer the one that gets the lashes.
        var inner = new SKPoint(c.X - side * rx * 0.98f, c.Y + ry * 0.22f);
        var outer = new SKPoint(c.X + side * rx * 0.98f, c.Y + ry * 0.22f);
        // The middle point sits at 1.74 ry, well above the hole's top at ry, to pull the curve up
        // over the rim between corners at 0.22 ry.
        using var lid = ShapeKit.Taper(inner, new SKPoint(c.X, c.Y + ry * 1.74f), outer, plain ? 0.1f : 0.18f, 0.03f, plain ? 0.04f : 0.1f);
        canvas.DrawPath(lid, lash);
        DrawLashes(canvas, outer, side, up: true);
        if (eye == Eye.Squint)
        {
            using var cheekLine = ShapeKit.Stroke(_lash.Fade(0.75f), 0.05f);
            using var cheek = Cheek(c);
            using var oval = ShapeKit.Oval(c.X, c.Y, rx + 0.03f, ry + 0.03f);
            // The cheek is a whole oval, wider than the eye. Clipping to the opening, grown by
            // 0.03 to leave room for the stroke, keeps just the arc that forms the lower lid.
            ShapeKit.Inside(canvas, oval, () => canvas.DrawPath(cheek, cheekLine));
        }
        else if (_look.Lashes == LashStyle.Doll)
        {
            // Left out for a squint, where the cheek has cut off the lower edge these lashes grow
            // from.
            DrawLowerLashes(canvas, c, side);
        }
    }

    private void DrawRestingEye(SKCanvas canvas, int side, SKPoint c, bool plain, SKPaint lash)
    {
        var inner = new SKPoint(c.X - side * 0.48f, c.Y + 0.02f);
        var outer = new SKPoint(c.X + side * 0.48f, c.Y + 0.02f);
        // The middle point lies below the corners (-0.38 against 0.02), so the lid hangs down and
        // its lashes point down too.
        using var closed = ShapeKit.Taper(inner, new SKPoint(c.X, c.Y - 0.38f), outer, plain ? 0.09f : 0.12f, 0.04f, 0.05f);
        canvas.DrawPath(closed, lash);
        DrawLashes(canvas, outer, side, up: false);
    }

    private void DrawHappyEye(SKCanvas canvas, int side, SKPoint c, bool plain, SKPaint lash)
    {
        var inner = new SKPoint(c.X - side * 0.45f, c.Y - 0.15f);
        var outer = new SKPoint(c.X + side * 0.45f, c.Y - 0.15f);
        // The reverse of the resting lid: the middle point is above the corners (0.45 against
        // -0.15), giving an upward arch. It gets no corner lashes in any style.
        using var closed = ShapeKit.Taper(inner, new SKPoint(c.X, c.Y + 0.45f), outer, plain ? 0.1f : 0.13f, 0.05f, 0.05f);
        canvas.DrawPath(closed, lash);
    }

    /// <summary>The finish at the outer corner of a lid line, after the character's lash style.</summary>
    private void DrawLashes(SKCanvas canvas, SKPoint corner, int side, bool up)
    {
        // Flips the vertical offsets of the flicks, so one set of numbers serves both open and
        // lowered lids.
        float dir = up ? 1 : -1;
        using var paint = ShapeKit.Fill(_lash);
        switch (_look.Lashes)
        {
            case LashStyle.Plain:
                return;
            // Applies to open eyes only. On a lowered lid this case doesn't match, and the style
            // falls through to the two flicks below the switch.
            case LashStyle.Wing when up:
            {
                using var wing = ShapeKit.Taper(corner + new SKPoint(-side * 0.12f, 0.02f), corner + new SKPoint(side * 0.12f, 0.02f), corner + new SKPoint(side * 0.3f, 0.16f), 0.1f, 0.09f);
                canvas.DrawPath(wing, paint);
                return;
            }

            case LashStyle.Doll:
            {
                using var third = ShapeKit.Taper(corner + new SKPoint(-side * 0.2f, dir * 0.1f), corner + new SKPoint(-side * 0.12f, dir * 0.2f), corner + new SKPoint(-side * 0.06f, dir * 0.32f), 0.05f, 0.045f);
                canvas.DrawPath(third, paint);
                // Leaves the switch but not the method, so the two common flicks follow and make
                // three.
                break;
            }
        }

        // Reached by Flick, Doll and a lowered Wing lid.
        using var first = ShapeKit.Taper(corner, corner + new SKPoint(side * 0.14f, dir * 0.04f), corner + new SKPoint(side * 0.24f, dir * 0.14f), 0.06f, 0.05f);
        using var second = ShapeKit.Taper(corner + new SKPoint(-side * 0.08f, dir * 0.06f), corner + new SKPoint(side * 0.04f, dir * 0.14f), corner + new SKPoint(side * 0.1f, dir * 0.26f), 0.055f, 0.045f);
        canvas.DrawPath(first, paint);
        canvas.DrawPath(second, paint);
    }

    private void DrawLowerLashes(SKCanvas canvas, SKPoint c, int side)
    {
        using var paint = ShapeKit.Stroke(_lash.Fade(0.8f), 0.03f);
        foreach (float t in new[] { 0.45f, 0.68f })
        {
            // 1.5 pi is straight down, and t moves the point towards the outer corner. For the
            // right eye, t = 0.45 gives 1.725 pi, or 310.5 degrees; the left eye gets the mirrored
            // 229.5.
            float angle = MathF.PI * (1.5f + side * t * 0.5f);
            // The factor 1.02 starts each lash just outside the hole's edge.
            var from = new SKPoint(c.X + MathF.Cos(angle) * HeadShape.OpeningRadiusX * 1.02f, c.Y + MathF.Sin(angle) * HeadShape.OpeningRadiusY * 1.02f);
            var to = from + new SKPoint(side * 0.08f, -0.1f);
            canvas.DrawLine(from, to, paint);
        }
    }

    private void DrawBrows(SKCanvas canvas, Brows brows)
    {
        var style = _look.Brows;
        using var paint = ShapeKit.Fill(style.Color);
        // Heights are looked up per side because Playful is lopsided: the left brow goes up to 4.4
        // while the right stays near 4.2.
        foreach (int side in new[] { -1, 1 })
        {
            (float inner, float outer, float arch) = brows switch
            {
                Brows.Raised => (4.34f, 4.3f, 0.2f),
                Brows.High => (4.48f, 4.42f, 0.3f),
                Brows.Playful => side < 0 ? (4.4f, 4.4f, 0.26f) : (4.2f, 4.22f, 0.12f),
                _ => (4.24f, 4.2f, 0.18f),
            };
            // Lift moves the whole brow and OuterDrop only its outer end. A neutral brow with Lift
            // 0.05 and OuterDrop 0.1 runs from 4.29 at the inner end to 4.15 at the outer.
            inner += style.Lift;
            outer += style.Lift - style.OuterDrop;
            var from = new SKPoint(side * 0.42f, inner);
            var to = new SKPoint(side * 1.38f, outer);
            // The arch is added to the mean of the adjusted ends, so it rides along with Lift.
            // Arch 0 puts the point level with that mean and leaves the brow straight.
            var control = new SKPoint(side * 0.92f, (inner + outer) / 2 + arch * style.Arch);
            using var brow = ShapeKit.Taper(from, control, to, 0.16f * style.Thickness, 0.1f * style.Thickness, 0.03f);
            canvas.DrawPath(brow, paint);
        }
    }

    private void DrawNose(SKCanvas canvas)
    {
        using var paint = ShapeKit.Stroke(_outline.Fade(0.75f), 0.05f);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.6f));
        switch (_look.Nose)
        {
            case NoseStyle.Dots:
            {
                using var dot = ShapeKit.Fill(_outline.Fade(0.55f));
                canvas.DrawOval(-0.1f, 2.5f, 0.05f, 0.035f, dot);
                canvas.DrawOval(0.1f, 2.5f, 0.05f, 0.035f, dot);
                break;
            }

            case NoseStyle.Bridge:
            {
                using var bridge = ShapeKit.Path(b =>
                {
                    b.MoveTo(0.1f, 3.05f);
                    b.QuadTo(0.2f, 2.75f, 0.14f, 2.55f);
                    b.QuadTo(0.02f, 2.42f, -0.12f, 2.5f);
                });
                canvas.DrawPath(bridge, paint);
                break;
            }

            // Any style without a case of its own gets the small curve with a shine above it.
            default:
            {
                using var nose = ShapeKit.Path(b =>
                {
                    b.MoveTo(-0.1f, 2.52f);
                    b.QuadTo(0.0f, 2.4f, 0.1f, 2.5f);
                });
                canvas.DrawPath(nose, paint);
                canvas.DrawCircle(0.02f, 2.68f, 0.045f, shine);
                break;
            }
        }
    }

    private void DrawBlush(SKCanvas canvas, float strength)
    {
        // Expression and character strengths arrive multiplied together. A product of 0.95 gives
        // 0.76; from 1.25 upwards the cap holds it at 1. The white glint does not depend on the
        // strength.
        using var paint = ShapeKit.Soft(_look.Skin.Blush.Fade(Math.Min(1f, 0.8f * strength)), 0.12f);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.85f));
        foreach (int side in new[] { -1, 1 })
        {
            canvas.DrawOval(side * 1.45f, 2.42f, 0.4f, 0.22f, paint);
            canvas.DrawCircle(side * 1.32f, 2.5f, 0.05f, shine);
        }
    }

    private void DrawMouth(SKCanvas canvas, Mouth mouth)
    {
        var lip = _look.Lips.Color;
        // Outlines the open mouths and the tongue, where the plain lip colour is kept for closed
        // mouth lines.
        var darkLip = ArtPalette.Mix(lip, ArtPalette.MouthInside, 0.5f);
        float half = LipHalf;
        switch (mouth)
        {
            case Mouth.Smile:
            case Mouth.SoftSmile:
                DrawSmileMouth(canvas, mouth, lip, half);
                break;
            case Mouth.OpenSmile:
            case Mouth.Laugh:
                DrawOpenSmileMouth(canvas, mouth, darkLip);
                break;
            case Mouth.Oh:
                DrawOhMouth(canvas, darkLip);
                break;
            case Mouth.Tongue:
                DrawTongueMouth(canvas, lip, darkLip, half);
                break;
        }
    }

    private void DrawSmileMouth(SKCanvas canvas, Mouth mouth, SKColor lip, float half)
    {
        // A lower middle point means a deeper curve, so Smile bends more than SoftSmile.
        float depth = mouth == Mouth.Smile ? 1.66f : 1.76f;
        if (_look.Lips.Gloss)
        {
            // A quarter of the way down from the corners to the middle point: 1.90 for Smile,
            // 1.925 for SoftSmile. The gloss thus follows the depth of the smile, and it is
            // painted before the lip line so the line stays crisp on top.
            float top = 1.98f - (1.98f - depth) * 0.25f;
            using var lower = ShapeKit.Taper(new SKPoint(-half * 0.5f, top - 0.05f), new SKPoint(0, depth - 0.16f), new SKPoint(half * 0.5f, top - 0.05f), 0.09f, 0.03f, 0.03f);
            using var lowerPaint = ShapeKit.Fill(ArtPalette.Mix(lip, SKColors.White, 0.2f).Fade(0.55f));
            canvas.DrawPath(lower, lowerPaint);
            using var shine = ShapeKit.Fill(SKColors.White.Fade(0.8f));
            canvas.DrawOval(half * 0.18f, depth - 0.1f, 0.06f, 0.025f, shine);
        }

        using var line = ShapeKit.Taper(new SKPoint(-half, 1.98f), new SKPoint(0, depth), new SKPoint(half, 1.98f), 0.09f, 0.045f, 0.045f);
        using var paint = ShapeKit.Fill(lip);
        canvas.DrawPath(line, paint);
    }

    private void DrawOpenSmileMouth(SKCanvas canvas, Mouth mouth, SKColor darkLip)
    {
        float open = (mouth == Mouth.Laugh ? 0.5f : 0.42f) * _look.Lips.Width;
        // This is the height of the curve's control points, which the curve does not reach. With
        // ends at 2.03 a laugh bottoms out near 1.47 (0.25 * 2.03 + 0.75 * 1.28), an open smile
        // near 1.63.
        float bottom = mouth == Mouth.Laugh ? 1.28f : 1.5f;
        using var path = ShapeKit.Path(b =>
        {
            b.MoveTo(-open, 2.03f);
            b.QuadTo(0, 1.95f, open, 2.03f);
            b.CubicTo(open * 0.85f, bottom, -open * 0.85f, bottom, -open, 2.03f);
            b.Close();
        });
        DrawOpenMouth(canvas, path, 1.95f, bottom, darkLip);
    }

    private void DrawOhMouth(SKCanvas canvas, SKColor darkLip)
    {
        using var path = ShapeKit.Oval(0, 1.8f, 0.17f, 0.21f);
        // Passing 2.2 as the top puts the teeth from 2.115 up, above the oval's own top at 2.01,
        // so the clip hides them and a round mouth shows only its tongue. The bottom 1.59 is the
        // oval's real lower edge.
        DrawOpenMouth(canvas, path, 2.2f, 1.59f, darkLip);
    }

    private void DrawTongueMouth(SKCanvas canvas, SKColor lip, SKColor darkLip, float half)
    {
        // Drawn before the lip line, which then crosses over the tongue's flat top edge. It sits
        // right of centre, and the line's right end is lower (1.96 against 2.02) for a crooked
        // grin.
        using var tongue = ShapeKit.Path(b =>
        {
            b.MoveTo(0.02f, 1.84f);
            b.CubicTo(0.02f, 1.56f, 0.34f, 1.52f, 0.32f, 1.84f);
            b.Close();
        });
        ShapeKit.Outlined(canvas, tongue, ArtPalette.Tongue, darkLip, 0.045f);
        using var groove = ShapeKit.Stroke(darkLip.Fade(0.6f), 0.03f);
        canvas.DrawLine(0.17f, 1.8f, 0.17f, 1.68f, groove);
        using var line = ShapeKit.Taper(new SKPoint(-half * 1.2f, 2.02f), new SKPoint(0, 1.68f), new SKPoint(half * 1.2f, 1.96f), 0.09f, 0.045f, 0.05f);
        using var paint = ShapeKit.Fill(lip);
        canvas.DrawPath(line, paint);
    }

    /// <summary>
    /// Fills, then details, then outline: the stroke comes last to cover the clipped edges of
    /// tongue and teeth. The top and bottom values only place those two and need not match the
    /// path's real extent.
    /// </summary>
    private static void DrawOpenMouth(SKCanvas canvas, SKPath open, float top, float bottom, SKColor outline)
    {
        using var inside = ShapeKit.Fill(ArtPalette.MouthInside);
        canvas.DrawPath(open, inside);
        ShapeKit.Inside(canvas, open, () =>
        {
            using var tongue = ShapeKit.Fill(ArtPalette.Tongue);
            // Centred just above bottom, so the clip leaves only the tongue's upper part showing
            // in a smile.
            canvas.DrawOval(0.02f, bottom + 0.08f, 0.28f, 0.17f, tongue);
            using var teeth = ShapeKit.Fill(ArtPalette.Teeth);
            // With y upwards the band grows up from top - 0.085. For a smile that is 1.865 to
            // 2.165, and the clip trims it to the upper lip and the mouth's width.
            canvas.DrawRect(-1, top - 0.085f, 2, 0.3f, teeth);
        });
        using var stroke = ShapeKit.Stroke(outline, 0.05f);
        canvas.DrawPath(open, stroke);
    }

    private static void DrawSparkle(SKCanvas canvas, SKPoint at, float size)
    {
        // Each curve between two tips has the star's centre as its control point, which draws the
        // sides inwards into four thin points. The side tips reach 0.8 of size, making the star
        // taller than it is wide.
        using var star = ShapeKit.Path(b =>
        {
            b.MoveTo(at.X, at.Y + size);
            b.QuadTo(at.X, at.Y, at.X + size * 0.8f, at.Y);
            b.QuadTo(at.X, at.Y, at.X, at.Y - size);
            b.QuadTo(at.X, at.Y, at.X - size * 0.8f, at.Y);
            b.QuadTo(at.X, at.Y, at.X, at.Y + size);
            b.Close();
        });
        ShapeKit.Outlined(canvas, star, ArtPalette.FaceSparkle, ArtPalette.FaceSparkleOutline, 0.035f);
    }
}
