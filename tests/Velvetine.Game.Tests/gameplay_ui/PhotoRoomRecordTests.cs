/*
 * Takes photos along four routes through the salon and the photo room, then reads the look record
 * back out of the JPEG file and compares its salon room with the room as it stood just before the
 * capture. The visit's own look and save file are checked beside it, since they must carry the
 * chosen backdrop but no room. A last test covers the JSON form alone, with a partial room and
 * with none. The order matters in the route test: the expected values are read from the live scene
 * before the capture starts.
 */
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>What a photo's record says stood behind her: the salon room, as it stood, for a photo taken straight from the salon.</summary>
public sealed class PhotoRoomRecordTests
{
    /// <summary>
    /// These strings select the branches in the test below, so a changed label must be changed
    /// there too, or its setup is silently skipped.
    /// </summary>
    public static TheoryData<string> Shots => ["straight from the salon", "from the salon in the christmas theme", "from the salon after the photo room", "in the photo room"];

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_photo_keeps_the_salon_room_behind_her_only_where_no_background_of_hers_showed(string shot)
    {
        using var visit = new CaptureVisit();
        if (shot == "from the salon in the christmas theme")
        {
            // The flag and the theme id are set on the profile first, because ChangeBG is what
            // applies them to the room.
            visit.Profile.isShowThemeXmas = true;
            visit.Profile.themeId = XmasDecor.ThemeOn;
            visit.Salon.ChangeBG();
        }

        Spray(visit.Session);
        if (shot is "from the salon after the photo room" or "in the photo room")
        {
            visit.ToPhotoRoom();
            visit.ChooseBackground(2);
        }

        if (shot == "from the salon after the photo room")
        {
            // Back from a photo before that background to styling, the palette's pages turned and the room slid with them.
            visit.Capture(dontAskAgain: true);
            visit.ToShot();
            visit.WaitForPhoto();
            visit.Session.StepSeconds(1f);
            visit.Session.Click("btnBack");
            visit.Session.StepSeconds(1.2f);
        }

        // Taken before the capture, so that the photo's record is compared with the visit as it
        // stood and not with anything the capture changed.
        var visitLook = VisitLook.Capture(visit.Salon)!;
        var room = visit.Salon.BG!;
        // The room's sprite index and x are read live, since turning the palette's pages may have
        // slid the room. A photo taken in the photo room expects no room at all.
        var expected = shot == "in the photo room"
            ? null
            : new SalonRoomLook(visit.Salon.bgList.IndexOf(room.Sprite!), room.Transform.Position.X);
        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();

        var look = PhotoLookRecord.Read(File.ReadAllBytes(PhotoFolder.PathOf(visit.Screen.imageName)))!;
        Assert.Equal(expected, look.SalonRoom);
        // A record without a room counts as theme off here, which lets the photo room case share
        // this check.
        Assert.Equal(shot == "from the salon in the christmas theme" ? XmasDecor.ThemeOn : XmasDecor.ThemeOff, look.SalonRoom?.Theme ?? XmasDecor.ThemeOff);
        // The visit keeps its chosen background for Continue and Style again, and its file says nothing of rooms.
        Assert.Equal(visitLook.Backdrop, look.Backdrop);
        Assert.DoesNotContain("salonRoom", visitLook.ToJson(), StringComparison.Ordinal);
        Assert.DoesNotContain("salonRoom", File.ReadAllText(VisitFile.SavePath(visit.Session.World.Services)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Presses C, then drags from one unit left of the second hair entry's centre to one unit right
    /// of it. The waits let frames run between press, move and release, so the drag is seen as
    /// separate steps.
    /// </summary>
    private static void Spray(Salon.SalonSession session)
    {
        session.Key(Engine.Input.Key.C);
        var at = session.Character.hairList[1].col!.WorldBox.Center;
        session.Press(at.X - 1f, at.Y);
        session.StepSeconds(0.2f);
        session.MoveTo(at.X + 1f, at.Y);
        session.StepSeconds(0.2f);
        session.Release();
        session.StepSeconds(0.2f);
    }

    [Fact]
    public void A_record_whose_room_names_no_theme_reads_with_none_and_one_without_a_room_reads_as_before()
    {
        var look = new VisitLook { CharacterId = 1 };
        // Cuts the closing brace off the JSON, appends a room that has only an x, and closes both
        // objects: {"a":1} would become {"a":1,"salonRoom":{"x":-2.5}}.
        var withRoom = look.ToJson()[..^1] + ",\"salonRoom\":{\"x\":-2.5}}";

        Assert.Equal(new SalonRoomLook(null, -2.5f), VisitLook.FromJson(withRoom).SalonRoom);
        Assert.Null(VisitLook.FromJson(look.ToJson()).SalonRoom);
        // Comparing the text after a round trip also catches a room property written where there
        // is none.
        Assert.Equal(look.ToJson(), VisitLook.FromJson(look.ToJson()).ToJson());
    }
}
