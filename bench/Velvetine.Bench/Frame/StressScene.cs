using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Input;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Bench.Frame;

/// <summary>
/// A busier scene than any screen of the game: 500 sprites four levels deep whose parents are tweened, 60 triggers
/// that orbit through each other, 100 endless yoyo tweens, 30 routines and the main camera. Stepped like the hosts
/// step the world: run the frame, build the screen's list, end the frame.
/// </summary>
public sealed class StressScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;
    public const int SpriteCount = Groups * BranchesPerGroup * TwigsPerBranch * LeavesPerTwig;
    public const int TriggerCount = 60;
    public const int TweenCount = Groups * BranchesPerGroup * TwigsPerBranch;
    public const int RoutineCount = 30;

    /// <summary>
    /// Frames after which the scene's lists have all grown to what they keep: the trigger pairs reach their busiest
    /// steps only after about a minute of game time.
    /// </summary>
    public const int SteadyStateFrames = 6000;

    private const int Groups = 5;
    private const int BranchesPerGroup = 4;
    private const int TwigsPerBranch = 5;
    private const int LeavesPerTwig = 5;
    private const int TriggerColumns = 6;

    public static readonly InputSnapshot IdleInput = InputSnapshot.Idle(new Vector2(ScreenWidth / 2f, ScreenHeight / 2f));

    private readonly Texture _texture;
    private readonly List<TriggerCounter> _counters = [];
    private readonly List<Ticker> _tickers = [];

    /// <param name="freshWaitPerResume">
    /// Routines yield <c>Wait.Seconds(...)</c> anew at every wait, as game code usually writes it, instead of one cached wait.
    /// </param>
    public StressScene(bool freshWaitPerResume = false)
    {
        World = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        World.Screen.Width = ScreenWidth;
        World.Screen.Height = ScreenHeight;
        _texture = MakeTexture();
        var sprite = Sprite.Whole(_texture, "dot");

        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 10.8f;
        camera.BackgroundColor = new ColorRgba(0.95f, 0.9f, 0.92f, 1f);

        BuildSprites(sprite);
        BuildTriggers();
        BuildRoutines(freshWaitPerResume);
    }

    public World World { get; }

    public DrawList List { get; } = new();

    public int TriggerBegins => Sum(_counters, static c => c.Begins);

    public int TriggerEnds => Sum(_counters, static c => c.Ends);

    public int RoutineResumes => Sum(_tickers, static t => t.Resumes);

    /// <summary>One frame as a host runs it, without drawing the list.</summary>
    public void Frame()
    {
        World.RunFrame(FrameSeconds, IdleInput);
        World.Rendering.BuildScreen(List);
        World.EndFrame();
    }

    public void WarmUp(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Throws unless the scene really does what it claims: all sprites drawn, pairs beginning and ending, tweens and routines live.</summary>
    public void Verify()
    {
        var begins = TriggerBegins;
        var ends = TriggerEnds;
        var resumes = RoutineResumes;
        WarmUp(120);
        Check(List.Items.Count == SpriteCount, $"{List.Items.Count} items drawn, not {SpriteCount}");
        Check(World.Tweens.ActiveCount == TweenCount, $"{World.Tweens.ActiveCount} tweens running, not {TweenCount}");
        Check(World.Routines.RunningCount == RoutineCount, $"{World.Routines.RunningCount} routines running, not {RoutineCount}");
        Check(TriggerBegins > begins && TriggerEnds > ends, "no trigger pair began and ended in two seconds");
        Check(RoutineResumes > resumes, "no routine resumed in two seconds");
    }

    public void Dispose() => _texture.Dispose();

    private static void Check(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"The stress scene is not as built: {problem}.");
        }
    }

    private static int Sum<T>(List<T> items, Func<T, int> value)
    {
        var total = 0;
        foreach (var item in items)
        {
            total += value(item);
        }

        return total;
    }

    private static Texture MakeTexture()
    {
        var texture = new Texture(32, 32, "stress-dot");
        using var canvas = new SKCanvas(texture.Bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(230, 120, 160) };
        canvas.Clear(SKColors.Transparent);
        canvas.DrawCircle(16f, 16f, 14f, paint);
        return texture;
    }

    // Tweens move and scale the twigs, so every leaf's world matrix changes every frame, as a swaying character's do.
    private void BuildSprites(Sprite sprite)
    {
        var tween = 0;
        for (var g = 0; g < Groups; g++)
        {
            var group = World.CreateObject($"Group {g}");
            group.Transform.LocalPosition = new Vector3(0f, -8f + (g * 4f), 0f);
            for (var b = 0; b < BranchesPerGroup; b++)
            {
                var branch = World.CreateObject($"Branch {g}.{b}", group);
                branch.Transform.LocalPosition = new Vector3(-4.5f + (b * 3f), 0f, 0f);
                branch.Transform.LocalRotation = b * 7f;
                for (var t = 0; t < TwigsPerBranch; t++)
                {
                    var twig = World.CreateObject($"Twig {g}.{b}.{t}", branch);
                    var home = new Vector3(-1f + (t * 0.5f), (t % 2) * 0.6f, 0f);
                    twig.Transform.LocalPosition = home;
                    for (var l = 0; l < LeavesPerTwig; l++)
                    {
                        var leaf = World.CreateObject($"Leaf {g}.{b}.{t}.{l}", twig);
                        leaf.Transform.LocalPosition = new Vector3(0f, l * 0.35f, 0f);
                        leaf.Transform.LocalRotation = l * 18f;
                        var renderer = leaf.AddComponent<SpriteRenderer>();
                        renderer.Sprite = sprite;
                        renderer.SortingOrder = (l * 3) + (t % 2);
                        renderer.Color = l == 0 ? new ColorRgba(0.8f, 0.9f, 1f, 1f) : ColorRgba.White;
                    }

                    var seconds = 0.5f + ((tween % 10) * 0.1f);
                    var handle = tween % 2 == 0
                        ? twig.Transform.MoveLocal(home + new Vector3(0.4f, 0.3f, 0f), seconds)
                        : twig.Transform.Scale(1.3f, seconds);
                    handle.SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    tween++;
                }
            }
        }
    }

    private void BuildTriggers()
    {
        for (var i = 0; i < TriggerCount; i++)
        {
            var body = World.CreateObject($"Trigger {i}");
            var centre = new Vector2(-3.75f + ((i % TriggerColumns) * 1.5f), -7f + ((i / TriggerColumns) * 1.5f));
            body.Transform.LocalPosition = new Vector3(centre, 0f);
            body.AddComponent<BoxTrigger>().Size = new Vector2(0.8f, 0.8f);
            var orbit = body.AddComponent<Orbiter>();
            orbit.Centre = centre;
            orbit.Radius = 0.45f;
            orbit.Phase = i * 0.7f;
            orbit.Speed = 1.5f + ((i % 5) * 0.4f);
            _counters.Add(body.AddComponent<TriggerCounter>());
        }
    }

    private void BuildRoutines(bool freshWaitPerResume)
    {
        var holder = World.CreateObject("Routines");
        for (var i = 0; i < RoutineCount; i++)
        {
            var ticker = holder.AddComponent<Ticker>();
            ticker.WaitSeconds = i % 2 == 0 ? 0f : 0.05f + ((i % 7) * 0.03f);
            ticker.FreshWaitPerResume = freshWaitPerResume;
            _tickers.Add(ticker);
        }
    }
}
