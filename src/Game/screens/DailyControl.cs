using Kestrovar.Game.Board;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The four-day gift calendar. A day is open when it follows the last claimed one; claiming pays its coins, locks
/// every day and starts the 24-hour wait that the badge rule ends.
/// </summary>
public sealed class DailyControl : MonoBehaviour
{
    /// <summary>Coins of days 1 to 4.</summary>
    public static readonly int[] GiftCoins = [1000, 5000, 10000, 50000];

    public GameObject[] Daily_Disable_Image_Day = [];
    public Button[] ReceiveBtn = [];

    /// <summary>Marks on the days already taken, so a locked day reads as done or still to come.</summary>
    public GameObject[] Daily_DaNhan_Image_Day = [];

    public Text? CoinTxt;
    public GameObject? _imageNoticeDaily;

    // Every opening shows the saved calendar, so a roll-over made by another screen since the last opening is offered.
    protected override void OnEnable()
    {
        var offered = PlayerPrefs.GetInt(SaveKeys.IndexDayGift, 1);
        var last = PlayerPrefs.GetInt(SaveKeys.CheckDaNhanGiftDay, 0);
        ShowGiftByDay(offered == last + 1 ? offered : 5);
        ShowClaimedDays(last);
    }

    public void ShowGiftByDay(int indexDay)
    {
        for (var i = 0; i < NoticeRule.DaysInCalendar; i++)
        {
            var open = i + 1 == indexDay;
            Daily_Disable_Image_Day[i].SetActive(!open);
            ReceiveBtn[i].interactable = open;
        }
    }

    public void PressGetGiftByDay(int indexDay)
    {
        if (indexDay is >= 1 and <= NoticeRule.DaysInCalendar)
            AddCoins(GiftCoins[indexDay - 1]);
        ShowGiftByDay(5);
        PlayerPrefs.SetInt(SaveKeys.CheckDaNhanGiftDay, indexDay);
        PlayerPrefs.SetInt(SaveKeys.IndexDayGift, indexDay);
        StoredTime.StoreNow(SaveKeys.DateDaily);
        ShowClaimedDays(indexDay);
        CheckNoticeSetting();
    }

    public void AddCoins(int gift)
    {
        var board = CreateGridPlayer.instance!;
        board.AddCoins(gift);
        if (CoinTxt is not null)
            CoinTxt.text = board.FormatNumber(board.coinGame);
    }

    public void PressClose() => transform.parent?.gameObject.SetActive(false);

    public void CheckNoticeSetting() => NoticeRule.Apply(null, _imageNoticeDaily);

    /// <summary>The padlock of a day's cover, which a claimed day leaves off for its tick.</summary>
    public const string LockIcon = "Lock";

    private void ShowClaimedDays(int lastClaimed)
    {
        for (var i = 0; i < Daily_DaNhan_Image_Day.Length; i++)
        {
            var claimed = i + 1 <= lastClaimed;
            Daily_DaNhan_Image_Day[i].SetActive(claimed);
            Daily_Disable_Image_Day[i].transform.Find(LockIcon)?.gameObject.SetActive(!claimed);
        }
    }
}
