using Kestrovar.Platform;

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

        var panel = Rect("RewardedVideoPanel", root.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>().color = new Color(0.04f, 0.05f, 0.08f, 0.96f);

        var title = Label("RewardedVideoTitle_Txt", panel, new Vector2(0f, -300f), 44f);
        title.text = "Rewarded video";
        title.bold = true;

        var icon = Rect("RewardedVideoIcon", panel.transform, Half, Half, new Vector2(0f, -60f), new Vector2(180f, 180f));
        icon.AddComponent<Image>().sprite = "video";

        overlay.SecondsLeft_Txt = Label("SecondsLeft_Txt", panel, new Vector2(0f, 120f), 36f);
        overlay.OverlayPanel = panel;

        var close = Rect("CloseVideo_Btn", panel.transform, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-50f, 50f), new Vector2(64f, 64f));
        var closeImage = close.AddComponent<Image>();
        closeImage.color = new Color(1f, 1f, 1f, 0.2f);
        closeImage.cornerRadius = 32f;
        close.AddComponent<Button>().onClick.AddListener(overlay.PressCloseVideo);
        Label("CloseVideo_Txt", close, Vector2.Zero, 34f).text = "X";

        EngineObject.DontDestroyOnLoad(root);
        return overlay;
    }

    private static Vector2 Half => new(0.5f, 0.5f);

    private static Text Label(string name, GameObject parent, Vector2 offset, float size)
    {
        var label = Rect(name, parent.transform, Half, Half, offset, new Vector2(480f, 60f)).AddComponent<Text>();
        label.fontSize = size;
        label.color = Color.white;
        return label;
    }

    private static GameObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent, isUI: true);
        var rect = obj.rectTransform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return obj;
    }
}
