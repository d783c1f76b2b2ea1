using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Tests.Data;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Palette;

/// <summary>
/// The palette scene in a world of its own, on a 1080 × 1920 screen (one screen pixel per canvas pixel), in a fresh
/// data folder, stepped at 1/60 s frames. Presses, clicks and drags go through the world's input like a player's.
/// </summary>
internal sealed class PaletteWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly TempDataFolder _folder = new();
    private Vector2 _pointer;
    private bool _pressed;

    public PaletteWorld(Action<UserData>? beforePalette = null)
    {
        World = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1)) { Audio = Device };
        Scene = PaletteScene.Build(World, beforePalette);
        Step();
    }

    public World World { get; }

    public RecordingAudioDevice Device { get; } = new();

    public PaletteScene Scene { get; }

    public PageSwiper Palette => Scene.Palette;

    public Game.Salon.GameController Salon => Scene.Salon;

    public TempDataFolder Folder => _folder;

    public IReadOnlyList<string> Played => Scene.Audio.Played;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(FrameSeconds, new InputSnapshot(_pointer, _pressed, [], string.Empty));
            World.EndFrame();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Lets a page slide run to its end, with a frame to spare.</summary>
    public void WaitForSlide() => Wait(Palette.easing + (4 * FrameSeconds));

    public void Key(Key key)
    {
        World.RunFrame(FrameSeconds, new InputSnapshot(_pointer, _pressed, [key], string.Empty));
        World.EndFrame();
    }

    /// <summary>A press and a release at the centre of <paramref name="target"/>'s rectangle.</summary>
    public void Click(SceneObject target) => Click(Centre(target));

    public void Click(Vector2 point)
    {
        _pointer = point;
        _pressed = true;
        Step();
        _pressed = false;
        Step();
    }

    /// <summary>A press at <paramref name="from"/>, a steady move to <paramref name="to"/> over <paramref name="seconds"/>, and the release there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        _pointer = from;
        _pressed = true;
        Step();
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, to, (float)i / frames);
            Step();
        }

        _pressed = false;
        Step();
    }

    /// <summary>A sideways swipe across the middle of the palette, <paramref name="distance"/> canvas pixels to the right (negative: left).</summary>
    public void Swipe(float distance)
    {
        var centre = Centre(Find("pageScaler"));
        Drag(centre - new Vector2(distance / 2f, 0f), centre + new Vector2(distance / 2f, 0f));
    }

    public SceneObject Find(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    public static Vector2 Centre(SceneObject target) => target.GetComponent<RectTransform>()!.GetScreenRect().Center;

    /// <summary>The accessory cells under <paramref name="parent"/>, in display order.</summary>
    public static ItemBagController[] Cells(SceneObject parent) =>
        [.. parent.Children.Select(child => child.GetComponent<ItemBagController>()!)];

    /// <summary>The accessory page of a kind: clothes 6, glasses 7, hats 8, necklaces 9, earrings 10.</summary>
    public static int PageOf(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.clothes => 6,
        ACCESSORIES_TYPE.glasses => 7,
        ACCESSORIES_TYPE.hat => 8,
        ACCESSORIES_TYPE.necklace => 9,
        _ => 10,
    };

    public SceneObject Content(int page) => Palette.pageList[page - 1].GetComponent<ScrollViewBagController>()!._content!;

    /// <summary>Every copy of the accessory cell template in the scene, wherever it sits.</summary>
    public List<SceneObject> AccessoryCellsInScene()
    {
        var found = new List<SceneObject>();
        foreach (var root in World.Roots)
        {
            Collect(root, found);
        }

        return found;
    }

    /// <summary>Goes to <paramref name="page"/> with the next button, one slide at a time.</summary>
    public void GoTo(int page)
    {
        while (Palette._currentPage < page)
        {
            Click(Find("btnNext"));
            WaitForSlide();
        }
    }

    public void Dispose() => _folder.Dispose();

    private void Collect(SceneObject sceneObject, List<SceneObject> found)
    {
        if (World.Pool.TemplateOf(sceneObject) == Palette.prfItemBag)
        {
            found.Add(sceneObject);
        }

        foreach (var child in sceneObject.Children)
        {
            Collect(child, found);
        }
    }
}
