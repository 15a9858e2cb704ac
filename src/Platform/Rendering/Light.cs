namespace Kestrovar.Platform;

/// <summary>A directional light shining along its transform's forward axis, with an ambient term.</summary>
public sealed class Light : Component
{
    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    public Color ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    internal override void OnAttached(Engine engine) => engine.Lights.Add(this);

    internal override void OnDetached(Engine engine) => engine.Lights.Remove(this);
}
