/*
 * Follows a duel from the opponent search through the generated army to its end, and checks that
 * the normal level survives it. BootAtTenthLevel gives each test a seeded host at a level where
 * duels are open. The search tests go through the button, while the army and ending tests set
 * ConstanceGame.IS_MODE_PVP themselves and reload, because the board reads that static flag as it
 * is built. A reload replaces CreateGridPlayer.instance, so the tests tell a new board from the
 * old one by reference.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Services;

namespace Kestrovar.Game.Tests.Board;

public class DuelTests
{
    /// <summary>
    /// The opponents the search may name; a name outside this list fails the search test.
    /// </summary>
    private static readonly string[] Names =
    [
        "Hello", "Tracker", "Cube", "Ty Mike", "Tiger", "SPIKEER", "Alex", "egger", "Jigsaw", "Super Hero", "Tom",
        "Jerry", "Paul", "Iverson", "Fly", "Rush", "THEBALM", "CowBoy", "Climber", "Jupiter", "HotHot", "Hi123",
        "Game", "CedricUS", "Kevin000", "MoMaek999", "Include", "Ace123456", "Gun333", "Mergeer", "GoodGame", "Spherica",
        "Soldier",
    ];

    /// <summary>
    /// The saved level counts from zero, so 9 is shown as LEVEL 10. The three heroes on the board
    /// explain the counts of 3 in the tests.
    /// </summary>
    private static GameHost BootAtTenthLevel(int seed) =>
        GameHost.BootToLevel(SaveSetup.Returning("1,0,far,3_2,0,near,3_3,0,near,3", level: 9), seed);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_search_names_an_opponent_within_4_seconds_and_opens_a_duel_against_them(int seed)
    {
        using var host = BootAtTenthLevel(seed);
        host.Click("PVP_Btn");
        Assert.Equal("10", host.Label("NumberCountDownTime_Txt"));

        // The extra 0.05 seconds is slack for frame steps around the 4 second limit.
        Assert.True(host.RunUntil(() => host.Label("NamePlayer1_Txt") != "Searching...", 4.05f), "No opponent was found.");
        var name = host.Label("NamePlayer1_Txt");
        Assert.Contains(name, Names);
        // The label's name must also be in the static field, where the duel's scene can still read
        // it after the reload.
        Assert.Equal(name, ConstanceGame.NAME_PLAYER_1);
        host.RunSeconds(1.01f);
        Assert.Equal("Ready Battle", host.Label("NumberCountDownTime_Txt"));
        // The mode is still off while the ready text shows; it is on once the new board stands.
        Assert.False(ConstanceGame.IS_MODE_PVP);

        var search = host.Board;
        // The instance may be null between the two scenes, so being different from the old board
        // is not enough.
        Assert.True(host.RunUntil(() => CreateGridPlayer.instance != search && CreateGridPlayer.instance is not null, 1.6f));
        Assert.True(ConstanceGame.IS_MODE_PVP);
        Assert.Equal(name, host.Find("PVP_Enemy").GetComponentInChildren<Text>()!.text);
        Assert.Equal("Player", host.Find("PVP_Player").GetComponentInChildren<Text>()!.text);
        Assert.False(host.Board.Level_Txt!.gameObject.activeSelf);
        Assert.Equal(3, host.Board.listAllPlayer.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_leaves_the_search_before_the_duel_and_the_level_stays_as_it_was(bool pad)
    {
        using var host = BootAtTenthLevel(1);
        var board = host.Board;
        var saved = host.SavedBoard;
        host.Click("PVP_Btn");
        host.RunSeconds(2f);

        if (pad)
            host.TapPad(PadButton.B);
        else
            host.TapKey(KeyCode.Backspace);
        // Uncancelled, the duel opens within about 4.05 + 1.01 + 1.6 = 6.66 seconds of the click.
        // The 2 seconds before going back and these 6 outlast that, so a search still running
        // would show.
        host.RunSeconds(6f);

        Assert.Null(host.FindShown("FindUserPVPPanel"));
        // The same board object means that no reload took place.
        Assert.Same(board, CreateGridPlayer.instance);
        Assert.False(ConstanceGame.IS_MODE_PVP);
        Assert.Equal(saved, host.SavedBoard);
        Assert.Equal(3, board.listAllPlayer.Count);
        // Opened again, it searches afresh and leads to the duel.
        host.Click("PVP_Btn");
        Assert.Equal("Searching...", host.Label("NamePlayer1_Txt"));
        Assert.True(host.RunUntil(() => CreateGridPlayer.instance != board && CreateGridPlayer.instance is not null, 7f));
        Assert.True(ConstanceGame.IS_MODE_PVP);
    }

    [Fact]
    public void A_duel_army_is_light_or_heavy_far_first_then_near_then_magic_on_the_places_in_order()
    {
        var profiles = new HashSet<string>();
        // One seed yields one army, so seeds are tried until both profiles have turned up. If 20
        // seeds bring only one, the count after the loop fails.
        for (var seed = 1; profiles.Count < 2 && seed <= 20; seed++)
        {
            using var host = BootAtTenthLevel(seed);
            ConstanceGame.IS_MODE_PVP = true;
            host.ReloadLevel();
            var board = host.Board;
            var army = board.listAllEnemy.Select(e => (e.name, unit: e.GetComponent<PlayerController>()!)).ToList();
            var far = army.Count(u => u.unit.typePlayer == TYPE_PLAYER.ATK_FAR);
            var near = army.Count(u => u.unit.typePlayer == TYPE_PLAYER.ATK_NEAR);
            var phep = army.Count(u => u.unit.typePlayer == TYPE_PLAYER.ATK_PHEP);
            // Anything that misses one light condition counts as heavy and must then meet the
            // heavy ranges. One far unit with three near ones, for example, fails there because
            // heavy needs at least two far.
            var light = far == 1 && near <= 2 && army.All(u => u.unit.indexLevel <= 2);
            profiles.Add(light ? "light" : "heavy");
            if (light)
                Assert.InRange(near, 1, 2);
            else
            {
                Assert.InRange(far, 2, 4);
                Assert.InRange(near, 2, 3);
                Assert.All(army, u => Assert.InRange(u.unit.indexLevel, 0, 5));
            }
            Assert.InRange(phep, 2, 3);

            // Numbering starts again at 0 for each kind. With two far, two near and two magic
            // units the order is EnemyFar0, EnemyFar1, EnemyNear0, EnemyNear1, EnemyPhep0,
            // EnemyPhep1.
            string[] expectedNames =
            [
                .. Enumerable.Range(0, far).Select(i => "EnemyFar" + i),
                .. Enumerable.Range(0, near).Select(i => "EnemyNear" + i),
                .. Enumerable.Range(0, phep).Select(i => "EnemyPhep" + i),
            ];
            Assert.Equal(expectedNames, army.Select(u => u.name));
            for (var k = 0; k < army.Count; k++)
            {
                var (name, unit) = army[k];
                Assert.True(unit.isEnemy);
                Assert.Equal("Enemy", unit.gameObject.tag);
                // Duel enemies hold no grid cell, which -1 marks; the unit at position k in the
                // list stands at place k instead.
                Assert.Equal((-1, -1), (unit.indexColumn, unit.indexRow));
                var place = board.listPosShowEnemy[k].transform.position;
                var at = unit.transform.position;
                Assert.Equal((place.X, Ground.UnitHeight, place.Z), (at.X, at.Y, at.Z));
            }
            Assert.DoesNotContain(army, u => u.name.StartsWith("Boss") || u.name.StartsWith("BoxFarm"));
        }
        Assert.Equal(2, profiles.Count);
    }

    [Fact]
    public void A_duel_ends_like_a_level_without_moving_the_level_on_and_the_replay_is_a_normal_level()
    {
        using var host = BootAtTenthLevel(seed: 4);
        ConstanceGame.IS_MODE_PVP = true;
        ConstanceGame.NAME_PLAYER_1 = "Tiger";
        host.ReloadLevel();

        host.Click("Fight_Btn");
        var board = host.Board;
        Assert.True(host.RunUntil(() => board.isWinGame || board.isLoseGame, 180f), "The duel did not end.");
        // Either outcome is accepted, since what is checked holds for a win and a loss alike.
        var panel = board.isWinGame ? board.WinGamePanel! : board.LoseGamePanel!;
        Assert.True(host.RunUntil(() => panel.activeSelf, 4f));
        host.RunFrames(1);
        Assert.False(ConstanceGame.IS_MODE_PVP);
        // The saved level stays at 9 even when the duel was won.
        Assert.Equal(9, host.Prefs.GetInt("level", 0));

        // With the mode switched off by the duel's end, the same reload now builds the normal
        // level with its boss.
        host.ReloadLevel();
        Assert.Equal("LEVEL 10", host.Label("Level_Txt"));
        Assert.False(host.Board.listObjectPVP[1].activeSelf);
        Assert.Contains(host.Board.listAllEnemy, e => e.name == "Boss");
    }

    [Fact]
    public void Without_network_the_duel_button_opens_the_no_internet_alert()
    {
        using var host = BootAtTenthLevel(seed: 1);
        // The network goes away only after the boot, so the level itself loads as usual and the
        // press alone meets the outage.
        host.Network.Reachability = NetworkReachability.NotReachable;
        host.Click("PVP_Btn");
        host.RunFrames(1);
        Assert.True(host.Board.CheckInternet_Panel!.activeSelf);
        Assert.False(host.Board.FindUserPVPPanel!.activeSelf);
    }
}
