using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;

namespace Velvetine.Game.Scene;

/// <summary>Steps the showcase character through its faces, hair styles and hair colours, one step a second.</summary>
public sealed class ShowcaseCycler : Component
{
    public const float StepSeconds = 1f;

    private const int FamilyCount = ArtLibrary.HairStyleCount / StyleSizes;
    private const int StyleSizes = 3;

    private readonly List<(SpriteRenderer Renderer, int Size)> _strands = [];
    private float _timer = StepSeconds;
    private int _startFamily;

    public ArtLibrary? Art { get; set; }

    public SpriteRenderer? Face { get; set; }

    public int CharacterId { get; set; }

    public int Step { get; private set; }

    public int FaceType => Step % ArtLibrary.FaceTypeCount;

    /// <summary>The hair family on show; every strand keeps its own size within it.</summary>
    public int HairFamily => (_startFamily + Step) % FamilyCount;

    public int HairColor => Step % ArtLibrary.HairColorCount;

    protected override void OnCreate()
    {
        var hairHolder = SceneObject.FindDescendant(CharacterTemplateBuilder.HairHolderName);
        if (hairHolder is not null)
        {
            foreach (var renderer in hairHolder.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                var style = Art is null || renderer.Sprite is null ? 0 : Math.Max(0, IndexOfStyle(renderer.Sprite.Name));
                _strands.Add((renderer, style % StyleSizes));
                _startFamily = style / StyleSizes;
            }
        }

        Apply();
    }

    protected override void OnFrame()
    {
        _timer -= World.Time.DeltaTime;
        if (_timer > 0f)
        {
            return;
        }

        _timer += StepSeconds;
        Step++;
        Apply();
    }

    private void Apply()
    {
        if (Art is null)
        {
            return;
        }

        if (Face)
        {
            Face!.Sprite = Art.Face(FaceType, CharacterId);
        }

        var styles = Art.HairStyles(HairColor);
        foreach (var (renderer, size) in _strands)
        {
            renderer.Sprite = styles[(HairFamily * StyleSizes) + size];
        }
    }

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
