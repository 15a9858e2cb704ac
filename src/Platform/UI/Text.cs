namespace Kestrovar.Platform;

/// <summary>A text label. <see cref="Version"/> changes with the text, so drawing can keep its encoded bytes.</summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text() => raycastTarget = false;

    public string text
    {
        get => value;
        set
        {
            var next = value ?? "";
            if (next == this.value)
                return;
            this.value = next;
            Version++;
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float fontSize { get; set; } = 28f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool bold { get; set; }

    /// <summary>Dark edge around the glyphs, so the label reads over any background.</summary>
    public bool outline { get; set; }

    /// <summary>Space kept clear inside the box (left, top, right, bottom), such as for an icon beside the text.</summary>
    public Vector4 margin { get; set; }

    public int Version { get; private set; }
}
