/*
 * Checks which paths can be opened for reading as regular files. Pipes, device links and folders
 * must give NotRegularFileException, while a missing or locked file must give a different error,
 * so callers can tell the cases apart. Each test puts its own entry at FilePath in a fresh temp
 * folder, which Dispose removes.
 */
using System.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Tests.Platform;

public sealed class RegularFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-regular-");

    private string FilePath => Path.Combine(_folder.FullName, "player.data");

    public static TheoryData<string> NotRegular => ["a FIFO", "a link to /dev/zero", "a folder"];

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void Anything_but_a_regular_file_is_refused_without_waiting(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        switch (kind)
        {
            case "a FIFO":
                // Nothing ever writes to this pipe, so a plain blocking open for reading would
                // hang the test instead of failing it.
                using (var mkfifo = Process.Start("mkfifo", [FilePath]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(FilePath);
                break;
        }

        // Dispose closes the stream should the open wrongly succeed.
        Assert.Throws<NotRegularFileException>(() => RegularFile.OpenRead(FilePath).Dispose());
    }

    [Fact]
    public void A_regular_file_reads_as_usual_beside_other_readers_and_a_missing_one_is_not_found()
    {
        File.WriteAllBytes(FilePath, [1, 2, 3]);
        // This reader shares the file for reading only, so the open below works only if it asks
        // for read access and itself tolerates other readers.
        using var otherReader = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);

        using (var stream = RegularFile.OpenRead(FilePath))
        {
            var bytes = new byte[3];
            stream.ReadExactly(bytes);
            Assert.Equal([1, 2, 3], bytes);
        }

        Assert.Throws<FileNotFoundException>(() => RegularFile.OpenRead(FilePath + ".missing"));
    }

    [Fact]
    public void A_file_another_program_holds_alone_is_in_use()
    {
        File.WriteAllBytes(FilePath, [1]);
        using var held = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None);

        var refused = Assert.ThrowsAny<IOException>(() => RegularFile.OpenRead(FilePath));
        // ThrowsAny accepts subclasses of IOException, so the refusal meant for irregular files is
        // ruled out separately.
        Assert.IsNotType<NotRegularFileException>(refused);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
