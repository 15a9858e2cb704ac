/*
 * Runs whole simulated games through BalanceRun.Play and checks what the players did. One test
 * compares runs on one and on four jobs as text, one follows a fresh player through three levels,
 * and one starts from a built save that leaves no move. Each test makes its own options, so they
 * share no state.
 */
using Kestrovar.Bench.Balance;

namespace Kestrovar.Bench.Tests;

/// <summary>Players in real games: the same results on any number of threads, and a dead end seen for what it is.</summary>
public sealed class BalancePlayTests
{
    [Fact]
    public void Players_play_the_same_on_one_thread_as_on_several()
    {
        var options = new BalanceOptions { Levels = 3, Players = 3, Strategies = [ShopStrategy.Careful, ShopStrategy.Cheapest] };
        // Only Jobs differs, so the results must also come back in the same order, whichever
        // player finishes first.
        Assert.Equal(Describe(BalanceRun.Play(options with { Jobs = 1 })), Describe(BalanceRun.Play(options with { Jobs = 4 })));
    }

    [Fact]
    public void A_first_run_player_buys_merges_and_wins_the_first_levels_at_once()
    {
        var player = BalanceRun.Play(new BalanceOptions { Levels = 3, Players = 1 })[0].Players[0];
        Assert.Null(player.Stop);
        // One battle per level, in this order, means that no level took a second try.
        Assert.Equal([1, 2, 3], player.Battles.Select(b => b.Level));
        Assert.All(player.Battles, b => Assert.True(b.Won));
        Assert.Equal(50, player.Battles[0].CoinsBefore);
    }

    [Fact]
    public void A_full_board_without_a_pair_that_loses_is_a_dead_end_and_the_player_stops_there()
    {
        // Fifteen heroes, no two alike, against a level they cannot win, with coins they cannot spend.
        var kinds = new[] { "near", "far", "phep" };
        // Cell i = 7 gives "2,1,far,2". Each row has one kind with the numbers 0 to 4, so no pair
        // of kind and number occurs twice.
        var board = string.Join('_', Enumerable.Range(0, 15).Select(i => $"{i % 5},{i / 5},{kinds[i / 5]},{i % 5}"));
        var options = new BalanceOptions
        {
            Levels = 26,
            Players = 1,
            Start = new StartingSave(25, board, 1_000_000_000),
        };
        var player = BalanceRun.Play(options)[0].Players[0];
        Assert.Single(player.Battles);
        Assert.False(player.Battles[0].Won);
        // The expected stop borrows the actual board, so this checks the level and DeadEnd; the
        // two lines below check the board.
        Assert.Equal(new PlayerStop(25, DeadEnd: true, player.Stop!.Board), player.Stop);
        Assert.Equal(3, player.Stop.Board.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.DoesNotContain(".", player.Stop.Board, StringComparison.Ordinal);
    }

    private static string Describe(IReadOnlyList<StrategyResult> results) =>
        string.Join('\n', results.SelectMany(r => r.Players.Select(p =>
            $"{r.Strategy} {p.Seed}: {string.Join(' ', p.Battles)} {p.Stop}")));
}
