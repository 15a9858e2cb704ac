using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Screens;

/// <summary>
/// A volume of the options panel: a track to press or drag along (the sound follows the pointer at once, the file
/// keeps the value let go at) and a minus and a plus button that step it by <see cref="Step"/> for keys and controllers.
/// </summary>
public sealed class VolumeSlider : MonoBehaviour
{
    public const int Step = 10;

    public Button Track = null!;
    public Image Fill = null!;
    public Text Value_Txt = null!;
    public Button Down_Btn = null!;
    public Button Up_Btn = null!;
    public Func<PlayerChoices, int> Current = _ => 0;
    public Action<PlayerChoices, int, bool> Set = (_, _, _) => { };

    private PlayerChoices choices = null!;
    private int shownVersion = -1;
    private bool dragging;

    protected override void Awake()
    {
        choices = Engine.Current.Services.Get<PlayerChoices>();
        Down_Btn.onClick.AddListener(() => Nudge(-Step));
        Up_Btn.onClick.AddListener(() => Nudge(Step));
    }

    protected override void Update()
    {
        if (Track.IsPressed)
        {
            dragging = true;
            Set(choices, AtPointer(), false);
        }
        else if (dragging)
        {
            dragging = false;
            Set(choices, Current(choices), true);
        }
        if (shownVersion == choices.Version)
            return;
        shownVersion = choices.Version;
        var value = Current(choices);
        Fill.fillAmount = value / (float)PlayerChoices.MaxVolume;
        Value_Txt.text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Nudge(int by)
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        // Onto the next mark that way: a dragged 35 goes down to 30 and up to 40.
        var moved = Current(choices) + by;
        var stepped = (by < 0 ? moved + Step - 1 : moved) / Step * Step;
        Set(choices, Math.Clamp(stepped, 0, PlayerChoices.MaxVolume), true);
    }

    /// <summary>The volume where the pointer is along the track, 0 at its left end.</summary>
    private int AtPointer()
    {
        var rect = Track.gameObject.rectTransform;
        var pointer = Letterbox.Current.ToCanvas(Engine.Current.Input.PointerPosition);
        var left = rect.CanvasCenter.X - rect.rectSize.X / 2f;
        var along = Math.Clamp((pointer.X - left) / rect.rectSize.X, 0f, 1f);
        return (int)MathF.Round(along * PlayerChoices.MaxVolume);
    }
}
