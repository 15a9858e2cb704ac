/*
 * Assembles the new-unit panel and returns its root object. The display component is put on the
 * panel first, because the portrait, name, stars and power bar are each built through it and the
 * close button calls its PressClose. Build receives no unit, so it settles only the layout and
 * hands the display its main panel.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The announcement of a newly reached unit level: the unit's big portrait, name, stars and power.</summary>
public static class UnlockedPlayerPanelBuilder
{
    public static GameObject Build(Transform canvas, GameObject mainPanel)
    {
        var (panel, card) = Ui.Panel(canvas, "UnlockedPlayerPanel", "NEW UNIT!", new Vector2(440f, 620f));
        var display = UnitDisplayBuilder.Control(panel);
        display.MainPanel = mainPanel;
        Ui.Label(card, "Subtitle_Txt", "A new level is unlocked", Ui.Top, new Vector2(0f, 88f), new Vector2(400f, 34f), 24f,
            bold: false);
        // Shares the portrait's centre at 240 and is added ahead of it; 250 across against 200
        // leaves a 25-unit rim of light.
        var glow = Ui.Rect(card, "Glow", Ui.Top, new Vector2(0f, 240f), new Vector2(250f, 250f));
        Ui.Picture(glow, "circle", new Color(1f, 0.85f, 0.3f, 0.18f), catchesPointer: false);
        UnitDisplayBuilder.Portrait(display, card, Ui.Top, new Vector2(0f, 240f), 200f);
        UnitDisplayBuilder.Name(display, card, Ui.Top, new Vector2(0f, 392f), new Vector2(400f, 50f), 40f);
        UnitDisplayBuilder.Stars(display, card, Ui.Top, new Vector2(0f, 442f), 32f);
        UnitDisplayBuilder.PowerBar(display, card, Ui.Top, new Vector2(0f, 486f), new Vector2(300f, 26f));
        var close = Ui.Button(card, "Close_Btn", Ui.Bottom, new Vector2(0f, -54f), new Vector2(220f, 68f),
            Color.FromHex("#4CD964"), display.PressClose);
        Ui.Label(close.transform, "Close_Txt", "GREAT!", Ui.Centre, Vector2.Zero, new Vector2(220f, 68f), 32f);
        return panel;
    }
}
