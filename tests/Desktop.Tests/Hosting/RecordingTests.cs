using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>A run recorded with --record, played back with --script from a copy of the starting folder.</summary>
public sealed class RecordingTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kestrovar-record-").FullName;

    [Fact]
    public void A_recorded_run_played_back_from_the_starting_save_ends_with_the_same_save()
    {
        var played = Folder("played");
        var replayed = Folder("replayed");
        var recording = Path.Combine(root, "recording.txt");
        foreach (var folder in new[] { played, replayed })
            File.WriteAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName), """{ "FirstGame": 1, "Tutorial": 1, "level": 3, "mCoin": "400", "ListContainerPlayer": "0,0,near,3_1,0,far,3" }""");

        var options = new DesktopOptions { DataDirectory = played, RecordFile = recording, AdSeconds = 2 };
        using (var session = DesktopSession.Start(options, 720, 1280))
        using (var hand = HandRecording.Start(recording, session, new Hand())!)
        {
            // As the window runs it: the driver's input, then the frame.
            while (hand.BeforeFrame(session.Engine, firstOfPicture: true))
                session.Engine.Tick(FixedFrame.Seconds);
        }
        var script = File.ReadAllText(recording);
        Assert.Contains("# Recorded with --ad-seconds 2: play it back with them too.", script);
        using (var session = DesktopSession.Start(new DesktopOptions { DataDirectory = replayed, ScriptFile = recording, AdSeconds = 2 }, 540, 960))
            Assert.Equal(0, ScriptPlay.Run(session, script, screenshot: null));

        var save = File.ReadAllText(Path.Combine(played, JsonFilePreferenceStore.FileName));
        Assert.Equal(save, File.ReadAllText(Path.Combine(replayed, JsonFilePreferenceStore.FileName)));
        // The hand bought units and won the bonus level.
        Assert.Contains("\"level\": 4", save);
        Assert.Equal(File.ReadAllText(Path.Combine(played, "analytics.jsonl")), File.ReadAllText(Path.Combine(replayed, "analytics.jsonl")));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;

    /// <summary>A player's hand in a 720 x 1280 window: buys a near unit, presses Fight (and Space), pauses the battle a while, waits.</summary>
    private sealed class Hand : IFrameDriver
    {
        private const float Scale = 720f / 540f;
        private int frame;

        public bool Lockstep => true;

        public int ExitCode => 0;

        public bool BeforeFrame(Engine engine, bool firstOfPicture)
        {
            frame++;
            var input = engine.Input;
            switch (frame)
            {
                case 800:
                    input.SetPointer(At(95, 885), true);
                    break;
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
                case 950 or 1100:
                    input.TapKey(KeyCode.P);
                    break;
            }
            return frame < 60 * 60;
        }

        public string? TakeScreenshotRequest() => null;

        private static System.Numerics.Vector2 At(float x, float y) => new(x * Scale, y * Scale);
    }
}
