using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Scenes.Board;

/// <summary>The hand that carries heroes, with the panels it swaps when a merge reaches a new level.</summary>
public static class DragControllerBuilder
{
    public static DragPlayer Build(GamePlayRefs refs)
    {
        var drag = new GameObject("DragPlayer").AddComponent<DragPlayer>();
        drag.UnlockedPlayerPanel = refs.UnlockedPlayerPanel;
        drag.MainPanel = refs.Board.MainPanel;
        return drag;
    }
}
