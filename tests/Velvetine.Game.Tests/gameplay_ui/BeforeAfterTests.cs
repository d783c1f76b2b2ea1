/*
 * Checks the result screen's comparison control, by button and by the B key, against looks
 * captured from the salon. Each test styles the visit so that it differs from the arrival, takes a
 * photo and compares VisitLook captures around the moment before is shown. Strands are expected
 * from the arrival while score, backdrop and used tools stay those of the styled look. The last
 * test takes two photos in separate visits and compares their bytes, one of them with before
 * showing during the write.
 */
using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>The photo result's before and after: the arrival look while held, the styled look back exactly, and nothing recorded.</summary>
public sealed class BeforeAfterTests
{
    [Fact]
    public void Holding_the_control_shows_the_arrival_look_and_letting_go_puts_the_styled_look_back_exactly()
    {
        using var visit = new CaptureVisit();
        // Must come ahead of Style, since it is the reference for what before shows.
        var arrival = VisitLook.Capture(visit.Salon)!;
        Style(visit);
        ToResult(visit);
        var after = VisitLook.Capture(visit.Salon)!;
        Assert.False(arrival.LooksLike(after));
        // The undo count and the visit file's text are noted before the hold, so that anything
        // recorded by showing before would turn up as a difference afterwards.
        var undoable = visit.Salon.History.UndoCount;
        var visitFile = VisitFileText(visit);

        visit.Session.PressOn(nameof(GamePlayUIController.btnBeforeAfter));
        Assert.True(visit.Screen.IsShowingBefore);
        var before = VisitLook.Capture(visit.Salon)!;
        Assert.Equal(arrival.Strands, before.Strands);
        // The arrival's strands are shown within the styled visit: score, backdrop and used tools
        // are still those of the result.
        Assert.Equal((after.Score, after.Backdrop), (before.Score, before.Backdrop));
        Assert.Equal(after.Used, before.Used);
        Assert.Empty(before.Worn);

        visit.Session.StepSeconds(0.5f);
        visit.Session.Release();
        Assert.False(visit.Screen.IsShowingBefore);
        // JSON text is compared here instead of LooksLike, so any difference in a serialised value
        // fails, however small.
        Assert.Equal(after.ToJson(), VisitLook.Capture(visit.Salon)!.ToJson());
        Assert.Equal(undoable, visit.Salon.History.UndoCount);
        Assert.Equal(0, visit.Salon.History.RedoCount);
        Assert.Equal(visitFile, VisitFileText(visit));
    }

    [Fact]
    public void B_held_shows_the_arrival_look_and_letting_it_go_puts_the_styled_one_back_exactly_but_only_on_the_photo_result()
    {
        using var visit = new CaptureVisit();
        var arrival = VisitLook.Capture(visit.Salon)!;
        Style(visit);
        var styled = VisitLook.Capture(visit.Salon)!;
        // Outside the result the key must do nothing, neither switching the flag nor touching the
        // look.
        visit.Session.Key(Key.B);
        Assert.False(visit.Screen.IsShowingBefore);
        Assert.True(styled.LooksLike(VisitLook.Capture(visit.Salon)!));

        ToResult(visit);
        var after = VisitLook.Capture(visit.Salon)!;
        visit.Session.KeyDown(Key.B);
        visit.Session.StepSeconds(0.5f);
        Assert.True(visit.Screen.IsShowingBefore);
        Assert.Equal(arrival.Strands, VisitLook.Capture(visit.Salon)!.Strands);
        visit.Session.KeyUp(Key.B);
        Assert.False(visit.Screen.IsShowingBefore);
        Assert.Equal(after.ToJson(), VisitLook.Capture(visit.Salon)!.ToJson());
    }

    [Fact]
    public void A_tap_of_B_shows_the_arrival_look_for_its_frame_only()
    {
        using var visit = new CaptureVisit();
        Style(visit);
        ToResult(visit);
        var after = VisitLook.Capture(visit.Salon)!;

        // The key goes down and up with no further step here, so before still shows at the first
        // check and ends with the next Step.
        visit.Session.Key(Key.B);
        Assert.True(visit.Screen.IsShowingBefore);
        visit.Session.Step();

        Assert.False(visit.Screen.IsShowingBefore);
        Assert.Equal(after.ToJson(), VisitLook.Capture(visit.Salon)!.ToJson());
    }

    [Fact]
    public void Leaving_the_result_while_before_shows_goes_back_to_styling_with_the_styled_look()
    {
        using var visit = new CaptureVisit();
        Style(visit);
        ToResult(visit);
        var after = VisitLook.Capture(visit.Salon)!;
        // The key is never let go in this test, so leaving the result has to end the before state
        // by itself.
        visit.Session.KeyDown(Key.B);

        visit.Session.Click(nameof(GamePlayUIController.btnBack));

        Assert.False(visit.Screen.IsShowingBefore);
        Assert.False(visit.IsShown(nameof(GamePlayUIController.btnBeforeAfter)));
        Assert.True(after.LooksLike(VisitLook.Capture(visit.Salon)!));
    }

    [Fact]
    public void The_photo_file_is_the_same_whether_or_not_before_was_shown_while_it_was_written()
    {
        // Compares whole files byte for byte, so a single strand drawn from the arrival look would
        // make them differ.
        Assert.Equal(PhotoOfAVisit(lookBefore: false), PhotoOfAVisit(lookBefore: true));
    }

    private static byte[] PhotoOfAVisit(bool lookBefore)
    {
        using var visit = new CaptureVisit();
        Style(visit);
        visit.Profile.isShowCameraWarning = false;
        visit.Capture();
        visit.ToShot();
        // The button appears with the result, ahead of WaitForPhoto, so B can go down while the
        // file is still being made.
        visit.StepUntil(() => visit.IsShown(nameof(GamePlayUIController.btnBeforeAfter)));
        if (lookBefore)
        {
            visit.Session.KeyDown(Key.B);
            Assert.True(visit.Screen.IsShowingBefore);
        }

        visit.WaitForPhoto();
        // Let go only after the photo is complete; an earlier release would leave part of the
        // writing uncovered.
        if (lookBefore)
        {
            visit.Session.KeyUp(Key.B);
        }

        return File.ReadAllBytes(PhotoFolder.PathOf(Assert.Single(PhotoFolder.ListNames())));
    }

    /// <summary>A cut, a spray and a hat: strands, colour and an accessory all differ from the arrival.</summary>
    private static void Style(CaptureVisit visit)
    {
        var session = visit.Session;
        session.Key(Key.Digit6);
        Stroke(session, session.Character.hairList[0].col!.WorldBox.Center);
        var colour = session.Character.hairList[1]._hairColor;
        // Steps through the colours until the choice differs from the strand's present one, as
        // spraying the same colour would change nothing. Subtracting color_0 turns the item type
        // into a colour index: with hair colour 3 and color_3 chosen, 3 equals 3 and C is pressed
        // again. The do form presses C at least once, so a colour is chosen before the comparison.
        do
        {
            session.Key(Key.C);
        }
        while (session.Salon._typeChoice - ITEM_TYPE.color_0 == colour);

        Stroke(session, session.Character.hairList[1].col!.WorldBox.Center);
        session.Key(Key.N);
        session.DragIconTo(new AccessoryIcons(session.World).Add(ACCESSORIES_TYPE.hat, 17), 0f, 6f);
        session.StepSeconds(0.2f);
    }

    /// <summary>
    /// Holds the press for 0.4 seconds before moving, then lets the release play out, so that the
    /// next key meets a finished stroke.
    /// </summary>
    private static void Stroke(SalonSession session, Vector2 at)
    {
        session.Press(at.X, at.Y);
        session.StepSeconds(0.4f);
        session.MoveTo(at.X + 0.2f, at.Y);
        session.Release();
        session.StepSeconds(0.2f);
    }

    private static void ToResult(CaptureVisit visit)
    {
        // With the warning off, Capture goes straight to the photo and needs no answer to the
        // popup.
        visit.Profile.isShowCameraWarning = false;
        visit.Capture();
        visit.ToShot();
        visit.WaitForPhoto();
        Assert.True(visit.IsShown(nameof(GamePlayUIController.btnBeforeAfter)));
    }

    /// <summary>
    /// Gives null when no visit file exists, so a file that first appears during the hold counts as
    /// a change too.
    /// </summary>
    private static string? VisitFileText(CaptureVisit visit) =>
        File.Exists(VisitFile.SavePath(visit.Salon.Services)) ? File.ReadAllText(VisitFile.SavePath(visit.Salon.Services)) : null;
}
