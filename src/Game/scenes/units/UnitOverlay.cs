using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Units;

/// <summary>The world-space parts over a unit: the two health bars, the level badge and the coin label.</summary>
public static class UnitOverlay
{
    private const float UnitsPerCanvasUnit = 0.006f;

    // Badge and bar together (52 + 2 + 24) stay inside a cell's width (0.5 world units, 83 canvas units), so in a
    // row the next unit's bar never covers this unit's number.
    private const float BarWidth = 52f;
    private const float BadgeSize = 24f;
    private const float BadgeGap = 2f;

    /// <summary>A bar whose first child is the fill; hidden until the unit's side is known.</summary>
    public static GameObject HealthBar(Transform unit, string name, float height, Color fill)
    {
        var bar = WorldCanvas(unit, name, height, new Vector2(BarWidth, 11f));
        var back = bar.AddComponent<Image>();
        back.sprite = "rounded";
        back.color = new Color(0.08f, 0.08f, 0.1f, 0.85f);
        var fillObj = new GameObject("Fill", bar.transform, isUI: true);
        fillObj.rectTransform.Stretch();
        fillObj.rectTransform.sizeDelta = new Vector2(-4f, -4f);
        var image = fillObj.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.color = fill;
        bar.SetActive(false);
        return bar;
    }

    /// <summary>The level number (1-10) on a small gold plate beside the bars.</summary>
    public static GameObject LevelBadge(Transform unit, float height, int level)
    {
        // Just left of the bar (centred on the unit), so the two read as one.
        var badge = WorldCanvas(unit, "LevelBadge", height, new Vector2(BadgeSize, BadgeSize));
        badge.rectTransform.pivot = new Vector2((BarWidth / 2f + BadgeGap + BadgeSize) / BadgeSize, 0.5f);
        var plate = badge.AddComponent<Image>();
        plate.sprite = "rounded";
        plate.color = Color.FromHex("#F2B705");
        var label = new GameObject("Level", badge.transform, isUI: true);
        label.rectTransform.Stretch();
        var text = label.AddComponent<Text>();
        text.text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // "10" in the one-digit size runs over the plate's edges.
        text.fontSize = text.text.Length > 1 ? 15f : 19f;
        text.bold = true;
        text.color = Color.FromHex("#2B2B33");
        return badge;
    }

    /// <summary>The "12$" label a paying hit shows for a second; hidden until then.</summary>
    public static Text CoinLabel(Transform unit, float height)
    {
        var canvas = WorldCanvas(unit, "GiftCoin", height, new Vector2(80f, 24f));
        var text = canvas.AddComponent<Text>();
        text.fontSize = 20f;
        text.bold = true;
        text.outline = true;
        text.color = Color.FromHex("#FFD84D");
        canvas.SetActive(false);
        return text;
    }

    private static GameObject WorldCanvas(Transform unit, string name, float height, Vector2 size)
    {
        var obj = new GameObject(name, unit, isUI: true);
        obj.transform.localPosition = new Vector3(0f, height, 0f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.worldSpace = true;
        canvas.worldUnitsPerUnit = UnitsPerCanvasUnit;
        obj.rectTransform.sizeDelta = size;
        return obj;
    }
}
