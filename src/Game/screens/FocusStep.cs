namespace Kestrovar.Game.Screens;

/// <summary>
/// The next focus target in a screen direction: the nearest one within 45 degrees of that way, sideways distance
/// counting more; only when none is there, the nearest one anywhere on that side. Sideways counts only past half the
/// narrower box, so the row just below wins over one further down even where its buttons sit half a button off the
/// centre.
/// </summary>
public static class FocusStep
{
    /// <summary>How much a step sideways costs against a step the asked way.</summary>
    private const float SidewaysCost = 2.5f;

    /// <summary>What a centre off the line costs besides, so of two boxes in line the one straight ahead wins.</summary>
    private const float OffCentreCost = 0.5f;

    /// <summary>Closer than this the asked way, in canvas units, is not that way at all.</summary>
    private const float MinimumAhead = 4f;

    /// <summary>The index of the best box from <paramref name="from"/> towards <paramref name="direction"/>, or -1.</summary>
    public static int Pick((Vector2 Min, Vector2 Size) from, Vector2 direction, IReadOnlyList<(Vector2 Min, Vector2 Size)> candidates)
    {
        var best = Pick(from, direction, candidates, withinCone: true);
        return best >= 0 ? best : Pick(from, direction, candidates, withinCone: false);
    }

    private static int Pick((Vector2 Min, Vector2 Size) from, Vector2 direction, IReadOnlyList<(Vector2 Min, Vector2 Size)> candidates,
        bool withinCone)
    {
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var delta = Centre(candidates[i]) - Centre(from);
            var ahead = Vector2.Dot(delta, direction);
            var offCentre = MathF.Abs(Vector2.Dot(delta, across));
            var sideways = MathF.Max(0f, offCentre - MathF.Min(Vector2.Dot(from.Size, across), Vector2.Dot(candidates[i].Size, across)) / 2f);
            if (!(ahead >= MinimumAhead) || withinCone && offCentre > ahead)
                continue;
            var score = ahead + sideways * SidewaysCost + offCentre * OffCentreCost;
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }

    private static Vector2 Centre((Vector2 Min, Vector2 Size) box) => box.Min + box.Size / 2f;
}
