using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Hud;

/// <summary>The two names a duel shows in place of the level's tag: the player's on the left, the opponent's on the right.</summary>
public static class DuelLabels
{
    public static void Build(Transform main, CreateGridPlayer board)
    {
        // Side by side over the strength bar, each over its own colour's end.
        var player = Tag(main, "PVP_Player", Ui.Top, new Vector2(-96f, 80f), Color.FromHex("#2F7BFF"));
        var opponent = Tag(main, "PVP_Enemy", Ui.Top, new Vector2(96f, 80f), Color.FromHex("#FF3B30"));
        board.listObjectPVP = [player, opponent];
    }

    private static GameObject Tag(Transform main, string name, Vector2 anchor, Vector2 position, Color colour)
    {
        var tag = Ui.Rect(main, name, anchor, position, new Vector2(184f, 34f));
        Ui.Picture(tag, "rounded", colour, catchesPointer: false).cornerRadius = 17f;
        Ui.Label(tag.transform, "Name_Txt", "", Ui.Centre, Vector2.Zero, new Vector2(176f, 32f), 22f);
        tag.SetActive(false);
        return tag;
    }
}
