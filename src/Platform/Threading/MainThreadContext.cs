using System.Runtime.ExceptionServices;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Threading;

/// <summary>
/// The main thread's synchronisation context: callbacks posted from any thread wait in a queue and
/// run when the engine calls <see cref="Pump"/> once per frame, so an <c>await</c> in game code
/// continues on the main thread. Created on the main thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object gate = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ILog log;
    private Queue<WorkItem> incoming = new();
    private Queue<WorkItem> running = new();
    private bool pumping;

    public MainThreadContext(ILog log)
    {
        this.log = log;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public override void Post(SendOrPostCallback callback, object? state) => Enqueue(new WorkItem(callback, state, null));

    /// <summary>Runs inline on the main thread; from another thread, waits until the next pump has run it.</summary>
    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (IsMainThread)
        {
            callback(state);
            return;
        }
        using var request = new SendRequest();
        Enqueue(new WorkItem(callback, state, request));
        request.Done.Wait();
        request.Error?.Throw();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs every callback queued before this call, in order. Callbacks queued meanwhile wait for the
    /// next pump, so a continuation that keeps re-posting itself cannot hold up the frame.
    /// </summary>
    public void Pump()
    {
        if (!IsMainThread)
            throw new InvalidOperationException("Pump belongs to the main thread.");
        if (pumping)
            return;

        lock (gate)
            (incoming, running) = (running, incoming);

        var previous = Current;
        SetSynchronizationContext(this);
        pumping = true;
        try
        {
            while (running.TryDequeue(out var item))
                Run(item);
        }
        finally
        {
            pumping = false;
            SetSynchronizationContext(previous);
        }
    }

    private void Enqueue(WorkItem item)
    {
        lock (gate)
            incoming.Enqueue(item);
    }

    private void Run(WorkItem item)
    {
        try
        {
            item.Callback(item.State);
        }
        catch (Exception e)
        {
            if (item.Send is null)
                log.LogError($"A main-thread callback failed: {e}");
            else
                item.Send.Error = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            item.Send?.Done.Set();
        }
    }

    private readonly record struct WorkItem(SendOrPostCallback Callback, object? State, SendRequest? Send);

    private sealed class SendRequest : IDisposable
    {
        public ManualResetEventSlim Done { get; } = new();

        public ExceptionDispatchInfo? Error { get; set; }

        public void Dispose() => Done.Dispose();
    }
}
