namespace Kestrovar.Platform.Storage;

/// <summary>Preferences held in memory only; the file store keeps one of these as its live copy.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
    {
    }

    public MemoryPreferenceStore(IEnumerable<PreferenceEntry> entries)
    {
        foreach (var entry in entries)
            values[entry.Key] = entry.Value;
    }

    /// <summary>Goes up on every write, so an owner can tell whether anything changed since it last looked.</summary>
    public long Version { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.IntValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Text ? value.Text! : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceValue.FromText(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public PreferenceEntry[] Snapshot()
    {
        var entries = new PreferenceEntry[values.Count];
        var i = 0;
        foreach (var (key, value) in values)
            entries[i++] = new PreferenceEntry(key, value);
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    public void EndFrame()
    {
    }

    public void SaveNow()
    {
    }

    public void Dispose()
    {
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Coins are rewritten on every hit, often with the same text: only a real change needs a save.
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Version++;
    }
}
