/*
 * Builds the options screen at the normal text size and registers callbacks with a TextSizeLayout
 * that place it again for another size. The general page's rows are made by Slider and Choice,
 * which attach a component per row holding its buttons and the functions that read and write
 * PlayerChoices. The keys page leaves its geometry to OptionsKeyGrid. Heights are worked out from
 * the text scale alone, not read back from placed objects, so the callbacks do not depend on one
 * another's order.
 */
using Kestrovar.Game.Screens;
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The options panel: two pages under their tabs, every control a button of its own so a click, a key and the focus
/// all reach it. The general page holds the two volumes, the text size, the sides, the frame cap, vsync and the
/// background pause; the keys page one button per action and "Reset keys". Larger text spreads the rows and makes the
/// card taller.
/// </summary>
public static class OptionsPanelBuilder
{
    private static readonly Vector2 CardSize = new(500f, 900f);
    private static readonly Color Red = Color.FromHex("#E0524A");

    // The card grows no taller than this, so it stays clear of the frame's edges.
    private const float TallestCard = 944f;
    private const float CardPadding = 6f;
    private static readonly Vector2 CloseSize = new(200f, OptionsKeyGrid.BottomButtonHeight);
    private static readonly Vector2 PairedCloseSize = new(236f, OptionsKeyGrid.BottomButtonHeight);

    /// <summary>
    /// Distance from one row to the next before captions grow. Row 0 has its caption at 165 and its
    /// control at 207, reaching down to 235; the caption of row 1 is centred at 260.
    /// </summary>
    private const float RowHeight = 95f;
    private const float FirstRow = 165f;
    private const float CaptionSize = 22f;
    private const float CaptionHeight = 32f;
    private const float CaptionToControl = 42f;
    private const float ControlHeight = 56f;
    /// <summary>
    /// Has to match the rows made in GeneralPage, because the last row's index decides how tall the
    /// card must be.
    /// </summary>
    private const int GeneralRows = 7;

    public static OptionsControl Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "OptionsPanel", "OPTIONS", CardSize);
        var control = panel.AddComponent<OptionsControl>();
        // Created before the pages, since their rows register with it while they are being built.
        var layout = control.Layout = panel.AddComponent<TextSizeLayout>();
        control.General_Btn = TextButton(card, "General_Btn", "GENERAL", Ui.Top, new Vector2(-115f, 94f), new Vector2(220f, 52f),
            ChoiceButtons.Lit, control.PressGeneral);
        control.Keys_Btn = TextButton(card, "Keys_Btn", "KEYS", Ui.Top, new Vector2(115f, 94f), new Vector2(220f, 52f),
            ChoiceButtons.Unlit, control.PressKeys);
        control.GeneralPage = GeneralPage(card, layout);
        var keys = KeysPage(card, control);
        control.KeysPage = keys.Page;
        var close = TextButton(card, "Close_Btn", "CLOSE", Ui.Bottom, new Vector2(0f, -OptionsKeyGrid.BottomRow), CloseSize, Red,
            control.PressClose);
        layout.Add(scale =>
        {
            var rows = keys.RowsFor(scale);
            // The taller page decides the height, so switching pages does not resize the card.
            // With no caption growth the general page ends at 805 and needs 891, which is raised
            // to 900. Growth of 5 adds 30 over the six steps between rows, giving 921, and
            // anything beyond 944 is cut to that.
            var height = Math.Clamp(Math.Max(GeneralPageBottom(scale), rows.Bottom) + OptionsKeyGrid.BottomRow
                + OptionsKeyGrid.BottomButtonHeight / 2f + CardPadding, CardSize.Y, TallestCard);
            ((RectTransform)card).sizeDelta = CardSize with { Y = height };
            keys.LayOut(rows, height);
            // Where RESET KEYS has no room under the grid, it and CLOSE share the bottom row.
            var paired = rows.ResetBesideClose && keys.Page.activeSelf;
            // Asks which page is open at the moment it runs, so CLOSE moves after a page switch
            // only when the layout runs again. Paired, CLOSE covers 4 to 240 right of the middle
            // and RESET KEYS the same on the left, within the card's half width of 250.
            Ui.Reshape(close, new Vector2(paired ? OptionsKeyGrid.PairX : 0f, -OptionsKeyGrid.BottomRow), paired ? PairedCloseSize : CloseSize);
        });
        return control;
    }

    private static GameObject GeneralPage(Transform card, TextSizeLayout layout)
    {
        var page = Ui.Fill(card, "GeneralPage").transform;
        Slider(page, layout, 0, "Master", "MASTER VOLUME", c => c.MasterVolume, (c, v, keep) => c.SetMasterVolume(v, keep));
        Slider(page, layout, 1, "Effects", "EFFECTS VOLUME", c => c.EffectsVolume, (c, v, keep) => c.SetEffectsVolume(v, keep));
        Choice(page, layout, 2, "TextSize", "TEXT SIZE", [100, 125, 150], ["100%", "125%", "150%"], c => c.TextSize, (c, v) => c.SetTextSize(v));
        Choice(page, layout, 3, "Sides", "SIDES TOLD APART BY", [(int)SidesLook.Colour, (int)SidesLook.Shape], ["COLOUR", "SHAPE TOO"],
            c => (int)c.Sides, (c, v) => c.SetSides((SidesLook)v));
        // The captions pair with FrameCaps by position, so the two lists must keep the same order
        // and length. An extra cap without a caption would throw in Choice.
        Choice(page, layout, 4, "FrameCap", "FRAME CAP", PlayerChoices.FrameCaps, ["30", "60", "120", "NONE"], c => c.FrameCap, (c, v) => c.SetFrameCap(v));
        // Choice works in whole numbers, so on and off travel as 1 and 0 and are turned back when
        // set.
        Choice(page, layout, 5, "Vsync", "VSYNC", [0, 1], ["OFF", "ON"], c => c.Vsync ? 1 : 0, (c, v) => c.SetVsync(v == 1));
        Choice(page, layout, 6, "PauseInBackground", "PAUSE IN BACKGROUND", [0, 1], ["OFF", "ON"], c => c.PauseInBackground ? 1 : 0,
            (c, v) => c.SetPauseInBackground(v == 1));
        return page.gameObject;
    }

    private static OptionsKeyGrid KeysPage(Transform card, OptionsControl control)
    {
        var page = Ui.Fill(card, "KeysPage");
        var actions = InputBindings.Actions;
        control.KeyActions = [.. actions];
        control.KeyButtons = new Button[actions.Count];
        control.KeyLabels = new Text[actions.Count];
        // The grid keeps this same array, still empty here. The loop below fills it in place, so
        // LayOut later finds the buttons; assigning a new array to the control would cut that
        // link.
        var grid = new OptionsKeyGrid(page, control.KeyButtons, CardSize.Y);
        var rows = grid.RowsFor(TextScale.Normal);
        for (var i = 0; i < actions.Count; i++)
        {
            var (position, size) = grid.KeyBox(rows, i);
            // No press is given here; the control gets at the button through KeyButtons, where
            // index i matches KeyActions and KeyLabels.
            var button = Ui.Button(page.transform, actions[i] + "Key_Btn", Ui.Top, position, size, ChoiceButtons.Unlit);
            control.KeyButtons[i] = button;
            control.KeyLabels[i] = Ui.Label(button.transform, "Key_Txt", "", Ui.Centre, Vector2.Zero, size - new Vector2(OptionsKeyGrid.LabelInset, 0f),
                OptionsKeyGrid.LabelSize);
        }
        var (resetAt, resetSize) = grid.ResetBox(rows, CardSize.Y);
        // LayOut reshapes Reset along with the keys, so it has to be set before the layout
        // callback runs.
        grid.Reset = TextButton(page.transform, "ResetKeys_Btn", "RESET KEYS", Ui.Top, resetAt, resetSize, Red, control.PressResetKeys);
        // Starts hidden to agree with the tabs, where GENERAL is the lit one.
        page.SetActive(false);
        return grid;
    }

    private static void Slider(Transform page, TextSizeLayout layout, int row, string name, string title, Func<PlayerChoices, int> current,
        Action<PlayerChoices, int, bool> set)
    {
        var caption = RowTitle(page, row, name, title);
        var y = ControlCentre(TextScale.Normal, row);
        // The component goes on the page, not on an object of its own, so the page carries several
        // of the same type and a lookup by type could not tell the rows apart.
        var slider = page.gameObject.AddComponent<VolumeSlider>();
        slider.Current = current;
        slider.Set = set;
        slider.Down_Btn = TextButton(page, name + "Down_Btn", "-", Ui.Top, new Vector2(-195f, y), new Vector2(70f, ControlHeight), ChoiceButtons.Unlit);
        slider.Up_Btn = TextButton(page, name + "Up_Btn", "+", Ui.Top, new Vector2(195f, y), new Vector2(70f, ControlHeight), ChoiceButtons.Unlit);
        slider.Track = Ui.Button(page, name + "Volume_Btn", Ui.Top, new Vector2(0f, y), new Vector2(300f, ControlHeight), Color.FromHex("#1E2438"));
        slider.Track.pressedColor = Color.white;
        var fill = Ui.Picture(Ui.Rect(slider.Track.transform, "Fill", Ui.Centre, Vector2.Zero, new Vector2(288f, 44f)), "rounded",
            ChoiceButtons.Lit, catchesPointer: false);
        fill.cornerRadius = 12f;
        fill.type = ImageType.Filled;
        slider.Fill = fill;
        // Made after the fill so that the number is drawn over it.
        slider.Value_Txt = Ui.Label(slider.Track.transform, "Value_Txt", "", Ui.Centre, Vector2.Zero, new Vector2(300f, ControlHeight), 26f);
        FollowRow(layout, row, caption, [slider.Down_Btn, slider.Up_Btn, slider.Track]);
    }

    private static void Choice(Transform page, TextSizeLayout layout, int row, string name, string title, int[] values, string[] captions,
        Func<PlayerChoices, int> current, Action<PlayerChoices, int> choose)
    {
        var caption = RowTitle(page, row, name, title);
        var y = ControlCentre(TextScale.Normal, row);
        var choice = page.gameObject.AddComponent<ChoiceButtons>();
        choice.Values = values;
        choice.Current = current;
        choice.Choose = choose;
        choice.Buttons = new Button[values.Length];
        const float span = 460f;
        var width = span / values.Length;
        for (var i = 0; i < values.Length; i++)
        {
            // Centre of the i-th equal share of the span. Three values give shares of about 153
            // centred at -153, 0 and 153; four give 115, centred at -172.5, -57.5, 57.5 and 172.5.
            // Buttons are 10 narrower than their share, which makes the gaps.
            var x = -span / 2f + width * (i + 0.5f);
            // Percent signs and spaces are dropped from the object's name, so "125%" in the
            // TextSize row becomes TextSize125_Btn.
            choice.Buttons[i] = TextButton(page, $"{name}{captions[i].Replace("%", "").Replace(" ", "")}_Btn", captions[i], Ui.Top,
                new Vector2(x, y), new Vector2(width - 10f, ControlHeight), ChoiceButtons.Unlit);
        }
        FollowRow(layout, row, caption, choice.Buttons);
    }

    /// <summary>Keeps a row's caption and controls at the row's heights for the text size.</summary>
    private static void FollowRow(TextSizeLayout layout, int row, Text caption, Button[] controls) => layout.Add(scale =>
    {
        var rect = caption.rectTransform;
        // Only the height changes; the controls of a row keep the sideways places they were built
        // with.
        rect.anchoredPosition = rect.anchoredPosition with { Y = CaptionCentre(scale, row) };
        foreach (var control in controls)
        {
            var place = control.gameObject.rectTransform;
            place.anchoredPosition = place.anchoredPosition with { Y = ControlCentre(scale, row) };
        }
    });

    /// <summary>How much taller than its box a caption is drawn; the rows spread by as much.</summary>
    private static float CaptionGrowth(TextScale scale) => Math.Max(0f, scale.LinesHeight(CaptionSize, 1) - CaptionHeight);

    /// <summary>
    /// Half the growth is taken off so that the first caption grows upward only and its lower edge
    /// stays put. With growth of 10, row 0 moves from 165 to 160 and row 1 from 260 to 265.
    /// </summary>
    private static float CaptionCentre(TextScale scale, int row) =>
        FirstRow - CaptionGrowth(scale) / 2f + row * (RowHeight + CaptionGrowth(scale));

    /// <summary>
    /// The half growth added here cancels the half taken off in CaptionCentre. Row 0's control
    /// therefore stays at 207 at any text size, and later rows move down by the whole growth per
    /// row.
    /// </summary>
    private static float ControlCentre(TextScale scale, int row) => CaptionCentre(scale, row) + CaptionToControl + CaptionGrowth(scale) / 2f;

    private static float GeneralPageBottom(TextScale scale) => ControlCentre(scale, GeneralRows - 1) + ControlHeight / 2f;

    private static Text RowTitle(Transform page, int row, string name, string title) =>
        Ui.Label(page, name + "_Txt", title, Ui.Top, new Vector2(0f, CaptionCentre(TextScale.Normal, row)), new Vector2(460f, 30f), CaptionSize,
            Color.FromHex("#C9D3F2"));

    /// <summary>
    /// The label takes the button's name with _Btn turned into _Txt. Leaving onClick out is for
    /// buttons handed to a VolumeSlider or ChoiceButtons.
    /// </summary>
    private static Button TextButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action? onClick = null)
    {
        var button = Ui.Button(parent, name, anchor, position, size, color, onClick);
        Ui.Label(button.transform, name.Replace("_Btn", "_Txt"), caption, Ui.Centre, Vector2.Zero, size - new Vector2(10f, 0f), 24f);
        return button;
    }
}
