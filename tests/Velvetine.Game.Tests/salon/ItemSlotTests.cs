/*
 * Plays a scripted drag in a UI scene and checks that ItemSlot moves the dropped element to its
 * own position and logs the drop. The dragged element's handlers do nothing, so the slot alone
 * accounts for the final position.
 */
using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;
using Velvetine.Game.Tests.Builders;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Salon;

public sealed class ItemSlotTests
{
    [Fact]
    public void An_element_dragged_onto_a_slot_is_pinned_at_the_slots_position_and_the_drop_is_logged()
    {
        using var folder = new TempDataFolder();
        RectTransform? dragged = null;
        ItemSlot? slot = null;

        // The script's y runs down and the layout's y runs up from the centre, here 540, 960. The
        // sticker at -340, -640 is therefore grabbed at 200, 1600, and the slot at 260, 560 is
        // reached at 800, 400.
        UiScene.Play("drag 200,1600 800,400 0.3", ui =>
        {
            slot = ui.Image("slot", ui.Root, UiPlace.Center(new Vector2(260f, 560f), new Vector2(300f)), null).SceneObject.AddComponent<ItemSlot>();
            var element = ui.Image("sticker", ui.Root, UiPlace.Center(new Vector2(-340f, -640f), new Vector2(200f)), null).SceneObject;
            element.AddComponent<Draggable>();
            dragged = element.GetComponent<RectTransform>();
        });

        var position = slot!.Transform.Position;
        Assert.Equal(new Vector2(position.X, position.Y), dragged!.AnchoredPosition);
        Assert.Contains(ItemSlot.DropMessage, folder.Messages);
    }

    /// <summary>Takes drags without moving; the slot decides where it ends up.</summary>
    private sealed class Draggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData)
        {
        }

        public void OnDrag(PointerEventData eventData)
        {
        }

        public void OnEndDrag(PointerEventData eventData)
        {
        }
    }
}
