/*
 * Spins the prize wheel of a booted level and checks that the coins paid match the prize printed
 * under the pointer. The helpers in RewardScreens open the wheel, wait for a stop and read the
 * topmost label. An open PanelLucky marks the stop, so each prize must be claimed before the next
 * wait, or the old panel would end it at once. Waiting for a free spin is done by advancing the
 * host's clock and then running a frame so the wheel can notice.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Game.Tests.Screens;

public class LuckySpinTests
{
    [Fact]
    public void Two_spins_pay_the_sector_under_the_pointer_then_a_video_spins_and_a_free_spin_returns_3_minutes_after_the_claim()
    {
        using var host = GameHost.BootToLevel();
        host.OpenWheel();
        var wheel = host.Wheel();
        Assert.Equal("2", host.Label("NumberTurnSpin_Txt"));
        Assert.Equal("03:00", host.Label("Timer_Txt"));
        // Without the video mark the caption is centred on its button.
        Assert.Equal(Vector4.Zero, wheel.Spin_Txt!.margin);
        Assert.Equal(host.Find("TurnWheel_Btn").rectTransform.CanvasCenter, wheel.Spin_Txt.rectTransform.CanvasCenter);

        for (var spin = 1; spin <= 2; spin++)
        {
            var paid = host.SpinAndWait();
            Assert.Equal(CoinFormat.Format(paid), host.PrizeUnderPointer());
            Assert.Equal($"Congratulation! You've received {paid} Coin", wheel.quantity!.text);
            // The new total is already saved when the prize panel opens, before the claim is
            // clicked.
            Assert.Equal(host.Board.coinGame.ToString(), host.Prefs.GetString("mCoin", ""));
            host.Click("ClamLucky_Btn");
            host.RunFrames(1);
        }

        // The fallback of -1 makes a count that was never saved fail here instead of passing as 0.
        Assert.Equal(0, host.Prefs.GetInt("NumberTurnSpin", -1));
        Assert.Equal(1, host.Prefs.GetInt("isHet2VongQuay", 0));
        Assert.False(host.SpinBadge());
        Assert.True(wheel.VideoAds!.activeSelf);
        Assert.False(wheel.LuotQuay_Txt!.activeSelf);
        Assert.True(wheel.Spin_Txt!.margin.X > 0f);

        // With no free spin left, the same button asks for a video, and the wheel turns only once
        // that has paid out.
        host.Click("TurnWheel_Btn");
        Assert.Equal(TYPEREWARDVIDEO.SPIN_LUCKY, MediationAdsController.instance!.currentTYPEREWARDVIDEO);
        Assert.True(host.Engine.Services.Get<SimulatedAdMediation>().IsShowing);
        Assert.True(host.RunUntil(() => wheel.IsSpinning, 10f), "The paid video did not spin the wheel.");
        Assert.Equal("0", wheel._NumberTurnSpinText!.text);
        Assert.True(host.RunUntil(() => wheel.PanelLucky!.activeSelf, 7f));
        host.Click("ClamLucky_Btn");
        Assert.False(host.SpinBadge());

        // The wait is 180 seconds: after 178 the timer still shows 00:01 and no spin is given, and
        // the next 2 complete it.
        host.Clock.Advance(TimeSpan.FromSeconds(178));
        host.RunFrames(1);
        Assert.Equal("00:01", host.Label("Timer_Txt"));
        Assert.Equal(0, host.Prefs.GetInt("NumberTurnSpin", -1));

        host.Clock.Advance(TimeSpan.FromSeconds(2));
        host.RunFrames(1);
        Assert.Equal(1, host.Prefs.GetInt("NumberTurnSpin", -1));
        // The saved count is checked after one frame, but the label only after a second one.
        host.RunFrames(1);
        Assert.Equal("1", host.Label("NumberTurnSpin_Txt"));
        Assert.Equal("", host.Prefs.GetString("TimeLucky", "?"));
        Assert.Equal("03:00", host.Label("Timer_Txt"));
        Assert.False(wheel.VideoAds.activeSelf);

        // Free spins do not pile up: an hour later there is still one.
        host.Clock.Advance(TimeSpan.FromHours(1));
        host.RunFrames(1);
        Assert.Equal(1, host.Prefs.GetInt("NumberTurnSpin", -1));
    }

    [Fact]
    public void Every_printed_sector_is_what_its_stop_pays()
    {
        using var host = GameHost.BootToLevel();
        host.OpenWheel();
        var circle = host.Wheel().Circle!.transform;
        foreach (var sectorAngle in WheelPrizes.SectorAngles)
        {
            // The minus applies before the remainder, which keeps its sign in C#, so rest lies
            // between -360 and 0. A sector angle of 60 gives -1860 % 360 = -60; the 1800 adds five
            // whole turns and changes nothing.
            var rest = -(sectorAngle + 1800f) % 360f;
            circle.localEulerAngles = new Vector3(0f, 0f, rest);
            Assert.Equal(CoinFormat.Format(WheelPrizes.CoinsAt((int)rest)), host.PrizeUnderPointer());
        }
        // Two fixed amounts, at rest angles 0 and -60, pin the table itself. The loop only shows
        // that print and pay agree, which they would also do if both were shifted.
        Assert.Equal(10000, WheelPrizes.CoinsAt((int)(-2160f % 360f)));
        Assert.Equal(3000, WheelPrizes.CoinsAt((int)(-1860f % 360f)));
    }

    [Fact]
    public void No_prize_stands_on_its_head_at_any_stop_or_while_the_wheel_turns()
    {
        using var host = GameHost.BootToLevel();
        host.OpenWheel();
        var wheel = host.Wheel();
        var circle = wheel.Circle!.transform;
        foreach (var sectorAngle in WheelPrizes.SectorAngles)
        {
            circle.localEulerAngles = new Vector3(0f, 0f, -(sectorAngle + 1800f) % 360f);
            // The labels are checked only after a frame has run at the new angle.
            host.RunFrames(1);
            AssertUpright(circle, $"at rest {circle.localEulerAngles.Z:0}");
        }
        host.Click("TurnWheel_Btn");
        // The loop ends when the prize panel opens, or after 400 frames if it never does.
        for (var frame = 0; frame < 400 && !wheel.PanelLucky!.activeSelf; frame++)
        {
            host.RunFrames(1);
            AssertUpright(circle, $"turning, frame {frame}");
        }
    }

    /// <summary>Every prize's turn on screen (the wheel's plus its own) lies within a quarter turn of upright.</summary>
    private static void AssertUpright(Transform circle, string when)
    {
        for (var k = 0; k < WheelPrizes.SectorCount; k++)
        {
            var label = circle.Find("Prize" + k)!;
            // Brings the summed turn into -180 up to 180, so the distance from upright can be read
            // off. A sum of 350 becomes 890 % 360 - 180 = -10. The check below allows 1.5 degrees
            // beyond a quarter turn.
            var onScreen = ((circle.localEulerAngles.Z + label.localEulerAngles.Z) % 360f + 540f) % 360f - 180f;
            Assert.True(MathF.Abs(onScreen) <= 91.5f, $"Prize {k} is turned {onScreen:0} degrees {when}.");
        }
    }

    [Fact]
    public void Many_spins_stop_on_many_sectors_and_each_pays_its_print()
    {
        using var host = GameHost.BootToLevel(seed: 7);
        host.OpenWheel();
        var wheel = host.Wheel();
        var seen = new HashSet<float>();
        for (var i = 0; i < 24; i++)
        {
            var before = host.Board.coinGame;
            // Calls the video's reward directly, so 24 spins need neither free turns nor videos.
            wheel.RewardSpinLuck_VideoAds();
            Assert.True(host.RunUntil(() => wheel.PanelLucky!.activeSelf, 7f));
            Assert.Equal(CoinFormat.Format(host.Board.coinGame - before), host.PrizeUnderPointer());
            // The set keeps equal resting angles once, so its size counts different stops. The
            // fixed seed keeps that number repeatable.
            seen.Add(wheel.Circle!.transform.localEulerAngles.Z);
            host.Click("ClamLucky_Btn");
            host.RunFrames(1);
        }
        Assert.True(seen.Count >= 8, $"Only {seen.Count} stops in 24 spins.");
    }

    [Fact]
    public void The_spin_button_is_locked_and_half_faded_while_the_wheel_turns()
    {
        using var host = GameHost.BootToLevel();
        host.OpenWheel();
        var wheel = host.Wheel();

        var started = Time.time;
        host.Click("TurnWheel_Btn");
        host.RunFrames(1);
        Assert.False(wheel.TurnButton!.interactable);
        Assert.Equal(0.5f, wheel.TurnButton.GetComponent<Image>()!.color.a);
        host.Click("TurnWheel_Btn");
        // The first click took one of the two free spins. A second click that got through the lock
        // would have left 0.
        Assert.Equal(1, host.Prefs.GetInt("NumberTurnSpin", -1));

        Assert.True(host.RunUntil(() => wheel.PanelLucky!.activeSelf, 7f));
        // Measured in game time from just before the click to the opening of the prize panel,
        // within the 7 seconds the wait allows.
        Assert.InRange(Time.time - started, 6.5f, 6.6f);
        host.Click("ClamLucky_Btn");
        host.RunFrames(1);
        Assert.True(wheel.TurnButton.interactable);
        Assert.Equal(1f, wheel.TurnButton.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void A_free_spin_waits_its_whole_length_from_now_when_its_claim_time_lies_ahead_of_the_clock()
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            // Calendar returns an action that still has to be run on the store. It goes first
            // because it writes a whole returning save, on which the wheel's own values are then
            // set.
            RewardScreens.Calendar(1, 0, null, spins: 0)(prefs);
            prefs.SetInt("isHet2VongQuay", 1);
            prefs.SetString("TimeLucky", "2025-03-03 01:05:09 PM");
        });
        host.OpenWheel();
        host.RunFrames(1);
        // The saved claim lay a day ahead and is pulled back to the present. Left as it was, the
        // free spin would have been a day and three minutes away.
        Assert.Equal("2025-03-02 01:05:09 PM", host.Prefs.GetString("TimeLucky", ""));
        Assert.Equal("02:59", host.Label("Timer_Txt"));

        host.Clock.Advance(TimeSpan.FromMinutes(3));
        host.RunFrames(1);
        Assert.Equal(1, host.Prefs.GetInt("NumberTurnSpin", -1));
    }
}
