using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Rendering;

/// <summary>Builds scenes of solid-colour sprites seen by an orthographic camera, named so draw items can be told apart.</summary>
internal static class RenderFixture
{
    public static readonly string[] GameLayers =
        ["Background", "Default", "Character", "Hair", "Glasses", "NeckLace", "Hat", "Earring", "Effects", "UI"];

    /// <summary>A world whose screen is <paramref name="width"/> × <paramref name="height"/> with the game's sorting layers.</summary>
    public static World CreateWorld(int width = 100, int height = 100)
    {
        var world = TestWorld.Create();
        world.Screen.Width = width;
        world.Screen.Height = height;
        world.Rendering.SortingLayers.Define(GameLayers);
        return world;
    }

    /// <summary>A sprite of one colour; its texture carries <paramref name="name"/>.</summary>
    public static Sprite Solid(string name, ColorRgba color, int width = 100, int height = 100, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)));
        var texture = new Texture(bitmap, name);
        return new Sprite(texture, new PixelRect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), name, pixelsPerUnit);
    }

    public static SpriteRenderer AddSprite(
        this World world,
        string name,
        SceneObject? parent = null,
        string layer = SortingLayers.DefaultName,
        int order = 0,
        Sprite? sprite = null)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite ?? Solid(name, ColorRgba.White);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A screen camera at (x, y, −10); with the default size 0.5 on a 100-pixel-high screen, one world unit is 100 pixels.</summary>
    public static Camera AddCamera(this World world, float size = 0.5f, float x = 0f, float y = 0f, string name = "camera")
    {
        var cameraObject = world.CreateObject(name);
        cameraObject.Transform.LocalPosition = new Vector3(x, y, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    public static DrawList BuildScreen(this World world)
    {
        var list = new DrawList();
        world.Rendering.BuildScreen(list);
        return list;
    }

    /// <summary>The texture names of the list's items, back to front.</summary>
    public static string[] Names(this DrawList list) => list.Items.Select(i => i.Texture.Name).ToArray();

    /// <summary>Draws the list on the CPU and reads one pixel, not premultiplied.</summary>
    public static SKColor PixelAt(this DrawList list, int x, int y)
    {
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.Render(list);
        return bitmap.GetPixel(x, y);
    }

    public static void AssertColor(SKColor expected, SKColor actual, int tolerance = 2)
    {
        var close = Math.Abs(expected.Red - actual.Red) <= tolerance
            && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance
            && Math.Abs(expected.Alpha - actual.Alpha) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(channel * 255f);
}
