using Velvetine.Engine.Scene;

namespace Velvetine.Game.GameplayUI;

/// <summary>The photo background a character makes for itself; the photo room fills it in.</summary>
public sealed class BackgroundCaptureController : Component
{
    public void Reset()
    {
    }
}
