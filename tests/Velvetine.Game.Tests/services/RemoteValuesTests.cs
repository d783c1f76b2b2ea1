/*
 * Checks how remote values get from an HTTP server or a file into what Zelt_Data reads, including
 * the defaults, failures and the theme change they can trigger. Tests of a failed fetch use two
 * starts on one data folder: StartedWith stores 5, true, true, and LaterStart fetches from the
 * source under test. Both step the world until FirebaseManager.IsDoneRemote, which becomes true
 * after a failure too; isGetAllConfig tells success apart. The last tests use a single start, for
 * the state before any fetch and for keys outside the table.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

public sealed class RemoteValuesTests
{
    /// <summary>What an earlier run fetched and stored: the values a failed fetch must leave in place.</summary>
    private const string EarlierValues = """{"rating_location": 5, "lock_barbie": true, "rating_popup": true}""";

    // Every fetch of a start shares one deadline: short where running out of it is the case, long enough elsewhere for a busy test machine.
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The cases fix the conversion rules. Numbers are cut towards zero: 7.9 gives 7, and -2.5
    /// gives -2 where rounding down would give -3. The text "FALSE" counts as false whatever its
    /// case. A key left out of a good object becomes false although the earlier run stored true,
    /// while a key of the wrong type keeps its earlier value, as do all three when the whole answer
    /// is rejected.
    /// </summary>
    [Theory]
    [InlineData("a good object", """{"rating_location": 7.9, "lock_barbie": false, "rating_popup": "FALSE"}""", 200, 7, false, false)]
    [InlineData("a negative number and keys left out", """{"rating_location": -2.5}""", 200, -2, false, false)]
    [InlineData("wrong types for a key", """{"rating_location": "many", "lock_barbie": 1, "rating_popup": {"on": true}}""", 200, 5, true, true)]
    [InlineData("malformed JSON", """{"rating_location": 7,""", 200, 5, true, true)]
    [InlineData("a list, not an object", """[{"rating_location": 7}]""", 200, 5, true, true)]
    [InlineData("an error status", """{"rating_location": 7}""", 500, 5, true, true)]
    public void Remote_values_served_over_http_are_applied_as_their_keys_say(string situation, string body, int status, int location, bool lockBarbie, bool ratingPopup)
    {
        using var earlier = StartedWith(EarlierValues);
        using var server = LocalHttpServer.Answering(body, status);

        using var start = LaterStart(earlier, server.Url);

        AssertValues(situation, location, lockBarbie, ratingPopup);
        // A start asks the server twice, whatever it answers; a retry or a skipped second fetch
        // would change this count.
        Assert.Equal(2, server.Requests);
        Assert.DoesNotContain(start.Messages, message => message.Contains("s3cr3t", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_of_10_MB_is_cut_off_at_64_KB_as_a_failed_fetch_that_keeps_the_earlier_values()
    {
        using var earlier = StartedWith(EarlierValues);
        using var server = LocalHttpServer.Streaming(megabytes: 10);

        using var start = LaterStart(earlier, server.Url);

        AssertValues("10 MB", 5, true, true);
        // Assert.Single fails on a repeated warning as well as on a missing one, so the oversized
        // body must be reported exactly once.
        Assert.Single(start.Warnings, warning => warning.Contains("larger than 64 KB", StringComparison.Ordinal));
        Assert.False(start.Analytics.isGetAllConfig);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_start_up_goes_on_with_the_earlier_values()
    {
        using var earlier = StartedWith(EarlierValues);
        using var server = LocalHttpServer.NeverAnswering();

        // The server holds the request open, so this start takes the full timeout; the short one
        // keeps the test quick.
        using var start = LaterStart(earlier, server.Url, timeout: ShortTimeout);

        AssertValues("no answer", 5, true, true);
        Assert.Single(start.Warnings, warning => warning.Contains("no complete answer within 0.4 s", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_network_a_url_is_not_asked_and_the_fetch_fails()
    {
        using var earlier = StartedWith(EarlierValues);
        // This server would answer with 7, so both the kept 5 and the request count of zero show
        // it was not consulted.
        using var server = LocalHttpServer.Answering("""{"rating_location": 7}""");

        using var start = LaterStart(earlier, server.Url, online: false);

        AssertValues("offline", 5, true, true);
        Assert.Equal(0, server.Requests);
        Assert.Single(start.Warnings, warning => warning.EndsWith("no network", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null contents stand for a file over the limit, and contents of length zero mean that no file
    /// is written at all.
    /// </summary>
    [Theory]
    [InlineData("a good file", """{"rating_location": 12, "lock_barbie": false, "rating_popup": false}""", 12, false, false)]
    [InlineData("a file larger than 64 KB", null, 5, true, true)]
    [InlineData("no such file", "", 5, true, true)]
    public void Remote_values_come_from_a_file_as_well(string situation, string? contents, int location, bool lockBarbie, bool ratingPopup)
    {
        using var earlier = StartedWith(EarlierValues);
        var path = Path.Combine(earlier.Root, "remote.json");
        if (contents is null)
        {
            // The padding alone fills MaxBytes and the JSON around it adds 15 bytes, so the file
            // is just over the limit. It is still a well-formed object, which leaves size as the
            // reason to refuse it.
            File.WriteAllText(path, "{\"padding\": \"" + new string('x', LocalRemoteConfig.MaxBytes) + "\"}");
        }
        else if (contents.Length > 0)
        {
            File.WriteAllText(path, contents);
        }

        using var start = LaterStart(earlier, path);

        AssertValues(situation, location, lockBarbie, ratingPopup);
    }

    [Fact]
    public void Before_any_remote_value_the_table_defaults_are_read_and_a_first_run_without_network_stores_zero_false_and_empty()
    {
        // These reads must come before any stepping, while the table's true and 3 still apply.
        // With no earlier run to fall back on, the failed fetch then overwrites them with false
        // and 0, unlike a later start, which keeps what was stored.
        using var start = new StartupWorld(online: false);
        Assert.True(Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP));
        Assert.Equal(3, Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION));

        start.StepUntil(() => FirebaseManager.IsDoneRemote, "The remote values");

        Assert.False(Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP));
        Assert.Equal(0, Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, start.Preferences.GetInt(Zelt_Config.FIREBASE_RATING_POPUP, -1));
        Assert.False(start.Analytics.isGetAllConfig);
    }

    [Fact]
    public void A_key_the_table_does_not_hold_reads_false_0_or_none_with_a_warning_on_every_read()
    {
        using var start = new StartupWorld();
        // Stored on purpose: the reads must still give false, 0 and null, which shows that the
        // table decides and not the preferences. Three reads then make three warnings.
        start.Preferences.SetInt("not_a_key", 1);

        Assert.False(Zelt_Data.GetBoolData("not_a_key"));
        Assert.Equal(0, Zelt_Data.GetIntData("not_a_key"));
        Assert.Null(Zelt_Data.GetStringData("not_a_key"));
        Assert.Equal(3, start.Warnings.Count(warning => warning == Zelt_Utils.LogPrefix + "Fetching Remote Config Data Key not_a_key not found!"));
    }

    [Fact]
    public void The_first_time_the_christmas_decor_is_offered_it_is_switched_on_and_the_screens_look_again()
    {
        var refreshes = 0;
        void OnRefresh() => refreshes++;
        using var start = new StartupWorld(FileSettings, remoteValues: """{"add_decor_xmas": true}""");
        // The profile is set up before the world is stepped, because the remote step is expected
        // to change its themeId.
        var profile = new UserData(start.World.Clock);
        profile.initDataStart();
        // The event is static, so the handler comes off in the finally block even if stepping
        // fails; otherwise it would go on counting in other tests.
        FirebaseManager.onDecorRefresh += OnRefresh;
        try
        {
            start.StepUntil(() => FirebaseManager.IsDoneRemote, "The remote values");
        }
        finally
        {
            FirebaseManager.onDecorRefresh -= OnRefresh;
        }

        Assert.Equal(1, refreshes);
        Assert.Equal(FirebaseManager.XmasThemeId, profile.themeId);
        // A fresh DataManager over the same preferences shows that the flag was stored, not just
        // changed in one instance's memory.
        Assert.False(new DataManager(start.Preferences).IsNewUserXMas);
        Assert.True(File.Exists(Path.Combine(start.Root, "player.data")));
        Assert.True(start.Analytics.isGetAllConfig);
    }

    /// <summary>
    /// Supplies the values through StartupWorld's own remoteValues argument rather than a source in
    /// the settings. The assertion makes sure the later start really has something to keep.
    /// </summary>
    private static StartupWorld StartedWith(string values)
    {
        var start = new StartupWorld(FileSettings, remoteValues: values);
        start.StepUntil(() => FirebaseManager.IsDoneRemote, "The earlier run's remote values");
        Assert.True(start.Analytics.isGetAllConfig);
        return start;
    }

    /// <summary>
    /// Reuses the earlier world's data folder, so the earlier world must stay undisposed while this
    /// one runs. Left at their defaults, online is true and the timeout is 10 s.
    /// </summary>
    private static StartupWorld LaterStart(StartupWorld earlier, string source, bool online = true, TimeSpan? timeout = null)
    {
        var start = new StartupWorld(new ServiceSettings { RemoteConfigSource = source, FetchTimeout = timeout ?? AnswerTimeout }, online, dataFolder: earlier.Root);
        start.StepUntil(() => FirebaseManager.IsDoneRemote, "The remote values");
        return start;
    }

    /// <summary>
    /// Leaves RemoteConfigSource unset and builds new settings on each read, so no two worlds share
    /// an instance.
    /// </summary>
    private static ServiceSettings FileSettings => new() { FetchTimeout = AnswerTimeout };

    private static void AssertValues(string situation, int location, bool lockBarbie, bool ratingPopup) => Assert.True(
        (Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION), Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_LOCK_BARBIE), Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP))
        == (location, lockBarbie, ratingPopup),
        $"{situation}: read {Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION)}, {Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_LOCK_BARBIE)}, {Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP)}");
}
