using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;

namespace Velvetine.Game.Scene;

/// <summary>
/// Shows the characters one after another, each for one round of its faces: one step a second, every step the next
/// face, the next hair family (each strand keeping its size) and the next hair colour, starting from the character's
/// own look.
/// </summary>
public sealed class ShowcaseCycler : Component
{
    public const float StepSeconds = 1f;

    private const int FamilyCount = ArtLibrary.HairStyleCount / StyleSizes;
    private const int StyleSizes = 3;

    private readonly List<(SpriteRenderer Renderer, int Style)> _strands = [];
    private float _timer = StepSeconds;
    private int _startColor;
    private SpriteRenderer? _face;
    private SpriteRenderer? _backHair;

    public ArtLibrary? Art { get; set; }

    /// <summary>The character templates by id, taken from the pool in turn.</summary>
    public IReadOnlyList<SceneObject> Templates { get; set; } = [];

    /// <summary>The character copy on show.</summary>
    public SceneObject? Character { get; private set; }

    public int CharacterId => Templates.Count == 0 ? 0 : Step / ArtLibrary.FaceTypeCount % Templates.Count;

    public int Step { get; private set; }

    public int FaceType => Step % ArtLibrary.FaceTypeCount;

    /// <summary>The hair family of the first strand; every strand moves on one family a step, keeping its own size.</summary>
    public int HairFamily => _strands.Count == 0 ? 0 : FamilyAt(_strands[0].Style);

    public int HairColor => (_startColor + FaceType) % ArtLibrary.HairColorCount;

    protected override void OnFirstActive() => ShowCharacter();

    protected override void OnFrame()
    {
        _timer -= World.Time.DeltaTime;
        if (_timer > 0f)
        {
            return;
        }

        _timer += StepSeconds;
        int shown = CharacterId;
        Step++;
        if (CharacterId != shown)
        {
            ShowCharacter();
        }
        else
        {
            Apply();
        }
    }

    private void ShowCharacter()
    {
        if (Character is not null)
        {
            World.Pool.Return(Character);
        }

        _strands.Clear();
        if (Templates.Count == 0 || Art is null)
        {
            return;
        }

        Character = World.Pool.Take(Templates[CharacterId], SceneObject, Vector3.Zero);
        _face = Character.FindDescendant(CharacterTemplateBuilder.FaceName)?.GetComponent<SpriteRenderer>();
        _backHair = Character.FindDescendant(CharacterTemplateBuilder.BackHairName)?.GetComponent<SpriteRenderer>();
        var layout = Art.Character(CharacterId);
        var hairHolder = Character.FindDescendant(CharacterTemplateBuilder.HairHolderName);
        if (hairHolder is not null)
        {
            foreach (var renderer in hairHolder.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                var style = renderer.Sprite is null ? 0 : Math.Max(0, IndexOfStyle(renderer.Sprite.Name));
                _strands.Add((renderer, style));
            }
        }

        _startColor = layout.HairColor;
        Apply();
    }

    private void Apply()
    {
        if (Art is null)
        {
            return;
        }

        if (_face)
        {
            _face!.Sprite = Art.Face(FaceType, CharacterId);
        }

        if (_backHair)
        {
            var tint = Art.HairColors[HairColor];
            _backHair!.Color = new ColorRgba(tint.X, tint.Y, tint.Z, tint.W);
        }

        var styles = Art.HairStyles(HairColor);
        foreach (var (renderer, style) in _strands)
        {
            renderer.Sprite = styles[(FamilyAt(style) * StyleSizes) + (style % StyleSizes)];
        }
    }

    private int FamilyAt(int startStyle) => (startStyle / StyleSizes + FaceType) % FamilyCount;

    private static int IndexOfStyle(string spriteName)
    {
        var names = HairArt.StyleNames;
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == spriteName)
            {
                return i;
            }
        }

        return -1;
    }
}
