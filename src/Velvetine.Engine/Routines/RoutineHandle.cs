namespace Velvetine.Engine.Routines;

/// <summary>Names one started routine. A handle of a finished routine never stops a later one that reuses its slot.</summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public static RoutineHandle None => default;

    public bool IsNone => Generation == 0;
}
