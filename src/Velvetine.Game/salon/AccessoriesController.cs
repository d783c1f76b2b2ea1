using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Salon;

/// <summary>
/// An accessory icon of the interface: pressing it puts a copy of the accessory on the pointer object and the carried
/// accessory in hand, then hides the icon. The interface event comes before the salon controller's step of the same
/// frame, so the controller sees the carried accessory and follows the press although it began on the interface.
/// </summary>
public sealed class AccessoriesController : Component, IPointerDownHandler
{
    public ACCESSORIES_TYPE accType;
    public int accID;
    public Image? accSpr;
    public RectTransform? rect;
    public SceneObject? accSpawn;

    /// <summary>The analytics event of a drag from an icon of that kind and id; none for clothes.</summary>
    public static string? DragEvent(ACCESSORIES_TYPE kind, int id) =>
        kind == ACCESSORIES_TYPE.clothes ? null : EventNames.Accessory(kind, id);

    public void OnPointerDown(PointerEventData eventData)
    {
        var ui = ISalonBootstrap.Of(Services)?.GameplayScreen;
        if (ui is { IsBlocked: true })
        {
            return;
        }

        var salon = ISalonBootstrap.Of(Services)!.Salon!;
        salon.BeginStep();
        var pointerObject = salon._mouseObject!;
        if (pointerObject.Children.Count > 0)
        {
            salon.RecycleMouseChild();
        }
        else
        {
            accSpawn = World.Pool.Take(salon.accessoriesPrefab!, pointerObject, Vector3.Zero);
            var carried = accSpawn.GetComponent<AccInGameController>()!;
            carried.Init(accType, accID);
            carried.Carry(pointerObject);
        }

        salon._typeChoice = ITEM_TYPE.pickup_item;
        SceneObject.SetActive(false);
        if (DragEvent(accType, accID) is { } name)
        {
            SDKManager.AddTrackingEvent(World, name);
        }
    }

    protected override void OnCreate()
    {
        accSpr = SceneObject.GetComponent<Image>();
        rect = SceneObject.GetComponent<RectTransform>();
    }
}
