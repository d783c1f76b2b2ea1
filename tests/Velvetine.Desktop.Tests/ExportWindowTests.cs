/*
 * Plays the real game through one long script, then judges it by the files left behind. The script
 * is built in three pieces: reaching and styling a visit, a repeated page turn, and taking the
 * photo and exporting it twice. The saved photo is the reference: its name leads to both exported
 * files, and its pixels are what they are compared with.
 */
using System.Text;
using SkiaSharp;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// The gallery's full-size export in the window, where the atlases live on the GPU only: a styled visit's photo, then
/// its look drawn afresh at 2160 × 3840 and before and after side by side, both written into the device gallery.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ExportWindowTests : IDisposable
{
    private const int PageTurns = 9;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-export-");

    [DisplayFact]
    public void In_the_window_the_export_is_drawn_on_the_gpu_at_full_size_and_the_pair_beside_it_matches_the_photo()
    {
        // The blank last line matters: it ends the text with a newline, so the first appended
        // click starts on a line of its own.
        var script = new StringBuilder("""
            until @BtnConsentAllow 60
            wait 0.3
            click @BtnConsentAllow
            until !@LoadingUI 60
            wait 0.5
            click @btnClose
            until !@popupDaily 10
            wait 0.5
            click @itemHome0
            until @btnHome 10
            wait 2
            key C
            key C
            drag 250,600 850,600 1
            drag 250,800 850,800 1
            wait 0.5

            """);
        for (var turn = 0; turn < PageTurns; turn++)
        {
            script.AppendLine("click @btnNext").AppendLine("wait 1.2");
        }

        // Between the two exports the script waits for the success notice to go away. Otherwise
        // the last wait could be met by the first export's notice, and the game would quit before
        // the second file is written.
        script.AppendLine("""
            click @btnDone
            wait 1.5
            click @btnCapture
            wait 0.5
            click @btnConfirm
            until @btnPlayEnd 30
            click @btnGallery
            until @itemImageGallery 10
            wait 1
            click @itemImageGallery
            until @btnExportFull 10
            wait 1
            click @btnExportFull
            until @downSuccessNoti 60
            until !@downSuccessNoti 10
            click @btnSideBySide
            wait 2
            click @btnExportFull
            until @downSuccessNoti 60
            quit
            """);
        var scriptPath = Path.Combine(_folder.FullName, "export.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var data = Path.Combine(_folder.FullName, GameProcess.DataFolderName);
        // The folder and its preferences must be in place before the game starts, as WriteAllText
        // doesn't create folders; both flags are preset to 1 for this run.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "IsDoneAccessoryTut": 1, "IsDoneTutItem": 1 }""");

        var result = GameProcess.Run(GameProcess.GameDll, [], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = scriptPath }, onDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        // Exactly one photo may exist, so a second capture or a missing one fails here.
        var photoPath = Assert.Single(Directory.GetFiles(Path.Combine(data, "SaveImages")));
        var stem = Path.GetFileNameWithoutExtension(photoPath);
        var album = Path.Combine(_folder.FullName, GameProcess.GalleryFolderName);
        using var photo = SKBitmap.Decode(photoPath);
        using (var full = SKBitmap.Decode(Path.Combine(album, stem + ".png")))
        {
            Assert.Equal((2160, 3840), (full.Width, full.Height));
            // Comparing needs equal sizes, so the export is shrunk to the photo's; mipmaps blend
            // the pixels in between, where plain linear sampling would skip some at a strong
            // reduction.
            using var scaledDown = full.Resize(new SKImageInfo(photo.Width, photo.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            AssertAlike(photo, scaledDown, "the export scaled down");
        }

        using var pair = SKBitmap.Decode(Path.Combine(album, stem + "-before-after.png"));
        // Two photo-sized halves lie side by side, so the right one starts at x = photo.Width. The
        // left half is checked for size only.
        Assert.Equal((2 * photo.Width, photo.Height), (pair.Width, pair.Height));
        using var after = new SKBitmap(photo.Width, photo.Height);
        Assert.True(pair.ExtractSubset(after, new SKRectI(photo.Width, 0, pair.Width, pair.Height)));
        // ExtractSubset leaves a view into the pair's pixels, with the pair's row length; the copy
        // has pixels of its own.
        using var afterCopy = after.Copy();
        AssertAlike(photo, afterCopy, "the pair's right half");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static void AssertAlike(SKBitmap expected, SKBitmap actual, string what)
    {
        // Both limits must hold: the mean catches a slight shift over the whole picture, while the
        // 99 % share catches a small area that is far off and would hardly move the mean.
        var (mean, within) = PictureMetrics.Compare(expected, actual, 16);
        Assert.True(mean <= 3 && within >= 0.99, $"{what}: mean difference {mean:0.00}, {within:P2} within 16");
    }
}
