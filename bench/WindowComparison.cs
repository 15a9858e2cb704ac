/*
 * Builds the battle, runs it in a window beside the bare program, then prints both sides and the
 * ratio of their median frame times.
 */
using Kestrovar.Desktop.Benchmarks;

namespace Kestrovar.Bench;

/// <summary>The battle in the game's real window beside the bare raylib program, and the ratio of their frames.</summary>
internal static class WindowComparison
{
    public static int Run(BattleScenario battle, int frames, string? screenshot)
    {
        var engine = battle.Build();
        // No result means no window opened, so there is nothing to print.
        if (WindowBenchmark.Run(engine, frames, screenshot) is not var (game, bare))
        {
            Console.Error.WriteLine("Cannot open a window: this needs a display with OpenGL 3.3.");
            return 1;
        }
        Console.WriteLine($"{"side",-12} {"frames",7} {"median ms",10} {"p99 ms",8} {"fps",6} {"over 4x",8} {"bodies",7} {"draws",6} {"triangles",10} {"gen0 GCs",9}");
        foreach (var s in new[] { game, bare })
        {
            // Medians here are milliseconds, hence 1000 / median: 4 ms gives 250 fps.
            Console.WriteLine($"{s.Name,-12} {s.Frames,7} {s.Median,10:F2} {s.P99,8:F2} {1000 / s.Median,6:F0} {s.Spikes,8} {s.Bodies,7} {s.DrawCalls,6} "
                + $"{s.Triangles,10} {s.Collections,9}");
        }
        Console.WriteLine($"game frame / bare frame: {game.Median / bare.Median:F2}");
        // Asked only after the run, since it judges the state the battle was left in.
        if (battle.Failure() is not { } failure)
            return 0;
        Console.Error.WriteLine($"not measured as described: {failure}");
        return 1;
    }
}
