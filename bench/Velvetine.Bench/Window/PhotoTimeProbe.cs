using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Window;

/// <summary>
/// The photo in the game's window, from the shot to its file on disk as the game logs it, against a bare SkiaSharp
/// encode, at the photo's quality, of that very photo's 1080 × 1920 pixels in this process (the median of several after
/// a warm-up).
/// </summary>
internal static class PhotoTimeProbe
{
    private const int BareEncodes = 9;

    public static int Run()
    {
        if (BuiltPrograms.Find() is not { } programs)
        {
            return 1;
        }

        using var folder = new RunFolder();
        using var game = programs.StartGame(folder, new GameScript().ToHome().IntoSalon().Capture().Quit());
        var exitCode = game.Finish();
        var inGame = GameLog.Milliseconds(game.Output, GameLog.PhotoWritten());
        var photo = Directory.Exists(Path.Combine(folder.DataFolder, PhotoFolder.FolderName))
            ? Directory.GetFiles(Path.Combine(folder.DataFolder, PhotoFolder.FolderName)).SingleOrDefault()
            : null;
        if (exitCode != 0 || inGame is null || photo is null)
        {
            return game.Failed("wrote no photo");
        }

        using var pixels = SKBitmap.Decode(photo);
        var bare = BareEncodeMilliseconds(pixels);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"photo, shot → file on disk, in the game (window): {inGame:0.0} ms; bare encode of its {pixels.Width} × {pixels.Height} pixels at quality {PhotoJpeg.Quality}: {bare:0.0} ms (median of {BareEncodes}); {inGame / bare:0.00}× the bare encode"));
        return 0;
    }

    private static double BareEncodeMilliseconds(SKBitmap pixels)
    {
        using (pixels.Encode(SKEncodedImageFormat.Jpeg, PhotoJpeg.Quality))
        {
        }

        var times = new List<double>();
        for (var i = 0; i < BareEncodes; i++)
        {
            var clock = Stopwatch.StartNew();
            using (pixels.Encode(SKEncodedImageFormat.Jpeg, PhotoJpeg.Quality))
            {
            }

            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        return Median.Of(times);
    }
}
