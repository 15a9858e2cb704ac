namespace Kestrovar.Platform.Services;

/// <summary>A clock that moves only when told, for tests and headless runs.</summary>
public sealed class ManualClock : IClock
{
    private readonly TimeSpan utcOffset;
    private DateTime now;

    /// <param name="now">The local time to start at.</param>
    /// <param name="utcOffset">Local time minus universal time; zero unless given.</param>
    public ManualClock(DateTime now, TimeSpan utcOffset = default)
    {
        this.utcOffset = utcOffset;
        Set(now);
    }

    public DateTime Now => now;

    public DateTime UtcNow => DateTime.SpecifyKind(now - utcOffset, DateTimeKind.Utc);

    public void Set(DateTime localTime) => now = DateTime.SpecifyKind(localTime, DateTimeKind.Local);

    public void Advance(TimeSpan by) => now += by;
}
