namespace Kestrovar.Platform.Scripting;

/// <summary>Finds active objects by name, telling screen UI apart from the 3D scene (world canvases count as 3D).</summary>
internal static class SceneWalk
{
    public static GameObject? FindOnScreenCanvas(Engine engine, string name) => Find(engine, name, screenUiOnly: true);

    public static GameObject? FindActive(Engine engine, string name) => Find(engine, name, screenUiOnly: false);

    /// <summary>True when the nearest canvas above the object (or on it) is an enabled screen canvas.</summary>
    public static bool IsOnScreenCanvas(GameObject obj) => obj.GetComponentInParent<Canvas>() is { worldSpace: false, enabled: true };

    /// <summary>Whether the node itself holds a canvas that decides it, else what its parent said.</summary>
    public static bool OnScreenCanvas(Transform node, bool parentOnScreen) =>
        node.gameObject.GetComponent<Canvas>() is { } canvas ? canvas is { worldSpace: false, enabled: true } : parentOnScreen;

    private static GameObject? Find(Engine engine, string name, bool screenUiOnly)
    {
        foreach (var root in engine.Roots)
        {
            var found = Find(root.transform, name, screenUiOnly, false);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? Find(Transform node, string name, bool screenUiOnly, bool parentOnScreen)
    {
        if (node.IsDestroyed || !node.gameObject.activeInHierarchy)
            return null;
        var onScreen = OnScreenCanvas(node, parentOnScreen);
        if (node.gameObject.name == name && (onScreen || !screenUiOnly))
            return node.gameObject;
        foreach (var child in node.Children)
        {
            var found = Find(child, name, screenUiOnly, onScreen);
            if (found is not null)
                return found;
        }
        return null;
    }
}
