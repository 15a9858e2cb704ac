using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>
/// The menu down the sides, beside the enemy field and clear of the board: daily gift, lucky spin and cards on the
/// left; settings and the duel on the right.
/// </summary>
public static class MenuButtons
{
    private static readonly Vector2 Size = new(72f, 72f);
    private static readonly Color Face = Color.FromHex("#3B4A6B");

    public static GameObject[] Build(Transform main, CreateGridPlayer board)
    {
        var left = new Vector2(0f, 0f);
        var right = new Vector2(1f, 0f);
        // The left column ends above the front row's badges.
        var daily = Item(main, "DailyGift_Btn", "gift", "DAILY", left, new Vector2(46f, 146f), board.PressDailyGift);
        var spin = Item(main, "SpinLucky_Btn", "star", "SPIN", left, new Vector2(46f, 226f), board.PressSpinLucky);
        var cards = Item(main, "MyCard_Btn", "sword", "CARDS", left, new Vector2(46f, 306f), board.PressMyCard);
        var setting = Item(main, "Setting_Btn", "gear", "SETTING", right, new Vector2(-40f, 38f), board.PressSetting, small: true);
        var duel = Item(main, "PVP_Btn", "bow", "DUEL", right, new Vector2(-46f, 146f), board.PressPVP);
        board.PVP_Btn = duel.GetComponent<Button>();
        board.UnlockPVP_Txt = DuelLock(duel.transform);
        return [daily, spin, cards, setting, duel];
    }

    /// <summary>
    /// The hint under the locked duel: a pill with the lock at its left end and the text beside it. The lock belongs
    /// to the hint, so both go when the duel opens; the pill ends where the button's column does.
    /// </summary>
    private static Text DuelLock(Transform duel)
    {
        const float lockSize = 18f;
        const float inset = 6f;
        var hint = Ui.Label(duel, "UnlockPVP_Txt", "LEVEL 10", Ui.Bottom, new Vector2(-18f, 22f), new Vector2(112f, 24f), 16f,
            Color.FromHex("#FFD84D"), plate: Ui.HintPlate);
        hint.margin = new Vector4(inset + lockSize + 3f, 0f, inset + 1f, 0f);
        Ui.Icon(hint.transform, "Lock", "lock", new Vector2(0f, 0.5f), new Vector2(inset + lockSize / 2f, 0f), lockSize);
        return hint;
    }

    private static GameObject Item(Transform main, string name, string icon, string caption, Vector2 anchor, Vector2 position,
        Action press, bool small = false)
    {
        var size = small ? Size * 0.75f : Size;
        var button = Ui.Button(main, name, anchor, position, size, Face, press);
        Ui.Icon(button.transform, "Icon", icon, Ui.Centre, new Vector2(0f, small ? 0f : -8f), size.X * 0.55f);
        if (!small)
            Ui.Label(button.transform, "Caption", caption, Ui.Bottom, new Vector2(0f, -14f), new Vector2(size.X, 22f), 16f);
        return button.gameObject;
    }
}
