using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The options panel: a page of sound, text, sides and frame rate choices (each a row of its own buttons) and a page
/// of keys. Pressing an action's button and then a key binds that key; a key another action had swaps the two; Esc,
/// which quits, binds nothing. While it takes a key no action answers, so Backspace, P or an arrow binds instead of
/// closing, pausing or moving the focus.
/// </summary>
public sealed class OptionsControl : MonoBehaviour
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    public GameObject GeneralPage = null!;
    public GameObject KeysPage = null!;
    public Button General_Btn = null!;
    public Button Keys_Btn = null!;
    public InputAction[] KeyActions = [];
    public Button[] KeyButtons = [];
    public Text[] KeyLabels = [];
    public TextSizeLayout Layout = null!;

    private PlayerChoices choices = null!;
    private int shownVersion = -1;
    private int waitingFor = -1;
    private int waitingSince;
    private int boundAt = -1;

    /// <summary>Waiting for a key, or bound one this frame: that key is the panel's, not an action's.</summary>
    private bool IsWaitingForKey => waitingFor >= 0 || boundAt == Time.frameCount;

    protected override void Awake()
    {
        choices = Engine.Current.Services.Get<PlayerChoices>();
        for (var i = 0; i < KeyButtons.Length; i++)
        {
            var index = i;
            KeyButtons[i].onClick.AddListener(() => PressKey(index));
        }
    }

    public void Open()
    {
        gameObject.SetActive(true);
        ShowPage(keys: false);
    }

    public void PressClose()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        StopWaiting();
        gameObject.SetActive(false);
    }

    protected override void OnDisable() => Engine.Current.Input.ActionsHeld = false;

    public void PressGeneral() => ShowPage(keys: false);

    public void PressKeys() => ShowPage(keys: true);

    public void PressResetKeys()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        StopWaiting();
        choices.ResetKeys();
    }

    protected override void Update()
    {
        // The key that pressed the action's button (Enter, a controller's) is not the one to bind.
        if (waitingFor >= 0 && Time.frameCount > waitingSince)
        {
            var key = PressedKey();
            if (key is { } pressed)
                choices.BindKey(KeyActions[waitingFor], pressed);
            // A controller button binds nothing, so it gives up the wait: one in a controller's hand is not stuck.
            if (key is not null || AnyPadButtonDown())
            {
                StopWaiting();
                boundAt = Time.frameCount;
            }
        }
        Engine.Current.Input.ActionsHeld = IsWaitingForKey;
        if (shownVersion == choices.Version)
            return;
        shownVersion = choices.Version;
        for (var i = 0; i < KeyLabels.Length; i++)
        {
            KeyButtons[i].GetComponent<Image>()!.color = i == waitingFor ? ChoiceButtons.Lit : ChoiceButtons.Unlit;
            KeyLabels[i].text = $"{ActionName(KeyActions[i])}\n{(i == waitingFor ? "press a key" : choices.Keys.KeyName(KeyActions[i]))}";
        }
    }

    /// <summary>How the panel and the README name an action.</summary>
    public static string ActionName(InputAction action) => action switch
    {
        InputAction.BuyNear => "Buy near",
        InputAction.BuyFar => "Buy far",
        InputAction.BuyMagic => "Buy magic",
        InputAction.FocusUp => "Focus up",
        InputAction.FocusDown => "Focus down",
        InputAction.FocusLeft => "Focus left",
        InputAction.FocusRight => "Focus right",
        _ => action.ToString(),
    };

    private void PressKey(int index)
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        waitingFor = index;
        waitingSince = Time.frameCount;
        Engine.Current.Input.ActionsHeld = true;
        shownVersion = -1;
    }

    private void StopWaiting()
    {
        waitingFor = -1;
        shownVersion = -1;
    }

    private static KeyCode? PressedKey()
    {
        var input = Engine.Current.Input;
        foreach (var key in AllKeys)
        {
            if (InputBindings.CanBind(key) && input.GetKeyDown(key))
                return key;
        }
        return null;
    }

    private static bool AnyPadButtonDown()
    {
        var input = Engine.Current.Input;
        foreach (var button in AllPadButtons)
        {
            if (button != PadButton.None && input.GetPadButtonDown(button))
                return true;
        }
        return false;
    }

    private void ShowPage(bool keys)
    {
        StopWaiting();
        GeneralPage.SetActive(!keys);
        KeysPage.SetActive(keys);
        General_Btn.GetComponent<Image>()!.color = keys ? ChoiceButtons.Unlit : ChoiceButtons.Lit;
        Keys_Btn.GetComponent<Image>()!.color = keys ? ChoiceButtons.Lit : ChoiceButtons.Unlit;
        // The bottom row may hold RESET KEYS beside CLOSE on the keys page.
        Layout.LayOutAgain();
    }
}
