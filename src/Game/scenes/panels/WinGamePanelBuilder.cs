using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The win screen: ten times the battle's coins, the multiplier wheel and the way on to the next level.</summary>
public static class WinGamePanelBuilder
{
    public static GameObject Build(Transform canvas) =>
        EndGamePanel.Build(canvas, "WinGamePanel", isWin: true, "VICTORY!", Color.FromHex("#FFD84D"), "NEXT");
}
