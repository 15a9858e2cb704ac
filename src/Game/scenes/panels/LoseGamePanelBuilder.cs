using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The lose screen; its coins and replay come with the end screens' work.</summary>
public static class LoseGamePanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "LoseGamePanel", "DEFEAT", new Vector2(460f, 480f)).panel;
}
