using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Physics;

/// <summary>Writes the trigger notifications its object receives into a journal, as "a begin b", "a stay b", "a end b".</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Journal { get; set; } = [];

    public Action<string, BoxTrigger>? OnNotice { get; set; }

    public int Stays { get; private set; }

    protected internal override void OnTriggerBegin(BoxTrigger other) => Write("begin", other);

    protected internal override void OnTriggerStay(BoxTrigger other)
    {
        Stays++;
        Write("stay", other);
    }

    protected internal override void OnTriggerEnd(BoxTrigger other) => Write("end", other);

    private void Write(string kind, BoxTrigger other)
    {
        Journal.Add($"{SceneObject.Name} {kind} {other.SceneObject.Name}");
        OnNotice?.Invoke(kind, other);
    }
}
