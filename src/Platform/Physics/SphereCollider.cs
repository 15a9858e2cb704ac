namespace Kestrovar.Platform;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units; scaled by the largest axis of the world scale.</summary>
    public float radius { get; set; } = 0.5f;

    internal override WorldShape BuildWorldShape()
    {
        var t = transform;
        var middle = t.TransformPoint(center);
        var scale = Vector3.Abs(t.lossyScale);
        return WorldShape.Round(middle, middle, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
