using System.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>A shutdown or a closed terminal ends the game as closing its window does.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-signal-").FullName;

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public async Task A_stop_signal_ends_a_run_cleanly_with_its_save_written(string signal)
    {
        using var game = Process.Start(GameStartInfo())!;
        try
        {
            while (await game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)) is { } line
                   && !line.Contains("Fetch completed", StringComparison.Ordinal))
            {
            }
            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                await kill.WaitForExitAsync();
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"CountOpenAds\": 1", File.ReadAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName)));
    }

    private ProcessStartInfo GameStartInfo()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Kestrovar.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A test run started in the background has Ctrl+C ignored, and a child keeps it so: the game starts with
        // the signals as a terminal's foreground program has them.
        var info = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--default-signal=INT,TERM,HUP", dotnet, "exec", game, "--headless", "--mute", "--data-dir", folder })
            info.ArgumentList.Add(argument);
        return info;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
