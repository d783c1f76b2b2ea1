/*
 * Gives the interface pictures their colours as read-only SKColor values, each built from its own
 * literal channels when the class is initialised. Three arguments make an opaque colour; only
 * SalonGlow and UnlockWell pass a fourth, their alpha. Several names, such as Gold, Cream and
 * Lilac, also exist in ItemPalette and RoomPalette with other values, so keep the class name in
 * front when reading them. PaletteArt has two groups here, the second at the very end, and a
 * change to its look should consider both.
 */
using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The colours of the interface pictures beyond the candy tones: inks, panels, icons and the loading screen, by what
/// they paint. Entries stand under the painter that uses them first.
/// </summary>
internal static class InterfacePalette
{
    // BagItems
    public static readonly SKColor GlassesLens = new(0xD8, 0xF0, 0xFF);
    public static readonly SKColor SoftSky = new(0x8E, 0xC8, 0xF4);
    public static readonly SKColor Necklace = new(0xF0, 0xE0, 0xF8);
    public static readonly SKColor NecklacePendant = new(0xC4, 0x8C, 0xF2);
    public static readonly SKColor HatStraw = new(0xFF, 0xE0, 0x9A);
    public static readonly SKColor RibbonPink = new(0xFF, 0x7F, 0xAE);
    public static readonly SKColor Dress = new(0xFF, 0x8F, 0xBE);
    public static readonly SKColor Cork = new(0xE8, 0xB0, 0x82);
    public static readonly SKColor EarringsGem = new(0x9E, 0x8C, 0xF5);
    public static readonly SKColor Earrings = new(0x6C, 0xD8, 0xB8);
    public static readonly SKColor BackdropSky = new(0xBF, 0xE6, 0xFF);
    /// <summary>
    /// ItemPalette.PrincessPale has the same value, FFE4F0, but as a separate literal, so a change
    /// here leaves that one as it was.
    /// </summary>
    public static readonly SKColor BackdropSkyPink = new(0xFF, 0xE4, 0xF0);
    public static readonly SKColor SoftGreen = new(0x8E, 0xDC, 0xA8);
    public static readonly SKColor BackdropHill = new(0x6C, 0xC8, 0x96);

    // DailyArt
    public static readonly SKColor TileIce = new(0xF2, 0xFA, 0xFF);
    public static readonly SKColor TileBlush = new(0xFF, 0xF3, 0xF6);
    public static readonly SKColor TileLavender = new(0xF8, 0xF2, 0xFF);
    public static readonly SKColor Halo = new(0xFF, 0xF0, 0x9C);
    public static readonly SKColor TileLight = new(0xFF, 0xF2, 0xB0);
    public static readonly SKColor DoneViolet = new(0x6A, 0x56, 0x8E);
    /// <summary>
    /// Each channel sits 24 to 28 steps below DoneViolet, which keeps the hue while darkening it.
    /// Move the two together, or the step between them turns into a change of colour.
    /// </summary>
    public static readonly SKColor DoneDeepViolet = new(0x4E, 0x3E, 0x72);
    /// <summary>
    /// Only slightly paler than Halo: green is 2 steps higher and blue 12, with red at 255 in both.
    /// The two are hard to tell apart by eye, so check the name when changing one.
    /// </summary>
    public static readonly SKColor HaloGlow = new(0xFF, 0xF2, 0xA8);
    /// <summary>
    /// EffectPalette.TouchSparkle and RoomPalette.SoftAmber hold this same FFE08A as literals of
    /// their own; to keep the three golds alike, edit all of them.
    /// </summary>
    public static readonly SKColor FrameGold = new(0xFF, 0xE0, 0x8A);

    // GalleryArt
    public static readonly SKColor CellPaleGrey = new(0xF4, 0xEE, 0xFB);
    /// <summary>
    /// Within 2 steps of CellPaleGrey in every channel, so one laid on the other hardly shows
    /// without an outline or shade between them.
    /// </summary>
    public static readonly SKColor NameField = new(0xF2, 0xEC, 0xFA);
    public static readonly SKColor EmptyPolaroidPink = new(0xFF, 0xE4, 0xEE);
    public static readonly SKColor EmptyPolaroidViolet = new(0xE8, 0xE0, 0xFF);
    public static readonly SKColor Twinkle = new(0xFF, 0xE7, 0x8A);

    // GameplayUiArt
    public static readonly SKColor ScoreBadgePlate = new(0xFF, 0xEE, 0xF4);
    public static readonly SKColor FlashLight = new(0xFF, 0xF6, 0xFA);

    // HomeArt
    public static readonly SKColor WallTop = new(0xF1, 0xE3, 0xFB);
    /// <summary>
    /// RoomPalette has a WallTop and a WallBottom too, with warmer values: its bottom is F7CBCF
    /// against FCDCE8 here. Taking the pair from two different palettes would give a wall that
    /// shifts in hue.
    /// </summary>
    public static readonly SKColor WallBottom = new(0xFC, 0xDC, 0xE8);
    public static readonly SKColor CardSky = new(0xD9, 0xEE, 0xFF);
    public static readonly SKColor CardPink = new(0xFF, 0xE2, 0xEE);
    public static readonly SKColor WallMint = new(0xC6, 0xEC, 0xDE);
    /// <summary>
    /// RoomPalette.FloorDark differs by just 2 steps in red and 4 in blue, so reading the wrong
    /// palette compiles and is barely visible until the two are tuned apart.
    /// </summary>
    public static readonly SKColor FloorDark = new(0xF4, 0xD6, 0xE6);
    public static readonly SKColor FloorRug = new(0xFF, 0xB5, 0xCD);
    public static readonly SKColor AwningWhite = new(0xF4, 0xEC, 0xF6);
    public static readonly SKColor LightSky = new(0xBF, 0xE0, 0xFF);
    public static readonly SKColor StringLightViolet = new(0xD8, 0xC8, 0xFF);
    /// <summary>
    /// Equal to RoomPalette.LightIndigo, B8A6F2, though nothing links the two fields.
    /// </summary>
    public static readonly SKColor LightIndigo = new(0xB8, 0xA6, 0xF2);
    /// <summary>
    /// The same value as RoomPalette.MirrorBow, FF6F9C, held separately, so retinting one does not
    /// retint the other.
    /// </summary>
    public static readonly SKColor SoftRose = new(0xFF, 0x6F, 0x9C);
    public static readonly SKColor Crown = new(0xFF, 0xF4, 0xD0);
    public static readonly SKColor SelfieCardViolet = new(0xE6, 0xD8, 0xFF);
    public static readonly SKColor SelfieCardMint = new(0xD4, 0xF4, 0xEA);
    /// <summary>
    /// SalonGlow has this RGB as well but with alpha B0, so the two are not interchangeable: this
    /// one covers what is beneath it completely.
    /// </summary>
    public static readonly SKColor CameraFlash = new(0xFF, 0xF0, 0xB0);
    public static readonly SKColor CameraGlassLightSky = new(0xB8, 0xE2, 0xFF);
    /// <summary>
    /// The middle of three glass tones that fall in every channel, from B8E2FF through 5C8ED8 to
    /// 2E3F8C. Keep it between its neighbours, or a blend through the three would no longer darken
    /// steadily.
    /// </summary>
    public static readonly SKColor CameraGlassSoftBlue = new(0x5C, 0x8E, 0xD8);
    public static readonly SKColor CameraGlassDeepBlue = new(0x2E, 0x3F, 0x8C);
    /// <summary>
    /// Lower in each channel than CameraGlassDeepBlue, the darkest of the glass tones, so a line in
    /// this colour still shows against the glass.
    /// </summary>
    public static readonly SKColor CameraOutline = new(0x2A, 0x30, 0x6A);
    public static readonly SKColor CardSparkleGlow = new(0xFF, 0xF4, 0xC0);
    public static readonly SKColor CardSparkleCore = new(0xFF, 0xEC, 0x9A);

    // PaletteArt
    public static readonly SKColor TrayBodyLight = new(0xFF, 0xF1, 0xF5);
    public static readonly SKColor TrayBodyPink = new(0xFB, 0xDD, 0xE8);
    public static readonly SKColor TrayWell = new(0xF8, 0xD8, 0xE4);
    /// <summary>
    /// Lies between TrayWell and TrayWellLight in every channel (F8D8E4, FDECF2, FFF6F9), so the
    /// three form a steady climb towards white.
    /// </summary>
    public static readonly SKColor TrayWellBlush = new(0xFD, 0xEC, 0xF2);
    public static readonly SKColor TrayWellLight = new(0xFF, 0xF6, 0xF9);
    /// <summary>
    /// Opaque as stored. ShapeKit.InnerShade uses the colour's alpha as given, so a gentler edge
    /// needs the colour faded by the caller, as HeadShape.PaintSkin does with 0.7.
    /// </summary>
    public static readonly SKColor TrayInnerShade = new(0xD8, 0x86, 0xA8);
    public static readonly SKColor TrayPearl = new(0xFF, 0xDD, 0xEA);
    public static readonly SKColor CellWhite = new(0xFB, 0xF6, 0xFF);
    public static readonly SKColor CellPaleViolet = new(0xEA, 0xE0, 0xFA);
    public static readonly SKColor LockFrost = new(0xF4, 0xEE, 0xFF);
    /// <summary>
    /// About 43 to 54 steps below LockFrost in red and green but only 19 in blue, so the edge reads
    /// as violet and not as grey.
    /// </summary>
    public static readonly SKColor LockFrostEdge = new(0xC9, 0xB8, 0xEC);
    public static readonly SKColor LockShackleOutline = new(0x7C, 0x86, 0xA0);
    public static readonly SKColor LockShackle = new(0xDD, 0xE4, 0xF0);
    public static readonly SKColor HintHandNail = new(0xFF, 0xC4, 0xD2);
    public static readonly SKColor HighlightRing = new(0xFF, 0xE2, 0x6A);

    // PlaceholderPhotoArt
    public static readonly SKColor PlaceholderCard = new(0xF4, 0xE6, 0xEE);
    public static readonly SKColor PlaceholderFrame = new(0xD9, 0xB8, 0xCB);
    public static readonly SKColor PlaceholderInk = new(0xB0, 0x7F, 0x9C);

    // PopupArt
    public static readonly SKColor Switched = new(0xF6, 0xF2, 0xFA);
    public static readonly SKColor CheckBox = new(0xF1, 0xEA, 0xFB);
    public static readonly SKColor EmptyStar = new(0xE4, 0xDA, 0xF2);
    public static readonly SKColor EmptyStarLight = new(0xF6, 0xF1, 0xFB);

    // SelfieArt
    public static readonly SKColor Hair = new(0x7A, 0x4A, 0x36);
    public static readonly SKColor HairLight = new(0xB0, 0x74, 0x52);
    /// <summary>
    /// Hair lies between HairLight and this one in every channel: red runs 176, 122, 78. A new hair
    /// colour means moving all three, since none is worked out from another.
    /// </summary>
    public static readonly SKColor HairDark = new(0x4E, 0x2C, 0x22);
    public static readonly SKColor EyeIris = new(0x8A, 0x5A, 0x3E);
    public static readonly SKColor EyeIrisDark = new(0x4E, 0x30, 0x22);
    /// <summary>
    /// Darker than both iris tones in every channel, with red at 42 against 78 in EyeIrisDark,
    /// which is what lets the pupil stand out.
    /// </summary>
    public static readonly SKColor EyePupil = new(0x2A, 0x18, 0x14);

    // SnowDecorArt
    public static readonly SKColor SnowShade = new(0xD6, 0xE4, 0xF8);
    /// <summary>
    /// Compared with SnowShade, red drops by 72 and blue by only 40, so the outline turns bluer as
    /// it darkens and snow keeps a cold edge.
    /// </summary>
    public static readonly SKColor SnowOutline = new(0x8E, 0xA6, 0xD0);
    public static readonly SKColor HollyLeaf = new(0x5C, 0xC0, 0x84);

    // StartupArt
    public static readonly SKColor Blossom = new(0xFF, 0xE6, 0xEF);
    public static readonly SKColor BlossomDeep = new(0xFB, 0xCB, 0xDC);
    /// <summary>
    /// Three golds share this name: F4C86A here, F7C85C in ItemPalette and F6C47E in RoomPalette.
    /// They are close enough that a mix-up is easy to miss.
    /// </summary>
    public static readonly SKColor Gold = new(0xF4, 0xC8, 0x6A);
    public static readonly SKColor GoldOutline = new(0xB8, 0x86, 0x2E);
    public static readonly SKColor Glass = new(0xD9, 0xEE, 0xFB);
    /// <summary>
    /// A much stronger tone than RoomPalette.Lilac, which is the pale E6D8F8, so the two cannot
    /// stand in for each other.
    /// </summary>
    public static readonly SKColor Lilac = new(0xC4, 0xA8, 0xF2);
    public static readonly SKColor LilacOutline = new(0x6B, 0x4F, 0xAA);
    public static readonly SKColor SalonBulb = new(0xFF, 0xF6, 0xD8);
    /// <summary>
    /// Alpha B0 is 176 of 255, about 69%. Given to ShapeKit.Glow, it starts at that strength in the
    /// centre, passes about 0.31 to Fade for the stop at 45% of the radius, and reaches nothing at
    /// the rim.
    /// </summary>
    public static readonly SKColor SalonGlow = new(0xFF, 0xF0, 0xB0, 0xB0);
    public static readonly SKColor SalonFrame = new(0xE6, 0xE0, 0xF0);
    public static readonly SKColor Panel = new(0xFF, 0xF4, 0xF8);

    // ToolButtonArt
    public static readonly SKColor Chrome = new(0xDD, 0xE6, 0xF2);
    public static readonly SKColor Water = new(0x7C, 0xC8, 0xF8);
    public static readonly SKColor Leaf = new(0x7E, 0xD0, 0x8A);
    public static readonly SKColor Bubble = new(0xD4, 0xEE, 0xFF);
    public static readonly SKColor BubbleOutline = new(0x7F, 0xB6, 0xE0);
    /// <summary>
    /// RoomPalette.LightPink is FF9CBE and ItemPalette.Pink is FF9CC2; just the blue channel
    /// separates the three.
    /// </summary>
    public static readonly SKColor LightPink = new(0xFF, 0x9C, 0xC4);
    public static readonly SKColor ShowerPipe = new(0xA8, 0xD8, 0xF0);
    public static readonly SKColor ShowerHead = new(0x9F, 0xCF, 0xF4);
    /// <summary>
    /// Deeper than the towel of the same name in RoomPalette, FFC2D4, and TowelMint differs between
    /// the palettes in the same way.
    /// </summary>
    public static readonly SKColor TowelRose = new(0xFF, 0xB0, 0xC8);
    public static readonly SKColor TowelMint = new(0x9E, 0xE3, 0xCB);
    public static readonly SKColor DryerAccent = new(0xFF, 0x8F, 0xB8);
    public static readonly SKColor Comb = new(0xFF, 0xAE, 0x8A);
    public static readonly SKColor ScissorsBlade = new(0xD8, 0xE2, 0xF0);
    public static readonly SKColor SoftGold = new(0xFF, 0xD4, 0x6E);
    public static readonly SKColor TonicGlass = new(0xE6, 0xDC, 0xFF);
    public static readonly SKColor TonicPotion = new(0x7E, 0xE0, 0xA8);
    public static readonly SKColor DeepLavender = new(0x8E, 0x78, 0xC8);
    public static readonly SKColor TwinkleWarm = new(0xFF, 0xE0, 0x7A);
    public static readonly SKColor TwinkleOutline = new(0xD9, 0x9A, 0x2A);
    public static readonly SKColor PlateOutline = new(0x8A, 0x96, 0xB0);
    public static readonly SKColor CrimperLilac = new(0xB8, 0x9C, 0xF0);
    public static readonly SKColor StraightenerIron = new(0x8C, 0xCF, 0xF5);
    public static readonly SKColor CurlingIron = new(0xFF, 0x9F, 0x8C);
    public static readonly SKColor CurlingIronBarrel = new(0xB0, 0xBC, 0xD2);
    /// <summary>
    /// Takes 52 from the barrel's red and green and 44 from its blue, so the outline is the same
    /// steel tone, only darker.
    /// </summary>
    public static readonly SKColor CurlingIronOutline = new(0x7C, 0x88, 0xA6);
    public static readonly SKColor SpiralWand = new(0x8E, 0xDC, 0xC8);
    public static readonly SKColor SpiralWandConePaleLilac = new(0xF2, 0xD8, 0xF6);
    public static readonly SKColor SpiralWandConeSoftLilac = new(0xC9, 0xA8, 0xE0);
    public static readonly SKColor SpiralWandOutline = new(0x8A, 0x66, 0xB0);
    /// <summary>
    /// The wand's tones fall in every channel from the pale cone to the soft cone, then this
    /// groove, then the outline: green runs 216, 168, 124, 102. Keep the groove between the soft
    /// cone and the outline so both stay distinct from it.
    /// </summary>
    public static readonly SKColor SpiralWandGroove = new(0xB2, 0x7C, 0xD8);
    public static readonly SKColor SprayCanMetal = new(0xE4, 0xEA, 0xF4);
    public static readonly SKColor SprayCanMetalEdge = new(0x8C, 0x96, 0xAE);
    public static readonly SKColor LightBlue = new(0xB8, 0xC2, 0xD6);

    // UiKit
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xF1);
    /// <summary>
    /// A pinker and slightly darker step down from Cream: green falls by 18, red by 7 and blue by
    /// 5.
    /// </summary>
    public static readonly SKColor CreamShade = new(0xF8, 0xE6, 0xEC);
    public static readonly SKColor ShadowTone = new(0x7A, 0x3E, 0x6A);

    // PaletteArt: the unlock button's well
    public static readonly SKColor UnlockWell = new(0xFF, 0xF4, 0xEC, 0xE8);
}
