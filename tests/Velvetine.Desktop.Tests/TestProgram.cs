namespace Velvetine.Desktop.Tests;

/// <summary>
/// The test assembly doubles as a small program for the window tests, which must draw in a process of its own
/// under Xvfb: <c>dotnet exec Velvetine.Desktop.Tests.dll gpu-render OUT.png</c>.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args is ["gpu-render", var path])
        {
            return GpuRenderProbe.Run(path);
        }

        Console.Error.WriteLine("Usage: Velvetine.Desktop.Tests gpu-render OUT.png");
        return 2;
    }
}
