using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>Screen UI parts in the 540 x 960 canvas (y down). Positions are the centre's offset from an anchor.</summary>
public static class Ui
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent, isUI: true);
        var rect = obj.rectTransform;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return obj;
    }

    /// <summary>An object that fills its parent, for panels and layers.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var obj = new GameObject(name, parent, isUI: true);
        obj.rectTransform.Stretch();
        return obj;
    }

    public static Image Picture(GameObject obj, string? sprite, Color color, bool catchesPointer = true)
    {
        var image = obj.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = catchesPointer;
        return image;
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float size, Color? color = null) =>
        Picture(Rect(parent, name, anchor, position, new Vector2(size, size)), sprite, color ?? Color.white, catchesPointer: false);

    /// <summary>The dark pill under a hint that stands on the open field, so it reads on every ground colour.</summary>
    public static readonly Color HintPlate = new(0.1f, 0.12f, 0.2f, 0.6f);

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color? color = null, bool bold = true, Color? plate = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        if (plate is { } under)
            Picture(obj, "rounded", under, catchesPointer: false).cornerRadius = size.Y / 2f;
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.bold = bold;
        label.outline = true;
        return label;
    }

    /// <summary>A rounded button; its handler is bound by the caller.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action? onClick = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        var face = Picture(obj, "rounded", color);
        face.cornerRadius = MathF.Min(size.X, size.Y) * 0.25f;
        var button = obj.AddComponent<Button>();
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>About how wide a line of bold capitals is drawn, for a box that must hold it at a larger text size.</summary>
    public static float CapitalsWidth(string text, float drawnSize) => text.Length * drawnSize * CapitalWidth;

    private const float CapitalWidth = 0.64f;

    /// <summary>Moves and sizes a button; its label (its first child) grows or shrinks with it.</summary>
    public static void Reshape(Button button, Vector2 position, Vector2 size)
    {
        var rect = button.gameObject.rectTransform;
        var grown = size - rect.sizeDelta;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        if (button.transform.childCount > 0)
            button.transform.GetChild(0).gameObject.rectTransform.sizeDelta += grown;
    }

    /// <summary>A hidden full-screen panel: a dimmed backdrop that swallows presses and a card in the middle.</summary>
    public static (GameObject panel, Transform card) Panel(Transform canvas, string name, string title, Vector2 cardSize)
    {
        var panel = Fill(canvas, name);
        Picture(panel, null, new Color(0f, 0f, 0f, 0.6f));
        var card = Rect(panel.transform, "Card", Centre, Vector2.Zero, cardSize);
        Picture(card, "rounded", Color.FromHex("#2E3A59")).cornerRadius = 24f;
        Label(card.transform, "Title", title, Top, new Vector2(0f, 40f), new Vector2(cardSize.X - 40f, 50f), 34f, Color.FromHex("#FFD84D"));
        panel.SetActive(false);
        return (panel, card.transform);
    }
}
