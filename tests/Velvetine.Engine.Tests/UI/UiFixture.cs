using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>A world with one canvas, rectangles placed in canvas pixels (top left, y down) and a pointer driven like a player's.</summary>
internal sealed class UiFixture
{
    private Vector2 _pointer;
    private bool _held;

    public UiFixture(int screenWidth = 1080, int screenHeight = 1920)
    {
        World = TestWorld.Create();
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        Canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public List<string> Journal { get; } = [];

    /// <summary>A rectangle whose top-left corner sits at (x, y) canvas pixels from its parent's top-left corner.</summary>
    public RectTransform Rect(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var rect = World.CreateObject(name, parent ?? Canvas.SceneObject).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    public Image ImageAt(string name, float x, float y, float width, float height, SceneObject? parent = null) =>
        Rect(name, x, y, width, height, parent).SceneObject.AddComponent<Image>();

    public Button ButtonAt(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var image = ImageAt(name, x, y, width, height, parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick += () => Journal.Add($"click {name}");
        return button;
    }

    /// <summary>One frame with the pointer at a canvas point.</summary>
    public void Frame(Vector2 canvasPoint, bool held, IReadOnlyList<Key>? keys = null, string typed = "")
    {
        _pointer = canvasPoint;
        _held = held;
        World.RunFrame(TestWorld.FrameSeconds, new InputSnapshot(Canvas.CanvasToScreen(canvasPoint), held, keys ?? [], typed));
        World.EndFrame();
    }

    public void Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(_pointer, _held);
        }
    }

    public void Press(Vector2 canvasPoint) => Frame(canvasPoint, true);

    public void Release(Vector2 canvasPoint) => Frame(canvasPoint, false);

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> in <paramref name="steps"/> frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            Frame(Vector2.Lerp(from, to, (float)i / steps), true);
        }

        Release(to);
    }

    public void Type(string text) => Frame(_pointer, _held, typed: text);

    public void Keys(params Key[] keys) => Frame(_pointer, _held, keys);
}
