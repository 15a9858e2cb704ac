/*
 * Drives SimulatedAdMediation through loading, showing and closing a rewarded video, and compares
 * the events it raises with an expected list. Handlers attached in the constructor add a short
 * text to the shared list, so one comparison checks both which events came and in what order.
 * Tests move time on by calling Tick, mostly through RunSeconds, so five seconds of video need no
 * real waiting. A load must follow Initialize and a tick, and a show must follow a finished load.
 */
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Platform.Tests.Services;

public sealed class SimulatedAdMediationTests
{
    private const string Unit = AdSettingsTests.ValidUnit;
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Short times that the tests below count against: a load is ready after 0.5 s and a video ends
    /// after 5 s.
    /// </summary>
    private readonly SimulatedAdMediation ads = new(videoSeconds: 5, loadSeconds: 0.5);
    private readonly List<string> events = [];

    public SimulatedAdMediationTests()
    {
        ads.Initialized += () => events.Add("initialised");
        ads.RewardedAdLoaded += (unit, _) => events.Add("loaded " + unit);
        ads.RewardedAdLoadFailed += (_, error) => events.Add("load failed " + error.Code);
        ads.RewardedAdDisplayed += (_, _) => events.Add("displayed");
        ads.RewardedAdDisplayFailed += (_, error, _) => events.Add("display failed " + error.Code);
        ads.RewardedAdRevenuePaid += (_, _) => events.Add("revenue");
        ads.RewardedAdClicked += (_, _) => events.Add("clicked");
        ads.RewardedAdReceivedReward += (_, _, _) => events.Add("reward");
        ads.RewardedAdHidden += (_, _) => events.Add("hidden");
        ads.SetSdkKey(AdSettingsTests.ValidKey);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_then_closes()
    {
        StartAndLoad();
        events.Clear();

        ads.ShowRewardedAd(Unit);
        // Showing takes effect at once in IsShowing and uses up the loaded video, but the events
        // wait for the next tick.
        Assert.Empty(events);
        Assert.True(ads.IsShowing);
        Assert.False(ads.IsRewardedAdReady(Unit));

        RunSeconds(4.9);
        Assert.Equal(["displayed", "revenue"], events);
        // About 5 - 4.9 = 0.1 s remains. The range leaves 0.05 s on both sides, three frames, for
        // rounding to whole frames.
        Assert.InRange(ads.SecondsLeft, 0.05, 0.15);

        RunSeconds(0.2);
        Assert.Equal(["displayed", "revenue", "reward", "hidden"], events);
        Assert.False(ads.IsShowing);
        Assert.Equal(0, ads.SecondsLeft);
        Assert.False(ads.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        StartAndLoad();
        ads.ShowRewardedAd(Unit);
        RunSeconds(2);
        ads.Click();
        ads.CloseEarly();
        Assert.False(ads.IsShowing);

        // Runs well past the 5 s length, so a reward still pending after the early close would
        // show up in the list.
        RunSeconds(10);

        Assert.Equal(["initialised", "loaded " + Unit, "displayed", "revenue", "clicked", "hidden"], events);
    }

    [Fact]
    public void Nothing_is_ready_until_the_load_has_finished()
    {
        ads.Initialize();
        ads.Tick(Frame);
        ads.LoadRewardedAd(Unit);

        RunSeconds(0.4);
        Assert.False(ads.IsRewardedAdReady(Unit));
        // Showing too early fails with an event on the next tick, yet must not cancel the load:
        // 0.2 s later, past 0.5 s in total, the video is ready.
        ads.ShowRewardedAd(Unit);
        ads.Tick(Frame);
        Assert.Equal(["initialised", "display failed NotReady"], events);
        Assert.False(ads.IsShowing);

        RunSeconds(0.2);
        Assert.True(ads.IsRewardedAdReady(Unit));
    }

    /// <summary>
    /// Each row spoils one condition, so the expected code can come from that condition alone.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, AdErrorCode.NoFill)]
    [InlineData(true, false, true, false, AdErrorCode.InvalidSdkKey)]
    [InlineData(true, true, false, false, AdErrorCode.InvalidAdUnitId)]
    [InlineData(true, true, true, true, AdErrorCode.NoNetwork)]
    public void A_load_that_cannot_be_filled_fails(bool fill, bool validKey, bool validUnit, bool offline, AdErrorCode expected)
    {
        ads.Fill = fill;
        ads.Offline = offline;
        if (!validKey)
            ads.SetSdkKey("");
        ads.Initialize();
        ads.Tick(Frame);

        var unit = validUnit ? Unit : "not-a-unit";
        ads.LoadRewardedAd(unit);
        RunSeconds(1);

        // Initialisation is reported in all four rows, even with a bad key or no network; the
        // error comes with the load.
        Assert.Equal(["initialised", "load failed " + expected], events);
        Assert.False(ads.IsRewardedAdReady(unit));
    }

    [Fact]
    public void A_load_before_initialisation_fails()
    {
        ads.LoadRewardedAd(Unit);
        RunSeconds(1);

        Assert.Equal(["load failed NotInitialised"], events);
    }

    [Fact]
    public void A_handler_that_reloads_on_close_gets_the_next_video()
    {
        ads.RewardedAdHidden += (unit, _) => ads.LoadRewardedAd(unit);
        StartAndLoad();
        ads.ShowRewardedAd(Unit);

        // 5 s of video plus 0.5 s for the reload, with 0.1 s to spare for the ticks in between.
        RunSeconds(5.6);

        Assert.True(ads.IsRewardedAdReady(Unit));
        Assert.Equal(2, events.Count(e => e == "loaded " + Unit));
    }

    /// <summary>
    /// Leaves "initialised" and "loaded" in the event list, so a test that compares the whole list
    /// must clear it or expect them.
    /// </summary>
    private void StartAndLoad()
    {
        ads.Initialize();
        ads.Tick(Frame);
        ads.LoadRewardedAd(Unit);
        RunSeconds(0.6);
        Assert.True(ads.IsRewardedAdReady(Unit));
    }

    /// <summary>
    /// Rounds up to whole frames: 0.2 s is at least 12 ticks, and floating-point error in the sum
    /// can add one more.
    /// </summary>
    private void RunSeconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
            ads.Tick(Frame);
    }
}
