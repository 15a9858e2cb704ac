/*
 * Plays a session with Offline set until the battle scene is up, asks for a rewarded ad, and then
 * judges the network services by what the log says. The log is read after the session is disposed.
 */
using Kestrovar.Desktop.Hosting;
using Kestrovar.Desktop.Options;
using Kestrovar.Game.Services;
using Kestrovar.Game.Shared;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services.Online;

namespace Kestrovar.Desktop.Tests.Hosting;

/// <summary>A run with --offline: every network service is out of reach, whatever the data folder holds.</summary>
public sealed class OfflineRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrovar-offline-").FullName;

    [Fact]
    public void Offline_the_fetch_faults_the_analytics_gate_stays_shut_and_no_video_loads()
    {
        // The folder holds remote values, so a fetch that overlooked the offline option would have
        // something to succeed with.
        File.WriteAllText(Path.Combine(folder, FileRemoteConfig.FileName), """{ "TimeShowAdsGameOver": 3 }""");

        using (var session = DesktopSession.Start(new DesktopOptions { DataDirectory = folder, Seed = 3, Offline = true }, 540, 960))
        {
            var engine = session.Engine;
            // Waits at most twenty seconds of game time and stops as soon as the scene is reached;
            // the check after the loops tells a timeout from an arrival.
            for (var i = 0; i < 60 * 20 && engine.ActiveSceneName != SceneNames.GamePlay; i++)
                engine.Tick(1f / 60f);
            // Two more seconds give a late fetch or ad load time to show itself.
            for (var i = 0; i < 60 * 2; i++)
                engine.Tick(1f / 60f);

            Assert.Equal(SceneNames.GamePlay, engine.ActiveSceneName);
            Assert.False(ConstanceGame.IS_COMPLETE_SERVICES);
            MediationAdsController.instance!.ShowRewardedAd();
            engine.Tick(1f / 60f);
        }

        var log = File.ReadAllText(Path.Combine(folder, ConsoleFileLog.DefaultFileName));
        Assert.Contains("Fetch encountered an error.", log);
        Assert.DoesNotContain("Fetch completed successfully!", log);
        Assert.DoesNotContain("Rewarded ad loaded", log);
        Assert.Contains("Rewarded Ad not ready", log);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
