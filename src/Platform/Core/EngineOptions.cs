using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform;

/// <summary>How a run is set up: the seed of its random source, the window size, the log and the saved game.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>The mouse path of pointer input (true on the desktop).</summary>
    public bool IsEditor { get; init; } = true;

    /// <summary>Where log lines go; nowhere by default.</summary>
    public ILog? Log { get; init; }

    /// <summary>The saved game; an empty in-memory store by default.</summary>
    public IPreferenceStore? Prefs { get; init; }
}
