/*
 * Runs the save loop in a child process, to check what a sudden kill leaves on disk and which
 * libraries a save loads. ChildStartInfo starts this same test assembly through dotnet and passes
 * the folder in an environment variable. The child prints a ready line, which the parent awaits
 * before it kills the child or reads its memory map. After a kill, the test opens the folder with
 * a normal store and reads the values back.
 */
using System.Diagnostics;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

[Collection(ChildProcessCollection.Name)]
public sealed class KilledWhileSavingTests
{
    [Fact]
    public async Task A_game_killed_while_saving_leaves_a_readable_file()
    {
        // Different moments into the save loop, so the kill lands in different steps of a save.
        foreach (var millisecondsBeforeKill in new[] { 0, 13, 37, 71, 113, 167 })
        {
            using var folder = new TemporaryFolder();
            await RunAndKill(folder.Path, millisecondsBeforeKill);

            var log = new MemoryLog();
            using var store = new JsonFilePreferenceStore(folder.Path, log);
            // An empty log means the main file itself was readable; a restore from the backup
            // would have left a line.
            Assert.Empty(log.Lines);
            // The fallback of -1 marks a missing key. With a delay of 0 ms this holds only if a
            // save is complete before the ready line is printed.
            Assert.True(store.GetInt("frame", -1) >= 0);
            Assert.StartsWith("xxx", store.GetString("board"));
        }
    }

    [Fact]
    public async Task A_save_needs_no_cryptographic_library()
    {
        // A player's build promises only OpenGL and X11: a save must not load the system's TLS library.
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TemporaryFolder();
        using var child = Process.Start(ChildStartInfo(folder.Path))!;
        try
        {
            var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(PreferenceSaveLoop.ReadyLine, ready);
            // On Linux this file lists the libraries mapped into the process, so one loaded at run
            // time shows up too.
            var maps = await File.ReadAllTextAsync($"/proc/{child.Id}/maps");
            Assert.DoesNotContain("libssl", maps);
            Assert.DoesNotContain("Cryptography.Native", maps);
        }
        finally
        {
            // Killed in finally, so a failed assertion does not leave the child running.
            child.Kill();
            child.WaitForExit();
        }
    }

    private static async Task RunAndKill(string folder, int millisecondsBeforeKill)
    {
        using var child = Process.Start(ChildStartInfo(folder))!;
        try
        {
            // The limit turns a child that fails to start its loop into a test failure and not an
            // endless wait.
            var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(PreferenceSaveLoop.ReadyLine, ready);
            await Task.Delay(millisecondsBeforeKill);
        }
        finally
        {
            // SIGKILL on Unix: no finaliser, no flush, nothing of the child's own runs.
            child.Kill();
            child.WaitForExit();
        }
    }

    private static ProcessStartInfo ChildStartInfo(string folder)
    {
        var testAssembly = typeof(KilledWhileSavingTests).Assembly.Location;
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(testAssembly);
        // The runtime runs a startup hook before Main, so the child can enter the save loop
        // without going through the test runner.
        info.Environment["DOTNET_STARTUP_HOOKS"] = testAssembly;
        info.Environment[PreferenceSaveLoop.FolderVariable] = folder;
        return info;
    }

    /// <summary>
    /// Uses the current process if it is dotnet itself. If the tests run from their own executable,
    /// it takes DOTNET_HOST_PATH, and failing that relies on finding dotnet on the PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
            return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
