namespace Kestrovar.Platform.Storage;

/// <summary>
/// The game's saved state: text keys holding a 32-bit integer or a text. A key holds the type of its
/// last write; reading it as the other type gives the caller's default. Main thread only.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Every entry, sorted by key (ordinal), for dumps and saving.</summary>
    PreferenceEntry[] Snapshot();

    /// <summary>Engine hook at the end of every frame: lets a persistent store hand its changes on.</summary>
    void EndFrame();

    /// <summary>Engine hook on scene load and focus loss: save soon, without the caller waiting.</summary>
    void SaveNow();
}
