using System.Text.Json;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Services.Ads;

/// <summary>
/// The ad account's SDK key and rewarded ad unit identifier. They belong to the publisher, so they
/// come from settings.json in the data folder or from the environment (which wins), never from the
/// code, and are never written to the log: <see cref="ToString"/> tells only whether each is set.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "settings.json";
    public const string SdkKeyVariable = "KESTROVAR_AD_SDK_KEY";
    public const string RewardedAdUnitIdVariable = "KESTROVAR_AD_UNIT_ID";
    public const string SdkKeyProperty = "adSdkKey";
    public const string RewardedAdUnitIdProperty = "rewardedAdUnitId";

    private const int SdkKeyLength = 86;
    private const int AdUnitIdLength = 16;

    public AdSettings(string sdkKey, string rewardedAdUnitId)
    {
        SdkKey = sdkKey;
        RewardedAdUnitId = rewardedAdUnitId;
    }

    public string SdkKey { get; }

    public string RewardedAdUnitId { get; }

    /// <summary>86 characters of letters, digits, '-' and '_'.</summary>
    public static bool IsValidSdkKey(string key) =>
        key.Length == SdkKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>16 lowercase hexadecimal digits.</summary>
    public static bool IsValidAdUnitId(string id) =>
        id.Length == AdUnitIdLength && id.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>
    /// Reads the settings: the environment first, then the data folder's file, then the file shipped beside the
    /// game (<paramref name="defaultsFolder"/>). A missing, malformed or unreadable value becomes empty and costs
    /// one log line that names the setting, not its value.
    /// </summary>
    public static AdSettings Load(string dataFolder, ILog log, Func<string, string?>? environment = null,
        string? defaultsFolder = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = defaultsFolder is null ? new Dictionary<string, string>(StringComparer.Ordinal)
            : ReadFile(Path.Combine(defaultsFolder, FileName), log);
        foreach (var (key, value) in ReadFile(Path.Combine(dataFolder, FileName), log))
            file[key] = value;
        var sdkKey = Pick(environment(SdkKeyVariable), file, SdkKeyProperty);
        var adUnitId = Pick(environment(RewardedAdUnitIdVariable), file, RewardedAdUnitIdProperty);

        var problems = new List<string>();
        if (!IsValidSdkKey(sdkKey))
            problems.Add($"SDK key {Describe(sdkKey, false)} ({SdkKeyProperty} in {FileName} or {SdkKeyVariable})");
        if (!IsValidAdUnitId(adUnitId))
            problems.Add($"rewarded ad unit id {Describe(adUnitId, false)} ({RewardedAdUnitIdProperty} in {FileName} or {RewardedAdUnitIdVariable})");
        if (problems.Count > 0)
            log.Log($"Ad settings: {string.Join(", ", problems)}; rewarded videos will not load");

        return new AdSettings(IsValidSdkKey(sdkKey) ? sdkKey : "", IsValidAdUnitId(adUnitId) ? adUnitId : "");
    }

    public override string ToString() =>
        $"AdSettings {{ SdkKey = {Describe(SdkKey, IsValidSdkKey(SdkKey))}, " +
        $"RewardedAdUnitId = {Describe(RewardedAdUnitId, IsValidAdUnitId(RewardedAdUnitId))} }}";

    private static string Describe(string value, bool valid) => valid ? "set" : value.Length == 0 ? "missing" : "malformed";

    private static string Pick(string? fromEnvironment, Dictionary<string, string> file, string property)
    {
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return fromEnvironment.Trim();
        return file.TryGetValue(property, out var value) ? value.Trim() : "";
    }

    private static Dictionary<string, string> ReadFile(string path, ILog log)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var read = DataFile.Read(path);
        if (read.Status == DataFileStatus.Missing)
            return values;
        if (read.Status == DataFileStatus.Unreadable)
        {
            log.Log($"Ad settings: {FileName} could not be read: {read.Problem}");
            return values;
        }
        try
        {
            using var document = JsonDocument.Parse(read.Bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Log($"Ad settings: {FileName} is not a JSON object");
                return values;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    values[JsonText.GetName(property)] = JsonText.GetString(property.Value);
            }
        }
        catch (JsonException e)
        {
            // The parser's message quotes the offending text, which may be part of a key: say only where.
            var where = e.LineNumber is { } line ? $" (line {line + 1})" : $" ({e.Message})";
            log.Log($"Ad settings: {FileName} is not valid JSON{where}");
            values.Clear();
        }
        return values;
    }
}
