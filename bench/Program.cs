namespace Kestrovar.Bench;

/// <summary>Usage: <c>bench SCENARIO [FRAMES]</c>. Prints the per-frame time and allocation of that scenario.</summary>
internal static class Program
{
    private static readonly IScenario[] Scenarios = [new PlatformScenario()];

    private static int Main(string[] args)
    {
        var scenario = args.Length > 0 ? Array.Find(Scenarios, s => s.Name == args[0]) : null;
        var frames = 2000;
        if (scenario is null || (args.Length > 1 && (!int.TryParse(args[1], out frames) || frames < 1)))
        {
            PrintUsage();
            return 2;
        }
        var result = FrameBenchmark.Run(scenario, warmUpFrames: 600, measuredFrames: frames);
        ResultTable.Print([result]);
        return 0;
    }

    private static void PrintUsage()
    {
        Console.Error.WriteLine("usage: bench SCENARIO [FRAMES]   (FRAMES: measured frames, default 2000)");
        foreach (var s in Scenarios)
            Console.Error.WriteLine($"  {s.Name,-10} {s.Description}");
    }
}
