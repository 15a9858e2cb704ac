/*
 * Checks that input recorded by ScriptRecorder comes back the same when ScriptRunner plays the
 * script. Boot builds an engine whose clock follows its frames and whose scene logs the input it
 * sees and a random draw; PlayHand feeds it the frames of Hand while recording. The main test
 * compares the logs and clocks of the recorded and the replayed engine. The others cover the seed
 * and clock lines and a disk that stops accepting text.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Scripting;
using Kestrovar.Platform.Services;

namespace Kestrovar.Platform.Tests.Scripting;

public class ScriptRecorderTests
{
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 9, 30, 0, TimeSpan.FromHours(2));

    /// <summary>What a window feeds, frame by frame from the second on: several changes often fall in one frame.</summary>
    private static readonly Action<InputState>[] Hand =
    [
        i => i.MovePointer(new Vector2(100, 200)),
        _ => { },
        _ => { },
        i => { i.SetPointer(new Vector2(110, 210), true); i.SetKey(KeyCode.Space, true); },
        i => { i.MovePointer(new Vector2(150, 260)); i.AddScroll(1); },
        i => i.SetPointer(new Vector2(200, 300), false),
        i => i.AddScroll(-2),
        i => i.SetKey(KeyCode.Space, false),
        i => i.SetButton(true),
        i => { i.SetButton(false); i.SetKey(KeyCode.Escape, true); },
        i => i.SetKey(KeyCode.Escape, false),
        i => i.TapKey(KeyCode.Space),
        // A press that starts as the scene loads again is void until it is let go.
        i => i.TapKey(KeyCode.Return),
        i => i.SetPointer(new Vector2(300, 400), true),
        i => i.MovePointer(new Vector2(310, 410)),
        i => i.SetButton(false),
        i => i.SetPointer(new Vector2(320, 420), true),
        i => i.SetButton(false),
        i => i.SetPadButton(PadButton.A, true),
        i => { i.SetPadButton(PadButton.A, false); i.SetStick(PadStick.Left, new Vector2(0.5f, -1f)); },
        i => i.SetStick(PadStick.Left, Vector2.Zero),
        i => i.SetKey(KeyCode.LeftAlt, true),
        i => { i.SetKey(KeyCode.LeftAlt, false); i.TapKeyWithAlt(KeyCode.Return); },
    ];

    [Fact]
    public void A_recorded_hand_plays_back_to_the_same_frames_seed_and_clock_in_a_window_of_another_size()
    {
        // An idle stretch too long for two frames lines, so the recorder has to split it.
        const int quietTail = 2 * ScriptRecorder.MaxFramesPerLine + 10;
        var (recorded, recordedLog, recordedClock) = Boot(720, 1280, seed: 41, Start);
        var script = new StringWriter();
        using (var recorder = ScriptRecorder.Start(recorded, script, 41, Start))
        {
            PlayHand(recorded, recorder);
            for (var i = 0; i < quietTail; i++)
            {
                recorder.RecordFrame();
                recorded.Tick(FixedFrame.Seconds);
            }
        }

        // Window size, seed and start time all differ from the recorded engine, so the matching
        // logs and clocks have to come from the script.
        var (replayed, replayedLog, replayedClock) = Boot(540, 960, seed: 7, DateTimeOffset.UnixEpoch);
        var errors = new StringWriter();
        Assert.Equal(0, new ScriptRunner(new HeadlessHost(replayed), new ScriptRunnerOptions { Errors = errors }).Run(script.ToString()));

        Assert.Equal("", errors.ToString());
        Assert.Equal(recordedLog, replayedLog);
        // The first tick, the frames of Hand and the tail, with one log entry for each frame.
        Assert.Equal(1 + Hand.Length + quietTail, replayedLog.Count);
        Assert.Equal(recordedClock.Current, replayedClock.Current);
        // Multiplying before dividing keeps the fraction of a tick that each frame would otherwise
        // lose: 10000000 / 60 is 166666.67.
        Assert.Equal(Start.AddTicks(replayedLog.Count * TimeSpan.TicksPerSecond / 60), replayedClock.Current);
        // Counts back past the tail to the fourth frame from the end of Hand, where the pad button
        // is released; the pointer button must be idle there.
        Assert.Contains("down False held False up False", replayedLog[^(quietTail + 4)]);
        var lines = script.ToString().Split('\n', StringSplitOptions.TrimEntries);
        // Positions are written in canvas units: 200, 300 in the 720-wide window becomes 150, 225,
        // a factor of 0.75, which lets a window of another size replay them.
        Assert.Contains("pointer 150 225 up", lines);
        Assert.Contains("scroll 1 0", lines);
        Assert.Contains("key-tap Return", lines);
        Assert.Contains("pad-down a", lines);
        Assert.Contains("stick left 0.5 -1", lines);
        Assert.Contains("key-tap Return alt", lines);
        Assert.Contains(replayedLog, l => l.Contains("fullscreen True pad False/False"));
        // The slice skips the seven characters of the word and its space to reach the count.
        Assert.All(lines.Where(l => l.StartsWith("frames ")), l => Assert.InRange(int.Parse(l[7..]), 1, ScriptRecorder.MaxFramesPerLine));
    }

    [Fact]
    public void A_seed_line_says_in_the_log_which_seed_the_frames_use()
    {
        var log = new MemoryLog();
        var engine = new Engine(new EngineOptions { Seed = 41, Log = log });
        var run = new ScriptRunner(new HeadlessHost(engine), new ScriptRunnerOptions { Errors = new StringWriter() });

        // The script's seed replaces the 41 given to the engine.
        Assert.Equal(0, run.Run("seed 7\nframes 1"));
        Assert.Contains("Seed 7 (set by the script)", log.Lines);
    }

    [Fact]
    public void A_recording_the_disk_refuses_stops_with_its_reason_and_the_game_goes_on()
    {
        var (engine, _, _) = Boot(540, 960, seed: 41, Start);
        var full = new FullDisk(acceptedChars: 150);
        var recorder = ScriptRecorder.Start(engine, full, 41, Start);
        PlayHand(engine, recorder);
        // Neither the frames played after the disk is full nor this call may throw, although
        // FullDisk throws again when closed; the reason is kept in Failure instead.
        recorder.Dispose();

        Assert.Equal("No space left on device", recorder.Failure);
        Assert.Equal(150, full.Written);
    }

    [Theory]
    [InlineData("frames 1\nseed 3", "line 2: seed sets the run up, so it comes before every other line")]
    [InlineData("clock soon", "line 1: clock: TIME is a date and time")]
    public void Set_up_lines_come_first_and_hold_a_time(string script, string message)
    {
        var stage = new ScriptStage();

        Assert.Equal(2, stage.Run(script));
        Assert.StartsWith(message, stage.Errors.ToString());
    }

    [Fact]
    public void A_clock_line_needs_a_clock_that_follows_the_frames()
    {
        var stage = new ScriptStage();
        // With this clock in place the line is refused for the kind of clock, not for its time,
        // and before a frame has run.
        stage.Engine.Services.Set<IClock>(new SystemClock());

        Assert.Equal(2, stage.Run("clock 2026-06-01 09:30\nframes 1"));
        Assert.Contains("cannot be set", stage.Errors.ToString());
        Assert.Equal(0, Time.frameCount);
    }

    /// <summary>The first frame, then each frame of the hand, recorded as it is fed.</summary>
    private static void PlayHand(Engine engine, ScriptRecorder recorder)
    {
        // This tick is not passed to RecordFrame; it is the 1 in the frame count that the playback
        // test expects.
        engine.Tick(FixedFrame.Seconds);
        foreach (var frame in Hand)
        {
            frame(engine.Input);
            // Recorded after the input is fed and before the tick that uses it, so a script line
            // belongs to the frame that saw the change.
            recorder.RecordFrame();
            engine.Tick(FixedFrame.Seconds);
        }
    }

    private static (Engine Engine, List<string> Log, FrameClock Clock) Boot(int width, int height, int seed, DateTimeOffset clock)
    {
        var engine = new Engine(new EngineOptions { ScreenWidth = width, ScreenHeight = height, Seed = seed });
        var frameClock = new FrameClock(clock);
        engine.Services.Set<IClock>(frameClock);
        frameClock.Follow(engine);
        var log = new List<string>();
        // Each load of the scene gets the same list, so the log runs on when Return loads it
        // again.
        engine.RegisterScene("Play", () => new GameObject("log").AddComponent<InputLog>().frames = log);
        SceneManager.LoadScene("Play");
        return (engine, log, frameClock);
    }

    /// <summary>A file on a disk that fills after a few characters; closing it flushes into the full disk again.</summary>
    private sealed class FullDisk(int acceptedChars) : TextWriter
    {
        public int Written { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter sends its other Write overloads through this one, so counting here covers
        /// whole strings too.
        /// </summary>
        public override void Write(char value)
        {
            if (Written == acceptedChars)
                throw new IOException("No space left on device");
            Written++;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing && Written == acceptedChars)
                throw new IOException("No space left on device");
        }
    }
}
