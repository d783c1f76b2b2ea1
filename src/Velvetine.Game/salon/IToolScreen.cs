using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Salon;

/// <summary>What the salon sees of the gameplay screen: its replay button and whether it blocks input.</summary>
public interface IToolScreen
{
    /// <summary>While set, the screen is in a transition and tool presses do nothing.</summary>
    bool IsBlocked { get; set; }

    Button? ReplayButton { get; }

    /// <summary>The overlay that catches every touch while the screen is blocked.</summary>
    SceneObject? BlockScreen { get; }
}
