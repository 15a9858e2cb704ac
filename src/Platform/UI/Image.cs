namespace Kestrovar.Platform;

public enum ImageType
{
    Simple,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A picture: a sprite id that the renderer draws as a vector icon ("coin", "video", "star", "lock", ...), or a
/// plain or rounded rectangle when the sprite is null or "rounded". A filled image shows only
/// <c>fillAmount</c> of itself.
/// </summary>
public sealed class Image : Graphic
{
    public string? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units for rounded panels and buttons.</summary>
    public float cornerRadius { get; set; }

    private float fill = 1f;
}
