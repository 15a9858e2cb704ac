namespace Kestrovar.Platform;

/// <summary>Something drawn on a canvas. A raycast target catches the pointer for itself and its parents.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;
}
