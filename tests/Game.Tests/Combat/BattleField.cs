/*
 * Puts hand-made battles on a really booted level. Empty boots a host and clears both of the
 * board's unit lists; Hero, Enemy, Boss and CoinBox then each add one unit, and Fight clicks the
 * button that starts the battle. The four helpers choose template, facing and name, and share
 * Spawn, which fills the unit in and files it in one of the two lists. Units go on after Empty,
 * since it destroys whatever the lists hold.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

/// <summary>A level's field emptied and set up by hand: units made as every creator makes them, where a test wants them.</summary>
internal static class BattleField
{
    /// <summary>
    /// A half turn about the vertical axis: heroes stand unrotated and look along +Z, so enemies
    /// look back along -Z.
    /// </summary>
    private static readonly Quaternion FacingBoard = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>Boots to the first level and takes every unit off the field.</summary>
    public static GameHost Empty(Action<Kestrovar.Platform.Storage.IPreferenceStore>? save = null)
    {
        var host = GameHost.BootToLevel(save);
        var board = host.Board;
        foreach (var unit in board.listAllPlayer.Concat(board.listAllEnemy))
            EngineObject.Destroy(unit);
        // Cleared only after the loop, because Concat reads the two lists lazily while it runs.
        board.listAllPlayer.Clear();
        board.listAllEnemy.Clear();
        return host;
    }

    public static PlayerController Hero(CreateGridPlayer board, TYPE_PLAYER kind, int level, Vector3 at) =>
        Spawn(board, board.TemplatesOf(kind)[level], kind, level, at, Quaternion.Identity, enemyName: null);

    public static PlayerController Enemy(CreateGridPlayer board, TYPE_PLAYER kind, int level, Vector3 at, string name = "Enemy0") =>
        Spawn(board, board.TemplatesOf(kind)[level], kind, level, at, FacingBoard, name);

    public static PlayerController Boss(CreateGridPlayer board, int index, int level, Vector3 at) =>
        Spawn(board, board.listBoss[index], TYPE_PLAYER.ATK_NEAR, level, at, FacingBoard, "Boss");

    public static PlayerController CoinBox(CreateGridPlayer board, int level, Vector3 at, string name = "BoxFarm0") =>
        Spawn(board, board.ObjectBoxCoinFarm!, TYPE_PLAYER.ATK_NEAR, level, at, FacingBoard, name, box: true);

    /// <summary>Presses Fight, as the player does.</summary>
    public static void Fight(GameHost host) => host.Click("Fight_Btn");

    private static PlayerController Spawn(CreateGridPlayer board, Prefab template, TYPE_PLAYER kind, int level, Vector3 at,
        Quaternion facing, string? enemyName, bool box = false)
    {
        var obj = EngineObject.Instantiate(template, at, facing);
        var unit = obj.GetComponent<PlayerController>()!;
        if (enemyName is not null)
        {
            obj.name = enemyName;
            obj.tag = "Enemy";
            // A coin box is listed and tagged with the enemies, yet its own flag says it is not
            // one.
            unit.isEnemy = !box;
        }
        unit.typePlayer = kind;
        unit.indexLevel = level;
        unit.indexColumn = -1;
        unit.indexRow = -1;
        // Runs once side, kind and level are set, so the loading can depend on them. Tests that
        // want other hit points overwrite them after Spawn returns.
        unit.LoadPlayer();
        obj.transform.SetParent(board.ParentListPlayer, true);
        (enemyName is null ? board.listAllPlayer : board.listAllEnemy).Add(obj);
        return unit;
    }
}
