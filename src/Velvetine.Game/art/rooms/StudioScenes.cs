/*
 * Paints photo backdrops onto the caller's canvas, one complete scene per public method, in
 * coordinates measured against W and H. Studio borrows the photo room's own painting; the other
 * scenes lay a gradient first and then work from back to front, so the order of calls decides what
 * covers what. CandyLand and Christmas hand their lollipops and snowman to the private helpers,
 * which place every part relative to the point they are given. Scattered details come from
 * generators with fixed seeds, created inside each method, so the scenes share no state and can be
 * painted in any order.
 */
using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Rooms;

/// <summary>Photo backgrounds of colour and light: the studio, hearts, a starry night, a rainbow, candy land and Christmas.</summary>
internal static class StudioScenes
{
    private const float W = BackgroundArt.Width;
    private const float H = BackgroundArt.Height;

    /// <summary>The photo room's own studio corner, so the first photo of a visit is taken in the room it stands in.</summary>
    public static void Studio(SKCanvas canvas)
    {
        PhotoRoomArt.PaintStudio(canvas);
        BackgroundArt.FloorShadow(canvas, 1190, BackgroundPalette.StudioFloorShadow);
    }

    public static void Hearts(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.HeartsTop, BackgroundPalette.HeartsBottom);
        // The outer stop has zero alpha, so the glow dies away by radius 560 and shows no rim,
        // although the rectangle covers the whole canvas.
        using var glow = ShapeKit.Wash(ShapeKit.Radial(new SKPoint(W / 2, 640), 560, (0f, SKColors.White.Fade(0.7f)), (1f, SKColors.White.Fade(0))));
        canvas.DrawRect(0, 0, W, H, glow);
        using var big = SalonDecor.Heart(W / 2, 600, 300);
        using var bigPaint = ShapeKit.Fill(SKColors.White.Fade(0.35f));
        canvas.DrawPath(big, bigPaint);
        // Each heart takes four draws in turn: x, y, size and tilt. Adding, removing or reordering
        // a draw shifts the layout of the hearts after it.
        var random = new ArtRandom(11);
        SKColor[] colors = [BackgroundPalette.SoftRose, SKColors.White, BackgroundPalette.HeartsSoftRose, BackgroundPalette.HeartsLightPink, BackgroundPalette.HeartsLightLilac];
        for (int i = 0; i < 46; i++)
        {
            float x = random.Range(0, W);
            float y = random.Range(0, H);
            float size = random.Range(14, 48);
            canvas.Save();
            // Turning about (x, y) tilts the heart on the spot. The shine is drawn before Restore
            // so it tilts along, and without Restore each tilt would add to the next.
            canvas.RotateDegrees(random.Range(-25, 25), x, y);
            using var heart = SalonDecor.Heart(x, y, size);
            var color = colors[i % colors.Length];
            // The last argument follows the size but stops at 2: size 14 gives 1.12, raised to 2,
            // while size 40 gives 3.2.
            SalonDecor.Solid(canvas, heart, color, MathF.Max(2, size * 0.08f));
            using var shine = ShapeKit.Fill(SKColors.White.Fade(0.7f));
            canvas.DrawOval(x - size * 0.45f, y - size * 0.35f, size * 0.18f, size * 0.12f, shine);
            canvas.Restore();
        }

        BackgroundArt.FloorShadow(canvas, 1190, BackgroundPalette.HeartsFloorShadow);
    }

    public static void StarryNight(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.StarryNightTop, BackgroundPalette.StarryNightBottom);
        var random = new ArtRandom(5);
        for (int i = 0; i < 140; i++)
        {
            // The draws run in the order opacity, x, y, radius, since C# evaluates arguments from
            // left to right; swapping them rearranges the sky.
            using var dot = ShapeKit.Fill(SKColors.White.Fade(random.Range(0.3f, 0.9f)));
            canvas.DrawCircle(random.Range(0, W), random.Range(0, H * 0.85f), random.Range(1, 3.2f), dot);
        }

        BackgroundArt.Twinkles(canvas, new SKRect(0, 0, W, 1000), 26, 9, BackgroundPalette.StarryNightTwinkles);
        ShapeKit.Glow(canvas, 600, 210, 220, BackgroundPalette.StarryNightGlow.Fade(0.5f));
        using var disc = ShapeKit.Circle(600, 210, 92);
        using var bite = ShapeKit.Circle(650, 180, 80);
        // The bite's centre lies about 58 from the disc's, so with radius 80 it reaches 138, past
        // the disc's edge at 92. That opens the side and leaves a crescent; a smaller or closer
        // bite would only punch a hole.
        using var moon = disc.Op(bite, SKPathOp.Difference);
        SalonDecor.Solid(canvas, moon, BackgroundPalette.LightAmber, 4);
        using var trail = ShapeKit.Stroke(SKColors.White.Fade(0.7f), 5);
        // The gradient uses the line's own end points, so the trail grows from nothing to white
        // exactly where the shooting star sits. Move the line and the gradient together.
        trail.Shader = ShapeKit.Linear(new SKPoint(120, 160), new SKPoint(300, 260), (0f, SKColors.White.Fade(0)), (1f, SKColors.White));
        canvas.DrawLine(120, 160, 300, 260, trail);
        using var shooting = ItemKit.Star(305, 262, 16, 7, 5, 180);
        using var white = ShapeKit.Fill(SKColors.White);
        canvas.DrawPath(shooting, white);
        foreach (var (x, y, s) in new[] { (100f, 1180f, 150f), (420f, 1240f, 190f), (720f, 1170f, 150f), (260f, 1330f, 200f), (640f, 1340f, 180f) })
        {
            BackgroundArt.Cloud(canvas, x, y, s, BackgroundPalette.StarryNightCloud);
        }
    }

    public static void Rainbow(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.RainbowTop, BackgroundPalette.RainbowBottom);
        SKColor[] bands = [BackgroundPalette.RainbowBandsSoftRose, BackgroundPalette.RainbowBandsSoftOrange, BackgroundPalette.RainbowBandsSoftAmber, BackgroundPalette.RainbowBandsLightGreen, BackgroundPalette.BandSky, BackgroundPalette.RainbowBandsLightViolet];
        for (int i = 0; i < bands.Length; i++)
        {
            // The radii run from 470 down to 250 in steps of 44, while each stroke is 46 wide.
            // Neighbours therefore overlap by 2, which keeps the sky from showing through between
            // bands.
            float r = 470 - i * 44;
            // Starting at 180 degrees and sweeping 180 goes clockwise over the top, so both ends
            // finish level at y 880.
            using var arc = ShapeKit.Path(b => b.AddArc(new SKRect(W / 2 - r, 880 - r, W / 2 + r, 880 + r), 180, 180));
            using var band = ShapeKit.Stroke(bands[i], 46);
            // A round or square cap would push the ends below that level, by a different look for
            // each cap.
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(arc, band);
        }

        BackgroundArt.Twinkles(canvas, new SKRect(0, 80, W, 700), 18, 17, SKColors.White);
        // Painted after the arcs, so that the pair at y 900 can cover the arc ends at y 880.
        foreach (var (x, y, s) in new[] { (120f, 900f, 170f), (660f, 900f, 170f), (120f, 260f, 90f), (600f, 180f, 110f), (380f, 1250f, 230f), (80f, 1300f, 180f), (720f, 1280f, 190f) })
        {
            BackgroundArt.Cloud(canvas, x, y, s, BackgroundPalette.LightSky);
        }
    }

    public static void CandyLand(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.CandyLandTop, BackgroundPalette.CandyLandBottom);
        foreach (var (x, y, s, c) in new[] { (140f, 230f, 110f, BackgroundPalette.CandyLandLightPink), (620f, 150f, 90f, BackgroundPalette.CandyLandLightViolet) })
        {
            BackgroundArt.Cloud(canvas, x, y, s, c);
        }

        // The wide middle hill comes last and overlaps the two behind it. Here top is the crest,
        // so the oval's centre sits r lower: a top of 980 with r 380 puts it at 1360.
        foreach (var (cx, top, r, color) in new[] { (120f, 980f, 380f, BackgroundPalette.CandyLandLightMint), (680f, 1010f, 360f, BackgroundPalette.CandyLandRose), (400f, 1120f, 520f, BackgroundPalette.CandyLandLightAmber) })
        {
            using var hill = ShapeKit.Oval(cx, top + r, r * 1.2f, r);
            SalonDecor.Solid(canvas, hill, color, 4);
            // Seeding from cx gives each hill its own pattern, and also means that moving a hill
            // sideways reshuffles its sprinkles.
            var random = new ArtRandom((uint)cx);
            SKColor[] sprinkles = [BackgroundPalette.SoftRose, BackgroundPalette.CandyLandSprinklesSoftAqua, BackgroundPalette.SoftAmber, BackgroundPalette.CandyLandSprinklesSoftGreen];
            // The points are picked from a rectangle whose upper corners lie outside the oval, so
            // the sprinkles are drawn through Inside with the hill as their bounds.
            ShapeKit.Inside(canvas, hill, () =>
            {
                for (int i = 0; i < 40; i++)
                {
                    float x = random.Range(cx - r, cx + r);
                    float y = random.Range(top, top + r * 0.8f);
                    using var sprinkle = ShapeKit.Stroke(sprinkles[i % sprinkles.Length], 7);
                    // Half a turn is enough, because a line looks the same from either end.
                    float a = random.Range(0, MathF.PI);
                    canvas.DrawLine(x, y, x + MathF.Cos(a) * 14, y + MathF.Sin(a) * 14, sprinkle);
                }
            });
        }

        // The sticks reach 4r below the centre, to y 1040 and 1020, just past the hill crests at
        // 980 and 1010. Raising a lollipop or shrinking r can leave its stick hanging in the air.
        foreach (var (x, y, r, a, b) in new[] { (110f, 760f, 70f, BackgroundPalette.SoftPink, SKColors.White), (680f, 700f, 80f, BackgroundPalette.CandyLandSoftSky, BackgroundPalette.CandyLandLightYellow) })
        {
            Lollipop(canvas, x, y, r, a, b);
        }

        foreach (var (x, y, c) in new[] { (250f, 1090f, BackgroundPalette.SoftRose), (540f, 1120f, BackgroundPalette.CandyLandSoftGreen), (380f, 1270f, BackgroundPalette.CandyLandViolet) })
        {
            using var drop = ShapeKit.Path(p =>
            {
                p.MoveTo(x - 34, y);
                p.QuadTo(x - 30, y - 56, x, y - 58);
                p.QuadTo(x + 30, y - 56, x + 34, y);
                p.Close();
            });
            SalonDecor.Solid(canvas, drop, c, 3);
            SalonDecor.Shine(canvas, drop, 0.7f);
        }

        BackgroundArt.Twinkles(canvas, new SKRect(0, 0, W, 800), 14, 23, SKColors.White);
    }

    /// <summary>
    /// Draws a lollipop centred on (x, y). The stick starts at the centre and is painted first, so
    /// the disc hides its upper end.
    /// </summary>
    private static void Lollipop(SKCanvas canvas, float x, float y, float r, SKColor a, SKColor b)
    {
        using var stick = ShapeKit.RoundRect(x - 7, y, x + 7, y + r * 4, 6);
        SalonDecor.Solid(canvas, stick, SKColors.White, 3);
        using var disc = ShapeKit.Circle(x, y, r);
        SalonDecor.Solid(canvas, disc, a, 4);
        ShapeKit.Inside(canvas, disc, () =>
        {
            using var swirl = ShapeKit.Stroke(b, r * 0.18f);
            using var spiral = ShapeKit.Path(p =>
            {
                p.MoveTo(x, y);
                for (int i = 1; i < 60; i++)
                {
                    float t = i / 60f;
                    // Three full turns while the radius grows with t. At i = 30, t is 0.5 and the
                    // angle 3π, so the point lies r / 2 left of the centre. Turns are r / 3 apart
                    // and the stroke 0.18r wide, which leaves the base colour visible between
                    // them.
                    float angle = t * MathF.PI * 6;
                    p.LineTo(x + MathF.Cos(angle) * r * t, y + MathF.Sin(angle) * r * t);
                }
            });
            canvas.DrawPath(spiral, swirl);
        });
        // The swirl's outer turn runs over the disc's outline, so the rim is stroked again on top.
        using var rim = ShapeKit.Stroke(SalonDecor.Darker(a), 4);
        canvas.DrawPath(disc, rim);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.7f));
        canvas.DrawOval(x - r * 0.4f, y - r * 0.45f, r * 0.2f, r * 0.12f, shine);
    }

    public static void Christmas(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.ChristmasTop, BackgroundPalette.ChristmasBottom, 0, 1100);
        ShapeKit.Glow(canvas, W / 2, 640, 520, RoomPalette.WarmLight.Fade(0.35f));
        ChristmasDecor.DrawSnowfall(canvas, new SKRect(0, 0, W, 1100), 90, 3);
        // The drift, like the garland below, runs past both sides so that its ends fall outside
        // the picture.
        ChristmasDecor.DrawSnowDrift(canvas, -20, W + 20, 1080, 40, 5);
        ChristmasDecor.DrawTree(canvas, 140, 1160, 560);
        ChristmasDecor.DrawPresent(canvas, 270, 1200, 110, 80, BackgroundPalette.BandSky, RoomPalette.Berry);
        ChristmasDecor.DrawPresent(canvas, 600, 1210, 130, 100, RoomPalette.Berry, BackgroundPalette.ChristmasPresentSoftAmber);
        ChristmasDecor.DrawPresent(canvas, 700, 1230, 90, 70, BackgroundPalette.ChristmasPresentLightGreen, RoomPalette.Berry);
        Snowman(canvas, 650, 1110);
        ChristmasDecor.DrawGarland(canvas, new SKPoint(-10, 40), new SKPoint(W + 10, 40), 70, 34, 12, bows: false);
        // A second, sparser snowfall over the whole picture comes last, so these flakes pass in
        // front of the tree, presents and snowman.
        ChristmasDecor.DrawSnowfall(canvas, new SKRect(0, 0, W, H), 40, 8, 1.6f);
    }

    /// <summary>
    /// Heights count upwards from baseY, where the lowest ball rests: its centre is 90 up and its
    /// radius 90. Each ball overlaps the one below by 16 and is painted after it.
    /// </summary>
    private static void Snowman(SKCanvas canvas, float x, float baseY)
    {
        foreach (var (dy, r) in new[] { (-90f, 90f), (-230f, 66f), (-330f, 50f) })
        {
            using var ball = ShapeKit.Circle(x, baseY + dy, r);
            using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(x - r * 0.3f, baseY + dy - r * 0.3f), r * 1.3f, (0f, SKColors.White), (1f, BackgroundPalette.Snowman)));
            ShapeKit.Outlined(canvas, ball, fill, BackgroundPalette.SnowmanOutline, 4);
        }

        using var eye = ShapeKit.Fill(BackgroundPalette.DarkIndigo);
        canvas.DrawCircle(x - 16, baseY - 340, 6, eye);
        canvas.DrawCircle(x + 16, baseY - 340, 6, eye);
        using var nose = ShapeKit.Path(b =>
        {
            b.MoveTo(x - 2, baseY - 328);
            b.LineTo(x - 44, baseY - 318);
            b.LineTo(x - 2, baseY - 316);
            b.Close();
        });
        SalonDecor.Solid(canvas, nose, BackgroundPalette.SnowmanNose, 2.5f);
        // Covers the joint between head and middle ball, which overlap from 296 to 280 above the
        // base, so it must follow the balls.
        using var scarf = ShapeKit.RoundRect(x - 58, baseY - 296, x + 58, baseY - 272, 10);
        SalonDecor.Solid(canvas, scarf, RoomPalette.Berry, 3);
        using var tail = ShapeKit.RoundRect(x + 14, baseY - 286, x + 40, baseY - 220, 8);
        SalonDecor.Solid(canvas, tail, RoomPalette.Berry, 3);
        // The buttons reuse the eye paint and stay on the middle ball, clear of the scarf's tail,
        // which starts 14 to the right.
        foreach (float dy in new[] { -250f, -215f })
        {
            canvas.DrawCircle(x, baseY + dy, 6, eye);
        }
    }
}
