using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The daily gift calendar; its days come with the daily gift's work.</summary>
public static class DailyPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "DailyPanel", "DAILY GIFT", new Vector2(460f, 560f)).panel;
}
