using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The settings; its switches come with the sound and settings work.</summary>
public static class SettingPanelBuilder
{
    public static GameObject Build(Transform canvas) => Ui.Panel(canvas, "SettingPanel", "SETTINGS", new Vector2(440f, 460f)).panel;
}
