namespace Velvetine.Bench.Frame;

/// <summary>
/// Bytes the process's other threads allocated since it was made: the precise count of the whole process less the
/// calling thread's own. Make it and take it on the same thread.
/// </summary>
internal sealed class OffThreadCount
{
    private readonly long _processStart = GC.GetTotalAllocatedBytes(precise: true);
    private readonly long _threadStart = GC.GetAllocatedBytesForCurrentThread();

    public long Take()
    {
        var thread = GC.GetAllocatedBytesForCurrentThread() - _threadStart;
        var process = GC.GetTotalAllocatedBytes(precise: true) - _processStart;
        return process - thread;
    }
}
