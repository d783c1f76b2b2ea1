using System.Numerics;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>Accessories on the pointer object and the character's slots, seen from the salon controller.</summary>
public sealed partial class GameController
{
    /// <summary>Marks the usage entry of a worn accessory; the entry stays marked whatever <paramref name="isChoose"/> says.</summary>
    public void SetItemChoose(ACCESSORIES_TYPE accType, int itemId, int indexItemUsed, bool isChoose) => itemUsed[indexItemUsed] = true;

    /// <summary>
    /// The release of a carried accessory: dropped with the pointer object inside its kind's zone it is worn, as a fresh
    /// copy in its slot; anywhere else it is gone and its usage entry is cleared. Clothes have no zone and stay carried.
    /// Then the face smiles or cringes.
    /// </summary>
    public void DropAccessory()
    {
        _typeChoice = ITEM_TYPE.NULL;
        isHit = false;
        if (DropZone.Of(accTypeChoice) is { } zone)
        {
            var drop = _mouseObject!.Transform.LocalPosition;
            var usageEntry = ItemUsedIndex.Of(accTypeChoice);
            if (zone.Contains(drop.X, drop.Y))
            {
                WearDropped(character!);
                itemUsed[usageEntry] = true;
                ShowReplay2();
            }
            else
            {
                RecycleMouseChild();
                itemUsed[usageEntry] = false;
                if (accTypeChoice == ACCESSORIES_TYPE.necklace && Tutorial is { IsOn: true } tutorial)
                {
                    tutorial.RestartAccessoryTut();
                }
            }
        }

        EndFace(World.Random.Range(0, 2) == 0 ? FACE_TYPE.smile : FACE_TYPE.cringe);
    }

    /// <summary>Returns every child of the pointer object to the pool.</summary>
    public void RecycleMouseChild()
    {
        var children = _mouseObject!.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            World.Pool.Return(children[i]);
        }
    }

    public void ShowFxChangeItem(Vector3 position) => effectItemController?.ShowFxChangeItem(position);

    public void ShowFxChangeEarring(Vector3 position) => effectItemController?.ShowFxChangeEarring(position);

    public void ShowFxChangeClothes(Vector3 position) => effectItemController?.ShowFxChangeClothes(position);

    private void WearDropped(CharController wearer)
    {
        var slot = wearer.GetSlotAccessory(accTypeChoice)!;
        if (slot.Children.Count > 0)
        {
            World.Pool.Return(slot.Children[0]);
        }

        RecycleMouseChild();
        var worn = World.Pool.Take(accessoriesPrefab!, slot, Vector3.Zero).GetComponent<AccInGameController>()!;
        worn.Init(accTypeChoice, accIdChoice);
        worn.boxCol!.Enabled = true;
    }
}
