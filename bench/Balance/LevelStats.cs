namespace Kestrovar.Bench.Balance;

/// <summary>How one level went over all the players who reached it.</summary>
/// <param name="Tries">Battles each of those players fought on the level, won or not.</param>
internal sealed record LevelRow(int Level, string Kind, int Players, int FirstTryWins, IReadOnlyList<int> Tries, int DeadEnds, int Walls,
    double MedianSeconds, double CoinsBefore, double CoinsAfter)
{
    public double MedianTries => LevelStats.Median(Tries.Select(t => (double)t));

    public int WorstTries => Tries.DefaultIfEmpty(0).Max();
}

/// <summary>The players' battles gathered per level.</summary>
internal sealed record LevelStats(IReadOnlyList<PlayerRun> Players, IReadOnlyList<LevelRow> Rows)
{
    public static LevelStats Of(int levels, IReadOnlyList<PlayerRun> players)
    {
        var rows = new List<LevelRow>();
        for (var level = 1; level <= levels; level++)
        {
            var lv = level;
            var plays = players.Select(p => p.Battles.Where(b => b.Level == lv).ToList()).Where(b => b.Count > 0).ToList();
            var stops = players.Where(p => p.Stop?.Level == lv).ToList();
            rows.Add(new LevelRow(
                level,
                plays.SelectMany(b => b).Select(b => b.Kind).FirstOrDefault() ?? "",
                plays.Count,
                plays.Count(b => b[0].Won),
                plays.Select(b => b.Count).ToList(),
                stops.Count(p => p.Stop!.DeadEnd),
                stops.Count(p => !p.Stop!.DeadEnd),
                Median(plays.SelectMany(b => b).Select(b => (double)b.Seconds)),
                Median(plays.Select(b => (double)b[0].CoinsBefore)),
                Median(plays.Select(b => (double)b[^1].CoinsAfter))));
        }
        return new LevelStats(players, rows);
    }

    /// <summary>The middle value, or the mean of the two middle ones; 0 for none.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
            return 0;
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
