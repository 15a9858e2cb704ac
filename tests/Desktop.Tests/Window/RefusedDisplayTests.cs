/*
 * Starts the built game as a child process whose DISPLAY points to a local listener that hangs up
 * on every caller, then checks the exit code, the messages and the save file. The listener must be
 * running before the game starts, and DropEveryConnection serves it in the background meanwhile.
 * Stopping the listener is what ends that loop, so the test stops it first and awaits the loop
 * after.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Window;

/// <summary>A display that takes the connection and drops it at once, as a server with no client slot left does.</summary>
public sealed class RefusedDisplayTests : IDisposable
{
    private const int FirstX11Port = 6000;
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-display-").FullName;
    /// <summary>
    /// Port 0 lets the system choose a free port, whose number is known only after Start.
    /// </summary>
    private readonly TcpListener display = new(IPAddress.Loopback, 0);

    [Fact]
    public async Task A_window_the_display_refuses_ends_the_run_with_one_line_and_the_save_untouched()
    {
        const string save = "{ \"level\": 7, \"mCoin\": \"1250\" }";
        var prefs = Path.Combine(folder, JsonFilePreferenceStore.FileName);
        File.WriteAllText(prefs, save);
        display.Start();
        var port = ((IPEndPoint)display.LocalEndpoint).Port;
        var dropping = DropEveryConnection();

        using var game = Process.Start(GameStartInfo($"127.0.0.1:{port - FirstX11Port}"))!;
        // Both streams are read while the game runs; a full pipe would block it, and the wait
        // below would time out.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        try
        {
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        }
        finally
        {
            // After a timeout the game is still running and would outlive the test, so it is
            // killed.
            if (!game.HasExited)
                game.Kill();
        }
        display.Stop();
        await dropping;

        Assert.Equal(1, game.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line.StartsWith("Cannot open the window", StringComparison.Ordinal)).ToArray();
        Assert.Single(lines);
        Assert.Contains("needs a display with OpenGL 3.3", lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Fatal", await output, StringComparison.Ordinal);
        Assert.Equal(save, File.ReadAllText(prefs));
    }

    private async Task DropEveryConnection()
    {
        try
        {
            while (true)
                (await display.AcceptTcpClientAsync()).Dispose();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The listener was stopped.
        }
    }

    private ProcessStartInfo GameStartInfo(string displayName)
    {
        // The dotnet command sets DOTNET_HOST_PATH, so the game runs on the same host as the
        // tests; without it, dotnet is looked up on the path.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // --data-dir keeps the game away from the player's real save, and --frames ends the run
        // soon should a window open after all.
        foreach (var argument in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Kestrovar.dll"), "--mute", "--frames", "5", "--data-dir", folder })
            info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = displayName;
        return info;
    }

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
