using Velvetine.Bench.Gallery;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Bench.Window;

/// <summary>
/// A fresh temporary folder for one run of the game: its data folder, its device gallery, its script and its dumps.
/// The player in it has been here before: consent answered (not personalised), the daily reward's first check done and
/// the reward off, both tutorials seen, so nothing but the measured steps stands between the start and the salon.
/// Disposing it deletes it.
/// </summary>
internal sealed class RunFolder : IDisposable
{
    private const string ScriptFileName = "script.txt";
    private const int ConsentNotPersonalised = 0;

    public RunFolder()
    {
        Root = Directory.CreateTempSubdirectory("velvetine-bench-window-").FullName;
        Directory.CreateDirectory(DataFolder);
        var preferences = new PreferenceStore(DataFolder);
        preferences.SetInt(LocalConsent.AnswerKey, ConsentNotPersonalised);
        var flags = new DataManager(preferences);
        flags.CheckFirstTimeUpdate116 = 1;
        flags.IsTurnOnDaily = 0;
        flags.IsDoneItemTut = 1;
        flags.IsDoneAccessoryTut = 1;
    }

    public string Root { get; }

    public string DataFolder => Path.Combine(Root, "data");

    public string GalleryFolder => Path.Combine(Root, "gallery");

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    /// <summary>Fills the photo folder with <paramref name="count"/> sample photos.</summary>
    public void AddPhotos(int count)
    {
        using var scope = RunScope.Begin(DataFolder, GalleryFolder);
        SamplePhotos.Write(count);
    }

    /// <summary>Writes <paramref name="script"/> and returns the game's settings for a run on this folder.</summary>
    public Dictionary<string, string> GameSettings(GameScript script)
    {
        var path = PathOf(ScriptFileName);
        File.WriteAllText(path, script.ToString());
        return new Dictionary<string, string>
        {
            ["VELVETINE_SCRIPT"] = path,
            ["VELVETINE_DATA_DIR"] = DataFolder,
            ["VELVETINE_GALLERY_DIR"] = GalleryFolder,
        };
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file the game still had open; the temporary folder goes with the system's clean-up.
        }
    }
}
