using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Audio;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Palette;

/// <summary>
/// The salon as far as the palette sees it: services, profile, audio, a catalog of plain item pictures (every id of
/// every kind, eleven backgrounds), a salon controller with a character that wears clothes, the gameplay screen,
/// the tutorial and the palette itself. The player has done both tutorials, so no tutorial locks the palette.
/// </summary>
internal sealed class PaletteScene
{
    /// <summary>Items per accessory kind, in kind order: glasses, necklaces, hats, clothes, earrings.</summary>
    public static readonly int[] ItemCounts = [15, 15, 19, 21, 20];

    public const int BackgroundCount = 11;

    private PaletteScene(World world)
    {
        World = world;
        Zelt_Services.Start(world, new ServiceScreenBuilder());
        _ = new DataManager(PreferenceStore.Default) { IsDoneItemTut = 1, IsDoneAccessoryTut = 1 };
        Profile = new UserData(world.Clock);
        Profile.initDataStart();
        Audio = AudioBuilder.Build(world);
        Catalog = BuildCatalog(world, ArtLibrary.Load());
        Salon = world.CreateObject("GameController").AddComponent<GameController>();
        Salon.BG = world.CreateObject("BG").AddComponent<SpriteRenderer>();
        Character = BuildCharacter(world);
        Salon.character = Character;
        Salon.characterNode = Character.SceneObject;
        Salon.charIDChoice = 0;
        var ui = UiBuilder.ForNewCanvas(world, "Canvas");
        GamePlayUI = ui.Root.AddComponent<GamePlayUIController>();
        Tutorial = ui.Root.AddComponent<TutorialController>();
        Palette = PaletteBuilder.Build(ui, ArtLibrary.Load(), Salon, GamePlayUI, Tutorial);
    }

    public World World { get; }

    public UserData Profile { get; }

    public AudioManager Audio { get; }

    public GameReference Catalog { get; }

    public GameController Salon { get; }

    public CharController Character { get; }

    public GamePlayUIController GamePlayUI { get; }

    public TutorialController Tutorial { get; }

    public PageSwiper Palette { get; }

    /// <summary>Every analytics event sent or waiting, in order.</summary>
    public string[] Events => [.. FirebaseManager.Instance!.SentEvents, .. FirebaseManager.Instance.QueuedEvents];

    /// <summary>Builds the scene in <paramref name="world"/>; <paramref name="beforePalette"/> may edit the profile first.</summary>
    public static PaletteScene Build(World world, Action<UserData>? beforePalette = null)
    {
        if (beforePalette is null)
        {
            return new PaletteScene(world);
        }

        var profile = new UserData(world.Clock);
        profile.initDataStart();
        beforePalette(profile);
        profile.saveData();
        return new PaletteScene(world);
    }

    public ItemController Tool(ITEM_TYPE type) => Palette.ToolButton(type)!;

    private static GameReference BuildCatalog(World world, ArtLibrary art)
    {
        var catalog = world.CreateObject("GameReference").AddComponent<GameReference>();
        for (var kind = 0; kind < ItemCounts.Length; kind++)
        {
            var ids = Enumerable.Range(0, ItemCounts[kind]).ToArray();
            catalog.accList.Add(new accessoriesType
            {
                type = (ACCESSORIES_TYPE)kind,
                accSprList = [.. ids.Select(id => art.Accessory(kind, id))],
                accInBoxSprList = [.. ids.Select(id => art.AccessoryIcon(kind, id))],
            });
        }

        for (var background = 0; background < BackgroundCount; background++)
        {
            catalog.bgList.Add(new bgCapture { bgSprList = art.PhotoBackground(background), bgIconSprList = art.PhotoBackgroundIcon(background) });
        }

        return catalog;
    }

    private static CharController BuildCharacter(World world)
    {
        var root = world.CreateObject("character");
        var clothes = world.CreateObject("clothes", root).AddComponent<SpriteRenderer>();
        clothes.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        var photoBackground = world.CreateObject("photoBackground", root).AddComponent<BackgroundCaptureController>();
        return root.AddComponent<CharController>(character =>
        {
            character.clothes = clothes;
            character.bgCaptureController = photoBackground;
        });
    }
}
