using System.Globalization;
using Kestrovar.Game;
using Kestrovar.Game.Board;
using Kestrovar.Game.Combat;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Bench;

/// <summary>
/// The heaviest battle the game makes: a full board of 15 heroes of every kind, levels 5 to 9, against 10 enemies,
/// with the plane, the robot and the freeze sent in again whenever they end, so bombs, bullets, arrows and bolts are
/// always in the air. Everyone is made too tough to fall and has their hit points back before every update, so every
/// measured frame is a frame of full battle; <see cref="Failure"/> says so at the end.
/// </summary>
/// <remarks>With <c>fight</c> false it is the placing screen before that battle: the full board and the enemy side.</remarks>
internal sealed class BattleScenario(int units = BattleScenario.MostUnits, bool fight = true) : IScenario
{
    /// <summary>A full board against a full enemy side: the most units the game puts on the field.</summary>
    public const int MostUnits = 25;

    private const float Toughness = 1e6f;

    private readonly int heroes = (units * 3 + 2) / 5;
    private readonly List<PlayerController> fighters = new();
    private CreateGridPlayer? board;

    public string Name => "battle";

    public string Description => $"{heroes} heroes against {units - heroes} enemies, plane, robot and freeze active, shots in flight";

    public Engine Build()
    {
        var game = GameSession.Boot(seed: 3, prefs =>
        {
            prefs.SetInt(SaveKeys.FirstGame, 1);
            prefs.SetInt(SaveKeys.Tutorial, 1);
            prefs.SetInt(SaveKeys.level, 7);
            prefs.SetString(SaveKeys.ListContainerPlayer, Board(heroes));
        });
        var board = this.board = game.Board;
        PlaceEnemies(board, units - heroes);
        foreach (var unit in board.listAllPlayer.Concat(board.listAllEnemy))
        {
            var pc = unit.GetComponent<PlayerController>()!;
            pc.MaxHP = pc.currentHp = pc.MaxHP * Toughness;
            fighters.Add(pc);
        }
        if (!fight)
            return game.Engine;
        board.PressFight();
        game.Engine.AddFrameHook(() =>
        {
            KeepSkillsGoing(board);
            foreach (var fighter in fighters)
                fighter.currentHp = fighter.MaxHP;
        });
        game.RunSeconds(2f);
        return game.Engine;
    }

    /// <summary>Why the battle is no longer the heaviest, or null while all still fight with every skill at work.</summary>
    public string? Failure()
    {
        if (board is null)
            return "the battle was never built";
        if (!fight)
            return board.isStartFight ? "the placing screen went into battle" : null;
        if (!board.isStartFight || board.isWinGame || board.isLoseGame)
            return "the battle is over";
        var fallen = fighters.Count(f => f.isDie || !f.gameObject.Exists());
        if (fallen > 0)
            return $"{fallen} of {fighters.Count} units fell";
        if (!board.IsDongBangAllEnemy)
            return "the freeze is not on";
        return null;
    }

    /// <summary>The first cells taken (all 15 for a full board): the kinds in turn, levels 5 to 9 as their badges show.</summary>
    private static string Board(int heroes)
    {
        var units = new List<EntityInfoPlayer>();
        for (var i = 0; i < heroes; i++)
            units.Add(new EntityInfoPlayer(i % 5, i / 5, UnitKinds.All[i % 3].Type, 4 + i % 5));
        return SavedBoardText.Format(units);
    }

    /// <summary>Enemies of every kind in the first standing places, made by the level's own creator.</summary>
    private static void PlaceEnemies(CreateGridPlayer board, int count)
    {
        foreach (var enemy in board.listAllEnemy)
            EngineObject.Destroy(enemy);
        board.listAllEnemy.Clear();
        for (var slot = 0; slot < count; slot++)
        {
            var kind = (TYPE_PLAYER)(slot % 3);
            var level = 2 + slot % 5;
            board.PlaceEnemy(board.TemplatesOf(kind)[level], kind, level, slot, "Enemy" + slot.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A new robot, plane or freeze as soon as the last one is over, as a player with videos to spare would send.</summary>
    private static void KeepSkillsGoing(CreateGridPlayer board)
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
        if (!board.IsDongBangAllEnemy)
            board.RewardSkillDongBang_VideoAds();
    }
}
