/*
 * Paints the particle sprites and emoji faces into atlas entries. Draw lists each sprite with its
 * pixel size and painter, and Paint gives the painter a fresh canvas, then finishes it under the
 * key from Name. The painters share no state; each works from the width and height it is given,
 * with y growing downwards, and later shapes cover earlier ones. The three faces start from
 * EmojiFace, whose centre and radius place their features, and two of them share OpenSmile. Many
 * offsets and stroke widths are plain pixels, so changing a size in Draw does not scale a sprite
 * evenly.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Effects;

/// <summary>
/// The particle sprites of the salon and the photo's happy face, keyed "fx_&lt;name&gt;", 100 pixels per unit with
/// the pivot in the centre. Sprites that a particle effect tints (the spray drop, the cut trail) are white.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Emoji has no arm of its own: it and any unlisted value end in the last one. A new sprite
    /// therefore needs an arm here, or it takes the emoji's key.
    /// </summary>
    public static string Name(EffectSprite sprite) => sprite switch
    {
        EffectSprite.TouchSparkle => "fx_sparkle",
        EffectSprite.SprayDrop => "fx_sprayDrop",
        EffectSprite.CutTrail => "fx_cutTrail",
        EffectSprite.WaterDrop => "fx_waterDrop",
        EffectSprite.AirStream => "fx_airStream",
        EffectSprite.ChangeStar => "fx_star",
        EffectSprite.EmojiPleased => "fx_emojiPleased",
        EffectSprite.EmojiStarStruck => "fx_emojiStarStruck",
        EffectSprite.SprayMist => "fx_sprayMist",
        EffectSprite.Steam => "fx_steam",
        EffectSprite.Splash => "fx_splash",
        _ => "fx_emoji",
    };

    /// <summary>
    /// Runs lazily, painting one sprite per step of the enumeration. At 100 pixels per unit the
    /// 220-pixel faces come out 2.2 units wide.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return Paint(EffectSprite.TouchSparkle, 72, 72, TouchSparkle);
        yield return Paint(EffectSprite.SprayDrop, 40, 40, SprayDrop);
        yield return Paint(EffectSprite.CutTrail, 160, 28, CutTrail);
        yield return Paint(EffectSprite.WaterDrop, 36, 50, WaterDrop);
        yield return Paint(EffectSprite.AirStream, 260, 130, AirStream);
        yield return Paint(EffectSprite.ChangeStar, 84, 84, ChangeStar);
        yield return Paint(EffectSprite.Emoji, 220, 220, Emoji);
        yield return Paint(EffectSprite.EmojiPleased, 220, 220, EmojiPleased);
        yield return Paint(EffectSprite.EmojiStarStruck, 220, 220, EmojiStarStruck);
        yield return Paint(EffectSprite.SprayMist, 64, 64, SprayMist);
        yield return Paint(EffectSprite.Steam, 64, 96, Steam);
        yield return Paint(EffectSprite.Splash, 72, 48, Splash);
    }

    private static AtlasEntry Paint(EffectSprite kind, int width, int height, Action<SKCanvas, float, float> draw)
    {
        // The sprite is disposed when this method returns, so Finish has to come after the
        // painting and before the end of the scope.
        using var sprite = SpriteCanvas.Pixels(width, height, Sprite.DefaultPixelsPerUnit);
        draw(sprite.Canvas, width, height);
        return sprite.Finish(Name(kind), new Vector2(0.5f, 0.5f));
    }

    private static void TouchSparkle(SKCanvas canvas, float width, float height)
    {
        // Half the width serves as the centre on both axes, which holds only on a square canvas:
        // 72 by 72 gives 36.
        float c = width / 2;
        ShapeKit.Glow(canvas, c, c, c, EffectPalette.TouchSparkleGlow.Fade(0.7f));
        using var twinkle = ItemKit.Twinkle(c, c, c * 0.9f);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(c, c), c * 0.9f, (0f, SKColors.White), (1f, EffectPalette.TouchSparkle)));
        canvas.DrawPath(twinkle, fill);
        using var small = ItemKit.Twinkle(c, c, c * 0.45f);
        // The turn is not undone, so it would affect anything drawn later on this canvas; the
        // small twinkle comes last and fills the gaps between the large one's points.
        canvas.RotateDegrees(45, c, c);
        using var white = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawPath(small, white);
    }

    private static void SprayDrop(SKCanvas canvas, float width, float height)
    {
        float c = width / 2;
        // The white thins to 0.85 at just over half the radius and to nothing at the rim, so the
        // drop has no hard edge.
        using var mist = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(c, c), c, (0f, SKColors.White), (0.55f, SKColors.White.Fade(0.85f)), (1f, SKColors.White.Fade(0))));
        canvas.DrawCircle(c, c, c, mist);
        using var rim = ShapeKit.Stroke(EffectPalette.SprayDropRim.Fade(0.8f), 2);
        canvas.DrawCircle(c, c, c * 0.5f, rim);
    }

    /// <summary>A cloud of fine droplets: a soft white core and a scatter of specks, so tinted puffs read as a mist.</summary>
    private static void SprayMist(SKCanvas canvas, float width, float height)
    {
        float c = width / 2;
        using var cloud = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(c, c), c, (0f, EffectPalette.MistCore), (0.6f, EffectPalette.MistCore.Fade(0.35f)), (1f, SKColors.White.Fade(0))));
        canvas.DrawCircle(c, c, c, cloud);
        using var speck = ShapeKit.Fill(SKColors.White);
        // Positions are fractions of the canvas but radii are pixels: the first speck lands at
        // (19.2, 22.4) on 64 by 64 with radius 2.5.
        foreach (var (x, y, r) in new[] { (0.3f, 0.35f, 2.5f), (0.66f, 0.28f, 2f), (0.72f, 0.62f, 2.5f), (0.4f, 0.7f, 2f), (0.52f, 0.48f, 3f), (0.22f, 0.56f, 1.6f), (0.8f, 0.44f, 1.6f) })
        {
            canvas.DrawCircle(width * x, height * y, r, speck);
        }
    }

    /// <summary>A wisp of steam: three soft puffs climbing in a lean S, thinning towards the top.</summary>
    private static void Steam(SKCanvas canvas, float width, float height)
    {
        foreach (var (x, y, r, alpha) in new[] { (0.5f, 0.78f, 0.36f, 1f), (0.4f, 0.52f, 0.3f, 0.8f), (0.56f, 0.28f, 0.24f, 0.55f) })
        {
            // The radius follows the width alone, so puffs stay round on the tall canvas: the top
            // one gets 64 * 0.24 = 15.4. Its core alpha is 0.55 * 0.8 = 0.44, against 0.8 for the
            // lowest.
            float radius = width * r;
            using var puff = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(width * x, height * y), radius, (0f, EffectPalette.SteamCore.Fade(alpha * 0.8f)), (0.7f, EffectPalette.SteamCore.Fade(alpha * 0.3f)), (1f, EffectPalette.SteamEdge)));
            canvas.DrawCircle(width * x, height * y, radius, puff);
        }
    }

    /// <summary>A splash crown: a flat pool of light water with droplets thrown up on both sides.</summary>
    private static void Splash(SKCanvas canvas, float width, float height)
    {
        // The gradient is round, with radius 32.4 on a 72-pixel width, while the oval is only 8.64
        // high from its centre. The colour thus fades out fully at the left and right tips, and
        // the long edges stay light.
        using var pool = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(width / 2, height * 0.78f), width * 0.45f, (0f, EffectPalette.SplashLight), (0.7f, EffectPalette.WaterDropLight.Fade(0.7f)), (1f, EffectPalette.WaterDrop.Fade(0))));
        canvas.DrawOval(width / 2, height * 0.78f, width * 0.45f, height * 0.18f, pool);
        using var drop = ShapeKit.Fill(EffectPalette.WaterDropLight);
        using var rim = ShapeKit.Stroke(EffectPalette.WaterDropOutline, 1.5f);
        // The droplets mirror each other about the middle and rise towards it, the centre one
        // being highest and smallest.
        foreach (var (x, y, r) in new[] { (0.18f, 0.42f, 4f), (0.32f, 0.22f, 3.5f), (0.5f, 0.12f, 3f), (0.68f, 0.22f, 3.5f), (0.82f, 0.42f, 4f) })
        {
            canvas.DrawCircle(width * x, height * y, r, drop);
            canvas.DrawCircle(width * x, height * y, r, rim);
        }
    }

    private static void CutTrail(SKCanvas canvas, float width, float height)
    {
        // The corner radius is half the bar's height, (28 - 8) / 2 = 10, which rounds the ends
        // completely.
        using var streak = ShapeKit.RoundRect(2, 4, width - 2, height - 4, (height - 8) / 2);
        using var soft = ShapeKit.Soft(SKColors.White, 2);
        // The trail grows from clear at the left to full white at the right, so its bright head
        // points along positive x.
        using var fade = ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(width, 0), (0f, SKColors.White.Fade(0)), (0.6f, SKColors.White.Fade(0.7f)), (1f, SKColors.White));
        soft.Shader = fade;
        canvas.DrawPath(streak, soft);
        using var core = ShapeKit.Stroke(SKColors.White, 3);
        // The core starts at 30% of the width with its own fade, so the faint tail shows only the
        // soft streak.
        core.Shader = ShapeKit.Linear(new SKPoint(width * 0.3f, 0), new SKPoint(width, 0), (0f, SKColors.White.Fade(0)), (1f, SKColors.White));
        canvas.DrawLine(width * 0.3f, height / 2, width - 6, height / 2, core);
        core.Shader.Dispose();
    }

    private static void WaterDrop(SKCanvas canvas, float width, float height)
    {
        float c = width / 2;
        using var drop = ShapeKit.Path(b =>
        {
            // The outline runs from the tip down the right side and back up the left, each curve
            // mirrored about c. Control points straight above and below the widest points, at y 33
            // of 50, keep the sides smooth, and the margins of 3 and 4 pixels leave room for the
            // outline.
            b.MoveTo(c, 3);
            b.CubicTo(c + 4, 14, width - 4, height * 0.45f, width - 4, height * 0.66f);
            b.CubicTo(width - 4, height - 10, c + 8, height - 3, c, height - 3);
            b.CubicTo(c - 8, height - 3, 4, height - 10, 4, height * 0.66f);
            b.CubicTo(4, height * 0.45f, c - 4, 14, c, 3);
            b.Close();
        });
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, height), (0f, EffectPalette.WaterDropLight), (1f, EffectPalette.WaterDrop)));
        ShapeKit.Outlined(canvas, drop, fill, EffectPalette.WaterDropOutline, 2);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawOval(c - 6, height * 0.62f, 3.5f, 6, shine);
    }

    private static void AirStream(SKCanvas canvas, float width, float height)
    {
        var rows = new (float Y, float Bend, float Start, float Alpha, float Width)[]
        {
            (0.22f, -10f, 0.1f, 0.75f, 7f), (0.42f, 8f, 0.0f, 0.95f, 9f), (0.6f, -6f, 0.18f, 0.85f, 8f), (0.8f, 10f, 0.05f, 0.7f, 6f),
        };
        foreach (var (y, bend, start, alpha, strokeWidth) in rows)
        {
            float from = width * start;
            float to = width - 12;
            float mid = height * y;
            using var streak = ShapeKit.Path(b =>
            {
                b.MoveTo(from, mid);
                // A quadratic curve passes halfway to its control point, so a bend of -10 lifts
                // the middle of the streak by 5 pixels.
                b.QuadTo((from + to) / 2, mid + bend, to, mid);
                // Curls the end back over the streak: from the bottom of a circle of radius 10,
                // the negative sweep goes round by the right and the top, stopping at -160 degrees
                // on the left. Passing false joins the arc to the streak instead of starting a new
                // contour.
                b.ArcTo(new SKRect(to - 16, mid - 16, to + 4, mid + 4), 90, -250, false);
            });
            using var stroke = ShapeKit.Stroke(SKColors.White, strokeWidth);
            // Alpha climbs along the streak, for the second row from 0 through 0.76 to 0.95, so
            // the air seems to come out of nothing.
            stroke.Shader = ShapeKit.Linear(new SKPoint(from, 0), new SKPoint(to, 0), (0f, SKColors.White.Fade(0)), (0.5f, SKColors.White.Fade(alpha * 0.8f)), (1f, SKColors.White.Fade(alpha)));
            canvas.DrawPath(streak, stroke);
            stroke.Shader.Dispose();
            using var edge = ShapeKit.Stroke(EffectPalette.AirStreamEdge.Fade(alpha * 0.6f), 2);
            canvas.DrawPath(streak, edge);
        }
    }

    private static void ChangeStar(SKCanvas canvas, float width, float height)
    {
        float c = width / 2;
        ShapeKit.Glow(canvas, c, c, c, EffectPalette.ChangeStarGlow.Fade(0.6f));
        using var star = ItemKit.Star(c, c + 2, c * 0.72f, c * 0.32f, 5, 180, 0.18f);
        // The gradient's centre sits 6 pixels up and left of the middle, on the same side as the
        // shine, so both suggest one light.
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(c - 6, c - 6), c * 0.8f, (0f, EffectPalette.ChangeStarCore), (0.6f, EffectPalette.StarGold), (1f, EffectPalette.ChangeStarEdge)));
        ShapeKit.Outlined(canvas, star, fill, EffectPalette.ChangeStarOutline, 3);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawOval(c - 8, c - 6, 6, 4, shine);
    }

    /// <summary>A round, beaming face: eyes shut in happy arcs, rosy cheeks, a wide open smile and a little heart.</summary>
    private static void Emoji(SKCanvas canvas, float width, float height)
    {
        // The face must be painted first, since it would cover the features. A width of 220 gives
        // centre 110 and radius 100.
        var (c, r) = EmojiFace(canvas, width);
        using var eye = ShapeKit.Stroke(EffectPalette.EmojiInk, 9);
        foreach (int side in new[] { -1, 1 })
        {
            // From 200 degrees the arc sweeps 140 over the top of its box, so each shut eye arches
            // upwards.
            using var arc = ShapeKit.Path(b => b.AddArc(new SKRect(c + side * r * 0.38f - 22, c - r * 0.3f - 16, c + side * r * 0.38f + 22, c - r * 0.3f + 22), 200, 140));
            canvas.DrawPath(arc, eye);
        }

        OpenSmile(canvas, c, r);
        // The heart's position is about 106 pixels from the centre of a face of radius 100, so it
        // straddles the rim and is drawn last.
        using var heart = SalonDecor.Heart(c + r * 0.78f, c - r * 0.72f, 16);
        SalonDecor.Solid(canvas, heart, ArtPalette.Bow, 3);
    }

    /// <summary>A round face, pleased: open eyes with a glint and a gentle closed smile.</summary>
    private static void EmojiPleased(SKCanvas canvas, float width, float height)
    {
        var (c, r) = EmojiFace(canvas, width);
        using var ink = ShapeKit.Fill(EffectPalette.EmojiInk);
        using var glint = ShapeKit.Fill(SKColors.White);
        foreach (int side in new[] { -1, 1 })
        {
            var x = c + side * r * 0.36f;
            var y = c - r * 0.22f;
            canvas.DrawOval(x, y, r * 0.11f, r * 0.16f, ink);
            // The glint shifts right and up in both eyes rather than being mirrored, so the light
            // falls from one side.
            canvas.DrawCircle(x + r * 0.04f, y - r * 0.06f, r * 0.045f, glint);
        }

        using var smile = ShapeKit.Stroke(EffectPalette.EmojiInk, 9);
        smile.StrokeCap = SKStrokeCap.Round;
        using var mouth = ShapeKit.Path(b =>
        {
            b.MoveTo(c - r * 0.36f, c + r * 0.2f);
            // The control point is 35 pixels below the corners, which makes the smile dip by half
            // that, 17.5.
            b.QuadTo(c, c + r * 0.55f, c + r * 0.36f, c + r * 0.2f);
        });
        canvas.DrawPath(mouth, smile);
    }

    /// <summary>A round face, thrilled: shining stars for eyes and the widest open smile.</summary>
    private static void EmojiStarStruck(SKCanvas canvas, float width, float height)
    {
        var (c, r) = EmojiFace(canvas, width);
        foreach (int side in new[] { -1, 1 })
        {
            using var star = ItemKit.Star(c + side * r * 0.38f, c - r * 0.22f, r * 0.3f, r * 0.13f, 5, 0, 0.2f);
            ShapeKit.Outlined(canvas, star, ArtPalette.Bow, ArtPalette.BowOutline, 4);
        }

        OpenSmile(canvas, c, r);
        // Like the heart on the plain emoji, the sparkle lies across the rim and goes on top of
        // the finished face.
        using var sparkle = ItemKit.Twinkle(c + r * 0.8f, c - r * 0.75f, 18);
        using var white = ShapeKit.Fill(SKColors.White);
        ShapeKit.Outlined(canvas, sparkle, white, EffectPalette.EmojiOutline, 3);
    }

    /// <summary>The face every emoji shares: a shaded golden disc with rosy cheeks and a shine; its centre and radius.</summary>
    private static (float Centre, float Radius) EmojiFace(SKCanvas canvas, float width)
    {
        float c = width / 2;
        // The 10 pixels kept free hold the outer half of the outline and most of the shadow, which
        // is shifted 3 right and 5 down.
        float r = c - 10;
        using var shadow = ShapeKit.Soft(EffectPalette.EmojiShadow.Fade(0.35f), 6);
        canvas.DrawCircle(c + 3, c + 5, r, shadow);
        using var face = ShapeKit.Circle(c, c, r);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(c - r * 0.3f, c - r * 0.35f), r * 1.5f, (0f, EffectPalette.EmojiLight), (0.55f, EffectPalette.StarGold), (1f, EffectPalette.EmojiEdge)));
        ShapeKit.Outlined(canvas, face, fill, EffectPalette.EmojiOutline, 5);
        using var cheek = ShapeKit.Soft(EffectPalette.EmojiCheek.Fade(0.6f), 5);
        foreach (int side in new[] { -1, 1 })
        {
            canvas.DrawOval(c + side * r * 0.58f, c + r * 0.12f, 22, 14, cheek);
        }

        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.8f));
        canvas.DrawOval(c - r * 0.42f, c - r * 0.62f, r * 0.2f, r * 0.1f, shine);
        return (c, r);
    }

    /// <summary>A wide open smile with its tongue.</summary>
    private static void OpenSmile(SKCanvas canvas, float c, float r)
    {
        using var mouth = ShapeKit.Path(b =>
        {
            b.MoveTo(c - r * 0.45f, c + r * 0.1f);
            // The upper lip sags slightly, by 5 pixels at radius 100, while the two curves below
            // meet at the lowest point with level tangents, so the mouth has no corner there.
            b.QuadTo(c, c + r * 0.2f, c + r * 0.45f, c + r * 0.1f);
            b.QuadTo(c + r * 0.4f, c + r * 0.72f, c, c + r * 0.72f);
            b.QuadTo(c - r * 0.4f, c + r * 0.72f, c - r * 0.45f, c + r * 0.1f);
            b.Close();
        });
        ShapeKit.Outlined(canvas, mouth, ArtPalette.MouthInside, EffectPalette.EmojiInk, 5);
        // The tongue's oval reaches 0.84 of the radius below the centre but the mouth ends at
        // 0.72, so it has to be held inside the mouth's shape or it would spill onto the chin.
        ShapeKit.Inside(canvas, mouth, () =>
        {
            using var tongue = ShapeKit.Fill(ArtPalette.Tongue);
            canvas.DrawOval(c, c + r * 0.66f, r * 0.26f, r * 0.18f, tongue);
        });
    }
}
