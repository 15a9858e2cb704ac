/*
 * Checks the daily gift calendar through the real screens: which day can be claimed, what a claim
 * pays and stores, and when the next day opens. The calendar's state lives in the save, as a day
 * index, a claimed mark and the time of the last claim, and the tests either play up to a state or
 * boot on a prepared one. Time moves only through the host's manual clock, which starts at
 * 13:05:09 on 2 March 2025. Advancing it opens nothing by itself: a level load or a turn of the
 * wheel has to follow before the calendar rolls over.
 */
namespace Kestrovar.Game.Tests.Screens;

public class DailyGiftTests
{
    [Fact]
    public void A_first_start_gives_two_spins_and_shows_both_badges_and_day_one()
    {
        using var host = GameHost.BootToLevel();

        // The default of -1 tells a missing key from a stored zero.
        Assert.Equal(2, host.Prefs.GetInt("NumberTurnSpin", -1));
        Assert.True(host.SpinBadge());
        Assert.True(host.DailyBadge());
        host.OpenDaily();
        Assert.Equal([1], host.OpenDays());
    }

    [Fact]
    public void Claiming_day_one_pays_1000_coins_locks_every_day_and_hides_the_daily_badge()
    {
        using var host = GameHost.BootToLevel();
        host.OpenDaily();

        host.Click("GetGiftByDay1_Btn");

        // A first start holds 50 coins, so the gift of 1000 makes 1050. The board, the save and
        // the shortened label are checked apart, since each could lag behind the others.
        Assert.Equal(1050, host.Board.coinGame);
        Assert.Equal("1050", host.Prefs.GetString("mCoin", ""));
        Assert.Equal("1.05K", host.Label("Coin_Txt"));
        Assert.Empty(host.OpenDays());
        Assert.False(host.DailyBadge());
        Assert.True(host.SpinBadge());
        Assert.Equal((1, 1), (host.Prefs.GetInt("IndexDayGift", 0), host.Prefs.GetInt("CheckDaNhanGiftDay", 0)));
        // The claim is stamped from the manual clock, 13:05:09 written in 12-hour form.
        Assert.Equal("2025-03-02 01:05:09 PM", host.Prefs.GetString("DateDaily", ""));
        var day1 = host.Find("GetGiftByDay1_Btn").transform.parent!;
        Assert.True(day1.Find("Claimed")!.gameObject.activeSelf);
        // A day taken shows its tick, not the padlock of a day to come, and its mark is as wide as the button was.
        Assert.False(day1.Find("Daily_Disable_Image_Day1")!.Find("Lock")!.gameObject.activeSelf);
        Assert.True(host.Find("Day2").transform.Find("Daily_Disable_Image_Day2")!.Find("Lock")!.gameObject.activeSelf);
        Assert.Equal(host.Find("GetGiftByDay1_Btn").rectTransform.rectSize, day1.Find("Claimed")!.Find("ClaimedMark")!.gameObject.rectTransform.rectSize);
    }

    /// <summary>
    /// One minute short of a day opens nothing, exactly 24 hours is enough, and a whole week still
    /// opens day 2 alone.
    /// </summary>
    [Theory]
    [InlineData(23.0 + 59.0 / 60.0, new int[0], false)]
    [InlineData(24.0, new[] { 2 }, true)]
    [InlineData(24.0 * 7, new[] { 2 }, true)]
    public void The_next_day_opens_at_the_first_level_load_24_hours_after_a_claim(double hours, int[] open, bool badge)
    {
        using var host = GameHost.BootToLevel();
        host.OpenDaily();
        host.Click("GetGiftByDay1_Btn");
        host.Click("Close_Btn");

        host.Clock.Advance(TimeSpan.FromHours(hours));
        // The level is loaded again because that is where the passed time is noticed.
        host.ReloadLevel();

        Assert.Equal(badge, host.DailyBadge());
        host.OpenDaily();
        Assert.Equal(open, host.OpenDays());
    }

    [Fact]
    public void Each_claim_restarts_the_wait_and_a_long_absence_moves_on_one_day_only()
    {
        // More than nine days before the host's clock, yet the load at boot opens day 3 only, not
        // the days that would fit in between.
        var dayTwoClaim = new DateTime(2025, 2, 20, 23, 30, 0);
        using var host = GameHost.BootToLevel(RewardScreens.Calendar(2, 2, dayTwoClaim));
        host.OpenDaily();
        Assert.Equal([3], host.OpenDays());

        host.Click("GetGiftByDay3_Btn");
        Assert.Equal(50 + 10000, host.Board.coinGame);
        // Day 2's claim is long past by now, so an empty calendar after 23 hours shows that the
        // wait counts from the claim of day 3.
        host.Clock.Advance(TimeSpan.FromHours(23));
        host.ReloadLevel();
        host.OpenDaily();
        Assert.Empty(host.OpenDays());
        Assert.False(host.DailyBadge());
    }

    [Fact]
    public void After_the_fourth_gift_the_calendar_closes_for_good_without_a_badge()
    {
        // The last claim lies 28 hours before the clock, so booting already moves the index from 4
        // to 5, past the last gift.
        using var host = GameHost.BootToLevel(RewardScreens.Calendar(4, 4, new DateTime(2025, 3, 1, 9, 0, 0)));

        Assert.Equal(5, host.Prefs.GetInt("IndexDayGift", 0));
        Assert.False(host.DailyBadge());
        host.Clock.Advance(TimeSpan.FromDays(30));
        host.ReloadLevel();
        Assert.False(host.DailyBadge());
        host.OpenDaily();
        Assert.Empty(host.OpenDays());
    }

    [Fact]
    public void The_wheel_rolling_the_calendar_past_the_fourth_day_shows_no_badge()
    {
        // Day 4 was claimed in this level, then a day passed with the scene still loaded.
        using var host = GameHost.BootToLevel(RewardScreens.Calendar(4, 3, new DateTime(2025, 3, 1, 9, 0, 0)));
        host.OpenDaily();
        host.Click("GetGiftByDay4_Btn");
        host.Click("Close_Btn");
        // No level load follows, which leaves the wheel as the only thing that can roll the
        // calendar over.
        host.Clock.Advance(TimeSpan.FromHours(24));

        host.OpenWheel();
        host.SpinAndWait();
        host.Click("ClamLucky_Btn");

        // The index shows that the roll-over did happen, so the missing badge is not just a
        // calendar left on day 4.
        Assert.Equal(5, host.Prefs.GetInt("IndexDayGift", 0));
        Assert.False(host.DailyBadge());
    }

    [Fact]
    public void A_roll_over_made_by_the_wheel_is_offered_when_the_calendar_opens_again()
    {
        using var host = GameHost.BootToLevel();
        host.OpenDaily();
        host.Click("GetGiftByDay1_Btn");
        host.Click("Close_Btn");
        // As the scene stays loaded, the badge and the open day checked below can only come from
        // the wheel's roll-over.
        host.Clock.Advance(TimeSpan.FromHours(25));

        host.OpenWheel();
        host.SpinAndWait();
        host.Click("ClamLucky_Btn");
        host.Click("CloseSpin_Btn");

        Assert.True(host.DailyBadge());
        host.OpenDaily();
        Assert.Equal([2], host.OpenDays());
    }

    /// <summary>
    /// The first value is a valid time about 20 hours ahead of the clock, the second cannot be
    /// parsed; both must end the same way.
    /// </summary>
    [Theory]
    [InlineData("2025-03-03 09:00:00 AM")]
    [InlineData("not a time")]
    public void A_claim_time_ahead_of_the_clock_or_unreadable_restarts_the_wait_from_now(string stored)
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            RewardScreens.Calendar(1, 1, null)(prefs);
            // Set after the calendar's own keys, so this value is the one the game reads at boot.
            prefs.SetString("DateDaily", stored);
        });

        Assert.Equal("2025-03-02 01:05:09 PM", host.Prefs.GetString("DateDaily", ""));
        Assert.Contains(host.Log.Lines, l => l.Contains("its wait starts again now"));
        // Counted from the boot time just stored. Had the future time been kept, only about four
        // hours of the wait would be over and day 2 would stay shut.
        host.Clock.Advance(TimeSpan.FromHours(24));
        host.ReloadLevel();
        Assert.True(host.DailyBadge());
        host.OpenDaily();
        Assert.Equal([2], host.OpenDays());
    }
}
