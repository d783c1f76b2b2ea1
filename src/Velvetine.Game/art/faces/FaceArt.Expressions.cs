/*
 * Holds the table that decides what each face type looks like, together with the small
 * vocabularies it is written in. Paint picks one row by its type number and hands the row's eyes,
 * brows and mouth to the drawing methods, which turn each value into a shape. The row's blush is a
 * factor on the character's own blush, not a final strength.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Faces;

/// <summary>The nine expressions as data, in face-type order: each eye, the brows, the mouth and the blush, and where the freckles fall.</summary>
internal sealed partial class FaceArt
{
    /// <summary>
    /// The index is the face type, so rows must keep the order of TypeNames. Row 6, "wink2", shuts
    /// the left eye and puts the star at the right, beside the open one.
    /// </summary>
    private static readonly Expression[] Expressions =
    [
        new(Eye.Open, Eye.Open, Brows.Neutral, Mouth.Smile, 0.55f),
        new(Eye.Open, Eye.Open, Brows.Raised, Mouth.OpenSmile, 0.75f),
        new(Eye.Squint, Eye.Squint, Brows.Playful, Mouth.Tongue, 0.75f),
        new(Eye.Open, Eye.Open, Brows.High, Mouth.Oh, 0.35f),
        new(Eye.Squint, Eye.Squint, Brows.Raised, Mouth.Laugh, 0.95f, Sparkle: 1),
        new(Eye.Resting, Eye.Resting, Brows.Neutral, Mouth.SoftSmile, 0.6f),
        new(Eye.Happy, Eye.Open, Brows.Playful, Mouth.OpenSmile, 0.7f, Sparkle: 1),
        new(Eye.Open, Eye.Happy, Brows.Raised, Mouth.Smile, 0.7f, Sparkle: -1),
        new(Eye.Happy, Eye.Happy, Brows.Raised, Mouth.Laugh, 0.95f),
    ];

    /// <summary>
    /// Offsets in character units with y upwards, on both cheeks and across the nose; the two sides
    /// differ slightly so the spots don't mirror.
    /// </summary>
    private static readonly SKPoint[] FreckleSpots =
    [
        new(-0.34f, 2.74f), new(-0.56f, 2.62f), new(-0.78f, 2.72f), new(-0.46f, 2.86f), new(-1.0f, 2.6f), new(-0.66f, 2.46f),
        new(0.34f, 2.72f), new(0.58f, 2.64f), new(0.8f, 2.74f), new(0.48f, 2.5f), new(1.02f, 2.6f), new(0.7f, 2.88f),
        new(-0.1f, 2.86f), new(0.12f, 2.92f),
    ];

    private enum Eye
    {
        Open,
        Squint,
        Resting,
        Happy,
    }

    private enum Brows
    {
        Neutral,
        Raised,
        High,
        Playful,
    }

    private enum Mouth
    {
        Smile,
        SoftSmile,
        OpenSmile,
        Laugh,
        Oh,
        Tongue,
    }

    /// <summary>Left and right are the viewer's.</summary>
    private sealed record Expression(Eye Left, Eye Right, Brows Brows, Mouth Mouth, float Blush, int Sparkle = 0);
}
