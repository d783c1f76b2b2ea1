namespace Velvetine.Engine.Routines;

/// <summary>Yielded by a routine: resume on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => !condition();
}
