/*
 * Checks how DataFolderPlaces.For picks the data folder, and the old folder that may still hold a
 * save, from a system, an environment lookup, a home and an application-data path. Those inputs
 * are passed in, so the Linux and macOS rows need no such machine. A null in a row means that no
 * such place may be reported.
 */
using Kestrovar.Desktop.Options;

namespace Kestrovar.Desktop.Tests.Options;

public class DataFolderPlacesTests
{
    [Theory]
    [InlineData(DesktopSystem.Linux, null, "/home/ana", "/home/ana/.config", "/home/ana/.local/share/Kestrovar", "/home/ana/.config/Kestrovar")]
    // A home without ~/.config: .NET then reports no application-data folder at all.
    [InlineData(DesktopSystem.Linux, null, "/home/ana", "", "/home/ana/.local/share/Kestrovar", null)]
    [InlineData(DesktopSystem.Linux, "/data/ana", "/home/ana", "/home/ana/.config", "/data/ana/Kestrovar", "/home/ana/.config/Kestrovar")]
    [InlineData(DesktopSystem.Linux, "/data/ana/", "/home/ana", "", "/data/ana/Kestrovar", null)]
    // The XDG rule: a relative data home is ignored.
    [InlineData(DesktopSystem.Linux, "data", "/home/ana", "", "/home/ana/.local/share/Kestrovar", null)]
    [InlineData(DesktopSystem.Linux, "", "/home/ana", "", "/home/ana/.local/share/Kestrovar", null)]
    [InlineData(DesktopSystem.Linux, "/bad\uFFFD", "/home/ana", "", "/home/ana/.local/share/Kestrovar", null)]
    [InlineData(DesktopSystem.Linux, null, "", "", null, null)]
    [InlineData(DesktopSystem.Linux, null, "home/ana", "home/ana/.config", null, null)]
    [InlineData(DesktopSystem.MacOs, null, "/Users/ana", "/Users/ana/.config", "/Users/ana/Library/Application Support/Kestrovar", "/Users/ana/.config/Kestrovar")]
    [InlineData(DesktopSystem.MacOs, null, "", "", null, null)]
    public void The_data_folder_is_a_full_path_or_none(DesktopSystem system, string? dataHome, string home, string applicationData,
        string? folder, string? oldFolder)
    {
        // The lookup answers for XDG_DATA_HOME alone; a question about another variable gets null,
        // as if it were unset.
        var places = DataFolderPlaces.For(system, name => name == "XDG_DATA_HOME" ? dataHome : null, home, applicationData);

        Assert.Equal(folder, places.Folder);
        Assert.Equal(oldFolder, places.OldFolder);
    }

    [Fact]
    public void Windows_keeps_the_data_folder_in_the_roaming_application_data()
    {
        // Elsewhere the test passes without checking anything: a path with a drive letter and
        // backslashes counts as a full path only under Windows path rules.
        if (!OperatingSystem.IsWindows())
            return;
        var places = DataFolderPlaces.For(DesktopSystem.Windows, _ => null, @"C:\Users\ana", @"C:\Users\ana\AppData\Roaming");

        Assert.Equal(@"C:\Users\ana\AppData\Roaming\Kestrovar", places.Folder);
        Assert.Null(places.OldFolder);
    }

    [Fact]
    public void A_data_home_that_is_the_old_place_moves_nothing()
    {
        // Data home and application data are the same folder here, so both places would come out
        // as /home/ana/.config/Kestrovar. The old one must be null, or a move would have the same
        // folder as source and target.
        var places = DataFolderPlaces.For(DesktopSystem.Linux, _ => "/home/ana/.config", "/home/ana", "/home/ana/.config");

        Assert.Equal("/home/ana/.config/Kestrovar", places.Folder);
        Assert.Null(places.OldFolder);
    }
}
