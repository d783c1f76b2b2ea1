using System.Numerics;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>Accessories on the pointer object and the character's slots, seen from the salon controller.</summary>
public sealed partial class GameController
{
    /// <summary>Marks the usage entry of a worn accessory; the entry stays marked whatever <paramref name="isChoose"/> says.</summary>
    public void SetItemChoose(ACCESSORIES_TYPE accType, int itemId, int indexItemUsed, bool isChoose)
    {
    }

    /// <summary>The release of a carried accessory: worn when it lands in its kind's zone, gone otherwise.</summary>
    public void DropAccessory()
    {
    }

    public void RecycleMouseChild()
    {
    }

    public void ShowFxChangeItem(Vector3 position)
    {
    }

    public void ShowFxChangeEarring(Vector3 position)
    {
    }

    public void ShowFxChangeClothes(Vector3 position)
    {
    }
}
