using System.Numerics;
using BenchmarkDotNet.Attributes;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Bench.Pooling;

/// <summary>
/// Cloning a template of a root and 12 parts with sprites, without and with components that keep scene references in
/// lists, tuple arrays and dictionaries (the remapper's walk, its shapes cached per type after the first clone); and a
/// take and return of a parked copy, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PoolBenchmarks
{
    private const int PartCount = 12;

    private World _world = null!;
    private SceneObject _plain = null!;
    private SceneObject _referencing = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new FixedClock(new DateTime(2026, 3, 5, 10, 0, 0)), new SeededRandom(7));
        _plain = Template(withReferences: false);
        _referencing = Template(withReferences: true);
        _world.Pool.Return(_world.Pool.Take(_referencing, null, Vector3.Zero));
    }

    [Benchmark(Baseline = true)]
    public int ClonePlainTemplate() => CloneAndDrop(_plain);

    [Benchmark]
    public int CloneReferencingTemplate() => CloneAndDrop(_referencing);

    [Benchmark]
    public int TakeAndReturnParkedCopy()
    {
        var copy = _world.Pool.Take(_referencing, null, Vector3.Zero);
        _world.Pool.Return(copy);
        return copy.Children.Count;
    }

    private static int CloneAndDrop(SceneObject template)
    {
        var copy = template.Clone();
        var count = copy.Children.Count;
        copy.Destroy();
        return count;
    }

    private SceneObject Template(bool withReferences)
    {
        var root = _world.CreateDetached("template");
        var parts = new List<SceneObject>();
        for (var i = 0; i < PartCount; i++)
        {
            var part = _world.CreateDetached($"part {i}");
            part.SetParent(root);
            part.AddComponent<SpriteRenderer>();
            parts.Add(part);
        }

        if (withReferences)
        {
            foreach (var part in parts)
            {
                var links = part.AddComponent<PartLinks>();
                links.Neighbours = [.. parts];
                links.Anchors = [.. parts.Select(p => (p.Name, p.Transform))];
                links.RenderersByName = parts.ToDictionary(p => p.Name, p => (Component)p.GetComponent<SpriteRenderer>()!);
            }
        }

        return root;
    }

    private sealed class PartLinks : Component
    {
        public List<SceneObject> Neighbours { get; set; } = [];

        public (string Name, Transform Anchor)[] Anchors { get; set; } = [];

        public Dictionary<string, Component> RenderersByName { get; set; } = [];
    }
}
