/*
 * Drives the gallery's export button in a simulated game and compares the files it writes with the
 * photo, pixel by pixel within a tolerance. StyledPhoto plays a visit, takes the photo, then swaps
 * the file's picture for plain teal while keeping its record of looks, so that copied pixels
 * cannot pass for a fresh drawing. OpenLargeView then brings that photo up, and the test clicks,
 * steps the game's time and reads the gallery folder. Other tests plant a photo by hand, with no
 * record or an altered one, to see which buttons are offered and what is exported. Compare
 * supplies both measures behind the likeness checks.
 */
using SkiaSharp;
using Velvetine.Engine.Platform;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Screens;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Gallery;

/// <summary>
/// The large view's export into the device gallery: a look drawn afresh at full size, before and after side by side,
/// the photo's own pixels where it keeps no look, the gallery's naming, and a failure that only shows its notice.
/// </summary>
public sealed class ExportTests
{
    // The renderers' comparison: a mean channel difference of at most 3 levels, 99 % of pixels within 16.
    private const double MeanTolerance = 3;
    /// <summary>
    /// Read in both directions: at or above this share two pictures count as alike, below it as
    /// different.
    /// </summary>
    private const double ShareWithin = 0.99;
    private const int PixelTolerance = 16;

    /// <summary>
    /// Each click needs its own step of game time, so that the first export is finished before the
    /// second begins.
    /// </summary>
    [Fact]
    public void The_export_draws_the_look_afresh_at_twice_the_photo_and_a_second_export_takes_the_next_name()
    {
        using var visit = StyledPhoto(out var photo, out var photoName);
        OpenLargeView(visit);

        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);
        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);

        var stem = Path.GetFileNameWithoutExtension(photoName);
        // In ordinal order "-" comes before ".", so the second export's "-2.png" is listed first.
        Assert.Equal([stem + "-2.png", stem + ".png"], AlbumFiles());
        using var full = SKBitmap.Decode(Path.Combine(AppFolders.GalleryPath, stem + ".png"));
        Assert.Equal((ExportPicture.FullWidth, ExportPicture.FullHeight), (full.Width, full.Height));
        // The export is larger than the photo, so it is shrunk to the photo's size before the two
        // can be compared pixel for pixel.
        using var scaledDown = full.Resize(new SKImageInfo(photo.Width, photo.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        AssertAlike(photo, scaledDown, "the export scaled down against the photo");
        Assert.True(visit.Gallery().downSuccessNoti!.ActiveSelf);
        Assert.False(visit.Gallery().IsExporting);
    }

    [Fact]
    public void Side_by_side_shows_how_she_came_in_beside_the_photo_and_exports_the_pair_as_one_picture()
    {
        using var visit = StyledPhoto(out var photo, out var photoName);
        OpenLargeView(visit);
        var gallery = visit.Gallery();
        Assert.True(visit.IsShown("btnSideBySide"));

        visit.Session.Click("btnSideBySide");
        visit.Session.StepSeconds(0.2f);

        Assert.True(gallery.isSideBySide);
        Assert.True(gallery.sideBySide!.ActiveInHierarchy);
        Assert.False(gallery.imageDes!.SceneObject.ActiveInHierarchy);
        Assert.NotNull(gallery.imageBefore!.Texture);
        // The right-hand picture reuses the texture already in the large view; only the left-hand
        // one is additional.
        Assert.Same(gallery.imageDes.Texture, gallery.imageAfter!.Texture);
        Assert.Equal(GalleryUIController.AfterOnlyWord, gallery.sideBySideLabel!.Value);

        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);

        var name = Path.GetFileNameWithoutExtension(photoName) + ExportPicture.SideBySideSuffix + ExportPicture.Extension;
        Assert.Equal([name], AlbumFiles());
        using var pair = SKBitmap.Decode(Path.Combine(AppFolders.GalleryPath, name));
        // The pair is made at the photo's own size, two photos wide, not at the full size of a
        // single export.
        Assert.Equal((2 * photo.Width, photo.Height), (pair.Width, pair.Height));
        using var before = Half(pair, 0);
        using var after = Half(pair, photo.Width);
        AssertAlike(photo, after, "the pair's right half against the photo");
        // Guards against the same look being drawn twice: fewer than 99 % of the pixels may match
        // the styled photo.
        Assert.True(Compare(photo, before).Within < ShareWithin, "the left half shows her as she came in, not the styled look");

        visit.Session.Click("btnSideBySide");
        Assert.False(gallery.isSideBySide);
        Assert.True(gallery.imageDes.SceneObject.ActiveInHierarchy);
        Assert.False(gallery.sideBySide.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_photo_taken_straight_from_the_salon_exports_and_pairs_before_the_salon_room_it_showed(bool backFromAPhotoRoomPhoto)
    {
        using var visit = StyledPhoto(out var photo, out var photoName, fromSalon: true, backFromPhotoRoom: backFromAPhotoRoomPhoto);
        // A precondition: without a recorded room the export would use the background the record
        // names, and the comparisons below would test something else.
        Assert.NotNull(PhotoLookRecord.Read(File.ReadAllBytes(PhotoFolder.PathOf(photoName)))?.SalonRoom);
        OpenLargeView(visit);

        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);
        visit.Session.Click("btnSideBySide");
        visit.Session.StepSeconds(0.2f);
        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);

        var stem = Path.GetFileNameWithoutExtension(photoName);
        using var full = SKBitmap.Decode(Path.Combine(AppFolders.GalleryPath, stem + ExportPicture.Extension));
        using var scaledDown = full.Resize(new SKImageInfo(photo.Width, photo.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        AssertAlike(photo, scaledDown, "the export scaled down against the photo");
        using var pair = SKBitmap.Decode(Path.Combine(AppFolders.GalleryPath, stem + ExportPicture.SideBySideSuffix + ExportPicture.Extension));
        using var after = Half(pair, photo.Width);
        using var before = Half(pair, 0);
        AssertAlike(photo, after, "the pair's right half against the photo");
        // She looks different in the before half, so the halves cannot be compared whole. The left
        // edge shows only the room, which must be the same in both.
        using var photoEdge = Strip(photo);
        using var beforeEdge = Strip(before);
        AssertAlike(photoEdge, beforeEdge, "the room at the before half's left edge against the photo's");
    }

    [Fact]
    public void A_salon_photo_whose_record_names_no_room_is_drawn_before_its_recorded_background_as_before()
    {
        // Strips the room from the record after the photo was taken in the salon, so the photo
        // shows the room but its record does not name it.
        using var visit = StyledPhoto(out var photo, out var photoName, fromSalon: true, recorded: look => look with { SalonRoom = null });
        OpenLargeView(visit);

        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);

        using var full = SKBitmap.Decode(Path.Combine(AppFolders.GalleryPath, Path.GetFileNameWithoutExtension(photoName) + ExportPicture.Extension));
        using var scaledDown = full.Resize(new SKImageInfo(photo.Width, photo.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var photoEdge = Strip(photo);
        using var exportEdge = Strip(scaledDown);
        Assert.True(Compare(photoEdge, exportEdge).Within < ShareWithin, "a record without the room shows the background it names, not the salon");
    }

    [Theory]
    [InlineData(XmasDecor.ThemeOn)]
    [InlineData(null)]
    public void A_salon_photo_is_drawn_before_the_room_of_the_theme_it_names_or_else_of_today(int? theme)
    {
        // Only the theme is replaced; the rest of the recorded room stays as captured.
        using var visit = StyledPhoto(out _, out _, fromSalon: true, recorded: look => look with { SalonRoom = look.SalonRoom! with { Theme = theme } });
        OpenLargeView(visit);

        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);

        var room = visit.Session.World.Find(LookStage.RoomName)!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        // A named theme picks its entry in the salon's list, and null falls back to the sprite the
        // salon shows now.
        Assert.Same(theme is { } named ? visit.Salon.bgList[named] : visit.Salon.BG!.Sprite, room.Sprite);
        // The stage's room must be switched off once the picture is drawn.
        Assert.False(room.Enabled);
        Assert.True(visit.Gallery().downSuccessNoti!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_gallery_mid_export_sends_the_copy_back_and_the_next_export_works()
    {
        using var visit = StyledPhoto(out _, out var photoName);
        OpenLargeView(visit);
        var gallery = visit.Gallery();

        visit.Session.Click("btnExportFull");
        // No time has been stepped since the click, so the export is caught midway with its figure
        // still active on the stage.
        var stage = visit.Session.World.Find(LookStage.StageName)!;
        Assert.Contains(stage.Children, copy => copy.ActiveSelf);
        // Deactivating the gallery is what interrupts the export; the step after it would let any
        // surviving work go on.
        gallery.SceneObject.SetActive(false);
        visit.Session.StepSeconds(0.1f);

        Assert.DoesNotContain(stage.Children, copy => copy.ActiveSelf);
        Assert.False(gallery.IsExporting);
        gallery.SceneObject.SetActive(true);
        visit.Session.Click("btnExportFull");
        visit.Session.StepSeconds(0.1f);
        // The name carries no "-2", which shows that the interrupted export wrote no file.
        Assert.Equal([Path.GetFileNameWithoutExtension(photoName) + ExportPicture.Extension], AlbumFiles());
    }

    public static TheoryData<string, bool> KeptRecords => new()
    {
        { "the look and how she came in", true },
        { "the look alone", false },
        { "how she came in names another character", false },
        { "how she came in is garbled", false },
    };

    [Theory]
    [MemberData(nameof(KeptRecords))]
    public void Side_by_side_is_offered_only_for_a_photo_that_keeps_how_she_came_in(string kept, bool offered)
    {
        using var session = new Salon.SalonSession();
        var look = Game.Salon.VisitLook.Capture(session.Salon)!;
        // Shifts each strand's colour by one so that the arrival differs from the look while still
        // naming the same character.
        var arrival = look with { Strands = [.. look.Strands.Select(strand => strand with { Color = strand.Color + 1 })] };
        // The garbled case cuts three characters from the inner JSON, which leaves the enclosing
        // text unparsable too. In the other-character case the JSON is sound and only the
        // CharacterId disagrees.
        var json = kept switch
        {
            "the look alone" => look.ToJson(),
            "how she came in names another character" => WithBefore(look.ToJson(), (arrival with { CharacterId = look.CharacterId + 1 }).ToJson()),
            "how she came in is garbled" => WithBefore(look.ToJson(), arrival.ToJson()[..^3]),
            _ => WithBefore(look.ToJson(), arrival.ToJson()),
        };
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        // The record is put together by hand because PhotoLookRecord.Write takes looks, not JSON
        // text, and could not carry the garbled case.
        File.WriteAllBytes(PhotoFolder.PathOf("Photo25122024153012.jpg"), WithRecord(TestPhotos.Jpeg(SKColors.Teal), json));
        var gallery = GameManager.instance!.uiController!.GalleryUI!;
        gallery.SceneObject.SetActive(true);
        gallery.Init();
        gallery.ShowImage();
        session.Step(30);
        session.Click(gallery.itemGalleryControllerList[0].SceneObject);
        session.StepSeconds(1f);

        Assert.Equal(offered, gallery.btnSideBySide!.SceneObject.ActiveInHierarchy);
        Assert.True(gallery.btnExportFull!.SceneObject.ActiveInHierarchy);
        // A damaged part of the record makes it no record at all.
        Assert.Equal(kept is "the look and how she came in" or "the look alone", gallery.btnStyleAgain!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_photo_that_keeps_no_look_is_exported_as_its_own_pixels_and_offers_no_side_by_side()
    {
        using var game = new ScreenWorld();
        TestPhotos.Put("Photo25122024153012.jpg");
        OpenLargeView(game);

        Assert.False(game.IsActive("btnSideBySide"));
        game.Click("btnExportFull");
        game.Wait(0.1f);

        using var png = SKBitmap.Decode(Path.Combine(AppFolders.GalleryPath, "Photo25122024153012.png"));
        using var jpeg = SKBitmap.Decode(PhotoFolder.PathOf("Photo25122024153012.jpg"));
        // Exact equality is possible here: PNG is lossless, and the picture is not drawn again.
        Assert.Equal(jpeg.Pixels, png.Pixels);
        Assert.True(game.Gallery.downSuccessNoti!.ActiveSelf);
    }

    [Fact]
    public void An_export_that_cannot_be_written_shows_the_failure_notice_and_leaves_nothing_behind()
    {
        using var game = new ScreenWorld();
        TestPhotos.Put("a.jpg");
        OpenLargeView(game);
        Directory.CreateDirectory(Path.GetDirectoryName(AppFolders.GalleryPath)!);
        // A regular file now sits where the gallery folder belongs, so neither the folder nor a
        // picture in it can be created.
        File.WriteAllBytes(AppFolders.GalleryPath, [1]);

        // Taken after the blocker is in place and before the export, so a stray temporary file
        // anywhere under the parent would show up as a difference.
        var before = Directory.GetFileSystemEntries(Path.GetDirectoryName(AppFolders.GalleryPath)!, "*", SearchOption.AllDirectories);

        game.Click("btnExportFull");
        game.Wait(0.1f);

        Assert.True(game.Gallery.downFailNoti!.ActiveSelf);
        Assert.False(game.Gallery.downSuccessNoti!.ActiveSelf);
        Assert.False(game.Gallery.IsExporting);
        Assert.Equal(before, Directory.GetFileSystemEntries(Path.GetDirectoryName(AppFolders.GalleryPath)!, "*", SearchOption.AllDirectories));
        // The blocking file itself must not be replaced or emptied.
        Assert.Equal([1], File.ReadAllBytes(AppFolders.GalleryPath));
    }

    // A styled visit's photo, whose file then keeps its looks over a plain picture: only a look drawn afresh can show her.
    // From the salon after a photo in the photo room, the background chosen there is hidden and the room has slid with the pages.
    private static CaptureVisit StyledPhoto(out SKBitmap photo, out string photoName, bool fromSalon = false, Func<Game.Salon.VisitLook, Game.Salon.VisitLook>? recorded = null, bool backFromPhotoRoom = false)
    {
        var visit = new CaptureVisit();
        visit.Session.Key(Engine.Input.Key.C);
        visit.Session.Key(Engine.Input.Key.C);
        Strokes(visit);
        // A salon photo skips the photo room altogether, unless the visit is meant to have been
        // there first.
        if (!fromSalon || backFromPhotoRoom)
        {
            visit.ToPhotoRoom();
            visit.ChooseBackground(2);
        }

        // Takes a first photo in the photo room, returns to the salon and deletes that photo's
        // file. OpenLargeView waits for exactly one item in the gallery, so the first photo must
        // not remain.
        if (backFromPhotoRoom)
        {
            visit.Capture(dontAskAgain: true);
            visit.ToShot();
            visit.WaitForPhoto();
            visit.Session.StepSeconds(1f);
            visit.Session.Click("btnBack");
            visit.Session.StepSeconds(1.2f);
            File.Delete(PhotoFolder.PathOf(visit.Screen.imageName));
        }

        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();

        // Read only after WaitForPhoto, when the second photo has its name and its file.
        photoName = visit.Screen.imageName;
        var path = PhotoFolder.PathOf(photoName);
        var bytes = File.ReadAllBytes(path);
        var looks = PhotoLookRecord.ReadLooks(bytes);
        // The side-by-side tests depend on the arrival look, so a record without it stops the test
        // here.
        Assert.NotNull(looks?.Before);
        // Decoded from the bytes in memory before the file is overwritten; this is the picture the
        // exports are measured against.
        photo = SKBitmap.Decode(bytes);
        // The callback alters only the styled look; the arrival look is written back as it was
        // read.
        var look = recorded is null ? looks.After : recorded(looks.After);
        // The teal picture keeps the photo's width and height, so the gallery sees a photo of the
        // usual size.
        File.WriteAllBytes(path, PhotoLookRecord.Write(TestPhotos.Jpeg(SKColors.Teal, photo.Width, photo.Height), look, looks.Before));
        return visit;
    }

    /// <summary>
    /// Drags across three strands, from one unit left of each collider's centre to one unit right.
    /// The steps between press, move and release let the game handle each separately, and the
    /// strokes make her differ from how she came in.
    /// </summary>
    private static void Strokes(CaptureVisit visit)
    {
        var session = visit.Session;
        foreach (var strand in new[] { 1, 3, 5 })
        {
            var at = session.Character.hairList[strand].col!.WorldBox.Center;
            session.Press(at.X - 1f, at.Y);
            session.StepSeconds(0.2f);
            session.MoveTo(at.X + 1f, at.Y);
            session.StepSeconds(0.2f);
            session.Release();
            session.StepSeconds(0.2f);
        }
    }

    /// <summary>
    /// Needs exactly one photo in the folder: it steps until one item has appeared, then clicks the
    /// first. The fixed steps around that give the screens time to settle before the next click.
    /// </summary>
    private static void OpenLargeView(CaptureVisit visit)
    {
        visit.Session.StepSeconds(1f);
        visit.Session.Click("btnGallery");
        var gallery = visit.Gallery();
        visit.StepUntil(() => gallery.itemGalleryControllerList.Count == 1);
        visit.Session.StepSeconds(0.5f);
        visit.Session.Click(gallery.itemGalleryControllerList[0].SceneObject);
        visit.Session.StepSeconds(1f);
    }

    private static void OpenLargeView(ScreenWorld game)
    {
        game.OpenGallery();
        game.StepUntilSpawned();
        game.Wait(0.4f);
        game.Click(game.Gallery.itemGalleryControllerList[0].SceneObject);
        game.Wait(1f);
    }

    /// <summary>
    /// Drops the look's closing brace and appends one more field, so {"a":1} becomes
    /// {"a":1,"name":…} with BeforeField as the name. The look must therefore be a non-empty object
    /// ending in its brace. The second text goes in unchecked, which is what allows a broken one.
    /// </summary>
    private static string WithBefore(string look, string before) => look[..^1] + ",\"" + PhotoLookRecord.BeforeField + "\":" + before + "}";

    // The record as the game writes it, right after the start of the image, around any JSON text.
    private static byte[] WithRecord(byte[] jpeg, string json)
    {
        byte[] payload = [.. System.Text.Encoding.ASCII.GetBytes(PhotoLookRecord.Signature), .. System.Text.Encoding.UTF8.GetBytes(json)];
        var length = new byte[2];
        // A JPEG segment's length counts its own two bytes but not the marker: a payload of 100
        // bytes is stored as 102, high byte first. The field has 16 bits, so the payload may be at
        // most 65533 bytes.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)(payload.Length + 2));
        // The first two bytes are the start-of-image marker and must stay in front; the new
        // segment follows, then the rest of the picture unchanged.
        return [.. jpeg.AsSpan(0, 2), 0xFF, 0xEB, .. length, .. payload, .. jpeg.AsSpan(2)];
    }

    /// <summary>
    /// Throws if the gallery folder does not exist, so call it only once an export has been made.
    /// Ordinal sorting keeps the expected order independent of the machine's culture.
    /// </summary>
    private static string[] AlbumFiles() =>
        [.. Directory.EnumerateFileSystemEntries(AppFolders.GalleryPath).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    private static SKBitmap Half(SKBitmap pair, int left)
    {
        var half = new SKBitmap(pair.Width / 2, pair.Height);
        pair.ExtractSubset(half, new SKRectI(left, 0, left + half.Width, half.Height));
        // ExtractSubset shares its pixels with the pair, so the copy gives the half pixels of its
        // own.
        return half.Copy();
    }

    // The photo's left tenth, where the hair and clothes leave the room behind her in view.
    private static SKBitmap Strip(SKBitmap picture)
    {
        // Whole-number division: a picture 805 pixels wide gives a strip of 80, and one under 10
        // wide gives none.
        var strip = new SKBitmap(picture.Width / 10, picture.Height);
        picture.ExtractSubset(strip, new SKRectI(0, 0, strip.Width, strip.Height));
        return strip.Copy();
    }

    /// <summary>
    /// Both measures must hold: the mean catches a slight shift over the whole picture, the share
    /// catches a small area that is far off.
    /// </summary>
    private static void AssertAlike(SKBitmap expected, SKBitmap actual, string what)
    {
        var (mean, within) = Compare(expected, actual);
        Assert.True(mean <= MeanTolerance && within >= ShareWithin, $"{what}: mean difference {mean:0.00}, {within:P2} within {PixelTolerance}");
    }

    /// <summary>
    /// Requires equal sizes and leaves alpha out. For one pixel with differences 16, 4 and 1 the
    /// total is 21 and the mean 7, and the pixel counts as within because its largest difference is
    /// 16; at 17 it would not.
    /// </summary>
    private static (double Mean, double Within) Compare(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double total = 0;
        var within = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                var dr = Math.Abs(p.Red - q.Red);
                var dg = Math.Abs(p.Green - q.Green);
                var db = Math.Abs(p.Blue - q.Blue);
                total += dr + dg + db;
                within += Math.Max(dr, Math.Max(dg, db)) <= PixelTolerance ? 1 : 0;
            }
        }

        var pixels = (double)a.Width * a.Height;
        // The total holds three channels for each pixel, hence the 3; the share is a fraction from
        // 0 to 1.
        return (total / (pixels * 3), within / pixels);
    }
}
