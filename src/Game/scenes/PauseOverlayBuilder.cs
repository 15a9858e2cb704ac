/*
 * Assembles a root canvas with a dimmed panel and two captions, then hands the panel and the
 * resume caption to a GamePause on the root.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes;

/// <summary>Builds the pause overlay: a kept canvas above every other one, hidden until the game pauses.</summary>
public static class PauseOverlayBuilder
{
    /// <summary>
    /// Derived from the video overlay's order, so it stays one above if that changes.
    /// </summary>
    public const int SortingOrder = AdOverlayBuilder.SortingOrder + 1;

    public static void Create()
    {
        var root = new GameObject("PauseCanvas", isUI: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var panel = Ui.Fill(root.transform, "Paused_Panel");
        Ui.Picture(panel, null, new Color(0.04f, 0.05f, 0.08f, 0.7f));
        Ui.Label(panel.transform, "Paused_Txt", "PAUSED", Ui.Centre, new Vector2(0f, -30f), new Vector2(480f, 80f), 64f,
            Color.FromHex("#FFD84D"));
        var resume = Ui.Label(panel.transform, "Resume_Txt", "PRESS P TO RESUME", Ui.Centre, new Vector2(0f, 40f), new Vector2(480f, 40f), 28f);
        // Only the panel is hidden; the root carrying GamePause stays active, so the component is
        // not switched off with it.
        panel.SetActive(false);
        var pause = root.AddComponent<GamePause>();
        pause.Paused_Panel = panel;
        pause.Resume_Txt = resume;
        EngineObject.DontDestroyOnLoad(root);
    }
}
