using Kestrovar.Game.Board;
using Kestrovar.Platform;

namespace Kestrovar.Game.Combat;

/// <summary>
/// The unit's side of the placing protocol: a held unit claims the free cell it comes over, a unit at rest or over
/// a cell it may not take is marked not droppable, and touching an equal hero marks a possible merge.
/// </summary>
public partial class PlayerController
{
    private Rigidbody? body;

    protected override void OnTriggerStay(Collider other)
    {
        if (isTriggerGrid)
            return;
        WakeBody();
        if (!other.CompareTag("Grid") || other.gameObject.GetComponent<ItemGridControl>() is not { } cell)
            return;
        if (isSelected && isMovedPlayer)
        {
            // Claimed until the unit leaves a cell: later stays are ignored. The hand lights the cell it would drop on.
            indexGridCurrent = cell.Index;
            CellSelectedObject = cell.gameObject;
            isTriggerGrid = true;
            return;
        }
        if (!isCollisionPlayer)
            isMovedPlayer = false;
        CellSelectedObject = null;
    }

    protected override void OnTriggerExit(Collider other)
    {
        WakeBody();
        if (!other.CompareTag("Grid") || other.gameObject.GetComponent<ItemGridControl>() is not { } cell)
            return;
        CellSelectedObject = null;
        cell.listPlayerGrid.Remove(gameObject);
        DragPlayer.ClearMergePartner();
        isTriggerGrid = false;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        WakeBody();
        if (collision.gameObject.CompareTag("Player"))
        {
            if (collision.gameObject.GetComponent<PlayerController>() is { } other && MergeRule.CanMerge(this, other))
            {
                isCollisionPlayer = true;
                return;
            }
            isCollisionPlayer = false;
            isMovedPlayer = false;
        }
        else if (!isTriggerGrid)
        {
            isMovedPlayer = false;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        WakeBody();
        if (!collision.gameObject.CompareTag("Player"))
            return;
        isCollisionPlayer = false;
        DragPlayer.ClearMergePartner();
    }

    private void WakeBody()
    {
        body ??= GetComponent<Rigidbody>();
        body?.WakeUp();
    }
}
