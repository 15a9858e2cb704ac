using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The announcement of a newly reached unit level; its unit view comes with the collection's work.</summary>
public static class UnlockedPlayerPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "UnlockedPlayerPanel", "NEW UNIT!", new Vector2(440f, 560f)).panel;
}
