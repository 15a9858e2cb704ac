using Kestrovar.Game.Board;
using Kestrovar.Game.Screens;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>
/// The menu down the sides, beside the enemy field and clear of the board: daily gift, lucky spin and cards on the
/// left; settings and the duel on the right. Larger text widens the buttons of a caption (each keeps its outer edge)
/// and leaves the icon the room above the caption.
/// </summary>
public static class MenuButtons
{
    private static readonly Vector2 Size = new(72f, 72f);
    private static readonly Color Face = Color.FromHex("#3B4A6B");
    private const float CaptionSize = 16f;
    private const float CaptionLift = 14f;
    private const float IconLift = 8f;
    private const float IconShare = 0.55f;
    // The widest caption sets the width of every captioned button, so the columns stay even.
    private const string WidestCaption = "CARDS";

    public static GameObject[] Build(Transform main, CreateGridPlayer board, TextSizeLayout layout)
    {
        var left = new Vector2(0f, 0f);
        var right = new Vector2(1f, 0f);
        // The left column ends above the front row's badges.
        var daily = Item(main, layout, "DailyGift_Btn", "gift", "DAILY", left, new Vector2(46f, 146f), board.PressDailyGift);
        var spin = Item(main, layout, "SpinLucky_Btn", "star", "SPIN", left, new Vector2(46f, 226f), board.PressSpinLucky);
        var cards = Item(main, layout, "MyCard_Btn", "sword", "CARDS", left, new Vector2(46f, 306f), board.PressMyCard);
        var setting = Item(main, layout, "Setting_Btn", "gear", "SETTING", right, new Vector2(-40f, 38f), board.PressSetting, small: true);
        var duel = Item(main, layout, "PVP_Btn", "bow", "DUEL", right, new Vector2(-46f, 146f), board.PressPVP);
        board.PVP_Btn = duel.GetComponent<Button>();
        board.UnlockPVP_Txt = DuelLock(duel.transform, layout);
        return [daily, spin, cards, setting, duel];
    }

    /// <summary>
    /// The hint under the locked duel: a pill with the lock at its left end and the text beside it. The lock belongs
    /// to the hint, so both go when the duel opens; the pill ends where the button's column does.
    /// </summary>
    private static Text DuelLock(Transform duel, TextSizeLayout layout)
    {
        const float lockSize = 18f;
        const float inset = 6f;
        const float fontSize = 16f;
        var hint = Ui.Label(duel, "UnlockPVP_Txt", "LEVEL 10", Ui.Bottom, new Vector2(-18f, 22f), new Vector2(112f, 24f), fontSize,
            Color.FromHex("#FFD84D"), plate: Ui.HintPlate);
        var icon = Ui.Icon(hint.transform, "Lock", "lock", new Vector2(0f, 0.5f), Vector2.Zero, lockSize).rectTransform;
        var tag = hint.rectTransform;
        var plate = hint.GetComponent<Image>()!;
        var plain = tag.sizeDelta;
        layout.Add(scale =>
        {
            // The pill and its lock grow with the text; the pill keeps its right end and its gap under the button.
            var grown = scale.IsLarger ? scale.Factor : 1f;
            var lockNow = lockSize * grown;
            hint.margin = new Vector4(inset + lockNow + 3f, 0f, inset + 1f, 0f);
            icon.sizeDelta = new Vector2(lockNow, lockNow);
            icon.anchoredPosition = new Vector2(inset + lockNow / 2f, 0f);
            var size = scale.IsLarger
                ? new Vector2(hint.margin.X + hint.margin.Z + Ui.CapitalsWidth(hint.text, scale.Size(fontSize)), scale.LinesHeight(fontSize, 1) + 4f)
                : plain;
            var rightEnd = duel.gameObject.rectTransform.sizeDelta.X / 2f + 2f;
            tag.sizeDelta = size;
            tag.anchoredPosition = new Vector2(rightEnd - size.X / 2f, 10f + size.Y / 2f);
            plate.cornerRadius = size.Y / 2f;
        });
        return hint;
    }

    private static GameObject Item(Transform main, TextSizeLayout layout, string name, string icon, string caption, Vector2 anchor,
        Vector2 position, Action press, bool small = false)
    {
        var size = small ? Size * 0.75f : Size;
        var button = Ui.Button(main, name, anchor, position, size, Face, press);
        var picture = Ui.Icon(button.transform, "Icon", icon, Ui.Centre, new Vector2(0f, small ? 0f : -IconLift), size.X * IconShare);
        if (!small)
        {
            var label = Ui.Label(button.transform, "Caption", caption, Ui.Bottom, new Vector2(0f, -CaptionLift), new Vector2(size.X, 22f), CaptionSize);
            layout.Add(scale => FitCaption(button.gameObject.rectTransform, picture.rectTransform, label.rectTransform, anchor.X, position, scale));
        }
        return button.gameObject;
    }

    /// <summary>At larger text the button widens to the widest caption, the caption sits on the bottom edge and the icon shrinks into the room above it.</summary>
    private static void FitCaption(RectTransform button, RectTransform icon, RectTransform caption, float side, Vector2 position, TextScale scale)
    {
        if (!scale.IsLarger)
        {
            Place(button, icon, caption, position, Size.X, Size.X * IconShare, -IconLift, -CaptionLift);
            return;
        }
        var line = scale.LinesHeight(CaptionSize, 1);
        var width = Math.Max(Size.X, Ui.CapitalsWidth(WidestCaption, scale.Size(CaptionSize)) + 12f);
        var room = Size.Y - line - 2f;
        // The outer edge stays where it is: the left column grows to the right, the right one to the left.
        var outward = side == 0f ? 1f : -1f;
        Place(button, icon, caption, position + new Vector2(outward * (width - Size.X) / 2f, 0f), width,
            Math.Min(Size.X * IconShare, room - 4f), room / 2f - Size.Y / 2f, -(line / 2f + 1f));
    }

    private static void Place(RectTransform button, RectTransform icon, RectTransform caption, Vector2 position, float width,
        float iconSize, float iconY, float captionY)
    {
        button.anchoredPosition = position;
        button.sizeDelta = Size with { X = width };
        icon.sizeDelta = new Vector2(iconSize, iconSize);
        icon.anchoredPosition = new Vector2(0f, iconY);
        caption.sizeDelta = caption.sizeDelta with { X = width };
        caption.anchoredPosition = new Vector2(0f, captionY);
    }
}
