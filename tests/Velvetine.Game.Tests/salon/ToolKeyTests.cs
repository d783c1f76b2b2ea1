/*
 * Sends key presses to a running SalonSession and checks that they act through the palette's
 * buttons. A tool key's effect shows in several places that have to agree: the salon's
 * _typeChoice, the button's isChoice and Interactable, the last sound played and the last event
 * sent. PageSwiper.Instance is read only after the session is created, as the session brings the
 * palette up.
 */
using Velvetine.Engine.Input;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The tool keys in the running salon: each is a click on its tool's button of the palette.</summary>
public sealed class ToolKeyTests
{
    [Theory]
    [InlineData(Key.Digit5, ITEM_TYPE.comb, PaletteSounds.ToolClick, "ev_tool_brush")]
    [InlineData(Key.W, ITEM_TYPE.xoan_2, PaletteSounds.ToolClick, "ev_tool_braid_2")]
    [InlineData(Key.C, ITEM_TYPE.color_0, PaletteSounds.SprayClick, "ev_tool_hairspray_1")]
    public void A_tool_key_clicks_its_button_which_lifts_sounds_and_reports_the_tool(Key key, ITEM_TYPE tool, string sound, string expectedEvent)
    {
        using var session = new SalonSession();
        var palette = PageSwiper.Instance!;
        // Another tool is taken first, so the single chosen button below also shows that the
        // earlier one was put down.
        session.Key(Key.Digit1);

        session.Key(key);

        Assert.Equal(tool, session.Salon._typeChoice);
        Assert.Equal([tool], palette.gamePlayUI!.ToolButtons.Where(item => item.isChoice).Select(item => item.type));
        Assert.False(palette.ToolButton(tool)!.thisBtn!.Interactable);
        Assert.Equal(sound, AudioManager.inst!.Played[^1]);
        // Event names do not follow the enum: comb is reported as brush, and color_0 counts from
        // one as hairspray_1.
        Assert.Equal(expectedEvent, session.SentEvents[^1]);
    }

    [Fact]
    public void The_empty_hand_key_puts_every_tool_button_down()
    {
        using var session = new SalonSession();
        var palette = PageSwiper.Instance!;
        session.Key(Key.Digit6);

        session.Key(Key.N);

        Assert.Equal(ITEM_TYPE.NULL, session.Salon._typeChoice);
        Assert.DoesNotContain(palette.gamePlayUI!.ToolButtons, item => item.isChoice);
        Assert.True(palette.ToolButton(ITEM_TYPE.scissors)!.thisBtn!.Interactable);
    }

    [Fact]
    public void A_tool_key_on_an_accessory_page_clicks_the_button_off_screen_and_the_palette_stays()
    {
        using var session = new SalonSession();
        var palette = PageSwiper.Instance!;
        for (var page = PageSwiper.FirstPage; page < PageSwiper.FirstAccessoryPage; page++)
        {
            session.Key(Key.Right);
            // Each slide must end before the next key, because keys are ignored while a page
            // moves.
            session.StepSeconds(palette.easing + 0.1f);
        }

        session.Key(Key.Digit0);

        Assert.Equal(PageSwiper.FirstAccessoryPage, palette._currentPage);
        Assert.Equal(ITEM_TYPE.ep_thang, session.Salon._typeChoice);
        Assert.True(palette.ToolButton(ITEM_TYPE.ep_thang)!.isChoice);
    }

    [Fact]
    public void A_tool_key_does_nothing_while_the_page_slides()
    {
        using var session = new SalonSession();

        session.Key(Key.Right);
        // Sent with no wait after the page key, so it arrives during the slide.
        session.Key(Key.Digit5);

        Assert.Equal(ITEM_TYPE.NULL, session.Salon._typeChoice);
        Assert.False(PageSwiper.Instance!.ToolButton(ITEM_TYPE.comb)!.isChoice);
    }

    [Fact]
    public void Once_a_dropped_accessory_emptied_the_hand_the_chosen_tools_key_takes_it_up_again_without_a_second_click()
    {
        using var session = new SalonSession();
        session.Key(Key.Digit5);
        // Counted after the first press, so that an equal count at the end means the second press
        // sent no further click.
        var clicks = SentClicks(session);
        session.DragIconTo(new AccessoryIcons(session.World).Add(ACCESSORIES_TYPE.hat, 17), 0f, 6f);
        Assert.Equal(ITEM_TYPE.NULL, session.Salon._typeChoice);

        session.Key(Key.Digit5);

        Assert.Equal(ITEM_TYPE.comb, session.Salon._typeChoice);
        Assert.Equal(clicks, SentClicks(session));
    }

    /// <summary>
    /// Counts by the comb's event, so it serves only tests that choose the comb.
    /// </summary>
    private static int SentClicks(SalonSession session) => session.SentEvents.Count(name => name == "ev_tool_brush");
}
