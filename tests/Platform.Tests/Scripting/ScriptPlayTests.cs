/*
 * Runs short play scripts, one command per line, against a headless engine and checks what reaches
 * the scene: clicks, pointer and key states, wheel turns, stored values and screenshots. Each test
 * builds a ScriptStage, adds buttons, world objects or probe components, and passes the script
 * text to Run, which plays frames until the text or the run ends. The return value tells the
 * outcome: 0 for a finished run, 1 for a failed expectation and 2 for a line that cannot be
 * carried out. Time.frameCount then shows how many frames the lines cost, so a change to the cost
 * of a command breaks these tests.
 */
namespace Kestrovar.Platform.Tests.Scripting;

public class ScriptPlayTests
{
    [Fact]
    public void Click_presses_the_named_button_on_screen_before_a_3d_object_of_that_name()
    {
        var stage = new ScriptStage();
        // No camera exists here, so a click that chose this world object could not be placed on
        // screen. Two clicks counted by the button prove that the canvas is searched first.
        new GameObject("Fight_Btn").transform.position = new Vector3(0, 0, -50);
        var clicks = 0;
        ScriptStage.AddButton(ScriptStage.AddCanvas(), "Fight_Btn", new Vector2(100, 800), "FIGHT", () => clicks++);

        Assert.Equal(0, stage.Run("click Fight_Btn\nclick Fight_Btn"));
        Assert.Equal(2, clicks);
        Assert.Equal("", stage.Errors.ToString());
    }

    [Fact]
    public void A_script_starts_on_the_first_scene_once_it_is_built()
    {
        var stage = new ScriptStage();
        var clicks = 0;
        // LoadScene only names the scene, and the builder registered here makes the button. The
        // first script line finds Play_Btn only if the runner lets the scene get built before it
        // looks for names.
        stage.Engine.RegisterScene("Title", () => ScriptStage.AddButton(ScriptStage.AddCanvas(), "Play_Btn", new Vector2(200, 300), "Play", () => clicks++));
        SceneManager.LoadScene("Title");

        Assert.Equal(0, stage.Run("click Play_Btn"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_on_a_3d_object_presses_where_the_main_camera_shows_it()
    {
        var stage = new ScriptStage(1080, 1920);
        var camera = new GameObject("Main Camera");
        camera.tag = "MainCamera";
        camera.AddComponent<Camera>();
        // The camera stands at z -10 looking towards positive z. The enemy at the origin therefore
        // shows in the middle of the 1080 x 1920 window, at (540, 960), while the object at z -20
        // lies behind the lens.
        camera.transform.position = new Vector3(0, 0, -10);
        new GameObject("Ground_13 (4,0)_Enemy").transform.position = Vector3.Zero;
        new GameObject("Behind").transform.position = new Vector3(0, 0, -20);
        var probe = new GameObject("probe").AddComponent<PointerProbe>();

        // The name holds a space, a comma and brackets, so the click command has to take the whole
        // rest of the line as the name.
        Assert.Equal(0, stage.Run("click Ground_13 (4,0)_Enemy"));
        Assert.Equal(new Vector2(540, 960), probe.down);
        Assert.Equal(1, probe.ups);

        Assert.Equal(2, stage.Run("\nclick Behind"));
        Assert.Equal("line 2: 'Behind' is not on screen", stage.Errors.ToString().Trim());
    }

    [Fact]
    public void An_unknown_or_hidden_object_stops_the_run_at_its_line_after_the_lines_before_it()
    {
        var stage = new ScriptStage();
        var canvas = ScriptStage.AddCanvas();
        var clicks = 0;
        ScriptStage.AddButton(canvas, "Fight_Btn", new Vector2(270, 480), "FIGHT", () => clicks++);
        ScriptStage.AddButton(canvas, "Hidden_Btn", new Vector2(270, 200), "NO", () => clicks += 10).gameObject.SetActive(false);

        Assert.Equal(2, stage.Run("click Fight_Btn\nclick Hidden_Btn\nclick Fight_Btn"));
        Assert.Equal(1, clicks);
        Assert.Equal("line 2: no active object named 'Hidden_Btn'", stage.Errors.ToString().Trim());

        // A switched-off canvas shows nothing, so its buttons are not there to click.
        var off = ScriptStage.AddCanvas("OffCanvas");
        ScriptStage.AddButton(off, "Off_Btn", new Vector2(270, 700), "OFF", () => clicks += 100);
        // The canvas component is disabled while its game object stays active, so a check of
        // active objects alone would still find the button.
        off.GetComponent<Canvas>()!.enabled = false;
        Assert.Equal(2, stage.Run("click Off_Btn"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_carries_the_pointer_along_its_path_in_window_pixels()
    {
        var stage = new ScriptStage(1080, 1920);
        var probe = new GameObject("probe").AddComponent<PointerProbe>();

        // Script points are in a 540 x 960 space, and this window is twice that size, so (100,
        // 200) arrives as (200, 400) and (300, 600) as (600, 1200). Half a second is 30 frames at
        // 60 per second; the range below leaves room for the press and end frames.
        Assert.Equal(0, stage.Run("drag 100 200 300 600 0.5"));

        Assert.Equal(new Vector2(200, 400), probe.down);
        Assert.Equal(new Vector2(600, 1200), probe.held[^1]);
        Assert.InRange(probe.held.Count, 30, 32);
        for (var i = 1; i < probe.held.Count; i++)
        {
            // The path runs 400 pixels across and 800 up, so each step must rise twice as far as
            // it moves sideways. The small tolerance absorbs float rounding.
            var step = probe.held[i] - probe.held[i - 1];
            Assert.True(step.X >= 0 && Math.Abs(step.Y - 2 * step.X) < 0.01f, $"step {i} leaves the line: {step}");
        }
        Assert.Equal(1, probe.ups);
    }

    [Fact]
    public void Press_move_and_release_reach_the_scene_one_frame_each()
    {
        var stage = new ScriptStage();
        var probe = new GameObject("probe").AddComponent<PointerProbe>();

        Assert.Equal(0, stage.Run("press 10 20\nmove 30 40\nrelease\nframes 5\nwait 0.5"));

        Assert.Equal(new Vector2(10, 20), probe.down);
        // The pointer counts as held in the press frame and the move frame, but no longer in the
        // release frame, hence two entries for three lines.
        Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], probe.held);
        Assert.Equal(1, probe.ups);
        // Three pointer lines take one frame each, then come the 5 asked for and 30 for the half
        // second, 38 in all.
        Assert.Equal(3 + 5 + 30, Time.frameCount);
    }

    [Fact]
    public void Key_taps_for_one_frame_and_key_down_holds_until_key_up_without_running_frames()
    {
        var stage = new ScriptStage();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();

        // The tap costs two frames: pressed in frame 2, let go in frame 3. The key-down and key-up
        // pair after it runs no frame, so frame 4 sees nothing. The last hold spans frames 5 and
        // 6, and the first flag is true only in the frame where the press begins. Key names match
        // in either case.
        Assert.Equal(0, stage.Run("frames 1\nkey space\nkey-down Space\nkey-up Space\nframes 1\nkey-down Space\nframes 2\nkey-up Space\nframes 1"));

        Assert.Equal(
            [(1, false, false), (2, true, true), (3, false, false), (4, false, false), (5, true, true), (6, false, true), (7, false, false)],
            probe.space);
    }

    [Fact]
    public void Scroll_turns_the_wheel_within_one_frame_or_rides_with_the_next_line()
    {
        var stage = new ScriptStage();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        var pointer = new GameObject("pointer").AddComponent<PointerProbe>();

        // The optional second number is the count of frames to run, 1 when left out. With 0 the
        // turn waits for the next line, so -1 shows up in frame 4 together with the press. With 4
        // the whole turn falls in frame 5 and frames 6 to 8 get none. One notch reads as 0.1 on
        // the axis.
        Assert.Equal(0, stage.Run("scroll 3\nframes 2\nscroll -1 0\npress 50 60\nscroll 2 4"));

        Assert.Equal([(1, 0.3f), (4, -0.1f), (5, 0.2f)], probe.wheel);
        Assert.Equal(new Vector2(50, 60), pointer.down);
        Assert.Equal(8, Time.frameCount);
    }

    [Fact]
    public void Release_at_a_point_moves_and_lets_go_in_one_frame()
    {
        var stage = new ScriptStage(1080, 1920);
        var probe = new GameObject("probe").AddComponent<PointerProbe>();

        Assert.Equal(0, stage.Run("press 10 20\nrelease 30 40"));

        // A release with a point must not cost a separate move frame: the press is frame 1, and
        // frame 2 holds both the new position and the release.
        Assert.Equal(1, probe.ups);
        Assert.Equal(new Vector2(60, 80), probe.up);
        Assert.Equal(2, Time.frameCount);
    }

    [Theory]
    [InlineData("expect mCoin 50", 0, "")]
    [InlineData("expect mCoin 60", 1, "line 1: expected mCoin = \"60\", but it is \"50\"")]
    [InlineData("expect name Hero  of (4,0)", 0, "")]
    [InlineData("expect name Hero", 1, "line 1: expected name = \"Hero\", but it is \"Hero  of (4,0)\"")]
    [InlineData("expect level 3", 1, "line 1: expected level = \"3\", but it is (absent)")]
    [InlineData("expect empty", 0, "")]
    public void Expect_compares_the_stored_value_as_text(string line, int code, string message)
    {
        // The stored values cover an integer read back as text, a text with two spaces in a row
        // that must survive parsing, and an empty text. The last differs from a key that was never
        // stored, which is reported as (absent).
        var stage = new ScriptStage();
        stage.Engine.Prefs.SetInt("mCoin", 50);
        stage.Engine.Prefs.SetString("name", "Hero  of (4,0)");
        stage.Engine.Prefs.SetString("empty", "");

        // The extra frames line is the witness: it runs one frame only if the expectation passed.
        Assert.Equal(code, stage.Run($"{line}\nframes 1"));
        Assert.Equal(message, stage.Errors.ToString().Trim());
        // A failed expectation ends the run there.
        Assert.Equal(code == 0 ? 1 : 0, Time.frameCount);
    }

    [Fact]
    public void Quit_ends_the_run_and_asks_the_game_to_quit()
    {
        var stage = new ScriptStage();

        // The click on a missing object would return 2 if it were reached, so a result of 0 proves
        // that nothing after quit is carried out.
        Assert.Equal(0, stage.Run("frames 1\nquit\nclick Nowhere"));
        Assert.True(stage.Engine.QuitRequested);
    }

    [Fact]
    public void A_window_takes_the_screenshot_at_its_line()
    {
        var stage = new ScriptStage();
        var shots = new List<(string, int)>();

        // The callback only notes the path and the frame, so no picture is written. The path may
        // contain spaces and arrives made absolute, and taking the shot adds no frame to the two
        // before it.
        Assert.Equal(0, stage.Run("frames 2\nscreenshot shots/main menu.png", path => shots.Add((path, Time.frameCount))));

        Assert.Equal([(Path.GetFullPath("shots/main menu.png"), 2)], shots);
    }
}
