/*
 * Paints the neck, shoulders and arms once in neutral skin tones, then recolours that bitmap for
 * each skin. Draw reuses one neutral painting for a whole list of characters, while DrawOne paints
 * its own for a single body. Both get their target from Canvas, as does the neutral painting, so
 * source and target share the same size and scale when ToneMap.Tint runs.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Clothes;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// The shared body (neck, shoulders and arms in skin) of <see cref="ClothesFrame"/>: painted once in greys and tinted
/// into each character's skin, so sixteen bodies cost one painting.
/// </summary>
internal static class BodyArt
{
    /// <summary>
    /// Draw and DrawOne both name their sprites here, so a body has the same name whichever of them
    /// made it.
    /// </summary>
    public static string Name(int id) => $"body_{id}";

    /// <summary>The bodies of the given characters, in their own skins.</summary>
    public static IEnumerable<AtlasEntry> Draw(IReadOnlyList<CharacterLook> looks)
    {
        // This is an iterator, so nothing is painted until the result is enumerated, and
        // enumerating it again paints the neutral body again. The bitmap is held until the loop
        // ends or the enumerator is disposed.
        using var neutral = PaintNeutral();
        foreach (var look in looks)
        {
            using var sprite = Canvas();
            ToneMap.Tint(neutral, sprite.Bitmap, look.Skin);
            yield return sprite.FinishAt(Name(look.Id), Vector2.Zero);
        }
    }

    /// <summary>One body in a skin of its own.</summary>
    public static AtlasEntry DrawOne(int id, SkinTone skin)
    {
        // Costs a full neutral painting on each call, so Draw is the cheaper way to make several
        // bodies.
        using var neutral = PaintNeutral();
        using var sprite = Canvas();
        ToneMap.Tint(neutral, sprite.Bitmap, skin);
        return sprite.FinishAt(Name(id), Vector2.Zero);
    }

    /// <summary>
    /// Change the bounds or scale only here, so that the neutral bitmap and the tinted ones keep
    /// matching.
    /// </summary>
    private static SpriteCanvas Canvas() =>
        SpriteCanvas.World(-3.4f, ClothesFrame.Bottom, 3.4f, ClothesFrame.NeckTopY, ClothesFrame.PixelsPerUnit);

    /// <summary>
    /// Colours come from the neutral skin alone, because the whole bitmap goes through the tint
    /// afterwards. The order is fill, soft details, edge shade, outline. The caller owns the
    /// returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap PaintNeutral()
    {
        var skin = ToneMap.NeutralSkin;
        using var sprite = Canvas();
        var canvas = sprite.Canvas;
        using var body = ClothesFrame.Body();
        // Darkest at the top of the neck, reaching the base tone 22 per cent of the way down to y
        // = -4 and growing a little lighter from there.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, ClothesFrame.NeckTopY),
            new SKPoint(0, -4f),
            (0f, skin.Shade),
            (0.22f, skin.Base),
            (1f, ArtPalette.Mix(skin.Base, skin.Light, 0.4f))));
        canvas.DrawPath(body, fill);
        // Clips the soft shapes to the body, since their blurred edges and the wide chin shadow
        // would otherwise spill outside it.
        ShapeKit.Inside(canvas, body, () =>
        {
            using var chinShadow = ShapeKit.Soft(skin.Shade.Fade(0.95f), 0.16f);
            canvas.DrawOval(0, 0.55f, 0.95f, 0.6f, chinShadow);
            using var shoulderLight = ShapeKit.Soft(skin.Light.Fade(0.55f), 0.2f);
            using var bone = ShapeKit.Soft(skin.Shade.Fade(0.8f), 0.02f, 0.05f);
            using var crease = ShapeKit.Soft(skin.Shade.Fade(0.85f), 0.05f, 0.07f);
            // Multiplying each x by -1 or 1 mirrors the details across the centre line, so one set
            // of numbers serves both arms.
            foreach (int side in new[] { -1, 1 })
            {
                canvas.DrawOval(side * 2.55f, -1.55f, 0.45f, 0.28f, shoulderLight);
                using var collarbone = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 0.28f, -0.8f);
                    b.QuadTo(side * 0.7f, -0.72f, side * 1.2f, -0.92f);
                });
                canvas.DrawPath(collarbone, bone);
                using var arm = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 2.62f, -2.5f);
                    b.CubicTo(side * 2.6f, -3.4f, side * 2.66f, -4.2f, side * 2.7f, ClothesFrame.ElbowY);
                });
                canvas.DrawPath(arm, crease);
                using var elbow = ShapeKit.Soft(skin.Shade.Fade(0.7f), 0.08f);
                canvas.DrawOval(side * 2.95f, ClothesFrame.ElbowY - 0.05f, 0.16f, 0.09f, elbow);
                using var knuckleLight = ShapeKit.Soft(skin.Light.Fade(0.5f), 0.1f);
                canvas.DrawOval(side * 2.92f, -7.2f, 0.14f, 0.22f, knuckleLight);
                foreach (float y in new[] { -7.35f, -7.6f })
                {
                    using var finger = ShapeKit.Path(b =>
                    {
                        b.MoveTo(side * 3.12f, y);
                        b.QuadTo(side * 2.95f, y - 0.04f, side * 2.8f, y + 0.04f);
                    });
                    canvas.DrawPath(finger, bone);
                }
            }
        });
        ShapeKit.InnerShade(canvas, body, skin.Shade.Fade(0.65f), 0.28f, 0.08f);
        // Stroked after the shading and outside the clip, so the line keeps its full width and
        // stays crisp over the shaded edge.
        using var outline = ShapeKit.Stroke(skin.Outline, HeadShape.OutlineWidth);
        canvas.DrawPath(body, outline);
        // Hands the bitmap over to the caller, as the sprite itself is disposed on return.
        return sprite.Detach();
    }
}
