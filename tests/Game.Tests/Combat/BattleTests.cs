/*
 * Plays short battles and checks how units move, strike, turn, earn coins and die. Apart from the
 * first test, which plays the booted board as it is, each test empties the field, places units
 * around Front, presses Fight and then steps the host by frames, seconds or until a condition
 * holds. Hit points are overwritten between placing and fighting, so that a unit outlasts the test
 * or falls at the first hit. Distances matter: a near unit or hero is placed just inside or
 * outside its reach, 0.9 for ordinary units and 1.2 for a boss.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

public class BattleTests
{
    /// <summary>
    /// The hero's usual spot: the origin at standing height. Other units are placed as offsets from
    /// it, so a Z offset is also the gap between them.
    /// </summary>
    private static readonly Vector3 Front = new(0f, Ground.UnitHeight, 0f);

    [Fact]
    public void The_first_run_board_wins_level_one_pays_its_hits_into_the_save_and_opens_the_win_panel()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        BattleField.Fight(host);

        Assert.True(host.RunUntil(() => board.isWinGame || board.isLoseGame, 60f), "The battle did not end in a minute.");

        Assert.True(board.isWinGame);
        Assert.True(board.CoinGetInLevel > 0);
        // The run starts with 50 coins, so the board, the save and the label must each show 50
        // plus the level's takings.
        Assert.Equal(50 + board.CoinGetInLevel, board.coinGame);
        Assert.Equal((50 + board.CoinGetInLevel).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Prefs.GetString("mCoin", ""));
        Assert.Equal(board.FormatNumber(board.coinGame), board.Coin_Txt!.text);
        Assert.All(board.listAllPlayer, hero => Assert.Equal("Win", hero.GetComponent<Animator>()!.State));
        // The panel opens some time after the win, so the clock has to run on before it is
        // checked.
        host.RunSeconds(3.6f);
        Assert.True(board.WinGamePanel!.activeSelf);
    }

    [Fact]
    public void Before_fight_nobody_moves_shoots_or_dies()
    {
        using var host = BattleField.Empty();
        var hero = BattleField.Hero(host.Board, TYPE_PLAYER.ATK_FAR, 0, Front);
        var enemy = BattleField.Enemy(host.Board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, 3f));
        // A unit with no hit points would fall at once in battle, so its survival shows that
        // deaths wait for Fight too.
        hero.currentHp = 0f;
        host.RunSeconds(2f);
        Assert.False(hero.isDie);
        Assert.Equal(Front + new Vector3(0f, 0f, 3f), enemy.transform.position);
        Assert.Null(GameObject.Find("MuiTen_Arrow(Clone)"));
    }

    /// <summary>
    /// Each pair of rows sits on the reach and one hundredth past it, so the limit itself counts as
    /// in reach: 0.9 strikes and 0.91 walks, or 1.2 and 1.21 for a boss.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, true)]
    [InlineData(false, 0.91f, false)]
    [InlineData(true, 1.2f, true)]
    [InlineData(true, 1.21f, false)]
    public void A_near_unit_strikes_from_its_reach_and_walks_from_further(bool boss, float distance, bool strikes)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 0, Front);
        var striker = StrikerFacing(board, boss, distance);
        BattleField.Fight(host);
        // A single frame, because a walking striker closes the gap and would soon be in reach in
        // the other rows as well.
        host.RunFrames(1);
        Assert.Equal(strikes, striker.animator!.GetBool("isAttack"));
        Assert.Equal(!strikes, striker.animator.GetBool("isRun"));
        Assert.Same(hero.transform, striker.nearPlayer);
    }

    /// <summary>A striker at the far end of its reach lunges a long way; its bar and badge go with its feet.</summary>
    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 0.9f)]
    public void A_lunging_units_bar_and_badge_stay_over_its_feet(bool boss, float distance)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var target = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 9, Front);
        var striker = StrikerFacing(board, boss, distance);
        // OfType drops the nulls, so a striker that lacks one of these overlays is checked on
        // those it has.
        var overlays = new[] { striker.HP_Enemy!, striker.HP_Player!, striker.LevelBadge }.OfType<GameObject>().ToArray();
        var legL = striker.transform.Find("LegL")!;
        var legR = striker.transform.Find("LegR")!;
        BattleField.Fight(host);

        // The widest gap seen between feet and root. Without the check on it below, a striker that
        // never lunged would pass the loop.
        var longest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            host.RunFrames(1);
            // Refilled each frame so the target stays up and the striker keeps lunging for all 120
            // frames.
            target.currentHp = target.MaxHP;
            var feet = Flat((legL.position + legR.position) / 2f);
            longest = MathF.Max(longest, Vector2.Distance(feet, Flat(striker.transform.position)));
            foreach (var overlay in overlays)
                Assert.True(Vector2.Distance(feet, Flat(overlay.transform.position)) < 0.01f, $"{overlay.name} left its feet at frame {frame}.");
        }
        Assert.True(longest > 0.1f, $"The striker lunged only {longest:0.00}.");
    }

    /// <summary>
    /// Drops the height, so a bar floating above the unit can be compared with feet on the ground.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>A boss or a near enemy <paramref name="distance"/> in front of the hero's spot.</summary>
    private static PlayerController StrikerFacing(CreateGridPlayer board, bool boss, float distance) => boss
        ? BattleField.Boss(board, 0, 2, Front + new Vector3(0f, 0f, distance))
        : BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, distance));

    [Fact]
    public void Walking_covers_35_hundredths_of_the_gap_per_second()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front);
        BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(0f, 0f, 10f));
        BattleField.Fight(host);
        var before = hero.transform.position.Z;
        host.RunFrames(1);
        // Uses the gap before the step, as the hero moves by a share of what remains: 10 * 0.35 /
        // 60 is about 0.058 in the first frame, and later frames cover less.
        Assert.Equal((Front.Z + 10f - before) * 0.35f / 60f, hero.transform.position.Z - before, 5);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 9)]
    [InlineData(9, 0)]
    [InlineData(4, 6)]
    public void A_near_hero_in_reach_lands_its_swing_about_once_a_cycle_and_is_paid_for_each(int heroLevel, int enemyLevel)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, heroLevel, Front);
        // Too large to run out in four seconds. Ordinary damage is even lost to float rounding at
        // this size, so the test counts hits by the coins paid and not by hit points.
        hero.MaxHP = hero.currentHp = float.MaxValue / 4f;
        var enemy = BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, enemyLevel, Front + new Vector3(0f, 0f, 0.9f));
        enemy.MaxHP = enemy.currentHp = float.MaxValue / 4f;
        BattleField.Fight(host);
        host.RunSeconds(4f);
        // The blade enters the body once per 0.8 s swing, and each entry pays the enemy's gift at the hero's level.
        var gift = (long)enemy.listCoinGift_PlayerByLevel[heroLevel];
        // No remainder means that only whole gifts were paid. Four seconds hold 4 / 0.8 = 5
        // swings, and 4 is accepted for a last one that has not landed yet.
        Assert.Equal(0, board.CoinGetInLevel % gift);
        Assert.InRange(board.CoinGetInLevel / gift, 4, 5);
        // The enemy is in reach and strikes back, but that must not light the label over the hero.
        Assert.False(hero.GiftCoin_Txt!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1f, 0f)] // beside it
    [InlineData(-0.6f, -0.6f)] // behind it
    public void A_near_hero_that_fells_its_target_turns_to_the_next_already_in_reach(float x, float z)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front);
        hero.MaxHP = hero.currentHp = float.MaxValue / 4f;
        var first = BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(0f, 0f, 0.7f), "Enemy1");
        // One hit point, so the first blow that lands fells it and the hero has to choose again.
        first.currentHp = 1f;
        // Both places are within the 0.9 reach but further than the first target's 0.7, so that
        // one is taken first: beside is 0.85 away, and behind is 0.51 on each axis, or about 0.72.
        var next = BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(x * 0.85f, 0f, z * 0.85f), "Enemy2");
        next.MaxHP = next.currentHp = 100_000f;
        BattleField.Fight(host);

        Assert.True(host.RunUntil(() => first.isDie, 3f), "The first target did not fall.");
        // The next target stands off the hero's first line, so a loss of hit points shows that the
        // hero turned to it and did not only select it.
        Assert.True(host.RunUntil(() => next.currentHp < next.MaxHP, 3f), "The hero swung at the air.");
        Assert.Same(next.transform, hero.nearPlayer);
    }

    /// <summary>
    /// The blade is carried in the right hand, off the hero's centre line: a target only a few degrees to the left
    /// stands clear of every cut. One quick turn from beside can leave the hero that far off (16 degrees less one
    /// frame's turn), as when the nearest enemy changes while it stands in reach.
    /// </summary>
    [Theory]
    [InlineData(0, -16f)]
    [InlineData(3, -4f)]
    [InlineData(9, -3f)]
    public void A_near_hero_in_reach_of_a_target_a_few_degrees_to_its_left_turns_until_its_blade_lands(int heroLevel, float degrees)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, heroLevel, Front);
        hero.MaxHP = hero.currentHp = float.MaxValue / 4f;
        // At 0.88 the target is just inside the reach of 0.9, so the hero has no need to walk and
        // only turning can bring the blade onto it.
        var enemy = LastingEnemyAt(board, degrees, 0.88f);
        BattleField.Fight(host);

        Assert.True(host.RunUntil(() => enemy.currentHp < enemy.MaxHP, 3f), "The hero swung at the air.");
    }

    /// <summary>
    /// Less than a degree off to either side still counts as facing the target.
    /// </summary>
    [Theory]
    [InlineData(0.7f)]
    [InlineData(-0.7f)]
    public void A_near_hero_facing_its_target_in_reach_does_not_turn(float degrees)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front);
        hero.MaxHP = hero.currentHp = float.MaxValue / 4f;
        var enemy = LastingEnemyAt(board, degrees, 0.8f);
        BattleField.Fight(host);
        host.RunSeconds(2f);

        // An exact comparison: even a small correcting turn would fail. The lost hit points
        // checked next show that the hero was fighting and not idle.
        Assert.Equal(Quaternion.Identity, hero.transform.rotation);
        Assert.True(enemy.currentHp < enemy.MaxHP);
    }

    /// <summary>A far enemy that outlasts the test, <paramref name="distance"/> from the hero's spot and <paramref name="degrees"/> off its line (less than 0: to its left).</summary>
    private static PlayerController LastingEnemyAt(CreateGridPlayer board, float degrees, float distance)
    {
        // Sine gives X and cosine gives Z, so 0 degrees lies straight ahead on +Z. For example,
        // -16 degrees at 0.88 gives X of about -0.24 and Z of about 0.85.
        var angle = degrees * MathF.PI / 180f;
        var enemy = BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + distance * new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
        enemy.MaxHP = enemy.currentHp = 100_000f;
        return enemy;
    }

    [Fact]
    public void A_heros_strike_never_harms_the_boss()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 9, Front);
        // At 0.9 the boss is within the hero's reach, so its full hit points are not owed to the
        // hero standing too far off.
        var boss = BattleField.Boss(board, 0, 2, Front + new Vector3(0f, 0.05f, 0.9f));
        boss.MaxHP = boss.currentHp = 1e6f;
        BattleField.Fight(host);
        host.RunSeconds(3f);
        Assert.Equal(1e6f, boss.currentHp);
        Assert.Equal(0, board.CoinGetInLevel);
    }

    [Fact]
    public void An_enemys_strike_pays_nothing_and_shows_the_heros_gift_over_the_striker_for_a_second()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 2, Front);
        hero.MaxHP = hero.currentHp = 1e9f;
        // Takes the far hero's arrow away, so it earns nothing by shooting and the zero coins
        // below speak for the enemy's strike alone.
        hero.MuiTen = null;
        var enemy = BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, 1, Front + new Vector3(0f, 0f, 0.9f));
        enemy.MaxHP = enemy.currentHp = 1e9f;
        BattleField.Fight(host);
        Assert.True(host.RunUntil(() => hero.currentHp < 1e9f, 2f));
        // The gift comes from the table of the unit that was struck, at the striker's level: the
        // hero's table at 1, not at the hero's own level 2.
        Assert.Equal(CoinGift.Label(hero.listCoinGift_PlayerByLevel[1]), enemy.GiftCoin_Txt!.text);
        Assert.True(enemy.GiftCoin_Txt.gameObject.activeSelf);
        // RunUntil stops on the frame of the first hit, so exactly one blow has been taken off.
        Assert.Equal(1e9f - enemy.listDamageNear_PlayerByLevel[1], hero.currentHp);
        Assert.Equal(0, board.CoinGetInLevel);
    }

    [Fact]
    public void A_fallen_hero_stays_where_it_fell_in_its_death_pose_and_a_broken_coin_box_is_gone()
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front);
        var other = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(1f, 0f, 0f));
        var box = BattleField.CoinBox(board, 0, new Vector3(0f, 1.24f, 3f));
        BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(-1f, 0f, 3f), "Enemy1");
        BattleField.Fight(host);
        // Set after Fight, since before it a unit without hit points does not fall.
        hero.currentHp = 0f;
        box.currentHp = 0f;
        host.RunFrames(2);

        Assert.True(hero.isDie && box.isDie);
        Assert.True(hero.Exists());
        Assert.False(hero.HP_Player!.activeSelf);
        Assert.Equal("Die", hero.animator!.State);
        Assert.DoesNotContain(hero.gameObject, board.listAllPlayer);
        Assert.True(box.IsDestroyed);
        Assert.DoesNotContain(box.gameObject, board.listAllEnemy);
        // The box has left the list, so entry 0 is Enemy1. The fallen hero is the nearer one to
        // it, about 3.16 against 3.61 for the other, so it must have passed over the body to
        // choose another target.
        Assert.NotSame(hero.transform, board.listAllEnemy[0].GetComponent<PlayerController>()!.nearPlayer);
        Assert.True(other.Exists());
    }

    [Theory]
    [InlineData("hero", 1)]
    [InlineData("box", 1)] // a coin box is not an enemy: it falls with the heroes' cue
    [InlineData("enemy", 0)]
    public void A_fallen_hero_or_coin_box_plays_the_death_cue_and_a_fallen_enemy_none(string who, int cues)
    {
        using var host = BattleField.Empty();
        var board = host.Board;
        var fallen = new Dictionary<string, PlayerController>
        {
            ["hero"] = BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 0, Front),
            ["box"] = BattleField.CoinBox(board, 0, new Vector3(0f, 1.24f, 3f)),
            ["enemy"] = BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(-1f, 0f, 3f), "Enemy1"),
        };
        // A second hero and a second enemy keep both sides standing, so that one fall does not
        // empty a side.
        BattleField.Hero(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(1f, 0f, 0f));
        BattleField.Enemy(board, TYPE_PLAYER.ATK_FAR, 0, Front + new Vector3(1f, 0f, 3f), "Enemy2");
        BattleField.Fight(host);
        var audio = host.Engine.Audio;
        // Forgets the cues of booting and of the button press, so that only those after the fall
        // are counted.
        audio.Played.Clear();

        fallen[who].currentHp = 0f;
        host.RunFrames(2);

        Assert.True(fallen[who].isDie);
        Assert.Equal(cues, audio.Played.Count(cue => cue == "Die"));
    }
}
