/*
 * Builds the end screen for either outcome; the caller's arguments choose the name, title, colour,
 * replay caption and the isWin flag. One WinLoseControl on the panel receives the presses and
 * holds the texts, needle and animator that change later. It is added before the helper methods
 * run, because they store their parts in it.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// What the win and lose panels share: the title, the coins earned (which swell when multiplied), the multiplier
/// wheel, the video button with the live preview of the multiplied pay, and the replay button.
/// </summary>
public static class EndGamePanel
{
    private static readonly Vector2 CardSize = new(480f, 780f);

    public static GameObject Build(Transform canvas, string name, bool isWin, string title, Color titleColour,
        string replayCaption)
    {
        var (panel, card) = Ui.Panel(canvas, name, title, CardSize);
        // Ui.Panel has already made the title, so it is found by its object name and restyled;
        // renaming that object would make this line throw.
        var titleLabel = card.Find("Title")!.GetComponent<Text>()!;
        titleLabel.color = titleColour;
        titleLabel.fontSize = 46f;
        titleLabel.rectTransform.anchoredPosition = new Vector2(0f, 50f);

        var control = panel.AddComponent<WinLoseControl>();
        control.isWin = isWin;
        CoinsEarned(card, control);
        // Positions are centres measured down from the card's top. The wheel, 340 tall, covers 205
        // to 545, the hint's box ends at 590, the video button covers 593 to 677 and replay 693 to
        // 757, inside the card's 780. Moving one means checking its neighbours.
        control.kimSpinControl = MultiplierWheel.Build(card, new Vector2(0f, 375f));
        // Sits on the button: a larger text that wraps grows up, into the room under the wheel.
        Ui.Label(card, "Hint_Txt", "WATCH A VIDEO TO MULTIPLY YOUR COINS", Ui.Top, new Vector2(0f, 566f),
            new Vector2(460f, 48f), 19f, Color.FromHex("#C9D3EA"), bold: false).alignment = TextAnchor.LowerCenter;
        MultiplierButton(card, control);
        var replay = Ui.Button(card, "Replay_Btn", Ui.Top, new Vector2(0f, 725f), new Vector2(240f, 64f),
            Color.FromHex("#5B6B8C"), control.PressReplay);
        Ui.Label(replay.transform, "Replay_Txt", replayCaption, Ui.Centre, Vector2.Zero, new Vector2(230f, 60f), 28f);
        return panel;
    }

    private static void CoinsEarned(Transform card, WinLoseControl control)
    {
        Ui.Label(card, "CoinsEarnedCaption_Txt", "COINS EARNED", Ui.Top, new Vector2(0f, 112f), new Vector2(300f, 30f),
            22f, Color.FromHex("#C9D3EA"));
        var row = Ui.Rect(card, "CoinEarned", Ui.Top, new Vector2(0f, 160f), new Vector2(260f, 64f));
        Ui.Icon(row.transform, "Coin", "coin", new Vector2(0f, 0.5f), new Vector2(30f, 0f), 52f);
        // The box runs from 70 to 260 in the row, clear of the coin, which ends at 56. Left
        // alignment makes a longer number grow away from the coin.
        control.CoinEarned_Txt = Ui.Label(row.transform, "CoinEarned_Txt", "+0", new Vector2(0f, 0.5f),
            new Vector2(165f, 0f), new Vector2(190f, 64f), 52f, Color.FromHex("#FFD84D"));
        control.CoinEarned_Txt.alignment = TextAnchor.MiddleLeft;
        // The animator sits on the row, so coin and number swell together.
        var zoom = row.AddComponent<Animator>();
        zoom.controller = CoinZoomAnimatorController.Shared;
        control.animatorZoom = zoom;
    }

    private static void MultiplierButton(Transform card, WinLoseControl control)
    {
        var button = Ui.Button(card, "ClampMulCoin_VideoAds_Btn", Ui.Top, new Vector2(0f, 635f), new Vector2(340f, 84f),
            Color.FromHex("#2FB45A"), control.PressClampMulCoin_VideoAds);
        Ui.Icon(button.transform, "Video", "video", new Vector2(0f, 0.5f), new Vector2(48f, 0f), 56f);
        // Fits between the two icons with 4 to spare on the left and 2 on the right, so a wider
        // box would run under them.
        control.ValueMulCoin_Txt = Ui.Label(button.transform, "ValueMulCoin_Txt", "0", Ui.Centre, new Vector2(5f, 0f),
            new Vector2(190f, 70f), 44f);
        Ui.Icon(button.transform, "Coin", "coin", new Vector2(1f, 0.5f), new Vector2(-45f, 0f), 46f);
        control.ClampMulCoin_Btn = button;
    }
}
