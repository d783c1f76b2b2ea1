/*
 * Checks the tool buttons of the palette: lifting and lowering, which presses are refused, and
 * what a press sends, plays and saves. Tests press a tool with a click in the scene or through
 * Palette.PressTool, whose result tells whether the press was taken, and then compare the salon's
 * _typeChoice with the button's own state. Choosing a tool puts down the one chosen before, so
 * tests press another tool to release a button. Movements take time, so positions are read only
 * after a wait.
 */
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Palette;

public sealed class ItemControllerTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so every case
    /// starts with a fresh world and Dispose ends it.
    /// </summary>
    private readonly PaletteWorld _world = new();

    [Fact]
    public void Clicking_the_comb_while_the_shampoo_is_chosen_puts_the_shampoo_down_and_the_comb_in_hand()
    {
        var shampoo = _world.Scene.Tool(ITEM_TYPE.shampoo);
        var comb = _world.Scene.Tool(ITEM_TYPE.comb);
        _world.Click(shampoo.SceneObject);
        // The shampoo must be fully lifted first, so that its return to the rest height is a real
        // movement.
        _world.Wait(0.6f);

        _world.Click(comb.SceneObject);
        _world.Wait(0.6f);

        Assert.Equal(ITEM_TYPE.comb, _world.Salon._typeChoice);
        Assert.Equal(ItemController.RestY, PictureY(shampoo), 3);
        Assert.Equal(ItemController.LiftedY, PictureY(comb), 3);
        Assert.Equal(ItemController.ShadowRestScale, shampoo.sprShadow!.Transform.LocalScale.X, 3);
        Assert.Equal(ItemController.ShadowLiftedScale, comb.sprShadow!.Transform.LocalScale.X, 3);
        // The chosen button is the one that cannot be pressed; putting it down makes it pressable
        // again.
        Assert.True(shampoo.thisBtn!.Interactable);
        Assert.False(comb.thisBtn!.Interactable);
        Assert.False(shampoo.anim!.IsPlaying);
        Assert.True(comb.anim!.IsPlaying);
        Assert.Single(_world.Scene.GamePlayUI.allItemList, item => item.isChoice);
    }

    [Fact]
    public void A_chosen_button_takes_no_click_until_it_is_put_down()
    {
        var comb = _world.Scene.Tool(ITEM_TYPE.comb);
        _world.Click(comb.SceneObject);
        _world.Wait(0.6f);

        _world.Click(comb.SceneObject);
        // Both ways in are tried: the click above goes through the scene, and this call reaches
        // the button directly and reports the refusal.
        Assert.False(comb.Press());

        // One event and one click sound for three attempts show that the refused ones had no side
        // effect.
        Assert.Equal(["ev_tool_brush"], _world.Scene.Events);
        Assert.Single(_world.Played, "ToolClick");
        comb.BackToNormal();
        Assert.True(comb.Press());
    }

    /// <summary>
    /// Sprays differ from the other tools in two ways: they play SprayClick, and their event counts
    /// from one, so color_0 sends number 1 and color_11 number 12.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.shampoo, "ev_tool_shampoo", "ToolClick")]
    [InlineData(ITEM_TYPE.water, "ev_tool_shower", "ToolClick")]
    [InlineData(ITEM_TYPE.hair_growth, "ev_tool_hairgrowth", "ToolClick")]
    [InlineData(ITEM_TYPE.dap_xu_2, "ev_tool_curl_2", "ToolClick")]
    [InlineData(ITEM_TYPE.ep_thang, "ev_tool_hairstraightener", "ToolClick")]
    [InlineData(ITEM_TYPE.xoan_1, "ev_tool_braid_1", "ToolClick")]
    [InlineData(ITEM_TYPE.color_0, "ev_tool_hairspray_1", "SprayClick")]
    [InlineData(ITEM_TYPE.color_11, "ev_tool_hairspray_12", "SprayClick")]
    public void A_tool_sends_its_event_and_plays_its_click(ITEM_TYPE tool, string expectedEvent, string expectedSound)
    {
        Assert.True(_world.Palette.PressTool(tool));

        Assert.Equal([expectedEvent], _world.Scene.Events);
        Assert.Equal(expectedSound, _world.Played[^1]);
        Assert.Equal(tool, _world.Salon._typeChoice);
    }

    [Theory]
    [InlineData(ITEM_TYPE.water, false)]
    [InlineData(ITEM_TYPE.shampoo, true)]
    public void Once_put_down_only_the_waters_picture_stays_out_of_the_pointers_way(ITEM_TYPE tool, bool pictureCatches)
    {
        var button = _world.Scene.Tool(tool);
        _world.Click(button.SceneObject);
        // Choosing the towel puts the tested tool down; the wait lets it settle before its picture
        // is examined.
        _world.Click(_world.Scene.Tool(ITEM_TYPE.towel).SceneObject);
        _world.Wait(0.6f);

        Assert.Equal(pictureCatches, button.spr!.RaycastTarget);
        // The click is aimed at the picture, and the tool must be chosen again whether or not the
        // picture catches it.
        _world.Click(button.spr.SceneObject);
        Assert.Equal(tool, _world.Salon._typeChoice);
    }

    [Theory]
    [InlineData(ITEM_TYPE.xoan_1, PageSwiper.Curler1Badge)]
    [InlineData(ITEM_TYPE.xoan_2, PageSwiper.Curler2Badge)]
    public void The_first_click_on_a_curler_saves_its_badge_cleared_and_later_clicks_save_again(ITEM_TYPE curler, int badge)
    {
        var badgeObject = _world.Palette.newIconList[badge]!;
        Assert.True(badgeObject.ActiveSelf);

        _world.Palette.PressTool(curler);

        Assert.False(badgeObject.ActiveSelf);
        var saved = Reload();
        Assert.False(curler == ITEM_TYPE.xoan_1 ? saved.isNewXoan1New[0] : saved.isNewXoan2New[0]);
        // The other curler's mark must survive, so a click clears only its own.
        Assert.True(curler == ITEM_TYPE.xoan_1 ? saved.isNewXoan2New[0] : saved.isNewXoan1New[0]);

        // With the file gone, its return reveals the next save. The comb writes nothing, and it
        // also puts the curler down, without which the second curler press would be refused.
        File.Delete(_world.Folder.SaveFile);
        _world.Palette.PressTool(ITEM_TYPE.comb);
        Assert.False(File.Exists(_world.Folder.SaveFile));
        _world.Palette.PressTool(curler);
        Assert.True(File.Exists(_world.Folder.SaveFile));
    }

    [Fact]
    public void A_key_press_is_refused_while_the_palette_slides_and_while_the_palette_is_hidden()
    {
        _world.Click(_world.Find("btnNext"));

        // The slide has only just begun, so this press falls inside it.
        Assert.False(_world.Palette.PressTool(ITEM_TYPE.comb));
        _world.WaitForSlide();
        _world.Scene.GamePlayUI.panelItemHolder!.SetActive(false);
        Assert.False(_world.Palette.PressTool(ITEM_TYPE.comb));
        Assert.Equal(ITEM_TYPE.NULL, _world.Salon._typeChoice);
    }

    [Fact]
    public void Every_tool_and_spray_has_one_button_named_after_it()
    {
        // These two values stand for an empty hand and a held accessory, so neither has a button.
        var tools = Enum.GetValues<ITEM_TYPE>().Where(t => t is not ITEM_TYPE.NULL and not ITEM_TYPE.pickup_item).ToArray();

        var buttons = _world.Scene.GamePlayUI.allItemList;

        // Sorted lists are compared in full, so a missing button and a doubled one both fail.
        Assert.Equal(tools.Order(), buttons.Select(b => b.type).Order());
        Assert.All(buttons, b => Assert.Equal(ItemController.ButtonName(b.type), b.SceneObject.Name));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lifting moves the picture inside the button, so the height is read from the picture and not
    /// from the button object.
    /// </summary>
    private static float PictureY(ItemController item) => item.spr!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y;

    /// <summary>
    /// Reads the saved profile into a new object, so that unsaved changes stay invisible.
    /// </summary>
    private UserData Reload()
    {
        var profile = new UserData(_world.World.Clock);
        profile.loadDataStart();
        return profile;
    }
}
