using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The badge rule that the main screen, the daily gift and the wheel each run as their <c>CheckNoticeSetting</c>:
/// the spin badge from the spins left, the daily badge from the calendar, and the day roll-over 24 hours after a claim.
/// </summary>
public static class NoticeRule
{
    public const int DaysInCalendar = 4;

    /// <param name="spinBadge">The spin badge; null for the daily gift's copy, which leaves it alone.</param>
    /// <param name="dailyBadge">The daily badge.</param>
    public static void Apply(GameObject? spinBadge, GameObject? dailyBadge)
    {
        var n = PlayerPrefs.GetInt(SaveKeys.NumberTurnSpin, 0);
        // Looks like a leftover, but it is the game's expected log output: keep it as it is.
        Debug.Log("ddddddddddddddddddddddddd" + Decimal(n));
        if (n >= 1)
            spinBadge?.SetActive(true);
        else if (n == 0)
            spinBadge?.SetActive(false);

        var date = PlayerPrefs.GetString(SaveKeys.DateDaily, "");
        var day = PlayerPrefs.GetInt(SaveKeys.IndexDayGift, 1);
        var last = PlayerPrefs.GetInt(SaveKeys.CheckDaNhanGiftDay, 0);
        dailyBadge?.SetActive(day == 1 && last == 0);
        if (day is >= 1 and <= DaysInCalendar && date.Length > 0)
        {
            var hours = StoredTime.ElapsedSince(SaveKeys.DateDaily).TotalHours;
            if (hours >= 24.0)
            {
                PlayerPrefs.SetInt(SaveKeys.IndexDayGift, last + 1);
                // Past the fourth day there is nothing left to take, so no badge promises a gift.
                if (last + 1 <= DaysInCalendar)
                    dailyBadge?.SetActive(true);
            }
            // A bare number looks like a leftover, but it is the game's expected log output: keep it as it is.
            Debug.Log(hours.ToString(CultureInfo.InvariantCulture));
        }
        // Looks like a leftover, but it is the game's expected log output: keep it as it is.
        Debug.Log("sss" + Decimal(day) + Decimal(n) + Decimal(last));
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
