using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>Fills the splash bar over the time the splash waits, so the player sees the start moving.</summary>
public class SplashProgress : MonoBehaviour
{
    public Image? bar;
    private float shown;

    protected override void Update()
    {
        shown += Time.deltaTime;
        if (bar is not null)
            bar.fillAmount = shown / SplashControl.SplashSeconds;
    }
}
