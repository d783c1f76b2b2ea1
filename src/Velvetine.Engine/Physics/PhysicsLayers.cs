namespace Velvetine.Engine.Physics;

/// <summary>
/// Names of the 32 physics layers and which layers' triggers may overlap each other (all pairs by default).
/// An object's layer is <see cref="Scene.SceneObject.Layer"/>; layers outside 0..31 match no mask.
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>Layers numbered 0 to 31.</summary>
    public const int Count = 32;
    public const string DefaultName = "Default";

    private readonly string[] _names = new string[Count];
    private readonly uint[] _collides = new uint[Count];

    public PhysicsLayers()
    {
        Array.Fill(_names, string.Empty);
        Array.Fill(_collides, uint.MaxValue);
        _names[0] = DefaultName;
    }

    /// <summary>The layer's name; unnamed layers have the empty name.</summary>
    public string LayerToName(int layer) => IsLayer(layer) ? _names[layer] : string.Empty;

    /// <summary>The layer with the name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        return Array.IndexOf(_names, name);
    }

    /// <summary>Names <paramref name="layer"/> (0 to 31) so masks can be built by name; null is the empty name.</summary>
    public void SetName(int layer, string name)
    {
        ThrowIfNotLayer(layer);
        _names[layer] = name ?? string.Empty;
    }

    /// <summary>The mask with a bit for each named layer; unknown names add nothing.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Whether triggers on the two layers report overlaps with each other; symmetric.</summary>
    public void SetCollision(int layerA, int layerB, bool collide)
    {
        ThrowIfNotLayer(layerA);
        ThrowIfNotLayer(layerB);
        if (collide)
        {
            _collides[layerA] |= 1u << layerB;
            _collides[layerB] |= 1u << layerA;
        }
        else
        {
            _collides[layerA] &= ~(1u << layerB);
            _collides[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>True when the two layers' triggers report overlaps; layers outside 0..31 always do.</summary>
    public bool Collide(int layerA, int layerB) =>
        !IsLayer(layerA) || !IsLayer(layerB) || (_collides[layerA] & (1u << layerB)) != 0;

    /// <summary>True when the layer's bit is in the mask.</summary>
    public static bool InMask(int layer, int layerMask) => IsLayer(layer) && (layerMask & (1 << layer)) != 0;

    private static bool IsLayer(int layer) => (uint)layer < Count;

    private static void ThrowIfNotLayer(int layer)
    {
        if (!IsLayer(layer))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers are 0..31.");
        }
    }
}
