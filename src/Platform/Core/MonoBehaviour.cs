using System.Collections;

namespace Kestrovar.Platform;

/// <summary>
/// A scripted component. Override only the callbacks you need: the engine walks only the behaviours whose type
/// overrides Update or LateUpdate. Lifecycle order is described on <see cref="Component"/>.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool awoken;
    internal bool started;
    internal bool wantsStart;
    internal LifecycleFlags lifecycle;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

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

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Engine.Current.Coroutines.StopAll(this);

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
