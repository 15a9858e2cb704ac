/*
 * Lays out the gift calendar and wires it to a DailyControl on the card. DayCell makes one cell
 * and returns the three objects whose state changes; Build gathers them into arrays and gives
 * those to the control, which from then on is reached through the claim and close buttons. The
 * board's coin text and the notice image are read from refs during Build, so they have to be set
 * before it runs.
 */
using System.Globalization;
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The daily gift calendar: four day cells in a square, each with its coins, claim button, lock, and the tick and mark of a claimed day.</summary>
public static class DailyPanelBuilder
{
    private static readonly Vector2 CellSize = new(200f, 220f);
    private static readonly Color CellFace = Color.FromHex("#3B4A6B");
    private static readonly Color ClaimGreen = Color.FromHex("#34C759");

    public static GameObject Build(GamePlayRefs refs)
    {
        var (panel, card) = Ui.Panel(refs.Canvas, "DailyPanel", "DAILY GIFT", new Vector2(470f, 660f));
        var daily = card.gameObject.AddComponent<DailyControl>();
        daily.CoinTxt = refs.Board.Coin_Txt;
        daily._imageNoticeDaily = refs.Notice._imageNoticeDaily;
        Ui.Label(card, "Hint_Txt", "A new gift 24 hours after each claim", Ui.Top, new Vector2(0f, 88f), new Vector2(430f, 30f), 20f,
            Color.FromHex("#C9D1D9"), bold: false);
        // The three arrays run in step: index i belongs to day i + 1.
        var locks = new GameObject[NoticeRule.DaysInCalendar];
        var claims = new Button[NoticeRule.DaysInCalendar];
        var claimed = new GameObject[NoticeRule.DaysInCalendar];
        for (var i = 0; i < NoticeRule.DaysInCalendar; i++)
        {
            // A copy made in this pass, because the press handler captures the variable. Capturing
            // i itself would give all the buttons its final value once the loop has ended.
            var day = i + 1;
            // Y grows downward, so days 1 and 2 form the upper row and days 3 and 4 the lower. The
            // cells stand 216 by 235 apart, leaving gaps of 16 and 15. There are places for four
            // only: a fifth would land on day 3.
            var position = new Vector2(i % 2 == 0 ? -108f : 108f, i < 2 ? -100f : 135f);
            (claims[i], locks[i], claimed[i]) = DayCell(card, day, position, () => daily.PressGetGiftByDay(day));
        }
        daily.ReceiveBtn = claims;
        daily.Daily_Disable_Image_Day = locks;
        daily.Daily_DaNhan_Image_Day = claimed;
        var close = Ui.Button(card, "Close_Btn", Ui.Bottom, new Vector2(0f, -48f), new Vector2(200f, 62f), Color.FromHex("#D9534F"), daily.PressClose);
        Ui.Label(close.transform, "Text", "CLOSE", Ui.Centre, Vector2.Zero, new Vector2(190f, 56f), 28f);
        return panel;
    }

    private static (Button claim, GameObject locked, GameObject claimed) DayCell(Transform card, int day, Vector2 position, Action press)
    {
        var dayText = day.ToString(CultureInfo.InvariantCulture);
        var cell = Ui.Rect(card, "Day" + dayText, Ui.Centre, position, CellSize);
        Ui.Picture(cell, "rounded", CellFace, catchesPointer: false).cornerRadius = 18f;
        Ui.Label(cell.transform, "Day_Txt", "DAY " + dayText, Ui.Top, new Vector2(0f, 24f), new Vector2(180f, 34f), 28f, Color.FromHex("#FFD84D"));
        Ui.Icon(cell.transform, "Coin", "coin", Ui.Centre, new Vector2(0f, -22f), 62f);
        // Days count from 1 and the gifts from 0, so GiftCoins needs an entry for each calendar
        // day or this throws. An amount of 1500 reads "1,500" whatever the system's language.
        var coins = DailyControl.GiftCoins[day - 1].ToString("#,0", CultureInfo.InvariantCulture);
        Ui.Label(cell.transform, "Gift_Txt", coins, Ui.Centre, new Vector2(0f, 30f), new Vector2(180f, 36f), 30f);
        var claim = Ui.Button(cell.transform, "GetGiftByDay" + dayText + "_Btn", Ui.Bottom, new Vector2(0f, -34f), new Vector2(150f, 46f), ClaimGreen, press);
        Ui.Label(claim.transform, "Text", "CLAIM", Ui.Centre, Vector2.Zero, new Vector2(140f, 40f), 24f);

        // Over the cell and its button: a locked day takes no press.
        var locked = Ui.Fill(cell.transform, "Daily_Disable_Image_Day" + dayText);
        // Unlike the cell's other pictures this one does not turn off catchesPointer, and it is
        // made after the claim button, so it lies on top and takes the press.
        Ui.Picture(locked, "rounded", new Color(0.05f, 0.06f, 0.1f, 0.62f)).cornerRadius = 18f;
        Ui.Icon(locked.transform, DailyControl.LockIcon, "lock", Ui.Centre, new Vector2(0f, -22f), 56f);

        // A day taken shows a tick where a day to come shows its padlock, and its mark sits where its button was.
        var claimed = Ui.Fill(cell.transform, "Claimed");
        Ui.Icon(claimed.transform, "Tick", SpriteIds.Tick, Ui.Centre, new Vector2(0f, -22f), 56f);
        var mark = Ui.Rect(claimed.transform, "ClaimedMark", Ui.Bottom, new Vector2(0f, -34f), new Vector2(150f, 46f));
        Ui.Picture(mark, "rounded", Color.FromHex("#2E7D4F"), catchesPointer: false).cornerRadius = 14f;
        Ui.Label(mark.transform, "Text", "CLAIMED", Ui.Centre, Vector2.Zero, new Vector2(140f, 40f), 24f);
        // Tick and mark share this parent, so one switch shows both. A new cell starts with its
        // lock showing and this hidden.
        claimed.SetActive(false);
        return (claim, locked, claimed);
    }
}
