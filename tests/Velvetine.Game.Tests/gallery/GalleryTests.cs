/*
 * Checks how the gallery lists, draws and releases photos, from the order of its thumbnails to the
 * large view and the way back. Tests put files in the photo folder first, open the gallery, then
 * advance the world step by step, since thumbnails arrive over several steps. Most expectations
 * compare parallel lists of names, controllers and textures, which must agree index by index. Two
 * tests switch the world to real time before opening, and there real sleeping gives the reads time
 * to finish. One test renders the screen to bitmaps and compares pixels.
 */
using SkiaSharp;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Screens;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Gallery;

public sealed class GalleryTests : IDisposable
{
    /// <summary>Half the bow's width in the frame's pixels, its loops and tails.</summary>
    private const float BowHalfWidth = 60f;

    /// <summary>How many of the frame's pixels round an edge blend with what lies behind when the frame is drawn scaled.</summary>
    private const int EdgeSoftness = 2;

    private readonly ScreenWorld _game = new();

    private GalleryUIController Gallery => _game.Gallery;

    [Fact]
    public void Photos_show_newest_first_by_the_time_in_their_name_or_a_renamed_ones_file_time_one_per_step_each_thumbnail_knowing_its_index()
    {
        // The files are put in an order unlike the expected one, so the result has to come from
        // sorting. The two names for noon on 2 January 2026 tie on time, and the higher suffix
        // goes first.
        TestPhotos.Put("Photo15122025120000.jpg", "Photo02012026120000.jpg", "Photo01012026120000.jpg", "A.jpg", "Photo31122025235959.jpg", "b.jpg", "Photo02012026120000-2.jpg");
        // A.jpg has no time in its name, so its file time of 18:00 on 1 January places it between
        // the photos named for noon on 2 January and noon on 1 January. In the same way b.jpg, at
        // 20 December, falls between 31 and 15 December.
        File.SetLastWriteTime(PhotoFolder.PathOf("A.jpg"), new DateTime(2026, 1, 1, 18, 0, 0, DateTimeKind.Local));
        File.SetLastWriteTime(PhotoFolder.PathOf("b.jpg"), new DateTime(2025, 12, 20, 8, 0, 0, DateTimeKind.Local));
        _game.OpenGallery();

        var counts = new List<int>();
        while (Gallery.itemGalleryControllerList.Count < 7)
        {
            _game.Step();
            counts.Add(Gallery.itemGalleryControllerList.Count);
        }

        string[] expected =
        [
            "Photo02012026120000-2.jpg", "Photo02012026120000.jpg", "A.jpg", "Photo01012026120000.jpg", "Photo31122025235959.jpg", "b.jpg",
            "Photo15122025120000.jpg",
        ];
        Assert.Equal(expected, Gallery.itemGallerynameList);
        Assert.Equal(expected, Gallery.itemGalleryControllerList.Select(item => item.imageName));
        // The id is the thumbnail's position in the lists, so it must match the sorted order and
        // not the order of the files on disk.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Gallery.itemGalleryControllerList.Select(item => item.id));
        Assert.Equal(expected, Gallery.content!.Children.Select(cell => cell.GetComponent<ItemGalleryController>()!.imageName));
        // Pairs each count with the next one. A difference of 0 or 1 means no step after the first
        // added two thumbnails at once.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.False(Gallery.noImageNoti!.ActiveSelf);
    }

    /// <summary>The large view's frame ties its bow over the photo's top edge; the photo inside must not cover the bow's lower half.</summary>
    [Fact]
    public void The_large_views_bow_shows_whole_over_the_photo()
    {
        TestPhotos.Put("a.jpg");
        _game.OpenGallery();
        _game.StepUntilSpawned();
        _game.Click(Gallery.itemGalleryControllerList[0].SceneObject);
        _game.Wait(1f);
        var frame = _game.World.Find("frameLarge")!;
        var sprite = frame.GetComponent<Image>()!.Sprite!;
        var rect = frame.GetComponent<RectTransform>()!.GetScreenRect();
        // Screen pixels per pixel of the frame's picture, used to turn the bow's measures into
        // screen measures and screen points back into picture points.
        float scale = rect.Width / sprite.Rect.Width;
        // Centred on the frame and starting at its top edge: 120 frame pixels wide and three top
        // clearances high, which reaches down past the edge to where the photo could cover the
        // bow.
        var bow = new UiRect(rect.Center.X - (BowHalfWidth * scale), rect.YMin, 2 * BowHalfWidth * scale, 3 * GameplayUiArt.BowTopClearance * scale);

        using var withPhoto = Render();
        // Hiding the photo between the two renders makes it the one thing that differs, so a
        // changed pixel means the photo showed there.
        Gallery.imageDes!.SceneObject.SetActive(false);
        using var withoutPhoto = Render();
        Gallery.imageDes.SceneObject.SetActive(true);

        // Wherever the frame's own picture is solid (its soft edges aside), the screen shows the frame, photo or no photo.
        bool Solid(int x, int y)
        {
            // Maps the screen point back into the frame's picture, then demands full alpha in the
            // 5 by 5 block around it. One softer pixel rules the point out, since the photo may
            // rightly show through there.
            int spriteX = (int)((x - rect.XMin) / scale);
            int spriteY = (int)((y - rect.YMin) / scale);
            for (int dy = -EdgeSoftness; dy <= EdgeSoftness; dy++)
            {
                for (int dx = -EdgeSoftness; dx <= EdgeSoftness; dx++)
                {
                    // Clamping keeps rows above the picture's top from being read: at spriteY 0
                    // with dy -2, row 0 is used.
                    if (sprite.Texture.Bitmap.GetPixel(sprite.Rect.X + spriteX + dx, sprite.Rect.Y + Math.Max(0, spriteY + dy)).Alpha < 255)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        for (int y = (int)bow.YMin; y < (int)bow.YMax; y++)
        {
            for (int x = (int)bow.XMin; x < (int)bow.XMax; x++)
            {
                if (Solid(x, y))
                {
                    Assert.True(withPhoto.GetPixel(x, y) == withoutPhoto.GetPixel(x, y), $"the photo covers the bow at {x},{y}");
                }
            }
        }

        // Counter-check: the centre must change when the photo is hidden. Without it the bow
        // comparison would also pass if no photo were drawn at all.
        var middle = rect.Center;
        Assert.NotEqual(withoutPhoto.GetPixel((int)middle.X, (int)middle.Y), withPhoto.GetPixel((int)middle.X, (int)middle.Y));
    }

    /// <summary>
    /// Builds the current screen's draw list and paints it to a bitmap without advancing the world.
    /// The caller owns the bitmap and disposes it.
    /// </summary>
    private SkiaSharp.SKBitmap Render()
    {
        var list = new DrawList();
        _game.World.Rendering.BuildScreen(list);
        using var renderer = new SkiaRenderer();
        return renderer.Render(list);
    }

    [Fact]
    public void An_unreadable_photo_gets_a_placeholder_and_the_photos_after_it_still_appear()
    {
        TestPhotos.Put("a.jpg");
        // Sits between two good photos, so the listing has to get past it to reach a.jpg.
        TestPhotos.PutUnreadable("b.jpg");
        TestPhotos.Put("c.jpg");
        _game.OpenGallery();

        _game.StepUntilSpawned();

        Assert.Equal(["c.jpg", "b.jpg", "a.jpg"], Gallery.itemGalleryControllerList.Select(item => item.imageName));
        Assert.Equal([false, true, false], Gallery.itemGalleryControllerList.Select(item => item.isPlaceholder));
        // The placeholder carries a texture too, so no cell is left without a picture.
        Assert.All(Gallery.itemGalleryControllerList, item => Assert.NotNull(item.imageDes!.Texture));
        Assert.Contains(_game.Warnings, line => line.Contains("b.jpg", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_folder_is_created_and_the_empty_notice_zooms_in_then_out_on_leaving()
    {
        // No photo is put beforehand, so opening has to create the folder and then finds it empty.
        _game.OpenGallery();
        _game.Step();

        Assert.True(Directory.Exists(PhotoFolder.FolderPath));
        Assert.True(Gallery.noImageNoti!.ActiveSelf);
        Assert.Equal(ButtonStates.ZoomIn, Animator(Gallery.noImageNoti).CurrentState);

        _game.Wait(0.5f);
        _game.Click("btnHome");

        Assert.Equal(ButtonStates.ZoomOut, Animator(Gallery.noImageNoti).CurrentState);
        // The gallery stays up while the notice zooms out and is hidden once the home delay has
        // passed.
        _game.Wait(GalleryUIController.HomeSeconds + 0.05f);
        Assert.False(Gallery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_listing_releases_the_photos_of_the_first_and_keeps_the_lists_aligned()
    {
        TestPhotos.Put("a.jpg", "b.jpg");
        _game.OpenGallery();
        _game.StepUntilSpawned();
        // Copies the references out, because the second listing refills the live list and the old
        // textures could not be checked through it.
        var firstPhotos = Gallery.itemGalleryList.ToArray();

        TestPhotos.Put("c.jpg");
        Gallery.ShowImage();
        _game.StepUntilSpawned();

        Assert.All(firstPhotos, photo => Assert.True(photo.IsDisposed));
        Assert.Equal(3, Gallery.itemGalleryList.Count);
        Assert.Equal(Gallery.itemGallerynameList, Gallery.itemGalleryControllerList.Select(item => item.imageName));
        // Three active cells for three photos; five would mean the first listing's two cells were
        // still showing.
        Assert.Equal(3, Gallery.content!.Children.Count(cell => cell.ActiveSelf));
    }

    [Fact]
    public void A_thumbnail_opens_the_large_view_after_its_pause_and_back_returns_to_the_grid_as_it_was()
    {
        TestPhotos.Put("a.jpg", "b.jpg");
        _game.OpenGallery();
        _game.StepUntilSpawned();
        // Turns delete mode on and off again, so the later tap must open the photo and the grid
        // must come back without delete mode.
        _game.Click("btnDelete");
        _game.Click("btnDelete");
        _game.Wait(0.4f);

        _game.Click(Gallery.itemGalleryControllerList[1].SceneObject);
        _game.Wait(ItemGalleryController.TransitionSeconds - 0.1f);
        Assert.False(Gallery.imageShow!.ActiveSelf);
        _game.Wait(0.15f);

        Assert.True(Gallery.imageShow.ActiveSelf);
        Assert.False(Gallery.imageHolder!.ActiveSelf);
        Assert.Equal(1, Gallery.idChoice);
        // The label shows the file name without its extension.
        Assert.Equal("a", Gallery.imageName!.Text);
        // Here the large view shows the thumbnail's own texture object, not a second copy.
        Assert.Same(Gallery.itemGalleryList[1], Gallery.imageDes!.Texture);

        _game.Wait(0.4f);
        _game.Click("btnBack");
        _game.Wait(GalleryUIController.BackSeconds + 0.05f);

        Assert.True(Gallery.imageHolder.ActiveSelf);
        Assert.False(Gallery.imageShow.ActiveSelf);
        // The thumbnails must be back in their zoomed-in state, or the grid would return with
        // cells left as the tap had put them.
        Assert.All(Gallery.itemGalleryControllerList, item => Assert.Equal(ButtonStates.ZoomIn, Animator(item.SceneObject).CurrentState));
        Assert.False(Gallery._isDelmode);
    }

    [Fact]
    public void In_a_run_that_follows_the_wall_clock_every_thumbnail_arrives_once_its_read_ends()
    {
        TestPhotos.Put("a.jpg", "b.jpg", "c.jpg");
        // Set before opening, so that the listing already runs in this mode.
        _game.World.RunsInRealTime = true;
        _game.OpenGallery();
        var clock = System.Diagnostics.Stopwatch.StartNew();

        while (Gallery.itemGalleryControllerList.Count < 3)
        {
            // The limit counts real seconds and turns a read that never ends into a failure
            // instead of an endless loop.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The thumbnails did not all appear.");
            Thread.Sleep(1);
            _game.Step();
        }

        Assert.Equal(["c.jpg", "b.jpg", "a.jpg"], Gallery.itemGalleryControllerList.Select(item => item.imageName));
        Assert.All(Gallery.itemGalleryControllerList, item => Assert.False(item.isPlaceholder));
        Assert.All(Gallery.itemGalleryList, photo => Assert.Equal(TestPhotos.Width, photo.Width));
    }

    [Fact]
    public void In_a_run_that_follows_the_wall_clock_the_photos_are_read_at_the_listing_so_a_thumbnail_follows_every_step()
    {
        string[] photos = ["a.jpg", "b.jpg", "c.jpg", "d.jpg", "e.jpg"];
        TestPhotos.Put(photos);
        _game.World.RunsInRealTime = true;
        _game.OpenGallery();
        // No step runs during these two real seconds, so the reads can only progress if the
        // listing itself started them. After that, five photos must take exactly five steps.
        Thread.Sleep(TimeSpan.FromSeconds(2));

        Assert.Equal(photos.Length, _game.StepUntilSpawned());
        Assert.All(Gallery.itemGalleryControllerList, item => Assert.False(item.isPlaceholder));
    }

    /// <summary>A thumbnail is decoded at the grid's size; the large view reads its photo again at its own, larger size and lets it go with the view.</summary>
    [Fact]
    public void The_large_view_shows_its_photo_read_at_its_own_size_and_frees_it_on_the_way_back()
    {
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        File.WriteAllBytes(PhotoFolder.PathOf("a.jpg"), TestPhotos.Jpeg(SKColors.Orange, 1080, 1920));
        _game.OpenGallery();
        _game.StepUntilSpawned();
        var thumbnail = Gallery.itemGalleryList[0];

        _game.Click(Gallery.itemGalleryControllerList[0].SceneObject);
        _game.Wait(ItemGalleryController.TransitionSeconds + 0.1f);
        // Held from before the return, as the view lets the texture go and its disposal is checked
        // afterwards.
        var large = Gallery.imageDes!.Texture!;

        // The same 1080-pixel-wide file gives a 540-pixel thumbnail and a 1080-pixel large
        // picture, so these are two separate textures.
        Assert.Equal((540, 1080), (thumbnail.Width, large.Width));
        _game.Click("btnBack");
        _game.Wait(GalleryUIController.BackSeconds + 0.05f);
        Assert.True(large.IsDisposed);
        // The thumbnail still belongs to the grid, so closing the large view must not free it.
        Assert.False(thumbnail.IsDisposed);
    }

    public void Dispose() => _game.Dispose();

    private static StateAnimator Animator(Engine.Scene.SceneObject sceneObject) => sceneObject.GetComponent<StateAnimator>()!;
}
