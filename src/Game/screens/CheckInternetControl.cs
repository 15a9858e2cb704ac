using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>The no-internet alert, shown by the duel button when there is no network; it only closes itself.</summary>
public sealed class CheckInternetControl : MonoBehaviour
{
    public void PressCloseAlert() => gameObject.SetActive(false);
}
