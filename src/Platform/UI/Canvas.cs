namespace Kestrovar.Platform;

/// <summary>
/// The root of a UI tree. A screen canvas covers the letterboxed 540 x 960 reference frame; a world canvas
/// (health bars, coin labels) hangs at its transform in the 3D scene and always faces the camera, drawn at
/// <c>worldUnitsPerUnit</c> world units per canvas unit.
/// </summary>
public sealed class Canvas : Behaviour
{
    public bool worldSpace { get; set; }

    /// <summary>Higher orders are drawn later, on top, and receive the pointer first.</summary>
    public int sortingOrder { get; set; }

    public float worldUnitsPerUnit { get; set; } = 0.01f;

    internal override void OnAttached(Engine engine) => engine.Canvases.Add(this);

    internal override void OnDetached(Engine engine) => engine.Canvases.Remove(this);
}
