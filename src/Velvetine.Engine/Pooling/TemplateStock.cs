namespace Velvetine.Engine.Pooling;

/// <summary>The copies of one template: those in use and those parked for reuse.</summary>
internal sealed class TemplateStock
{
    public List<PooledCopy> Taken { get; } = [];

    public List<PooledCopy> Free { get; } = [];

    public void AddTaken(PooledCopy copy)
    {
        copy.IsTaken = true;
        copy.TakenSlot = Taken.Count;
        Taken.Add(copy);
    }

    public void RemoveTaken(PooledCopy copy)
    {
        var last = Taken[^1];
        Taken[copy.TakenSlot] = last;
        last.TakenSlot = copy.TakenSlot;
        Taken.RemoveAt(Taken.Count - 1);
        copy.IsTaken = false;
    }
}
