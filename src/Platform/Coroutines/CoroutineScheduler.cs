/*
 * Starts routines and steps them in the order they sit in running. Stopping only sets a flag, and
 * RunAll sweeps finished routines out after its walk, so a routine may start or stop others while
 * it is being stepped.
 */
using System.Collections;

namespace Kestrovar.Platform;

/// <summary>Steps every running routine once per frame, after Update.</summary>
internal sealed class CoroutineScheduler(Engine engine)
{
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> added = new();
    private bool walking;

    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        // The caller gets a finished routine whose body never runs, not null.
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            coroutine.Stop();
            return coroutine;
        }
        // The first step runs at once, as far as the first yield.
        if (coroutine.Step(engine.TimeState))
            (walking ? added : running).Add(coroutine);
        return coroutine;
    }

    public void StopAll(MonoBehaviour owner)
    {
        foreach (var c in running)
        {
            if (c.Owner == owner)
                c.Stop();
        }
        // Routines started during the current walk are here and not yet in running.
        foreach (var c in added)
        {
            if (c.Owner == owner)
                c.Stop();
        }
    }

    public void RunAll()
    {
        walking = true;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            // An owner found inactive here loses its routines for good; activating it again does
            // not resume them.
            if (!c.IsFinished && (c.Owner.IsDestroyed || !c.Owner.gameObject.activeInHierarchy))
                c.Stop();
            c.Step(engine.TimeState);
        }
        walking = false;
        running.RemoveAll(static c => c.IsFinished);
        // Newcomers already took their first step in Start, so they are next due in the following
        // frame.
        running.AddRange(added);
        added.Clear();
    }

    /// <summary>
    /// Counts stopped routines until RunAll sweeps them, and leaves out those still in added.
    /// </summary>
    public int Count => running.Count;
}
