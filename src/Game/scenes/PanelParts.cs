using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The pieces the small panels and the video overlay are made of, in canvas units (y down).</summary>
public static class PanelParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position,
        Vector2 size)
    {
        var obj = new GameObject(name, parent, isUI: true);
        var rect = obj.rectTransform;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return obj;
    }

    public static GameObject Centred(string name, Transform parent, Vector2 offset, Vector2 size) =>
        Rect(name, parent, Centre, Centre, offset, size);

    /// <summary>A panel over the whole screen whose backdrop catches every press behind it.</summary>
    public static GameObject Backdrop(string name, Transform parent, Color color)
    {
        var panel = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>().color = color;
        return panel;
    }

    public static Image Box(string name, Transform parent, Vector2 offset, Vector2 size, Color color)
    {
        var image = Centred(name, parent, offset, size).AddComponent<Image>();
        image.sprite = "rounded";
        image.color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 offset, Vector2 size, float fontSize, string text)
    {
        var label = Centred(name, parent, offset, size).AddComponent<Text>();
        label.fontSize = fontSize;
        label.color = Color.white;
        label.outline = true;
        label.text = text;
        return label;
    }

    /// <summary>A rounded button with a caption; its object is named after the handler, e.g. "Close_Btn".</summary>
    public static Button Button(string name, Transform parent, Vector2 offset, Vector2 size, Color color, string caption,
        Action onClick)
    {
        var image = Box(name, parent, offset, size, color);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        if (caption.Length > 0)
            Label(name.Replace("_Btn", "_Txt"), image.transform, Vector2.Zero, size, size.Y * 0.45f, caption).bold = true;
        return button;
    }
}
