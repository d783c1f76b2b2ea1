using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Gallery;

/// <summary>
/// The reads of one gallery listing, all started at once on the thread pool so the photos decode side by side, and
/// handed out in listing order. A photo taken from here is the taker's; the ones never taken are disposed once their
/// reads end, when the listing is given up.
/// </summary>
public sealed class PhotoReads
{
    private readonly List<Task<GalleryPhoto>> _reads = [];
    private int _taken;

    /// <summary>Reads left to take.</summary>
    public int Remaining => _reads.Count - _taken;

    /// <summary>Starts reading every photo of <paramref name="names"/>, decoded at the scale nearest <paramref name="minWidth"/>.</summary>
    public static PhotoReads Start(IEnumerable<string> names, int minWidth)
    {
        var reads = new PhotoReads();
        foreach (var name in names)
        {
            reads._reads.Add(Task.Run(() => PhotoReader.ReadPhoto(name, minWidth)));
        }

        return reads;
    }

    /// <summary>The read of the next photo in listing order, with its look; its texture becomes the caller's.</summary>
    public Task<GalleryPhoto> TakeNext() =>
        Remaining > 0 ? _reads[_taken++] : throw new InvalidOperationException("Every photo of the listing was taken.");

    /// <summary>Gives up the photos not taken: each is disposed when its read ends (none of them reached the screen).</summary>
    public void Abandon()
    {
        for (var i = _taken; i < _reads.Count; i++)
        {
            _ = _reads[i].ContinueWith(static read =>
            {
                if (read.IsCompletedSuccessfully)
                {
                    read.Result.Picture?.Dispose();
                }
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }

        _taken = _reads.Count;
    }
}
