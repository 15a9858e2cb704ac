namespace Kestrovar.Platform;

/// <summary>How a run is set up: the seed of its random source, the window size and the log.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>The mouse path of pointer input (true on the desktop).</summary>
    public bool IsEditor { get; init; } = true;

    public Action<string>? LogSink { get; init; }
}
