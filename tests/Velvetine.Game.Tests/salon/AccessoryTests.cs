/*
 * Follows accessories along two paths: dragged by the pointer from an icon or from the character,
 * and chosen through AddItem as the palette does. A dragged accessory becomes a child of the
 * pointer and, on release, either moves to its kind's slot or is gone. The tests compare the
 * slot's children with two separate records in the salon: itemUsed, the usage flags, and
 * dicItemUsed, the id last chosen for a kind. These can disagree, and several tests pin down
 * exactly when.
 */
using Velvetine.Engine.Input;
using Velvetine.Game.Audio;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Salon;

/// <summary>Accessories dragged from their icons, dropped into their zones, picked up from the character and chosen on the palette.</summary>
public sealed class AccessoryTests
{
    [Fact]
    public void A_press_on_an_icon_carries_its_accessory_from_that_very_frame_although_it_began_on_the_interface()
    {
        using var session = new SalonSession();
        var salon = session.Salon;
        var hatIcon = new AccessoryIcons(session.World).Add(ACCESSORIES_TYPE.hat, 17);

        session.PressOn(hatIcon);

        // Nothing has moved or been released yet, so these checks show that the press alone puts
        // the accessory in the hand and hides its icon.
        Assert.Equal(ITEM_TYPE.pickup_item, salon._typeChoice);
        Assert.True(salon._isTouch);
        Assert.True(session.Pointer.ActiveSelf);
        var carried = Assert.Single(session.Pointer.Children).GetComponent<AccInGameController>()!;
        Assert.Equal((ACCESSORIES_TYPE.hat, 17), (carried.accType, carried.accID));
        Assert.Equal((SortingLayerNames.UI, AccInGameController.CarriedOrder), (carried.spriteRenderer!.SortingLayerName, carried.spriteRenderer.SortingOrder));
        Assert.False(session.Find(hatIcon).ActiveSelf);
        // The event counts from one while ids count from zero, so hat 17 is logged as 18.
        Assert.Equal("ev_tool_hat_18", session.SentEvents[^1]);

        session.MoveTo(0f, 6f);
        session.MoveTo(0f, 6f);
        Assert.Equal(6f, carried.Transform.Position.Y, 3);
        session.Release();

        // Once dropped, the hat leaves the interface layer for the hat layer, gets the hat tag and
        // has its collider on, which lets a later press pick it up again.
        var worn = Assert.Single(session.Character.hatSlot!.Children).GetComponent<AccInGameController>()!;
        Assert.Equal((ACCESSORIES_TYPE.hat, 17), (worn.accType, worn.accID));
        Assert.True(worn.boxCol!.Enabled);
        Assert.Equal((SortingLayerNames.Hat, AccInGameController.WornOrder, SalonTags.AccessoriesHat), (worn.spriteRenderer!.SortingLayerName, worn.spriteRenderer.SortingOrder, worn.SceneObject.Tag));
        Assert.Empty(session.Pointer.Children);
        Assert.True(salon.itemUsed[ItemUsedIndex.Hat]);
        Assert.Equal((ITEM_TYPE.NULL, false), (salon._typeChoice, salon.isHit));
        Assert.True(session.Find("btnReplay").ActiveSelf);
    }

    /// <summary>Zone bounds that a pointer point hits exactly (32 pixels a unit), just inside and just outside.</summary>
    [Theory]
    [InlineData(ACCESSORIES_TYPE.hat, 17, 0f, 5f, true)]
    [InlineData(ACCESSORIES_TYPE.hat, 17, 0f, 4.97f, false)]
    [InlineData(ACCESSORIES_TYPE.hat, 17, 2.5f, 7f, true)]
    [InlineData(ACCESSORIES_TYPE.hat, 17, -2.55f, 6f, false)]
    [InlineData(ACCESSORIES_TYPE.glasses, 11, -2f, 5f, true)]
    [InlineData(ACCESSORIES_TYPE.glasses, 11, 2.05f, 3f, false)]
    [InlineData(ACCESSORIES_TYPE.necklace, 10, -2.5f, -1f, true)]
    [InlineData(ACCESSORIES_TYPE.necklace, 10, 0f, 0.35f, false)]
    [InlineData(ACCESSORIES_TYPE.earring, 19, 2f, 1.5f, true)]
    [InlineData(ACCESSORIES_TYPE.earring, 19, 0f, 2.2f, false)]
    public void A_carried_accessory_is_worn_when_dropped_inside_its_zone_bounds_included_and_gone_otherwise(ACCESSORIES_TYPE kind, int id, float x, float y, bool worn)
    {
        // At 32 pixels a unit a height of 5 is 160 pixels and 4.97 is about 159, so the two hat
        // cases on the lower bound lie one pixel apart.
        using var session = new SalonSession(cameraSize: SalonSession.ExactCameraSize);
        var icon = new AccessoryIcons(session.World).Add(kind, id);
        Assert.Equal(kind, session.Find(icon).GetComponent<AccessoriesController>()!.accType);
        var usage = ItemUsedIndex.Of(kind);
        // The flag starts at the opposite of the expected value, so the check below proves that
        // the drop wrote it: a hit sets it to true and a miss clears it to false.
        session.Salon.itemUsed[usage] = !worn;

        session.DragIconTo(icon, x, y);

        Assert.Equal(worn ? 1 : 0, session.Character.GetSlotAccessory(kind)!.Children.Count);
        Assert.Equal(worn, session.Salon.itemUsed[usage]);
        Assert.Empty(session.Pointer.Children);
        Assert.Equal(ITEM_TYPE.NULL, session.Salon._typeChoice);
    }

    [Fact]
    public void A_hat_dropped_onto_a_worn_hat_replaces_it()
    {
        using var session = new SalonSession();
        var icons = new AccessoryIcons(session.World);

        session.DragIconTo(icons.Add(ACCESSORIES_TYPE.hat, 17), 0f, 6f);
        session.DragIconTo(icons.Add(ACCESSORIES_TYPE.hat, 2), 0f, 6f);

        // Single shows that the first hat left the slot, and the id shows that the one remaining
        // is the newcomer.
        var worn = Assert.Single(session.Character.hatSlot!.Children).GetComponent<AccInGameController>()!;
        Assert.Equal(2, worn.accID);
    }

    /// <summary>
    /// The key sets what the hand holds before the press: after N the glasses can be picked up,
    /// while after Digit5 the comb is in hand and they stay on the face.
    /// </summary>
    [Theory]
    [InlineData(Key.N, true)]
    [InlineData(Key.Digit5, false)]
    public void A_worn_accessory_is_picked_up_only_with_an_empty_hand(Key tool, bool picked)
    {
        using var session = new SalonSession();
        var salon = session.Salon;
        session.DragIconTo(new AccessoryIcons(session.World).Add(ACCESSORIES_TYPE.glasses, 11), 0f, 3.2f);
        var worn = session.Character.glassesSlot!.Children[0].GetComponent<AccInGameController>()!;
        var centre = worn.boxCol!.WorldBox.Center;
        session.Key(tool);

        session.Press(centre.X, centre.Y);

        // One flag drives both cases. A pick-up moves the glasses under the pointer, switches
        // their collider off and plays one of two sounds; with the comb none of this happens.
        Assert.Equal(picked, worn.SceneObject.Parent == session.Pointer);
        Assert.Equal(picked, salon.isHit);
        Assert.Equal(picked ? ITEM_TYPE.pickup_item : ITEM_TYPE.comb, salon._typeChoice);
        Assert.Equal(!picked, worn.boxCol.Enabled);
        Assert.Equal(picked, AudioManager.inst!.Played.Any(name => name is SoundNames.Acc1 or SoundNames.Acc2));
        if (picked)
        {
            Assert.Equal((SortingLayerNames.UI, AccInGameController.CarriedOrder), (worn.spriteRenderer!.SortingLayerName, worn.spriteRenderer.SortingOrder));
            // The point (4, -2) lies outside the glasses zone, whose right edge is short of 2.05,
            // so the release discards the glasses and clears their usage flag.
            session.MoveTo(4f, -2f);
            session.Release();
            Assert.Empty(session.Character.glassesSlot.Children);
            Assert.False(salon.itemUsed[ItemUsedIndex.Glasses]);
        }
    }

    /// <summary>
    /// AddItem works as a toggle: an id that dicItemUsed already holds for its kind is taken off
    /// and forgotten, and otherwise it is put on and remembered.
    /// </summary>
    [Fact]
    public void Choosing_the_same_glasses_twice_on_the_palette_puts_them_on_and_takes_them_off_and_the_usage_stays()
    {
        using var session = new SalonSession();
        var character = session.Character;

        character.AddItem(ACCESSORIES_TYPE.glasses, 4, ItemUsedIndex.Glasses);

        var worn = Assert.Single(character.glassesSlot!.Children).GetComponent<AccInGameController>()!;
        Assert.Equal(4, worn.accID);
        Assert.True(worn.boxCol!.Enabled);
        Assert.Equal(4, session.Salon.dicItemUsed[ACCESSORIES_TYPE.glasses]);
        var sparkle = session.Salon.effectItemController!.particleChangeItem!;
        Assert.True(sparkle.IsPlaying);
        // The sparkle is moved to the accessory just put on, so its position has to be compared
        // while the glasses are still worn.
        Assert.Equal(worn.Transform.Position, sparkle.Transform.Position);

        character.AddItem(ACCESSORIES_TYPE.glasses, 4, ItemUsedIndex.Glasses);

        Assert.Empty(character.glassesSlot.Children);
        Assert.False(session.Salon.dicItemUsed.ContainsKey(ACCESSORIES_TYPE.glasses));
        // Taking the glasses off through AddItem leaves the usage flag set, unlike a drag that
        // ends outside the zone, which clears it.
        Assert.True(session.Salon.itemUsed[ItemUsedIndex.Glasses]);
    }

    /// <summary>
    /// Dragging empties the slot but leaves the id remembered in dicItemUsed. The next AddItem with
    /// id 4 therefore counts as taking the glasses off and only removes the entry, and the one
    /// after that finds no entry and puts them on.
    /// </summary>
    [Fact]
    public void Glasses_dragged_off_after_the_palette_put_them_on_are_only_forgotten_by_the_next_choice_and_worn_by_the_one_after()
    {
        using var session = new SalonSession();
        var character = session.Character;
        character.AddItem(ACCESSORIES_TYPE.glasses, 4, ItemUsedIndex.Glasses);
        session.Step();
        var centre = character.glassesSlot!.Children[0].GetComponent<AccInGameController>()!.boxCol!.WorldBox.Center;
        session.Press(centre.X, centre.Y);
        session.MoveTo(4f, -2f);
        session.Release();

        character.AddItem(ACCESSORIES_TYPE.glasses, 4, ItemUsedIndex.Glasses);
        Assert.Empty(character.glassesSlot.Children);

        character.AddItem(ACCESSORIES_TYPE.glasses, 4, ItemUsedIndex.Glasses);
        Assert.Single(character.glassesSlot.Children);
    }

    [Fact]
    public void Earrings_sparkle_as_a_pair_either_side_of_the_slot_and_clothes_have_no_slot_to_fill()
    {
        using var session = new SalonSession();
        var character = session.Character;
        var effects = session.Salon.effectItemController!;

        // Both choices are made before any check, so the earring sparkles must also survive the
        // clothes call that follows.
        character.AddItem(ACCESSORIES_TYPE.earring, 2, ItemUsedIndex.Earring);
        character.AddItem(ACCESSORIES_TYPE.clothes, 5, ItemUsedIndex.Clothes);

        var slot = character.earringSlot!.Transform.Position;
        Assert.Equal(slot - EffectItemController.EarringOffset, effects.particleChangeEarringLeft!.Transform.Position);
        Assert.Equal(slot + EffectItemController.EarringOffset, effects.particleChangeEarringRight!.Transform.Position);
        Assert.True(effects.particleChangeEarringLeft.IsPlaying && effects.particleChangeEarringRight.IsPlaying);
        // Earrings use their own pair of particles, so the single sparkle shared by other
        // accessories must stay still.
        Assert.False(effects.particleChangeItem!.IsPlaying);
        // Without a slot the clothes call records nothing: neither the chosen id nor the usage
        // flag changes.
        Assert.False(session.Salon.dicItemUsed.ContainsKey(ACCESSORIES_TYPE.clothes));
        Assert.False(session.Salon.itemUsed[ItemUsedIndex.Clothes]);
    }
}
