using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Physics;

/// <summary>Builds objects with a unit box trigger and a trigger log, and steps physics one step a frame.</summary>
internal static class TriggerScene
{
    public const float StepSeconds = FrameTime.DefaultFixedDeltaTime;

    public static (SceneObject Object, BoxTrigger Trigger, TriggerLog Log) AddBox(this World world, string name, float x, float y = 0f, float rotation = 0f, SceneObject? parent = null)
    {
        var sceneObject = world.CreateObject(name, parent);
        sceneObject.Transform.LocalPosition = new Vector3(x, y, 0f);
        sceneObject.Transform.LocalRotation = rotation;
        var trigger = sceneObject.AddComponent<BoxTrigger>();
        var log = sceneObject.AddComponent<TriggerLog>();
        return (sceneObject, trigger, log);
    }

    /// <summary>Runs frames one physics step long, so each frame runs exactly one step.</summary>
    public static void PhysicsSteps(this World world, int steps = 1) => world.Step(steps, StepSeconds);

    public static List<string> Drain(this TriggerLog log)
    {
        var entries = new List<string>(log.Journal);
        log.Journal.Clear();
        return entries;
    }
}
