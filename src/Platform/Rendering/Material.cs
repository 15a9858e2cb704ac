namespace Kestrovar.Platform;

/// <summary>How a surface looks: a name and a colour, with an optional glow that ignores the light.</summary>
public sealed class Material(string name, Color color)
{
    public string name { get; set; } = name;

    public Color color { get; set; } = color;

    /// <summary>0 = lit normally, 1 = drawn at full colour whatever the light (effects, highlights).</summary>
    public float emission { get; set; }

    public override string ToString() => name;
}
