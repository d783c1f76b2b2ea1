/*
 * Prepares event files as an earlier run could have left them, starts the services, sends events
 * and reads the files back. Both the analytics and the attribution file go through the same tests,
 * with Send choosing the matching channel. The old content has to be written before the services
 * step, so that the first event meets it.
 */
using System.Text;
using Velvetine.Engine.Platform;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

/// <summary>The event files across runs: a line torn by an earlier run is cut, and a full file is rotated as the log is.</summary>
public sealed class EventFileRepairTests : IDisposable
{
    /// <summary>
    /// Ends in a newline, which is what makes it a complete line; the torn text added after it has
    /// none.
    /// </summary>
    private const string WholeLine = "{\"time\":\"2026-05-31T09:00:00.000\",\"name\":\"earlier\",\"parameters\":{}}\n";

    private readonly ServiceWorld _services = new();

    public static TheoryData<string> EventFiles => [FirebaseManager.AnalyticsFileName, SDKManager.AttributionFileName];

    [Theory]
    [MemberData(nameof(EventFiles))]
    public void A_line_torn_by_an_earlier_run_is_cut_so_the_first_line_of_this_run_starts_on_its_own(string fileName)
    {
        File.WriteAllText(Path.Combine(_services.Root, fileName), WholeLine + "{\"time\":\"2026-05-31T09:00:01.000\",\"na");
        _services.StepUntilReady();

        Send(fileName, EventNames.DoneClick);
        Send(fileName, EventNames.NextClick);

        var lines = _services.Lines(fileName);
        // Were the fragment kept, the first new event would be glued to it and neither could be
        // parsed. The complete earlier line has to survive the cut.
        Assert.Equal(["earlier", EventNames.DoneClick, EventNames.NextClick], EventLines.Names(lines));
    }

    [Theory]
    [MemberData(nameof(EventFiles))]
    public void A_file_that_would_pass_a_megabyte_moves_to_its_first_backup_and_a_new_one_starts(string fileName)
    {
        var path = Path.Combine(_services.Root, fileName);
        var earlier = new StringBuilder();
        // Fills the file until one more line would pass the limit. The line is 68 ASCII
        // characters, so characters equal bytes and fewer than 68 bytes stay free, leaving no room
        // for the next event.
        while (earlier.Length + WholeLine.Length <= LineFile.DefaultMaxBytes)
        {
            earlier.Append(WholeLine);
        }

        File.WriteAllText(path, earlier.ToString());
        // An older backup is already in place, so the move also has to cope with an occupied name;
        // afterwards that path holds the full file's text.
        File.WriteAllText(LineFile.RotatedPathOf(path), "the oldest lines\n");
        _services.StepUntilReady();

        Send(fileName, EventNames.DoneClick);

        Assert.Equal([EventNames.DoneClick], EventLines.Names(_services.Lines(fileName)));
        Assert.Equal(earlier.ToString(), File.ReadAllText(LineFile.RotatedPathOf(path)));
    }

    public void Dispose() => _services.Dispose();

    private static void Send(string fileName, string name)
    {
        if (fileName == FirebaseManager.AnalyticsFileName)
        {
            SDKManager.AddTrackingEvent(name);
        }
        else
        {
            SDKManager.PushAFEvent(name);
        }
    }
}
