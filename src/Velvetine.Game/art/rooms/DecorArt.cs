/*
 * Produces atlas entries for the salon furniture and the firework bursts. Draw is the way in: it
 * yields the chair, the table and then the bursts, each painted on its own SpriteCanvas and closed
 * with a name and a pivot. The chair is laid out in units with y up, the others in pixels with y
 * down, so numbers can't be moved between them unchanged. Names are shared through the public
 * constants and FireWorkName, which keeps the drawing side and any lookup in step.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The salon's furniture and the photo's fireworks. The styling chair stands behind the character, drawn in character
/// units with its pivot on the character's root; the styling table is a trolley with bottles, pivot at the middle of
/// its wheels; each firework is a round burst, pivot in its centre.
/// </summary>
internal static class DecorArt
{
    public const string ChairName = "decor_chair";
    public const string TableName = "decor_table";
    /// <summary>
    /// Draw indexes its colour table with this count, so raising it calls for another colour pair
    /// there as well.
    /// </summary>
    public const int FireWorkCount = 3;
    /// <summary>
    /// Used for the chair and the table; bursts take Sprite.DefaultPixelsPerUnit instead. At 64,
    /// the 260 pixel table is about 4.06 units wide.
    /// </summary>
    public const float PixelsPerUnit = 64f;

    private const int TableWidth = 260;
    private const int TableHeight = 330;
    private const int BurstSize = 300;

    /// <summary>
    /// Accepts 0 up to FireWorkCount - 1, here 0 to 2, and throws ArgumentOutOfRangeException
    /// otherwise, so a wrong index fails here rather than as an unknown sprite name.
    /// </summary>
    public static string FireWorkName(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, FireWorkCount);
        return $"fx_firework_{index}";
    }

    /// <summary>
    /// An iterator: nothing is painted until the caller enumerates it, and enumerating it again
    /// paints everything again.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return DrawChair();
        yield return DrawTable();
        SKColor[][] bursts =
        [
            [RoomPalette.DecorSoftPink, RoomPalette.DecorLightPink],
            [RoomPalette.DecorSoftAmber, RoomPalette.DecorLightAmber],
            [RoomPalette.DecorTeal, RoomPalette.DecorLightTeal],
        ];
        for (int i = 0; i < FireWorkCount; i++)
        {
            // The seeds are 5, 6 and 7, so each burst gets its own ray angles and lengths as well
            // as its own colours.
            yield return DrawBurst(FireWorkName(i), bursts[i][0], bursts[i][1], (uint)(i + 5));
        }
    }

    /// <summary>
    /// Negative y lies below the character's root, so the foot is at -11.4 and the back's top at
    /// 0.2. Parts go from back to front: pole and foot, back, arms with posts, and the seat last.
    /// </summary>
    private static AtlasEntry DrawChair()
    {
        using var sprite = SpriteCanvas.World(-4.8f, -12f, 4.8f, 0.6f, PixelsPerUnit);
        var canvas = sprite.Canvas;
        using var pole = ShapeKit.RoundRect(-0.45f, -11.2f, 0.45f, -8f, 0.2f);
        ItemKit.Metal(canvas, pole, RoomPalette.Chrome, 0.06f);
        using var foot = ShapeKit.Oval(0, -11.4f, 2.8f, 0.45f);
        ItemKit.Metal(canvas, foot, RoomPalette.Chrome, 0.06f);
        using var back = ShapeKit.RoundRect(-3.9f, -8.4f, 3.9f, 0.2f, 1.6f);
        ItemKit.Glossy(canvas, back, RoomPalette.Velvet, 0.08f, 0.5f);
        // The pattern is wider than the cushion: lines in odd rows reach x = 4.2 while the back
        // ends at 3.9. Drawing them through Inside with the back's shape keeps them on the velvet.
        ShapeKit.Inside(canvas, back, () =>
        {
            using var tuft = ShapeKit.Stroke(ItemKit.Darker(RoomPalette.Velvet, 0.2f).Fade(0.6f), 0.06f);
            using var button = ShapeKit.Fill(ItemKit.Darker(RoomPalette.Velvet, 0.25f));
            for (int row = 0; row < 5; row++)
            {
                for (int col = -2; col <= 2; col++)
                {
                    // Odd rows move by 0.7, half the column step of 1.4, to stagger the buttons:
                    // row 0 runs from -2.8 to 2.8 and row 1 from -2.1 to 3.5.
                    float x = col * 1.4f + (row % 2) * 0.7f;
                    float y = -0.8f - row * 1.5f;
                    canvas.DrawLine(x - 0.7f, y - 0.75f, x, y, tuft);
                    canvas.DrawLine(x + 0.7f, y - 0.75f, x, y, tuft);
                    canvas.DrawCircle(x, y, 0.1f, button);
                }
            }

            ItemKit.Shine(canvas, -2.6f, -1.5f, 0.4f, 1.4f, 0.35f);
        });
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = ShapeKit.RoundRect(side * 3.3f - 0.9f, -7.2f, side * 3.3f + 0.9f, -5.8f, 0.6f);
            ItemKit.Glossy(canvas, arm, ItemKit.Lighter(RoomPalette.Velvet, 0.2f), 0.08f, 0.4f);
            // Each post spans -8.6 to -7.0 and so overlaps its arm's lower edge at -7.2, leaving
            // no gap; the seat then hides the lower end.
            using var post = ShapeKit.RoundRect(side * 3.3f - 0.35f, -8.6f, side * 3.3f + 0.35f, -7.0f, 0.15f);
            ItemKit.Metal(canvas, post, RoomPalette.Chrome, 0.05f);
        }

        // Comes last because its band from -9.0 to -7.8 covers the lower ends of the back and
        // posts and the top of the pole.
        using var seat = ShapeKit.RoundRect(-4.2f, -9.0f, 4.2f, -7.8f, 0.6f);
        ItemKit.Glossy(canvas, seat, ItemKit.Lighter(RoomPalette.Velvet, 0.1f), 0.08f, 0.4f);
        return sprite.FinishAt(ChairName, Vector2.Zero);
    }

    /// <summary>
    /// Works in pixels from the upper left corner, with cx as the middle. Wheels and legs are
    /// painted before the shelves, so the shelves cross in front of the legs.
    /// </summary>
    private static AtlasEntry DrawTable()
    {
        using var sprite = SpriteCanvas.Pixels(TableWidth, TableHeight, PixelsPerUnit);
        var canvas = sprite.Canvas;
        const float cx = TableWidth / 2f;
        var body = RoomPalette.TableBody;
        var trim = RoomPalette.LightIndigo;
        foreach (float x in new[] { cx - 90, cx + 90 })
        {
            using var wheel = ShapeKit.Circle(x, TableHeight - 16, 14);
            SalonDecor.Solid(canvas, wheel, RoomPalette.Stand, 3);
        }

        using var legs = ShapeKit.Stroke(SalonDecor.Darker(RoomPalette.Chrome, 0.2f), 10);
        canvas.DrawLine(cx - 100, 120, cx - 100, TableHeight - 28, legs);
        canvas.DrawLine(cx + 100, 120, cx + 100, TableHeight - 28, legs);
        // The three tops are at 118, 210 and 290. The test against 150 gives the body colour to
        // the top shelf and the trim colour to the other two.
        foreach (float y in new[] { 118f, 210f, TableHeight - 40f })
        {
            using var shelf = ShapeKit.RoundRect(cx - 116, y, cx + 116, y + 22, 10);
            SalonDecor.Solid(canvas, shelf, y < 150 ? body : trim, 3);
        }

        // The y of 120 belongs to the top shelf and the 210 further down to the middle one; move a
        // shelf and these numbers must follow.
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Pump, cx - 72, 120, 100, RoomPalette.LightPink, SKColors.White);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Spray, cx - 10, 120, 108, RoomPalette.LightAqua, RoomPalette.LightRose);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Round, cx + 52, 120, 64, RoomPalette.SoftAmber, RoomPalette.LightIndigo);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Tall, cx + 92, 120, 86, RoomPalette.SoftMint, SKColors.White);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Jar, cx - 60, 210, 60, RoomPalette.LightViolet, RoomPalette.LightPink);
        SalonDecor.DrawTowels(canvas, cx + 50, 210, 20, [RoomPalette.TowelRose, RoomPalette.TowelMint, RoomPalette.TowelAmber]);
        using var comb = ShapeKit.RoundRect(cx - 100, TableHeight - 58, cx - 20, TableHeight - 42, 5);
        SalonDecor.Solid(canvas, comb, RoomPalette.LightRose, 2.5f);
        using var teeth = ShapeKit.Stroke(SalonDecor.Darker(RoomPalette.LightRose), 2);
        // Thirteen teeth, 6 pixels apart from cx - 96 to cx - 24, run up from the comb's lower
        // edge and stay inside its body.
        for (float x = cx - 96; x < cx - 22; x += 6)
        {
            canvas.DrawLine(x, TableHeight - 42, x, TableHeight - 50, teeth);
        }

        // The pivot is halfway across and at the bottom edge, so a position given to the sprite is
        // where the trolley touches the floor.
        return sprite.Finish(TableName, new Vector2(0.5f, 0f));
    }

    /// <summary>A firework burst: rays of sparks from the centre ending in glowing dots, with a bright core.</summary>
    private static AtlasEntry DrawBurst(string name, SKColor color, SKColor light, uint seed)
    {
        using var sprite = SpriteCanvas.Pixels(BurstSize, BurstSize, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        const float c = BurstSize / 2f;
        // Each ray takes two numbers, angle first and then length, so a further draw inside the
        // loop would reshape all later rays.
        var random = new ArtRandom(seed);
        ShapeKit.Glow(canvas, c, c, c * 0.6f, light.Fade(0.6f));
        const int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            // Sixteen rays stand 22.5 degrees apart, and the jitter of up to 0.08 radians, about
            // 4.6 degrees, is too small to let two neighbours swap places.
            float a = i * MathF.PI * 2 / rays + random.Range(-0.08f, 0.08f);
            float length = c * random.Range(0.72f, 0.9f);
            var tip = new SKPoint(c + MathF.Cos(a) * length, c + MathF.Sin(a) * length);
            // Rays begin 33 pixels from the centre and end 108 to 135 out, leaving the middle to
            // the glow and the core.
            var start = new SKPoint(c + MathF.Cos(a) * c * 0.22f, c + MathF.Sin(a) * c * 0.22f);
            using var ray = ShapeKit.Taper(start, ShapeKit.Mid(start, tip), tip, 10, 2, 6);
            using var rayFill = ShapeKit.Fill(ShapeKit.Linear(start, tip, (0f, light.Fade(0.2f)), (1f, color)));
            canvas.DrawPath(ray, rayFill);
            ShapeKit.Glow(canvas, tip.X, tip.Y, 16, color.Fade(0.9f));
            using var spark = ShapeKit.Fill(SKColors.White);
            canvas.DrawCircle(tip.X, tip.Y, 5, spark);
            var mid = ShapeKit.Lerp(start, tip, 0.6f);
            using var dot = ShapeKit.Fill(light);
            // Adding (sin a, -cos a) times 8 moves the dot at right angles to the ray, so it
            // floats 8 pixels beside it instead of on it.
            canvas.DrawCircle(mid.X + MathF.Sin(a) * 8, mid.Y - MathF.Cos(a) * 8, 3, dot);
        }

        // Painted after the rays so the white core stays in front of their inner ends.
        using var core = ItemKit.Twinkle(c, c, c * 0.3f);
        using var white = ShapeKit.Fill(SKColors.White);
        canvas.DrawPath(core, white);
        return sprite.Finish(name, new Vector2(0.5f, 0.5f));
    }
}
