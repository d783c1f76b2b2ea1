using SkiaSharp;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>The cast: sixteen characters by id, each with their own face, colouring, hair and clothes. Character 13 is the man.</summary>
internal static class CharacterLooks
{
    public const int Count = 16;
    public const int ManId = 13;

    private static class Skins
    {
        public static readonly SkinTone Porcelain = new(new(0xFF, 0xF3, 0xEC), new(0xFC, 0xE1, 0xD4), new(0xF0, 0xBC, 0xAA), new(0xC9, 0x8A, 0x7A), new(0xFF, 0x8F, 0xA8));
        public static readonly SkinTone Fair = new(ArtPalette.SkinLight, ArtPalette.Skin, ArtPalette.SkinShade, ArtPalette.SkinOutline, ArtPalette.Blush);
        public static readonly SkinTone Warm = new(new(0xFF, 0xE6, 0xCE), new(0xF8, 0xCB, 0xA8), new(0xE6, 0xA5, 0x80), new(0xB5, 0x74, 0x55), new(0xF9, 0x86, 0x84));
        public static readonly SkinTone Golden = new(new(0xFF, 0xEC, 0xD4), new(0xF4, 0xD2, 0xAE), new(0xE0, 0xAC, 0x84), new(0xAE, 0x7A, 0x58), new(0xFF, 0x8C, 0x96));
        public static readonly SkinTone Olive = new(new(0xF4, 0xDE, 0xC0), new(0xDE, 0xBA, 0x90), new(0xC2, 0x96, 0x6C), new(0x8C, 0x65, 0x44), new(0xEA, 0x80, 0x74));
        public static readonly SkinTone Tan = new(new(0xF2, 0xCF, 0xAE), new(0xDC, 0xA8, 0x7E), new(0xC0, 0x85, 0x5A), new(0x8A, 0x58, 0x36), new(0xE6, 0x72, 0x6A));
        public static readonly SkinTone Caramel = new(new(0xE4, 0xB4, 0x8C), new(0xC6, 0x8C, 0x60), new(0xA6, 0x6C, 0x44), new(0x6E, 0x42, 0x26), new(0xD8, 0x66, 0x5C));
        public static readonly SkinTone Brown = new(new(0xCC, 0x96, 0x6E), new(0xA8, 0x70, 0x4A), new(0x88, 0x54, 0x34), new(0x58, 0x32, 0x1E), new(0xC8, 0x5A, 0x56));
        public static readonly SkinTone Deep = new(new(0xAA, 0x76, 0x56), new(0x86, 0x56, 0x3A), new(0x6A, 0x40, 0x2A), new(0x40, 0x24, 0x18), new(0xB4, 0x4C, 0x50));
        public static readonly SkinTone Ebony = new(new(0x90, 0x62, 0x48), new(0x6C, 0x44, 0x30), new(0x54, 0x33, 0x24), new(0x32, 0x1A, 0x10), new(0xA2, 0x42, 0x48));
    }

    private static class Irises
    {
        public static readonly IrisTone Blue = new(ArtPalette.IrisDark, ArtPalette.Iris, ArtPalette.IrisLight);
        public static readonly IrisTone Green = new(new(0x1E, 0x5C, 0x3A), new(0x3E, 0xA4, 0x66), new(0xA8, 0xE8, 0xA0));
        public static readonly IrisTone Brown = new(new(0x48, 0x28, 0x18), new(0x8C, 0x54, 0x32), new(0xD8, 0xA2, 0x66));
        public static readonly IrisTone DarkBrown = new(new(0x2C, 0x18, 0x12), new(0x5E, 0x38, 0x24), new(0xA8, 0x78, 0x50));
        public static readonly IrisTone Hazel = new(new(0x4C, 0x40, 0x1E), new(0x8E, 0x86, 0x38), new(0xDA, 0xC8, 0x6A));
        public static readonly IrisTone Amber = new(new(0x6A, 0x38, 0x0E), new(0xC2, 0x7A, 0x20), new(0xF6, 0xCA, 0x5E));
        public static readonly IrisTone Grey = new(new(0x3C, 0x48, 0x5A), new(0x7A, 0x8C, 0xA2), new(0xCA, 0xD8, 0xE6));
        public static readonly IrisTone Violet = new(new(0x40, 0x26, 0x7A), new(0x80, 0x56, 0xCA), new(0xCA, 0xA8, 0xF6));
        public static readonly IrisTone Teal = new(new(0x12, 0x4E, 0x58), new(0x2C, 0x9A, 0xA8), new(0x98, 0xE6, 0xE4));
        public static readonly IrisTone Honey = new(new(0x4A, 0x2C, 0x12), new(0xA0, 0x64, 0x28), new(0xEC, 0xB8, 0x62));
    }

    private static class Brows
    {
        public static readonly SKColor Chestnut = ArtPalette.Brow;
        public static readonly SKColor Blonde = new(0xC2, 0x96, 0x5A);
        public static readonly SKColor Black = new(0x34, 0x26, 0x2C);
        public static readonly SKColor Ginger = new(0xB0, 0x5A, 0x32);
        public static readonly SKColor Ash = new(0xB4, 0xA6, 0x98);
        public static readonly SKColor Brown = new(0x5E, 0x3A, 0x2A);
        public static readonly SKColor Rose = new(0xA8, 0x6A, 0x62);
    }

    private static class Lips
    {
        public static readonly SKColor Rose = ArtPalette.Lip;
        public static readonly SKColor Pink = new(0xE2, 0x5E, 0x80);
        public static readonly SKColor Berry = new(0xA6, 0x36, 0x5A);
        public static readonly SKColor Coral = new(0xE8, 0x6C, 0x5A);
        public static readonly SKColor Red = new(0xD6, 0x3E, 0x52);
        public static readonly SKColor Nude = new(0xB8, 0x6C, 0x5E);
        public static readonly SKColor Plum = new(0x8A, 0x30, 0x4A);
        public static readonly SKColor Bubblegum = new(0xEC, 0x5C, 0x9A);
    }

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
    private const int Purple = 10;
    private const int Silver = 11;

    private static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new(0, Skins.Fair, Irises.Blue, default, Hairline.Round,
            new(Brows.Chestnut), LashStyle.Flick, new(Lips.Rose), NoseStyle.Button, 1f,
            new(HairCut.Bob, Chestnut, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Puff, NecklineKind.RoundCollar, ClothPattern.Plain, ArtPalette.Top, White, ArtPalette.Bow, OutfitDetails.Buttons | OutfitDetails.Bow)),
        new(1, Skins.Porcelain, Irises.Green, new(-0.05f, -0.08f, -0.14f, 0.02f), Hairline.Round,
            new(Brows.Blonde, 0.85f, 0.04f, 1.25f), LashStyle.Doll, new(Lips.Pink, 0.95f, Gloss: true), NoseStyle.Button, 1.1f,
            new(HairCut.Long, Blonde, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Hearts, new(0xC9, 0xB2, 0xF0), White, new(0xFF, 0x6F, 0xA0))),
        new(2, Skins.Ebony, Irises.DarkBrown, new(0.08f, 0.05f, 0.12f, 0f), Hairline.Round,
            new(Brows.Black, 1.2f), LashStyle.Wing, new(Lips.Berry, 1.12f, Gloss: true), NoseStyle.Dots, 0.7f,
            new(HairCut.Volume, Black, HairFamily.BigCurls, HairFamily.BigCurls),
            new(SleeveKind.Straps, NecklineKind.Boat, ClothPattern.Stripes, new(0xFF, 0x9A, 0x76), White, new(0xFF, 0xE0, 0x8A))),
        new(3, Skins.Warm, Irises.Hazel, new(0.06f, 0f, 0.06f, -0.05f), Hairline.Peak,
            new(Brows.Ginger, 0.95f, 0f, 1.1f), LashStyle.Flick, new(Lips.Coral), NoseStyle.Button, 1.15f,
            new(HairCut.Pigtails, Ginger, HairFamily.Braid, HairFamily.Straight),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Plain, new(0xFF, 0xFB, 0xF2), new(0x6E, 0x9C, 0xD8), new(0xFF, 0xD3, 0x5A), OutfitDetails.Pinafore),
            FaceMarks.Freckles),
        new(4, Skins.Golden, Irises.DarkBrown, new(-0.03f, -0.05f, -0.06f, 0.02f), Hairline.Square,
            new(Brows.Black, 1.05f, -0.02f, 0.45f), LashStyle.Flick, new(Lips.Red, 0.9f), NoseStyle.Dots, 0.9f,
            new(HairCut.BluntLong, Black, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.Sailor, ClothPattern.Plain, White, new(0x2E, 0x4A, 0x8A), new(0xE8, 0x45, 0x4F)),
            FaceMarks.BeautyMark),
        new(5, Skins.Olive, Irises.Brown, new(0.04f, 0.06f, 0.1f, 0.02f), Hairline.SidePart,
            new(Brows.Brown, 1.3f, 0f, 0.9f, 0.04f), LashStyle.Wing, new(Lips.Nude, 1.05f), NoseStyle.Bridge, 0.8f,
            new(HairCut.Shoulder, Chestnut, HairFamily.SmallCurls, HairFamily.SmallCurls),
            new(SleeveKind.Long, NecklineKind.Hood, ClothPattern.Plain, new(0xFF, 0xD2, 0x5A), new(0xFF, 0xF0, 0xB8), White)),
        new(6, Skins.Porcelain, Irises.Violet, new(0.09f, -0.02f, -0.08f, -0.03f), Hairline.Round,
            new(Brows.Rose, 0.9f, 0.05f, 1.2f), LashStyle.Doll, new(Lips.Bubblegum, 0.9f, Gloss: true), NoseStyle.Button, 1.35f,
            new(HairCut.Long, Pink, HairFamily.BigCurls, HairFamily.BigCurls),
            new(SleeveKind.Puff, NecklineKind.Boat, ClothPattern.Dots, new(0xFF, 0xAE, 0xCF), White, new(0xE8, 0x40, 0x7A), OutfitDetails.Bow)),
        new(7, Skins.Deep, Irises.Amber, new(0.05f, 0.08f, 0.05f, 0.05f), Hairline.Round,
            new(Brows.Black, 1.1f, 0f, 0.8f), LashStyle.Flick, new(Lips.Plum, 1.1f), NoseStyle.Dots, 0.75f,
            new(HairCut.Locks, Purple, HairFamily.Twist, HairFamily.Twist),
            new(SleeveKind.Long, NecklineKind.VNeck, ClothPattern.Plain, new(0xB9, 0xA4, 0xF0), White, new(0xF5, 0xD3, 0x6A), OutfitDetails.Buttons)),
        new(8, Skins.Porcelain, Irises.Grey, new(-0.1f, -0.1f, -0.16f, 0.07f), Hairline.SidePart,
            new(Brows.Ash, 0.8f, 0.02f, 1f, 0.03f), LashStyle.Wing, new(Lips.Rose, 0.9f), NoseStyle.Bridge, 0.7f,
            new(HairCut.Pixie, Platinum, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.Turtle, ClothPattern.Plain, new(0x3A, 0x34, 0x4A), new(0x3A, 0x34, 0x4A), new(0xE8, 0xE0, 0xF0))),
        new(9, Skins.Tan, Irises.Teal, new(0.02f, 0.02f, -0.04f, 0f), Hairline.Round,
            new(Brows.Brown, 1f, 0.02f, 1.15f), LashStyle.Doll, new(Lips.Coral, 1f, Gloss: true), NoseStyle.Button, 1f,
            new(HairCut.Long, Coral, HairFamily.SmallCurls, HairFamily.SmallCurls),
            new(SleeveKind.Short, NecklineKind.Boat, ClothPattern.Stripes, new(0xF6, 0xF6, 0xFF), White, new(0x3A, 0x5A, 0xA8)),
            FaceMarks.BeautyMark),
        new(10, Skins.Caramel, Irises.Brown, new(0.1f, 0.04f, 0.16f, -0.05f), Hairline.Round,
            new(Brows.Brown, 1.1f, 0f, 1f), LashStyle.Flick, new(Lips.Berry, 1.05f), NoseStyle.Dots, 1f,
            new(HairCut.Bob, Mint, HairFamily.BigCurls, HairFamily.BigCurls),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Plain, new(0xFF, 0x8C, 0x7A), new(0x5D, 0x8F, 0xD0), new(0xF5, 0xD3, 0x6A), OutfitDetails.Jacket)),
        new(11, Skins.Fair, Irises.Blue, new(-0.04f, -0.06f, -0.1f, 0.03f), Hairline.SidePart,
            new(Brows.Rose, 0.85f, 0.03f, 1.1f), LashStyle.Doll, new(Lips.Pink), NoseStyle.Button, 1.2f,
            new(HairCut.Shoulder, Lavender, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Puff, NecklineKind.Wrap, ClothPattern.Plain, new(0xFF, 0xC4, 0xA0), new(0xE8, 0x86, 0x7A), new(0xE8, 0x6A, 0x5A))),
        new(12, Skins.Golden, Irises.Green, new(0.05f, 0f, 0.02f, 0f), Hairline.Peak,
            new(Brows.Brown, 1f, 0f, 1.1f), LashStyle.Wing, new(Lips.Red, 1f), NoseStyle.Dots, 0.95f,
            new(HairCut.Volume, Sky, HairFamily.SmallCurls, HairFamily.SmallCurls),
            new(SleeveKind.Short, NecklineKind.Crew, ClothPattern.Stars, new(0x3E, 0x4E, 0x90), new(0xFF, 0xF4, 0xD0), new(0xF5, 0xD0, 0x40))),
        new(ManId, Skins.Tan, Irises.Brown, new(-0.06f, 0.15f, 0.2f, 0.04f), Hairline.Square,
            new(Brows.Brown, 1.6f, -0.06f, 0.35f), LashStyle.Plain, new(ArtPalette.Mix(Lips.Nude, Skins.Tan.Shade, 0.5f), 0.95f), NoseStyle.Bridge, 0.3f,
            new(HairCut.Crop, Chestnut, HairFamily.Straight, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.ShirtCollar, ClothPattern.Plain, new(0xA8, 0xCF, 0xF2), new(0xE8, 0xF4, 0xFF), new(0x2E, 0x3E, 0x6E), OutfitDetails.Tie | OutfitDetails.Pocket)),
        new(14, Skins.Brown, Irises.Honey, new(0.06f, 0.02f, 0.02f, 0f), Hairline.Round,
            new(Brows.Black, 1.05f, 0.02f, 1.2f), LashStyle.Doll, new(Lips.Berry, 1f, Gloss: true), NoseStyle.Dots, 0.85f,
            new(HairCut.Pigtails, Silver, HairFamily.SmallCurls, HairFamily.Straight),
            new(SleeveKind.Long, NecklineKind.Turtle, ClothPattern.Plain, new(0xE8, 0x50, 0x5A), new(0xE8, 0x50, 0x5A), White),
            FaceMarks.BeautyMark),
        new(15, Skins.Olive, Irises.Teal, new(-0.04f, -0.04f, -0.08f, 0.02f), Hairline.Round,
            new(Brows.Brown, 0.95f, 0.02f, 1.05f), LashStyle.Wing, new(Lips.Pink, 0.95f), NoseStyle.Button, 0.9f,
            new(HairCut.Locks, Blonde, HairFamily.Braid, HairFamily.Braid),
            new(SleeveKind.Short, NecklineKind.Wrap, ClothPattern.Plain, new(0x3F, 0xB0, 0xB0), new(0xF5, 0xE6, 0xC8), new(0xF5, 0xC2, 0x4A))),
    ];
}
