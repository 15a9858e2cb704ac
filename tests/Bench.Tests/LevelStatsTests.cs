/*
 * Checks the figures per level that LevelStats.Of draws from players' runs, and the CSV made from
 * them. Both table tests read the same three fixed runs and ask for three levels, although nobody
 * goes past level 2. The median is tested by itself, with unsorted and empty input.
 */
using Kestrovar.Bench.Balance;

namespace Kestrovar.Bench.Tests;

public sealed class LevelStatsTests
{
    private static BattleRecord Battle(int level, bool won, long before = 100, long after = 200, string kind = "") =>
        new(level, kind, won, 10f, before, after);

    /// <summary>Three players: one wins both levels at once, one needs three tries at level 2, one stops there at a dead end.</summary>
    private static readonly PlayerRun[] Players =
    [
        new(1, [Battle(1, true), Battle(2, true, kind: "boss")], null),
        new(2, [Battle(1, true), Battle(2, false), Battle(2, false), Battle(2, true, after: 900, kind: "boss")], null),
        new(3, [Battle(1, false), Battle(1, true), Battle(2, false, kind: "boss")], new PlayerStop(2, DeadEnd: true, "n1 f1\n")),
    ];

    [Fact]
    public void Each_level_counts_its_players_first_try_wins_tries_and_dead_ends()
    {
        var rows = LevelStats.Of(3, Players).Rows;
        // The tries at level 1 are 1, 1 and 2, so the median is 1 and the worst 2.
        Assert.Equal((3, 2, 1.0, 2, 0), (rows[0].Players, rows[0].FirstTryWins, rows[0].MedianTries, rows[0].WorstTries, rows[0].DeadEnds));
        // The tries at level 2 are 1, 3 and 1: the third player's only battle is lost, but still
        // counts as a try.
        Assert.Equal((3, 1, 1.0, 3, 1), (rows[1].Players, rows[1].FirstTryWins, rows[1].MedianTries, rows[1].WorstTries, rows[1].DeadEnds));
        // The second player's first two battles here have an empty kind, yet the row must say
        // boss.
        Assert.Equal("boss", rows[1].Kind);
        Assert.Equal(200, rows[1].CoinsAfter);
        // A level that nobody reached keeps its row, with zeros.
        Assert.Equal(0, rows[2].Players);
    }

    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 3 }, 3)]
    [InlineData(new double[] { 4, 1, 3 }, 3)]
    [InlineData(new double[] { 4, 1, 2, 3 }, 2.5)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two(double[] values, double median) =>
        Assert.Equal(median, LevelStats.Median(values));

    [Fact]
    public void The_level_table_for_other_tools_has_its_header_and_a_row_per_level()
    {
        var lines = BalanceReport.Csv(LevelStats.Of(3, Players)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["level,kind,players,first_try_wins,median_tries,worst_tries,dead_ends", "1,,3,2,1,2,0", "2,boss,3,1,1,3,1", "3,,0,0,0,0,0"], lines);
    }
}
