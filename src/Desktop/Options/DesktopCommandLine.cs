/*
 * Turns the command line into one DesktopOptions and hands it to the run delegate, whose return
 * value becomes the exit code. Build declares the options, each with its own parser or default,
 * then adds validators that compare options with one another, then an action that reads the values
 * out of the finished parse. Validators only add errors to the parse, and an action runs the game
 * only when there are none. A host may call OptionsToRun on the same parse first to get the
 * options early, then invoke it.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Kestrovar.Desktop.Options;

/// <summary>The game's command line: parses the options into <see cref="DesktopOptions"/> and runs the game.</summary>
public static class DesktopCommandLine
{
    /// <summary>
    /// ReplayOptions starts reading an options line from this value and leaves --ad-seconds out
    /// when a run uses it. Changing it therefore changes what recordings without that option mean:
    /// made at 5 seconds, they would be read as the new length.
    /// </summary>
    public const float DefaultAdSeconds = 5f;
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Ten years either way: far enough to see any timer run out, near enough for every date sum to hold.</summary>
    public const double MaxClockOffsetHours = 87_600;

    /// <summary>Builds the root command; <paramref name="run"/> gets the options and returns the exit code.</summary>
    /// <param name="places">Where the data folder goes without --data-dir; this machine's when null.</param>
    public static RootCommand Build(Func<DesktopOptions, int> run, DataFolderPlaces? places = null)
    {
        places ??= DataFolderPlaces.OfThisMachine;
        // With no usable folder, Shown is empty instead of throwing, so the options can still be
        // built; the validator below turns that case into an error.
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder of the save, logs and local service files",
            HelpName = "DIR",
            DefaultValueFactory = _ => places.Shown,
        };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers", HelpName = "N" };
        var offline = new Option<bool>("--offline") { Description = "Behave as if there were no network" };
        var noAdsFill = new Option<bool>("--no-ads-fill") { Description = "Rewarded videos never have an ad to show" };
        // The range matches ReplayOptions.Seconds, finite and above 0. A length accepted here but
        // refused there would give a recording an options line that cannot be read back.
        var adSeconds = new Option<float>("--ad-seconds")
        {
            Description = "Length of a rewarded video in seconds",
            HelpName = "S",
            DefaultValueFactory = _ => DefaultAdSeconds,
            CustomParser = r => OptionNumbers.Parse(r, 0.0, false, float.MaxValue, DefaultAdSeconds, "a positive number of seconds"),
        };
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
        // There is no default factory, so null means the option was not given. The root validator
        // and the screenshot default both depend on telling that apart from a number.
        var frames = new Option<int?>("--frames")
        {
            Description = $"Frames to run before the screenshot (default {DefaultScreenshotFrames}), or before a headless run exits",
            HelpName = "N",
            CustomParser = r => (int?)OptionNumbers.ParseWhole(r, 1, int.MaxValue),
        };
        var script = new Option<string?>("--script")
        {
            Description = "Play the commands of this file, one a line",
            HelpName = "FILE",
        };
        var record = new Option<string?>("--record")
        {
            Description = "Write what you do in the window as a script that --script plays back",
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
            CustomParser = r => OptionNumbers.Parse(r, -MaxClockOffsetHours, true, MaxClockOffsetHours, 0.0,
                string.Create(CultureInfo.InvariantCulture, $"a number of hours from {-MaxClockOffsetHours} to {MaxClockOffsetHours}")),
        };
        // Implicit means the value came from the default factory. That folder was already checked
        // for a full, readable path when the places were worked out, so only its absence matters
        // here; a typed folder gets the full check.
        dataDir.Validators.Add(r =>
        {
            if (r.Implicit)
            {
                if (places.Folder is null)
                    r.AddError("Cannot find your home folder to keep the save in; name a folder with --data-dir DIR.");
            }
            else if (DataDirectoryProblem(r.GetValueOrDefault<string>()) is { } problem)
            {
                r.AddError($"--data-dir {problem}.");
            }
        });

        var root = new RootCommand("Kestrovar: merge heroes on a 3D board and send them into battle.")
        {
            dataDir, seed, offline, noAdsFill, adSeconds, mute, audioCapture, size, screenshot, frames, script, record, headless, clockOffset,
        };
        // These rules involve several options, so they sit on the root, where each value can be
        // read whatever order the options were typed in.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetValue(screenshot) is not null)
                r.AddError("--screenshot needs a window; it cannot be used with --headless.");
            // Frames is read here before the screenshot default of 60 is applied, so a plain
            // --record does not trip over it.
            if (r.GetValue(record) is not null
                && (r.GetValue(headless) || r.GetValue(script) is not null || r.GetValue(screenshot) is not null || r.GetValue(frames) is not null))
                r.AddError("--record writes what the player does in the window; it cannot be used with --headless, --script, --screenshot or --frames.");
        });
        // The old folder is passed on only when --data-dir was not typed, so a named folder never
        // brings in a save from elsewhere. SizeGiven likewise tells a typed size from the default,
        // even when both are equal: WindowRun fits the window to the monitor only for the default.
        // For Frames, --screenshot alone gives 60, with --frames 10 it gives 10, and neither gives
        // null, no limit set here.
        root.Action = new RunGame(result => new DesktopOptions
        {
            DataDirectory = result.GetValue(dataDir)!,
            OldDataDirectory = result.GetResult(dataDir) is { Implicit: false } ? null : places.OldFolder,
            Seed = result.GetValue(seed),
            Offline = result.GetValue(offline),
            NoAdsFill = result.GetValue(noAdsFill),
            AdSeconds = result.GetValue(adSeconds),
            Mute = result.GetValue(mute),
            AudioCaptureFile = result.GetValue(audioCapture),
            Size = result.GetValue(size),
            SizeGiven = result.GetResult(size) is { Implicit: false },
            ScreenshotFile = result.GetValue(screenshot),
            Frames = result.GetValue(frames) ?? (result.GetValue(screenshot) is null ? null : DefaultScreenshotFrames),
            ScriptFile = result.GetValue(script),
            RecordFile = result.GetValue(record),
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
        // Only a placeholder: the error just added makes OptionsToRun return null, so this size
        // does not reach a run.
        return default;
    }

    /// <summary>Why the folder cannot hold the game's files, or null: caught here so the run never starts on it.</summary>
    internal static string? DataDirectoryProblem(string path)
    {
        // Must come before GetFullPath, which throws on an empty path.
        if (string.IsNullOrWhiteSpace(path))
            return "must name a folder";
        if (!PathText.IsFaithful(path))
            return "is not readable text (bytes that are not UTF-8); name a folder whose name is";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a usable path";
        }
        // A link that leads nowhere (or round to itself) reads as a file to .NET: it is none, and saying so would mislead.
        if (File.Exists(full))
            return new FileInfo(full).LinkTarget is null ? $"'{path}' is a file, not a folder" : $"'{path}' is a link to no folder";
        // The nearest existing ancestor decides, since missing folders in between can be created.
        // For /home/a/new/save with only /home/a present, new is skipped and /home/a accepts it;
        // if /home/a were a file, it would be refused.
        for (var parent = Path.GetDirectoryName(full); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent))
                return null;
            if (File.Exists(parent))
                return $"'{path}' lies under the file '{parent}'";
        }
        return null;
    }

    /// <summary>The root command's action: reads the options and runs the game with them.</summary>
    private sealed class RunGame(Func<ParseResult, DesktopOptions> read, Func<DesktopOptions, int> run)
        : SynchronousCommandLineAction
    {
        /// <summary>
        /// Reads without running. Each call builds a new DesktopOptions, so the one given to the
        /// host early and the one Invoke runs with are separate objects with values from the same
        /// parse.
        /// </summary>
        public DesktopOptions Read(ParseResult parsed) => read(parsed);

        public override int Invoke(ParseResult parseResult) => run(read(parseResult));
    }
}
