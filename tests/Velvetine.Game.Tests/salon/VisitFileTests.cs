/*
 * Checks that a salon visit survives on disk as visit.json and comes back as it was. Two tests
 * play through a SalonSession, and the full round trip compares the file with what VisitLook
 * captures from the salon. The other two put prepared bytes into a TempDataFolder and call
 * VisitFile.Load on them. Both kinds find the file through Flow, so each test opens its session or
 * folder before it asks for a path.
 */
using System.Text;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The visit in progress in visit.json: written after each step, read back exactly, set aside when damaged, gone when the visit ends.</summary>
public sealed class VisitFileTests
{
    /// <summary>
    /// The clock value behind the set-aside name: 9:30:00 on 5 March 2025 becomes the suffix
    /// 20250305093000.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 5, 9, 30, 0);

    // The test's run scope: the salon sessions and the temporary folders share it.
    private static WorldServices Flow => WorldServices.OfFlow();

    /// <summary>
    /// Bytes that Load must refuse, by case name. Some are no JSON at all; others parse but break a
    /// rule, such as version 9, character −1 or a null strand. The last is 1,048,577 bytes, one
    /// more than 1 &lt;&lt; 20.
    /// </summary>
    private static readonly Dictionary<string, byte[]> DamagedFiles = new()
    {
        ["an empty file"] = [],
        ["random bytes"] = [0x00, 0xFF, 0x13, 0x80, 0x7F, 0xC3],
        ["cut off halfway"] = Encoding.UTF8.GetBytes("""{"version":1,"characterId":2,"strands":[{"style":1,"co"""),
        ["null"] = Encoding.UTF8.GetBytes("null"),
        ["an empty object"] = Encoding.UTF8.GetBytes("{}"),
        ["another version"] = Encoding.UTF8.GetBytes("""{"version":9,"characterId":2,"strands":[]}"""),
        ["no character"] = Encoding.UTF8.GetBytes("""{"version":1,"characterId":-1,"strands":[]}"""),
        ["a strand that is null"] = Encoding.UTF8.GetBytes("""{"version":1,"characterId":2,"strands":[null]}"""),
        ["larger than any visit"] = new byte[(1 << 20) + 1],
    };

    /// <summary>
    /// Only the names go to the theory and the test looks the bytes up, so a new entry above
    /// becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> DamagedFileNames => [.. DamagedFiles.Keys];

    [Fact]
    public void Every_step_rewrites_the_file_and_a_visit_continued_from_it_looks_exactly_as_it_did_score_and_usage_included()
    {
        using var session = new SalonSession(mannequin: false);
        var salon = session.Salon;
        // Starting a visit writes nothing yet; the steps below have to create the file.
        Assert.False(File.Exists(VisitFile.SavePath(Flow)));
        session.Key(Key.Digit5);
        Stroke(session, 4, 0.3f);
        session.Key(Key.Digit6);
        Stroke(session, 0, 0.4f);
        session.Key(Key.Digit1);
        Stroke(session, 2, 0.4f);
        PageSwiper.Instance!.InitItemChoice(11, ACCESSORIES_TYPE.glasses);
        PageSwiper.Instance!.InitItemChoice(3, ACCESSORIES_TYPE.clothes);
        session.StepSeconds(0.5f);
        var saved = VisitLook.Capture(salon)!;
        Assert.Equal(saved.ToJson(), File.ReadAllText(VisitFile.SavePath(Flow)));
        // Guards the test itself: with no bubbles in the look, the comparisons would pass without
        // covering them.
        Assert.NotEmpty(saved.Bubbles);

        var loaded = VisitFile.Load(Flow)!;
        Assert.Equal(saved.ToJson(), loaded.ToJson());
        // Another character's visit comes in between, so the final look has to come from the
        // loaded file and not from state left in the salon.
        salon.RemoveCharacter();
        HomeItemController.StartVisit(salon, GameManager.instance!.uiController, SalonSession.FirstCharacterId + 1);
        salon.RemoveCharacter();
        HomeItemController.StartVisit(salon, GameManager.instance!.uiController, loaded.CharacterId);
        // Runs after StartVisit because the look is put onto the character now in the chair.
        loaded.RestoreOnto(salon, withRecord: true);
        session.Step();

        Assert.Equal(saved.ToJson(), VisitLook.Capture(salon)!.ToJson());
    }

    [Theory]
    [MemberData(nameof(DamagedFileNames))]
    public void A_damaged_visit_file_is_set_aside_once_logged_and_counts_as_none(string name)
    {
        using var folder = new TempDataFolder();
        File.WriteAllBytes(VisitFile.SavePath(Flow), DamagedFiles[name]);

        var loaded = VisitFile.Load(Flow, new FixedClock(Now));

        Assert.Null(loaded);
        // The list holds the renamed file alone, which also proves that visit.json is gone from
        // its old name.
        Assert.Equal(["visit.json.corrupt-20250305093000"], folder.FileNames);
        Assert.Single(folder.Errors);
    }

    [Fact]
    public void No_file_is_no_visit_and_a_half_written_copy_of_a_killed_save_is_removed()
    {
        using var folder = new TempDataFolder();
        // Only the temporary copy exists here. Load has to delete it although there is no
        // visit.json to read, and without logging an error.
        File.WriteAllText(VisitFile.SavePath(Flow) + ".tmp", """{"version":1,""");

        Assert.Null(VisitFile.Load(Flow, new FixedClock(Now)));
        Assert.Empty(folder.FileNames);
        Assert.Empty(folder.Errors);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("replay")]
    public void Leaving_or_restarting_the_visit_removes_its_file(string way)
    {
        using var session = new SalonSession(mannequin: false);
        // One choice is enough to write the file; the check after it keeps the final assertion
        // from passing on a file that never existed.
        PageSwiper.Instance!.InitItemChoice(11, ACCESSORIES_TYPE.glasses);
        Assert.True(File.Exists(VisitFile.SavePath(Flow)));
        var gameplay = GameManager.instance!.uiController!.GamePlayUI!;

        if (way == "home")
        {
            gameplay.BackHomeFunc();
        }
        else
        {
            gameplay.ReplayFunc();
        }

        Assert.False(File.Exists(VisitFile.SavePath(Flow)));
    }

    /// <summary>A released stroke's step ends once the strands it left have sprung back.</summary>
    private const float Settle = GameController.StepSettleSeconds + 0.05f;

    /// <summary>
    /// Presses on the centre of the strand's collider, holds for the given seconds, moves 0.3 along
    /// +x and −y, and releases. The closing wait lets the step end, so the next stroke starts as a
    /// step of its own.
    /// </summary>
    private static void Stroke(SalonSession session, int strand, float seconds)
    {
        // Read once before the press: the strand may move while it is held, but the release point
        // stays measured from here.
        var at = session.Character.hairList[strand].col!.WorldBox.Center;
        session.Press(at.X, at.Y);
        session.StepSeconds(seconds);
        session.MoveTo(at.X + 0.3f, at.Y - 0.3f);
        session.Release();
        session.StepSeconds(Settle);
    }
}
