using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// A camera picture made up for tests: a backdrop, and a face of one skin tone lit from one side with dark hair, eyes
/// and a mouth, lined up in the selfie guide as a player would (its oval a share of the guide's outline).
/// </summary>
internal sealed record SyntheticSelfie(string Name, SKColor Skin, SKColor Light, SKColor Backdrop, float FaceShare, bool Fringe = false)
{
    public static readonly SyntheticSelfie LightFace = new("light", new(246, 214, 196), new(255, 236, 224), new(120, 150, 170), 0.97f);
    public static readonly SyntheticSelfie DarkFace = new("dark", new(92, 58, 42), new(128, 86, 64), new(70, 80, 60), 0.97f);
    public static readonly SyntheticSelfie WarmFace = new("warm", new(226, 150, 96), new(255, 196, 120), new(150, 90, 60), 0.97f);
    public static readonly SyntheticSelfie CoolFace = new("cool", new(196, 188, 214), new(226, 226, 250), new(60, 80, 130), 0.97f);
    public static readonly SyntheticSelfie BrightBackdrop = new("bright backdrop", new(214, 170, 140), new(240, 200, 170), new(252, 252, 250), 0.82f);

    public static readonly SyntheticSelfie[] All = [LightFace, DarkFace, WarmFace, CoolFace, BrightBackdrop];

    /// <summary>A light face whose dark fringe covers the forehead down to the brows.</summary>
    public static readonly SyntheticSelfie FringedFace = LightFace with { Name = "fringe", Fringe = true };

    /// <summary>The face's own skin halfway across its light, as a player would name its tone.</summary>
    public SKColor MidTone => new((byte)((Skin.Red + Light.Red) / 2), (byte)((Skin.Green + Light.Green) / 2), (byte)((Skin.Blue + Light.Blue) / 2));

    public const int Width = 480;
    public const int Height = 640;

    /// <summary>The picture upright, as the salon's face uses it.</summary>
    public Texture Paint()
    {
        var texture = new Texture(Width, Height, Name);
        using var canvas = new SKCanvas(texture.Bitmap);
        canvas.Clear(Backdrop);
        canvas.SetMatrix(SelfieFraming.HeadToPicture(Width, Height));

        var half = SelfieFraming.HalfExtent * FaceShare;
        var centre = SelfieFraming.Pivot;
        using var hair = new SKPaint { IsAntialias = true, Color = new SKColor(50, 34, 28) };
        canvas.DrawOval(centre.X, centre.Y + 0.35f, half.X * 1.08f, half.Y * 0.98f, hair);
        using var skin = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(centre.X - half.X, 0), new SKPoint(centre.X + half.X, 0), [Light, Skin], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(centre.X, centre.Y - 0.2f, half.X * 0.92f, half.Y * 0.86f, skin);

        if (Fringe)
        {
            canvas.DrawRect(centre.X - half.X, centre.Y + 0.5f, 2f * half.X, half.Y, hair);
        }

        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(30, 24, 26) };
        var eye = SelfieFraming.EyeOffset;
        canvas.DrawOval(centre.X - eye.X, centre.Y + eye.Y, 0.3f, 0.2f, dark);
        canvas.DrawOval(centre.X + eye.X, centre.Y + eye.Y, 0.3f, 0.2f, dark);
        using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(170, 50, 60) };
        canvas.DrawOval(centre.X, centre.Y - 1.4f, 0.6f, 0.22f, mouth);
        texture.MarkChanged();
        return texture;
    }

    public override string ToString() => Name;
}
