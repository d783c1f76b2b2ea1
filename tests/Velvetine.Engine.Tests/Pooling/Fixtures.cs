using System.Globalization;
using System.Numerics;
using System.Text;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Pooling;

/// <summary>A small character template whose root component points into its own subtree, and a printer of a subtree's shape.</summary>
internal static class Fixtures
{
    public static SceneObject Character(World world)
    {
        var root = world.CreateDetached("character");
        root.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var holder = root.AddComponent<Holder>();
        var head = world.CreateDetached("head");
        head.SetParent(root);
        head.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var hat = world.CreateDetached("hat");
        hat.SetParent(root);
        hat.Transform.LocalRotation = 10f;
        hat.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var feather = world.CreateDetached("feather");
        feather.SetParent(hat);
        feather.SetActive(false);

        var headMarker = head.AddComponent<Marker>();
        var hatMarker = hat.AddComponent<Marker>();
        headMarker.Self = headMarker;
        holder.HeadMarker = headMarker;
        holder.Head = head;
        holder.HatSlot = hat.Transform;
        holder.Self = root;
        holder.Markers = [headMarker, hatMarker];
        holder.Slots = [head, hat];
        return root;
    }

    /// <summary>Names, active flags, local transforms and components of the subtree, children in order.</summary>
    public static string Describe(SceneObject sceneObject)
    {
        var text = new StringBuilder();
        Describe(sceneObject, text);
        return text.ToString();
    }

    private static void Describe(SceneObject sceneObject, StringBuilder text)
    {
        var transform = sceneObject.Transform;
        text.Append(CultureInfo.InvariantCulture, $"{sceneObject.Name}{(sceneObject.ActiveSelf ? "" : "(off)")} {transform.LocalPosition} {transform.LocalRotation} {transform.LocalScale} [");
        foreach (var component in sceneObject.Components)
        {
            text.Append(component.GetType().Name).Append(component.Enabled ? " " : "(off) ");
        }

        text.Append("] {");
        foreach (var child in sceneObject.Children)
        {
            Describe(child, text);
        }

        text.Append('}');
    }
}

/// <summary>Holds references into its template, some outside it, and containers the copy must not share.</summary>
internal sealed class Holder : Component
{
    private readonly List<string> _names = ["a", "b"];

    public int Count { get; set; }

    public Marker? HeadMarker { get; set; }

    public SceneObject? Head { get; set; }

    public Transform? HatSlot { get; set; }

    public SceneObject? Self { get; set; }

    public Marker? Outside { get; set; }

    public List<Marker> Markers { get; set; } = [];

    public SceneObject[] Slots { get; set; } = [];

    public List<int> Scores { get; set; } = [3, 5];

    public object Shared { get; set; } = new();

    public IReadOnlyList<string> ReadOnlyNames => _names;
}

/// <summary>Counts its copies: its override of the copy hook bumps the serial.</summary>
internal sealed class Marker : Component
{
    public int Serial { get; set; }

    public Marker? Self { get; set; }

    protected internal override Component Clone()
    {
        var copy = (Marker)base.Clone();
        copy.Serial++;
        return copy;
    }
}
