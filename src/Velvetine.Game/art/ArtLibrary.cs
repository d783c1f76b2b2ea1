using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Effects;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Art.Rooms;
using Velvetine.Game.Data;

namespace Velvetine.Game.Art;

/// <summary>
/// Every sprite the game draws for itself, made once per run: the families are painted in parallel, packed into
/// atlases and kept until the process ends. <see cref="Load"/> is safe to call from any thread; the first call pays
/// for the drawing of what the home screen shows. The pictures only later screens show are painted when first drawn,
/// or ahead of that (<see cref="Sprite.PaintAhead"/>), each group on pages of its own: a character's faces other than
/// the two of her home card, each photo background with its icon, and the Christmas salon and photo room.
/// </summary>
public sealed class ArtLibrary
{
    public const int HairColorCount = 12;
    public const int HairStyleCount = HairArt.StyleCount;
    public const int FaceTypeCount = 9;
    public const int CharacterCount = CharacterLooks.Count;

    /// <summary>The selfie face's mask: the shared head outline, opaque inside; its pivot sits at the head's centre, like a face's.</summary>
    public const string FaceMaskName = CharacterArt.FaceMaskName;

    /// <summary>The portrait of the home screen's special card: a fashion doll of the game's own, with a centred pivot.</summary>
    public const string DollCardName = DollCardArt.Name;

    public const int AccessoryKindCount = AccessoryArt.KindCount;
    public const int ThemeCount = ThemeNames.Count;
    public const int BubbleKindCount = BubbleArt.KindCount;
    public const int FireWorkCount = DecorArt.FireWorkCount;

    /// <summary>How far a spray's colour leans from its hair colour's base towards its shade.</summary>
    private const float SprayDepth = 0.25f;

    /// <summary>The faces a home card shows (the open eyes and the wink), painted with the rest of the home screen.</summary>
    private static readonly int[] HomeFaceTypes = [(int)FACE_TYPE.normal, (int)FACE_TYPE.wink1];

    private static readonly Lazy<ArtLibrary> Shared = new(Draw, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Sprite[][] _hairStyles;
    private readonly IReadOnlyList<DeferredArt> _deferred;
    private readonly List<Texture> _atlases;
    private readonly Queue<Texture> _freshPages = new();

    private ArtLibrary(Dictionary<string, Sprite> sprites)
    {
        // Strands find their style by sprite name, so every colour's style sprites carry the bare style name.
        _hairStyles = new Sprite[HairColorCount][];
        for (int color = 0; color < HairColorCount; color++)
        {
            _hairStyles[color] = new Sprite[HairStyleCount];
            for (int style = 0; style < HairStyleCount; style++)
            {
                string key = HairArt.StyleKey(color, style);
                var packed = sprites[key];
                var named = new Sprite(packed.Texture, packed.Rect, packed.Pivot, HairArt.StyleNames[style], packed.PixelsPerUnit);
                sprites[key] = named;
                _hairStyles[color][style] = named;
            }
        }

        _atlases = sprites.Values.Select(s => s.Texture).Distinct().OrderBy(t => t.Name, StringComparer.Ordinal).ToList();
        _deferred = DeferredGroups(Packed);
        foreach (var group in _deferred)
        {
            foreach (var sprite in group.Sprites)
            {
                sprites.Add(sprite.Name, sprite);
            }
        }

        _sprites = sprites;
        HairColors = ArtPalette.Hair
            .Select(h => new Vector4(h.Base.Red / 255f, h.Base.Green / 255f, h.Base.Blue / 255f, 1f))
            .ToArray();
        SprayColors = ArtPalette.Hair
            .Select(h => ArtPalette.Mix(h.Base, h.Shade, SprayDepth))
            .Select(c => new Vector4(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1f))
            .ToArray();
    }

    /// <summary>The style sprite names by style index (0 "bigCurlyL2" to 14 "twistS").</summary>
    public static IReadOnlyList<string> HairStyleNames => HairArt.StyleNames;

    /// <summary>The atlas textures behind every sprite painted so far: those of the home screen, then each group painted since.</summary>
    public IReadOnlyList<Texture> Atlases
    {
        get
        {
            lock (_atlases)
            {
                return _atlases.ToArray();
            }
        }
    }

    /// <summary>The keys <see cref="Get"/> accepts.</summary>
    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>The hair colours by colour number, as RGBA from 0 to 1.</summary>
    public IReadOnlyList<Vector4> HairColors { get; }

    /// <summary>
    /// The twelve colour sprays by colour index, as RGBA from 0 to 1: each the hair colour it dyes to, a shade deeper
    /// so that the mist shows against light hair and backdrops.
    /// </summary>
    public IReadOnlyList<Vector4> SprayColors { get; }

    /// <summary>How many items an accessory kind has (kinds in accessory-kind order: glasses, necklace, hat, clothes, earring).</summary>
    public static int AccessoryCount(int kind) => AccessoryArt.Count(kind);

    /// <summary>How many photo backgrounds there are; background 0 is the plain studio.</summary>
    public static int PhotoBackgroundCount => BackgroundArt.Count;

    /// <summary>The library of this run, drawn on first use.</summary>
    public static ArtLibrary Load() => Shared.Value;

    /// <summary>
    /// A sprite by key. Hair style sprites are keyed "hair_&lt;colour&gt;_&lt;style name&gt;" and named by the style name alone.
    /// </summary>
    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite named '{name}'.");

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => _sprites.TryGetValue(name, out sprite);

    /// <summary>The 15 style sprites of a hair colour, in style index order.</summary>
    public IReadOnlyList<Sprite> HairStyles(int color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(color);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(color, HairColorCount);
        return _hairStyles[color];
    }

    /// <summary>The falling cut-hair snippet of a hair colour.</summary>
    public Sprite HairCut(int color) => Get(HairArt.CutName(color));

    /// <summary>
    /// The face sprite of a face type (0 to 8, in face-type order) for a character (0 to 15), named
    /// "face_&lt;type&gt;_&lt;id&gt;". It covers the middle of the head and lies on the head sprite pixel for pixel.
    /// </summary>
    public Sprite Face(int type, int charId)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(type);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(type, FaceTypeCount);
        ArgumentOutOfRangeException.ThrowIfNegative(charId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(charId, CharacterCount);
        return Get(FaceArt.Name(type, charId));
    }

    /// <summary>The layout of a character template (0 to 15).</summary>
    public CharacterLayout Character(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, CharacterCount);
        return CharacterTemplates.All[id];
    }

    /// <summary>The selfie face's mask sprite, <see cref="FaceMaskName"/>.</summary>
    public Sprite FaceMask => Get(FaceMaskName);

    /// <summary>
    /// An accessory as worn, keyed "acc_&lt;kind&gt;_&lt;id&gt;": its pivot sits on the kind's slot (the earring pair on the
    /// one earring slot), clothes on the character's root. Clothes id n below <see cref="CharacterCount"/> is character
    /// n's own outfit, the very sprite its template wears.
    /// </summary>
    public Sprite Accessory(int kind, int id) => Get(AccessoryArt.WornName(kind, id));

    /// <summary>An accessory's bag icon, keyed "accIcon_&lt;kind&gt;_&lt;id&gt;", 180 pixels square.</summary>
    public Sprite AccessoryIcon(int kind, int id) => Get(AccessoryArt.IconName(kind, id));

    /// <summary>The salon backdrop of a theme (0 everyday, 1 Christmas).</summary>
    public Sprite Backdrop(int theme) => Get(ThemeNames.Backdrop(theme));

    /// <summary>The blurred salon backdrop of a theme.</summary>
    public Sprite BackdropBlur(int theme) => Get(ThemeNames.BackdropBlur(theme));

    /// <summary>The photo room of a theme.</summary>
    public Sprite PhotoRoom(int theme) => Get(ThemeNames.PhotoRoom(theme));

    /// <summary>The arched window of the photo room through which a photo background shows.</summary>
    public Sprite PhotoRoomMask => Get(PhotoMaskArt.PhotoRoomName);

    /// <summary>The capture frame's opening, which cuts the photo background in the photo result.</summary>
    public Sprite CaptureMask => Get(PhotoMaskArt.CaptureName);

    /// <summary>All around the capture frame's opening, where the photo result covers the character with the room.</summary>
    public Sprite FrameSurroundMask => Get(PhotoMaskArt.SurroundName);

    /// <summary>A photo background, keyed "photoBg_&lt;id&gt;": the screen's size, pivot in the centre.</summary>

    public Sprite PhotoBackground(int id) => Get(BackgroundArt.Name(id));

    /// <summary>A photo background's icon in the background bag, keyed "photoBgIcon_&lt;id&gt;".</summary>
    public Sprite PhotoBackgroundIcon(int id) => Get(BackgroundArt.IconName(id));

    /// <summary>A shampoo bubble by kind (0 to 4).</summary>
    public Sprite Bubble(int kind) => Get(BubbleArt.Name(kind));

    /// <summary>The styling chair, drawn behind the character with its pivot on the character's root.</summary>
    public Sprite Chair => Get(DecorArt.ChairName);

    /// <summary>The styling table with its bottles, pivot at the middle of its wheels.</summary>
    public Sprite Table => Get(DecorArt.TableName);

    /// <summary>One of the firework bursts of the photo.</summary>
    public Sprite FireWork(int index) => Get(DecorArt.FireWorkName(index));

    /// <summary>A particle or effect sprite.</summary>
    public Sprite Effect(EffectSprite sprite) => Get(EffectArt.Name(sprite));

    /// <summary>The picture of a tool or spray in the hand, its pivot on the working end.</summary>
    public Sprite HeldTool(ITEM_TYPE tool) => Get(HeldToolArt.Name(tool));

    /// <summary>The held scissors with their blades shut.</summary>
    public Sprite HeldScissorsClosed => Get(HeldToolArt.ClosedScissorsName);

    /// <summary>
    /// Takes the next atlas page packed since the library was made (a group painted on demand), for a back end to copy
    /// before the frame that draws from it; false when none is waiting.
    /// </summary>
    public bool TryTakeFreshPage([NotNullWhen(true)] out Texture? page)
    {
        lock (_atlases)
        {
            return _freshPages.TryDequeue(out page);
        }
    }

    /// <summary>Paints every group still waiting for a screen, and waits for them.</summary>
    public void PaintEverything()
    {
        foreach (var group in _deferred)
        {
            group.Start();
        }

        foreach (var group in _deferred)
        {
            group.Finish();
        }
    }

    /// <summary>Paints and packs the home screen's art afresh; <see cref="Load"/> keeps the first result for the run.</summary>
    internal static ArtLibrary Draw()
    {
        NativeHeap.GiveLargeBlocksBack();
        var drawn = ArtPainter.Paint(Longest()).Concat(ArtPainter.Paint(Families())).ToList();

        var builder = new TextureAtlasBuilder();
        try
        {
            foreach (var entry in drawn)
            {
                builder.Add(entry);
            }

            return new ArtLibrary(new Dictionary<string, Sprite>(builder.Build("art"), StringComparer.Ordinal));
        }
        finally
        {
            foreach (var entry in drawn)
            {
                entry.Bitmap.Dispose();
            }

            NativeHeap.ReturnFreePages();
        }
    }

    /// <summary>
    /// The longest jobs, started together while every worker is free: the screen-sized pictures, painted in bands on all
    /// cores, the hair, one style or colour per worker, and the doll card, the longest that paints on one thread. Once
    /// the many other jobs run, no worker is free to take a band, and the salon alone would outlast everything else.
    /// </summary>
    private static List<Func<IEnumerable<AtlasEntry>>> Longest()
    {
        return [SalonArt.Draw, DollCardArt.Draw, HairArt.DrawAll, PhotoRoomArt.Draw, UiArtFamilies.Backdrop];
    }

    /// <summary>Every other drawing job, roughly the longest first, so that no long one is left to run on alone at the end.</summary>
    private static List<Func<IEnumerable<AtlasEntry>>> Families()
    {
        var families = UiArtFamilies.Pieces.ToList();
        families.AddRange(HeldToolArt.Jobs());
        families.AddRange(AccessoryArt.Jobs(AccessoryArt.Clothes));
        families.Add(DecorArt.Draw);
        families.AddRange(CharacterArt.Families(HomeFaceTypes));
        foreach (int kind in new[] { AccessoryArt.Hat, AccessoryArt.Earring, AccessoryArt.Glasses, AccessoryArt.Necklace })
        {
            families.AddRange(AccessoryArt.Jobs(kind));
        }

        families.AddRange([InterfaceArt.Draw, BubbleArt.Draw, EffectArt.Draw, PhotoMaskArt.Draw]);
        return families;
    }

    /// <summary>The groups painted only once a screen needs them; <paramref name="packed"/> hears of each one's pages.</summary>
    private static List<DeferredArt> DeferredGroups(Action<IReadOnlyList<Texture>> packed)
    {
        var groups = new List<DeferredArt>();
        var laterFaces = Enumerable.Range(0, FaceTypeCount).Except(HomeFaceTypes).ToArray();
        foreach (var look in CharacterLooks.All)
        {
            groups.Add(new DeferredArt(
                $"art_faces{look.Id}",
                laterFaces.Select(type => FaceArt.Name(type, look.Id)).ToArray(),
                [() => CharacterArt.DrawFaces(look, laterFaces)],
                packed));
        }

        foreach (int id in Enumerable.Range(0, BackgroundArt.Count))
        {
            groups.Add(new DeferredArt($"art_photoBg{id}", [BackgroundArt.Name(id), BackgroundArt.IconName(id)], [() => BackgroundArt.Draw(id)], packed));
        }

        groups.Add(new DeferredArt(
            "art_christmas",
            [ThemeNames.Backdrop(ThemeNames.Christmas), ThemeNames.BackdropBlur(ThemeNames.Christmas), ThemeNames.PhotoRoom(ThemeNames.Christmas)],
            [SalonArt.DrawChristmas, PhotoRoomArt.DrawChristmas],
            packed));
        return groups;
    }

    private void Packed(IReadOnlyList<Texture> pages)
    {
        lock (_atlases)
        {
            _atlases.AddRange(pages);
            foreach (var page in pages)
            {
                _freshPages.Enqueue(page);
            }
        }
    }
}
