/*
 * Drives a SalonSession through starts, replays and the small timed moves of the salon. Tests of a
 * new visit call RemoveCharacter and then Init, while replay goes through the real button, because
 * the two differ in what they reset: a new visit puts the background back and a replay leaves it.
 * The remaining tests count frames to pin down when slides, sways and delayed calls take effect.
 */
using Velvetine.Engine.Input;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>Starting and restarting a salon visit, and the background and character moves of the palette's pages.</summary>
public sealed class VisitStartTests
{
    /// <summary>
    /// The name is "00" followed by id + 1, with no padding to a fixed width: 0 gives 001, 9 gives
    /// 0010 and 15 gives 0016. Id 100 appears unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, "start_level_001")]
    [InlineData(9, "start_level_0010")]
    [InlineData(15, "start_level_0016")]
    [InlineData(100, "start_level_100")]
    public void A_visit_start_sends_its_level_event_by_the_characters_number(int id, string expected)
    {
        using var session = new SalonSession();

        session.Salon.RemoveCharacter();
        session.Salon.Init(id, false);
        session.Step();

        // Looks at the last event only, since opening the session can have sent a start event
        // already.
        Assert.Equal(expected, session.SentEvents[^1]);
        Assert.Equal(id, session.Salon.charIDChoice);
    }

    [Fact]
    public void The_selfie_character_sits_in_a_copy_of_character_zeros_template()
    {
        using var session = new SalonSession();
        var catalog = GameReference.instance!;
        // Swapping the entry after the session has begun shows that Init looks the template up in
        // slot 0 at that moment.
        catalog.characterList[0] = Mannequin.Build(session.World);

        session.Salon.RemoveCharacter();
        session.Salon.Init(GameController.SelfieCharacterId, false);

        Assert.Same(catalog.characterList[0], session.World.Pool.TemplateOf(session.Salon.characterNode!));
    }

    [Fact]
    public void A_new_visit_starts_over_from_a_used_one_with_the_background_at_its_start_even_mid_slide()
    {
        using var session = new SalonSession();
        var salon = session.Salon;
        session.Key(Key.Digit1);
        session.Tap(4.5f, 8f);
        // Filled by hand so that the new visit has a count to clear.
        salon.dicItemUsed[ACCESSORIES_TYPE.hat] = 3;
        salon.MoveBGToLeft();
        salon.photoRoom!.SceneObject.SetActive(true);
        session.StepSeconds(1f);
        // A second slide is begun and no frame runs before the new visit, so the background is
        // still on its way when Init is called.
        salon.MoveBGToLeft();

        salon.RemoveCharacter();
        salon.Init(4, false);
        // Twice the half second a slide takes. A slide that had survived Init would have pulled
        // the background off its start by now.
        session.StepSeconds(1f);

        Assert.True(salon.IsStart);
        Assert.Equal(ITEM_TYPE.NULL, salon._typeChoice);
        Assert.Equal(Define.minScore, salon.pictureScore);
        Assert.All(salon.itemUsed, Assert.False);
        Assert.Empty(salon.dicItemUsed);
        // Position and target are both checked: a stale target would make the next page move start
        // from the wrong place.
        Assert.Equal(-2.5f, salon.BG!.Transform.Position.X);
        Assert.Equal(-2.5f, salon._bgPosX);
        Assert.False(salon.photoRoom.SceneObject.ActiveSelf);
        Assert.True(salon.chair!.ActiveSelf);
        Assert.Single(salon.characterHolder!.Children);
    }

    [Fact]
    public void Replay_restarts_the_visit_with_the_same_character_and_leaves_the_background_where_it_slid()
    {
        using var session = new SalonSession();
        var salon = session.Salon;
        session.Key(Key.Digit5);
        session.Tap(4.5f, 8f);
        // One move from the start at −2.5 ends at −2.5 + 1.7 = −0.8, the value expected after the
        // replay.
        salon.MoveBGToLeft();
        session.StepSeconds(1f);
        var firstCopy = salon.characterNode;

        // With the warning off, the click restarts the visit at once; the checks below follow
        // without a further step.
        UserData.Instance!.isShowReplayWarning = false;
        session.Click("btnReplay");

        Assert.Equal(-0.8f, salon.BG!.Transform.LocalPosition.X, 4);
        Assert.Equal(-0.8f, salon._bgPosX, 4);
        Assert.Equal(SalonSession.FirstCharacterId, salon.charIDChoice);
        Assert.Equal(Define.minScore, salon.pictureScore);
        Assert.All(salon.itemUsed, Assert.False);
        Assert.False(session.Find("btnReplay").ActiveSelf);
        Assert.Equal(["ev_restart_click", "start_level_001"], session.SentEvents.TakeLast(2));
        Assert.Same(salon.characterNode, Assert.Single(salon.characterHolder!.Children));
        // The pool hands the same copy back, so whatever the first visit added to it is still
        // there unless it was cleared or reused.
        Assert.Same(firstCopy, salon.characterNode);
        // This matters because the copy is reused: a replay that added another capture controller
        // would leave two on it.
        var background = Assert.Single(salon.characterNode!.GetComponentsInChildren<BackgroundCaptureController>());
        Assert.Same(background, salon.character!.bgCaptureController);
        Assert.False(salon.character.imageCapture!.ActiveSelf);
    }

    [Fact]
    public void A_first_start_sets_the_face_winking_and_a_replay_leaves_the_face_alone()
    {
        using var session = new SalonSession(mannequin: false);
        var salon = session.Salon;
        // The starting point for the comparison: after a first start the face's routine is
        // running.
        Assert.True(session.World.Routines.IsRunning(salon.character!.head!.face!.myCoroutine));
        session.Key(Key.Digit5);
        // Using a tool changes the face and ends that routine. The replay must neither start it
        // again nor put the face back to normal.
        session.Tap(4.5f, 8f);

        UserData.Instance!.isShowReplayWarning = false;
        session.Click("btnReplay");

        var face = salon.character!.head!.face!;
        Assert.False(session.World.Routines.IsRunning(face.myCoroutine));
        Assert.NotEqual(ACTION_TYPE.normal, face.actionType);
    }

    /// <summary>
    /// Targets count from −2.5: three lefts give −2.5 + 5.1 = 2.6; one left and two rights give
    /// −2.5 + 1.7 − 3.4 = −4.2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2.6f)]
    [InlineData(1, 2, -4.2f)]
    public void Page_moves_slide_the_background_target_by_one_point_seven_and_the_background_follows_in_half_a_second(int lefts, int rights, float target)
    {
        using var session = new SalonSession();
        var salon = session.Salon;

        // No frame runs between the moves, so each one has to add to the target and not to the
        // place the background has reached.
        for (var i = 0; i < lefts; i++)
        {
            salon.MoveBGToLeft();
        }

        for (var i = 0; i < rights; i++)
        {
            salon.MoveBGToRight();
        }

        Assert.Equal(target, salon._bgPosX, 4);
        // 15 frames are a quarter of a second, so the background must still be under way. The 16
        // below make 31, one more than the half second needs.
        session.Step(15);
        Assert.NotEqual(target, salon.BG!.Transform.LocalPosition.X, 2);
        session.Step(16);
        Assert.Equal(target, salon.BG!.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, -2f)]
    public void A_sway_leans_the_character_for_half_a_second_and_brings_it_back_in_the_next(bool right, float lean)
    {
        using var session = new SalonSession();
        var character = session.Salon.characterNode!.Transform;

        if (right)
        {
            session.Salon.AnimMoveRight();
        }
        else
        {
            session.Salon.AnimMoveLeft();
        }

        // 30 frames bring the lean to its peak.
        session.Step(30);
        Assert.Equal(lean, character.LocalRotation, 3);
        // One frame more than the half second back, so the return has surely ended.
        session.Step(31);
        Assert.Equal(0f, character.LocalRotation, 3);
    }

    [Fact]
    public void A_delayed_call_of_zero_seconds_runs_once_on_a_later_frame_and_delays_run_in_order_of_their_end()
    {
        using var session = new SalonSession();
        var calls = new List<string>();
        var manager = GameManager.instance!;

        manager.StartDelay(0f, () => calls.Add("now"));
        manager.StartDelay(0.2f, () => calls.Add("later"));
        manager.StartDelay(0.1f, () => calls.Add("soon"));
        // Even a delay of zero must not call back inside StartDelay; it waits for a frame.
        Assert.Empty(calls);

        session.Step();
        Assert.Equal(["now"], calls);
        session.StepSeconds(0.5f);
        // "later" was started before "soon" but ends at 0.2 s against 0.1 s, so the end time
        // decides. The exact list also shows that no call ran twice.
        Assert.Equal(["now", "soon", "later"], calls);
    }
}
