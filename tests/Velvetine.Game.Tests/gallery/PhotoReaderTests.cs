/*
 * Feeds the photo reader and decoder files that are empty, oversized, not regular files or too
 * large in pixels, and checks that they give null or a placeholder, while real photos decode at
 * the expected size. Put creates each odd file by its situation's name, and WithSize forges the
 * dimensions in a JPEG's header. The direct tests use a temporary data folder that also collects
 * warnings; the pipe is also tried through a whole gallery.
 */
using System.Diagnostics;
using SkiaSharp;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Tests.Data;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Gallery;

/// <summary>What the gallery reads of a photo folder that holds anything: bounded, and never waiting on a pipe.</summary>
public sealed class PhotoReaderTests
{
    [Theory]
    [InlineData("empty")]
    [InlineData("larger than a photo may be")]
    [InlineData("a pipe")]
    [InlineData("a picture of too many pixels")]
    public void A_file_that_is_no_photo_within_bounds_is_unreadable_and_says_why(string situation)
    {
        using var folder = new TempDataFolder();
        Put(situation, "odd.jpg");

        using var picture = PhotoReader.ReadPicture("odd.jpg", GalleryUIController.DecodeWidth(ItemGalleryController.ThumbnailWidth, 1f));

        Assert.Null(picture);
        // Exactly one warning may name the file, so a silent refusal and a repeated report both
        // fail.
        Assert.Single(folder.Warnings, line => line.Contains("odd.jpg", StringComparison.Ordinal));
    }

    /// <summary>A thumbnail decodes at the smallest of the decoder's scales that still covers the pixels it takes on the screen.</summary>
    [Theory]
    [InlineData(1f, 540, 960)]
    [InlineData(0.5f, 270, 480)]
    [InlineData(0.25f, 135, 240)]
    [InlineData(2f, 1080, 1920)]
    public void A_photo_of_the_game_reads_at_the_size_its_thumbnail_is_shown(float canvasScale, int width, int height)
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        File.WriteAllBytes(PhotoFolder.PathOf("Photo25122024153012.jpg"), TestPhotos.Jpeg(SKColors.Orange, 1080, 1920));

        // The source is 1080 wide, so the rows expect a half, a quarter, an eighth and the full
        // size: canvas scale 0.5 gives 270 by 480.
        using var picture = PhotoReader.ReadPicture("Photo25122024153012.jpg", GalleryUIController.DecodeWidth(ItemGalleryController.ThumbnailWidth, canvasScale));

        Assert.Equal((width, height), (picture!.Width, picture.Height));
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void A_pipe_among_the_photos_gets_a_placeholder_and_the_gallery_goes_on_to_the_next()
    {
        using var game = new ScreenWorld();
        TestPhotos.Put("a.jpg");
        Put("a pipe", "b.jpg");
        // Half a second after a.jpg's time puts the pipe between the two photos, so c.jpg is
        // listed before it and a.jpg after it.
        File.SetLastWriteTime(PhotoFolder.PathOf("b.jpg"), File.GetLastWriteTime(PhotoFolder.PathOf("a.jpg")).AddSeconds(0.5));
        TestPhotos.Put("c.jpg");

        // Were the pipe opened to be read, the gallery would wait for a writer for ever: this one ends such a wait.
        using var watchdog = new CancellationTokenSource();
        // Returns true if ten seconds passed and it had to step in, and false if it was cancelled
        // first. The continuation runs in both cases, so the result can be awaited safely after
        // Cancel.
        var blocked = Task.Delay(TimeSpan.FromSeconds(10), watchdog.Token).ContinueWith(
            waited =>
            {
                if (waited.IsCanceled)
                {
                    return false;
                }

                // Opening the pipe for writing and closing it again releases a blocked reader with
                // an end of file.
                File.WriteAllBytes(PhotoFolder.PathOf("b.jpg"), []);
                return true;
            },
            TaskScheduler.Default);
        game.OpenGallery();
        game.StepUntilSpawned();
        watchdog.Cancel();

        Assert.False(blocked.GetAwaiter().GetResult());
        Assert.Equal(["c.jpg", "b.jpg", "a.jpg"], game.Gallery.itemGalleryControllerList.Select(item => item.imageName));
        Assert.Equal([false, true, false], game.Gallery.itemGalleryControllerList.Select(item => item.isPlaceholder));
    }

    [Fact]
    public void A_decode_that_would_give_more_pixels_than_its_cap_gives_nothing()
    {
        var jpeg = TestPhotos.Jpeg(SKColors.Orange, 1080, 1920);

        // The full picture has 2,073,600 pixels and the cap is one less, so nothing comes back.
        // The half-size decode has 518,400, exactly its cap, which shows that the limit is
        // inclusive.
        Assert.Null(PhotoJpeg.TryDecode(jpeg, "full", 0, maxPixels: (1080 * 1920) - 1));
        using var half = PhotoJpeg.TryDecode(jpeg, "half", 540, maxPixels: 540 * 960);
        Assert.Equal((540, 960), (half!.Width, half.Height));
    }

    private static void Put(string situation, string fileName)
    {
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        var path = PhotoFolder.PathOf(fileName);
        switch (situation)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "larger than a photo may be":
                using (var file = File.Create(path))
                {
                    file.Write(TestPhotos.Jpeg(SKColors.Orange));
                    // Starts as a real JPEG and is stretched to one byte over the limit, so its
                    // length is what makes it unacceptable.
                    file.SetLength(PhotoReader.MaxFileBytes + 1);
                }

                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    // Fails here if the pipe could not be made, rather than letting a test go on
                    // without one.
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            default:
                // Claims 144 million pixels in a file that really holds 64 by 64, so its byte size
                // stays small.
                File.WriteAllBytes(path, WithSize(TestPhotos.Jpeg(SKColors.Orange, 64, 64), 12_000, 12_000));
                break;
        }
    }

    /// <summary>A small JPEG whose frame header claims <paramref name="width"/> × <paramref name="height"/>.</summary>
    private static byte[] WithSize(byte[] jpeg, ushort width, ushort height)
    {
        // Starts after the two-byte start marker and looks for a baseline (C0) or progressive (C2)
        // frame header. Height and width follow at offsets 5 and 7, high byte first: 12,000 is
        // written as 2E E0. The given array itself is changed.
        for (var i = 2; i + 8 < jpeg.Length; i++)
        {
            if (jpeg[i] == 0xFF && jpeg[i + 1] is 0xC0 or 0xC2)
            {
                jpeg[i + 5] = (byte)(height >> 8);
                jpeg[i + 6] = (byte)height;
                jpeg[i + 7] = (byte)(width >> 8);
                jpeg[i + 8] = (byte)width;
                return jpeg;
            }
        }

        throw new InvalidDataException("no frame header");
    }
}
