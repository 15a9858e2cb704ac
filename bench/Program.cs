/*
 * Reads the command line and hands the work to one of four benchmarks. The first argument decides:
 * three fixed words are tried first, each with its own runner, and any other word must name a
 * scenario, which is timed headless and printed as a table. Bad arguments to the scenario, window
 * and startup forms print the usage and return 2.
 */
using Kestrovar.Bench.Balance;

namespace Kestrovar.Bench;

/// <summary>
/// Usage: <c>bench SCENARIO [FRAMES]</c> prints the per-frame time and allocation of that scenario;
/// <c>bench balance --help</c> tells how simulated players play the levels and where their report goes.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Searched by Name and listed in the usage, so an entry added here is reachable and documented
    /// at once. Its name must differ from the three fixed words, which win.
    /// </summary>
    private static readonly IScenario[] Scenarios = [new PlatformScenario(), new BattleScenario()];

    private static int Main(string[] args)
    {
        // Only this command gets its arguments without the leading word; the two below receive the
        // whole array and read from index 1.
        if (args.Length > 0 && args[0] == "balance")
            return BalanceCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "window")
            return Window(args);
        if (args.Length > 0 && args[0] == "startup")
            return StartUp(args);
        var scenario = args.Length > 0 ? Array.Find(Scenarios, s => s.Name == args[0]) : null;
        var frames = 2000;
        // Without a second argument the parse is skipped and 2000 stands.
        if (scenario is null || (args.Length > 1 && (!int.TryParse(args[1], out frames) || frames < 1)))
        {
            PrintUsage();
            return 2;
        }
        var result = FrameBenchmark.Run(scenario, warmUpFrames: 600, measuredFrames: frames);
        ResultTable.Print([result]);
        // The table is already printed by now; the exit code 1 tells a calling script that its
        // numbers do not count.
        if (result.Failure is null)
            return 0;
        Console.Error.WriteLine($"{scenario.Name}: not measured as described, {result.Failure}");
        return 1;
    }

    private static int Window(string[] args)
    {
        var units = BattleScenario.MostUnits;
        var frames = 600;
        string? screenshot = null;
        var fight = true;
        for (var i = 1; i < args.Length; i++)
        {
            // This option takes no value, so it is handled before the check below that one
            // follows.
            if (args[i] == "--placing")
            {
                fight = false;
                continue;
            }
            // The switch runs only if another argument follows, and each known option steps i onto
            // its value so the loop passes over it. At least 2 units are needed for one hero and
            // one enemy; 25 make 15 against 10.
            var ok = i + 1 < args.Length && args[i] switch
            {
                "--units" => int.TryParse(args[++i], out units) && units is >= 2 and <= BattleScenario.MostUnits,
                "--frames" => int.TryParse(args[++i], out frames) && frames >= 10,
                "--screenshot" => (screenshot = args[++i]).Length > 0,
                _ => false,
            };
            if (!ok)
            {
                PrintUsage();
                return 2;
            }
        }
        return WindowComparison.Run(new BattleScenario(units, fight), frames, screenshot);
    }

    private static int StartUp(string[] args)
    {
        var runs = 10;
        // The program is required and the run count optional, staying at 10 when left out.
        if (args.Length < 2 || (args.Length > 2 && (!int.TryParse(args[2], out runs) || runs < 1)))
        {
            PrintUsage();
            return 2;
        }
        return StartUpComparison.Run(args[1], runs);
    }

    /// <summary>
    /// The defaults and limits in this text are typed by hand and must follow the values in the
    /// methods above.
    /// </summary>
    private static void PrintUsage()
    {
        Console.Error.WriteLine("usage: bench SCENARIO [FRAMES]   (FRAMES: measured frames, default 2000)");
        Console.Error.WriteLine("       bench balance [OPTIONS]   (simulated players through the levels, and a report; bench balance --help)");
        Console.Error.WriteLine("       bench window [--units N] [--frames F] [--placing] [--screenshot FILE]   (the battle of N units in all, 2 to 25, default 25, in the real");
        Console.Error.WriteLine("       window for F frames, default 600, in turns with a bare raylib program drawing as many lit bodies;");
        Console.Error.WriteLine("       --placing: the placing screen before it)");
        Console.Error.WriteLine("       bench startup PROGRAM [RUNS]   (a player's build for linux-x64 against a bare raylib program: time to the");
        Console.Error.WriteLine("       first frame shown, with and without a screenshot, RUNS turns, default 10)");
        foreach (var s in Scenarios)
            Console.Error.WriteLine($"  {s.Name,-10} {s.Description}");
    }
}
