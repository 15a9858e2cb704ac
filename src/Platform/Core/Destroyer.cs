/*
 * Gathers immediate and timed requests into one pending list that EndOfFrame works through in
 * order, while DestroyNow skips the queue. Timed requests are measured on the engine's Time and
 * carried out at the first frame end at or after they fall due.
 */
namespace Kestrovar.Platform;

/// <summary>Collects destruction requests and carries them out at the end of the frame.</summary>
internal sealed class Destroyer(Engine engine)
{
    private readonly List<EngineObject> pending = new();
    private readonly List<(EngineObject target, double due)> timed = new();
    private readonly List<EngineObject> due = new();

    public void Destroy(EngineObject? obj, float seconds)
    {
        if (!obj.Exists())
            return;
        if (obj is Transform)
            throw new InvalidOperationException("Destroy the object, not its transform.");
        if (seconds <= 0f)
            pending.Add(obj);
        else
            timed.Add((obj, engine.TimeState.Time + seconds));
    }

    public void EndOfFrame()
    {
        var now = engine.TimeState.Time;
        for (var i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].due <= now)
            {
                due.Add(timed[i].target);
                timed.RemoveAt(i);
            }
        }
        // The backward scan above collected the targets in reverse, so walking back restores
        // request order: A then B in timed gives B, A in due and A, B in pending.
        for (var i = due.Count - 1; i >= 0; i--)
            pending.Add(due[i]);
        due.Clear();
        // Destruction can ask for more destruction (OnDestroy); those wait for the next frame's end.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
            DestroyNow(pending[i]);
        pending.RemoveRange(0, count);
    }

    public void DestroyNow(EngineObject obj)
    {
        // The same object can be queued more than once, for example at once and with a delay; the
        // later entry stops here.
        if (obj.IsDestroyed)
            return;
        if (obj is GameObject go)
        {
            go.transform.DetachForDestroy();
            go.MarkDestroyed();
        }
        else if (obj is Component c)
        {
            engine.DestroyComponent(c);
            c.gameObject.RemoveComponent(c);
        }
    }
}
