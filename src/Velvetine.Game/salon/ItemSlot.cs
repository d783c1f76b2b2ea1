using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Salon;

/// <summary>A drop target of the interface: an element dragged onto it is pinned where the slot is.</summary>
public sealed class ItemSlot : Component, IDropHandler
{
    public const string DropMessage = "on drop";

    public void OnDrop(PointerEventData eventData)
    {
        Log.Info(DropMessage);
        if (eventData.PointerDrag?.GetComponent<RectTransform>() is { } dragged)
        {
            var position = Transform.Position;
            dragged.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }
}
