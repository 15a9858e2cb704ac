using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The main screen's badges: at every level load it gives a new install its two spins, moves the daily calendar on
/// once 24 hours have passed since the last claim, then sets both badges.
/// </summary>
public sealed class CheckNotice : MonoBehaviour
{
    public GameObject? _imageNoticeLuckySpin;
    public GameObject? _imageNoticeDaily;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(SaveKeys.NumberTurnSpin, -1) == -1)
            PlayerPrefs.SetInt(SaveKeys.NumberTurnSpin, 2);
        var date = PlayerPrefs.GetString(SaveKeys.DateDaily, "");
        var day = PlayerPrefs.GetInt(SaveKeys.IndexDayGift, 1);
        var last = PlayerPrefs.GetInt(SaveKeys.CheckDaNhanGiftDay, 0);
        if (day is >= 1 and <= 7 && date.Length > 0 && day == last && StoredTime.ElapsedSince(SaveKeys.DateDaily).TotalHours >= 24.0)
            PlayerPrefs.SetInt(SaveKeys.IndexDayGift, day + 1);
        CheckNoticeSetting();
    }

    public void CheckNoticeSetting() => NoticeRule.Apply(_imageNoticeLuckySpin, _imageNoticeDaily);
}
