/*
 * Paints the photo room as finished atlas entries, once plain and once with the Christmas
 * decoration on top. Both entry points rasterize PaintStudio at the same size and density and give
 * the sprite a centred pivot, so one picture can stand in for the other. PaintStudio works from
 * back to front: wall, paper sweep and roll, light, then the props, each covering what came
 * before. Positions are canvas pixels with y running down, and SweepY is the shared level from
 * which the floor, the paper's curve and the feet of the stands are measured.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The photo room behind the character for the photo: a softly lit studio corner with a paper sweep, a soft box, a
/// ring light, bunting and floating highlights; and the same room dressed for Christmas (<see cref="PhotoRoomChristmas"/>).
/// 12.15 x 21.6 units (the screen) at 64 pixels per unit, pivot centre.
/// </summary>
internal static class PhotoRoomArt
{
    public const string Name = "photoRoom_0";
    public const string ChristmasName = "photoRoom_1";
    /// <summary>
    /// At this density 12.15 x 21.6 units come to 777.6 x 1382.4 pixels, which Width and Height
    /// round to 778 x 1382. A change here needs both of them changed too, or the room no longer
    /// fits the screen.
    /// </summary>
    public const float PixelsPerUnit = 64f;
    public const int Width = 778;
    public const int Height = 1382;

    private const float Cx = Width / 2f;
    /// <summary>
    /// The level where the wall's gradient ends and the paper begins to curve. The tripod feet are
    /// set 170 and 175 pixels below it, so they move with the floor.
    /// </summary>
    private const float SweepY = 1000f;

    /// <summary>The everyday photo room.</summary>
    public static IEnumerable<AtlasEntry> Draw()
    {
        using var sprite = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, PaintStudio);
        // The collection is built before the method returns, so the painting happens at the call
        // and the sprite is disposed only after its entry is finished.
        return [sprite.Finish(Name, new Vector2(0.5f, 0.5f))];
    }

    /// <summary>The photo room dressed for Christmas, on top of the everyday room.</summary>
    public static IEnumerable<AtlasEntry> DrawChristmas()
    {
        // The studio is painted again here instead of being taken from Draw, so neither method
        // depends on the other having run.
        using var sprite = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, PaintStudio);
        using var image = sprite.Snapshot();
        using var christmas = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, canvas =>
        {
            // The plain room goes down first at its own size, one pixel to one; the decoration is
            // then painted over it, and in the other order it would be hidden.
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            PhotoRoomChristmas.Decorate(canvas);
        });
        return [christmas.Finish(ChristmasName, new Vector2(0.5f, 0.5f))];
    }

    /// <summary>The studio corner, on a canvas of <see cref="Width"/> x <see cref="Height"/>; the plain studio photo background is the same place.</summary>
    public static void PaintStudio(SKCanvas canvas)
    {
        using var wall = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, SweepY), (0f, RoomPalette.Lilac), (1f, RoomPalette.Blush)));
        canvas.DrawRect(0, 0, Width, Height, wall);
        // The sweep starts 120 pixels above SweepY with no opacity, so its top edge at 880 leaves
        // no seam on the wall. Its second stop lies at 880 + 0.3 x 502, about 1031, just under the
        // start of the floor.
        using var sweep = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, SweepY - 120), new SKPoint(0, Height), (0f, RoomPalette.Blush.Fade(0f)), (0.3f, ArtPalette.Mix(RoomPalette.Blush, SKColors.White, 0.5f)), (1f, ArtPalette.Mix(RoomPalette.Blush, RoomPalette.Lilac, 0.6f))));
        canvas.DrawRect(0, SweepY - 120, Width, Height - SweepY + 120, sweep);
        DrawPaperRoll(canvas);

        // Drawn after the paper so that it lightens paper and wall alike. It fades to nothing at a
        // radius of 480, so filling the whole canvas leaves no visible rim.
        using var halo = ShapeKit.Wash(ShapeKit.Radial(new SKPoint(Cx, 600), 480, (0f, SKColors.White.Fade(0.45f)), (0.6f, SKColors.White.Fade(0.15f)), (1f, SKColors.White.Fade(0f))));
        canvas.DrawRect(0, 0, Width, Height, halo);
        using var spot = ShapeKit.Soft(SKColors.White.Fade(0.7f), 30);
        canvas.DrawOval(Cx, 1180, 300, 70, spot);

        // The highlights come before the bunting and the lamps, which therefore stand in front of
        // them.
        SalonDecor.DrawBokeh(canvas, new SKRect(0, 80, Width, 900), 22, 5, RoomPalette.Bokeh);
        DrawBunting(canvas);
        DrawSoftBox(canvas, new SKPoint(110, 430));
        DrawRingLight(canvas, new SKPoint(Width - 96, 360));
        SalonDecor.DrawPlant(canvas, 70, Height - 30, 0.8f, 19);
    }

    /// <summary>A backdrop of coloured paper let down from its roll behind the character, curving onto the floor.</summary>
    private static void DrawPaperRoll(SKCanvas canvas)
    {
        // The paper hangs from x 170 to 608 and runs down to y 1190, close to the centre of the
        // light spot at 1180 that is painted over it afterwards.
        const float left = 170f, right = Width - 170f, rollY = 120f, foot = SweepY + 190f;
        using var paper = ShapeKit.Path(b =>
        {
            b.MoveTo(left, rollY);
            b.LineTo(right, rollY);
            b.LineTo(right, SweepY);
            // The control point lies straight below the edge at foot level, so the paper leaves
            // the wall vertically and meets the floor flat, 40 pixels further out. The left side
            // mirrors this.
            b.QuadTo(right, foot, right + 40, foot);
            b.LineTo(left - 40, foot);
            b.QuadTo(left, foot, left, SweepY);
            b.Close();
        });
        using var tone = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, rollY), new SKPoint(0, foot), (0f, RoomPalette.Velvet), (0.65f, RoomPalette.LightPink), (1f, RoomPalette.DecorLightPink)));
        canvas.DrawPath(paper, tone);
        // The roll spans y 98 to 134 and is drawn last, which hides the paper's straight top edge
        // at 120.
        using var roll = ShapeKit.RoundRect(left - 26, rollY - 22, right + 26, rollY + 14, 18);
        ShapeKit.Outlined(canvas, roll, RoomPalette.Stand, SalonDecor.Darker(RoomPalette.Stand, 0.3f), 3);
    }

    /// <summary>
    /// Hangs nine flags from a sagging rope by reading points off the same curve the rope is drawn
    /// with, so changing an end or the control point moves both together. The rope passes halfway
    /// to its control point: in the middle it hangs at y 130, not 190.
    /// </summary>
    private static void DrawBunting(SKCanvas canvas)
    {
        SKColor[] flags = [RoomPalette.LightPink, RoomPalette.SoftAmber, RoomPalette.LightAqua, RoomPalette.SoftMint, RoomPalette.LightViolet];
        var from = new SKPoint(-10, 70);
        var control = new SKPoint(Cx, 190);
        var to = new SKPoint(Width + 10, 70);
        using var rope = ShapeKit.Path(b =>
        {
            b.MoveTo(from);
            b.QuadTo(control, to);
        });
        using var ropePaint = ShapeKit.Stroke(RoomPalette.Stand, 3);
        canvas.DrawPath(rope, ropePaint);
        const int count = 9;
        for (int i = 0; i < count; i++)
        {
            // The half step centres the flags in nine equal shares of the curve. They run from t
            // 0.056 to 0.944, so the 0.035 taken to either side stays within 0 to 1, and about
            // 0.04 of the curve is left bare between neighbours.
            float t = (i + 0.5f) / count;
            var a = ShapeKit.Quad(from, control, to, t - 0.035f);
            var b = ShapeKit.Quad(from, control, to, t + 0.035f);
            var mid = ShapeKit.Quad(from, control, to, t);
            using var flag = ShapeKit.Path(p =>
            {
                p.MoveTo(a);
                p.LineTo(b);
                p.LineTo(mid.X, mid.Y + 58);
                p.Close();
            });
            // Five colours serve nine flags, so the sixth flag starts the row of colours again.
            SalonDecor.Solid(canvas, flag, flags[i % flags.Length], 2.5f);
        }
    }

    /// <summary>
    /// Draws the stand upright first and then the tilted lamp over the pole's upper end, with the
    /// given point as the lamp's centre and the pivot of its tilt.
    /// </summary>
    private static void DrawSoftBox(SKCanvas canvas, SKPoint at)
    {
        using var pole = ShapeKit.Stroke(RoomPalette.Stand, 8);
        canvas.DrawLine(at.X, at.Y, at.X + 10, SweepY + 140, pole);
        foreach (float dx in new[] { -60f, 80f })
        {
            canvas.DrawLine(at.X + 10, SweepY + 80, at.X + 10 + dx, SweepY + 170, pole);
        }

        // The tilt applies up to Restore; without that call the ring light and the plant painted
        // afterwards would be turned as well.
        canvas.Save();
        canvas.RotateDegrees(18, at.X, at.Y);
        ShapeKit.Glow(canvas, at.X + 40, at.Y, 260, SKColors.White.Fade(0.75f));
        using var box = ShapeKit.RoundRect(at.X - 100, at.Y - 130, at.X + 100, at.Y + 130, 22);
        ShapeKit.Outlined(canvas, box, RoomPalette.Stand, SalonDecor.Darker(RoomPalette.Stand, 0.3f), 4);
        using var diffuser = ShapeKit.RoundRect(at.X - 82, at.Y - 112, at.X + 82, at.Y + 112, 14);
        // The diffuser's corners lie about 139 pixels from its centre, so a radius of 140 brings
        // the light to its outer colour just there.
        using var light = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(at.X, at.Y), 140, (0f, SKColors.White), (1f, RoomPalette.SoftBoxLight)));
        canvas.DrawPath(diffuser, light);
        canvas.Restore();
    }

    /// <summary>
    /// Draws the stand, then the ring over it as circles of one radius and different stroke widths.
    /// The pole starts 96 pixels below the centre, inside the ring's band of 67 to 101, so its end
    /// is covered.
    /// </summary>
    private static void DrawRingLight(SKCanvas canvas, SKPoint at)
    {
        using var pole = ShapeKit.Stroke(RoomPalette.Stand, 8);
        canvas.DrawLine(at.X, at.Y + 96, at.X - 6, SweepY + 150, pole);
        foreach (float dx in new[] { -70f, 60f })
        {
            canvas.DrawLine(at.X - 6, SweepY + 90, at.X - 6 + dx, SweepY + 175, pole);
        }

        ShapeKit.Glow(canvas, at.X, at.Y, 210, RoomPalette.RingLightGlow.Fade(0.8f));
        using var ring = ShapeKit.Stroke(RoomPalette.Stand, 34);
        canvas.DrawCircle(at.X, at.Y, 84, ring);
        // At 22 pixels against 34, the white tube leaves 6 pixels of the stand's colour showing
        // along both its inner and outer edge.
        using var tube = ShapeKit.Stroke(SKColors.White, 22);
        canvas.DrawCircle(at.X, at.Y, 84, tube);
        using var shine = ShapeKit.Soft(RoomPalette.RingLightShine, 4, 10);
        canvas.DrawCircle(at.X, at.Y, 84, shine);
    }
}
