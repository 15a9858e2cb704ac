namespace Kestrovar.Platform;

/// <summary>A clickable area: a press and a release on it call <see cref="onClick"/> while it is interactable.</summary>
public sealed class Button : Behaviour
{
    public bool interactable { get; set; } = true;

    public ButtonClickedEvent onClick { get; } = new();

    public Color normalColor { get; set; } = Color.white;

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color disabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The tint the renderer multiplies into the button's own image.</summary>
    public Color CurrentTint => !interactable ? disabledColor : IsPressed ? pressedColor : normalColor;
}

public sealed class ButtonClickedEvent
{
    private readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i]();
    }
}
