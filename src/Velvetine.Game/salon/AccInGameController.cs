using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// An accessory worn in a slot (collider on, sorting order <see cref="WornOrder"/>) or carried on the pointer object
/// (collider off, on the interface's sorting layer at <see cref="CarriedOrder"/>). Every copy watches for a press on a
/// worn accessory of its own kind and then lifts itself onto the pointer object.
/// </summary>
public sealed class AccInGameController : Component
{
    public const int WornOrder = 100;
    public const int CarriedOrder = 1000;

    /// <summary>Reach of the pick-up ray; with no direction it is a point test at the pointer.</summary>
    public const float PickUpRayLength = 20f;

    public SpriteRenderer? spriteRenderer;
    public BoxTrigger? boxCol;
    public ACCESSORIES_TYPE accType;
    public int accID;

    /// <summary>The tag a worn accessory of each kind carries; clothes keep the template's.</summary>
    public static string? TagOf(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => SalonTags.AccessoriesGlasses,
        ACCESSORIES_TYPE.necklace => SalonTags.AccessoriesNecklace,
        ACCESSORIES_TYPE.hat => SalonTags.AccessoriesHat,
        ACCESSORIES_TYPE.earring => SalonTags.AccessoriesEarring,
        _ => null,
    };

    /// <summary>The sorting layer a worn accessory of each kind draws in; clothes keep the template's.</summary>
    public static string? SortingLayerOf(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => SortingLayerNames.Glasses,
        ACCESSORIES_TYPE.necklace => SortingLayerNames.Necklace,
        ACCESSORIES_TYPE.hat => SortingLayerNames.Hat,
        ACCESSORIES_TYPE.earring => SortingLayerNames.Earring,
        _ => null,
    };

    private int AccessoriesMask => World.Physics.Layers.GetMask(SalonTags.AccessoriesLayer);

    /// <summary>
    /// Sets this copy up as the accessory of that kind and id, and makes it the one most recently set up. The collider,
    /// left off, is fitted to the sprite, so a worn accessory is picked up wherever it shows.
    /// </summary>
    public void Init(ACCESSORIES_TYPE type, int id)
    {
        accType = type;
        accID = id;
        var salon = ISalonBootstrap.Of(Services)!.Salon!;
        salon.accTypeChoice = type;
        salon.accIdChoice = id;

        var renderer = spriteRenderer!;
        var sprite = GameReference.Of(Services)!.accList[(int)type].accSprList[id];
        renderer.Sprite = sprite;
        renderer.Transform.LocalPosition = Vector3.Zero;
        if (TagOf(type) is { } tag)
        {
            SceneObject.Tag = tag;
            renderer.SortingLayerName = SortingLayerOf(type)!;
        }

        renderer.Transform.LocalScale = Vector3.One;
        renderer.SortingOrder = WornOrder;
        var collider = boxCol!;
        collider.Size = sprite.WorldSize;
        collider.Offset = (new Vector2(0.5f) - sprite.Pivot) * sprite.WorldSize;
        collider.Enabled = false;
    }

    /// <summary>Makes this copy the carried one: under the pointer object, over everything, not hit by the pick-up ray.</summary>
    public void Carry(SceneObject pointerObject)
    {
        SceneObject.SetParent(pointerObject);
        Transform.LocalPosition = Vector3.Zero;
        spriteRenderer!.SortingLayerName = SortingLayerNames.UI;
        spriteRenderer.SortingOrder = CarriedOrder;
        boxCol!.Enabled = false;
    }

    protected override void OnFrame()
    {
        var salon = ISalonBootstrap.Of(Services)?.Salon;
        var input = World.Input;
        if (salon is not { _isStart: true, isHit: false }
            || ISalonBootstrap.Of(Services) is not { CanTouchPalette: true }
            || !input.PrimaryDown
            || World.Ui.IsPointerOverUi
            || salon._typeChoice is not (ITEM_TYPE.NULL or ITEM_TYPE.pickup_item))
        {
            return;
        }

        var pointer = input.PointerPosition;
        var point = ISalonBootstrap.Of(Services)!.MainCamera!.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        var hit = World.Physics.Raycast(new Vector2(point.X, point.Y), Vector2.Zero, PickUpRayLength, AccessoriesMask);
        if (!hit || hit.Trigger!.SceneObject.Tag != SceneObject.Tag)
        {
            return;
        }

        salon.isHit = true;
        salon.BeginStep();
        AudioManager.Play(Services, World.Random.Range(0, 2) == 0 ? SoundNames.Acc1 : SoundNames.Acc2, 1f, false);
        salon._typeChoice = ITEM_TYPE.pickup_item;
        salon.accTypeChoice = accType;
        salon.accIdChoice = accID;
        Carry(salon._mouseObject!);
    }
}
