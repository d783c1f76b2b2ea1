/*
 * Populates a world with the opening scene in a single pass through Build. The catalog step turns
 * the art into lists of hair, colours, faces and character templates. The template list goes to
 * the cycler on the holder object, which places copies of them from the pool. Nothing is stored
 * here between calls; once Build returns, the components it attached carry the scene on.
 */
using System.Numerics;
using Velvetine.Engine.Audio;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Data;

namespace Velvetine.Game.Scene;

/// <summary>
/// The opening scene while the salon is being built: the start-up bootstrap, the salon backdrop, the characters in turn
/// with their hair stepping through faces, hair styles and colours, and a button that plays the click.
/// </summary>
public static class ShowcaseScene
{
    public const float MainCameraSize = 10.8f;
    public const float MainCameraDepth = -10f;
    public const float BackgroundOffsetX = -2.5f;
    public const string ClickButtonName = "BtnClick";
    public const string CharacterHolderName = "characterHolder";

    private static readonly ColorRgba SkyBackdrop = ColorRgba.FromBytes(0xFB, 0xE3, 0xEA);
    private static readonly ColorRgba ButtonLabel = ColorRgba.FromBytes(0x8A, 0x2E, 0x5C);
    private static readonly Vector2 ButtonSize = new(520f, 200f);
    private const float ButtonBottomMargin = 170f;
    private const float ButtonFontSize = 64f;

    public const string BootstrapName = "GameManager";

    public static void Build(World world, ArtLibrary art)
    {
        world.CreateObject(BootstrapName).AddComponent<ShowcaseBootstrap>();
        // Defined ahead of CreateBackdrop, whose renderer names one of these layers.
        world.Rendering.SortingLayers.Define(SortingLayerNames.BackToFront);
        CreateMainCamera(world);
        var catalog = CreateCatalog(world, art);
        CreateBackdrop(world, art);

        var holder = world.CreateObject(CharacterHolderName);
        // The callback fills in the cycler before it is created, so its first activation finds
        // both the art and the templates; lacking either, it would show no character.
        holder.AddComponent<ShowcaseCycler>(cycler =>
        {
            cycler.Art = art;
            cycler.Templates = catalog.characterList;
        });

        CreateClickButton(world, art);
    }

    private static void CreateMainCamera(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, MainCameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = MainCameraSize;
        camera.BackgroundColor = SkyBackdrop;
    }

    private static GameReference CreateCatalog(World world, ArtLibrary art)
    {
        var catalog = world.CreateObject("GameReference").AddComponent<GameReference>();
        for (var color = 0; color < ArtLibrary.HairColorCount; color++)
        {
            // Each pass adds one entry to hairList and one to sprayColorList, so the same index
            // means the same hair colour in both.
            catalog.hairList.Add(new hairType { hairColor = [.. art.HairStyles(color)] });
            var rgba = art.HairColors[color];
            catalog.sprayColorList.Add(new ColorRgba(rgba.X, rgba.Y, rgba.Z, rgba.W));
        }

        for (var type = 0; type < ArtLibrary.FaceTypeCount; type++)
        {
            // The query is lazy and captures the loop variable, so the spread on the next line
            // must run it within this pass; run after the loop, it would read the final value of
            // type.
            var faces = Enumerable.Range(0, ArtLibrary.CharacterCount).Select(id => art.Face(type, id));
            catalog.faceList.Add(new faceType { type = (FACE_TYPE)type, faceSprList = [.. faces] });
        }

        for (var id = 0; id < ArtLibrary.CharacterCount; id++)
        {
            // Added in id order because ShowcaseCycler uses one number both to index this list and
            // to ask the art for the matching face and layout.
            catalog.characterList.Add(CharacterTemplateBuilder.Build(world, art, art.Character(id)));
        }
        return catalog;
    }

    private static void CreateBackdrop(World world, ArtLibrary art)
    {
        // Without this picture the scene has no "BG" object and the camera's background colour
        // shows instead.
        if (!art.TryGet("bg_salon_0", out var backdrop))
        {
            return;
        }

        var background = world.CreateObject("BG");
        background.Transform.LocalPosition = new Vector3(BackgroundOffsetX, 0f, 0f);
        var renderer = background.AddComponent<SpriteRenderer>();
        renderer.Sprite = backdrop;
        renderer.SortingLayerName = SortingLayerNames.Background;
    }

    private static void CreateClickButton(World world, ArtLibrary art)
    {
        var ui = UiBuilder.ForNewCanvas(world, "Canvas");
        var sound = ui.Root.AddComponent<AudioSource>(source => source.Clip = SoundArt.Get(SoundArt.ButtonSound));
        // The anchor is also the pivot, so the button's lower edge sits 170 above the canvas
        // bottom and its upper edge at 170 + 200 = 370.
        var place = UiPlace.At(UiAnchor.Bottom, new Vector2(0f, ButtonBottomMargin), ButtonSize);
        // A null sprite still gives a usable button, drawn as a plain white rectangle.
        var sprite = art.TryGet(InterfaceArt.ButtonName, out var buttonSprite) ? buttonSprite : null;
        var button = ui.Button(ClickButtonName, ui.Root, place, sprite, sound.Play);
        ui.Text("Label", button.SceneObject, UiPlace.Fill(), "Click!", new TextStyle(ButtonFontSize, TextAlignment.MiddleCenter, Bold: true), ButtonLabel);
    }
}
