using System.Collections.Concurrent;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>Runs painting jobs side by side.</summary>
internal static class ArtPainter
{
    /// <summary>
    /// Hands the jobs to the workers one at a time in list order, so that the long ones at the front start at once and
    /// the many short ones fill in around them; the pictures come back in job order.
    /// </summary>
    public static IEnumerable<AtlasEntry> Paint(IReadOnlyList<Func<IEnumerable<AtlasEntry>>> jobs)
    {
        var drawn = new List<AtlasEntry>[jobs.Count];
        var order = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, i => drawn[i] = jobs[i]().ToList());
        return drawn.SelectMany(d => d);
    }
}
