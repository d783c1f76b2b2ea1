/*
 * Checks the audio device from outside the test process: a child run of the test program plays
 * tones into a wave file through OpenAL's file writer and prints what its voices said. The test
 * then checks those lines and the written bytes.
 */
namespace Velvetine.Desktop.Tests;

public sealed class AudioDeviceTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-audio-");

    [Fact]
    public void Voices_play_through_openal_end_loop_and_stop()
    {
        var wave = Path.Combine(_folder.FullName, "out.wav");
        var config = Path.Combine(_folder.FullName, "alsoft.conf");
        File.WriteAllText(config, $"drivers=wave\n[wave]\nfile={wave}\n");

        var result = GameProcess.Run(GameProcess.TestDll, ["audio"], _folder.FullName, new() { ["ALSOFT_CONF"] = config });

        Assert.True(result.ExitCode == 0, result.ToString());
        // Each line splits at its first space only, so a value may itself contain spaces; a
        // repeated name or a line without a space throws here.
        var report = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("MonoGameAudioDevice", report["device"]);
        Assert.Equal("True", report["started"]);
        Assert.Equal("True", report["ended"]);
        Assert.Equal("True", report["looping"]);
        Assert.Equal("True", report["stopped"]);
        Assert.Equal("False", report["empty"]);
        var bytes = File.ReadAllBytes(wave);
        // The report alone can't show that sound was mixed, so over a tenth of the file's length
        // must be nonzero bytes after the first 44.
        Assert.True(bytes.Skip(44).Count(b => b != 0) > bytes.Length / 10, "the wave file should hold the tone, not silence");
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
