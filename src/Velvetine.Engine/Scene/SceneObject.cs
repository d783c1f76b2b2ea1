using Velvetine.Engine.Pooling;

namespace Velvetine.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, a physics layer, a transform, child objects and components.
/// Active in hierarchy means active itself and all its ancestors are too; only then do its components run.
/// </summary>
public sealed class SceneObject
{
    public const string UntaggedTag = "Untagged";
    public const int DefaultLayer = 0;

    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private bool _activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The world that made it; an object never moves to another.</summary>
    public World World { get; }

    /// <summary>What <see cref="World.Find"/>, <see cref="FindChild"/> and a script's <c>@name</c> match; several objects may share it.</summary>
    public string Name { get; set; }

    /// <summary>What <see cref="World.FindWithTag"/> matches; <see cref="UntaggedTag"/> until set.</summary>
    public string Tag { get; set; } = UntaggedTag;

    /// <summary>Physics layer, 0..31; point queries and camera culling select by it.</summary>
    public int Layer { get; set; } = DefaultLayer;

    /// <summary>Made with the object and never replaced.</summary>
    public Transform Transform { get; }

    /// <summary>Null for a root and for a detached object.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>In sibling order, which is the scene order the draw list falls back on among equal sorting layers and orders.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept by <see cref="World.LoadScene"/>, which otherwise destroys every root.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The object's own flag as <see cref="SetActive"/> left it, whatever its ancestors.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, in the scene, not destroyed, and so are all its ancestors; only then do its components run.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once <see cref="Destroy"/> ran on it or an ancestor; it then converts to false.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Objects built in code but not yet placed, such as pool templates, sit outside the scene and never run.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>The position among the parent's children (or among the roots).</summary>
    public int SiblingIndex => Parent is { } parent ? parent._children.IndexOf(this) : World.RootList.IndexOf(this);

    internal List<SceneObject> ChildList => _children;

    /// <summary>False for null and for a destroyed object, so <c>if (sceneObject)</c> tests it before use.</summary>
    public static implicit operator bool(SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>Adds a new component: created and enabled before this returns when the object is active in hierarchy, else once it is.</summary>
    public T AddComponent<T>()
        where T : Component, new() => Attach(new T());

    /// <summary>
    /// Adds a new component after <paramref name="init"/> has set it up, so its created and enabled steps see those values.
    /// The initialiser runs at once, bound to this object but before the component is listed, created or enabled; an
    /// exception from it propagates, and the component is then destroyed unseen: never listed, created or stepped.
    /// </summary>
    public T AddComponent<T>(Action<T> init)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(init);
        ThrowIfDestroyed();
        var component = new T();
        component.Initialise(this, init);
        return AddAndActivate(component);
    }

    /// <summary>Adds a component made elsewhere; it is created (and enabled) at once when the object is active.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        ThrowIfDestroyed();
        component.Bind(this);
        return AddAndActivate(component);
    }

    /// <summary>The first component of the type that is not destroyed, in the order added, whether running or not; null when there is none.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first match on this object, then depth first below it; inactive objects only when <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindDescendant(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Sets the object's own active flag; components whose activity in hierarchy changes are created, enabled or disabled before this returns.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the object under another parent (null: a root), keeping its local values.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        ThrowIfDestroyed();
        if (parent == Parent && (parent is not null ? parent._children.Contains(this) : World.RootList.Contains(this)))
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        DetachFromParent();
        Parent = parent;
        if (parent is null)
        {
            World.RootList.Add(this);
            SetInScene(true);
        }
        else
        {
            parent._children.Add(this);
            SetInScene(parent.IsInScene);
        }

        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }

        Transform.MarkWorldDirty();
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the object to a place among its siblings; the order draws later siblings in front at equal sorting.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? World.RootList;
        if (!list.Remove(this))
        {
            return;
        }

        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.MarkSceneOrderChanged();
    }

    /// <summary>Destroys the object, its children and their components at once; they test as absent afterwards.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            _activeSelf = false;
            RefreshActiveInHierarchy();
        }

        DestroySubtree();
        DetachFromParent();
        Parent = null;
    }

    /// <summary>
    /// A detached copy of this object and its subtree: names, tags, layers, active flags, local transforms and
    /// components (see <see cref="Component.Clone"/>). Its components are created once it is placed.
    /// </summary>
    public SceneObject Clone() => SceneObjectCloner.Clone(this);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Places a detached object (built with <see cref="World.CreateDetached"/>) into the scene as a root.</summary>
    internal void PlaceAsRoot()
    {
        World.RootList.Add(this);
        SetInScene(true);
        RefreshActiveInHierarchy();
    }

    private T AddAndActivate<T>(T component)
        where T : Component
    {
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            component.Activate();
        }

        return component;
    }

    private void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.CollectComponents(found, includeInactive);
        }
    }

    private void DestroySubtree()
    {
        foreach (var child in _children.ToArray())
        {
            child.DestroySubtree();
        }

        foreach (var component in _components.ToArray())
        {
            component.DestroyNow();
        }

        IsDestroyed = true;
        World.OnObjectDestroyed(this);
    }

    private void DetachFromParent()
    {
        if (Parent is { } parent)
        {
            parent._children.Remove(this);
        }
        else
        {
            World.RootList.Remove(this);
        }

        World.MarkSceneOrderChanged();
    }

    private void SetInScene(bool inScene)
    {
        IsInScene = inScene;
        foreach (var child in _children)
        {
            child.SetInScene(inScene);
        }

        World.MarkSceneOrderChanged();
    }

    private void RefreshActiveInHierarchy()
    {
        var shouldBeActive = _activeSelf && IsInScene && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        World.MarkSceneOrderChanged();
        if (shouldBeActive)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].Activate();
            }
        }
        else
        {
            World.Routines.StopAllOf(this);
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].Deactivate();
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActiveInHierarchy();
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        }
    }
}
