/*
 * Answers lookups from two layers, activated server values over the game's defaults. FetchAsync
 * reads the file into a waiting set and records the outcome in Info; ActivateAsync puts that set
 * into use, and until then GetValue does not see it. Values are held as text, and keys match by
 * exact case. The work is done before a task is returned, and the dictionaries are not locked, so
 * calls must not overlap.
 */
using System.Globalization;
using System.Text.Json;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Services.Online;

/// <summary>
/// Remote configuration whose server is remote.json in the data folder: one JSON object of key to
/// value. No file means the server has no values for this game; a file that is not a JSON object is
/// a broken answer, and the fetch task faults. Offline the server cannot be reached: every fetch faults.
/// </summary>
public sealed class FileRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote.json";

    private readonly string path;
    private readonly IClock clock;
    private readonly bool offline;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null when nothing waits for activation. An empty set is not null: it is a valid answer, and
    /// activating it clears the active values.
    /// </summary>
    private Dictionary<string, string>? fetched;

    public FileRemoteConfig(string dataFolder, IClock clock, bool offline = false)
    {
        path = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.offline = offline;
    }

    public RemoteFetchInfo Info { get; private set; } = RemoteFetchInfo.None;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        // Merges into earlier defaults: a key missing from this call keeps its old value.
        foreach (var (key, value) in values)
            defaults[key] = FormatDefault(value);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        try
        {
            if (offline)
                throw new IOException("The configuration server cannot be reached: the game runs offline.");
            var read = DataFile.Read(path);
            // Assigned only once the switch yields a set, so a failed fetch leaves an earlier
            // waiting set ready to activate.
            fetched = read.Status switch
            {
                DataFileStatus.Missing => new(StringComparer.Ordinal),
                DataFileStatus.Unreadable => throw new IOException($"{FileName} could not be read: {read.Problem}"),
                _ => ReadServerValues(read.Bytes),
            };
            Info = new RemoteFetchInfo(RemoteFetchStatus.Success, RemoteFetchFailureReason.None, default, clock.UtcNow);
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // FetchTime is left alone, so it remains the time of the last successful fetch.
            Info = Info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Error };
            return Task.FromException(e);
        }
    }

    public Task<bool> ActivateAsync()
    {
        if (fetched is null)
            return Task.FromResult(false);
        // Replaces the set whole: a key the new answer lacks falls back to its default. Clearing
        // fetched makes a second call return false.
        active = fetched;
        fetched = null;
        return Task.FromResult(true);
    }

    public RemoteConfigValue GetValue(string key)
    {
        // An empty remote text still wins: a JSON null arrives as "" and hides the default.
        if (active.TryGetValue(key, out var remote))
            return new RemoteConfigValue(remote, RemoteValueSource.Remote);
        if (defaults.TryGetValue(key, out var local))
            return new RemoteConfigValue(local, RemoteValueSource.Default);
        return RemoteConfigValue.Empty;
    }

    private static Dictionary<string, string> ReadServerValues(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"{FileName} must hold a JSON object, not {document.RootElement.ValueKind}");

        // Filled through the indexer, so a key repeated in the file keeps its last value.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            // Servers send every value as text; nested JSON stays JSON text, as it would arrive.
            values[JsonText.GetName(property)] = value.ValueKind switch
            {
                JsonValueKind.String => JsonText.GetString(value),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Null => "",
                _ => value.GetRawText(),
            };
        }
        return values;
    }

    /// <summary>
    /// A bool is not IFormattable and would print as "True", hence its own case. The invariant
    /// culture turns 1.5 into "1.5" on machines that write a decimal comma.
    /// </summary>
    private static string FormatDefault(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
