using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the interface pieces every screen repeats: rectangles, images, texts, buttons, toggles and scroll views.
/// Each piece is one scene object carrying the given name, which scripts reach as <c>@name</c> (a toggle adds a child
/// named <see cref="CheckmarkName"/>, a scroll view one named <see cref="ContentName"/>). Components are set up before
/// they are created, and a piece goes under any parent: the root, another piece, or a pool template from
/// <see cref="Template"/>, whose pieces are created only once a copy is placed. Texts and checkmarks let the pointer
/// through to what lies beneath; the other pieces' images catch it.
/// </summary>
public sealed class UiBuilder
{
    public const string CheckmarkName = "Checkmark";
    public const string ContentName = "Content";

    /// <summary>A builder for the pieces under <paramref name="root"/>, which must be a canvas object or lie under one.</summary>
    public UiBuilder(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (Canvas.Of(root) is null)
        {
            throw new ArgumentException($"'{root.Name}' is on no canvas, so nothing built under it would show.", nameof(root));
        }

        Root = root;
    }

    /// <summary>The canvas object or the screen object the top-level pieces go under.</summary>
    public SceneObject Root { get; }

    public World World => Root.World;

    /// <summary>A new root object with a canvas that draws and takes input in <paramref name="sortOrder"/>, and a builder on it.</summary>
    public static UiBuilder ForNewCanvas(World world, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvasObject = world.CreateObject(CheckedName(name));
        canvasObject.AddComponent<Canvas>(canvas => canvas.SortOrder = sortOrder);
        return new UiBuilder(canvasObject);
    }

    /// <summary>An empty rectangle: a panel, a page or a group to build under.</summary>
    public RectTransform Rect(string name, SceneObject parent, UiPlace place) => AddRect(Create(name, parent), place);

    /// <summary>The root of a pool template, outside the scene; what is built under it is created in each placed copy.</summary>
    public RectTransform Template(string name, UiPlace place) => AddRect(World.CreateDetached(CheckedName(name)), place);

    /// <summary>A sprite, or a plain rectangle of <paramref name="color"/> (white unless given) when <paramref name="sprite"/> is null.</summary>
    public Image Image(string name, SceneObject parent, UiPlace place, Sprite? sprite, ColorRgba? color = null)
    {
        var sceneObject = Rect(name, parent, place).SceneObject;
        return sceneObject.AddComponent<Image>(image =>
        {
            image.Sprite = sprite;
            image.Color = color ?? ColorRgba.White;
        });
    }

    /// <summary>A text set in the rectangle; in the text's default dark grey unless <paramref name="color"/> is given.</summary>
    public Text Text(string name, SceneObject parent, UiPlace place, string value, TextStyle style, ColorRgba? color = null)
    {
        var sceneObject = Rect(name, parent, place).SceneObject;
        return sceneObject.AddComponent<Text>(text =>
        {
            text.Value = value;
            text.Style = style;
            text.RaycastTarget = false;
            if (color is { } tint)
            {
                text.Color = tint;
            }
        });
    }

    /// <summary>An image that raises <paramref name="onClick"/> when tapped; its image is the one the press tints.</summary>
    public Button Button(string name, SceneObject parent, UiPlace place, Sprite? sprite, Action? onClick = null, ColorRgba? color = null)
    {
        var sceneObject = Image(name, parent, place, sprite, color).SceneObject;
        return sceneObject.AddComponent<Button>(button => button.OnClick += onClick);
    }

    /// <summary>
    /// A box that a tap switches on and off, showing <paramref name="checkmark"/> (kept in proportion, filling the box) while
    /// on. It starts at <paramref name="isOn"/> without a notice; <paramref name="onValueChanged"/> hears every later change.
    /// </summary>
    public Toggle Toggle(string name, SceneObject parent, UiPlace place, Sprite? box, Sprite? checkmark, bool isOn = false, Action<bool>? onValueChanged = null)
    {
        var boxObject = Image(name, parent, place, box).SceneObject;
        var mark = Rect(CheckmarkName, boxObject, UiPlace.Fill()).SceneObject.AddComponent<Image>(image =>
        {
            image.Sprite = checkmark;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        });
        return boxObject.AddComponent<Toggle>(toggle =>
        {
            toggle.Graphic = mark;
            toggle.SetIsOnWithoutNotify(isOn);
            toggle.OnValueChanged += onValueChanged;
        });
    }

    /// <summary>
    /// A view that clips its content and drags it along <paramref name="axis"/>. The content (<see cref="ScrollRect.Content"/>)
    /// spans the view across the axis and is <paramref name="contentLength"/> long along it, starting at the view's left or
    /// top edge; a grid layout on it can size it instead. Without <paramref name="background"/> the view is invisible but
    /// still catches drags that start between cells.
    /// </summary>
    public ScrollRect ScrollView(string name, SceneObject parent, UiPlace place, ScrollAxis axis, float contentLength, Sprite? background = null)
    {
        var viewObject = Image(name, parent, place, background, background is null ? ColorRgba.Transparent : null).SceneObject;
        viewObject.AddComponent<RectMask>();
        var content = Rect(ContentName, viewObject, ContentPlace(axis, contentLength));
        return viewObject.AddComponent<ScrollRect>(scroll =>
        {
            scroll.Content = content;
            scroll.Horizontal = axis == ScrollAxis.Horizontal;
            scroll.Vertical = axis == ScrollAxis.Vertical;
        });
    }

    private static UiPlace ContentPlace(ScrollAxis axis, float length) => axis == ScrollAxis.Horizontal
        ? new UiPlace(UiAnchor.BottomLeft, UiAnchor.TopLeft, UiAnchor.Left, Vector2.Zero, new Vector2(length, 0f))
        : new UiPlace(UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.Top, Vector2.Zero, new Vector2(0f, length));

    private static RectTransform AddRect(SceneObject sceneObject, UiPlace place) => sceneObject.AddComponent<RectTransform>(place.ApplyTo);

    /// <summary>A script line names an object as one word, <c>@name</c>, or as a path of names split by '/'.</summary>
    private static string CheckedName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/') || name.Any(char.IsWhiteSpace))
        {
            throw new ArgumentException($"'{name}' could not be reached by a script as @name: no spaces or '/' in names.", nameof(name));
        }

        return name;
    }

    private SceneObject Create(string name, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return World.CreateObject(CheckedName(name), parent);
    }
}
