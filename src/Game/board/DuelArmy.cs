using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The duel's opponent army: a light or a heavy random army of far, then near, then magic units, on the enemy
/// places in order. It depends on nothing of the player's. Counts are of one kind, levels of one unit, both ends
/// included.
/// </summary>
public readonly record struct DuelArmy(int FarMin, int FarMax, int NearMin, int NearMax, int PhepMin, int PhepMax, int LevelMax)
{
    public static readonly DuelArmy Heavy = new(2, 4, 2, 3, 2, 3, 5);
    public static readonly DuelArmy Light = new(1, 1, 1, 2, 2, 3, 2);

    /// <summary>One of the two armies, at even odds.</summary>
    public static DuelArmy Draw() => Rng.Range(0, 2) == 1 ? Light : Heavy;

    /// <summary>
    /// Draws each kind's count, then each unit's level just before <paramref name="place"/> puts it (kind, level,
    /// enemy place, number within its kind), so the draws keep their order with whatever placing draws.
    /// </summary>
    public void Place(Action<UnitKind, int, int, int> place)
    {
        var slot = 0;
        slot = PlaceKind(UnitKinds.Far, FarMin, FarMax, slot, place);
        slot = PlaceKind(UnitKinds.Near, NearMin, NearMax, slot, place);
        PlaceKind(UnitKinds.Phep, PhepMin, PhepMax, slot, place);
    }

    private int PlaceKind(UnitKind kind, int min, int max, int slot, Action<UnitKind, int, int, int> place)
    {
        var count = min == max ? min : Rng.Range(min, max + 1);
        for (var i = 0; i < count; i++)
            place(kind, Rng.Range(0, LevelMax + 1), slot++, i);
        return slot;
    }
}
