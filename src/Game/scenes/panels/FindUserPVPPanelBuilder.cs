/*
 * Builds the search screen and gives its FindUserPVPControl the two texts that change, the
 * opponent's name and the countdown. Fighter draws either side and returns the position it was
 * given, from which Build places the opponent's name. The close button goes straight to the
 * control's PressCloseSearch.
 */
using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Panels;

/// <summary>
/// The duel search: the player and the opponent to be found side by side, the opponent's name, the countdown, and a
/// close button to leave the wait.
/// </summary>
public static class FindUserPVPPanelBuilder
{
    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = Ui.Panel(canvas, "FindUserPVPPanel", "FINDING AN OPPONENT", new Vector2(470f, 480f));
        var search = panel.AddComponent<FindUserPVPControl>();
        Fighter(card, "Player", new Vector2(-120f, -30f), Color.FromHex("#2F7BFF"), "sword", "YOU");
        var opponent = Fighter(card, "Opponent", new Vector2(120f, -30f), Color.FromHex("#FF3B30"), null, "?");
        // Despite its name this text belongs to the opponent: it stands 100 below the opponent's
        // centre, at (120, 70), level with the "YOU" under the player.
        search.NamePlayer1_Txt = Ui.Label(card, "NamePlayer1_Txt", "Searching...", Ui.Centre, opponent + new Vector2(0f, 100f),
            new Vector2(210f, 40f), 28f);
        Ui.Label(card, "Vs_Txt", "VS", Ui.Centre, new Vector2(0f, -30f), new Vector2(80f, 60f), 44f, Color.FromHex("#FFD84D"));
        search.NumberCountDownTime_Txt = Ui.Label(card, "NumberCountDownTime_Txt", "10", Ui.Bottom, new Vector2(0f, -60f),
            new Vector2(400f, 70f), 52f, Color.FromHex("#FFD84D"));
        var close = Ui.Button(card, "CloseSearch_Btn", Ui.TopRight, new Vector2(-34f, 34f), new Vector2(50f, 50f),
            Color.FromHex("#FF5A4F"), search.PressCloseSearch);
        Ui.Label(close.transform, "Close_Txt", "X", Ui.Centre, Vector2.Zero, new Vector2(50f, 50f), 28f);
        return panel;
    }

    /// <summary>
    /// Draws a coloured disc with an icon and a caption below it. With no icon the caption itself
    /// fills the disc and nothing is written below, which leaves that place free for the name text
    /// Build adds.
    /// </summary>
    private static Vector2 Fighter(Transform card, string name, Vector2 position, Color colour, string? icon, string caption)
    {
        var avatar = Ui.Rect(card, name, Ui.Centre, position, new Vector2(130f, 130f));
        Ui.Picture(avatar, "circle", colour, catchesPointer: false);
        if (icon is null)
        {
            Ui.Label(avatar.transform, "Mark", caption, Ui.Centre, Vector2.Zero, new Vector2(120f, 120f), 72f);
            return position;
        }
        Ui.Icon(avatar.transform, "Icon", icon, Ui.Centre, new Vector2(0f, -8f), 70f);
        Ui.Label(card, name + "_Txt", caption, Ui.Centre, position + new Vector2(0f, 100f), new Vector2(210f, 40f), 28f);
        return position;
    }
}
