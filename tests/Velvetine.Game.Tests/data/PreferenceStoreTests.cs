/*
 * Exercises the preference store against real files in a temporary folder: plain round trips,
 * damaged contents, failing writes and a file held open by someone else. Tests mostly write or
 * hold preferences.json first, open a store on the folder, and then read the file names and the
 * captured log. What reached the disk is checked by opening a second store on the same folder,
 * which shares no memory with the first. A fixed clock makes the name of a damaged file
 * predictable, and a recording delay stands in for real waiting between tries.
 */
using System.Text;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The file name, then ".corrupt-", then Clock's time as yyyyMMddHHmmss: 18:00:00 on 24
    /// December 2025 gives 20251224180000.
    /// </summary>
    private const string AsideName = "preferences.json.corrupt-20251224180000";
    private static readonly FixedClock Clock = new(new DateTime(2025, 12, 24, 18, 0, 0));

    private readonly TempDataFolder _folder = new();

    private string StoreFile => Path.Combine(_folder.Root, "preferences.json");

    [Fact]
    public void Every_assignment_is_on_disk_at_once()
    {
        var store = new PreferenceStore(_folder.Root);

        store.SetInt("TotalLevelPassed", 4);
        store.SetString("consent", "granted");
        store.SetInt("TotalLevelPassed", 5);

        // The first store is neither closed nor flushed, so 5 can be read here only if the
        // assignment itself wrote the file.
        var reopened = new PreferenceStore(_folder.Root);
        Assert.Equal(5, reopened.GetInt("TotalLevelPassed", 0));
        Assert.Equal("granted", reopened.GetString("consent", ""));
        Assert.True(reopened.HasKey("consent"));
        Assert.False(reopened.HasKey("isNewUser"));
        Assert.Equal(["preferences.json"], _folder.FileNames);
    }

    [Fact]
    public void A_key_reads_its_default_when_absent_or_of_the_other_kind()
    {
        var store = new PreferenceStore(_folder.Root);
        store.SetInt("number", 3);
        store.SetString("text", "x");

        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(7, store.GetInt("text", 7));
        Assert.Equal("none", store.GetString("number", "none"));

        // A key holds one value of one kind: the text replaces the 3, so the reopened store has no
        // number to give and returns -1.
        store.SetString("number", "now text");
        Assert.Equal(-1, new PreferenceStore(_folder.Root).GetInt("number", -1));
    }

    /// <summary>
    /// One bad value condemns the whole file, even where the JSON itself is well formed: a list at
    /// the root, a fraction, a nested object, or 99999999999, which is above the int limit of
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not JSON at all")]
    [InlineData("{\"IsDoneTutItem\": 1,")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"IsDoneTutItem\": 1.5}")]
    [InlineData("{\"IsDoneTutItem\": {\"nested\": 1}}")]
    [InlineData("{\"TotalLevelPassed\": 99999999999}")]
    public void A_damaged_store_is_moved_aside_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(StoreFile, contents);

        var store = new PreferenceStore(_folder.Root, Clock);

        Assert.False(store.HasKey("IsDoneTutItem"));
        Assert.False(store.HasKey("TotalLevelPassed"));
        Assert.Equal([AsideName], _folder.FileNames);
        Assert.Equal(contents, File.ReadAllText(Path.Combine(_folder.Root, AsideName), Encoding.UTF8));
        Assert.Contains(StoreFile, Assert.Single(_folder.Errors));

        // Moving the damaged file away frees its name, so the store can save again in the same
        // run.
        store.SetInt("IsDoneTutItem", 1);
        Assert.Equal(1, new PreferenceStore(_folder.Root).GetInt("IsDoneTutItem", 0));
    }

    /// <summary>
    /// Kept as bytes because most of these cannot come from encoding a C# string. 0xE9 opens a
    /// three-byte UTF-8 sequence but a quote or a bracket of plain ASCII follows, and 0xFF occurs
    /// nowhere in UTF-8. The surrogate cases are valid ASCII on disk; they fail only once the
    /// escape is turned into half a character.
    /// </summary>
    private static readonly Dictionary<string, byte[]> UndecodableStores = new()
    {
        ["a Latin-1 letter in a text"] = [.. "{\"consent\": \"caf"u8, 0xE9, .. "\"}"u8],
        ["a Latin-1 letter in a key"] = [.. "{\"caf"u8, 0xE9, .. "\": 1}"u8],
        ["a byte that starts no UTF-8 sequence"] = [.. "{\"consent\": \""u8, 0xFF, .. "\"}"u8],
        ["a lone high surrogate escape in a text"] = "{\"consent\": \"\\ud800\"}"u8.ToArray(),
        ["a lone low surrogate escape in a key"] = "{\"\\udc00\": 1}"u8.ToArray(),
        ["a byte-order mark and then a lone surrogate"] = [.. Encoding.UTF8.Preamble, .. "{\"consent\": \"\\ud83d!\"}"u8],
    };

    public static TheoryData<string> UndecodableStoreNames => [.. UndecodableStores.Keys];

    [Theory]
    [MemberData(nameof(UndecodableStoreNames))]
    public void A_store_whose_text_does_not_decode_is_damage_moved_aside_and_the_store_starts_empty(string name)
    {
        var contents = UndecodableStores[name];
        File.WriteAllBytes(StoreFile, contents);

        var store = new PreferenceStore(_folder.Root, Clock);

        Assert.Empty(store.Values);
        Assert.Equal([AsideName], _folder.FileNames);
        Assert.Equal(contents, File.ReadAllBytes(Path.Combine(_folder.Root, AsideName)));
        Assert.Contains(StoreFile, Assert.Single(_folder.Errors));
    }

    [Fact]
    public void A_store_saved_with_a_byte_order_mark_reads_as_stored()
    {
        // The accented letter and the surrogate pair are stored as raw UTF-8 here, two and four
        // bytes, so the mark must be skipped without disturbing the decoding after it.
        File.WriteAllBytes(StoreFile, [.. Encoding.UTF8.Preamble, .. "{\"IsDoneTutItem\": 1, \"consent\": \"caf\u00e9 \ud83d\udc87\"}"u8]);

        var store = new PreferenceStore(_folder.Root, Clock);

        Assert.Equal(1, store.GetInt("IsDoneTutItem", 0));
        Assert.Equal("caf\u00e9 \ud83d\udc87", store.GetString("consent", ""));
        Assert.Equal(["preferences.json"], _folder.FileNames);
        Assert.Empty(_folder.Errors);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_value_kept_for_the_run()
    {
        // A folder cannot be created beneath a regular file, so the store's first write fails
        // whatever rights the test runs with.
        var blocked = Path.Combine(_folder.Root, "a file");
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(Path.Combine(blocked, "prefs"));

        store.SetInt("TotalLevelPassed", 2);

        Assert.Equal(2, store.GetInt("TotalLevelPassed", 0));
        Assert.Single(_folder.Errors);
    }

    [Fact]
    public void Writes_that_go_on_failing_are_logged_once_and_the_first_that_works_again_says_so()
    {
        var blocked = Path.Combine(_folder.Root, "a file");
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(Path.Combine(blocked, "prefs"));

        store.SetInt("TotalLevelPassed", 2);
        store.SetInt("TotalLevelPassed", 3);
        store.SetString("consent", "granted");
        Assert.Single(_folder.Errors);

        // With the blocking file gone the folder can be made, and the next assignment is the first
        // write to succeed. It is reported by a message, while the error count stays at one for
        // the three failures before it.
        File.Delete(blocked);
        store.SetInt("TotalLevelPassed", 4);

        Assert.Single(_folder.Errors);
        Assert.Contains(_folder.Messages, message => message.StartsWith("Saved the preferences to", StringComparison.Ordinal));
        Assert.Equal(4, new PreferenceStore(Path.Combine(blocked, "prefs")).GetInt("TotalLevelPassed", 0));
    }

    [Fact]
    public void A_locked_store_is_kept_and_never_overwritten()
    {
        const string Stored = "{\"IsDoneTutItem\": 1, \"TotalLevelPassed\": 4}";
        File.WriteAllText(StoreFile, Stored);
        var delay = new RecordingDelay();
        PreferenceStore store;
        // The lock covers only the opening. By the time of the assignments below the file could be
        // replaced, so its unchanged text shows that the store itself holds back after a load that
        // could not read it.
        using (TempDataFolder.HoldOpen(StoreFile))
        {
            store = new PreferenceStore(_folder.Root, Clock, delay);
        }

        Assert.Empty(store.Values);
        store.SetInt("TotalLevelPassed", 1);
        store.SetString("consent", "granted");

        Assert.Equal(1, store.GetInt("TotalLevelPassed", 0));
        Assert.Equal(Stored, File.ReadAllText(StoreFile));
        Assert.Equal(["preferences.json"], _folder.FileNames);
        Assert.Contains(StoreFile, Assert.Single(_folder.Errors));
        // One warning in all, though two assignments went unsaved.
        Assert.Single(_folder.Warnings);
        Assert.True(delay.Waits.Count >= 2, "the file was not tried again");
    }

    [Fact]
    public void A_store_let_go_while_it_is_tried_again_opens_as_stored()
    {
        File.WriteAllText(StoreFile, "{\"TotalLevelPassed\": 4}");
        var held = TempDataFolder.HoldOpen(StoreFile);

        // The handle is released at the first wait, so a later try reads the file. The 4 must then
        // survive the next save, which writes the loaded values along with the new one.
        var store = new PreferenceStore(_folder.Root, Clock, new RecordingDelay(atWait: held.Dispose));
        store.SetInt("IsDoneTutItem", 1);

        var reopened = new PreferenceStore(_folder.Root);
        Assert.Equal(4, reopened.GetInt("TotalLevelPassed", 0));
        Assert.Equal(1, reopened.GetInt("IsDoneTutItem", 0));
        Assert.Empty(_folder.Errors);
    }

    public void Dispose() => _folder.Dispose();
}
