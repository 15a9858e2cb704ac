namespace Kestrovar.Platform.Scripting;

/// <summary>
/// Finds shown objects by name, telling screen UI apart from the 3D scene: the nearest canvas above an object decides
/// (world canvases count as 3D), and a switched-off canvas shows nothing under it.
/// </summary>
internal static class SceneWalk
{
    public static GameObject? FindOnScreenCanvas(Engine engine, string name) => Find(engine, name, screenUiOnly: true);

    public static GameObject? FindShown(Engine engine, string name) => Find(engine, name, screenUiOnly: false);

    public static bool IsOnScreenCanvas(GameObject obj) => obj.GetComponentInParent<Canvas>() is { worldSpace: false };

    public static bool IsShown(Transform node) =>
        !node.IsDestroyed && node.gameObject.activeInHierarchy && node.gameObject.GetComponent<Canvas>() is not { enabled: false };

    /// <summary>Whether the node holds a canvas that decides it, else what its parent said.</summary>
    public static bool OnScreenCanvas(Transform node, bool parentOnScreen) =>
        node.gameObject.GetComponent<Canvas>() is { } canvas ? !canvas.worldSpace : parentOnScreen;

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
        if (!IsShown(node))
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
