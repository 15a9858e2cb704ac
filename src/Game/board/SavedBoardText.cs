using System.Globalization;
using System.Text;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Game.Board;

/// <summary>
/// The saved board's text: "column,row,kind,level" records joined by "_". The save is a file on the player's disk,
/// so a record that cannot stand on the board is skipped with one log line and the rest is kept.
/// </summary>
public static class SavedBoardText
{
    /// <summary>Adds to <paramref name="into"/> every record of <paramref name="text"/> that fits a board of that size.</summary>
    public static void Parse(string text, int columns, int rows, List<EntityInfoPlayer> into)
    {
        if (text.Length == 0)
            return;
        var skipped = new SkippedRecords("saved unit", Debug.Log);
        foreach (var record in text.Split('_'))
        {
            var problem = ParseRecord(record, columns, rows, into, out var info);
            if (problem is null)
                into.Add(info!);
            else
                skipped.Add(record, problem);
        }
        skipped.Finish();
    }

    public static string Format(List<EntityInfoPlayer> units)
    {
        var text = new StringBuilder();
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            text.Append(u.indexColumn.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(u.indexRow.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(UnitKinds.Of(u.typePlayer).SaveWord).Append(',')
                .Append(u.indexLevel.ToString(CultureInfo.InvariantCulture));
            if (i < units.Count - 1)
                text.Append('_');
        }
        return text.ToString();
    }

    /// <summary>Reads one record; returns why it cannot stand on the board beside those read before, or null.</summary>
    private static string? ParseRecord(string record, int columns, int rows, List<EntityInfoPlayer> before, out EntityInfoPlayer? info)
    {
        info = null;
        var fields = record.Split(',');
        if (fields.Length != 4)
            return "a unit has four fields";
        if (!TryParseInt(fields[0], out var column) || !TryParseInt(fields[1], out var row)
            || !TryParseInt(fields[3], out var level))
            return "column, row and level must be numbers";
        if (column < 0 || column >= columns || row < 0 || row >= rows)
            return "the cell is outside the board";
        if (level < 0 || level >= ConstanceGame.NUMBER_PLAYER)
            return "the level is outside 0-9";
        foreach (var unit in before)
        {
            if (unit.indexColumn == column && unit.indexRow == row)
                return "another unit stands on that cell";
        }
        info = new EntityInfoPlayer(column, row, UnitKinds.FromSaveWord(fields[2]).Type, level);
        return null;
    }

    internal static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
