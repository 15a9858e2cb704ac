using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Screens;

/// <summary>
/// Badges that name what presses a button, following the hand: after a key, the key (Space, 1, Q, Backspace...);
/// while the controller is used, its button (Start, X, LB, B...); on the focused button, Enter or A when nothing
/// else presses it; after a mouse move, none. A badge sits on the button's top-left corner, on the focus's own canvas
/// over the ring, so the ring never hides it.
/// </summary>
public sealed class ButtonPrompts : MonoBehaviour
{
    private const float Height = 34f;
    private const float FontSize = 22f;
    private const float PerLetter = 12f;

    private readonly Dictionary<Button, Text> badges = new();
    private PlayerChoices? choices;
    private readonly List<Button> shown = new();
    private readonly List<Button> shownBefore = new();

    protected override void Awake() => choices = Engine.Current.Services.Find<PlayerChoices>();

    protected override void LateUpdate()
    {
        shownBefore.Clear();
        shownBefore.AddRange(shown);
        shown.Clear();
        var input = Engine.Current.Input;
        if (input.LastInput != InputDevice.Mouse)
            LabelButtons(input);
        foreach (var button in shownBefore)
        {
            if (!shown.Contains(button) && badges.TryGetValue(button, out var badge) && badge.Exists())
                badge.transform.parent!.gameObject.SetActive(false);
        }
    }

    private void LabelButtons(InputState input)
    {
        var pad = input.LastInput == InputDevice.Pad;
        foreach (var (action, names) in KeyButtons.Table)
        {
            if (KeyButtons.ReachableFor(names) is { } button)
                Show(button, Name(input.Bindings, action, pad));
        }
        if (FocusControl.instance is { Current.Button: { } focused } && !shown.Contains(focused) && FocusTargets.Reachable(FocusControl.instance.Current))
            Show(focused, Name(input.Bindings, InputAction.Press, pad));
    }

    private static string Name(InputBindings bindings, InputAction action, bool pad) =>
        pad ? bindings.PadName(action) : bindings.KeyName(action);

    private void Show(Button button, string label)
    {
        if (label.Length == 0)
            return;
        if (!badges.TryGetValue(button, out var text) || !text.Exists())
            badges[button] = text = MakeBadge(button);
        var plate = (RectTransform)text.transform.parent!;
        // The plate grows with the player's text size, so a long key name still fits on it.
        var grown = (choices?.TextSize ?? 100) / 100f;
        var size = new Vector2(Height * 0.6f + PerLetter * label.Length, Height) * grown;
        if (text.text != label || plate.sizeDelta != size)
        {
            text.text = label;
            plate.sizeDelta = size;
        }
        // On the corner, but never past the frame's sides.
        var at = ((RectTransform)button.transform).CanvasBounds.Min + new Vector2(6f, 4f);
        var half = plate.sizeDelta.X / 2f + 2f;
        plate.anchoredPosition = at with { X = Math.Clamp(at.X, half, Letterbox.ReferenceWidth - half) };
        if (!plate.gameObject.activeSelf)
            plate.gameObject.SetActive(true);
        shown.Add(button);
    }

    private Text MakeBadge(Button button)
    {
        var plate = new GameObject("Prompt_" + button.gameObject.name, transform, isUI: true);
        var rect = plate.rectTransform;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        var image = plate.AddComponent<Image>();
        image.sprite = Shared.SpriteIds.Badge;
        image.color = Color.white;
        image.raycastTarget = false;
        var label = new GameObject("Prompt_Txt", plate.transform, isUI: true);
        label.rectTransform.Stretch();
        var text = label.AddComponent<Text>();
        text.fontSize = FontSize;
        text.bold = true;
        text.color = Color.FromHex("#1B2233");
        return text;
    }
}
