using System.Numerics;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Home;

namespace Velvetine.Game.Builders;

/// <summary>Builds the popup that offers a visit left in progress (<c>@popupContinueVisit</c>), inactive, in front of the other popups.</summary>
public static class ContinueVisitBuilder
{
    public const string PopupName = "popupContinueVisit";

    private const float MessageY = 80f;
    private const float AnswerY = -250f;
    private const float AnswerOffsetX = 200f;
    private const float MessageFontSize = 52f;

    private static readonly Vector2 MessageSize = new(800f, 260f);

    public static PopupContinueVisit Build(UiBuilder ui, ArtLibrary art)
    {
        var kit = new ScreenKit(ui, art);
        PopupContinueVisit popup = null!;
        var shell = kit.Shell(PopupName, "Welcome back", () => popup.OnClickClose());
        var panel = shell.PanelObject;
        var message = ui.Text("_textDes", panel, UiPlace.Center(new Vector2(0f, MessageY), MessageSize), string.Empty, new TextStyle(MessageFontSize, TextAlignment.MiddleCenter), ScreenKit.Ink);
        kit.Pill("btnContinue", panel, new Vector2(-AnswerOffsetX, AnswerY), UiSprites.ButtonOk, ScreenKit.Mint, "Continue", () => popup.OnClickContinue());
        kit.Pill("btnAfresh", panel, new Vector2(AnswerOffsetX, AnswerY), UiSprites.ButtonCancel, ScreenKit.Candy, "Start afresh", () => popup.OnClickAfresh());
        popup = shell.Root.SceneObject.AddComponent<PopupContinueVisit>(continueVisit =>
        {
            continueVisit._rectTransform = shell.Root;
            continueVisit._mask = shell.Mask;
            continueVisit._panel = shell.Panel;
            continueVisit._textDes = message;
        });
        return popup;
    }
}
