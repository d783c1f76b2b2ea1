namespace Velvetine.Engine.Routines;

/// <summary>Something a routine can yield: it resumes on the first routine phase in which <see cref="KeepWaiting"/> is false.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
