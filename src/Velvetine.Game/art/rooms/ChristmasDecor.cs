/*
 * Draws Christmas props straight onto the caller's canvas, keeping nothing between calls but two
 * fixed colour lists. Nearly all inner measures are fractions of the size passed in, so a prop
 * scales as a whole. Later shapes cover earlier ones, so the order of steps within a method
 * decides what lies in front. Scatter comes from an ArtRandom built inside the method that needs
 * it, and adding, dropping or reordering its calls shifts the numbers for everything after them.
 * The tree is built up by private steps sharing the same x, baseY and height, while the bow also
 * finishes garlands and wreaths.
 */
using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The Christmas props shared by the festive backdrops, drawn in backdrop pixels (y down): a decorated tree, wrapped
/// presents, garlands with warm lights, a wreath, stockings and falling snow.
/// </summary>
internal static class ChristmasDecor
{
    /// <summary>
    /// Picked with i % Lights.Length for the tree and garland bulbs, so neighbours differ; with
    /// four colours, bulb 4 is amber again like bulb 0.
    /// </summary>
    private static readonly SKColor[] Lights = [RoomPalette.LightsAmber, RoomPalette.LightRose, RoomPalette.LightsAqua, RoomPalette.LightGreen];
    /// <summary>
    /// Picked with i % Baubles.Length, so the tree's eleven baubles run through the five colours
    /// twice and end on the first one.
    /// </summary>
    private static readonly SKColor[] Baubles = [RoomPalette.Berry, RoomPalette.BaubleGold, RoomPalette.BaubleSky, RoomPalette.BaublePink, SKColors.White];

    /// <summary>
    /// The x is the middle of the trunk, baseY the ground line and height the whole tree, so the
    /// top sits at baseY - height. The steps run from back to front: garlands must follow the tiers
    /// and baubles the garlands, or the fir would paint over them.
    /// </summary>
    public static void DrawTree(SKCanvas canvas, float x, float baseY, float height)
    {
        DrawTreeStand(canvas, x, baseY, height);
        DrawTreeTiers(canvas, x, baseY, height);
        DrawTreeGarlands(canvas, x, baseY, height);
        DrawTreeBaubles(canvas, x, baseY, height);
        DrawTreeStar(canvas, x, baseY, height);
    }

    /// <summary>
    /// The pot comes after the trunk and reaches 0.1 of the height above the ground, so it hides
    /// all but the upper 0.04 of the 0.14 trunk. The lowest tier, ending at 0.88 from the top, then
    /// covers the trunk's upper end.
    /// </summary>
    private static void DrawTreeStand(SKCanvas canvas, float x, float baseY, float height)
    {
        using var shadow = ShapeKit.Soft(RoomPalette.TreeShadow.Fade(0.3f), height * 0.03f);
        canvas.DrawOval(x, baseY, height * 0.34f, height * 0.05f, shadow);
        using var trunk = ShapeKit.RoundRect(x - height * 0.05f, baseY - height * 0.14f, x + height * 0.05f, baseY, height * 0.015f);
        SalonDecor.Solid(canvas, trunk, RoomPalette.TreeTrunk, height * 0.008f);
        using var pot = ShapeKit.RoundRect(x - height * 0.12f, baseY - height * 0.1f, x + height * 0.12f, baseY, height * 0.02f);
        SalonDecor.Solid(canvas, pot, RoomPalette.Berry, height * 0.008f);
    }

    private static void DrawTreeTiers(SKCanvas canvas, float x, float baseY, float height)
    {
        float top = baseY - height;
        // Fractions of the height, the first two counted down from the tree's top. Each tier
        // starts above the end of the one before (0.22 against 0.36, 0.42 against 0.6), so no gap
        // opens between them, and the wider lower tier is painted over the upper one.
        var tiers = new (float Top, float Bottom, float HalfWidth)[] { (0.06f, 0.36f, 0.18f), (0.22f, 0.6f, 0.26f), (0.42f, 0.88f, 0.34f) };
        foreach (var (tierTop, tierBottom, halfWidth) in tiers)
        {
            float y0 = top + height * tierTop;
            float y1 = top + height * tierBottom;
            float w = height * halfWidth;
            using var tier = ShapeKit.Path(b =>
            {
                b.MoveTo(x, y0);
                b.QuadTo(x + w * 0.45f, y0 + (y1 - y0) * 0.55f, x + w, y1);
                // Walks the lower edge from right to left in scallops a quarter of w wide. For i =
                // 3 the curve runs from x + w to x + 0.75w with its control at x + 0.875w, the
                // midpoint, which makes the dip even.
                for (int i = 4; i >= -4; i--)
                {
                    float px = x + w * i / 4f;
                    b.QuadTo(px + w / 8f, y1 + height * 0.03f, px, y1);
                }

                b.QuadTo(x - w * 0.45f, y0 + (y1 - y0) * 0.55f, x, y0);
                b.Close();
            });
            // The gradient runs across the tier's box from upper left to lower right, light to
            // dark, so all tiers look lit from the left.
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(x - w, y0), new SKPoint(x + w, y1), (0f, SalonDecor.Lighter(RoomPalette.Fir, 0.3f)), (0.5f, RoomPalette.Fir), (1f, SalonDecor.Darker(RoomPalette.Fir, 0.2f))));
            ShapeKit.Outlined(canvas, tier, fill, SalonDecor.Darker(RoomPalette.Fir, 0.45f), height * 0.007f);
        }
    }

    private static void DrawTreeGarlands(SKCanvas canvas, float x, float baseY, float height)
    {
        float top = baseY - height;
        using var garland = ShapeKit.Stroke(RoomPalette.TreeGarland, height * 0.008f);
        foreach (float t in new[] { 0.3f, 0.52f, 0.76f })
        {
            float y = top + height * t;
            // The swag widens with depth to follow the cone: half-widths are 0.19, 0.256 and 0.328
            // of the height for the three values of t.
            float w = height * (0.1f + t * 0.3f);
            using var swag = ShapeKit.Path(b =>
            {
                b.MoveTo(x - w, y);
                b.QuadTo(x, y + height * 0.08f, x + w, y - height * 0.02f);
            });
            canvas.DrawPath(swag, garland);
            for (int i = 0; i < 6; i++)
            {
                float s = (i + 0.5f) / 6f;
                // Takes the same three points as the swag path above; change one without the other
                // and the bulbs leave the string. The half step in s puts them at 1/12, 3/12 up to
                // 11/12, clear of both ends.
                var p = ShapeKit.Quad(new SKPoint(x - w, y), new SKPoint(x, y + height * 0.08f), new SKPoint(x + w, y - height * 0.02f), s);
                ShapeKit.Glow(canvas, p.X, p.Y, height * 0.035f, Lights[i % Lights.Length].Fade(0.8f));
                using var bulb = ShapeKit.Fill(SalonDecor.Lighter(Lights[i % Lights.Length], 0.5f));
                canvas.DrawCircle(p.X, p.Y, height * 0.009f, bulb);
            }
        }
    }

    /// <summary>
    /// The seed is fixed, so the layout doesn't depend on a caller and only scales with the height.
    /// Each bauble uses four random numbers in the order depth, side, drop, radius.
    /// </summary>
    private static void DrawTreeBaubles(SKCanvas canvas, float x, float baseY, float height)
    {
        float top = baseY - height;
        var random = new ArtRandom(7);
        for (int i = 0; i < 11; i++)
        {
            float t = random.Range(0.15f, 0.9f);
            // The sideways limit grows with depth to stay near the fir's outline: at t = 0.9 it is
            // 0.338 of the height, just under the bottom tier's half-width of 0.34.
            float w = height * (0.05f + t * 0.32f);
            float bx = x + random.Range(-w, w);
            float by = top + height * t + random.Range(0, height * 0.04f);
            float r = height * random.Range(0.018f, 0.028f);
            using var bauble = ShapeKit.Circle(bx, by, r);
            var color = Baubles[i % Baubles.Length];
            // The gradient's centre is shifted up and left by 0.35 of the radius, which puts the
            // white highlight on the same side as the light on the tiers.
            using var baubleFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(bx - r * 0.35f, by - r * 0.35f), r * 1.4f, (0f, SKColors.White), (0.35f, SalonDecor.Lighter(color, 0.3f)), (1f, color)));
            ShapeKit.Outlined(canvas, bauble, baubleFill, SalonDecor.Darker(color, 0.4f), height * 0.004f);
        }
    }

    /// <summary>
    /// Runs last in DrawTree so that the star covers the tip of the top tier; the glow goes down
    /// first to stay behind the star.
    /// </summary>
    private static void DrawTreeStar(SKCanvas canvas, float x, float baseY, float height)
    {
        float top = baseY - height;
        ShapeKit.Glow(canvas, x, top + height * 0.04f, height * 0.16f, RoomPalette.WarmLight.Fade(0.9f));
        using var star = ItemKit.Star(x, top + height * 0.045f, height * 0.065f, height * 0.028f, 5, 180, 0.15f);
        SalonDecor.Solid(canvas, star, RoomPalette.TreeStar, height * 0.006f);
    }

    /// <summary>
    /// The x is the middle and baseY the floor. The height covers only the box: the lid adds 0.08
    /// of the width above it and the bow loops reach 0.26, so a present 100 wide and 80 high ends
    /// 106 above the floor. Leave that room when stacking.
    /// </summary>
    public static void DrawPresent(SKCanvas canvas, float x, float baseY, float width, float height, SKColor wrap, SKColor ribbon)
    {
        using var box = ShapeKit.RoundRect(x - width / 2, baseY - height, x + width / 2, baseY, width * 0.06f);
        // The lower limit of 2 keeps the outline visible on small presents; it takes over below a
        // width of about 67.
        SalonDecor.Solid(canvas, box, wrap, MathF.Max(2, width * 0.03f));
        using var lid = ShapeKit.RoundRect(x - width * 0.56f, baseY - height - width * 0.08f, x + width * 0.56f, baseY - height + width * 0.12f, width * 0.05f);
        SalonDecor.Solid(canvas, lid, SalonDecor.Lighter(wrap, 0.15f), MathF.Max(2, width * 0.03f));
        using var band = ShapeKit.Fill(ribbon);
        // Starts at the lid's top edge and ends at the floor, so one strip crosses both lid and
        // box. It has to come after the lid, which would otherwise cut it in two.
        canvas.DrawRect(x - width * 0.09f, baseY - height - width * 0.08f, width * 0.18f, height + width * 0.08f, band);
        using var bandEdge = ShapeKit.Stroke(SalonDecor.Darker(ribbon, 0.3f), MathF.Max(1.5f, width * 0.015f));
        canvas.DrawRect(x - width * 0.09f, baseY - height - width * 0.08f, width * 0.18f, height + width * 0.08f, bandEdge);
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = ShapeKit.Oval(x + side * width * 0.16f, baseY - height - width * 0.16f, width * 0.16f, width * 0.1f);
            SalonDecor.Solid(canvas, loop, ribbon, MathF.Max(1.5f, width * 0.02f));
        }

        // Painted after both loops to hide the place where they meet.
        using var knot = ShapeKit.Circle(x, baseY - height - width * 0.12f, width * 0.07f);
        SalonDecor.Solid(canvas, knot, ribbon, MathF.Max(1.5f, width * 0.02f));
    }

    /// <summary>A fir garland sagging between two points, with bows at the ends and warm bulbs along it.</summary>
    public static void DrawGarland(SKCanvas canvas, SKPoint from, SKPoint to, float sag, float thickness, uint seed, bool bows = true)
    {
        // A quadratic curve passes halfway between the middle of its chord and its control point,
        // so the control is lowered by twice the sag. A sag of 50 then hangs 50 below the straight
        // line.
        var control = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2 + sag * 2);
        var random = new ArtRandom(seed);
        float length = SKPoint.Distance(from, to);
        // Spaces the needles 0.35 of the thickness apart along the straight chord, not the curve.
        // With a length of 700 and a thickness of 40 that is 50 steps and 51 circles a layer.
        // Thickness must be above zero, since it divides here and for the bulbs.
        int needles = (int)(length / (thickness * 0.35f));
        using var dark = ShapeKit.Fill(SalonDecor.Darker(RoomPalette.Fir, 0.25f));
        using var light = ShapeKit.Fill(RoomPalette.Fir);
        using var tip = ShapeKit.Fill(SalonDecor.Lighter(RoomPalette.Fir, 0.35f));
        // Three passes along the same curve, dark to light with shrinking radii, leave a dark rim
        // and a bright middle. The paints share one random sequence, so each layer gets its own
        // jitter.
        foreach (var (paint, spread) in new[] { (dark, 1f), (light, 0.8f), (tip, 0.5f) })
        {
            for (int i = 0; i <= needles; i++)
            {
                var p = ShapeKit.Quad(from, control, to, i / (float)needles);
                float r = thickness * spread * random.Range(0.35f, 0.55f);
                canvas.DrawCircle(p.X + random.Range(-1, 1) * thickness * 0.3f, p.Y + random.Range(-1, 1) * thickness * 0.3f, r, paint);
            }
        }

        // At least three bulbs hang on a short garland; otherwise one for each 2.2 thicknesses, so
        // 700 at thickness 40 gives 7. The cast rounds down.
        int bulbs = Math.Max(3, (int)(length / (thickness * 2.2f)));
        for (int i = 0; i < bulbs; i++)
        {
            var p = ShapeKit.Quad(from, control, to, (i + 0.5f) / bulbs);
            var color = Lights[i % Lights.Length];
            ShapeKit.Glow(canvas, p.X, p.Y + thickness * 0.2f, thickness * 1.3f, color.Fade(0.75f));
            using var bulb = ShapeKit.Oval(p.X, p.Y + thickness * 0.25f, thickness * 0.16f, thickness * 0.22f);
            using var bulbFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(p.X, p.Y + thickness * 0.2f), thickness * 0.25f, (0f, SKColors.White), (1f, color)));
            canvas.DrawPath(bulb, bulbFill);
        }

        if (!bows)
        {
            return;
        }

        foreach (var end in new[] { from, to })
        {
            DrawBow(canvas, end.X, end.Y, thickness * 0.9f);
        }
    }

    /// <summary>
    /// The x and y mark the knot. Loops reach one size to either side and tails 1.3 sizes down.
    /// Each tail precedes its own loop, and the knot comes last to cover the joins.
    /// </summary>
    public static void DrawBow(SKCanvas canvas, float x, float y, float size)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = ShapeKit.Path(b =>
            {
                b.MoveTo(x, y);
                b.LineTo(x + side * size * 0.5f, y + size * 1.3f);
                b.LineTo(x + side * size * 0.15f, y + size * 1.15f);
                b.Close();
            });
            SalonDecor.Solid(canvas, tail, RoomPalette.Berry, MathF.Max(1.5f, size * 0.06f));
            using var loop = ShapeKit.Oval(x + side * size * 0.5f, y - size * 0.1f, size * 0.5f, size * 0.32f);
            SalonDecor.Solid(canvas, loop, RoomPalette.Berry, MathF.Max(1.5f, size * 0.06f));
        }

        using var knot = ShapeKit.Circle(x, y, size * 0.2f);
        SalonDecor.Solid(canvas, knot, SalonDecor.Darker(RoomPalette.Berry, 0.1f), MathF.Max(1.5f, size * 0.06f));
    }

    /// <summary>
    /// Here r is the radius of the ring's middle line, not the outer edge: a puff may sit at 1.12r
    /// with a radius of 0.242r, so greenery can reach about 1.36r.
    /// </summary>
    public static void DrawWreath(SKCanvas canvas, float x, float y, float r, uint seed)
    {
        var random = new ArtRandom(seed);
        using var dark = ShapeKit.Fill(SalonDecor.Darker(RoomPalette.Fir, 0.25f));
        using var light = ShapeKit.Fill(RoomPalette.Fir);
        using var tip = ShapeKit.Fill(SalonDecor.Lighter(RoomPalette.Fir, 0.35f));
        foreach (var (paint, spread) in new[] { (dark, 1f), (light, 0.8f), (tip, 0.55f) })
        {
            for (int i = 0; i < 60; i++)
            {
                // Puffs stand 6 degrees apart and the jitter stays under 3 degrees either way, so
                // they keep their order and the ring has no large holes.
                float a = i * MathF.PI * 2 / 60 + random.Range(-0.05f, 0.05f);
                float rr = r + random.Range(-r * 0.12f, r * 0.12f);
                canvas.DrawCircle(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr, r * 0.22f * spread * random.Range(0.7f, 1.1f), paint);
            }
        }

        for (int i = 0; i < 9; i++)
        {
            // Nine berries 40 degrees apart; the 0.3 radian offset turns the whole set so that
            // none sits exactly at the right-hand side.
            float a = i * MathF.PI * 2 / 9 + 0.3f;
            using var berry = ShapeKit.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.09f);
            SalonDecor.Solid(canvas, berry, RoomPalette.Berry, MathF.Max(1.5f, r * 0.02f));
        }

        // With y down, adding to y puts the bow at the bottom of the ring, over the puffs and
        // berries there.
        DrawBow(canvas, x, y + r * 0.95f, r * 0.4f);
    }

    /// <summary>
    /// The x is the middle of the leg and top its upper edge, with the toe pointing left. The foot
    /// goes down about 1.2 sizes.
    /// </summary>
    public static void DrawStocking(SKCanvas canvas, float x, float top, float size, SKColor color)
    {
        using var sock = ShapeKit.Path(b =>
        {
            b.MoveTo(x - size * 0.3f, top);
            b.LineTo(x + size * 0.3f, top);
            b.LineTo(x + size * 0.3f, top + size * 0.85f);
            b.QuadTo(x + size * 0.3f, top + size * 1.25f, x - size * 0.15f, top + size * 1.2f);
            b.LineTo(x - size * 0.45f, top + size * 1.15f);
            b.QuadTo(x - size * 0.75f, top + size * 1.0f, x - size * 0.5f, top + size * 0.8f);
            b.LineTo(x - size * 0.3f, top + size * 0.7f);
            b.Close();
        });
        SalonDecor.Solid(canvas, sock, color, MathF.Max(2, size * 0.04f));
        // Wider than the leg (0.38 against 0.3 of the size on each side) and painted after it, so
        // it hides the sock's flat top edge.
        using var cuff = ShapeKit.RoundRect(x - size * 0.38f, top - size * 0.05f, x + size * 0.38f, top + size * 0.25f, size * 0.1f);
        SalonDecor.Solid(canvas, cuff, SKColors.White, MathF.Max(2, size * 0.04f));
    }

    /// <summary>Soft snowflakes scattered over an area, larger and brighter towards the front.</summary>
    public static void DrawSnowfall(SKCanvas canvas, SKRect area, int count, uint seed, float size = 1f)
    {
        var random = new ArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float x = random.Range(area.Left, area.Right);
            float y = random.Range(area.Top, area.Bottom);
            // Radius and opacity are separate draws and flakes aren't sorted, so a large flake may
            // be faint or lie behind a small one. Only the centre is kept within the area; the
            // soft edge may cross it. A size of 2 gives radii from 4 to 14.
            float r = random.Range(2f, 7f) * size;
            using var flake = ShapeKit.Soft(SKColors.White.Fade(random.Range(0.6f, 0.95f)), r * 0.35f);
            canvas.DrawCircle(x, y, r, flake);
        }
    }

    /// <summary>A snowy ground line: soft white drifts along <paramref name="y"/>.</summary>
    public static void DrawSnowDrift(SKCanvas canvas, float left, float right, float y, float height, uint seed)
    {
        var random = new ArtRandom(seed);
        using var drift = ShapeKit.Path(b =>
        {
            b.MoveTo(left, y + height * 3);
            b.LineTo(left, y);
            // One hump for each 2.5 heights, so height must be above zero for the loop to advance.
            // The last hump is drawn in full and may pass the right end: from 0 to 110 with height
            // 10, it ends at 125.
            for (float x = left; x < right; x += height * 2.5f)
            {
                // The curve rises only half as far as its control, so crests stand 0.3 to 0.65 of
                // the height above y.
                b.QuadTo(x + height * 1.25f, y - height * random.Range(0.6f, 1.3f), x + height * 2.5f, y);
            }

            b.LineTo(right, y + height * 3);
            b.Close();
        });
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, y - height), new SKPoint(0, y + height * 3), (0f, SKColors.White), (1f, RoomPalette.SnowDrift)));
        ShapeKit.Outlined(canvas, drift, fill, RoomPalette.SnowDriftOutline, MathF.Max(2, height * 0.08f));
    }
}
