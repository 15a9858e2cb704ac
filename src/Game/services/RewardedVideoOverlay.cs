using Kestrovar.Platform;
using Kestrovar.Platform.Services.Ads;

namespace Kestrovar.Game.Services;

/// <summary>
/// The desktop's rewarded video: a full-screen canvas shown while the simulated mediation plays a video,
/// counting the seconds down. Its close button ends the video early, which pays nothing. Game time stands
/// still while it shows, as a phone game is paused behind a video.
/// </summary>
public sealed class RewardedVideoOverlay : MonoBehaviour
{
    public GameObject OverlayPanel = null!;
    public Text SecondsLeft_Txt = null!;

    private SimulatedAdMediation ads = null!;
    private int shownSeconds = -1;
    private float pausedTimeScale = 1f;

    protected override void Start()
    {
        ads = Engine.Current.Services.Get<SimulatedAdMediation>();
        OverlayPanel.SetActive(false);
    }

    protected override void Update()
    {
        if (ads.IsShowing != OverlayPanel.activeSelf)
            SetShown(ads.IsShowing);
        if (ads.IsShowing)
            ShowSecondsLeft((int)Math.Ceiling(ads.SecondsLeft));
    }

    public void PressCloseVideo() => ads.CloseEarly();

    private void SetShown(bool shown)
    {
        OverlayPanel.SetActive(shown);
        if (shown)
        {
            pausedTimeScale = Time.timeScale;
            Time.timeScale = 0f;
        }
        else
        {
            Time.timeScale = pausedTimeScale;
        }
        shownSeconds = -1;
    }

    // The label changes once a second, so its text is only rebuilt then.
    private void ShowSecondsLeft(int seconds)
    {
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        SecondsLeft_Txt.text = $"Reward in {seconds} s";
    }
}
