namespace Kestrovar.Platform.Storage;

/// <summary>The data folder cannot be used by this run; the message says why, in one line for the player.</summary>
public class DataFolderException(string folder, string message) : IOException(message)
{
    public string Folder { get; } = folder;
}
