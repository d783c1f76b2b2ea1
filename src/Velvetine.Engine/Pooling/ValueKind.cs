namespace Velvetine.Engine.Pooling;

/// <summary>What the reference remapper does with a value (see <see cref="ValueShape"/>).</summary>
internal enum ValueKind
{
    /// <summary>Holds no scene object: strings, numbers, delegates, plain structs. Left as it is.</summary>
    Inert,

    /// <summary>A one-dimensional array: copied, items remapped.</summary>
    Array,

    /// <summary>A multi-dimensional array: copied; refused when an item points into the cloned subtree.</summary>
    Grid,

    /// <summary>A <see cref="List{T}"/>: copied, items remapped.</summary>
    List,

    /// <summary>A <see cref="Dictionary{TKey, TValue}"/>: copied with its comparer, keys and values remapped.</summary>
    Dictionary,

    /// <summary>A struct (tuples included) with fields worth walking: remapped field by field.</summary>
    Struct,

    /// <summary>Any other object: shared by the template and its copies; refused when it points into the cloned subtree.</summary>
    Shared,
}
