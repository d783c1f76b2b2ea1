/*
 * Hands the command line to the launcher and returns its exit code.
 */
namespace Velvetine.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopLauncher.Run(args);
}
