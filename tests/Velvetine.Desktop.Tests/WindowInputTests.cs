/*
 * Feeds PointerTracker and KeyTaps hand-made events and checks what a frame then reads from them.
 * Presses are handed out once and then gone, while held keys last until a key-up or a loss of
 * focus. Play turns a short text notation into KeyTaps calls, so each keyboard case fits in one
 * data row.
 */
using Microsoft.Xna.Framework.Input;
using Velvetine.Engine.Input;

namespace Velvetine.Desktop.Tests;

/// <summary>The window's event-fed pointer and keys, sampled once a frame.</summary>
public sealed class WindowInputTests
{
    /// <summary>
    /// Press and release both arrive before the first sample, yet that sample still reports the
    /// button down; the release shows only in the second. Otherwise a quick click would be lost
    /// between frames.
    /// </summary>
    [Fact]
    public void A_click_within_one_frame_is_down_for_that_frame_and_up_for_the_next()
    {
        var pointer = new PointerTracker();
        pointer.OnMotion(10, 20);
        pointer.OnPrimaryButton(down: true, 30, 40);
        pointer.OnPrimaryButton(down: false, 30, 40);

        Assert.Equal((new(30, 40), true), pointer.Sample());
        Assert.Equal((new(30, 40), false), pointer.Sample());
    }

    /// <summary>
    /// Of the two motions between samples only the last position, 80,501, is seen. The release
    /// brings its own position, 70,501, without a motion event.
    /// </summary>
    [Fact]
    public void A_held_button_stays_down_while_the_pointer_follows_every_motion()
    {
        var pointer = new PointerTracker();
        pointer.OnPrimaryButton(down: true, 100, 500);
        Assert.Equal((new(100, 500), true), pointer.Sample());
        pointer.OnMotion(90, 500);
        pointer.OnMotion(80, 501);
        Assert.Equal((new(80, 501), true), pointer.Sample());
        pointer.OnPrimaryButton(down: false, 70, 501);
        Assert.Equal((new(70, 501), false), pointer.Sample());
    }

    /// <summary>Events in arrival order: "+Key" down, "-Key" up, "!" the window lost focus.</summary>
    [Theory]
    [InlineData("a tap within one frame", "+D6 -D6", "Digit6")]
    [InlineData("a held key the desktop repeats", "+Q +Q +Q", "Q")]
    [InlineData("two taps of one key", "+C -C +C -C", "C C")]
    [InlineData("a key the game ignores", "+F1 -F1", "")]
    [InlineData("the undo and redo letters", "+Z -Z +Y", "Z Y")]
    [InlineData("modifier keys alone", "+LeftControl +LeftShift", "")]
    [InlineData("a key held as the window lost focus, pressed again", "+N ! +N", "N N")]
    [InlineData("the keypad beside the number row", "+NumPad1 +D2", "Digit1 Digit2")]
    public void Key_events_between_two_frames_count_each_press_once(string situation, string events, string expected)
    {
        // A repeated key-down without a key-up adds no press, so "+Q +Q +Q" gives one Q. In "+N !
        // +N" the focus loss releases N, so the next key-down is a new press.
        var taps = Play(events);

        var pressed = new List<Key>();
        taps.TakePressed(pressed);

        Assert.True(expected == string.Join(' ', pressed), $"{situation}: {string.Join(' ', pressed)}");
        pressed.Clear();
        // The second take must find nothing, or one press would act in two frames.
        taps.TakePressed(pressed);
        Assert.Empty(pressed);
    }

    /// <summary>
    /// The modifiers are fixed when an ordinary key goes down: with Control and Shift held at "+Z"
    /// they still count after all keys are up. A later "+Y" without Control replaces them with
    /// none.
    /// </summary>
    [Theory]
    [InlineData("+LeftControl +Z", KeyModifiers.Control)]
    [InlineData("+RightControl +RightShift +Z", KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData("+LeftShift +LeftAlt", KeyModifiers.Shift | KeyModifiers.Alt)]
    [InlineData("+LeftControl -LeftControl +Z", KeyModifiers.None)]
    [InlineData("+LeftControl ! +Z", KeyModifiers.None)]
    [InlineData("+LeftControl +LeftShift +Z -Z -LeftShift -LeftControl", KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData("+LeftControl +Z -LeftControl +Y", KeyModifiers.None)]
    public void The_modifiers_are_those_held_as_the_last_key_went_down_or_now_without_one(string events, KeyModifiers expected)
    {
        var taps = Play(events);

        taps.TakePressed([]);

        Assert.Equal(expected, taps.Modifiers);
    }

    [Theory]
    [InlineData("+B", "B")]
    [InlineData("+B +B +B", "B")]
    [InlineData("+B -B", "")]
    [InlineData("+B ! ", "")]
    [InlineData("+Space +NumPad1 +D1", "Space Digit1")]
    [InlineData("+LeftControl +F1", "")]
    public void The_keys_held_are_the_game_keys_down_now_once_each(string events, string expected)
    {
        // Without the trim, "+B ! " would split into an empty last step, and reading its first
        // character would throw.
        var taps = Play(events.Trim());

        var held = new List<Key>();
        taps.TakeHeld(held);

        // Sorting makes the check independent of the order in which TakeHeld lists the keys.
        Assert.Equal(expected, string.Join(' ', held.Order()));
    }

    private static KeyTaps Play(string events)
    {
        var taps = new KeyTaps();
        foreach (var step in events.Split(' '))
        {
            switch (step[0])
            {
                case '+':
                    // Names in the notation are the framework's, such as D6, while the expected
                    // results use the game's own, such as Digit6.
                    taps.OnKeyDown(Enum.Parse<Keys>(step[1..]));
                    break;
                case '-':
                    taps.OnKeyUp(Enum.Parse<Keys>(step[1..]));
                    break;
                default:
                    taps.ReleaseAll();
                    break;
            }
        }

        return taps;
    }
}
