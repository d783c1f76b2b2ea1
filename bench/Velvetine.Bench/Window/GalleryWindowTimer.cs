using System.Globalization;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Window;

/// <summary>
/// In the window, the gallery's button to the last of its 30 thumbnails, as the gallery logs it (from listing the folder
/// on the click's frame to the frame the last thumbnail is added). 29 photos are in the folder, the visit's own the 30th.
/// </summary>
internal static class GalleryWindowTimer
{
    public static int Run()
    {
        if (BuiltPrograms.Find() is not { } programs)
        {
            return 1;
        }

        using var folder = new RunFolder();
        folder.AddPhotos(PhotoFolder.MaxPhotos - 1);
        using var game = programs.StartGame(folder, new GameScript().ToHome().IntoSalon().Capture().OpenGallery().Quit());
        var exitCode = game.Finish();
        var match = GameLog.GalleryShown().Match(game.Output);
        if (exitCode != 0 || !match.Success || match.Groups["count"].Value != PhotoFolder.MaxPhotos.ToString(CultureInfo.InvariantCulture))
        {
            return game.Failed($"never showed a gallery of {PhotoFolder.MaxPhotos}");
        }

        Console.WriteLine($"gallery, click → last of {PhotoFolder.MaxPhotos} thumbnails, window: {match.Groups["ms"].Value} ms");
        return 0;
    }
}
