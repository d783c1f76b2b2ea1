/*
 * Paints outfits onto a canvas in layers from back to front, so the order of calls decides what
 * covers what. An outfit method takes the canvas and a Fit; when fit.OnBody is set it first draws
 * the jeans or skirt, then the top over its waist, and otherwise it draws the top alone.
 * Coordinates are layout units with y up and x = 0 on the body's centre line, so hems are negative
 * and a lower hem is a smaller number. Tailor supplies garment shapes, Fabric sews them, and
 * NeckBand is the trim step that several outfits share. Shared state is limited to the read-only
 * cloths and the white at the top, so outfits don't depend on one another.
 */
using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>The outfits made of a top and, on the body, a skirt or trousers under it.</summary>
internal static class TopsArt
{
    /// <summary>
    /// Worn by HeartTee and Breton, so a change of colour or twill here shows in both outfits. The
    /// two lighter and darker washes below are shared by pairs of outfits in the same way.
    /// </summary>
    private static readonly Fabric Denim = new(new SKColor(0x78, 0xA2, 0xE0), Fabric.Twill(new SKColor(0x5C, 0x86, 0xC8).Fade(0.5f)));
    private static readonly Fabric LightDenim = new(new SKColor(0xA8, 0xCC, 0xF2), Fabric.Twill(new SKColor(0x86, 0xAE, 0xE0).Fade(0.5f)));
    private static readonly Fabric DarkDenim = new(new SKColor(0x50, 0x64, 0xA8), Fabric.Twill(new SKColor(0x3C, 0x4C, 0x8A).Fade(0.6f)));
    /// <summary>
    /// A faintly violet white for cloth. Trims such as the sailor stripe and the hoodie cords use
    /// the pure SKColors.White instead, so the two are not interchangeable.
    /// </summary>
    private static readonly SKColor White = new(0xFC, 0xFA, 0xFF);

    /// <summary>
    /// The sleeves go on before the torso, so the torso covers their inner ends. The neck band,
    /// patch and twinkle sit at fixed coordinates near the neck and chest and don't move when
    /// fit.TopHem does.
    /// </summary>
    public static void HeartTee(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Jeans(canvas, Denim);
        }

        var pink = new Fabric(new SKColor(0xFF, 0xAE, 0xCB));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Short, pink, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, fit.TopHem);
        pink.Sew(canvas, body);
        // Takes the same neck shape as the torso above, because the band is cut from a torso of
        // its own and would miss the neckline if the two differed.
        NeckBand(canvas, Tailor.Neck.Crew, pink);
        PrintArt.HeartPatch(canvas, 0, -3.2f, 0.95f, ItemKit.Red);
        using var twinkle = ItemKit.Twinkle(1.05f, -2.35f, 0.28f);
        using var white = ShapeKit.Fill(SKColors.White);
        canvas.DrawPath(twinkle, white);
    }

    /// <summary>
    /// The layers run skirt, sleeves, cuffs, torso, collar, stripe, bow tails and knot. Moving one
    /// changes what it hides: the collar has to follow the torso it lies on, and the knot has to
    /// come last.
    /// </summary>
    public static void Sailor(SKCanvas canvas, Fit fit)
    {
        var navy = new Fabric(new SKColor(0x3E, 0x52, 0x9A));
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, navy, pleats: true);
        }

        var white = new Fabric(White);
        Tailor.Sleeves(canvas, Tailor.Sleeve.Short, white, fit.SleeveHem);
        // Multiplying x by side draws the same cuff on both arms: 3.3 becomes -3.3 on the other
        // side. The cuff's coordinates are fixed and don't read fit.SleeveHem, so a change to the
        // short sleeve's shape has to be matched here by hand.
        foreach (int side in new[] { -1, 1 })
        {
            using var cuff = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 3.3f, -3.05f);
                b.LineTo(side * 3.4f, -3.48f);
                b.QuadTo(side * 2.9f, -3.64f, side * 2.43f, -3.44f);
                b.LineTo(side * 2.46f, -3.05f);
                b.QuadTo(side * 2.9f, -3.2f, side * 3.3f, -3.05f);
                b.Close();
            });
            navy.Sew(canvas, cuff, folds: false);
        }

        using var body = Tailor.Torso(Tailor.Neck.V, Tailor.Shoulders.Sleeved, fit.TopHem);
        white.Sew(canvas, body);
        // Only one half of the collar is plotted, from the centre line outwards and back to it,
        // and Mirrored supplies the other half.
        using var collar = new HalfOutline(new SKPoint(0, -2.0f)).Line(0.92f, Tailor.ShoulderY(0.92f)).Quad(1.6f, -0.92f, 2.08f, -1.02f).Line(1.9f, -1.9f).Line(0.12f, -2.75f).Line(0, -2.62f).Mirrored();
        // Starts with the same two points as the collar, (0, -2) and the shoulder at x = 0.92,
        // then goes up past the neck to y = 1. Subtracting it removes all of the collar inside
        // that V and leaves the flaps with a clean inner edge. Move those two points in both
        // outlines together.
        using var opening = new HalfOutline(new SKPoint(0, -2.0f)).Line(0.92f, Tailor.ShoulderY(0.92f)).Line(0.92f, 1f).Line(0, 1f).Mirrored();
        using var flaps = collar.Op(opening, SKPathOp.Difference);
        navy.Sew(canvas, flaps, folds: false);
        using var trim = new HalfOutline(new SKPoint(0, -2.42f)).Line(0.16f, -2.52f).Line(1.72f, -1.8f).Line(1.86f, -1.05f).Mirrored();
        using var stripe = ShapeKit.Stroke(SKColors.White, 0.07f);
        // The stripe runs just inside the collar's outer edge: the collar's corner at (1.9, -1.9)
        // has its stripe corner at (1.74, -1.8). A MoveTo for each side keeps the two lines from
        // being joined across the chest.
        using var trimLine = ShapeKit.Path(b =>
        {
            foreach (int side in new[] { -1, 1 })
            {
                b.MoveTo(side * 0.22f, -2.5f);
                b.LineTo(side * 1.74f, -1.8f);
                b.LineTo(side * 1.88f, -1.02f);
            }
        });
        canvas.DrawPath(trimLine, stripe);
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = ShapeKit.Taper(new SKPoint(0, -2.55f), new SKPoint(side * 0.2f, -3.0f), new SKPoint(side * 0.38f, -3.55f), 0.3f, 0.2f, 0.26f);
            ItemKit.Glossy(canvas, tail, ItemKit.Red, ItemKit.Outline, 0);
        }

        // Spans y from -2.78 to -2.36, so it hides the point (0, -2.55) where both tails begin. It
        // must be drawn after them.
        using var knot = ShapeKit.RoundRect(-0.26f, -2.78f, 0.26f, -2.36f, 0.12f);
        ItemKit.Glossy(canvas, knot, ItemKit.Red, ItemKit.Outline, 0);
    }

    /// <summary>
    /// The hood is sewn before the sleeves and torso, so the torso laps over its lower edge. From
    /// the hem downwards the details use the local hem, not fit.TopHem.
    /// </summary>
    public static void Hoodie(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Jeans(canvas, LightDenim);
        }

        var yellow = new Fabric(new SKColor(0xFF, 0xD8, 0x6A));
        using var hoodShape = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.75f, -0.95f);
            b.CubicTo(-1.85f, -0.2f, -1.35f, 0.3f, -0.6f, 0.3f);
            b.LineTo(0.6f, 0.3f);
            b.CubicTo(1.35f, 0.3f, 1.85f, -0.2f, 1.75f, -0.95f);
            b.Close();
        });
        // Reaches from -1.2 to 1, beyond the hood's own -0.95 to 0.3, so the cut goes right
        // through and leaves a separate piece on either side of the neck. The lining lines at x =
        // ±0.8 follow the cut edges at ±0.74.
        using var neckGap = ShapeKit.RoundRect(-0.74f, -1.2f, 0.74f, 1f, 0.2f);
        using var hood = hoodShape.Op(neckGap, SKPathOp.Difference);
        yellow.Sew(canvas, hood, folds: false);
        using var lining = ShapeKit.Stroke(ItemKit.Darker(yellow.Color, 0.15f), 0.14f);
        canvas.DrawLine(-0.8f, 0.1f, -0.8f, -0.8f, lining);
        canvas.DrawLine(0.8f, 0.1f, 0.8f, -0.8f, lining);

        var cuff = new Fabric(ItemKit.Darker(yellow.Color, 0.08f));
        // The contrasting cuff is handed over only when the garment is drawn off the body; on the
        // body the argument is null.
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, yellow, fit.SleeveHem, fit.OnBody ? null : cuff);
        // On the body the hoodie hangs 0.6 lower than the fit asks. With a TopHem of -5 the hem is
        // -5.6, and the pocket, measured up from it, runs from -5.1 to -3.9. Torso, band and
        // pocket must share this value to stay aligned.
        float hem = fit.OnBody ? fit.TopHem - 0.6f : fit.TopHem;
        using var body = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, hem);
        yellow.Sew(canvas, body);
        using var band = Tailor.HemBand(hem, 0.45f);
        Tailor.Rib(canvas, band, cuff);
        using var pocket = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.5f, hem + 0.5f);
            b.LineTo(-1.2f, hem + 1.7f);
            b.LineTo(1.2f, hem + 1.7f);
            b.LineTo(1.5f, hem + 0.5f);
            b.Close();
        });
        yellow.Sew(canvas, pocket, folds: false);
        // Two separate curves that start and end on the pocket's slanted corners but bow towards
        // the middle, so they read as hand openings inside the pocket's edge.
        using var opening = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.5f, hem + 0.5f);
            b.QuadTo(-1.1f, hem + 1.0f, -1.2f, hem + 1.7f);
            b.MoveTo(1.5f, hem + 0.5f);
            b.QuadTo(1.1f, hem + 1.0f, 1.2f, hem + 1.7f);
        });
        yellow.Seam(canvas, opening);
        foreach (int side in new[] { -1, 1 })
        {
            using var cord = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.32f, -1.0f);
                b.QuadTo(side * 0.42f, -1.8f, side * 0.36f, -2.55f);
            });
            using var cordPaint = ShapeKit.Stroke(SKColors.White, 0.08f);
            using var cordEdge = ShapeKit.Stroke(new SKColor(0xC8, 0xB8, 0x90), 0.12f);
            // The darker line is 0.12 wide and the white one over it 0.08, which leaves a rim of
            // 0.02 on either side. In the other order the rim would hide the white cord.
            canvas.DrawPath(cord, cordEdge);
            canvas.DrawPath(cord, cordPaint);
            // The offset of 0.06 is added after x is mirrored, so left stays smaller than right on
            // both sides: -0.42 to -0.30, and 0.30 to 0.42. Its top at -2.5 overlaps the cord's
            // end at -2.55.
            using var aglet = ShapeKit.RoundRect(side * 0.36f - 0.06f, -2.85f, side * 0.36f + 0.06f, -2.5f, 0.05f);
            ItemKit.Glossy(canvas, aglet, ItemKit.Sky, 0.03f, 0);
        }

        PrintArt.SmallStar(canvas, -1.3f, -2.6f, 0.3f, ItemKit.Sky);
    }

    /// <summary>
    /// The knit pattern goes on right after the torso, and the hem and neck ribs follow so that
    /// they cover the ends of the cables.
    /// </summary>
    public static void Sweater(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(ItemKit.Cream), pleats: true);
        }

        var lilac = new Fabric(new SKColor(0xC8, 0xB0, 0xF2), Fabric.Knit(new SKColor(0xA8, 0x8E, 0xDC).Fade(0.6f), 0.4f));
        var rib = new Fabric(new SKColor(0xB8, 0x9E, 0xEA));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, lilac, fit.SleeveHem, fit.OnBody ? null : rib);
        float hem = fit.OnBody ? fit.TopHem - 0.7f : fit.TopHem;
        using var body = Tailor.Torso(Tailor.Neck.HighCrew, Tailor.Shoulders.Sleeved, hem);
        lilac.Sew(canvas, body);
        // The clip to the torso is needed because a twist is drawn whole even when the hem cuts
        // through it. With a hem of -5.7 the last twist starts at -5.2 and ends at -5.8.
        ShapeKit.Inside(canvas, body, () =>
        {
            using var cable = ShapeKit.Stroke(ItemKit.Darker(lilac.Color, 0.2f).Fade(0.7f), 0.1f);
            foreach (float x in new[] { -1.3f, 0f, 1.3f })
            {
                using var twist = ShapeKit.Path(b =>
                {
                    for (float y = -1.0f; y > hem; y -= 0.6f)
                    {
                        b.MoveTo(x - 0.2f, y);
                        // The strand starts 0.2 left of x and its control point lies 0.25 to the
                        // right, which carries the middle of the curve to x + 0.025. The mirrored
                        // strand below reaches x - 0.025, so the two just cross and look plaited.
                        b.QuadTo(x + 0.25f, y - 0.3f, x - 0.2f, y - 0.6f);
                        b.MoveTo(x + 0.2f, y);
                        b.QuadTo(x - 0.25f, y - 0.3f, x + 0.2f, y - 0.6f);
                    }
                });
                canvas.DrawPath(twist, cable);
            }
        });
        using var band = Tailor.HemBand(hem, 0.5f);
        Tailor.Rib(canvas, band, rib);
        NeckBand(canvas, Tailor.Neck.HighCrew, rib);
    }

    /// <summary>
    /// Band, zigzag and snowflakes are clipped to the torso, since they are plotted wider than it
    /// needs. The tree is drawn after the clip ends and over the pattern.
    /// </summary>
    public static void ChristmasJumper(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(new SKColor(0x3F, 0x9A, 0x66)), pleats: true);
        }

        var red = new Fabric(new SKColor(0xE8, 0x4A, 0x5C), Fabric.Knit(new SKColor(0xC8, 0x30, 0x46).Fade(0.5f), 0.4f));
        var white = new Fabric(White);
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, red, fit.SleeveHem, fit.OnBody ? null : white);
        float hem = fit.OnBody ? fit.TopHem - 0.6f : fit.TopHem;
        using var body = Tailor.Torso(Tailor.Neck.HighCrew, Tailor.Shoulders.Sleeved, hem);
        red.Sew(canvas, body);
        ShapeKit.Inside(canvas, body, () =>
        {
            using var bandPaint = ShapeKit.Fill(White);
            // The arguments are x, y, width and height, and with y up the given y is the lower
            // edge: the band covers -2.55 to -1.85. The zigzag between -2.4 and -2.0 stays inside
            // it.
            canvas.DrawRect(-4, -2.55f, 8, 0.7f, bandPaint);
            using var zigzag = ShapeKit.Stroke(new SKColor(0x3F, 0x9A, 0x66), 0.1f);
            using var zig = ShapeKit.Path(b =>
            {
                b.MoveTo(-3.5f, -2.2f);
                for (float x = -3.3f; x < 3.6f; x += 0.4f)
                {
                    // Recovers the step number from x to alternate the peaks: x = -3.3 is step 0
                    // and goes to -2.0, x = -2.9 is step 1 and goes to -2.4. Rounding absorbs the
                    // error that builds up from adding 0.4 repeatedly; plain truncation could
                    // repeat a peak.
                    b.LineTo(x, ((int)MathF.Round((x + 3.3f) / 0.4f) % 2 == 0) ? -2.0f : -2.4f);
                }
            });
            canvas.DrawPath(zig, zigzag);
            for (float x = -3.2f; x < 3.4f; x += 1.1f)
            {
                PrintArt.SmallSnowflake(canvas, x, -1.45f, 0.16f, SKColors.White);
                // Half of the 1.1 step to the right, so the lower row sits between the flakes of
                // the upper one. This row is measured from the hem and moves with it, while the
                // upper row is fixed above the white band.
                PrintArt.SmallSnowflake(canvas, x + 0.55f, hem + 0.9f, 0.16f, SKColors.White);
            }
        });
        PrintArt.ChristmasTree(canvas, 0, -4.1f, 2.1f);
        using var band = Tailor.HemBand(hem, 0.5f);
        Tailor.Rib(canvas, band, white);
        NeckBand(canvas, Tailor.Neck.HighCrew, white);
    }

    /// <summary>
    /// The collar is a tube of its own, laid over the finished torso, so NeckBand isn't used. Its
    /// lower edge bows down to about -0.95 in the middle and overlaps the neckline.
    /// </summary>
    public static void Turtleneck(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(new SKColor(0xF4, 0xD8, 0xB0)), pleats: false);
        }

        var sage = new Fabric(new SKColor(0x9C, 0xCC, 0x9A), Fabric.Stripes(new SKColor(0x84, 0xB8, 0x84).Fade(0.6f), 0.3f, 0.06f, vertical: true));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, sage, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.HighCrew, Tailor.Shoulders.Sleeved, fit.TopHem);
        sage.Sew(canvas, body);
        using var tube = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.84f, -0.85f);
            b.LineTo(-0.82f, 0.3f);
            b.QuadTo(0, 0.18f, 0.82f, 0.3f);
            b.LineTo(0.84f, -0.85f);
            b.QuadTo(0, -1.05f, -0.84f, -0.85f);
            b.Close();
        });
        Tailor.Rib(canvas, tube, new Fabric(ItemKit.Darker(sage.Color, 0.05f)));
        using var fold = ShapeKit.Stroke(ItemKit.Darker(sage.Color, 0.3f), 0.06f);
        // An open curve, stroked but not filled, that sags from -0.2 at the sides to -0.29 in the
        // middle and marks the edge of the rolled collar. It has to follow the tube, which would
        // otherwise cover it.
        using var roll = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.83f, -0.2f);
            b.QuadTo(0, -0.38f, 0.83f, -0.2f);
        });
        canvas.DrawPath(roll, fold);
        using var brooch = ItemKit.Star(-1.3f, -2.2f, 0.3f, 0.14f, roundness: 0.2f);
        ItemKit.Metal(canvas, brooch, ItemKit.Gold);
    }

    public static void Breton(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Jeans(canvas, Denim);
        }

        var stripes = new Fabric(White, Fabric.Stripes(new SKColor(0x3E, 0x52, 0x9A), 0.5f, 0.2f));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, stripes, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.Boat, Tailor.Shoulders.Sleeved, fit.TopHem);
        stripes.Sew(canvas, body);
        // Plain white cloth without the stripes, laid over the striped torso so the pattern stops
        // short of the neckline.
        NeckBand(canvas, Tailor.Neck.Boat, new Fabric(White));
        using var heart = ItemKit.Heart(1.2f, -2.6f, 0.25f);
        ItemKit.Glossy(canvas, heart, ItemKit.Red, ItemKit.Outline, 0);
    }

    /// <summary>
    /// Built as two garments: shirt, tie, knot and collar first, then the jacket, whose deep V
    /// leaves them showing. The jacket's sleeves are the only ones drawn.
    /// </summary>
    public static void Blazer(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(new SKColor(0xD8, 0x5A, 0x6E), Fabric.Plaid(new SKColor(0x3E, 0x3A, 0x7A), ItemKit.Lemon, 1.0f)), pleats: true);
        }

        var navy = new Fabric(new SKColor(0x46, 0x56, 0x9E));
        var shirt = new Fabric(White);
        using var shirtBody = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, fit.TopHem);
        shirt.Sew(canvas, shirtBody, folds: false);
        using var tie = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.16f, -1.2f);
            b.LineTo(0.16f, -1.2f);
            b.LineTo(0.3f, -3.1f);
            b.LineTo(0, -3.45f);
            b.LineTo(-0.3f, -3.1f);
            b.Close();
        });
        ItemKit.Glossy(canvas, tie, ItemKit.Red, ItemKit.Outline, 0.2f);
        ShapeKit.Inside(canvas, tie, () =>
        {
            using var stripe = ShapeKit.Stroke(ItemKit.Lemon.Fade(0.9f), 0.06f);
            // Draws five slanting stripes, from y = -1.6 to -3.2, each falling 0.2 from left to
            // right. They are plotted to x = ±0.4, wider than the tie's ±0.3, and the clip trims
            // them to its edges.
            for (float y = -1.6f; y > -3.4f; y -= 0.4f)
            {
                canvas.DrawLine(-0.4f, y, 0.4f, y - 0.2f, stripe);
            }
        });
        using var knot = ShapeKit.RoundRect(-0.2f, -1.45f, 0.2f, -1.05f, 0.08f);
        ItemKit.Glossy(canvas, knot, ItemKit.Red, ItemKit.Outline, 0);
        Tailor.PointCollar(canvas, shirt);

        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, navy, fit.SleeveHem);
        // The shirt above keeps fit.TopHem, so on the body the jacket ends 0.3 below it. Off the
        // body both end at the same height.
        float hem = fit.OnBody ? fit.TopHem - 0.3f : fit.TopHem;
        using var jacket = Tailor.Torso(Tailor.Neck.DeepV, Tailor.Shoulders.Sleeved, hem);
        navy.Sew(canvas, jacket);
        foreach (int side in new[] { -1, 1 })
        {
            // Runs from the shoulder line down to (0, -3.4), where both lapels meet. The step in
            // from x = 1.35 to 1.05 and out again to 1.3 is the notch.
            using var lapel = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.95f, Tailor.ShoulderY(0.95f));
                b.LineTo(side * 1.35f, -1.5f);
                b.LineTo(side * 1.05f, -1.75f);
                b.LineTo(side * 1.3f, -2.0f);
                b.LineTo(0, -3.4f);
                b.Close();
            });
            navy.Sew(canvas, lapel, folds: false);
        }

        Tailor.Buttons(canvas, ItemKit.Gold, -4.0f, 2, 0.8f);
        Tailor.Pocket(canvas, navy, 1.55f, -2.6f, 0.85f, 0.8f);
        using var crest = ItemKit.Star(1.55f, -3.0f, 0.22f, 0.1f, roundness: 0.2f);
        ItemKit.Glossy(canvas, crest, ItemKit.Lemon, 0.03f, 0);
    }

    /// <summary>
    /// The open front is made of two separate panels, not a torso, so the striped tee shows between
    /// them. The tee has no sleeves of its own drawn, as the cardigan's cover the arms.
    /// </summary>
    public static void Cardigan(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Jeans(canvas, DarkDenim);
        }

        var tee = new Fabric(White, Fabric.Stripes(ItemKit.Pink, 0.42f, 0.16f));
        using var teeBody = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, fit.TopHem);
        tee.Sew(canvas, teeBody);
        var coral = new Fabric(new SKColor(0xFF, 0x9C, 0x88), Fabric.Knit(new SKColor(0xE8, 0x7C, 0x6A).Fade(0.5f), 0.4f));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, coral, fit.SleeveHem);
        float hem = fit.OnBody ? fit.TopHem - 0.6f : fit.TopHem;
        foreach (int side in new[] { -1, 1 })
        {
            using var panel = ShapeKit.Path(b =>
            {
                // Tailor.ShoulderY gives the height for the points along the shoulder, so the
                // panel's top edge keeps to the shoulder line if that is reshaped. The inner edge
                // comes as close as x = 0.55 at y = -2.2, which leaves a gap of 1.1 there.
                b.MoveTo(side * 0.86f, Tailor.ShoulderY(0.86f));
                b.CubicTo(side * 1.3f, Tailor.ShoulderY(1.3f), side * 1.75f, Tailor.ShoulderY(1.75f), side * 2.1f, Tailor.ShoulderY(2.1f));
                b.CubicTo(side * 2.45f, -1.25f, side * 2.6f, -2.0f, side * 2.55f, -2.8f);
                b.CubicTo(side * 2.58f, -4.5f, side * 2.62f, -6f, side * 2.66f, hem);
                b.LineTo(side * 0.62f, hem);
                b.LineTo(side * 0.55f, -2.2f);
                b.QuadTo(side * 0.5f, -1.2f, side * 0.86f, Tailor.ShoulderY(0.86f));
                b.Close();
            });
            coral.Sew(canvas, panel);
            Tailor.Pocket(canvas, coral, side * 1.55f, hem + 1.6f, 0.9f, 0.8f);
        }

        Tailor.Buttons(canvas, ItemKit.Cream, -2.6f, 4, 0.8f, 0.78f);
    }

    /// <summary>
    /// With straps in place of sleeves, fit.SleeveHem isn't read. The rainbow and stars have fixed
    /// positions, so only the torso responds to fit.TopHem.
    /// </summary>
    public static void RainbowTank(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(ItemKit.Pink), pleats: true, ItemKit.HotPink);
        }

        var white = new Fabric(White);
        using var body = Tailor.Torso(Tailor.Neck.Scoop, Tailor.Shoulders.Straps, fit.TopHem, strapX: 1.6f);
        white.Sew(canvas, body);
        PrintArt.RainbowPrint(canvas, 0, -3.7f, 1.3f);
        foreach (var (x, y) in new[] { (-1.2f, -2.4f), (1.3f, -2.55f), (0.0f, -2.3f) })
        {
            PrintArt.SmallStar(canvas, x, y, 0.18f, ItemKit.Lemon);
        }
    }

    public static void OffShoulder(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Jeans(canvas, LightDenim);
        }

        var peach = new Fabric(new SKColor(0xFF, 0xB8, 0x98), Fabric.Dots(SKColors.White.Fade(0.7f), 0.06f, 0.5f));
        Tailor.Sleeves(canvas, Tailor.Sleeve.OffShoulderPuff, peach, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.OffShoulder, Tailor.Shoulders.Bare, fit.TopHem);
        peach.Sew(canvas, body);
        // A ruffle of overlapping flounces along the neckline, the back row first.
        foreach (int row in new[] { 0, 1 })
        {
            // The front row starts half a step to the right, so its flounces cover the joins in
            // the row behind. A flounce is 0.52 wide on a step of 0.4, so neighbours overlap by
            // 0.12. No clip is set, so the ruffle lies over the puffed sleeves as well as the
            // torso.
            for (float x = -3.2f + row * 0.2f; x < 3.3f; x += 0.4f)
            {
                // Lets the ruffle droop towards the arms along a parabola: top is -1.45 at x = 0
                // and about -1.63 at x = ±3.2.
                float top = -1.5f - 0.12f * x * x / 7f + 0.05f;
                using var flounce = ShapeKit.Path(b =>
                {
                    b.MoveTo(x - 0.26f, top);
                    b.CubicTo(x - 0.32f, top - 0.85f, x + 0.32f, top - 0.85f, x + 0.26f, top);
                    b.Close();
                });
                // The back row is a shade greyer, which keeps the front row's edges visible
                // against it.
                ItemKit.Glossy(canvas, flounce, row == 0 ? new SKColor(0xF2, 0xEE, 0xFA) : White, 0.04f, 0.35f);
            }
        }
    }

    /// <summary>
    /// The collar is drawn last, over the top of the placket. The pockets and buttons are fixed
    /// from the neck down, while the placket runs to the local hem.
    /// </summary>
    public static void Flannel(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Jeans(canvas, DarkDenim);
        }

        var plaid = new Fabric(new SKColor(0xE2, 0x58, 0x5C), Fabric.Plaid(new SKColor(0x4A, 0x3A, 0x6E), SKColors.White, 1.1f));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, plaid, fit.SleeveHem);
        float hem = fit.OnBody ? fit.TopHem - 0.5f : fit.TopHem;
        using var body = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, hem);
        plaid.Sew(canvas, body);
        using var placket = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.05f, -1.05f);
            b.LineTo(-0.05f, hem);
            b.MoveTo(0.25f, -1.05f);
            b.LineTo(0.25f, hem);
        });
        plaid.Seam(canvas, placket);
        // The last value, 0.1, is midway between the placket's seams at -0.05 and 0.25; shift it
        // along with them.
        Tailor.Buttons(canvas, SKColors.White, -1.6f, 5, 0.9f, 0.1f);
        foreach (int side in new[] { -1, 1 })
        {
            Tailor.Pocket(canvas, plaid, side * 1.35f, -2.0f, 0.85f, 0.9f);
        }

        Tailor.PointCollar(canvas, plaid);
    }

    public static void Varsity(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(new SKColor(0x5E, 0x5A, 0x78)), pleats: true);
        }

        var navy = new Fabric(new SKColor(0x4A, 0x5A, 0xA8));
        var cream = new Fabric(new SKColor(0xFF, 0xF2, 0xDC));
        // Shares the torso's colour, so the hem, collar and cuffs look like the same cloth with
        // pink stripes added.
        var rib = new Fabric(navy.Color, Fabric.Stripes(ItemKit.HotPink, 0.22f, 0.07f));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, cream, fit.SleeveHem, fit.OnBody ? null : rib);
        float hem = fit.OnBody ? fit.TopHem - 0.4f : fit.TopHem;
        using var body = Tailor.Torso(Tailor.Neck.V, Tailor.Shoulders.Sleeved, hem);
        navy.Sew(canvas, body);
        using var band = Tailor.HemBand(hem, 0.5f);
        Tailor.Rib(canvas, band, rib);
        using var collar = new HalfOutline(new SKPoint(0, -2.0f)).Line(0.92f, Tailor.ShoulderY(0.92f)).Line(1.25f, Tailor.ShoulderY(1.25f) - 0.05f).Line(0.2f, -2.45f).Line(0, -2.4f).Mirrored();
        // The same cut as in Sailor: it repeats the collar's first two points and rises past the
        // neck, so the difference leaves only the ribbed strip around the V.
        using var opening = new HalfOutline(new SKPoint(0, -2.0f)).Line(0.92f, Tailor.ShoulderY(0.92f)).Line(0.92f, 1f).Line(0, 1f).Mirrored();
        using var ring = collar.Op(opening, SKPathOp.Difference);
        Tailor.Rib(canvas, ring, rib);
        using var zip = ShapeKit.Path(b =>
        {
            b.MoveTo(0, -2.4f);
            b.LineTo(0, hem);
        });
        using var teeth = ShapeKit.Stroke(ItemKit.Silver, 0.1f);
        using var dash = SKPathEffect.CreateDash([0.04f, 0.04f], 0);
        teeth.PathEffect = dash;
        canvas.DrawPath(zip, teeth);
        PrintArt.HeartPatch(canvas, -1.35f, -2.7f, 0.5f, ItemKit.HotPink);
        using var pullTab = ShapeKit.RoundRect(-0.08f, -2.95f, 0.08f, -2.55f, 0.05f);
        ItemKit.Metal(canvas, pullTab, ItemKit.Silver, 0.03f);
    }

    public static void Galaxy(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(ItemKit.Lilac), pleats: true);
        }

        var night = new Fabric(new SKColor(0x4E, 0x4A, 0x9C), Fabric.Scatter(0.9f, (c, x, y, k) =>
        {
            // Takes the jitter from the index and not from a random source, so a given k lands in
            // the same place on every painting. The remainder is a whole number from 0 to 10,
            // which gives -0.5 to about 0.41: k = 0 gives -0.5, and k = 1 gives 4 / 11 - 0.5,
            // about -0.14.
            float jitter = (k * 37 % 11) / 11f - 0.5f;
            // One index in three becomes a star and the other two become small dots.
            if (k % 3 == 0)
            {
                PrintArt.SmallStar(c, x + jitter * 0.3f, y + jitter * 0.2f, 0.14f, ItemKit.Lemon);
            }
            else
            {
                using var dot = ShapeKit.Fill(SKColors.White.Fade(0.8f));
                c.DrawCircle(x + jitter * 0.4f, y - jitter * 0.3f, 0.04f, dot);
            }
        }));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Short, night, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, fit.TopHem);
        night.Sew(canvas, body);
        NeckBand(canvas, Tailor.Neck.Crew, new Fabric(ItemKit.Lilac));
        PrintArt.Moon(canvas, 0.1f, -3.4f, 1.05f);
        PrintArt.SmallStar(canvas, 1.1f, -2.4f, 0.3f, ItemKit.Lemon);
    }

    /// <summary>A narrow band of another cloth along the neckline.</summary>
    public static void NeckBand(SKCanvas canvas, Tailor.Neck neck, Fabric fabric)
    {
        // The hem of -12 is far below the neck area used further down, so the torso's lower end
        // can't affect the band. The sleeved shoulder is built in, so callers should have sewn a
        // sleeved torso with the same neck first.
        using var body = Tailor.Torso(neck, Tailor.Shoulders.Sleeved, -12f);
        // Works on a copy because Transform changes the path in place, and the unmoved outline is
        // still needed for the subtraction.
        using var lower = new SKPath(body);
        var drop = SKMatrix.CreateTranslation(0, -0.18f);
        lower.Transform(in drop);
        // Taking away the copy that sits 0.18 lower leaves a strip 0.18 high under the torso's
        // upper edges, shoulders included. The intersection that follows keeps only what lies
        // within x = ±1.6 around the neck.
        using var band = body.Op(lower, SKPathOp.Difference);
        using var neckArea = ShapeKit.RoundRect(-1.6f, -4f, 1.6f, 0.5f, 0.1f);
        using var collar = band?.Op(neckArea, SKPathOp.Intersect);
        // A path operation can fail and give null, in which case the outfit is drawn without its
        // band.
        if (collar is not null)
        {
            fabric.Sew(canvas, collar, folds: false);
        }
    }
}
