using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Game.Board;

/// <summary>
/// The saved state the board reads at start-up and the saved board it writes back. The save is a file on the
/// player's disk: a value that cannot be read is skipped with one log line and the rest is kept, and nothing read
/// here is written back, so a damaged save never takes the good parts with it.
/// </summary>
public partial class CreateGridPlayer
{
    public const string FirstRunBoard = "1,0,far,0_2,0,near,0";

    /// <summary>"level" as read once at start-up, so a damaged value is reported once.</summary>
    private int savedLevel;

    /// <summary>
    /// A first run is a save with no "FirstGame" mark and no progress at all. A save whose mark was lost or damaged
    /// beside a game under way keeps that game: it only gets its mark back, never the first-run board over its own.
    /// </summary>
    private void WriteFirstRunValues()
    {
        if (PlayerPrefs.GetInt(SaveKeys.FirstGame, 0) != 0)
            return;
        if (HoldsProgress())
        {
            Debug.Log("The save holds a game under way without its first-run mark; keeping the game.");
            PlayerPrefs.SetInt(SaveKeys.FirstGame, 1);
            return;
        }
        PlayerPrefs.SetString(SaveKeys.ListContainerPlayer, FirstRunBoard);
        PlayerPrefs.SetString(SaveKeys.ListUnlockedPlayerNear, "0");
        PlayerPrefs.SetString(SaveKeys.ListUnlockedPlayerFar, "0");
        PlayerPrefs.SetString(SaveKeys.mCoin, "50");
        ShopPrice.WriteFirst();
        PlayerPrefs.SetInt(SaveKeys.SkillRobot, 1);
        PlayerPrefs.SetInt(SaveKeys.SkillMayBay, 1);
        PlayerPrefs.SetInt(SaveKeys.SkillDongBang, 1);
        PlayerPrefs.SetInt(SaveKeys.FirstGame, 1);
    }

    private static bool HoldsProgress()
    {
        foreach (var key in SaveKeys.Progress)
        {
            if (PlayerPrefs.HasKey(key))
                return true;
        }
        return false;
    }

    /// <summary>The saved level index; a negative one, which only a hand edit makes, plays as the first level.</summary>
    private static int ReadLevel()
    {
        var level = PlayerPrefs.GetInt(SaveKeys.level, 0);
        if (level >= 0)
            return level;
        Debug.Log($"Saved level {level} is below 0; playing level 1.");
        return 0;
    }

    private void ReadUnlockedLists()
    {
        foreach (var kind in UnitKinds.All)
            SavedLevelList.Read(kind.UnlockKey, UnlockedListOf(kind.Type));
    }

    private void ReadSavedBoard() =>
        SavedBoardText.Parse(PlayerPrefs.GetString(SaveKeys.ListContainerPlayer, ""), numberColumn, numberRow, listInfoPlayer);

    /// <summary>
    /// Saves the board at the next drain of the main-thread queue, from the list as it is then: several saves in
    /// one frame write the same final text.
    /// </summary>
    public void SaveInfoPlayer() =>
        Engine.Current.Services.Get<IDeferredActionQueue>().Enqueue(
            () => PlayerPrefs.SetString(SaveKeys.ListContainerPlayer, BoardText(listInfoPlayer)));

    /// <summary>The saved board's text form: "column,row,kind,level" records joined by "_".</summary>
    public static string BoardText(List<EntityInfoPlayer> units) => SavedBoardText.Format(units);

    public EntityInfoPlayer? GetInfoPlayerFromList(int column, int row)
    {
        foreach (var info in listInfoPlayer)
        {
            if (info.indexColumn == column && info.indexRow == row)
                return info;
        }
        return null;
    }

    private bool CheckPosExistInListInfoPlayer(EntityPosPlayer entity) =>
        GetInfoPlayerFromList(entity.indexColumn, entity.indexRow) is not null;
}
