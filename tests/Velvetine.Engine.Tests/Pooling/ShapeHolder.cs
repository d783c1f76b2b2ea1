using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Pooling;

/// <summary>Holds scene references in every shape a component may keep them in, for the clone's remapping.</summary>
internal sealed class ShapeHolder : Component
{
    public SceneObject? Part;
    public List<SceneObject> PartList = [];
    public SceneObject[] PartArray = [];
    public List<(string Name, SceneObject Part)> NamedParts = [];
    public MarkerSlot Slot;
    public MarkerSlot? MaybeSlot;
    public MarkerSlot[] Slots = [];
    public Dictionary<string, SceneObject> PartsByName = [];
    public Dictionary<Transform, List<Marker>> MarkersByAnchor = [];
    public List<SceneObject[]> Rows = [];
    public (Transform Anchor, (string Label, Component Target) Inner) Nested;
    public object? Anything;
    public IReadOnlyList<Component> ReadOnlyMarkers = [];
    public HashSet<SceneObject> PartSet = [];
    public Queue<Transform> Anchors = new();
    public PartBox? Box;
    public List<PartBox> Boxes = [];
    public SceneObject[,] Grid = new SceneObject[0, 0];

    public PartBox? BoxedPart { get; set; }
}

internal readonly record struct MarkerSlot(Marker? Marker, int Order);

/// <summary>A plain object holding a scene reference: the clone shares such objects, so it cannot point them at the copy.</summary>
internal sealed class PartBox
{
    public SceneObject? Part;
}
