using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The lucky wheel: twelve sectors printed from the prize table around a pointer at the top, the spin button with
/// its spins left or video mark, the free-spin timer, and the prize panel that opens when the wheel stops.
/// </summary>
public static class SpinPanelBuilder
{
    private const float WheelRadius = 180f;
    /// <summary>
    /// Prizes are centred 122.4 from the middle. Their coins sit 36 further in, at 86.4, and with a
    /// half size of 15 reach down to 71.4, clear of the hub's radius of 37.
    /// </summary>
    private const float PrizeRadius = WheelRadius * 0.68f;
    /// <summary>
    /// Raised by 40 to leave room for the controls below: the rim's lower edge is 390 - 40 + 194 =
    /// 544 from the card's top, and the spin button starts at 780 - 188 = 592.
    /// </summary>
    private static readonly Vector2 WheelCentre = new(0f, -40f);
    private static readonly Color[] SectorColours = [Color.FromHex("#2F7BFF"), Color.FromHex("#7A4DC9"), Color.FromHex("#2E8B57")];
    private static readonly Color JackpotColour = Color.FromHex("#FF8A00");
    private static readonly Color Gold = Color.FromHex("#F2B705");

    public static GameObject Build(GamePlayRefs refs)
    {
        var board = refs.Board;
        var (panel, card) = Ui.Panel(refs.Canvas, "SpinPanel", "LUCKY SPIN", new Vector2(480f, 780f));
        var wheel = panel.AddComponent<FortuneWheelManager>();
        // Both fields get the card, not the whole panel. The prize panel hangs from the panel, so
        // hiding the card leaves it visible.
        wheel.PanelSpin = card.gameObject;
        wheel.PanelPopupMap = card.gameObject;
        wheel.CoinTxt = board.Coin_Txt;
        wheel._imageNoticeDaily = refs.Notice._imageNoticeDaily;
        wheel._imageNoticeLuckySpin = refs.Notice._imageNoticeLuckySpin;
        wheel.Circle = Wheel(card);
        SpinButton(card, wheel);
        Timer(card, wheel);
        var close = Ui.Button(card, "CloseSpin_Btn", Ui.TopRight, new Vector2(-38f, 38f), new Vector2(52f, 52f), Color.FromHex("#D9534F"),
            board.PressCloseSpin);
        Ui.Label(close.transform, "Text", "X", Ui.Centre, Vector2.Zero, new Vector2(48f, 48f), 30f);
        PrizePanel(panel.transform, wheel);
        return panel;
    }

    /// <summary>The turning disc under a fixed rim, hub and pointer.</summary>
    private static GameObject Wheel(Transform card)
    {
        var diameter = new Vector2(WheelRadius * 2f, WheelRadius * 2f);
        // The creation order is the drawing order: rim, disc, hub, pointer. Just the disc is
        // returned, so the other three stay still while it turns.
        var rim = Ui.Rect(card, "Rim", Ui.Centre, WheelCentre, diameter + new Vector2(28f, 28f));
        Ui.Picture(rim, "circle", Gold, catchesPointer: false);
        var circle = Ui.Rect(card, "Circle", Ui.Centre, WheelCentre, diameter);
        for (var k = 0; k < WheelPrizes.SectorCount; k++)
            Sector(circle.transform, WheelPrizes.StopAngle(k), k);
        var hub = Ui.Rect(card, "Hub", Ui.Centre, WheelCentre, new Vector2(74f, 74f));
        Ui.Picture(hub, "circle", Gold, catchesPointer: false);
        Ui.Icon(hub.transform, "Star", "star", Ui.Centre, Vector2.Zero, 48f, Color.white);
        // A diamond half over the rim, its lower point on the sector that pays.
        var pointer = Ui.Rect(card, "Pointer", Ui.Centre, WheelCentre + new Vector2(0f, -WheelRadius - 6f), new Vector2(38f, 38f));
        Ui.Picture(pointer, null, Color.FromHex("#FF3B30"), catchesPointer: false);
        // Turned by 45 degrees, the 38-wide square reaches 26.9 from its centre. That centre is
        // 186 above the wheel's, so the lower point ends about 159 out, some 21 inside the disc's
        // edge.
        pointer.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        return circle;
    }

    /// <summary>One stop's wedge and its printed prize, drawn where the stop brings it under the pointer.</summary>
    private static void Sector(Transform circle, int stopAngle, int index)
    {
        // One stop angle yields both the place on the disc and the prize printed there, which
        // keeps the two in step.
        var at = WheelPrizes.DrawnAt(stopAngle);
        var coins = WheelPrizes.CoinsAt(stopAngle);
        var wedge = Ui.Fill(circle, "Sector" + index);
        // Prizes of 10000 coins or more take the jackpot colour; the rest cycle through the three
        // colours by index, so index 4 gets 4 % 3 = 1, the second one.
        var face = Ui.Picture(wedge, "circle", coins >= 10000 ? JackpotColour : SectorColours[index % SectorColours.Length], catchesPointer: false);
        face.type = ImageType.Filled;
        face.fillMethod = FillMethod.Radial360;
        face.fillAmount = 1f / WheelPrizes.SectorCount;
        // The fill runs clockwise from the top; turn it so the wedge is centred on its angle.
        wedge.transform.localEulerAngles = new Vector3(0f, 0f, -(at - WheelPrizes.SectorDegrees / 2f));

        var radians = at * MathF.PI / 180f;
        // Y grows downwards, hence the minus: an angle of 0 gives (0, -1), straight up, and 90
        // gives (1, 0), to the right.
        var outward = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var label = Ui.Label(circle, "Prize" + index, CoinFormat.Format(coins), Ui.Centre, outward * PrizeRadius, new Vector2(80f, 34f), 28f);
        // The label gets its turn through this component, whereas the coin below is turned by the
        // same -at directly.
        label.gameObject.AddComponent<UprightWheelLabel>().printedAngle = -at;
        // The coin sits on the disc beside the prize, not on the label, so it stays on the hub side when the label turns.
        var coin = Ui.Icon(circle, "Coin" + index, "coin", Ui.Centre, outward * (PrizeRadius - 36f), 30f);
        coin.transform.localEulerAngles = new Vector3(0f, 0f, -at);
    }

    private static void SpinButton(Transform card, FortuneWheelManager wheel)
    {
        var button = Ui.Button(card, "TurnWheel_Btn", Ui.Bottom, new Vector2(0f, -150f), new Vector2(230f, 76f), Color.FromHex("#FF8A00"),
            wheel.TurnWheel);
        wheel.TurnButton = button;
        wheel.Spin_Txt = Ui.Label(button.transform, "Text", "SPIN", Ui.Centre, Vector2.Zero, new Vector2(140f, 64f), 40f);
        wheel.VideoAds = Ui.Icon(button.transform, "VideoAds", "video", new Vector2(0f, 0.5f), new Vector2(40f, 0f), 44f).gameObject;

        var spinsLeft = Ui.Rect(card, "LuotQuay_Txt", Ui.Bottom, new Vector2(0f, -96f), new Vector2(300f, 32f));
        wheel.LuotQuay_Txt = spinsLeft;
        Ui.Label(spinsLeft.transform, "Caption", "SPINS LEFT:", Ui.Centre, new Vector2(-20f, 0f), new Vector2(200f, 32f), 24f, bold: false);
        wheel._NumberTurnSpinText = Ui.Label(spinsLeft.transform, "NumberTurnSpin_Txt", "0", Ui.Centre, new Vector2(96f, 0f),
            new Vector2(50f, 32f), 26f, Color.FromHex("#FFD84D"));
    }

    private static void Timer(Transform card, FortuneWheelManager wheel)
    {
        // Caption and time meet at one gap, so a larger text grows away from it instead of into the other.
        Ui.Label(card, "FreeSpin_Txt", "NEXT FREE SPIN", Ui.Bottom, new Vector2(-77f, -48f), new Vector2(226f, 32f), 22f,
            Color.FromHex("#C9D1D9"), bold: false).alignment = TextAnchor.MiddleRight;
        wheel.timer = Ui.Label(card, "Timer_Txt", "03:00", Ui.Bottom, new Vector2(106f, -48f), new Vector2(120f, 34f), 28f);
        wheel.timer.alignment = TextAnchor.MiddleLeft;
    }

    private static void PrizePanel(Transform panel, FortuneWheelManager wheel)
    {
        var lucky = Ui.Rect(panel, "PanelLucky", Ui.Centre, Vector2.Zero, new Vector2(420f, 360f));
        // Unlike the other pictures in this builder, this one is not told to let the pointer
        // through to what lies beneath.
        Ui.Picture(lucky, "rounded", Color.FromHex("#2E3A59")).cornerRadius = 24f;
        Ui.Label(lucky.transform, "Title", "YOU WON!", Ui.Top, new Vector2(0f, 40f), new Vector2(380f, 50f), 36f, Color.FromHex("#FFD84D"));
        Ui.Icon(lucky.transform, "Coin", "coin", Ui.Centre, new Vector2(0f, -50f), 80f);
        wheel.quantity = Ui.Label(lucky.transform, "Quantity_Txt", "", Ui.Centre, new Vector2(0f, 40f), new Vector2(360f, 80f), 26f);
        var claim = Ui.Button(lucky.transform, "ClamLucky_Btn", Ui.Bottom, new Vector2(0f, -50f), new Vector2(200f, 64f), Color.FromHex("#34C759"),
            wheel.PressClamLucky);
        Ui.Label(claim.transform, "Text", "CLAIM", Ui.Centre, Vector2.Zero, new Vector2(190f, 56f), 30f);
        // Starts closed, with its quantity text empty; the wheel's control gets the object in
        // order to open it.
        lucky.SetActive(false);
        wheel.PanelLucky = lucky;
    }
}
