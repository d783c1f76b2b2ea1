/*
 * Builds detached templates for the pool tests and prints a subtree as text, so that a copy can be
 * checked against its template with one string comparison. Character supplies nested objects and
 * references between them, through the Holder and Marker components; Card supplies components with
 * a visible look. Describe walks depth first and leaves out what Holder and Marker store, so tests
 * must check those values themselves.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.Pooling;

/// <summary>Small templates (a character whose root component points into its own subtree, a card of drawing components) and a printer of a subtree's shape.</summary>
internal static class Fixtures
{
    /// <summary>
    /// Builds root, head and hat, with a feather under the hat. The scales, the head's offset and
    /// the hat's rotation differ from one another, so a copy reset to plain defaults would not pass
    /// for its template. The tree stays detached, and the caller hands it to the pool as a
    /// template.
    /// </summary>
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
        // Off in the template, so a test can switch it on and see that a return restores the
        // template's flag instead of activating everything.
        feather.SetActive(false);

        var headMarker = head.AddComponent<Marker>();
        var hatMarker = hat.AddComponent<Marker>();
        // A component that refers to itself. The Holder lines below add references to a component,
        // an object, a transform and the root, then a list and an array, all pointing inside this
        // subtree.
        headMarker.Self = headMarker;
        holder.HeadMarker = headMarker;
        holder.Head = head;
        holder.HatSlot = hat.Transform;
        holder.Self = root;
        holder.Markers = [headMarker, hatMarker];
        holder.Slots = [head, hat];
        return root;
    }

    /// <summary>A sprite on a card with a tinted badge (image, canvas group, a disabled trigger), a photo and a shine.</summary>
    public static SceneObject Card(World world, Sprite petal, Sprite star)
    {
        var card = world.CreateDetached("card");
        var renderer = card.AddComponent<SpriteRenderer>();
        renderer.Sprite = petal;
        renderer.Color = new ColorRgba(1f, 0.8f, 0.9f);
        var badge = world.CreateDetached("badge");
        badge.SetParent(card);
        var image = badge.AddComponent<Image>();
        image.Sprite = star;
        image.Color = new ColorRgba(0.9f, 0.9f, 0.5f, 0.9f);
        badge.AddComponent<CanvasGroup>().Alpha = 0.8f;
        // Disabled here, so restoring a copy has to turn a component off as well as on.
        badge.AddComponent<BoxTrigger>().Enabled = false;
        var photo = world.CreateDetached("photo");
        photo.SetParent(card);
        photo.AddComponent<RawImage>().Color = new ColorRgba(0.5f, 0.5f, 0.5f);
        world.CreateDetached("shine").SetParent(card);
        return card;
    }

    /// <summary>Names, active flags, local transforms and components (with their look) of the subtree, children in order.</summary>
    public static string Describe(SceneObject sceneObject)
    {
        var text = new StringBuilder();
        Describe(sceneObject, text);
        return text.ToString();
    }

    private static void Describe(SceneObject sceneObject, StringBuilder text)
    {
        var transform = sceneObject.Transform;
        // Prints the object's own active flag, not its state in the hierarchy, so a detached
        // template and a copy in the scene can give equal text. The invariant culture keeps these
        // numbers the same on machines with other decimal separators.
        text.Append(CultureInfo.InvariantCulture, $"{sceneObject.Name}{(sceneObject.ActiveSelf ? "" : "(off)")} #{sceneObject.Tag}/{sceneObject.Layer} {transform.LocalPosition} {transform.LocalRotation} {transform.LocalScale} [");
        foreach (var component in sceneObject.Components)
        {
            text.Append(component.GetType().Name).Append(component.Enabled ? "" : "(off)").Append(Look(component)).Append(' ');
        }

        text.Append("] {");
        foreach (var child in sceneObject.Children)
        {
            Describe(child, text);
        }

        text.Append('}');
    }

    /// <summary>
    /// Picks the text by the first matching arm. Image stands before Graphic so that its sprite
    /// name is printed too; a RawImage ends up in the Graphic arm with its colour alone. Other
    /// components give an empty look, so for them just the type name and enabled flag count in a
    /// comparison.
    /// </summary>
    private static string Look(Component component) => component switch
    {
        SpriteRenderer renderer => $"({renderer.Sprite?.Name} {renderer.Color} {renderer.SortingLayerName}:{renderer.SortingOrder} {renderer.MaskInteraction})",
        Image image => $"({image.Sprite?.Name} {image.Color})",
        Graphic graphic => $"({graphic.Color})",
        CanvasGroup group => string.Create(CultureInfo.InvariantCulture, $"({group.Alpha})"),
        _ => "",
    };
}

/// <summary>Holds references into its template, some outside it, and containers the copy must not share.</summary>
internal sealed class Holder : Component
{
    /// <summary>
    /// Reached from outside through ReadOnlyNames, which hands out this same list under a read-only
    /// type.
    /// </summary>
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

    /// <summary>
    /// Raises the serial on the copy and leaves this marker's own unchanged. The cast relies on the
    /// base hook returning an object of the same type.
    /// </summary>
    protected internal override Component Clone()
    {
        var copy = (Marker)base.Clone();
        copy.Serial++;
        return copy;
    }
}
