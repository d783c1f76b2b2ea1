using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>
/// What the photo holds, read from the pixels of the JPEG file the capture writes. The backdrop is one plain colour
/// here, so that whatever is not the character shows up against it.
/// </summary>
public sealed class PhotoPictureTests
{
    private static readonly SKColor Backdrop = new(20, 160, 220);

    // JPEG at quality 75 keeps a plain area within a few levels; a firework, the emoji or the room is far off.
    private const int Tolerance = 24;

    /// <summary>Areas of the photo, as shares of its width and height, that lie clear of the character.</summary>
    public static TheoryData<string, float, float, float, float> ClearAreas => new()
    {
        { "the top band, where the fireworks burst", 0f, 0f, 1f, 0.12f },
        { "the top right, where the emoji cheers", 0.78f, 0f, 1f, 0.24f },
        { "the left edge", 0f, 0f, 0.03f, 1f },
        { "the right edge", 0.97f, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(ClearAreas))]
    public void The_photo_holds_the_character_on_her_backdrop_and_nothing_of_the_cheer_or_the_room(string area, float left, float top, float right, float bottom)
    {
        using var visit = new CaptureVisit();
        visit.ToPhotoRoom();
        using var plain = new Texture(8, 16, "plain");
        plain.Bitmap.Erase(Backdrop);
        plain.MarkChanged();
        visit.Salon.character!.bgCaptureController!._backgroundSprite!.Sprite = Sprite.Whole(plain, "plain", pixelsPerUnit: 0.5f);

        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();

        using var photo = SKBitmap.Decode(File.ReadAllBytes(PhotoFolder.PathOf(visit.Screen.imageName)));
        var width = photo.Width;
        var height = photo.Height;
        var off = 0;
        for (var y = (int)(top * height); y < (int)(bottom * height); y += 4)
        {
            for (var x = (int)(left * width); x < Math.Min(width, (int)(right * width)); x += 2)
            {
                var pixel = photo.GetPixel(x, y);
                if (Math.Abs(pixel.Red - Backdrop.Red) > Tolerance || Math.Abs(pixel.Green - Backdrop.Green) > Tolerance || Math.Abs(pixel.Blue - Backdrop.Blue) > Tolerance)
                {
                    off++;
                }
            }
        }

        Assert.True(off == 0, $"{off} pixels of {area} are not the backdrop.");
    }

    [Fact]
    public void The_photo_result_shows_the_character_only_inside_the_frame_and_the_room_around_it()
    {
        using var visit = new CaptureVisit();
        visit.ToPhotoRoom();
        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();
        visit.Session.Step();
        using var result = visit.Session.Screenshot();

        visit.Salon.characterNode!.SetActive(false);
        visit.Session.Step();
        using var roomAlone = visit.Session.Screenshot();

        // Below the frame, between the download and next buttons, where her body went on before.
        var differing = 0;
        for (var y = (int)(0.88f * result.Height); y < result.Height; y += 2)
        {
            for (var x = (int)(0.42f * result.Width); x < (int)(0.58f * result.Width); x += 2)
            {
                differing += result.GetPixel(x, y) == roomAlone.GetPixel(x, y) ? 0 : 1;
            }
        }

        Assert.Equal(0, differing);
    }
}
