namespace Velvetine.Game.GameplayUI;

/// <summary>The sounds of the capture, by the names the audio object knows them by.</summary>
public static class CaptureSounds
{
    public const string Camera = "Camera";
    public const string CameraCheers = "CameraCheers";
    public const string CameraFocus = "CameraFocus";
}
