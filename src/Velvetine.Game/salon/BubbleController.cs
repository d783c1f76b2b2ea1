using System.Numerics;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// One shampoo bubble on the character: popped by the water and the other tools, blown away by the dryer. While the
/// button is held it looks at the tool in hand on every frame, visit or not. A bubble on its way out ignores the tools;
/// returning it to the pool ends its pop and its hide timer.
/// </summary>
public sealed class BubbleController : Component, IPoolable
{
    public const int KindCount = 5;

    /// <summary>Units per frame a bubble flies straight away from the dryer.</summary>
    public const float DryerPush = 4f;

    /// <summary>Seconds from the dryer's first touch until a blown bubble is gone.</summary>
    public const float HideSeconds = 2f;

    public const float PopSeconds = 0.3f;

    /// <summary>Seconds a popped bubble stays, shrunk away, before it goes back to the pool.</summary>
    public const float PopWaitSeconds = 0.3f;

    /// <summary>The water pops bubbles within this many units of the pointer sideways, below it.</summary>
    public const float WaterReach = 0.1f;

    /// <summary>The other tools pop a bubble when the pointer point, a camera depth in front, is within this of it beyond that depth.</summary>
    public const float PopReach = 0.02f;

    public List<Sprite> _bubbleSprList = [];
    public SpriteRenderer? _bubbleRenderer;
    public float _distance;
    public Vector3 _vectorDryer;
    public bool _isHide;

    private Action? _returnToPool;
    private bool _isHideTimerRunning;
    private double _hideAt;

    /// <summary>Which of the <see cref="KindCount"/> bubble pictures this one shows.</summary>
    public int Kind { get; private set; }

    /// <summary>Popped or blown: the bubble is on its way out.</summary>
    public bool IsLeaving => _isHide || _isHideTimerRunning;

    public void Init(int kind)
    {
        Kind = kind;
        _isHide = false;
        _bubbleRenderer!.Sprite = _bubbleSprList[kind];
    }

    /// <summary>Pops the bubble: it shrinks away and goes back to the pool; a bubble already leaving is left alone.</summary>
    public void TinyBubble()
    {
        if (_isHide)
        {
            return;
        }

        _isHide = true;
        World.Tweens.Sequence()
            .Append(Transform.Scale(0f, PopSeconds))
            .AppendInterval(PopWaitSeconds)
            .AppendCallback(_returnToPool!)
            .SetLink(SceneObject);
    }

    /// <summary>
    /// Starts the 2 s timer of a blown bubble. Every timer started later would run out after the first one, which hides
    /// the bubble and returns it, so only the first one is kept.
    /// </summary>
    public void HideBubble()
    {
        if (_isHideTimerRunning)
        {
            return;
        }

        _isHideTimerRunning = true;
        _hideAt = World.Time.Time + HideSeconds;
    }

    void IPoolable.OnTakenFromPool() => _isHideTimerRunning = false;

    void IPoolable.OnReturnedToPool() => _isHideTimerRunning = false;

    protected override void OnCreate() => _returnToPool = ReturnToPool;

    protected override void OnFrame()
    {
        if (SalonVisit.Controller(Services) is { IsStroking: true } game)
        {
            ReactTo(game._typeChoice, game.mousePos);
        }

        if (_isHideTimerRunning && World.Time.Time >= _hideAt)
        {
            _isHideTimerRunning = false;
            _isHide = true;
            ReturnToPool();
        }
    }

    private void ReactTo(ITEM_TYPE tool, Vector3 pointer)
    {
        if (!_isHide && tool == ITEM_TYPE.dryer)
        {
            _vectorDryer = pointer - Transform.Position;
            if (_vectorDryer != Vector3.Zero)
            {
                FlyAlongOwnAxes(-DryerPush * Vector3.Normalize(_vectorDryer));
            }

            HideBubble();
        }

        switch (tool)
        {
            case ITEM_TYPE.NULL or ITEM_TYPE.shampoo or ITEM_TYPE.dryer:
                break;
            case ITEM_TYPE.water:
                var position = Transform.Position;
                _distance = MathF.Abs(pointer.X - position.X);
                if (_distance < WaterReach && position.Y < pointer.Y)
                {
                    TinyBubble();
                }

                break;
            default:
                _distance = Vector3.Distance(pointer, Transform.Position);
                if (_distance - HairController.PointerDepth < PopReach)
                {
                    TinyBubble();
                }

                break;
        }
    }

    /// <summary>Moves by <paramref name="offset"/> given in the bubble's own (turned, unscaled) axes.</summary>
    private void FlyAlongOwnAxes(Vector3 offset)
    {
        var turn = Transform.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var world = new Vector3((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos), offset.Z);
        Transform.Position += world;
    }

    private void ReturnToPool() => World.Pool.Return(SceneObject);
}
