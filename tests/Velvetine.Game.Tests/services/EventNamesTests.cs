/*
 * Pins the exact event names built from game values and checks them against the tables of known
 * names. The first tests give inputs and expected names for each builder, including inputs that
 * must give null. A wider test then runs the builders over whole ranges and looks each result up,
 * so a builder and the table cannot drift apart unnoticed. The last two test the tables
 * themselves; analytics and attribution names are kept separate.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

public sealed class EventNamesTests
{
    /// <summary>
    /// Ids 0 to 15 are written as "00" followed by the id plus one, without padding to a fixed
    /// width: 0 gives 001, but 9 gives 0010. Id 100 keeps its own number and gets no zeros.
    /// </summary>
    [Theory]
    [InlineData(0, "start_level_001")]
    [InlineData(9, "start_level_0010")]
    [InlineData(11, "start_level_0012")]
    [InlineData(15, "start_level_0016")]
    [InlineData(100, "start_level_100")]
    public void A_visit_starts_with_the_level_of_its_character(int characterId, string expected) =>
        Assert.Equal(expected, EventNames.StartLevel(characterId));

    /// <summary>
    /// The numbering differs by family: colours count from 0 in the enum and from 1 in the event,
    /// so color_11 gives hairspray_12, while dap_xu_2 and xoan_1 keep their number. Values that are
    /// no tool give null instead of an invented name.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.water, "ev_tool_shower")]
    [InlineData(ITEM_TYPE.dryer, "ev_tool_hairdryer")]
    [InlineData(ITEM_TYPE.comb, "ev_tool_brush")]
    [InlineData(ITEM_TYPE.hair_growth, "ev_tool_hairgrowth")]
    [InlineData(ITEM_TYPE.dap_xu_2, "ev_tool_curl_2")]
    [InlineData(ITEM_TYPE.ep_thang, "ev_tool_hairstraightener")]
    [InlineData(ITEM_TYPE.xoan_1, "ev_tool_braid_1")]
    [InlineData(ITEM_TYPE.color_0, "ev_tool_hairspray_1")]
    [InlineData(ITEM_TYPE.color_11, "ev_tool_hairspray_12")]
    [InlineData(ITEM_TYPE.NULL, null)]
    [InlineData(ITEM_TYPE.pickup_item, null)]
    public void Each_tool_names_its_own_event(ITEM_TYPE tool, string? expected) =>
        Assert.Equal(expected, EventNames.Tool(tool));

    /// <summary>
    /// Ids start at 0 and event numbers at 1. Necklace 14, earring 19 and clothes 20 are the last
    /// ids in the ranges that the table test below walks through.
    /// </summary>
    [Theory]
    [InlineData(ACCESSORIES_TYPE.glasses, 0, "ev_tool_glasses_1")]
    [InlineData(ACCESSORIES_TYPE.necklace, 14, "ev_tool_necklace_15")]
    [InlineData(ACCESSORIES_TYPE.hat, 9, "ev_tool_hat_10")]
    [InlineData(ACCESSORIES_TYPE.earring, 19, "ev_tool_earring_20")]
    [InlineData(ACCESSORIES_TYPE.clothes, 20, "ev_tool_clothing_21")]
    public void An_accessory_put_on_names_its_kind_and_its_id_plus_one(ACCESSORIES_TYPE kind, int itemId, string expected) =>
        Assert.Equal(expected, EventNames.Accessory(kind, itemId));

    /// <summary>
    /// The rows sit on both sides of each edge: below 50 gives no event, 50 to 60 the first band,
    /// 61 to 80 the second, and 81 upwards the third. The upper edges belong to the lower band, so
    /// 60 is still "ev_camera_50".
    /// </summary>
    [Theory]
    [InlineData(49, null)]
    [InlineData(50, "ev_camera_50")]
    [InlineData(60, "ev_camera_50")]
    [InlineData(61, "ev_camera_80")]
    [InlineData(80, "ev_camera_80")]
    [InlineData(81, "ev_camera_80_higher")]
    [InlineData(100, "ev_camera_80_higher")]
    public void A_photo_score_falls_in_its_band(int score, string? expected) =>
        Assert.Equal(expected, EventNames.CameraScore(score));

    /// <summary>
    /// The count is used as it is, with no plus one. 2 and 11 lie just outside the range and give
    /// null.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "completed_level_3")]
    [InlineData(10, "completed_level_10")]
    [InlineData(11, null)]
    public void Only_the_third_to_tenth_photo_completes_a_level(int photosTaken, string? expected) =>
        Assert.Equal(expected, EventNames.CompletedLevel(photosTaken));

    /// <summary>
    /// The button's name is a number in text form and selects both kind and item: "4" is the second
    /// glasses, "6" the second hat. A name past "6" gives null.
    /// </summary>
    [Theory]
    [InlineData("1", "ev_ads_unlock_necklace_1")]
    [InlineData("4", "ev_ads_unlock_glasses_2")]
    [InlineData("6", "ev_ads_unlock_hat_2")]
    [InlineData("7", null)]
    public void An_unlock_button_names_its_item(string buttonName, string? expected) =>
        Assert.Equal(expected, EventNames.AdsUnlock(buttonName));

    [Fact]
    public void Every_name_the_game_builds_is_in_the_event_table()
    {
        var kinds = Enum.GetValues<ACCESSORIES_TYPE>();
        // The number of items per kind; ids run from 0 to one less. Every value of the enum needs
        // an entry, because the lookup below throws for a missing key.
        var counts = new Dictionary<ACCESSORIES_TYPE, int>
        {
            [ACCESSORIES_TYPE.glasses] = 15, [ACCESSORIES_TYPE.necklace] = 15, [ACCESSORIES_TYPE.hat] = 19,
            [ACCESSORIES_TYPE.earring] = 20, [ACCESSORIES_TYPE.clothes] = 21,
        };
        // Only the tool names are filtered for null, since some item types have no event. The
        // other ranges hold just inputs that must give a name, such as scores 50 to 100 (51
        // values), so a null among them fails the lookup.
        IEnumerable<string?> built =
        [
            .. Enumerable.Range(0, 16).SelectMany(id => new[] { EventNames.StartLevel(id), EventNames.ChooseCharacter(id) }),
            EventNames.StartLevel(100),
            .. Enum.GetValues<ITEM_TYPE>().Select(EventNames.Tool).Where(name => name is not null),
            .. kinds.SelectMany(kind => Enumerable.Range(0, counts[kind]).Select(id => EventNames.Accessory(kind, id))),
            .. Enumerable.Range(0, 30).Select(EventNames.Background),
            .. Enumerable.Range(1, 6).Select(button => EventNames.AdsUnlock(button.ToString())),
            .. Enumerable.Range(50, 51).Select(EventNames.CameraScore),
            .. FirebaseManager.SessionMilestoneMinutes.Select(EventNames.Session),
        ];

        // The name is also passed as the failure message, so a failing run tells which one the
        // table lacks.
        Assert.All(built, name => Assert.True(AnalyticsEvents.IsKnown(name!), name));
        // Range(3, 8) means eight counts from 3, that is 3 to 10. These names go to attribution
        // and are looked up in its own table.
        Assert.All(Enumerable.Range(3, 8), count => Assert.True(AnalyticsEvents.IsKnownAttribution(EventNames.CompletedLevel(count)!)));
    }

    /// <summary>
    /// The false rows are near misses: a number out of range (hat_20), wrong padding
    /// (start_level_01, hat_01), a missing or trailing part, a stray space and different case.
    /// Matching therefore has to be exact, not by prefix. The last two are real names, but of the
    /// attribution table.
    /// </summary>
    [Theory]
    [InlineData("ev_user_first_open", true)]
    [InlineData("ev_start_session", true)]
    [InlineData("ev_gallery_click", true)]
    [InlineData("ev_selfie_click", true)]
    [InlineData("ev_choose_character_16", true)]
    [InlineData("start_level_100", true)]
    [InlineData("ev_tool_shampoo", true)]
    [InlineData("ev_tool_towel", true)]
    [InlineData("ev_tool_scissors", true)]
    [InlineData("ev_tool_curl_1", true)]
    [InlineData("ev_tool_braid_2", true)]
    [InlineData("ev_tool_background_11", true)]
    [InlineData("ev_ads_unlock_hat_1", true)]
    [InlineData("ev_done_click", true)]
    [InlineData("ev_tool_camera", true)]
    [InlineData("ev_camera_click", true)]
    [InlineData("ev_selfie_camera_click", true)]
    [InlineData("ev_gallery_full", true)]
    [InlineData("ev_restart_click", true)]
    [InlineData("ev_next_click", true)]
    [InlineData("ev_download_click", true)]
    [InlineData("ev_bgm_off", true)]
    [InlineData("ev_sfx_off", true)]
    [InlineData("ev_login_reward_claim", true)]
    [InlineData("session_30m", true)]
    [InlineData("ad_impression", true)]
    [InlineData("start_level_000", false)]
    [InlineData("start_level_0017", false)]
    [InlineData("start_level_01", false)]
    [InlineData("ev_choose_character_0", false)]
    [InlineData("ev_tool_hat_01", false)]
    [InlineData("ev_tool_hat_20", false)]
    [InlineData("ev_tool_hat_", false)]
    [InlineData("ev_tool_hairspray_13", false)]
    [InlineData("ev_tool_glasses_1x", false)]
    [InlineData("ev_tool_background_-1", false)]
    [InlineData("session_3m", false)]
    [InlineData("ev_done_click ", false)]
    [InlineData("EV_DONE_CLICK", false)]
    [InlineData("completed_level_3", false)]
    [InlineData("af_rewarded_ad_eligible", false)]
    public void The_event_table_holds_the_analytics_names_and_nothing_near_them(string name, bool known) =>
        Assert.Equal(known, AnalyticsEvents.IsKnown(name));

    /// <summary>
    /// A name valid for analytics, such as "ev_done_click", must be refused here, and the completed
    /// levels stop at both ends, 3 and 10.
    /// </summary>
    [Theory]
    [InlineData("af_rewarded_ad_eligible", true)]
    [InlineData("af_rewarded_api_called", true)]
    [InlineData("af_rewarded_ad_displayed", true)]
    [InlineData("completed_level_3", true)]
    [InlineData("completed_level_10", true)]
    [InlineData("completed_level_11", false)]
    [InlineData("completed_level_2", false)]
    [InlineData("ev_done_click", false)]
    public void The_event_table_holds_the_attribution_names(string name, bool known) =>
        Assert.Equal(known, AnalyticsEvents.IsKnownAttribution(name));
}
