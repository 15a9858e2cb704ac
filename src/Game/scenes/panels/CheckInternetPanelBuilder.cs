using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The alert shown when the duel is asked for without a network.</summary>
public static class CheckInternetPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "CheckInternet_Panel", "NO INTERNET", new Vector2(420f, 300f)).panel;
}
