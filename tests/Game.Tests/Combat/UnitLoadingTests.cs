/*
 * Checks what a unit holds once it is loaded from a board template, and what it has worked out
 * after it starts. Each test boots its own headless level and takes its templates from that board.
 * UnitSpawn.Loaded gives units whose bars, tags, sizes and hit points are read at once, while
 * damage tables and doubled coin gifts are read only after some frames have run. The balance tests
 * divide hit points by values from a started unit's own tables to count the blows it stands. The
 * last test copies raw templates instead and checks the shape of their tables.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

public class UnitLoadingTests
{
    /// <summary>
    /// The filling image must be the bar's first child; another child placed before it would be
    /// read instead.
    /// </summary>
    private static float Fill(GameObject bar) => bar.transform.GetChild(0).gameObject.GetComponent<Image>()!.fillAmount;

    [Theory]
    [InlineData(false, "Player")]
    [InlineData(true, "Enemy")]
    public void A_near_unit_takes_its_side_bar_its_levels_hit_points_size_and_weapon_tag(bool enemy, string weaponTag)
    {
        using var host = GameHost.BootToLevel();
        var unit = UnitSpawn.Loaded(host.Board.listPlayerNear[3], TYPE_PLAYER.ATK_NEAR, 3, enemy);

        Assert.Equal(enemy, unit.HP_Enemy!.activeSelf);
        Assert.Equal(!enemy, unit.HP_Player!.activeSelf);
        Assert.Equal(1f, Fill(enemy ? unit.HP_Enemy : unit.HP_Player));
        Assert.Equal(UnitStats.NearHitPoints()[3], unit.MaxHP);
        Assert.Equal(unit.MaxHP, unit.currentHp);
        Assert.Equal(weaponTag, unit.currentWeapon!.tag);
        Assert.Equal(new Vector3(UnitStats.Scale()[3]), unit.transform.localScale);
        Assert.Same(enemy ? Palette.EnemyRing : Palette.HeroRing, unit.SideRing!.material);
    }

    [Theory]
    [InlineData(TYPE_PLAYER.ATK_FAR)]
    [InlineData(TYPE_PLAYER.ATK_PHEP)]
    public void Far_and_magic_units_use_the_far_hit_points_and_keep_their_weapon_tag(TYPE_PLAYER kind)
    {
        using var host = GameHost.BootToLevel();
        var templates = host.Board.TemplatesOf(kind);
        var unit = UnitSpawn.Loaded(templates[2], kind, 2, enemy: true);
        Assert.Equal(UnitStats.FarHitPoints(kind)[2], unit.MaxHP);
        Assert.Equal("Untagged", unit.currentWeapon!.tag);
    }

    [Fact]
    public void A_coin_box_shows_the_enemy_bar_though_it_is_no_enemy_and_is_sized_by_level()
    {
        using var host = GameHost.BootToLevel();
        // The enemy argument is left out and isEnemy stays false, yet the bar and ring are the
        // enemy's, so a box's look cannot be worked out from isEnemy alone.
        var box = UnitSpawn.Loaded(host.Board.ObjectBoxCoinFarm!, TYPE_PLAYER.ATK_NEAR, 2);
        Assert.False(box.isEnemy);
        Assert.True(box.HP_Enemy!.activeSelf);
        Assert.False(box.HP_Player!.activeSelf);
        Assert.Equal(new Vector3(UnitStats.BoxScale()[2]), box.transform.localScale);
        Assert.Same(Palette.EnemyRing, box.SideRing!.material);
    }

    [Fact]
    public void A_boss_keeps_its_size_shows_its_fists_and_leaves_their_tag()
    {
        using var host = GameHost.BootToLevel();
        var boss = UnitSpawn.Loaded(host.Board.listBoss[2], TYPE_PLAYER.ATK_NEAR, 3, enemy: true);
        // Size comes from the boss's own entry in UnitStats.Bosses, not from Scale()[3] as for a
        // common unit of level 3. Its hit points still follow the level, at index 3.
        Assert.Equal(new Vector3(UnitStats.Bosses[2].Size), boss.transform.localScale);
        Assert.All(boss.listColliderAttackBoss, fist =>
        {
            Assert.True(fist.activeSelf);
            Assert.Equal("Untagged", fist.tag);
        });
        Assert.Equal(UnitStats.BossHitPoints(UnitStats.Bosses[2])[3], boss.MaxHP);
    }

    /// <summary>
    /// Each row is a running product: 10 x 2 x 4 x 6 gives 20, 80, 480, and the far kind takes 0.9
    /// of each factor, 10 x 1.8 x 3.6 x 5.4, giving 18, 64.8, 349.92.
    /// </summary>
    [Theory]
    [InlineData(TYPE_PLAYER.ATK_NEAR, new[] { 10f, 20f, 80f, 480f })]
    [InlineData(TYPE_PLAYER.ATK_PHEP, new[] { 10f, 20f, 80f, 480f })]
    [InlineData(TYPE_PLAYER.ATK_FAR, new[] { 10f, 18f, 64.8f, 349.92f })]
    public void A_started_unit_derives_its_damage_tables_and_doubles_its_coins_once(TYPE_PLAYER kind, float[] farDamage)
    {
        using var host = GameHost.BootToLevel();
        var templates = host.Board.TemplatesOf(kind);
        var first = UnitSpawn.Loaded(templates[0], kind, 0);
        // No frame has run since loading, so the gifts still equal the plain table; the doubling
        // shows only in the reads after the frames.
        Assert.Equal(UnitStats.CoinGift(), first.listCoinGift_PlayerByLevel);
        host.RunFrames(3);
        // The second unit comes from the same template after the first has started. Had the first
        // start written into a table the second reads, the second's gifts would be four times the
        // plain ones, not twice.
        var second = UnitSpawn.Loaded(templates[0], kind, 0);
        host.RunFrames(3);

        foreach (var unit in new[] { first, second })
        {
            // The rows are for a level-0 projectile of 10; the tables scale with the template's.
            for (var i = 0; i < farDamage.Length; i++)
            {
                var expected = farDamage[i] * UnitStats.FarDamage0 / 10f;
                // The tolerance grows with the value, since float error multiplies along with the
                // factors: an expected 349.92 may be off by about 0.0035.
                Assert.Equal(expected, unit.listDamageFar_PlayerByLevel[i], expected * 1e-5f);
            }
            Assert.Equal(UnitStats.NearDamage0 * 2.75f, unit.listDamageNear_PlayerByLevel[1], 3);
            Assert.Equal(UnitStats.CoinGift().Select(c => c * 2f), unit.listCoinGift_PlayerByLevel);
        }
    }

    /// <summary>
    /// The unit falls to exactly <paramref name="blows"/> blows, and not by a rounding hair: its hit points sit well
    /// inside the last blow.
    /// </summary>
    private static void AssertFallsTo(float blows, float hitPoints, float blow) =>
        Assert.InRange(hitPoints / blow, blows - 0.75f, blows - 0.25f);

    /// <summary>Shots of a shooter of that level, read from the started unit's own derived table.</summary>
    private static void AssertFallsToShots(float shots, PlayerController victim, int shooterLevel) =>
        AssertFallsTo(shots, victim.MaxHP, victim.listDamageFar_PlayerByLevel[shooterLevel]);

    [Theory]
    [InlineData("near", 6f)]
    [InlineData("far", 8f)]
    [InlineData("magic", 7f)]
    public void A_unit_stands_the_same_number_of_its_equals_shots_at_every_level(string kind, float shots)
    {
        using var host = GameHost.BootToLevel();
        var (templates, type) = kind switch
        {
            "far" => (host.Board.listPlayerFar, TYPE_PLAYER.ATK_FAR),
            "magic" => (host.Board.listPlayerPhep, TYPE_PLAYER.ATK_PHEP),
            _ => (host.Board.listPlayerNear, TYPE_PLAYER.ATK_NEAR),
        };
        // ToList spawns the units now. Left lazy, they would be spawned only inside Assert.All,
        // after the frames had run, and their damage tables would be read before they had started.
        var units = Enumerable.Range(0, UnitStats.Levels).Select(i => UnitSpawn.Loaded(templates[i], type, i, enemy: true)).ToList();
        host.RunFrames(2);
        // Each unit plays its own equal: its hit points are divided by its own far table at its
        // own level. For 6 shots the quotient must lie between 5.25 and 5.75, so five shots leave
        // it standing and the sixth fells it.
        Assert.All(units, unit => AssertFallsToShots(shots, unit, unit.indexLevel));
    }

    [Fact]
    public void Bosses_and_boxes_are_measured_against_the_heroes_that_meet_them()
    {
        using var host = GameHost.BootToLevel();
        // Template i belongs to entry i of UnitStats.Bosses, so both must keep the same order.
        // ToList matters here too: the bosses must exist before the frames run.
        var bosses = UnitStats.Bosses.Select((stats, i) => (stats, unit: UnitSpawn.Loaded(host.Board.listBoss[i], TYPE_PLAYER.ATK_NEAR, stats.Level, enemy: true))).ToList();
        var box = UnitSpawn.Loaded(host.Board.ObjectBoxCoinFarm!, TYPE_PLAYER.ATK_NEAR, 5);
        host.RunFrames(2);

        foreach (var (stats, boss) in bosses)
        {
            AssertFallsToShots(stats.Shots, boss, stats.HeroLevel);
            var hero = UnitStats.NearHitPoints()[stats.HeroLevel];
            // The other side of the duel: a near hero of the matching level must fall to FistBlows
            // blows taken from the boss's near table at the boss's own level.
            AssertFallsTo(stats.FistBlows, hero, boss.listDamageNear_PlayerByLevel[stats.Level]);
        }
        // A box falls to a few shots of a hero two levels below it, and to one shot of its equal.
        AssertFallsToShots(3f, box, 3);
        // Compared directly, because AssertFallsTo with one blow would demand a quotient of 0.25
        // to 0.75 and refuse a shot far stronger than the box.
        Assert.True(box.MaxHP < box.listDamageFar_PlayerByLevel[5]);
    }

    [Fact]
    public void Every_template_has_ten_levels_per_kind_and_tables_of_ten()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;
        // Three is the least that lets the boss test above index listBoss[2].
        Assert.True(board.listBoss.Length >= 3);
        Assert.True(board.listPosShowEnemy.Length >= 11);
        foreach (var templates in new[] { board.listPlayerNear, board.listPlayerFar, board.listPlayerPhep })
        {
            Assert.Equal(ConstanceGame.NUMBER_PLAYER, templates.Length);
            foreach (var template in templates.Append(board.ObjectBoxCoinFarm!).Concat(board.listBoss))
            {
                // The template is copied without UnitSpawn and no frame is run, so the tables are
                // read as the template carries them.
                var unit = EngineObject.Instantiate(template).GetComponent<PlayerController>()!;
                float[][] tables = [unit.listScalePlayerByLevel, unit.listHP_PlayerNearByLevel, unit.listHP_PlayerFarByLevel,
                    unit.listDamageNear_PlayerByLevel, unit.listDamageFar_PlayerByLevel, unit.listCoinGift_PlayerByLevel];
                Assert.All(tables, t => Assert.Equal(ConstanceGame.NUMBER_PLAYER, t.Length));
                Assert.All(unit.listHP_PlayerNearByLevel.Concat(unit.listHP_PlayerFarByLevel), hp => Assert.True(hp > 0f));
                EngineObject.Destroy(unit.gameObject);
            }
        }
    }
}
