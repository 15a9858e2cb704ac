/*
 * Creates the demo's game objects in one call each: Shape makes a lit mesh, and the others make
 * UI. The UI helpers build on each other, from Rect through Picture and Label up to IconButton,
 * and each returns the component it made so that the caller can set what the parameters leave out.
 */
using System.Numerics;
using Kestrovar.Platform;

namespace Kestrovar.Desktop.Demo;

/// <summary>Small helpers that keep the demo scene's builder readable.</summary>
internal static class DemoBuilder
{
    public static GameObject Shape(string name, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 scale,
        Transform? parent = null, bool shadow = true)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = position;
        obj.transform.localScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        // A new material per shape lets a caller change one object, such as its emission, without
        // touching others of the same colour.
        renderer.material = new Material(name, color);
        renderer.castShadow = shadow;
        return obj;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent, isUI: true).rectTransform;
        // Both anchors sit on one point, so sizeDelta is the full size and the rect does not
        // stretch with its parent.
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Picture(string name, Transform parent, string? sprite, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, float cornerRadius = 0f)
    {
        var image = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>
    /// The font size is size; the rect that the text is aligned in is box.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, float size, Color color, Vector2 anchor,
        Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool outline = false)
    {
        var label = Rect(name, parent, anchor, position, box).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.outline = outline;
        return label;
    }

    /// <summary>A rounded button with an icon and a caption under it, named as its handler without "Press".</summary>
    public static Button IconButton(string name, Transform parent, string sprite, string caption, Color color, Vector2 anchor, Vector2 position)
    {
        var panel = Picture(name, parent, null, color, anchor, position, new Vector2(96, 96), cornerRadius: 22);
        var button = panel.gameObject.AddComponent<Button>();
        var centre = new Vector2(0.5f, 0.5f);
        // Out of raycasts, so the icon does not catch a press meant for the panel. In the 96-unit
        // panel the icon is placed at 48 - 10 = 38 from the top and the caption at 96 - 16 = 80.
        Picture(name + "_Icon", panel.transform, sprite, Color.white, centre, new Vector2(0, -10), new Vector2(58, 58)).raycastTarget = false;
        Label(name + "_Txt", panel.transform, caption, 18, Color.white, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(96, 24), bold: true);
        return button;
    }
}
