namespace Velvetine.Game.Screens;

/// <summary>The animation states every button, frame and thumbnail carries.</summary>
public static class ButtonStates
{
    public const string ZoomIn = "BtnZoomIn";
    public const string ZoomOut = "BtnZoomOut";

    /// <summary>A pulse that draws the eye to a button, looping.</summary>
    public const string ZoomInOut = "BtnZoomInOut";

    /// <summary>The still state: no animation.</summary>
    public const string Still = "New State";
}
