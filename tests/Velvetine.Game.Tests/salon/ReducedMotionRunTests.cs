/*
 * Plays the real game and measures how long and how far things move, with the reduced motion
 * preference off and on. Animations supplies each animation name with both settings, and Measure
 * starts the named animation and samples one value of it on every frame. The full-motion rows
 * guard the measurement itself, since a reading that missed the animation would make the reduced
 * rows pass for nothing. The last test flips the setting with its button and reads the stored
 * choice back.
 */
using Velvetine.Engine.Animation;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Engine.UI;
using Velvetine.Game.Palette;
using Velvetine.Game.Screens;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The real game with reduced motion off and on: what moves on screen, for how long and how far.</summary>
public sealed class ReducedMotionRunTests
{
    private const float OneFrame = SalonSession.Frame;

    public static TheoryData<string, bool> Animations()
    {
        var cases = new TheoryData<string, bool>();
        // These names select the branch in Measure, whose default branch handles the photo flash.
        // A new name needs its own case there, or it would measure the flash instead.
        foreach (var animation in new[] { "page slide", "popup opens", "character sways with the page", "tool wiggles", "photo flash" })
        {
            cases.Add(animation, false);
            cases.Add(animation, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void With_reduced_motion_nothing_moves_longer_than_the_limit_sways_or_flashes(string animation, bool reduced)
    {
        // The preference is written before the game starts, because the start is when the stored
        // choice is read. The real character is used instead of the mannequin, as its sway is one
        // of the things measured.
        using var session = new SalonSession(mannequin: false, beforeStart: world => ChooseReducedMotion(world, reduced));
        Assert.Equal(reduced, session.World.Motion.IsReduced);

        var (seconds, amplitude) = Measure(session, animation);

        if (reduced)
        {
            // Changes are only seen on whole frames, so a move that lasts exactly the limit may be
            // measured one frame longer.
            Assert.InRange(seconds, 0f, ReducedMotion.LongestMoveSeconds + OneFrame);
            // Pages and popups may still move, as long as they finish within the limit; the other
            // animations must not move at all.
            if (animation is not ("page slide" or "popup opens"))
            {
                Assert.Equal(0f, amplitude);
            }
        }
        else
        {
            // The measure sees the animation when it plays in full.
            Assert.True(seconds > ReducedMotion.LongestMoveSeconds + OneFrame && amplitude > 0f, $"{animation}: {seconds} s, {amplitude}");
        }
    }

    [Fact]
    public void The_switch_turns_motion_down_at_once_and_the_next_start_reads_the_choice_from_the_file()
    {
        using var session = new SalonSession();
        Assert.False(session.World.Motion.IsReduced);
        // The popup is switched on directly and given 30 frames before its button is clicked.
        GameManager.instance!.uiController!.popupSetting!.SceneObject.SetActive(true);
        session.Step(30);

        session.Click("btnReducedMotion");

        Assert.True(session.World.Motion.IsReduced);
        Assert.Equal(PopupSetting.ReducedMotionOnWord, session.Find("btnReducedMotion").FindChild("Label")!.GetComponent<Text>()!.Value);
        // A new store over the same data folder has to load the saved file, as the next start
        // would, so it shows that the click saved the choice and did not only change it in memory.
        var nextStart = new PreferenceStore(session.World.Services.DataFolder);
        Assert.Equal(1, nextStart.GetInt(ReducedMotion.PreferenceKey));

        session.Click("btnReducedMotion");

        Assert.False(session.World.Motion.IsReduced);
        Assert.Equal(0, new PreferenceStore(session.World.Services.DataFolder).GetInt(ReducedMotion.PreferenceKey));
    }

    private static void ChooseReducedMotion(World world, bool reduced) =>
        PreferenceStore.Of(world.Services).SetInt(ReducedMotion.PreferenceKey, reduced ? 1 : 0);

    /// <summary>Starts the animation, then follows one value of it for two seconds: when it last changed, and how far it strayed from its first value.</summary>
    private static (float Seconds, float Amplitude) Measure(SalonSession session, string animation)
    {
        Func<float> read;
        switch (animation)
        {
            case "page slide":
                read = () => PageSwiper.Instance!.Transform.LocalPosition.X;
                session.Click("btnNext");
                break;
            case "popup opens":
                read = () => session.Find("popupWarning").FindChild("_panel")!.Transform.LocalScale.X;
                session.Click("btnHome");
                break;
            case "character sways with the page":
                read = () => session.Salon.characterNode!.Transform.LocalRotation;
                session.Click("btnNext");
                break;
            case "tool wiggles":
                read = () => session.Find("item_comb").FindChild("spr")!.Transform.LocalRotation;
                session.Click("item_comb");
                break;
            default:
                ToPhotoRoom(session);
                // The flash is either on or off, so it is read as 1 or 0 and one switch during the
                // measurement gives an amplitude of 1.
                read = () => session.Find("flashCapture").ActiveInHierarchy ? 1f : 0f;
                session.Click("btnCapture");
                // The capture may first ask for confirmation. When the warning is showing, it gets
                // 0.4 s before its confirm button is clicked.
                if (GameManager.instance!.uiController!.popupWarning is { SceneObject.ActiveSelf: true })
                {
                    session.StepSeconds(0.4f);
                    session.Click("btnConfirm");
                }

                break;
        }

        // The first value is taken after the click, so the amplitude is the distance from there
        // and not from the state before the animation began.
        var first = read();
        var previous = first;
        var lastChange = 0f;
        var amplitude = 0f;
        for (var frame = 1; frame <= 120; frame++)
        {
            session.Step();
            var value = read();
            // An exact comparison, so even the smallest change counts as movement. If the last one
            // comes in frame 18, the duration is 18 frames, and with no change it stays 0.
            if (value != previous)
            {
                lastChange = frame * OneFrame;
            }

            amplitude = MathF.Max(amplitude, MathF.Abs(value - first));
            previous = value;
        }

        return (lastChange, amplitude);
    }

    /// <summary>
    /// Clicks once fewer than there are pages to get from the first to the last, then presses the
    /// done button. The wait after each click lets the slide finish before the next one.
    /// </summary>
    private static void ToPhotoRoom(SalonSession session)
    {
        for (var page = 1; page < PageSwiper.Instance!.totalPages; page++)
        {
            session.Click("btnNext");
            session.StepSeconds(1.2f);
        }

        session.Click("btnDone");
        session.StepSeconds(1.1f);
    }
}
