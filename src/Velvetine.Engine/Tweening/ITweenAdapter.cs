namespace Velvetine.Engine.Tweening;

/// <summary>
/// Reads and writes one property for a tween. <typeparamref name="T"/> is float, Vector2, Vector3 or ColorRgba.
/// Adapters are small structs so a tween can be reused without allocating.
/// </summary>
public interface ITweenAdapter<T>
    where T : struct
{
    /// <summary>
    /// The object written to (a transform, a component, or null when unknown). A tween never writes to a destroyed
    /// scene object or component, and killing by target matches this object.
    /// </summary>
    object? Target { get; }

    /// <summary>Whether writing it moves, turns or zooms something on screen, which reduced motion shortens.</summary>
    static virtual bool MovesOnScreen => false;

    T Read();

    void Write(T value);
}
