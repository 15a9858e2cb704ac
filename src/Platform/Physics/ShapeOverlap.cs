/*
 * Decides whether two world-space volumes meet, by squared distances when a round shape is
 * involved and by projections onto axes for two boxes. Test picks the routine from the two kinds;
 * a mixed pair searches along the round's segment for a point near enough to the box. ShapeRaycast
 * also uses the segment distance, passing a ray's origin as a zero-length segment. No state is
 * kept between calls.
 */
namespace Kestrovar.Platform;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Bounds are not looked at here: an Absent shape would read as a zero-radius round at the
    /// origin, so BoundsOverlap has to reject it beforehand.
    /// </summary>
    public static bool Test(in WorldShape a, in WorldShape b) => (a.Kind, b.Kind) switch
    {
        (ShapeKind.Round, ShapeKind.Round) => RoundsOverlap(a, b),
        (ShapeKind.Round, ShapeKind.Box) => RoundOverlapsBox(a, b),
        (ShapeKind.Box, ShapeKind.Round) => RoundOverlapsBox(b, a),
        _ => BoxesOverlap(a, b),
    };

    private static bool RoundsOverlap(in WorldShape a, in WorldShape b)
    {
        var reach = a.Radius + b.Radius;
        return SegmentSegmentDistanceSquared(a.Start, a.End, b.Start, b.End) <= reach * reach;
    }

    private static bool RoundOverlapsBox(in WorldShape round, in WorldShape box) =>
        SegmentWithinReachOfBox(round.Start, round.End, box, round.Radius * round.Radius);

    /// <summary>Squared distance between the closest points of two segments (either may be a single point).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        // Squared length up to which a segment counts as a point, which keeps the divisions by a
        // and e away from zero.
        const float degenerate = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= degenerate && e <= degenerate)
            return r.LengthSquared();
        if (a <= degenerate)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= degenerate)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Nearest point of the endless lines, clamped to the first segment. Parallel lines
                // have no single answer, so s starts at 0 and t follows from it.
                s = denominator > degenerate ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    // Clamping t moves the target point, so s is worked out again for that end.
                    // For (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0), s is 1 and t is -0.5; t becomes 0,
                    // s stays 1 and the result is 2.
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Whether a segment comes within reach of a box (squared reach given). The distance to a convex volume is
    /// convex along the segment, so a golden-section search closes in on its minimum; it stops at the first point
    /// found within reach.
    /// </summary>
    public static bool SegmentWithinReachOfBox(Vector3 start, Vector3 end, in WorldShape box, float reachSquared)
    {
        // Each pass keeps 0.618 of the interval, so 32 passes leave about 2e-7 of the segment.
        const int iterations = 32;
        const float inverseGolden = 0.618034f;
        // The search probes only inside the segment, so the ends are tested first.
        if (PointBoxDistanceSquared(start, box) <= reachSquared || PointBoxDistanceSquared(end, box) <= reachSquared)
            return true;
        if (Vector3.DistanceSquared(start, end) < 1e-12f)
            return false;
        float low = 0f, high = 1f;
        var left = high - inverseGolden * (high - low);
        var right = low + inverseGolden * (high - low);
        var leftValue = PointBoxDistanceSquared(Vector3.Lerp(start, end, left), box);
        var rightValue = PointBoxDistanceSquared(Vector3.Lerp(start, end, right), box);
        for (var i = 0; i < iterations; i++)
        {
            if (Math.Min(leftValue, rightValue) <= reachSquared)
                return true;
            if (leftValue <= rightValue)
            {
                // The minimum lies left of the right probe. The golden ratio lets the old left
                // probe serve as the new right one: 0.382 and 0.618 become 0.236 and 0.382, at the
                // cost of one new distance.
                high = right;
                right = left;
                rightValue = leftValue;
                left = high - inverseGolden * (high - low);
                leftValue = PointBoxDistanceSquared(Vector3.Lerp(start, end, left), box);
            }
            else
            {
                low = left;
                left = right;
                leftValue = rightValue;
                right = low + inverseGolden * (high - low);
                rightValue = PointBoxDistanceSquared(Vector3.Lerp(start, end, right), box);
            }
        }
        // The last pass replaced a probe after its check, so the values are compared once more.
        return Math.Min(leftValue, rightValue) <= reachSquared;
    }

    private static float PointBoxDistanceSquared(Vector3 point, in WorldShape box) =>
        Vector3.DistanceSquared(point, box.ClosestPointInBox(point));

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Entry i * 3 + j is a's axis i dotted with b's axis j, which expresses b in a's frame.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            var axisA = a.Axis(i);
            for (var j = 0; j < 3; j++)
            {
                var value = Vector3.Dot(axisA, b.Axis(j));
                r[i * 3 + j] = value;
                // The epsilon keeps near-parallel edges from producing a false separating axis.
                absR[i * 3 + j] = MathF.Abs(value) + Epsilon;
            }
        }
        var offset = b.Center - a.Center;
        var t = new Vector3(Vector3.Dot(offset, a.AxisX), Vector3.Dot(offset, a.AxisY), Vector3.Dot(offset, a.AxisZ));
        var ea = a.Half;
        var eb = b.Half;
        // Face axes of a: rb is half of b's extent along the axis. Unrotated boxes with halves of
        // 1 are apart at a centre distance of 2.1 but overlap at 2.
        for (var i = 0; i < 3; i++)
        {
            var rb = eb.X * absR[i * 3] + eb.Y * absR[i * 3 + 1] + eb.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb)
                return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea.X * absR[j] + ea.Y * absR[3 + j] + ea.Z * absR[6 + j];
            var distance = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(distance) > ra + eb[j])
                return false;
        }
        // Cross products of one edge from each box. They are not normalised, as both sides of the
        // comparison scale alike.
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                var distance = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(distance) > ra + rb)
                    return false;
            }
        }
        return true;
    }
}
