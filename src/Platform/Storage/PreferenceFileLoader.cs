using System.Text.Json;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Storage;

/// <summary>
/// Opens the saved game without ever failing: an unreadable file is kept aside under another name,
/// then the backup is tried, then the game starts empty. Whatever happened costs one log line.
/// </summary>
internal static class PreferenceFileLoader
{
    public const string SetAsideInfix = ".bad-";

    // Enough for any hand edit; a file of broken keys costs one line of log, not one per key.
    private const int NamedSkippedKeys = 8;

    /// <param name="restoredFromBackup">True when the entries come from the backup, so the caller
    /// should write them back as the main file.</param>
    public static List<PreferenceEntry> Load(string path, IReadOnlyDictionary<string, PreferenceKind> keptKinds, ILog log,
        out bool restoredFromBackup)
    {
        restoredFromBackup = false;
        var backup = path + DataFile.BackupSuffix;
        var name = Path.GetFileName(path);
        string problem;

        var main = DataFile.Read(path);
        if (main.Status != DataFileStatus.Missing)
        {
            if (TryParse(main, keptKinds, out var entries, out var skipped, out var error))
            {
                if (skipped.Count > 0)
                    log.Log($"Preferences: {SkippedNote(skipped)} in {name}");
                return entries;
            }
            problem = $"{name} could not be read ({error}); {SetAside(path)}";
        }
        else if (Path.Exists(backup))
        {
            problem = $"{name} is missing";
        }
        else
        {
            return [];
        }

        var saved = DataFile.Read(backup);
        if (saved.Status == DataFileStatus.Missing)
        {
            log.Log($"Preferences: {problem}; no backup; starting with empty preferences");
            return [];
        }
        if (!TryParse(saved, keptKinds, out var restored, out var skippedInBackup, out var backupError))
        {
            log.Log($"Preferences: {problem}; backup could not be read ({backupError}); starting with empty preferences");
            return [];
        }

        restoredFromBackup = true;
        var skippedNote = skippedInBackup.Count > 0 ? ", " + SkippedNote(skippedInBackup) : "";
        log.Log($"Preferences: {problem}; restored from {Path.GetFileName(backup)}{skippedNote}");
        return restored;
    }

    /// <summary>The keys dropped, named: the player can find what a hand edit broke.</summary>
    private static string SkippedNote(List<string> keys)
    {
        var named = string.Join(", ", keys.Take(NamedSkippedKeys).Select(LogText.Quote));
        var more = keys.Count > NamedSkippedKeys ? $" and {keys.Count - NamedSkippedKeys} more" : "";
        return $"skipped {keys.Count} value(s) of an unexpected kind ({named}{more})";
    }

    private static bool TryParse(DataFileRead read, IReadOnlyDictionary<string, PreferenceKind> keptKinds, out List<PreferenceEntry> entries,
        out List<string> skipped, out string error)
    {
        entries = [];
        skipped = [];
        if (read.Status == DataFileStatus.Unreadable)
        {
            error = read.Problem;
            return false;
        }
        try
        {
            entries = PreferenceJson.Parse(read.Bytes, keptKinds, skipped);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            // The parser's message quotes the damaged bytes; the log only says where it broke.
            error = e.LineNumber is { } line
                ? $"not valid JSON at line {line + 1}, byte {e.BytePositionInLine + 1}"
                : "not a JSON object";
            return false;
        }
    }

    /// <summary>Moves an unreadable file out of the way so that no later save overwrites the evidence.</summary>
    private static string SetAside(string path)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = path + SetAsideInfix + n;
                if (Path.Exists(aside))
                    continue;
                // A folder or a pipe in the save's place goes aside too, so the next save can be written.
                if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside);
                return $"kept as {Path.GetFileName(aside)}";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be set aside ({e.Message})";
        }
    }
}
