using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Diagnostics;

/// <summary>Journals every lifecycle step like a recorder, and throws in the step named by <see cref="FailsIn"/> each time it comes.</summary>
internal sealed class Faulty : Component
{
    public List<string> Journal { get; set; } = [];

    public string FailsIn { get; set; } = "frame";

    protected internal override void OnCreate() => Run("create");

    protected internal override void OnEnable() => Run("enable");

    protected internal override void OnFirstActive() => Run("first");

    protected internal override void OnFrame() => Run("frame");

    protected internal override void OnDisable() => Run("disable");

    protected internal override void OnDestroy() => Run("destroy");

    private void Run(string step)
    {
        Journal.Add($"faulty:{step}");
        if (step == FailsIn)
        {
            throw new InvalidOperationException($"{step} went wrong");
        }
    }
}
