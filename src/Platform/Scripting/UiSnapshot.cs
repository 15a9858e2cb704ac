/*
 * Gathers UI objects in one depth-first walk from the engine's roots, each parent before its
 * children. A node that is not shown ends the walk there, so its whole subtree is left out.
 */
namespace Kestrovar.Platform.Scripting;

/// <summary>The shown panels, the usable buttons and the screen labels, in hierarchy order, for a dump.</summary>
internal sealed class UiSnapshot
{
    private UiSnapshot()
    {
    }

    public List<GameObject> Panels { get; } = new();

    public List<Button> Buttons { get; } = new();

    public List<Text> Labels { get; } = new();

    public static UiSnapshot Take(Engine engine)
    {
        var snapshot = new UiSnapshot();
        foreach (var root in engine.Roots)
            snapshot.Visit(root.transform, false);
        return snapshot;
    }

    private void Visit(Transform node, bool parentOnScreen)
    {
        if (!SceneWalk.IsShown(node))
            return;
        var obj = node.gameObject;
        // Handed on to the children below, so each node is judged with its parent's result; roots
        // start from false.
        var onScreen = SceneWalk.OnScreenCanvas(node, parentOnScreen);
        if (onScreen && obj.name.EndsWith("Panel", StringComparison.Ordinal))
            Panels.Add(obj);
        // Unlike panels and labels, a button is listed even when onScreen is false.
        if (obj.GetComponent<Button>() is { enabled: true } button)
            Buttons.Add(button);
        if (onScreen && obj.GetComponent<Text>() is { enabled: true } label)
            Labels.Add(label);
        foreach (var child in node.Children)
            Visit(child, onScreen);
    }
}
