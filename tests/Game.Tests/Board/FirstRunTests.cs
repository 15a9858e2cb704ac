/*
 * Checks what a start makes of the save: a new install gets the starting values, while a game with
 * progress keeps its own. The tests boot a host with no save, a returning one or hand-set keys,
 * then compare the stored preferences and the labels, heroes and buttons of the level. Whether a
 * first run is due depends on the FirstGame mark and, when that is missing, on which other keys
 * exist. The splash test uses Boot alone, because BootToLevel would already have passed the
 * splash.
 */
using Kestrovar.Platform;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Game.Tests.Board;

public class FirstRunTests
{
    [Fact]
    public void A_new_install_saves_exactly_the_first_run_values()
    {
        using var host = GameHost.BootToLevel();

        // The whole store is compared, so a key too many fails just as a missing one does.
        // ListUnlockedPlayerPhep is not expected, for a new install has no magic unit unlocked.
        var saved = host.Prefs.Snapshot().ToDictionary(e => e.Key, e => e.Value);
        var expected = new Dictionary<string, PreferenceValue>
        {
            ["CountOpenAds"] = PreferenceValue.FromInt(1),
            ["CurrentCoinBuyFar"] = PreferenceValue.FromInt(50),
            ["CurrentCoinBuyNear"] = PreferenceValue.FromInt(50),
            ["CurrentCoinBuyPhep"] = PreferenceValue.FromInt(50),
            ["FirstGame"] = PreferenceValue.FromInt(1),
            ["ListContainerPlayer"] = PreferenceValue.FromText("1,0,far,0_2,0,near,0"),
            ["ListUnlockedPlayerFar"] = PreferenceValue.FromText("0"),
            ["ListUnlockedPlayerNear"] = PreferenceValue.FromText("0"),
            ["NumberTurnSpin"] = PreferenceValue.FromInt(2),
            ["SkillDongBang"] = PreferenceValue.FromInt(1),
            ["SkillMayBay"] = PreferenceValue.FromInt(1),
            ["SkillRobot"] = PreferenceValue.FromInt(1),
            // The remote fetch of the first start stores its value; no remote side defines it, so 0.
            ["TimeShowAdsGameOver"] = PreferenceValue.FromInt(0),
            ["mCoin"] = PreferenceValue.FromText("50"),
        };
        Assert.Equal(expected, saved);
    }

    [Fact]
    public void The_first_level_shows_its_labels_the_locked_duel_the_tutorial_and_the_two_starting_heroes()
    {
        using var host = GameHost.BootToLevel();
        var board = host.Board;

        Assert.Equal("LEVEL 1", host.Label("Level_Txt"));
        Assert.Equal("", board.NameLevel_Txt!.text);
        Assert.Equal("50", host.Label("Coin_Txt"));
        // The 50 starting coins just meet each price of 50, so the prices show and the video icons
        // stay hidden.
        Assert.All(board.listCoinBuyPlayer, price =>
        {
            Assert.Equal("50", price.text);
            Assert.True(price.gameObject.activeInHierarchy);
        });
        Assert.All(board.listObjVideoAdsPlayer, video => Assert.False(video.activeSelf));
        Assert.False(board.PVP_Btn!.interactable);
        Assert.True(board.UnlockPVP_Txt!.gameObject.activeInHierarchy);
        Assert.True(board.TutorialHand!.activeInHierarchy);
        Assert.All(board.listSkillBtn, skill => Assert.False(skill.activeSelf));

        var heroes = board.listAllPlayer.Select(u => u.GetComponent<PlayerController>()!)
            .Select(p => (p.typePlayer, p.indexLevel, p.indexColumn, p.indexRow)).ToArray();
        // The heroes come in the order of the saved text "1,0,far,0_2,0,near,0", each with its
        // column and row.
        Assert.Equal([(TYPE_PLAYER.ATK_FAR, 0, 1, 0), (TYPE_PLAYER.ATK_NEAR, 0, 2, 0)], heroes);
        foreach (var hero in board.listAllPlayer)
            BoardAssert.StandsOnItsCell(board, hero);

        var enemies = board.listAllEnemy.Select(e => (e.name, e.GetComponent<PlayerController>()!.typePlayer)).ToArray();
        Assert.Equal([("Enemy0", TYPE_PLAYER.ATK_NEAR), ("Enemy1", TYPE_PLAYER.ATK_NEAR)], enemies);
    }

    [Fact]
    public void The_tutorial_hint_goes_away_with_the_shop_when_the_fight_starts()
    {
        using var host = GameHost.BootToLevel();
        // Makes sure the hint was there at first; otherwise its absence after the click would
        // prove nothing.
        Assert.True(host.Board.TutorialHand!.activeInHierarchy);

        host.Click("Fight_Btn");
        host.RunFrames(2);

        Assert.False(host.Board.TutorialHand.activeInHierarchy);
    }

    [Fact]
    public void The_splash_counts_the_start_and_opens_the_level_after_six_seconds()
    {
        using var host = GameHost.Boot();
        // Stops just short of the six seconds: the splash must still be active, with the start
        // already counted.
        host.RunSeconds(5.9f);
        Assert.Equal(SceneNames.Splash, host.Engine.ActiveSceneName);
        Assert.Equal(1, host.Prefs.GetInt("CountOpenAds"));
        host.WaitForLevel();
        Assert.Equal(SceneNames.GamePlay, host.Engine.ActiveSceneName);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_duel_opens_from_the_tenth_level(int level, bool open)
    {
        // The saved level counts from zero: 8 is shown as LEVEL 9 and is still locked, 9 is shown
        // as LEVEL 10 and is open.
        using var host = GameHost.BootToLevel(SaveSetup.Returning(CreateGridPlayer.FirstRunBoard, level));
        Assert.Equal(open, host.Board.PVP_Btn!.interactable);
        Assert.Equal(!open, host.Board.UnlockPVP_Txt!.gameObject.activeSelf);
        Assert.Equal($"LEVEL {level + 1}", host.Label("Level_Txt"));
    }

    [Fact]
    public void A_game_under_way_whose_first_run_mark_was_lost_plays_on_as_it_was()
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            // Returning yields an action on the preferences, run here first so that the two values
            // below are laid over it. 800 and 0 differ from the first-run 50 and 1, so a wrongly
            // repeated first run would show.
            SaveSetup.Returning("0,1,far,3_4,2,phep,2", level: 5, coins: "12345", firstRunMark: false)(prefs);
            prefs.SetInt("CurrentCoinBuyNear", 800);
            prefs.SetInt("SkillRobot", 0);
        });

        Assert.Equal("LEVEL 6", host.Label("Level_Txt"));
        Assert.Equal(12345, host.Board.coinGame);
        Assert.Equal(2, host.Board.listAllPlayer.Count);
        Assert.Equal("0,1,far,3_4,2,phep,2", host.Prefs.GetString("ListContainerPlayer"));
        Assert.Equal(800, host.Prefs.GetInt("CurrentCoinBuyNear"));
        Assert.Equal(0, host.Prefs.GetInt("SkillRobot"));
        // The mark comes back, so the next start needs no second look.
        Assert.Equal(1, host.Prefs.GetInt("FirstGame"));
        Assert.Contains(host.Log.Lines, l => l.Contains("keeping the game", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("level", false)]
    [InlineData("mCoin", false)]
    [InlineData("ListContainerPlayer", false)]
    [InlineData("Tutorial", false)]
    [InlineData("DateDaily", false)]
    // What every start or the settings write is no progress: such a save still gets its first run.
    [InlineData("isOnSound", true)]
    [InlineData("NumberTurnSpin", true)]
    [InlineData("TimeShowAdsGameOver", true)]
    public void Only_a_save_without_progress_gets_the_first_run_values(string onlyKey, bool firstRun)
    {
        using var host = GameHost.BootToLevel(prefs =>
        {
            // Each key is written in the type the game keeps it in. Most values are 0 or empty, so
            // it is the presence of a progress key that counts and not what it holds.
            if (onlyKey is "mCoin" or "ListContainerPlayer" or "DateDaily")
                prefs.SetString(onlyKey, onlyKey == "mCoin" ? "700" : "");
            else
                prefs.SetInt(onlyKey, 0);
        });

        // Works both ways: with progress the board must not be the first-run one, and without it
        // the board must be exactly that.
        Assert.Equal(firstRun, host.Prefs.GetString("ListContainerPlayer") == CreateGridPlayer.FirstRunBoard);
        Assert.Equal(firstRun, host.Prefs.GetInt("SkillRobot") == 1);
        // The mark is set in either case, so the question is settled for the next start.
        Assert.Equal(1, host.Prefs.GetInt("FirstGame"));
    }
}
