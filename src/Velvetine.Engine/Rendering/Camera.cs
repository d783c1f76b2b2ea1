using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down −z from its object's position, turned with its z rotation (its scale is
/// ignored). It shows 2 × <see cref="OrthographicSize"/> world units of height and that × the target's aspect of width.
/// Screen points are target pixels with the origin at the top left and y down, as the pointer is given.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks a camera as the main one: <see cref="RenderSystem.MainCamera"/> is the first such camera in scene order.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>A culling mask with every layer's bit set: the default.</summary>
    public const int AllLayers = -1;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The first screen camera clears the screen with it; a texture camera clears its texture with it.</summary>
    public ColorRgba BackgroundColor { get; set; } = ColorRgba.Black;

    /// <summary>Screen cameras draw in ascending depth, later ones over earlier ones; equal depths keep scene order.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: the camera draws objects whose <see cref="SceneObject.Layer"/> is n.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>Null: the camera draws to the screen. Otherwise it draws only when rendered into this texture.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Makes this the main camera even without the <see cref="MainCameraTag"/> tag.</summary>
    public bool IsMain { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? World.Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? World.Screen.Height;

    /// <summary>Width over height of the target.</summary>
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    internal int SceneIndex { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal bool IsMarkedMain => IsMain || SceneObject.Tag == MainCameraTag;

    private float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// The world point under a target pixel; <paramref name="screenPixel"/>.Z is the distance in front of the camera,
    /// so 0 gives a point at the camera's own depth.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPixel)
    {
        var k = PixelsPerUnit;
        var local = new Vector2((screenPixel.X - (PixelWidth * 0.5f)) / k, ((PixelHeight * 0.5f) - screenPixel.Y) / k);
        var turned = Vector2.Transform(local, Matrix3x2.CreateRotation(Transform.Rotation * MathF.PI / 180f));
        var position = Transform.Position;
        return new Vector3(position.X + turned.X, position.Y + turned.Y, position.Z + screenPixel.Z);
    }

    /// <summary>The target pixel of a world point; the result's Z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var pixel = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), WorldToPixelMatrix());
        return new Vector3(pixel.X, pixel.Y, worldPoint.Z - Transform.Position.Z);
    }

    /// <summary>Maps world x, y to this camera's target pixels.</summary>
    public Matrix3x2 WorldToPixelMatrix()
    {
        var position = Transform.Position;
        var k = PixelsPerUnit;
        return Matrix3x2.CreateTranslation(-position.X, -position.Y)
            * Matrix3x2.CreateRotation(-Transform.Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateScale(k, -k)
            * Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
    }

    /// <summary>Draws the camera once into its <see cref="TargetTexture"/>.</summary>
    public void Render() => World.Rendering.RenderToTexture(this);

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
