using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Builders;

/// <summary>The parts every popup is built on: its own rectangle over the canvas, the dimmed backdrop and the panel's group.</summary>
internal sealed record PopupShell(RectTransform Root, Image Mask, CanvasGroup Panel)
{
    public SceneObject PanelObject => Panel.SceneObject;
}
