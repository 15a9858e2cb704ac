namespace Kestrovar.Platform;

/// <summary>An oriented box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    internal override WorldShape BuildWorldShape()
    {
        var t = transform;
        return WorldShape.Box(t.TransformPoint(center), t.rotation, size * Vector3.Abs(t.lossyScale) * 0.5f);
    }
}
