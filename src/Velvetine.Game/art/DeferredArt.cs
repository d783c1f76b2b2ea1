using System.Diagnostics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// A group of pictures painted only once a screen needs them, packed into atlas pages of their own: its sprites
/// exist from the start (<see cref="Sprite.Deferred"/>) and are painted the first time one is drawn or ahead of that, on
/// a worker, when a screen sees them coming (<see cref="Sprite.PaintAhead"/>). The jobs run side by side; the same
/// pictures are painted whenever they are painted, so the pixels never depend on when that was.
/// </summary>
internal sealed class DeferredArt : ISpritePainter
{
    private readonly string _atlasName;
    private readonly IReadOnlyList<Func<IEnumerable<AtlasEntry>>> _jobs;
    private readonly Action<IReadOnlyList<Texture>> _packed;
    private readonly Lazy<Task<IReadOnlyDictionary<string, Sprite>>> _sprites;

    /// <param name="atlasName">The name of the group's atlas pages.</param>
    /// <param name="names">The sprite names the jobs paint, known before painting.</param>
    /// <param name="jobs">The painting jobs.</param>
    /// <param name="packed">Told of the group's pages once they are packed, on the worker that packed them.</param>
    public DeferredArt(string atlasName, IReadOnlyList<string> names, IReadOnlyList<Func<IEnumerable<AtlasEntry>>> jobs, Action<IReadOnlyList<Texture>> packed)
    {
        _atlasName = atlasName;
        _jobs = jobs;
        _packed = packed;
        Names = names;
        _sprites = new Lazy<Task<IReadOnlyDictionary<string, Sprite>>>(() => Task.Run(Pack), LazyThreadSafetyMode.ExecutionAndPublication);
        Sprites = names.Select(name => Sprite.Deferred(name, this)).ToArray();
    }

    /// <summary>The names of the group's sprites.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The group's sprites, unpainted until needed, in the order of <see cref="Names"/>.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public bool IsDone => _sprites.IsValueCreated && _sprites.Value.IsCompletedSuccessfully;

    public void Start() => _ = _sprites.Value;

    public Sprite Painted(string name)
    {
        var sprites = _sprites.Value.GetAwaiter().GetResult();
        return sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new InvalidOperationException($"The art group '{_atlasName}' painted no sprite named '{name}'.");
    }

    /// <summary>Waits until the group is painted, painting it if nobody had asked yet.</summary>
    public void Finish() => _sprites.Value.GetAwaiter().GetResult();

    private IReadOnlyDictionary<string, Sprite> Pack()
    {
        var clock = Stopwatch.StartNew();
        var drawn = ArtPainter.Paint(_jobs).ToList();
        try
        {
            var builder = new TextureAtlasBuilder();
            foreach (var entry in drawn)
            {
                builder.Add(entry);
            }

            var sprites = new Dictionary<string, Sprite>(builder.Build(_atlasName), StringComparer.Ordinal);
            if (!sprites.Keys.ToHashSet(StringComparer.Ordinal).SetEquals(Names))
            {
                throw new InvalidOperationException(
                    $"The art group '{_atlasName}' painted {string.Join(", ", sprites.Keys.Except(Names).DefaultIfEmpty("nothing else"))} " +
                    $"and missed {string.Join(", ", Names.Except(sprites.Keys).DefaultIfEmpty("nothing"))}.");
            }

            _packed(sprites.Values.Select(s => s.Texture).Distinct().OrderBy(t => t.Name, StringComparer.Ordinal).ToArray());
            Log.Info($"Painted the art of '{_atlasName}' in {clock.ElapsedMilliseconds} ms.");
            return sprites;
        }
        finally
        {
            foreach (var entry in drawn)
            {
                entry.Bitmap.Dispose();
            }

            NativeHeap.ReturnFreePages();
        }
    }
}
