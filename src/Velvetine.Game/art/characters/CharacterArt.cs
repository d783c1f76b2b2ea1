using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// The sixteen characters: each one's head with ears, eye sockets, eyeballs and nine faces, back hair, and the shared
/// body in its skin (their own clothes are the palette's, <see cref="OutfitArt"/>); plus the selfie face mask. Heads,
/// faces and eyes are drawn in character units at <see cref="PixelsPerUnit"/>, each pivot at the point the layout
/// places. The work is split into one family per character and part, so the library paints them side by side.
/// </summary>
internal static class CharacterArt
{
    public const float PixelsPerUnit = 80f;

    /// <summary>How far the eyeball's pivot sits below its iris: the eye rests at local (0, -0.24) in its socket.</summary>
    public const float EyeBallRestY = -0.24f;

    public const string FaceMaskName = "faceMask";

    private const float FaceMaskPixelsPerUnit = 50f;

    public static string HeadName(int id) => $"head_{id}";

    public static string EyeSocketName(int id) => $"eyeSocket_{id}";

    public static string EyeBallName(int id) => $"eyeBall_{id}";

    /// <summary>
    /// The character families, the longest first so they start early: the bodies, then per character its head with
    /// the faces of <paramref name="faceTypes"/> and its back hair, and the selfie mask.
    /// </summary>
    public static IEnumerable<Func<IEnumerable<AtlasEntry>>> Families(IReadOnlyList<int> faceTypes)
    {
        var looks = CharacterLooks.All;
        yield return () => BodyArt.Draw(looks);

        foreach (var look in looks)
        {
            yield return () => DrawHead(look, faceTypes);
            yield return () => BackHairArt.Draw(look);
        }

        yield return DrawFaceMask;
    }

    /// <summary>The faces (all nine unless <paramref name="faceTypes"/> says which), which copy the head's pixels, its two eye parts and the head.</summary>
    public static IEnumerable<AtlasEntry> DrawHead(CharacterLook look, IEnumerable<int>? faceTypes = null)
    {
        using var sprite = SpriteCanvas.World(HeadShape.Left, HeadShape.Bottom, HeadShape.Right, HeadShape.Top, PixelsPerUnit);
        PaintHead(sprite.Canvas, look);
        using var image = sprite.Snapshot();
        foreach (var face in FaceArt.Draw(look, image, faceTypes ?? Enumerable.Range(0, FaceArt.TypeNames.Count)))
        {
            yield return face;
        }

        yield return DrawEyeSocket(look);
        yield return DrawEyeBall(look);
        yield return sprite.FinishAt(HeadName(look.Id), new Vector2(0, HeadShape.CentreY));
    }

    /// <summary>The faces of <paramref name="faceTypes"/> alone, over the head painted afresh, for faces wanted later than the head.</summary>
    public static IEnumerable<AtlasEntry> DrawFaces(CharacterLook look, IReadOnlyList<int> faceTypes)
    {
        using var sprite = SpriteCanvas.World(HeadShape.Left, HeadShape.Bottom, HeadShape.Right, HeadShape.Top, PixelsPerUnit);
        PaintHead(sprite.Canvas, look);
        using var image = sprite.Snapshot();
        return FaceArt.Draw(look, image, faceTypes).ToList();
    }

    /// <summary>The head alone, without its faces and eyes, as <see cref="DrawHead"/> paints it.</summary>
    public static AtlasEntry DrawBareHead(CharacterLook look)
    {
        using var sprite = SpriteCanvas.World(HeadShape.Left, HeadShape.Bottom, HeadShape.Right, HeadShape.Top, PixelsPerUnit);
        PaintHead(sprite.Canvas, look);
        return sprite.FinishAt(HeadName(look.Id), new Vector2(0, HeadShape.CentreY));
    }

    private static void PaintHead(SKCanvas canvas, CharacterLook look)
    {
        var skin = look.Skin;
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = ShapeKit.Oval(side * HeadShape.EarX, HeadShape.EarY, 0.42f, 0.6f);
            using var earFill = ShapeKit.Fill(ShapeKit.Linear(
                new SKPoint(side * 2.0f, HeadShape.EarY),
                new SKPoint(side * 2.72f, HeadShape.EarY),
                (0f, skin.Shade),
                (0.5f, skin.Base),
                (1f, ArtPalette.Mix(skin.Base, skin.Shade, 0.4f))));
            ShapeKit.Outlined(canvas, ear, earFill, skin.Outline, HeadShape.OutlineWidth);
            using var fold = ShapeKit.Taper(new SKPoint(side * 2.28f, 3.0f), new SKPoint(side * 2.58f, 2.75f), new SKPoint(side * 2.32f, 2.25f), 0.09f, 0.03f, 0.02f);
            using var foldPaint = ShapeKit.Fill(skin.Shade);
            canvas.DrawPath(fold, foldPaint);
        }

        using var scalp = HeadShape.Scalp(look.Hairline);
        canvas.Save();
        canvas.ClipPath(scalp, SKClipOperation.Difference, true);
        HeadShape.PaintSkin(canvas, skin, look.Face);
        using var outline = HeadShape.Outline(look.Face);
        using var stroke = ShapeKit.Stroke(skin.Outline, HeadShape.OutlineWidth);
        canvas.DrawPath(outline, stroke);

        // The hair's shadow along the hairline, so the forehead tucks under it.
        using var shadow = ShapeKit.Soft(skin.Shade.Fade(0.8f), 0.1f, 0.3f);
        ShapeKit.Inside(canvas, outline, () => canvas.DrawPath(scalp, shadow));
        canvas.Restore();
    }

    private static AtlasEntry DrawEyeSocket(CharacterLook look)
    {
        float rx = HeadShape.SocketRadiusX;
        float ry = HeadShape.SocketRadiusY;
        using var sprite = SpriteCanvas.World(-rx - 0.05f, -ry - 0.05f, rx + 0.05f, ry + 0.05f, PixelsPerUnit);
        using var white = ShapeKit.Oval(0, 0, rx, ry);
        var shade = ArtPalette.Mix(ArtPalette.EyeWhiteShade, look.Skin.Shade, 0.25f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, ry),
            new SKPoint(0, -ry),
            (0f, shade),
            (0.4f, ArtPalette.EyeWhite),
            (1f, ArtPalette.EyeWhite)));
        sprite.Canvas.DrawPath(white, fill);
        return sprite.FinishAt(EyeSocketName(look.Id), Vector2.Zero);
    }

    private static AtlasEntry DrawEyeBall(CharacterLook look)
    {
        const float rx = 0.43f;
        const float ry = 0.52f;
        var iris = look.Iris;
        using var sprite = SpriteCanvas.World(-0.5f, -0.6f, 0.5f, 0.6f, PixelsPerUnit);
        var canvas = sprite.Canvas;
        using var ring = ShapeKit.Oval(0, 0, rx, ry);
        using var irisFill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, ry),
            new SKPoint(0, -ry),
            (0f, iris.Dark),
            (0.45f, iris.Base),
            (1f, iris.Light)));
        canvas.DrawPath(ring, irisFill);
        ShapeKit.Inside(canvas, ring, () =>
        {
            using var glow = ShapeKit.Soft(iris.Light.Fade(0.8f), 0.06f);
            canvas.DrawOval(0, -0.33f, 0.28f, 0.14f, glow);
            using var fleck = ShapeKit.Stroke(iris.Light.Fade(0.35f), 0.025f);
            for (int i = 0; i < 8; i++)
            {
                float angle = MathF.PI * (1.15f + 0.7f * i / 7f);
                canvas.DrawLine(MathF.Cos(angle) * 0.22f, MathF.Sin(angle) * 0.27f, MathF.Cos(angle) * 0.38f, MathF.Sin(angle) * 0.46f, fleck);
            }
        });
        var pupilColour = ArtPalette.Mix(ArtPalette.Pupil, iris.Dark, 0.3f);
        using var pupil = ShapeKit.Fill(pupilColour);
        canvas.DrawOval(0, 0.03f, 0.2f, 0.26f, pupil);
        using var rim = ShapeKit.Stroke(ArtPalette.Mix(iris.Dark, ArtPalette.Pupil, 0.5f), 0.05f);
        canvas.DrawPath(ring, rim);
        using var shine = ShapeKit.Fill(SKColors.White);
        canvas.DrawOval(-0.15f, 0.19f, 0.14f, 0.16f, shine);
        using var small = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawCircle(0.16f, -0.18f, 0.065f, small);
        return sprite.FinishAt(EyeBallName(look.Id), new Vector2(0, EyeBallRestY));
    }

    /// <summary>
    /// The selfie face's mask: the shared head outline, opaque inside and clear outside, with its pivot at the head's
    /// centre like the faces.
    /// </summary>
    private static IEnumerable<AtlasEntry> DrawFaceMask()
    {
        using var sprite = SpriteCanvas.World(HeadShape.Left, HeadShape.Bottom, HeadShape.Right, HeadShape.Top, FaceMaskPixelsPerUnit);
        using var outline = HeadShape.Outline();
        using var fill = ShapeKit.Fill(SKColors.White);
        sprite.Canvas.DrawPath(outline, fill);
        yield return sprite.FinishAt(FaceMaskName, new Vector2(0, HeadShape.CentreY));
    }
}
