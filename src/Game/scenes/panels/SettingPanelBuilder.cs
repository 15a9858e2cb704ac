/*
 * Builds the settings card around a SettingControl on the panel, which handles both buttons and
 * owns the speaker picture. The control is added first because the buttons bind its methods when
 * they are created.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The settings: the sound switch, whose picture shows the state, and the close button.</summary>
public static class SettingPanelBuilder
{
    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "SettingPanel", "SETTINGS", new Vector2(440f, 460f));
        var setting = panel.AddComponent<SettingControl>();
        // Index 0 is the sound off and index 1 the sound on; swapping them would turn the shown
        // state round.
        setting.listImageStatusSound = [SpriteIds.SpeakerOff, SpriteIds.SpeakerOn];
        var sound = Ui.Button(card, "SelectSound_Btn", Ui.Centre, new Vector2(0f, -30f), new Vector2(150f, 150f),
            Color.FromHex("#4A90E2"), setting.PressSelectSound);
        // Starts with the "on" picture, the entry at index 1, until the control sets another.
        setting.SoundImage = Ui.Icon(sound.transform, "SoundImage", SpriteIds.SpeakerOn, Ui.Centre, Vector2.Zero, 100f);
        Ui.Label(card, "Sound_Txt", "SOUND", Ui.Centre, new Vector2(0f, 80f), new Vector2(300f, 40f), 28f);
        var close = Ui.Button(card, "Close_Btn", Ui.Bottom, new Vector2(0f, -60f), new Vector2(200f, 64f),
            Color.FromHex("#E0524A"), setting.PressClose);
        Ui.Label(close.transform, "Close_Txt", "CLOSE", Ui.Centre, Vector2.Zero, new Vector2(200f, 64f), 28f);
        return panel;
    }
}
