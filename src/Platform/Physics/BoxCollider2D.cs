namespace Kestrovar.Platform;

/// <summary>A rectangle in its object's own rect space: centred <c>offset</c> from the pivot, <c>size</c> in canvas units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = new(10f, 10f);

    public Vector2 offset { get; set; }

    /// <summary>Turns and scales with the rectangle and every parent, as drawn (a turning needle).</summary>
    internal override OrientedRect BuildArea(RectTransform rect) => OrientedRect.From(rect.CanvasMatrix, offset, size);
}
