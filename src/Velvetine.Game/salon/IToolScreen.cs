using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Salon;

/// <summary>What the salon's tools see of the gameplay screen that holds them: its tool buttons, its replay button and whether it blocks input.</summary>
public interface IToolScreen
{
    /// <summary>Every tool button of the palette, in page order.</summary>
    ItemController[] ToolButtons { get; }

    /// <summary>While set, the screen is in a transition and tool presses do nothing.</summary>
    bool IsBlocked { get; set; }

    Button? ReplayButton { get; }

    /// <summary>The overlay that catches every touch while the screen is blocked.</summary>
    SceneObject? BlockScreen { get; }
}
