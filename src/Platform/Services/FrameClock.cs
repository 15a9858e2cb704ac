namespace Kestrovar.Platform.Services;

/// <summary>
/// A clock that moves 1/60 s per game frame from a set start, whatever the real time: a run and its replay read the
/// same times, and a scripted wait of an hour is an hour on this clock. Local time keeps the start's offset, so a
/// replay on a machine in another zone sees the same local times.
/// </summary>
public sealed class FrameClock : IClock
{
    private DateTimeOffset start;
    private long frames;

    public FrameClock(DateTimeOffset start) => this.start = start;

    /// <summary>The time the current frame reads.</summary>
    public DateTimeOffset Current => start + TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / FixedFrame.PerSecond);

    public DateTime Now => DateTime.SpecifyKind(Current.DateTime, DateTimeKind.Local);

    public DateTime UtcNow => Current.UtcDateTime;

    /// <summary>Starts the clock again at <paramref name="time"/>, which the next frame reads.</summary>
    public void Set(DateTimeOffset time)
    {
        start = time;
        frames = 0;
    }

    /// <summary>Moves on at the end of each of the engine's game frames; a paused tick runs none, so the clock waits.</summary>
    public void Follow(Engine engine) => engine.AddEndFrameHook(() =>
    {
        if (!engine.Paused)
            frames++;
    });
}
