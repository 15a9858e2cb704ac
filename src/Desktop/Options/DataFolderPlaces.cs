namespace Kestrovar.Desktop.Options;

/// <summary>
/// Where the game keeps its data folder when none is given: always a full path, so a start from another folder
/// finds the same save. Linux follows the XDG base directories ($XDG_DATA_HOME, else ~/.local/share), Windows
/// %APPDATA%, macOS ~/Library/Application Support. Older builds kept it in .NET's application-data folder
/// (~/.config on Linux and macOS), the old place a save may still be found in.
/// </summary>
public sealed record DataFolderPlaces(string? Folder, string? OldFolder)
{
    public const string FolderName = "Kestrovar";

    /// <summary>The places on this machine.</summary>
    public static DataFolderPlaces OfThisMachine { get; } = For(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOs : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <param name="home">The user's home folder as the system reports it (empty when it has none).</param>
    /// <param name="applicationData">.NET's application-data folder, where older builds kept the data folder.</param>
    public static DataFolderPlaces For(DesktopSystem system, Func<string, string?> environment, string home, string applicationData)
    {
        var folder = system switch
        {
            DesktopSystem.Windows => Within(applicationData),
            DesktopSystem.MacOs => Within(Under(home, "Library", "Application Support")),
            _ => Within(FullOrNull(environment("XDG_DATA_HOME")) ?? Under(home, ".local", "share")),
        };
        var old = system == DesktopSystem.Windows ? null : Within(applicationData);
        return new DataFolderPlaces(folder, old == folder ? null : old);
    }

    /// <summary>The folder as a command line's default shows it.</summary>
    public string Shown => Folder is null ? "" : Folder + Path.DirectorySeparatorChar;

    private static string? Within(string? parent) => FullOrNull(parent) is { } full ? Path.Combine(full, FolderName) : null;

    private static string? Under(string home, params string[] parts) =>
        FullOrNull(home) is { } full ? Path.Combine([full, .. parts]) : null;

    // A relative path would put the save wherever the game was started from: the XDG rule ignores it, and so do we.
    // One .NET could not read whole would name another folder.
    private static string? FullOrNull(string? path) =>
        string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path) || !PathText.IsFaithful(path) ? null : Path.TrimEndingDirectorySeparator(path);
}
