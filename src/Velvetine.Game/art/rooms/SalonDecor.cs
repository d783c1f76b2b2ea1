/*
 * Draws salon props as layered shapes straight onto the caller's canvas and keeps no state between
 * calls. Bottles, plants and towels stand on baseY and grow upward by subtracting from it, while
 * the lamps are laid out around a given point. DrawBottle sets the width and hands over to one
 * private method per shape. Those methods, like the plant, lamps and towels, build paths and pass
 * them to Solid for shading and outline, often with Shine on top. Later shapes cover earlier ones,
 * so the call order inside a method decides which parts look tucked behind others.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>The props of the backdrops, drawn in backdrop pixels (y down): bottles, plants, lamps and the like.</summary>
internal static class SalonDecor
{
    /// <summary>
    /// A value selects both the width ratio and the drawing method in DrawBottle. A new one needs
    /// its own case there: without it the width falls back to 0.46 and nothing is drawn.
    /// </summary>
    public enum Bottle
    {
        Pump,
        Jar,
        Spray,
        Tall,
        Round,
        Tube,
    }

    /// <summary>
    /// A higher t pulls the colour further towards DarkPlum, so shadows and outlines take a plum
    /// tint instead of going plain black.
    /// </summary>
    public static SKColor Darker(SKColor c, float t = 0.35f) => ArtPalette.Mix(c, RoomPalette.DarkPlum, t);

    public static SKColor Lighter(SKColor c, float t = 0.45f) => ArtPalette.Mix(c, SKColors.White, t);

    /// <summary>Fills with a left-to-right light-to-shade gradient and outlines in a darker tone of the same colour.</summary>
    public static void Solid(SKCanvas canvas, SKPath path, SKColor color, float outline = 3f)
    {
        // The gradient is fitted to the path's own bounds and varies only in x. A path from 200 to
        // 300 is lightest at 200, has the given colour at 245 and is darkest at 300.
        var bounds = path.Bounds;
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(bounds.Left, 0),
            new SKPoint(bounds.Right, 0),
            (0f, Lighter(color, 0.35f)),
            (0.45f, color),
            (1f, Darker(color, 0.18f))));
        // The outline uses the default 0.35 mix, stronger than the 0.18 at the shaded right end,
        // so the edge still stands out there.
        ShapeKit.Outlined(canvas, path, fill, Darker(color), outline);
    }

    /// <summary>A soft white streak down the left of a shape, the shine on glass and plastic.</summary>
    public static void Shine(SKCanvas canvas, SKPath path, float alpha = 0.6f)
    {
        var b = path.Bounds;
        // Clipping to the path keeps the blurred streak from spilling over the outline of curved
        // or narrow shapes. For bounds 100 wide and 200 high the line runs at 24 from the left,
        // from 36 to 160 down, and is 12 wide.
        ShapeKit.Inside(canvas, path, () =>
        {
            using var paint = ShapeKit.Soft(SKColors.White.Fade(alpha), 2f, b.Width * 0.12f);
            canvas.DrawLine(b.Left + b.Width * 0.24f, b.Top + b.Height * 0.18f, b.Left + b.Width * 0.24f, b.Bottom - b.Height * 0.2f, paint);
        });
    }

    public static void DrawBottle(SKCanvas canvas, Bottle kind, float x, float baseY, float height, SKColor color, SKColor cap)
    {
        // Width is a share of height, so one height scales the whole bottle: at 100 a jar is 90
        // wide and a tall bottle 34. Pump and Spray take the default 0.46.
        float w = height * kind switch { Bottle.Jar => 0.9f, Bottle.Round => 0.75f, Bottle.Tube => 0.42f, Bottle.Tall => 0.34f, _ => 0.46f };
        switch (kind)
        {
            case Bottle.Pump:
                DrawPump(canvas, x, baseY, height, w, color, cap);
                break;
            case Bottle.Jar:
                DrawJar(canvas, x, baseY, height, w, color, cap);
                break;
            case Bottle.Spray:
                DrawSpray(canvas, x, baseY, height, w, color, cap);
                break;
            case Bottle.Tall:
                DrawTall(canvas, x, baseY, height, w, color, cap);
                break;
            case Bottle.Round:
                DrawRound(canvas, x, baseY, height, w, color, cap);
                break;
            case Bottle.Tube:
                DrawTube(canvas, x, baseY, height, w, color, cap);
                break;
        }
    }

    private static void DrawPump(SKCanvas canvas, float x, float baseY, float height, float w, SKColor color, SKColor cap)
    {
        using var body = ShapeKit.RoundRect(x - w / 2, baseY - height * 0.72f, x + w / 2, baseY, w * 0.22f);
        using var neck = ShapeKit.RoundRect(x - w * 0.16f, baseY - height * 0.84f, x + w * 0.16f, baseY - height * 0.7f, 3);
        // Reaches 0.42 w to the right but only 0.1 w to the left, which makes the spout point
        // right.
        using var head = ShapeKit.RoundRect(x - w * 0.1f, baseY - height, x + w * 0.42f, baseY - height * 0.9f, 4);
        using var stem = ShapeKit.RoundRect(x - w * 0.07f, baseY - height * 0.92f, x + w * 0.07f, baseY - height * 0.82f, 2);
        // The stem goes first so that head and neck hide its ends, and the body then hides the
        // foot of the neck. At height 100 the body ends at 72, the neck spans 70 to 84, the stem
        // 82 to 92 and the head 90 to 100; these 2-unit overlaps prevent gaps.
        Solid(canvas, stem, cap, 2.5f);
        Solid(canvas, head, cap, 2.5f);
        Solid(canvas, neck, cap, 2.5f);
        Solid(canvas, body, color);
        // The label is painted before the shine, so the streak runs across it as if both were on
        // the same surface.
        Label(canvas, x, baseY - height * 0.36f, w * 0.7f, height * 0.26f, cap);
        Shine(canvas, body);
    }

    private static void DrawJar(SKCanvas canvas, float x, float baseY, float height, float w, SKColor color, SKColor cap)
    {
        using var body = ShapeKit.RoundRect(x - w / 2, baseY - height * 0.78f, x + w / 2, baseY, w * 0.2f);
        // The lid is 1.08 w wide and reaches down to 0.74 of the height, below the body's top at
        // 0.78. Drawn second, it overhangs the body and covers its upper edge.
        using var lid = ShapeKit.RoundRect(x - w * 0.54f, baseY - height, x + w * 0.54f, baseY - height * 0.74f, 6);
        Solid(canvas, body, color);
        Solid(canvas, lid, cap);
        Label(canvas, x, baseY - height * 0.38f, w * 0.72f, height * 0.3f, cap);
        Shine(canvas, body);
    }

    private static void DrawSpray(SKCanvas canvas, float x, float baseY, float height, float w, SKColor color, SKColor cap)
    {
        using var body = ShapeKit.RoundRect(x - w / 2, baseY - height * 0.68f, x + w / 2, baseY, w * 0.3f);
        using var neck = ShapeKit.RoundRect(x - w * 0.22f, baseY - height * 0.8f, x + w * 0.22f, baseY - height * 0.66f, 3);
        using var head = ShapeKit.Path(b =>
        {
            b.MoveTo(x - w * 0.28f, baseY - height * 0.78f);
            b.LineTo(x - w * 0.3f, baseY - height);
            b.LineTo(x + w * 0.5f, baseY - height);
            // The nozzle tip lies 0.62 w from the centre, past the body's side at 0.5 w. With w =
            // 46 that is 28.5 against 23.
            b.LineTo(x + w * 0.62f, baseY - height * 0.9f);
            b.LineTo(x + w * 0.28f, baseY - height * 0.86f);
            b.LineTo(x + w * 0.28f, baseY - height * 0.78f);
            b.Close();
        });
        using var trigger = ShapeKit.Taper(new SKPoint(x + w * 0.2f, baseY - height * 0.84f), new SKPoint(x + w * 0.45f, baseY - height * 0.8f), new SKPoint(x + w * 0.4f, baseY - height * 0.68f), w * 0.16f, w * 0.1f, w * 0.06f);
        // The trigger's root lies inside the head's outline, so it has to be drawn before the head
        // to look attached from behind.
        Solid(canvas, trigger, cap, 2.5f);
        Solid(canvas, head, cap, 2.5f);
        Solid(canvas, neck, cap, 2.5f);
        Solid(canvas, body, color);
        Label(canvas, x, baseY - height * 0.32f, w * 0.7f, height * 0.24f, cap);
        Shine(canvas, body);
    }

    private static void DrawTall(SKCanvas canvas, float x, float baseY, float height, float w, SKColor color, SKColor cap)
    {
        using var body = ShapeKit.Path(b =>
        {
            // Traces the outline clockwise from the lower left. The bottom corners are a fixed 4
            // px at any size, while the shoulders curve in between 0.62 and 0.86 of the height to
            // a neck 0.4 w wide.
            b.MoveTo(x - w / 2, baseY - 4);
            b.LineTo(x - w / 2, baseY - height * 0.62f);
            b.CubicTo(x - w / 2, baseY - height * 0.75f, x - w * 0.2f, baseY - height * 0.78f, x - w * 0.2f, baseY - height * 0.86f);
            b.LineTo(x + w * 0.2f, baseY - height * 0.86f);
            b.CubicTo(x + w * 0.2f, baseY - height * 0.78f, x + w / 2, baseY - height * 0.75f, x + w / 2, baseY - height * 0.62f);
            b.LineTo(x + w / 2, baseY - 4);
            b.QuadTo(x + w / 2, baseY, x + w / 2 - 4, baseY);
            b.LineTo(x - w / 2 + 4, baseY);
            b.QuadTo(x - w / 2, baseY, x - w / 2, baseY - 4);
            b.Close();
        });
        using var top = ShapeKit.RoundRect(x - w * 0.26f, baseY - height, x + w * 0.26f, baseY - height * 0.84f, 4);
        Solid(canvas, body, color);
        // The cap is wider than the neck and starts at 0.84, just under the neck's end at 0.86, so
        // drawing it after the body closes the bottle.
        Solid(canvas, top, cap, 2.5f);
        Label(canvas, x, baseY - height * 0.34f, w * 0.72f, height * 0.22f, cap);
        Shine(canvas, body);
    }

    private static void DrawRound(SKCanvas canvas, float x, float baseY, float height, float w, SKColor color, SKColor cap)
    {
        // From here the sizes follow r, not height. At height 100, r is 37.5, the ball is 75 high
        // and the stopper ends at 2.81 r, about 105, slightly above the nominal height.
        float r = w / 2;
        using var body = ShapeKit.Circle(x, baseY - r, r);
        using var neck = ShapeKit.RoundRect(x - r * 0.3f, baseY - r * 2.35f, x + r * 0.3f, baseY - r * 1.8f, 3);
        using var top = ShapeKit.Circle(x, baseY - r * 2.45f, r * 0.36f);
        Solid(canvas, neck, cap, 2.5f);
        Solid(canvas, top, cap, 2.5f);
        // Drawn after the neck, because the neck starts at 1.8 r, inside the ball whose top is at
        // 2 r.
        Solid(canvas, body, color);
        using var heart = Heart(x, baseY - r * 0.95f, r * 0.34f);
        using var heartPaint = ShapeKit.Fill(SKColors.White.Fade(0.85f));
        canvas.DrawPath(heart, heartPaint);
        Shine(canvas, body, 0.7f);
    }

    private static void DrawTube(SKCanvas canvas, float x, float baseY, float height, float w, SKColor color, SKColor cap)
    {
        using var body = ShapeKit.Path(b =>
        {
            // The tube stands on its cap and widens upward to the flat end. With height 100 and w
            // = 42 it is 42 wide at the cap and about 52 at the top.
            b.MoveTo(x - w * 0.62f, baseY - height);
            b.LineTo(x + w * 0.62f, baseY - height);
            b.LineTo(x + w * 0.5f, baseY - height * 0.2f);
            b.LineTo(x - w * 0.5f, baseY - height * 0.2f);
            b.Close();
        });
        using var capPath = ShapeKit.RoundRect(x - w * 0.42f, baseY - height * 0.22f, x + w * 0.42f, baseY, 4);
        Solid(canvas, capPath, cap, 2.5f);
        Solid(canvas, body, color);
        using var crimp = ShapeKit.Stroke(Darker(color), 2);
        // At this height the body is about 0.61 w to either side, so a line of 0.55 w stays within
        // the outline.
        canvas.DrawLine(x - w * 0.55f, baseY - height * 0.93f, x + w * 0.55f, baseY - height * 0.93f, crimp);
        Label(canvas, x, baseY - height * 0.56f, w * 0.8f, height * 0.26f, cap);
    }

    /// <summary>
    /// Two mirrored curves run from the lower tip to the notch and back. With size 20 the tip is 18
    /// below cy and the notch 9 above it. The caller owns the new path and must dispose it, as
    /// DrawRound and DrawPlant do with using.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size) => ShapeKit.Path(b =>
    {
        b.MoveTo(cx, cy + size * 0.9f);
        b.CubicTo(cx - size * 1.4f, cy - size * 0.1f, cx - size * 0.7f, cy - size * 1.2f, cx, cy - size * 0.45f);
        b.CubicTo(cx + size * 0.7f, cy - size * 1.2f, cx + size * 1.4f, cy - size * 0.1f, cx, cy + size * 0.9f);
        b.Close();
    });

    private static void Label(SKCanvas canvas, float cx, float cy, float w, float h, SKColor accent)
    {
        // The corner radius follows the height on small labels and stops at 6 from h = 18 upward:
        // h = 12 gives 4, h = 30 gives 6.
        using var label = ShapeKit.RoundRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, Math.Min(6, h / 3));
        using var fill = ShapeKit.Fill(SKColors.White.Fade(0.92f));
        canvas.DrawPath(label, fill);
        using var stripe = ShapeKit.Fill(accent.Fade(0.85f));
        canvas.DrawRoundRect(cx - w * 0.32f, cy - h * 0.12f, w * 0.64f, h * 0.24f, 3, 3, stripe);
    }

    public static void DrawPlant(SKCanvas canvas, float x, float baseY, float scale, uint seed)
    {
        // The loop takes two values per leaf, angle then length. An extra draw in between would
        // change the leaves that follow for the same seed.
        var random = new ArtRandom(seed);
        float potW = 120 * scale;
        float potH = 110 * scale;
        var leaf = RoomPalette.PlantLeaf;
        int leaves = 9;
        for (int i = 0; i < leaves; i++)
        {
            // Runs from 0 at the leftmost leaf to 1 at the rightmost. The divisor means leaves
            // must stay above 1.
            float t = i / (float)(leaves - 1);
            // The angle is measured from straight up, negative to the left. Before the jitter,
            // leaf 0 leans -70 degrees at length 200, and leaf 4 stands upright at 320, which
            // gives the fan its rounded top.
            float angle = (-70 + 140 * t + random.Range(-8, 8)) * MathF.PI / 180;
            float length = (200 + 120 * MathF.Sin(MathF.PI * t) + random.Range(-20, 20)) * scale;
            // Leaves start at 0.9 of the pot's height, below its upper edge, so the pot drawn
            // after the loop hides their roots.
            var from = new SKPoint(x, baseY - potH * 0.9f);
            var to = new SKPoint(x + MathF.Sin(angle) * length, from.Y - MathF.Cos(angle) * length);
            // Taking 35% of the sideways reach but 75% of the rise makes a leaf climb first and
            // then bend outward. A 70 degree leaf of length 200 ends 188 out and 68 up, with its
            // control point 66 out and 51 up.
            var control = new SKPoint(x + MathF.Sin(angle) * length * 0.35f, from.Y - MathF.Cos(angle) * length * 0.75f);
            // Alternating two tones keeps overlapping neighbours distinguishable.
            var tone = i % 2 == 0 ? leaf : ArtPalette.Mix(leaf, RoomPalette.Plant, 0.6f);
            using var blade = ShapeKit.Taper(from, control, to, 70 * scale, 8 * scale);
            using var fill = ShapeKit.Fill(ShapeKit.Linear(from, to, (0f, Darker(tone, 0.2f)), (0.6f, tone), (1f, Lighter(tone, 0.25f))));
            ShapeKit.Outlined(canvas, blade, fill, Darker(tone, 0.45f), 3 * scale);
            // Shares the blade's control point so that it bends the same way, and stops short of
            // both ends.
            using var vein = ShapeKit.Path(b =>
            {
                b.MoveTo(ShapeKit.Lerp(from, to, 0.12f));
                b.QuadTo(control, ShapeKit.Lerp(from, to, 0.85f));
            });
            using var veinPaint = ShapeKit.Stroke(Lighter(tone, 0.4f).Fade(0.8f), 2.5f * scale);
            canvas.DrawPath(vein, veinPaint);
        }

        using var pot = ShapeKit.Path(b =>
        {
            b.MoveTo(x - potW / 2, baseY - potH);
            b.LineTo(x + potW / 2, baseY - potH);
            b.LineTo(x + potW * 0.38f, baseY - 6 * scale);
            b.QuadTo(x + potW * 0.36f, baseY, x + potW * 0.3f, baseY);
            b.LineTo(x - potW * 0.3f, baseY);
            b.QuadTo(x - potW * 0.36f, baseY, x - potW * 0.38f, baseY - 6 * scale);
            b.Close();
        });
        var clay = RoomPalette.PlantClay;
        Solid(canvas, pot, clay, 3 * scale);
        // Straddles the pot's top edge, from 8 above to 18 below at scale 1, and is wider than the
        // pot, so it must come after it.
        using var rim = ShapeKit.RoundRect(x - potW * 0.56f, baseY - potH - 8 * scale, x + potW * 0.56f, baseY - potH + 18 * scale, 8 * scale);
        Solid(canvas, rim, Lighter(clay, 0.2f), 3 * scale);
        using var heart = Heart(x, baseY - potH * 0.45f, 16 * scale);
        using var heartPaint = ShapeKit.Fill(SKColors.White.Fade(0.8f));
        canvas.DrawPath(heart, heartPaint);
    }

    public static void DrawPendantLamp(SKCanvas canvas, float x, float cordTop, float shadeTop, float width, SKColor color)
    {
        // The glow comes first so that cord, bulb and shade stay crisp in front of it.
        ShapeKit.Glow(canvas, x, shadeTop + width * 0.55f, width * 1.6f, RoomPalette.PendantLampGlow.Fade(0.55f));
        using var cord = ShapeKit.Stroke(RoomPalette.PendantLampCord, 4);
        canvas.DrawLine(x, cordTop, x, shadeTop, cord);
        using var shade = ShapeKit.Path(b =>
        {
            b.MoveTo(x - width * 0.12f, shadeTop);
            b.CubicTo(x - width * 0.45f, shadeTop + width * 0.05f, x - width * 0.52f, shadeTop + width * 0.3f, x - width / 2, shadeTop + width * 0.45f);
            b.LineTo(x + width / 2, shadeTop + width * 0.45f);
            b.CubicTo(x + width * 0.52f, shadeTop + width * 0.3f, x + width * 0.45f, shadeTop + width * 0.05f, x + width * 0.12f, shadeTop);
            b.Close();
        });
        using var bulb = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(x, shadeTop + width * 0.47f), width * 0.2f, (0f, SKColors.White), (1f, RoomPalette.BulbAmber)));
        // Drawn before the shade, which covers the upper part. With width 200 the bulb spans 66 to
        // 122 below shadeTop and the shade ends at 90, so the lower 32 px show.
        canvas.DrawCircle(x, shadeTop + width * 0.47f, width * 0.14f, bulb);
        Solid(canvas, shade, color);
        using var rim = ShapeKit.Stroke(Darker(color, 0.2f), 6);
        canvas.DrawLine(x - width * 0.49f, shadeTop + width * 0.45f, x + width * 0.49f, shadeTop + width * 0.45f, rim);
        Shine(canvas, shade, 0.5f);
    }

    /// <summary>
    /// All sizes are fixed pixels. The fitting reaches from y - 50 at the top of the shade to y +
    /// 96 at the foot of the plate, so y lies inside the shade, not at its top.
    /// </summary>
    public static void DrawSconce(SKCanvas canvas, float x, float y, SKColor color)
    {
        ShapeKit.Glow(canvas, x, y, 170, RoomPalette.SconceGlow.Fade(0.6f));
        var gold = RoomPalette.SconceGold;
        using var plate = ShapeKit.RoundRect(x - 16, y + 30, x + 16, y + 96, 12);
        Solid(canvas, plate, gold, 3);
        using var arm = ShapeKit.Stroke(Darker(gold, 0.15f), 7);
        canvas.DrawLine(x, y + 62, x, y + 24, arm);
        using var bulb = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(x, y + 16), 20, (0f, SKColors.White), (1f, RoomPalette.BulbAmber)));
        canvas.DrawCircle(x, y + 16, 15, bulb);
        using var shade = ShapeKit.Path(b =>
        {
            b.MoveTo(x - 30, y - 50);
            b.LineTo(x + 30, y - 50);
            b.LineTo(x + 52, y + 8);
            // The curve sags to y + 14 in the middle. The bulb reaches y + 31, so it peeps out
            // below once the shade is painted over it.
            b.QuadTo(x, y + 20, x - 52, y + 8);
            b.Close();
        });
        Solid(canvas, shade, color);
        Shine(canvas, shade, 0.45f);
    }

    /// <summary>A stack of rolled towels, fronts facing out.</summary>
    public static void DrawTowels(SKCanvas canvas, float x, float baseY, float r, IReadOnlyList<SKColor> colors)
    {
        // Offsets are in units of r: two rolls below, one above. With r = 50 the lower centres are
        // 51 to either side and 50 up, and the top one is 137.5 up, resting almost against both.
        var spots = new (float Dx, float Row)[] { (-1, 0), (1, 0), (0, 1) };
        for (int i = 0; i < spots.Length; i++)
        {
            // Colours repeat when there are fewer than three: with two, the top roll takes the
            // first again. The list must not be empty, since the remainder by zero throws.
            var color = colors[i % colors.Count];
            float cx = x + spots[i].Dx * r * 1.02f;
            float cy = baseY - r - spots[i].Row * r * 1.75f;
            using var roll = ShapeKit.Circle(cx, cy, r);
            Solid(canvas, roll, color);
            using var swirl = ShapeKit.Path(b =>
            {
                b.MoveTo(cx + r * 0.55f, cy);
                b.ArcTo(new SKRect(cx - r * 0.55f, cy - r * 0.55f, cx + r * 0.55f, cy + r * 0.55f), 0, 270, false);
                // The first arc turns 270 degrees clockwise from the right and ends at the top,
                // 0.55 r above the centre. This smaller oval has its top at that very point, so
                // the spiral continues without a break.
                b.ArcTo(new SKRect(cx - r * 0.3f, cy - r * 0.55f, cx + r * 0.3f, cy + r * 0.05f), 270, 200, false);
            });
            using var swirlPaint = ShapeKit.Stroke(Darker(color, 0.25f), 3);
            canvas.DrawPath(swirl, swirlPaint);
        }
    }

    /// <summary>Soft round highlights floating in the air, as seen through a camera.</summary>
    public static void DrawBokeh(SKCanvas canvas, SKRect area, int count, uint seed, SKColor tint)
    {
        var random = new ArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // Only the centres are kept within the area. A spot can reach up to 38 px past its
            // edge, plus the blur, so callers needing a hard border have to clip.
            float x = random.Range(area.Left, area.Right);
            float y = random.Range(area.Top, area.Bottom);
            float r = random.Range(10, 38);
            // Blur grows with the radius, from 2.5 at r = 10 to 9.5 at r = 38, so large and small
            // spots look equally soft.
            using var paint = ShapeKit.Soft(ArtPalette.Mix(tint, SKColors.White, random.Next()).Fade(random.Range(0.25f, 0.5f)), r * 0.25f);
            canvas.DrawCircle(x, y, r, paint);
        }
    }
}
