using Kestrovar.Platform;

namespace Kestrovar.Game.Tests;

public static class UnitSpawn
{
    /// <summary>A unit cloned from its template away from the board and loaded as the board loads one.</summary>
    public static PlayerController Loaded(Prefab template, TYPE_PLAYER kind, int level, bool enemy = false)
    {
        var unit = EngineObject.Instantiate(template, new Vector3(0f, Ground.UnitHeight, 6f), Quaternion.Identity).GetComponent<PlayerController>()!;
        unit.isEnemy = enemy;
        unit.typePlayer = kind;
        unit.indexLevel = level;
        unit.LoadPlayer();
        return unit;
    }
}
