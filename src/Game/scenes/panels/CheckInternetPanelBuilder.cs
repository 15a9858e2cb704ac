/*
 * Builds the no-network alert: a titled card with a message and one button, which calls
 * PressCloseAlert on the CheckInternetControl. The control sits on the returned panel, not on the
 * card.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The alert shown when the duel is asked for without a network; it only closes itself.</summary>
public static class CheckInternetPanelBuilder
{
    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "CheckInternet_Panel", "NO INTERNET", new Vector2(420f, 300f));
        // Added before the button, which needs this instance's method as its press handler.
        var alert = panel.AddComponent<CheckInternetControl>();
        Ui.Label(card, "Message_Txt", "Connect to the internet to play a duel.", Ui.Centre, new Vector2(0f, -10f),
            new Vector2(380f, 80f), 24f, bold: false);
        var close = Ui.Button(card, "CloseAlert_Btn", Ui.Bottom, new Vector2(0f, -55f), new Vector2(200f, 64f),
            Color.FromHex("#E0524A"), alert.PressCloseAlert);
        Ui.Label(close.transform, "CloseAlert_Txt", "CLOSE", Ui.Centre, Vector2.Zero, new Vector2(200f, 64f), 28f);
        return panel;
    }
}
