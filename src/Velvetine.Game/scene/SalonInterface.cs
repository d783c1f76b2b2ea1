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

    private const float IconSize = 150f;
    private const float IconStep = 170f;
    private const float IconRowGap = 160f;
    private const float IconMargin = 18f;
    private const int IconsPerRow = 6;
    private const float ButtonFontSize = 52f;

    private static readonly Vector2 ReplayPosition = new(-36f, -36f);
    private static readonly Vector2 ReplaySize = new(300f, 130f);
    private static readonly Vector2 IconPanelSize = new(1040f, 2f * IconRowGap + IconMargin);
    private static readonly Vector2 IconPanelPosition = new(0f, 24f);
    private static readonly Vector2 PaletteSize = new(1080f, 420f);
    private static readonly ColorRgba IconPanelColor = new(1f, 1f, 1f, 0.55f);
    private static readonly ColorRgba ButtonLabel = ColorRgba.FromBytes(0x8A, 0x2E, 0x5C);

    private static readonly ACCESSORIES_TYPE[] DraggedKinds =
        [ACCESSORIES_TYPE.glasses, ACCESSORIES_TYPE.hat, ACCESSORIES_TYPE.necklace, ACCESSORIES_TYPE.earring];

    public static UIController Create(World world, SalonSprites sprites)
    {
        var ui = UiBuilder.ForNewCanvas(world, CanvasName);
        var screen = ui.Rect(GamePlayName, ui.Root, UiPlace.Fill()).SceneObject;
        var replay = ReplayButton(ui, screen, sprites);
        var gamePlay = screen.AddComponent<GamePlayUIController>(controller => controller.btnReplay = replay);
        replay.OnClick += gamePlay.OnClickReplay;

        ui.Rect(nameof(PageSwiper), screen, UiPlace.At(UiAnchor.Bottom, Vector2.Zero, PaletteSize)).SceneObject.AddComponent<PageSwiper>();
        IconRow(ui, screen, sprites);
        var tutorial = ui.Rect(nameof(UIController.tutorialController), ui.Root, UiPlace.Fill()).SceneObject.AddComponent<TutorialController>();

        var canvas = ui.Root.GetComponent<Canvas>();
        return ui.Root.AddComponent<UIController>(controller =>
        {
            controller.GamePlayUI = gamePlay;
            controller.tutorialController = tutorial;
            controller.canvas = canvas;
        });
    }

    private static Button ReplayButton(UiBuilder ui, SceneObject screen, SalonSprites sprites)
    {
        var place = UiPlace.At(UiAnchor.TopRight, ReplayPosition, ReplaySize);
        var button = ui.Button(nameof(GamePlayUIController.btnReplay), screen, place, sprites.Named(InterfaceArt.ButtonName));
        ui.Text("label", button.SceneObject, UiPlace.Fill(), "Replay", new TextStyle(ButtonFontSize, TextAlignment.MiddleCenter, Bold: true), ButtonLabel);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>Two rows of icons, named "icon_&lt;kind&gt;_&lt;id&gt;", on a light panel along the bottom.</summary>
    private static void IconRow(UiBuilder ui, SceneObject screen, SalonSprites sprites)
    {
        var panel = ui.Image(IconRowName, screen, UiPlace.At(UiAnchor.Bottom, IconPanelPosition, IconPanelSize), null, IconPanelColor).SceneObject;
        var slot = 0;
        foreach (var kind in DraggedKinds)
        {
            var order = SortOrder(kind);
            for (var i = 0; i < IconsPerKind; i++, slot++)
            {
                var id = order[i];
                var column = slot % IconsPerRow;
                var row = slot / IconsPerRow;
                var position = new Vector2((column - ((IconsPerRow - 1) / 2f)) * IconStep, IconMargin + ((1 - row) * IconRowGap));
                var icon = ui.Image($"icon_{kind}_{id}", panel, UiPlace.At(UiAnchor.Bottom, position, new Vector2(IconSize)), sprites.AccessoryIcon(kind, id));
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
