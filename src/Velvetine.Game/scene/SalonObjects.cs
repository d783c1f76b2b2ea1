using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Scene;

/// <summary>
/// The salon's world objects: backdrop and its blurred copy, photo room, decor, the character holder, the pointer
/// object, the effects that follow it, the templates the pool copies, and the salon controller that holds them all.
/// </summary>
internal static class SalonObjects
{
    public const string BackdropKey = SalonArt.BackdropName;
    public const string BlurredKey = SalonArt.BlurredName;
    public const string PhotoRoomKey = PhotoRoomArt.Name;

    /// <summary>Where the chair's back shows behind the character's shoulders, and the side table stands.</summary>
    private static readonly Vector3 ChairPosition = new(0f, -1.2f, 0f);

    private static readonly Vector3 ChairScale = new(2.2f, 2.4f, 1f);
    private static readonly Vector3 TablePosition = new(4.6f, -5.2f, 0f);

    public static GameController Create(World world, SalonSprites sprites)
    {
        var backdrop = Backdrop(world, nameof(GameController.BG), sprites.Named(BackdropKey), SortingLayerNames.Background, 0);
        var blurred = Backdrop(world, nameof(GameController.BGBlur), sprites.Named(BlurredKey), SortingLayerNames.Background, 1);
        blurred.SceneObject.SetActive(false);
        var photoRoom = Backdrop(world, nameof(GameController.photoRoom), sprites.Named(PhotoRoomKey), SortingLayerNames.Background, 2);
        photoRoom.SceneObject.SetActive(false);

        var chair = Chair(world, sprites);
        var table = Decor(world, nameof(GameController.table), sprites.Named(SalonSprites.TableName), TablePosition, SortingLayerNames.Default);
        table.SetActive(false);
        var fireWork = SalonEffects.FireWork(world, sprites);

        var characterHolder = world.CreateObject(nameof(GameController.characterHolder));
        var pointer = Pointer(world);
        var effects = SalonEffects.Holder(world, sprites);
        var airStream = SalonEffects.AirStream(world, sprites);
        var itemSparkles = SalonEffects.ItemSparkles(world, sprites);

        world.CreateObject(nameof(ToolShortcuts)).AddComponent<ToolShortcuts>();
        return world.CreateObject(nameof(GameController)).AddComponent<GameController>(salon =>
        {
            salon.BG = backdrop;
            salon.BGBlur = blurred;
            salon.photoRoom = photoRoom;
            salon.bgList = ThemeSprites(sprites, BackdropKey);
            salon.bgBlurList = ThemeSprites(sprites, BlurredKey);
            salon.photoRoomList = ThemeSprites(sprites, PhotoRoomKey);
            salon._playerParticle = airStream;
            salon._effectleHolder = effects;
            salon.effectItemController = itemSparkles;
            salon._mouseObject = pointer;
            salon.characterHolder = characterHolder;
            salon.bubblePrefabs = BubbleTemplateBuilder.Build(world, sprites.Art);
            salon.accessoriesPrefab = AccessoryTemplate(world);
            salon.backgroundCaptureControllerPrefab = BackgroundCaptureTemplate(world);
            salon.chair = chair;
            salon.table = table;
            salon.fireWork = fireWork;
        });
    }

    /// <summary>The sprites of a backdrop by theme: theme n past 0 is keyed "&lt;theme 0's key&gt;_theme&lt;n&gt;", and shows theme 0's until drawn.</summary>
    private static List<Sprite> ThemeSprites(SalonSprites sprites, string key)
    {
        var list = new List<Sprite> { sprites.Named(key) };
        for (var theme = 1; theme < SalonScene.ThemeCount; theme++)
        {
            list.Add(sprites.NamedOr($"{key}_theme{theme}", key));
        }

        return list;
    }

    private static SpriteRenderer Backdrop(World world, string name, Sprite sprite, string layer, int order)
    {
        var backdrop = world.CreateObject(name);
        return backdrop.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = order;
        });
    }

    private static SceneObject Decor(World world, string name, Sprite sprite, Vector3 position, string layer)
    {
        var decor = world.CreateObject(name);
        decor.Transform.LocalPosition = position;
        decor.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingLayerName = layer;
        });
        return decor;
    }

    /// <summary>The chair's size is set on the chair; its picture, the first child, takes it over when first shown.</summary>
    private static SceneObject Chair(World world, SalonSprites sprites)
    {
        var chair = world.CreateObject(nameof(GameController.chair));
        chair.SetActive(false);
        chair.Transform.LocalPosition = ChairPosition;
        chair.Transform.LocalScale = ChairScale;
        var picture = world.CreateObject("picture", chair);
        picture.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprites.Named(SalonSprites.ChairName);
            renderer.SortingLayerName = SortingLayerNames.Default;
        });
        chair.AddComponent<ConvertScale>();
        return chair;
    }

    /// <summary>The pointer object: a root, hidden until a press, with the "Player" trigger strands and face notice.</summary>
    private static SceneObject Pointer(World world)
    {
        var pointer = world.CreateObject(nameof(GameController._mouseObject));
        pointer.Tag = SalonTags.Player;
        pointer.Layer = SalonScene.PointerLayer;
        pointer.AddComponent<BoxTrigger>(trigger => trigger.Size = SalonScene.PointerSize);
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

    private static SceneObject BackgroundCaptureTemplate(World world)
    {
        var template = world.CreateDetached(nameof(GameController.backgroundCaptureControllerPrefab));
        template.AddComponent<BackgroundCaptureController>();
        return template;
    }
}
