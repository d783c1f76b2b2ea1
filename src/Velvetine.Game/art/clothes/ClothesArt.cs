/*
 * Draws one outfit onto a Skia canvas in layers, later pieces covering earlier ones. Paint makes a
 * short-lived painter whose constructor settles three cloth tones and two hem heights, and
 * PaintOutfit then runs a fixed order from the top to the bow. Large pieces go through Cloth and
 * small ones mostly through Trim, which fill, run optional clipped details and outline.
 * Coordinates are y up, and many paired pieces are mirrored through a side factor of -1 or 1.
 * Several curves are repeated between the silhouette, the neck opening and the trims, so their
 * numbers have to change together.
 */
using SkiaSharp;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// A character's own clothes, drawn to the shared <see cref="ClothesFrame"/>: a top whose sleeves, neckline and print
/// follow the character's <see cref="OutfitDesign"/>, with its collars, bows, buttons, pinafore or jacket on top. Worn,
/// the top runs on below the view; for its icon it is hemmed just below the waist (a pinafore at the hips), its long
/// sleeves a little lower.
/// </summary>
internal sealed class ClothesArt
{
    /// <summary>
    /// A compile-time constant, so ClothesFrame.Bottom has to stay a const as well. It is both the
    /// hem of a worn top and the full length that Drop scales against, so changing it also reshapes
    /// the sides of icons.
    /// </summary>
    private const float Bottom = ClothesFrame.Bottom;

    /// <summary>Where a sleeveless top's sides leave the arms and run straight down to the hem.</summary>
    private const float SideTopY = -2.5f;

    /// <summary>How far the middle of a hem dips below its sides.</summary>
    private const float HemDip = 0.12f;

    private readonly SKCanvas _canvas;
    private readonly OutfitDesign _design;
    private readonly ClothTone _main;
    private readonly ClothTone _second;
    private readonly ClothTone _accent;
    private readonly float _hem;
    private readonly float _sleeveHem;

    private ClothesArt(SKCanvas canvas, OutfitDesign design, Fit fit)
    {
        _canvas = canvas;
        _design = design;
        _main = ClothTone.Of(design.Main);
        _second = ClothTone.Of(design.Second);
        _accent = ClothTone.Of(design.Accent);
        // On the body the hem is the frame's bottom and the two icon hems are ignored. Off it, a
        // pinafore picks DressHem, because its skirt and the top beneath share this single hem;
        // otherwise TopHem applies. The sleeve hem comes from the fit in both cases.
        _hem = fit.OnBody ? Bottom : design.Details.HasFlag(OutfitDetails.Pinafore) ? fit.DressHem : fit.TopHem;
        _sleeveHem = fit.SleeveHem;
    }

    private float OutlineWidth => HeadShape.OutlineWidth;

    /// <summary>Paints <paramref name="design"/> in character units, y up, with the character's root at the origin.</summary>
    public static void Paint(SKCanvas canvas, OutfitDesign design, Fit fit) => new ClothesArt(canvas, design, fit).PaintOutfit();

    private bool Has(OutfitDetails detail) => _design.Details.HasFlag(detail);

    /// <summary>
    /// The order is the layering: the top comes first, the pinafore and jacket cover it, the
    /// neckline's collar goes over the jacket's lapels, and tie, buttons, pocket and bow land last.
    /// Moving a call changes what hides what; a jacket drawn after the collar, for instance, would
    /// bury part of it.
    /// </summary>
    private void PaintOutfit()
    {
        using var top = Top();
        Cloth(top, _main, () =>
        {
            DrawPattern();
            DrawFolds();
        });

        if (_design.Sleeves == SleeveKind.Straps)
        {
            DrawStraps();
        }

        if (Has(OutfitDetails.Pinafore))
        {
            DrawPinafore();
        }

        if (Has(OutfitDetails.Jacket))
        {
            DrawJacket();
        }

        DrawNeckline();
        if (Has(OutfitDetails.Tie))
        {
            DrawTie();
        }

        if (Has(OutfitDetails.Buttons))
        {
            // The VNeck and Wrap openings reach down to -1.95, so their first button starts under
            // that point and the row is -2.15, -2.95, -3.75. With the other necklines it runs
            // -1.75, -2.55, -3.35.
            float start = _design.Neckline is NecklineKind.VNeck or NecklineKind.Wrap ? -2.15f : -1.75f;
            for (int i = 0; i < 3; i++)
            {
                DrawButton(new SKPoint(0, start - i * 0.8f), 0.13f, _design.Neckline == NecklineKind.VNeck ? _accent : _second);
            }
        }

        if (Has(OutfitDetails.Pocket))
        {
            DrawPocket(new SKPoint(-1.35f, -2.3f));
        }

        if (Has(OutfitDetails.Bow))
        {
            DrawBow(new SKPoint(0, _design.Neckline == NecklineKind.Boat ? -1.3f : -1.17f));
        }
    }

    /// <summary>The top's outline, neck opening cut out.</summary>
    private SKPath Top()
    {
        // Both source paths are temporary; the result is a new path that the caller has to
        // dispose. Cutting the hole out of the shape leaves the neck unpainted, so whatever is
        // already on the canvas shows through.
        using var silhouette = Silhouette(_design.Sleeves);
        using var hole = NeckHole();
        return silhouette.Op(hole, SKPathOp.Difference);
    }

    /// <summary>
    /// Walks one closed loop. With sleeves it starts at the top left of the neck, crosses to the
    /// right, goes down the right side, along the bottom and back up the left. Each piece continues
    /// from where the previous one stopped, so a moved end point also bends the piece that follows.
    /// </summary>
    private SKPath Silhouette(SleeveKind sleeves) => ShapeKit.Path(b =>
    {
        if (sleeves == SleeveKind.Straps)
        {
            b.MoveTo(-2.66f, _hem);
            b.CubicTo(-2.3f, Drop(-7.4f), -2.14f, Drop(-5.2f), -2.5f, SideTopY);
            b.CubicTo(-2.1f, -1.95f, -1.2f, -1.7f, 0, -1.72f);
            b.CubicTo(1.2f, -1.7f, 2.1f, -1.95f, 2.5f, SideTopY);
            b.CubicTo(2.14f, Drop(-5.2f), 2.3f, Drop(-7.4f), 2.66f, _hem);
            // Leaves the pen at -2.66, the loop's starting x. A quadratic curve reaches only
            // half-way to its control point in the middle, which is why Hem sets that point 2 *
            // 0.12 = 0.24 lower to get a dip of 0.12.
            Hem(b, 2.66f);
            b.Close();
            return;
        }

        float neck = ClothesFrame.NecklineHalfWidth;
        // The neck column runs up to the frame's top whatever the neckline; NeckHole trims it
        // afterwards, which lets a turtleneck keep more of it than a round neck.
        b.MoveTo(-neck, ClothesFrame.Top);
        b.LineTo(neck, ClothesFrame.Top);
        b.LineTo(neck, ClothesFrame.NecklineSideY);
        Side(b, sleeves, 1);
        if (sleeves == SleeveKind.Long)
        {
            SleeveEnds(b, 3.38f);
        }
        else
        {
            Hem(b, 2.66f);
        }

        SideBack(b, sleeves);
        b.Close();
    });

    /// <summary>
    /// A height on a top's side as it falls from <see cref="SideTopY"/> to the hem: the height itself on the body,
    /// squeezed in proportion over the shorter drop of an icon, so that the side keeps its line.
    /// </summary>
    private float Drop(float y) => SideTopY + (y - SideTopY) * (_hem - SideTopY) / (Bottom - SideTopY);

    /// <summary>From the right side's bottom at <paramref name="x"/> across a gently dipping hem to the left side's.</summary>
    private void Hem(SKPathBuilder b, float x) => b.QuadTo(0, _hem - 2 * HemDip, -x, _hem);

    /// <summary>
    /// From the bottom of the right sleeve's outside at <paramref name="outerX"/>: across its cuff, up its inside to the
    /// hem, across the hem and on down the left sleeve to its cuff's outside.
    /// </summary>
    private void SleeveEnds(SKPathBuilder b, float outerX)
    {
        // DrawJacket uses the same sum, so that its sleeves line up with these. Above the hem,
        // sleeve and body are one filled shape; they part only between the hem and the cuff, which
        // expects _sleeveHem to lie below _hem.
        float inner = ClothesFrame.ArmInnerX + 0.05f;
        b.LineTo(outerX, _sleeveHem);
        b.LineTo(inner, _sleeveHem);
        b.LineTo(inner, _hem);
        Hem(b, inner);
        b.LineTo(-inner, _sleeveHem);
        b.LineTo(-outerX, _sleeveHem);
    }

    /// <summary>From the right neck down the shoulder, round the sleeve and down the right side to its bottom.</summary>
    private void Side(SKPathBuilder b, SleeveKind sleeves, int side)
    {
        b.CubicTo(side * 1.3f, -0.8f, side * 1.75f, -0.95f, side * 2.1f, -1.05f);
        switch (sleeves)
        {
            case SleeveKind.Puff:
                b.CubicTo(side * 2.95f, -1.0f, side * 3.5f, -1.6f, side * 3.42f, -2.5f);
                b.CubicTo(side * 3.38f, -2.95f, side * 3.1f, -3.15f, side * 2.75f, -3.02f);
                b.CubicTo(side * 2.65f, -2.98f, side * 2.58f, -2.9f, side * 2.55f, -2.8f);
                // The underarm end stays fixed while the heights of the control points pass
                // through Drop. On the body Drop(-5.2) is -5.2 itself; on an icon both heights are
                // drawn up towards -2.5. Unscaled, they could lie under the shorter hem and make
                // the side bulge down past it.
                b.CubicTo(side * 2.14f, Drop(-5.2f), side * 2.3f, Drop(-7.4f), side * 2.66f, _hem);
                break;
            case SleeveKind.Short:
                b.CubicTo(side * 2.78f, -1.1f, side * 3.16f, -1.55f, side * 3.22f, -2.35f);
                b.LineTo(side * 3.36f, ClothesFrame.ShortSleeveY - 0.05f);
                b.CubicTo(side * 3.05f, -3.18f, side * 2.72f, -3.15f, side * 2.5f, -3.0f);
                b.CubicTo(side * 2.14f, Drop(-5.2f), side * 2.3f, Drop(-7.4f), side * 2.66f, _hem);
                break;
            // Long sleeves get only as far as (3.22, -2.35) here, and SleeveEnds carries on to the
            // cuff. Straps do not come this way, since Silhouette returns first.
            default:
                b.CubicTo(side * 2.78f, -1.1f, side * 3.16f, -1.55f, side * 3.22f, -2.35f);
                break;
        }
    }

    /// <summary>The left side of <see cref="Side"/>, walked from its bottom back up to the left neck.</summary>
    private void SideBack(SKPathBuilder b, SleeveKind sleeves)
    {
        // Starts where Hem or SleeveEnds stopped. To run a cubic backwards its two control points
        // swap places: the puff's (2.95, -1.0), (3.5, -1.6) in Side become (-3.5, -1.6), (-2.95,
        // -1.0) here. An edit to either method needs the same edit in the other, or the garment
        // turns lopsided.
        switch (sleeves)
        {
            case SleeveKind.Puff:
                b.CubicTo(-2.3f, Drop(-7.4f), -2.14f, Drop(-5.2f), -2.55f, -2.8f);
                b.CubicTo(-2.58f, -2.9f, -2.65f, -2.98f, -2.75f, -3.02f);
                b.CubicTo(-3.1f, -3.15f, -3.38f, -2.95f, -3.42f, -2.5f);
                b.CubicTo(-3.5f, -1.6f, -2.95f, -1.0f, -2.1f, -1.05f);
                break;
            case SleeveKind.Short:
                b.CubicTo(-2.3f, Drop(-7.4f), -2.14f, Drop(-5.2f), -2.5f, -3.0f);
                b.CubicTo(-2.72f, -3.15f, -3.05f, -3.18f, -3.36f, ClothesFrame.ShortSleeveY - 0.05f);
                b.LineTo(-3.22f, -2.35f);
                b.CubicTo(-3.16f, -1.55f, -2.78f, -1.1f, -2.1f, -1.05f);
                break;
            default:
                b.LineTo(-3.22f, -2.35f);
                b.CubicTo(-3.16f, -1.55f, -2.78f, -1.1f, -2.1f, -1.05f);
                break;
        }

        b.CubicTo(-1.75f, -0.95f, -1.3f, -0.8f, -ClothesFrame.NecklineHalfWidth, ClothesFrame.NecklineSideY);
    }

    /// <summary>Everything above the neckline, out over the shoulders' tops: what the top leaves bare.</summary>
    private SKPath NeckHole() => ShapeKit.Path(b =>
    {
        float half = ClothesFrame.NecklineHalfWidth;
        float sideY = ClothesFrame.NecklineSideY;
        float outside = sideY + 0.05f;
        // The hole is a block from y 1 down to the neckline, 2.2 wide to either side at its top,
        // and the cases supply only its lower edge, from left to right. It has to reach past the
        // neck column, or slivers of cloth would be left above the neckline.
        b.MoveTo(-2.2f, 1f);
        switch (_design.Neckline)
        {
            // Keeps the neck column up to 0.3. The top edge of DrawTurtle's collar sags to 0.34 in
            // the middle, so it still covers this cut.
            case NecklineKind.Turtle:
                b.LineTo(-2.2f, 0.3f);
                b.LineTo(2.2f, 0.3f);
                break;
            case NecklineKind.VNeck:
            case NecklineKind.Sailor:
            case NecklineKind.Wrap:
            {
                // The point of the opening. The matching trims repeat it as plain numbers, -1.95
                // in DrawVNeck and -2.05 in DrawSailorCollar. The control points sit 0.5 higher,
                // at -1.45 for a VNeck.
                float depth = _design.Neckline == NecklineKind.Sailor ? -2.05f : -1.95f;
                b.LineTo(-2.2f, outside);
                b.LineTo(-half, sideY);
                b.QuadTo(-0.3f, depth + 0.5f, 0, depth);
                b.QuadTo(0.3f, depth + 0.5f, half, sideY);
                b.LineTo(2.2f, outside);
                break;
            }

            case NecklineKind.Boat:
                b.LineTo(-1.7f, -0.9f);
                b.QuadTo(0, -1.45f, 1.7f, -0.9f);
                break;
            default:
            {
                float middle = _design.Neckline == NecklineKind.Crew ? -0.95f : ClothesFrame.NecklineMiddleY;
                b.LineTo(-2.2f, outside);
                b.LineTo(-half, sideY);
                b.CubicTo(-0.62f, middle + 0.1f, -0.3f, middle, 0, middle);
                b.CubicTo(0.3f, middle, 0.62f, middle + 0.1f, half, sideY);
                b.LineTo(2.2f, outside);
                break;
            }
        }

        b.LineTo(2.2f, 1f);
        b.Close();
    });

    /// <summary>Fills a piece of cloth, runs <paramref name="inside"/> clipped to it, shades its rim and outlines it.</summary>
    private void Cloth(SKPath path, ClothTone tone, Action? inside = null)
    {
        // The gradient is pinned to fixed heights, -0.6 to -7, rather than to the path's bounds,
        // so the top, bib and jacket panels shade alike at the same height. The plain base colour
        // is reached 0.3 of the way down, at -2.52, and darkens from there.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, -0.6f),
            new SKPoint(0, -7f),
            (0f, ArtPalette.Mix(tone.Base, tone.Light, 0.55f)),
            (0.3f, tone.Base),
            (1f, ArtPalette.Mix(tone.Base, tone.Shade, 0.45f))));
        _canvas.DrawPath(path, fill);
        if (inside is not null)
        {
            // The clipped extras come before the rim shade and the outline: the shade then darkens
            // the print near the edge too, and the outline covers the cut ends of stripes and
            // marks.
            ShapeKit.Inside(_canvas, path, inside);
        }

        ShapeKit.InnerShade(_canvas, path, tone.Shade.Fade(0.8f), 0.28f, 0.08f);
        using var outline = ShapeKit.Stroke(tone.Outline, OutlineWidth);
        _canvas.DrawPath(path, outline);
    }

    private void DrawPattern()
    {
        var accent = _design.Accent;
        switch (_design.Pattern)
        {
            case ClothPattern.Stripes:
            {
                using var band = ShapeKit.Fill(accent.Fade(0.9f));
                // Each band hangs 0.22 below its y: -1.0 to -1.22, then -1.62 to -1.84. Bands span
                // the whole frame, and Cloth's clip cuts them to the garment, including a last one
                // that overruns the hem.
                for (float y = -1.0f; y > _hem; y -= 0.62f)
                {
                    _canvas.DrawRect(ClothesFrame.Left, y - 0.22f, ClothesFrame.Right - ClothesFrame.Left, 0.22f, band);
                }

                break;
            }

            case ClothPattern.Dots:
                Scatter(0.7f, 0.62f, (x, y) =>
                {
                    using var dot = ShapeKit.Fill(accent);
                    _canvas.DrawCircle(x, y, 0.12f, dot);
                });
                break;
            case ClothPattern.Hearts:
                Scatter(0.95f, 0.85f, (x, y) =>
                {
                    using var heart = Heart(x, y, 0.17f);
                    using var paint = ShapeKit.Fill(accent);
                    _canvas.DrawPath(heart, paint);
                });
                break;
            case ClothPattern.Stars:
                Scatter(1.05f, 0.95f, (x, y) =>
                {
                    using var star = Star(x, y, 0.2f);
                    using var paint = ShapeKit.Fill(accent);
                    _canvas.DrawPath(star, paint);
                });
                break;
        }
    }

    /// <summary>Calls <paramref name="mark"/> on a staggered grid over the upper body.</summary>
    private static void Scatter(float stepX, float stepY, Action<float, float> mark)
    {
        // Odd rows shift by half a step. For the dots, row 0 at y -0.9 starts at x -3.6 and row 1
        // at -1.52 starts at -3.25. The grid ignores the garment's outline and hem and relies on
        // the caller's clip. Both steps have to be above zero, or the loops would not end.
        int row = 0;
        for (float y = -0.9f; y > -8f; y -= stepY, row++)
        {
            float offset = row % 2 == 0 ? 0 : stepX / 2;
            for (float x = -3.6f + offset; x < 3.7f; x += stepX)
            {
                mark(x, y);
            }
        }
    }

    private void DrawFolds()
    {
        // These paints serve both sides and are lent to the fold helpers, which must not dispose
        // them.
        using var seam = ShapeKit.Stroke(_main.Outline.Fade(0.6f), 0.05f);
        using var fold = ShapeKit.Soft(_main.Shade.Fade(0.75f), 0.06f, 0.1f);
        using var gather = ShapeKit.Soft(_main.Shade.Fade(0.9f), 0.03f, 0.07f);
        foreach (int side in new[] { -1, 1 })
        {
            switch (_design.Sleeves)
            {
                case SleeveKind.Puff:
                    DrawPuffFolds(side, seam, gather);
                    break;
                case SleeveKind.Short:
                    DrawShortFolds(side, seam);
                    break;
                case SleeveKind.Long:
                    DrawLongFolds(side, seam, fold);
                    break;
            }

            using var crease = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 2.35f, -3.4f);
                b.QuadTo(side * 1.95f, -4.4f, side * 2.05f, -5.8f);
            });
            _canvas.DrawPath(crease, fold);
        }
    }

    private void DrawPuffFolds(int side, SKPaint seam, SKPaint gather)
    {
        // The armhole seam runs from the underarm, where the puff's outline meets the body at
        // (2.55, -2.8), up to the shoulder's end at (2.1, -1.05). Sleeve and body are one filled
        // shape, so this line is what separates them.
        using var sleeve = ShapeKit.Path(b =>
        {
            b.MoveTo(side * 2.55f, -2.8f);
            b.CubicTo(side * 2.3f, -2.3f, side * 2.1f, -1.6f, side * 2.1f, -1.05f);
        });
        _canvas.DrawPath(sleeve, seam);
        // Spreads three gathers across the puff, the outer ones starting and ending lower. At t =
        // 0.5 the pleat runs from (2.425, -1.175) to (2.8, -2.025).
        foreach (float t in new[] { 0.25f, 0.5f, 0.75f })
        {
            using var pleat = ShapeKit.Path(b =>
            {
                b.MoveTo(side * (2.2f + 0.45f * t), -1.1f - 0.15f * t);
                b.QuadTo(side * (2.45f + 0.5f * t), -1.5f - 0.2f * t, side * (2.5f + 0.6f * t), -1.85f - 0.35f * t);
            });
            _canvas.DrawPath(pleat, gather);
        }

        using var cuff = ShapeKit.Soft(_main.Shade, 0.04f, 0.16f);
        using var hem = ShapeKit.Path(b =>
        {
            b.MoveTo(side * 3.42f, -2.5f);
            b.CubicTo(side * 3.38f, -2.95f, side * 3.1f, -3.15f, side * 2.75f, -3.02f);
            b.CubicTo(side * 2.65f, -2.98f, side * 2.58f, -2.9f, side * 2.55f, -2.8f);
        });
        _canvas.DrawPath(hem, cuff);
    }

    private void DrawShortFolds(int side, SKPaint seam)
    {
        using var sleeve = ShapeKit.Path(b =>
        {
            b.MoveTo(side * 2.5f, -3.0f);
            b.CubicTo(side * 2.4f, -2.4f, side * 2.3f, -1.7f, side * 2.15f, -1.05f);
        });
        _canvas.DrawPath(sleeve, seam);
        // Lies just inside the sleeve's lower edge. ShortSleeveY moves that edge but not these
        // numbers, so a change there has to be carried over by hand.
        using var hem = ShapeKit.Path(b =>
        {
            b.MoveTo(side * 3.3f, -2.82f);
            b.CubicTo(side * 3.0f, -2.95f, side * 2.75f, -2.93f, side * 2.55f, -2.8f);
        });
        _canvas.DrawPath(hem, seam);
    }

    private void DrawLongFolds(int side, SKPaint seam, SKPaint fold)
    {
        using var sleeve = ShapeKit.Path(b =>
        {
            // Starts at -7 whatever the garment's length; where the cloth ends higher, the clip
            // removes the rest.
            b.MoveTo(side * 2.5f, -7f);
            b.CubicTo(side * 2.45f, -4f, side * 2.4f, -2.4f, side * 2.15f, -1.05f);
        });
        _canvas.DrawPath(sleeve, seam);
        using var elbow = ShapeKit.Path(b =>
        {
            b.MoveTo(side * 3.2f, -3.3f);
            b.QuadTo(side * 2.9f, -3.55f, side * 2.7f, -3.4f);
        });
        _canvas.DrawPath(elbow, fold);
    }

    private void DrawNeckline()
    {
        // The collars are shaped for a top with shoulders, so a strappy top gets only the band
        // along its edge, whatever its Neckline says.
        if (_design.Sleeves == SleeveKind.Straps)
        {
            DrawBodiceHem();
            return;
        }

        // NeckHole has already cut the opening; these cases only dress it, and they draw outside
        // Cloth's clip, so they may reach over the bare neck. A neckline without a case keeps its
        // plain cut edge.
        switch (_design.Neckline)
        {
            case NecklineKind.RoundCollar:
                DrawRoundCollar();
                break;
            case NecklineKind.Crew:
            case NecklineKind.Hood:
                DrawCrew();
                break;
            case NecklineKind.VNeck:
                DrawVNeck();
                break;
            case NecklineKind.Boat:
                DrawBoat();
                break;
            case NecklineKind.Turtle:
                DrawTurtle();
                break;
            case NecklineKind.ShirtCollar:
                DrawShirtCollar();
                break;
            case NecklineKind.Sailor:
                DrawSailorCollar();
                break;
            case NecklineKind.Wrap:
                DrawWrap();
                break;
        }
    }

    private void DrawRoundCollar()
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var flap = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.88f, -0.59f);
                b.CubicTo(side * 0.62f, -0.97f, side * 0.3f, -1.08f, side * 0.02f, -1.08f);
                b.CubicTo(side * 0.05f, -1.45f, side * 0.35f, -1.72f, side * 0.74f, -1.67f);
                b.CubicTo(side * 1.2f, -1.62f, side * 1.36f, -1.15f, side * 1.2f, -0.82f);
                b.CubicTo(side * 1.12f, -0.68f, side * 1.0f, -0.61f, side * 0.88f, -0.59f);
                b.Close();
            });
            Trim(flap, _second);
        }
    }

    private void DrawCrew()
    {
        // Hood, band and cords go on in that order. The band spans -0.98 to -1.2 in the middle and
        // hides the hood's inner edge at -1.05, and the cords start on the band at -1.15, so they
        // have to follow it.
        if (_design.Neckline == NecklineKind.Hood)
        {
            DrawHood();
        }

        using var band = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.9f, -0.56f);
            b.CubicTo(-0.62f, -0.88f, -0.3f, -0.98f, 0, -0.98f);
            b.CubicTo(0.3f, -0.98f, 0.62f, -0.88f, 0.9f, -0.56f);
            b.LineTo(1.02f, -0.7f);
            b.CubicTo(0.7f, -1.08f, 0.34f, -1.2f, 0, -1.2f);
            b.CubicTo(-0.34f, -1.2f, -0.7f, -1.08f, -1.02f, -0.7f);
            b.Close();
        });
        Trim(band, _design.Neckline == NecklineKind.Hood ? _main : _second);
        if (_design.Neckline == NecklineKind.Hood)
        {
            DrawDrawstrings();
        }
    }

    private void DrawVNeck()
    {
        // NeckHole has left this area bare, so the closed shape fills it with the second tone,
        // like another layer showing in the V.
        using var vee = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, -0.62f);
            b.QuadTo(-0.3f, -1.45f, 0, -1.95f);
            b.QuadTo(0.3f, -1.45f, 0.86f, -0.62f);
            b.Close();
        });
        Trim(vee, _second);
        using var rib = ShapeKit.Stroke(_main.Shade, 0.14f);
        // The same V left open at the top, so that the strokes follow the two slanted edges and
        // draw no line across the neck. The wide rib goes first, with the thin dark line along its
        // middle.
        using var edge = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, -0.62f);
            b.QuadTo(-0.3f, -1.45f, 0, -1.95f);
            b.QuadTo(0.3f, -1.45f, 0.86f, -0.62f);
        });
        _canvas.DrawPath(edge, rib);
        using var ribLine = ShapeKit.Stroke(_main.Outline, OutlineWidth * 0.8f);
        _canvas.DrawPath(edge, ribLine);
    }

    private void DrawBoat()
    {
        using var hem = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.7f, -0.9f);
            b.QuadTo(0, -1.45f, 1.7f, -0.9f);
        });
        // A stroke is centred on its path, so half of the 0.16 band, 0.08, stands above the cut
        // edge and hides it. The curve repeats the Boat case of NeckHole and has to move with it.
        using var band = ShapeKit.Stroke(_second.Base, 0.16f);
        _canvas.DrawPath(hem, band);
        using var line = ShapeKit.Stroke(_main.Outline.Fade(0.7f), 0.04f);
        _canvas.DrawPath(hem, line);
    }

    private void DrawTurtle()
    {
        using var collar = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, 0.4f);
            b.QuadTo(0, 0.28f, 0.86f, 0.4f);
            b.CubicTo(0.92f, 0.0f, 1.0f, -0.5f, 1.12f, -0.72f);
            b.QuadTo(0, -1.02f, -1.12f, -0.72f);
            b.CubicTo(-1.0f, -0.5f, -0.92f, 0.0f, -0.86f, 0.4f);
            b.Close();
        });
        Trim(collar, _main);
        using var fold = ShapeKit.Stroke(_main.Outline.Fade(0.6f), 0.04f);
        using var foldLine = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.95f, -0.2f);
            b.QuadTo(0, -0.42f, 0.95f, -0.2f);
        });
        _canvas.DrawPath(foldLine, fold);
        using var rib = ShapeKit.Stroke(_main.Shade.Fade(0.7f), 0.03f);
        ShapeKit.Inside(_canvas, collar, () =>
        {
            // Eleven ribs, from -0.9 to 0.9; the limit of 0.95 leaves room for float rounding on
            // the last. Each ends 1.18 times as far from the centre as it starts, fanning out with
            // the widening collar, and the clip trims both ends.
            for (float x = -0.9f; x <= 0.95f; x += 0.18f)
            {
                _canvas.DrawLine(x, 0.45f, x * 1.18f, -1.0f, rib);
            }
        });
    }

    private void DrawShirtCollar()
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var point = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.8f, -0.15f);
                b.CubicTo(side * 0.95f, -0.45f, side * 1.15f, -0.75f, side * 1.28f, -0.92f);
                b.LineTo(side * 0.42f, -1.42f);
                b.LineTo(side * 0.04f, -0.98f);
                b.CubicTo(side * 0.35f, -0.75f, side * 0.6f, -0.45f, side * 0.8f, -0.15f);
                b.Close();
            });
            Trim(point, _second);
        }
    }

    private void DrawWrap()
    {
        using var over = ShapeKit.Path(b =>
        {
            b.MoveTo(0.86f, -0.62f);
            b.QuadTo(0.3f, -1.45f, -0.15f, -2.05f);
            b.LineTo(-2.3f, -3.9f);
        });
        using var band = ShapeKit.Stroke(_second.Base, 0.22f);
        _canvas.DrawPath(over, band);
        using var line = ShapeKit.Stroke(_main.Outline, OutlineWidth);
        using var overEdge = ShapeKit.Path(b =>
        {
            b.MoveTo(0.95f, -0.5f);
            b.QuadTo(0.38f, -1.36f, -0.05f, -1.96f);
            b.LineTo(-2.22f, -3.8f);
        });
        _canvas.DrawPath(overEdge, line);
        using var under = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, -0.62f);
            b.QuadTo(-0.3f, -1.45f, -0.1f, -1.95f);
        });
        _canvas.DrawPath(under, band);
        // Drawn last because it hides the lower ends of the overlap, which stop at -3.9 and -3.8,
        // inside the sash's span of -3.75 to -4.35.
        using var sash = ShapeKit.RoundRect(-2.62f, -3.75f, 2.62f, -4.35f, 0.08f);
        Trim(sash, _accent);
    }

    private void DrawHood()
    {
        using var hood = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, -0.6f);
            b.CubicTo(-1.5f, -0.35f, -2.1f, -0.7f, -2.0f, -1.3f);
            b.CubicTo(-1.6f, -1.9f, -0.6f, -1.7f, 0, -1.55f);
            b.CubicTo(0.6f, -1.7f, 1.6f, -1.9f, 2.0f, -1.3f);
            b.CubicTo(2.1f, -0.7f, 1.5f, -0.35f, 0.86f, -0.6f);
            b.CubicTo(0.62f, -0.95f, 0.3f, -1.05f, 0, -1.05f);
            b.CubicTo(-0.3f, -1.05f, -0.62f, -0.95f, -0.86f, -0.6f);
            b.Close();
        });
        Trim(hood, _main);
        using var lining = ShapeKit.Soft(_second.Base.Fade(0.9f), 0.03f, 0.14f);
        using var rim = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.85f, -1.1f);
            b.CubicTo(-1.5f, -1.55f, -0.6f, -1.45f, 0, -1.32f);
            b.CubicTo(0.6f, -1.45f, 1.5f, -1.55f, 1.85f, -1.1f);
        });
        _canvas.DrawPath(rim, lining);
    }

    private void DrawDrawstrings()
    {
        using var cord = ShapeKit.Stroke(_accent.Base, 0.07f);
        using var cordLine = ShapeKit.Stroke(_accent.Outline, 0.02f);
        foreach (int side in new[] { -1, 1 })
        {
            using var path = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.32f, -1.15f);
                b.QuadTo(side * 0.38f, -1.8f, side * 0.3f, -2.45f);
            });
            _canvas.DrawPath(path, cord);
            // Adding 0.06 after mirroring the centre keeps left smaller than right on both sides.
            // The tip spans -2.4 to -2.68 and so covers the cord's end at -2.45.
            using var tip = ShapeKit.RoundRect(side * 0.3f - 0.06f, -2.4f, side * 0.3f + 0.06f, -2.68f, 0.04f);
            Trim(tip, _second);
        }
    }

    private void DrawSailorCollar()
    {
        using var collar = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, -0.62f);
            b.CubicTo(-1.3f, -0.8f, -1.75f, -0.95f, -2.15f, -1.05f);
            b.LineTo(-2.05f, -1.85f);
            b.LineTo(0, -2.35f);
            b.LineTo(2.05f, -1.85f);
            b.LineTo(2.15f, -1.05f);
            b.CubicTo(1.75f, -0.95f, 1.3f, -0.8f, 0.86f, -0.62f);
            // The inner edge comes to its point at -2.05, the depth NeckHole gives Sailor, so
            // collar and opening meet there. The scarf knot is placed on the same point.
            b.QuadTo(0.3f, -1.45f, 0, -2.05f);
            b.QuadTo(-0.3f, -1.45f, -0.86f, -0.62f);
            b.Close();
        });
        Trim(collar, _second);
        using var stripe = ShapeKit.Stroke(SKColors.White.Fade(0.95f), 0.06f);
        using var edge = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.98f, -1.15f);
            b.LineTo(-1.9f, -1.73f);
            b.LineTo(0, -2.18f);
            b.LineTo(1.9f, -1.73f);
            b.LineTo(1.98f, -1.15f);
        });
        _canvas.DrawPath(edge, stripe);
        DrawScarfKnot(new SKPoint(0, -2.05f));
    }

    private void DrawScarfKnot(SKPoint at)
    {
        // Both tails start at the same point and splay to 0.34 either side; the knot is drawn
        // afterwards to cover that start.
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = ShapeKit.Taper(at, new SKPoint(at.X + side * 0.2f, at.Y - 0.4f), new SKPoint(at.X + side * 0.34f, at.Y - 0.85f), 0.3f, 0.16f, 0.26f);
            Trim(tail, _accent);
        }

        using var knot = ShapeKit.Oval(at.X, at.Y, 0.18f, 0.15f);
        Trim(knot, _accent);
    }

    /// <summary>The band along the top edge of a strappy top.</summary>
    private void DrawBodiceHem()
    {
        // Runs a little inside the bust edge that Silhouette draws, -1.78 against -1.72 in the
        // middle. Half the 0.16 stroke is 0.08, so the band still reaches over that edge, and it
        // also covers the lower ends of the straps.
        using var hem = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.46f, -2.44f);
            b.CubicTo(-2.1f, -1.98f, -1.2f, -1.76f, 0, -1.78f);
            b.CubicTo(1.2f, -1.76f, 2.1f, -1.98f, 2.46f, -2.44f);
        });
        using var band = ShapeKit.Stroke(_second.Base, 0.16f);
        _canvas.DrawPath(hem, band);
        using var line = ShapeKit.Stroke(_main.Outline.Fade(0.7f), 0.04f);
        _canvas.DrawPath(hem, line);
    }

    private void DrawStraps()
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var strap = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 1.12f, -1.78f);
                b.LineTo(side * 1.42f, -1.82f);
                b.LineTo(side * 1.55f, -0.94f);
                b.LineTo(side * 1.3f, -0.9f);
                b.Close();
            });
            Trim(strap, _main);
        }
    }

    private void DrawPinafore()
    {
        // Bib and skirt are one piece, narrow down to -3.6 and then flaring out. At the hem it
        // reaches 2.7 to either side against 2.66 for a top without long sleeves, so the top does
        // not show beside it.
        using var bib = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.25f, -1.9f);
            b.LineTo(1.25f, -1.9f);
            b.LineTo(1.4f, -3.6f);
            b.CubicTo(2.0f, -3.7f, 2.45f, -3.8f, 2.62f, -3.9f);
            b.LineTo(2.7f, _hem);
            Hem(b, 2.7f);
            b.LineTo(-2.62f, -3.9f);
            b.CubicTo(-2.45f, -3.8f, -2.0f, -3.7f, -1.4f, -3.6f);
            b.Close();
        });
        Cloth(bib, _second, () =>
        {
            using var stitch = ShapeKit.Stroke(_accent.Base.Fade(0.9f), 0.035f);
            // A 0.1 dash and a 0.08 gap, in character units like the rest of the drawing, so the
            // stitches scale with the garment.
            stitch.PathEffect = SKPathEffect.CreateDash([0.1f, 0.08f], 0);
            using var inset = ShapeKit.Path(b =>
            {
                b.MoveTo(-1.08f, -2.0f);
                b.LineTo(1.08f, -2.0f);
                b.LineTo(1.2f, -3.45f);
                b.LineTo(-1.2f, -3.45f);
                b.Close();
            });
            _canvas.DrawPath(inset, stitch);
            using var pocket = ShapeKit.RoundRect(-0.55f, -2.45f, 0.55f, -3.15f, 0.12f);
            using var pocketLine = ShapeKit.Stroke(_second.Outline.Fade(0.8f), 0.04f);
            _canvas.DrawPath(pocket, pocketLine);
        });
        foreach (int side in new[] { -1, 1 })
        {
            using var strap = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 1.0f, -1.9f);
                b.LineTo(side * 1.42f, -1.9f);
                b.LineTo(side * 1.72f, -0.92f);
                b.LineTo(side * 1.34f, -0.84f);
                b.Close();
            });
            Trim(strap, _second);
            DrawButton(new SKPoint(side * 1.2f, -2.1f), 0.12f, _accent);
        }
    }

    private void DrawJacket()
    {
        foreach (int side in new[] { -1, 1 })
        {
            // One front panel together with its sleeve. Below the lapel the front edge stays 1.05
            // from the centre, so the top shows between the panels. The sleeve's outside runs 0.02
            // beyond a long sleeve's, 3.24 against 3.22 and 3.4 against 3.38, to cover it, and it
            // goes down to _sleeveHem even over short sleeves.
            using var panel = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.9f, -0.6f);
                b.CubicTo(side * 1.3f, -0.8f, side * 1.75f, -0.95f, side * 2.1f, -1.05f);
                b.CubicTo(side * 2.8f, -1.1f, side * 3.18f, -1.55f, side * 3.24f, -2.35f);
                b.LineTo(side * 3.4f, _sleeveHem);
                b.LineTo(side * (ClothesFrame.ArmInnerX + 0.05f), _sleeveHem);
                b.LineTo(side * (ClothesFrame.ArmInnerX + 0.05f), _hem);
                b.LineTo(side * 1.05f, _hem);
                b.LineTo(side * 1.05f, -2.6f);
                b.LineTo(side * 0.55f, -1.5f);
                b.Close();
            });
            Cloth(panel, _second, () =>
            {
                using var seam = ShapeKit.Stroke(_accent.Base.Fade(0.85f), 0.035f);
                seam.PathEffect = SKPathEffect.CreateDash([0.1f, 0.08f], 0);
                _canvas.DrawLine(side * 1.18f, -2.7f, side * 1.18f, -7f, seam);
                using var pocket = ShapeKit.RoundRect(side * 1.4f, -2.0f, side * 2.15f, -2.55f, 0.06f);
                using var pocketLine = ShapeKit.Stroke(_second.Outline.Fade(0.8f), 0.04f);
                _canvas.DrawPath(pocket, pocketLine);
                using var flapSeam = ShapeKit.Stroke(_second.Outline.Fade(0.6f), 0.04f);
                _canvas.DrawLine(side * 2.5f, -7f, side * 2.45f, -2.6f, flapSeam);
            });
            // A separate piece laid over the panel's front edge. It shares the corners (0.9,
            // -0.6), (0.55, -1.5) and (1.05, -2.6) with the panel, so they have to move together.
            using var lapel = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.9f, -0.6f);
                b.LineTo(side * 1.35f, -0.85f);
                b.LineTo(side * 1.2f, -1.55f);
                b.LineTo(side * 1.05f, -2.6f);
                b.LineTo(side * 0.55f, -1.5f);
                b.Close();
            });
            Trim(lapel, _second);
            DrawButton(new SKPoint(side * 1.78f, -2.3f), 0.08f, _accent);
        }
    }

    private void DrawTie()
    {
        using var blade = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.14f, -1.28f);
            b.LineTo(0.14f, -1.28f);
            b.LineTo(0.3f, -3.4f);
            b.LineTo(0, -3.75f);
            b.LineTo(-0.3f, -3.4f);
            b.Close();
        });
        Trim(blade, _accent, () =>
        {
            // Five slanted stripes, starting at -1.6 and then every 0.45 down to -3.4, each 0.3
            // lower at its right end. They reach 0.4 to either side while the blade is at most
            // 0.3, and the clip cuts them to its edges.
            using var stripe = ShapeKit.Stroke(_accent.Light.Fade(0.7f), 0.08f);
            for (float y = -1.6f; y > -3.8f; y -= 0.45f)
            {
                _canvas.DrawLine(-0.4f, y, 0.4f, y - 0.3f, stripe);
            }
        });
        // Follows the blade and overlaps it, reaching down to -1.32 against the blade's top at
        // -1.28, so no gap opens beneath the knot.
        using var knot = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.2f, -1.0f);
            b.LineTo(0.2f, -1.0f);
            b.LineTo(0.14f, -1.32f);
            b.LineTo(-0.14f, -1.32f);
            b.Close();
        });
        Trim(knot, _accent);
    }

    private void DrawPocket(SKPoint at)
    {
        using var pocket = ShapeKit.Path(b =>
        {
            b.MoveTo(at.X - 0.36f, at.Y + 0.3f);
            b.LineTo(at.X + 0.36f, at.Y + 0.3f);
            b.LineTo(at.X + 0.36f, at.Y - 0.25f);
            b.LineTo(at.X, at.Y - 0.4f);
            b.LineTo(at.X - 0.36f, at.Y - 0.25f);
            b.Close();
        });
        // A flat fill of the main base covers the print and folds beneath, so the pocket reads as
        // a plain patch.
        using var fill = ShapeKit.Fill(_main.Base);
        _canvas.DrawPath(pocket, fill);
        using var stitch = ShapeKit.Stroke(_main.Outline.Fade(0.8f), 0.04f);
        _canvas.DrawPath(pocket, stitch);
        _canvas.DrawLine(at.X - 0.36f, at.Y + 0.18f, at.X + 0.36f, at.Y + 0.18f, stitch);
    }

    /// <summary>A small solid piece in its own tone: collars, straps, knots.</summary>
    private void Trim(SKPath path, ClothTone tone, Action? inside = null)
    {
        // The drawing is y up, but Skia's Bounds.Bottom is the larger y, so Bottom is the visual
        // upper edge and takes the light end. For the tie's knot that is -1.0, with the shade at
        // -1.32. Unlike in Cloth, even a tiny piece runs through the whole gradient.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, path.Bounds.Bottom),
            new SKPoint(0, path.Bounds.Top),
            (0f, tone.Light),
            (0.45f, tone.Base),
            (1f, ArtPalette.Mix(tone.Base, tone.Shade, 0.6f))));
        _canvas.DrawPath(path, fill);
        if (inside is not null)
        {
            ShapeKit.Inside(_canvas, path, inside);
        }

        using var outline = ShapeKit.Stroke(tone.Outline, OutlineWidth * 0.85f);
        _canvas.DrawPath(path, outline);
    }

    private void DrawButton(SKPoint at, float radius, ClothTone tone)
    {
        using var button = ShapeKit.Circle(at.X, at.Y, radius);
        // The light centre sits up and to the left of the middle; adding to Y moves it up because
        // y points up here.
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(at.X - radius * 0.3f, at.Y + radius * 0.4f), radius * 1.2f, (0f, tone.Light), (1f, tone.Base)));
        ShapeKit.Outlined(_canvas, button, fill, tone.Outline, 0.035f);
        using var hole = ShapeKit.Fill(tone.Outline.Fade(0.7f));
        _canvas.DrawCircle(at.X - radius * 0.3f, at.Y, radius * 0.16f, hole);
        _canvas.DrawCircle(at.X + radius * 0.3f, at.Y, radius * 0.16f, hole);
    }

    private void DrawBow(SKPoint at)
    {
        var bow = _accent;
        // Built back to front: tails, loops, knot, gloss. The tails take a darker mix so that they
        // recede, and the knot covers the point where tails and loops start.
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = ShapeKit.Taper(at, new SKPoint(at.X + side * 0.12f, at.Y - 0.25f), new SKPoint(at.X + side * 0.28f, at.Y - 0.5f), 0.2f, 0.12f, 0.16f);
            ShapeKit.Outlined(_canvas, tail, ArtPalette.Mix(bow.Base, bow.Outline, 0.25f), bow.Outline, 0.04f);
        }

        foreach (int side in new[] { -1, 1 })
        {
            using var loop = ShapeKit.Path(b =>
            {
                b.MoveTo(at);
                b.CubicTo(at.X + side * 0.25f, at.Y + 0.34f, at.X + side * 0.72f, at.Y + 0.34f, at.X + side * 0.68f, at.Y);
                b.CubicTo(at.X + side * 0.72f, at.Y - 0.34f, at.X + side * 0.25f, at.Y - 0.3f, at.X, at.Y);
                b.Close();
            });
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(at.X, at.Y + 0.3f), new SKPoint(at.X, at.Y - 0.3f), (0f, bow.Light), (0.5f, bow.Base), (1f, ArtPalette.Mix(bow.Base, bow.Outline, 0.3f))));
            ShapeKit.Outlined(_canvas, loop, fill, bow.Outline, 0.045f);
            using var crease = ShapeKit.Stroke(bow.Outline.Fade(0.5f), 0.03f);
            _canvas.DrawLine(at.X + side * 0.16f, at.Y, at.X + side * 0.42f, at.Y + 0.04f, crease);
        }

        using var knot = ShapeKit.RoundRect(at.X - 0.12f, at.Y - 0.12f, at.X + 0.12f, at.Y + 0.12f, 0.07f);
        ShapeKit.Outlined(_canvas, knot, bow.Base, bow.Outline, 0.045f);
        using var gloss = ShapeKit.Fill(SKColors.White.Fade(0.8f));
        _canvas.DrawOval(at.X - 0.38f, at.Y + 0.1f, 0.09f, 0.05f, gloss);
        _canvas.DrawOval(at.X + 0.3f, at.Y + 0.12f, 0.07f, 0.04f, gloss);
    }

    private static SKPath Heart(float x, float y, float size) => ShapeKit.Path(b =>
    {
        // Starts at the lower tip, since y points up, and goes round by the left lobe. With a size
        // of 0.17 the tip lies 0.17 below the centre and the notch between the lobes 0.0765 above
        // it.
        b.MoveTo(x, y - size);
        b.CubicTo(x - size * 1.3f, y - size * 0.1f, x - size * 0.9f, y + size * 1.0f, x, y + size * 0.45f);
        b.CubicTo(x + size * 0.9f, y + size * 1.0f, x + size * 1.3f, y - size * 0.1f, x, y - size);
        b.Close();
    });

    private static SKPath Star(float x, float y, float radius) => ShapeKit.Path(b =>
    {
        // Ten corners 36 degrees apart, alternately on the radius and at 0.45 of it. The first is
        // at 90 degrees, straight up: for a radius of 0.2 that is (x, y + 0.2), and the next lies
        // 0.09 from the centre.
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(x + r * MathF.Cos(angle), y + r * MathF.Sin(angle));
            if (i == 0)
            {
                b.MoveTo(point);
            }
            else
            {
                b.LineTo(point);
            }
        }

        b.Close();
    });
}
