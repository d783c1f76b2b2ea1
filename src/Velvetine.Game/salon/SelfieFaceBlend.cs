using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Salon;

/// <summary>
/// Makes an upright selfie picture into the face that sits in the head's outline (<see cref="SelfieFraming"/>): the
/// picture outside the outline goes clear, its edge fades in over <see cref="FeatherUnits"/>, and towards the edge its
/// colours ease onto the head's own skin under it (painted as the head sprite paints it), so any face, light or dark,
/// lit warm or cool, on any backdrop, meets the head and neck without a seam or a ring. A cross-fade rather than a
/// shift of tones: it never makes a pixel lighter or darker than both the picture and the skin. Deeper inside than
/// <see cref="BlendUnits"/> (and <see cref="PaleReachUnits"/> more for pale colours) the picture is left exactly as it
/// was. Distances are in head units, whatever the picture's resolution, so the band looks the same on every camera.
/// </summary>
internal static class SelfieFaceBlend
{
    /// <summary>The face's alpha climbs from nothing at the outline to whole at this depth.</summary>
    public const float FeatherUnits = 0.08f;

    /// <summary>From the feathered edge to this depth the colour eases from the head's skin to the picture's; deeper it is untouched.</summary>
    public const float BlendUnits = 0.8f;

    /// <summary>
    /// How much deeper a colour much paler than the skin (a bright wall beside a face smaller than the guide) is eased
    /// in, so it never rings the face in white; the middle of the face, deeper still, is untouched whatever its colour.
    /// </summary>
    public const float PaleReachUnits = 0.4f;

    /// <summary>Lighter than the measured face by this much, on the mean of the three channels (0..255), is still its skin in the light.</summary>
    private const float PaleMargin = 12f;

    /// <summary>Lighter than the skin (past any margin) by this much more counts as wholly pale.</summary>
    private const float PaleRange = 40f;

    private const int StraightStep = 5;
    private const int DiagonalStep = 7;

    /// <summary>
    /// A new texture of the picture's size: the picture fitted into the outline over a head of this skin. The caller owns
    /// it. When <paramref name="skinIsTheFaces"/> (the skin was measured off this very face), a colour much paler than
    /// the face (the wall beside a small face) stays wholly skin as deep as <see cref="BlendUnits"/> and only then eases
    /// in, so it leaves no pale rim; otherwise pale colours are eased in over a band <see cref="PaleReachUnits"/> wider.
    /// </summary>
    public static Texture Blend(Texture picture, SkinTone skin, string name, bool skinIsTheFaces = false)
    {
        var width = picture.Width;
        var height = picture.Height;
        var pixelsPerUnit = SelfieFraming.PixelsPerUnit(width, height);
        var region = Region(width, height, pixelsPerUnit);
        var depth = DepthInside(region, width, height, pixelsPerUnit);
        using var head = HeadSkin(region, width, height, skin);
        var faceTone = new Vector3(skin.Base.Red, skin.Base.Green, skin.Base.Blue);

        var result = new Texture(width, height, name);
        result.Bitmap.Erase(SKColors.Transparent);
        var source = MemoryMarshal.Cast<byte, uint>(picture.Bitmap.GetPixelSpan());
        var target = MemoryMarshal.Cast<byte, uint>(result.Bitmap.GetPixelSpan());
        var under = MemoryMarshal.Cast<byte, uint>(head.GetPixelSpan());
        var sourceStride = picture.Bitmap.RowBytes / sizeof(uint);
        var targetStride = result.Bitmap.RowBytes / sizeof(uint);
        var underStride = head.RowBytes / sizeof(uint);

        for (var y = 0; y < region.Height; y++)
        {
            for (var x = 0; x < region.Width; x++)
            {
                var d = depth[(y * region.Width) + x];
                if (d <= 0f)
                {
                    continue;
                }

                var at = ((region.Top + y) * sourceStride) + region.Left + x;
                var to = ((region.Top + y) * targetStride) + region.Left + x;
                if (d >= BlendUnits + PaleReachUnits)
                {
                    target[to] = source[at];
                    continue;
                }

                var colour = Unpack(source[at]);
                var alpha = colour.W;
                var skinHere = Rgb(Unpack(under[(y * underStride) + x]));
                var pictureShare = skinIsTheFaces
                    ? float.Lerp(
                        SmoothStep(FeatherUnits, BlendUnits, d),
                        SmoothStep(BlendUnits, BlendUnits + PaleReachUnits, d),
                        Paleness(Rgb(colour), Lighter(skinHere, faceTone), PaleMargin))
                    : SmoothStep(FeatherUnits, BlendUnits + (Paleness(Rgb(colour), skinHere, 0f) * PaleReachUnits), d);
                var blended = Vector3.Lerp(skinHere, Rgb(colour), pictureShare);
                target[to] = Pack(blended, alpha * SmoothStep(0f, FeatherUnits, d));
            }
        }

        result.MarkChanged();
        return result;
    }

    /// <summary>The pixels the outline can touch, one spare all round, inside the picture.</summary>
    private static SKRectI Region(int width, int height, float pixelsPerUnit)
    {
        var centre = new Vector2(width / 2f, height / 2f);
        var half = SelfieFraming.HalfExtent * pixelsPerUnit;
        var left = Math.Max(0, (int)MathF.Floor(centre.X - half.X) - 1);
        var top = Math.Max(0, (int)MathF.Floor(centre.Y - half.Y) - 1);
        var right = Math.Min(width, (int)MathF.Ceiling(centre.X + half.X) + 1);
        var bottom = Math.Min(height, (int)MathF.Ceiling(centre.Y + half.Y) + 1);
        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>Per pixel of the region, how deep inside the outline its centre lies in head units; 0 outside.</summary>
    private static float[] DepthInside(SKRectI region, int width, int height, float pixelsPerUnit)
    {
        using var coverage = new SKBitmap(new SKImageInfo(region.Width, region.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        coverage.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(coverage))
        {
            canvas.Translate(-region.Left, -region.Top);
            using var outline = SelfieFraming.OutlineInPicture(width, height);
            using var fill = new SKPaint { IsAntialias = false, Color = SKColors.White };
            canvas.DrawPath(outline, fill);
        }

        // A chamfer distance (5 straight, 7 diagonal) to the nearest pixel outside, counted in half steps so a pixel
        // next to the outside lies half a pixel deep, where the outline passes between them.
        var inside = coverage.GetPixelSpan();
        var steps = new int[region.Width * region.Height];
        var far = int.MaxValue / 2;
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = inside[(i / region.Width * coverage.RowBytes) + (i % region.Width)] >= 128 ? far : 0;
        }

        Sweep(steps, region.Width, region.Height);
        var depth = new float[steps.Length];
        var unitsPerStep = 1f / (StraightStep * pixelsPerUnit);
        for (var i = 0; i < steps.Length; i++)
        {
            depth[i] = steps[i] == 0 ? 0f : (steps[i] - (StraightStep / 2f)) * unitsPerStep;
        }

        return depth;
    }

    private static void Sweep(int[] steps, int width, int height)
    {
        int At(int x, int y) => x < 0 || y < 0 || x >= width || y >= height ? 0 : steps[(y * width) + x];

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                ref var here = ref steps[(y * width) + x];
                if (here == 0)
                {
                    continue;
                }

                here = Math.Min(here, Math.Min(At(x - 1, y) + StraightStep, At(x, y - 1) + StraightStep));
                here = Math.Min(here, Math.Min(At(x - 1, y - 1) + DiagonalStep, At(x + 1, y - 1) + DiagonalStep));
            }
        }

        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                ref var here = ref steps[(y * width) + x];
                if (here == 0)
                {
                    continue;
                }

                here = Math.Min(here, Math.Min(At(x + 1, y) + StraightStep, At(x, y + 1) + StraightStep));
                here = Math.Min(here, Math.Min(At(x + 1, y + 1) + DiagonalStep, At(x - 1, y + 1) + DiagonalStep));
            }
        }
    }

    /// <summary>The head's skin as the head sprite paints it, over the region.</summary>
    private static SKBitmap HeadSkin(SKRectI region, int width, int height, SkinTone skin)
    {
        var bitmap = new SKBitmap(new SKImageInfo(region.Width, region.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(skin.Base);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-region.Left, -region.Top);
        canvas.Concat(SelfieFraming.HeadToPicture(width, height));
        HeadShape.PaintSkin(canvas, skin, default);
        return bitmap;
    }

    /// <summary>0 for a colour no more than <paramref name="margin"/> lighter than the skin, up to 1 for one <see cref="PaleRange"/> lighter still.</summary>
    private static float Paleness(Vector3 colour, Vector3 skin, float margin) =>
        Math.Clamp((colour.X + colour.Y + colour.Z - skin.X - skin.Y - skin.Z - (3f * margin)) / (3f * PaleRange), 0f, 1f);

    private static Vector3 Lighter(Vector3 a, Vector3 b) => a.X + a.Y + a.Z >= b.X + b.Y + b.Z ? a : b;

    private static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static Vector3 Rgb(Vector4 colour) => new(colour.X, colour.Y, colour.Z);

    /// <summary>A premultiplied RGBA pixel as straight colour (0..255) and alpha (0..1).</summary>
    private static Vector4 Unpack(uint pixel)
    {
        var alpha = (pixel >> 24) & 0xFF;
        if (alpha == 0)
        {
            return Vector4.Zero;
        }

        var unpremultiply = 255f / alpha;
        return new Vector4((pixel & 0xFF) * unpremultiply, ((pixel >> 8) & 0xFF) * unpremultiply, ((pixel >> 16) & 0xFF) * unpremultiply, alpha / 255f);
    }

    private static uint Pack(Vector3 colour, float alpha)
    {
        var a = Math.Clamp(alpha, 0f, 1f);
        uint Channel(float value) => (uint)MathF.Round(Math.Clamp(value, 0f, 255f) * a);
        return Channel(colour.X) | (Channel(colour.Y) << 8) | (Channel(colour.Z) << 16) | ((uint)MathF.Round(a * 255f) << 24);
    }
}
