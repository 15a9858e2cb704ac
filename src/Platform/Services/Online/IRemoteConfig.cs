namespace Kestrovar.Platform.Services.Online;

/// <summary>
/// Remote configuration: defaults set by the game, values fetched from the server, which become
/// visible only once activated.
/// </summary>
public interface IRemoteConfig
{
    RemoteFetchInfo Info { get; }

    /// <summary>Defaults by key: string, int, long, double or bool.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks the server; the task faults when the answer cannot be used.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values visible; true if there were new ones.</summary>
    Task<bool> ActivateAsync();

    RemoteConfigValue GetValue(string key);
}
