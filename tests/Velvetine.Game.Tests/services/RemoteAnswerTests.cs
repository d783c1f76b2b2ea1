/*
 * Runs whole start-ups against awkward HTTP answers and an awkward file, and checks which remote
 * values can be read afterwards. A test first starts a world that stores 5, true, true, then
 * starts a second one on the same data folder with the source under test, stepping it until
 * FirebaseManager.IsDoneRemote. A failed fetch must leave the three values alone; a good one
 * replaces them. The using declarations dispose in reverse order, so the later start goes before
 * the server and the earlier world whose folder it shares.
 */
using System.IO.Compression;
using System.Text;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

/// <summary>Hostile answers from a real server on 127.0.0.1: each is a failed fetch that keeps the earlier values, or is read within the caps.</summary>
public sealed class RemoteAnswerTests : IDisposable
{
    /// <summary>
    /// The answers below carry 7 where this has 5, so a value taken from a rejected answer would
    /// show.
    /// </summary>
    private const string EarlierValues = """{"rating_location": 5, "lock_barbie": true, "rating_popup": true}""";

    // Where the deadline is what the test is about it is short; elsewhere it leaves a busy test machine time to answer.
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    private static readonly Dictionary<string, Func<RawHttpServer>> FailingAnswers = new()
    {
        ["a text that is not UTF-8"] = () => RawHttpServer.Json([.. "{\"rating_location\": 7, \"lock_barbie\": \"caf"u8, 0xE9, .. "\"}"u8]),
        ["a key that is not UTF-8"] = () => RawHttpServer.Json([.. "{\"rating_location\": 7, \"caf"u8, 0xE9, .. "\": true}"u8]),
        ["a lone surrogate escape in a text"] = () => RawHttpServer.Json("{\"rating_location\": 7, \"lock_barbie\": \"\\ud800\"}"u8.ToArray()),
        ["a lone surrogate escape in a key"] = () => RawHttpServer.Json("{\"rating_location\": 7, \"\\udfff\": 1}"u8.ToArray()),
        ["a redirect to file://"] = () => RawHttpServer.Answering("HTTP/1.1 302 Found\r\nLocation: file:///etc/hostname", []),
        ["a redirect to file:// on a host"] = () => RawHttpServer.Answering("HTTP/1.1 301 Moved Permanently\r\nLocation: file://localhost/etc/hostname", []),
        ["a gzip bomb of 10 MB"] = () => RawHttpServer.Json(Gzip(LongText(10 << 20)), "\r\nContent-Encoding: gzip"),
        ["a body said to be gzip that is not"] = () => RawHttpServer.Json("{\"rating_location\": 7}"u8.ToArray(), "\r\nContent-Encoding: gzip"),
        ["an encoding the game does not know"] = () => RawHttpServer.Json("{\"rating_location\": 7}"u8.ToArray(), "\r\nContent-Encoding: zstd"),
    };

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder for earlier.json
    /// and the FIFO, and Dispose removes it once the test's worlds are gone.
    /// </summary>
    private readonly DirectoryInfo _sources = Directory.CreateTempSubdirectory("velvetine-remote-");

    /// <summary>
    /// Just the names travel as theory data; the test looks the factory up by its key.
    /// </summary>
    public static TheoryData<string> FailingAnswerNames => [.. FailingAnswers.Keys];

    [Theory]
    [MemberData(nameof(FailingAnswerNames))]
    public void A_hostile_answer_is_a_failed_fetch_that_keeps_the_earlier_values(string answer)
    {
        using var earlier = StartedWithEarlierValues();
        using var server = FailingAnswers[answer]();

        using var start = LaterStart(earlier, server.Url);

        AssertValues(answer, 5, true, true);
        Assert.False(start.Analytics.isGetAllConfig);
        Assert.Contains(start.Warnings, warning => warning.Contains("Remote values could not be fetched", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gzip_answer_is_read_once_decompressed()
    {
        using var earlier = StartedWithEarlierValues();
        // Each of the three values differs from the earlier 5, true, true, so one left unapplied
        // would fail the check.
        using var server = RawHttpServer.Json(Gzip("""{"rating_location": 7, "lock_barbie": false, "rating_popup": false}"""u8.ToArray()), "\r\nContent-Encoding: gzip");

        using var start = LaterStart(earlier, server.Url);

        AssertValues("gzip", 7, false, false);
        Assert.True(start.Analytics.isGetAllConfig);
    }

    [Fact]
    public void A_source_that_is_a_fifo_is_not_waited_on_and_is_a_failed_fetch()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var earlier = StartedWithEarlierValues();
        var fifo = Path.Combine(_sources.FullName, "remote.fifo");
        // The FIFO has to exist before the start looks at it, hence the wait for mkfifo. Nothing
        // ever opens it for writing, so a plain blocking open for reading would hang the start.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fifo]))
        {
            mkfifo.WaitForExit();
        }

        using var start = LaterStart(earlier, fifo);

        AssertValues("a FIFO", 5, true, true);
        Assert.Contains(start.Warnings, warning => warning.EndsWith("is not a regular file", StringComparison.Ordinal));
    }

    public static TheoryData<string> SlowServers => ["silent", "drip-feeding"];

    [Theory]
    [MemberData(nameof(SlowServers))]
    public void A_slow_server_has_one_deadline_for_the_whole_remote_step(string kind)
    {
        using var earlier = StartedWithEarlierValues();
        // Even the "silent" server sends its head and the beginning of a body, then pauses for
        // ever. The other adds a byte every 50 ms, about eight within the 400 ms deadline, so a
        // timeout that restarted with each byte would never run out.
        using var server = kind == "silent" ? RawHttpServer.DripFeeding(Timeout.InfiniteTimeSpan) : RawHttpServer.DripFeeding(TimeSpan.FromMilliseconds(50));

        using var start = LaterStart(earlier, server.Url, ShortTimeout);

        AssertValues(kind, 5, true, true);
        // The second fetch never asks once the one deadline has passed; on a loaded machine the first may not have
        // reached the server in time either.
        Assert.InRange(server.Requests, 0, 1);
        Assert.Single(start.Warnings, warning => warning.Contains("no complete answer within 0.4 s", StringComparison.Ordinal));
    }

    public void Dispose() => _sources.Delete(recursive: true);

    /// <summary>
    /// A run of one letter packs very small, so the compressed answer is tiny while its
    /// decompressed text exceeds 10 MB.
    /// </summary>
    private static byte[] LongText(int bytes) => Encoding.UTF8.GetBytes("{\"rating_location\": \"" + new string('a', bytes) + "\"}");

    private static byte[] Gzip(byte[] body)
    {
        using var packed = new MemoryStream();
        // The inner using must end before ToArray, because GZipStream writes its last block and
        // trailer when disposed. MemoryStream.ToArray still works after that has closed the
        // stream.
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            gzip.Write(body);
        }

        return packed.ToArray();
    }

    /// <summary>
    /// Asserts that the earlier fetch succeeded; otherwise a later "values were kept" check would
    /// have nothing real to compare with. The caller disposes the returned world.
    /// </summary>
    private StartupWorld StartedWithEarlierValues()
    {
        var path = Path.Combine(_sources.FullName, "earlier.json");
        File.WriteAllText(path, EarlierValues);
        var start = new StartupWorld(new ServiceSettings { RemoteConfigSource = path, FetchTimeout = AnswerTimeout });
        start.StepUntil(() => FirebaseManager.IsDoneRemote, "The earlier run's remote values");
        Assert.True(start.Analytics.isGetAllConfig);
        return start;
    }

    /// <summary>
    /// Passing earlier.Root as the data folder is what lets this start see the stored values. It
    /// returns after the remote step is done, so callers can assert at once; with no timeout given,
    /// the deadline is 10 s.
    /// </summary>
    private static StartupWorld LaterStart(StartupWorld earlier, string source, TimeSpan? timeout = null)
    {
        var start = new StartupWorld(new ServiceSettings { RemoteConfigSource = source, FetchTimeout = timeout ?? AnswerTimeout }, dataFolder: earlier.Root);
        start.StepUntil(() => FirebaseManager.IsDoneRemote, "The remote values");
        return start;
    }

    /// <summary>
    /// Compares the three values as one tuple, so the failure message can show all of them together
    /// with the case name.
    /// </summary>
    private static void AssertValues(string situation, int location, bool lockBarbie, bool ratingPopup) => Assert.True(
        (Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION), Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_LOCK_BARBIE), Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP))
        == (location, lockBarbie, ratingPopup),
        $"{situation}: read {Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION)}, {Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_LOCK_BARBIE)}, {Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP)}");
}
