namespace Kestrovar.Platform.Scripting;

/// <summary>
/// The largest times and counts a script line may ask for, checked before anything runs: a day of game time, far
/// beyond any line a person or a recording writes (a recording splits quiet stretches into lines of a minute), yet
/// small enough that no line overflows a frame count or runs for ever. How many lines a script has is not limited.
/// </summary>
public static class ScriptLimits
{
    public const int MaxSeconds = 24 * 60 * 60;

    /// <summary>A day of frames at 60 a second.</summary>
    public const int MaxCount = MaxSeconds * FixedFrame.PerSecond;
}
