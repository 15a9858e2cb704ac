using System.Globalization;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Game.Board;

/// <summary>The saved text of the levels a kind has reached: level numbers joined by ",". A piece that is no number is skipped with a log line.</summary>
public static class SavedLevelList
{
    /// <summary>Adds the levels saved under <paramref name="key"/> to <paramref name="into"/>.</summary>
    public static void Read(string key, List<int> into)
    {
        var text = PlayerPrefs.GetString(key, "");
        if (text.Length == 0)
            return;
        var skipped = new SkippedRecords("a piece of " + key, Debug.Log);
        foreach (var piece in text.Split(','))
        {
            if (SavedBoardText.TryParseInt(piece, out var level))
                into.Add(level);
            else
                skipped.Add(piece, "not a level number");
        }
        skipped.Finish();
    }

    public static string Format(List<int> levels)
    {
        var parts = new string[levels.Count];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = levels[i].ToString(CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }
}
