using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Salon;

/// <summary>What the salon sees of the gameplay screen: its replay button, whether it blocks input, and the capture hint.</summary>
public interface IToolScreen
{
    /// <summary>While set, the screen is in a transition and tool presses do nothing.</summary>
    bool IsBlocked { get; set; }

    Button? ReplayButton { get; }

    /// <summary>The overlay that catches every touch while the screen is blocked.</summary>
    SceneObject? BlockScreen { get; }

    /// <summary>Styling has begun: the capture button pulses until it is pressed.</summary>
    void HintCapture();
}
