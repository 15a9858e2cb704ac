using Kestrovar.Game.Board;
using Kestrovar.Game.Scenes;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>The two names a duel shows in place of the level labels: the player's under the board, the opponent's on top.</summary>
public static class DuelLabels
{
    public static void Build(Transform main, CreateGridPlayer board)
    {
        var player = Tag(main, "PVP_Player", Ui.Bottom, new Vector2(0f, -262f), Color.FromHex("#2F7BFF"));
        var opponent = Tag(main, "PVP_Enemy", Ui.Top, new Vector2(0f, 80f), Color.FromHex("#FF3B30"));
        board.listObjectPVP = [player, opponent];
    }

    private static GameObject Tag(Transform main, string name, Vector2 anchor, Vector2 position, Color colour)
    {
        var tag = Ui.Rect(main, name, anchor, position, new Vector2(260f, 44f));
        Ui.Picture(tag, "rounded", colour, catchesPointer: false).cornerRadius = 22f;
        Ui.Label(tag.transform, "Name_Txt", "", Ui.Centre, Vector2.Zero, new Vector2(250f, 40f), 28f);
        tag.SetActive(false);
        return tag;
    }
}
