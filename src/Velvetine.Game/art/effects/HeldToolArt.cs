using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;

namespace Velvetine.Game.Art.Effects;

/// <summary>
/// The tool in the player's hand, drawn by the pointer while a stroke lasts: the palette's own picture of the tool, a
/// little smaller, tilted as a hand holds it, with a soft shadow under it and the pivot on its working end (the nozzle,
/// the blades, the plates), so the pointer sits where the tool works. Keyed "fx_held_&lt;tool&gt;".
/// </summary>
internal static partial class HeldToolArt
{
    /// <summary>The picture is the button's, drawn at this share of its box.</summary>
    private const float Scale = 0.72f;

    /// <summary>Room around the turned picture for its shadow.</summary>
    private const int Margin = 8;

    private static readonly SKPoint ShadowDrop = new(5f, 7f);

    public const float PixelsPerUnit = 70f;

    public const string ClosedScissorsName = "fx_held_scissors_closed";

    public static string Name(ITEM_TYPE tool) => $"fx_held_{tool}";

    /// <summary>Tools painted by one drawing job; the pictures are many, so they are shared among the workers.</summary>
    private const int ToolsPerJob = 4;

    /// <summary>The drawing jobs, a few tools each, the closed scissors with the first.</summary>
    public static IEnumerable<Func<IEnumerable<AtlasEntry>>> Jobs() =>
        Tools.Chunk(ToolsPerJob).Select((tools, index) => (Func<IEnumerable<AtlasEntry>>)(() => Draw(tools, index == 0)));

    private static IEnumerable<AtlasEntry> Draw(ITEM_TYPE[] tools, bool withClosedScissors)
    {
        foreach (var tool in tools)
        {
            yield return Paint(Name(tool), HoldOf(tool), ToolButtonArt.Painter(tool));
        }

        if (withClosedScissors)
        {
            yield return Paint(ClosedScissorsName, HoldOf(ITEM_TYPE.scissors), ToolButtonArt.ClosedScissors);
        }
    }

    private static AtlasEntry Paint(string name, Hold hold, Action<SKCanvas> painter)
    {
        var turn = SKMatrix.CreateScale(hold.Mirrored ? -Scale : Scale, Scale).PostConcat(SKMatrix.CreateRotationDegrees(hold.Degrees, (hold.Mirrored ? -Scale : Scale) * hold.Tip.X, hold.Tip.Y * Scale));
        var box = turn.MapRect(new SKRect(0, 0, ToolButtonArt.BoxSize, ToolButtonArt.BoxSize));
        int width = (int)MathF.Ceiling(box.Width) + 2 * Margin;
        int height = (int)MathF.Ceiling(box.Height) + 2 * Margin;
        var place = turn.PostConcat(SKMatrix.CreateTranslation(Margin - box.Left, Margin - box.Top));
        var tip = place.MapPoint(hold.Tip);

        using var picture = SpriteCanvas.Pixels(width, height, PixelsPerUnit);
        using (var shape = new SKPictureRecorder())
        {
            var recording = shape.BeginRecording(new SKRect(0, 0, width, height));
            recording.SetMatrix(place);
            painter(recording);
            using var drawn = shape.EndRecording();
            using var shadow = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(EffectPalette.HeldToolShadow, SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateBlur(4f, 4f),
            };
            var canvas = picture.Canvas;
            canvas.Save();
            canvas.Translate(ShadowDrop.X, ShadowDrop.Y);
            canvas.DrawPicture(drawn, shadow);
            canvas.Restore();
            canvas.DrawPicture(drawn);
        }

        return picture.Finish(name, new Vector2(tip.X / width, 1f - (tip.Y / height)));
    }
}
