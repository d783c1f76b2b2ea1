/*
 * Paints the ten sprites needed early and keeps them in one shared, immutable object. The first
 * Load runs Draw, which has each painter produce a named atlas entry, packs the entries into two
 * atlases, merges the results by name and passes them to the constructor, which fills the
 * properties. The names tie this together: an entry must carry the name of the property it is
 * meant for. The painters hold no common state; each owns its canvas and works from back to front,
 * so the order of statements inside a painter decides what covers what. Heart and DrawSparkle
 * supply motifs to several of them.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The sprites of the screens that show before the art library is ready and of the service layer's own screens: the
/// loading screen (backdrop, title, a glimpse of the salon, the bar), the consent dialog and the advert card (panels,
/// buttons, the close button, the advert's product). They are few and quick to paint, so the loading screen can show
/// on the first frame; <see cref="Load"/> paints them once per run and is safe from any thread.
/// </summary>
public sealed class StartupArt
{
    /// <summary>
    /// Canvas sizes in pixels. Drawn shapes sit a few pixels inside them, to leave room for their
    /// outlines.
    /// </summary>
    public const int BarWidth = 820;
    public const int BarHeight = 72;
    public const int ButtonWidth = 420;
    public const int ButtonHeight = 150;
    public const int CloseSize = 120;

    private const int BackdropWidth = 270;
    private const int BackdropHeight = 480;
    private const int LogoWidth = 900;
    private const int LogoHeight = 280;
    private const int SalonWidth = 620;
    private const int SalonHeight = 560;
    private const int ProductWidth = 520;
    private const int ProductHeight = 620;
    /// <summary>
    /// Stroke width of the heavy outlines. DrawBar also derives its inset from it, so a change here
    /// moves the bar's edge too.
    /// </summary>
    private const float Outline = 8f;

    /// <summary>
    /// The loading screen's pictures have a page of their own, so its first frame uploads only what it shows; packed two
    /// rows deep rather than in one long row, the page has half the pixels.
    /// </summary>
    private const string LoadingScreenAtlas = "startup";
    /// <summary>
    /// The five pictures are 270, 900, 620, 820 and 820 pixels wide, 3430 in all, so a 2048 page
    /// can't hold them in one row. A much larger page would bring the single long row back.
    /// </summary>
    private const int LoadingScreenPageSize = 2048;
    private const string DialogAtlas = "startup_dialogs";

    /// <summary>
    /// One thread runs Draw while others asking for the value wait for it. With this mode an
    /// exception from Draw is kept and thrown again on each later access, so a failed paint isn't
    /// retried.
    /// </summary>
    private static readonly Lazy<StartupArt> Shared = new(Draw, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Looks each sprite up by its property's name; a name that was not packed throws here, at
    /// load, rather than leaving a null sprite to fail later. A new sprite needs a property, a line
    /// here and an Add in Draw.
    /// </summary>
    private StartupArt(IReadOnlyDictionary<string, Sprite> sprites)
    {
        Backdrop = sprites[nameof(Backdrop)];
        Logo = sprites[nameof(Logo)];
        Salon = sprites[nameof(Salon)];
        BarTrack = sprites[nameof(BarTrack)];
        BarFill = sprites[nameof(BarFill)];
        Panel = sprites[nameof(Panel)];
        ButtonPink = sprites[nameof(ButtonPink)];
        ButtonMint = sprites[nameof(ButtonMint)];
        Close = sprites[nameof(Close)];
        Product = sprites[nameof(Product)];
    }

    /// <summary>The soft pink wallpaper behind the loading screen and the dialogs, drawn small and stretched.</summary>
    public Sprite Backdrop { get; }

    /// <summary>The game's name as title art.</summary>
    public Sprite Logo { get; }

    /// <summary>A glimpse of the salon: the lit mirror over the styling chair.</summary>
    public Sprite Salon { get; }

    /// <summary>
    /// The empty bar. It has the same canvas and the same rounded shape as BarFill, so the two line
    /// up when laid over each other.
    /// </summary>
    public Sprite BarTrack { get; }

    /// <summary>The bar's filling, drawn filled from the left.</summary>
    public Sprite BarFill { get; }

    /// <summary>A white rounded card with a candy outline, for dialogs.</summary>
    public Sprite Panel { get; }

    /// <summary>
    /// Shares its painter with ButtonMint, so size and shape match and the colours alone differ.
    /// </summary>
    public Sprite ButtonPink { get; }

    public Sprite ButtonMint { get; }

    /// <summary>A round close button with a cross.</summary>
    public Sprite Close { get; }

    /// <summary>What the house advert shows: a hair-shine spray among sparkles.</summary>
    public Sprite Product { get; }

    /// <summary>
    /// The first caller pays for painting all ten sprites; later callers get the same instance back
    /// at once.
    /// </summary>
    public static StartupArt Load() => Shared.Value;

    /// <summary>
    /// Runs inside the lazy value. Which builder an entry is added to decides which atlas it is
    /// packed into.
    /// </summary>
    private static StartupArt Draw()
    {
        var loadingScreen = new TextureAtlasBuilder(LoadingScreenPageSize);
        loadingScreen.Add(DrawBackdrop());
        loadingScreen.Add(DrawLogo());
        loadingScreen.Add(DrawSalon());
        loadingScreen.Add(DrawBar(nameof(BarTrack), track: true));
        loadingScreen.Add(DrawBar(nameof(BarFill), track: false));
        var dialogs = new TextureAtlasBuilder();
        dialogs.Add(DrawPanel());
        dialogs.Add(DrawButton(nameof(ButtonPink), Candy.Pink.Light, Candy.Pink.Base, Candy.Pink.Deep, Candy.Pink.Outline));
        // The lower edge's shade is blended from the face and outline colours here, where the pink
        // button takes a ready one from its candy palette.
        dialogs.Add(DrawButton(nameof(ButtonMint), ArtPalette.TopLight, ArtPalette.Top, ArtPalette.Mix(ArtPalette.Top, ArtPalette.TopOutline, 0.35f), ArtPalette.TopOutline));
        dialogs.Add(DrawClose());
        dialogs.Add(DrawProduct());
        // The two builds are merged into one lookup, so names must be unique across both atlases;
        // a duplicate makes ToDictionary throw.
        return new StartupArt(loadingScreen.Build(LoadingScreenAtlas).Concat(dialogs.Build(DialogAtlas)).ToDictionary());
    }

    private static AtlasEntry DrawBackdrop()
    {
        using var sprite = SpriteCanvas.Pixels(BackdropWidth, BackdropHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        using var wash = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, BackdropHeight), (0f, InterfacePalette.Blossom), (1f, InterfacePalette.BlossomDeep)));
        canvas.DrawRect(0, 0, BackdropWidth, BackdropHeight, wash);
        using var dot = ShapeKit.Fill(SKColors.White.Fade(0.55f));
        const int step = 30;
        // Both loops go on to the far edge so the pattern doesn't stop short of it: rows 0 to 16
        // reach y 480 and columns 0 to 9 reach x 270, where motifs are cut in half by the canvas.
        for (int row = 0; row * step < BackdropHeight + step; row++)
        {
            for (int column = 0; column * step < BackdropWidth + step; column++)
            {
                // Odd rows shift by half a step, 15 pixels, which staggers the grid.
                float x = (column * step) + (row % 2 == 0 ? 0 : step / 2f);
                float y = row * step;
                // One motif in three along a row is a heart, and the places move with the row:
                // columns 0, 3, 6 and 9 in row 0, then 2, 5 and 8 in row 1.
                if ((row + column) % 3 == 0)
                {
                    using var heart = Heart(x, y, 5f);
                    canvas.DrawPath(heart, dot);
                }
                else
                {
                    canvas.DrawCircle(x, y, 1.6f, dot);
                }
            }
        }

        return sprite.Finish(nameof(Backdrop), new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawLogo()
    {
        using var sprite = SpriteCanvas.Pixels(LogoWidth, LogoHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        // The letters depend on the platform's default font, so the title's width isn't known
        // beforehand and is measured below. If no bold face of that family is found, the default
        // face stands in.
        using var typeface = SKTypeface.FromFamilyName(SKTypeface.Default.FamilyName, SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 190f) { Embolden = true, Subpixel = true };
        const string title = "Velvetine";
        float width = font.MeasureText(title);
        // Shrinks a title wider than 820 pixels and never enlarges a narrow one. A measured width
        // of 1000 gives 0.82 and a font size of about 156.
        float scale = Math.Min(1f, (LogoWidth - 80f) / width);
        font.Size *= scale;
        // Measured again at the final size, because centring needs the width that will really be
        // drawn.
        width = font.MeasureText(title);
        float x = (LogoWidth - width) / 2f;
        // Text is placed by its baseline, so it goes below the middle by about a third of the font
        // size: at 190 that is 140 + 64.6, or 204.6.
        float baseline = (LogoHeight / 2f) + (font.Size * 0.34f);
        using var letters = font.GetTextPath(title, new SKPoint(x, baseline));

        // The shift applies to the shadow alone; without the Restore the letters would move down
        // with it.
        canvas.Save();
        canvas.Translate(0, 10);
        using var shadow = ShapeKit.Soft(Candy.Pink.Outline.Fade(0.4f), 6);
        canvas.DrawPath(letters, shadow);
        canvas.Restore();

        // Widest stroke first. Strokes are centred on the path, so this one reaches 11 pixels out
        // and the white rim 4.5; the fill then covers their inner halves, leaving a white band
        // inside a 6.5 pixel pink one. Round joins keep sharp letter corners from growing spikes.
        using var outline = ShapeKit.Stroke(Candy.Pink.Outline, 22);
        outline.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(letters, outline);
        using var rim = ShapeKit.Stroke(SKColors.White, 9);
        rim.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(letters, rim);
        // The gradient and gloss follow the real extent of the letters, so they still fit when the
        // font or scale changes.
        var bounds = letters.Bounds;
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), (0f, Candy.Pink.Light), (0.5f, Candy.Pink.Base), (1f, Candy.Pink.Deep)));
        canvas.DrawPath(letters, fill);
        ShapeKit.Inside(canvas, letters, () =>
        {
            using var gloss = ShapeKit.Fill(SKColors.White.Fade(0.45f));
            // A plain rectangle over the top 38 percent; Inside confines it to the letter shapes.
            canvas.DrawRect(bounds.Left, bounds.Top, bounds.Width, bounds.Height * 0.38f, gloss);
        });

        // Relies on the 40 pixel side margin: letters ending near x 860 put this star's right tip
        // near 894 on the 900 pixel canvas.
        DrawSparkle(canvas, bounds.Right + 8, bounds.Top + 6, 26, InterfacePalette.Gold);
        DrawSparkle(canvas, bounds.Left - 6, bounds.Bottom - 12, 16, SKColors.White);
        return sprite.Finish(nameof(Logo), new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawSalon()
    {
        using var sprite = SpriteCanvas.Pixels(SalonWidth, SalonHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        const float centreX = SalonWidth / 2f;

        using var frame = ShapeKit.Oval(centreX, 200, 190, 180);
        ShapeKit.Outlined(canvas, frame, InterfacePalette.Gold, InterfacePalette.GoldOutline, Outline);
        // Same centre as the frame with both radii 30 smaller, which leaves an even gold band
        // around the glass.
        using var mirror = ShapeKit.Oval(centreX, 200, 160, 150);
        using var glass = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(centreX - 160, 50), new SKPoint(centreX + 160, 350), (0f, SKColors.White), (0.5f, InterfacePalette.Glass), (1f, ArtPalette.Mix(InterfacePalette.Glass, InterfacePalette.Lilac, 0.35f))));
        ShapeKit.Outlined(canvas, mirror, glass, InterfacePalette.GoldOutline, 5);
        ShapeKit.Inside(canvas, mirror, () =>
        {
            using var shine = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 18);
            canvas.DrawLine(centreX - 90, 170, centreX - 20, 90, shine);
            canvas.DrawLine(centreX - 60, 230, centreX + 10, 150, shine);
        });
        using var bulb = ShapeKit.Fill(InterfacePalette.SalonBulb);
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven bulbs from 18 to 162 degrees, 24 apart, over the top of the frame. The
            // radii 190 and 180 below are the frame's own, so the bulbs sit on its edge: the first
            // near (129, 144), the fourth at (310, 20). Resizing the frame means changing them as
            // well.
            double angle = Math.PI * (0.1 + (0.8 * i / 6.0));
            float bx = centreX - (float)(Math.Cos(angle) * 190);
            float by = 200 - (float)(Math.Sin(angle) * 180);
            ShapeKit.Glow(canvas, bx, by, 26, InterfacePalette.SalonGlow);
            using var bulbShape = ShapeKit.Circle(bx, by, 12);
            ShapeKit.Outlined(canvas, bulbShape, bulb, InterfacePalette.GoldOutline, 4);
        }

        // Painted after the bulbs, because it lies over the middle one.
        using var heart = Heart(centreX, 22, 22);
        ShapeKit.Outlined(canvas, heart, Candy.Pink.Base, Candy.Pink.Outline, 5);

        // The chair overlaps the mirror and its own parts on purpose, each later piece hiding a
        // joint: the back starts at 330, above the frame's lower edge at 380, the seat covers the
        // back from 440, and the foot covers the stand from 536.
        using var back = ShapeKit.RoundRect(centreX - 150, 330, centreX + 150, 470, 60);
        ShapeKit.Outlined(canvas, back, Candy.Pink.Base, Candy.Pink.Outline, Outline);
        ShapeKit.InnerShade(canvas, back, Candy.Pink.Deep.Fade(0.6f), 12, 4);
        using var seat = ShapeKit.RoundRect(centreX - 190, 440, centreX + 190, 510, 34);
        ShapeKit.Outlined(canvas, seat, Candy.Pink.Light, Candy.Pink.Outline, Outline);
        using var stand = ShapeKit.RoundRect(centreX - 18, 505, centreX + 18, 545, 8);
        ShapeKit.Outlined(canvas, stand, InterfacePalette.SalonFrame, InterfacePalette.LilacOutline, 5);
        using var foot = ShapeKit.RoundRect(centreX - 110, 536, centreX + 110, 556, 10);
        ShapeKit.Outlined(canvas, foot, InterfacePalette.SalonFrame, InterfacePalette.LilacOutline, 5);
        return sprite.Finish(nameof(Salon), new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawBar(string name, bool track)
    {
        using var sprite = SpriteCanvas.Pixels(BarWidth, BarHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        // Half the stroke lies outside the shape, so 4 pixels plus 1 to spare, 5 in all, keep the
        // outline from being cut off at the canvas edge.
        const float inset = Outline / 2f + 1f;
        // The radius is 31, half of the shape's 62 pixel height, which makes the ends full half
        // circles.
        using var shape = ShapeKit.RoundRect(inset, inset, BarWidth - inset, BarHeight - inset, (BarHeight / 2f) - inset);
        if (track)
        {
            ShapeKit.Outlined(canvas, shape, SKColors.White, Candy.Pink.Outline, Outline);
            ShapeKit.InnerShade(canvas, shape, InterfacePalette.BlossomDeep, 12, 4);
        }
        else
        {
            // Painted at full length; nothing here depends on how far loading has come.
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, BarHeight), (0f, Candy.Pink.Light), (0.55f, Candy.Pink.Base), (1f, Candy.Pink.Deep)));
            ShapeKit.Outlined(canvas, shape, fill, Candy.Pink.Outline, Outline);
            ShapeKit.Inside(canvas, shape, () =>
            {
                using var gloss = ShapeKit.Fill(SKColors.White.Fade(0.5f));
                // Starts and ends 24 pixels from the canvas sides, so the highlight stays clear of
                // the round ends.
                canvas.DrawRoundRect(24, 14, BarWidth - 48, 14, 7, 7, gloss);
            });
        }

        return sprite.Finish(name, new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawPanel()
    {
        const int width = 920;
        const int height = 1100;
        const float margin = 14;
        using var sprite = SpriteCanvas.Pixels(width, height, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        using var shadow = ShapeKit.Soft(Candy.Pink.Outline.Fade(0.3f), 8);
        // The shadow spans x 18 to 902 and ends at y 1086, while the card spans 14 to 906 and ends
        // at 1080. Apart from its blur it therefore shows just below the card, which has to be
        // painted after it.
        canvas.DrawRoundRect(margin + 4, margin + 10, width - (2 * margin) - 8, height - (2 * margin) - 10, 64, 64, shadow);
        // The extra 6 pixels taken off the bottom make the room for that shadow.
        using var card = ShapeKit.RoundRect(margin, margin, width - margin, height - margin - 6, 64);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, margin), new SKPoint(0, height - margin), (0f, SKColors.White), (1f, InterfacePalette.Panel)));
        ShapeKit.Outlined(canvas, card, fill, Candy.Pink.Outline, Outline);
        return sprite.Finish(nameof(Panel), new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawButton(string name, SKColor light, SKColor face, SKColor deep, SKColor outline)
    {
        using var sprite = SpriteCanvas.Pixels(ButtonWidth, ButtonHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        const float left = 6;
        const float right = ButtonWidth - 6;
        const float top = 6;
        const float bottom = ButtonHeight - 8;
        const float lip = 14;
        // Half the height of either layer: (142 - 6 - 14) / 2 is 61, so both are pills with fully
        // round ends.
        const float radius = (bottom - top - lip) / 2;

        // The raised look comes from two equal pills 14 pixels apart. This darker one spans y 20
        // to 142 and the front, painted over it, 6 to 128, so a dark lip stays visible along the
        // bottom.
        using var base3d = ShapeKit.RoundRect(left, top + lip, right, bottom, radius);
        ShapeKit.Outlined(canvas, base3d, deep, outline, 5);
        using var front = ShapeKit.RoundRect(left, top, right, bottom - lip, radius);
        using var frontFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom - lip), (0f, light), (0.55f, face), (1f, ArtPalette.Mix(face, deep, 0.5f))));
        ShapeKit.Outlined(canvas, front, frontFill, outline, 5);
        ShapeKit.Inside(canvas, front, () =>
        {
            using var gloss = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top + 8), new SKPoint(0, top + 50), (0f, SKColors.White.Fade(0.85f)), (1f, SKColors.White.Fade(0.1f))));
            // Spans y 15 to 55, within the gradient's 14 to 56, so it fades out towards the middle
            // of the face. It is inset 26 pixels at each side to follow the round ends.
            canvas.DrawRoundRect(left + 26, top + 9, right - left - 52, 40, 20, 20, gloss);
        });
        return sprite.Finish(name, new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawClose()
    {
        using var sprite = SpriteCanvas.Pixels(CloseSize, CloseSize, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        const float centre = CloseSize / 2f;
        // Centred 2 pixels above the canvas middle, at (60, 58) with radius 52. The cross repeats
        // the same offset, so the two must be moved together.
        using var disc = ShapeKit.Circle(centre, centre - 2, centre - 8);
        ShapeKit.Outlined(canvas, disc, SKColors.White, Candy.Pink.Outline, 6);
        using var cross = ShapeKit.Stroke(Candy.Pink.Base, 12);
        cross.StrokeCap = SKStrokeCap.Round;
        const float arm = 20;
        // The arms run 20 pixels each way, from (40, 38) to (80, 78) here, and the round caps add
        // half the stroke, 6 more, at each end.
        canvas.DrawLine(centre - arm, centre - 2 - arm, centre + arm, centre - 2 + arm, cross);
        canvas.DrawLine(centre + arm, centre - 2 - arm, centre - arm, centre - 2 + arm, cross);
        return sprite.Finish(nameof(Close), new Vector2(0.5f, 0.5f));
    }

    private static AtlasEntry DrawProduct()
    {
        using var sprite = SpriteCanvas.Pixels(ProductWidth, ProductHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        const float centreX = ProductWidth / 2f;
        // Painted first so the glow stays behind the can.
        ShapeKit.Glow(canvas, centreX, 330, 250, InterfacePalette.Lilac.Fade(0.55f));

        using var body = ShapeKit.RoundRect(centreX - 110, 220, centreX + 110, 590, 60);
        // Both ends have the same y, so the shading runs from side to side, light on the left and
        // dark on the right, and makes the flat shape look like a cylinder.
        using var bodyFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(centreX - 110, 0), new SKPoint(centreX + 110, 0), (0f, ArtPalette.Mix(InterfacePalette.Lilac, SKColors.White, 0.4f)), (0.6f, InterfacePalette.Lilac), (1f, ArtPalette.Mix(InterfacePalette.Lilac, InterfacePalette.LilacOutline, 0.4f))));
        ShapeKit.Outlined(canvas, body, bodyFill, InterfacePalette.LilacOutline, Outline);
        using var label = ShapeKit.RoundRect(centreX - 80, 330, centreX + 80, 480, 24);
        ShapeKit.Outlined(canvas, label, SKColors.White, InterfacePalette.LilacOutline, 5);
        using var labelHeart = Heart(centreX, 390, 34);
        ShapeKit.Outlined(canvas, labelHeart, Candy.Pink.Base, Candy.Pink.Outline, 5);
        using var shine = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 14);
        shine.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(centreX - 80, 260, centreX - 80, 300, shine);

        // Painted after the body, whose top at 220 it overlaps by 6 pixels; the cap then covers
        // the neck's upper end in the same way, so no gap shows between the parts.
        using var neck = ShapeKit.RoundRect(centreX - 46, 170, centreX + 46, 226, 12);
        ShapeKit.Outlined(canvas, neck, InterfacePalette.Gold, InterfacePalette.GoldOutline, 5);
        using var cap = ShapeKit.RoundRect(centreX - 64, 100, centreX + 40, 176, 20);
        ShapeKit.Outlined(canvas, cap, Candy.Pink.Base, Candy.Pink.Outline, 6);
        // Reaches 8 pixels into the cap and is painted over it, pointing left.
        using var nozzle = ShapeKit.RoundRect(centreX - 120, 120, centreX - 56, 146, 10);
        ShapeKit.Outlined(canvas, nozzle, Candy.Pink.Light, Candy.Pink.Outline, 5);

        using var mist = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        // The droplets lie to the left of the nozzle's end at x 140, so they have to move with it.
        canvas.DrawCircle(centreX - 150, 118, 10, mist);
        canvas.DrawCircle(centreX - 178, 100, 7, mist);
        canvas.DrawCircle(centreX - 172, 140, 6, mist);
        DrawSparkle(canvas, centreX - 200, 60, 30, InterfacePalette.Gold);
        DrawSparkle(canvas, centreX + 150, 180, 36, SKColors.White);
        DrawSparkle(canvas, centreX + 170, 470, 24, InterfacePalette.Gold);
        DrawSparkle(canvas, centreX - 170, 520, 20, SKColors.White);
        return sprite.Finish(nameof(Product), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Starts at the bottom tip, climbs the left lobe to the notch and returns by the mirrored
    /// right one. The size is a scale, not a width: the tip lies one size below the centre, the
    /// notch 0.45 above it, and the whole is about 1.8 sizes wide, because the curves stop short of
    /// their control points. Each call creates a new path that the caller must dispose.
    /// </summary>
    private static SKPath Heart(float centreX, float centreY, float size) => ShapeKit.Path(path =>
    {
        path.MoveTo(centreX, centreY + size);
        path.CubicTo(centreX - (size * 1.6f), centreY - (size * 0.1f), centreX - (size * 0.7f), centreY - (size * 1.3f), centreX, centreY - (size * 0.45f));
        path.CubicTo(centreX + (size * 0.7f), centreY - (size * 1.3f), centreX + (size * 1.6f), centreY - (size * 0.1f), centreX, centreY + size);
        path.Close();
    });

    /// <summary>
    /// Draws a four-pointed star whose tips lie one size from the centre. All four curves use the
    /// centre as control point, which pulls the sides inwards; straight lines would give a diamond.
    /// </summary>
    private static void DrawSparkle(SKCanvas canvas, float centreX, float centreY, float size, SKColor color)
    {
        using var star = ShapeKit.Path(path =>
        {
            path.MoveTo(centreX, centreY - size);
            path.QuadTo(centreX, centreY, centreX + size, centreY);
            path.QuadTo(centreX, centreY, centreX, centreY + size);
            path.QuadTo(centreX, centreY, centreX - size, centreY);
            path.QuadTo(centreX, centreY, centreX, centreY - size);
            path.Close();
        });
        // White stars get a faint pink outline, and every other colour gets the gold one, so a
        // star in a new colour would need its own case here.
        ShapeKit.Outlined(canvas, star, color, color == SKColors.White ? Candy.Pink.Outline.Fade(0.6f) : InterfacePalette.GoldOutline, 3);
    }
}
