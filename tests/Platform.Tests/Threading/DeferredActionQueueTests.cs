/*
 * Checks the queue that holds actions until initialisation is marked and then runs them on
 * whichever thread calls Drain. The tests enqueue actions that write to a local list or flag,
 * drain, and compare what ran. Failures are read back from the in-memory log shared with the
 * queue.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Platform.Tests.Threading;

public sealed class DeferredActionQueueTests
{
    private readonly MemoryLog log = new();

    [Fact]
    public void Nothing_runs_before_initialisation_then_everything_in_order()
    {
        var queue = new DeferredActionQueue(log);
        var ran = new List<string>();
        queue.Enqueue(() => ran.Add("save board"));
        queue.Enqueue(() => ran.Add("reward"));

        // Draining early must neither run the actions nor drop them; the second call shows that
        // repeating it does no harm.
        queue.Drain();
        queue.Drain();
        Assert.Empty(ran);

        queue.MarkInitialised();
        queue.Drain();
        Assert.Equal(["save board", "reward"], ran);

        queue.Drain();
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void Actions_from_many_threads_all_run_on_the_draining_thread_in_their_order()
    {
        var queue = new DeferredActionQueue(log);
        queue.MarkInitialised();
        var order = new ThreadOrder();

        // Produce joins its 8 threads before returning, so 3200 actions are waiting when Drain
        // starts. Record then runs on this thread alone, which is why its plain list needs no
        // lock.
        ThreadOrder.Produce((producer, item) => queue.Enqueue(() => order.Record(producer, item)));
        queue.Drain();

        order.AssertAllRanInOrderOn(Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void An_action_added_during_a_drain_waits_for_the_next_one()
    {
        var queue = new DeferredActionQueue(log);
        queue.MarkInitialised();
        var ran = new List<string>();
        queue.Enqueue(() =>
        {
            ran.Add("first");
            // Were this run in the same drain, an action that re-queues itself could keep Drain
            // from returning.
            queue.Enqueue(() => ran.Add("second"));
        });

        queue.Drain();
        Assert.Equal(["first"], ran);

        queue.Drain();
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        var queue = new DeferredActionQueue(log);
        queue.MarkInitialised();
        var ran = false;
        queue.Enqueue(() => throw new InvalidOperationException("broken reward"));
        queue.Enqueue(() => ran = true);

        queue.Drain();

        Assert.True(ran);
        Assert.Contains("broken reward", Assert.Single(log.ErrorLines));
    }
}
