/*
 * Ties components to a node of the transform tree and answers searches by type over that tree,
 * upward through parents or depth first through children. Adding a component ends in the engine,
 * which lets the component attach itself. Active state combines the object's own switch with the
 * parent's cached result, and a change is pushed down the tree from SetActive. MarkDestroyed takes
 * down a whole subtree, detaching its components through the engine.
 */
namespace Kestrovar.Platform;

/// <summary>A named, tagged node of the scene. It always has a transform and holds components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool isActiveSelf = true;

    public string name;
    public string tag = "Untagged";

    /// <summary>Creates an object in the active scene, at the root unless a parent is given.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool isUI = false)
    {
        this.name = name;
        // Throws when no engine runs on this thread. The object stays bound to this engine even if
        // another becomes current later.
        Engine = Engine.Current;
        transform = isUI ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        Engine.Scenes.AddRoot(this);
        if (parent is not null)
            transform.SetParent(parent, false);
    }

    internal Engine Engine { get; }

    public Transform transform { get; }

    /// <summary>
    /// The cast throws InvalidCastException unless the object was built with isUI true.
    /// </summary>
    public RectTransform rectTransform => (RectTransform)transform;

    public bool activeSelf => isActiveSelf;

    /// <summary>Cached: true when this object and every parent are active.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string value) => tag == value;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // Attach and the list entry come before the engine call, so code run from OnAttached
        // already finds the component on this object.
        component.Attach(this);
        components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Entries are in the order added, with the transform first, and the first live match wins.
        // T may also be an interface.
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? result) where T : class
    {
        result = GetComponent<T>();
        return result is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, as nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Begins with this object itself and takes no account of active state.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, so one list can gather several trees, as Engine.SetPaused
    /// does with the scene's roots.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
        foreach (var child in transform.Children)
            child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void SetActive(bool value)
    {
        if (isActiveSelf == value || IsDestroyed)
            return;
        isActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Hands the named message to every behaviour of this object; each answers the names it knows.</summary>
    public void SendMessage(string methodName)
    {
        foreach (var c in components)
        {
            if (c is MonoBehaviour b && !b.IsDestroyed)
                b.ReceiveMessage(methodName);
        }
    }

    /// <summary>The first active object of that name in the scene, or null.</summary>
    public static GameObject? Find(string name) => Engine.Current.Scenes.FindActive(name);

    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent;
        var now = isActiveSelf && (parent is null || parent.gameObject.activeInHierarchy);
        // Children depend on this object only through the cached value, so when it is unchanged
        // the walk can stop. For example, switching on an object under an inactive parent leaves
        // it false, and no component is told.
        if (now == activeInHierarchy)
            return;
        // Stored before the callbacks, which may read it, and before the children, whose own
        // refresh reads it from their parent.
        activeInHierarchy = now;
        // Awake and OnEnable may add components or children: those are made in the new state already, so only
        // the ones present before are told.
        var componentCount = components.Count;
        for (var i = 0; i < componentCount && i < components.Count; i++)
            components[i].OnHierarchyActiveChanged(now);
        var children = transform.Children;
        var childCount = children.Count;
        for (var i = 0; i < childCount && i < children.Count; i++)
            children[i].gameObject.RefreshActiveInHierarchy();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        // Children go first and this object's flag is set last, so while its components detach the
        // object still reads as not destroyed.
        foreach (var child in transform.Children)
            child.gameObject.MarkDestroyed();
        foreach (var c in components)
            Engine.DestroyComponent(c);
        IsDestroyed = true;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => name;
}
