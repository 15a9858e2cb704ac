/*
 * Builds the settings panel and wires it to its SettingControl. The control goes on first, because
 * each button is handed one of its methods as the press handler. The caller gets the control, not
 * the panel object.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>The settings: the sound switch, whose picture shows the state, the way to the options, and the close button.</summary>
public static class SettingPanelBuilder
{
    public static SettingControl Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "SettingPanel", "SETTINGS", new Vector2(440f, 540f));
        var setting = panel.AddComponent<SettingControl>();
        // Off is index 0 and on is index 1, so reordering changes which picture an index selects.
        setting.listImageStatusSound = [SpriteIds.SpeakerOff, SpriteIds.SpeakerOn];
        var sound = Ui.Button(card, "SelectSound_Btn", Ui.Centre, new Vector2(0f, -30f), new Vector2(150f, 150f),
            Color.FromHex("#4A90E2"), setting.PressSelectSound);
        setting.SoundImage = Ui.Icon(sound.transform, "SoundImage", SpriteIds.SpeakerOn, Ui.Centre, Vector2.Zero, 100f);
        Ui.Label(card, "Sound_Txt", "SOUND", Ui.Centre, new Vector2(0f, 80f), new Vector2(300f, 40f), 28f);
        // Y grows downward, so -130 lies above the close button's -50; 80 between centres less the
        // 64 height leaves a gap of 16.
        var options = Ui.Button(card, "Options_Btn", Ui.Bottom, new Vector2(0f, -130f), new Vector2(240f, 64f),
            Color.FromHex("#44506E"), setting.PressOptions);
        Ui.Label(options.transform, "Options_Txt", "OPTIONS", Ui.Centre, Vector2.Zero, new Vector2(230f, 64f), 28f);
        var close = Ui.Button(card, "Close_Btn", Ui.Bottom, new Vector2(0f, -50f), new Vector2(200f, 64f),
            Color.FromHex("#E0524A"), setting.PressClose);
        Ui.Label(close.transform, "Close_Txt", "CLOSE", Ui.Centre, Vector2.Zero, new Vector2(200f, 64f), 28f);
        return setting;
    }
}
