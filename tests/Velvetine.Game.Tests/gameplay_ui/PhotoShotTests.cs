/*
 * Checks a photo shot from camera to file, in a small world with a red sprite at the centre of a
 * blue background. Taking a shot borrows the camera, and saving it finishes any drawing still due,
 * encodes the JPEG and tries to write it to the photo folder. One test blocks the folder, and
 * another plugs in a picture renderer that works in three parts, to show when drawing happens. The
 * folder, world and camera are made anew for each test, as xUnit builds a new instance of the
 * class per test.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class PhotoShotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly World _world = new(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
    private readonly Camera _camera;
    /// <summary>
    /// Far smaller than the photos taken, so a shot that drew at the camera's own target size would
    /// show in the JPEG's dimensions.
    /// </summary>
    private readonly RenderTexture _screenTarget = new(8, 8);

    public PhotoShotTests()
    {
        var cameraObject = _world.CreateObject("playerCam");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>(camera =>
        {
            camera.OrthographicSize = 10.8f;
            camera.BackgroundColor = ColorRgba.FromBytes(0, 0, 255);
            camera.TargetTexture = _screenTarget;
        });
        using var red = new SKBitmap(100, 100);
        red.Erase(SKColors.Red);
        // The texture gets its own copy of the bitmap, because the using above disposes red when
        // the constructor ends, before any test draws the sprite.
        _world.CreateObject("face").AddComponent<SpriteRenderer>(renderer => renderer.Sprite = Sprite.Whole(new Texture(red.Copy(), "red"), "red"));
    }

    [Fact]
    public async Task A_shot_renders_the_camera_at_the_photo_size_and_its_file_is_a_whole_jpeg_of_that_view()
    {
        using var shot = PhotoShot.Take(_camera, 1080, 1920);
        // The shot has its own size, so the camera must have its former target back once Take
        // returns, or later frames would go elsewhere.
        Assert.Same(_screenTarget, _camera.TargetTexture);

        var saved = await shot.SaveAsync("Photo01062026120000.jpg");

        Assert.True(saved.IsWritten);
        Assert.Equal(saved.Jpeg, File.ReadAllBytes(PhotoFolder.PathOf("Photo01062026120000.jpg")));
        using var photo = SKBitmap.Decode(saved.Jpeg);
        Assert.Equal((1080, 1920), (photo.Width, photo.Height));
        // The middle pixel falls on the red sprite and the corner one on the blue background. The
        // threshold of 200 leaves room for JPEG loss.
        Assert.True(photo.GetPixel(540, 960).Red > 200);
        Assert.True(photo.GetPixel(20, 20).Blue > 200);
        // The photo must be the sole entry, so a leftover temporary file would fail here.
        Assert.Equal(["Photo01062026120000.jpg"], TestPhotos.FilesInFolder());
    }

    [Fact]
    public async Task A_shot_that_cannot_be_written_still_has_its_jpeg_and_says_it_was_not_written()
    {
        // Puts a plain file where the folder belongs, so nothing can be written beneath that path.
        File.WriteAllBytes(PhotoFolder.FolderPath, [1]);
        using var shot = PhotoShot.Take(_camera, 108, 192);

        var saved = await shot.SaveAsync("Photo01062026120000.jpg");

        Assert.False(saved.IsWritten);
        // Encoding must not depend on the write: the caller still gets the picture to show, and
        // the failure is reported through IsWritten and the error log.
        Assert.NotEmpty(saved.Jpeg);
        Assert.NotEmpty(_folder.Errors);
    }

    [Fact]
    public async Task A_host_drawing_in_parts_draws_nothing_as_the_shot_is_taken_then_a_part_a_call_and_the_rest_before_the_save()
    {
        var host = new ThreePartPictures();
        _world.Rendering.PictureRenderer = host;
        using var shot = PhotoShot.Take(_camera, 108, 192);

        Assert.Equal(0, host.PartsDrawn);
        Assert.True(shot.NeedsDrawing);
        // One call draws one part; false means that more remain, here two of the three.
        Assert.False(shot.ContinueDrawing());
        Assert.Equal(1, host.PartsDrawn);

        // Saving has to finish the two remaining parts before it encodes, or the JPEG would lack
        // the green that arrives with the third.
        var saved = await shot.SaveAsync("Photo01062026120000.jpg");

        Assert.Equal(3, host.PartsDrawn);
        Assert.False(shot.NeedsDrawing);
        // Once everything is drawn, a further call returns true and has nothing left to do.
        Assert.True(shot.ContinueDrawing());
        using var photo = SKBitmap.Decode(saved.Jpeg);
        Assert.True(photo.GetPixel(54, 96).Green > 200);
    }

    public void Dispose()
    {
        _screenTarget.Dispose();
        _folder.Dispose();
    }
}

/// <summary>A host that paints the whole picture green in its last of three parts.</summary>
internal sealed class ThreePartPictures : IPictureRenderer
{
    /// <summary>
    /// Kept on the host rather than on the drawing, so the test can read it; two drawings started
    /// from one host would share the count.
    /// </summary>
    public int PartsDrawn { get; private set; }

    public IPictureDrawing Start(DrawList list, Texture target) => new Drawing(this, target);

    private sealed class Drawing(ThreePartPictures owner, Texture target) : IPictureDrawing
    {
        public bool Continue()
        {
            // The first comparison stops the count at 3, so the target is painted once, on the
            // step from 2 to 3, however often Continue is called.
            if (owner.PartsDrawn < 3 && ++owner.PartsDrawn == 3)
            {
                target.Bitmap.Erase(SKColors.Lime);
                target.MarkChanged();
            }

            return owner.PartsDrawn == 3;
        }
    }
}
