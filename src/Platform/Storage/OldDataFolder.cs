namespace Kestrovar.Platform.Storage;

/// <summary>
/// A save an older build left at its default place plays on. When the new place holds no save yet, the old folder
/// is locked (so no older copy still plays in it) and renamed to the new place, whole and at once; where it cannot
/// be moved (another disk, an unexpected folder already there) it is played where it is.
/// </summary>
public static class OldDataFolder
{
    /// <summary>
    /// Takes the data folder to play in: <paramref name="folder"/>, or the old one when that holds the only save.
    /// <paramref name="note"/> is what was done with the old save, for the log, or null when nothing was.
    /// </summary>
    public static DataFolderLock Take(string folder, string? oldFolder, out string? note)
    {
        note = null;
        if (oldFolder is null || HoldsSave(folder) || !HoldsSave(oldFolder))
            return DataFolderLock.Take(folder);
        var held = DataFolderLock.Take(oldFolder);
        var from = held.Folder;
        note = held.TryMoveTo(folder, out var problem)
            ? $"Moved the save from {from} to {held.Folder}, where the game keeps it now."
            : $"Playing the save in {from}, where an older build kept it: it could not be moved to {folder} ({problem}).";
        return held;
    }

    private static bool HoldsSave(string folder)
    {
        var save = Path.Combine(folder, JsonFilePreferenceStore.FileName);
        return Path.Exists(save) || Path.Exists(save + DataFile.BackupSuffix);
    }
}
