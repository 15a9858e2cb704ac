namespace Kestrovar.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old or the new
/// content, never a mix: write a temporary file beside it, flush it to the disk, then rename it over.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>
    /// Writes <paramref name="content"/> to <paramref name="path"/>. With <paramref name="keepBackup"/>
    /// the file being replaced stays as path + ".bak".
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool keepBackup)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            // fsync: the rename below must never publish a file whose bytes are still only in memory.
            stream.Flush(flushToDisk: true);
        }

        if (keepBackup && File.Exists(path))
            File.Replace(temporary, path, path + BackupSuffix, ignoreMetadataErrors: true);
        else
            File.Move(temporary, path, overwrite: true);
    }
}
