/*
 * Builds the settings, tutorial and connection panels on a bare canvas, without booting a level,
 * and hands their controls to a test.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Screens;

/// <summary>The three small panels on a canvas beside a main panel, opened as the board's buttons would.</summary>
public sealed record SmallPanels(SettingControl Setting, TutorialControl Tutorial, CheckInternetControl Alert)
{
    public static SmallPanels Build()
    {
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var main = new GameObject("MainPanel", canvas.transform, isUI: true);
        // The main panel starts hidden and is passed to the tutorial's builder, so it must exist
        // first.
        main.SetActive(false);
        var setting = SettingPanelBuilder.Build(canvas.transform).gameObject;
        var tutorial = TutorialPanelBuilder.Build(canvas.transform, main);
        var alert = CheckInternetPanelBuilder.Build(canvas.transform);
        // Shows all three at once, whatever state their builders left them in.
        foreach (var panel in new[] { setting, tutorial, alert })
            panel.SetActive(true);
        return new SmallPanels(setting.GetComponent<SettingControl>()!, tutorial.GetComponent<TutorialControl>()!,
            alert.GetComponent<CheckInternetControl>()!);
    }
}
