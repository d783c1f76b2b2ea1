/*
 * Supplies the fixed design data from which the sixteen cast members are drawn and laid out.
 * Nothing is computed here except one blended lip colour: each row of the table gathers palette
 * colours, shape offsets and style choices into one immutable record. CharacterTemplates runs
 * through the table once, in order, and turns each row into a layout, taking sprite names from the
 * id, the back hair's tint number from the hair design and the strands from the haircut. Rows
 * therefore stand in id order, so that a character's position in either list equals its id.
 */
using SkiaSharp;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>The cast: sixteen characters by id, each with their own face, colouring, hair and clothes. Character 13 is the man.</summary>
internal static class CharacterLooks
{
    /// <summary>
    /// The number of rows in the table, written by hand and not taken from its length, so adding or
    /// removing a character means changing both. The ids run from 0 to Count - 1, which makes Count
    /// itself the first free id: DollCardArt gives 16 to its doll so that the part names built from
    /// her id differ from those of characters 0 to 15.
    /// </summary>
    public const int Count = 16;
    /// <summary>
    /// His row uses this constant as its id where the other rows use a literal. The constant does
    /// not place the row: it has to stay fourteenth in the table, after ids 0 to 12, for position
    /// and id to agree. Changing the number alone would give him another id while leaving him at
    /// index 13.
    /// </summary>
    public const int ManId = 13;

    /// <summary>
    /// Hair colour numbers, 0 to 11, which the rows hand to HairDesign. CharacterTemplates copies
    /// the number into CharacterLayout.HairColor, and there it picks the back hair's tint from
    /// ArtLibrary.HairColors, so the numbers must keep to the order of that list. For example,
    /// character 12 is given Sky, its layout carries HairColor 8, and its back hair starts with the
    /// tint numbered 8. Renumbering a constant here without reordering the colours would recolour
    /// each character that uses it.
    /// </summary>
    private const int Chestnut = 0;
    private const int Blonde = 1;
    private const int Black = 2;
    private const int Ginger = 3;
    private const int Platinum = 4;
    private const int Pink = 5;
    private const int Lavender = 6;
    private const int Mint = 7;
    private const int Sky = 8;
    private const int Coral = 9;
    /// <summary>
    /// Brows do not follow the hair number; each row picks their colour separately. Character 7
    /// wears this purple with black brows, so changing a hair colour leaves the brows as they were
    /// until their own entry is changed.
    /// </summary>
    private const int Purple = 10;
    /// <summary>
    /// The highest colour number in use. Each of the twelve is worn by at least one character, so
    /// none can be dropped without giving its wearers another.
    /// </summary>
    private const int Silver = 11;

    /// <summary>
    /// The arguments are positional, in the order of CharacterLook's parameters, and FaceMarks may
    /// be left off, which means none. The face shape holds offsets added to the shared outline in
    /// HeadShape, so the default of character 0 leaves that outline unchanged: jaw at 1.55 units,
    /// chin at 0.5. The two hair families differ only in the pigtail rows, 3 and 14. The man's lips
    /// are mixed half and half from the nude lip colour and the shade of the Tan skin; that skin is
    /// named twice in his row, so change both together.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new(0, CastPalette.Skins.Fair, CastPalette.Irises.Blue, default, Hairline.Round,
            new(CastPalette.Brows.Chestnut), LashStyle.Flick, new(CastPalette.Lips.Rose), NoseStyle.Button, 1f,
            new(HairCut.Bob, Chestnut, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Puff, NecklineKind.RoundCollar, ClothPattern.Plain, ArtPalette.Top, SKColors.White, ArtPalette.Bow, OutfitDetails.Buttons | OutfitDetails.Bow)),
        new(1, CastPalette.Skins.Porcelain, CastPalette.Irises.Green, new(-0.05f, -0.08f, -0.14f, 0.02f), Hairline.Round,
            new(CastPalette.Brows.Blonde, 0.85f, 0.04f, 1.25f), LashStyle.Doll, new(CastPalette.Lips.Pink, 0.95f, Gloss: true), NoseStyle.Button, 1.1f,
            new(HairCut.Long, Blonde, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Hearts, CastPalette.Cloth.Lilac, SKColors.White, CastPalette.Cloth.Candy)),
        new(2, CastPalette.Skins.Ebony, CastPalette.Irises.DarkBrown, new(0.08f, 0.05f, 0.12f, 0f), Hairline.Round,
            new(CastPalette.Brows.Black, 1.2f), LashStyle.Wing, new(CastPalette.Lips.Berry, 1.12f, Gloss: true), NoseStyle.Dots, 0.7f,
            new(HairCut.Volume, Black, HairFamily.BigCurls, HairFamily.BigCurls),
            new(SleeveKind.Straps, NecklineKind.Boat, ClothPattern.Stripes, CastPalette.Cloth.Coral, SKColors.White, CastPalette.Cloth.Butter)),
        new(3, CastPalette.Skins.Warm, CastPalette.Irises.Hazel, new(0.06f, 0f, 0.06f, -0.05f), Hairline.Peak,
            new(CastPalette.Brows.Ginger, 0.95f, 0f, 1.1f), LashStyle.Flick, new(CastPalette.Lips.Coral), NoseStyle.Button, 1.15f,
            new(HairCut.Pigtails, Ginger, HairFamily.Braid, HairFamily.Straight),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Plain, CastPalette.Cloth.Cream, CastPalette.Cloth.Denim, CastPalette.Cloth.Sunflower, OutfitDetails.Pinafore),
            FaceMarks.Freckles),
        new(4, CastPalette.Skins.Golden, CastPalette.Irises.DarkBrown, new(-0.03f, -0.05f, -0.06f, 0.02f), Hairline.Square,
            new(CastPalette.Brows.Black, 1.05f, -0.02f, 0.45f), LashStyle.Flick, new(CastPalette.Lips.Red, 0.9f), NoseStyle.Dots, 0.9f,
            new(HairCut.BluntLong, Black, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.Sailor, ClothPattern.Plain, SKColors.White, CastPalette.Cloth.Navy, CastPalette.Cloth.Red),
            FaceMarks.BeautyMark),
        new(5, CastPalette.Skins.Olive, CastPalette.Irises.Brown, new(0.04f, 0.06f, 0.1f, 0.02f), Hairline.SidePart,
            new(CastPalette.Brows.Brown, 1.3f, 0f, 0.9f, 0.04f), LashStyle.Wing, new(CastPalette.Lips.Nude, 1.05f), NoseStyle.Bridge, 0.8f,
            new(HairCut.Shoulder, Chestnut, HairFamily.SmallCurls, HairFamily.SmallCurls),
            new(SleeveKind.Long, NecklineKind.Hood, ClothPattern.Plain, CastPalette.Cloth.Mustard, CastPalette.Cloth.Primrose, SKColors.White)),
        new(6, CastPalette.Skins.Porcelain, CastPalette.Irises.Violet, new(0.09f, -0.02f, -0.08f, -0.03f), Hairline.Round,
            new(CastPalette.Brows.Rose, 0.9f, 0.05f, 1.2f), LashStyle.Doll, new(CastPalette.Lips.Bubblegum, 0.9f, Gloss: true), NoseStyle.Button, 1.35f,
            new(HairCut.Long, Pink, HairFamily.BigCurls, HairFamily.BigCurls),
            new(SleeveKind.Puff, NecklineKind.Boat, ClothPattern.Dots, CastPalette.Cloth.Rose, SKColors.White, CastPalette.Cloth.Raspberry, OutfitDetails.Bow)),
        new(7, CastPalette.Skins.Deep, CastPalette.Irises.Amber, new(0.05f, 0.08f, 0.05f, 0.05f), Hairline.Round,
            new(CastPalette.Brows.Black, 1.1f, 0f, 0.8f), LashStyle.Flick, new(CastPalette.Lips.Plum, 1.1f), NoseStyle.Dots, 0.75f,
            new(HairCut.Locks, Purple, HairFamily.Twist, HairFamily.Twist),
            new(SleeveKind.Long, NecklineKind.VNeck, ClothPattern.Plain, CastPalette.Cloth.Lavender, SKColors.White, CastPalette.Cloth.Gold, OutfitDetails.Buttons)),
        new(8, CastPalette.Skins.Porcelain, CastPalette.Irises.Grey, new(-0.1f, -0.1f, -0.16f, 0.07f), Hairline.SidePart,
            new(CastPalette.Brows.Ash, 0.8f, 0.02f, 1f, 0.03f), LashStyle.Wing, new(CastPalette.Lips.Rose, 0.9f), NoseStyle.Bridge, 0.7f,
            new(HairCut.Pixie, Platinum, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.Turtle, ClothPattern.Plain, CastPalette.Cloth.Charcoal, CastPalette.Cloth.Charcoal, CastPalette.Cloth.Mist)),
        new(9, CastPalette.Skins.Tan, CastPalette.Irises.Teal, new(0.02f, 0.02f, -0.04f, 0f), Hairline.Round,
            new(CastPalette.Brows.Brown, 1f, 0.02f, 1.15f), LashStyle.Doll, new(CastPalette.Lips.Coral, 1f, Gloss: true), NoseStyle.Button, 1f,
            new(HairCut.Long, Coral, HairFamily.SmallCurls, HairFamily.SmallCurls),
            new(SleeveKind.Short, NecklineKind.Boat, ClothPattern.Stripes, CastPalette.Cloth.Snow, SKColors.White, CastPalette.Cloth.Cobalt),
            FaceMarks.BeautyMark),
        new(10, CastPalette.Skins.Caramel, CastPalette.Irises.Brown, new(0.1f, 0.04f, 0.16f, -0.05f), Hairline.Round,
            new(CastPalette.Brows.Brown, 1.1f, 0f, 1f), LashStyle.Flick, new(CastPalette.Lips.Berry, 1.05f), NoseStyle.Dots, 1f,
            new(HairCut.Bob, Mint, HairFamily.BigCurls, HairFamily.BigCurls),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Plain, CastPalette.Cloth.Salmon, CastPalette.Cloth.Cornflower, CastPalette.Cloth.Gold, OutfitDetails.Jacket)),
        new(11, CastPalette.Skins.Fair, CastPalette.Irises.Blue, new(-0.04f, -0.06f, -0.1f, 0.03f), Hairline.SidePart,
            new(CastPalette.Brows.Rose, 0.85f, 0.03f, 1.1f), LashStyle.Doll, new(CastPalette.Lips.Pink), NoseStyle.Button, 1.2f,
            new(HairCut.Shoulder, Lavender, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Puff, NecklineKind.Wrap, ClothPattern.Plain, CastPalette.Cloth.Apricot, CastPalette.Cloth.Terracotta, CastPalette.Cloth.Brick)),
        new(12, CastPalette.Skins.Golden, CastPalette.Irises.Green, new(0.05f, 0f, 0.02f, 0f), Hairline.Peak,
            new(CastPalette.Brows.Brown, 1f, 0f, 1.1f), LashStyle.Wing, new(CastPalette.Lips.Red, 1f), NoseStyle.Dots, 0.95f,
            new(HairCut.Volume, Sky, HairFamily.SmallCurls, HairFamily.SmallCurls),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Stars, CastPalette.Cloth.Indigo, CastPalette.Cloth.Vanilla, CastPalette.Cloth.Sunshine)),
        new(ManId, CastPalette.Skins.Tan, CastPalette.Irises.Brown, new(-0.06f, 0.15f, 0.2f, 0.04f), Hairline.Square,
            new(CastPalette.Brows.Brown, 1.6f, -0.06f, 0.35f), LashStyle.Plain, new(ArtPalette.Mix(CastPalette.Lips.Nude, CastPalette.Skins.Tan.Shade, 0.5f), 0.95f), NoseStyle.Bridge, 0.3f,
            new(HairCut.Crop, Chestnut, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.ShirtCollar, ClothPattern.Plain, CastPalette.Cloth.Chambray, CastPalette.Cloth.Ice, CastPalette.Cloth.Midnight, OutfitDetails.Tie | OutfitDetails.Pocket)),
        new(14, CastPalette.Skins.Brown, CastPalette.Irises.Honey, new(0.06f, 0.02f, 0.02f, 0f), Hairline.Round,
            new(CastPalette.Brows.Black, 1.05f, 0.02f, 1.2f), LashStyle.Doll, new(CastPalette.Lips.Berry, 1f, Gloss: true), NoseStyle.Dots, 0.85f,
            new(HairCut.Pigtails, Silver, HairFamily.SmallCurls, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.Turtle, ClothPattern.Plain, CastPalette.Cloth.Cherry, CastPalette.Cloth.Cherry, SKColors.White),
            FaceMarks.BeautyMark),
        new(15, CastPalette.Skins.Olive, CastPalette.Irises.Teal, new(-0.04f, -0.04f, -0.08f, 0.02f), Hairline.Round,
            new(CastPalette.Brows.Brown, 0.95f, 0.02f, 1.05f), LashStyle.Wing, new(CastPalette.Lips.Pink, 0.95f), NoseStyle.Button, 0.9f,
            new(HairCut.Locks, Blonde, HairFamily.Braid, HairFamily.Braid),
            new(SleeveKind.Short, NecklineKind.Wrap, ClothPattern.Plain, CastPalette.Cloth.Teal, CastPalette.Cloth.Sand, CastPalette.Cloth.Marigold)),
    ];
}
