using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Scene;

/// <summary>
/// The salon's interface on the 1080 × 1920 reference canvas: the gameplay screen with its replay button (hidden until a
/// tool is used), the palette's place at the bottom, the tutorial overlay, and a row of accessory icons to drag onto the
/// character until the palette's accessory pages exist. All of it lies below the play area's limit except the button.
/// </summary>
internal static class SalonInterface
{
    public const string CanvasName = "Canvas";
    public const string GamePlayName = "GamePlayUI";
    public const string IconRowName = "accessoryIcons";

    /// <summary>Icons of each draggable kind in the row: the first ones of the kind's palette order.</summary>
    public const int IconsPerKind = 3;

    private const float CellSize = 156f;
    private const float IconInset = 14f;
    private const float CellStep = 170f;
    private const float RowGap = 176f;
    private const float FirstRowBottom = 60f;
    private const int IconsPerRow = 6;

    private static readonly Vector2 ReplayPosition = new(-36f, -36f);
    private static readonly Vector2 ReplaySize = new(170f, 170f);

    /// <summary>The palette's tray along the bottom: its top is the play area's limit, the row of icons lies on it.</summary>
    private static readonly Vector2 PaletteSize = new(1080f, 560f);

    private static readonly ACCESSORIES_TYPE[] DraggedKinds =
        [ACCESSORIES_TYPE.glasses, ACCESSORIES_TYPE.hat, ACCESSORIES_TYPE.necklace, ACCESSORIES_TYPE.earring];

    public static UIController Create(World world, ArtLibrary art)
    {
        var ui = UiBuilder.ForNewCanvas(world, CanvasName);
        var screen = ui.Rect(GamePlayName, ui.Root, UiPlace.Fill()).SceneObject;
        var replay = ReplayButton(ui, screen, art);
        var gamePlay = GameplayBuilder.Build(ui, screen, art, replay);

        // The palette takes every drag that ends on it for a page swipe, so the stand-in tray and its icons lie beside it.
        var place = UiPlace.At(UiAnchor.Bottom, Vector2.Zero, PaletteSize);
        var tray = ui.Image("paletteTray", screen, place, art.Get(UiSprites.PaletteTray));
        ui.Rect(nameof(PageSwiper), screen, place).SceneObject.AddComponent<PageSwiper>();
        IconRow(ui, tray.SceneObject, art);
        var tutorial = ui.Rect(nameof(UIController.tutorialController), ui.Root, UiPlace.Fill()).SceneObject.AddComponent<TutorialController>();

        var canvas = ui.Root.GetComponent<Canvas>();
        return ui.Root.AddComponent<UIController>(controller =>
        {
            controller.GamePlayUI = gamePlay;
            controller.tutorialController = tutorial;
            controller.canvas = canvas;
        });
    }

    private static Button ReplayButton(UiBuilder ui, SceneObject screen, ArtLibrary art)
    {
        var place = UiPlace.At(UiAnchor.TopRight, ReplayPosition, ReplaySize);
        var button = ui.Button(nameof(GamePlayUIController.btnReplay), screen, place, art.Get(UiSprites.ButtonReplay));
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>Two rows of icons, named "icon_&lt;kind&gt;_&lt;id&gt;", each in a bag cell that stays while its icon is dragged, on the palette's tray.</summary>
    private static void IconRow(UiBuilder ui, SceneObject tray, ArtLibrary art)
    {
        var panel = ui.Rect(IconRowName, tray, UiPlace.Fill()).SceneObject;
        var cell = art.Get(UiSprites.BagCell);
        var slot = 0;
        foreach (var kind in DraggedKinds)
        {
            var order = SortOrder(kind);
            for (var i = 0; i < IconsPerKind; i++, slot++)
            {
                var id = order[i];
                var column = slot % IconsPerRow;
                var row = slot / IconsPerRow;
                var position = new Vector2((column - ((IconsPerRow - 1) / 2f)) * CellStep, FirstRowBottom + ((1 - row) * RowGap));
                var cellImage = ui.Image($"cell{slot}", panel, UiPlace.At(UiAnchor.Bottom, position, new Vector2(CellSize)), cell);
                var icon = ui.Image($"icon_{kind}_{id}", cellImage.SceneObject, UiPlace.Fill(IconInset), art.AccessoryIcon((int)kind, id));
                icon.PreserveAspect = true;
                icon.SceneObject.AddComponent<AccessoriesController>(controller =>
                {
                    controller.accType = kind;
                    controller.accID = id;
                });
            }
        }

        panel.AddComponent<AccessoryIconRow>();
    }

    private static int[] SortOrder(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => Configs.SORT_LIST_GLASSESS,
        ACCESSORIES_TYPE.necklace => Configs.SORT_LIST_NECK,
        ACCESSORIES_TYPE.hat => Configs.SORT_LIST_HAT,
        _ => Configs.SORT_LIST_EARRING,
    };
}
