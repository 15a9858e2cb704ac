using System.Text;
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

    /// <param name="restoredFromBackup">True when the entries come from the backup, so the caller
    /// should write them back as the main file.</param>
    public static List<PreferenceEntry> Load(string path, ILog log, out bool restoredFromBackup)
    {
        restoredFromBackup = false;
        var backup = path + AtomicFile.BackupSuffix;
        var name = Path.GetFileName(path);
        string problem;

        if (File.Exists(path))
        {
            if (TryRead(path, out var entries, out var skipped, out var error))
            {
                if (skipped > 0)
                    log.Log($"Preferences: skipped {skipped} value(s) of an unexpected kind in {name}");
                return entries;
            }
            problem = $"{name} could not be read ({error}); {SetAside(path)}";
        }
        else if (File.Exists(backup))
        {
            problem = $"{name} is missing";
        }
        else
        {
            return [];
        }

        if (!File.Exists(backup))
        {
            log.Log($"Preferences: {problem}; no backup; starting with empty preferences");
            return [];
        }
        if (!TryRead(backup, out var saved, out var skippedInBackup, out var backupError))
        {
            log.Log($"Preferences: {problem}; backup could not be read ({backupError}); starting with empty preferences");
            return [];
        }

        restoredFromBackup = true;
        var skippedNote = skippedInBackup > 0 ? $", skipped {skippedInBackup} value(s) of an unexpected kind" : "";
        log.Log($"Preferences: {problem}; restored from {Path.GetFileName(backup)}{skippedNote}");
        return saved;
    }

    private static bool TryRead(string path, out List<PreferenceEntry> entries, out int skipped, out string error)
    {
        try
        {
            entries = PreferenceJson.Parse(File.ReadAllBytes(path), out skipped);
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
                                      or InvalidOperationException or DecoderFallbackException)
        {
            entries = [];
            skipped = 0;
            // The parser's message quotes the damaged bytes; the log only says where it broke.
            error = e is JsonException { LineNumber: { } line } json
                ? $"not valid JSON at line {line + 1}, byte {json.BytePositionInLine + 1}"
                : e.GetType().Name;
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
                if (File.Exists(aside))
                    continue;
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
