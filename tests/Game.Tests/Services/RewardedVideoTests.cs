/*
 * Follows rewarded videos from request to payment through the ad controller and
 * RewardVideoDispatch, using the engine log as the record. A test registers receivers, waits for
 * the first load, requests a video for a purpose and counts the lines that follow. Most purposes
 * are paid one frame after the reward event, while CLAMP_MUL is paid inside it. The remaining
 * tests cover missing receivers, no fill, an early close and extra controllers.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Services;

public sealed class RewardedVideoTests
{
    /// <summary>
    /// Taken from the enum, so a new purpose joins the tests that loop over this array without
    /// further changes.
    /// </summary>
    private static readonly TYPEREWARDVIDEO[] Paying = Enum.GetValues<TYPEREWARDVIDEO>()
        .Where(p => p != TYPEREWARDVIDEO.NONE).ToArray();

    /// <summary>Names a receiver for every purpose; each writes its purpose to the log when paid.</summary>
    private static void ReceiveEveryPurpose(ServicesRun run)
    {
        foreach (var purpose in Paying)
            RewardVideoDispatch.SetReward(purpose, () => run.Engine.Log("paid " + purpose));
    }

    /// <summary>
    /// CLAMP_MUL is left out because it is paid inside the reward event and would fail the check
    /// that nothing is paid yet.
    /// </summary>
    [Theory]
    [InlineData(TYPEREWARDVIDEO.GET_NEAR)]
    [InlineData(TYPEREWARDVIDEO.GET_FAR)]
    [InlineData(TYPEREWARDVIDEO.GET_PHEP)]
    [InlineData(TYPEREWARDVIDEO.SPIN_LUCKY)]
    [InlineData(TYPEREWARDVIDEO.SKILL_ROBOT)]
    [InlineData(TYPEREWARDVIDEO.SKILL_MAYBAY)]
    [InlineData(TYPEREWARDVIDEO.SKILL_DONGBANG)]
    public void A_watched_video_pays_its_own_purpose_one_frame_later(TYPEREWARDVIDEO purpose)
    {
        using var run = ServicesRun.Start();
        ReceiveEveryPurpose(run);
        run.WaitForFirstLoad();

        run.RequestVideo(purpose);
        // RunUntil stops once the reward line appears, before the next frame runs; that is the
        // moment to see that the payment is still pending.
        Assert.True(run.RunUntil(() => run.Count("Rewarded ad received reward") == 1, 3f));
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("paid "));

        run.RunFrames(1);
        // All purposes have a receiver, so a single line shows that the reward reached its own
        // receiver and no other.
        Assert.Equal(["paid " + purpose], run.Log.Lines.Where(l => l.StartsWith("paid ")));
        Assert.Equal(purpose, MediationAdsController.instance!.currentTYPEREWARDVIDEO);
    }

    [Fact]
    public void The_multiplier_pays_inside_the_reward_event()
    {
        using var run = ServicesRun.Start();
        ReceiveEveryPurpose(run);
        run.WaitForFirstLoad();

        run.RequestVideo(TYPEREWARDVIDEO.CLAMP_MUL);
        Assert.True(run.RunUntil(() => run.Count("Rewarded ad received reward") == 1, 3f));

        var lines = run.Log.Lines.ToList();
        var reward = lines.IndexOf("Rewarded ad received reward");
        // Neighbouring positions in the log prove the order: reward, payment, then dismissal, with
        // nothing between. A payment put off by a frame would come after the dismissal.
        Assert.Equal("paid CLAMP_MUL", lines[reward + 1]);
        Assert.Equal("Rewarded ad dismissed", lines[reward + 2]);
        Assert.Single(lines, l => l.StartsWith("paid "));
    }

    [Fact]
    public void A_reward_with_no_purpose_or_no_receiver_only_logs()
    {
        using var run = ServicesRun.Start();
        run.WaitForFirstLoad();
        // A receiver for an unrelated purpose is registered, so the test also shows that a reward
        // without a match does not fall back to one that exists.
        RewardVideoDispatch.SetReward(TYPEREWARDVIDEO.GET_NEAR, () => run.Engine.Log("paid GET_NEAR"));

        run.RequestVideo(TYPEREWARDVIDEO.NONE);
        Assert.True(run.RunUntil(() => run.Count("Rewarded ad received reward") == 1, 3f));
        // A shown video is used up, so the second request has to wait for the next load; otherwise
        // it would be answered as not ready.
        Assert.True(run.RunUntil(() => run.Count("Rewarded ad loaded") == 2, 3f));
        run.RequestVideo(TYPEREWARDVIDEO.SPIN_LUCKY);
        Assert.True(run.RunUntil(() => run.Count("Rewarded ad received reward") == 2, 3f));
        // Payments can come a frame after the reward event, so these frames give a wrong one time
        // to appear.
        run.RunFrames(2);

        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("paid "));
    }

    [Fact]
    public void Without_fill_every_request_is_not_ready_and_pays_nothing()
    {
        using var run = ServicesRun.Start(adsFill: false);
        ReceiveEveryPurpose(run);
        run.WaitForFirstLoad();

        foreach (var purpose in Paying)
        {
            run.RequestVideo(purpose);
            run.RunSeconds(0.5f);
        }
        run.RunSeconds(3f);

        Assert.Contains("Rewarded ad failed to load with error code: NoFill", run.Log.Lines);
        // Each request is answered with its own "not ready" line, but the failed load is logged
        // once in total: neither the requests nor the time that passes starts another load.
        Assert.Equal(Paying.Length, run.Count("Rewarded Ad not ready"));
        Assert.Equal(1, run.Count("Rewarded ad failed to load with error code: NoFill"));
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("paid ") || l == "Rewarded ad received reward");
    }

    [Fact]
    public void Closing_the_overlay_early_pays_nothing_and_loads_the_next_video()
    {
        using var run = ServicesRun.Start();
        ReceiveEveryPurpose(run);
        run.WaitForFirstLoad();

        run.RequestVideo(TYPEREWARDVIDEO.GET_FAR);
        run.RunSeconds(0.5f);
        Assert.NotNull(GameObject.Find("RewardedVideoPanel"));
        // The overlay stops game time while it is open, yet its own countdown goes on, as the
        // label shows after half a second.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("Reward in 2 s", GameObject.Find("SecondsLeft_Txt")!.GetComponent<Text>()!.text);

        Assert.True(run.Click("CloseVideo_Btn"));
        // Three seconds is more than the video had left, so a reward that survived the close would
        // show up here. The same wait lets the next video load, which makes the second "loaded"
        // line.
        run.RunSeconds(3f);

        Assert.Null(GameObject.Find("RewardedVideoPanel"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, run.Count("Rewarded ad dismissed"));
        Assert.Equal(2, run.Count("Rewarded ad loaded"));
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("paid ") || l == "Rewarded ad received reward");
    }

    [Fact]
    public void A_video_pays_once_however_often_the_level_reloads_with_its_own_controller()
    {
        // A second controller beside the first before the SDK is up, and one in every level scene: both stay idle.
        static void AnotherController() => new GameObject("MediationAdsController").AddComponent<MediationAdsController>();
        using var run = ServicesRun.Start(prepare: engine => engine.RegisterScene(SceneNames.Splash, () =>
        {
            ServicesRun.BuildSplash();
            AnotherController();
        }));
        // Set after startup, so it applies to the level scenes built by the reloads below, each of
        // which brings a controller of its own.
        run.GamePlay = AnotherController;
        ReceiveEveryPurpose(run);
        var first = MediationAdsController.instance;
        // Three reloads before the first load would multiply the payments if the extra controllers
        // also listened for ad events.
        for (var level = 0; level < 3; level++)
            run.ReloadGamePlay();
        run.WaitForFirstLoad();

        run.RequestVideo(TYPEREWARDVIDEO.SKILL_ROBOT);
        run.RunSeconds(3f);
        run.ReloadGamePlay();
        run.RequestVideo(TYPEREWARDVIDEO.CLAMP_MUL);
        run.RunSeconds(3f);

        // The first controller is still the instance after four reloads, and two videos give
        // exactly two rewards and two payments, in the order of the requests.
        Assert.Same(first, MediationAdsController.instance);
        Assert.Equal(2, run.Count("Rewarded ad received reward"));
        Assert.Equal(["paid SKILL_ROBOT", "paid CLAMP_MUL"], run.Log.Lines.Where(l => l.StartsWith("paid ")));
    }
}
