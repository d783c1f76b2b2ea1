/*
 * Drives the capture button and the aperture button through real key presses, taps and clicks and
 * reads the resulting state from the screen. The first test follows the pulse from a still start
 * through a tool use to the capture that ends it. The second clicks through the blur stops and
 * checks the aperture after each step. Both finish with the screen's Init, which has to put the
 * state back.
 */
using Velvetine.Engine.Input;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>The capture button draws the eye once styling has begun and reports its press; the photo room's aperture button sets the blur.</summary>
public sealed class CaptureButtonTests
{
    [Fact]
    public void Capture_pulses_from_the_first_tool_use_until_pressed_sends_its_event_and_a_new_visit_starts_still()
    {
        using var visit = new CaptureVisit(mannequin: true);
        UserData.Instance!.isShowCameraWarning = false;
        visit.Session.StepSeconds(0.5f);
        Assert.False(visit.Screen.IsCapturePulsing);

        visit.Session.Key(Key.Digit5);
        visit.Session.Tap(4.5f, 8f);
        visit.Session.StepSeconds(0.5f);
        Assert.True(visit.Screen.IsCapturePulsing);

        visit.ToPhotoRoom();
        // Going into the photo room does not end the pulse; the capture does.
        Assert.True(visit.Screen.IsCapturePulsing);
        visit.Capture();
        Assert.False(visit.Screen.IsCapturePulsing);
        Assert.Single(visit.Events, name => name == "ev_tool_camera");

        visit.Screen.Init();
        Assert.False(visit.Screen.IsCapturePulsing);
    }

    [Fact]
    public void The_aperture_button_steps_the_blur_through_its_stops_back_to_sharp_and_leaving_the_room_makes_it_sharp()
    {
        using var visit = new CaptureVisit(mannequin: true);
        var blur = visit.Screen.blurUI!;
        visit.ToPhotoRoom();
        Assert.True(visit.IsShown("btnAperture"));
        Assert.Equal(DepthOfField.ClearAperture, blur.aperture);

        var seen = new List<float>();
        // One click for each stop. With three stops, for example, the clicks give the second, the
        // third and then the sharp one again, which is the sequence expected below.
        for (var tap = 0; tap < ApertureControl.Stops.Length; tap++)
        {
            visit.Session.Click("btnAperture");
            visit.Session.Step();
            seen.Add(blur.aperture);
        }

        Assert.Equal([.. ApertureControl.Stops.Skip(1), DepthOfField.ClearAperture], seen);
        Assert.True(DepthOfField.VeilOf(ApertureControl.Stops[^1]) > DepthOfField.VeilOf(ApertureControl.Stops[1]));

        visit.Session.Click("btnAperture");
        visit.Session.Step();
        // The blur has to be on before Init, or the sharp value after it would prove nothing.
        Assert.NotEqual(DepthOfField.ClearAperture, blur.aperture);
        visit.Screen.Init();
        Assert.Equal(DepthOfField.ClearAperture, blur.aperture);
    }
}
