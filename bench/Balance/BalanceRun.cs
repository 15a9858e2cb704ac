using System.Diagnostics;

namespace Kestrovar.Bench.Balance;

/// <summary>
/// Plays every player of every strategy asked for, <see cref="BalanceOptions.Jobs"/> at a time on threads of their
/// own, writes the report and prints its summary. Each player is a game with its own engine and seed, so what it
/// does is the same whichever thread runs it and whatever runs beside it.
/// </summary>
internal static class BalanceRun
{
    public static int Run(BalanceOptions options)
    {
        var clock = Stopwatch.StartNew();
        var results = Play(options);
        var seconds = clock.Elapsed.TotalSeconds;
        var summary = BalanceReport.Write(options, results, seconds);
        Console.Write(summary);
        return results.All(r => r.Players.All(p => p.Stop is null)) ? 0 : 1;
    }

    /// <summary>Every player of every strategy, gathered per strategy in seed order.</summary>
    public static IReadOnlyList<StrategyResult> Play(BalanceOptions options)
    {
        var work = options.Strategies.SelectMany(s => Enumerable.Range(0, options.Players).Select(p => (Strategy: s, Seed: options.Seed + p))).ToArray();
        var runs = PlayAll(work.Length, options.Jobs, i => new BalancePlayer(options, work[i].Strategy, work[i].Seed).Play());
        return options.Strategies
            .Select((s, at) => new StrategyResult(s, LevelStats.Of(options.Levels, runs.Skip(at * options.Players).Take(options.Players).ToList())))
            .ToList();
    }

    /// <summary>Runs <paramref name="count"/> plays on <paramref name="jobs"/> threads; result i is play i's, whoever ran it.</summary>
    private static PlayerRun[] PlayAll(int count, int jobs, Func<int, PlayerRun> play)
    {
        var runs = new PlayerRun[count];
        var failures = new Exception?[count];
        var next = -1;
        var threads = Enumerable.Range(0, Math.Min(jobs, count)).Select(_ => new Thread(() =>
        {
            for (int i; (i = Interlocked.Increment(ref next)) < count;)
            {
                try
                {
                    runs[i] = play(i);
                }
                catch (Exception e)
                {
                    failures[i] = e;
                }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (Array.FindIndex(failures, f => f is not null) is var failed and >= 0)
            throw new InvalidOperationException($"Play {failed} stopped on a fault.", failures[failed]);
        return runs;
    }
}

/// <summary>One strategy's players and what their plays add up to, level by level.</summary>
internal sealed record StrategyResult(ShopStrategy Strategy, LevelStats Stats)
{
    public IReadOnlyList<PlayerRun> Players => Stats.Players;
}
