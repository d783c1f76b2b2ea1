/*
 * Tests the photo's way through files: naming, encoding, writing, listing, decoding, copying to
 * the device gallery and measuring free space. The tests work on real files under a temporary data
 * folder and compare what is on disk with what the calls return. Failed writes are provoked by
 * putting a plain file where a folder belongs, and they must show as a null result and a line in
 * the folder's error log.
 */
using SkiaSharp;
using Velvetine.Engine.Platform;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class PhotoFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// folder and Dispose ends it.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    /// <summary>
    /// The pattern is ddMMyyyyHHmmss: 2 January 2026 at 03:04:05 gives 02012026030405, and midnight
    /// gives 000000 rather than 12.
    /// </summary>
    [Theory]
    [InlineData(2024, 12, 25, 15, 30, 12, "Photo25122024153012.jpg")]
    [InlineData(2026, 1, 2, 3, 4, 5, "Photo02012026030405.jpg")]
    [InlineData(2025, 7, 31, 23, 59, 59, "Photo31072025235959.jpg")]
    [InlineData(2025, 11, 9, 0, 0, 0, "Photo09112025000000.jpg")]
    public void A_photo_is_named_from_the_local_clock_day_first_zero_padded_on_a_24_hour_clock(int year, int month, int day, int hour, int minute, int second, string expected)
    {
        var clock = new FixedClock(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local));

        Assert.Equal(expected, PhotoFolder.NewPhotoName(clock));
    }

    [Fact]
    public void A_written_photo_is_a_whole_jpeg_that_never_replaces_a_file_of_its_name_but_takes_the_next_free_one()
    {
        // Lime is full green (0, 255, 0); the colour called Green has only 128 and would miss the
        // threshold used below.
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue];
        var names = new List<string?>();
        foreach (var colour in colours)
        {
            using var photo = new SKBitmap(1080, 1920);
            photo.Erase(colour);
            // The same name is asked for each time, and TryWrite returns the name it really used,
            // which the caller has to keep to find the photo again.
            names.Add(PhotoFolder.TryWrite("Photo25122024153012.jpg", PhotoJpeg.Encode(photo)));
        }

        Assert.Equal(["Photo25122024153012.jpg", "Photo25122024153012-2.jpg", "Photo25122024153012-3.jpg"], names);
        // In ordinal order '-' comes before '.', so the numbered files precede the first one. The
        // exact list also shows that no temporary file is left.
        Assert.Equal(["Photo25122024153012-2.jpg", "Photo25122024153012-3.jpg", "Photo25122024153012.jpg"], TestPhotos.FilesInFolder());
        for (var i = 0; i < colours.Length; i++)
        {
            using var decoded = SKBitmap.Decode(PhotoFolder.PathOf(names[i]!));
            Assert.Equal((1080, 1920), (decoded.Width, decoded.Height));
            var pixel = decoded.GetPixel(540, 960);
            // JPEG is lossy, so each channel is only compared as high or low, which is enough to
            // tell the three photos apart.
            Assert.Equal((colours[i].Red > 128, colours[i].Green > 128, colours[i].Blue > 128), (pixel.Red > 128, pixel.Green > 128, pixel.Blue > 128));
        }
    }

    /// <summary>
    /// The scales seen are 1, 1/2, 1/4 and 1/8 of 1080. A minimum of 540 is met exactly by a half;
    /// 600 is not, so the full size is used; 200 takes a quarter (270) because an eighth (135) is
    /// too narrow. Zero means no reduction.
    /// </summary>
    [Theory]
    [InlineData(0, 1080, 1920)]
    [InlineData(540, 540, 960)]
    [InlineData(600, 1080, 1920)]
    [InlineData(200, 270, 480)]
    [InlineData(100, 135, 240)]
    public void A_photo_decodes_at_the_smallest_reduced_scale_that_is_still_wide_enough(int minWidth, int width, int height)
    {
        var jpeg = TestPhotos.Jpeg(SKColors.Orange, 1080, 1920);

        using var photo = PhotoJpeg.TryDecode(jpeg, "photo", minWidth);

        Assert.Equal((width, height), (photo!.Width, photo.Height));
        Assert.True(photo.Bitmap.GetPixel(width / 2, height / 2).Red > 200);
    }

    [Fact]
    public void Bytes_that_are_no_whole_picture_decode_to_nothing()
    {
        var jpeg = TestPhotos.Jpeg(SKColors.Orange, 1080, 1920);

        Assert.Null(PhotoJpeg.TryDecode("not a picture"u8.ToArray(), "text"));
        // The first half still has a valid header, so the size could be read; a picture with its
        // lower part missing must be refused all the same.
        Assert.Null(PhotoJpeg.TryDecode(jpeg[..(jpeg.Length / 2)], "half", 540));
        Assert.Null(PhotoJpeg.TryDecode([], "empty"));
    }

    [Fact]
    public void A_photo_that_cannot_be_written_leaves_nothing_behind_and_is_logged()
    {
        // A file where the photo folder belongs: nothing can be written into it.
        File.WriteAllBytes(PhotoFolder.FolderPath, [1]);

        var written = PhotoFolder.TryWrite("Photo25122024153012.jpg", TestPhotos.Jpeg(SKColors.Green));

        Assert.Null(written);
        // The blocking file must survive with its content and stay the only entry, so a failed
        // write neither clears the way nor leaves a partial file.
        Assert.Equal([1], File.ReadAllBytes(PhotoFolder.FolderPath));
        Assert.Equal(["SaveImages"], _folder.FileNames);
        Assert.Contains(_folder.Errors, line => line.Contains("Photo25122024153012.jpg", StringComparison.Ordinal));
    }

    [Fact]
    public void The_listing_holds_only_jpg_files_in_ordinal_order()
    {
        // Ordinal order puts capitals before small letters and compares digit by digit, so Photo10
        // comes before Photo2.
        TestPhotos.Put("b.jpg", "Photo2.jpg", "a.jpg", "Photo10.jpg", "B.jpg");
        File.WriteAllBytes(PhotoFolder.PathOf("Photo3.jpg.tmp"), [1]);
        // The extension is matched by case and to its end, so .JPG, .jpgx and .jpg.tmp are all
        // left out.
        File.WriteAllBytes(PhotoFolder.PathOf("c.JPG"), [1]);
        File.WriteAllBytes(PhotoFolder.PathOf("d.jpgx"), [1]);
        File.WriteAllBytes(PhotoFolder.PathOf("e.png"), [1]);
        // A folder whose name ends in .jpg must not be listed as a photo.
        Directory.CreateDirectory(PhotoFolder.PathOf("folder.jpg"));

        Assert.Equal(["B.jpg", "Photo10.jpg", "Photo2.jpg", "a.jpg", "b.jpg"], PhotoFolder.ListNames());
    }

    [Fact]
    public void Listing_a_missing_folder_creates_it_and_lists_nothing()
    {
        // Listing has to be the first call here, since it is what creates the folder checked next.
        Assert.Empty(PhotoFolder.ListNames());
        Assert.True(Directory.Exists(PhotoFolder.FolderPath));
        Assert.Equal(Path.Combine(_folder.Root, "SaveImages"), PhotoFolder.FolderPath);
    }

    [Fact]
    public void A_copy_to_the_device_gallery_never_replaces_a_file_of_the_same_name()
    {
        var album = AppFolders.GalleryPath;
        Directory.CreateDirectory(album);
        // Two bytes that no JPEG here could equal, so an overwrite would show in the check below.
        File.WriteAllBytes(Path.Combine(album, "Photo1.jpg"), [9, 9]);

        var second = DeviceGallery.Save(TestPhotos.Jpeg(SKColors.Red), "Photo1.jpg");
        var third = DeviceGallery.Save(TestPhotos.Jpeg(SKColors.Blue), "Photo1.jpg");
        var other = DeviceGallery.Save(TestPhotos.Jpeg(SKColors.Blue), "Photo2.jpg");

        Assert.Equal(Path.Combine(album, "Photo1-2.jpg"), second);
        Assert.Equal(Path.Combine(album, "Photo1-3.jpg"), third);
        Assert.Equal(Path.Combine(album, "Photo2.jpg"), other);
        Assert.Equal([9, 9], File.ReadAllBytes(Path.Combine(album, "Photo1.jpg")));
        Assert.Equal(["Photo1-2.jpg", "Photo1-3.jpg", "Photo1.jpg", "Photo2.jpg"], Directory.EnumerateFiles(album).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal));
        // Decoding the copy shows that its content is a whole picture and not just a file of the
        // right name.
        using var copy = SKBitmap.Decode(second);
        Assert.Equal(TestPhotos.Width, copy.Width);
    }

    [Fact]
    public void A_copy_that_cannot_be_written_reports_failure_and_is_logged()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(AppFolders.GalleryPath)!);
        File.WriteAllBytes(AppFolders.GalleryPath, [1]);

        var saved = DeviceGallery.Save(TestPhotos.Jpeg(SKColors.Red), "Photo1.jpg");

        Assert.Null(saved);
        Assert.Contains(_folder.Errors, line => line.Contains("Photo1.jpg", StringComparison.Ordinal));
    }

    [Fact]
    public void The_free_space_comes_from_the_probe_when_one_is_set_and_from_the_drive_otherwise()
    {
        var missingFolder = Path.Combine(_folder.Root, "not", "made", "yet");

        // The drive is asked before the probe is set, because the static probe would answer first.
        // The path does not exist, and a figure is still expected for it.
        var fromDrive = StorageSpace.FreeMegabytes(missingFolder);
        // A null from the probe means it has no answer for that folder.
        StorageSpace.Probe = folder => folder == missingFolder ? 250 : null;

        Assert.True(fromDrive > 0);
        Assert.Equal(250, StorageSpace.FreeMegabytes(missingFolder));
    }

    public void Dispose() => _folder.Dispose();
}
