using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Effects;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Builders;

/// <summary>
/// The salon's world objects: backdrop and its blurred copy, photo room, decor, the character holder, the pointer
/// object, the effects that follow it, the templates the pool copies, and the salon controller that holds them all.
/// </summary>
internal static class SalonObjects
{
    private const int PhotoRoomOrder = 2;
    private const int PhotoBackgroundOrder = 3;

    /// <summary>The tool in hand draws over every particle of the stroke.</summary>
    private const int HeldToolOrder = 100;

    /// <summary>Where the styling table stands, on the floor at the character's right.</summary>
    private static readonly Vector3 TablePosition = new(4.5f, -6.6f, 0f);

    /// <summary>The photo room's window, over the studio wall behind the character's head and shoulders.</summary>
    private static readonly Vector2 PhotoRoomWindowCentre = new(0f, 1.2f);

    public static GameController Create(World world, ArtLibrary art)
    {
        var backdrop = Backdrop(world, nameof(GameController.BG), art.Backdrop(0), 0);
        var blurred = Backdrop(world, nameof(GameController.BGBlur), art.BackdropBlur(0), 1);
        blurred.SceneObject.SetActive(false);
        var photoRoom = Backdrop(world, nameof(GameController.photoRoom), art.PhotoRoom(0), PhotoRoomOrder);
        photoRoom.SceneObject.SetActive(false);

        // The chair stands behind the character with its pivot on the character's root, which sits at the origin.
        var chair = Decor(world, nameof(GameController.chair), art.Chair, Vector3.Zero);
        chair.SetActive(false);
        var table = Decor(world, nameof(GameController.table), art.Table, TablePosition);
        table.SetActive(false);
        var fireWork = SalonEffects.FireWork(world, art);

        var characterHolder = world.CreateObject(nameof(GameController.characterHolder));
        var pointer = Pointer(world, art);
        var effects = SalonEffects.Holder(world, art);
        var airStream = SalonEffects.AirStream(world, art);
        var itemSparkles = SalonEffects.ItemSparkles(world, art);

        world.CreateObject(nameof(ToolShortcuts)).AddComponent<ToolShortcuts>();
        return world.CreateObject(nameof(GameController)).AddComponent<GameController>(salon =>
        {
            salon.BG = backdrop;
            salon.BGBlur = blurred;
            salon.photoRoom = photoRoom;
            salon.bgList = ByTheme(art.Backdrop);
            salon.bgBlurList = ByTheme(art.BackdropBlur);
            salon.photoRoomList = ByTheme(art.PhotoRoom);
            salon._playerParticle = airStream;
            salon._effectleHolder = effects;
            salon.effectItemController = itemSparkles;
            salon._mouseObject = pointer;
            salon.characterHolder = characterHolder;
            salon.bubblePrefabs = BubbleTemplateBuilder.Build(world, art);
            salon.accessoriesPrefab = AccessoryTemplate(world);
            salon.backgroundCaptureControllerPrefab = BackgroundCaptureTemplate(world, art);
            salon.chair = chair;
            salon.table = table;
            salon.fireWork = fireWork;
        });
    }

    private static List<Sprite> ByTheme(Func<int, Sprite> sprite) => [.. Enumerable.Range(0, ArtLibrary.ThemeCount).Select(sprite)];

    private static SpriteRenderer Backdrop(World world, string name, Sprite sprite, int order) =>
        world.CreateObject(name).AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingLayerName = SortingLayerNames.Background;
            renderer.SortingOrder = order;
        });

    private static SceneObject Decor(World world, string name, Sprite sprite, Vector3 position)
    {
        var decor = world.CreateObject(name);
        decor.Transform.LocalPosition = position;
        decor.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingLayerName = SortingLayerNames.Default;
        });
        return decor;
    }

    /// <summary>
    /// The pointer object: a root, hidden until a press, with the "Player" trigger strands and face notice, and the
    /// picture of the tool in hand on the object itself (its children are the carried accessory alone).
    /// </summary>
    private static SceneObject Pointer(World world, ArtLibrary art)
    {
        var pointer = world.CreateObject(nameof(GameController._mouseObject));
        pointer.Tag = SalonTags.Player;
        pointer.Layer = SalonScene.PointerLayer;
        pointer.AddComponent<BoxTrigger>(trigger => trigger.Size = SalonScene.PointerSize);
        var picture = pointer.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.SortingLayerName = SortingLayerNames.Effects;
            renderer.SortingOrder = HeldToolOrder;
        });
        pointer.AddComponent<HeldTool>(held =>
        {
            held.picture = picture;
            held.toolSprites = HeldToolArt.Tools.ToDictionary(tool => tool, art.HeldTool);
            held.scissorsClosed = art.HeldScissorsClosed;
        });
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>An accessory as worn or carried: its sprite, its pick-up collider (off until worn) on the accessories layer.</summary>
    private static SceneObject AccessoryTemplate(World world)
    {
        var template = world.CreateDetached(nameof(GameController.accessoriesPrefab));
        template.Layer = SalonScene.AccessoriesLayer;
        var renderer = template.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = SortingLayerNames.Hat;
            r.SortingOrder = AccInGameController.WornOrder;
        });
        var collider = template.AddComponent<BoxTrigger>(t => t.Enabled = false);
        template.AddComponent<AccInGameController>(accessory =>
        {
            accessory.spriteRenderer = renderer;
            accessory.boxCol = collider;
        });
        return template;
    }

    /// <summary>
    /// A character's photo background: the picture behind the character, shown only inside the active one of its two
    /// masks (the photo room's window, or the capture frame's opening around the photo).
    /// </summary>
    private static SceneObject BackgroundCaptureTemplate(World world, ArtLibrary art)
    {
        var template = world.CreateDetached(nameof(GameController.backgroundCaptureControllerPrefab));
        var photoRoomMask = PhotoMask(world, template, nameof(BackgroundCaptureController._maskPhotoRoom), art.PhotoRoomMask, PhotoRoomWindowCentre);
        var captureMask = PhotoMask(world, template, nameof(BackgroundCaptureController._maskCapture), art.CaptureMask, CharacterTemplateBuilder.PhotoFrameCentre);
        var background = world.CreateObject(nameof(BackgroundCaptureController._background), template);
        var picture = world.CreateObject(nameof(BackgroundCaptureController._backgroundSprite), background).AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = art.PhotoBackground(0);
            renderer.SortingLayerName = SortingLayerNames.Background;
            renderer.SortingOrder = PhotoBackgroundOrder;
            renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        template.AddComponent<BackgroundCaptureController>(controller =>
        {
            controller._maskPhotoRoom = photoRoomMask;
            controller._maskCapture = captureMask;
            controller._background = background.Transform;
            controller._backgroundSprite = picture;
        });
        return template;
    }

    /// <summary>A mask that cuts only the photo background, which draws just in front of the photo room.</summary>
    private static SceneObject PhotoMask(World world, SceneObject parent, string name, Sprite sprite, Vector2 position)
    {
        var mask = world.CreateObject(name, parent);
        mask.Transform.LocalPosition = new Vector3(position, 0f);
        mask.AddComponent<SpriteMask>(m =>
        {
            m.Sprite = sprite;
            m.IsCustomRange = true;
            m.BackSortingLayerName = SortingLayerNames.Background;
            m.BackSortingOrder = PhotoRoomOrder;
            m.FrontSortingLayerName = SortingLayerNames.Background;
            m.FrontSortingOrder = PhotoBackgroundOrder;
        });
        mask.SetActive(false);
        return mask;
    }
}
