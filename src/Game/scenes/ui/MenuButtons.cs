/*
 * Creates the five side-menu buttons under the given transform and ties each to a press method of
 * the board. Item gives them a common look, while Build sets their places and hands the board its
 * duel button and unlock label. The game objects come back in a fixed order: daily, spin, cards,
 * setting, duel.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game;

/// <summary>The menu down the sides of the screen: daily gift, lucky spin and cards on the left; duel and settings on the right.</summary>
public static class MenuButtons
{
    private static readonly Vector2 Size = new(84f, 84f);
    private static readonly Color Face = Color.FromHex("#3B4A6B");

    public static GameObject[] Build(Transform main, CreateGridPlayer board)
    {
        // The two anchors differ only in X, so offsets mirror: 56 on the left side, -56 on the
        // right. The left column steps by 100, which leaves 16 between buttons 84 high.
        var left = new Vector2(0f, 0f);
        var right = new Vector2(1f, 0f);
        var daily = Item(main, "DailyGift_Btn", "gift", "DAILY", left, new Vector2(56f, 220f), board.PressDailyGift);
        var spin = Item(main, "SpinLucky_Btn", "star", "SPIN", left, new Vector2(56f, 320f), board.PressSpinLucky);
        var cards = Item(main, "MyCard_Btn", "sword", "CARDS", left, new Vector2(56f, 420f), board.PressMyCard);
        var setting = Item(main, "Setting_Btn", "speaker_on", "SETTING", right, new Vector2(-56f, 42f), board.PressSetting, small: true);
        var duel = Item(main, "PVP_Btn", "bow", "DUEL", right, new Vector2(-56f, 220f), board.PressPVP);
        board.PVP_Btn = duel.GetComponent<Button>();
        board.UnlockPVP_Txt = Ui.Label(duel.transform, "UnlockPVP_Txt", "LEVEL 10", Ui.Bottom, new Vector2(8f, 22f), new Vector2(96f, 24f), 18f,
            Color.FromHex("#FFD84D"));
        // The lock belongs to the hint: both go when the duel opens.
        Ui.Icon(board.UnlockPVP_Txt.transform, "Lock", "lock", new Vector2(0f, 0.5f), new Vector2(-10f, 0f), 22f);
        return [daily, spin, cards, setting, duel];
    }

    private static GameObject Item(Transform main, string name, string icon, string caption, Vector2 anchor, Vector2 position,
        Action press, bool small = false)
    {
        // A small button is 84 * 0.75 = 63 across. The icon follows the final size: about 46 on a
        // full button, about 35 on a small one.
        var size = small ? Size * 0.75f : Size;
        var button = Ui.Button(main, name, anchor, position, size, Face, press);
        // The icon moves by 8 to make room for the caption; a small button draws no caption, so
        // its icon stays centred.
        Ui.Icon(button.transform, "Icon", icon, Ui.Centre, new Vector2(0f, small ? 0f : -8f), size.X * 0.55f);
        if (!small)
            Ui.Label(button.transform, "Caption", caption, Ui.Bottom, new Vector2(0f, -14f), new Vector2(size.X, 22f), 16f);
        return button.gameObject;
    }
}
