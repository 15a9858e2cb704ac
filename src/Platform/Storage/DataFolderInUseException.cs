namespace Kestrovar.Platform.Storage;

/// <summary>Another run of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : DataFolderException(folder, $"Kestrovar is already running on the data folder {folder}; close that copy first.");
