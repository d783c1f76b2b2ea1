namespace Velvetine.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowPlaceWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-window-place-");

    public void Dispose() => _folder.Delete(recursive: true);

    private WindowPlace Saved(string copy) => WindowPlaceFile.Parse(File.ReadAllBytes(Path.Combine(_folder.FullName, copy)));

    [PlayerInputFact]
    public void The_window_opens_where_it_was_closed_at_that_size_and_full_screen_and_centred_after_a_damaged_file()
    {
        var result = GameProcess.Run(GameProcess.TestDll, ["window-place", _folder.FullName], _folder.FullName, [], onDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(new WindowPlace(300, 40, 450, 800, FullScreen: false), Saved("first.json"));
        Assert.Equal(new WindowPlace(300, 40, 450, 800, FullScreen: true), Saved("second.json"));
        // The third run opened full screen, so its F11 took it out, back to the size and place it had before.
        Assert.Equal(new WindowPlace(300, 40, 450, 800, FullScreen: false), Saved("third.json"));
        var geometry = File.ReadAllLines(Path.Combine(_folder.FullName, "geometry.txt"));
        Assert.Equal("second 300 40 450 800", geometry[0]);
        Assert.Equal("third 300 40 450 800", geometry[1]);
        // Centred on the 1280 × 1024 screen at the default 540 × 960.
        Assert.Equal("fourth 370 32 540 960", geometry[2]);
    }
}
