/*
 * Checks the synchronization context that brings awaits, posts and sends back to the thread that
 * pumps it. The constructor installs a new context as the current one, so awaits started in a test
 * capture it, and Dispose puts the earlier one back. Callbacks wait in the context until the test
 * calls Pump, directly or through PumpUntil.
 */
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Platform.Tests.Threading;

public sealed class MainThreadContextTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the context that was
    /// current before the test's own replaces it.
    /// </summary>
    private readonly SynchronizationContext? previous = SynchronizationContext.Current;
    private readonly MemoryLog log = new();
    private readonly MainThreadContext context;

    public MainThreadContextTests()
    {
        context = new MainThreadContext(log);
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);

    [Fact]
    public void An_await_continues_on_the_pumping_thread_only_when_pumped()
    {
        var fetched = new TaskCompletionSource<string>();
        // The flow must be created while the context is current, because its await captures the
        // context at that moment.
        var flow = new AwaitingFlow(fetched.Task);

        var producer = new Thread(() => fetched.SetResult("remote values"));
        producer.Start();
        // After the join SetResult has returned, so a null Value proves the continuation was
        // queued and not run inline on the producer thread.
        producer.Join();
        Assert.Null(flow.Value);

        context.Pump();

        Assert.Equal("remote values", flow.Value);
        Assert.Equal(Environment.CurrentManagedThreadId, flow.ContinuedOn);
    }

    [Fact]
    public void An_awaited_task_run_comes_back_to_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // Task.Run's body has no synchronization context, so its delay resumes on a pool thread
        // and the returned id differs from the main thread's. The outer await in the flow is the
        // part that must come back.
        var flow = new AwaitingFlow(Task.Run(async () =>
        {
            await Task.Delay(10);
            return Environment.CurrentManagedThreadId.ToString();
        }));

        PumpUntil(() => flow.Value is not null);

        Assert.NotEqual(mainThread.ToString(), flow.Value);
        Assert.Equal(mainThread, flow.ContinuedOn);
    }

    [Fact]
    public void Posts_from_many_threads_all_run_in_their_order()
    {
        var order = new ThreadOrder();

        ThreadOrder.Produce((producer, item) => context.Post(_ => order.Record(producer, item), null));
        // The 3200 posts are complete by now, and a single Pump has to run them.
        context.Pump();

        order.AssertAllRanInOrderOn(Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Send_runs_inline_on_the_main_thread_and_waits_for_the_pump_elsewhere()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var inline = false;
        context.Send(_ => inline = true, null);
        Assert.True(inline);

        var ranOn = 0;
        var worker = Task.Run(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        // Send blocks the worker until its callback has run, so this thread must keep pumping; a
        // plain Wait here would deadlock.
        PumpUntil(() => worker.IsCompleted);
        Assert.Equal(mainThread, ranOn);

        var failing = Task.Run(() => context.Send(_ => throw new InvalidOperationException("refused"), null));
        PumpUntil(() => failing.IsCompleted);
        // The exception travels back to the thread that called Send, and the task wraps it in an
        // AggregateException, hence InnerException. Since the caller receives it, the log must
        // stay empty, unlike with Post.
        Assert.Equal("refused", Assert.IsType<InvalidOperationException>(failing.Exception?.InnerException).Message);
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_rest_still_run()
    {
        var ran = false;
        context.Post(_ => throw new InvalidOperationException("bad continuation"), null);
        context.Post(_ => ran = true, null);

        context.Pump();

        Assert.True(ran);
        Assert.Contains("bad continuation", Assert.Single(log.ErrorLines));
    }

    /// <summary>
    /// Pumps on the calling thread until the condition holds, sleeping briefly so other threads can
    /// progress. After 10 seconds it gives up and the final assertion fails the test instead of
    /// letting it hang.
    /// </summary>
    private void PumpUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            context.Pump();
            Thread.Sleep(1);
        }
        Assert.True(done(), "timed out");
    }

    /// <summary>Game-style code: awaits some work, then notes what it got and where it went on.</summary>
    private sealed class AwaitingFlow
    {
        /// <summary>
        /// Run executes synchronously up to its await, so the capture happens on the constructing
        /// thread. The task is discarded, and the tests watch Value instead.
        /// </summary>
        public AwaitingFlow(Task<string> work) => _ = Run(work);

        public string? Value { get; private set; }

        public int ContinuedOn { get; private set; }

        private async Task Run(Task<string> work)
        {
            var value = await work;
            // Set before Value, because a test waits for Value to become non-null and then reads
            // this.
            ContinuedOn = Environment.CurrentManagedThreadId;
            Value = value;
        }
    }
}
