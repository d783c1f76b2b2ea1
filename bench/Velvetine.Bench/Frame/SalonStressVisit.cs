using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Input;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game;
using Velvetine.Game.Data;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Bench.Frame;

/// <summary>
/// The salon's worst frame: the real game in a visit with the character of the most strands, the pointer object
/// grown over the whole head so every strand is under it, the dryer held and circling the head, 50 bubbles on the
/// character (topped up as the dryer blows them away), and every particle effect of the scene playing and looping.
/// Stepped like the hosts step the world: run the frame, build the screen's list, end the frame. The game starts as on
/// a later start of a returning player (the consent question answered, the tutorials done, no daily popup), and is
/// measured once its loading screen has gone.
/// </summary>
public sealed class SalonStressVisit : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    /// <summary>Frames after which the pools, lists and particle buffers have grown to what they keep.</summary>
    public const int SteadyStateFrames = 1200;

    /// <summary>Loading ends 3 s after consent (answered before) and the remote values (none) are done; this is far longer.</summary>
    private const int MaxLoadingFrames = 15 * 60;

    /// <summary>World units on a side of the pointer's trigger: more than the hair and the face of any character.</summary>
    private const float PointerCoverSize = 14f;

    private const int BubbleKinds = 5;
    private const float CircleRadius = 1.5f;
    private const float CircleSeconds = 2f;

    private static readonly Vector2 HeadCentre = new(0f, 4f);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("velvetine-bench-").FullName;
    private readonly RunScope _scope;
    private readonly SceneObject _bubbleTemplate;
    private float _time;

    /// <summary>Starts the game in a run scope of its own for the calling flow: a temporary data folder, no setting, online.</summary>
    public SalonStressVisit()
    {
        _scope = RunScope.Begin(HostServices.InFolder(_dataFolder) with { NetworkProbe = () => true });
        PreferenceStore.Default.SetInt(LocalConsent.AnswerKey, 1);

        // A returning player's: no daily popup over the salon, no tutorial holding the tools.
        _ = new DataManager(PreferenceStore.Default) { CheckFirstTimeUpdate116 = 1, IsDoneItemTut = 1, IsDoneAccessoryTut = 1 };
        World = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        World.Screen.Width = ScreenWidth;
        World.Screen.Height = ScreenHeight;
        new VelvetineApp().Start(World);
        for (var frame = 0; GameManager.instance is null || LoadingUI.Instance is not null; frame++)
        {
            Check(frame < MaxLoadingFrames, "the loading screen did not end");
            Run(InputSnapshot.Idle(Vector2.Zero));
            World.EndFrame();
        }

        Salon = GameManager.instance!.gameController!;
        var catalog = GameReference.instance!;
        var largest = Enumerable.Range(0, catalog.characterList.Count)
            .MaxBy(id => catalog.characterList[id].GetComponent<CharController>()!.hairHolder!.Children.Count);
        var screens = GameManager.instance!.uiController!;
        HomeItemController.StartVisit(Salon, screens, largest);
        screens.HomeUI!.SceneObject.SetActive(false);
        Salon._mouseObject!.GetComponent<BoxTrigger>()!.Size = new Vector2(PointerCoverSize);
        _bubbleTemplate = Salon.bubblePrefabs!;

        Run(InputAt(0f, pressed: false));
        Salon._typeChoice = ITEM_TYPE.dryer;
        Frame();
        PlayEveryEffect();
    }

    public World World { get; }

    public GameController Salon { get; }

    public DrawList List { get; } = new();

    public int StrandCount => Salon.character!.hairList.Count;

    public int BubbleCount => Salon.character!.bubbleHolder!.Children.Count;

    /// <summary>Runs the frame and builds the screen's list; <see cref="EndFrame"/> ends it.</summary>
    public void RunAndBuild()
    {
        TopUpBubbles();
        _time += FrameSeconds;
        Run(InputAt(_time, pressed: true));
        World.Rendering.BuildScreen(List);
    }

    public void EndFrame() => World.EndFrame();

    public void Frame()
    {
        RunAndBuild();
        EndFrame();
    }

    public void WarmUp(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Throws unless the frame is the worst case it claims to be.</summary>
    public void Verify()
    {
        WarmUp(2);
        Check(Salon._isTouch && Salon._typeChoice == ITEM_TYPE.dryer, "the dryer is not held");
        Check(BubbleCount >= Define.bubbleCount, $"only {BubbleCount} bubbles");
        Check(Salon._playerParticle!.IsPlaying, "the air stream is not blowing");
        var pointer = Salon._mouseObject!.GetComponent<BoxTrigger>()!.WorldBox;
        foreach (var strand in Salon.character!.hairList)
        {
            Check(strand.col!.WorldBox.Overlaps(pointer), $"strand {strand.SceneObject.Parent!.Name} is not under the pointer");
        }

        foreach (var effect in Effects())
        {
            Check(effect.IsPlaying, $"'{effect.SceneObject.Name}' is not playing");
        }
    }

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private void Run(in InputSnapshot input) => World.RunFrame(FrameSeconds, input);

    private static void Check(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidOperationException("The salon stress visit is not at its worst: " + fault + ".");
        }
    }

    private InputSnapshot InputAt(float time, bool pressed)
    {
        var angle = time / CircleSeconds * 2f * MathF.PI;
        var world = HeadCentre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * CircleRadius);
        var camera = GameManager.instance!.mainCam!;
        var pixel = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new InputSnapshot(new Vector2(pixel.X, pixel.Y), pressed, [], string.Empty);
    }

    private void TopUpBubbles()
    {
        var holder = Salon.character!.bubbleHolder!;
        while (holder.Children.Count < Define.bubbleCount)
        {
            var bubble = World.Pool.Take(_bubbleTemplate, holder, new Vector3(HeadCentre, 0f));
            bubble.GetComponent<BubbleController>()!.Init(holder.Children.Count % BubbleKinds);
        }
    }

    private void PlayEveryEffect()
    {
        Salon.fireWork!.SetActive(true);
        Salon._effectleHolder!.cutTrail!.SceneObject.SetActive(true);
        Salon._playerParticle!.SceneObject.SetActive(true);
        foreach (var effect in Effects())
        {
            effect.Loop = true;
            effect.Play();
        }
    }

    private IEnumerable<ParticleEffect> Effects()
    {
        foreach (var root in World.Roots)
        {
            foreach (var effect in root.GetComponentsInChildren<ParticleEffect>())
            {
                yield return effect;
            }
        }
    }
}
