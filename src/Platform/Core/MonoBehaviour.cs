using System.Collections;

namespace Kestrovar.Platform;

/// <summary>
/// A scripted component. Override only the callbacks you need: the first call of a base Update or LateUpdate
/// tells the engine that this behaviour has none, and it is walked no more. Lifecycle order is described on
/// <see cref="Component"/>.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool awoken;
    internal bool started;
    internal bool wantsStart;
    internal LifecycleFlags lifecycle = LifecycleFlags.Update | LifecycleFlags.LateUpdate;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected internal virtual void Update() => lifecycle &= ~LifecycleFlags.Update;

    protected internal virtual void LateUpdate() => lifecycle &= ~LifecycleFlags.LateUpdate;

    /// <summary>A message sent to the object by name (a clip event): answer the names this behaviour knows.</summary>
    protected virtual void OnMessage(string methodName) { }

    internal void ReceiveMessage(string methodName) => OnMessage(methodName);

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Coroutines.Start(this, routine);

    internal void RunAwake()
    {
        awoken = true;
        Awake();
    }

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunStart()
    {
        started = true;
        Start();
    }

    internal void RunOnDestroy() => OnDestroy();

    internal override void OnAttached(Engine engine) => engine.Behaviours.Add(this);

    internal override void OnDetached(Engine engine) => engine.Behaviours.Remove(this);

    internal override void OnEnabledChanged(bool nowEnabled) => Engine.Current.Behaviours.EnabledChanged(this, nowEnabled);

    internal override void OnHierarchyActiveChanged(bool nowActive) =>
        Engine.Current.Behaviours.ActiveChanged(this, nowActive);
}
