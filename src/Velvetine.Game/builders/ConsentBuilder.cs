/*
 * Lays out a modal question on a separate canvas and turns either button press into one call on
 * the dialog component. Build creates the canvas first, then the component that holds the
 * callback, then the backdrop, card and buttons, whose click handlers call back into that
 * component. The caller gets the player's choice through the callback, not from the returned
 * dialog, which is handed back before any button can be pressed.
 */
using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Art;
using Velvetine.Game.Services;

namespace Velvetine.Game.Builders;

/// <summary>
/// The consent dialog: the salon's wallpaper dimmed, a card with the question, and two buttons of equal weight, one
/// to allow personalised adverts and one to refuse them. When the player has answered before, the card says what the
/// answer is. It draws above the loading screen and survives scene loads until it is answered.
/// </summary>
public static class ConsentBuilder
{
    public const string RootName = "ConsentDialog";
    public const string AllowButtonName = "BtnConsentAllow";
    public const string RefuseButtonName = "BtnConsentRefuse";

    public const string TitleText = "Your privacy";
    public const string QuestionText =
        "Velvetine is free: a short advert can unlock extra accessories.\n\n" +
        "May our advert partners use data about this device to choose adverts that suit you? " +
        "Either way you can watch adverts, and you can change your answer at any time in the settings.";

    private static readonly Vector2 PanelSize = new(920f, 1100f);

    /// <summary>
    /// A null currentAnswer means the player has not answered yet; onAnswer is stored on the dialog
    /// and is not called here.
    /// </summary>
    public static ConsentDialog Build(World world, bool? currentAnswer, Action<bool> onAnswer)
    {
        var art = StartupArt.Load();
        var ui = UiBuilder.ForNewCanvas(world, RootName, ServiceScreenStyle.ConsentSortOrder);
        var root = ui.Root;
        root.SurvivesSceneLoads = true;
        // The component comes before the buttons because their handlers capture it.
        var dialog = root.AddComponent<ConsentDialog>(component => component.onAnswer = onAnswer);

        ui.Image("ConsentDim", root, UiPlace.Fill(), null, ServiceScreenStyle.Dim);
        var panel = ui.Image("ConsentPanel", root, UiPlace.Center(Vector2.Zero, PanelSize), art.Panel).SceneObject;
        ui.Text("ConsentTitle", panel, UiPlace.At(UiAnchor.Top, new Vector2(0f, -90f), new Vector2(800f, 110f)), TitleText,
            new TextStyle(ServiceScreenStyle.TitleFontSize, TextAlignment.MiddleCenter, Bold: true), ServiceScreenStyle.Title);
        ui.Text("ConsentQuestion", panel, UiPlace.At(UiAnchor.Top, new Vector2(0f, -230f), new Vector2(780f, 520f)), QuestionText,
            new TextStyle(ServiceScreenStyle.BodyFontSize, TextAlignment.UpperCenter, LineSpacing: 1.1f), ServiceScreenStyle.Body);
        // The pattern tests only for null, so a stored false still matches and shows the refused
        // line. Comparing with true here would hide an earlier refusal.
        if (currentAnswer is { } answer)
        {
            ui.Text("ConsentCurrent", panel, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 260f), new Vector2(780f, 60f)),
                answer ? "Now: personalised adverts allowed" : "Now: personalised adverts refused",
                new TextStyle(ServiceScreenStyle.BodyFontSize * 0.85f, TextAlignment.MiddleCenter, Bold: true), ServiceScreenStyle.Title);
        }

        // Both buttons share this height, the same size and mirrored offsets of 215 from the
        // centre, which keeps the two answers equally prominent; change them together.
        var buttonY = 110f;
        ServiceScreenStyle.LabelledButton(ui, RefuseButtonName, panel, UiPlace.At(UiAnchor.Bottom, new Vector2(-215f, buttonY), ServiceScreenStyle.ButtonSize * 0.95f),
            art.ButtonMint, "No, thanks", () => dialog.Answer(false));
        ServiceScreenStyle.LabelledButton(ui, AllowButtonName, panel, UiPlace.At(UiAnchor.Bottom, new Vector2(215f, buttonY), ServiceScreenStyle.ButtonSize * 0.95f),
            art.ButtonPink, "Allow", () => dialog.Answer(true));
        return dialog;
    }
}
