namespace Velvetine.Engine.Pooling;

/// <summary>
/// A component that resets its own state between uses of a pooled copy; components without it keep their state.
/// Every component of the copy that implements it is called, whether its object is active or not.
/// </summary>
public interface IPoolable
{
    /// <summary>After the copy is placed and activated by <see cref="ObjectPool.Take"/>, on every take.</summary>
    void OnTakenFromPool();

    /// <summary>At the start of <see cref="ObjectPool.Return"/>, while the copy is still active where it was used.</summary>
    void OnReturnedToPool();
}
