/*
 * Assembles three modal panels from PanelParts under the canvas the caller passes in. The methods
 * follow the same path: a full-screen backdrop, the panel's control component on that backdrop,
 * then the card, the texts and the buttons bound to that control. The panel is switched off at the
 * end and the control returned, which gives the caller its handle to a panel that starts hidden.
 */
using Kestrovar.Platform;
using static Kestrovar.Game.PanelParts;

namespace Kestrovar.Game;

/// <summary>The settings panel, the tutorial panel and the no-internet alert, each hidden until opened.</summary>
public static class SmallPanelsBuilder
{
    public const string SoundOffSprite = "speaker_off";
    public const string SoundOnSprite = "speaker_on";

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Card = new(0.16f, 0.2f, 0.32f, 0.98f);
    private static readonly Color Accent = new(0.25f, 0.55f, 0.95f);
    private static readonly Color CloseRed = new(0.85f, 0.3f, 0.28f);

    public static SettingControl CreateSettingPanel(Transform canvas)
    {
        var panel = Backdrop("SettingPanel", canvas, Dim);
        // The control is added before the buttons because their handlers are its methods. It
        // shares the backdrop's object, the parent of all the pieces, so switching that off hides
        // the whole panel.
        var setting = panel.AddComponent<SettingControl>();
        Box("SettingBox", panel.transform, Vector2.Zero, new Vector2(420f, 380f), Card);
        Label("SettingTitle_Txt", panel.transform, new Vector2(0f, -140f), new Vector2(380f, 56f), 40f, "SETTINGS").bold = true;
        // The empty caption makes Button skip its text, leaving the face free for the speaker
        // image added below as its child.
        var sound = Button("SelectSound_Btn", panel.transform, new Vector2(0f, -20f), new Vector2(130f, 130f), Accent, "",
            setting.PressSelectSound);
        setting.SoundImage = Centred("SoundImage", sound.transform, Vector2.Zero, new Vector2(90f, 90f)).AddComponent<Image>();
        // The order matters to code that picks by index: 0 is off, 1 is on.
        setting.listImageStatusSound = [SoundOffSprite, SoundOnSprite];
        Label("Sound_Txt", panel.transform, new Vector2(0f, 70f), new Vector2(300f, 40f), 28f, "Sound");
        Button("Close_Btn", panel.transform, new Vector2(0f, 140f), new Vector2(200f, 64f), CloseRed, "Close", setting.PressClose);
        panel.SetActive(false);
        return setting;
    }

    public static TutorialControl CreateTutorialPanel(Transform canvas, GameObject mainPanel)
    {
        var panel = Backdrop("TutorialPanel", canvas, Dim);
        var tutorial = panel.AddComponent<TutorialControl>();
        tutorial.MainPanel = mainPanel;
        Box("TutorialBox", panel.transform, Vector2.Zero, new Vector2(460f, 520f), Card);
        Label("TutorialTitle_Txt", panel.transform, new Vector2(0f, -200f), new Vector2(420f, 56f), 38f, "HOW TO PLAY").bold = true;
        string[] steps =
        [
            "Buy heroes with coins",
            "Drag a hero onto an equal one to merge it",
            "Move heroes to set up your line",
            "Press FIGHT and watch them battle",
        ];
        // Rows are 60 high and 70 apart: i = 0 gives TutorialStep1_Txt at y -110, i = 3 gives
        // TutorialStep4_Txt at 100. A fifth row would sit at 170 and span 140 to 200, over the OK
        // button, whose top edge is at 165.
        for (var i = 0; i < steps.Length; i++)
            Label($"TutorialStep{i + 1}_Txt", panel.transform, new Vector2(0f, -110f + i * 70f), new Vector2(420f, 60f), 24f, steps[i]);
        Button("CloseTuTorial_Btn", panel.transform, new Vector2(0f, 200f), new Vector2(220f, 70f), Accent, "OK",
            tutorial.PressCloseTuTorial);
        panel.SetActive(false);
        return tutorial;
    }

    public static CheckInternetControl CreateCheckInternetPanel(Transform canvas)
    {
        var panel = Backdrop("CheckInternet_Panel", canvas, Dim);
        var alert = panel.AddComponent<CheckInternetControl>();
        Box("CheckInternetBox", panel.transform, Vector2.Zero, new Vector2(420f, 300f), Card);
        Label("CheckInternetTitle_Txt", panel.transform, new Vector2(0f, -90f), new Vector2(380f, 50f), 34f, "NO INTERNET").bold = true;
        Label("CheckInternetMessage_Txt", panel.transform, new Vector2(0f, -20f), new Vector2(380f, 80f), 24f,
            "Connect to the internet to play a duel");
        // The lower edge is at 90 + 32 = 122, inside the card's half height of 150.
        Button("CloseAlert_Btn", panel.transform, new Vector2(0f, 90f), new Vector2(200f, 64f), CloseRed, "Close",
            alert.PressCloseAlert);
        panel.SetActive(false);
        return alert;
    }
}
