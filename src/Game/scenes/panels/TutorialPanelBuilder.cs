/*
 * Builds the tutorial card from the Steps texts and gives its TutorialControl the main panel,
 * which must already exist when Build is called. The closing button goes to that control.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The tutorial: how a level is played, and the button that ends the tutorial for good.</summary>
public static class TutorialPanelBuilder
{
    /// <summary>
    /// The numbers are added from the index, so the order here is the order shown. Rows are 80
    /// apart: the fourth ends at 405, while a fifth would span 415 to 485 and run into the button,
    /// which starts at 465.
    /// </summary>
    private static readonly string[] Steps =
    [
        "Buy heroes with your coins",
        "Drop a hero on an equal one to merge them",
        "Drag heroes to set up your line",
        "Press FIGHT: the battle runs by itself",
    ];

    public static GameObject Build(Transform canvas, GameObject mainPanel)
    {
        var (panel, card) = Ui.Panel(canvas, "TutorialPanel", "HOW TO PLAY", new Vector2(460f, 560f));
        var tutorial = panel.AddComponent<TutorialControl>();
        tutorial.MainPanel = mainPanel;
        for (var i = 0; i < Steps.Length; i++)
        {
            Ui.Label(card, $"Step{i + 1}_Txt", $"{i + 1}. {Steps[i]}", Ui.Top, new Vector2(0f, 130f + i * 80f),
                new Vector2(420f, 70f), 24f, bold: false);
        }
        var close = Ui.Button(card, "CloseTuTorial_Btn", Ui.Bottom, new Vector2(0f, -60f), new Vector2(220f, 70f),
            Color.FromHex("#4CD964"), tutorial.PressCloseTuTorial);
        Ui.Label(close.transform, "CloseTuTorial_Txt", "GOT IT", Ui.Centre, Vector2.Zero, new Vector2(220f, 70f), 30f);
        return panel;
    }
}
