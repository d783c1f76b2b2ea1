using System.Collections;

namespace Velvetine.Game.Services;

/// <summary>
/// The latest items added, oldest first, at most <see cref="Capacity"/> of them: adding to a full list drops its oldest
/// item, so a list kept for a whole run stays the same size however long the run.
/// </summary>
public sealed class LatestList<T>(int capacity) : IReadOnlyList<T>
{
    private readonly List<T> _items = [];

    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    /// <summary>How many items have been dropped to make room since the list was made or last cleared.</summary>
    public long Dropped { get; private set; }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (_items.Count == Capacity)
        {
            _items.RemoveAt(0);
            Dropped++;
        }

        _items.Add(item);
    }

    public void Clear()
    {
        _items.Clear();
        Dropped = 0;
    }

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
