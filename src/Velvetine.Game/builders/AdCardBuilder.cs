/*
 * Builds the advert card as a new canvas of named widgets, then attaches the RewardedAdCard
 * component that is given them. The countdown text, bar, collect button and skip hint are created
 * first and handed over in the component's set-up callback. Input runs the other way: the button
 * handlers call Close or Click on that component through a captured variable, which is filled only
 * when the component has been added.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Art;
using Velvetine.Game.Services;

namespace Velvetine.Game.Builders;

/// <summary>
/// The full-screen card of a local rewarded advert: the advertised product with its headline, the network that served
/// it, the countdown with its bar, a close button in the corner from the start (with the warning that closing early
/// gives nothing) and, once the reward is earned, the collect button. It draws above every other screen.
/// </summary>
public static class AdCardBuilder
{
    public const string RootName = "RewardedAdCard";
    public const string CloseButtonName = "BtnAdClose";
    public const string CollectButtonName = "BtnAdCollect";
    public const string ProductName = "AdProduct";

    private static readonly ColorRgba Curtain = ColorRgba.FromBytes(0xEC, 0xE0, 0xFF);
    /// <summary>
    /// The one-argument Vector2 constructor sets both axes, so the button is square.
    /// </summary>
    private static readonly Vector2 CloseSize = new(StartupArt.CloseSize);
    private static readonly Vector2 BarSize = new(StartupArt.BarWidth, StartupArt.BarHeight);

    public static RewardedAdCard Build(World world, LocalMediation mediation, AdInfo ad)
    {
        var art = StartupArt.Load();
        var ui = UiBuilder.ForNewCanvas(world, RootName, ServiceScreenStyle.AdCardSortOrder);
        var root = ui.Root;
        // Keeps a scene change from taking the card away while the advert is showing.
        root.SurvivesSceneLoads = true;
        // Declared before the buttons because their lambdas capture the variable, not its present
        // null. They find the component once the last assignment has run; a handler invoked
        // earlier would throw.
        RewardedAdCard? card = null;

        ui.Image("AdCurtain", root, UiPlace.Fill(), art.Backdrop, Curtain);
        ui.Text("AdSource", root, UiPlace.At(UiAnchor.TopLeft, new Vector2(50f, -60f), new Vector2(700f, 70f)), "Ad · " + ad.AdNetwork,
            new TextStyle(ServiceScreenStyle.BodyFontSize * 0.8f, TextAlignment.MiddleLeft, Wrap: false), ServiceScreenStyle.Body);
        ui.Button(CloseButtonName, root, UiPlace.At(UiAnchor.TopRight, new Vector2(-40f, -40f), CloseSize), art.Close, () => card!.Close());
        var skipHint = ui.Text("AdSkipHint", root, UiPlace.At(UiAnchor.TopRight, new Vector2(-40f, -170f), new Vector2(520f, 60f)), "Closing now gives no reward",
            new TextStyle(ServiceScreenStyle.BodyFontSize * 0.7f, TextAlignment.MiddleRight, Wrap: false), ServiceScreenStyle.Body).SceneObject;

        ui.Text("AdHeadline", root, UiPlace.At(UiAnchor.Top, new Vector2(0f, -300f), new Vector2(960f, 120f)), "Velvet Shine Spray",
            new TextStyle(ServiceScreenStyle.TitleFontSize * 1.1f, TextAlignment.MiddleCenter, Bold: true, Wrap: false), ServiceScreenStyle.Title);
        ui.Text("AdTagline", root, UiPlace.At(UiAnchor.Top, new Vector2(0f, -420f), new Vector2(960f, 80f)), "Glossy curls in one spritz!",
            new TextStyle(ServiceScreenStyle.BodyFontSize * 1.1f, TextAlignment.MiddleCenter, Wrap: false), ServiceScreenStyle.Body);
        // PreserveAspect fits the picture inside the 620 by 740 box instead of stretching it. The
        // lookup relies on the button's own object carrying the Image.
        ui.Button(ProductName, root, UiPlace.Center(new Vector2(0f, 20f), new Vector2(620f, 740f)), art.Product, () => card!.Click()).SceneObject.GetComponent<Image>()!.PreserveAspect = true;

        var countdown = ui.Text("AdCountdown", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 470f), new Vector2(800f, 90f)), string.Empty,
            new TextStyle(ServiceScreenStyle.TitleFontSize * 0.8f, TextAlignment.MiddleCenter, Bold: true, Wrap: false), ServiceScreenStyle.Title);
        ui.Image("AdBarTrack", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 370f), BarSize), art.BarTrack);
        // Shares the track's place and size, so the filled part lines up with the track beneath
        // it.
        var bar = ui.Image("AdBar", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 370f), BarSize), art.BarFill);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // The bar is only a display, so it takes no pointer hits.
        bar.RaycastTarget = false;
        // Calls the same Close as the corner button, so the button pressed does not tell the card
        // whether a reward is due; the card has to know that itself.
        var collect = ServiceScreenStyle.LabelledButton(ui, CollectButtonName, root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 140f), ServiceScreenStyle.ButtonSize),
            art.ButtonPink, "Collect", () => card!.Close()).SceneObject;
        // Starts hidden and is handed to the card as collectButton, to be shown later.
        collect.SetActive(false);

        // Added last because the callback needs the widgets made above. The assignment also gives
        // the button handlers their target, so it must not be dropped in favour of returning the
        // component directly.
        card = root.AddComponent<RewardedAdCard>(component =>
        {
            component.mediation = mediation;
            component.ad = ad;
            component.countdownText = countdown;
            component.countdownBar = bar;
            component.collectButton = collect;
            component.skipHint = skipHint;
        });
        return card;
    }
}
