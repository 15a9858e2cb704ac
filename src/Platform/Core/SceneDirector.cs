/*
 * Keeps the list of root objects and turns a registered name into a built scene. A load has two
 * steps: RequestLoad only notes the name, and Engine.RunFrame calls ApplyPendingLoad ahead of that
 * frame's Starts and Updates, so a scene that asks for a load during Update stays whole until the
 * next frame. GameObject adds itself to the roots on construction, and searches by name go down
 * from there.
 */
namespace Kestrovar.Platform;

/// <summary>Holds the active scene's root objects and the kept ones, and swaps scenes at the frame boundary.</summary>
internal sealed class SceneDirector(Engine engine)
{
    private readonly Dictionary<string, Action> builders = new();
    private readonly List<GameObject> roots = new();
    private readonly HashSet<GameObject> kept = new();
    private string? pending;

    public string ActiveName { get; private set; } = "";

    public IReadOnlyList<GameObject> Roots => roots;

    public bool HasPendingLoad => pending is not null;

    public event Action<string>? Loaded;

    public void Register(string name, Action build) => builders[name] = build;

    public void RequestLoad(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }
        // A later request made before the swap replaces an earlier one.
        pending = name;
    }

    /// <summary>Destroys the old scene (all but kept objects) and builds the requested one.</summary>
    public bool ApplyPendingLoad()
    {
        if (pending is null)
            return false;
        var name = pending;
        // Cleared before the build, so a load requested while building stays pending for the next
        // frame.
        pending = null;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            // Destroying one root may take others off the list. With three roots, if the call at i
            // = 2 removes two, i = 1 fails the bound check and is skipped.
            if (i < roots.Count && !kept.Contains(roots[i]))
                engine.Destroyer.DestroyNow(roots[i]);
        }
        ActiveName = name;
        engine.BeginBuild();
        try
        {
            builders[name]();
        }
        finally
        {
            engine.EndBuild();
        }
        Loaded?.Invoke(name);
        return true;
    }

    public void Keep(GameObject obj)
    {
        // Marks the root, so keeping a child keeps its whole tree.
        var root = obj.transform.root.gameObject;
        kept.Add(root);
    }

    public void AddRoot(GameObject obj) => roots.Add(obj);

    public void RemoveRoot(GameObject obj)
    {
        roots.Remove(obj);
        kept.Remove(obj);
    }

    public GameObject? FindActive(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root.transform, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        if (!t.gameObject.activeInHierarchy || t.IsDestroyed)
            return null;
        if (t.gameObject.name == name)
            return t.gameObject;
        foreach (var child in t.Children)
        {
            var found = FindIn(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
