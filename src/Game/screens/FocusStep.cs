namespace Kestrovar.Game.Screens;

/// <summary>
/// The next focus target in a screen direction: the nearest one within 45 degrees of that way, sideways distance
/// counting more; only when none is there, the nearest one anywhere on that side.
/// </summary>
public static class FocusStep
{
    /// <summary>How much a step sideways costs against a step the asked way.</summary>
    private const float SidewaysCost = 2.5f;

    /// <summary>Closer than this the asked way, in canvas units, is not that way at all.</summary>
    private const float MinimumAhead = 4f;

    /// <summary>The index of the best candidate from <paramref name="from"/> towards <paramref name="direction"/>, or -1.</summary>
    public static int Pick(Vector2 from, Vector2 direction, IReadOnlyList<Vector2> candidates)
    {
        var best = Pick(from, direction, candidates, withinCone: true);
        return best >= 0 ? best : Pick(from, direction, candidates, withinCone: false);
    }

    private static int Pick(Vector2 from, Vector2 direction, IReadOnlyList<Vector2> candidates, bool withinCone)
    {
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var delta = candidates[i] - from;
            var ahead = Vector2.Dot(delta, direction);
            var sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            if (!(ahead >= MinimumAhead) || withinCone && sideways > ahead)
                continue;
            var score = ahead + sideways * SidewaysCost;
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }
}
