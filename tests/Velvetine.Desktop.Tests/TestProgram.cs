namespace Velvetine.Desktop.Tests;

/// <summary>
/// The test assembly doubles as a small program for tests that need a process of their own: drawing under Xvfb
/// (<c>gpu-render OUT.png</c>), the real game in a window beside a component that throws (<c>faulty-window</c>), the
/// real game in a window pressed on by xdotool once its script goes live (<c>live-window NAME</c>), the real game in a
/// window played by xdotool without a script (<c>held-input FOLDER</c>), the window opened, moved and closed three times
/// (<c>window-place FOLDER</c>) and playing sound through an OpenAL configured
/// for them (<c>audio</c>).
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args is ["gpu-render", var path])
        {
            return GpuRenderProbe.Run(path);
        }

        if (args is ["letterbox", var letterboxPath])
        {
            return LetterboxProbe.Run(letterboxPath);
        }

        if (args is ["faulty-window"])
        {
            return FaultyWindowProbe.Run();
        }

        if (args is ["live-window", var objectName])
        {
            return LiveInputProbe.Run(objectName);
        }

        if (args is ["held-input", var folder])
        {
            return HeldInputProbe.Run(folder);
        }

        if (args is ["window-place", var placeFolder])
        {
            return WindowPlaceProbe.Run(placeFolder);
        }

        if (args is ["audio"])
        {
            return AudioProbe.Run();
        }

        Console.Error.WriteLine("Usage: Velvetine.Desktop.Tests gpu-render OUT.png | letterbox OUT.png | faulty-window | live-window NAME | held-input FOLDER | window-place FOLDER | audio");
        return 2;
    }
}
