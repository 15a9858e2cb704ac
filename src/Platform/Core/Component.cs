namespace Kestrovar.Platform;

/// <summary>
/// A part of a <see cref="GameObject"/>. Lifecycle of a <see cref="MonoBehaviour"/>, in order:
/// <list type="number">
/// <item>Awake: when added, or, while a template or scene is being built, once the build ends; only once the object is
/// active in the hierarchy (an inactive object's behaviours wake when it is first shown).</item>
/// <item>OnEnable: after Awake and whenever it becomes enabled and active again.</item>
/// <item>Start: at the start of the next frame, before its first Update, once it is enabled and active.</item>
/// <item>Each frame: fixed physics steps (trigger and contact callbacks), Update, coroutines, LateUpdate.</item>
/// <item>OnDisable: when it is disabled or its object is hidden; running coroutines end with it.</item>
/// <item>OnDestroy: at the end of the frame in which it (or its object) was destroyed, or at once on scene change.</item>
/// </list>
/// Objects created or destroyed while the engine walks a list join or leave that list when the walk ends.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.tag == value;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject obj) => owner = obj;

    /// <summary>Called by the engine right after the component joined its object.</summary>
    internal virtual void OnAttached(Engine engine)
    {
    }

    /// <summary>Called by the engine when the component leaves the scene for good.</summary>
    internal virtual void OnDetached(Engine engine)
    {
    }

    /// <summary>Called when the object becomes shown or hidden in the hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool nowActive)
    {
    }

    public override string ToString() => $"{owner?.name} ({GetType().Name})";
}
