using System.Globalization;
using Kestrovar.Platform;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Services;

namespace Kestrovar.Game.Shared;

/// <summary>
/// The stored times of the daily gift and the lucky wheel: local time as "yyyy-MM-dd hh:mm:ss tt" in the invariant
/// culture, taken from the platform clock and read back against it in whole seconds.
/// </summary>
public static class StoredTime
{
    public const string Pattern = "yyyy-MM-dd hh:mm:ss tt";

    // A text without the designator is read on the 12-hour clock as written, and so is the clock beside it.
    private const string PlainPattern = "yyyy-MM-dd hh:mm:ss";

    public static DateTime Now => Engine.Current.Services.Get<IClock>().Now;

    public static string Format(DateTime local) => local.ToString(Pattern, CultureInfo.InvariantCulture);

    public static void StoreNow(string key) => PlayerPrefs.SetString(key, Format(Now));

    /// <summary>
    /// Time from the time stored under <paramref name="key"/> to now. A text that reads with neither pattern, or a time
    /// ahead of the clock (the clock was put back, or a shifted clock wrote it), is replaced by now: the wait starts over
    /// instead of never ending or lasting longer than its length.
    /// </summary>
    public static TimeSpan ElapsedSince(string key)
    {
        var text = PlayerPrefs.GetString(key, "");
        var now = Now;
        if (TryElapsed(text, now, out var elapsed) && elapsed >= TimeSpan.Zero)
            return elapsed;
        var fault = elapsed < TimeSpan.Zero ? "lies ahead of the clock" : "cannot be read";
        Debug.Log($"The time {LogText.Quote(text)} stored under {key} {fault}; its wait starts again now.");
        PlayerPrefs.SetString(key, Format(now));
        return TimeSpan.Zero;
    }

    /// <summary>The reading rule on its own: false when <paramref name="stored"/> reads with neither pattern.</summary>
    public static bool TryElapsed(string stored, DateTime now, out TimeSpan elapsed)
    {
        var wholeNow = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        if (TryRead(stored, Pattern, out var then))
        {
            elapsed = wholeNow - then;
            return true;
        }
        if (TryRead(stored, PlainPattern, out then))
        {
            elapsed = wholeNow.AddHours(wholeNow.Hour >= 12 ? -12 : 0) - then;
            return true;
        }
        elapsed = TimeSpan.Zero;
        return false;
    }

    private static bool TryRead(string text, string pattern, out DateTime time) =>
        DateTime.TryParseExact(text, pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
