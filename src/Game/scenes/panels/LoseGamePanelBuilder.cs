using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The lose screen: the battle's coins and the same multiplier video as the win screen, so a lost level still
/// helps towards the next try, and the replay.
/// </summary>
public static class LoseGamePanelBuilder
{
    public static GameObject Build(Transform canvas) =>
        EndGamePanel.Build(canvas, "LoseGamePanel", isWin: false, "DEFEAT", Color.FromHex("#FF6B6B"), "TRY AGAIN");
}
