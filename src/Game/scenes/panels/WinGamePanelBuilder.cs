using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The win screen; its coins and multiplier come with the end screens' work.</summary>
public static class WinGamePanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "WinGamePanel", "VICTORY", new Vector2(460f, 600f)).panel;
}
