using System.Numerics;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>The layouts of the sixteen character templates. Every character shares the head, eye line, slots and body frame.</summary>
internal static class CharacterTemplates
{
    /// <summary>
    /// The strands share the character's sorting layer, so their order says whether they draw over the face or behind
    /// it. The comb gives a strand 10000 less 1000 per unit between its pivot and the pointer: one combed from nearer
    /// than <see cref="FrontStrandReach"/> units draws over the face, one pulled across it from farther off tucks behind
    /// and shows only beside the face and through the scalp. The towel and the dryer give orders of 0 and below, so
    /// towelled and blown strands all fall behind the face, the way hair swept back leaves the eyes clear.
    /// </summary>
    public const float FrontStrandReach = 5f;

    private const int OrdersPerUnit = 1000;
    private const int CombNearest = 10 * OrdersPerUnit;

    /// <summary>Far below any order a tool gives a strand, so the back hair and the body stay behind every strand.</summary>
    private const int BehindEveryStrand = -100 * OrdersPerUnit;

    public const int BackHairOrder = BehindEveryStrand - 10;
    public const int BodyOrder = BehindEveryStrand;
    public const int ClothesOrder = BehindEveryStrand + 10;
    public const int FaceOrder = CombNearest - (int)(FrontStrandReach * OrdersPerUnit) - 10;
    public const int EyeBallOrder = FaceOrder - 9;
    public const int EyeSocketOrder = FaceOrder - 10;
    public const int HeadOrder = FaceOrder - 20;

    /// <summary>The first strand's order: untouched strands draw over the face; combed ones near the pointer over them.</summary>
    public const int FirstStrandOrder = CombNearest - (4 * OrdersPerUnit);

    public static readonly IReadOnlyList<CharacterLayout> All = CharacterLooks.All.Select(Layout).ToArray();

    private static CharacterLayout Layout(CharacterLook look)
    {
        int id = look.Id;
        var leftEye = new Vector2(-HeadShape.EyeX, HeadShape.EyeY);
        var rightEye = new Vector2(HeadShape.EyeX, HeadShape.EyeY);
        var rest = new Vector2(0, CharacterArt.EyeBallRestY);
        var headCentre = new Vector2(0, HeadShape.CentreY);
        return new CharacterLayout
        {
            Id = id,
            BackHair = new PartPlacement(BackHairArt.Name(id), headCentre, BackHairOrder),
            HairColor = look.Hair.Color,
            Body = new PartPlacement(BodyArt.Name(id), Vector2.Zero, BodyOrder),
            Clothes = new PartPlacement(AccessoryArt.WornName(AccessoryArt.Clothes, id), Vector2.Zero, ClothesOrder),
            Head = new PartPlacement(CharacterArt.HeadName(id), headCentre, HeadOrder),
            Face = new PartPlacement(FaceArt.Name(0, id), headCentre, FaceOrder),
            LeftEyeSocket = new PartPlacement(CharacterArt.EyeSocketName(id), leftEye, EyeSocketOrder),
            RightEyeSocket = new PartPlacement(CharacterArt.EyeSocketName(id), rightEye, EyeSocketOrder),
            LeftEyeBall = new PartPlacement(CharacterArt.EyeBallName(id), leftEye + rest, EyeBallOrder),
            RightEyeBall = new PartPlacement(CharacterArt.EyeBallName(id), rightEye + rest, EyeBallOrder),
            GlassesSlot = new Vector2(0, HeadShape.EyeY),
            NecklaceSlot = new Vector2(0, ClothesFrame.NecklaceY),
            HatSlot = new Vector2(0, 5.6f),
            EarringSlot = new Vector2(0, 1.7f),
            Strands = HairCuts.Strands(look.Hair, FirstStrandOrder),
        };
    }
}
