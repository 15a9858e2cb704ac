using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>The first-run tutorial panel; closing it ends the tutorial for good.</summary>
public sealed class TutorialControl : MonoBehaviour
{
    public GameObject MainPanel = null!;

    public void PressCloseTuTorial()
    {
        SoundManager.IfSoundOn?.ClickAudioBtn();
        PlayerPrefs.SetInt(SaveKeys.Tutorial, 1);
        gameObject.SetActive(false);
        MainPanel.SetActive(true);
    }
}
