using Velvetine.Engine.Scene;

namespace Velvetine.Game.Scene;

/// <summary>
/// The stand-in row of accessory icons, until the palette's accessory pages exist. An icon hides itself when a drag
/// starts from it; the row shows it again in its cell once the button is released, so every icon can be dragged again and again.
/// </summary>
public sealed class AccessoryIconRow : Component
{
    protected override void OnFrame()
    {
        if (!World.Input.PrimaryUp)
        {
            return;
        }

        foreach (var cell in SceneObject.Children)
        {
            foreach (var icon in cell.Children)
            {
                if (!icon.ActiveSelf)
                {
                    icon.SetActive(true);
                }
            }
        }
    }
}
