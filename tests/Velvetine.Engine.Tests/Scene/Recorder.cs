/*
 * Appends one "label:step" line to Journal per lifecycle callback, so the list shows which steps
 * ran and in what order.
 */
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Scene;

/// <summary>Writes every lifecycle step it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own; recorders assigned the same list give one common order, told
    /// apart by Label.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected internal override void OnCreate() => Journal.Add($"{Label}:create");

    protected internal override void OnEnable() => Journal.Add($"{Label}:enable");

    protected internal override void OnFirstActive() => Journal.Add($"{Label}:first");

    protected internal override void OnFrame() => Journal.Add($"{Label}:frame");

    protected internal override void OnDisable() => Journal.Add($"{Label}:disable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}:destroy");
}
