namespace Velvetine.Engine.Routines;

/// <summary>
/// Names one started routine; ask <see cref="RoutineScheduler.IsRunning"/> whether it still runs. A handle of a routine
/// that ended or was stopped goes stale: it never stops a later routine that reuses its slot.
/// </summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    /// <summary>Names no routine: stopping it does nothing and it never runs.</summary>
    public static RoutineHandle None => default;

    /// <summary>True for <see cref="None"/>.</summary>
    public bool IsNone => Generation == 0;
}
