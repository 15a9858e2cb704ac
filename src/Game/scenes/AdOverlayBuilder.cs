/*
 * Assembles the screen shown during a simulated rewarded video. The controller sits on the canvas
 * root and holds references to the panel and the seconds text, while the close button calls back
 * into it. PersistentServicesBuilder calls this only when simulated ad mediation is registered.
 */
using Kestrovar.Game.Services;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>
/// Builds the rewarded video overlay: a kept canvas above every other one, whose dark full-screen panel
/// catches every press while a video plays.
/// </summary>
public static class AdOverlayBuilder
{
    /// <summary>
    /// PauseOverlayBuilder adds 1 to this, so the pause screen covers even a running video.
    /// </summary>
    public const int SortingOrder = 1000;

    public static RewardedVideoOverlay Create()
    {
        var root = new GameObject("RewardedVideoCanvas", isUI: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var overlay = root.AddComponent<RewardedVideoOverlay>();

        var panel = Ui.Fill(root.transform, "RewardedVideoPanel");
        Ui.Picture(panel, null, new Color(0.04f, 0.05f, 0.08f, 0.96f));
        overlay.OverlayPanel = panel;
        Ui.Label(panel.transform, "RewardedVideoTitle_Txt", "REWARDED VIDEO", Ui.Centre, new Vector2(0f, -300f),
            new Vector2(480f, 60f), 44f, Color.FromHex("#FFD84D"));
        Ui.Icon(panel.transform, "RewardedVideoIcon", "video", Ui.Centre, new Vector2(0f, -60f), 180f);
        overlay.SecondsLeft_Txt = Ui.Label(panel.transform, "SecondsLeft_Txt", "", Ui.Centre, new Vector2(0f, 120f),
            new Vector2(480f, 60f), 36f, bold: false);
        // With y down, (-50, 50) from the top right corner puts the centre 50 units in from both
        // edges, so the 64-unit button starts 18 units from each.
        var close = Ui.Button(panel.transform, "CloseVideo_Btn", Ui.TopRight, new Vector2(-50f, 50f), new Vector2(64f, 64f),
            new Color(1f, 1f, 1f, 0.25f), overlay.PressCloseVideo);
        Ui.Label(close.transform, "CloseVideo_Txt", "X", Ui.Centre, Vector2.Zero, new Vector2(64f, 64f), 34f);

        EngineObject.DontDestroyOnLoad(root);
        return overlay;
    }
}
