using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Screens;

/// <summary>
/// One choice of the options panel shown as a row of buttons, one per value: a press chooses its value, and the
/// button of the value in force is lit. The row reads the choice again whenever any choice changed.
/// </summary>
public sealed class ChoiceButtons : MonoBehaviour
{
    public static readonly Color Lit = Color.FromHex("#FF8A00");
    public static readonly Color Unlit = Color.FromHex("#44506E");

    public Button[] Buttons = [];
    public int[] Values = [];
    public Func<PlayerChoices, int> Current = _ => 0;
    public Action<PlayerChoices, int> Choose = (_, _) => { };

    private PlayerChoices choices = null!;
    private int shownVersion = -1;

    protected override void Awake()
    {
        choices = Engine.Current.Services.Get<PlayerChoices>();
        for (var i = 0; i < Buttons.Length; i++)
        {
            var value = Values[i];
            Buttons[i].onClick.AddListener(() =>
            {
                SoundManager.IfSoundOn?.ClickAudioBtn();
                Choose(choices, value);
            });
        }
    }

    protected override void Update()
    {
        if (shownVersion == choices.Version)
            return;
        shownVersion = choices.Version;
        var current = Current(choices);
        for (var i = 0; i < Buttons.Length; i++)
            Buttons[i].GetComponent<Image>()!.color = Values[i] == current ? Lit : Unlit;
    }
}
