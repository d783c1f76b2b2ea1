using Velvetine.Engine.Scene;

namespace Velvetine.Game.Scene;

/// <summary>
/// The stand-in row of accessory icons, until the palette's accessory pages exist. An icon hides itself when a drag
/// starts from it; the row shows it again once the button is released, so every icon can be dragged again and again.
/// </summary>
public sealed class AccessoryIconRow : Component
{
    protected override void OnFrame()
    {
        if (!World.Input.PrimaryUp)
        {
            return;
        }

        foreach (var icon in SceneObject.Children)
        {
            if (!icon.ActiveSelf)
            {
                icon.SetActive(true);
            }
        }
    }
}
