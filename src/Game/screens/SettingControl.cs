using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>The settings panel: the sound switch, the way to the options panel, and the close button.</summary>
public sealed class SettingControl : MonoBehaviour
{
    /// <summary>0: the sound-off picture, 1: the sound-on picture.</summary>
    public string[] listImageStatusSound = [];
    public Image SoundImage = null!;
    public bool isOnSound;
    public int statusSound;
    public OptionsControl? OptionsPanel;

    protected override void Start() => SetImageStatusSound();

    public void SetImageStatusSound()
    {
        statusSound = PlayerPrefs.GetInt(SaveKeys.isOnSound, 1);
        isOnSound = statusSound != 0;
        SoundImage.sprite = listImageStatusSound[isOnSound ? 1 : 0];
    }

    public void PressSelectSound()
    {
        // Gate first, toggle after: switching off still clicks, switching on is silent.
        SoundManager.IfSoundOn?.ClickAudioBtn();
        var wasOn = isOnSound;
        isOnSound = !isOnSound;
        PlayerPrefs.SetInt(SaveKeys.isOnSound, wasOn ? 0 : 1);
        SetImageStatusSound();
    }

    public void PressOptions()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        OptionsPanel?.Open();
    }

    public void PressClose()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        gameObject.SetActive(false);
    }
}
