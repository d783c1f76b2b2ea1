using System.Runtime.InteropServices;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Keeps the C heap that Skia's pixels live on from holding memory the game is done with. glibc raises its threshold
/// for mapping a large block on its own each time such a block is freed, so after a burst of pictures painted and let
/// go it serves the next ones from a heap it never shrinks: hundreds of megabytes stay resident. A fixed threshold
/// gives every large picture its own mapping, handed back the moment it is freed, and a trim returns the free pages
/// left between small blocks. Elsewhere than on glibc both do nothing.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up get a mapping of their own: glibc's starting threshold, kept from moving.</summary>
    public const int OwnMappingBytes = 4 * 1024 * 1024;

    private const int MmapThresholdOption = -3;

    /// <summary>Makes every large block a mapping of its own from now on; call it before painting many pictures.</summary>
    public static void GiveLargeBlocksBack() => TryCall(() => SetOption(MmapThresholdOption, OwnMappingBytes));

    /// <summary>Hands the free pages of the heap back to the system, once a burst of work has freed what it used.</summary>
    public static void ReturnFreePages() => TryCall(() => Trim(0));

    private static void TryCall(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc (musl has no trim): its heap is its own business.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
