using Kestrovar.Game.Combat;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The cell's side of the placing protocol. There is no occupancy table: the cell counts the units whose colliders
/// stay in its trigger, admitting after the first only an equal one (a merge pair), and leaves flags on the held
/// unit and on the drag controller for the drop.
/// </summary>
public partial class ItemGridControl
{
    private Rigidbody? body;

    protected override void OnTriggerStay(Collider other)
    {
        if (CreateGridPlayer.instance is { isStartFight: true })
            return;
        WakeBody();
        if (!other.CompareTag("Player"))
            return;
        PurgeDestroyed();
        var obj = other.gameObject;
        var unit = obj.GetComponent<PlayerController>();
        if (unit is not null && unit.isTriggerGrid)
            return;
        Admit(obj, unit);
        switch (listPlayerGrid.Count)
        {
            case 1:
                StayWithOccupant(unit);
                break;
            case 2:
                StayWithMergePair();
                break;
            default:
                if (unit is null)
                    return;
                unit.isCollisionPlayer = false;
                unit.isMovedPlayer = false;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CreateGridPlayer.instance is { isStartFight: true })
            return;
        WakeBody();
        if (!other.CompareTag("Player") || other.gameObject.GetComponent<PlayerController>() is not { } unit)
            return;
        unit.isMovedPlayer = true;
        unit.isTriggerGrid = false;
        unit.CellSelectedObject = null;
        DragPlayer.ClearMergePartner();
        listPlayerGrid.Remove(other.gameObject);
    }

    private void WakeBody()
    {
        body ??= GetComponent<Rigidbody>();
        body?.WakeUp();
    }

    // The index moves on after a removal as well: an entry that slides into the gap is looked at next time.
    private void PurgeDestroyed()
    {
        for (var i = 0; i < listPlayerGrid.Count; i++)
        {
            if (!listPlayerGrid[i].Exists())
                listPlayerGrid.RemoveAt(i);
        }
    }

    /// <summary>An empty cell takes any unit; an occupied one only a unit equal to its occupant.</summary>
    private void Admit(GameObject obj, PlayerController? unit)
    {
        if (unit is null || listPlayerGrid.Contains(obj))
            return;
        if (listPlayerGrid.Count == 0)
        {
            listPlayerGrid.Add(obj);
            return;
        }
        var first = listPlayerGrid[0];
        if (first.Exists() && first.GetComponent<PlayerController>() is { } occupant && MergeRule.CanMerge(occupant, unit))
            listPlayerGrid.Add(obj);
    }

    /// <summary>A held unit over a free cell may drop; a unit at rest, or an unequal one over it, may not (the hand lights the cell).</summary>
    private void StayWithOccupant(PlayerController? unit)
    {
        if (listPlayerGrid[0].GetComponent<PlayerController>() is not { } first)
            return;
        if (!first.isTriggerGrid && first.isSelected)
            return;
        if (unit is null)
            return;
        unit.isCollisionPlayer = false;
        unit.isMovedPlayer = false;
    }

    /// <summary>The held one of an equal pair is dropped here and merges with the other.</summary>
    private void StayWithMergePair()
    {
        var a = listPlayerGrid[0];
        var b = listPlayerGrid[1];
        if (!a.Exists() || !b.Exists() || a.GetComponent<PlayerController>() is not { } first
            || b.GetComponent<PlayerController>() is not { } second || !MergeRule.CanMerge(first, second))
            return;
        var (held, partner) = first.isSelected ? (a, b) : (b, a);
        var heldUnit = first.isSelected ? first : second;
        DragPlayer.SetMergePair(held, partner);
        heldUnit.CellSelectedObject = gameObject;
        heldUnit.isCollisionPlayer = true;
        heldUnit.isMovedPlayer = true;
    }
}
