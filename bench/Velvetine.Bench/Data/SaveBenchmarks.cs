/*
 * Times two serialisers on one player profile, both through the disk and in memory alone. Setup
 * fills a temporary folder, builds the profile and saves it in both formats, so the load and
 * decode cases have input before they run. The save cases start from the user object, while the
 * encode cases reuse a ready-made record and one shared buffer. Cleanup ends the scope and removes
 * the folder.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Bench.Data;

/// <summary>
/// The profile's MS-NRBF save file against System.Text.Json writing the same record the same way (a temporary file
/// flushed to disk, then renamed over the old one; a load that reads the whole file and decodes it). JSON is the
/// baseline of each group, so the ratio reads as NRBF over JSON. The Encode and Decode groups leave the disk out.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private const string JsonFileName = "player.json";

    /// <summary>
    /// System.Text.Json leaves public fields out unless told otherwise. One shared instance also
    /// keeps its cached type metadata, so that cost is not paid on every call.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>
    /// Reused by the encode cases, so once it has grown to fit, its growth no longer counts in
    /// their figures.
    /// </summary>
    private readonly MemoryStream _buffer = new();
    private string _folder = null!;
    private RunScope _scope = null!;
    private WorldServices _services = null!;
    private UserData _user = null!;
    private PlayerData _record = null!;
    private byte[] _nrbfBytes = null!;
    private byte[] _jsonBytes = null!;

    private string JsonPath => Path.Combine(_folder, JsonFileName);

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("velvetine-bench-save-").FullName;
        _scope = RunScope.Begin(_folder);
        _services = WorldServices.OfFlow();

        // A played profile: some slots used up, the daily reward half way.
        _user = new UserData(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)));
        // This value is the one the check at the end of the setup looks for.
        _user.dailyLoginCount = 3;
        _user.lastDayLogin = 1;
        _user.isNewHat[0] = -1;
        _user.isNewClothes[1] = -1;
        // Built after the edits above, so the encode cases write the played profile.
        _record = new PlayerData(_user);

        SaveSystem.savePlayer(_user, _services);
        SaveJson();
        _nrbfBytes = File.ReadAllBytes(SaveSystem.SavePath(_services));
        _jsonBytes = File.ReadAllBytes(JsonPath);
        // The pattern also fails on null, so a file that does not load stops the run here instead
        // of yielding timings of a failed load.
        if (SaveSystem.loadPlayer(_services) is not { dailyLoginCount: 3 } || LoadJson() is not { dailyLoginCount: 3 })
        {
            throw new InvalidOperationException("A saved profile did not load back as written.");
        }

        Console.WriteLine($"// profile file sizes: NRBF {_nrbfBytes.Length} B, JSON {_jsonBytes.Length} B");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The scope was begun on this folder, so it ends before the folder is deleted.
        _scope.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Save")]
    public void SaveJson()
    {
        var path = JsonPath;
        // Built inside the timed method because savePlayer, too, is handed the user and not a
        // finished record.
        var record = new PlayerData(_user);
        // The temporary file sits beside its target, so the move is a rename within one volume.
        var temp = Path.GetFullPath(path) + ".tmp";
        Directory.CreateDirectory(_folder);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, record, JsonOptions);
            // The bytes must reach the disk before the rename; otherwise a power cut could leave
            // the final name on an incomplete file.
            stream.Flush(flushToDisk: true);
        }

        // Runs after the using block has closed the stream, which was opened without sharing.
        // Overwriting is needed because the setup has already written this path.
        File.Move(temp, path, overwrite: true);
    }

    [Benchmark]
    [BenchmarkCategory("Save")]
    public void SaveNrbf() => SaveSystem.savePlayer(_user, _services);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Load")]
    public PlayerData? LoadJson()
    {
        var path = JsonPath;
        return File.Exists(path) ? JsonSerializer.Deserialize<PlayerData>(File.ReadAllBytes(path), JsonOptions) : null;
    }

    [Benchmark]
    [BenchmarkCategory("Load")]
    public PlayerData? LoadNrbf() => SaveSystem.loadPlayer(_services);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public long EncodeJson()
    {
        // Also brings the position back to 0, so each run writes from the start and the returned
        // length is that of one record.
        _buffer.SetLength(0);
        JsonSerializer.Serialize(_buffer, _record, JsonOptions);
        return _buffer.Length;
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public long EncodeNrbf()
    {
        _buffer.SetLength(0);
        PlayerDataWriter.Write(_buffer, _record);
        return _buffer.Length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decode")]
    public PlayerData? DecodeJson() => JsonSerializer.Deserialize<PlayerData>(_jsonBytes, JsonOptions);

    /// <summary>
    /// A failed read becomes null, and the reader's last output is ignored.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Decode")]
    public PlayerData? DecodeNrbf() => PlayerDataReader.TryRead(_nrbfBytes, out var data, out _) ? data : null;
}
