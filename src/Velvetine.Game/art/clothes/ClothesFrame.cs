using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// The one body every character shares, and so the frame every clothes sprite is drawn to. All values are in
/// character units with the character's root at (0, 0) and y up; a clothes sprite covers the whole frame and is
/// placed at the root with its pivot there (<see cref="Paint"/> makes one). It sorts over the body and under the
/// head, so a neckline may run up behind the chin and the head covers it. The body: a neck of half width
/// <see cref="NeckHalfWidth"/> down to <see cref="NeckBaseY"/>, shoulders sloping out to (<see cref="ShoulderX"/>,
/// <see cref="ShoulderY"/>) and rounding to the outer arm at (<see cref="ArmOuterX"/>, <see cref="ArmTopY"/>), arms
/// hanging down the sides between <see cref="ArmInnerX"/> and <see cref="ArmOuterX"/>, the torso between them,
/// everything running on to <see cref="Bottom"/> below the view. The item palette covers the screen below about
/// <see cref="PaletteTopY"/>, so what clothes show while styling lies above it; the necklace slot sits at
/// (0, <see cref="NecklaceY"/>) on the chest.
/// </summary>
public static class ClothesFrame
{
    public const float Left = -3.6f;
    public const float Right = 3.6f;
    public const float Top = 0.6f;
    public const float Bottom = -12f;
    public const float PixelsPerUnit = 60f;

    public const float NeckHalfWidth = 0.72f;
    public const float NeckTopY = 1.6f;
    public const float NeckBaseY = -0.3f;

    /// <summary>Where a round neckline meets the neck's sides (x = ±<see cref="NecklineHalfWidth"/>) and its lowest point in the middle.</summary>
    public const float NecklineSideY = -0.62f;
    public const float NecklineHalfWidth = 0.86f;
    public const float NecklineMiddleY = -1.05f;

    public const float ShoulderX = 2.0f;
    public const float ShoulderY = -1.05f;
    public const float ArmTopY = -2.4f;
    public const float ArmOuterX = 3.1f;
    public const float ArmOuterBottomX = 3.25f;
    public const float ArmInnerX = 2.45f;

    /// <summary>The torso's sides under the arms, where a top's side seams run.</summary>
    public const float TorsoHalfWidth = 2.55f;

    /// <summary>The torso's half width at its waist, and the height of the waist; below it the hips round out again.</summary>
    public const float WaistHalfWidth = 2.1f;
    public const float WaistY = -5.6f;

    /// <summary>Where the arms bend, where the wrists are (and long sleeves end), and the fingertips of the hands resting at the hips.</summary>
    public const float ElbowY = -4.9f;
    public const float WristY = -6.75f;
    public const float FingertipY = -7.95f;

    /// <summary>Where short sleeves end on the outer arm.</summary>
    public const float ShortSleeveY = -3.0f;

    public const float NecklaceY = -0.7f;
    public const float PaletteTopY = -3.6f;

    /// <summary>What is cleared round a hand's edge: the body's outline there, whose outer half lies outside the hand.</summary>
    private const float HandClearance = HeadShape.OutlineWidth;

    /// <summary>
    /// A clothes sprite: <paramref name="paint"/> draws in character units on the whole frame, and the pivot sits on the
    /// root. Whatever it paints over the hands below the wrists is cleared again, so the body's hands, outline and all,
    /// show in front of a flared skirt or a jumper's hem.
    /// </summary>
    internal static AtlasEntry Paint(string name, Action<SKCanvas> paint)
    {
        using var sprite = SpriteCanvas.World(Left, Bottom, Right, Top, PixelsPerUnit);
        var canvas = sprite.Canvas;
        paint(canvas);
        canvas.Save();
        canvas.ClipRect(new SKRect(Left, Bottom, Right, WristY));
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = HandClearance };
        foreach (var side in new[] { -1f, 1f })
        {
            using var hand = HandShape();
            var mirror = SKMatrix.CreateScale(side, 1);
            hand.Transform(in mirror);
            canvas.DrawPath(hand, clear);
        }

        canvas.Restore();
        return sprite.FinishAt(name, Vector2.Zero);
    }

    /// <summary>The right hand alone, from the outer wrist round the fingers and thumb back to the inner wrist.</summary>
    private static SKPath HandShape() => ShapeKit.Path(b =>
    {
        b.MoveTo(3.06f, WristY);
        Hand(b);
        b.Close();
    });

    /// <summary>
    /// The body's outline: neck and shoulders, the arms hanging down the sides with a slight bend at the elbow to the
    /// hands resting at the hips, and the torso between them narrowing to its waist, closed along the bottom.
    /// </summary>
    internal static SKPath Body()
    {
        using var trunk = ShapeKit.Path(b =>
        {
            b.MoveTo(-NeckHalfWidth, NeckTopY);
            b.LineTo(-0.74f, NeckBaseY);
            b.CubicTo(-0.78f, -0.75f, -1.2f, -0.95f, -ShoulderX, ShoulderY);
            b.CubicTo(-2.7f, -1.15f, -3.05f, -1.6f, -ArmOuterX, ArmTopY);
            b.LineTo(-ArmInnerX, -3.2f);
            b.CubicTo(-2.35f, -4.2f, -WaistHalfWidth, -4.9f, -WaistHalfWidth, WaistY);
            b.CubicTo(-WaistHalfWidth, -6.6f, -2.45f, -7.6f, -2.5f, Bottom);
            b.LineTo(2.5f, Bottom);
            b.CubicTo(2.45f, -7.6f, WaistHalfWidth, -6.6f, WaistHalfWidth, WaistY);
            b.CubicTo(WaistHalfWidth, -4.9f, 2.35f, -4.2f, ArmInnerX, -3.2f);
            b.LineTo(ArmOuterX, ArmTopY);
            b.CubicTo(3.05f, -1.6f, 2.7f, -1.15f, ShoulderX, ShoulderY);
            b.CubicTo(1.2f, -0.95f, 0.78f, -0.75f, 0.74f, NeckBaseY);
            b.LineTo(NeckHalfWidth, NeckTopY);
            b.Close();
        });
        using var right = Arm();
        using var left = Arm();
        var flip = SKMatrix.CreateScale(-1, 1);
        left.Transform(in flip);
        using var arms = right.Op(left, SKPathOp.Union) ?? new SKPath(right);
        return trunk.Op(arms, SKPathOp.Union) ?? new SKPath(trunk);
    }

    /// <summary>The right arm from the shoulder to the hand: upper arm, a soft bend, forearm, and the hand with its thumb forward.</summary>
    internal static SKPath Arm() => ShapeKit.Path(b =>
    {
        b.MoveTo(2.2f, ShoulderY);
        b.CubicTo(2.8f, -1.2f, ArmOuterX, -1.7f, ArmOuterX, ArmTopY);
        b.CubicTo(3.16f, -3.4f, 3.26f, -4.3f, 3.24f, ElbowY);
        b.CubicTo(3.22f, -5.6f, 3.12f, -6.2f, 3.06f, WristY);
        Hand(b);
        b.CubicTo(2.6f, -6.2f, 2.56f, -5.6f, 2.56f, ElbowY);
        b.CubicTo(2.55f, -4.2f, ArmInnerX, -3.4f, ArmInnerX, -2.6f);
        b.Close();
    });

    /// <summary>From the outer wrist round the fingers to the inner wrist, the thumb lying along the hip.</summary>
    private static void Hand(SKPathBuilder b)
    {
        b.CubicTo(3.16f, -7.05f, 3.2f, -7.5f, 3.08f, -7.8f);
        b.CubicTo(2.98f, FingertipY - 0.05f, 2.78f, FingertipY + 0.02f, 2.68f, -7.78f);
        b.CubicTo(2.6f, -7.6f, 2.58f, -7.35f, 2.52f, -7.2f);
        b.CubicTo(2.42f, -7.1f, 2.36f, -6.95f, 2.46f, -6.88f);
        b.CubicTo(2.54f, -6.84f, 2.6f, -6.86f, 2.64f, WristY);
    }
}
