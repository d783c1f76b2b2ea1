using System.Diagnostics;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// A real, tiny file system of its own (a tmpfs of <see cref="SizeKilobytes"/> KB mounted on a fresh temporary folder),
/// filled up to leave the room asked for, so a test sees what a full disk does. Mounting needs root (or the right to
/// mount); <see cref="FullDiskFactAttribute"/> skips the test where it cannot.
/// </summary>
internal sealed class TinyDisk : IDisposable
{
    public const int SizeKilobytes = 64;

    // tmpfs hands out room a page at a time.
    private const int PageBytes = 4096;

    private static readonly Lazy<string?> WhyNot = new(ProbeMount);

    private TinyDisk(string root) => Root = root;

    public string Root { get; }

    /// <summary>Why no tiny disk can be mounted here; none when one can.</summary>
    public static string? CannotMount => WhyNot.Value;

    /// <summary>Mounts a tiny disk and fills it until at most <paramref name="roomBytes"/> are left.</summary>
    public static TinyDisk Mount(int roomBytes = 0)
    {
        var root = Directory.CreateTempSubdirectory("velvetine-tinydisk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={SizeKilobytes}k", "tmpfs", root) is { } problem)
        {
            Directory.Delete(root);
            throw new InvalidOperationException("mount failed: " + problem);
        }

        var disk = new TinyDisk(root);
        disk.Fill(roomBytes);
        return disk;
    }

    /// <summary>Fills the disk until no more than <paramref name="roomBytes"/> are free.</summary>
    public void Fill(int roomBytes)
    {
        var filler = Path.Combine(Root, ".filler-" + Guid.NewGuid().ToString("N"));
        using var stream = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[PageBytes];
        try
        {
            while (new DriveInfo(Root).AvailableFreeSpace > roomBytes)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Root);
        Directory.Delete(Root, recursive: true);
    }

    private static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "mounting a tiny tmpfs needs root on Linux";
        }

        try
        {
            Mount().Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
