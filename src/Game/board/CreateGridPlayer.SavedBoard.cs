using System.Globalization;
using System.Text;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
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

    private void WriteFirstRunValues()
    {
        if (PlayerPrefs.GetInt(SaveKeys.FirstGame, 0) != 0)
            return;
        PlayerPrefs.SetString(SaveKeys.ListContainerPlayer, FirstRunBoard);
        PlayerPrefs.SetString(SaveKeys.ListUnlockedPlayerNear, "0");
        PlayerPrefs.SetString(SaveKeys.ListUnlockedPlayerFar, "0");
        PlayerPrefs.SetString(SaveKeys.mCoin, "50");
        PlayerPrefs.SetInt(SaveKeys.CurrentCoinBuyNear, 50);
        PlayerPrefs.SetInt(SaveKeys.CurrentCoinBuyFar, 50);
        PlayerPrefs.SetInt(SaveKeys.CurrentCoinBuyPhep, 50);
        PlayerPrefs.SetInt(SaveKeys.SkillRobot, 1);
        PlayerPrefs.SetInt(SaveKeys.SkillMayBay, 1);
        PlayerPrefs.SetInt(SaveKeys.SkillDongBang, 1);
        PlayerPrefs.SetInt(SaveKeys.FirstGame, 1);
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
        ReadLevelList(SaveKeys.ListUnlockedPlayerNear, listUnlockedPlayerNear);
        ReadLevelList(SaveKeys.ListUnlockedPlayerFar, listUnlockedPlayerFar);
        ReadLevelList(SaveKeys.ListUnlockedPlayerPhep, listUnlockedPlayerPhep);
    }

    private static void ReadLevelList(string key, List<int> into)
    {
        var text = PlayerPrefs.GetString(key, "");
        if (text.Length == 0)
            return;
        var skipped = new SkippedRecords("a piece of " + key, Debug.Log);
        foreach (var piece in text.Split(','))
        {
            if (TryParseInt(piece, out var level))
                into.Add(level);
            else
                skipped.Add(piece, "not a level number");
        }
        skipped.Finish();
    }

    private void ReadSavedBoard()
    {
        var text = PlayerPrefs.GetString(SaveKeys.ListContainerPlayer, "");
        if (text.Length == 0)
            return;
        var skipped = new SkippedRecords("saved unit", Debug.Log);
        foreach (var record in text.Split('_'))
        {
            var problem = ParseRecord(record, out var info);
            if (problem is null)
                listInfoPlayer.Add(info!);
            else
                skipped.Add(record, problem);
        }
        skipped.Finish();
    }

    /// <summary>Reads one board record; returns why it cannot stand on the board, or null.</summary>
    private string? ParseRecord(string record, out EntityInfoPlayer? info)
    {
        info = null;
        var fields = record.Split(',');
        if (fields.Length != 4)
            return "a unit has four fields";
        if (!TryParseInt(fields[0], out var column) || !TryParseInt(fields[1], out var row)
            || !TryParseInt(fields[3], out var level))
            return "column, row and level must be numbers";
        if (column < 0 || column >= numberColumn || row < 0 || row >= numberRow)
            return "the cell is outside the board";
        if (level < 0 || level >= ConstanceGame.NUMBER_PLAYER)
            return "the level is outside 0-9";
        if (GetInfoPlayerFromList(column, row) is not null)
            return "another unit stands on that cell";
        var kind = fields[2] switch
        {
            "far" => TYPE_PLAYER.ATK_FAR,
            "phep" => TYPE_PLAYER.ATK_PHEP,
            _ => TYPE_PLAYER.ATK_NEAR,
        };
        info = new EntityInfoPlayer(column, row, kind, level);
        return null;
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Saves the board at the next drain of the main-thread queue, from the list as it is then: several saves in
    /// one frame write the same final text.
    /// </summary>
    public void SaveInfoPlayer() =>
        Engine.Current.Services.Get<IDeferredActionQueue>().Enqueue(
            () => PlayerPrefs.SetString(SaveKeys.ListContainerPlayer, BoardText(listInfoPlayer)));

    /// <summary>The saved board's text form: "column,row,kind,level" records joined by "_".</summary>
    public static string BoardText(List<EntityInfoPlayer> units)
    {
        var text = new StringBuilder();
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            text.Append(u.indexColumn.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(u.indexRow.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(u.typePlayer switch { TYPE_PLAYER.ATK_FAR => "far,", TYPE_PLAYER.ATK_PHEP => "phep,", _ => "near," })
                .Append(u.indexLevel.ToString(CultureInfo.InvariantCulture));
            if (i < units.Count - 1)
                text.Append('_');
        }
        return text.ToString();
    }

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
