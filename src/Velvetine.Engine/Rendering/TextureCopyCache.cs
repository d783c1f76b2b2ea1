namespace Velvetine.Engine.Rendering;

/// <summary>
/// The copies a back end keeps of engine textures (GPU textures, decoded images), keyed by <see cref="Texture.Id"/>:
/// made on first use, refreshed when the texture's <see cref="Texture.Version"/> moves on, released once the texture is
/// disposed (at <see cref="DropDisposed"/>) or with the cache.
/// </summary>
public sealed class TextureCopyCache<TCopy>(Func<Texture, TCopy> create, Func<Texture, TCopy, TCopy> refresh) : IDisposable
    where TCopy : class, IDisposable
{
    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];

    public int Count => _entries.Count;

    /// <summary>The copy of <paramref name="source"/> as it is now. <c>refresh</c> gets the old copy and returns the one to keep.</summary>
    public TCopy Get(Texture source)
    {
        if (_entries.TryGetValue(source.Id, out var entry))
        {
            if (entry.Version != source.Version)
            {
                entry = entry with { Version = source.Version, Copy = refresh(source, entry.Copy) };
                _entries[source.Id] = entry;
            }

            return entry.Copy;
        }

        var copy = create(source);
        _entries.Add(source.Id, new Entry(source, source.Version, copy));
        return copy;
    }

    /// <summary>Releases the copies of textures that have been disposed since.</summary>
    public void DropDisposed()
    {
        foreach (var (id, entry) in _entries)
        {
            if (entry.Source.IsDisposed)
            {
                _stale.Add(id);
            }
        }

        foreach (var id in _stale)
        {
            _entries.Remove(id, out var entry);
            entry.Copy.Dispose();
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Copy.Dispose();
        }

        _entries.Clear();
    }

    private readonly record struct Entry(Texture Source, int Version, TCopy Copy);
}
