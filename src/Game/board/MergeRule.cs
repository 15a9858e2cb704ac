using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;

namespace Kestrovar.Game.Board;

/// <summary>
/// Which heroes merge: two of the same kind and level, below the top level. The one home of the rule; the drag and
/// merge path reads it at each of its steps:
/// <list type="number">
/// <item><see cref="DragPlayer"/> picks up the hero under the pointer and carries it.</item>
/// <item>While carried, the hero's cell callbacks (<c>PlayerController.OnTriggerStay</c>, <c>OnCollisionStay</c>) claim
/// a free cell or mark a possible merge with an equal hero it touches.</item>
/// <item>The cell (<see cref="ItemGridControl"/>) counts who stays in it, admits a second hero only if it merges with
/// the first, and names that pair to the drag.</item>
/// <item>At the release <see cref="DragPlayer"/> moves the hero to a free cell, merges the pair, or puts it back.</item>
/// </list>
/// </summary>
public static class MergeRule
{
    public static bool CanMerge(PlayerController a, PlayerController b) =>
        a.typePlayer == b.typePlayer && a.indexLevel == b.indexLevel && a.indexLevel < ConstanceGame.NUMBER_PLAYER - 1;
}
