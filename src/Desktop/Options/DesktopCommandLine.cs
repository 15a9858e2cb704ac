using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestrovar.Desktop.Options;

/// <summary>The game's command line: parses the options into <see cref="DesktopOptions"/> and runs the game.</summary>
public static class DesktopCommandLine
{
    public const float DefaultAdSeconds = 5f;
    public const int DefaultScreenshotFrames = 60;

    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Kestrovar") + Path.DirectorySeparatorChar;

    /// <summary>Builds the root command; <paramref name="run"/> gets the options and returns the exit code.</summary>
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder of the save, logs and local service files",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory,
        };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers", HelpName = "N" };
        var offline = new Option<bool>("--offline") { Description = "Behave as if there were no network" };
        var noAdsFill = new Option<bool>("--no-ads-fill") { Description = "Rewarded videos never have an ad to show" };
        var adSeconds = new Option<float>("--ad-seconds")
        {
            Description = "Length of a rewarded video in seconds",
            HelpName = "S",
            DefaultValueFactory = _ => DefaultAdSeconds,
        };
        adSeconds.Validators.Add(r => RequirePositive(r, r.GetValueOrDefault<float>()));
        var mute = new Option<bool>("--mute") { Description = "Play no sound" };
        var audioCapture = new Option<string?>("--audio-capture")
        {
            Description = "Write the game's sound mix to this WAV file (also headless or muted)",
            HelpName = "FILE",
        };
        var size = new Option<WindowSize>("--size")
        {
            Description = "Window size in pixels",
            HelpName = "WxH",
            DefaultValueFactory = _ => WindowSize.Portrait,
            CustomParser = ParseSize,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Render some frames, save the picture as PNG and exit",
            HelpName = "FILE",
        };
        var frames = new Option<int?>("--frames")
        {
            Description = $"Frames to run before the screenshot (default {DefaultScreenshotFrames}), or before a headless run exits",
            HelpName = "N",
        };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1)
                r.AddError("--frames must be at least 1.");
        });
        var script = new Option<string?>("--script")
        {
            Description = "Play the commands of this file, one a line",
            HelpName = "FILE",
        };
        var headless = new Option<bool>("--headless")
        {
            Description = "No window: fixed 1/60 s frames as fast as the machine allows",
        };
        var clockOffset = new Option<double>("--clock-offset")
        {
            Description = "Hours added to the clock the game sees (may be negative)",
            HelpName = "HOURS",
        };

        var root = new RootCommand("Kestrovar: merge heroes on a 3D board and send them into battle.")
        {
            dataDir, seed, offline, noAdsFill, adSeconds, mute, audioCapture, size, screenshot, frames, script, headless, clockOffset,
        };
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
                r.AddError("--screenshot needs a window; it cannot be used with --headless.");
        });
        root.Action = new RunGame(result => new DesktopOptions
        {
            DataDirectory = result.GetValue(dataDir)!,
            Seed = result.GetValue(seed),
            Offline = result.GetValue(offline),
            NoAdsFill = result.GetValue(noAdsFill),
            AdSeconds = result.GetValue(adSeconds),
            Mute = result.GetValue(mute),
            AudioCaptureFile = result.GetValue(audioCapture),
            Size = result.GetValue(size),
            ScreenshotFile = result.GetValue(screenshot),
            Frames = result.GetValue(frames) ?? (result.GetValue(screenshot) is null ? null : DefaultScreenshotFrames),
            ScriptFile = result.GetValue(script),
            Headless = result.GetValue(headless),
            ClockOffsetHours = result.GetValue(clockOffset),
        }, run);
        return root;
    }

    /// <summary>
    /// The options a parse will run the game with, or null when it will not run it (help, version or errors).
    /// Lets the host start work before <see cref="ParseResult.Invoke(InvocationConfiguration?)"/>.
    /// </summary>
    public static DesktopOptions? OptionsToRun(ParseResult parsed) =>
        parsed.Errors.Count == 0 && parsed.Action is RunGame runGame ? runGame.Read(parsed) : null;

    private static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size))
            return size;
        result.AddError(string.Create(CultureInfo.InvariantCulture,
            $"--size wants WIDTHxHEIGHT in pixels ({WindowSize.Smallest} to {WindowSize.Largest}), not '{text}'."));
        return default;
    }

    private static void RequirePositive(OptionResult result, float value)
    {
        if (!(value > 0f) || float.IsInfinity(value))
            result.AddError($"{result.Option.Name} must be a positive number of seconds.");
    }

    /// <summary>The root command's action: reads the options and runs the game with them.</summary>
    private sealed class RunGame(Func<ParseResult, DesktopOptions> read, Func<DesktopOptions, int> run)
        : SynchronousCommandLineAction
    {
        public DesktopOptions Read(ParseResult parsed) => read(parsed);

        public override int Invoke(ParseResult parseResult) => run(read(parseResult));
    }
}
