/*
 * Records a run driven by a simulated hand, then plays the recording back as a script and compares
 * the files the two runs leave. StartingFolders gives both runs the same save, Record plays Hand
 * through HandRecording, and ScriptPlay.Run replays the text. The second test changes the options
 * between recording and replay, and expects a refusal before anything is played. A session must be
 * closed before its save is read, which is why Record and the using blocks end first.
 */
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>A run recorded with --record, played back with --script from a copy of the starting folder.</summary>
public sealed class RecordingTests : IDisposable
{
    private const string StartingSave = """{ "FirstGame": 1, "Tutorial": 1, "level": 3, "mCoin": "400", "ListContainerPlayer": "0,0,near,3_1,0,far,3" }""";

    private readonly string root = Directory.CreateTempSubdirectory("kestrovar-record-").FullName;

    [Fact]
    public void A_recorded_run_played_back_from_the_starting_save_ends_with_the_same_save()
    {
        var (played, replayed, recording) = StartingFolders();

        // The recording is made at 720 x 1280 and replayed at 540 x 960, so the outcome must not
        // depend on the window size.
        Record(new DesktopOptions { DataDirectory = played, RecordFile = recording, AdSeconds = 2 }, 60 * 60);
        var script = File.ReadAllText(recording);
        // Contains looks for a whole line here, so the options line may state nothing besides the
        // ad seconds.
        Assert.Contains("options --ad-seconds 2", script.ReplaceLineEndings("\n").Split('\n'));
        using (var session = DesktopSession.Start(new DesktopOptions { DataDirectory = replayed, ScriptFile = recording, AdSeconds = 2 }, 540, 960))
            Assert.Equal(0, ScriptPlay.Run(session, script, screenshot: null));

        var save = File.ReadAllText(Path.Combine(played, JsonFilePreferenceStore.FileName));
        Assert.Equal(save, File.ReadAllText(Path.Combine(replayed, JsonFilePreferenceStore.FileName)));
        // The hand bought units and won the bonus level.
        Assert.Contains("\"level\": 4", save);
        // Equal logs show that both runs also went the same way, not just that they ended alike.
        Assert.Equal(File.ReadAllText(Path.Combine(played, "analytics.jsonl")), File.ReadAllText(Path.Combine(replayed, "analytics.jsonl")));
    }

    /// <summary>
    /// The last column is the advice in the refusal, or null where the replay must play. Options
    /// only the recording had are under add, those only the replay has under drop; a changed value
    /// is in both, as with 2 and 3 ad seconds.
    /// </summary>
    [Theory]
    [InlineData("--offline", "--offline", true, null)]
    [InlineData("--offline --ad-seconds 2", "", true, "add --offline --ad-seconds 2")]
    [InlineData("", "--no-ads-fill", true, "drop --no-ads-fill")]
    [InlineData("--ad-seconds 2", "--offline --ad-seconds 3", true, "add --ad-seconds 2 and drop --offline --ad-seconds 3")]
    [InlineData("--offline", "", false, null)]
    public void A_replay_with_other_options_than_the_recording_states_is_refused_before_it_plays(
        string recordedWith, string replayedWith, bool optionsLineKept, string? change)
    {
        var (played, replayed, recording) = StartingFolders();
        // 900 frames reach past the purchase at frame 800, so a replay that really plays changes
        // the coins.
        Record(CommandLine(played, $"{recordedWith} --record {recording}"), 900);
        var script = File.ReadAllText(recording);
        // Only the text passed to Run loses its options line, while the file keeps it. With no
        // options stated there is nothing to compare, and the replay goes ahead.
        if (!optionsLineKept)
            script = string.Join('\n', script.Split('\n').Where(line => !line.StartsWith("options", StringComparison.Ordinal)));

        var replay = CommandLine(replayed, $"{replayedWith} --headless --script {recording}");
        using (var session = DesktopSession.Start(replay, 540, 960))
            Assert.Equal(change is null ? 0 : 2, ScriptPlay.Run(session, script, screenshot: null));

        var save = File.ReadAllText(Path.Combine(replayed, JsonFilePreferenceStore.FileName));
        if (change is null)
        {
            // The purchase was replayed, so the starting 400 coins are gone.
            Assert.DoesNotContain("\"mCoin\": \"400\"", save);
            return;
        }
        // A refused replay leaves the save exactly as it was, although a session was opened and
        // closed over it.
        Assert.Equal(StartingSave, save);
        var recorded = ReplayOptions.Parse(recordedWith)!.Value;
        Assert.Equal($"this recording plays back with other options: {change}", recorded.Mismatch(ReplayOptions.Of(replay)));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A folder to play in and one to play back in, both holding the starting save, and where the recording goes.</summary>
    private (string Played, string Replayed, string Recording) StartingFolders()
    {
        var played = Directory.CreateDirectory(Path.Combine(root, "played")).FullName;
        var replayed = Directory.CreateDirectory(Path.Combine(root, "replayed")).FullName;
        foreach (var folder in new[] { played, replayed })
            File.WriteAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName), StartingSave);
        return (played, replayed, Path.Combine(root, "recording.txt"));
    }

    private static DesktopOptions CommandLine(string folder, string options) =>
        DesktopCommandLine.OptionsToRun(DesktopCommandLine.Build(_ => 0).Parse($"--data-dir {folder} {options}"))!;

    /// <summary>Plays <paramref name="frames"/> frames of the hand, as the window runs it: the driver's input, then the frame.</summary>
    private static void Record(DesktopOptions options, int frames)
    {
        using var session = DesktopSession.Start(options, 720, 1280);
        // Declared after the session, the recording is disposed before it, and both are closed
        // when Record returns, so the callers can read the files.
        using var hand = HandRecording.Start(options.RecordFile!, session, new Hand(frames))!;
        while (hand.BeforeFrame(session.Engine))
            session.Engine.Tick(FixedFrame.Seconds);
    }

    /// <summary>A player's hand in a 720 x 1280 window: buys a near unit, presses Fight (and Space), pauses the battle a while, waits.</summary>
    private sealed class Hand(int frames) : IFrameDriver
    {
        /// <summary>
        /// Positions are given in a 540 x 960 frame and scaled by 4/3 to the window: (270, 760)
        /// becomes (360, 1013.3).
        /// </summary>
        private const float Scale = 720f / 540f;
        private int frame;

        public bool Lockstep => true;

        public int ExitCode => 0;

        public bool BeforeFrame(Engine engine)
        {
            // Counting comes first, so the first call is frame 1.
            frame++;
            var input = engine.Input;
            switch (frame)
            {
                case 800:
                    input.SetPointer(At(95, 885), true);
                    break;
                // The press and its release fall in different frames, so the game sees the button
                // down for a frame.
                case 801:
                    input.SetButton(false);
                    break;
                case 900:
                    input.TapKey(KeyCode.Space);
                    input.SetPointer(At(270, 760), true);
                    break;
                case 903:
                    input.SetButton(false);
                    break;
                // The first P pauses the battle and the second, 150 frames later, resumes it.
                case 950 or 1100:
                    input.TapKey(KeyCode.P);
                    break;
            }
            // False on the last frame ends the loop before that frame is ticked.
            return frame < frames;
        }

        public string? TakeScreenshotRequest() => null;

        private static System.Numerics.Vector2 At(float x, float y) => new(x * Scale, y * Scale);
    }
}
