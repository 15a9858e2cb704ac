using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Threading;

public sealed class DeferredActionQueue : IDeferredActionQueue
{
    private readonly object gate = new();
    private readonly ILog log;
    private List<Action> queued = [];
    private List<Action> draining = [];
    private volatile bool initialised;
    private bool isDraining;

    public DeferredActionQueue(ILog log)
    {
        this.log = log;
    }

    public bool IsInitialised => initialised;

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
            queued.Add(action);
    }

    public void MarkInitialised() => initialised = true;

    /// <summary>
    /// Takes the queue under the lock and runs it outside, so an action may enqueue more (they run at
    /// the next drain) and other threads never wait on game code.
    /// </summary>
    public void Drain()
    {
        if (!initialised || isDraining)
            return;

        lock (gate)
            (queued, draining) = (draining, queued);

        isDraining = true;
        try
        {
            foreach (var action in draining)
                Run(action);
        }
        finally
        {
            draining.Clear();
            isDraining = false;
        }
    }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            log.LogError($"A deferred main-thread action failed: {e}");
        }
    }
}
