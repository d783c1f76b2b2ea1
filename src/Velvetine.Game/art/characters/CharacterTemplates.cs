using System.Numerics;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>The layouts of the sixteen character templates. Every character shares the head, eye line, slots and body frame.</summary>
internal static class CharacterTemplates
{
    public const int BackHairOrder = -10;
    public const int BodyOrder = 0;
    public const int ClothesOrder = 10;
    public const int HeadOrder = 20;
    public const int EyeSocketOrder = 30;
    public const int EyeBallOrder = 31;
    public const int FaceOrder = 40;

    /// <summary>The first strand's order; combed strands jump to 4000 and above, over every untouched one.</summary>
    public const int FirstStrandOrder = 100;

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
