/*
 * Paints the test scene's candy button as an atlas sprite, stacking soft shadow, darker base,
 * lighter face, gloss and sparkles from back to front. Draw is a lazy iterator: nothing is painted
 * until the caller enumerates it, and a second enumeration paints the button again.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>Interface sprites: for now the candy button of the test scene.</summary>
internal static class InterfaceArt
{
    public const string ButtonName = "ui_button";
    public const int ButtonWidth = 360;
    public const int ButtonHeight = 140;

    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return DrawButton();
    }

    private static AtlasEntry DrawButton()
    {
        using var sprite = SpriteCanvas.Pixels(ButtonWidth, ButtonHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        const float left = 6;
        const float right = ButtonWidth - 6;
        const float top = 6;
        const float bottom = ButtonHeight - 8;
        const float lip = 14;
        // The radius is half the face height, (132 - 6 - 14) / 2 = 56, which makes both ends full
        // half circles. Changing the lip changes it too.
        const float radius = (bottom - top - lip) / 2;

        using var shadow = ShapeKit.Soft(Candy.Pink.Outline.Fade(0.35f), 3);
        canvas.DrawRoundRect(left + 2, top + lip + 2, right - left - 4, bottom - top - lip, radius, radius, shadow);

        // Base and face are the same size, the base 14 pixels lower, at y 20 to 132 against 6 to
        // 118. The face is painted second, so only the lowest strip of the base shows, as the
        // button's thickness.
        using var base3d = ShapeKit.RoundRect(left, top + lip, right, bottom, radius);
        ShapeKit.Outlined(canvas, base3d, Candy.Pink.Deep, Candy.Pink.Outline, 4);

        using var face = ShapeKit.RoundRect(left, top, right, bottom - lip, radius);
        using var faceFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom - lip), (0f, Candy.Pink.Light), (0.55f, Candy.Pink.Base), (1f, ArtPalette.Mix(Candy.Pink.Base, Candy.Pink.Deep, 0.5f))));
        ShapeKit.Outlined(canvas, face, faceFill, Candy.Pink.Outline, 4);
        ShapeKit.InnerShade(canvas, face, Candy.Pink.Deep.Fade(0.6f), 10, 3);

        // Clipping to the face keeps the highlight off the lip and the transparent surroundings,
        // even if its numbers change. The gradient runs from y 14 to 56, just beyond the
        // highlight's own 15 to 55.
        ShapeKit.Inside(canvas, face, () =>
        {
            using var gloss = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top + 8), new SKPoint(0, top + 50), (0f, SKColors.White.Fade(0.85f)), (1f, SKColors.White.Fade(0.1f))));
            canvas.DrawRoundRect(left + 26, top + 9, right - left - 52, 40, 20, 20, gloss);
        });

        using var sparkle = ShapeKit.Fill(SKColors.White);
        canvas.DrawCircle(left + 34, top + 30, 6, sparkle);
        canvas.DrawCircle(left + 50, top + 24, 3.5f, sparkle);
        return sprite.Finish(ButtonName, new Vector2(0.5f, 0.5f));
    }
}
