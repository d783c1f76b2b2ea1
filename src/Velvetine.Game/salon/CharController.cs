using System.Numerics;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// One character copy of a visit: its strands, bubble holder, accessory slots, head, clothes and photo camera. A copy
/// sets itself up when it first becomes active, and again each time the pool hands it out for another visit, so every
/// visit starts with the template's strands, empty slots and a photo background of its own.
/// </summary>
public sealed class CharController : Component, IPoolable
{
    public List<HairController> hairList = [];
    public SceneObject? hairHolder;
    public SceneObject? bubbleHolder;
    public SceneObject? glassesSlot;
    public SceneObject? necklaceSlot;
    public SceneObject? hatSlot;
    public SceneObject? earringSlot;
    public HeadController? head;
    public SceneObject? body;
    public SpriteRenderer? clothes;
    public SceneObject? imageCapture;

    /// <summary>The photo room drawn again over the character all around the capture frame's opening, so the photo result shows her only in the frame.</summary>
    public SpriteRenderer? frameSurround;

    public Camera? playerCam;
    public SceneObject? scorePos;
    public BackgroundCaptureController? bgCaptureController;

    private bool _isSetUp;

    private GameController Salon => ISalonBootstrap.Of(Services)!.Salon!;

    public SceneObject? GetSlotAccessory(ACCESSORIES_TYPE accType) => accType switch
    {
        ACCESSORIES_TYPE.glasses => glassesSlot,
        ACCESSORIES_TYPE.necklace => necklaceSlot,
        ACCESSORIES_TYPE.hat => hatSlot,
        ACCESSORIES_TYPE.earring => earringSlot,
        _ => null,
    };

    /// <summary>Puts a palette item into its slot, or takes it off when the same item is chosen again.</summary>
    public void AddItem(ACCESSORIES_TYPE accType, int itemId, int indexItemUsed)
    {
        var slot = GetSlotAccessory(accType);
        if (slot is null)
        {
            return;
        }

        if (slot.Children.Count > 0)
        {
            World.Pool.Return(slot.Children[0]);
        }

        var salon = Salon;
        if (salon.dicItemUsed.TryGetValue(accType, out var chosen) && chosen == itemId)
        {
            salon.dicItemUsed.Remove(accType);
            salon.SetItemChoose(accType, -1, indexItemUsed, false);
            return;
        }

        salon.dicItemUsed[accType] = itemId;
        var worn = World.Pool.Take(salon.accessoriesPrefab!, slot, Vector3.Zero).GetComponent<AccInGameController>()!;
        worn.Init(accType, itemId);
        worn.boxCol!.Enabled = true;
        salon.SetItemChoose(accType, itemId, indexItemUsed, true);
        if (accType == ACCESSORIES_TYPE.earring)
        {
            salon.ShowFxChangeEarring(worn.Transform.Position);
        }
        else
        {
            salon.ShowFxChangeItem(worn.Transform.Position);
        }
    }

    public void OnTakenFromPool()
    {
        if (_isSetUp)
        {
            SetUp();
        }
    }

    public void OnReturnedToPool()
    {
        hairList.Clear();
        bgCaptureController = null;
    }

    protected override void OnFirstActive() => SetUp();

    private void SetUp()
    {
        _isSetUp = true;
        imageCapture?.SetActive(false);
        hairList.Clear();
        foreach (var group in hairHolder!.Children)
        {
            if (group.Children.Count > 0 && group.Children[0].GetComponent<HairController>() is { } strand)
            {
                hairList.Add(strand);
            }
        }

        var background = World.Pool.Take(Salon.backgroundCaptureControllerPrefab!, SceneObject, Vector3.Zero);
        bgCaptureController = background.GetComponent<BackgroundCaptureController>();
        bgCaptureController?.Reset();
    }
}
