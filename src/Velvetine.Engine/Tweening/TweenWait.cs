using Velvetine.Engine.Routines;

namespace Velvetine.Engine.Tweening;

/// <summary>Yielded by a routine: resume on the first routine phase after the tween or sequence is no longer active.</summary>
public sealed class TweenWait : IRoutineWait
{
    private readonly TweenHandle _handle;

    internal TweenWait(TweenHandle handle)
    {
        _handle = handle;
    }

    public bool KeepWaiting => _handle.IsActive;
}
