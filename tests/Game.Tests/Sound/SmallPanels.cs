/*
 * Builds the setting, tutorial and internet panels under a new canvas and switches them on, so a
 * test can press their buttons without loading a full scene.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Sound;

/// <summary>The three small panels on a canvas beside a main panel, opened as the board's buttons would.</summary>
public sealed record SmallPanels(SettingControl Setting, TutorialControl Tutorial, CheckInternetControl Alert)
{
    public static SmallPanels Build()
    {
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var main = new GameObject("MainPanel", canvas.transform, isUI: true);
        // The tutorial panel's builder is given this main panel, so it has to exist first; it
        // starts hidden.
        main.SetActive(false);
        var panels = new SmallPanels(SmallPanelsBuilder.CreateSettingPanel(canvas.transform),
            SmallPanelsBuilder.CreateTutorialPanel(canvas.transform, main),
            SmallPanelsBuilder.CreateCheckInternetPanel(canvas.transform));
        panels.Setting.gameObject.SetActive(true);
        panels.Tutorial.gameObject.SetActive(true);
        panels.Alert.gameObject.SetActive(true);
        return panels;
    }
}
