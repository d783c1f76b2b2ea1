using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Art;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// One hair strand: a sprite hanging from its pivot <see cref="root"/>, whose vertical scale is the length shown.
/// <see cref="_hairLength"/> is the real length (scissors and growth tonic); <see cref="_hairLengthTemp"/> the one on show.
/// The tools act on it through the overlaps of its trigger with the pointer object, while a visit runs.
/// </summary>
public sealed class HairController : Component, IPoolable
{
    /// <summary>Texture pixels per unit the collider and the comb measure strand art in.</summary>
    public const float StrandPixelsPerUnit = 50f;

    /// <summary>The collider's centre sits this share of the texture's height below the pivot.</summary>
    public const float ColliderDrop = 0.7f;

    /// <summary>The comb stretches a strand only once the pointer is this far from where it entered.</summary>
    public const float CombStartDistance = 0.1f;

    /// <summary>Leaving a strand with the comb lets it spring back this much longer.</summary>
    public const float CombLeaveStretch = 0.05f;

    public const float LengthTweenSeconds = 0.2f;

    /// <summary>The pointer point keeps the camera's depth: it lies this far in front of the character.</summary>
    public const float PointerDepth = 10f;

    /// <summary>Sorting orders per unit of pointer distance, so nearer strands draw on top.</summary>
    public const float SortingPerUnit = 1000f;

    private const int StylesPerFamily = 3;
    private const float DegreesPerRadian = 180f / MathF.PI;
    private const float HangDown = 90f;

    public SpriteRenderer? _hairSpr;
    public SceneObject? root;
    public KeyframeAnimation? blowAnim;
    public BoxTrigger? col;
    public int _hairIndex;
    public int _hairColor;
    public float _hairLength;
    public float _hairLengthTemp;
    public float _distance;
    public bool _isTowel;
    public bool _isComb;
    public Vector3 _touchPos;

    private TweenHandle _lengthTween;
    private bool _isSetUp;

    // What the template gave this copy; the pool puts back the sprite and transforms, the strand its own values.
    private int _templateIndex;
    private int _templateColor;
    private float _templateDistance;
    private Vector3 _templateTouchPos;

    /// <summary>The sorting order of a strand whose pivot lies <paramref name="distance"/> from the pointer point: nearer is higher.</summary>
    public static int NearerOnTop(float distance) => -(int)MathF.Floor((distance - PointerDepth) * SortingPerUnit);

    /// <summary>The style family a hair shape selects, as the first style index over 3.</summary>
    public static int FamilyOf(HAIR_TYPE hairType) => hairType switch
    {
        HAIR_TYPE.thang => 2,
        HAIR_TYPE.xu => 1,
        HAIR_TYPE.cong => 0,
        HAIR_TYPE.xoan1 => 3,
        HAIR_TYPE.xoan2 => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(hairType), hairType, "Not a hair shape."),
    };

    /// <summary>The collider of a strand sprite: its texture rectangle measured in strand art units, hanging below the pivot.</summary>
    public static (Vector2 Size, Vector2 Offset) ColliderFor(Sprite sprite)
    {
        var size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / StrandPixelsPerUnit;
        return (size, new Vector2(0f, -ColliderDrop * size.Y));
    }

    public void Init()
    {
        var renderer = _hairSpr!;
        var styleNames = ArtLibrary.HairStyleNames;
        if (renderer.Sprite is { } current)
        {
            for (var i = 0; i < styleNames.Count; i++)
            {
                if (styleNames[i] == current.Name)
                {
                    _hairIndex = i;
                    break;
                }
            }
        }

        renderer.Sprite = StyleSprite(_hairColor, _hairIndex);
        _hairLength = _hairLengthTemp = renderer.Transform.LocalScale.Y;
        _isComb = false;
        _isTowel = false;
        _isSetUp = true;
        ChangeCollider();
    }

    public void ChangeHairType(HAIR_TYPE hairType)
    {
        var family = FamilyOf(hairType);
        if (_hairIndex / StylesPerFamily != family)
        {
            _hairIndex = (StylesPerFamily * family) + (_hairIndex % StylesPerFamily);
            _hairSpr!.Sprite = StyleSprite(_hairColor, _hairIndex);
        }

        ChangeCollider();
    }

    public void ChangeHairColor(int hairColor)
    {
        _hairColor = hairColor;
        var renderer = _hairSpr!;
        renderer.Sprite = StyleSprite(hairColor, _hairIndex);
        var transform = renderer.Transform;
        transform.LocalScale = new Vector3(transform.LocalScale.X, _hairLengthTemp, 0f);
        ChangeCollider();
    }

    public void ChangeCollider()
    {
        if (col is null || _hairSpr?.Sprite is not { } sprite)
        {
            return;
        }

        var (size, offset) = ColliderFor(sprite);
        col.Size = size;
        col.Offset = offset;
    }

    /// <summary>How the strand looks now; a length still tweening counts at the length it goes to.</summary>
    public StrandLook Look => new(_hairIndex, _hairColor, _hairLength, _hairLengthTemp, root!.Transform.LocalRotation, _hairSpr!.SortingOrder);

    /// <summary>Shows the strand as <paramref name="look"/> says, at once.</summary>
    public void ShowLook(StrandLook look)
    {
        _lengthTween.Kill();
        _hairIndex = look.Style;
        _hairColor = look.Color;
        _hairLength = look.Length;
        _hairSpr!.Sprite = StyleSprite(_hairColor, _hairIndex);
        _hairSpr.SortingOrder = look.SortingOrder;
        ShowLength(look.ShownLength);
        root!.Transform.LocalRotation = look.Rotation;
        _isComb = false;
        _isTowel = false;
        ChangeCollider();
    }

    public void ItemComb()
    {
        var game = SalonVisit.Controller(Services)!;
        var pointer = game.mousePos;
        var distance = PlaneDistanceTo(pointer);
        _distance = distance;
        var length = distance / (_hairSpr!.Sprite!.Rect.Height / StrandPixelsPerUnit);
        if (length < Define.minLength)
        {
            length = Define.minLength;
        }
        else if (length > _hairLength)
        {
            length = _hairLength;
        }

        ShowLength(length);
        TurnTowards(pointer);
        _hairSpr.SortingOrder = NearerOnTop(distance);
    }

    public void ItemScissorsAction()
    {
        SalonVisit.Controller(Services)!.ShowHairDrop(_hairColor, true);
        if (_hairLength > Define.minLength)
        {
            _hairLength = _hairLengthTemp = _hairLength - Define.cutstep;
            TweenToLength();
        }
    }

    public void ItemGrowthHair()
    {
        if (_hairLength < Define.maxLength)
        {
            _hairLength = _hairLengthTemp = _hairLength + Define.growthstep;
            TweenToLength();
        }
    }

    /// <summary>The shampoo on this strand: a bubble, as the cool-down allows.</summary>
    public void ItemShampoo() => SalonVisit.Controller(Services)?.ShampooStep();

    /// <summary>Shows the strand at <paramref name="length"/> without changing its real length.</summary>
    public void ShowLength(float length)
    {
        _hairLengthTemp = length;
        _hairSpr!.Transform.LocalScale = new Vector3(1f, length, 1f);
    }

    /// <summary>The pointing rule: the strand hangs towards the pointer (straight below the pivot is upright).</summary>
    public void TurnTowards(Vector3 pointer) => root!.Transform.Rotation = AngleFromPointer(pointer) - HangDown;

    /// <summary>The dryer's rule: the strand turns away from the pointer.</summary>
    public void TurnAway(Vector3 pointer) => root!.Transform.Rotation = AngleFromPointer(pointer) + HangDown;

    /// <summary>Distance in the plane between the pointer point and the pivot; depths play no part.</summary>
    public float PlaneDistanceTo(Vector3 pointer)
    {
        var pivot = root!.Transform.Position;
        return Vector2.Distance(new Vector2(pointer.X, pointer.Y), new Vector2(pivot.X, pivot.Y));
    }

    void IPoolable.OnTakenFromPool()
    {
        // A copy taken again comes back with the template's sprite and scale and its values; its lengths follow them again.
        if (_isSetUp)
        {
            _hairIndex = _templateIndex;
            _hairColor = _templateColor;
            _distance = _templateDistance;
            _touchPos = _templateTouchPos;
            Init();
        }
    }

    void IPoolable.OnReturnedToPool() => _lengthTween.Kill();

    protected override void OnFirstActive()
    {
        _templateIndex = _hairIndex;
        _templateColor = _hairColor;
        _templateDistance = _distance;
        _templateTouchPos = _touchPos;
        Init();
    }

    protected override void OnTriggerBegin(BoxTrigger other)
    {
        if (!IsPointer(other) || SalonVisit.Running(Services) is not { } game)
        {
            return;
        }

        var tool = game._typeChoice;
        switch (tool)
        {
            case ITEM_TYPE.comb:
                _isComb = true;
                _touchPos = game.mousePos;
                break;
            case ITEM_TYPE.dap_xu_1:
                ChangeHairType(HAIR_TYPE.xu);
                break;
            case ITEM_TYPE.dap_xu_2:
                ChangeHairType(HAIR_TYPE.cong);
                break;
            case ITEM_TYPE.ep_thang:
                ChangeHairType(HAIR_TYPE.thang);
                break;
            case ITEM_TYPE.xoan_1:
                ChangeHairType(HAIR_TYPE.xoan1);
                break;
            case ITEM_TYPE.xoan_2:
                ChangeHairType(HAIR_TYPE.xoan2);
                break;
            case >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11:
                ChangeHairColor(tool - ITEM_TYPE.color_0);
                break;
        }
    }

    protected override void OnTriggerStay(BoxTrigger other)
    {
        if (!IsPointer(other) || SalonVisit.Running(Services) is not { } game)
        {
            return;
        }

        switch (game._typeChoice)
        {
            case ITEM_TYPE.shampoo:
                ItemShampoo();
                break;
            case ITEM_TYPE.towel:
                _isTowel = true;
                break;
            case ITEM_TYPE.comb:
                if (_isComb && Vector3.Distance(game.mousePos, _touchPos) > CombStartDistance)
                {
                    ItemComb();
                }

                break;
            case ITEM_TYPE.scissors:
                ItemScissorsAction();
                break;
            case ITEM_TYPE.hair_growth:
                ItemGrowthHair();
                break;
        }
    }

    protected override void OnTriggerEnd(BoxTrigger other)
    {
        if (SalonVisit.Running(Services) is not { } game)
        {
            return;
        }

        game.timeExit = GameController.HairDropCountdown;
        if (game._typeChoice == ITEM_TYPE.comb)
        {
            ShowLength(_hairLengthTemp + CombLeaveStretch);
            TurnTowards(game.mousePos);
            _hairSpr!.SortingOrder = NearerOnTop(_distance);
        }

        _isComb = false;
    }

    private static bool IsPointer(BoxTrigger other) => other.SceneObject.Tag == SalonTags.Player;

    private Sprite StyleSprite(int hairColor, int hairIndex) =>
        GameReference.Of(Services)!.hairList[hairColor].hairColor[hairIndex];

    private float AngleFromPointer(Vector3 pointer)
    {
        var pivot = root!.Transform.Position;
        return MathF.Atan2(pivot.Y - pointer.Y, pivot.X - pointer.X) * DegreesPerRadian;
    }

    private void TweenToLength()
    {
        _lengthTween.Kill();
        _lengthTween = _hairSpr!.Transform.ScaleY(_hairLength, LengthTweenSeconds);
    }
}
