using System.Diagnostics;
using Kestrovar.Platform;

namespace Kestrovar.Bench;

internal sealed record FrameResult(string Scenario, int Frames, double MedianMicros, double P95Micros,
    double MaxMicros, double BytesPerFrame, int Collections, string? Failure);

/// <summary>
/// Ticks a scenario in fixed 1/60 s frames and records each frame's time and allocation. The runtime compiles as it
/// does for a player, in tiers: throwaway copies of the scenario run first for <see cref="CompileSeconds"/> of real
/// time, long enough for the hot code to reach its final, profile-guided tier; the measured copy is then fresh and
/// its warm-up a number of frames, whatever the machine's speed.
/// </summary>
internal static class FrameBenchmark
{
    private const double CompileSeconds = 3;

    public static FrameResult Run(IScenario scenario, int warmUpFrames, int measuredFrames)
    {
        var compiling = Stopwatch.StartNew();
        while (compiling.Elapsed.TotalSeconds < CompileSeconds)
            Tick(scenario.Build(), warmUpFrames);
        var engine = scenario.Build();
        Tick(engine, warmUpFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var ticks = new long[measuredFrames];
        var collectionsBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Tick(FixedFrame.Seconds, FixedFrame.Seconds);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;

        Array.Sort(ticks);
        return new FrameResult(scenario.Name, measuredFrames, Micros(Percentile(ticks, 0.5)),
            Micros(Percentile(ticks, 0.95)), Micros(ticks[^1]), bytes / (double)measuredFrames, collections, scenario.Failure());
    }

    private static void Tick(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Tick(FixedFrame.Seconds, FixedFrame.Seconds);
    }

    private static long Percentile(long[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
