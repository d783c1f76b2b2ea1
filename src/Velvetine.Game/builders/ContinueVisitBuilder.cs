/*
 * Assembles a popup from the shared screen kit: a shell with a title and close button, a stack of
 * character portraits, a message and two answers. The buttons are made before the controller they
 * call, so their handlers capture a local variable that is filled at the end of Build. The
 * controller then receives the shell's parts, the message and the portrait array, and decides what
 * to show in them.
 */
using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Home;

namespace Velvetine.Game.Builders;

/// <summary>Builds the popup that offers a visit left in progress (<c>@popupContinueVisit</c>), inactive, in front of the other popups.</summary>
public static class ContinueVisitBuilder
{
    public const string PopupName = "popupContinueVisit";

    /// <summary>The guest's home card, at six tenths of its size, above the question, so the player sees whose look waits.</summary>
    private const float PortraitY = 190f;
    private const float PortraitScale = 0.6f;

    private const float MessageY = -100f;
    private const float AnswerY = -290f;
    /// <summary>
    /// Distance of each answer from the panel's centre line: Continue sits at x = -200 and Start
    /// afresh at 200.
    /// </summary>
    private const float AnswerOffsetX = 200f;
    private const float MessageFontSize = 52f;

    private static readonly Vector2 MessageSize = new(800f, 160f);

    public static PopupContinueVisit Build(UiBuilder ui, ArtLibrary art)
    {
        var kit = new ScreenKit(ui, art);
        // The handlers capture the variable, not its value, so the null is harmless as long as
        // popup is assigned below before anyone can click.
        PopupContinueVisit popup = null!;
        var shell = kit.Shell(PopupName, "Welcome back", () => popup.OnClickClose());
        var panel = shell.PanelObject;
        var portraits = Portraits(ui, art, panel);
        // Left empty here; the text is handed to the controller as _textDes.
        var message = ui.Text("_textDes", panel, UiPlace.Center(new Vector2(0f, MessageY), MessageSize), string.Empty, new TextStyle(MessageFontSize, TextAlignment.MiddleCenter), ScreenKit.Ink);
        kit.Pill("btnContinue", panel, new Vector2(-AnswerOffsetX, AnswerY), UiSprites.ButtonOk, ScreenKit.Mint, "Continue", () => popup.OnClickContinue());
        kit.Pill("btnAfresh", panel, new Vector2(AnswerOffsetX, AnswerY), UiSprites.ButtonCancel, ScreenKit.Candy, "Start afresh", () => popup.OnClickAfresh());
        popup = shell.Root.SceneObject.AddComponent<PopupContinueVisit>(continueVisit =>
        {
            continueVisit._rectTransform = shell.Root;
            continueVisit._mask = shell.Mask;
            continueVisit._panel = shell.Panel;
            continueVisit._textDes = message;
            continueVisit.portraits = portraits;
        });
        return popup;
    }

    /// <summary>One portrait per character in a card-sized window, each hidden until its visit is offered.</summary>
    private static SceneObject[] Portraits(UiBuilder ui, ArtLibrary art, SceneObject panel)
    {
        // Laid out at the full home card size and then scaled as a whole, so portrait parts keep
        // the proportions they have on a card of that size.
        var window = ui.Image("portraitWindow", panel, UiPlace.Center(new Vector2(0f, PortraitY), HomeBuilder.CardSize), art.Get(UiSprites.CardBackground));
        window.RaycastTarget = false;
        window.SceneObject.Transform.LocalScale = new Vector3(PortraitScale, PortraitScale, 1f);
        var holder = ui.Rect("portraits", window.SceneObject, UiPlace.Fill()).SceneObject;
        holder.AddComponent<RectMask>();
        // The array index is the character id, so a portrait can be picked directly by id; keep
        // the order.
        var portraits = new SceneObject[ArtLibrary.CharacterCount];
        for (var id = 0; id < portraits.Length; id++)
        {
            portraits[id] = ui.Rect(PortraitName(id), holder, UiPlace.Fill()).SceneObject;
            CardPortraitBuilder.Build(ui, art, portraits[id], art.Character(id));
            portraits[id].SetActive(false);
        }

        // Added after the holder so it draws over the portraits, and parented to the window so the
        // holder's mask does not clip it.
        ui.Image("portraitFrame", window.SceneObject, UiPlace.Fill(), art.Get(UiSprites.CardFrame)).RaycastTarget = false;
        return portraits;
    }

    public static string PortraitName(int characterId) => $"guest{characterId}";
}
