namespace Kestrovar.Platform;

/// <summary>
/// Where a ray first enters a world shape. A ray that starts inside a shape does not hit it, so a pick from inside
/// a volume finds what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    private const float Parallel = 1e-9f;

    /// <summary>The ray's direction at unit length; false for a ray with no usable direction (zero or NaN).</summary>
    public static bool TryDirection(Ray ray, out Vector3 direction)
    {
        var length = ray.direction.Length();
        var usable = length >= Parallel && !float.IsNaN(length);
        direction = usable ? ray.direction / length : default;
        return usable;
    }

    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, out distance)
            : CastRound(shape, origin, direction, out distance);

    private static bool CastRound(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = float.PositiveInfinity;
        var radiusSquared = shape.Radius * shape.Radius;
        if (ShapeOverlap.SegmentSegmentDistanceSquared(origin, origin, shape.Start, shape.End) <= radiusSquared)
            return false;
        if (CastSphere(shape.Start, radiusSquared, origin, direction, out var t))
            distance = t;
        if (CastSphere(shape.End, radiusSquared, origin, direction, out t))
            distance = Math.Min(distance, t);
        if (CastCylinder(shape, origin, direction, out t))
            distance = Math.Min(distance, t);
        return !float.IsPositiveInfinity(distance);
    }

    private static bool CastSphere(Vector3 center, float radiusSquared, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radiusSquared;
        var discriminant = b * b - c;
        if (b > 0f || discriminant < 0f)
            return false;
        t = -b - MathF.Sqrt(discriminant);
        return t >= 0f;
    }

    /// <summary>The side of the capsule between its two end spheres.</summary>
    private static bool CastCylinder(in WorldShape shape, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var axis = shape.End - shape.Start;
        var length = axis.Length();
        if (length < 1e-6f)
            return false;
        axis /= length;
        var m = origin - shape.Start;
        var sideDirection = direction - axis * Vector3.Dot(direction, axis);
        var sideOffset = m - axis * Vector3.Dot(m, axis);
        var a = sideDirection.LengthSquared();
        if (a < Parallel)
            return false;
        var b = Vector3.Dot(sideOffset, sideDirection);
        var c = sideOffset.LengthSquared() - shape.Radius * shape.Radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f)
            return false;
        t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f)
            return false;
        var along = Vector3.Dot(m + direction * t, axis);
        return along >= 0f && along <= length;
    }

    /// <summary>Slab test in the box's own axes.</summary>
    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var offset = origin - box.Center;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var start = Vector3.Dot(offset, axis);
            var speed = Vector3.Dot(direction, axis);
            var half = box.Half[i];
            if (MathF.Abs(speed) < Parallel)
            {
                if (MathF.Abs(start) > half)
                    return false;
                continue;
            }
            var t1 = (-half - start) / speed;
            var t2 = (half - start) / speed;
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
            if (near > far)
                return false;
        }
        // A negative entry means the origin is inside the box or the box is behind it.
        if (near < 0f)
            return false;
        distance = near;
        return true;
    }
}
