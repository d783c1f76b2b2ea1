namespace Velvetine.Desktop;

/// <summary>Where the window sat and how large it was in desktop pixels (its size out of full screen), and whether it was full screen.</summary>
internal sealed record WindowPlace(int X, int Y, int Width, int Height, bool FullScreen);
