using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The lucky wheel; its sectors come with the wheel's work.</summary>
public static class SpinPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "SpinPanel", "LUCKY SPIN", new Vector2(480f, 640f)).panel;
}
