/*
 * Takes each behaviour from registration to removal: Add holds it back while a build runs, Wake
 * runs Awake once and then OnEnable, and the start queue leads it into the update lists. RunStarts
 * has to come before RunUpdates and RunLateUpdates, since it alone fills the lists they walk.
 * Compact belongs after the walks: it alone removes entries from those lists, so indexes hold
 * while callbacks create or destroy objects. The wantsStart flag marks a behaviour that still has
 * to be queued for its start.
 */
namespace Kestrovar.Platform;

/// <summary>Wakes, starts and updates behaviours in the order the lifecycle promises.</summary>
internal sealed class BehaviourRegistry
{
    private readonly Engine engine;
    private readonly List<MonoBehaviour> built = new();
    private List<MonoBehaviour> pendingStart = new();
    private List<MonoBehaviour> starting = new();
    private readonly List<MonoBehaviour> updaters = new();
    private readonly List<MonoBehaviour> lateUpdaters = new();
    private bool anyDropped;

    public BehaviourRegistry(Engine engine) => this.engine = engine;

    public void Add(MonoBehaviour b)
    {
        if (engine.IsBuilding)
            built.Add(b);
        else
            Activate(b);
    }

    /// <summary>Wakes what a template or scene build added, in the order it was added.</summary>
    public void FinishBuild()
    {
        for (var i = 0; i < built.Count; i++)
        {
            if (!built[i].IsDestroyed)
                Activate(built[i]);
        }
        built.Clear();
    }

    private void Activate(MonoBehaviour b)
    {
        // Set before the activity test, so a behaviour on a hidden object still passes the guard
        // in ActiveChanged and wakes when first shown.
        b.wantsStart = true;
        if (b.gameObject.activeInHierarchy)
            Wake(b);
    }

    private void Wake(MonoBehaviour b)
    {
        if (!b.awoken)
            b.RunAwake();
        // Awake can destroy, disable or hide its own behaviour, so all three are tested after it;
        // wantsStart stays set for a later enable or activation.
        if (b.IsDestroyed || !b.enabled || !b.gameObject.activeInHierarchy)
            return;
        b.RunOnEnable();
        QueueStart(b);
    }

    private void QueueStart(MonoBehaviour b)
    {
        if (b.started || !b.wantsStart)
            return;
        b.wantsStart = false;
        pendingStart.Add(b);
    }

    public void ActiveChanged(MonoBehaviour b, bool nowActive)
    {
        if (!b.awoken && !b.wantsStart)
            return; // still inside a build, or never registered
        if (nowActive)
        {
            Wake(b);
            return;
        }
        // A disabled behaviour is not owed an OnDisable, so hiding it only stops its coroutines.
        if (b.enabled && b.awoken)
            b.RunOnDisable();
        engine.Coroutines.StopAll(b);
    }

    public void EnabledChanged(MonoBehaviour b, bool nowEnabled)
    {
        if (!b.awoken)
            return;
        if (nowEnabled)
        {
            b.RunOnEnable();
            // Queuing clears wantsStart, so a disable and enable before the first start sets it
            // again and queues the behaviour twice; the started test in RunStarts covers the
            // second entry.
            if (!b.started)
                b.wantsStart = true;
            QueueStart(b);
        }
        else
        {
            b.RunOnDisable();
        }
    }

    /// <summary>Starts everything that became ready since the last frame; what they create starts next frame.</summary>
    public void RunStarts()
    {
        (starting, pendingStart) = (pendingStart, starting);
        for (var i = 0; i < starting.Count; i++)
        {
            var b = starting[i];
            if (b.IsDestroyed || b.started)
                continue;
            if (!b.isActiveAndEnabled)
            {
                b.wantsStart = true; // waits for the next activation
                continue;
            }
            b.RunStart();
            if ((b.lifecycle & LifecycleFlags.Update) != 0)
                updaters.Add(b);
            if ((b.lifecycle & LifecycleFlags.LateUpdate) != 0)
                lateUpdaters.Add(b);
        }
        // Must end empty, because the next swap makes this the list that QueueStart fills.
        starting.Clear();
    }

    public void RunUpdates()
    {
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = updaters[i];
            if (!b.isActiveAndEnabled)
                continue;
            b.Update();
            // Tested after the call because the call itself may clear the flag; Compact then drops
            // the entry.
            anyDropped |= (b.lifecycle & LifecycleFlags.Update) == 0;
        }
    }

    public void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = lateUpdaters[i];
            if (!b.isActiveAndEnabled)
                continue;
            b.LateUpdate();
            anyDropped |= (b.lifecycle & LifecycleFlags.LateUpdate) == 0;
        }
    }

    public void Destroy(MonoBehaviour b)
    {
        // A behaviour that never woke gets neither callback; one that is disabled or hidden gets
        // only OnDestroy.
        if (b.awoken)
        {
            if (b.enabled && b.gameObject.activeInHierarchy)
                b.RunOnDisable();
            b.RunOnDestroy();
        }
        engine.Coroutines.StopAll(b);
        anyDropped = true;
    }

    public void Remove(MonoBehaviour b) => anyDropped = true;

    /// <summary>Drops destroyed behaviours, and those found to have no callback, once the frame's walks are over.</summary>
    public void Compact()
    {
        if (!anyDropped)
            return;
        anyDropped = false;
        updaters.RemoveAll(static b => b.IsDestroyed || (b.lifecycle & LifecycleFlags.Update) == 0);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed || (b.lifecycle & LifecycleFlags.LateUpdate) == 0);
    }
}
