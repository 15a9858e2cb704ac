namespace Kestrovar.Platform;

/// <summary>A capsule along a local axis (0 = X, 1 = Y, 2 = Z); height includes the two caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    public int direction { get; set; } = 1;

    /// <summary>The height follows the scale along the axis, the radius the larger of the two other axes.</summary>
    internal override WorldShape BuildWorldShape()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        var (axis, alongScale, acrossScale) = direction switch
        {
            0 => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var worldRadius = radius * acrossScale;
        var halfSegment = MathF.Max(0f, height * alongScale * 0.5f - worldRadius);
        var middle = t.TransformPoint(center);
        var reach = t.TransformDirection(axis) * halfSegment;
        return WorldShape.Round(middle - reach, middle + reach, worldRadius);
    }
}
