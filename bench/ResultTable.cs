/*
 * Prints headless results as fixed-width columns; the header and rows share their widths, so
 * change both together.
 */
namespace Kestrovar.Bench;

internal static class ResultTable
{
    public static void Print(IEnumerable<FrameResult> results)
    {
        Console.WriteLine($"{"scenario",-10} {"frames",7} {"median us",10} {"p95 us",8} {"max us",8} {"frames/s",9} {"bytes/frame",12} {"gen0 GCs",9}");
        foreach (var r in results)
        {
            // Frames per second come from the median: 500 us gives 2000.
            Console.WriteLine($"{r.Scenario,-10} {r.Frames,7} {r.MedianMicros,10:F1} {r.P95Micros,8:F1} {r.MaxMicros,8:F1} {1_000_000.0 / r.MedianMicros,9:F0} "
                + $"{r.BytesPerFrame,12:F1} {r.Collections,9}");
        }
    }
}
