/*
 * Drives a SalonSession with keys, presses and releases and reads the results from the salon
 * controller, the audio manager and the effects holder. A key puts a tool in hand, a press starts
 * its sound and effects, and the release stops them and marks the tool as used. Most tests press a
 * point of the backdrop, so that nothing on the character's hair or face affects the result.
 */
using Velvetine.Engine.Input;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The salon controller's press, hold and release, driven through the headless host like a player's finger.</summary>
public sealed class PointerHandlingTests
{
    /// <summary>A point of the backdrop, in the play area but on no part of the character.</summary>
    private const float BackdropX = 4.5f;

    private const float BackdropY = 8f;

    /// <summary>
    /// The loops searched for a playing sound. Checking the whole list shows that the right loop
    /// plays and that no other does, so a tool with a new loop needs an entry here.
    /// </summary>
    private static readonly string[] AllToolLoops =
    [
        SoundNames.Shampoo, SoundNames.Shower, SoundNames.HairDryer, SoundNames.Towel, SoundNames.Comb, SoundNames.Scissors,
        SoundNames.Curl, SoundNames.Braid, SoundNames.HairSpray,
    ];

    [Theory]
    [InlineData(-4.5f, true)]
    [InlineData(-4.51f, false)]
    public void A_press_at_the_play_area_limit_is_followed_one_below_is_not_and_both_releases_finish_the_tool(float y, bool followed)
    {
        using var session = new SalonSession(cameraSize: SalonSession.ExactCameraSize);
        session.Key(Key.Digit5);

        session.Press(0f, y);

        // The pointer object goes to the pressed point in both cases; only the following and the
        // comb's sound depend on the limit, which itself still counts as inside.
        Assert.Equal(y, session.Pointer.Transform.LocalPosition.Y, 4);
        Assert.Equal(followed, session.Salon._isTouch);
        Assert.Equal(followed, AudioManager.inst!.IsPlaying(SoundNames.Comb));
        session.Release();
        // The release marks the comb as used even when the press was below the limit and was never
        // followed.
        Assert.True(session.Salon.itemUsed[ItemUsedIndex.Comb]);
        Assert.False(session.Pointer.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { Key.Digit1 }, new[] { ItemUsedIndex.Shampoo })]
    [InlineData(new[] { Key.Digit1, Key.Digit1 }, new[] { ItemUsedIndex.Shampoo })]
    [InlineData(new[] { Key.Digit8, Key.Digit9 }, new[] { ItemUsedIndex.Crimper })]
    [InlineData(new[] { Key.Q, Key.W }, new[] { ItemUsedIndex.Curler })]
    [InlineData(new[] { Key.C, Key.C, Key.C }, new[] { ItemUsedIndex.ColorSpray })]
    [InlineData(new[] { Key.Digit0, Key.Digit7, Key.Digit6 }, new[] { ItemUsedIndex.Straightener, ItemUsedIndex.HairGrowth, ItemUsedIndex.Scissors })]
    [InlineData(new[] { Key.N }, new int[0])]
    public void Each_tap_of_a_tool_off_the_character_marks_its_entry_once_for_three_to_five_points(Key[] tools, int[] entries)
    {
        using var session = new SalonSession();

        foreach (var tool in tools)
        {
            session.Key(tool);
            session.Tap(BackdropX, BackdropY);
        }

        // The indexes come out in ascending order, so the expected entries are sorted to match,
        // whatever order the tools were used in.
        var marked = Enumerable.Range(0, GameController.ItemUsedCount).Where(i => session.Salon.itemUsed[i]).ToArray();
        Assert.Equal(entries.Order(), marked);
        // Points are counted per entry and not per tap: three different tools add 9 to 15, while
        // three colour sprays share one entry and add 3 to 5 in all. With no tool in hand the
        // score stays at its minimum.
        Assert.InRange(session.Salon.pictureScore, Define.minScore + (3 * entries.Length), Define.minScore + (5 * entries.Length));
    }

    [Theory]
    [InlineData(Key.Digit1, SoundNames.Shampoo)]
    [InlineData(Key.Digit2, SoundNames.Shower)]
    [InlineData(Key.Digit3, SoundNames.Towel)]
    [InlineData(Key.Digit4, SoundNames.HairDryer)]
    [InlineData(Key.Digit5, SoundNames.Comb)]
    [InlineData(Key.Digit6, SoundNames.Scissors)]
    [InlineData(Key.Digit7, null)]
    [InlineData(Key.Digit8, SoundNames.Curl)]
    [InlineData(Key.Digit9, SoundNames.Curl)]
    [InlineData(Key.Digit0, SoundNames.Curl)]
    [InlineData(Key.Q, SoundNames.Braid)]
    [InlineData(Key.W, SoundNames.Braid)]
    [InlineData(Key.C, SoundNames.HairSpray)]
    [InlineData(Key.N, null)]
    public void A_press_starts_the_tools_loop_and_shows_replay_and_the_release_stops_the_loop(Key tool, string? sound)
    {
        using var session = new SalonSession();
        session.Key(tool);

        session.Press(BackdropX, BackdropY);

        var playing = AllToolLoops.Where(AudioManager.inst!.IsPlaying).ToArray();
        // A tool without a loop, and an empty hand, must leave the whole list silent.
        Assert.Equal(sound is null ? [] : [sound], playing);
        // The replay button depends on a tool being in hand and not on a sound, so the silent tool
        // of key 7 shows it too.
        Assert.Equal(session.Salon._typeChoice != ITEM_TYPE.NULL, session.Find("btnReplay").ActiveSelf);
        Assert.Equal(tool == Key.Digit2, session.Salon._effectleHolder!.waterParticleHandle!.IsPlaying);
        session.Release();
        Assert.DoesNotContain(AllToolLoops, AudioManager.inst.IsPlaying);
    }

    /// <summary>The growth tonic and the shaping tools spray white; a colour spray sprays its own colour.</summary>
    [Theory]
    [InlineData(new[] { Key.Digit7 }, -1)]
    [InlineData(new[] { Key.Q }, -1)]
    [InlineData(new[] { Key.C }, 0)]
    [InlineData(new[] { Key.C, Key.C, Key.C, Key.C, Key.C, Key.C, Key.C, Key.C, Key.C, Key.C, Key.C, Key.C }, 11)]
    public void A_held_spray_plays_in_its_colour_with_the_sparkle_until_the_release(Key[] tools, int colour)
    {
        using var session = new SalonSession();
        foreach (var tool in tools)
        {
            session.Key(tool);
        }

        session.Press(BackdropX, BackdropY);
        session.Step(2);

        var effects = session.Salon._effectleHolder!;
        // A negative colour in the table means white. The first press of C selects colour 0, so
        // twelve presses select index 11.
        var expected = colour < 0 ? ColorRgba.White : GameReference.instance!.sprayColorList[colour];
        Assert.True(effects.growthParticleHandle!.IsPlaying);
        Assert.Equal(expected, effects.growthParticleHandle.StartColor);
        Assert.True(effects.touchParticleHandle!.IsPlaying);
        Assert.Equal(session.Pointer.Transform.Position, effects.Transform.Position);
        session.Release();
        Assert.False(effects.growthParticleHandle.IsPlaying);
        Assert.False(effects.touchParticleHandle.IsPlaying);
    }

    [Fact]
    public void Holding_the_scissors_past_the_countdown_off_the_hair_restarts_it()
    {
        using var session = new SalonSession();
        session.Key(Key.Digit6);
        session.Press(BackdropX, BackdropY);
        session.Step(9);
        // The press itself ran one frame and nine more followed, so ten frames have been taken off
        // the countdown.
        Assert.Equal(GameController.HairDropCountdown - (10 * SalonSession.Frame), session.Salon.timeExit, 4);

        session.Step(10);

        // Without a restart the value would now be 20 frames below the full countdown. Being at
        // most two and a half frames below it shows that it began again shortly before.
        Assert.InRange(session.Salon.timeExit, GameController.HairDropCountdown - (2.5f * SalonSession.Frame), GameController.HairDropCountdown);
    }

    [Fact]
    public void Number_keys_and_letters_put_the_tools_in_hand_and_C_goes_round_the_twelve_sprays()
    {
        using var session = new SalonSession();
        var chosen = new List<ITEM_TYPE>();
        // N comes last and empties the hand, so the first C below starts from no tool and gives
        // color_0.
        foreach (var key in new[] { Key.Digit1, Key.Digit0, Key.Q, Key.W, Key.N })
        {
            session.Key(key);
            chosen.Add(session.Salon._typeChoice);
        }

        // Thirteen presses are one more than there are sprays, so the last one must come round to
        // color_0 again.
        for (var i = 0; i < 13; i++)
        {
            session.Key(Key.C);
            chosen.Add(session.Salon._typeChoice);
        }

        // Adding i to color_0 relies on the twelve spray values following one another in
        // ITEM_TYPE.
        ITEM_TYPE[] sprays = [.. Enumerable.Range(0, 12).Select(i => ITEM_TYPE.color_0 + i), ITEM_TYPE.color_0];
        Assert.Equal([ITEM_TYPE.shampoo, ITEM_TYPE.ep_thang, ITEM_TYPE.xoan_1, ITEM_TYPE.xoan_2, ITEM_TYPE.NULL, .. sprays], chosen);
    }
}
