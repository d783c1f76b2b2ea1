/*
 * Runs the capture from the done button to the photo file and checks screen, salon, events and
 * disk along the way. The long first test takes two photos in one visit and then moves to the next
 * character, so its later steps depend on the state left by the earlier ones. The theories cover
 * the limits: gallery size, free disk space, the completed level events and the score bands. The
 * remaining tests cover the selfie's face and a photo that cannot be written. WaitForPhoto comes
 * before the file or the save's outcome is checked.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Velvetine.Engine.Physics;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Effects;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>The capture in the running game: from the palette's done button to a scored photo file and on.</summary>
public sealed partial class CaptureRunTests
{
    [Fact]
    public void A_visit_ends_with_a_scored_photo_on_disk_and_goes_back_to_styling_and_on_to_the_next_character()
    {
        using var visit = new CaptureVisit();
        var screen = visit.Screen;
        visit.ToPhotoRoom();
        visit.ChooseBackground(2);
        Assert.True(visit.Salon.itemUsed[ItemUsedIndex.Background]);

        visit.Capture(dontAskAgain: true);
        Assert.False(visit.IsShown("btnHome") || visit.IsShown("btnCapture"));
        // At 1.55 seconds the flash and frame are still up; 0.3 seconds later they are gone and
        // the result's buttons have taken their place.
        visit.Session.StepSeconds(1.55f);
        Assert.True(visit.IsShown("flashCapture") && visit.IsShown("captureFrame"));
        visit.Session.StepSeconds(0.3f);

        Assert.True(visit.IsShown("btnBack") && visit.IsShown("btnGallery"));
        Assert.False(visit.IsShown("flashCapture") || visit.IsShown("captureFrame") || visit.IsShown("changeBgHolder"));
        Assert.True(visit.Salon.character!.imageCapture!.ActiveSelf);
        Assert.False(visit.Salon.IsStart || visit.Salon.chair!.ActiveSelf);
        Assert.True(visit.Salon.character.bgCaptureController!._maskCapture!.ActiveSelf);
        visit.WaitForPhoto();

        var score = visit.Salon.pictureScore;
        // The expected score is the minimum plus a bonus that lies between two bounds, so a range
        // is checked and not a fixed number.
        Assert.InRange(score, Define.minScore + PhotoScore.MinBonus, Define.minScore + PhotoScore.MaxBonus);
        var name = Assert.Single(PhotoFolder.ListNames());
        Assert.Matches(PhotoName(), name);
        Assert.Equal(screen.imageName, name);
        var bytes = File.ReadAllBytes(PhotoFolder.PathOf(name));
        // The bytes held by the screen and those on disk must be the same photo.
        Assert.Equal(screen.imageBytes, bytes);
        using (var photo = SKBitmap.Decode(bytes))
        {
            Assert.Equal((1080, 1920), (photo.Width, photo.Height));
        }

        Assert.True(visit.IsShown("btnPlayEnd"));
        // The filter drops unrelated events, and the list fixes the order of the rest. Background
        // index 2 is reported as 3, as the event counts from one.
        Assert.Equal(
            ["ev_done_click", "ev_tool_background_3", "ev_camera_click", EventNames.CameraScore(score)!],
            visit.Events.Where(e => e is "ev_done_click" or "ev_camera_click" || e.StartsWith("ev_tool_background_", StringComparison.Ordinal) || e.StartsWith("ev_camera_", StringComparison.Ordinal)));
        Assert.Equal(1, visit.Flags.TotalLevelPassed);
        // Lets the counting run out, so the label is read at its final value.
        visit.Session.StepSeconds(2f);
        var label = screen._spawnScore!.GetComponent<ScorePictureController>()!.score!;
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        Assert.Equal(PhotoScore.ColorOf(score), label.Color);

        visit.Session.Click("btnBack");
        Assert.True(visit.IsShown("btnHome") && visit.IsShown("btnCapture"));
        Assert.Null(screen._spawnScore);
        Assert.False(visit.Salon.fireWork!.ActiveSelf || visit.Salon._effectleHolder!.emoji!.ActiveSelf);
        Assert.False(visit.IsShown("btnBack") || visit.IsShown("btnPlayEnd"));
        Assert.False(visit.Salon.character.imageCapture.ActiveSelf);
        Assert.True(visit.Salon.IsStart);
        Assert.Equal(System.Numerics.Vector3.Zero, visit.Salon.characterNode!.Transform.LocalPosition);

        // Done again: the photo room shows the background in its own form, not the photo's.
        visit.Session.Click("btnDone");
        var background = visit.Salon.character.bgCaptureController;
        Assert.True(background._maskPhotoRoom!.ActiveSelf);
        Assert.False(background._maskCapture.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, background._background!.LocalScale);

        // The box ticked the first time: the second photo is taken without the question.
        visit.Capture();
        visit.ToShot();
        visit.WaitForPhoto();
        Assert.Equal(2, PhotoFolder.ListNames().Count);
        // Counts captures, so the second photo of the same visit raises it again.
        Assert.Equal(2, visit.Flags.TotalLevelPassed);

        var previous = visit.Salon.charIDChoice;
        visit.Session.Click("btnPlayEnd");
        var next = visit.Salon.charIDChoice;
        Assert.NotEqual(previous, next);
        Assert.DoesNotContain(next, Configs.LIST_DE_ACTIVE_CHARACTER);
        Assert.InRange(next, NextCharacterDraw.FirstId, NextCharacterDraw.LastId);
        // The next character starts from the minimum score, with nothing carried over from the
        // photo before.
        Assert.Equal(Define.minScore, visit.Salon.pictureScore);
        Assert.True(visit.IsShown("btnHome") && visit.IsShown("btnCapture"));
        Assert.False(visit.IsShown("btnBack") || visit.IsShown("btnPlayEnd"));
        Assert.Null(screen._spawnScore);
        // The order matters here: the click is reported first, then the choice of character, then
        // the start of its level.
        Assert.Equal(["ev_next_click", EventNames.ChooseCharacter(next), EventNames.StartLevel(next)], visit.Events.TakeLast(3));
    }

    /// <summary>
    /// The two rows sit on either side of the limit. With 29 photos the capture adds the 30th; with
    /// 30 it is refused and nothing is added, so both end at MaxPhotos.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_29th_photo_is_taken_and_a_full_gallery_of_30_refuses_the_capture(int photos, bool taken)
    {
        using var visit = new CaptureVisit();
        // The index supplies the first two digits, which keeps the names distinct: index 7 gives
        // Photo07012026120000.jpg, in the same fourteen-digit form as a real photo.
        TestPhotos.Put([.. Enumerable.Range(0, photos).Select(i => $"Photo{i:D2}012026120000.jpg")]);
        visit.Profile.isShowCameraWarning = false;

        visit.Capture();
        visit.ToShot();

        Assert.Equal(taken, visit.Events.Contains("ev_camera_click"));
        Assert.Equal(!taken, visit.Events.Contains("ev_gallery_full"));
        Assert.Equal(!taken, visit.IsShown("fullGalleryNoti"));
        Assert.Equal(!taken, visit.IsShown("btnCapture") && visit.IsShown("btnHome"));
        Assert.Equal(taken ? 1 : 0, visit.Flags.TotalLevelPassed);
        // A refused capture starts no save, so there is nothing to wait for.
        if (taken)
        {
            visit.WaitForPhoto();
        }

        Assert.Equal(PhotoFolder.MaxPhotos, PhotoFolder.ListNames().Count);
    }

    /// <summary>
    /// The limit itself is refused: 250 fails and 251 passes. Null stands for a drive whose free
    /// space could not be read, which does not block the capture.
    /// </summary>
    [Theory]
    [InlineData(250L, false)]
    [InlineData(251L, true)]
    [InlineData(null, true)]
    public void A_drive_with_250_megabytes_or_less_refuses_the_capture_and_an_unknown_one_lets_it_try(long? freeMegabytes, bool taken)
    {
        using var visit = new CaptureVisit(mannequin: true);
        StorageSpace.Probe = _ => freeMegabytes;
        visit.Profile.isShowCameraWarning = false;

        visit.Capture();

        Assert.Equal(taken, visit.Events.Contains("ev_camera_click"));
        Assert.Equal(!taken, visit.IsShown("notEnoughDiskNoti"));
        Assert.Equal(!taken, visit.IsShown("btnCapture"));
        // A full drive must not be reported as a full gallery.
        Assert.DoesNotContain("ev_gallery_full", visit.Events);
    }

    /// <summary>
    /// The number sent is the count after this capture: 2 before gives completed_level_3 and 9
    /// before gives completed_level_10. Counts of 1, 2 and 11 lie outside the range and send
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, "completed_level_3")]
    [InlineData(9, "completed_level_10")]
    [InlineData(10, null)]
    public void Captures_3_to_10_since_install_each_send_their_completed_level(int passedBefore, string? attribution)
    {
        using var visit = new CaptureVisit(mannequin: true);
        visit.Flags.TotalLevelPassed = passedBefore;
        // Events sent while the visit was starting are skipped by this count, so the check sees
        // those of the capture alone.
        var sentBefore = visit.AttributionEvents.Count;

        visit.Screen.CaptureFunc();

        Assert.Equal(passedBefore + 1, visit.Flags.TotalLevelPassed);
        Assert.Equal(attribution is null ? [] : [attribution], visit.AttributionEvents.Skip(sentBefore).Where(e => e.StartsWith("completed_level_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The third row separates the score from its display: 140 is shown as 100 but still counts as
    /// high for the event, the colour and the emoji.
    /// </summary>
    [Theory]
    [InlineData(58, 58, "ev_camera_50", ScoreBand.Low, EffectSprite.EmojiPleased)]
    [InlineData(75, 75, "ev_camera_80", ScoreBand.Middle, EffectSprite.Emoji)]
    [InlineData(140, 100, "ev_camera_80_higher", ScoreBand.High, EffectSprite.EmojiStarStruck)]
    public void The_score_counts_up_to_at_most_100_in_its_band_with_the_bands_emoji_and_sends_its_event(int score, int shown, string scoreEvent, ScoreBand band, EffectSprite emoji)
    {
        using var visit = new CaptureVisit();
        visit.Profile.isShowCameraWarning = false;
        visit.Salon.pictureScore = score;

        visit.Capture();
        visit.ToShot();
        var label = visit.Screen._spawnScore!.GetComponent<ScorePictureController>()!.score!;
        var seen = new List<(string Text, Engine.Rendering.ColorRgba Color)>();
        // Records text and colour before each step, so the label's starting value is included and
        // the whole count can be checked afterwards.
        for (var frame = 0; frame < 150; frame++)
        {
            seen.Add((label.Value, label.Color));
            visit.Session.Step();
        }

        visit.WaitForPhoto();
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        Assert.Equal(band switch { ScoreBand.Low => PhotoScore.LowColor, ScoreBand.Middle => PhotoScore.MiddleColor, _ => PhotoScore.HighColor }, label.Color);
        var shownEmoji = visit.Salon._effectleHolder!.emoji!;
        Assert.True(shownEmoji.ActiveSelf);
        Assert.Equal(EffectArt.Name(emoji), shownEmoji.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        // Colour follows the number on show, not the final score: on the way to 75 or 100, values
        // up to 60 are still in the low colour. Text that is not a number is passed over.
        Assert.All(seen.Where(s => int.TryParse(s.Text, out var n) && n <= 60), s => Assert.Equal(PhotoScore.LowColor, s.Color));
        Assert.Contains(scoreEvent, visit.Events);
        // Leaves out the click event, which shares the prefix, and demands exactly one score
        // event.
        Assert.Equal(1, visit.Events.Count(e => e.StartsWith("ev_camera_", StringComparison.Ordinal) && e != "ev_camera_click"));
    }

    /// <summary>
    /// The same steps run for an ordinary character and the selfie one; they differ in the click
    /// event and in whether the capture replaces the face.
    /// </summary>
    [Theory]
    [InlineData(0, "ev_camera_click", false)]
    [InlineData(GameController.SelfieCharacterId, "ev_selfie_camera_click", true)]
    public void A_selfie_visit_keeps_the_face_the_camera_gave_it(int characterId, string clickEvent, bool keepsFace)
    {
        using var visit = new CaptureVisit();
        visit.Profile.isShowCameraWarning = false;
        using var selfie = new SKBitmap(64, 80);
        selfie.Erase(SKColors.Peru);
        // The texture gets a copy of its own, because the bitmap here is disposed at the end of
        // the test.
        visit.Salon.captureTexture = new Engine.Rendering.Texture(selfie.Copy(), "selfie");
        // The old character has to go before Init brings in the new one, and the screen is set up
        // again after that to match it.
        visit.Salon.RemoveCharacter();
        visit.Salon.Init(characterId, false);
        visit.Screen.Init();
        visit.Session.Step();
        var face = visit.Salon.character!.head!.face!.face!;
        var cameraFace = GameReference.instance!.faceList[1].faceSprList[0];
        // Puts a recognisable sprite on the face, so the reference check after the capture tells
        // whether it was replaced.
        face.Sprite = cameraFace;

        visit.Capture();
        visit.Session.Step();

        Assert.Contains(clickEvent, visit.Events);
        Assert.Equal(keepsFace, ReferenceEquals(cameraFace, face.Sprite));
        visit.ToShot();
        visit.WaitForPhoto();
    }

    [Fact]
    public void A_photo_that_cannot_be_written_says_so_and_the_result_still_goes_on()
    {
        using var visit = new CaptureVisit();
        visit.Profile.isShowCameraWarning = false;
        // A plain file now sits where the photo folder belongs, so no photo can be written inside
        // it.
        File.WriteAllBytes(PhotoFolder.FolderPath, [1]);

        visit.Capture();
        visit.ToShot();
        visit.WaitForPhoto();

        Assert.True(visit.IsShown("saveFailNoti"));
        Assert.Contains(visit.Session.Folder.Errors, line => line.Contains(visit.Screen.imageName, StringComparison.Ordinal));
        Assert.True(visit.IsShown("btnPlayEnd") && visit.IsShown("btnBack"));
        // The blocking file is what remains under that name, and no temporary file is left from
        // the failed save.
        Assert.Equal(["SaveImages"], visit.Session.Folder.FileNames.Where(f => f.StartsWith("SaveImages", StringComparison.Ordinal) || f.EndsWith(".tmp", StringComparison.Ordinal)));
        visit.Session.Click("btnPlayEnd");
        Assert.True(visit.IsShown("btnCapture"));
    }

    /// <summary>
    /// Anchored at both ends, so the name must be exactly the prefix, fourteen digits and the
    /// extension.
    /// </summary>
    [GeneratedRegex(@"^Photo\d{14}\.jpg$")]
    private static partial Regex PhotoName();
}
