using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;

namespace Kestrovar.Platform;

/// <summary>How the SDK stand-ins of one run are set up.</summary>
public sealed class ServiceOptions
{
    /// <summary>Where analytics, remote values, settings and reminders live.</summary>
    public required string DataFolder { get; init; }

    public required ILog Log { get; init; }

    /// <summary>The game's clock; the system clock shifted by <see cref="ClockOffsetHours"/> when null.</summary>
    public IClock? Clock { get; init; }

    public double ClockOffsetHours { get; init; }

    /// <summary>No network: reachability says none, the remote fetch faults and no video loads.</summary>
    public bool Offline { get; init; }

    public bool AdsFill { get; init; } = true;

    public double AdSeconds { get; init; } = 5;

    /// <summary>The folder of the ad settings shipped with the game, read after the data folder's.</summary>
    public string? DefaultsFolder { get; init; }

    /// <summary>Shows due reminders; they are only logged when null.</summary>
    public Services.Notifications.INotificationPresenter? NotificationPresenter { get; init; }

    /// <summary>Overrides the environment for the ad settings (tests).</summary>
    public Func<string, string?>? Environment { get; init; }
}
