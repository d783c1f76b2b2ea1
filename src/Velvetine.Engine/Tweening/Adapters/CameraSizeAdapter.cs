using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>A camera's orthographic size: half the height it shows, in world units.</summary>
public readonly struct CameraSizeAdapter(Camera camera) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => camera;

    public float Read() => camera.OrthographicSize;

    public void Write(float value) => camera.OrthographicSize = value;
}
