namespace Kestrovar.Platform;

/// <summary>
/// The one table of the player's input actions: each action's keys and its controller button. Everything that reacts
/// to a key asks for its action here, so rebinding an action is changing its keys in this table, and a prompt shows
/// the name of the key that is bound now. Enter pressed with Alt is the window's fullscreen chord and counts for no
/// other action.
/// </summary>
public sealed class InputBindings
{
    private static readonly (InputAction Action, KeyCode[] Keys, PadButton Pad)[] Defaults =
    [
        (InputAction.Fight, [KeyCode.Space], PadButton.Start),
        (InputAction.BuyNear, [KeyCode.Alpha1], PadButton.None),
        (InputAction.BuyFar, [KeyCode.Alpha2], PadButton.None),
        (InputAction.BuyMagic, [KeyCode.Alpha3], PadButton.None),
        (InputAction.Robot, [KeyCode.Q], PadButton.X),
        (InputAction.Plane, [KeyCode.W], PadButton.Y),
        (InputAction.Freeze, [KeyCode.E], PadButton.RB),
        (InputAction.Speed, [KeyCode.S], PadButton.LB),
        (InputAction.Back, [KeyCode.Backspace], PadButton.B),
        (InputAction.Pause, [KeyCode.P], PadButton.Back),
        (InputAction.Fullscreen, [KeyCode.F11], PadButton.None),
        (InputAction.Options, [KeyCode.O], PadButton.None),
        (InputAction.FocusUp, [KeyCode.UpArrow], PadButton.Up),
        (InputAction.FocusDown, [KeyCode.DownArrow], PadButton.Down),
        (InputAction.FocusLeft, [KeyCode.LeftArrow], PadButton.Left),
        (InputAction.FocusRight, [KeyCode.RightArrow], PadButton.Right),
        (InputAction.Press, [KeyCode.Return], PadButton.A),
    ];

    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private readonly KeyCode[][] keys = new KeyCode[ActionCount][];
    private readonly PadButton[] pads = new PadButton[ActionCount];

    public InputBindings() => ResetKeys();

    /// <summary>Every action in the order the options panel and choices.json list them.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = Enum.GetValues<InputAction>();

    /// <summary>Counts the changes of binding, so a label showing a key name knows when to read it again.</summary>
    public int Version { get; private set; }

    /// <summary>Esc always quits, so it stands for no action.</summary>
    public static bool CanBind(KeyCode key) => key is not (KeyCode.None or KeyCode.Escape);

    public static KeyCode DefaultKey(InputAction action) => Defaults[Array.FindIndex(Defaults, d => d.Action == action)].Keys[0];

    /// <summary>
    /// Makes <paramref name="key"/> the action's one key. An action that had that key takes this one's old key instead,
    /// so no key ever presses two actions and no action is left without a key. Returns false for a key that cannot be bound.
    /// </summary>
    public bool Bind(InputAction action, KeyCode key)
    {
        if (!CanBind(key))
            return false;
        var old = keys[(int)action] is [var first, ..] ? first : KeyCode.None;
        for (var i = 0; i < keys.Length; i++)
        {
            if (i != (int)action && Array.IndexOf(keys[i], key) >= 0)
                keys[i] = old == KeyCode.None ? [] : [old];
        }
        keys[(int)action] = [key];
        Version++;
        return true;
    }

    /// <summary>Every action back on its default key.</summary>
    public void ResetKeys()
    {
        foreach (var (action, actionKeys, pad) in Defaults)
        {
            keys[(int)action] = actionKeys;
            pads[(int)action] = pad;
        }
        Version++;
    }

    /// <summary>The keys that press the action, the one a prompt names first.</summary>
    public IReadOnlyList<KeyCode> Keys(InputAction action) => keys[(int)action];

    public PadButton Pad(InputAction action) => pads[(int)action];

    /// <summary>Binds the action to these keys instead of its present ones.</summary>
    public void SetKeys(InputAction action, params KeyCode[] actionKeys)
    {
        keys[(int)action] = [.. actionKeys];
        Version++;
    }

    /// <summary>The name a prompt shows for the action's first key, or "" for an action without a key.</summary>
    public string KeyName(InputAction action) => keys[(int)action] is [var first, ..] ? KeyPromptNames[(int)first] : "";

    /// <summary>The name a prompt shows for the action's controller button, or "" for an action without one.</summary>
    public string PadName(InputAction action) => PadNames[(int)pads[(int)action]];

    // Made once: prompts ask for them every frame.
    private static readonly string[] KeyPromptNames = Enum.GetValues<KeyCode>().Select(KeyNames.PrintedName).ToArray();
    private static readonly string[] PadNames = Enum.GetValues<PadButton>().Select(p => p == PadButton.None ? "" : p.ToString()).ToArray();
}
