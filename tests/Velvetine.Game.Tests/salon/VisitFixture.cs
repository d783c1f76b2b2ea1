/*
 * Assembles a playable salon by hand and feeds it pointer input frame by frame, so tests can work
 * single strands at exact positions. The constructor builds in order of need: run scope, world and
 * layers, camera, catalog, pointer, effects, controllers, then the character copy, and ends with
 * one frame. After that Press, Drag, Release and Wait all go through Step, which hands the current
 * pointer pixel and button state to the world. Those two fields persist between calls, so the
 * button stays down until Release. Dispose ends the run scope.
 */
using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Input;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Hair;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// A salon visit in a world of its own, in a run scope of its own: the catalog, the bootstrap and a salon controller
/// with its effects, a character copy in the chair and a pointer object tagged "Player". The screen is 608 × 1080 under
/// the main camera (size 10.8 at z = −10), so one world unit is exactly 50 pixels. Input goes in as a player's
/// would: pointer pixels and the primary button, frame by frame at 1/60 s. With <c>stillHead</c> the head's tilt range
/// is zero, so strand pivots stay where the layout puts them while the pointer moves.
/// </summary>
internal sealed class VisitFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int ScreenWidth = 608;
    public const int ScreenHeight = 1080;
    /// <summary>
    /// Half the visible height in world units: 1080 pixels over 21.6 units gives 50 pixels per
    /// unit. The width of 608 pixels then shows x from −6.08 to 6.08.
    /// </summary>
    public const float CameraSize = 10.8f;
    public const float CameraDepth = -10f;
    /// <summary>
    /// Side of the pointer's square trigger in world units, 15 pixels on this screen.
    /// </summary>
    public const float PointerSize = 0.3f;

    private readonly RunScope _scope;
    /// <summary>
    /// Held in pixels, not world units, and kept from one call to the next. It is (0, 0) until the
    /// first Press.
    /// </summary>
    private Vector2 _pointerPixel;
    private bool _pressed;

    public VisitFixture(
        int charId = 0,
        CharacterLayout? layout = null,
        IRandomSource? random = null,
        Texture? picture = null,
        bool isHaveCam = false,
        Action<SceneObject>? prepareTemplate = null,
        bool stillHead = false)
    {
        // Begun before anything is loaded or built. The Guid gives each fixture a path of its own,
        // so tests running side by side do not meet in one folder.
        _scope = RunScope.Begin(Path.Combine(Path.GetTempPath(), "velvetine-salon-" + Guid.NewGuid().ToString("N")));
        Art = ArtLibrary.Load();
        // A fixed clock and a fixed seed make each run repeat the last one, unless the caller
        // passes a random source of its own.
        World = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), random ?? new SeededRandom(1));
        World.Screen.Width = ScreenWidth;
        World.Screen.Height = ScreenHeight;
        World.Rendering.SortingLayers.Define(SortingLayerNames.BackToFront);
        var layers = World.Physics.Layers;
        // The numbers matter as well as the names: the pointer object below is put on layer 8 by
        // number.
        layers.SetName(8, SalonTags.PointerLayer);
        layers.SetName(9, SalonTags.CharacterLayer);
        layers.SetName(10, SalonTags.AccessoriesLayer);
        // Objects on the character layer do not collide with one another, so neighbouring strands
        // cannot set each other off.
        layers.SetCollision(9, 9, false);

        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, CameraDepth);
        Camera = cameraObject.AddComponent<Camera>(c => c.OrthographicSize = CameraSize);

        // The lists are filled in index order, so hairList[color] holds the styles of that colour
        // and faceList[type] belongs to that face type.
        Catalog = World.CreateObject("GameReference").AddComponent<GameReference>(catalog =>
        {
            for (var color = 0; color < ArtLibrary.HairColorCount; color++)
            {
                catalog.hairList.Add(new hairType { hairColor = [.. Art.HairStyles(color)] });
            }

            for (var type = 0; type < ArtLibrary.FaceTypeCount; type++)
            {
                // One picture is repeated 16 times: indexes 0 to 15 are all valid, but a change of
                // expression does not change the sprite.
                catalog.faceList.Add(new faceType { type = (FACE_TYPE)type, faceSprList = [.. Enumerable.Repeat(Art.Face(type, 0), 16)] });
            }

            // The only template in the list. A charId other than 0 changes charIDChoice, but the
            // copy in the chair is still made from this layout.
            catalog.characterList.Add(CharacterTemplateBuilder.Build(World, Art, layout ?? Art.Character(0)));
        });
        // Must come before the copy is taken from the pool further down, so that the caller's
        // changes to the template are in it.
        prepareTemplate?.Invoke(Catalog.characterList[0]);

        Pointer = World.CreateObject("mouseObject");
        Pointer.Tag = SalonTags.Player;
        Pointer.Layer = 8;
        Pointer.AddComponent<BoxTrigger>(t => t.Size = new Vector2(PointerSize));
        Pointer.SetActive(false);

        var effects = World.CreateObject("effectHolder");
        var hairCutObject = World.CreateObject("hairCut", effects);
        // Added ahead of HairCutController, whose setup needs the reference.
        var particleHair = hairCutObject.AddComponent<ParticleEffect>();
        var hairCut = hairCutObject.AddComponent<HairCutController>(h =>
        {
            h.particleHair = particleHair;
            h.hairCutList = [.. Enumerable.Range(0, ArtLibrary.HairColorCount).Select(Art.HairCut)];
        });
        var water = World.CreateObject("water", effects).AddComponent<ParticleEffect>();
        var trailObject = World.CreateObject("cutTrail", effects);
        var trail = trailObject.AddComponent<TrailRenderer>();
        trailObject.SetActive(false);
        // The holder is the parent of the three effect objects, yet gets its controller last,
        // because the setup hands it their components.
        var holder = effects.AddComponent<EffectController>(e =>
        {
            e.hairCutController = hairCut;
            e.waterParticleHandle = water;
            e.cutTrail = trail;
        });
        var airObject = World.CreateObject("playerParticle");
        var air = airObject.AddComponent<ParticleEffect>();
        airObject.SetActive(false);

        var characterHolder = World.CreateObject("characterHolder");
        var managerObject = World.CreateObject("GameManager");
        Game = managerObject.AddComponent<GameController>(g =>
        {
            g._mouseObject = Pointer;
            g._effectleHolder = holder;
            g._playerParticle = air;
            g.characterHolder = characterHolder;
            g.bubblePrefabs = BubbleTemplateBuilder.Build(World, Art);
        });
        managerObject.AddComponent<GameManager>(m => m.gameController = Game);
        // Receives the fixture before Character is set. No frame runs until the Step that ends the
        // constructor, and by then the properties are filled.
        World.CreateObject("pointerStandIn").AddComponent<PointerStandIn>(p => p.Fixture = this);

        // From here the visit is set up field by field instead of through GameController.Init, so
        // the test decides exactly what is in the chair.
        Game.charIDChoice = charId;
        Game.captureTexture = picture;
        Game.isHaveCam = isHaveCam;
        Game.characterNode = World.Pool.Take(Catalog.characterList[0], characterHolder, Vector3.Zero);
        Character = Game.characterNode.GetComponent<CharController>()!;
        Game.character = Character;
        // Takes the first child of each hair group, in group order, so Strand(0) is the strand of
        // the first group. A group without children would throw here.
        foreach (var group in Character.hairHolder!.Children)
        {
            Character.hairList.Add(group.Children[0].GetComponent<HairController>()!);
        }

        if (stillHead)
        {
            // Set before the first frame, so the head has no chance to tilt and carry the strands
            // with it.
            Head._maxAngle = 0f;
            Head._minAngle = 0f;
        }

        // Raised only once the character and its strand list are complete. The frame run below has
        // the button up, so a test starts with no stroke under way.
        Game._isStart = true;
        Face.Init();
        Step();
    }

    public World World { get; }

    public ArtLibrary Art { get; }

    public Camera Camera { get; }

    public GameReference Catalog { get; }

    public GameController Game { get; }

    public CharController Character { get; }

    public SceneObject Pointer { get; }

    public FaceController Face => Character.head!.face!;

    public HeadController Head => Character.head!;

    public int BubbleCount => Character.bubbleHolder!.Children.Count;

    /// <summary>
    /// Writes the salon's choice directly, without going through a key or the palette.
    /// </summary>
    public ITEM_TYPE Tool
    {
        get => Game._typeChoice;
        set => Game._typeChoice = value;
    }

    /// <summary>A layout of character 0 with only the strands given.</summary>
    public static CharacterLayout WithStrands(params StrandPlacement[] strands)
    {
        // Loads the art itself because the method is static: the layout is needed before there is
        // a fixture to pass it to.
        var zero = ArtLibrary.Load().Character(0);
        // Copied member by member with only Strands replaced, so a part later added to
        // CharacterLayout has to be added here too.
        return new CharacterLayout
        {
            Id = zero.Id,
            Body = zero.Body,
            Clothes = zero.Clothes,
            Head = zero.Head,
            Face = zero.Face,
            LeftEyeSocket = zero.LeftEyeSocket,
            RightEyeSocket = zero.RightEyeSocket,
            LeftEyeBall = zero.LeftEyeBall,
            RightEyeBall = zero.RightEyeBall,
            GlassesSlot = zero.GlassesSlot,
            NecklaceSlot = zero.NecklaceSlot,
            HatSlot = zero.HatSlot,
            EarringSlot = zero.EarringSlot,
            BackHair = zero.BackHair,
            HairColor = zero.HairColor,
            Strands = strands,
        };
    }

    /// <summary>A straight M strand hanging from <paramref name="root"/> at <paramref name="length"/>, turned <paramref name="rotation"/> degrees.</summary>
    public static StrandPlacement Lock(float x, float y, float length = 0.5f, float rotation = 0f, int style = 7, int color = 0) =>
        new(new Vector2(x, y), style, color, rotation, length, 100);

    public HairController Strand(int index) => Character.hairList[index];

    /// <summary>
    /// The world position of the strand's root with z dropped. It moves with the head, so read it
    /// again after frames have run unless stillHead is on.
    /// </summary>
    public Vector2 PivotOf(int index)
    {
        var pivot = Strand(index).root!.Transform.Position;
        return new Vector2(pivot.X, pivot.Y);
    }

    /// <summary>
    /// Projects the point at z = 0. The camera looks at x = 0, so world x = 1 gives pixel x = 304 +
    /// 50 = 354.
    /// </summary>
    public Vector2 PixelOf(Vector2 world)
    {
        var pixel = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(pixel.X, pixel.Y);
    }

    /// <summary>Puts the button down over the world point and runs one frame.</summary>
    public void Press(Vector2 world)
    {
        // Position and button change in the same frame, so the pointer jumps to the point and
        // leaves no path from where it was.
        _pointerPixel = PixelOf(world);
        _pressed = true;
        Step();
    }

    /// <summary>Moves the held pointer to the world point over <paramref name="frames"/> frames, in even steps.</summary>
    public void Drag(Vector2 to, int frames = 1)
    {
        // Start and target are fixed in pixels before the first frame, so the path stays straight
        // whatever the world does meanwhile.
        var from = _pointerPixel;
        var target = PixelOf(to);
        for (var i = 1; i <= frames; i++)
        {
            // The cast keeps this from being an integer division. With 4 frames the fractions are
            // 0.25, 0.5, 0.75 and 1, so the last frame lands exactly on the target; with 0 frames
            // the pointer does not move.
            _pointerPixel = Vector2.Lerp(from, target, (float)i / frames);
            Step();
        }
    }

    /// <summary>
    /// The pointer stays where it was, so the release happens over the last point pressed or
    /// dragged to.
    /// </summary>
    public void Release()
    {
        _pressed = false;
        Step();
    }

    /// <summary>Runs frames with the input as it stands for about <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// The one place where time passes. Wait(0.5f) arrives here as 30 frames, and a count of 0 runs
    /// none.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Each frame of one call gets the same pointer and button, with no keys and no typed
            // text.
            World.RunFrame(Frame, new InputSnapshot(_pointerPixel, _pressed, [], string.Empty));
            World.EndFrame();
        }
    }

    public void Dispose() => _scope.Dispose();
}
