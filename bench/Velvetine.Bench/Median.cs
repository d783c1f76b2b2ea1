/*
 * Sorts a copy and takes the middle value, or the mean of the middle two: 1, 2, 4, 9 gives 3.
 */
namespace Velvetine.Bench;

internal static class Median
{
    public static double Of(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
