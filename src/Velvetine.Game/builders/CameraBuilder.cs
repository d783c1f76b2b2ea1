using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Gallery;
using Velvetine.Game.Home;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the selfie camera screen, inactive, over the whole canvas: the live picture <c>@display</c> in a masked view
/// with the face guide (sized by the screen to the picture), the shutter <c>@btnShutter</c> and the back button <c>@btnCameraBack</c>. Its
/// default face is the interface's default selfie picture. Build it after the home screen, so it draws in front; it
/// becomes the home screen's <see cref="HomeUIController.camNode"/>.
/// </summary>
public static class CameraBuilder
{
    public const string ScreenName = "CameraUI";
    public const float TitleFontSize = 64f;

    public static readonly Vector2 ViewSize = new(960f, 1280f);
    public static readonly Vector2 ViewPosition = new(0f, 120f);
    public static readonly Vector2 ShutterSize = new(240f, 240f);
    public static readonly Vector2 BackSize = new(170f, 170f);
    // The salon's blush and lilac, as on the other screens, with the plum ink of their titles.
    public static readonly ColorRgba Backdrop = ColorRgba.FromBytes(0xFB, 0xDF, 0xEA);
    public static readonly ColorRgba ViewBackground = ColorRgba.FromBytes(0xE6, 0xD8, 0xF8);
    public static readonly ColorRgba Ink = ColorRgba.FromBytes(0x6B, 0x3D, 0x62);
    public static readonly ColorRgba Candy = ColorRgba.FromBytes(0xFF, 0x6F, 0xA5);

    public static MobileCamera Build(UiBuilder ui, HomeSprites sprites, HomeUIController home)
    {
        var root = ui.Rect(ScreenName, ui.Root, UiPlace.Fill()).SceneObject;
        ui.Image("cameraBackdrop", root, UiPlace.Fill(), null, Backdrop);
        ui.Text("cameraTitle", root, UiPlace.At(UiAnchor.Top, new Vector2(0f, -60f), new Vector2(800f, 120f)), "Smile!", new TextStyle(TitleFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
        var view = ui.Image("cameraView", root, UiPlace.Center(ViewPosition, ViewSize), null, ViewBackground).SceneObject;
        view.AddComponent<RectMask>();
        var displayObject = ui.Rect("display", view, UiPlace.Fill()).SceneObject;
        var display = displayObject.AddComponent<RawImage>(image => image.RaycastTarget = false);
        var fit = displayObject.AddComponent<AspectRatioFitter>(f =>
        {
            f.Mode = AspectMode.FitInParent;
            f.AspectRatio = 0f;
        });
        // Sized by the screen to the picture it lies over.
        var guide = Picture(ui, sprites, view, "selfieGuide", UiSprites.SelfieGuide, UiPlace.Center(Vector2.Zero, ViewSize));

        MobileCamera camera = null!;
        var shutter = sprites.Find(UiSprites.ButtonShutter);
        ui.Button("btnShutter", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 90f), ShutterSize), shutter, () => camera.callTakePhoto(), shutter is null ? Candy : null);
        var back = sprites.Find(UiSprites.ButtonBack);
        ui.Button("btnCameraBack", root, UiPlace.At(UiAnchor.TopLeft, new Vector2(40f, -40f), BackSize), back, () => camera.OnClickBack(), back is null ? Candy : null);
        var holly = Picture(ui, sprites, root, "cameraHolly", UiSprites.Holly, UiPlace.At(UiAnchor.TopRight, new Vector2(-40f, -40f), new Vector2(150f, 150f)));
        holly.SceneObject.Tag = Screens.XmasDecor.Tag;

        // Inactive before the screen's component is added, so that its first activation comes when the home screen opens it.
        root.SetActive(false);
        camera = root.AddComponent<MobileCamera>(c =>
        {
            c.display = display;
            c.fit = fit;
            c.guide = guide.SceneObject.GetComponent<RectTransform>();
            c.defaultTexture = sprites.TextureOf(UiSprites.SelfieDefaultFace);
        });
        home.camNode = camera;
        return camera;
    }

    private static Image Picture(UiBuilder ui, HomeSprites sprites, SceneObject parent, string name, string key, UiPlace place)
    {
        var sprite = sprites.Find(key);
        var image = ui.Image(name, parent, place, sprite, sprite is null ? Candy : null);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
