namespace Kestrovar.Platform.Storage;

/// <summary>What a look at the data folder found: see <see cref="DataFolderLock.Check"/>.</summary>
public enum FolderCheck
{
    /// <summary>The folder at the path is the one this run locked.</summary>
    Held,

    /// <summary>It had been replaced, and this run now holds the new one: everything must be written again.</summary>
    TakenOver,

    /// <summary>It was replaced and another copy holds the new one: this run saves nothing more.</summary>
    Lost,
}
