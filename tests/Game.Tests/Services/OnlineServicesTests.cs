using System.Text.Json;
using Kestrovar.Platform;
using Kestrovar.Platform.Services;
using Kestrovar.Platform.Services.Notifications;
using Kestrovar.Platform.Services.Online;

namespace Kestrovar.Game.Tests.Services;

public sealed class OnlineServicesTests
{
    /// <summary>
    /// Each line of the file is a JSON document of its own, and the names keep the order in which
    /// they were written. A missing file counts as no events.
    /// </summary>
    private static string[] AnalyticsEvents(ServicesRun run)
    {
        var path = Path.Combine(run.DataFolder, JsonLinesAnalytics.FileName);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray()
            : [];
    }

    /// <summary>
    /// The file has to exist before the services start, because the fetch reads it during the first
    /// frames. Null writes no file, which is a different case from a file without the expected key.
    /// </summary>
    private static ServicesRun StartWithRemote(string? remoteJson) => ServicesRun.Start(prepareDataFolder: folder =>
    {
        if (remoteJson is not null)
            File.WriteAllText(Path.Combine(folder, FileRemoteConfig.FileName), remoteJson);
    });

    [Fact]
    public void A_faulted_fetch_leaves_the_gate_shut_for_the_rest_of_the_run()
    {
        // Text that is not valid JSON makes the fetch fault instead of completing with no values.
        using var run = StartWithRemote("{ not json");
        run.RunFrames(3);

        AnalyticsGate.LogEvent("Win_Level_6");
        AnalyticsGate.LogEvent("Click_Skill_Robot");
        // Reloading the level does not reopen the gate: the event logged afterwards is dropped
        // like the two before it. Only "login" is recorded, as it does not depend on the gate.
        run.ReloadGamePlay();
        run.RunFrames(3);
        AnalyticsGate.LogEvent("Lose_Level_6");

        Assert.Contains("Fetch encountered an error.", run.Log.Lines);
        Assert.Contains("Fetch failed for unknown reason", run.Log.Lines);
        Assert.DoesNotContain("Fetch completed successfully!", run.Log.Lines);
        Assert.False(ConstanceGame.IS_COMPLETE_SERVICES);
        Assert.Equal(["login"], AnalyticsEvents(run));
    }

    /// <summary>
    /// 4294967326 is 2^32 + 30, so keeping its low 32 bits stores 30. A missing key and a missing
    /// file both still complete the fetch and store 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "TimeShowAdsGameOver": 30 }""", 30)]
    [InlineData("""{ "TimeShowAdsGameOver": 4294967326 }""", 30)]
    [InlineData("""{ "other": "x" }""", 0)]
    [InlineData(null, 0)]
    public void A_completed_fetch_opens_the_gate_and_stores_the_remote_value(string? remoteJson, int stored)
    {
        using var run = StartWithRemote(remoteJson);
        run.RunFrames(3);

        AnalyticsGate.LogEvent("Win_Level_6");

        Assert.True(ConstanceGame.IS_COMPLETE_SERVICES);
        Assert.Equal(["login", "Win_Level_6"], AnalyticsEvents(run));
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(stored, PlayerPrefs.GetInt(SaveKeys.TimeShowAdsGameOver, -1));
        // Skipping to the ready line makes the indexes below relative to it, so the test demands
        // these messages in this order with nothing between them.
        var fetchLines = run.Log.Lines.SkipWhile(l => l != "RemoteConfig configured and ready!").ToArray();
        Assert.Equal("Fetching data...", fetchLines[1]);
        Assert.Equal("Fetch completed successfully!", fetchLines[2]);
        Assert.StartsWith("Remote data loaded and ready (last fetch time ", fetchLines[3]);
        Assert.Equal("-----------Time Show Ads Over = " + stored, fetchLines[4]);
    }

    [Fact]
    public void Missing_dependencies_log_one_error_and_fetch_nothing()
    {
        // The service is replaced in the prepare step, before startup asks it for the dependency
        // status.
        using var run = ServicesRun.Start(prepare: engine =>
            engine.Services.Set<IServicesSdk>(new LocalServicesSdk(DependencyStatus.UnavailableMissing)));
        run.RunFrames(3);

        Assert.Equal(["Could not resolve all services dependencies: UnavailableMissing"], run.Log.ErrorLines);
        Assert.DoesNotContain("Fetching data...", run.Log.Lines);
        Assert.Equal(["login"], AnalyticsEvents(run));
    }

    [Fact]
    public void Messaging_is_logged_without_the_token()
    {
        using var run = ServicesRun.Start();
        var messaging = (LocalPushMessaging)run.Engine.Services.Get<IPushMessaging>();

        // The messaging client may call in from its own thread.
        var delivery = new Thread(() =>
        {
            messaging.DeliverToken("device-token-123");
            messaging.DeliverMessage(new PushMessage("news-sender", new Dictionary<string, string>()));
        });
        delivery.Start();
        // Joining the thread makes sure both deliveries have finished before the log is read, and
        // the time limit turns a deadlock into a failure.
        Assert.True(delivery.Join(TimeSpan.FromSeconds(5)));

        Assert.Contains("Received Registration Token: ", run.Log.Lines);
        Assert.Contains("Received a new message from: news-sender", run.Log.Lines);
        // The message about the token is logged with nothing after its colon, so the token itself
        // must appear in no line.
        Assert.DoesNotContain(run.Log.Lines, l => l.Contains("device-token-123"));
    }

    [Fact]
    public void The_reminder_is_scheduled_four_hours_ahead_on_its_channel()
    {
        using var run = ServicesRun.Start();
        var scheduler = (FileNotificationScheduler)run.Engine.Services.Get<INotificationScheduler>();
        var now = run.Engine.Services.Get<IClock>().Now;

        var channel = Assert.Single(scheduler.Channels);
        Assert.Equal(new NotificationChannel("channel_id", "Default Channel", NotificationImportance.High,
            "Generic notifications"), channel);
        var reminder = Assert.Single(scheduler.Pending);
        Assert.Equal("channel_id", reminder.ChannelId);
        // The fire time is compared exactly with the clock's present time plus four hours, so the
        // reminder must be built from the same IClock.
        Assert.Equal(new LocalNotification("Kestrovar!",
            "New York in under threat from city-wide and Super Heroes can stop it!", "icon_small", "icon_large",
            now.AddHours(4)), reminder.Notification);
    }

    [Fact]
    public void Escape_quits_at_once()
    {
        using var run = ServicesRun.Start();
        run.RunFrames(2);

        run.Engine.Input.SetKey(KeyCode.Escape, true);
        // One tick with the key down is enough: the quit request must be there right after it,
        // with no second press.
        run.Engine.Tick(FixedFrame.Seconds);

        Assert.True(run.Engine.QuitRequested);
    }
}
