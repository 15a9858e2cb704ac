using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests;

/// <summary>Saves as a returning player's store holds them: the first run done, then the given keys.</summary>
public static class SaveSetup
{
    /// <param name="firstRunMark">False for a save whose "FirstGame" was lost (a damaged value is dropped on reading).</param>
    public static Action<IPreferenceStore> Returning(string board, int level = 0, string coins = "50", bool firstRunMark = true) => prefs =>
    {
        if (firstRunMark)
            prefs.SetInt("FirstGame", 1);
        prefs.SetString("ListContainerPlayer", board);
        prefs.SetString("ListUnlockedPlayerNear", "0");
        prefs.SetString("ListUnlockedPlayerFar", "0");
        prefs.SetString("mCoin", coins);
        prefs.SetInt("level", level);
    };
}
