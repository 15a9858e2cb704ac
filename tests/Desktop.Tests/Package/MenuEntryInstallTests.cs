/*
 * Runs the real install script through sh and checks the files it leaves behind. Unpack lays out a
 * build folder from the package files beside the tests, RunInstaller starts the script there and
 * returns its exit code, and the tests then read the installed files. Builds, homes and install
 * targets all lie under one temporary root, which Dispose deletes. The tests need sh on the path.
 */
using System.Diagnostics;

namespace Kestrovar.Desktop.Tests.Package;

/// <summary>install.sh, as a player runs it from the unpacked Linux build, in a home of its own.</summary>
public sealed class MenuEntryInstallTests : IDisposable
{
    private const string Id = "net.kestrovar.Kestrovar";
    private static readonly int[] IconSizes = [48, 128, 256, 512];
    private readonly string root = Directory.CreateTempSubdirectory("kestrovar-install-").FullName;

    /// <summary>
    /// Handed to the script as XDG_DATA_HOME, which keeps the install out of the real home of
    /// whoever runs the tests.
    /// </summary>
    private string Share => Path.Combine(root, "share");

    [Fact]
    public void Install_puts_the_entry_description_and_every_icon_in_place_and_uninstall_takes_them_away()
    {
        var build = Unpack("kestrovar");

        Assert.Equal(0, RunInstaller(build));
        Assert.True(File.Exists(Path.Combine(Share, "metainfo", $"{Id}.metainfo.xml")));
        foreach (var size in IconSizes)
            Assert.True(File.Exists(Path.Combine(Share, "icons", "hicolor", $"{size}x{size}", "apps", $"{Id}.png")), $"{size}");
        Assert.True(File.Exists(Path.Combine(Share, "icons", "hicolor", "scalable", "apps", $"{Id}.svg")));
        var entry = File.ReadAllLines(Path.Combine(Share, "applications", $"{Id}.desktop"));
        Assert.Contains("StartupWMClass=Kestrovar", entry);
        Assert.Contains($"Icon={Id}", entry);

        Assert.Equal(0, RunInstaller(build, "--uninstall"));
        // Looks for files only, so empty folders may stay behind after an uninstall.
        Assert.Empty(Directory.GetFiles(Share, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Exec text is escaped twice: quoting puts a backslash before a quote, dollar sign, backtick
    /// or backslash, and the entry file's own string rule then doubles that backslash. A quote is
    /// thus written as two backslashes and a quote, and one backslash becomes four. A percent sign
    /// would start a field code, so it is doubled.
    /// </summary>
    [Theory]
    [InlineData("Kestrovar game", "Kestrovar game")]
    [InlineData("a \"quoted\" $HOME `x`", "a \\\\\"quoted\\\\\" \\\\$HOME \\\\`x\\\\`")]
    [InlineData("100% & more|", "100%% & more|")]
    [InlineData("back\\slash", "back\\\\\\\\slash")]
    public void The_entry_starts_the_program_from_a_folder_of_any_name(string folder, string written)
    {
        var build = Unpack(folder);

        Assert.Equal(0, RunInstaller(build));

        var exec = File.ReadAllLines(Path.Combine(Share, "applications", $"{Id}.desktop")).Single(line => line.StartsWith("Exec=", StringComparison.Ordinal));
        // The temporary path above the build folder gets its backslashes escaped here, while the
        // row gives the escaped form of the folder itself.
        Assert.Equal($"Exec=\"{Path.GetDirectoryName(build)!.Replace("\\", "\\\\\\\\", StringComparison.Ordinal)}/{written}/Kestrovar\"", exec);
    }

    [Theory]
    [InlineData("share")]
    [InlineData("")]
    public void A_data_home_that_is_not_a_full_path_is_passed_over_for_the_home_folder_as_the_game_does(string dataHome)
    {
        var build = Unpack("kestrovar");
        var home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
        // A relative data home such as "share" would be resolved against the working folder.
        // Starting in an empty folder of its own shows any file that lands there by mistake.
        var startedFrom = Directory.CreateDirectory(Path.Combine(root, "started-from")).FullName;

        Assert.Equal(0, RunInstaller(build, new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home }, startedFrom));

        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "applications", $"{Id}.desktop")));
        Assert.Empty(Directory.GetFileSystemEntries(startedFrom));
    }

    private string Unpack(string folder)
    {
        var build = Path.Combine(root, folder);
        // File.Copy creates no folders, so the one subfolder the package uses must exist before
        // the loop. A further subfolder in the package would need the same.
        Directory.CreateDirectory(Path.Combine(build, "hicolor"));
        var package = Path.Combine(AppContext.BaseDirectory, "Package");
        foreach (var file in Directory.GetFiles(package, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(build, Path.GetRelativePath(package, file)));
        // The tests check the path written in the entry and don't start the program, so an empty
        // file is enough.
        File.WriteAllText(Path.Combine(build, "Kestrovar"), "");
        return build;
    }

    private int RunInstaller(string build, params string[] arguments) =>
        RunInstaller(build, new Dictionary<string, string> { ["XDG_DATA_HOME"] = Share }, root, arguments);

    private static int RunInstaller(string build, Dictionary<string, string> environment, string workingFolder, params string[] arguments)
    {
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, WorkingDirectory = workingFolder };
        // ArgumentList passes each argument on whole, so folder names with spaces, quotes or
        // dollar signs reach the script unchanged.
        info.ArgumentList.Add(Path.Combine(build, "install.sh"));
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        // These are set over the inherited environment; variables not named here keep the values
        // of the test process.
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        using var installer = Process.Start(info)!;
        // The output is drained before the wait, because a script that filled the pipe would block
        // and never exit.
        installer.StandardOutput.ReadToEnd();
        installer.WaitForExit();
        return installer.ExitCode;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
