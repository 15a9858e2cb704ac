using System.Globalization;
using Kestrovar.Game;
using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Bench;

/// <summary>
/// The heaviest battle the game makes: a full board of 15 heroes of every kind and mixed levels against 10 enemies,
/// with the plane and the robot sent in again whenever they leave, so bombs, bullets, arrows and bolts are always
/// in the air. Everyone is made too tough to fall, so every measured frame is a frame of full battle.
/// </summary>
internal sealed class BattleScenario(int units = BattleScenario.MostUnits) : IScenario
{
    /// <summary>A full board against a full enemy side: the most units the game puts on the field.</summary>
    public const int MostUnits = 25;

    private const float Toughness = 1e6f;

    private readonly int heroes = (units * 3 + 2) / 5;

    public string Name => "battle";

    public string Description => "15 heroes against 10 enemies, plane and robot active, shots in flight";

    public Engine Build()
    {
        var game = GameSession.Boot(seed: 3, prefs =>
        {
            prefs.SetInt(SaveKeys.FirstGame, 1);
            prefs.SetInt(SaveKeys.Tutorial, 1);
            prefs.SetInt(SaveKeys.level, 7);
            prefs.SetString(SaveKeys.ListContainerPlayer, Board(heroes));
        });
        var board = game.Board;
        PlaceEnemies(board, units - heroes);
        foreach (var unit in board.listAllPlayer.Concat(board.listAllEnemy))
        {
            var pc = unit.GetComponent<PlayerController>()!;
            pc.MaxHP = pc.currentHp = pc.MaxHP * Toughness;
        }
        board.PressFight();
        game.Engine.AddFrameHook(() => KeepMachinesFlying(board));
        game.RunSeconds(2f);
        return game.Engine;
    }

    /// <summary>The first cells taken (all 15 for a full board): the kinds in turn, levels 0 to 6.</summary>
    private static string Board(int heroes)
    {
        var kinds = new[] { "near", "far", "phep" };
        var units = new List<string>();
        for (var i = 0; i < heroes; i++)
            units.Add(string.Create(CultureInfo.InvariantCulture, $"{i % 5},{i / 5},{kinds[i % 3]},{i % 7}"));
        return string.Join('_', units);
    }

    /// <summary>Enemies of every kind in the first standing places, made as the level's creator makes them.</summary>
    private static void PlaceEnemies(CreateGridPlayer board, int count)
    {
        foreach (var enemy in board.listAllEnemy)
            EngineObject.Destroy(enemy);
        board.listAllEnemy.Clear();
        for (var slot = 0; slot < count; slot++)
        {
            var kind = (TYPE_PLAYER)(slot % 3);
            var level = 2 + slot % 5;
            var templates = kind switch
            {
                TYPE_PLAYER.ATK_FAR => board.listPlayerFar,
                TYPE_PLAYER.ATK_PHEP => board.listPlayerPhep,
                _ => board.listPlayerNear,
            };
            var at = board.listPosShowEnemy[slot].transform.position;
            var enemy = EngineObject.Instantiate(templates[level], new Vector3(at.X, Ground.UnitHeight, at.Z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            enemy.name = "Enemy" + slot.ToString(CultureInfo.InvariantCulture);
            enemy.tag = "Enemy";
            var pc = enemy.GetComponent<PlayerController>()!;
            pc.isEnemy = true;
            pc.typePlayer = kind;
            pc.indexLevel = level;
            pc.indexColumn = -1;
            pc.indexRow = -1;
            pc.LoadPlayer();
            enemy.transform.SetParent(board.ParentListPlayer, true);
            board.listAllEnemy.Add(enemy);
        }
    }

    /// <summary>A new robot or plane as soon as the last one is gone, as a player with videos to spare would send.</summary>
    private static void KeepMachinesFlying(CreateGridPlayer board)
    {
        var robot = false;
        var plane = false;
        var units = board.ParentListPlayer!;
        for (var i = 0; i < units.childCount; i++)
        {
            robot |= units.GetChild(i).GetComponent<RobotControl>() is not null;
            plane |= units.GetChild(i).GetComponent<MayBayControl>() is not null;
        }
        if (!robot)
            board.RewardSkillRobot_VideoAds();
        if (!plane)
            board.RewardSkillMayBay_VideoAds();
    }
}
