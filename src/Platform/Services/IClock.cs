namespace Kestrovar.Platform.Services;

/// <summary>The only source of wall-clock time for game code, so a test or an option can move it.</summary>
public interface IClock
{
    /// <summary>Local time, <see cref="DateTimeKind.Local"/>.</summary>
    DateTime Now { get; }

    /// <summary>Universal time, <see cref="DateTimeKind.Utc"/>.</summary>
    DateTime UtcNow { get; }
}
