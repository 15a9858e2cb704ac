using System.Globalization;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>
/// The duel's opponent army: a light or a heavy random army of far, then near, then magic units, on the enemy
/// places in order. It depends on nothing of the player's.
/// </summary>
public partial class CreateGridPlayer
{
    /// <summary>Unit counts of one kind and unit levels, both ends included.</summary>
    private readonly record struct DuelArmy(int FarMin, int FarMax, int NearMin, int NearMax, int PhepMin, int PhepMax, int LevelMax);

    private static readonly DuelArmy HeavyDuel = new(2, 4, 2, 3, 2, 3, 5);
    private static readonly DuelArmy LightDuel = new(1, 1, 1, 2, 2, 3, 2);

    private void LoadMapPVPGame()
    {
        var army = Rng.Range(0, 2) == 1 ? LightDuel : HeavyDuel;
        var slot = 0;
        slot = PlaceDuelKind(listPlayerFar, TYPE_PLAYER.ATK_FAR, "EnemyFar", army.FarMin, army.FarMax, army.LevelMax, slot);
        slot = PlaceDuelKind(listPlayerNear, TYPE_PLAYER.ATK_NEAR, "EnemyNear", army.NearMin, army.NearMax, army.LevelMax, slot);
        PlaceDuelKind(listPlayerPhep, TYPE_PLAYER.ATK_PHEP, "EnemyPhep", army.PhepMin, army.PhepMax, army.LevelMax, slot);
    }

    /// <summary>Draws the count of one kind, then each unit's level just before it is placed; returns the next free place.</summary>
    private int PlaceDuelKind(Prefab[] templates, TYPE_PLAYER type, string namePrefix, int min, int max, int levelMax, int slot)
    {
        var count = min == max ? min : Rng.Range(min, max + 1);
        for (var i = 0; i < count; i++)
        {
            var level = Rng.Range(0, levelMax + 1);
            PlaceEnemy(templates[level], type, level, slot++, namePrefix + i.ToString(CultureInfo.InvariantCulture));
        }
        return slot;
    }
}
