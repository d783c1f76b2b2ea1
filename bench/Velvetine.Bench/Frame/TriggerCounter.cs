using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;

namespace Velvetine.Bench.Frame;

/// <summary>Counts the overlap notifications its object gets, so the benchmark can tell that pairs really begin and end.</summary>
public sealed class TriggerCounter : Component
{
    public int Begins { get; private set; }

    public int Stays { get; private set; }

    public int Ends { get; private set; }

    protected internal override void OnTriggerBegin(BoxTrigger other) => Begins++;

    protected internal override void OnTriggerStay(BoxTrigger other) => Stays++;

    protected internal override void OnTriggerEnd(BoxTrigger other) => Ends++;
}
