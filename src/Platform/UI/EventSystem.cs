namespace Kestrovar.Platform;

/// <summary>
/// Routes the pointer to screen canvases: a press lands on the top-most raycast target under it and belongs to the
/// UI until released (the 3D scene never sees it); a release over the pressed button clicks it.
/// </summary>
public sealed class EventSystem(Engine engine)
{
    private readonly List<Canvas> ordered = new();
    private Button? pressed;

    public void ProcessPointer()
    {
        var input = engine.Input;
        if (input.PointerDown)
        {
            var hit = RaycastAt(input.PointerPosition);
            if (hit is not null)
            {
                input.PressOwnedByUI = true;
                pressed = hit.GetComponentInParent<Button>();
                if (pressed is not null && (!pressed.isActiveAndEnabled || !pressed.interactable))
                    pressed = null;
                if (pressed is not null)
                    pressed.IsPressed = true;
            }
        }
        if (input.PointerUp && pressed is not null)
        {
            var button = pressed;
            pressed = null;
            button.IsPressed = false;
            if (ReleaseClicks(button, input.PointerPosition))
                button.onClick.Invoke();
        }
    }

    /// <summary>
    /// The active, interactable button of that name that a click at its centre would reach (another button of the
    /// name may sit under a panel), or null.
    /// </summary>
    public Button? ReachableButton(string name)
    {
        foreach (var canvas in engine.Canvases)
        {
            if (canvas.worldSpace || !canvas.isActiveAndEnabled)
                continue;
            if (Reachable(canvas.transform, name) is { } button)
                return button;
        }
        return null;
    }

    /// <summary>Whether a click at the button's centre would reach it: shown, interactable and on top there.</summary>
    public bool Reaches(Button button) =>
        button.transform is RectTransform rect && button.gameObject.activeInHierarchy
        && ReleaseClicks(button, Letterbox.Current.ToScreen(rect.CanvasCenter));

    /// <summary>Every button of the screen canvases that a click at its centre would reach, in the order they were built.</summary>
    public void CollectReachableButtons(List<Button> into)
    {
        into.Clear();
        foreach (var canvas in engine.Canvases)
        {
            if (!canvas.worldSpace && canvas.isActiveAndEnabled)
                CollectReachable(canvas.transform, into);
        }
    }

    private void CollectReachable(Transform node, List<Button> into)
    {
        if (!node.gameObject.activeInHierarchy)
            return;
        if (node.gameObject.GetComponent<Button>() is { } button && Reaches(button))
            into.Add(button);
        for (var i = 0; i < node.childCount; i++)
            CollectReachable(node.GetChild(i), into);
    }

    private Button? Reachable(Transform node, string name)
    {
        if (!node.gameObject.activeInHierarchy)
            return null;
        if (node.gameObject.name == name && node is RectTransform rect && node.gameObject.GetComponent<Button>() is { } button
            && ReleaseClicks(button, Letterbox.Current.ToScreen(rect.CanvasCenter)))
            return button;
        for (var i = 0; i < node.childCount; i++)
        {
            if (Reachable(node.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Whether letting go at the window point would click the button: it takes clicks and is what the point reaches.</summary>
    private bool ReleaseClicks(Button button, Vector2 screenPoint) =>
        button.isActiveAndEnabled && button.interactable && RaycastAt(screenPoint)?.GetComponentInParent<Button>() == button;

    /// <summary>Forgets the button held down, whose scene has gone.</summary>
    internal void DropPress()
    {
        if (pressed is not null)
            pressed.IsPressed = false;
        pressed = null;
    }

    /// <summary>The top-most raycast target under a window point, or null.</summary>
    public Graphic? RaycastAt(Vector2 screenPoint)
    {
        var canvasPoint = Letterbox.Current.ToCanvas(screenPoint);
        ordered.Clear();
        foreach (var c in engine.Canvases)
        {
            if (!c.worldSpace && c.isActiveAndEnabled)
                ordered.Add(c);
        }
        // Later canvases in the same order are drawn later, so they are on top.
        for (var pass = ordered.Count - 1; pass >= 0; pass--)
        {
            var top = TopCanvas();
            var hit = Raycast(top.transform, canvasPoint);
            if (hit is not null)
                return hit;
            ordered.Remove(top);
        }
        return null;
    }

    private Canvas TopCanvas()
    {
        var best = ordered[^1];
        for (var i = ordered.Count - 2; i >= 0; i--)
        {
            if (ordered[i].sortingOrder > best.sortingOrder)
                best = ordered[i];
        }
        return best;
    }

    private static Graphic? Raycast(Transform node, Vector2 canvasPoint)
    {
        if (!node.gameObject.activeInHierarchy)
            return null;
        for (var i = node.childCount - 1; i >= 0; i--)
        {
            var hit = Raycast(node.GetChild(i), canvasPoint);
            if (hit is not null)
                return hit;
        }
        var graphic = node.gameObject.GetComponent<Graphic>();
        if (graphic is { raycastTarget: true, enabled: true } && node is RectTransform rect && rect.Contains(canvasPoint))
            return graphic;
        return null;
    }
}
