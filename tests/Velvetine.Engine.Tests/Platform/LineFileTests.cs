/*
 * Exercises appending to a line file on a real disk: repair of a torn tail, refusal of a path that
 * is no regular file, and rotation at a size limit. Each test works on the same file name inside a
 * temp folder of its own, which Dispose deletes, so no case sees another's leftovers.
 */
using System.Text;
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Tests.Platform;

public sealed class LineFileTests : IDisposable
{
    private static readonly string LongFragment = new('x', 10_000);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-linefile-");

    private string FilePath => Path.Combine(_folder.FullName, "events.jsonl");

    // What an earlier run left, and what the file holds once this run has appended "new".
    public static TheoryData<string, string, string> EarlierFiles => new()
    {
        { "whole lines", "one\ntwo\n", "one\ntwo\nnew\n" },
        { "a torn last line", "one\ntw", "one\nnew\n" },
        { "nothing but a torn line", "tw", "new\n" },
        { "a torn line longer than one read back", "one\n" + LongFragment, "one\nnew\n" },
        { "whole lines before a long one", "one\n" + LongFragment + "\n", "one\n" + LongFragment + "\nnew\n" },
    };

    [Theory]
    [MemberData(nameof(EarlierFiles))]
    public void Opening_cuts_a_torn_tail_back_to_the_last_whole_line(string situation, string earlier, string expected)
    {
        File.WriteAllText(FilePath, earlier);

        // The inner block closes the file before the content is read back.
        using (var file = new LineFile(FilePath))
        {
            file.Append("new\n"u8);
        }

        Assert.True(expected == File.ReadAllText(FilePath), situation);
    }

    [Fact]
    public void Something_other_than_a_regular_file_is_refused_and_left_as_it_is()
    {
        Directory.CreateDirectory(FilePath);
        // Construction is outside the assertion, so it must succeed even on a folder; the refusal
        // is expected from the first append.
        using var file = new LineFile(FilePath);

        Assert.Throws<NotRegularFileException>(() => file.Append("new\n"u8));
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void A_line_that_would_pass_the_limit_starts_a_new_file_and_the_full_one_becomes_the_backup()
    {
        // The first two lines are 5 bytes each and fill the limit of 10 exactly, which is still
        // allowed. The third, 6 bytes, would make 16, so it goes to a new file.
        using var file = new LineFile(FilePath, maxBytes: 10);

        file.Append("1234\n"u8);
        file.Append("5678\n"u8);
        file.Append("abcde\n"u8);

        Assert.Equal("abcde\n", File.ReadAllText(FilePath, Encoding.UTF8));
        Assert.Equal("1234\n5678\n", File.ReadAllText(file.RotatedPath, Encoding.UTF8));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
