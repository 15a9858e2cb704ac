namespace Kestrovar.Game.Screens;

/// <summary>The next focus target in a screen direction: the nearest one that way, sideways distance counting more.</summary>
public static class FocusStep
{
    /// <summary>How much a step sideways costs against a step the asked way.</summary>
    private const float SidewaysCost = 2.5f;

    /// <summary>Closer than this the asked way, in canvas units, is not that way at all.</summary>
    private const float MinimumAhead = 4f;

    /// <summary>The index of the best candidate from <paramref name="from"/> towards <paramref name="direction"/>, or -1.</summary>
    public static int Pick(Vector2 from, Vector2 direction, IReadOnlyList<Vector2> candidates)
    {
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var delta = candidates[i] - from;
            var ahead = Vector2.Dot(delta, direction);
            if (ahead < MinimumAhead)
                continue;
            var sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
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
