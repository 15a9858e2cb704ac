using Kestrovar.Game.Board;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Scripting;

namespace Kestrovar.Game.Scripting;

/// <summary>
/// Dump sections of the reward screens: "badges" (which menu badges show), "calendar" (the day open, the day claimed,
/// whether a gift can be taken, the stored claim time) and "wheel" (spins left, the timer text, whether it turns).
/// </summary>
public static class RewardsDump
{
    /// <summary>The badges, the daily calendar and the lucky wheel, as the saved keys and the screens show them.</summary>
    public static void Add(ScriptExtensions script)
    {
        script.AddDumpSection("badges", (_, json) =>
        {
            var notice = CreateGridPlayer.instance?.MainPanel?.GetComponent<CheckNotice>();
            json.WriteStartObject();
            json.WriteBoolean("daily", notice?._imageNoticeDaily?.activeSelf ?? false);
            json.WriteBoolean("spin", notice?._imageNoticeLuckySpin?.activeSelf ?? false);
            json.WriteEndObject();
        });
        script.AddDumpSection("calendar", (_, json) =>
        {
            var day = PlayerPrefs.GetInt(SaveKeys.IndexDayGift, 1);
            var last = PlayerPrefs.GetInt(SaveKeys.CheckDaNhanGiftDay, 0);
            json.WriteStartObject();
            json.WriteNumber("openDay", day);
            json.WriteNumber("claimedDay", last);
            json.WriteBoolean("claimable", day is >= 1 and <= NoticeRule.DaysInCalendar && day == last + 1);
            json.WriteString("storedDate", PlayerPrefs.GetString(SaveKeys.DateDaily, ""));
            json.WriteEndObject();
        });
        script.AddDumpSection("wheel", (_, json) =>
        {
            var wheel = CreateGridPlayer.instance?.SpinPanel?.GetComponent<FortuneWheelManager>();
            json.WriteStartObject();
            json.WriteNumber("spins", PlayerPrefs.GetInt(SaveKeys.NumberTurnSpin, 0));
            json.WriteString("timer", wheel?.timer?.text ?? "");
            json.WriteBoolean("spinning", wheel?.IsSpinning ?? false);
            json.WriteString("storedTime", PlayerPrefs.GetString(SaveKeys.TimeLucky, ""));
            json.WriteEndObject();
        });
    }
}
