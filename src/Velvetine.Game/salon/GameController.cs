using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The salon visit: the character in the chair, the tool or accessory in hand, the usage record and the photo score.
/// Every frame of a running visit it turns the pointer's press, hold and release into the chosen tool's sounds,
/// effects and face reactions; strands, bubbles and the face do the rest through their own steps and overlaps.
/// The washing and drying routines live in GameController.Washing.cs, the accessory drop in GameController.Accessories.cs.
/// </summary>
public sealed partial class GameController : Component
{
    /// <summary>Entries of the usage record, one per tool family and accessory kind.</summary>
    public const int ItemUsedCount = 17;

    public SpriteRenderer? BG;
    public SpriteRenderer? BGBlur;
    public SpriteRenderer? photoRoom;
    public List<Sprite> bgList = [];
    public List<Sprite> bgBlurList = [];
    public List<Sprite> photoRoomList = [];
    public ParticleEffect? _playerParticle;
    public EffectController? _effectleHolder;
    public EffectItemController? effectItemController;
    public SceneObject? _mouseObject;
    public SceneObject? characterHolder;
    public SceneObject? bubblePrefabs;
    public SceneObject? accessoriesPrefab;
    public SceneObject? backgroundCaptureControllerPrefab;
    public SceneObject? chair;
    public SceneObject? table;
    public SceneObject? fireWork;

    public bool _isStart;
    public int charIDChoice = -1;
    public SceneObject? characterNode;
    public CharController? character;
    public ITEM_TYPE _typeChoice = ITEM_TYPE.NULL;
    public ACCESSORIES_TYPE accTypeChoice;
    public int accIdChoice;
    public Vector3 mousePos;
    public bool _isTouch;
    public bool isHit;
    public float timeExit = 0.3f;
    public bool[] itemUsed = new bool[ItemUsedCount];
    public int pictureScore;
    public Dictionary<ACCESSORIES_TYPE, int> dicItemUsed = [];
    public Texture? captureTexture;
    public bool isHaveCam;
    public float _bgPosX;
    public float _bgIpadOffsetX = 2.5f;

    public bool IsStart
    {
        get => _isStart;
        set => _isStart = value;
    }

    /// <summary>Starts a visit with character <paramref name="id"/>.</summary>
    public void Init(int id, bool isReplay)
    {
        charIDChoice = id;
        _isStart = !isReplay || _isStart;
    }

    public void AnimMoveLeft() => Transform.LocalRotation = 0f;

    public void AnimMoveRight() => Transform.LocalRotation = 0f;
}
