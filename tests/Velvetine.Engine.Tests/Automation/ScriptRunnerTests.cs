/*
 * Runs short scripts against a real GameHost and checks what the world, the back end and the exit
 * code show for them. ScriptFixture.Run builds the scene before the first frame, then updates and
 * renders until the script stops, recording one SeenFrame per pass; frames[0] is therefore frame
 * number 1. Unless a case says otherwise there are 60 frames a second and a 540 × 960 screen, so
 * canvas points, given on 1080 × 1920, are halved. The private helpers at the end build the
 * scenes, and their positions are the source of the pixel values asserted above them.
 */
using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.Automation;

public class ScriptRunnerTests
{
    [Fact]
    public void A_click_presses_on_one_frame_and_releases_on_the_next_at_the_scaled_point()
    {
        // The canvas point 540,960 is halved to 270,480. Press and release take a frame each,
        // since the world reads the button once a frame and could not see both on the same one.
        var (frames, host, _) = ScriptFixture.Run("click 540,960");

        Assert.Equal(
            [
                new SeenFrame(1, new Vector2(270, 480), Down: true, Held: true, Up: false, string.Empty, string.Empty),
                new SeenFrame(2, new Vector2(270, 480), Down: false, Held: false, Up: true, string.Empty, string.Empty),
            ],
            frames);
        Assert.True(host.Script!.IsFinished);
        Assert.Equal(ExitCodes.Success, host.ExitCode);
    }

    [Fact]
    public void A_drag_presses_at_its_start_moves_frame_by_frame_over_its_seconds_and_releases_at_its_end()
    {
        // A drag of 0.05 seconds is three frames of movement at 60 a second. The press comes first
        // at the start point, then three steps of a third of the way, 180 by 320 pixels, then the
        // release on a frame of its own at the end point, which makes five frames.
        var (frames, _, _) = ScriptFixture.Run("drag 0,0 1080,1920 0.05");

        Assert.Equal(
            [new Vector2(0, 0), new Vector2(180, 320), new Vector2(360, 640), new Vector2(540, 960), new Vector2(540, 960)],
            frames.Select(f => f.Pointer));
        Assert.Equal([true, false, false, false, false], frames.Select(f => f.Down));
        Assert.Equal([true, true, true, true, false], frames.Select(f => f.Held));
        Assert.Equal([false, false, false, false, true], frames.Select(f => f.Up));
    }

    [Fact]
    public void A_drag_shorter_than_a_frame_still_moves_once()
    {
        // With no time to spread the movement over, one step still goes the whole way between
        // press and release. Without it the pointer would be let go where it was pressed.
        var (frames, _, _) = ScriptFixture.Run("drag 0,0 1080,0 0");

        Assert.Equal([new Vector2(0, 0), new Vector2(540, 0), new Vector2(540, 0)], frames.Select(f => f.Pointer));
    }

    [Fact]
    public void Press_move_and_release_hold_the_button_across_waits()
    {
        // The press is frames[0], the wait of 0.05 seconds frames[1] to frames[3], the move
        // frames[4], the release frames[5], and the second wait the last three, nine in all. The
        // button stays held from the press up to the release with no command renewing it.
        var (frames, _, _) = ScriptFixture.Run("press 108,192\nwait 0.05\nmove 216,384\nrelease\nwait 0.05");

        Assert.Equal(9, frames.Count);
        Assert.True(frames[0].Down);
        // The range leaves out index 5, so it covers the wait and the move but not the release.
        Assert.All(frames[1..5], f => Assert.True(f.Held && !f.Down && !f.Up));
        Assert.Equal(new Vector2(54, 96), frames[3].Pointer);
        Assert.Equal(new Vector2(108, 192), frames[4].Pointer);
        Assert.True(frames[5].Up);
        Assert.Equal(new Vector2(108, 192), frames[5].Pointer);
        Assert.All(frames[6..], f => Assert.False(f.Held || f.Up));
    }

    /// <summary>
    /// Counts follow from 60 frames a second: 0.5 and 0.25 seconds are 30 and 15 frames. On their
    /// own, waits of 0.004 and 0 seconds still count one, because the run's loop records a frame
    /// before it can see that the script has stopped. In the last row the click takes two frames
    /// and the other five commands one each, which gives seven.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.5\nwait 0.25", 45)]
    [InlineData("wait 0.004", 1)]
    [InlineData("wait 0", 1)]
    [InlineData("click 1,1\nkey Tab\ntype x\nmove 2,2\nrelease\npress 3,3", 7)]
    public void Commands_take_their_frames(string script, int frameCount)
    {
        var (frames, host, _) = ScriptFixture.Run(script);

        Assert.Equal(frameCount, frames.Count);
        Assert.True(host.Script!.IsFinished);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_game_sets_the_frame_rate_the_host_steps_game_time_and_waits_at(int frameRate)
    {
        // The rate is set while the scene is built, before the host is asked for its first frame
        // time. A wait of 1.5 seconds then takes 45, 90 or 180 frames, while the game time that
        // passes stays the same.
        var (frames, host, _) = ScriptFixture.Run("wait 1.5", world => world.TargetFrameRate = frameRate);

        Assert.Equal(frameRate * 3 / 2, frames.Count);
        Assert.Equal(1f / frameRate, host.World.Time.DeltaTime);
        // Time is summed from steps such as 1/60 that have no exact binary value, hence the four
        // decimals here and the millisecond allowed for the clock.
        Assert.Equal(1.5, host.World.Time.Time, 4);
        Assert.Equal(ScriptFixture.Settings.Clock.Now.AddSeconds(1.5), host.World.Clock.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_frame_rate_below_one_is_refused()
    {
        var world = TestWorld.Create();

        Assert.Throws<ArgumentOutOfRangeException>(() => world.TargetFrameRate = 0);
        // The refused value must leave the rate as it was, not half applied.
        Assert.Equal(World.DefaultFrameRate, world.TargetFrameRate);
    }

    [Fact]
    public void Key_and_type_reach_the_world_on_their_own_frame_only()
    {
        // Key and text belong to the one frame of their command. The final wait, 1.2 frames long
        // and counted as one, adds a frame on which F11 would show up again if it were not
        // cleared.
        var (frames, _, _) = ScriptFixture.Run("key Enter\ntype Anna Lee\nkey F11\nwait 0.02");

        Assert.Equal(["Enter", string.Empty, "F11", string.Empty], frames.Select(f => f.Keys));
        Assert.Equal([string.Empty, "Anna Lee", string.Empty, string.Empty], frames.Select(f => f.Text));
    }

    [Fact]
    public void A_shot_takes_the_frame_drawn_after_the_commands_before_it()
    {
        // The first shot has no frame before it and is taken on frame 1. The click takes frames 2
        // and 3, so the second shot falls on 3. Here "wait 0" adds no frame and 0.1 seconds add
        // six, which puts the last shot on frame 9. A shot uses the frame already due to be drawn
        // and does not add one of its own.
        var (frames, host, backEnd) = ScriptFixture.Run("shot a.png\nclick 1,1\nshot b.png\nwait 0\nwait 0.1\nshot c.png");

        var shots = Assert.IsType<RecordingBackEnd>(backEnd).Shots;
        Assert.Equal([1L, 3L, 9L], shots.Select(s => s.Frame));
        Assert.Equal(["a.png", "b.png", "c.png"], shots.Select(s => Path.GetFileName(s.Path)));
        Assert.Equal(9, frames.Count);
        Assert.True(host.Script!.IsFinished);
    }

    [Fact]
    public void Quit_stops_the_script_where_it_stands()
    {
        // The wait takes three frames and quit acts without a fourth. The script then counts as
        // stopped by request, not finished, as two commands were left, yet the exit code is still
        // success.
        var (frames, host, _) = ScriptFixture.Run("wait 0.05\nquit\nwait 10\nclick 1,1");

        Assert.Equal(3, frames.Count);
        Assert.True(host.Script!.QuitRequested);
        Assert.False(host.Script.IsFinished);
        Assert.True(host.ExitRequested);
        Assert.Equal(ExitCodes.Success, host.ExitCode);
    }

    [Fact]
    public void An_object_target_is_aimed_at_through_the_main_camera_when_the_command_starts()
    {
        // A click takes two frames, so the second one presses at frames[2]. The pixels follow from
        // 96 to a unit around the centre 270,480: Target at (1, 2) lies 96 to the right and 192
        // up, and up is minus because screen y grows downwards. Chair at (-0.5, 0) lies 48 to the
        // left.
        var (frames, _, _) = ScriptFixture.Run("click @Target\nclick @Salon/Chair", BuildScene);

        Assert.Equal(new Vector2(270 + 96, 480 - 192), frames[0].Pointer);
        Assert.Equal(new Vector2(270 - 48, 480), frames[2].Pointer);
    }

    [Fact]
    public void An_interface_target_is_the_centre_of_its_screen_rectangle_and_a_click_there_presses_the_button()
    {
        var clicks = 0;
        var (frames, _, _) = ScriptFixture.Run("click @BtnPlay", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var rect = world.CreateObject("BtnPlay", canvas).AddComponent<RectTransform>();
            // With anchor and pivot at the top left, the rectangle starts 100 from the left and
            // 200 from the top. Its size of 200 by 100 puts the centre at 200,250 on the canvas,
            // which is 100,125 on the half-size screen.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(200f, 100f);
            rect.AnchoredPosition = new Vector2(100f, -200f);
            rect.SceneObject.AddComponent<Image>();
            rect.SceneObject.AddComponent<Button>().OnClick += () => clicks++;
        });

        Assert.Equal(new Vector2(100f, 125f), frames[0].Pointer);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void Canvas_point_and_interface_targets_hit_their_widgets_on_screens_of_any_shape(int width, int height)
    {
        var clicks = new List<string>();
        // Corner has the same rectangle as the button in the case above, so its centre is 200,250
        // and the plain canvas point must hit it.
        var (frames, _, _) = ScriptFixture.Run("click 200,250\nclick @Middle", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var corner = Button(world, canvas, "Corner", clicks);
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = new Vector2(0f, 1f);
            corner.AnchoredPosition = new Vector2(100f, -200f);
            Button(world, canvas, "Middle", clicks);
        }, settings: ScriptFixture.Settings with { ScreenWidth = width, ScreenHeight = height });

        Assert.Equal(["Corner", "Middle"], clicks);
        // The scale comes from the height alone. At 1440 × 1080 it is 0.5625, so 200,250 lands on
        // 112.5,140.625; scaling x by the width instead would miss the button on wide screens.
        var scale = height / 1920f;
        Assert.Equal(200f * scale, frames[0].Pointer.X, 3);
        Assert.Equal(250f * scale, frames[0].Pointer.Y, 3);
        Assert.Equal(new Vector2(width, height) * 0.5f, frames[2].Pointer);
    }

    [Theory]
    [InlineData("click @Nobody", "there is no active scene object named 'Nobody'")]
    [InlineData("press @Hidden", "there is no active scene object named 'Hidden'")]
    [InlineData("drag 1,1 @Salon/Hidden 1", "there is no active scene object named 'Salon/Hidden'")]
    [InlineData("move @Salon/Nothing", "there is no active scene object named 'Salon/Nothing'")]
    public void A_target_that_is_not_there_stops_the_run_naming_the_line(string line, string reason)
    {
        // The wait puts the faulty line second, so its number is tested too. Parsing can't catch
        // these names, as objects exist only once the game runs. The fixture gives the parser no
        // source name, and the message then says "script".
        var (frames, host, _) = ScriptFixture.Run($"wait 0.05\n{line}\nshot never.png", BuildScene);

        Assert.Equal($"script line 2: {reason} (\"{line}\")", host.Script!.Failure);
        Assert.Equal(ExitCodes.ScriptError, host.ExitCode);
        Assert.True(host.ExitRequested);
        // The drag has a good start and a bad end. That no frame holds the button shows both ends
        // are looked up before anything is pressed.
        Assert.DoesNotContain(frames, f => f.Held);
    }

    /// <summary>
    /// A name without a count means the first. The second active Card is the object that notes
    /// "Card3", because the inactive one between them is skipped and not counted.
    /// </summary>
    [Theory]
    [InlineData("click @Card#1", "Card1")]
    [InlineData("click @Card", "Card1")]
    [InlineData("click @Card#2", "Card3")]
    [InlineData("click @Canvas/Card#2", "Card3")]
    public void The_nth_active_object_of_a_name_is_counted_from_one_in_scene_order(string line, string clicked)
    {
        var clicks = new List<string>();
        var (_, host, _) = ScriptFixture.Run(line, world => BuildCards(world, clicks));

        Assert.Null(host.Script!.Failure);
        Assert.Equal([clicked], clicks);
    }

    [Theory]
    [InlineData("click @Card#3", "there are 2 active scene objects named 'Card', not 3")]
    [InlineData("click @Lone#2", "there is 1 active scene object named 'Lone', not 2")]
    public void A_count_beyond_the_active_objects_of_a_name_is_a_failure_saying_how_many_there_are(string line, string reason)
    {
        // Two of the three Cards are active, so asking for a third fails with the count of two.
        // Lone covers the singular wording.
        var (_, host, _) = ScriptFixture.Run(line, world => BuildCards(world, []));

        Assert.Equal($"script line 1: {reason} (\"{line}\")", host.Script!.Failure);
        Assert.Equal(ExitCodes.ScriptError, host.ExitCode);
    }

    [Theory]
    [InlineData("click @Far", "'@Far' has its centre at 1580,960, off the 1080 x 1920 canvas")]
    [InlineData("drag 1,1 @Far 0.1", "'@Far' has its centre at 1580,960, off the 1080 x 1920 canvas")]
    [InlineData("press @Card#2", "'@Card#2' has its centre at 540,-300, off the 1080 x 1920 canvas")]
    public void A_target_whose_centre_is_off_the_screen_is_refused_naming_it_and_where_it_is(string line, string reason)
    {
        // The second active Card is moved to 540,-300, above the top edge, while Far lies past the
        // right one at 1580. Both are active and would be found by name, so it is their place that
        // gets them refused.
        var clicks = new List<string>();
        var (frames, host, _) = ScriptFixture.Run(line, world => BuildCards(world, clicks, secondCardAt: new Vector2(540f, -300f)));

        Assert.StartsWith($"script line 1: {reason} (out of view", host.Script!.Failure);
        Assert.Equal(ExitCodes.ScriptError, host.ExitCode);
        Assert.Empty(clicks);
        Assert.DoesNotContain(frames, f => f.Held);
    }

    [Fact]
    public void An_until_waits_frame_by_frame_for_its_object_and_the_next_line_acts_on_the_frame_it_came()
    {
        // Popup is active on frames 10 to 24. The first until ends on frame 10 and the second on
        // 25, the first frame without it. The third finds its condition already true and uses no
        // frame, so its shot is on 25 as well.
        var (frames, host, backEnd) = ScriptFixture.Run("until @Popup 1\nshot up.png\nuntil !@Popup\nshot gone.png\nuntil !@Popup\nshot still.png", world => ShowPopupBetween(world, 10, 25));

        Assert.Null(host.Script!.Failure);
        Assert.Equal([10L, 25L, 25L], Assert.IsType<RecordingBackEnd>(backEnd).Shots.Select(s => s.Frame));
        Assert.Equal(25, frames.Count);
    }

    /// <summary>
    /// Frame counts are the timeout at 60 a second plus what ran before. Popup comes on frame 10,
    /// after the first row has given up at 6. In the second row 12 frames of waiting and 3 of
    /// timeout make 15, with Popup active all the while. The third runs its full 30 frames, as one
    /// active Popup does not satisfy a count of two.
    /// </summary>
    [Theory]
    [InlineData("until @Popup 0.1", "'@Popup' is not active after 0.1 s of game time", 6)]
    [InlineData("wait 0.2\nuntil !@Popup 0.05", "'@Popup' is still active after 0.05 s of game time", 15)]
    [InlineData("until @Popup#2 0.5", "'@Popup#2' is not active after 0.5 s of game time", 30)]
    public void An_until_that_times_out_fails_with_a_script_error_at_its_time(string script, string reason, int frameCount)
    {
        var (frames, host, _) = ScriptFixture.Run(script + "\nshot never.png", world => ShowPopupBetween(world, 10, 1000));

        Assert.Equal(frameCount, frames.Count);
        Assert.StartsWith("script line ", host.Script!.Failure);
        Assert.Contains(reason, host.Script.Failure);
        Assert.Equal(ExitCodes.ScriptError, host.ExitCode);
    }

    [Fact]
    public void After_live_the_world_sees_the_devices_input_while_the_script_waits_and_shoots()
    {
        // The fixture feeds the host a device pointer resting at -5,-5. The two frames of the
        // click show the script's pointer in its place, and after live that device position comes
        // through. The live line takes no frame, so the wait ends on frame 5, where the shot is
        // taken.
        var (frames, host, backEnd) = ScriptFixture.Run("click 540,960\nlive\nwait 0.05\nshot live.png");

        Assert.True(host.Script!.IsLive);
        Assert.Equal(new Vector2(270, 480), frames[1].Pointer);
        Assert.All(frames[2..], f => Assert.Equal(new Vector2(-5f, -5f), f.Pointer));
        Assert.Equal(5, frames.Count);
        Assert.Equal([5L], Assert.IsType<RecordingBackEnd>(backEnd).Shots.Select(s => s.Frame));
    }

    [Fact]
    public void A_key_with_modifiers_reaches_the_world_with_them_held_on_its_frame_only()
    {
        var seen = new List<(string Keys, KeyModifiers Modifiers, bool Undo, bool Redo)>();
        // The probe reads the input from inside the frame step, as game code would. WasPressed
        // compares the modifiers exactly: Ctrl+Shift+Z must not count as Ctrl+Z, or one keystroke
        // would undo and redo at once.
        ScriptFixture.Run("key Ctrl+Z\nkey Ctrl+Shift+Z\nkey Z\nwait 0.02", world =>
            world.CreateObject("Watcher").AddComponent<FrameProbe>().Step = input =>
                seen.Add((string.Join(",", input.KeysPressed), input.Modifiers, input.WasPressed(Key.Z, KeyModifiers.Control), input.WasPressed(Key.Z, KeyModifiers.Control | KeyModifiers.Shift))));

        Assert.Equal(
            [
                ("Z", KeyModifiers.Control, true, false),
                ("Z", KeyModifiers.Control | KeyModifiers.Shift, false, true),
                ("Z", KeyModifiers.None, false, false),
                (string.Empty, KeyModifiers.None, false, false),
            ],
            seen.Take(4));
    }

    [Fact]
    public void A_keydown_holds_its_key_from_its_frame_until_its_keyup_across_waits_and_other_keys()
    {
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        // Ten frames: the keydown, three of waiting, Enter, the second keydown, the keyup, one of
        // waiting, the short key B and one more of waiting. Repeating keydown on a held key gives
        // no new press, and other keys do not disturb the hold. A plain key is pressed and held on
        // its own frame and reported as released on the next.
        ScriptFixture.Run("keydown B\nwait 0.05\nkey Enter\nkeydown B\nkeyup B\nwait 0.02\nkey B\nwait 0.02", world =>
            world.CreateObject("Watcher").AddComponent<FrameProbe>().Step = input =>
                seen.Add((input.WasPressed(Key.B), input.IsHeld(Key.B), input.WasReleased(Key.B))));

        Assert.Equal(
            [
                (true, true, false),
                (false, true, false),
                (false, true, false),
                (false, true, false),
                (false, true, false),
                (false, true, false),
                (false, false, true),
                (false, false, false),
                (true, true, false),
                (false, false, true),
            ],
            seen.Take(10));
    }

    [Fact]
    public void An_object_target_without_a_main_camera_is_a_failure()
    {
        // The object has no rectangle on a canvas, so its screen position could only come from a
        // main camera, and this scene has none.
        var (_, host, _) = ScriptFixture.Run("click @Lonely", world => world.CreateObject("Lonely"));

        Assert.Equal("script line 1: there is no main camera to place 'Lonely' on the screen (\"click @Lonely\")", host.Script!.Failure);
    }

    [Fact]
    public void A_dump_writes_frame_time_screen_the_active_objects_the_game_state_and_recent_log_lines()
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-dump-");
        try
        {
            // The folder "deep" does not exist yet, so the dump has to create it.
            var path = Path.Combine(folder.FullName, "deep", "state.json");
            ScriptFixture.Run($"wait 0.5\ndump {path}", world =>
            {
                BuildScene(world);
                Log.Warning("dump test: the salon opened");
            });

            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            Assert.Equal(30, root.GetProperty("frame").GetInt64());
            Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 3);
            // The fixture's clock starts at ten and moves with game time, so half a second of
            // script shows as .500 however long the run really took.
            Assert.Equal("2026-03-05T10:00:00.500", root.GetProperty("clock").GetString());
            Assert.Equal(540, root.GetProperty("screen").GetProperty("width").GetInt32());
            Assert.Equal(960, root.GetProperty("screen").GetProperty("height").GetInt32());
            // Children follow their parent and carry its path. The two inactive Hidden objects are
            // left out.
            Assert.Equal(["Camera", "Target", "Salon", "Salon/Chair"], root.GetProperty("scene").EnumerateArray().Select(e => e.GetString()));
            Assert.Equal("started", root.GetProperty("game").GetProperty("visit").GetString());
            // The log is written through a static class and may hold lines from elsewhere, so the
            // case looks for its own line and expects no exact list.
            Assert.Contains(
                root.GetProperty("log").EnumerateArray(),
                line => line.GetProperty("level").GetString() == "Warning" && line.GetProperty("message").GetString() == "dump test: the salon opened");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_dump_writes_what_the_active_labels_and_input_fields_read_by_their_paths()
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-dump-");
        try
        {
            var path = Path.Combine(folder.FullName, "texts.json");
            ScriptFixture.Run($"type Anna\nwait 0.05\ndump {path}", world =>
            {
                var canvas = world.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                Label(world, canvas, "score", "54");
                var tiles = world.CreateObject("tiles", canvas);
                Label(world, tiles, "title", "Today");
                Label(world, tiles, "title", "Day 2");
                // Of the labels sharing the path Canvas/tiles/title, this inactive one is skipped
                // before counting, so "Day 4" becomes title#3. That matches how a script target
                // counts, and a name read from a dump can be used in a click.
                Label(world, tiles, "title", "Day 3").SceneObject.SetActive(false);
                Label(world, tiles, "title", "Day 4");
                Label(world, canvas, "switchedOff", "not drawn").Enabled = false;
                var field = world.CreateObject("imageName", canvas);
                field.AddComponent<RectTransform>();
                var input = field.AddComponent<InputField>();
                // The field is listed under its own path with the text typed into it, and its
                // inner label gets no entry of its own.
                input.TextComponent = Label(world, field, "Text", string.Empty);
                // Focus is set before the first frame because the script types on that frame, and
                // the text is meant for this field.
                input.Focus();
            });

            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var texts = json.RootElement.GetProperty("texts").EnumerateObject().Select(p => (p.Name, p.Value.GetString()));
            Assert.Equal(
                [
                    ("Canvas/score", "54"),
                    ("Canvas/tiles/title", "Today"),
                    ("Canvas/tiles/title#2", "Day 2"),
                    ("Canvas/tiles/title#3", "Day 4"),
                    ("Canvas/imageName", "Anna"),
                ],
                texts);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_headless_shot_is_a_png_of_the_frame_drawn_on_the_cpu()
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-shot-");
        try
        {
            var path = Path.Combine(folder.FullName, "frame.png");
            // The recording back end only notes paths, so a case that reads pixels needs one that
            // really draws.
            using var backEnd = new CpuRenderBackEnd();
            ScriptFixture.Run($"wait 0.1\nshot {path}", BuildScene, backEnd);

            using var bitmap = SKBitmap.Decode(path);
            Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
            // The pixel near the corner shows the camera's background, and 366,288 is the centre
            // of the red Target, 270 + 96 across and 480 - 192 down.
            Assert.Equal(new SKColor(20, 40, 60), bitmap.GetPixel(5, 5));
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(366, 288));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_shot_that_cannot_be_written_stops_the_run_naming_the_line()
    {
        // A file stands where the path needs a folder, so the shot can't be written whatever
        // rights the run has.
        var blocker = Path.GetTempFileName();
        try
        {
            using var backEnd = new CpuRenderBackEnd();
            var (_, host, _) = ScriptFixture.Run($"shot {blocker}/frame.png\nwait 1", backEnd: backEnd);

            // Only the start is compared, since the rest of the message is left to the cause of
            // the failure.
            Assert.StartsWith("script line 1: ", host.Script!.Failure);
            Assert.Equal(ExitCodes.ScriptError, host.ExitCode);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    private static Text Label(World world, SceneObject parent, string name, string value)
    {
        var label = world.CreateObject(name, parent);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 80f);
        var text = label.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>A 200 × 100 button named <paramref name="name"/>, centred on the canvas until moved, that notes its clicks.</summary>
    private static RectTransform Button(World world, SceneObject canvas, string name, List<string> clicks)
    {
        var rect = world.CreateObject(name, canvas).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.SceneObject.AddComponent<Image>();
        // The handler notes the name passed in, not the object's current one. BuildCards relies on
        // this: it renames objects to "Card" afterwards and can still tell from the clicks which
        // of them was hit.
        rect.SceneObject.AddComponent<Button>().OnClick += () => clicks.Add(name);
        return rect;
    }

    /// <summary>
    /// Buttons on a canvas, placed by their centres in canvas pixels: three named "Card" — the first active one at
    /// (240, 960) noting "Card1" when clicked, an inactive one, and the second active one noting "Card3", at (840, 960)
    /// unless placed elsewhere — then "Lone" at (540, 400) and "Far" at (1580, 960), off the right edge.
    /// </summary>
    private static void BuildCards(World world, List<string> clicks, Vector2? secondCardAt = null)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        PlaceAt(Button(world, canvas, "Card1", clicks), new Vector2(240f, 960f)).SceneObject.Name = "Card";
        PlaceAt(Button(world, canvas, "Card", clicks), new Vector2(540f, 960f)).SceneObject.SetActive(false);
        PlaceAt(Button(world, canvas, "Card3", clicks), secondCardAt ?? new Vector2(840f, 960f)).SceneObject.Name = "Card";
        PlaceAt(Button(world, canvas, "Lone", clicks), new Vector2(540f, 400f));
        PlaceAt(Button(world, canvas, "Far", clicks), new Vector2(1580f, 960f));
    }

    /// <summary>
    /// Places a button by its centre, measured from the top left of the canvas. The y is negated
    /// because anchored positions grow upwards: (240, 960) becomes (240, -960). It leaves the pivot
    /// alone and so expects the centred one that Button gives.
    /// </summary>
    private static RectTransform PlaceAt(RectTransform rect, Vector2 canvasCentre)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(canvasCentre.X, -canvasCentre.Y);
        return rect;
    }

    /// <summary>"Popup" is active from the frame numbered <paramref name="from"/> until the one numbered <paramref name="to"/>.</summary>
    private static void ShowPopupBetween(World world, long from, long to)
    {
        var popup = world.CreateObject("Popup");
        popup.SetActive(false);
        // The switch sits on an object of its own that stays active while Popup goes on and off.
        // The upper bound is exclusive, so 10 and 25 give 15 active frames.
        world.CreateObject("Director").AddComponent<FrameProbe>().Step = _ =>
            popup.SetActive(world.Time.FrameCount >= from && world.Time.FrameCount < to);
    }

    /// <summary>
    /// A main camera at the origin with size 5: 96 pixels a unit on the 540 × 960 screen. "Target" sits at (1, 2),
    /// "Salon/Chair" at (−0.5, 0); "Hidden" and "Salon/Hidden" are inactive.
    /// </summary>
    private static void BuildScene(World world)
    {
        var cameraObject = world.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = ColorRgba.FromBytes(20, 40, 60);

        var target = world.CreateObject("Target");
        target.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var sprite = target.AddComponent<SpriteRenderer>();
        var bitmap = new SKBitmap(new SKImageInfo(20, 20, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The fill is one solid colour, so a single pixel is enough to show that the sprite was
        // drawn.
        bitmap.Erase(new SKColor(255, 0, 0));
        sprite.Sprite = Sprite.Whole(new Texture(bitmap, "red"), "red");

        world.CreateObject("Hidden").SetActive(false);
        var salon = world.CreateObject("Salon");
        world.CreateObject("Chair", salon).Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
        // The name is used at the top level and again under Salon, so both a bare name and a path
        // can be tried against an inactive object.
        world.CreateObject("Hidden", salon).SetActive(false);
    }
}
