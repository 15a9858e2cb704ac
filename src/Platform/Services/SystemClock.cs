namespace Kestrovar.Platform.Services;

/// <summary>The machine's clock, shifted by a fixed number of hours so a player can see tomorrow today.</summary>
public sealed class SystemClock : IClock
{
    private readonly TimeSpan offset;

    public SystemClock(double offsetHours = 0)
    {
        if (!double.IsFinite(offsetHours))
            throw new ArgumentOutOfRangeException(nameof(offsetHours), offsetHours, "The clock offset must be a finite number of hours.");
        offset = TimeSpan.FromHours(offsetHours);
    }

    public DateTime Now => DateTime.Now + offset;

    public DateTime UtcNow => DateTime.UtcNow + offset;
}
