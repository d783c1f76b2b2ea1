using System.Numerics;

namespace Velvetine.Game.Art;

/// <summary>The layouts of the character templates drawn so far.</summary>
internal static class CharacterTemplates
{
    public const int BodyOrder = 0;
    public const int ClothesOrder = 10;
    public const int HeadOrder = 20;
    public const int EyeSocketOrder = 30;
    public const int EyeBallOrder = 31;
    public const int FaceOrder = 40;

    /// <summary>The first strand's order; combed strands jump to 4000 and above, over every untouched one.</summary>
    public const int FirstStrandOrder = 100;

    private const int StraightM = 7;
    private const int StraightS = 8;

    public static readonly IReadOnlyList<CharacterLayout> All = [Zero()];

    private static CharacterLayout Zero()
    {
        var leftEye = new Vector2(-HeadShape.EyeX, HeadShape.EyeY);
        var rightEye = new Vector2(HeadShape.EyeX, HeadShape.EyeY);
        var rest = new Vector2(0, CharacterArt.EyeBallRestY);

        // Back to front: the long sides of a bob, the crown sweeping down over the temples, then the fringe, whose
        // roots sit a little above the scalp so the domes of their tops give the hair its volume.
        (float X, float Y, int Style, float Rotation, float Length)[] strands =
        [
            (-2.35f, 4.6f, StraightM, 6f, 0.62f),
            (2.35f, 4.6f, StraightM, -6f, 0.62f),
            (-2.4f, 5.6f, StraightM, -8f, 0.85f),
            (2.4f, 5.6f, StraightM, 8f, 0.85f),
            (-1.75f, 6.1f, StraightM, -18f, 0.78f),
            (1.75f, 6.1f, StraightM, 18f, 0.78f),
            (-1.2f, 6.3f, StraightM, -38f, 0.55f),
            (1.2f, 6.3f, StraightM, 38f, 0.55f),
            (-0.85f, 6.5f, StraightM, -35f, 0.45f),
            (0.85f, 6.5f, StraightM, 35f, 0.45f),
            (-1.35f, 6.35f, StraightS, -12f, 0.4f),
            (1.35f, 6.35f, StraightS, 12f, 0.4f),
            (-0.7f, 6.62f, StraightM, -6f, 0.38f),
            (0.7f, 6.62f, StraightM, 8f, 0.38f),
            (-0.32f, 6.72f, StraightS, -3f, 0.4f),
            (0f, 6.75f, StraightM, 2f, 0.4f),
        ];

        return new CharacterLayout
        {
            Id = 0,
            Body = new PartPlacement(CharacterArt.BodyName(0), Vector2.Zero, BodyOrder),
            Clothes = new PartPlacement(CharacterArt.ClothesName(0), Vector2.Zero, ClothesOrder),
            Head = new PartPlacement(CharacterArt.HeadName(0), new Vector2(0, HeadShape.CentreY), HeadOrder),
            Face = new PartPlacement(FaceArt.Name(0, 0), new Vector2(0, HeadShape.CentreY), FaceOrder),
            LeftEyeSocket = new PartPlacement(CharacterArt.EyeSocketName(0), leftEye, EyeSocketOrder),
            RightEyeSocket = new PartPlacement(CharacterArt.EyeSocketName(0), rightEye, EyeSocketOrder),
            LeftEyeBall = new PartPlacement(CharacterArt.EyeBallName(0), leftEye + rest, EyeBallOrder),
            RightEyeBall = new PartPlacement(CharacterArt.EyeBallName(0), rightEye + rest, EyeBallOrder),
            GlassesSlot = new Vector2(0, HeadShape.EyeY),
            NecklaceSlot = new Vector2(0, -0.7f),
            HatSlot = new Vector2(0, 5.6f),
            EarringSlot = new Vector2(0, 1.7f),
            Strands = strands
                .Select((s, i) => new StrandPlacement(new Vector2(s.X, s.Y), s.Style, 0, s.Rotation, s.Length, FirstStrandOrder + i))
                .ToArray(),
        };
    }
}
