using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Salon;

/// <summary>One character copy of a visit: its strands, bubble holder, accessory slots, head, clothes and photo camera.</summary>
public sealed class CharController : Component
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
    public Camera? playerCam;
    public SceneObject? scorePos;
    public BackgroundCaptureController? bgCaptureController;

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
    }
}
