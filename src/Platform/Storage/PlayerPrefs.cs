/*
 * Passes game code's reads and writes straight to the current engine's store, keeping no state of
 * its own.
 */
namespace Kestrovar.Platform;

/// <summary>The running game's preference store, as game code reads and writes it.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up anew on each call, so a changed Engine.Current takes effect at once.
    /// </summary>
    private static Storage.IPreferenceStore Store => Engine.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
}
