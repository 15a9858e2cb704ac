/*
 * Presses the skill buttons, by click or by pad, in a running battle and checks the effect on the
 * enemies, the buttons, the coins and the saved first use. ToughField sets the stage for these
 * tests: it places one hero and the enemies, gives them 1e9 hit points so that ordinary blows do
 * not end the battle early, and starts the fight before it returns. Running tells whether a skill
 * is under way, from a live control object on the board or from the freeze flag. The explosion
 * test needs only a booted level.
 */
using Kestrovar.Platform;

namespace Kestrovar.Game.Tests.Combat;

public class SkillTests
{
    private static readonly Vector3 Front = new(0f, Ground.UnitHeight, 0f);

    /// <summary>A field where nobody falls quickly: one tough hero and enemies of the given levels on their places.</summary>
    private static GameHost ToughField(params int[] enemyLevels)
    {
        // The host passes to the caller, who must dispose it.
        var host = BattleField.Empty();
        var board = host.Board;
        var hero = BattleField.Hero(board, TYPE_PLAYER.ATK_NEAR, 0, Front + new Vector3(0f, 0f, -1.5f));
        hero.MaxHP = hero.currentHp = 1e9f;
        for (var i = 0; i < enemyLevels.Length; i++)
        {
            // Only x and z come from the place; the height is that of a standing unit. The board
            // must have a place for each level passed in.
            var at = board.listPosShowEnemy[i].transform.position;
            var enemy = BattleField.Enemy(board, TYPE_PLAYER.ATK_NEAR, enemyLevels[i], new Vector3(at.X, Ground.UnitHeight, at.Z), "Enemy" + i);
            enemy.MaxHP = enemy.currentHp = 1e9f;
        }
        BattleField.Fight(host);
        return host;
    }

    /// <summary>
    /// The query runs anew at each use, so it follows listAllEnemy as enemies leave it.
    /// </summary>
    private static IEnumerable<PlayerController> Enemies(CreateGridPlayer board) =>
        board.listAllEnemy.Select(e => e.GetComponent<PlayerController>()!);

    [Theory]
    [InlineData(PadButton.X, "RobotSkill_Btn")]
    [InlineData(PadButton.Y, "MayBaySkill_Btn")]
    [InlineData(PadButton.RB, "DongBangSkill_Btn")]
    public void Each_skill_has_its_controller_button(PadButton pad, string skill)
    {
        using var host = ToughField(0, 1);
        host.RunSeconds(0.5f);
        // Checked before the tap, so that the button going dead afterwards can be put down to the
        // pad.
        Assert.True(host.Find(skill).GetComponent<Button>()!.interactable);

        host.TapPad(pad);

        Assert.False(host.Find(skill).GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_freeze_holds_every_enemy_still_under_one_ice_block_for_five_seconds()
    {
        using var host = ToughField(0, 1, 2);
        var board = host.Board;
        host.RunSeconds(0.5f);
        host.Click("DongBangSkill_Btn");
        // The positions are copied right after the click and later compared exactly, so the
        // smallest drift fails.
        var held = Enemies(board).ToDictionary(e => e, e => e.transform.position);

        // 4.9 seconds and then 0.2 more put the two sets of checks on either side of the
        // five-second end.
        host.RunSeconds(4.9f);
        Assert.True(board.IsDongBangAllEnemy);
        Assert.False(board.BtnSkillDongBang!.interactable);
        Assert.All(Enemies(board), e =>
        {
            Assert.Equal(held[e], e.transform.position);
            Assert.False(e.animator!.enabled);
            Assert.Single(e.gameObject.GetComponentsInChildren<Transform>(), t => t.name.StartsWith("EffectDongBang"));
        });

        host.RunSeconds(0.2f);
        Assert.False(board.IsDongBangAllEnemy);
        Assert.True(board.BtnSkillDongBang.interactable);
        Assert.All(Enemies(board), e => Assert.True(e.animator!.enabled && !e.DongBangPlayer.Exists()));
    }

    [Fact]
    public void An_enemy_killed_while_frozen_loses_its_ice_and_falls()
    {
        using var host = ToughField(0, 1);
        var board = host.Board;
        host.RunSeconds(0.5f);
        host.Click("DongBangSkill_Btn");
        host.RunSeconds(1f);
        var victim = Enemies(board).First();
        var standing = victim.transform.Find("Body")!.localRotation;

        // Setting the hit points directly kills the enemy without a blow; the frames that follow
        // must notice the zero.
        victim.currentHp = 0f;
        host.RunFrames(2);

        Assert.True(board.IsDongBangAllEnemy);
        Assert.False(victim.DongBangPlayer.Exists());
        Assert.True(victim.animator!.enabled);
        Assert.NotNull(GameObject.Find("EffectIceBreak(Clone)"));
        // The victim's animator is running again, so this holds only if the dead enemy has already
        // left the list. The one that remains must still be frozen.
        Assert.All(Enemies(board), e => Assert.False(e.animator!.enabled));
        host.RunSeconds(1f);
        Assert.NotEqual(standing, victim.transform.Find("Body")!.localRotation);
        host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find("EffectIceBreak(Clone)"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_robot_bullet_kills_an_enemy_below_level_3_and_leaves_a_quarter_to_the_others(int level, bool dies)
    {
        using var host = ToughField(level);
        var board = host.Board;
        var enemy = Enemies(board).Single();
        host.Click("RobotSkill_Btn");
        Assert.True(host.RunUntil(() => enemy.currentHp < 1e9f, 2.5f), "No bullet reached the enemy.");
        // Both bullets of the volley may land, each taking three quarters of what is left.
        if (dies)
            Assert.Equal(0f, enemy.currentHp);
        else
            Assert.Contains(enemy.currentHp / 1e9f, new[] { 0.25f, 0.0625f });
        // A lower bound, since the second bullet may have paid as well.
        Assert.True(board.CoinGetInLevel >= (long)enemy.listCoinGift_PlayerByLevel[level]);
        host.RunFrames(1);
        Assert.Equal(dies, enemy.isDie);
    }

    [Theory]
    [InlineData("RobotSkill_Btn", "SkillRobot", TYPEREWARDVIDEO.SKILL_ROBOT, 0)]
    [InlineData("MayBaySkill_Btn", "SkillMayBay", TYPEREWARDVIDEO.SKILL_MAYBAY, 1)]
    [InlineData("DongBangSkill_Btn", "SkillDongBang", TYPEREWARDVIDEO.SKILL_DONGBANG, 2)]
    public void A_skill_starts_at_once_on_its_first_press_and_asks_for_a_video_on_the_next(string button, string key, TYPEREWARDVIDEO purpose, int marker)
    {
        // Level 5 is out of reach of the robot's outright kill, so enemies remain for the second
        // press.
        using var host = ToughField(5, 5);
        var board = host.Board;
        Assert.False(board.listSkillVideoAds[marker].activeSelf);

        host.Click(button);
        host.RunFrames(1);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, host.Prefs.GetInt(key, -1));
        Assert.True(board.listSkillVideoAds[marker].activeSelf);
        Assert.True(Running(board, purpose));

        // Both conditions matter: a press on a dead button would do nothing, and a skill still
        // running from the first press would spoil the last check.
        Assert.True(host.RunUntil(() => !Running(board, purpose) && host.Find(button).GetComponent<Button>()!.interactable, 8f));
        host.Click(button);
        host.RunFrames(1);
        Assert.Equal(purpose, MediationAdsController.instance!.currentTYPEREWARDVIDEO);
        Assert.False(Running(board, purpose));
    }

    /// <summary>
    /// The freeze has no control object to look for, so the last arm reads the board's flag; any
    /// other purpose would end up there too.
    /// </summary>
    private static bool Running(CreateGridPlayer board, TYPEREWARDVIDEO purpose) => purpose switch
    {
        TYPEREWARDVIDEO.SKILL_ROBOT => Machine<RobotControl>(board),
        TYPEREWARDVIDEO.SKILL_MAYBAY => Machine<MayBayControl>(board),
        _ => board.IsDongBangAllEnemy,
    };

    /// <summary>
    /// A destroyed object may still be among the children, so it is left out before its component
    /// counts as a running skill.
    /// </summary>
    private static bool Machine<T>(CreateGridPlayer board) where T : class =>
        board.ParentListPlayer!.Children.Any(t => !t.gameObject.IsDestroyed && t.GetComponent<T>() is not null);

    [Fact]
    public void An_explosion_clears_itself_away_after_two_seconds()
    {
        using var host = GameHost.BootToLevel();
        var blast = EngineObject.Instantiate(Resources.Load(EffectExplosionControl.ResourcePath)!, Vector3.Zero, Quaternion.Identity);
        // Looks at 1.95 and at 2.05 seconds, just before and just after the blast is due to go.
        host.RunSeconds(1.95f);
        Assert.False(blast.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(blast.IsDestroyed);
    }
}
