/*
 * Checks the game's tables against each other without starting a session: sound names against
 * clips, event names against the analytics table, tools and accessory kinds against usage slots
 * and drop zones. Most inputs come from reflection, enums and library counts, so a member added
 * there is checked too; the worn kinds and the drag total are written out by hand and must be kept
 * in step.
 */
using System.Reflection;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Salon;

/// <summary>What the salon plays and sends exists: every sound has a clip, every event is in the event table.</summary>
public sealed class SalonDataTests
{
    [Fact]
    public void Every_sound_the_salon_plays_has_a_clip()
    {
        // GetValue(null) reads static and const fields; a public static field that is not a string
        // would make the cast throw.
        var names = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

        Assert.All(names, name => Assert.Contains(name, SoundArt.Names));
    }

    [Fact]
    public void Every_visit_start_and_icon_drag_sends_an_event_of_the_table()
    {
        int[] characters = [.. Enumerable.Range(0, ArtLibrary.CharacterCount), GameController.SelfieCharacterId];
        // DragEvent may give null, which OfType drops, so a kind that stops sending events shows
        // only in the total of 69 below.
        var drags = Enum.GetValues<ACCESSORIES_TYPE>()
            .SelectMany(kind => Enumerable.Range(0, ArtLibrary.AccessoryCount((int)kind)).Select(id => AccessoriesController.DragEvent(kind, id)))
            .OfType<string>()
            .ToArray();

        Assert.All(characters.Select(EventNames.StartLevel), name => Assert.True(AnalyticsEvents.IsKnown(name), name));
        Assert.All(drags, name => Assert.True(AnalyticsEvents.IsKnown(name), name));
        Assert.Equal(15 + 15 + 19 + 20, drags.Length);
    }

    [Fact]
    public void Every_tool_marks_a_usage_entry_and_every_kind_with_a_slot_and_a_zone_has_its_own()
    {
        var tools = Enum.GetValues<ITEM_TYPE>().Where(tool => tool is not (ITEM_TYPE.NULL or ITEM_TYPE.pickup_item));
        ACCESSORIES_TYPE[] worn = [ACCESSORIES_TYPE.glasses, ACCESSORIES_TYPE.necklace, ACCESSORIES_TYPE.hat, ACCESSORIES_TYPE.earring];

        Assert.All(tools, tool => Assert.InRange(ItemUsedIndex.Of(tool), 0, GameController.ItemUsedCount - 1));
        // Compared in order, so each worn kind is tied to its own entry.
        Assert.Equal([ItemUsedIndex.Glasses, ItemUsedIndex.Necklace, ItemUsedIndex.Hat, ItemUsedIndex.Earring], worn.Select(ItemUsedIndex.Of));
        Assert.All(worn, kind => Assert.NotNull(DropZone.Of(kind)));
        Assert.Null(DropZone.Of(ACCESSORIES_TYPE.clothes));
    }
}
