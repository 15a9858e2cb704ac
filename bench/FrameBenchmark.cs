using System.Diagnostics;
using Kestrovar.Platform;

namespace Kestrovar.Bench;

internal sealed record FrameResult(string Scenario, int Frames, double MedianMicros, double P95Micros,
    double MaxMicros, double BytesPerFrame, int Collections, string? Failure);

/// <summary>
/// Ticks a scenario in fixed 1/60 s frames and records each frame's time and allocation. The warm-up is a number of
/// frames, whatever the machine's speed; the bench compiles everything fully optimised at once (no tiered
/// compilation), so those frames are not needed to reach the final code.
/// </summary>
internal static class FrameBenchmark
{
    public static FrameResult Run(IScenario scenario, int warmUpFrames, int measuredFrames)
    {
        var engine = scenario.Build();
        for (var i = 0; i < warmUpFrames; i++)
            engine.Tick(FixedFrame.Seconds, FixedFrame.Seconds);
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

    private static long Percentile(long[] sorted, double fraction) =>
        sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
