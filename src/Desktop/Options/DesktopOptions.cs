namespace Kestrovar.Desktop.Options;

/// <summary>How this run of the game was asked to behave, from the command line.</summary>
public sealed record DesktopOptions
{
    public required string DataDirectory { get; init; }
    /// <summary>Where older builds kept the default data folder, when no --data-dir was given: a save there plays on.</summary>
    public string? OldDataDirectory { get; init; }
    /// <summary>Null: the host picks a seed of its own for this run.</summary>
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    public bool NoAdsFill { get; init; }
    public float AdSeconds { get; init; } = DesktopCommandLine.DefaultAdSeconds;
    public bool Mute { get; init; }
    /// <summary>Where the sound mix is written as WAV, or null.</summary>
    public string? AudioCaptureFile { get; init; }
    public WindowSize Size { get; init; } = WindowSize.Portrait;
    /// <summary>The size was asked for with --size, so the window opens at it even when fullscreen was left on.</summary>
    public bool SizeGiven { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Frames to run before the screenshot (or, headless, before exiting). Null: run until quit.</summary>
    public int? Frames { get; init; }
    public string? ScriptFile { get; init; }
    /// <summary>Where the player's hand in the window is written as a script, or null.</summary>
    public string? RecordFile { get; init; }
    public bool Headless { get; init; }
    public double ClockOffsetHours { get; init; }

    /// <summary>The player plays in the window: no script and no frame count steer it.</summary>
    public bool PlayerAtTheWindow => !Headless && ScriptFile is null && Frames is null;
}
