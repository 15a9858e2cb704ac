using Kestrovar.Game.Screens;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The options panel: two pages under their tabs, every control a button of its own so a click, a key and the focus
/// all reach it. The general page holds the two volumes, the text size, the sides, the frame cap, vsync and the
/// background pause; the keys page one button per action and "Reset keys".
/// </summary>
public static class OptionsPanelBuilder
{
    private static readonly Vector2 CardSize = new(500f, 900f);
    private static readonly Color Red = Color.FromHex("#E0524A");
    private const float RowHeight = 95f;
    private const float FirstRow = 165f;

    // Two lines of the largest text fit a key's button.
    private const float KeyRowHeight = 68f;
    private const float KeyRowsTop = 166f;

    public static OptionsControl Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "OptionsPanel", "OPTIONS", CardSize);
        var control = panel.AddComponent<OptionsControl>();
        control.General_Btn = TextButton(card, "General_Btn", "GENERAL", Ui.Top, new Vector2(-115f, 94f), new Vector2(220f, 52f),
            ChoiceButtons.Lit, control.PressGeneral);
        control.Keys_Btn = TextButton(card, "Keys_Btn", "KEYS", Ui.Top, new Vector2(115f, 94f), new Vector2(220f, 52f),
            ChoiceButtons.Unlit, control.PressKeys);
        control.GeneralPage = GeneralPage(card);
        control.KeysPage = KeysPage(card, control);
        TextButton(card, "Close_Btn", "CLOSE", Ui.Bottom, new Vector2(0f, -50f), new Vector2(200f, 60f), Red,
            control.PressClose);
        return control;
    }

    private static GameObject GeneralPage(Transform card)
    {
        var page = Ui.Fill(card, "GeneralPage").transform;
        Slider(page, 0, "Master", "MASTER VOLUME", c => c.MasterVolume, (c, v, keep) => c.SetMasterVolume(v, keep));
        Slider(page, 1, "Effects", "EFFECTS VOLUME", c => c.EffectsVolume, (c, v, keep) => c.SetEffectsVolume(v, keep));
        Choice(page, 2, "TextSize", "TEXT SIZE", [100, 125, 150], ["100%", "125%", "150%"], c => c.TextSize, (c, v) => c.SetTextSize(v));
        Choice(page, 3, "Sides", "SIDES TOLD APART BY", [(int)SidesLook.Colour, (int)SidesLook.Shape], ["COLOUR", "SHAPE TOO"],
            c => (int)c.Sides, (c, v) => c.SetSides((SidesLook)v));
        Choice(page, 4, "FrameCap", "FRAME CAP", PlayerChoices.FrameCaps, ["30", "60", "120", "NONE"], c => c.FrameCap, (c, v) => c.SetFrameCap(v));
        Choice(page, 5, "Vsync", "VSYNC", [0, 1], ["OFF", "ON"], c => c.Vsync ? 1 : 0, (c, v) => c.SetVsync(v == 1));
        Choice(page, 6, "PauseInBackground", "PAUSE IN BACKGROUND", [0, 1], ["OFF", "ON"], c => c.PauseInBackground ? 1 : 0,
            (c, v) => c.SetPauseInBackground(v == 1));
        return page.gameObject;
    }

    private static GameObject KeysPage(Transform card, OptionsControl control)
    {
        var page = Ui.Fill(card, "KeysPage");
        var actions = InputBindings.Actions;
        control.KeyActions = [.. actions];
        control.KeyButtons = new Button[actions.Count];
        control.KeyLabels = new Text[actions.Count];
        var rows = (actions.Count + 1) / 2;
        for (var i = 0; i < actions.Count; i++)
        {
            var column = i / rows;
            var position = new Vector2(column == 0 ? -117f : 117f, KeyRowsTop + i % rows * KeyRowHeight);
            var button = Ui.Button(page.transform, actions[i] + "Key_Btn", Ui.Top, position, new Vector2(226f, KeyRowHeight - 4f), ChoiceButtons.Unlit);
            control.KeyButtons[i] = button;
            control.KeyLabels[i] = Ui.Label(button.transform, "Key_Txt", "", Ui.Centre, Vector2.Zero, new Vector2(214f, KeyRowHeight - 4f), 22f);
        }
        TextButton(page.transform, "ResetKeys_Btn", "RESET KEYS", Ui.Top, new Vector2(0f, KeyRowsTop + rows * KeyRowHeight + 4f),
            new Vector2(260f, 60f), Red, control.PressResetKeys);
        page.SetActive(false);
        return page;
    }

    private static void Slider(Transform page, int row, string name, string title, Func<PlayerChoices, int> current,
        Action<PlayerChoices, int, bool> set)
    {
        var y = RowTitle(page, row, name, title);
        var slider = page.gameObject.AddComponent<VolumeSlider>();
        slider.Current = current;
        slider.Set = set;
        slider.Down_Btn = TextButton(page, name + "Down_Btn", "-", Ui.Top, new Vector2(-195f, y), new Vector2(70f, 56f), ChoiceButtons.Unlit);
        slider.Up_Btn = TextButton(page, name + "Up_Btn", "+", Ui.Top, new Vector2(195f, y), new Vector2(70f, 56f), ChoiceButtons.Unlit);
        slider.Track = Ui.Button(page, name + "Volume_Btn", Ui.Top, new Vector2(0f, y), new Vector2(300f, 56f), Color.FromHex("#1E2438"));
        slider.Track.pressedColor = Color.white;
        var fill = Ui.Picture(Ui.Rect(slider.Track.transform, "Fill", Ui.Centre, Vector2.Zero, new Vector2(288f, 44f)), "rounded",
            ChoiceButtons.Lit, catchesPointer: false);
        fill.cornerRadius = 12f;
        fill.type = ImageType.Filled;
        slider.Fill = fill;
        slider.Value_Txt = Ui.Label(slider.Track.transform, "Value_Txt", "", Ui.Centre, Vector2.Zero, new Vector2(300f, 56f), 26f);
    }

    private static void Choice(Transform page, int row, string name, string title, int[] values, string[] captions,
        Func<PlayerChoices, int> current, Action<PlayerChoices, int> choose)
    {
        var y = RowTitle(page, row, name, title);
        var row_ = page.gameObject.AddComponent<ChoiceButtons>();
        row_.Values = values;
        row_.Current = current;
        row_.Choose = choose;
        row_.Buttons = new Button[values.Length];
        const float span = 460f;
        var width = span / values.Length;
        for (var i = 0; i < values.Length; i++)
        {
            var x = -span / 2f + width * (i + 0.5f);
            row_.Buttons[i] = TextButton(page, $"{name}{captions[i].Replace("%", "").Replace(" ", "")}_Btn", captions[i], Ui.Top,
                new Vector2(x, y), new Vector2(width - 10f, 56f), ChoiceButtons.Unlit);
        }
    }

    /// <summary>The row's caption; returns the height of its controls' centre.</summary>
    private static float RowTitle(Transform page, int row, string name, string title)
    {
        var top = FirstRow + row * RowHeight;
        Ui.Label(page, name + "_Txt", title, Ui.Top, new Vector2(0f, top), new Vector2(460f, 30f), 22f, Color.FromHex("#C9D3F2"));
        return top + 42f;
    }

    private static Button TextButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action? onClick = null)
    {
        var button = Ui.Button(parent, name, anchor, position, size, color, onClick);
        Ui.Label(button.transform, name.Replace("_Btn", "_Txt"), caption, Ui.Centre, Vector2.Zero, size - new Vector2(10f, 0f), 24f);
        return button;
    }
}
