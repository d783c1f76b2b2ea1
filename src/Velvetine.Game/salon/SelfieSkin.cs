using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Salon;

/// <summary>
/// The player's own skin for the selfie character: the tone measured off the camera picture, and the head (ears and
/// outline beyond the face) and the body (neck, arms, hands) painted afresh in it, so the skin around the face is hers
/// in the salon and in the photo. The copies are the visit's; dispose them when the face changes.
/// </summary>
internal sealed class SelfieSkin : IDisposable
{
    /// <summary>Where skin shows on nearly every face, in head units: both cheeks below the eyes, the bridge of the nose, the forehead.</summary>
    private static readonly (Vector2 Centre, float Radius)[] SkinPatches =
    [
        (new Vector2(-1f, 2.3f), 0.35f),
        (new Vector2(1f, 2.3f), 0.35f),
        (new Vector2(0f, 2.75f), 0.2f),
        (new Vector2(0f, 4.15f), 0.35f),
    ];

    /// <summary>Samples farther than this (0..255 per channel, straight distance) from the first median are hair, eyes or wall.</summary>
    private const float OutlierDistance = 48f;

    /// <summary>Samples taken across each patch, a grid this many wide.</summary>
    private const int SamplesAcross = 24;

    private readonly Texture _head;
    private readonly Texture _body;

    private SelfieSkin(SkinTone tone, Texture head, Sprite headSprite, Texture body, Sprite bodySprite)
    {
        Tone = tone;
        _head = head;
        _body = body;
        Head = headSprite;
        Body = bodySprite;
    }

    /// <summary>The ramp the copies are painted in, its base the measured face.</summary>
    public SkinTone Tone { get; }

    public Sprite Head { get; }

    public Sprite Body { get; }

    /// <summary>The ramp of the face in <paramref name="picture"/> (upright, as the face shows it), its base the measured tone.</summary>
    public static SkinTone ToneOf(Texture picture) => SkinMatch.Around(Measure(picture));

    /// <summary>The template's head and body painted in <paramref name="tone"/>; a few tens of milliseconds, so best on a worker.</summary>
    public static SelfieSkin Paint(SkinTone tone, int templateId)
    {
        var look = CharacterLooks.All[templateId] with { Skin = tone };
        var (head, headSprite) = Painted(CharacterArt.DrawBareHead(look));
        var (body, bodySprite) = Painted(BodyArt.DrawOne(templateId, tone));
        return new SelfieSkin(tone, head, headSprite, body, bodySprite);
    }

    /// <summary>
    /// The face's skin colour: the median of the skin patches, then the median again of the samples near it, so a fringe
    /// over the forehead, a shadow or the wall beside a small face does not pull it away.
    /// </summary>
    public static SKColor Measure(Texture picture)
    {
        var toPicture = SelfieFraming.HeadToPicture(picture.Width, picture.Height);
        var bitmap = picture.Bitmap;
        var samples = new List<Vector3>();
        foreach (var (centre, radius) in SkinPatches)
        {
            for (var i = 0; i < SamplesAcross; i++)
            {
                for (var j = 0; j < SamplesAcross; j++)
                {
                    var offset = new Vector2((((i + 0.5f) / SamplesAcross) * 2f) - 1f, (((j + 0.5f) / SamplesAcross) * 2f) - 1f);
                    if (offset.LengthSquared() > 1f)
                    {
                        continue;
                    }

                    var at = toPicture.MapPoint(centre.X + (offset.X * radius), centre.Y + (offset.Y * radius));
                    var (x, y) = ((int)at.X, (int)at.Y);
                    if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
                    {
                        continue;
                    }

                    var c = bitmap.GetPixel(x, y);
                    if (c.Alpha > 0)
                    {
                        samples.Add(new Vector3(c.Red, c.Green, c.Blue));
                    }
                }
            }
        }

        if (samples.Count == 0)
        {
            return CharacterLooks.All[GameController.SelfieTemplateId].Skin.Base;
        }

        var first = Median(samples);
        var near = samples.Where(s => Vector3.Distance(s, first) <= OutlierDistance).ToList();
        var median = near.Count > 0 ? Median(near) : first;
        return new SKColor((byte)MathF.Round(median.X), (byte)MathF.Round(median.Y), (byte)MathF.Round(median.Z));
    }

    public void Dispose()
    {
        _head.Dispose();
        _body.Dispose();
    }

    private static Vector3 Median(List<Vector3> samples)
    {
        static float Middle(IEnumerable<float> values)
        {
            var sorted = values.Order().ToArray();
            return sorted[sorted.Length / 2];
        }

        return new Vector3(Middle(samples.Select(s => s.X)), Middle(samples.Select(s => s.Y)), Middle(samples.Select(s => s.Z)));
    }

    private static (Texture Texture, Sprite Sprite) Painted(AtlasEntry entry)
    {
        var texture = new Texture(entry.Bitmap, entry.Name);
        var sprite = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), entry.Pivot, entry.Name, entry.PixelsPerUnit);
        return (texture, sprite);
    }
}
