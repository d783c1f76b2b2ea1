using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Builders;

/// <summary>
/// The game scene: the bootstrap first, then the main camera, the service objects, the sprite catalog, the salon
/// (backdrop, decor, character holder, pointer object, effects, templates), its controller and the interface. Objects
/// that the salon's components name as fields carry those names, so a script reaches them as <c>@name</c>. The
/// pointer object is a scene root, so its local position is its world position: the drop zones and the play-area
/// limit are read in the character's own units, as the character holder sits at the origin.
/// </summary>
public static class SalonScene
{
    public const float MainCameraSize = 10.8f;
    public const float MainCameraDepth = -10f;

    public const int PointerLayer = 8;
    public const int CharacterLayer = 9;
    public const int AccessoriesLayer = 10;

    /// <summary>The pointer object's trigger: about a fingertip, so a drag over the hair catches a strand or two at a time.</summary>
    public static readonly Vector2 PointerSize = new(0.5f, 0.5f);

    private static readonly ColorRgba SkyBackdrop = ColorRgba.FromBytes(0xFB, 0xE3, 0xEA);

    public static void Build(World world, ArtLibrary art)
    {
        var manager = world.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        world.Rendering.SortingLayers.Define(SortingLayerNames.BackToFront);
        SetUpPhysics(world);

        var camera = CreateMainCamera(world);
        world.CreateObject(nameof(UMPManager)).AddComponent<UMPManager>();
        CreateCatalog(world, art);
        world.CreateObject(nameof(ArtUploads)).AddComponent<ArtUploads>().art = art;
        world.CreateObject(nameof(GameRefXmas)).AddComponent<GameRefXmas>();
        AudioBuilder.Build(world);

        var salon = SalonObjects.Create(world, art);
        var ui = SalonInterface.Create(world, art, salon);

        // The bootstrap is created before everything else; its scene references are linked once the objects exist,
        // before any first-active step.
        manager.gameController = salon;
        manager.uiController = ui;
        manager.mainCam = camera;
        HomeBuilder.BuildStartUpCheck(world, manager.dataManager, ui.popupDaily!, ui.HomeUI!, ui.popupContinueVisit);
    }

    /// <summary>Names the salon's physics layers; only the pointer and the character's strands and face report overlaps.</summary>
    private static void SetUpPhysics(World world)
    {
        var layers = world.Physics.Layers;
        layers.SetName(PointerLayer, SalonTags.PointerLayer);
        layers.SetName(CharacterLayer, SalonTags.CharacterLayer);
        layers.SetName(AccessoriesLayer, SalonTags.AccessoriesLayer);
        for (var a = 0; a < PhysicsLayers.Count; a++)
        {
            for (var b = a; b < PhysicsLayers.Count; b++)
            {
                layers.SetCollision(a, b, false);
            }
        }

        layers.SetCollision(PointerLayer, CharacterLayer, true);
    }

    private static Camera CreateMainCamera(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, MainCameraDepth);
        return cameraObject.AddComponent<Camera>(camera =>
        {
            camera.OrthographicSize = MainCameraSize;
            camera.BackgroundColor = SkyBackdrop;
        });
    }

    private static void CreateCatalog(World world, ArtLibrary art)
    {
        var templates = new SceneObject[ArtLibrary.CharacterCount];
        for (var id = 0; id < templates.Length; id++)
        {
            templates[id] = CharacterTemplateBuilder.Build(world, art, art.Character(id));
        }

        world.CreateObject(nameof(GameReference)).AddComponent<GameReference>(catalog =>
        {
            for (var color = 0; color < ArtLibrary.HairColorCount; color++)
            {
                catalog.hairList.Add(new hairType { hairColor = [.. art.HairStyles(color)] });
                var spray = art.SprayColors[color];
                catalog.sprayColorList.Add(new ColorRgba(spray.X, spray.Y, spray.Z, spray.W));
            }

            foreach (var kind in Enum.GetValues<ACCESSORIES_TYPE>())
            {
                var entry = new accessoriesType { type = kind };
                for (var id = 0; id < ArtLibrary.AccessoryCount((int)kind); id++)
                {
                    entry.accSprList.Add(art.Accessory((int)kind, id));
                    entry.accInBoxSprList.Add(art.AccessoryIcon((int)kind, id));
                }

                catalog.accList.Add(entry);
            }

            for (var type = 0; type < ArtLibrary.FaceTypeCount; type++)
            {
                var entry = new faceType { type = (FACE_TYPE)type };
                for (var id = 0; id < ArtLibrary.CharacterCount; id++)
                {
                    entry.faceSprList.Add(art.Face(type, id));
                }

                catalog.faceList.Add(entry);
            }

            catalog.characterList.AddRange(templates);
            for (var id = 0; id < ArtLibrary.PhotoBackgroundCount; id++)
            {
                catalog.bgList.Add(new bgCapture { bgSprList = art.PhotoBackground(id), bgIconSprList = art.PhotoBackgroundIcon(id) });
            }
        });
    }
}
