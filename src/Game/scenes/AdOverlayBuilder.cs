using Kestrovar.Platform;
using static Kestrovar.Game.PanelParts;

namespace Kestrovar.Game;

/// <summary>
/// Builds the rewarded video overlay: a kept canvas above every other one, whose dark full-screen panel
/// catches every press while a video plays.
/// </summary>
public static class AdOverlayBuilder
{
    public const int SortingOrder = 1000;

    public static RewardedVideoOverlay Create()
    {
        var root = new GameObject("RewardedVideoCanvas", isUI: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var overlay = root.AddComponent<RewardedVideoOverlay>();

        var panel = Backdrop("RewardedVideoPanel", root.transform, new Color(0.04f, 0.05f, 0.08f, 0.96f));
        overlay.OverlayPanel = panel;
        Label("RewardedVideoTitle_Txt", panel.transform, new Vector2(0f, -300f), new Vector2(480f, 60f), 44f,
            "Rewarded video").bold = true;
        Centred("RewardedVideoIcon", panel.transform, new Vector2(0f, -60f), new Vector2(180f, 180f))
            .AddComponent<Image>().sprite = "video";
        overlay.SecondsLeft_Txt = Label("SecondsLeft_Txt", panel.transform, new Vector2(0f, 120f),
            new Vector2(480f, 60f), 36f, "");
        var close = Button("CloseVideo_Btn", panel.transform, Vector2.Zero, new Vector2(64f, 64f),
            new Color(1f, 1f, 1f, 0.2f), "X", overlay.PressCloseVideo);
        var closeRect = close.gameObject.rectTransform;
        closeRect.anchorMin = closeRect.anchorMax = new Vector2(1f, 0f);
        closeRect.anchoredPosition = new Vector2(-50f, 50f);

        EngineObject.DontDestroyOnLoad(root);
        return overlay;
    }
}
