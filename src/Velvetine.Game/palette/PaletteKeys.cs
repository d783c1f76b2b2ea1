using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Palette;

/// <summary>
/// The desktop's page keys: Right is a click on the next button, Left one on the previous button, each only when a
/// click could reach the button. It sits on the palette, so it rests while the palette is hidden.
/// </summary>
public sealed class PaletteKeys : Component
{
    protected override void OnFrame()
    {
        if (SceneObject.GetComponent<PageSwiper>() is not { } palette)
        {
            return;
        }

        var input = World.Input;
        if (input.WasPressed(Key.Right))
        {
            palette.PressNext();
        }
        else if (input.WasPressed(Key.Left))
        {
            palette.PressPrevious();
        }
    }
}
