/*
 * Tests turned rectangles for overlap. From carries offset and size through a canvas matrix,
 * keeping unit directions apart from scaled half sizes; Overlaps compares the centre distance with
 * both reaches along each rectangle's axes.
 */
namespace Kestrovar.Platform;

/// <summary>A turned rectangle in canvas units: centre, two unit axes and the half size along each.</summary>
internal readonly record struct OrientedRect(Vector2 Center, Vector2 AxisX, Vector2 AxisY, Vector2 Half)
{
    public static OrientedRect From(Matrix3x2 toCanvas, Vector2 offset, Vector2 size)
    {
        var center = Vector2.Transform(offset, toCanvas);
        var (axisX, lengthX) = UnitAndLength(Vector2.TransformNormal(Vector2.UnitX, toCanvas), Vector2.UnitX);
        var (axisY, lengthY) = UnitAndLength(Vector2.TransformNormal(Vector2.UnitY, toCanvas), Vector2.UnitY);
        // Scale ends up here: size 10 under scale 2 gives half 10.
        var half = new Vector2(MathF.Abs(size.X) * lengthX, MathF.Abs(size.Y) * lengthY) * 0.5f;
        return new OrientedRect(center, axisX, axisY, half);
    }

    /// <summary>Separating-axis test: the rectangles overlap unless one of the four edge directions parts them.</summary>
    public bool Overlaps(in OrientedRect other)
    {
        var offset = other.Center - Center;
        return !SeparatedAlong(AxisX, offset, other) && !SeparatedAlong(AxisY, offset, other)
            && !SeparatedAlong(other.AxisX, offset, other) && !SeparatedAlong(other.AxisY, offset, other);
    }

    /// <summary>
    /// The comparison is strict, so rectangles that merely touch still overlap.
    /// </summary>
    private bool SeparatedAlong(Vector2 axis, Vector2 offset, in OrientedRect other) =>
        MathF.Abs(Vector2.Dot(offset, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    /// <summary>
    /// Half the rectangle's extent along a unit axis: a 10 by 10 square turned 45 degrees reaches
    /// about 7.07 along X.
    /// </summary>
    private float ReachAlong(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(AxisX, axis)) * Half.X + MathF.Abs(Vector2.Dot(AxisY, axis)) * Half.Y;

    private static (Vector2 unit, float length) UnitAndLength(Vector2 vector, Vector2 fallback)
    {
        var length = vector.Length();
        // An axis scaled to nothing has no direction, so the fallback avoids dividing by zero.
        return length > 1e-9f ? (vector / length, length) : (fallback, 0f);
    }
}
