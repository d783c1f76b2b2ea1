namespace Velvetine.Engine.Rendering;

/// <summary>
/// Makes the pixels of deferred sprites (<see cref="Sprite.Deferred"/>), usually a group of them packed together. Safe to
/// call from any thread; every call for a name hands back the same sprite.
/// </summary>
public interface ISpritePainter
{
    /// <summary>True once the pixels are made.</summary>
    bool IsDone { get; }

    /// <summary>Starts making the pixels on a worker, unless that has begun already; returns at once.</summary>
    void Start();

    /// <summary>The painted sprite named <paramref name="name"/>, waiting for the pixels (or making them) first.</summary>
    Sprite Painted(string name);
}
