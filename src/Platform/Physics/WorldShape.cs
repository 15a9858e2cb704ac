namespace Kestrovar.Platform;

internal enum ShapeKind : byte
{
    /// <summary>All points within <see cref="WorldShape.Radius"/> of a segment: a capsule, or a sphere when its ends meet.</summary>
    Round,
    Box,
}

/// <summary>A collider's volume in world space, taken once per physics step, with its bounding box.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Start;
    public Vector3 End;
    public float Radius;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Round(Vector3 start, Vector3 end, float radius)
    {
        var extent = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            Start = start,
            End = end,
            Radius = radius,
            Center = (start + end) * 0.5f,
            Min = Vector3.Min(start, end) - extent,
            Max = Vector3.Max(start, end) + extent,
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var extent = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            Half = half,
            Min = center - extent,
            Max = center + extent,
        };
    }

    /// <summary>Keeps a collider that takes no part out of the sweep: it sorts last and overlaps nothing.</summary>
    public static WorldShape Absent => new()
    {
        Min = new Vector3(float.PositiveInfinity),
        Max = new Vector3(float.NegativeInfinity),
    };

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X
        && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPointInBox(Vector3 point)
    {
        var offset = point - Center;
        return Center
            + AxisX * Math.Clamp(Vector3.Dot(offset, AxisX), -Half.X, Half.X)
            + AxisY * Math.Clamp(Vector3.Dot(offset, AxisY), -Half.Y, Half.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(offset, AxisZ), -Half.Z, Half.Z);
    }
}
