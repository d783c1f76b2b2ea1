using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Physics;

/// <summary>One registered trigger as it stood at the start of a physics step.</summary>
internal struct TriggerBody
{
    public BoxTrigger Trigger;
    public int Id;
    public SceneObject Owner;
    public int Layer;
    public OrientedBox Box;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
}
