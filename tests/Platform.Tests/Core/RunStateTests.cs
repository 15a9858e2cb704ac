/*
 * Checks that values held in static RunLocal fields last for one engine only and are gone once the
 * next engine is built on the same thread.
 */
using Kestrovar.Platform;

namespace Kestrovar.Platform.Tests;

public class RunStateTests
{
    private static readonly RunLocal<string> Registered = new();
    private static readonly RunLocal<List<int>> Made = new();

    [Fact]
    public void A_new_engine_on_the_thread_starts_without_the_previous_runs_values()
    {
        _ = new Engine();
        Registered.Value = "first";
        Made.GetOrCreate(() => []).Add(1);
        Assert.Equal("first", Registered.Value);
        // The existing list comes back, so this factory's empty one is not used.
        Assert.Equal([1], Made.GetOrCreate(() => []));

        _ = new Engine();

        Assert.Null(Registered.Value);
        Assert.Empty(Made.GetOrCreate(() => []));
    }
}
