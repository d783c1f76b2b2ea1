namespace Velvetine.Engine.Rendering;

/// <summary>
/// The named sorting layers of one world, back to front. A renderer on a later layer draws in front of every renderer
/// on an earlier one. "Default" always exists, keeps id 0 and has order 0; layers before it have negative orders.
/// Ids stay the same for a name across <see cref="Define"/> calls.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";
    public const int DefaultId = 0;

    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal) { [DefaultName] = DefaultId };
    private readonly List<string> _namesById = [DefaultName];
    private readonly List<int?> _ordersById = [0];
    private string[] _backToFront = [DefaultName];

    /// <summary>Changes on every <see cref="Define"/>; renderers cache their resolved layer on it.</summary>
    public int Version { get; private set; }

    /// <summary>The layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _backToFront;

    /// <summary>Replaces the layer table; <paramref name="backToFront"/> must name "Default" once and every layer once.</summary>
    public void Define(params ReadOnlySpan<string> backToFront)
    {
        var defaultIndex = backToFront.IndexOf(DefaultName);
        if (defaultIndex < 0)
        {
            throw new ArgumentException($"The sorting layers must include \"{DefaultName}\".", nameof(backToFront));
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in backToFront)
        {
            if (string.IsNullOrEmpty(name) || !seen.Add(name))
            {
                throw new ArgumentException($"Sorting layer \"{name}\" is empty or named twice.", nameof(backToFront));
            }
        }

        for (var id = 0; id < _ordersById.Count; id++)
        {
            _ordersById[id] = null;
        }

        for (var i = 0; i < backToFront.Length; i++)
        {
            var name = backToFront[i];
            if (!_ids.TryGetValue(name, out var id))
            {
                id = _namesById.Count;
                _ids.Add(name, id);
                _namesById.Add(name);
                _ordersById.Add(null);
            }

            _ordersById[id] = i - defaultIndex;
        }

        _backToFront = backToFront.ToArray();
        Version++;
    }

    /// <summary>The id of a layer of the current table; false for a name that is not in it.</summary>
    public bool TryGetId(string name, out int id) => _ids.TryGetValue(name, out id) && _ordersById[id].HasValue;

    /// <summary>The layer's place relative to "Default" (0): higher draws in front. Unknown ids sort as "Default".</summary>
    public int OrderOf(int id) => id >= 0 && id < _ordersById.Count ? _ordersById[id] ?? 0 : 0;

    public string NameOf(int id) => id >= 0 && id < _namesById.Count ? _namesById[id] : DefaultName;
}
