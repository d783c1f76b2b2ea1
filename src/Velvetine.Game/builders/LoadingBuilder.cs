using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Builders;

/// <summary>
/// The loading scene: the loading screen (the wallpaper, the title, a glimpse of the salon and the bar), which survives
/// into the game scene, and the <see cref="Loading"/> starter that brings the game scene in once the art is drawn. The
/// screen's own pictures are few and quick (<see cref="StartupArt"/>), so it shows on the first frame.
/// </summary>
public static class LoadingBuilder
{
    public const string RootName = "LoadingUI";
    public const string StarterName = "Loading";
    public const string BarName = "LoadingBar";
    public const string HintText = "Getting the salon ready…";

    private static readonly ColorRgba HintColor = ColorRgba.FromBytes(0x8A, 0x2E, 0x5C);
    private static readonly Vector2 BarSize = new(StartupArt.BarWidth, StartupArt.BarHeight);
    private const float BarBottom = 300f;

    /// <summary>Builds the loading scene on an empty world; <paramref name="buildGameScene"/> later builds the game scene with the art.</summary>
    public static LoadingUI Build(World world, Action<World, ArtLibrary> buildGameScene)
    {
        var art = StartupArt.Load();
        var ui = UiBuilder.ForNewCanvas(world, RootName, ServiceScreenStyle.LoadingSortOrder);
        var root = ui.Root;
        ui.Image("LoadingBackdrop", root, UiPlace.Fill(), art.Backdrop);
        ui.Image("LoadingSalon", root, UiPlace.Center(new Vector2(0f, -40f), new Vector2(art.Salon.Rect.Width, art.Salon.Rect.Height) * 1.3f), art.Salon);
        ui.Image("LoadingTitle", root, UiPlace.At(UiAnchor.Top, new Vector2(0f, -220f), new Vector2(art.Logo.Rect.Width, art.Logo.Rect.Height)), art.Logo);
        ui.Image("LoadingBarTrack", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, BarBottom), BarSize), art.BarTrack);
        var bar = ui.Image(BarName, root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, BarBottom), BarSize), art.BarFill);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        ui.Text("LoadingHint", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, BarBottom + 110f), new Vector2(900f, 80f)), HintText,
            new TextStyle(ServiceScreenStyle.BodyFontSize, TextAlignment.MiddleCenter, Bold: true, Wrap: false), HintColor);
        var loadingUI = root.AddComponent<LoadingUI>(loading => loading._loadingProgress = bar);

        world.CreateObject(StarterName).AddComponent<Loading>(starter =>
        {
            starter.loadingUI = loadingUI;
            starter.buildGameScene = buildGameScene;
        });
        return loadingUI;
    }
}
